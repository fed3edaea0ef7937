namespace FreshCoat.Game;

// The camera stands square in front of the panes, far enough back that they fill the view with a little to spare.
public sealed partial class WindowCleaner
{
    const float FRAME_MARGIN = 1.1f;

    void LockCameraOn()
    {
        var glass = boxColliders.OfType<BoxCollider>().Where(collider => collider.Exists()).ToArray();
        if (PlayerHead.instance is not { } head || !head.controller.canControl || glass.Length == 0 || MainCamera.instance?.mainCamera is not { } camera)
            return;

        // The panes are measured shut, as the cleaning closes any that stand open.
        var turned = selectedWindows.Select(pane => pane.Owner.LocalRotation).ToArray();
        var facing = Vector3.Zero;
        foreach (var pane in selectedWindows)
        {
            pane.Owner.LocalRotation = Quaternion.Identity;
            facing += pane.Owner.Forward;
        }
        var towardsCamera = facing.Normalized;
        var across = Vector3.Cross(Vector3.Up, towardsCamera).Normalized;
        var upright = Vector3.Cross(towardsCamera, across);

        var bounds = glass.Select(collider => collider.Bounds).Aggregate((all, next) => Bounds.FromCorners(Vector3.Min(all.Min, next.Min), Vector3.Max(all.Max, next.Max)));
        var halfHeight = MathF.Tan(camera.FieldOfView * MathF.PI / 360);
        var distance = MathF.Max(MathF.Abs(Vector3.Dot(bounds.Extents, across)) / camera.Aspect, MathF.Abs(Vector3.Dot(bounds.Extents, upright)))
            / halfHeight * FRAME_MARGIN;
        var position = bounds.Center + towardsCamera * distance;
        var rotation = selectedWindows[0].Owner.Rotation * Quaternion.Yaw(180);
        FadeWhatStandsBetween(bounds.Including(position));

        head.cameraLook.LockOnTransform(position, rotation);
        for (var i = 0; i < selectedWindows.Count; i++)
            selectedWindows[i].Owner.LocalRotation = turned[i];
    }

    // Furniture between the camera and the glass fades away for the while; windows never do.
    void FadeWhatStandsBetween(Bounds between)
    {
        foreach (var collider in PhysicsExt.OverlapBox(between, PhysicsMasks.FadeOffObjectsMask))
        {
            if (collider.Owner.GetInParents<Furniture>()?.Owner is { } furniture && !Window.HasWindowTag(furniture))
                objectFader.AddRecursively(furniture);
        }
        objectFader.SetFadeOff();
    }
}

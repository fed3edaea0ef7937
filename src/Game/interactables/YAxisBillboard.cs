namespace FreshCoat.Game;

/// <summary>A sign that stays upright and only turns about the vertical axis to face the camera.</summary>
public sealed class YAxisBillboard : Component
{
    [NotCopied] SceneObject? mainCameraTransform;

    protected override void OnLateUpdate()
    {
        mainCameraTransform ??= MainCamera.instance?.mainCamera.Owner;
        if (mainCameraTransform.IfExists() is not { } eye)
            return;

        var (x, z) = (eye.Position.X - Owner.Position.X, eye.Position.Z - Owner.Position.Z);
        Owner.Rotation = Quaternion.Yaw(MathF.Atan2(x, z) * 180 / MathF.PI);
    }
}

namespace FreshCoat.Game;

// Furniture between the framed window and the camera fades away while the window is cleaned, and comes back afterwards.
public sealed partial class WindowCleaner
{
    readonly ObjectGroupFader objectFader = new();

    /// <summary>Fades off every piece of furniture with a part in the box round the panes and the camera's place, windows aside.</summary>
    void FadeFurnitureInTheWay(Bounds glass, Vector3 cameraPosition)
    {
        var box = Bounds.FromCorners(Vector3.Min(glass.Min, cameraPosition), Vector3.Max(glass.Max, cameraPosition));
        foreach (var collider in Physics.OverlapBox(box.Center, box.Extents, Quaternion.Identity, PhysicsMasks.FadeOffObjectsMask, PhysicsExt.collidersStack))
        {
            if (collider.Owner.GetInParents<Furniture>() is { } furniture && !Window.HasWindowTag(furniture.Owner))
                objectFader.AddRecursively(furniture.Owner);
        }
        objectFader.SetFadeOff();
    }

    /// <summary>Once what came back has finished fading in, it has its own materials and the fader lets go of it.</summary>
    void ReleaseFadedFurnitureWhenBack()
    {
        if (objectFader.count > 0 && !objectFader.Update())
            objectFader.ReleaseObjects();
    }
}

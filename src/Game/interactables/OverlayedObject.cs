namespace FreshCoat.Game;

// TODO: deciding and applying the task highlight.
public sealed class OverlayedObject : Component
{
    // TODO: collect the object's materials again.
    public void ResetMaterials() { }

    // TODO: switch the overlay on.
    public void EnableOverlayInMaterials() { }
}

namespace FreshCoat.Game;

// TODO: deciding and applying the task highlight.
public sealed class OverlayedObject : Component
{
    /// <summary>The object is highlighted now, and is drawn even where culling would hide it.</summary>
    public bool isActive { get; private set; }

    /// <summary>Whether the last solve of the occlusion solver found the object visible.</summary>
    public bool isVisible { get; set; }

    // TODO: collect the object's materials again.
    public void ResetMaterials() { }

    // TODO: switch the overlay off.
    public void DisableOverlayInMaterials() { }

    // TODO: switch the overlay on.
    public void EnableOverlayInMaterials() { }

    // TODO: give the overlay to everything that a top-level tool works on; to those of all tools without an id.
    public static void AssignToolOverlayedObjects(string? toolId) { }

    // TODO: whether a top-level tool highlights the object.
    public static bool NeedsOverlayBasedOnToolLevel(SceneObject instance, bool checkForSelectedTool) => false;
}

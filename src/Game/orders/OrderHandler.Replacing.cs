namespace FreshCoat.Game;

public sealed partial class OrderHandler
{
    /// <summary>A replacement takes over the task that named the object it replaces.</summary>
    public static void AssignObjectIdentifierForFurnitureReplace(SceneObject old, SceneObject replacement) =>
        ObjectIdentifier.Move(old, replacement);
}

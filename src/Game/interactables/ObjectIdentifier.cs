namespace FreshCoat.Game;

// TODO: the identifier and its registry.
public sealed class ObjectIdentifier : Component
{
    // TODO: hand the identifier on to the replacement.
    public static void Move(SceneObject from, SceneObject to) { }
}

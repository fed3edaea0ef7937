namespace FreshCoat.Game;

public sealed class Stairs : Component
{
    // TODO: follow touching segments.
    public static Stairs[] GetAllStairsSegments(SceneObject obj) => obj.GetInParents<Stairs>() is { } stairs ? [stairs] : [];
}

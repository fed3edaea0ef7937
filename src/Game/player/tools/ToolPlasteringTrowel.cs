namespace FreshCoat.Game;

// TODO: filling cracks.
public sealed class ToolPlasteringTrowel
{
    // TODO: cut the crack into a piece for each block that it lies on.
    public static void CropSpriteByCollidingWalls(SceneObject filledCrackObject) { }
}

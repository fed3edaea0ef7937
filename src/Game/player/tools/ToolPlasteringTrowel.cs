namespace FreshCoat.Game;

/// <summary>Fills cracks with plaster.</summary>
public sealed class ToolPlasteringTrowel : ToolBase
{
    // TODO: filling cracks.

    // TODO: cut the crack into a piece for each block that it lies on.
    public static void CropSpriteByCollidingWalls(SceneObject filledCrackObject) { }
}

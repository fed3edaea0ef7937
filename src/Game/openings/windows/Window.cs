namespace FreshCoat.Game;

public sealed partial class Window : Component
{
    // TODO: the nine window tags.
    public static bool HasWindowTag(SceneObject? obj) => false;

    // TODO: the width that goes with each tag.
    public static int GetWindowLengthByTag(SceneObject? obj) => 0;

    // TODO: the blocks around a window's opening.
    public static BuildingBlock[] GetWindowBuildingBlocks(SceneObject window) => [];
}

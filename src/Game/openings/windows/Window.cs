namespace FreshCoat.Game;

public sealed partial class Window : Component
{
    /// <summary>The sash that opens, if the window has one.</summary>
    // TODO: the sash.
    public WindowOpener? windowOpener => null;

    // TODO: the nine window tags.
    public static bool HasWindowTag(SceneObject? obj) => false;

    // TODO: the width that goes with each tag.
    public static int GetWindowLengthByTag(SceneObject? obj) => 0;

    // TODO: the blocks around a window's opening.
    public static BuildingBlock[] GetWindowBuildingBlocks(SceneObject window) => [];

    // TODO: the six blind tags.
    public static bool HasWindowBlindTag(SceneObject? obj) => false;

    // TODO: the pane's first active child with a blind tag.
    public static SceneObject? GetBlind(SceneObject windowTransform) => null;

    // TODO: list the panes and their blinds.
    public static int GetWindowsAndBlindsFromWindowFurniture(SceneObject furniture, SceneObject?[] blinds, Window[] windows) => 0;

    // TODO: clear glass.
    public static void ReplaceGlassMaterialsForOutdoor(SceneObject window) { }

    // TODO: the barrier outside an upper window.
    public static void ReplaceRampColliderOnUpperFloors(SceneObject window) { }

    // TODO: the window behind a curtain.
    public static SceneObject? GetWindowOfCurtain(SceneObject curtain) => null;

    // TODO: the curtain before a window.
    public static SceneObject? GetCurtainOfWindow(SceneObject window) => null;

    // TODO: the width that a curtain's name ends in.
    public static int GetCurtainLengthByName(string name) => 0;

    // TODO: hang the placeholder.
    public static void AddEmptyCurtainToWindow(SceneObject window) { }

    // TODO: show and store the cleanness.
    public void SetCleanness(float value) { }
}

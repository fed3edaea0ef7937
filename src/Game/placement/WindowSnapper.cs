using Block = FreshCoat.Game.BuildingBlock.Type;
using OutdoorMode = FreshCoat.Game.NativeCPURasterisationBasedPortalSolver.OutdoorMode;

namespace FreshCoat.Game;

// TODO: carrying, snapping and releasing.
public class WindowSnapper
{
    /// <summary>The window being carried.</summary>
    public SceneObject? snappedWindow { get; set; }

    public string prefabName { get; private set; } = "";

    public bool isFromShop { get; private set; }

    /// <summary>Whether the wall in view takes the window.</summary>
    public bool canBePlaced { get; private set; }

    public bool IsSnapping() => snappedWindow.Exists();

    // TODO: the window's and its curtain's ghosts, taking it out of its wall and carrying it along the outer walls.
    public bool CatchObject(Furniture window, bool fromShop, string name) => false;

    // TODO: moving the carried window along the outer wall in view, 0.35 m off it.
    public void Update(Vector3 position, Vector3 forward) { }

    // TODO: setting the window into the wall in view, or sending it back on a revert.
    public bool ReleaseObject(bool revert) => !IsSnapping();

    /// <summary>The cells of wall that the carried window would take, sorted from left to right.</summary>
    public BuildingBlock[] targetWalls { get; set; } = [];

    /// <summary>Cuts the outdoor side of the opening for the carried window and its target cells.</summary>
    public void ReplaceOutdoorWallsForWindowWalls()
    {
        if (snappedWindow is { } window)
            ReplaceOutdoorWallsForWindowWalls(window, targetWalls);
    }

    /// <summary>The outdoor wall behind each cell makes way for a top and, under a window unit, a sill wall.</summary>
    public static void ReplaceOutdoorWallsForWindowWalls(SceneObject window, BuildingBlock[] cells)
    {
        var blocks = Window.OutdoorBlocksOf(window.Tag, cells.Length, Window.HasRoundedFrame(window));
        var solver = MainCamera.GetOCSolver();
        var lightmapper = RoomsLightmapper.GetLightmapper();
        for (var i = 0; i < cells.Length; i++)
        {
            if (cells[i].GetOutdoorWallFormExteriorWall() is not { } outdoor)
                continue;

            if (blocks[i].Lower)
                Spawn(outdoor, Block.WallWindowOutdoor);
            Spawn(outdoor, blocks[i].Top);
            outdoor.Discard();
        }

        void Spawn(BuildingBlock outdoor, Block type)
        {
            var block = outdoor.SpawnNewBuildingBlockWithSameParameters(type);
            lightmapper?.SetBuildingBlockLightmappingByType(block);
            solver?.AddRenderable(block.Owner, OutdoorMode.Indoor);
        }
    }
}

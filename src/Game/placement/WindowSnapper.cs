using Block = FreshCoat.Game.BuildingBlock.Type;
using OutdoorMode = FreshCoat.Game.NativeCPURasterisationBasedPortalSolver.OutdoorMode;

namespace FreshCoat.Game;

// TODO: carrying, snapping and releasing.
public class WindowSnapper
{
    /// <summary>The window being carried.</summary>
    public SceneObject? snappedWindow { get; set; }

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

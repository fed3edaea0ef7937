using Block = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Game;

// The wall blocks that make up a window's opening.
public sealed partial class Window
{
    static readonly Block[] indoorPieceTypes =
    [
        Block.WallFillerWindow, Block.WallFillerWindowsill, Block.WallFillerDoor, Block.WallFillerWindowRight, Block.WallWindow,
        Block.WallFillerShort, Block.WallFillerLong, Block.WallFillerLongRight, Block.WallFillerShortRight,
    ];

    static readonly Block[] indoorTopTypes =
    [
        Block.WallWindowTop, Block.WallWindowTopRound01, Block.WallWindowTopRound01DoubleLeft, Block.WallWindowTopRound01DoubleRight,
        Block.WallWindowTopRound01TripleLeft, Block.WallWindowTopRound01TripleMid, Block.WallWindowTopRound01TripleRight,
    ];

    static readonly Block[] outdoorTopTypes =
    [
        Block.WallWindowTopOutdoor, Block.WallWindowTopRound01Outdoor, Block.WallWindowTopRound01DoubleLeftOutdoor,
        Block.WallWindowTopRound01DoubleRightOutdoor, Block.WallWindowTopRound01TripleOutdoor, Block.WallWindowTopRound01TripleMidOutdoor,
        Block.WallWindowTopRound01TripleLeftOutdoor,
    ];

    public static BuildingBlock[] GetWindowBuildingBlocks(SceneObject window) => GetWindowBuildingBlocks(window, out _, out _);

    /// <summary>Every block of the opening, with its indoor and its outdoor tops on their own.</summary>
    public static BuildingBlock[] GetWindowBuildingBlocks(SceneObject window, out BuildingBlock[] indoorTops, out BuildingBlock[] outdoorTops)
    {
        var width = GetWindowLengthByTag(window);
        var middle = -width / 2f;
        var narrow = (width - 0.1f) / 2;
        var pieces = Probe(new(middle, 1.5f, -0.25f), new((width + 0.1f) / 2, 1.475f, 0.245f), indoorPieceTypes);
        var floors = Probe(new(middle, 0, -0.5f), new(narrow, 0.005f, 0.45f), BuildingBlock.balconyWindowFloorTypes);
        indoorTops = Probe(new(middle, 2.8f, 0), new(narrow, 0.15f, 0.005f), indoorTopTypes);
        outdoorTops = Probe(new(middle, 2.8f, -0.5f), new(narrow, 0.15f, 0.005f), outdoorTopTypes);
        var lower = Probe(new(middle, 0.5f, -0.5f), new(narrow, 0.05f, 0.005f), Block.WallWindowOutdoor);
        return [.. pieces, .. floors, .. indoorTops, .. outdoorTops, .. lower];

        BuildingBlock[] Probe(Vector3 centre, Vector3 extents, params ReadOnlySpan<Block> types) =>
            BuildingBlock.OverlapBox(window.Position + window.Rotation * centre, extents, window.Rotation, types);
    }
}

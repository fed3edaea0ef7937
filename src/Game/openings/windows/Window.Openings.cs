using Block = FreshCoat.Game.BuildingBlock.Type;
using OutdoorMode = FreshCoat.Game.NativeCPURasterisationBasedPortalSolver.OutdoorMode;

namespace FreshCoat.Game;

// A window does not pierce the wall: it takes the place of whole cells, whose blocks are swapped for ones that leave its hole.
public sealed partial class Window
{
    const float RELIGHT_MARGIN = 0.1f;

    // The probes for an opening's blocks, in the window's frame: the pieces beside and under it, its floor, its tops and its sill
    // outdoors. Each reaches five centimetres past the opening's ends or stops five short of them, and is a hair thick where a
    // block lies flat in it.
    const float END_MARGIN = 0.1f;
    const float HAIR = 0.005f;
    const float TOP_MIDDLE_HEIGHT = 2.8f;
    const float TOP_HALF_HEIGHT = 0.15f;
    const float OUTDOOR_SILL_HEIGHT = 0.5f;
    const float OUTDOOR_SILL_HALF_HEIGHT = 0.05f;
    static readonly Vector3 PIECES_MIDDLE = new(0, 1.5f, -0.25f);
    const float PIECES_HALF_HEIGHT = 1.475f;
    const float PIECES_HALF_DEPTH = 0.245f;
    const float FLOOR_HALF_DEPTH = 0.45f;

    /// <summary>Bricking up beside an opening finds its tops but for a quarter of a metre at each end.</summary>
    const float BRICK_UP_END_MARGIN = 0.25f;
    const float BRICK_UP_HALF_DEPTH = 0.01f;

    /// <summary>The wall around a unit of a window, from its sill to the top, and around a balcony door's unit, from the floor.</summary>
    static readonly Vector3 WINDOW_DECALS_MIDDLE = new(-0.5f, 1.825f, -0.25f);
    static readonly Vector3 WINDOW_DECALS_HALF = new(0.5f, 0.775f, 0.3f);
    static readonly Vector3 BALCONY_DECALS_MIDDLE = new(-0.5f, 1.3f, -0.25f);
    static readonly Vector3 BALCONY_DECALS_HALF = new(0.5f, 1.3f, 0.3f);

    /// <summary>Half-extents of the look for the tile under a balcony door's cell.</summary>
    static readonly Vector3 UNDER_CELL_PROBE = new(0.1f);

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

    /// <summary>The rounded tops of a window one, two and three metres wide, in the order of its cells.</summary>
    static readonly Block[][] roundedTops =
    [
        [Block.WallWindowTopRound01],
        [Block.WallWindowTopRound01DoubleLeft, Block.WallWindowTopRound01DoubleRight],
        [Block.WallWindowTopRound01TripleLeft, Block.WallWindowTopRound01TripleMid, Block.WallWindowTopRound01TripleRight],
    ];

    /// <summary>The same seen from outdoors, where left and right change places; in the order of the indoor cells.</summary>
    static readonly Block[][] roundedOutdoorTops =
    [
        [Block.WallWindowTopRound01Outdoor],
        [Block.WallWindowTopRound01DoubleRightOutdoor, Block.WallWindowTopRound01DoubleLeftOutdoor],
        [Block.WallWindowTopRound01TripleOutdoor, Block.WallWindowTopRound01TripleMidOutdoor, Block.WallWindowTopRound01TripleLeftOutdoor],
    ];

    /// <summary>Tops for an opening changed to rounded later, as the outdoor probe finds them: in the outdoor order.</summary>
    static readonly Block[][] roundedOutdoorTopsInOutdoorOrder =
    [
        [Block.WallWindowTopRound01Outdoor],
        [Block.WallWindowTopRound01DoubleLeftOutdoor, Block.WallWindowTopRound01DoubleRightOutdoor],
        [Block.WallWindowTopRound01TripleLeftOutdoor, Block.WallWindowTopRound01TripleMidOutdoor, Block.WallWindowTopRound01TripleOutdoor],
    ];

    public static bool HasFrames(SceneObject window) => HasRoundedFrame(window) || HasSquaredFrame(window);

    /// <summary>Swaps a sorted line of wall cells, as long as the window is wide, for the blocks of the window's opening.</summary>
    public static void SwapBlocksWithWindowBuildingBlocks(BuildingBlock[] line, SceneObject window) =>
        SwapBlocksWithWindowBuildingBlocks(line, window.Tag, HasRoundedFrame(window), HasFrames(window));

    public static void SwapBlocksWithWindowBuildingBlocks(BuildingBlock[] line, string windowTag, bool isWallTopRounded, bool haveFrames)
    {
        var units = windowUnits.GetValueOrDefault(windowTag, []);
        if (units.Length == line.Length && units.Length is >= 1 and <= 3)
        {
            var last = units.Length - 1;
            var (balconyLeft, balconyRight) = (units.Length > 1 && units[0] && !units[last], units.Length > 1 && units[last] && !units[0]);
            for (var i = 0; i < units.Length; i++)
            {
                var (cell, balcony) = (line[i], units[i]);
                var top = isWallTopRounded ? roundedTops[last][i] : Block.WallWindowTop;
                if (i == 0 && !haveFrames)
                    SpawnIndoor(cell, balcony ? Block.WallFillerLong : Block.WallFillerWindow, balcony, shifted: false);
                if (i == last && balconyRight)
                    SpawnIndoor(cell, Block.WallFillerShort, balcony, shifted: false);

                if (balcony)
                {
                    SpawnIndoor(cell, top, balcony, shifted: false);
                    if (!haveFrames)
                        SpawnIndoor(cell, Block.WallFillerDoor, balcony, shifted: false);
                    SpawnBalconyFloor(cell);
                }
                else
                {
                    SpawnIndoor(cell, Block.WallWindow, balcony, shifted: false);
                    SpawnIndoor(cell, Block.WallFillerWindowsill, balcony, shifted: false);
                    SpawnIndoor(cell, top, balcony, shifted: false);
                    if (!haveFrames)
                        SpawnIndoor(cell, Block.WallFillerDoor, balcony, shifted: false);
                }

                if (i == 0 && balconyLeft)
                    SpawnIndoor(cell, Block.WallFillerShortRight, balcony, shifted: true);
                if (i == last && !haveFrames)
                    SpawnIndoor(cell, balcony ? Block.WallFillerLongRight : Block.WallFillerWindowRight, balcony, shifted: true);
            }
        }

        var bounds = line.SelectMany(cell => cell.Owner.GetAllInChildren<Collider>()).ToList().CalculateBounds();
        foreach (var cell in line)
            cell.Discard();
        Relight(bounds);
    }

    /// <summary>Closes a metre of the grown bounds' light again, floors first.</summary>
    static void Relight(Bounds bounds)
    {
        var grown = bounds with { Size = bounds.Size + new Vector3(RELIGHT_MARGIN) };
        RoomsLightmapper.RebuildBlocksInBounds(grown, BuildingBlock.balconyWindowFloorTypes);
        RoomsLightmapper.RebuildBlocksInBounds(grown, Block.Ceiling);
    }

    /// <summary>A block of the opening, in the cell's place and covering; moved along the wall to the cell's far end when asked.</summary>
    static BuildingBlock SpawnIndoor(BuildingBlock cell, Block type, bool inBalconyUnit, bool shifted)
    {
        var spawned = BuildingBlock.SpawnNewBlockWithSameTransform(cell.Owner, type).Require<BuildingBlock>();
        if (shifted)
            spawned.Owner.Position += cell.GetTangent();
        spawned.SetWallCovering(cell.GetWallCoveringData());
        Register(spawned, inBalconyUnit && !spawned.IsOneOf(BuildingBlock.windowFillerTypes) ? OutdoorMode.Indoor : OutdoorMode.Mixed);
        return spawned;
    }

    static void SpawnBalconyFloor(BuildingBlock cell)
    {
        var type = BuildingBlock.BalconyFloorTypeFromWallRotation(cell.Owner.Rotation);
        var floor = BuildingBlock.SpawnNewBlockWithSameTransform(cell.Owner, type).Require<BuildingBlock>();
        floor.Owner.Rotation = Quaternion.Identity;
        var under = BuildingBlock.OverlapBoxForOneBlock(cell.Owner.Position, UNDER_CELL_PROBE, Quaternion.Identity, Block.Floor);
        floor.SetWallCovering((under ?? cell).GetWallCoveringData());
        Register(floor, OutdoorMode.Mixed);
    }

    static void Register(BuildingBlock block, OutdoorMode mode)
    {
        RoomsLightmapper.GetLightmapper()?.SetBuildingBlockLightmappingByType(block);
        RoomsBuilder.AddToBuildingBlockCache(block.Owner);
        MainCamera.GetOCSolver()?.AddRenderable(block.Owner, mode);
    }

    /// <summary>Sorts wall cells from left to right as seen from the room: along the first cell's -z.</summary>
    public static BuildingBlock[] SortWallsLeftToRight(IEnumerable<BuildingBlock> cells)
    {
        var sorted = cells.ToArray();
        if (sorted.Length == 0)
            return sorted;

        var along = sorted[0].Owner.Rotation * Vector3.Back;
        // A selection sort keeps cells that lie level in the order they came in.
        for (var i = 0; i < sorted.Length - 1; i++)
        {
            var least = i;
            for (var j = i + 1; j < sorted.Length; j++)
            {
                if (Vector3.Dot(sorted[j].Owner.Position, along) < Vector3.Dot(sorted[least].Owner.Position, along))
                    least = j;
            }
            (sorted[i], sorted[least]) = (sorted[least], sorted[i]);
        }
        return sorted;
    }

    /// <summary>The outdoor tops of an opening, in the order of its indoor cells, and whether each cell has an outdoor sill wall.</summary>
    public static (Block Top, bool Lower)[] OutdoorBlocksOf(string windowTag, int width, bool isRounded)
    {
        var units = windowUnits.GetValueOrDefault(windowTag, []);
        var rounded = roundedOutdoorTops[width is 1 or 2 ? width - 1 : 2];
        return [.. Enumerable.Range(0, width).Select(i => (
            isRounded ? rounded[Math.Min(i, rounded.Length - 1)] : Block.WallWindowTopOutdoor,
            i >= units.Length || !units[i]))];
    }

    public static BuildingBlock[] GetWindowBuildingBlocks(SceneObject window) => GetWindowBuildingBlocks(window, out _, out _);

    /// <summary>Every block of the opening, with its indoor and its outdoor tops on their own.</summary>
    public static BuildingBlock[] GetWindowBuildingBlocks(SceneObject window, out BuildingBlock[] indoorTops, out BuildingBlock[] outdoorTops)
    {
        var width = GetWindowLengthByTag(window);
        var middle = -width / 2f;
        var narrow = (width - END_MARGIN) / 2;
        var piecesHalf = new Vector3((width + END_MARGIN) / 2, PIECES_HALF_HEIGHT, PIECES_HALF_DEPTH);
        var pieces = Probe(window, PIECES_MIDDLE with { X = middle }, piecesHalf, indoorPieceTypes);
        var floors = Probe(window, new(middle, 0, -0.5f), new(narrow, HAIR, FLOOR_HALF_DEPTH), BuildingBlock.balconyWindowFloorTypes);
        indoorTops = Probe(window, new(middle, TOP_MIDDLE_HEIGHT, 0), new(narrow, TOP_HALF_HEIGHT, HAIR), indoorTopTypes);
        outdoorTops = Probe(window, new(middle, TOP_MIDDLE_HEIGHT, -0.5f), new(narrow, TOP_HALF_HEIGHT, HAIR), outdoorTopTypes);
        var lower = Probe(
            window, new(middle, OUTDOOR_SILL_HEIGHT, -0.5f), new(narrow, OUTDOOR_SILL_HALF_HEIGHT, HAIR), Block.WallWindowOutdoor);
        return [.. pieces, .. floors, .. indoorTops, .. outdoorTops, .. lower];
    }

    static BuildingBlock[] Probe(SceneObject window, Vector3 centre, Vector3 extents, params ReadOnlySpan<Block> types) =>
        BuildingBlock.OverlapBox(window.Position + window.Rotation * centre, extents, window.Rotation, types);

    /// <summary>Walls the opening up for good: a wall for each indoor top, an outdoor wall for each outdoor one.</summary>
    public static BuildingBlock[] BrickUpWindowBuildingBlocks(SceneObject window)
    {
        var all = GetWindowBuildingBlocks(window, out var tops, out var outdoorTops);
        foreach (var block in all.Where(block => !tops.Contains(block) && !outdoorTops.Contains(block)))
            block.Discard();
        foreach (var top in outdoorTops)
            top.ReplaceWithBuildingBlock(Block.WallOutdoor);
        return [.. tops.Select(top => top.ReplaceWithBuildingBlock(Block.Wall))];
    }

    /// <summary>Walls made beside an opening that stays as it is: the indoor ones, then the outdoor ones.</summary>
    public static BuildingBlock[] BrickUpWindowBuildingBlocksWithoutDestroyingOldBlocks(SceneObject window)
    {
        var width = GetWindowLengthByTag(window);
        var extents = new Vector3(width / 2f - BRICK_UP_END_MARGIN, TOP_HALF_HEIGHT, BRICK_UP_HALF_DEPTH);
        var tops = Probe(window, new(-width / 2f, TOP_MIDDLE_HEIGHT, 0), extents, indoorTopTypes);
        var outdoorTops = Probe(window, new(-width / 2f, TOP_MIDDLE_HEIGHT, -0.5f), extents, outdoorTopTypes);
        return
        [
            .. tops.Select(top => top.SpawnNewBuildingBlockWithSameParameters(Block.Wall)),
            .. outdoorTops.Select(top => top.SpawnNewBuildingBlockWithSameParameters(Block.WallOutdoor)),
        ];
    }

    /// <summary>Fits the opening of one window to another of a different frame kind that takes its place.</summary>
    public static void SwapBlocksToOtherWindowType(SceneObject oldWindow, SceneObject newWindow)
    {
        var (oldRounded, newRounded) = (HasRoundedFrame(oldWindow), HasRoundedFrame(newWindow));
        var (oldFramed, newFramed) = (HasFrames(oldWindow), HasFrames(newWindow));
        var all = GetWindowBuildingBlocks(oldWindow, out var tops, out var outdoorTops);
        (tops, outdoorTops) = (SortWallsLeftToRight(tops), SortWallsLeftToRight(outdoorTops));

        if (oldFramed || newFramed)
            RemoveNonFrameWindowBuildingBlocks(all);
        if (oldFramed && !newFramed)
            InsertNonFrameWindowBlocksInWallLinePositions(tops, newWindow.Tag);
        if (oldRounded == newRounded)
            return;

        if (newRounded)
        {
            ChangeTopBlocksToRounded(tops);
            ChangeOutdoorTopBlocksToRounded(outdoorTops);
        }
        else
        {
            ChangeRoundedTopBlocksToNormal(tops);
            ChangeOutdoorRoundedTopBlocksToNormal(outdoorTops);
        }
    }

    /// <summary>Takes the fillers that only a window without frames needs out of the house, and out of the array.</summary>
    public static void RemoveNonFrameWindowBuildingBlocks(BuildingBlock?[] blocks)
    {
        for (var i = 0; i < blocks.Length; i++)
        {
            if (blocks[i] is { } block && block.IsOneOf(BuildingBlock.nonFrameWindowBuildingBlocks))
            {
                block.Discard();
                blocks[i] = null;
            }
        }
    }

    /// <summary>Lines an opening for a window without frames, taking its indoor tops for the cells.</summary>
    public static void InsertNonFrameWindowBlocksInWallLinePositions(BuildingBlock[] line, string windowTag)
    {
        var units = windowUnits.GetValueOrDefault(windowTag, []);
        if (units.Length != line.Length || line.Length == 0)
            return;

        for (var i = 0; i < line.Length; i++)
            SpawnIndoor(line[i], Block.WallFillerDoor, inBalconyUnit: false, shifted: false);
        SpawnIndoor(line[0], units[0] ? Block.WallFillerLong : Block.WallFillerWindow, inBalconyUnit: false, shifted: false);
        SpawnIndoor(line[^1], units[^1] ? Block.WallFillerLongRight : Block.WallFillerWindowRight, inBalconyUnit: false, shifted: true);
        Relight(line.SelectMany(cell => cell.Owner.GetAllInChildren<Collider>()).ToList().CalculateBounds());
    }

    public static void ChangeTopBlocksToRounded(BuildingBlock[] tops) => ReplaceTops(tops, roundedTops);

    public static void ChangeOutdoorTopBlocksToRounded(BuildingBlock[] outdoorTops) => ReplaceTops(outdoorTops, roundedOutdoorTopsInOutdoorOrder);

    public static void ChangeRoundedTopBlocksToNormal(BuildingBlock[] tops)
    {
        for (var i = 0; i < tops.Length; i++)
            tops[i] = tops[i].ReplaceWithBuildingBlock(Block.WallWindowTop);
    }

    public static void ChangeOutdoorRoundedTopBlocksToNormal(BuildingBlock[] outdoorTops)
    {
        for (var i = 0; i < outdoorTops.Length; i++)
            outdoorTops[i] = outdoorTops[i].ReplaceWithBuildingBlock(Block.WallWindowTopOutdoor);
    }

    static void ReplaceTops(BuildingBlock[] tops, Block[][] byWidth)
    {
        if (tops.Length is < 1 or > 3)
            return;

        for (var i = 0; i < tops.Length; i++)
            tops[i] = tops[i].ReplaceWithBuildingBlock(byWidth[tops.Length - 1][i]);
    }

    /// <summary>Inside these boxes, one for each unit, the decals and filled cracks of the wall go with the wall.</summary>
    public static Bounds[] GetDecalRemovingBoundsFromWindow(SceneObject window) =>
        [.. GetWindowUnits(window).Select((balcony, unit) => balcony
            ? DecalRemovingBoundsForBalconyWindow(window, unit)
            : DecalRemovingBoundsForWindow(window, unit))];

    public static Bounds DecalRemovingBoundsForWindow(SceneObject window, int unit) =>
        new(window.Position + window.Rotation * (WINDOW_DECALS_MIDDLE - new Vector3(unit, 0, 0)), WINDOW_DECALS_HALF * 2);

    public static Bounds DecalRemovingBoundsForBalconyWindow(SceneObject window, int unit) =>
        new(window.Position + window.Rotation * (BALCONY_DECALS_MIDDLE - new Vector3(unit, 0, 0)), BALCONY_DECALS_HALF * 2);

    /// <summary>The outdoor blocks of an opening, made from the window's pose alone.</summary>
    public static void InsertAllWindowOutdoorWalls(SceneObject window)
    {
        if (House.instance?.outdoorsBuildingBlocks is null)
            return;

        foreach (var (balcony, unit) in GetWindowUnits(window).Select((balcony, unit) => (balcony, unit)))
        {
            var offset = window.Rotation * new Vector3(-unit, 0, 0);
            if (balcony)
                InsertBalconyWindowOutdoorWalls(window, offset);
            else
                InsertWindowOutdoorWalls(window, offset);
        }
    }

    public static void InsertWindowOutdoorWalls(SceneObject window, Vector3 offset)
    {
        SpawnOutdoor(window, offset, Block.WallWindowOutdoor, new(-1, 0, -0.5f), covered: true);
        SpawnOutdoor(window, offset, Block.WallWindowTopOutdoor, new(-1, 0, -0.5f), covered: true);
    }

    public static void InsertBalconyWindowOutdoorWalls(SceneObject window, Vector3 offset) =>
        SpawnOutdoor(window, offset, Block.WallWindowTopOutdoor, new(-1, 0, -0.5f), covered: true);

    public static void InsertWindowOutdoorWallsLeft(SceneObject window, Vector3 offset) =>
        SpawnOutdoor(window, offset, Block.WallFillerWindowOutdoor, new(-1, 0, -0.5f), covered: true);

    public static void InsertWindowOutdoorWallsRight(SceneObject window, Vector3 offset) =>
        SpawnOutdoor(window, offset, Block.WallFillerWindowRightOutdoor, new(0, 0, -0.5f), covered: false);

    static void SpawnOutdoor(SceneObject window, Vector3 offset, Block type, Vector3 local, bool covered)
    {
        if (House.instance?.outdoorsBuildingBlocks is not { } group)
            return;

        var block = BuildingBlock.SpawnNewBuildingBlockOfType(type);
        block.SetPose(window.Position + offset + window.Rotation * local, window.Rotation * Quaternion.Euler(0, -90, 0));
        block.SetParent(group);
        RoomsBuilder.AddToBuildingBlockCache(block);
        if (covered)
            block.Require<BuildingBlock>().SetWallCovering(BuildingBlock.outdoorDefaultCovering);
    }
}

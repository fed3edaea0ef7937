using static FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Game;

public sealed partial class BuildingBlock
{
    static readonly Vector3 wallColumn = new(0.09f, 1.49f, 0.09f);

    /// <summary>A run of faces goes on to a neighbour that looks the same way, within some 25 degrees.</summary>
    const float SAME_FACING = 0.9f;

    /// <summary>Half-extents of the look for the tile beside a tile, and how near the metre grid it must lie to join the surface.</summary>
    static readonly Vector3 NEIGHBOUR_TILE_PROBE = new(0.09f);
    const float ON_THE_GRID = 0.01f;

    /// <summary>How far past a step of the stairs the tiles that it joins may lie.</summary>
    static readonly Vector3 STEP_REACH = new(0.01f);

    /// <summary>The stairs that start at a tile stand in this box over its middle, from half a metre up.</summary>
    static readonly Vector3 STAIRS_AROUND_TILE = new(0.505f, 1.1f, 0.505f);

    /// <summary>A ladder's foot is sought on the tile and a quarter metre past it either way, then a little above the tile.</summary>
    static readonly Vector3 LADDER_FOOT_ALONG_X = new(0.75f, 0.05f, 0.45f);
    static readonly Vector3 LADDER_FOOT_ALONG_Z = new(0.45f, 0.05f, 0.75f);
    static readonly Vector3 LADDER_RISE_AT = new(0, 0.1f, 0);
    static readonly Vector3 LADDER_RISE_HALF = new(0.45f, 0.2f, 0.75f);

    /// <summary>A point in a doorway under a lintel, just in front of the lintel's face.</summary>
    static readonly Vector3 UNDER_LINTEL = new(-0.1f, 1, -0.5f);

    /// <summary>The surface this block belongs to: a straight run of faces, or a floor or ceiling up to its walls and doors.</summary>
    public BuildingBlock[] WallBlockedFloodFill() => type switch
    {
        _ when IsOneOf(standardWallAndStandardWallWithHolesTypes) =>
            FillWallRun(STANDARD_WALL_AND_STANDARD_WALL_WITH_HOLES_TYPES, WALL_HEIGHT / 2),
        _ when IsOneOf(plinthWallTypes) => FillWallRun(PLINTH_WALL_TYPES, -PLINTH_HEIGHT / 2),
        _ when IsOneOf(outdoorWallTypes) => FillWallRun(OUTDOOR_WALL_TYPES, WALL_HEIGHT / 2),
        Floor or Ceiling => [.. Flood((tile, found) => tile.AddTilesThroughOpenSides(wallBands: 1, found))],
        _ => GetSameAngleByFloodFill(),
    };

    /// <summary>Related blocks turned like this one, spreading through all eight neighbouring grid points.</summary>
    public BuildingBlock[] GetSameAngleByFloodFill()
    {
        var related = RelatedTypes();
        return [.. Flood((block, found) => found.Add(block.FindNeighborsOfType(related)))];
    }

    /// <summary>The floor around this tile, joined to other floors by stairs and ladders.</summary>
    public BuildingBlock[] FloorFloodFillIncludingStairs()
    {
        HashSet<Stairs> usedStairs = [];
        HashSet<Ladder> usedLadders = [];
        return
        [
            .. Flood((tile, found) =>
            {
                var height = tile.GetCeilingForFloor() is { } ceiling
                    ? ceiling.Owner.Position.Y + WALL_HEIGHT - tile.Owner.Position.Y
                    : WALL_HEIGHT;
                DetectStairsAndTheirBlocks(tile.At(tileMiddle), usedStairs, found);
                DetectLadderAndNearestBlocks(tile.At(tileMiddle), usedLadders, found);
                tile.AddTilesThroughOpenSides(wallBands: (int)(height / WALL_HEIGHT + 0.5f), found);
            }),
        ];
    }

    public static void AddBlocksCollidingWithStairsToList(SceneObject stairs, FoundBlocks blocks)
    {
        foreach (var step in stairs.GetAllInChildren<Collider>())
        {
            var box = step.Bounds;
            var tiles = OverlapBox(box.Center, box.Extents + STEP_REACH, Quaternion.Identity, Floor);
            blocks.Add(tiles.Where(tile => tile.surfaceCollider.TestCollision(step)));
        }
    }

    public static void OverlapBoxForLadders(Vector3 center, Vector3 extends, Quaternion rotation, List<Ladder> ladders)
    {
        foreach (var collider in Overlap(center, extends, rotation, PhysicsMasks.DefaultMask))
        {
            if (collider.Owner.Tag == ObjectTags.LADDER && collider.Owner.GetInParents<Ladder>() is { } ladder && !ladders.Contains(ladder))
                ladders.Add(ladder);
        }
    }

    /// <summary>Adds the tiles at both ends of every ladder that stands on or beside a tile.</summary>
    public static void DetectLadderAndNearestBlocks(Vector3 floorCenter, HashSet<Ladder> usedLadders, FoundBlocks blocks)
    {
        List<Ladder> ladders = [];
        OverlapBoxForLadders(floorCenter, LADDER_FOOT_ALONG_X, Quaternion.Identity, ladders);
        OverlapBoxForLadders(floorCenter, LADDER_FOOT_ALONG_Z, Quaternion.Identity, ladders);
        OverlapBoxForLadders(floorCenter + LADDER_RISE_AT, LADDER_RISE_HALF, Quaternion.Identity, ladders);

        var rungs = ladders.Where(usedLadders.Add).SelectMany(ladder => ladder.Owner.GetAllInChildren<Collider>());
        foreach (var box in rungs.Where(collider => collider.Owner.Tag == ObjectTags.LADDER).Select(collider => collider.Bounds))
        {
            foreach (var axis in (Vector3[])[Vector3.Right, Vector3.Forward, Vector3.Up])
                blocks.Add(OverlapBox(box.Center, box.Extents + axis / 4, Quaternion.Identity, Floor));
        }
    }

    static void DetectStairsAndTheirBlocks(Vector3 floorCenter, HashSet<Stairs> usedStairs, FoundBlocks blocks)
    {
        var around = Overlap(floorCenter + Vector3.Up / 2, STAIRS_AROUND_TILE, Quaternion.Identity, PhysicsMasks.DefaultMask);
        foreach (var collider in around.ToArray())
        {
            if (collider.Owner.GetInParents<Stairs>() is { } stairs && !usedStairs.Contains(stairs))
            {
                foreach (var segment in Stairs.GetAllStairsSegments(stairs.Owner).Where(usedStairs.Add))
                    AddBlocksCollidingWithStairsToList(segment.Owner, blocks);
            }
        }
    }

    BuildingBlock[] FillWallRun(Type[] family, float probeHeight) =>
    [
        .. Flood((face, found) =>
        {
            foreach (var z in face.NeighbourPlacesAlongWall())
            {
                var neighbours = OverlapBox(face.At(new(0, probeHeight, z)), wallColumn, Quaternion.Identity, family);
                found.Add(neighbours.Where(neighbour => Vector3.Dot(face.GetNormal(), neighbour.GetNormal()) > SAME_FACING));
            }
        }),
    ];

    /// <summary>A shortened or lengthened end stands at a corner, so the run cannot go on past it.</summary>
    float[] NeighbourPlacesAlongWall()
    {
        const float LEFT = 0.5f;
        const float RIGHT = -1.5f;
        return type switch
        {
            Wall or WallTop or WallWindow or Wall2M or Plinth => [LEFT, RIGHT],
            >= WallOutdoor and <= WallWindowTopOutdoor => [LEFT, RIGHT],
            _ when IsOneOf(wallWindowTopTypes) => [LEFT, RIGHT],
            Wall90 or Wall110 or PlinthLeftInsideCorner or PlinthRightOutsideCorner => [LEFT],
            WallLeft90 or WallLeft110 or PlinthRightInsideCorner or PlinthLeftOutsideCorner => [RIGHT],
            _ => [],
        };
    }

    Type[] RelatedTypes() => type switch
    {
        WallTop or WallTop80 or WallTop90 or WallTopLeft90 or WallTop10 or WallWindow or Wall1M or Wall2M or WallFireplace01Right
            or (>= WallOutdoor and <= WallWindowTopOutdoor) => STANDARD_WALL_AND_STANDARD_WALL_WITH_HOLES_TYPES,
        _ when IsOneOf(standardWallTypes) || IsOneOf(wallWindowTopTypes) || IsOneOf(plinthWallTypes) =>
            STANDARD_WALL_AND_STANDARD_WALL_WITH_HOLES_TYPES,
        WallFillerDoor or WallFillerWindow or WallFillerWindowRight or WallFillerWindowsill or WallFillerWindowSillOutdoor
            or WallFillerDoorOutdoor => [WallFillerDoor, WallFillerWindow, WallFillerWindowRight],
        _ => [type],
    };

    void AddTilesThroughOpenSides(int wallBands, FoundBlocks found)
    {
        var middle = At(tileMiddle);
        var surface = middle + new Vector3(0, type == Ceiling ? WALL_HEIGHT : 0, 0);
        foreach (var side in tileSides)
        {
            if (!IsClosed(middle + side / 2, wallBands)
                && OverlapBoxForOneBlock(surface + side, NEIGHBOUR_TILE_PROBE, Quaternion.Identity, type) is { } neighbour
                && MathF.Abs(House.OffsetFromWholeMetre(Vector3.Sum(neighbour.Owner.Position - Owner.Position))) < ON_THE_GRID)
            {
                found.Add(neighbour);
            }
        }
    }

    /// <summary>Whether a tile's edge has a face in each band of 3 m, the highest being a wall or a lintel with a door.</summary>
    static bool IsClosed(Vector3 edge, int wallBands)
    {
        BuildingBlock? face = null;
        for (var band = 0; band < wallBands; band++)
        {
            var probe = edge + new Vector3(0, (band + 0.5f) * WALL_HEIGHT, 0);
            face = OverlapBoxForOneBlock(probe, wallColumn, Quaternion.Identity, standardWallAndStandardWallWithHolesTypes);
            if (face is null)
                return false;
        }

        return face is not null && (face.IsOneOf(standardWallTypes) || (face.IsOneOf(roundWallTopTypes) && face.HasDoorInFront()));
    }

    bool HasDoorInFront() => !Overlap(At(UNDER_LINTEL), smallCube, Quaternion.Identity, PhysicsMasks.DoorBoundingsMask).IsEmpty;
}

using static FreshCoat.Game.BuildingBlock;
using static FreshCoat.Game.Snapper.SnapMode;
using Type = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Game;

public sealed partial class RoomsBuilder
{
    /// <summary>What a demolished wall's box grows by, a centimetre on each side, to take its marks and debris along.</summary>
    const float DEBRIS_MARGIN = 0.02f;

    /// <summary>How far from a wall's faces a piece still counts as hanging on it.</summary>
    static readonly Vector3 HANGING_REACH = new(0.02f);

    /// <summary>How far below a wall's middle its floor tile may lie.</summary>
    const float FLOOR_SEARCH_DEPTH = 20;

    /// <summary>The start of that search, just below the wall's foot, so that the tile's own top is met.</summary>
    const float BELOW_FOOT = 0.01f;
    static readonly List<Furniture> wallFurnitureCounted = new(20);

    /// <summary>The pieces that the last <see cref="CalculatePriceOfFurnitureHangingOnWall"/> counted.</summary>
    public static IReadOnlyList<Furniture> wallFurniture => wallFurnitureCounted;

    public static bool CanWallBeDemolished(BuildingBlock block) => block.IsInteriorWall();

    public static Furniture[] GetAllFurnitureHangingOnWallOneSide(BuildingBlock block) =>
        [.. FurnitureTouching(block.surfaceCollider.Bounds).Where(HangsOnWall)];

    /// <summary>What would fall with this metre of wall, on both its sides; none if the wall cannot be demolished.</summary>
    public static Furniture[]? GetAllFurnitureHangingOnWall(BuildingBlock block) =>
        block.FindOtherSide() is { } otherFace
            ? [.. FurnitureTouching(WallBox(block, otherFace)).Where(piece => IsSkirting(piece) || HangsOnWall(piece))]
            : null;

    /// <summary>What the furniture on this metre of wall would sell for, leaving out any that hangs in another room.</summary>
    public static float CalculatePriceOfFurnitureHangingOnWall(BuildingBlock block)
    {
        if (GetAllFurnitureHangingOnWall(block) is not { } hanging)
            return 0;

        var room = block.room?.Owner;
        wallFurnitureCounted.Clear();
        wallFurnitureCounted.AddRange(hanging.Where(piece => room is null || RoomBounding.FindObjectsRoom(piece.Owner) == room));
        return wallFurnitureCounted.Sum(piece => piece.CalculateSellPrice(includeChildren: true, skipRounding: false));
    }

    /// <summary>Takes down the metre of wall or lintel that a face belongs to, and joins the rooms on its two sides.</summary>
    public void DestroyInternalWall(BuildingBlock targetBlock)
    {
        var otherFace = targetBlock.FindOtherSide();
        var wallBox = WallBox(targetBlock, otherFace);
        var middle = SpanMiddle(targetBlock, otherFace);
        var halfSpan = targetBlock.Owner.Forward / 2;
        var (targetRoom, otherRoom) = (targetBlock.room, otherFace?.room);

        ClearMarksAndDebris(wallBox.Grown(DEBRIS_MARGIN));
        if (MainCamera.GetOCSolver() is { } solver)
        {
            if (targetBlock.IsOneOf(standardWallTopTypes))
                RemovePortalsUnder(middle, wallBox.Center, solver);
            solver.RemoveBuildingBlock(targetBlock);
        }
        FindBlock(middle + Vector3.Up * DOORWAY_HEIGHT, POINT_PROBE, wallTopDownSides)?.Discard();
        otherFace?.Discard();
        targetBlock.Discard();

        var room = MergeRooms(targetRoom, otherRoom);
        var group = room?.GetOrCreateBuildingBlocksRoot() ?? targetBlock.Owner.Parent!;
        MakeWallEndings(middle + halfSpan, group);
        MakeWallEndings(middle - halfSpan, group);
        if (room is not null)
        {
            room.Show();
            AnnounceRoom(room);
        }
        RelightAround(middle);
    }

    static Bounds WallBox(BuildingBlock face, BuildingBlock? otherFace) =>
        face.surfaceCollider.Bounds.Including((otherFace ?? face).surfaceCollider.Bounds);

    static IEnumerable<Furniture> FurnitureTouching(Bounds box)
    {
        var mask = PhysicsMasks.FurnitureMask | PhysicsMasks.RadiatorsMask | PhysicsMasks.RadiatorPlacementsMask;
        var hits = Overlap(box.Center, box.Extents + HANGING_REACH, mask).ToArray();
        return hits.Select(hit => hit.Owner.GetInParents<Furniture>()).OfType<Furniture>().Distinct();
    }

    static bool IsSkirting(Furniture piece) => piece.data?.snapMode == SnapToFloorWallCorner;

    static bool HangsOnWall(Furniture piece) =>
        piece.data?.snapMode is SnapToWalls or SnapToWallsAndFloors or SnapToSurfacesAndWalls or SnapToWallsAndCeilings
            or SnapToWallsUpsideFront or SnapToCeilingsAndWallsUpsideFront
        && !FurnitureUtils.CollidingWithFloorOrCeiling(piece);

    /// <summary>The middle of a wall's metre of grid line, whichever way its faces have been slid.</summary>
    static Vector3 SpanMiddle(BuildingBlock face, BuildingBlock? otherFace)
    {
        var middle = otherFace is null ? face.At(new(HALF_WALL_THICKNESS, 0, -0.5f)) : (face.Owner.Position + otherFace.Owner.Position) / 2;
        var tile = FindBlock(middle, TILE_PROBE, Type.Floor)
            ?? RaycastForBlock(middle + Vector3.Down * BELOW_FOOT, Vector3.Down, FLOOR_SEARCH_DEPTH, Type.Floor);
        var origin = tile?.Owner.Position ?? Vector3.Zero;
        return (origin + Vector3.Round((middle - origin) * 2) / 2) with { Y = middle.Y };
    }

    static void ClearMarksAndDebris(Bounds box)
    {
        foreach (var mark in Overlap(box.Center, box.Extents, PhysicsMasks.DecalsMask))
            Remove(mark.Owner);

        foreach (var hit in Overlap(box.Center, box.Extents, PhysicsMasks.GarbageMask))
        {
            if (hit.Owner.Tag == ObjectTags.VACUUMABLE && hit.Owner.GetInParents<VacuumableObjectsGroup>() is { Enabled: true } group)
            {
                group.Enabled = false;
                Remove(group.Owner);
            }
        }

        static void Remove(SceneObject obj)
        {
            if (obj.IsDoomed)
                return;

            MainCamera.GetOCSolver()?.RemoveRenderable(obj);
            PrefabLookup.Destroy(obj);
        }
    }

    /// <summary>Without its lintel a door no longer shuts off the view.</summary>
    static void RemovePortalsUnder(Vector3 spanMiddle, Vector3 wallCentre, NativeCPURasterisationBasedPortalSolver solver)
    {
        var doorways = DoorBoundingsAt(spanMiddle);
        var portals = doorways.SelectMany(doorway => LeavesNear(wallCentre, doorway))
            .Where(door => door.doorId != NativeCPURasterisationBasedPortalSolver.NO_ID)
            .ToList();
        portals.ForEach(solver.RemoveDoor);

        var house = House.instance?.houseName;
        if (portals.Count > 1)
            Log.Error($"Top wall block removed more than one door!!! Found colliders: {doorways.Length} house: {house}");
    }
}

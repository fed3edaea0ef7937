using static FreshCoat.Game.BuildingBlock;
using Type = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Content;

// What a house must be before it ships. A fault here would show up much later, in a room that tasks, the roof or the saver
// misread, so the build stops at once.
public static partial class HouseWorkshop
{
    /// <summary>Room boxes are grown by this factor, which leaves the grids of the roof and the gutters a margin.</summary>
    const float BoxGrowth = 1.002f;

    static readonly Type[] FaceTypes = [.. standardWallTypes, .. standardWallTopTypes, Type.WallComplLeft10, Type.WallComplLeft20];

    /// <summary>Whatever the plan names must exist before anything is built.</summary>
    static void CheckPlan(HousePlan plan)
    {
        List<string> problems = [];
        var coverings = WallCoveringsStorage.instance.wallCoverings;
        foreach (var letter in plan.Storeys.SelectMany(map => map.Cast<char>()).Distinct().Where(letter => letter != HousePlan.NoFloor))
        {
            if (plan.StyleOf(letter) is null)
                problems.Add($"The map has cells of '{letter}', which is no room.");
        }
        foreach (var name in plan.Rooms.SelectMany(room => (string[])[room.Floor, room.Walls, room.Ceiling]).Distinct())
        {
            if (!coverings.ContainsKey(name))
                problems.Add($"There is no covering called \"{name}\".");
        }
        foreach (var placement in plan.Objects)
        {
            if (LoadKeptTemplate(placement.Product) is null)
                problems.Add($"There is no product called \"{placement.Product}\".");
            if (OrderIdentifier.Parse(placement.Identifier).isForeign)
                problems.Add($"The identifier \"{placement.Identifier}\" is longer than an order's.");
        }
        foreach (var identifier in plan.Objects.Select(placement => placement.Identifier).Where(id => id.Length > 0).GroupBy(id => id))
        {
            if (identifier.Count() > 1)
                problems.Add($"The identifier \"{identifier.Key}\" is given twice.");
        }
        var start = plan.Start.Position;
        if (!plan.HasFloor(0, (int)MathF.Floor(start.X), (int)MathF.Floor(start.Z)))
            problems.Add(FormattableString.Invariant($"The player would start at ({start.X}, {start.Z}), where there is no floor."));
        foreach (var opening in plan.Openings)
        {
            var (before, after) = opening.Cells;
            var inside = (plan.HasFloor(opening.Storey, before.X, before.Z), plan.HasFloor(opening.Storey, after.X, after.Z));
            var needsBothSides = opening.Kind is OpeningKind.Arch or OpeningKind.Frame;
            if (inside == (false, false) || (needsBothSides && inside != (true, true)) || (opening.Kind == OpeningKind.Window && inside == (true, true)))
                problems.Add($"The {opening.Kind} at ({opening.X}, {opening.Z}) is not in a wall that it can open.");
            else if (opening.Kind == OpeningKind.Window && EndsWhereTheWallTurnsIn(plan, opening))
                problems.Add($"The window at ({opening.X}, {opening.Z}) ends where the wall turns in, and the other wing's wall would stand in it.");
            if (opening.Kind != OpeningKind.Arch && LoadKeptTemplate(ProductOf(plan, opening)) is null)
                problems.Add($"There is no product called \"{ProductOf(plan, opening)}\".");
        }
        foreach (var stairs in plan.Stairs)
        {
            if (LoadKeptTemplate(stairs.Product)?.Get<Stairs>() is null)
                problems.Add($"There are no stairs called \"{stairs.Product}\".");
            if (stairs.Storey + 1 >= plan.Storeys.Count)
                problems.Add(FormattableString.Invariant($"The stairs at ({stairs.X}, {stairs.Z}) lead up to no storey."));
        }
        CheckOutdoors(plan, problems);
        Report(plan, problems);
    }

    /// <summary>
    /// Whether the outline turns in at an end of a window. The outer skin stops half a metre short of such a corner, where the wall of
    /// the other wing runs through, so the opening would be half walled up from outside.
    /// </summary>
    static bool EndsWhereTheWallTurnsIn(HousePlan plan, Opening window)
    {
        var metres = Metres(plan, window).ToList();
        var step = window.AlongX ? (X: 1, Z: 0) : (X: 0, Z: 1);
        return IsFloorBeyond(metres[0], -1) || IsFloorBeyond(metres[^1], 1);

        // The cell on the window's outer side, one metre along the wall beyond the given metre.
        bool IsFloorBeyond(Opening metre, int direction)
        {
            var (before, after) = metre.Cells;
            var outside = plan.HasFloor(metre.Storey, before.X, before.Z) ? after : before;
            return plan.HasFloor(metre.Storey, outside.X + direction * step.X, outside.Z + direction * step.Z);
        }
    }

    /// <summary>Checks the house that the plan has become.</summary>
    public static void Check(HousePlan plan, House house)
    {
        List<string> problems = [];
        if (house.UpdateBounds() is > 0 and var off)
            problems.Add($"{off} tiles lie off the grid.");

        var blocks = Stage.FindAll<BuildingBlock>().Where(block => !block.Owner.IsDoomed).ToList();
        if (blocks.Exists(block => block.type == Type.Floor && block.Owner.Position.Y < -0.001f))
            problems.Add("A tile lies below the ground floor.");

        foreach (var room in RoomBounding.All())
            CheckRoom(room, problems);
        foreach (var block in blocks.Where(block => block.room is { } && block.IsOneOf(FaceTypes)))
        {
            var point = block.surfaceCollider.Bounds.Center + block.GetNormal() * IntoTheCell;
            // The end of a wall beside a doorway looks along the door's own line, which belongs to neither room.
            if (block.IsOneOf(Type.WallComplLeft10, Type.WallComplLeft20) && IsInDoorway(point))
                continue;
            if (FloorBelow(point)?.room is { } facing && facing != block.room)
                problems.Add(FormattableString.Invariant(
                    $"A {block.type} at {block.Owner.Position} looks into {facing.roomName} but belongs to {block.room!.roomName}."));
        }

        var outdoors = house.outdoorsBuildingBlocks?.GetAllInChildren<BuildingBlock>() ?? [];
        if (outdoors.Any(block => !block.IsOutdoorWallType()) || blocks.Exists(block => block.room is { } && block.IsOutdoorWallType()))
            problems.Add("Outdoor walls and indoor blocks are mixed up.");

        foreach (var door in House.doorsRoot?.Children ?? [])
        {
            if (FurnitureDataStorage.instance.GetFurnitureData(PrefabLookup.instance!.GetPrefabName(door.Id)) is null)
                problems.Add($"The door {door.Name} is no product, and would not be saved.");
        }
        foreach (var placement in plan.Objects.Where(placement => placement.Identifier.Length > 0))
        {
            if (ObjectIdentifier.GetObject(placement.Identifier) is null)
                problems.Add($"Nothing answers to the identifier \"{placement.Identifier}\".");
        }
        Report(plan, problems);
    }

    static void CheckRoom(RoomBounding room, List<string> problems)
    {
        var name = $"{room.Owner.Name} ({room.roomName})";
        if (room.Owner.Children.Count != 2)
            problems.Add($"{name} has {room.Owner.Children.Count} children.");

        var tiles = Tiles(room).ToList();
        if (tiles.Count == 0)
        {
            problems.Add($"{name} has no floor.");
            return;
        }
        // A walk that sets out under a stairwell stays where it is, and one from upstairs looks down the well: the room is its storey.
        var start = tiles.Find(tile => tile.FindCeilingOverFloor() is not null) ?? tiles[0];
        var level = start.Owner.Position.Y;
        if (!start.SpatialFloorFloodFill().Where(tile => MathF.Abs(tile.Owner.Position.Y - level) < 0.01f).ToHashSet().SetEquals(tiles))
            problems.Add($"{name} is not the floor that one walk across it reaches.");

        foreach (var ceiling in room.Owner.GetAllInChildren<BuildingBlock>().Where(block => block.type == Type.Ceiling))
        {
            var over = ceiling.Owner.Position + new Vector3(-0.5f, 0, -0.5f);
            if (FloorBelow(over) is { } floor ? floor.room != room : !IsOverStairs(over))
                problems.Add($"{name} has a ceiling over another room's floor.");
        }
        foreach (var box in room.boxes)
        {
            // Under a door's lintel a room reaches half a metre into the wall.
            var size = box.Size / BoxGrowth;
            if (!IsWhole(2 * size.X) || !IsWhole(2 * size.Z) || IsWhole(box.Size.X))
                problems.Add(FormattableString.Invariant(
                    $"{name} has a box of {box.Size}, which is not a whole number of metres grown by {BoxGrowth}."));
        }

        static bool IsWhole(float metres) => MathF.Abs(metres - MathF.Round(metres)) < 0.0005f;
    }

    static bool IsOverStairs(Vector3 ceiling)
    {
        var found = new Collider[16];
        var hits = Physics.OverlapBox(ceiling - new Vector3(0, STOREY_HEIGHT, 0), new(0.45f, 1.5f, 0.45f), Quaternion.Identity, PhysicsMasks.DefaultMask, found);
        foreach (var hit in hits)
        {
            if (hit.Owner.GetInParents<Stairs>() is not null)
                return true;
        }
        return false;
    }

    static bool IsInDoorway(Vector3 point) =>
        !Physics.OverlapBox(point, new(0.35f, 0.5f, 0.35f), Quaternion.Identity, PhysicsMasks.DoorBoundingsMask, new Collider[1]).IsEmpty;

    /// <summary>The floor tile of the cell that a point lies over, on the point's storey.</summary>
    static BuildingBlock? FloorBelow(Vector3 point)
    {
        var floor = MathF.Floor(point.Y / STOREY_HEIGHT + 0.01f) * STOREY_HEIGHT;
        var cell = new Vector3(MathF.Floor(point.X) + 0.5f, floor, MathF.Floor(point.Z) + 0.5f);
        return OverlapBoxForOneBlock(cell, new(0.01f), Quaternion.Identity, Type.Floor);
    }

    static void Report(HousePlan plan, List<string> problems)
    {
        if (problems.Count > 0)
            throw new InvalidDataException($"The house {plan.Name} is not sound:\n{string.Join('\n', problems)}");
    }
}

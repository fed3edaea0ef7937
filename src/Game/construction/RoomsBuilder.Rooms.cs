using System.Diagnostics.CodeAnalysis;
using static FreshCoat.Game.BuildingBlock;
using Type = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Game;

public sealed partial class RoomsBuilder
{
    const string NEW_ROOM_NAME = "Room";

    /// <summary>Half-extents of the look for the tile under a cell's middle.</summary>
    static readonly Vector3 CELL_PROBE = new(0.1f);

    /// <summary>Failing that, a ray from a little above the cell down as far as any house reaches.</summary>
    const float ABOVE_CELL = 0.15f;
    const float ANY_DEPTH = 99;

    /// <summary>Half-extents of the look for the room box over a cell.</summary>
    static readonly Vector3 ROOM_PROBE = new(0.2f);

    /// <summary>Half-extents of the look for the tile beside a doorway's floor filler, and how far above it its head is sought.</summary>
    static readonly Vector3 THRESHOLD_PROBE = new(0.3f, 0.1f, 0.3f);
    const float ABOVE_THRESHOLD = 0.1f;

    static bool isInPlay => House.instance?.isBeingAuthored != true;

    /// <summary>Gives one side of a wall or door a room of its own if the two sides are no longer connected.</summary>
    public static void SplitRoomIfNecessary(Vector3 wallInsertionPosition, bool horizontalWallInsertion)
    {
        var span = new WallSpan(wallInsertionPosition, horizontalWallInsertion);
        var (cellA, cellB) = (span.middle + span.front / 2, span.middle - span.front / 2);
        var (tileA, tileB) = (FloorAt(cellA), FloorAt(cellB));
        if (tileA?.room is not { } oldRoom || tileB is null || tileA.Owner.Parent != tileB.Owner.Parent)
            return;

        var fillA = tileA.SpatialFloorFloodFill(until: tileB);
        if (fillA.Contains(tileB))
            return;

        // Side A goes to the new room unless side B is smaller, which its fill shows by ending before it is as large.
        var fillB = tileB.SpatialFloorFloodFill(enough: fillA.Count);
        var (dummyA, dummyB) = FindDummyRooms(cellA, cellB);
        if (dummyA is null && dummyB is not null && fillB.Count >= fillA.Count)
            fillB = tileB.SpatialFloorFloodFill();
        var newRoom = dummyA ?? dummyB ?? RoomBounding.Create(oldRoom.Owner.Parent!, NEW_ROOM_NAME);
        var takesA = dummyA is not null || (dummyB is null && fillA.Count <= fillB.Count);
        SplitOff(takesA ? fillA : fillB, oldRoom, newRoom);

        if (isInPlay)
        {
            newRoom.CullIfClosed();
            oldRoom.CullIfClosed();
        }
    }

    /// <summary>Splits a room whose floor has come apart, wherever that happened.</summary>
    public static void SplitRoomIfNecessary(RoomBounding room)
    {
        var floors = room.Owner.GetAllInChildren<BuildingBlock>().FindAll(block => block.type == Type.Floor);
        if (floors.FirstOrDefault()?.SpatialFloorFloodFill() is not { } first || floors.Except(first).FirstOrDefault() is not { } cutOff)
            return;

        var second = cutOff.SpatialFloorFloodFill(enough: first.Count);
        SplitOff(second.Count < first.Count ? second : first, room, RoomBounding.Create(room.Owner.Parent!, NEW_ROOM_NAME));
    }

    public static RoomBounding? MergeRooms(SceneObject? roomA, SceneObject? roomB) =>
        MergeRooms(roomA?.Get<RoomBounding>(), roomB?.Get<RoomBounding>());

    /// <summary>Empties the smaller room into the larger one, which it returns.</summary>
    [return: NotNullIfNotNull(nameof(a))]
    public static RoomBounding? MergeRooms(RoomBounding? a, RoomBounding? b)
    {
        if (a == b || a is null || b is null)
            return a ?? b;

        var (staying, emptied) = a.CalculateFloorArea() >= b.CalculateFloorArea() ? (a, b) : (b, a);
        if (a.isActive || b.isActive)
        {
            a.Show();
            b.Show();
        }

        MoveChildren(emptied.GetObjectsRoot(), staying.GetObjectsRoot());
        MoveChildren(emptied.GetOrCreateBuildingBlocksRoot(), staying.GetOrCreateBuildingBlocksRoot());
        staying.RebuildBounding();
        emptied.RebuildBounding();
        foreach (var door in DoorsOf(staying, emptied))
        {
            door.Show();
            door.DetectRooms();
        }

        // An order's tasks address rooms by number, so there the empty room must keep its place.
        if (TasksPanel.instance is not { isOrderHouse: true })
            RemoveRoom(emptied);
        RoomBounding.UpdateRoomNamesAndIndices();
        RefreshTasksAndRoomDisplay();
        return staying;
    }

    static BuildingBlock? FloorAt(Vector3 cell) =>
        FindBlock(cell, CELL_PROBE, Type.Floor) ?? RaycastForBlock(cell + Vector3.Up * ABOVE_CELL, Vector3.Down, ANY_DEPTH, Type.Floor);

    static (RoomBounding? a, RoomBounding? b) FindDummyRooms(Vector3 cellA, Vector3 cellB)
    {
        // Switching every room off and on again is costly, and most houses have no dummies.
        if (!isInPlay || !RoomBounding.All().Exists(room => room.isDummy))
            return default;

        RoomBounding.OnlyDummyRoomsEnabled();
        var found = (RoomAt(cellA), RoomAt(cellB));
        RoomBounding.OnlyDummyRoomsDisabled();
        return found;

        static RoomBounding? RoomAt(Vector3 cell) =>
            Overlap(cell, ROOM_PROBE, PhysicsMasks.RoomBoundingsMask) is [var first, ..] ? first.Owner.Get<RoomBounding>() : null;
    }

    static void SplitOff(List<BuildingBlock> floors, RoomBounding oldRoom, RoomBounding newRoom)
    {
        newRoom.isDummy = false;
        newRoom.SwitchOn(true);

        var ceilings = floors.Select(floor => floor.GetCeilingForFloor());
        var group = newRoom.GetOrCreateBuildingBlocksRoot();
        foreach (var block in floors.Concat(ceilings).Concat(ThresholdsBeside(floors, oldRoom)).ToList())
            block?.Owner.SetParent(group);

        newRoom.RebuildBounding();
        oldRoom.RebuildBounding();
        MoveObjectBetweenRoomsByBounds(oldRoom, newRoom);
        foreach (var door in DoorsOf(newRoom, oldRoom))
            door.DetectRooms();

        RoomBounding.UpdateRoomNamesAndIndices();
        RefreshTasksAndRoomDisplay();
    }

    /// <summary>
    /// The floor fillers and heads of the exterior doorways that open onto some tiles. Left behind, they would keep the doorway
    /// within the old room's boxes, and it would vanish whenever that room is hidden.
    /// </summary>
    static IEnumerable<BuildingBlock?> ThresholdsBeside(List<BuildingBlock> floors, RoomBounding room)
    {
        var fillers = room.Owner.GetAllInChildren<BuildingBlock>()
            .Where(block => block.type != Type.Floor && block.IsOneOf(balconyWindowFloorTypes) && block.surfaceCollider.IsRunning);
        foreach (var filler in fillers)
        {
            var middle = filler.surfaceCollider.Bounds.Center;
            if (FindBlock(middle, THRESHOLD_PROBE, Type.Floor) is { } inside && floors.Contains(inside))
            {
                yield return filler;
                yield return RaycastForBlock(middle + Vector3.Up * ABOVE_THRESHOLD, Vector3.Up, WALL_HEIGHT, Type.WallDoorTop);
            }
        }
    }

    static List<DoorBounding> DoorsOf(RoomBounding first, RoomBounding second) =>
        [.. first.doors.Union(second.doors).Where(Existence.Exists)];

    static void MoveChildren(SceneObject? from, SceneObject? to)
    {
        if (from is null || to is null)
            return;

        foreach (var child in from.Children.ToArray())
            child.SetParent(to);
    }

    static void RemoveRoom(RoomBounding room)
    {
        room.Owner.SetParent(null);
        room.SetCollidersEnabled(false);
        PrefabLookup.Destroy(room.Owner);
    }

    static void RefreshTasksAndRoomDisplay()
    {
        PlayerHead.instance?.FindRoom();
        if (TasksPanel.instance is { isOrderHouse: false } panel)
            panel.RebuildGenericTasks();
        if (PlayerHead.instance?.room.IfExists() is { } room)
            AnnounceRoom(room);
    }

    static void AnnounceRoom(RoomBounding room) =>
        EventManager.Publish(new ChangeRoomEvent(room.roomName, room.CalculateFloorArea(), room));
}

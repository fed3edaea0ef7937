namespace FreshCoat.NativeOcclusion;

sealed partial class FloorPlan
{
    // A door may be this much wider than its cells without claiming another.
    const float DOOR_SLACK = 0.1f;

    readonly SlotStore<Door> doors = new(heap, "door");

    public uint AddDoor(Box box, DoorType type)
    {
        var door = new Door(box, type);
        StampWall(door, true);
        return doors.Add(door);
    }

    public void RemoveDoor(uint id)
    {
        if (doors.TryRemove(id, out var door))
            StampWall(door, false);
    }

    public void SetDoorState(uint id, bool open)
    {
        if (!doors.IsLive(id))
            return;

        doors[id].open = open;
        foreach (ref var portal in portals.span[doors[id].portals])
            portal.closed = !open;
    }

    /// <summary>A door closes its opening in the grid, so that rooms stop at it. Its portals join them again.</summary>
    void StampWall(Door door, bool present)
    {
        if (door.type == DoorType.Window)
            return;

        var first = FirstCell(door, inset: 0.5f);
        for (var n = 0; n < door.cellCount; n++)
            grid.SetWall(first + door.along * n, door.across, present);
    }

    void AddDoorPortals()
    {
        for (uint id = 0; id < doors.length; id++)
        {
            if (!doors.IsLive(id))
                continue;

            var first = portals.count;
            AddPortals(doors[id]);
            doors[id].portals = first..portals.count;
        }
    }

    /// <summary>One portal for each stretch of the door that has the same two rooms on its sides.</summary>
    void AddPortals(Door door)
    {
        var first = FirstCell(door, inset: DOOR_SLACK);
        var start = door.box.center - door.along.direction * (door.width / 2);
        if (door.type == DoorType.Door)
            start += Vector3.Abs(door.across.direction) * (grid.CornerOf(first) - start);

        var share = door.along.direction * (door.width / door.cellCount);
        var halfHeight = Vector3.UnitY * door.box.extents.Y;
        foreach (var (from, to, (front, back)) in Runs.Of(door.cellCount, n => RoomsBeside(first + door.along * n, door.across)))
            portals.Add(new PortalRecord(new Box(start + share * from - halfHeight, start + share * to + halfHeight), front, back, !door.open));
    }

    (ushort front, ushort back) RoomsBeside(Cell cell, Cell across) => (RoomOrGap(cell), RoomOrGap(cell + across));

    ushort RoomOrGap(Cell cell)
    {
        if (grid.HasRoom(cell))
            return grid.RoomOf(cell);

        grid.SetRoom(cell, Grid.DOOR_GAP);
        return OUTSIDE;
    }

    /// <summary>The cell in front of the door's wall line, a little way in from the door's start.</summary>
    Cell FirstCell(Door door, float inset)
    {
        var q = door.box.center - grid.origin + door.along.direction * (inset - door.width / 2);
        var storey = (int)(q.Y * Grid.STOREYS_PER_METRE);
        return door.along == Cell.PLUS_X ? new Cell((int)q.X, storey, Ground.Round(q.Z)) : new Cell(Ground.Round(q.X), storey, (int)q.Z);
    }

    record struct Door(Box box, DoorType type, bool open = false, Range portals = default)
    {
        public readonly Cell along => box.size.X > box.size.Z ? Cell.PLUS_X : Cell.PLUS_Z;

        /// <summary>From the front of the door to its back.</summary>
        public readonly Cell across => along == Cell.PLUS_X ? Cell.MINUS_Z : Cell.MINUS_X;

        public readonly float width => MathF.Max(box.size.X, box.size.Z);

        public readonly int cellCount => (int)(width - DOOR_SLACK) + 1;
    }
}

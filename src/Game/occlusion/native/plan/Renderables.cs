namespace FreshCoat.NativeOcclusion;

/// <param name="seenInFrame">The last solve that found it visible.</param>
/// <param name="onScreen">Its rectangle in the raster, for the frame in which one of its rooms was first reached.</param>
record struct Renderable(Box box, nint userData, OutdoorMode mode, int seenInFrame = 0, ScreenRect onScreen = default);

/// <summary>The registered objects, and the set of them that each room holds.</summary>
sealed class Renderables(NativeHeap heap, Grid grid)
{
    // Lifts a box by the slab's thickness, so that what hangs just under a floor counts for the storey that it carries.
    const float STOREY_BIAS = 0.0625f;

    readonly List<NativeList<uint>> byRoom = [];
    readonly List<ushort> foundRooms = [];

    public SlotStore<Renderable> store { get; } = new(heap, "renderbale");

    public ref Renderable this[uint id] => ref store[id];

    public ReadOnlySpan<uint> In(int room) => byRoom[room].span;

    public uint Add(Box box, nint userData, OutdoorMode mode)
    {
        var id = store.Add(new Renderable(box, userData, mode));
        Assign(id);
        return id;
    }

    public bool Remove(uint id)
    {
        if (!store.TryRemove(id, out var removed))
            return false;

        Unassign(id, removed);
        return true;
    }

    public void Replace(uint id, Box box)
    {
        if (!store.IsLive(id))
            return;

        Unassign(id, store[id]);
        store[id].box = box;
        Assign(id);
    }

    public void AssignAll(int roomCount)
    {
        byRoom.ForEach(list => list.Clear());
        while (byRoom.Count < roomCount)
            byRoom.Add(heap.NewList<uint>());

        for (uint id = 0; id < store.length; id++)
        {
            if (store.IsLive(id))
                Assign(id);
        }
    }

    void Assign(uint id)
    {
        foreach (var room in RoomsOf(store[id]))
            byRoom[room].Add(id);
    }

    void Unassign(uint id, in Renderable renderable)
    {
        foreach (var room in RoomsOf(renderable))
            byRoom[room].Remove(id);
    }

    /// <summary>The distinct rooms that hold the renderable; none before the first rooms are generated.</summary>
    List<ushort> RoomsOf(in Renderable renderable)
    {
        foundRooms.Clear();
        if (byRoom.Count == 0)
            return foundRooms;

        var range = new CellRange(CellNear(renderable.box.min), CellNear(renderable.box.max));
        if (renderable.mode != OutdoorMode.Outdoor)
            FindRooms(range);

        // Something in a doorway or just outside a wall belongs to the outside and to the rooms beside it.
        var isStray = foundRooms.Count == 0 && renderable.mode is OutdoorMode.Indoor or OutdoorMode.Mixed;
        if (isStray)
            FindRooms(WithRing(range));
        if (isStray || renderable.mode != OutdoorMode.Indoor)
            foundRooms.Add(FloorPlan.OUTSIDE);
        return foundRooms;
    }

    void FindRooms(CellRange range)
    {
        foreach (var cell in range)
        {
            if (grid.HasRoom(cell) && !foundRooms.Contains(grid.RoomOf(cell)))
                foundRooms.Add(grid.RoomOf(cell));
        }
    }

    CellRange WithRing(CellRange range) => new(
        new Cell(Math.Max(range.first.i - 1, 1), range.first.j, Math.Max(range.first.k - 1, 1)),
        new Cell(Math.Min(range.last.i + 1, grid.size.i - 2), range.last.j, Math.Min(range.last.k + 1, grid.size.k - 2)));

    Cell CellNear(Vector3 point)
    {
        var p = point - grid.origin;
        p.Y = p.Y * Grid.STOREYS_PER_METRE + STOREY_BIAS;
        p = Vector3.Max(Vector3.Zero, Vector3.Min(p, grid.cells.last.direction));
        return new Cell((int)p.X, (int)p.Y, (int)p.Z);
    }
}

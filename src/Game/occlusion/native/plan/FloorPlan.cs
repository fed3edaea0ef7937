/*
 * Turns the grid's walls and floors into a graph of rooms and portals. Generate first covers each
 * storey with rectangles, writing their room numbers into the grid, then reads those numbers back
 * to add portals for doors, unwalled sides and holes in floors. The door step also marks roomless
 * cells beside doors, which the search of unwalled sides reads, so the order is fixed. Links come
 * last, because they index the finished portals.
 */
namespace FreshCoat.NativeOcclusion;

/// <summary>How far a solve has got with a room.</summary>
[Flags]
enum RoomProgress : uint { None = 0, Projected = 1, OutdoorsCulled = 2, AllVisible = 4 }

record struct RoomRecord(Box box, CellRange cells, int firstLink = 0, int linkCount = 0, RoomProgress progress = RoomProgress.None);

/// <summary>An opening between two rooms. Room A lies on its +x, +z or upper side.</summary>
record struct PortalRecord(Box box, ushort roomA, ushort roomB, bool closed = false);

/// <summary>The rectangular rooms of each storey and the portals between them, worked out afresh from the grid's marks.</summary>
sealed partial class FloorPlan(NativeHeap heap, Grid grid)
{
    public const ushort OUTSIDE = 0;

    const float ROOM_HEIGHT = 3.1f;
    const float OUTSIDE_REACH = 1000;
    /// <summary>
    /// With the half height below, an opening reaches from 0.25 m under the storey's floor line to
    /// 3.05 m above it.
    /// </summary>
    const float OPENING_MIDDLE = 1.4f;
    const float OPENING_HALF_HEIGHT = 1.65f;
    const float REACH_INTO_DOOR_GAP = 0.2f;
    const float SLAB_THICKNESS = 0.2f;

    readonly NativeList<ushort> links = heap.NewList<ushort>();

    public NativeList<RoomRecord> rooms { get; } = heap.NewList<RoomRecord>();

    public NativeList<PortalRecord> portals { get; } = heap.NewList<PortalRecord>();

    public ReadOnlySpan<ushort> PortalsOf(int room) => links.span.Slice(rooms[room].firstLink, rooms[room].linkCount);

    public void Generate()
    {
        rooms.Clear();
        portals.Clear();
        grid.ForgetRooms();
        // Must be the first record, since OUTSIDE is its index. The loop over rooms starts one
        // past it, so its default cells are not searched for openings.
        rooms.Add(new RoomRecord(new Box(new(-OUTSIDE_REACH, 0, 0), new(OUTSIDE_REACH, 0, 0)), default));
        for (var storey = 0; storey < grid.size.j; storey++)
            new RoomCover(this, grid, storey).Run();

        AddDoorPortals();
        for (ushort room = OUTSIDE + 1; room < rooms.count; room++)
        {
            // Looking only towards -z and -x finds each shared side once, from the room on its +z
            // or +x side, which becomes room A.
            AddOpenings(room, along: Cell.PLUS_X, across: Cell.MINUS_Z);
            AddOpenings(room, along: Cell.PLUS_Z, across: Cell.MINUS_X);
            new StairwellCover(this, grid, room).Run();
        }
        LinkRoomsToPortals();
    }

    /// <summary>Adds a portal for each stretch of one side of the room where it meets one other room with no wall between.</summary>
    void AddOpenings(ushort room, Cell along, Cell across)
    {
        var (first, last) = rooms[room].cells;
        var length = 1 + (along.i != 0 ? last.i - first.i : last.k - first.k);
        foreach (var (start, end, neighbour) in Runs.Of(length, n => Neighbour(first + along * n)))
        {
            if (neighbour is null)
                continue;

            // A stretch that borders a door's roomless cells is widened towards them. Stretch 0 to
            // 3 with such a gap before it runs from -0.2 to 3, so its middle is 1.4 and its half
            // length 1.6.
            var from = start - (IsBetweenDoorGaps(first + along * (start - 1)) ? REACH_INTO_DOOR_GAP : 0);
            var to = end + (IsBetweenDoorGaps(first + along * end) ? REACH_INTO_DOOR_GAP : 0);
            var center = grid.CornerOf(first) + along.direction * ((from + to) / 2) + Vector3.UnitY * OPENING_MIDDLE;
            var extents = along.direction * ((to - from) / 2) + Vector3.UnitY * OPENING_HALF_HEIGHT;
            portals.Add(new PortalRecord(Box.Around(center, extents), room, neighbour.Value));
        }

        // One side's wall mark is enough, as SetWall writes both. A door gap counts as no room, so
        // it gives null and breaks the stretch.
        ushort? Neighbour(Cell cell) => !grid.HasWall(cell, across) && grid.HasRoom(cell + across) ? grid.RoomOf(cell + across) : null;

        bool IsBetweenDoorGaps(Cell cell) => grid.RoomOf(cell) == Grid.DOOR_GAP && grid.RoomOf(cell + across) == Grid.DOOR_GAP;
    }

    void LinkRoomsToPortals()
    {
        links.Clear();
        for (var room = 0; room < rooms.count; room++)
        {
            var first = links.count;
            for (ushort portal = 0; portal < portals.count; portal++)
            {
                if (portals[portal].roomA == room || portals[portal].roomB == room)
                    links.Add(portal);
            }
            rooms[room] = rooms[room] with { firstLink = first, linkCount = links.count - first };
        }
    }

    sealed class RoomCover(FloorPlan plan, Grid grid, int storey) : RectangleCover(grid.Storey(storey))
    {
        protected override bool seedsInCorridors => false;

        protected override bool IsFree(Cell cell) => !grid.HasRoom(cell) && grid.IsInside(cell);

        protected override bool IsBlocked(Cell cell, Cell towards) => grid.HasWall(cell, towards) || grid.HasRoom(cell + towards);

        protected override bool CanSpread(Cell seed, Cell from, Cell towards) => area.Contains(from + towards) && !IsBlocked(from, towards);

        protected override bool CanTurnCorner(Cell seed, Cell corner, Cell alongX, Cell alongZ) =>
            CanSpread(seed, corner + alongX, alongZ) && CanSpread(seed, corner + alongZ, alongX);

        protected override void Take(Cell seed, CellRange rectangle)
        {
            // The count is the index the record gets below, so the cells are numbered before it is
            // added. Numbered cells are no longer free, which lets Run come to an end.
            foreach (var cell in rectangle)
                grid.SetRoom(cell, (ushort)plan.rooms.count);
            var box = new Box(grid.CornerOf(rectangle.first), grid.CornerOf(rectangle.last) + new Vector3(1, ROOM_HEIGHT, 1));
            plan.rooms.Add(new RoomRecord(box, rectangle));
        }
    }

    /// <summary>Joins a room to those under the holes in its floor.</summary>
    sealed class StairwellCover(FloorPlan plan, Grid grid, ushort room) : RectangleCover(plan.rooms[room].cells)
    {
        /// <summary>
        /// Does the job that room numbers do in RoomCover: without it a joined hole would stay free
        /// and be taken again.
        /// </summary>
        readonly HashSet<Cell> covered = [];

        /// <summary>
        /// A cell blocked on two opposite sides only has no direction to grow in, so as a seed it
        /// gives a one-cell rectangle, unless an earlier seed has taken it.
        /// </summary>
        protected override bool seedsInCorridors => true;

        protected override bool IsFree(Cell cell) => IsHole(cell) && grid.HasRoom(cell.below);

        protected override bool IsBlocked(Cell cell, Cell towards) => !IsHole(cell + towards);

        /// <summary>
        /// A portal names one room below, so the rectangle stops where the room underneath changes.
        /// </summary>
        protected override bool CanSpread(Cell seed, Cell from, Cell towards) =>
            IsHole(from + towards) && grid.RoomOf((from + towards).below) == grid.RoomOf(seed.below);

        protected override bool CanTurnCorner(Cell seed, Cell corner, Cell alongX, Cell alongZ) => area.Contains(corner + alongX + alongZ);

        protected override void Take(Cell seed, CellRange rectangle)
        {
            foreach (var cell in rectangle)
                covered.Add(cell);

            var drop = Vector3.UnitY * SLAB_THICKNESS;
            var box = new Box(grid.CornerOf(rectangle.first) - drop, grid.CornerOf(rectangle.last + new Cell(1, 0, 1)) - drop);
            plan.portals.Add(new PortalRecord(box, room, grid.RoomOf(seed.below)));
        }

        bool IsHole(Cell cell) => area.Contains(cell) && !grid.Has(cell, Marks.BaseFloor) && !covered.Contains(cell);
    }
}

static class Runs
{
    /// <summary>Splits 0..count into stretches over which the value stays the same. An end is one past its stretch.</summary>
    public static IEnumerable<(int start, int end, T value)> Of<T>(int count, Func<int, T> valueAt)
    {
        for (int start = 0, end = 1; start < count; start = end++)
        {
            // The value that ends a stretch is asked for again as the next one's start, so valueAt
            // must repeat its answer. Values A, A, B give (0, 2, A) and (2, 3, B).
            var value = valueAt(start);
            while (end < count && EqualityComparer<T>.Default.Equals(value, valueAt(end)))
                end++;
            yield return (start, end, value);
        }
    }
}

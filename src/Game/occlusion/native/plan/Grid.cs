using static FreshCoat.NativeOcclusion.Ground;

namespace FreshCoat.NativeOcclusion;

[Flags]
enum Marks : byte
{
    None = 0,
    WallPlusZ = 0x01,
    WallMinusZ = 0x02,
    WallMinusX = 0x04,
    WallPlusX = 0x08,
    BaseFloor = 0x10,
    FloorAt1m = 0x20,
    FloorAt2m = 0x40,
    Ceiling = 0x80,
    AnyFloor = BaseFloor | FloorAt1m | FloorAt2m,
}

/// <summary>The house as cells one metre square and one storey high, each with its wall and floor marks and its room.</summary>
sealed class Grid
{
    public const float STOREY_HEIGHT = 3.2f;
    public const float STOREYS_PER_METRE = 0.3125f;
    public const ushort NO_ROOM = 0xFFFF;

    /// <summary>A cell beside a door or window that belongs to no room.</summary>
    public const ushort DOOR_GAP = 0xFFFE;

    // Sinks the storey boundary so that a ceiling 3 m up still belongs to the storey under it.
    const float FLOOR_STOREY_BIAS = 0.484375f;

    readonly NativeList<Marks> marks;
    readonly NativeList<ushort> rooms;
    readonly Vector3 offset;

    public Grid(NativeHeap heap, Vector3 offset, IVec3 requested)
    {
        // A spare cell on each side keeps every real cell's neighbours inside the grid.
        size = new Cell(requested.x + 2, requested.y, requested.z + 2);
        origin = offset - new Vector3(1, 0, 1);
        cells = new CellRange(default, size - new Cell(1, 1, 1));
        this.offset = offset;
        marks = heap.NewList<Marks>(size.i * size.j * size.k);
        rooms = heap.NewList<ushort>(marks.count);
        ForgetRooms();
    }

    public Cell size { get; }

    public Vector3 origin { get; }

    public CellRange cells { get; }

    public CellRange Storey(int j) => new(cells.first with { j = j }, cells.last with { j = j });

    public int StoreyAt(float y) => (int)MathF.Floor((y - origin.Y) * STOREYS_PER_METRE);

    public Cell CellAt(Vector3 point) => new((int)MathF.Floor(point.X - origin.X), StoreyAt(point.Y), (int)MathF.Floor(point.Z - origin.Z));

    public Vector3 CornerOf(Cell cell) => origin + new Vector3(cell.i, cell.j * STOREY_HEIGHT, cell.k);

    public bool Has(Cell cell, Marks any) => (MarksOf(cell) & any) != 0;

    public bool HasWall(Cell cell, Cell towards) => Has(cell, WallTowards(towards));

    public Marks MarksNear(Vector3 position)
    {
        var p = position - origin;
        return MarksOf(new Cell(Round(p.X), Round(p.Y * STOREYS_PER_METRE), Round(p.Z)));
    }

    public ushort RoomOf(Cell cell) => cells.Contains(cell) ? rooms[IndexOf(cell)] : NO_ROOM;

    public bool HasRoom(Cell cell) => RoomOf(cell) < DOOR_GAP;

    public void SetRoom(Cell cell, ushort room)
    {
        if (cells.Contains(cell))
            rooms[IndexOf(cell)] = room;
    }

    public void ForgetRooms() => rooms.span.Fill(NO_ROOM);

    /// <summary>Whether the cell has a floor, or is open down to one as a stairwell is. The air above a ceiling is outside.</summary>
    public bool IsInside(Cell cell)
    {
        while (!Has(cell, Marks.AnyFloor))
        {
            cell = cell.below;
            if (cell.j < 0 || Has(cell, Marks.Ceiling))
                return false;
        }
        return true;
    }

    public void SetWall(Vector3 position, float yaw, bool present)
    {
        var p = position - offset;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(yaw));
        var shift = 0.5f - (cos + sin) / 2;
        var cell = new Cell(Round(p.X + shift), Round(p.Y * STOREYS_PER_METRE), Round(p.Z + shift));
        SetWall(cell, new Cell(Round(cos), 0, Round(sin)), present);
    }

    /// <summary>Marks or clears the wall between a cell and its neighbour, on both sides.</summary>
    public void SetWall(Cell cell, Cell towards, bool present)
    {
        var wall = WallTowards(towards);
        Mark(cell, wall, present);
        Mark(cell + towards, WallTowards(towards * -1), present);
    }

    public void AddFloor(Vector3 position, float yaw)
    {
        var height = position.Y - origin.Y;
        var storey = Round(height * STOREYS_PER_METRE - FLOOR_STOREY_BIAS);
        var mark = Round(height - storey * STOREY_HEIGHT) switch
        {
            0 => Marks.BaseFloor,
            1 => Marks.FloorAt1m,
            2 => Marks.FloorAt2m,
            _ => Marks.Ceiling,
        };

        // A tile's pivot is one of its corners.
        var middle = position + Vector3.Transform(new Vector3(-0.5f, 0, -0.5f), Matrix4x4.CreateRotationY(float.DegreesToRadians(yaw)));
        Mark(CellAt(middle) with { j = storey }, mark, true);
    }

    static Marks WallTowards(Cell step) => step switch
    {
        { k: < 0 } => Marks.WallMinusZ,
        { k: > 0 } => Marks.WallPlusZ,
        { i: < 0 } => Marks.WallMinusX,
        _ => Marks.WallPlusX,
    };

    Marks MarksOf(Cell cell) => cells.Contains(cell) ? marks[IndexOf(cell)] : Marks.None;

    void Mark(Cell cell, Marks mark, bool present)
    {
        if (cells.Contains(cell))
            marks[IndexOf(cell)] = present ? MarksOf(cell) | mark : MarksOf(cell) & ~mark;
    }

    int IndexOf(Cell cell) => cell.i + (cell.k + size.k * cell.j) * size.i;
}

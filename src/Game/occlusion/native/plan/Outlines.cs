using static FreshCoat.NativeOcclusion.Cell;

namespace FreshCoat.NativeOcclusion;

/// <summary>A stretch of the outline with a door or window in it.</summary>
readonly record struct Hole(Vector2 from, Vector2 to);

/// <summary>The outside of each storey as a counter-clockwise polygon in the ground plane, with its openings and its hull.</summary>
sealed class Outlines(NativeHeap heap, Grid grid)
{
    // Just inside the outer skin, which stands half a metre outside the rooms.
    const float SKIN = 0.495f;
    const int MOST_POINTS = 101;
    const float HULL_TOLERANCE = 0.001f;
    const float HOLE_REACH = 0.5f;

    readonly NativeList<Vector2> points = heap.NewList<Vector2>();
    readonly NativeList<bool> onHull = heap.NewList<bool>();
    readonly NativeList<Hole> holes = heap.NewList<Hole>();
    readonly NativeList<(Range points, Range holes)> storeys = heap.NewList<(Range, Range)>(grid.size.j);

    public ReadOnlySpan<Hole> allHoles => holes.span;

    public ReadOnlySpan<Vector2> Points(int storey) => storey < storeys.count ? points.span[storeys[storey].points] : [];

    public ReadOnlySpan<bool> HullFlags(int storey) => onHull.span[storeys[storey].points];

    /// <summary>The first opening of the storey that the point stands beside.</summary>
    public Hole? HoleBeside(Vector2 point, int storey)
    {
        foreach (var hole in storey >= 0 && storey < storeys.count ? holes.span[storeys[storey].holes] : [])
        {
            var (line, q) = (hole.to - hole.from, point - hole.from);
            var along = Vector2.Dot(q, line.unit);
            if (along >= 0 && along <= line.Length() && MathF.Abs(Vector2.Dot(q, line.unit.left)) <= HOLE_REACH)
                return hole;
        }
        return null;
    }

    public void Generate()
    {
        points.Clear();
        onHull.Clear();
        holes.Clear();
        for (var storey = 0; storey < storeys.count; storey++)
        {
            var (firstPoint, firstHole) = (points.count, holes.count);
            Trace(storey);
            var outline = points.span[firstPoint..];
            for (var n = 0; n < outline.Length; n++)
                AddHoles(outline[n], outline[(n + 1) % outline.Length]);

            onHull.Resize(points.count);
            FlagHull(outline, onHull.span[firstPoint..]);
            storeys[storey] = (firstPoint..points.count, firstHole..holes.count);
        }
    }

    void Trace(int storey)
    {
        foreach (var cell in grid.Storey(storey))
        {
            if (grid.IsInside(cell))
            {
                TraceFrom(cell);
                return;
            }
        }
    }

    /// <summary>Walks the cells' corners with the inside on the left. A corner goes by the name of the cell on its +x, +z side.</summary>
    void TraceFrom(Cell start)
    {
        var limit = points.count + MOST_POINTS;
        var (corner, heading) = (start, PLUS_X);
        AddPoint(start, MINUS_Z, heading);
        for (corner += heading; corner != start && points.count < limit; corner += heading)
        {
            var left = LeftOf(heading);
            var turned = !grid.IsInside(CellBetween(corner, heading, left)) ? left
                : grid.IsInside(CellBetween(corner, heading, left * -1)) ? left * -1
                : heading;
            if (turned != heading)
                AddPoint(corner, heading, turned);
            heading = turned;
        }
    }

    void AddPoint(Cell corner, Cell arriving, Cell leaving) =>
        points.Add((grid.CornerOf(corner) - (LeftOf(arriving) + LeftOf(leaving)).direction * SKIN).onGround);

    void AddHoles(Vector2 from, Vector2 to)
    {
        var direction = (to - from).unit;
        var lastCell = (int)(Vector2.Distance(from, to) - 0.9f);
        if (lastCell < 1)
            return;

        // Every storey reads the ground storey's door gaps.
        var start = from + direction / 2;
        foreach (var (first, end, isGap) in Runs.Of(lastCell + 1, n => IsDoorGap(start + direction * (n + 0.5f))))
        {
            if (isGap)
                holes.Add(new Hole(start + direction * first, start + direction * end));
        }
    }

    bool IsDoorGap(Vector2 point) => grid.RoomOf(grid.CellAt(new Vector3(point.X, 0, point.Y)) with { j = 0 }) == Grid.DOOR_GAP;

    static void FlagHull(ReadOnlySpan<Vector2> outline, Span<bool> flags)
    {
        for (int last = 0, next = 0; next < outline.Length; next++)
        {
            if (next == 0 || IsHullEdge(outline, outline[last], outline[next]))
                (flags[next], last) = (true, next);
        }
    }

    static bool IsHullEdge(ReadOnlySpan<Vector2> outline, Vector2 from, Vector2 to)
    {
        var outwards = (to - from).unit.right;
        foreach (var point in outline)
        {
            if (Vector2.Dot(outwards, point - from) > HULL_TOLERANCE)
                return false;
        }
        return true;
    }

    static Cell LeftOf(Cell heading) => new(-heading.k, 0, heading.i);

    /// <summary>The one of a corner's four cells that lies between two directions.</summary>
    static Cell CellBetween(Cell corner, Cell a, Cell b) => corner + new Cell(Math.Min(a.i + b.i, 0), 0, Math.Min(a.k + b.k, 0));
}

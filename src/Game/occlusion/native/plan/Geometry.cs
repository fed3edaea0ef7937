namespace FreshCoat.NativeOcclusion;

readonly record struct Box(Vector3 min, Vector3 max)
{
    public Vector3 center => (min + max) / 2;

    public Vector3 size => max - min;

    public Vector3 extents => size / 2;

    public static Box Of(in AABB box) => new(box.min, box.max);

    public static Box Around(Vector3 center, Vector3 extents) => new(center - extents, center + extents);
}

/// <summary>A cell of the grid, or a step between cells: i along x, j the storey, k along z.</summary>
readonly record struct Cell(int i, int j, int k)
{
    public static readonly Cell PLUS_X = new(1, 0, 0), MINUS_X = new(-1, 0, 0), PLUS_Z = new(0, 0, 1), MINUS_Z = new(0, 0, -1);

    public Cell below => this with { j = j - 1 };

    public Vector3 direction => new(i, j, k);

    public static Cell operator +(Cell a, Cell b) => new(a.i + b.i, a.j + b.j, a.k + b.k);

    public static Cell operator -(Cell a, Cell b) => new(a.i - b.i, a.j - b.j, a.k - b.k);

    public static Cell operator *(Cell step, int times) => new(step.i * times, step.j * times, step.k * times);
}

/// <summary>The cells from the first to the last, both included.</summary>
readonly record struct CellRange(Cell first, Cell last)
{
    public static CellRange Spanning(Cell a, Cell b) => new(
        new Cell(Math.Min(a.i, b.i), Math.Min(a.j, b.j), Math.Min(a.k, b.k)),
        new Cell(Math.Max(a.i, b.i), Math.Max(a.j, b.j), Math.Max(a.k, b.k)));

    public bool Contains(Cell cell) =>
        cell.i >= first.i && cell.i <= last.i && cell.j >= first.j && cell.j <= last.j && cell.k >= first.k && cell.k <= last.k;

    /// <summary>Storey by storey, row by row, with x running fastest.</summary>
    public Enumerator GetEnumerator() => new(this);

    public struct Enumerator(CellRange range)
    {
        // foreach finds the enumerator's item by this name.
#pragma warning disable IDE1006
        public Cell Current { get; private set; } = range.first + Cell.MINUS_X;
#pragma warning restore IDE1006

        public bool MoveNext()
        {
            var (i, j, k) = Current;
            Current = i < range.last.i ? new(i + 1, j, k)
                : k < range.last.k ? new(range.first.i, j, k + 1)
                : new(range.first.i, j + 1, range.first.k);
            return range.Contains(Current);
        }
    }
}

/// <summary>Work in the ground plane, where a <see cref="Vector2"/> holds x and z.</summary>
static class Ground
{
    extension(Vector3 point)
    {
        public Vector2 onGround => new(point.X, point.Z);
    }

    extension(Vector2 v)
    {
        public Vector2 unit => v == Vector2.Zero ? v : v / v.Length();

        public Vector2 left => new(-v.Y, v.X);

        public Vector2 right => new(v.Y, -v.X);
    }

    /// <summary>The nearest integer, with halves going away from zero.</summary>
    public static int Round(float value) => (int)MathF.Round(value, MidpointRounding.AwayFromZero);
}

static class Directions
{
    extension(Vector3 v)
    {
        /// <summary>The same direction at length 1, or zero for the zero vector, which has none.</summary>
        public Vector3 unit => v == Vector3.Zero ? v : v / v.Length();
    }
}

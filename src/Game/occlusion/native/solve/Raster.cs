namespace FreshCoat.NativeOcclusion;

/// <summary>Pixels from (x0, y0) up to but not including (x1, y1).</summary>
readonly record struct ScreenRect(int x0, int y0, int x1, int y1)
{
    public static readonly ScreenRect EMPTY = new(100, 100, 0, 0);

    public ScreenRect Intersect(ScreenRect other) =>
        new(Math.Max(x0, other.x0), Math.Max(y0, other.y0), Math.Min(x1, other.x1), Math.Min(y1, other.y1));
}

/// <summary>The pixels of a rectangle that hold one id: what can be seen through a chain of portals.</summary>
readonly record struct Aperture(ScreenRect rect, ushort id);

/// <summary>A small picture of the view in which each pixel holds the id of the portal that it looks through. Row 0 is the bottom.</summary>
sealed class Raster(NativeHeap heap, int width, int height)
{
    const int MOST_VERTICES = 16;
    const float FARTHEST_PIXEL = 1 << 28;

    public NativeList<ushort> pixels { get; } = heap.NewList<ushort>(width * height);

    public int width { get; } = width;

    public int height { get; } = height;

    public Aperture wholeScreen => new(new ScreenRect(0, 0, width, height), 0);

    public bool Shows(ScreenRect rect, Aperture aperture)
    {
        rect = rect.Intersect(aperture.rect);
        for (var y = rect.y0; y < rect.y1; y++)
        {
            if (Row(rect, y).Contains(aperture.id))
                return true;
        }
        return false;
    }

    /// <summary>Gives an aperture's pixels back to its parent, so that its siblings can be drawn there.</summary>
    public void Refill(Aperture aperture, ushort parentId)
    {
        for (var y = aperture.rect.y0; y < aperture.rect.y1; y++)
            Row(aperture.rect, y).Replace(aperture.id, parentId);
    }

    /// <summary>Draws a convex polygon onto the parent's pixels. Gives nothing if no pixel was written.</summary>
    public Aperture? Draw(ReadOnlySpan<Vector3> polygon, View view, Aperture parent, ushort id)
    {
        Span<IVec2> vertices = stackalloc IVec2[MOST_VERTICES];
        vertices = vertices[..ClipAndProject(polygon, view, vertices)];
        if (vertices.Length < 3)
            return null;

        var rect = BoundsOf(vertices).Intersect(parent.rect);
        Span<Edge> edges = stackalloc Edge[MOST_VERTICES];
        edges = edges[..EdgesOf(vertices, edges)];

        var written = false;
        for (var y = rect.y0; y < rect.y1; y++)
        {
            var row = Row(rect, y);
            for (var x = 0; x < row.Length; x++)
            {
                if ((parent.id == 0 || row[x] == parent.id) && Encloses(edges, rect.x0 + x, y))
                    (row[x], written) = (id, true);
            }
        }
        return written ? new Aperture(rect, id) : null;
    }

    Span<ushort> Row(ScreenRect rect, int y) => rect.x1 > rect.x0 ? pixels.span.Slice(y * width + rect.x0, rect.x1 - rect.x0) : [];

    int ClipAndProject(ReadOnlySpan<Vector3> polygon, View view, Span<IVec2> vertices)
    {
        var count = 0;
        var previous = polygon[^1];
        foreach (var vertex in polygon)
        {
            float before = DepthPastNear(previous), now = DepthPastNear(vertex);
            if (before >= 0 != now >= 0)
                vertices[count++] = Project(Vector3.Lerp(previous, vertex, before / (before - now)), view);
            if (now >= 0)
                vertices[count++] = Project(vertex, view);
            previous = vertex;
        }
        return count;

        float DepthPastNear(Vector3 point) => Vector3.Dot(point - view.position, view.forward) - view.near;
    }

    IVec2 Project(Vector3 point, View view)
    {
        var clip = Vector4.Transform(point, view.viewProjection);
        return new IVec2(ToPixel(clip.X / clip.W, width), ToPixel(clip.Y / clip.W, height));

        static int ToPixel(float device, int size) =>
            Ground.Round(Math.Clamp(size * (device / 2 + 0.5f) - 0.5f, -FARTHEST_PIXEL, FARTHEST_PIXEL));
    }

    static ScreenRect BoundsOf(ReadOnlySpan<IVec2> vertices)
    {
        var (x0, y0, x1, y1) = (int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
        foreach (var (x, y) in vertices)
            (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x), Math.Max(y1, y));
        return new ScreenRect(x0 - 1, y0 - 1, x1 + 1, y1 + 1);
    }

    static int EdgesOf(ReadOnlySpan<IVec2> vertices, Span<Edge> edges)
    {
        var count = 0;
        var from = vertices[^1];
        foreach (var to in vertices)
        {
            // Two vertices on one pixel make an edge with no sides, which would shut out a whole clockwise polygon.
            long a = to.y - from.y, b = from.x - to.x;
            if (from != to)
                edges[count++] = new Edge(a, b, -(a * to.x + b * to.y));
            from = to;
        }
        return count;
    }

    static bool Encloses(ReadOnlySpan<Edge> edges, int x, int y)
    {
        var side = !edges.IsEmpty && edges[0].IsPositiveAt(x, y);
        for (var n = 1; n < edges.Length; n++)
        {
            if (edges[n].IsPositiveAt(x, y) != side)
                return false;
        }
        return true;
    }

    readonly record struct Edge(long a, long b, long c)
    {
        public bool IsPositiveAt(int x, int y) => a * x + b * y + c >= 0;
    }
}

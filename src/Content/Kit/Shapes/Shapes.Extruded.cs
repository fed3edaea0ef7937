namespace FreshCoat.Content;

public static partial class Shapes
{
    /// <summary>
    /// An outline in x and y given a thickness, half to each side of z = 0. It may be concave, but must not cross itself.
    /// </summary>
    public static Shape Extrude(Contour outline, double depth, double bevel = 0.004)
    {
        bool runsClockwise = outline.Points.Select((point, i) => Turning(Vector3.Zero, point, outline.Closed()[i + 1])).Sum() < 0;
        var rim = new Contour(runsClockwise ? Enumerable.Reverse(outline.Points) : outline.Points, isClosed: true);
        float half = (float)depth / 2;
        float chamfer = MathF.Min((float)bevel, half * 0.9f);
        var inset = rim.Points.Select((point, i) => point - Mitre(rim, i) * chamfer).ToArray();
        var edge = rim.Shaded();

        var solid = new Geometry().Net(edge.Count, 2, (i, side) => OnEdge(i, side * 2 - 1));
        foreach (int side in (int[])[-1, 1])
        {
            int first = solid.Vertices.Count;
            solid.Vertices.AddRange(inset.Select(point => OnFace(point, side)));
            foreach (var (a, b, c) in Triangulate(inset))
                solid.Triangle(first + a, first + b, first + c);
            if (chamfer > 0)
                solid.Net(edge.Count, 2, (i, row) => row == 0 ? OnEdge(i, side) : OnChamfer(i, side));
        }
        return new(solid);

        Vertex OnEdge(int i, int side) =>
            new(edge[i].Position with { Z = side * (half - chamfer) }, edge[i].Normal, edge[i].Uv with { Y = side * half });

        Vertex OnChamfer(int i, int side) =>
            OnFace(inset[Array.IndexOf(rim.Points, edge[i].Position)], side) with { Uv = edge[i].Uv with { Y = side * (half + chamfer) } };

        Vertex OnFace(Vector3 point, int side) => new(point with { Z = side * half }, Vector3.UnitZ * side, new(point.X, point.Y));
    }

    /// <summary>An outline laid flat (its y becomes z) and given a height: a table top, a rug, a worktop.</summary>
    public static Shape Slab(Contour outline, double height, double bevel = EdgeBevel) =>
        Extrude(outline, height, bevel).Tilt(90).Up(height / 2);

    /// <summary>A rectangular slab with rounded corners.</summary>
    public static Shape Slab(double width, double height, double depth, double corner) =>
        Slab(Contour.Rectangle(width, depth).Rounded(corner, 4), height);

    /// <summary>The way out from a corner, long enough to move both of its sides by one unit.</summary>
    static Vector3 Mitre(Contour rim, int i)
    {
        var before = Geometry.Unit(Contour.RightOf(rim[i] - rim[i - 1]));
        var after = Geometry.Unit(Contour.RightOf(rim[i + 1] - rim[i]));
        return (before + after) / MathF.Max(0.3f, 1 + Vector3.Dot(before, after));
    }

    static float Turning(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a).Z;

    /// <summary>Clips ears off an anticlockwise polygon, the shortest cut first, which keeps the triangles plump.</summary>
    static IEnumerable<(int, int, int)> Triangulate(Vector3[] points)
    {
        var left = Enumerable.Range(0, points.Length).ToList();
        while (left.Count >= 3)
        {
            var ear = left.Select((corner, i) => (A: left[(i + left.Count - 1) % left.Count], B: corner, C: left[(i + 1) % left.Count]))
                .MinBy(t => IsEar(t.A, t.B, t.C) ? Vector3.DistanceSquared(points[t.A], points[t.C]) : float.MaxValue);
            left.Remove(ear.B);
            yield return ear;
        }

        bool IsEar(int a, int b, int c) => Turning(points[a], points[b], points[c]) > 0 && !left.Any(other =>
            other != a && other != b && other != c
            && Turning(points[a], points[b], points[other]) >= 0
            && Turning(points[b], points[c], points[other]) >= 0
            && Turning(points[c], points[a], points[other]) >= 0);
    }
}

namespace FreshCoat.Content;

/// <summary>A line through points: the profile of a lathe, the outline of an extrusion (both in x and y) or the path of a tube.</summary>
public sealed class Contour(IEnumerable<Vector3> points, bool isClosed = false)
{
    /// <summary>Segments that meet at more than about 50 degrees keep a sharp edge between them.</summary>
    const float CreaseCosine = 0.64f;

    public Vector3[] Points { get; } = [.. points];
    public bool IsClosed => isClosed;

    /// <summary>The point at an index, going round a closed curve and stopping at the ends of an open one.</summary>
    public Vector3 this[int index] => Points[isClosed ? (index + Points.Length) % Points.Length : Math.Clamp(index, 0, Points.Length - 1)];

    public static Contour Through(params (double X, double Y)[] points) => new(points.Select(p => Shapes.Point(p.X, p.Y, 0)));

    public static Contour Through(params (double X, double Y, double Z)[] points) => new(points.Select(p => Shapes.Point(p.X, p.Y, p.Z)));

    public static Contour Outline(params (double X, double Y)[] points) => Through(points).Closed();

    /// <summary>A rectangle about the origin.</summary>
    public static Contour Rectangle(double width, double height) =>
        Outline((-width / 2, -height / 2), (width / 2, -height / 2), (width / 2, height / 2), (-width / 2, height / 2));

    public static Contour Ellipse(double width, double height, int sides = 24) =>
        new(Arc(0.5, 0, 360, sides).Scaled(width, height).Points.SkipLast(1), isClosed: true);

    /// <summary>Part of a circle about the origin; 0 degrees is +x and 90 is +y.</summary>
    public static Contour Arc(double radius, double from, double to, int steps = 8) => new(
        Enumerable.Range(0, steps + 1)
            .Select(i => Shapes.Radians(from + (to - from) * i / steps))
            .Select(angle => Shapes.Point(radius * Math.Cos(angle), radius * Math.Sin(angle), 0)));

    /// <summary>Carries on in straight lines through more points.</summary>
    public Contour Then(params (double X, double Y)[] more) => new([.. Points, .. Through(more).Points]);

    public Contour Scaled(double x, double y) => new(Points.Select(point => point * Shapes.Point(x, y, 1)), isClosed);

    public Contour Closed() => new(Points, isClosed: true);

    /// <summary>Replaces each corner by an arc; one step makes a chamfer.</summary>
    public Contour Rounded(double radius, int steps = 3) => radius <= 0 ? this : new(Points.SelectMany((corner, i) =>
    {
        var (back, on) = (this[i - 1] - corner, this[i + 1] - corner);
        float reach = MathF.Min((float)radius, 0.49f * MathF.Min(back.Length(), on.Length()));
        if (reach == 0)
            return [corner];

        var (entry, exit) = (corner + Geometry.Unit(back) * reach, corner + Geometry.Unit(on) * reach);
        return Enumerable.Range(0, steps + 1).Select(step => (float)step / steps)
            .Select(t => Vector3.Lerp(Vector3.Lerp(entry, corner, t), Vector3.Lerp(corner, exit, t), t));
    }), isClosed);

    /// <summary>A flowing line through the same points.</summary>
    public Contour Smooth(int steps = 3)
    {
        int count = isClosed ? Points.Length * steps : (Points.Length - 1) * steps + 1;
        return new(Enumerable.Range(0, count).Select(n => Between(n / steps, (float)(n % steps) / steps)), isClosed);

        Vector3 Between(int i, float t)
        {
            var (a, b, c, d) = (this[i - 1], this[i], this[i + 1], this[i + 2]);
            return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
        }
    }

    /// <summary>
    /// The points of a flat curve with their normals (to the right of the way it runs) and the distance covered as u.
    /// A crease appears twice; elsewhere the longer segment has more say, so a chamfer looks round beside a face that stays flat.
    /// </summary>
    internal List<Vertex> Shaded()
    {
        var shaded = new List<Vertex>();
        float distance = 0;
        for (int i = 0; i < Points.Length + (isClosed ? 1 : 0); i++)
        {
            var (before, after) = (RightOf(this[i] - this[i - 1]), RightOf(this[i + 1] - this[i]));
            distance += before.Length();
            bool isCrease = Vector3.Dot(before, after) < CreaseCosine * before.Length() * after.Length();
            Vector3[] normals = isCrease ? [before, after] : [before + after];
            shaded.AddRange(normals.Select(normal => new Vertex(this[i], Geometry.Unit(normal), new(distance, 0))));
        }
        return shaded;
    }

    internal static Vector3 RightOf(Vector3 direction) => new(direction.Y, -direction.X, 0);
}

namespace FreshCoat.Content;

/// <summary>A corner of a triangle. Texture coordinates are in metres, and wood grain runs along u.</summary>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv)
{
    public static Vertex Halfway(Vertex a, Vertex b) =>
        new((a.Position + b.Position) / 2, Geometry.Unit(a.Normal + b.Normal), (a.Uv + b.Uv) / 2);
}

/// <summary>The bare triangles behind a <see cref="Shape"/>.</summary>
public sealed class Geometry
{
    public List<Vertex> Vertices { get; } = [];
    public List<int> Indices { get; } = [];
    public Bounds Bounds => Bounds.Around([.. Vertices.Select(vertex => vertex.Position)]);

    public float Area =>
        Indices.Select(index => Vertices[index].Position).Chunk(3).Sum(p => Vector3.Cross(p[1] - p[0], p[2] - p[0]).Length() / 2);

    public static Vector3 Unit(Vector3 vector) => vector.LengthSquared() > 1e-24f ? vector / vector.Length() : Vector3.UnitY;

    public int Add(Vertex vertex)
    {
        Vertices.Add(vertex);
        return Vertices.Count - 1;
    }

    /// <summary>
    /// Winds the triangle to face the way its normals do, so no recipe has to think about order. Drops it if it has no area.
    /// </summary>
    public void Triangle(int a, int b, int c)
    {
        var (first, second, third) = (Vertices[a], Vertices[b], Vertices[c]);
        var facing = Vector3.Cross(second.Position - first.Position, third.Position - first.Position);
        if (facing.LengthSquared() < 1e-17f)
            return;

        bool agrees = Vector3.Dot(facing, first.Normal + second.Normal + third.Normal) >= 0;
        Indices.AddRange(a, agrees ? b : c, agrees ? c : b);
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Adds a net of <paramref name="columns"/> by <paramref name="rows"/> vertices.</summary>
    public Geometry Net(int columns, int rows, Func<int, int, Vertex> vertexAt)
    {
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                int added = Add(vertexAt(column, row));
                if (row > 0 && column > 0)
                    Quad(added - columns - 1, added - columns, added, added - 1);
            }
        }
        return this;
    }

    /// <summary>A copy with every vertex passed through <paramref name="change"/>.</summary>
    public Geometry Map(Func<Vertex, Vertex> change)
    {
        var copy = new Geometry();
        copy.Vertices.AddRange(Vertices.Select(change));
        for (int i = 0; i < Indices.Count; i += 3)
            copy.Triangle(Indices[i], Indices[i + 1], Indices[i + 2]);
        return copy;
    }

    public Geometry Transformed(Matrix4x4 pose)
    {
        var forNormals = Matrix4x4.Invert(pose, out var inverse) ? Matrix4x4.Transpose(inverse) : pose;
        return Map(v => new(Vector3.Transform(v.Position, pose), Unit(Vector3.TransformNormal(v.Normal, forNormals)), v.Uv));
    }

    /// <summary>A copy bent by <paramref name="warp"/>. Normals follow the bend, so creases stay sharp and curves smooth.</summary>
    public Geometry Warped(Func<Vector3, Vector3> warp) => Map(vertex =>
    {
        const float Step = 0.0005f;
        var (position, normal, uv) = vertex;
        var across = Perpendicular(normal) * Step;
        var along = Vector3.Cross(normal, across);
        var bent = Vector3.Cross(warp(position + across) - warp(position - across), warp(position + along) - warp(position - along));
        return new(warp(position), Unit(bent), uv);
    });

    public static Vector3 Perpendicular(Vector3 direction) =>
        Unit(Vector3.Cross(direction, MathF.Abs(direction.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ));
}

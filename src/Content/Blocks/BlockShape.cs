using Extent = (float From, float To);

namespace FreshCoat.Content;

/// <summary>A side of a box, by the direction in which it looks.</summary>
enum Facing { Left, Right, Up, Down, Back, Forward }

/// <summary>A block's collider, and the side of it that is the block's surface. UVs are in metres.</summary>
sealed record BlockShape(Facing Facing, Extent X, Extent Y, Extent Z)
{
    const int ArchSegments = 16;

    public Vector2 UvShift { get; init; }

    /// <summary>For a face with a shaped lower edge: its height at each distance from the left end.</summary>
    public Func<float, float>? LowerEdge { get; init; }

    public Facing[] AlsoDrawn { get; init; } = [];

    Bounds Box => Bounds.FromCorners(new(X.From, Y.From, Z.From), new(X.To, Y.To, Z.To));

    static Material Bare => field ??= new Material(Shader.Find("Tessaravon/Unlit"), MaterialCache.PLAIN_COVERING);

    public SceneObject ToTemplate(string name, BuildingBlock.Type type)
    {
        var surface = SideOfBox(Facing);
        var rim = surface.Rim();
        var mesh = ToMesh(name, [surface, .. AlsoDrawn.Select(SideOfBox)]);

        var template = new SceneObject(name) { Layer = PhysicsMasks.BuildingBlocks };
        template.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = Bare });
        template.Add(new BuildingBlock
        {
            type = type,
            surfaceCollider = template.Add(new BoxCollider { Center = Box.Center, Size = Box.Size }),
            field = BuildingBlock.FieldOfBox(Box.Size),
            uvBeg = mesh.Uvs.Aggregate(Vector2.Min),
            uvEnd = mesh.Uvs.Aggregate(Vector2.Max),
            outlinerVertices = [.. rim, rim[0]],
        });
        return template;
    }

    /// <summary>The normal of a side and the directions in which u and v grow on it.</summary>
    static (Vector3 Normal, Vector3 U, Vector3 V) AxesOf(Facing facing) => facing switch
    {
        Facing.Left => (Vector3.Left, Vector3.Back, Vector3.Up),
        Facing.Right => (Vector3.Right, Vector3.Forward, Vector3.Up),
        Facing.Up => (Vector3.Up, Vector3.Back, Vector3.Right),
        Facing.Down => (Vector3.Down, Vector3.Forward, Vector3.Right),
        Facing.Back => (Vector3.Back, Vector3.Right, Vector3.Up),
        _ => (Vector3.Forward, Vector3.Left, Vector3.Up),
    };

    Strip SideOfBox(Facing facing)
    {
        var (normal, u, v) = AxesOf(facing);
        var (across, up) = (Along(u), Along(v));
        var columns = LowerEdge is null ? 1 : ArchSegments;

        // Closer together towards the ends, where an arch is steepest.
        var places = Enumerable.Range(0, columns + 1)
            .Select(column => Maths.Mix(across.From, across.To, Maths.SmoothStep(0, 1, column / (float)columns)));
        return new Strip(facing, [.. places.Select(at => (Point(at, LowerEdge?.Invoke(at) ?? up.From), Point(at, up.To)))]);

        Vector3 Point(float atU, float atV) => normal * Along(normal).To + u * atU + v * atV;
    }

    // Read from the extents and not from the box's centre and size, so that neighbouring blocks share their corners exactly.
    Extent Along(Vector3 axis)
    {
        var (from, to) = (Vector3.Dot(axis, new(X.From, Y.From, Z.From)), Vector3.Dot(axis, new(X.To, Y.To, Z.To)));
        return (MathF.Min(from, to), MathF.Max(from, to));
    }

    Mesh ToMesh(string name, Strip[] strips)
    {
        List<(Vector3 Position, Vector3 Normal, Vector2 Uv)> vertices = [];
        List<int> indices = [];
        foreach (var strip in strips)
        {
            var (normal, u, v) = AxesOf(strip.Facing);
            foreach (var (column, (low, high)) in strip.Columns.Index())
            {
                var next = vertices.Count;
                if (column > 0)
                    indices.AddRange(next - 2, next - 1, next + 1, next - 2, next + 1, next);
                foreach (var point in (Vector3[])[low, high])
                    vertices.Add((point, normal, new Vector2(Vector3.Dot(point, u), Vector3.Dot(point, v)) + UvShift));
            }
        }

        return new Mesh(name)
        {
            Positions = [.. vertices.Select(vertex => vertex.Position)],
            Normals = [.. vertices.Select(vertex => vertex.Normal)],
            Uvs = [.. vertices.Select(vertex => vertex.Uv)],
            Indices = [.. indices],
        };
    }

    /// <summary>A flat surface as the lower and upper points of its columns, from left to right.</summary>
    sealed record Strip(Facing Facing, (Vector3 Low, Vector3 High)[] Columns)
    {
        public Vector3[] Rim() => [.. Columns.Select(column => column.Low), Columns[^1].High, Columns[0].High];
    }
}

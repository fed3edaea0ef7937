namespace FreshCoat.Game;

/// <summary>
/// A flat picture laid on a wall, such as a crack: a unit quad in its local x-y plane. It can be cut by a rectangle, so that a decal
/// over several wall blocks becomes one piece for each block, and it keeps that rectangle in its custom parameters.
/// </summary>
/// <remarks>
/// The cut rectangle lives in cut space: world units from the decal's pivot along the right and up axes of its rotation without its
/// own spin about the facing axis.
/// </remarks>
public sealed class Decal : Component
{
    const float DOUBLES_SQR_DISTANCE = 0.0001f;
    const float NO_DIRECTION = 0.00001f;
    const float SPARE_DELTA = 0.00000001f;
    const float SUPER_SMALL = 0.01f;
    static readonly Rect UNIT_QUAD = new(-0.5f, -0.5f, 1, 1);

    MeshRenderer? meshRendererValue;

    [Copied] Rect uvRectValue = Rect.Unit;

    public MeshRenderer? meshRenderer => meshRendererValue ??= Owner.Get<MeshRenderer>();

    /// <summary>The decal's own mesh; the decal's mesh renderer holds it.</summary>
    public Mesh? meshFilter => meshRenderer?.Mesh;

    /// <summary>The region of the texture sheet that the decal shows.</summary>
    public Rect uvRect
    {
        get => uvRectValue;
        set
        {
            uvRectValue = value;
            UpdateUVsFromUVRect();
        }
    }

    /// <summary>The rectangle that the decal was cut by, from the custom parameters; the unit rectangle for an object without a record.</summary>
    public Rect cutRect
    {
        get => GameObjectData.TryGetCustomParameters(Owner, out var p) ? new(p.floatParam1, p.floatParam2, p.floatParam3, p.floatParam4) : Rect.Unit;
        set => GameObjectData.UpdateCustomFloatParameters(Owner, value.X, value.Y, value.Width, value.Height);
    }

    protected override void OnCreate()
    {
        if (GameObjectData.GetGameObjectID(Owner) != GameObjectData.NO_SLOT)
            CutMesh(cutRect);
        else
            GameObjectData.AddGameObject(Owner, 0, 0, 0, 0, (string?)null);
    }

    public void CutMesh()
    {
        var cut = cutRect;
        CutMesh(cut.X, cut.Y, cut.Width, cut.Height);
    }

    void CutMesh(Rect cut) => CutMesh(cut.X, cut.Y, cut.Width, cut.Height);

    /// <summary>Keeps the part of the quad that lies inside the rectangle. A rectangle that misses the quad leaves it whole.</summary>
    public void CutMesh(float x, float y, float width, float height)
    {
        if (meshRenderer?.Mesh is not { Positions.Length: >= 4 } mesh)
            return;

        var ez = Owner.Angles.Z;
        var spin = Quaternion.Euler(0, 0, ez);
        var unspin = Quaternion.Euler(0, 0, -ez);
        var scale = Owner.LocalScale;
        Vector3 ToCut(Vector3 v) => spin * (scale * v);
        Vector3 ToMesh(Vector3 v) => unspin * v / scale;

        var quad = mesh.Positions[..4].Select(ToCut).ToArray();
        var inside = BooleanWithMeshAndQuad(quad, x, y, width, height).Select(ToMesh);
        var corners = GetPointsOfQuad(x, y, width, height).Select(ToMesh).ToArray();
        var whole = GetRectBoundOfPoints(mesh.Positions);
        var cornersInside = BooleanWithMeshAndQuad(corners, whole.X, whole.Y, whole.Width, whole.Height);

        var points = RemoveDoubles([.. inside, .. cornersInside]);
        if (points.Length < 3)
            return;

        var triangles = TriangulateLoosePoints(ref points);
        var uvs = CreateUVForPoints(points, UNIT_QUAD, uvRectValue);
        meshRenderer.Mesh = new Mesh(mesh.Name) { Positions = points, Uvs = uvs, Indices = triangles };
    }

    /// <summary>Shrinks the box collider to a speck at the middle of what is left, which only the own block's test reaches.</summary>
    public void MakeSuperSmallBoxCollider()
    {
        if (Owner.Get<BoxCollider>() is not { } box || meshFilter is not { Positions.Length: > 0 } mesh)
            return;

        var sum = Vector3.Zero;
        foreach (var p in mesh.Positions)
            sum += p;
        box.Center = sum / mesh.Positions.Length;
        box.Size = new Vector3(SUPER_SMALL);
    }

    /// <summary>Gives the whole quad's corners the region of the sheet, in the order of the quad's vertices.</summary>
    public void UpdateUVsFromUVRect()
    {
        if (meshFilter is { Positions.Length: >= 4 } mesh)
        {
            var (min, max) = (uvRectValue.Min, uvRectValue.Max);
            var uvs = mesh.Uvs.Length == mesh.Positions.Length ? mesh.Uvs.ToArray() : new Vector2[mesh.Positions.Length];
            (uvs[0], uvs[1], uvs[2], uvs[3]) = (new(max.X, max.Y), new(max.X, min.Y), new(min.X, min.Y), new(min.X, max.Y));
            mesh.Uvs = uvs;
        }
        // The record keeps the rectangle, even one read as the default, so that a save holds it.
        var cut = cutRect;
        GameObjectData.UpdateCustomFloatParameters(Owner, cut.X, cut.Y, cut.Width, cut.Height);
    }

    /// <summary>The scale of the quad that keeps the region of the sheet in its aspect.</summary>
    public Vector3 GetAspectScale()
    {
        var (a, b) = (uvRectValue.Width, uvRectValue.Height);
        if (meshRenderer?.SharedMaterial?.MainTexture is { } texture)
        {
            if (texture.Height < texture.Width)
                b *= (float)texture.Height / texture.Width;
            else
                a *= (float)texture.Width / texture.Height;
        }
        return a > b ? new Vector3(1, b / a, 1) : new Vector3(a / b, 1, 1);
    }

    public void RebuildMesh()
    {
        if (meshFilter is not { Positions.Length: >= 4 } mesh)
            return;

        var aspect = GetAspectScale();
        mesh.Positions = [.. mesh.Positions[..4].Select(p => p * aspect)];
    }

    /// <summary>The polygon's corners inside the rectangle, edges included, and its edges' crossings with the rectangle's, as loose points.</summary>
    public static Vector3[] BooleanWithMeshAndQuad(Vector3[] vertices, float x, float y, float width, float height)
    {
        var result = new List<Vector3>();
        for (var i = 0; i < vertices.Length; i++)
        {
            result.AddRange(CutLine(vertices[i], vertices[(i + 1) % vertices.Length], x, y, width, height));
            if (IsPointInsideQuad(vertices[i], x, y, width, height))
                result.Add(vertices[i]);
        }
        return [.. result];
    }

    /// <summary>Where the segment crosses the lines of the rectangle's four edges within the edges; a corner comes twice.</summary>
    public static Vector3[] CutLine(Vector3 a, Vector3 b, float x, float y, float width, float height)
    {
        var dx = b.X - a.X;
        var dy = b.Y - a.Y;
        if (dx == 0)
            dx = SPARE_DELTA;
        if (dy == 0)
            dy = SPARE_DELTA;
        var delta = new Vector3(dx, dy, b.Z - a.Z);

        var result = new List<Vector3>(4);
        foreach (var edge in (ReadOnlySpan<float>)[x, x + width])
        {
            var t = (edge - a.X) / dx;
            var along = a.Y + dy * t;
            if (t is >= 0 and <= 1 && along >= y && along <= y + height)
                result.Add(a + delta * t);
        }
        foreach (var edge in (ReadOnlySpan<float>)[y, y + height])
        {
            var t = (edge - a.Y) / dy;
            var along = a.X + dx * t;
            if (t is >= 0 and <= 1 && along >= x && along <= x + width)
                result.Add(a + delta * t);
        }
        return [.. result];
    }

    public static bool IsPointInsideQuad(Vector3 p, float x, float y, float width, float height) =>
        p.X >= x && p.X <= x + width && p.Y >= y && p.Y <= y + height;

    public static Vector3[] GetPointsOfQuad(float x, float y, float width, float height) =>
        [new(x, y, 0), new(x + width, y, 0), new(x + width, y + height, 0), new(x, y + height, 0)];

    public static Rect GetRectBoundOfPoints(IReadOnlyList<Vector3> points)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var p in points)
        {
            min = Vector2.Min(min, new(p.X, p.Y));
            max = Vector2.Max(max, new(p.X, p.Y));
        }
        return Rect.FromCorners(min, max);
    }

    /// <summary>Merges points closer than a centimetre; the last point takes the place of each one dropped. Works in place.</summary>
    public static Vector3[] RemoveDoubles(Vector3[] vertices)
    {
        var n = vertices.Length;
        for (var i = 0; i < n - 1; i++)
        {
            for (var j = i + 1; j < n;)
            {
                if (Vector3.DistanceSquared(vertices[i], vertices[j]) < DOUBLES_SQR_DISTANCE)
                    vertices[j] = vertices[--n];
                else
                    j++;
            }
        }
        return vertices[..n];
    }

    /// <summary>
    /// Orders the corners of a convex outline in a zig-zag between its two sides, starting from the leftmost, and returns them as
    /// one strip of triangles of one winding.
    /// </summary>
    public static int[] TriangulateLoosePoints(ref Vector3[] points)
    {
        var n = points.Length;
        SwapVertices(ref points[0], ref points[FindMostLeftIndex(points, 0)]);

        var up = FindBiggestDotIndex(points[0], Vector3.Up, points, out var upDot, 1);
        var down = FindBiggestDotIndex(points[0], Vector3.Down, points, out var downDot, 1);
        var flip = upDot > downDot;
        SwapVertices(ref points[1], ref points[flip ? up : down]);

        for (var k = 0; k + 2 < n - 1; k++)
        {
            var next = FindBiggestDotIndex(points[k + 1], points[k] - points[k + 1], points, out _, k + 2);
            SwapVertices(ref points[k + 2], ref points[next]);
        }

        var indices = new int[Math.Max(0, 3 * n - 6)];
        for (var j = 0; j <= n - 3; j++)
        {
            (indices[3 * j], indices[3 * j + 1], indices[3 * j + 2]) = flip ? (j + 2, j + 1, j) : (j, j + 1, j + 2);
            flip = !flip;
        }
        return indices;
    }

    public static Vector2[] CreateUVForPoints(Vector3[] points, Rect rect, Rect uvRect) =>
    [
        .. points.Select(p => new Vector2(
            uvRect.X + uvRect.Width * Maths.Clamp01((p.X - rect.X) / rect.Width),
            uvRect.Y + uvRect.Height - uvRect.Height * Maths.Clamp01((p.Y - rect.Y) / rect.Height))),
    ];

    public static int FindMostLeftIndex(Vector3[] points, int offset)
    {
        var best = offset;
        for (var i = offset + 1; i < points.Length; i++)
        {
            if (points[i].X < points[best].X)
                best = i;
        }
        return best;
    }

    /// <summary>The point at or after the offset whose direction from p lies closest to v.</summary>
    public static int FindBiggestDotIndex(Vector3 p, Vector3 v, Vector3[] points, out float dotProduct, int offset)
    {
        var best = offset;
        dotProduct = Vector3.Dot(v, Unit(points[offset] - p));
        for (var i = offset + 1; i < points.Length; i++)
        {
            var dot = Vector3.Dot(v, Unit(points[i] - p));
            if (dot > dotProduct)
                (best, dotProduct) = (i, dot);
        }
        return best;

        static Vector3 Unit(Vector3 w) => w.Length() <= NO_DIRECTION ? Vector3.Zero : w.Normalized;
    }

    public static void SwapVertices(ref Vector3 a, ref Vector3 b) => (a, b) = (b, a);
}

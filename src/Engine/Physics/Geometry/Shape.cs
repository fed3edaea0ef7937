namespace FreshCoat.Engine;

enum ShapeKind : byte { Box, Capsule, Hull, Triangle }

/// <summary>
/// A convex solid in the world: a core, rounded off by a radius. A capsule's core is a box with no width or depth, and a sphere is a
/// capsule with no length, so the exact box routines serve all three.
/// </summary>
struct Shape
{
    public ShapeKind Kind;
    public Vector3 Center;

    /// <summary>The unit axes of a box or capsule, the scaled axes of a hull, or a triangle's corners from its centre.</summary>
    public Vector3 X, Y, Z;

    /// <summary>Half the size of a box's or capsule's core along its axes.</summary>
    public Vector3 Half;

    public float Radius;

    /// <summary>How far the shape reaches from its centre along the world axes.</summary>
    public Vector3 Extents;

    /// <summary>A hull's vertices along its axes.</summary>
    public Vector3[]? Points;

    /// <summary>Where a hull's vertices are measured from, relative to its centre.</summary>
    public Vector3 PointsOrigin;

    public readonly Bounds Bounds => new(Center, Extents * 2);

    public readonly bool HasBoxCore => Kind is ShapeKind.Box or ShapeKind.Capsule;

    /// <summary>Whether this is a box that stands square to the world, as nearly all of a house does.</summary>
    public readonly bool FillsBounds => Kind == ShapeKind.Box && Vector3.Sum(Vector3.Abs(X) + Vector3.Abs(Y)) == 2;

    public static Shape Box(Vector3 center, Vector3 half, Quaternion rotation) =>
        Rounded(ShapeKind.Box, center, Vector3.Abs(half), rotation, 0);

    public static Shape Sphere(Vector3 center, float radius) => Capsule(center, 0, radius, Quaternion.Identity);

    /// <summary>A capsule along the turned y axis, whose two balls are <paramref name="halfLength"/> from the centre.</summary>
    public static Shape Capsule(Vector3 center, float halfLength, float radius, Quaternion rotation) =>
        Rounded(ShapeKind.Capsule, center, Vector3.Up * halfLength, rotation, MathF.Abs(radius));

    public static Shape Capsule(Vector3 from, Vector3 to, float radius) =>
        Capsule((from + to) / 2, Vector3.Distance(from, to) / 2, radius, Quaternion.FromTo(Vector3.Up, to - from));

    public static Shape Hull(Vector3[] points, in Matrix4x4 toWorld)
    {
        var hull = new Shape { Kind = ShapeKind.Hull, Points = points };
        (hull.X, hull.Y, hull.Z) = (toWorld.X.AsVector3(), toWorld.Y.AsVector3(), toWorld.Z.AsVector3());

        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var point in points)
            (min, max) = (Vector3.Min(min, hull.FromAxes(point)), Vector3.Max(max, hull.FromAxes(point)));
        hull.PointsOrigin = -(min + max) / 2;
        hull.Center = toWorld.Translation - hull.PointsOrigin;
        hull.Extents = (max - min) / 2;
        return hull;
    }

    public static Shape Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var (center, size) = Bounds.Around([a, b, c]);
        return new Shape { Kind = ShapeKind.Triangle, Center = center, X = a - center, Y = b - center, Z = c - center, Extents = size / 2 };
    }

    public readonly Shape Moved(Vector3 offset) => this with { Center = Center + offset };

    /// <summary>Whether the two shapes' world boxes come within the margin of each other.</summary>
    public readonly bool IsNear(in Shape other, float margin) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(Center - other.Center), Extents + other.Extents + new Vector3(margin));

    public readonly Vector3 ToAxes(Vector3 vector) => new(Vector3.Dot(vector, X), Vector3.Dot(vector, Y), Vector3.Dot(vector, Z));

    public readonly Vector3 FromAxes(Vector3 vector) => X * vector.X + Y * vector.Y + Z * vector.Z;

    /// <summary>The point of the core that lies furthest in the direction, relative to the centre.</summary>
    public readonly Vector3 Furthest(Vector3 direction)
    {
        var along = ToAxes(direction);
        return Kind switch
        {
            ShapeKind.Hull => PointsOrigin + FromAxes(FurthestPoint(along)),
            ShapeKind.Triangle => along.X >= along.Y && along.X >= along.Z ? X : along.Y >= along.Z ? Y : Z,
            _ => FromAxes(Vector3.CopySign(Half, along)),
        };
    }

    static Shape Rounded(ShapeKind kind, Vector3 center, Vector3 half, Quaternion rotation, float radius)
    {
        var axes = rotation.Matrix;
        var (x, y, z) = (axes.X.AsVector3(), axes.Y.AsVector3(), axes.Z.AsVector3());
        var extents = Vector3.Abs(x) * half.X + Vector3.Abs(y) * half.Y + Vector3.Abs(z) * half.Z + new Vector3(radius);
        return new Shape { Kind = kind, Center = center, X = x, Y = y, Z = z, Half = half, Radius = radius, Extents = extents };
    }

    readonly Vector3 FurthestPoint(Vector3 direction)
    {
        var (best, reach) = (Vector3.Zero, float.MinValue);
        foreach (var point in Points!)
        {
            if (Vector3.Dot(point, direction) is var along && along > reach)
                (best, reach) = (point, along);
        }
        return best;
    }
}

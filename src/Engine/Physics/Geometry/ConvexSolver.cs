using Jitter2.Collision;
using Jitter2.LinearMath;

namespace FreshCoat.Engine;

/// <summary>Hulls and triangles have no closed forms: this hands their cores to the collision library's iterative solvers.</summary>
static class ConvexSolver
{
    /// <summary>In metres, the solvers' fixed tolerances would blur several millimetres. They see all this much larger.</summary>
    const float Zoom = 1024;

    public static Contact Between(in Shape a, in Shape b)
    {
        JVector offset = (b.Center - a.Center) * Zoom;
        if (NarrowPhase.Collision(new Core(a), new Core(b), JQuaternion.Identity, offset, out _, out var onB, out var toB, out var depth)
            && toB.LengthSquared() > 0.5f)
            return new Contact(-depth / Zoom, -(Vector3)toB, a.Center + (Vector3)onB / Zoom);

        // The solver gives up on cores that meet and have no volume between them, such as a point in a triangle.
        var normal = b.Kind == ShapeKind.Triangle ? Vector3.Cross(b.Y - b.X, b.Z - b.X) : a.Center - b.Center;
        normal = normal == Vector3.Zero ? Vector3.Up : normal.Normalized;
        var point = b.Center + b.Furthest(normal);
        return new Contact(Vector3.Dot(a.Center + a.Furthest(-normal) - point, normal), normal, point);
    }

    public static bool Raycast(in Shape hull, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var hits = NarrowPhase.RayCast(new Core(hull), (origin - hull.Center) * Zoom, direction, out var reach, out var outwards);
        (distance, normal) = (reach / Zoom, outwards);
        return hits && distance > 0;
    }

    readonly struct Core(in Shape shape) : ISupportMappable
    {
        readonly Shape shape = shape;

        public void SupportMap(in JVector direction, out JVector result) => result = shape.Furthest(direction) * Zoom;

        public void GetCenter(out JVector point) => point = Zoom * shape.Kind switch
        {
            ShapeKind.Triangle => (shape.X + shape.Y + shape.Z) / 3,
            ShapeKind.Hull => (shape.Furthest(Vector3.One) + shape.Furthest(-Vector3.One)) / 2,
            _ => Vector3.Zero,
        };
    }
}

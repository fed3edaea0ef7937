namespace FreshCoat.Engine;

/// <summary>Where a ray or a moving shape first meets one shape. Directions have length 1.</summary>
static class Casts
{
    /// <summary>A ray that starts inside the shape, or comes at a triangle from behind, passes through.</summary>
    public static bool Ray(in Shape shape, Vector3 origin, Vector3 direction, float length, out float distance, out Vector3 normal)
    {
        var hits = shape.Kind switch
        {
            ShapeKind.Box => RayToBox(shape, origin, direction, out distance, out normal),
            ShapeKind.Capsule => RayToCapsule(shape, origin, direction, length, out distance, out normal),
            ShapeKind.Triangle => RayToTriangle(shape, origin, direction, out distance, out normal),
            _ => ConvexSolver.Raycast(shape, origin, direction, out distance, out normal),
        };
        return hits && distance <= length;
    }

    /// <summary>The nearest hit among several shapes.</summary>
    public static bool Ray(
        ReadOnlySpan<Shape> shapes, Vector3 origin, Vector3 direction, float length, out float distance, out Vector3 normal)
    {
        (distance, normal) = (length, Vector3.Zero);
        foreach (ref readonly var shape in shapes)
        {
            if (Ray(shape, origin, direction, distance, out var shapeDistance, out var shapeNormal))
                (distance, normal) = (shapeDistance, shapeNormal);
        }
        return normal != Vector3.Zero;
    }

    /// <summary>
    /// Moves a shape until only the clearance is left between it and the obstacle. One that starts closer than that is stopped at
    /// once if it heads further in, and is free to leave or to slide along.
    /// </summary>
    public static bool Sweep(
        in Shape moving, Vector3 direction, float length, in Shape obstacle, float clearance, out float distance, out Contact contact)
    {
        const int MaxAdvances = 32;
        const float Arrived = 1e-5f;
        const float Grazing = 1e-4f;

        (distance, contact) = (0, default);
        for (var advance = 0; advance < MaxAdvances; advance++)
        {
            // The obstacle lies wholly behind the plane of the contact, so it is safe to go right up to that plane.
            contact = Contact.Between(moving.Moved(direction * distance), obstacle);
            var closing = -Vector3.Dot(direction, contact.Normal);
            if (closing <= Grazing)
                return false;
            if (contact.Gap - clearance <= Arrived)
                return true;

            distance += (contact.Gap - clearance) / closing;
            if (distance > length)
                return false;
        }
        return true;
    }

    static bool RayToBox(in Shape box, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        const float EdgeWidth = 1e-4f;

        var (start, heading) = (box.ToAxes(origin - box.Center), box.ToAxes(direction));
        var toFaces = (-Vector3.CopySign(box.Half, heading) - start) / heading;

        // So that a ray down the seam of two tiles hits a top, not a side and not nothing, each face overhangs by the tolerance,
        // and at an edge the broader face wins.
        var overhang = box.Half + new Vector3(Contact.TouchTolerance);
        var thickness = 0f;
        (distance, normal) = (float.MaxValue, Vector3.Zero);
        for (var axis = 0; axis < 3; axis++)
        {
            var toFace = toFaces[axis];
            var isBetter = MathF.Abs(toFace - distance) < EdgeWidth ? box.Half[axis] < thickness : toFace < distance;
            if (toFace >= 0 && isBetter && Vector3.LessThanOrEqualAll(Vector3.Abs(start + heading * toFace).WithElement(axis, 0), overhang))
            {
                (distance, thickness) = (toFace, box.Half[axis]);
                normal = box.FromAxes(Vector3.Zero.WithElement(axis, -Maths.Sign(heading[axis])));
            }
        }

        // Adding zero turns negative zeros into plain ones.
        (distance, normal) = (distance + 0f, normal + Vector3.Zero);
        return normal != Vector3.Zero;
    }

    static bool RayToCapsule(in Shape capsule, Vector3 origin, Vector3 direction, float length, out float distance, out Vector3 normal)
    {
        var hits = Sweep(Shape.Sphere(origin, 0), direction, length, capsule, 0, out distance, out var contact);
        normal = contact.Normal;
        return hits && distance > 0;
    }

    static bool RayToTriangle(in Shape triangle, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var (a, b, c) = (triangle.X, triangle.Y, triangle.Z);
        var start = origin - triangle.Center;
        var front = Vector3.Cross(b - a, c - a);
        var closing = Vector3.Dot(direction, front);
        (distance, normal) = (Vector3.Dot(a - start, front) / closing, Vector3.Zero);
        if (!(closing < 0 && distance >= 0))
            return false;

        normal = front.Normalized;
        var point = start + direction * distance;
        return IsWithin(a, b, point, normal) && IsWithin(b, c, point, normal) && IsWithin(c, a, point, normal);

        static bool IsWithin(Vector3 from, Vector3 to, Vector3 point, Vector3 normal) =>
            Vector3.Dot(Vector3.Cross(to - from, point - from), normal) >= -Contact.TouchTolerance * Vector3.Distance(from, to);
    }
}

namespace FreshCoat.Game;

public static class BoundsExt
{
    const int CORNERS = 8;

    /// <summary>The box around both, with the second one moved by the offset first.</summary>
    public static Bounds Combine(this Bounds a, Bounds b, Vector3 bOffset = default) => a.Including(b with { Center = b.Center + bOffset });

    /// <summary>The common part. Its size is negative along an axis on which the boxes are apart.</summary>
    public static Bounds Intersection(this Bounds a, Bounds b) => Bounds.FromCorners(Vector3.Max(a.Min, b.Min), Vector3.Min(a.Max, b.Max));

    /// <summary>The eight corners from the lowest to the highest, x changing fastest and z slowest.</summary>
    public static Vector3[] GetVertices(this Bounds box)
    {
        var corners = new Vector3[CORNERS];
        box.GetVertices(corners);
        return corners;
    }

    public static void GetVertices(this Bounds box, Span<Vector3> corners, int offset = 0)
    {
        var (min, max) = (box.Min, box.Max);
        for (var i = 0; i < CORNERS; i++)
            corners[offset + i] = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
    }

    /// <summary>The corners in an order that walks along edges, with every axis no longer than the bias collapsed.</summary>
    public static Vector3[] GetVerticesWithMergeBias(this Bounds box, float bias)
    {
        List<Vector3> corners = [];
        box.GetVerticesWithMergeBias(bias, corners);
        return [.. corners];
    }

    /// <summary>Appends the same corners to a list.</summary>
    public static void GetVerticesWithMergeBias(this Bounds box, float bias, List<Vector3> corners)
    {
        var first = corners.Count;
        corners.Add(box.Min);
        for (var axis = 0; axis < 3; axis++)
        {
            if (box.Size[axis] <= bias)
                continue;

            var edge = Vector3.Zero.WithElement(axis, box.Size[axis]);
            for (var i = corners.Count - 1; i >= first; i--)
                corners.Add(corners[i] + edge);
        }
    }

    /// <summary>The first collider's box, whatever it is, grown around those of the others that are neither flat nor disabled.</summary>
    public static Bounds CalculateBounds(this IReadOnlyList<Collider> colliders) => Union(colliders, Triggers.Include);

    public static Bounds CalculateNoTriggerBounds(this IReadOnlyList<Collider> colliders) => Union(colliders, Triggers.Ignore);

    static Bounds Union(IReadOnlyList<Collider> colliders, Triggers triggers)
    {
        Bounds? union = null;
        for (var i = 0; i < colliders.Count; i++)
        {
            if (colliders[i].IsTrigger && triggers == Triggers.Ignore)
                continue;

            var box = colliders[i].Bounds;
            if (union is null)
                union = box;
            else if (!Vector3.EqualsAny(box.Size, Vector3.Zero))
                union = union.Value.Including(box);
        }
        return union ?? default;
    }
}

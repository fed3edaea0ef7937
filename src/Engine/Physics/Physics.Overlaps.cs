namespace FreshCoat.Engine;

/// <summary>
/// Questions about the running colliders on the layers of a mask. None allocates: those with many answers fill the caller's buffer,
/// as far as it goes, and return the filled part. Overlaps count touching and containment, and list the oldest collider first.
/// </summary>
public static partial class Physics
{
    public const int AllLayers = ~0;

    /// <summary>Colliders that overlap by no more than this merely touch.</summary>
    const float PenetrationTolerance = 2e-5f;

    public static Span<Collider> OverlapBox(
        Vector3 center, Vector3 halfSize, Quaternion rotation, int mask, Span<Collider> buffer, Triggers triggers = Triggers.Include) =>
        Overlap(Shape.Box(center, halfSize, rotation), mask, buffer, triggers);

    public static Span<Collider> OverlapSphere(
        Vector3 center, float radius, int mask, Span<Collider> buffer, Triggers triggers = Triggers.Include) =>
        Overlap(Shape.Sphere(center, radius), mask, buffer, triggers);

    /// <summary>The capsule is given by the centres of its two balls.</summary>
    public static Span<Collider> OverlapCapsule(
        Vector3 from, Vector3 to, float radius, int mask, Span<Collider> buffer, Triggers triggers = Triggers.Include) =>
        Overlap(Shape.Capsule(from, to, radius), mask, buffer, triggers);

    /// <summary>
    /// Whether two colliders would overlap by more than a touch if their objects had these poses, and the least move that frees the
    /// first. Layers, triggers and switches do not matter. For a mesh, the move is the one out of the deepest triangle.
    /// </summary>
    public static bool Penetration(
        Collider a, Vector3 positionA, Quaternion rotationA, Collider b, Vector3 positionB, Quaternion rotationB, out Push push)
    {
        var placementA = new Placement(positionA, rotationA, a.Owner.WorldScale);
        var placementB = new Placement(positionB, rotationB, b.Owner.WorldScale);
        push = default;
        for (var i = 0; i < a.PartCount; i++)
        {
            var partA = a.PartAt(i, placementA);
            for (var j = 0; j < b.PartCount; j++)
            {
                var partB = b.PartAt(j, placementB);
                if (!partA.IsNear(partB, -PenetrationTolerance))
                    continue;

                var contact = Contact.Between(partA, partB);
                if (-contact.Gap > MathF.Max(push.Depth, PenetrationTolerance))
                    push = new Push(contact.Normal, -contact.Gap);
            }
        }
        return push.Depth > 0;
    }

    internal static Span<Collider> Overlap(scoped in Shape shape, int mask, Span<Collider> buffer, Triggers triggers)
    {
        var candidates = ColliderIndex.Near(shape.Bounds, mask, triggers);
        var count = 0;
        foreach (var collider in candidates)
        {
            if (collider.Touches(shape))
                candidates[count++] = collider;
        }

        candidates[..count].Sort(static (a, b) => a.Id.CompareTo(b.Id));
        return Fill(buffer, candidates[..count]);
    }

    static Span<T> Fill<T>(Span<T> buffer, ReadOnlySpan<T> results)
    {
        buffer = buffer[..Math.Min(buffer.Length, results.Length)];
        results[..buffer.Length].CopyTo(buffer);
        return buffer;
    }
}

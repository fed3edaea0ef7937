using System.Runtime.InteropServices;

namespace FreshCoat.Engine;

// A ray passes through a collider that it starts in. Directions need not have length 1; a zero direction hits nothing.
public static partial class Physics
{
    static readonly List<RayHit> hits = [];

    /// <summary>The nearest hit within the length; of two equally near, the older collider.</summary>
    public static bool Raycast(
        Vector3 origin, Vector3 direction, float length, int mask, out RayHit hit, Triggers triggers = Triggers.Include)
    {
        hit = default;
        return !RaycastAll(origin, direction, length, mask, new Span<RayHit>(ref hit), triggers).IsEmpty;
    }

    public static bool Raycast(Ray ray, float length, int mask, out RayHit hit, Triggers triggers = Triggers.Include) =>
        Raycast(ray.Origin, ray.Direction, length, mask, out hit, triggers);

    /// <summary>One hit for each collider within the length, nearest first.</summary>
    public static Span<RayHit> RaycastAll(
        Vector3 origin, Vector3 direction, float length, int mask, Span<RayHit> buffer, Triggers triggers = Triggers.Include)
    {
        if (direction.Normalized == Vector3.Zero)
            return [];

        foreach (var collider in ColliderIndex.Along(origin, direction.Normalized, mask, triggers))
        {
            if (collider.Raycast(origin, direction, length, out var hit))
                hits.Add(hit);
        }
        return TakeHits(buffer);
    }

    /// <summary>
    /// Slides a box along the direction and gives one hit for each collider that it meets, nearest first. A hit's distance is how far
    /// the box got: 0 for a collider that it touches from the start.
    /// </summary>
    public static Span<RayHit> SweepBox(
        Vector3 center, Vector3 halfSize, Quaternion rotation, Vector3 direction, float length, int mask, Span<RayHit> buffer,
        Triggers triggers = Triggers.Include)
    {
        direction = direction.Normalized;
        var box = Shape.Box(center, halfSize, rotation);
        foreach (var collider in ColliderIndex.Near(box.Bounds.Including(box.Moved(direction * length).Bounds), mask, triggers))
        {
            if (collider.Touches(box))
                hits.Add(new RayHit(collider, center, -direction, 0));
            else if (Sweep(box, direction, length, collider) is { } hit)
                hits.Add(hit);
        }
        return TakeHits(buffer);
    }

    static RayHit? Sweep(in Shape shape, Vector3 direction, float length, Collider collider)
    {
        RayHit? nearest = null;
        foreach (ref readonly var part in collider.Parts)
        {
            if (Casts.Sweep(shape, direction, nearest?.Distance ?? length, part, 0, out var distance, out var contact))
                nearest = new RayHit(collider, contact.Point, contact.Normal, distance);
        }
        return nearest;
    }

    static Span<RayHit> TakeHits(Span<RayHit> buffer)
    {
        var all = CollectionsMarshal.AsSpan(hits);
        all.Sort(static (a, b) => (a.Distance, a.Collider.Id).CompareTo((b.Distance, b.Collider.Id)));
        buffer = Fill(buffer, all);
        hits.Clear();
        return buffer;
    }
}

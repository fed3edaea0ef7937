namespace FreshCoat.Game;

/// <summary>
/// Physics queries into buffers that the whole game shares. A result lasts until the next query into the same buffer, so a query made
/// while looping over another goes to <see cref="Physics"/> with <see cref="collidersStack1"/>.
/// </summary>
public static class PhysicsExt
{
    const int CAPACITY = 128;

    public static readonly Collider[] collidersStack = new Collider[CAPACITY];
    public static readonly Collider[] collidersStack1 = new Collider[CAPACITY];
    public static readonly RayHit[] raycastHitsStack = new RayHit[CAPACITY];

    public static Span<Collider> OverlapBox(
        Vector3 center, Vector3 half, Quaternion rotation, int mask, Triggers triggers = Triggers.Include) =>
        Physics.OverlapBox(center, half, rotation, mask, collidersStack, triggers);

    public static Span<Collider> OverlapBox(Vector3 center, Vector3 half, int mask, Triggers triggers = Triggers.Include) =>
        OverlapBox(center, half, Quaternion.Identity, mask, triggers);

    public static Span<Collider> OverlapBox(Bounds box, int mask, Triggers triggers = Triggers.Include) =>
        OverlapBox(box.Center, box.Extents, mask, triggers);

    public static Span<Collider> OverlapSphere(Vector3 center, float radius, int mask, Triggers triggers = Triggers.Include) =>
        Physics.OverlapSphere(center, radius, mask, collidersStack, triggers);

    public static Span<Collider> OverlapCapsule(Vector3 from, Vector3 to, float radius, int mask, Triggers triggers = Triggers.Include) =>
        Physics.OverlapCapsule(from, to, radius, mask, collidersStack, triggers);

    /// <summary>One hit for each collider on the way, nearest first.</summary>
    public static Span<RayHit> RaycastAll(
        Vector3 origin, Vector3 direction, float length, int mask, Triggers triggers = Triggers.Include) =>
        Physics.RaycastAll(origin, direction, length, mask, raycastHitsStack, triggers);

    public static bool TestCollision(this Collider a, Collider b) => a.Penetrates(b);

    public static bool TestArraysCollision(IReadOnlyList<Collider> a, IReadOnlyList<Collider> b)
    {
        for (var i = 0; i < a.Count; i++)
        {
            for (var j = 0; j < b.Count; j++)
            {
                if (a[i].Penetrates(b[j]))
                    return true;
            }
        }
        return false;
    }
}

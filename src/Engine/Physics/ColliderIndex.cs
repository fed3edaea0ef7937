using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace FreshCoat.Engine;

/// <summary>
/// Finds the running colliders near a box or a ray. A change only puts a collider on a list, which the next search works off,
/// so something that is moved many times between searches is filed once.
/// </summary>
static class ColliderIndex
{
    /// <summary>Room to spare around each collider, so that a nudge does not have to file it anew.</summary>
    const float Slack = 0.02f;

    // The filter turns down every pair: nothing here wants the tree's list of overlapping neighbours.
    static readonly DynamicTree tree = new(static (_, _) => false);
    static readonly List<Entry> changed = [];
    static readonly List<Collider> found = [];

    public static void NoteChange(Entry entry)
    {
        if (entry.HasChanged)
            return;

        entry.HasChanged = true;
        changed.Add(entry);
    }

    public static void Remove(Entry entry)
    {
        if (entry.IsFiled)
            tree.RemoveProxy(entry);
        entry.IsFiled = false;
    }

    /// <summary>Every collider that may touch the box, in no order, until the next search.</summary>
    public static Span<Collider> Near(Bounds box, int mask, Triggers triggers)
    {
        var sieve = Begin(mask, triggers);
        tree.Query(ref sieve, new JBoundingBox(box.Min, box.Max));
        return CollectionsMarshal.AsSpan(found);
    }

    /// <summary>Every collider that the endless ray may hit, in no order, until the next search.</summary>
    public static Span<Collider> Along(Vector3 origin, Vector3 direction, int mask, Triggers triggers)
    {
        var sieve = Begin(mask, triggers);
        tree.Query(ref sieve, origin, direction);
        return CollectionsMarshal.AsSpan(found);
    }

    /// <summary>Refills the list with the pieces of the solid colliders in the box, but for one object's and its children's.</summary>
    public static void CollectSolids(Bounds box, int mask, SceneObject except, List<Shape> solids)
    {
        solids.Clear();
        foreach (var collider in Near(box, mask, Triggers.Ignore))
        {
            if (collider.Owner.IsWithin(except))
                continue;

            foreach (ref readonly var part in collider.Parts)
            {
                if (part.Bounds.Intersects(box))
                    solids.Add(part);
            }
        }
    }

    static Sieve Begin(int mask, Triggers triggers)
    {
        foreach (var entry in changed)
            File(entry);
        changed.Clear();
        found.Clear();
        return new Sieve(mask, triggers);
    }

    static void File(Entry entry)
    {
        const float Furthest = 1e6f;

        entry.HasChanged = false;
        var bounds = entry.Collider.Bounds;

        // One object with a broken pose must not take every query down with it.
        if (!entry.Collider.IsRunning || !Vector3.LessThanAll(Vector3.Abs(bounds.Center) + bounds.Size, new Vector3(Furthest)))
        {
            Remove(entry);
            return;
        }

        var needed = bounds.Grown(Slack / 2);
        if (entry.IsFiled && entry.Box.Contains(needed.Min) && entry.Box.Contains(needed.Max))
            return;

        Remove(entry);
        entry.Box = bounds.Grown(Slack * 2);
        tree.AddProxy(entry, active: false);
        entry.IsFiled = true;
    }

    /// <summary>A collider's place in the tree.</summary>
    public sealed class Entry(Collider collider) : IDynamicTreeProxy
    {
        // The physics library's mark for an element that is in none of its sets.
        const int InNoSet = -1;

        public Collider Collider => collider;
        public Bounds Box { get; set; }
        public bool IsFiled { get; set; }
        public bool HasChanged { get; set; }

        int IDynamicTreeProxy.NodePtr { get; set; }
        int IPartitionedSetIndex.SetIndex { get; set; } = InNoSet;
        JVector IDynamicTreeProxy.Velocity => JVector.Zero;
        JBoundingBox IDynamicTreeProxy.WorldBoundingBox => new(Box.Min, Box.Max);
    }

    readonly struct Sieve(int mask, Triggers triggers) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item)
        {
            var collider = ((Entry)item).Collider;
            if ((mask >> collider.Owner.Layer & 1) != 0 && (triggers == Triggers.Include || !collider.IsTrigger))
                found.Add(collider);
        }
    }
}

/*
 * Holds the physics queries against brute force. Spawn makes random colliders, Physics answers a
 * question about them, and a Solid built from the same numbers gives the gap that the answer must
 * match. The overlap and ray tests call Scatter once, then Disturb at the start of each round, and
 * ask with no frame played between, so an answer drawn from an outdated pose or state would show.
 * Each test also counts its touches, so it cannot pass by never meeting anything.
 */
namespace FreshCoat.Engine.Tests;

/// <summary>Random colliders and random questions, with the answers worked out again by <see cref="Solid"/>.</summary>
public class QueryPropertyTests
{
    const float Doubt = 2e-4f;
    const int Layers = 3;

    [Fact]
    public void OverlapsAgreeWithBruteForceWhateverHasJustChanged() => Fresh.Run(() =>
    {
        var colliders = Scatter(24);
        var buffer = new Collider[64];
        var touches = 0;
        for (var round = 0; round < 1500; round++)
        {
            Disturb(colliders);
            var (mask, triggers) = (Rng.Range(1, 1 << Layers), (Triggers)Rng.Range(0, 2));
            var (at, end, half, turn, radius) = (Point(2), Point(2), Size(), Turn(), Rng.Range(0.01f, 1));
            var (probe, found) = (round % 3) switch
            {
                0 => (Solid.Box(at, half, turn), Physics.OverlapBox(at, half, turn, mask, buffer, triggers).ToArray()),
                1 => (new Solid([at], radius), Physics.OverlapSphere(at, radius, mask, buffer, triggers).ToArray()),
                _ => (new Solid([at, end], radius), Physics.OverlapCapsule(at, end, radius, mask, buffer, triggers).ToArray()),
            };

            // Bit n of the mask stands for layer n: mask 5 takes layers 0 and 2, but not 1.
            var gaps = colliders.Where(collider => collider.IsRunning && (mask >> collider.Owner.Layer & 1) != 0)
                .Where(collider => triggers == Triggers.Include || !collider.IsTrigger)
                .Select(collider => (Collider: collider, Gap: probe.GapTo(Solid.Of(collider))));
            // A collider at a gap of 0.0001 is expected if it was found (below 0.0002) and not
            // expected if it was missed (not below -0.0002), so either answer passes; at 0.01 only
            // a miss does. Order counts too: the found ones must come in the order of the list.
            Assert.Equal(gaps.Where(one => one.Gap < (found.Contains(one.Collider) ? Doubt : -Doubt)).Select(one => one.Collider), found);
            touches += found.Length;
        }
        Assert.InRange(touches, 500, int.MaxValue);
    });

    [Fact]
    public void PenetrationIsTheLeastMoveThatFreesACollider() => Fresh.Run(() =>
    {
        var overlapping = 0;
        for (var round = 0; round < 4000; round++)
        {
            var (a, b) = (Spawn(0.7f), Spawn(0.7f));
            var gap = Solid.Of(a).GapTo(Solid.Of(b));
            var penetrates = a.Penetrates(b, out var push);
            // A gap of -0.3 asks for a depth of 0.3, and a gap of 0.2 for a depth of 0.
            Assert.Equal(MathF.Max(0, -gap), push.Depth, Doubt);
            if (!penetrates)
                continue;

            overlapping++;
            // The push must end in bare contact: a longer one would leave a gap, a shorter one an
            // overlap.
            Assert.Equal(0, Solid.Of(a).Moved(push.Offset).GapTo(Solid.Of(b)), Doubt);
            var freed = a.Owner.Position + push.Offset;
            Assert.False(Physics.Penetration(a, freed, a.Owner.Rotation, b, b.Owner.Position, b.Owner.Rotation, out _));
        }
        Assert.InRange(overlapping, 1000, 3500);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RaysAndSweptBoxesStopAtTheFirstTouchOfEachCollider(bool sweep) => Fresh.Run(() =>
    {
        const float Length = 3;
        var colliders = Scatter(16);
        var buffer = new RayHit[64];
        var total = 0;
        for (var round = 0; round < 1000; round++)
        {
            Disturb(colliders);
            var (at, direction, half, turn) = (Point(2), Turn() * Vector3.Forward, Size() / 3, Turn());
            if (round % 2 == 0)
                direction = (Rng.Pick(colliders).Owner.Position + Point(0.2f) - at).Normalized;
            var probe = sweep ? Solid.Box(at, half, turn) : new Solid([at]);
            // The direction is passed at double length while the checks below walk along the unit
            // one, so distances must not depend on its length.
            var hits = (sweep
                ? Physics.SweepBox(at, half, turn, direction * 2, Length, Physics.AllLayers, buffer)
                : Physics.RaycastAll(at, direction * 2, Length, Physics.AllLayers, buffer)).ToArray();
            Assert.Equal(hits.OrderBy(hit => hit.Distance), hits);
            total += hits.Length;

            foreach (var collider in colliders.Where(collider => collider.IsRunning))
            {
                var solid = Solid.Of(collider);
                float GapAt(float distance) => probe.Moved(direction * distance).GapTo(solid);

                var hit = hits.SingleOrDefault(hit => hit.Collider == collider);
                // A probe that starts inside a collider is a hit at distance 0 for a sweep, while
                // a ray passes over that collider.
                if (GapAt(0) < 0)
                {
                    Assert.Equal((sweep ? collider : null, 0), (hit.Collider, hit.Distance));
                    continue;
                }

                var free = hit.Collider is null ? Length : hit.Distance;
                // Nothing can be touched before the gap is used up, so each step is as long as the
                // gap: with 1.2 free, the next look is at 1.2. The least step of 0.02 keeps the
                // walk moving along a surface that it grazes.
                for (var distance = 0f; distance < free; distance += MathF.Max(GapAt(distance), 0.02f))
                    Assert.InRange(GapAt(distance), -Doubt, float.MaxValue);
                if (hit.Collider is not null)
                    Assert.Equal(0, GapAt(hit.Distance), Doubt);
                // A tilted normal would leave this point nearer than 0.1 to a flat face.
                if (hit.Collider is not null && !sweep)
                    Assert.Equal(0.1f, new Solid([hit.Point + hit.Normal * 0.1f]).GapTo(solid), 0.001f);
            }
        }
        Assert.InRange(total, 100, int.MaxValue);
    });

    static Vector3 Point(float reach) => Rng.InsideUnitSphere * reach;

    static Vector3 Size() => new(Rng.Range(0.01f, 1), Rng.Range(0.01f, 1), Rng.Range(0.01f, 1));

    // Half of all things stand square, as in a house, where parallel edges are the rule.
    static Quaternion Turn() => Rng.Value < 0.5f ? Quaternion.Yaw(90 * Rng.Range(0, 4)) : Quaternion.Euler(Point(360));

    static List<Collider> Scatter(int count) => [.. Enumerable.Range(0, count).Select(_ => Spawn(2))];

    static Collider Spawn(float reach)
    {
        Collider collider = Rng.Range(0, 5) switch
        {
            0 => new SphereCollider { Center = Point(0.2f), Radius = Rng.Range(0.05f, 0.5f) },
            1 => new CapsuleCollider { Center = Point(0.2f), Radius = Rng.Range(0.05f, 0.3f), Height = Rng.Range(0.7f, 2) },
            2 => new HullCollider { Points = [.. Enumerable.Range(0, 6).Select(_ => Point(0.8f))] },
            _ => new BoxCollider { Center = Point(0.2f), Size = Size() * 1.5f },
        };
        var owner = Props.Place(collider, Point(reach), layer: Rng.Range(0, Layers)).Owner;
        owner.Rotation = Turn();
        // Solid scales a radius by the X scale alone, so round shapes need an even scale, while
        // boxes and hulls may stretch differently on each axis.
        owner.LocalScale = collider is BoxCollider or HullCollider ? Size() + Vector3.One / 2 : new Vector3(Rng.Range(0.5f, 1.5f));
        return collider;
    }

    static void Disturb(List<Collider> colliders)
    {
        var collider = Rng.Pick(colliders);
        var owner = collider.Owner;
        Action[] changes =
        [
            () => owner.Position += Point(0.03f),
            () => owner.SetPose(Point(2), Turn()),
            () => owner.LocalScale *= Rng.Range(0.8f, 1.25f),
            () => owner.Layer = Rng.Range(0, Layers),
            () => owner.Active = !owner.Active,
            () => collider.Enabled = !collider.Enabled,
            () => collider.IsTrigger = !collider.IsTrigger,
            () => (collider as BoxCollider)?.Size = Size(),
            () => owner.SetParent(SceneObject.Create("Carrier")),
            () => owner.Parent?.RotateAround(Point(1), Vector3.Up, 40),
            () =>
            {
                // The replacement goes to the end, which keeps the list in order of creation, as
                // the overlap test needs, and its length unchanged.
                owner.DestroyNow();
                colliders.Remove(collider);
                colliders.Add(Spawn(2));
            },
        ];
        Rng.Pick(changes)();
    }
}

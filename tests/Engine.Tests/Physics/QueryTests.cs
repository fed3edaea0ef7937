/*
 * Pins exact physics answers on small scenes: contact at a face, masks and full buffers, rays at
 * tile seams, bounds and allocation. The tests place colliders with helpers from Props and ask
 * Physics or the collider itself right after a change, without playing a frame. Expected values
 * follow from the placed numbers, so moving an object means working them out again.
 */
using static FreshCoat.Engine.Tests.Props;

namespace FreshCoat.Engine.Tests;

public class QueryTests
{
    const int All = Physics.AllLayers;

    [Fact]
    public void TouchingIsAnOverlapButNoPenetration() => Fresh.Run(() =>
    {
        var corner = new Vector3(21.3f, 3.1f, -17.7f);
        Vector3[] wedge = [new(0, 0, 0), new(0, 1, 0), new(0, 0, 1), new(0, 1, 1), new(-1, 0, 0), new(-1, 0, 1)];
        Collider[] walls =
            [Box(corner - Vector3.Right, corner + new Vector3(0, 1, 1), 1), Place(new HullCollider { Points = wedge }, corner, layer: 2)];
        var half = new Vector3(0.15f);
        var crate = Place(new BoxCollider { Size = half * 2, IsTrigger = true });

        foreach (var wall in walls)
        {
            // The crate's left face lies at corner.X + gap, against a wall face that looks right.
            // Just outside is nothing, flush is an overlap without penetration, and 0.00005 inside
            // is both, with a push to the right.
            foreach (var (gap, overlaps, penetrates) in new[] { (0.00002f, false, false), (0, true, false), (-0.00005f, true, true) })
            {
                crate.Owner.Position = corner + new Vector3(0.15f + gap, 0.5f, 0.5f);
                var found = Physics.OverlapBox(crate.Owner.Position, half, Quaternion.Yaw(270), 1 << wall.Owner.Layer, new Collider[1]);
                Assert.Equal((wall, overlaps, penetrates), (wall, !found.IsEmpty, crate.Penetrates(wall, out var push)));
                AssertNear(penetrates ? Vector3.Right : Vector3.Zero, push.Direction);
            }
        }
    });

    [Fact]
    public void TheMaskComesBeforeTheCapAndTheCapKeepsTheOldestOrNearest() => Fresh.Run(() =>
    {
        // Box i stands at z = -2i; odd ones are on layer 31, the sign bit of the mask, and even
        // ones on layer 0.
        var boxes = Enumerable.Range(0, 12).Select(i => Place(new BoxCollider(), new(0, 0, -2 * i), layer: i % 2 * 31)).ToArray();

        Assert.Equal([boxes[1], boxes[3]], Physics.OverlapSphere(Vector3.Zero, 99, 1 << 31, new Collider[2]).ToArray());
        // Box 11 at z = -22 is the first in the way, but its layer is not in the mask, so the two
        // places go to boxes 10 and 8.
        var hits = Physics.RaycastAll(new(0, 0, -30), Vector3.Forward, float.PositiveInfinity, 1, new RayHit[2]).ToArray();
        Assert.Equal([boxes[10], boxes[8]], hits.Select(hit => hit.Collider));
        // The ray starts inside box 0, which is not reported, and the face of box 1 still counts
        // at exactly the full length of 1.5.
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.Back, 1.5f, All, out var nearest));
        Assert.Equal(new RayHit(boxes[1], new(0, 0, -1.5f), Vector3.Forward, 1.5f), nearest);
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.Zero, 9, All, out _));
    });

    [Fact]
    public void ARayAtASeamHitsTheTopOfATile() => Fresh.Run(() =>
    {
        TiledFloor(4);
        for (var i = 0; i < 2000; i++)
        {
            // Even rounds aim at a whole-number corner, odd ones at some point along a line of
            // whole x.
            var seam = new Vector3(Rng.Range(-3, 4), 0, i % 2 == 0 ? Rng.Range(-3, 4) : Rng.Range(-3f, 3f));
            var eye = seam + Vector3.Up * 1.6f + (i % 3 == 0 ? Vector3.Zero : Rng.InsideUnitSphere);
            Assert.True(Physics.Raycast(eye, seam - eye, 5, All, out var hit));
            Assert.Equal(Vector3.Up, hit.Normal);
            AssertNear(seam, hit.Point);
        }
    });

    [Fact]
    public void BoundsFollowAtOnceAndAreZeroWhileSwitchedOff() => Fresh.Run(() =>
    {
        var box = Place(new BoxCollider { Center = new(0, 0, 1), Size = new(1, 2, 3) }, new(5, 0, 0), yaw: 90);
        // Yaw 90 turns the center's z offset of 1 into x, giving 5 + 1 = 6, and swaps the x and z
        // sizes.
        Assert.Equal(new Bounds(new(6, 0, 0), new(3, 2, 1)), box.Bounds);

        var copy = box.Owner.Instantiate().Require<BoxCollider>();
        // The z scale of -2 puts the center at 5 - 2 = 3 and makes the length 3 * 2 = 6, positive
        // all the same; the x scale of 0 leaves a depth of 0.
        copy.Owner.LocalScale = new Vector3(0, 1, -2);
        Assert.Equal(new Bounds(new(3, 0, 0), new(6, 2, 0)), copy.Bounds);

        box.Enabled = false;
        Assert.Equal(default, box.Bounds);
        Assert.False(box.Raycast(new(6, 5, 0), Vector3.Down, 9, out _));

        var hull = Place(new HullCollider { Points = [Vector3.Left, Vector3.Right, Vector3.Forward, Vector3.Back, Vector3.Up] }, yaw: 45);
        AssertNear(new(MathF.Sqrt(2), 1, MathF.Sqrt(2)), hull.Bounds.Size);

        box.Enabled = true;
        // A collider at NaN must drop out of the answer without keeping the others from being
        // found.
        box.Owner.Position = new Vector3(float.NaN);
        Assert.Equal([copy, hull], Physics.OverlapSphere(Vector3.Zero, 20, All, new Collider[4]).ToArray());
    });

    [Fact]
    public void MovingAndAskingAgainAllocatesNothing() => Fresh.Run(() =>
    {
        TiledFloor(4);
        var (colliders, hits) = (new Collider[16], new RayHit[16]);
        var ramp = Place(new HullCollider { Points = [Vector3.Zero, Vector3.Right, Vector3.Up, Vector3.Forward] });
        var crate = Place(new BoxCollider(), yaw: 30);
        var mover = Place(new CharacterMover(), Vector3.Up);

        long Ask()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var x = -2f; x < 2; x += 0.1f)
            {
                crate.Owner.Position = new Vector3(x, 0.4f, 0);
                crate.Penetrates(ramp);
                Physics.OverlapBox(crate.Owner.Position, Vector3.One, Quaternion.Identity, All, colliders);
                Physics.Raycast(new(x, 3, 0.2f), Vector3.Down, 5, All, out _);
                Physics.SweepBox(new(x, 3, 0), Vector3.One, Quaternion.Identity, Vector3.Down, 5, All, hits);
                mover.Move(new Vector3(x / 10, -0.1f, 0));
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first two runs may allocate, as code is compiled or buffers grow; only the third is
        // held to zero.
        Ask();
        Ask();
        Assert.Equal(0, Ask());
    });
}

/*
 * Checks that a MeshCollider acts as a one-sided surface and not as a solid. A roof of two slopes
 * is probed with rays and spheres at points along it, then with an overlapping ball, and is at
 * last walked over by a CharacterMover.
 */
using static FreshCoat.Engine.Tests.Props;

namespace FreshCoat.Engine.Tests;

public class MeshColliderTests
{
    [Fact]
    public void AMeshIsHitFromTheFrontOverlappedAtItsSurfaceAndWalkedOn() => Fresh.Run(() =>
    {
        // A gable roof with its ridge along z, 1 m high and 4 m wide.
        var mesh = new Mesh { Positions = [new(-2, 0, -2), new(-2, 0, 2), new(0, 1, -2), new(0, 1, 2), new(2, 0, -2), new(2, 0, 2)] };
        mesh.SetIndices([0, 1, 3, 0, 3, 2]);
        // The second slope is a sub-mesh of its own, so the samples on that side fail if just the
        // first one collides.
        mesh.SetIndices([2, 3, 5, 2, 5, 4], subMesh: 1);
        var roof = Place(new MeshCollider { Mesh = mesh });
        var buffer = new Collider[2];

        for (var x = -1.5f; x <= 1.5f; x += 0.25f)
        {
            var surface = new Vector3(x, 1 - MathF.Abs(x) / 2, x);
            Assert.True(Physics.Raycast(surface + Vector3.Up, Vector3.Down, 5, Physics.AllLayers, out var hit));
            AssertNear(surface, hit.Point);
            // From below the ray meets the back of the triangles and must pass.
            Assert.False(roof.Raycast(surface + Vector3.Down, Vector3.Up, 5, out _));
            Assert.Equal([roof], Physics.OverlapSphere(surface, 0.01f, Physics.AllLayers, buffer).ToArray());
            // The slope is about 0.089 away from this centre, beyond the radius of 0.05.
            Assert.Empty(Physics.OverlapSphere(surface + Vector3.Down * 0.1f, 0.05f, Physics.AllLayers, buffer).ToArray());
        }

        var ball = Place(new SphereCollider { Radius = 0.2f }, new(1, 0.5f, 0));
        Assert.True(ball.Penetrates(roof, out var push));
        // The ball's centre lies on the surface, so it is pushed out by its whole radius along the
        // slope's normal.
        AssertNear(new Vector3(1, 2, 0).Normalized * 0.2f, push.Offset);
        ball.Enabled = false;

        var mover = Place(new CharacterMover { Radius = 0.2f }, new(-1.5f, 1.3f, 0));
        // 75 moves of 0.04 make 3 m, so crossing the ridge must cost no horizontal distance.
        for (var frame = 0; frame < 75; frame++)
            mover.Move(new Vector3(0.04f, -0.04f, 0));
        Assert.True(mover.IsGrounded);
        AssertNear(new(1.5f, 1.285f, 0), mover.Owner.Position, 0.005f);
    });
}

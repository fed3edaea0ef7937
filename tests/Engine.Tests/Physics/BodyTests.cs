/*
 * Drops bodies into small scenes and checks where they come to rest. The first test covers
 * FallingBody debris in three dimensions, the second a FlatBody with flat colliders, whose layers
 * decide what stops it and what a cast finds. Both build their scene with Props and let Play run
 * the frames.
 */
using static FreshCoat.Engine.Tests.Props;

namespace FreshCoat.Engine.Tests;

public class BodyTests
{
    [Fact]
    public void DebrisBouncesOffAWallComesToLieFlatOnThinTilesAndSurvivesShrinkingAway() => Fresh.Run(() =>
    {
        TiledFloor(5);
        Box(new(-5, 0, 1.5f), new(5, 4, 1.52f));
        var size = new Vector3(0.4f, 0.5f, 0.1f);
        // The ten pieces start at heights from 0.3 to 3 and at yaws from 17 to 170 degrees, so
        // they land in different ways.
        var pieces = Enumerable.Range(1, 10).Select(i => Place(new FallingBody { Size = size }, new(0, i * 0.3f, 0), i * 17)).ToList();
        pieces.ForEach(piece => piece.AddImpulse(Vector3.Forward * 4));

        Play.Seconds(3);
        foreach (var piece in pieces)
        {
            var (x, y, z) = (piece.Owner.Position.X, piece.Owner.Position.Y, piece.Owner.Position.Z);
            Assert.True(MathF.Abs(x) < 2 && z is > -1 and < 1.5f, $"Ended at {piece.Owner.Position}.");
            // A piece lying flat has its centre half a side above the floor: 0.2, 0.25 or 0.05.
            Assert.Contains([size.X, size.Y, size.Z], side => MathF.Abs(side / 2 - y) < 0.01f);
            Assert.InRange(piece.Velocity.Length(), 0, 0.1f);
            // A piece of no size must still be held by the floor for the next half second.
            piece.Owner.LocalScale = Vector3.Zero;
        }

        Play.Seconds(0.5f);
        Assert.All(pieces, piece => Assert.InRange(piece.Owner.Position.Y, -0.001f, 0.3f));
    });

    [Fact]
    public void AFlatBodyLandsJumpsFindsObstaclesAndFallsThroughAFloorThatIsSwitchedOff() => Fresh.Run(() =>
    {
        const int Ground = 1 << 1;
        const int Obstacles = 1 << 2;
        var floor = Place(new FlatCollider { Size = new(200, 2) }, new(0, -0.1f, 7), layer: 1);
        // The scale makes the floor 20 by 0.2, so with its centre at -0.1 its top lies at 0. Its
        // depth of 7 must not matter.
        floor.Owner.LocalScale = new Vector3(0.1f);
        var crate = Place(new FlatCollider(), new(3, 0.5f, 0), layer: 2);
        var hero = Place(new FlatCollider { Center = new(0, 0.5f) }, Vector3.Up * 6);
        var body = hero.Owner.Add(new FlatBody { Gravity = 50, Mask = Ground });

        Play.Until(() => hero.CastDown(0.01f, Ground) == floor, 1);
        body.VerticalSpeed = 20;
        // 0.4 s is the top of the jump: 20 * 0.4 - 50 * 0.4² / 2 = 4, where the speed has fallen
        // to 0.
        Play.Seconds(0.4f);
        Assert.Equal(4, hero.Owner.Position.Y, 0.01f);
        Assert.Null(hero.CastDown(0.01f, Ground));

        Play.Seconds(1);
        Assert.Null(hero.CastDown(0.01f, Obstacles));
        // This brings the crate from x = 3 to 0.9. The body's mask leaves its layer out, but a
        // cast that asks for that layer must find it.
        crate.Owner.Position += Vector3.Left * 2.1f;
        Assert.Same(crate, hero.CastDown(0.01f, Obstacles));

        floor.Enabled = false;
        Play.Until(() => hero.Owner.Position.Y < -3, 1);
    });
}

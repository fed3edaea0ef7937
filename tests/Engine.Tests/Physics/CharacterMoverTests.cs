/*
 * Walks a CharacterMover through small scenes built with Props and compares its feet with
 * positions worked out by hand. Stand places a mover and settles it, and Walk then moves it at a
 * fixed frame rate, calling back after each move so that a test can check the whole path and not
 * just its end. Walk calls Move directly and runs no engine frames, so a test that needs them must
 * run them in its callback.
 */
using static FreshCoat.Engine.Tests.Props;

namespace FreshCoat.Engine.Tests;

public class CharacterMoverTests
{
    const float Radius = 0.21f;
    /// <summary>
    /// The closest that the mover's axis comes to a wall it is pressed against.
    /// </summary>
    const float Clearance = Radius + CharacterMover.Skin;
    /// <summary>
    /// Metres per second for a heading of length 1. Walk does not normalise, so a longer heading
    /// goes faster.
    /// </summary>
    const float Speed = 2.4f;

    [Fact]
    public void CrossesTileSeamsAndSlidesAlongAWallOfBlocksWithoutAHitch() => Fresh.Run(() =>
    {
        TiledFloor(6);
        // Twelve separate blocks make up the wall, so the mover slides over a seam at every metre.
        for (var z = -6; z < 6; z++)
            Box(new(1, 0, z), new(1.1f, 3, z + 1));
        Box(new(-6, 0, 5), new(6, 3, 5.1f));
        var mover = Stand(new(0, 0, -5));

        var frame = 0;
        Walk(mover, new(0.6f, 0, 0.8f), 4, eachFrame: feet =>
        {
            var gone = ++frame * Speed / 60;
            // Sideways motion ends at the wall, while motion along it must keep its full 0.8 of
            // the speed.
            AssertNear(new(MathF.Min(gone * 0.6f, 1 - Clearance), 0, gone * 0.8f - 5), feet);
            Assert.True(mover.IsGrounded);
        });

        // After 4 s the mover is at z = 2.68. Two more seconds would take it to 6.52, so the end
        // wall has to stop it in the corner.
        AssertNear(new(1 - Clearance, 0, 5 - Clearance), Walk(mover, new(0.6f, 0, 0.8f), 2));
    });

    /// <summary>
    /// The limit lies between 0.29 and 0.32, and the frame rates vary because the result must not
    /// depend on the length of a move.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 60, true)]
    [InlineData(0.2f, 10, true)]
    [InlineData(0.29f, 500, true)]
    [InlineData(0.32f, 60, false)]
    [InlineData(0.45f, 10, false)]
    public void TakesAStepUpToItsStepHeight(float height, int framesPerSecond, bool climbs) => Fresh.Run(() =>
    {
        TiledFloor(2);
        Box(new(-9, 0, 1), new(9, height, 9));
        var feet = Walk(Stand(Vector3.Zero), new(0.3f, 0, 0.9f), 1, framesPerSecond);

        Assert.Equal(climbs ? height : 0, feet.Y, 0.001f);
        Assert.Equal(climbs ? 0.9f * Speed : 1 - Clearance, feet.Z, 0.01f);
    });

    [Fact]
    public void GoesUpAndDownStairsBesideAWallAtFullSpeed() => Fresh.Run(() =>
    {
        TiledFloor(2);
        // The wall's face touches the mover's clearance at x = 0, so the slight sideways heading
        // below presses against it all the way up.
        Box(new(Clearance, 0, -2), new(1, 6, 9));
        // Each step is 0.1875 high and 0.25 deep, 16 of them making 3 m. The treads are thin slabs
        // that overlap by 0.02, and the last one runs on as a landing.
        for (var step = 0; step < 16; step++)
            Box(new(-1, step * 0.1875f + 0.15f, 1 + step * 0.25f), new(1, (step + 1) * 0.1875f, step < 15 ? 1.27f + step * 0.25f : 9));
        var mover = Stand(Vector3.Zero);

        // 2.5 s at 2.4 m/s is 6 m forward, so neither the steps nor the wall may cost any speed.
        AssertNear(new(0, 3, 6), Walk(mover, new(0.1f, 0, 1), 2.5f, eachFrame: _ => Assert.True(mover.IsGrounded)), 0.01f);
        AssertNear(Vector3.Zero, Walk(mover, Vector3.Back, 2.5f), 0.05f);
    });

    [Fact]
    public void GlidesOverARampOfSegmentsFarFromTheOriginWithoutLosingSpeedOrGround() => Fresh.Run(() =>
    {
        var (site, uphill) = (new Vector3(47.3f, 0, -61.9f), Quaternion.Yaw(37));
        Box(new(-200, -1, -200), new(200, 0, 200));
        // A wedge that rises 0.7 over 1 m, about 35 degrees. Four in a row climb to 2.8, level
        // with the top of the platform placed after them.
        Vector3[] segment = [new(-3, 0, 0), new(3, 0, 0), new(-3, 0, 1), new(3, 0, 1), new(-3, 0.7f, 1), new(3, 0.7f, 1)];
        for (var i = 0; i < 4; i++)
            Place(new HullCollider { Points = segment }, site + uphill * new Vector3(0, 0.7f * i, 1 + i), 37);
        Place(new BoxCollider { Center = new(0, 2.79f, 7), Size = new(6, 0.02f, 4) }, site, 37);
        var mover = Stand(site);
        var heading = uphill * new Vector3(0.3f, 0, 1);

        var last = site;
        void IsSmooth(Vector3 feet)
        {
            Assert.True(mover.IsGrounded);
            // At full speed the ramp changes the height by 0.04 * 0.7 = 0.028 per frame, so a bump
            // at a joint between segments would break the limit.
            Assert.InRange(feet.Y - last.Y, -0.03f, 0.03f);
            last = feet;
        }

        AssertNear(site + heading * 6 + Vector3.Up * 2.8f, Walk(mover, heading, 2.5f, eachFrame: IsSmooth), 0.01f);
        AssertNear(site, Walk(mover, -heading, 2.5f, eachFrame: IsSmooth), 0.01f);
    });

    [Theory]
    [InlineData(20, true)]
    [InlineData(45, true)]
    [InlineData(60, false)]
    public void ClimbsAndRestsOnAGentleSlopeAndSlipsOffASteepOne(float degrees, bool climbs) => Fresh.Run(() =>
    {
        TiledFloor(2);
        var rise = MathF.Tan(degrees * Maths.DegreesToRadians);
        Vector3[] ramp = [new(-2, 0, 0), new(2, 0, 0), new(-2, 0, 4), new(2, 0, 4), new(-2, 4 * rise, 4), new(2, 4 * rise, 4)];
        Place(new HullCollider { Points = ramp });
        var mover = Stand(Vector3.Back);

        var feet = Walk(mover, Vector3.Forward, 1);
        if (climbs)
        {
            // The start is at z = -1 and the slope must not slow the mover, so it ends at 2.4 - 1
            // = 1.4.
            Assert.Equal(Speed - 1, feet.Z, 0.01f);
            AssertNear(feet, Walk(mover, Vector3.Zero, 1));
        }
        else
        {
            Assert.Equal(0, feet.Y, 0.001f);
            // The surface of the 60 degree ramp is at 1.73 here, so the mover lands on it and must
            // slide down to the floor.
            mover.Owner.Position = new Vector3(0, 4, 1);
            Assert.Equal(0, Walk(mover, Vector3.Zero, 2).Y, 0.001f);
        }
        Assert.True(mover.IsGrounded);
    });

    /// <summary>
    /// The mover is 0.42 wide, so it passes a door of 0.7 but not one of 0.4.
    /// </summary>
    [Theory]
    [InlineData(0.7f, true)]
    [InlineData(0.4f, false)]
    public void IsSteeredThroughALowDoorFrameWithAThresholdIfItFits(float width, bool fits) => Fresh.Run(() =>
    {
        TiledFloor(4);
        Box(new(-3, 0, 1), new(-width / 2, 3, 1.2f));
        Box(new(width / 2, 0, 1), new(3, 3, 1.2f));
        Box(new(-1, 1.9f, 1), new(1, 3, 1.2f));
        Box(new(-1, 0, 1), new(1, 0.03f, 1.2f));

        // It starts 0.1 inside the edge of the opening, so its side would hit the post unless it
        // is steered inwards. Unhindered it would reach 3.6, and the range allows for some loss on
        // the way.
        var feet = Walk(Stand(new(width / 2 - 0.1f, 0, 0)), Vector3.Forward, 1.5f);
        Assert.InRange(feet.Z, fits ? 3 : 0.8f, fits ? 3.6f : 1);
    });

    [Fact]
    public void NeverEndsUpInsideOrBeyondAnythingInAClutteredRoom() => Fresh.Run(() =>
    {
        TiledFloor(3);
        var solids = new List<Collider>();
        // Four walls 1 cm thick, one per quarter turn, close the room at 3 m from the middle.
        for (var side = 0; side < 4; side++)
            solids.Add(Place(new BoxCollider { Center = new(0, 2, 3), Size = new(6, 6, 0.01f) }, yaw: side * 90));
        for (var i = 0; i < 14; i++)
        {
            var size = new Vector3(Rng.Range(0.05f, 1), Rng.Range(0.05f, 1), Rng.Range(0.05f, 1));
            // With sides of at most 1 m, a corner is less than 0.87 from its box's centre, so a
            // distance of 1.2 keeps the mover's starting place free.
            solids.Add(Place(new BoxCollider { Size = size }, Quaternion.Yaw(i * 26) * new Vector3(0, 0.1f, Rng.Range(1.2f, 3))));
            // Even boxes are turned about the vertical alone, odd ones about all axes, which gives
            // overhangs and sloping faces.
            solids[^1].Owner.Angles = Rng.InsideUnitSphere * (i % 2 == 0 ? Vector3.Up : Vector3.One) * 180;
        }

        var mover = Stand(Vector3.Zero);
        for (var leg = 0; leg < 400; leg++)
        {
            // At 4 frames a second a single move is 0.6 m, far more than the thickness of a wall,
            // so the mover must sweep its path and not just test where it ends.
            Walk(mover, Quaternion.Yaw(Rng.Range(0, 360)) * Vector3.Forward, 1, Rng.Pick([4, 30, 144]), feet =>
            {
                Assert.DoesNotContain(solids, mover.Penetrates);
                Assert.True(new Bounds(Vector3.Up, new(6, 2.01f, 6)).Contains(feet), $"Got out to {feet}.");
            });
        }
    });

    [Fact]
    public void IsNotPushedByADoorThatSwingsIntoItAndCanOnlyLeaveOutwards() => Fresh.Run(() =>
    {
        TiledFloor(4);
        var mover = Stand(Vector3.Zero);
        // The door appears 0.1 from the mover's axis, within its radius of 0.21, so the two
        // overlap before the first move.
        Box(new(-1, 0, 0.1f), new(1, 2, 0.14f));

        AssertNear(Vector3.Zero, Walk(mover, Vector3.Zero, 1));
        // The overlap must not let it through the door, though it may back away at full speed.
        AssertNear(Vector3.Zero, Walk(mover, Vector3.Forward, 1));
        AssertNear(Vector3.Back * Speed, Walk(mover, Vector3.Back, 1));
    });

    [Fact]
    public void LandsFromAnyHeightRisesOutOfTheFloorAndStaysPutWhileDisabled() => Fresh.Run(() =>
    {
        TiledFloor(2);
        var mover = Stand(Vector3.Up * 50);
        Assert.False(mover.IsGrounded);
        // At 10 frames a second the fall reaches the floor in the 22nd frame, in a move of up to
        // 4.4 m against tiles 1 cm thick.
        AssertNear(Vector3.Zero, Walk(mover, Vector3.Zero, 3, 10));

        // Sunk a quarter of a metre into the floor, it has 6 frames to come back up.
        mover.Owner.Position += Vector3.Down * 0.25f;
        AssertNear(Vector3.Zero, Walk(mover, Vector3.Zero, 0.1f));

        mover.Enabled = false;
        AssertNear(Vector3.Zero, Walk(mover, Vector3.Forward, 1));
    });

    [Fact]
    public void WalksThroughTriggersAndOtherLayersAndReportsTheTriggers() => Fresh.Run(() =>
    {
        TiledFloor(6);
        var ladder = Box(new(-1, 0, 1), new(1, 2, 2));
        ladder.IsTrigger = true;
        Box(new(-1, 0, 1), new(1, 2, 2), layer: 5);
        var mover = Stand(Vector3.Zero);
        // Mask 1 takes in layer 0 alone, so the solid box on layer 5 is passed through although it
        // fills the same space as the ladder.
        mover.Mask = 1;
        var events = new List<(string, Collider)>();
        mover.TriggerEntered += trigger => events.Add(("in", trigger));
        mover.TriggerExited += trigger => events.Add(("out", trigger));

        // The engine frames give the trigger events a chance to be raised. At z = 2.4 the mover
        // has entered the ladder and left it again.
        AssertNear(Vector3.Forward * Speed, Walk(mover, Vector3.Forward, 1, eachFrame: _ => Play.Frames()));
        // This sets it back to z = 1.4, inside the ladder. Destroying the ladder around it must
        // then count as an exit.
        mover.Owner.Position += Vector3.Back;
        Play.Frames(3);
        ladder.Owner.Destroy();
        Play.Frames(3);
        Assert.Equal([("in", ladder), ("out", ladder), ("in", ladder), ("out", ladder)], events);
    });

    /// <summary>
    /// Half the height plus the skin lifts the capsule so that the owner's position is at the feet.
    /// The short move down lets IsGrounded be known before the first step.
    /// </summary>
    static CharacterMover Stand(Vector3 feet)
    {
        var mover = new CharacterMover { Radius = Radius, Height = 1.75f, Center = Vector3.Up * (0.875f + CharacterMover.Skin) };
        Place(mover, feet).Move(Vector3.Down * 0.01f);
        return mover;
    }

    /// <summary>Walks as a player does, pressed lightly to the ground and falling when off it, and gives where the feet end up.</summary>
    static Vector3 Walk(CharacterMover mover, Vector3 heading, float seconds, int framesPerSecond = 60, Action<Vector3>? eachFrame = null)
    {
        var fallSpeed = 0f;
        for (var frame = 0; frame < Maths.RoundToInt(seconds * framesPerSecond); frame++)
        {
            // On the ground the speed starts again from 1.8, which at 60 frames a second presses
            // down about 0.036 per move. That is more than the 0.028 a walk down the 35 degree
            // ramp needs, so the mover keeps contact.
            fallSpeed = (mover.IsGrounded ? 1.8f : fallSpeed) + 20f / framesPerSecond;
            mover.Move((heading * Speed + Vector3.Down * fallSpeed) / framesPerSecond);
            eachFrame?.Invoke(mover.Owner.Position);
        }
        return mover.Owner.Position;
    }
}

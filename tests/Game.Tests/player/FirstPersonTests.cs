/*
 * Plays the first-person body and camera with held keys and checks speeds, collisions, climbing,
 * the look, the head bob and camera locks. Nearly all tests begin with Enter, which puts the
 * player into a house; some then load the garden and teleport there. Keys are held through Holding
 * while frames pass, and positions are read from Body, Head and the look. Block sets up bare
 * colliders as obstacles, and what one stage of a test puts in the way is destroyed before the
 * next. The free spot test needs no house, just two blocks.
 */
using static FreshCoat.Game.Tests.Office;
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

public class FirstPersonTests
{
    /// <summary>
    /// Looked up from the body at each use, so it must not be read before there is a player.
    /// </summary>
    static CameraLook look => Body.Owner.Require<CameraLook>();

    /// <summary>
    /// Makes a bare box collider with nothing to see. It is solid unless the caller turns it into a
    /// trigger, and its layer and tag decide what the game takes it for.
    /// </summary>
    static SceneObject Block(string name, Vector3 center, Vector3 size, int layer = PhysicsMasks.BuildingBlocks, string tag = SceneObject.Untagged)
    {
        var block = SceneObject.Create(name);
        (block.Layer, block.Tag) = (layer, tag);
        block.Position = center;
        block.Add(new BoxCollider { Size = size });
        return block;
    }

    /// <summary>Walks with the key held and gives the speed over the ground in the last second.</summary>
    static float WalkFor(float seconds)
    {
        // Overwritten inside the callback, one second before the key is let go.
        var before = Vector3.Zero;
        Holding(Key.W, () =>
        {
            // The run-up before the measured second. The time must be at least 1: WalkFor(4) walks
            // 3 s unmeasured, WalkFor(1) measures from the first step.
            Linger(seconds - 1);
            before = Body.Owner.Position;
            Linger(1);
        });
        var moved = Body.Owner.Position - before;
        // Height is left out. The straight distance covered in one second is the speed in metres
        // per second, so a body that turned or hit something gives less.
        return new Vector2(moved.X, moved.Z).Length();
    }

    [Fact]
    public void The_player_walks_at_2_4_indoors_and_eases_to_3_2_in_the_garden_in_two_seconds() => Fresh.Run(() =>
    {
        Enter();
        Assert.Equal(2.4f, WalkFor(1), 0.05f);
        // The body's position is its centre: 0.875 m above its soles, which rest a skin's width
        // above the floor at 0.
        Assert.Equal(0.875f + CharacterMover.Skin, Body.Owner.Position.Y, 0.01f);

        Assert.True(OutdoorScene.LoadOutdoorScene("backyard_01", OutdoorScene.LAST_MIGRATION_VERSION));
        Teleport(new Vector3(20, 1, 2));
        Linger(0.6f);
        Assert.Null(Head.room);
        // Sample i is taken 0.7 + 0.1 × i seconds after the teleport, so the bounds 13 and 21
        // below stand for 2.0 s and 2.8 s.
        var speeds = new List<float>();
        for (var i = 0; i < 25; i++)
        {
            Play.Seconds(0.1f);
            speeds.Add(Body.speed);
        }
        Assert.Equal(3.2f, speeds[^1]);
        // Samples come 0.7 s to 3.1 s after the step outdoors: the full speed comes no sooner than two seconds after it (sample 13),
        // and not long after.
        Assert.InRange(speeds.FindIndex(speed => speed >= 3.2f), 13, 21);
    });

    [Fact]
    public void Walls_furniture_and_the_garden_fence_stop_the_body_a_radius_away() => Fresh.Run(() =>
    {
        Enter();
        var start = Body.Owner.Position;
        WalkFor(4);
        // The ray starts at the centre of the body, so the distance it gives is the body's radius
        // plus the small gap it keeps.
        var ahead = Physics.Raycast(Body.Owner.Position, Vector3.Forward, 2, PhysicsMasks.LayersCollidingWithPlayer, out var wall, Triggers.Ignore);
        Assert.True(ahead && wall.Distance < 0.25f && wall.Distance >= 0.21f, $"the wall is {wall.Distance} m ahead");

        // A chest of drawers in the way.
        Teleport(start);
        // The chest's centre is 1.5 m ahead and its half depth 0.25, so its face is 1.25 m from
        // the start. The body must stop with its centre 0.2 to 0.23 m short of that, after 1.02 to
        // 1.05 m.
        var chest = Block("chest", start + new Vector3(0, -0.4f, 1.5f), new Vector3(1, 0.9f, 0.5f), PhysicsMasks.Furniture);
        WalkFor(2);
        Assert.InRange(Body.Owner.Position.Z, start.Z + 1.5f - 0.25f - 0.23f, start.Z + 1.5f - 0.25f - 0.2f);
        // Taken away, so that it cannot stop a later walk.
        chest.Destroy();

        // The garden ends at its blockers.
        Assert.True(OutdoorScene.LoadOutdoorScene("backyard_01", OutdoorScene.LAST_MIGRATION_VERSION));
        Teleport(new Vector3(20, 1, 20));
        // Five seconds would carry the body more than 10 m, well past z = 26, so it is the blocker
        // that ends the walk.
        WalkFor(5);
        Assert.InRange(Body.Owner.Position.Z, 25, 26 - 0.2f);
    });

    [Fact]
    public void Stairs_are_climbed_a_step_at_a_time_and_a_ladder_by_walking_into_it() => Fresh.Run(() =>
    {
        Enter();
        var start = Body.Owner.Position;

        // A staircase of the shop's, in the hall: the ceiling lets the player up the first half of it.
        var foot = start.Y - 0.875f - CharacterMover.Skin;
        var stairs = GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, "stairs_01_a")!
            .Instantiate(new Vector3(start.X, foot, start.Z + 0.5f), Quaternion.Identity);
        // Body and camera are recorded apart, because a smooth body does not prove a smooth eye,
        // nor the other way round.
        var (bodies, eyes) = (new List<float>(), new List<float>());
        Holding(Key.W, () =>
        {
            for (var frame = 0; frame < 90; frame++)
            {
                Play.Frames();
                bodies.Add(Body.Owner.Position.Y);
                eyes.Add(look.mainCamera.Position.Y);
            }
        });
        Assert.True(bodies[^1] - start.Y > 1, $"the body is {bodies[^1] - start.Y} m up the stairs");
        var (bodyStep, eyeStep) = (Steepest(bodies), Steepest(eyes));
        // No frame takes a whole riser of 0.2 m: the walk takes each step over more than one frame.
        Assert.True(bodyStep < 0.15f && eyeStep < 0.15f, $"the eye rises at most {eyeStep} m in a frame, the body {bodyStep} m");
        stairs.Destroy();

        // A ladder leans on the wall ahead; walking into it climbs.
        Teleport(start);
        // Gives the body time to settle after the teleport, before the ladder is put in front of
        // it.
        Linger(0.5f);
        var ladder = Block("ladder", start + new Vector3(0, 0, 0.6f), new Vector3(0.6f, 3, 0.5f), PhysicsMasks.Default, ObjectTags.LADDER);
        // A trigger, so that the body can walk into the ladder instead of being stopped by it.
        ladder.Get<BoxCollider>()!.IsTrigger = true;
        ladder.Rotation = Quaternion.Euler(15, 0, 0);
        // Makes sure that the 15 degrees tilt the top away, towards positive Z, and not over the
        // player.
        Assert.True(ladder.Up.Z > 0, "the ladder leans away from the player");
        Linger(0.2f);
        // Ladder mode comes from being at the ladder, before any key is held.
        Assert.True(Body.ladderMode);
        Holding(Key.W, () => Linger(0.5f));
        Assert.True(Body.Owner.Position.Y > start.Y + 0.5f, $"the body is at {Body.Owner.Position.Y}, from {start.Y}");
        ladder.Destroy();

        // From a stepping slab of the garden path, up the plinth's height through the open front door and back into the hall.
        Assert.True(OutdoorScene.LoadOutdoorScene("backyard_01", OutdoorScene.LAST_MIGRATION_VERSION));
        // A shut front door would bar the way back into the hall.
        House.doorsRoot!.GetAllInChildren<Door>().First(door => door.type == Door.Type.Exterior).Open(false);
        Teleport(new Vector3(3.5f, 1, -2.2f));
        Linger(2);
        Assert.Null(Head.room);
        // The height of a body at rest on the slab: the lawn, 0.04 m of slab, then half the body
        // and its skin. Matching it to 5 mm shows that the walk starts from the slab and not from
        // the grass.
        var onSlab = LawnMeshGenerator.LAWN_HEIGHT + 0.04f + 0.875f + CharacterMover.Skin;
        Assert.Equal(onSlab, Body.Owner.Position.Y, 0.005f);
        Holding(Key.W, () => Linger(2));
        // Past z = 1 the body is through the door, and its height must be that of the hall floor
        // again, to within 5 cm.
        Assert.True(Body.Owner.Position.Z > 1 && Body.Owner.Position.Y > start.Y - 0.05f, $"the body is at {Body.Owner.Position}");
    });

    [Fact]
    public void A_second_and_a_third_house_loaded_in_one_run_are_played_as_the_first() => Fresh.Run(() =>
    {
        Enter();

        // Answered already, so that the garage's heap asks nothing.
        GameManager.settings.insectsToggle = GameSettings.InsectsChoice.Insects;
        foreach (var name in (string[])["h101", "o018", NAME])
        {
            GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(name, stopMusic: true));
            // The load is merely queued above, so the test waits until the house of that name is
            // in place and the player's head is in a room of it.
            WaitUntil(() => IsSettled() && IsInHouse && House.instance!.houseName == name && PlayerHead.instance is { room: not null });
            PassTheWelcome();
            Linger(0.5f);

            // One of each, and the one that the others reach.
            Assert.Same(Head, Assert.Single(Stage.FindAll<PlayerHead>()));
            // Single fails if a load leaves a second camera behind, and Same fails if the static
            // instance still points to another one.
            Assert.Same(MainCamera.instance, Assert.Single(Stage.FindAll<MainCamera>()));
            Assert.Same(HouseScreen.instance, Assert.Single(Stage.FindAll<HouseScreen>()));
            Assert.Equal(MainCamera.UsesOcclusionCulling(name), MainCamera.IsOcclusionCullingUsed());
            Assert.True(MainCamera.isRendering && Body.canControl && Head.characterController.Enabled, name);
            // The hands, or the tool for the house's first chore, which the task list hands over.
            Assert.True(Head.selectedTool is { Owner.IsActiveInScene: true } held && Head.tools[Head.selectedToolId] == held, name);
            Assert.Equal(StringUtils.FormatCurrency(GameManager.playerData.profile.money), HouseScreen.instance!.topPanel.moneyText.Text);

            var start = Body.Owner.Position;
            Holding(Key.W, () => Linger(0.5f));
            // Half a second at the indoor 2.4 m/s is 1.2 m, so 0.5 m leaves room for getting up to
            // speed.
            Assert.True(Vector3.Distance(start, Body.Owner.Position) > 0.5f, $"the player stands still in {name}");
        }
    });

    /// <summary>
    /// Pairs each height with the next and gives the largest rise: 1.0, 1.1, 1.3 gives 0.2. The
    /// list needs two heights or more, as Max throws on an empty sequence.
    /// </summary>
    static float Steepest(List<float> heights) => heights.Zip(heights.Skip(1), (before, after) => after - before).Max();

    [Fact]
    public void The_look_stops_at_sixty_degrees_and_turns_the_short_way_to_an_asked_for_angle() => Fresh.Run(() =>
    {
        Enter();
        Holding(Key.Up, () => Linger(2));
        Assert.Equal(60, look.rotationY);
        // Looking up is a positive rotationY but a negative pitch on the head, hence the change of
        // sign.
        Assert.Equal(-60, NormalisedPitch(Head.Owner));
        Holding(Key.Down, () => Linger(3));
        Assert.Equal(-60, look.rotationY);

        // 90 lies beyond the limit, so the turn asked for ends at 60, just as one made with the
        // keys does.
        look.InterpolateVerticalAngleTo(90);
        Linger(1);
        Assert.Equal(60, look.rotationY);

        var yaw = Body.Owner.Angles.Y;
        look.InterpolateHorizontalAngleTo(yaw + 350);
        // 350 degrees one way is 10 the other, so the look must take the short turn of -10.
        Assert.Equal(-10, look.horizontalAngleToMove, 0.01f);
        Linger(1.5f);
        // The difference is wrapped, so the check holds even when the turn crosses from 0 to 360.
        Assert.Equal(-10, CameraLook.WrapAngle(Body.Owner.Angles.Y - yaw), 0.05f);

        static float NormalisedPitch(SceneObject head) => CameraLook.WrapAngle(head.LocalAngles.X);
    });

    [Fact]
    public void Walking_bobs_the_camera_and_sounds_a_step_on_each_half_cycle() => Fresh.Run(() =>
    {
        Enter();
        Assert.True(OutdoorScene.LoadOutdoorScene("backyard_01", OutdoorScene.LAST_MIGRATION_VERSION));
        Teleport(new Vector3(20, 1, -5));
        var camera = look.mainCamera;
        var holder = PlayerHead.instance!.toolsParent;
        var (lowest, highest) = (float.MaxValue, float.MinValue);
        var (toolLowest, toolHighest) = (float.MaxValue, float.MinValue);
        var (steps, cycle) = (0, 0f);
        // The body has two audio sources; the one that is not for jumps and landings plays the
        // steps.
        var source = Body.Owner.GetAll<AudioSource>().Single(source => source != Body.jumpLandSource);
        AudioClip? last = null;
        Holding(Key.W, () =>
        {
            // The walk outdoors takes about two seconds to reach full speed, so four are let pass
            // before anything is measured.
            Linger(4);
            cycle = look.headBobCycle;
            for (var frame = 0; frame < 120; frame++)
            {
                Play.Frames();
                (lowest, highest) = (Math.Min(lowest, camera.LocalPosition.Y), Math.Max(highest, camera.LocalPosition.Y));
                // Measured in the camera's own space, so the bob that both share cancels out and
                // just the tool's own sway is left.
                var toolInView = camera.PointToLocal(holder.Position).Y;
                (toolLowest, toolHighest) = (Math.Min(toolLowest, toolInView), Math.Max(toolHighest, toolInView));
                // A step is noticed by its new clip. As last starts out null, a clip already set
                // counts once in the first frame.
                if (source.Clip != last)
                    (steps, last) = (steps + 1, source.Clip);
            }
        });

        // Outdoors, at 3.2 m/s: strides of 2.12, and a bob period of 2.667 s, so 0.57 cycles a second and two steps to a cycle.
        Assert.Equal(1 + 0.35f * 3.2f, look.strideLengthen, 0.02f);
        // Over the 120 frames, two seconds, this comes to about 1.13 cycles. That is more than one
        // whole bob, so both its lowest and highest points are among the samples.
        Assert.Equal(2 * 3.2f / 2.12f / 2.667f, look.headBobCycle - cycle, 0.05f);
        Assert.InRange(steps, 2, 3);
        Assert.InRange(highest - lowest, 0.12f, 0.17f);

        // The tool rides the bob with the camera, and sways only a little in view.
        Assert.InRange(toolHighest - toolLowest, 0.005f, 0.04f);
    });

    [Fact]
    public void Letting_go_of_the_key_stops_the_body_the_steps_and_the_stride_at_once() => Fresh.Run(() =>
    {
        Enter();
        var source = Body.Owner.GetAll<AudioSource>().Single(source => source != Body.jumpLandSource);
        Hold(Key.W, 1.5f);
        // Read right after the key is let go. The clip starts from the current one, so a step
        // already sounding is not counted as new.
        var (place, cycle, clip) = (Body.Owner.Position, look.headBobCycle, source.Clip);
        var steps = 0;
        for (var frame = 0; frame < 90; frame++)
        {
            Play.Frames();
            if (source.Clip != clip)
                (steps, clip) = (steps + 1, source.Clip);
        }
        // Exact equality: the body may not slide on at all, while the stride below is allowed a
        // fiftieth of a cycle.
        Assert.Equal(place, Body.Owner.Position);
        Assert.Equal(0, steps);
        Assert.True(look.headBobCycle - cycle < 0.02f, $"the stride went on by {look.headBobCycle - cycle} of a cycle");
    });

    [Fact]
    public void A_lock_glides_the_camera_away_keeps_its_own_lenses_when_asked_for_none_and_gives_it_back() => Fresh.Run(() =>
    {
        Enter();
        var main = MainCamera.instance!.mainCamera;
        var (near, far, fov) = (main.Near, main.Far, main.FieldOfView);
        var target = new Vector3(5, 2, 5);
        var finished = 0;
        // Counts the glides that end, those there and those back alike, which is why the count is
        // 2 after the unlock.
        look.onLockInterpolationFinished.Add(() => finished++);

        look.LockOnTransform(target, Quaternion.Identity);
        Assert.True(look.IsLocked() && !Body.canControl);
        Linger(1);
        Assert.Equal(1, look.cameraLockInterpolationFactor);
        Assert.True(Vector3.Distance(target, look.mainCamera.Position) < 0.001f);
        Assert.Equal((near, far, fov), (main.Near, main.Far, main.FieldOfView));

        Holding(Key.Right, () => Linger(2));
        // The key turns a locked camera by a limited angle, at most 20 degrees, and the view
        // drifts back once the key is let go.
        Assert.InRange(look.lockedCameraInputRotation.X, 1, 20);
        Linger(2);
        Assert.InRange(look.lockedCameraInputRotation.X, 0, 0.5f);

        look.Unlock();
        Linger(1);
        Assert.Equal((0, 2), (look.cameraLockInterpolationFactor, finished));
        Assert.True(Body.canControl);

        // A lens given is taken; one of 0 or less is none.
        foreach (var (given, shown) in new[] { (fov + 15, fov + 15), (0, fov) })
        {
            look.LockOnTransform(target, Quaternion.Identity, fov: given);
            Linger(1);
            Assert.Equal((near, far, shown), (main.Near, main.Far, main.FieldOfView));
            look.Unlock();
            Linger(1);
        }
    });

    [Fact]
    public void Falling_out_of_the_world_puts_the_body_back_at_the_start_facing_its_way() => Fresh.Run(() =>
    {
        Enter();
        var start = House.instance!.playerStart;
        // There is no ground at this place, so the body goes on falling during the half second
        // that follows.
        Teleport(new Vector3(-40, -9.9f, -40));
        Linger(0.5f);
        Assert.True(Vector3.Distance(start.Position, Body.Owner.Position) < 0.5f, $"the body is at {Body.Owner.Position}");
        Assert.Equal(start.Angles.Y, Body.Owner.Angles.Y, 0.01f);
    });

    [Fact]
    public void The_free_spot_spirals_out_upright_in_tenths_of_a_metre() => Fresh.Run(() =>
    {
        // The room reaches 5 m from the origin each way. The last search, at 50 m, lies outside it
        // and so finds nothing.
        Block("room", Vector3.Zero, new Vector3(10, 10, 10), PhysicsMasks.RoomBoundings).Get<BoxCollider>()!.IsTrigger = true;
        Block("post", Vector3.Zero, new Vector3(0.1f, 0.1f, 0.1f));
        Play.Frames();
        var spot = PlayerController.FindFreeSpot(Vector3.Zero)!.Value;
        // The post reaches 0.05 m from the origin and the body's radius is 0.2, so 0.2 m along X
        // is too near and 0.3 is the first tenth that clears it.
        Assert.True(Vector3.Distance(new Vector3(0.3f, 0.1f, 0), spot) < 0.001f, $"the spot is {spot}");
        Assert.Null(PlayerController.FindFreeSpot(new Vector3(50, 0, 50)));
    });
}

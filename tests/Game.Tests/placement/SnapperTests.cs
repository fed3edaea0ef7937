/*
 * Carries furniture with a Snapper in a small room and checks where it ends up, how carpet stacks,
 * hangers and fence runs behave, and what a save in the middle of a carry holds. A carry runs from
 * CatchObject through Aim, which calls StandardSnapping frame by frame, to Arrive, which lets the
 * glide end; one more Aim judges the settled piece before ReleaseObject, and a further Arrive lets
 * the release finish. The piece moves over several frames, so positions read too early are midway,
 * a state the save tests seek on purpose.
 */
namespace FreshCoat.Game.Tests;

public class SnapperTests
{
    /// <summary>
    /// The points given to Aim lie at larger z than this eye, so the rays run into the room towards
    /// its far wall.
    /// </summary>
    static readonly Vector3 Eye = new(1.5f, 1.6f, 0.5f);

    static SceneObject Place(string product, SceneObject parent, Vector3 position, float yaw = 0)
    {
        var placed = PrefabLookup.Instantiate(Bundles.Templates.Load<SceneObject>(product)!, parent);
        placed.SetPose(position, Quaternion.Yaw(yaw));
        return placed;
    }

    /// <summary>
    /// Looks the root up anew at each call through tile (0, 0), so a site must have been built
    /// first, and after a second Room() it gives the root of the new one.
    /// </summary>
    static SceneObject RoomObjects() => Site.Tile(0, 0).room!.GetObjectsRoot()!;

    // A room of 3 by 4 metres with its outer walls, in a house without a garden.
    static Site Room()
    {
        var site = new Site(new Rect(0, 0, 3, 4));
        site.House.houseName = "h901";
        return site;
    }

    /// <summary>
    /// The snapper gets a ray and not the point, so the piece goes to whatever the ray meets. The
    /// default three calls set the piece moving; Arrive gives it the time to get there.
    /// </summary>
    static void Aim(Snapper snapper, Vector3 at, int frames = 3)
    {
        for (var i = 0; i < frames; i++)
        {
            snapper.StandardSnapping(Eye, (at - Eye).Normalized);
            Play.Frames();
        }
    }

    /// <summary>
    /// Plays a second without new snapping calls, so a glide ends at the last target it was given.
    /// </summary>
    static void Arrive() => Play.Seconds(1);

    [Fact]
    public void AMovedChairLeavesAGhostStandsOnTheFloorWhereItIsAimedAndComesBackOnACancel() => Fresh.Run(() =>
    {
        Room();
        var chair = Place("chair_spindle", RoomObjects(), new(1.5f, 0, 3));
        var snapper = new Snapper(0.01f, 0.01f, 0.01f, 3.6f);
        Assert.True(snapper.CatchObject(chair, Snapper.SnapMode.SnapToFloors, false, "", null));
        Assert.False(snapper.CatchObject(Place("vase_bottle", RoomObjects(), new(2, 0, 2)), Snapper.SnapMode.SnapToSurfaces, true, "", null));
        // A held piece is moved under a carrier object, yet keeps its place in the world, as the
        // position check below shows.
        Assert.Equal(Snapper.CARRIER_NAME, chair.Parent!.Name);
        Assert.False(snapper.IsSnappedObjectNew());
        Assert.Equal(new Vector3(1.5f, 0, 3), chair.Position);
        Play.Frames();

        Aim(snapper, new(1.5f, 0, 2));
        Arrive();
        // One more call with the chair at rest, so that CanBePlaced answers for the place it has
        // reached.
        Aim(snapper, new(1.5f, 0, 2), 1);
        Assert.True(snapper.CanBePlaced());
        Assert.Equal(0, chair.Position.Y, 3);
        Assert.Equal(2, chair.Position.Z, 1);
        // The ghost stays at the old z of 3 while the chair itself stands near 2.
        Assert.True(snapper.ghost!.Owner.Position.Z == 3);

        // Standing in the old place, the player keeps the chair; stepping out, it glides back.
        var body = Site.Prop(PhysicsMasks.Player, new(1.5f, 0.9f, 3), new(0.5f, 1.8f, 0.5f));
        Assert.True(snapper.TestGhostCollision(body));
        body.Position = new(1.5f, 0.9f, 1);
        Assert.False(snapper.TestGhostCollision(body));
        Assert.True(snapper.ReleaseObject(true, null));
        Arrive();
        Assert.False(snapper.IsSnapping());
        Assert.Equal(new Vector3(1.5f, 0, 3), chair.Position);
        Assert.Same(RoomObjects(), chair.Parent);
        Assert.Equal(PhysicsMasks.Furniture, chair.Layer);
        Assert.Null(chair.Get<SnappedObject>());
        // A ghost that is already marked for removal can still be found on the stage, so only
        // those not doomed count as left over.
        Assert.DoesNotContain(Stage.FindAll<SnappedObjectsGhost>(), ghost => !ghost.Owner.IsDoomed);
    });

    [Fact]
    public void APictureHangsOnTheWallFacingTheRoomAndHoversRedWithNoWallInReach() => Fresh.Run(() =>
    {
        Room();
        var picture = Place("picture_hills", RoomObjects(), new(1.5f, 1.5f, 3.9f));
        var snapper = new Snapper(0.01f, 0.01f, 0.01f, 3.6f);
        snapper.CatchObject(picture, Snapper.SnapMode.SnapToWalls, true, "picture_hills", null);
        Play.Frames();

        // Through the open side of the room there is no wall in reach.
        snapper.StandardSnapping(new(1.5f, 1.6f, 2), Vector3.Down);
        Play.Frames();
        snapper.StandardSnapping(new(1.5f, 1.6f, 2), Vector3.Down);
        Assert.False(snapper.CanBePlaced());
        // A refused release returns false and keeps the picture in hand, so the aim below goes on
        // without a second catch.
        Assert.False(snapper.ReleaseObject(false, null));

        Aim(snapper, new(1.2f, 1.5f, 4));
        Arrive();
        Aim(snapper, new(1.2f, 1.5f, 4), 1);
        Assert.True(snapper.CanBePlaced());
        Assert.True(snapper.ReleaseObject(false, null));
        Arrive();
        // Its back lies on the face of the outer wall, which is the grid line.
        Assert.Equal(180, picture.Angles.Y, 1);
        Assert.Equal(4, picture.Position.Z, 2);
        Assert.Same(RoomObjects(), picture.Parent);
    });

    [Fact]
    public void AMovedClockLeavesAStillAndSilentGhost() => Fresh.Run(() =>
    {
        Room();
        var clock = Place("wall_clock_station", RoomObjects(), new(1.5f, 1.8f, 3.95f), 180);
        Play.Frames();
        var snapper = new Snapper(0.01f, 0.01f, 0.01f, 3.6f);
        Assert.True(snapper.CatchObject(clock, Snapper.SnapMode.SnapToWalls, false, "", null));

        var ghost = snapper.ghost!.Owner;
        Play.Frames(2);
        // Inactive components are searched too: the ghost must have lost its animator and its
        // sound, and having them switched off would not do.
        Assert.Empty(ghost.GetAllInChildren<ClockAnimator>(includeInactive: true));
        Assert.Empty(ghost.GetAllInChildren<AudioSource>(includeInactive: true));
        Assert.NotNull(clock.Get<ClockAnimator>());
    });

    [Fact]
    public void AVasePutOnATableStaysOnItWhenTheTableMoves() => Fresh.Run(() =>
    {
        Room();
        var table = Place("coffee_table_pebble", RoomObjects(), new(1.5f, 0, 2));
        var vase = Place("vase_bottle", RoomObjects(), new(0.5f, 0, 3.5f));
        var snapper = new Snapper(0.01f, 0.01f, 0.01f, 3.6f);
        snapper.CatchObject(vase, Snapper.SnapMode.SnapToSurfaces, false, "", null);
        Play.Frames();
        // The height is read from the table's collider, so the aim and the later check follow the
        // model's real size.
        var top = table.Require<Collider>().Bounds.Max.Y;
        Aim(snapper, new(1.5f, top, 2));
        Arrive();
        Aim(snapper, new(1.5f, top, 2), 1);
        Assert.True(snapper.ReleaseObject(false, null));
        Arrive();
        // Being a child of the table is what makes the vase travel with it in the second half.
        Assert.Same(table, vase.Parent);
        Assert.Equal(top, vase.Require<Collider>().Bounds.Min.Y, 2);

        var offset = vase.Position - table.Position;
        snapper.CatchObject(table, Snapper.SnapMode.SnapToFloors, false, "", null);
        Play.Frames();
        Aim(snapper, new(1.5f, 0, 1.2f));
        Arrive();
        Aim(snapper, new(1.5f, 0, 1.2f), 1);
        Assert.True(snapper.ReleaseObject(false, null));
        Arrive();
        // Without this the offset check would also pass if the table had never moved from z = 2.
        Assert.NotEqual(2, table.Position.Z, 1);
        Assert.Equal(offset, vase.Position - table.Position);
    });

    // Without the house screen grid alignment is on, and every step is 45 degrees whatever is asked.
    [Theory]
    [InlineData(Snapper.FreeSnap.Unmoved, false, false)]
    [InlineData(Snapper.FreeSnap.StuckInSurfaces, false, false)]
    [InlineData(Snapper.FreeSnap.CarpetLaid, true, true)]
    [InlineData(Snapper.FreeSnap.OverlapsFurniture, true, false)]
    [InlineData(Snapper.FreeSnap.OverlapsObstacles, true, false)]
    [InlineData(Snapper.FreeSnap.Free, true, true)]
    public void AFreeSnapIsClearOfTheSurfacesOncePushedOutAndPlacedOnlyWhereNothingIsInTheWay(Snapper.FreeSnap snap, bool clear, bool placed) =>
        Assert.Equal((clear, placed), (Snapper.IsClearOfSurfaces(snap), Snapper.IsPlaced(snap)));

    /// <summary>
    /// The yaw goes to the nearest multiple of 45 first and then one step in the given direction:
    /// 30 becomes 45 and ends at 90 or 0. The midpoint 22.5 goes down to 0, so it ends at 45 or,
    /// stepping back, at 315.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 45)]
    [InlineData(22.5f, 1, 45)]
    [InlineData(22.5f, -1, 315)]
    [InlineData(30, 1, 90)]
    [InlineData(30, -1, 0)]
    public void ARotationStepFirstBringsTheYawOntoTheStep(float yaw, float direction, float expected) => Fresh.Run(() =>
    {
        Room();
        var chair = Place("chair_spindle", RoomObjects(), new(1.5f, 0, 3), yaw);
        var snapper = new Snapper(0.01f, 0.01f, 0.01f, 3.6f);
        snapper.CatchObject(chair, Snapper.SnapMode.SnapToFloors, false, "", null);
        Play.Frames();
        var held = snapper.GetSnappedObject()!;
        snapper.RotateObject(direction, 7.5f);
        Assert.Equal(expected, held.GetRotation().Angles.Y, 2);
        // No snapping call has judged the new yaw yet, so the piece does not count as placeable.
        Assert.False(held.canBePlaced);
    });

    [Fact]
    public void TakingTheMiddleCarpetOutOfAStackDropsTheTopOneOnTheBottomOne() => Fresh.Run(() =>
    {
        Room();
        var objects = RoomObjects();
        // Each carpet lies 0.0025 above the one below it. Taking out the middle one must lower the
        // top one by a single layer, from 0.005 to 0.0025, and leave the bottom one at 0.
        var carpets = new[] { 0, 0.0025f, 0.005f }.Select(height => Place("rug_round", objects, new(1.5f, height, 2))).ToArray();
        SnappedObject.RemoveCarpetFormStack(carpets[1]);
        Assert.Equal(0, carpets[0].Position.Y, 5);
        Assert.Equal(0.0025f, carpets[2].Position.Y, 5);
        Assert.All(carpets, carpet => Assert.True(carpet.Active));
    });

    [Fact]
    public void PuttingDownACarpetCarriedOutOfTheMiddleOfAStackLetsTheTopOneDrop() => Fresh.Run(() =>
    {
        Room();
        var objects = RoomObjects();
        Place("rug_round", objects, new(1.5f, 0, 3));
        // The carpets are shifted against each other, so the stack has to be recognised by overlap
        // and not by a shared centre.
        var middle = Place("rug_round", objects, new(1.9f, 0.0025f, 2.7f));
        var top = Place("rug_round", objects, new(2.3f, 0.005f, 2.5f));
        var snapper = new Snapper(0.01f, 0.01f, 0.01f, 3.6f);
        snapper.CatchObject(middle, Snapper.SnapMode.SnapToFloors, false, "", null);
        Play.Frames();
        Aim(snapper, new(1.5f, 0, 1));
        Arrive();
        Aim(snapper, new(1.5f, 0, 1), 1);
        Assert.True(snapper.ReleaseObject(false, null));
        Arrive();
        // The top carpet now rests on the bottom one, a layer lower, while the carried one lies on
        // bare floor at height 0.
        Assert.Equal(0.0025f, top.Position.Y, 5);
        Assert.Equal(0, middle.Position.Y, 5);
    });

    [Fact]
    public void AClothTakenOffItsHangerAndSentBackTakesTheHangerAgain() => Fresh.Run(() =>
    {
        Room();
        var rail = new SceneObject("rail") { Tag = ObjectTags.HANGERS_PARENT }.Instantiate(new Vector3(1.5f, 1.6f, 3), Quaternion.Identity, RoomObjects());
        var hanger = Site.Prop(PhysicsMasks.Furniture, new(1.5f, 1.6f, 3), new(0.4f, 0.2f, 0.05f), rail);
        hanger.Tag = ObjectTags.HANGER;
        // The hanger starts hidden because the cloth hangs on it. Catching the cloth must show it,
        // and the cancel must hide it again within the release call, as no frames are played
        // before the check.
        hanger.Active = false;
        var cloth = Site.Prop(PhysicsMasks.Furniture, new(1.5f, 1.3f, 3), new(0.45f, 0.7f, 0.1f), rail);
        (cloth.Tag, cloth.Position) = (ObjectTags.CLOTH_ON_HANGER, hanger.Position);

        var snapper = new Snapper(0.01f, 0.01f, 0.01f, 3.6f);
        snapper.CatchObject(cloth, Snapper.SnapMode.SnapToSlot, false, "", null);
        Assert.True(hanger.Active);
        Play.Frames();
        Assert.True(snapper.ReleaseObject(true, null));
        Assert.False(hanger.Active);
    });

    // A run of fences is the aimed one and every one that touches the run turned along it, either way round.
    [Fact]
    public void TheHandsTakeAFenceRunAsOneGroupOfSegmentsLyingAlongIt() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 6, 2));
        var objects = RoomObjects();
        var first = Place("fence_picket", objects, new(1, 0, 1));
        // Segments are set 0.02 closer than their full width, so neighbours overlap a little and
        // count as touching.
        var width = first.CalculateHierarchyBound().Size.X - 0.02f;
        var reversed = Place("fence_picket", objects, new(1 + width, 0, 1), 180);
        // Five degrees off still counts as lying along the run, as does the half turn of the
        // segment before.
        var slightlyTurned = Place("fence_picket", objects, new(1 + 2 * width, 0, 1), 5);
        // This segment and the next must stay out of the group: this one stands across the run at
        // its start, and the one at x = 4.5 lies along it but does not touch it.
        Place("fence_picket", objects, new(1 - width / 2, 0, 1 + width / 2), 90);
        Place("fence_picket", objects, new(4.5f, 0, 1));
        var hands = new SceneObject("hands").Add(new ToolHands());
        Play.Frames();

        // Nothing holds these hands: they are set before the first segment, looking at it, and take the step a held tool takes.
        var middle = first.CalculateHierarchyBound().Center;
        hands.Owner.SetPose(middle with { Z = 0.2f }, Quaternion.Identity);
        // The group is read from what this step aimed at, so the step has to come before
        // GetGroupTarget.
        hands.UpdateTool();

        Assert.Equal([first, reversed, slightlyTurned], hands.GetGroupTarget());
    });

    [Fact]
    public void ASaveWhileCarryingOrDuringTheReleaseGlideHoldsTheObjectOnce() => Fresh.Run(() =>
    {
        var site = Room();
        var snapper = CarryChairTowards(new(1.5f, 0, 1.5f));

        // While carried, the house keeps the chair where it stood.
        site.Reload();
        // The 3 is the rounded z where the chair was caught, although it had been carried to about
        // 1.5. A single entry means that neither the carried chair nor its ghost was saved as a
        // second one.
        Assert.Equal(["chair_spindle 3"], Chairs());

        // The reload has left a chair standing in the first house, so the second half starts with
        // a room of its own.
        site = Room();
        snapper = CarryChairTowards(new(1.5f, 0, 1.5f));
        var chair = snapper.GetSnappedObject()!.Owner;
        // A single call towards a new point, without Arrive, gives the chair a target it has not
        // reached when it is released.
        snapper.StandardSnapping(Eye, (new Vector3(1.5f, 0, 1.1f) - Eye).Normalized);
        var held = snapper.GetSnappedObject()!;
        // The chair's parent is the carrier, and GetPosition gives the point the carrier is
        // heading for. Adding the distance still to go to the chair's present position gives the
        // place where the chair will stop.
        var arrival = chair.Position + held.GetPosition() - chair.Parent!.Position;
        Assert.True(snapper.ReleaseObject(false, null));
        Play.Frames();
        Assert.True(held.releaseOnInterpolationFinished);
        // Makes sure the glide is still under way; with the chair already at its goal, the save
        // below would prove nothing about a release in progress.
        Assert.NotEqual(arrival.Z, chair.Position.Z, 3);

        site.Reload();
        Assert.Equal([$"chair_spindle {MathF.Round(arrival.Z)}"], Chairs());
        var loaded = Stage.FindAll<Furniture>().Single(piece => piece.Owner.Name.StartsWith("chair_spindle", StringComparison.Ordinal));
        // The loaded chair must stand at the end of the glide, not at the point where the save
        // caught it.
        Assert.Equal(arrival.Z, loaded.Owner.Position.Z, 3);
    });

    [Fact]
    public void ASaveDuringTheGlideOntoADoorKeepsTheObjectOnTheDoor() => Fresh.Run(() =>
    {
        var site = Room();
        var door = Place("door_interior_01_a", House.doorsRoot!, new(1.5f, 0, 4));
        // The transform found counts only if it lies within this door; otherwise the door itself
        // carries the cabinet.
        var leaf = DoorBounding.FindDoorTransformFromTransform(door) is { } found && found.IsWithin(door) ? found : door;
        // The carrier is built by hand under the door's leaf, so the test can begin at the glide
        // without a catch or an aim.
        var cabinet = Place("kitchen_wall_cabinet", leaf.AddChild(Snapper.CARRIER_NAME), leaf.Position + new Vector3(-0.5f, 1.3f, -0.02f));
        var carrier = cabinet.Parent!;

        // The glide has just begun, and ends where the cabinet already is.
        var held = cabinet.Add(new SnappedObject());
        Play.Frames();
        // The target equals the carrier's present position, so the glide has no distance to cover,
        // yet the release still waits for it to finish.
        held.SetPosition(carrier.Position);
        held.Release();
        Assert.True(held.releaseOnInterpolationFinished);
        Assert.True(held.Exists());

        var text = site.Reload();

        Assert.Contains("kitchen_wall_cabinet", text);
        var loaded = Stage.FindAll<Furniture>().Single(piece => piece.Owner.Name.StartsWith("kitchen_wall_cabinet", StringComparison.Ordinal));
        // Being within a child of the doors' root shows that the cabinet came back attached to a
        // door and not loose in a room.
        Assert.Contains(House.doorsRoot!.Children, child => loaded.Owner.IsWithin(child));
        Assert.Equal(1.3f, loaded.Owner.Position.Y, 1);
    });

    /// <summary>
    /// Returns the snapper with the chair still in hand, at rest near the given point, so the
    /// caller decides when to release or save. A site must exist before the call.
    /// </summary>
    static Snapper CarryChairTowards(Vector3 at)
    {
        var chair = Place("chair_spindle", RoomObjects(), new(1.5f, 0, 3));
        var snapper = new Snapper(0.01f, 0.01f, 0.01f, 3.6f);
        snapper.CatchObject(chair, Snapper.SnapMode.SnapToFloors, false, "", null);
        Play.Frames();
        Aim(snapper, at);
        Arrive();
        Aim(snapper, at, 1);
        return snapper;
    }

    /// <summary>
    /// Gives one entry per chair with its z rounded to whole metres, so a single comparison checks
    /// both how many there are and where they stand. Matching by the start of the name allows for a
    /// suffix.
    /// </summary>
    static List<string> Chairs() =>
    [
        .. Stage.FindAll<Furniture>().Where(piece => piece.Owner.Name.StartsWith("chair_spindle", StringComparison.Ordinal))
            .Select(piece => $"chair_spindle {MathF.Round(piece.Owner.Position.Z)}"),
    ];
}

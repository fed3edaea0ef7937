/*
 * Drives doors through simulated time and checks their links to rooms, their swing and automatic
 * closing, what blocks them and where they sit on the grid. Most tests run inside Fresh.Run, act
 * on a door, let time pass with Play.Frames or Play.Seconds and then read its state. The tests of
 * an interior door between rooms share DoorBetweenTwoRooms, which must split the house before the
 * door looks for its rooms.
 */
using static FreshCoat.Game.Tests.Openings;
using static FreshCoat.Game.Tests.Site;

namespace FreshCoat.Game.Tests;

public class DoorTests
{
    /// <summary>A 2 x 2 house parted along z = 1, with a doorway from x = 1 to 2 and an interior door in it.</summary>
    static (Site Site, DoorBounding Bounding, Door Leaf) DoorBetweenTwoRooms(string name = "door_interior_01_a")
    {
        var site = new Site(new Rect(0, 0, 2, 2));
        site.Wall(AlongX(0, 1));
        site.Lintel(AlongX(1, 1));
        // At yaw 0 a door reaches from its grid point towards lower x, so the point x = 2 fills
        // the doorway from 1 to 2.
        var root = Door(name, new(2, 0, 1));
        RoomsBuilder.SplitRoomIfNecessary(AlongX(1, 1).position, true);
        var bounding = root.Require<DoorBounding>();
        // Only after the split is there a different room on each side for the door to find.
        bounding.DetectRooms();
        Play.Frames();
        return (site, bounding, root.GetInChildren<Door>()!);
    }

    [Fact]
    public void ADoorLinksItsRoomsOpensAndShutsItselfAndHidesTheRoomBehindOnlyWhenShut() => Fresh.Run(() =>
    {
        var (_, bounding, leaf) = DoorBetweenTwoRooms();
        Assert.Equal([Tile(1, 1).room, Tile(1, 0).room], [bounding.frontRoom, bounding.backRoom]);
        Assert.All(bounding.rooms, room => Assert.Contains(bounding, room.doors));

        leaf.Open(false);
        Play.Frames();
        Assert.True(leaf.IsAnimating());
        // The leaf's colliders are triggers while it swings and turn solid again once it has come
        // to rest.
        Assert.All(leaf.colliders, collider => Assert.True(collider.IsTrigger));
        Play.Seconds(1.2f);
        Assert.True(leaf.CanClose());
        Assert.All(leaf.colliders, collider => Assert.False(collider.IsTrigger));

        Play.Seconds(4.1f);
        Assert.False(leaf.open);
        // The leaf counts as shut as soon as it starts to close, but the bounding stays opened
        // until the swing ends, so the room behind is not hidden while the door is still ajar.
        Assert.True(bounding.opened);
        Play.Seconds(1);
        Assert.False(bounding.opened);
        Assert.True(leaf.CanOpen());
    });

    // A door taken out of the house links no room, not the ones it stood between before.
    [Fact]
    public void ADoorThatFindsNoRoomOnASideKeepsNoneThere() => Fresh.Run(() =>
    {
        var (_, bounding, _) = DoorBetweenTwoRooms();
        // Far outside the 2 x 2 house, so a second DetectRooms has to clear the earlier links, not
        // just skip what it cannot find.
        bounding.Owner.Position = new(20, 0, 20);
        bounding.DetectRooms();
        Assert.Equal([null, null], [bounding.frontRoom, bounding.backRoom]);
        Assert.Empty(bounding.rooms);
    });

    [Fact]
    public void APlayerNearbyPutsTheCloseOffButNotAForcedOne() => Fresh.Run(() =>
    {
        var (_, _, leaf) = DoorBetweenTwoRooms();
        var head = PlayerHeadAlone();
        head.SetPose(new(1.5f, 1.6f, 2.6f), Quaternion.Euler(0, 180, 0));

        leaf.Open(false);
        // Longer than the 5.3 seconds within which an undisturbed leaf has begun to close in the
        // test above.
        Play.Seconds(5.5f);
        Assert.True(leaf.open);

        // Looking away, 1.5 m off is too far to keep it open.
        head.Rotation = Quaternion.Identity;
        Play.Seconds(5);
        Assert.False(leaf.open);
        Play.Seconds(1);

        // A closing door that the player walks up to turns back from where it stands; one shut by the player does not.
        leaf.Open(false);
        Play.Seconds(1);
        // Out of reach while the forced close starts; the player comes back in the middle of the
        // swing, which must carry on.
        head.Position = new(1.5f, 1.6f, 5);
        leaf.Close(true);
        Play.Seconds(0.35f);
        head.SetPose(new(1.5f, 1.6f, 2.6f), Quaternion.Euler(0, 180, 0));
        Play.Frames();
        Assert.Equal(Door.CLOSE_STATE, leaf.doorAnimator!.State.Name);
        var (at, pose) = (leaf.doorAnimator.NormalisedTime, leaf.Owner.LocalRotation);
        leaf.Open(true);
        // Opening resumes at the mirrored time, so a close that is 0.4 done becomes an opening
        // that is 0.6 done. The dot product below allows the leaf to jump by no more than about
        // 1.6 degrees.
        Assert.Equal((Door.OPEN_STATE, 1 - at), (leaf.doorAnimator.State.Name, leaf.doorAnimator.NormalisedTime));
        Assert.True(Quaternion.Dot(pose, leaf.Owner.LocalRotation) > 0.9999f);
    });

    [Fact]
    public void WhatHangsOnALeafFacesARoomAndCanBlockIt() => Fresh.Run(() =>
    {
        var (_, bounding, leaf) = DoorBetweenTwoRooms();
        (float Yaw, RoomBounding? Room)[] facing = [(0, bounding.frontRoom), (180, bounding.backRoom), (90, null)];
        foreach (var (yaw, room) in facing)
        {
            var hook = SceneObject.Create("hook", leaf.Owner);
            hook.LocalRotation = Quaternion.Euler(0, yaw, 0);
            // The coat has no turn of its own and takes its direction from the hook; sideways to
            // the leaf it faces neither room.
            Assert.Same(room, leaf.GetRoomForObject(SceneObject.Create("coat", hook)));
            hook.Destroy();
        }
        Assert.Null(leaf.GetRoomForObject(SceneObject.Create("elsewhere")));
        Play.Frames();

        (int Layer, float Tilt, bool Blocks)[] hanging =
        [
            (PhysicsMasks.Furniture, 0.5f, false), (PhysicsMasks.Furniture, -0.5f, true), (PhysicsMasks.Default, 20, false),
            (PhysicsMasks.Garbage, 0, true),
        ];
        // Furniture blocks or not by the sign of its tilt about X, even at half a degree. Garbage
        // blocks without any tilt, and the default layer does not block even at 20 degrees.
        foreach (var (layer, tilt, blocks) in hanging)
        {
            var thing = SceneObject.Create("thing", leaf.Owner);
            thing.Layer = layer;
            thing.LocalRotation = Quaternion.Euler(tilt, 0, 0);
            Assert.Equal(blocks, leaf.IsBlocked());
            // Detached so that the next row is judged by its own object alone.
            thing.SetParent(null);
        }
    });

    [Fact]
    public void TheOutdoorLightComesInOverTheMiddleFifthOfTheSwing()
    {
        (float Swing, float Fade)[] table = [(0, 0), (0.4f, 0), (0.5f, 0.5f), (0.6f, 1), (1, 1)];
        // The fade starts at 0.4 and is full at 0.6, so a swing of 0.5 gives (0.5 - 0.4) / 0.2 =
        // 0.5.
        Assert.All(table, row => Assert.Equal(row.Fade, Door.TransitionFade(row.Swing), 0.0001f));
    }

    [Fact]
    public void ADoorsPoseGivesItsInsertionPoint() => Fresh.Run(() =>
    {
        var site = new Site(new Rect(0, 0, 4, 4));
        (float Yaw, Vector3 Shift, bool Horizontal)[] turns =
        [
            (0, Vector3.Zero, true), (90, new(0, 0, 1), false), (180, new(1, 0, 0), true), (270, Vector3.Zero, false),
        ];
        foreach (var (yaw, shift, horizontal) in turns)
        {
            var door = Door("door_interior_01_a", new(2, 0, 2), yaw);
            // The insertion point is the end of the doorway with the larger coordinate. At yaw 180
            // the door reaches from x = 2 to 3, which gives (3, 0, 2); at yaw 0 it reaches from 1
            // to 2 and the grid point itself is the answer.
            Assert.Equal(0, Vector3.Distance(new Vector3(2, 0, 2) + shift, DoorBounding.GetDoorInsertionPositionFromDoor(door)), 0.001f);
            Assert.Equal(horizontal, DoorBounding.GetIsDoorInsertionHorizontalFromDoor(door));
            door.Destroy();
            Play.Frames();
        }

        // Put 0.1 m off the grid, the door still finds its place.
        var nudged = Door("door_interior_01_a", new(2.1f, 0, 2.1f));
        Assert.Equal(0, Vector3.Distance(new(2, 0, 2), DoorBounding.GetDoorInsertionPositionFromDoor(nudged)), 0.001f);
        // The centre is taken from the snapped place too, halfway between x = 1 and 2, and not
        // from 2.1.
        Assert.Equal(0, Vector3.Distance(new(1.5f, 0, 2), DoorBounding.GetDoorFloorCenterPoint(nudged)), 0.001f);
    });

    [Fact]
    public void AGarageDoorIgnoresTogglesWhileItMoves() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 3, 3));
        var garage = Door("garage_door_triple_01_a", new(3, 0, 1)).Require<GarageDoor>();
        Play.Frames();

        garage.ToggleOpen();
        Play.Seconds(1);
        // Comes a second into the movement; had it counted, the door would no longer report itself
        // open.
        garage.ToggleOpen();
        Assert.True(garage.IsOpen() && garage.IsAnimating());
        Play.Seconds(2.5f);
        Assert.False(garage.IsAnimating());
        Assert.Equal(1, garage.transitionTime, 0.01f);

        garage.ToggleOpen();
        Assert.False(garage.IsOpen());
        Play.Seconds(3.5f);
        Assert.Equal(0, garage.transitionTime, 0.01f);
        Assert.False(garage.IsAnimating());
    });

    [Fact]
    public void AnObstacleFlashesOnceForASecond() => Fresh.Run(() =>
    {
        var (_, bounding, _) = DoorBetweenTwoRooms();
        var obstacle = bounding.Owner.GetInChildren<DoorObstacle>()!;
        Assert.All(obstacle.obstacleRenderers, renderer => Assert.False(renderer.Enabled));

        obstacle.ShowForOneSecond();
        Play.Seconds(0.5f);
        // A call during the flash does not extend it: 1.2 seconds after the first call the
        // renderers are off, where a restarted second would last until 1.5.
        obstacle.ShowForOneSecond();
        Assert.All(obstacle.obstacleRenderers, renderer => Assert.True(renderer.Enabled));
        Play.Seconds(0.7f);
        Assert.All(obstacle.obstacleRenderers, renderer => Assert.False(renderer.Enabled));
        obstacle.ShowForOneSecond();
        Assert.All(obstacle.obstacleRenderers, renderer => Assert.True(renderer.Enabled));
    });

    // Only the head's pose counts here, so the body's parts share its object and are never driven.
    static SceneObject PlayerHeadAlone()
    {
        var player = SceneObject.Create("Player");
        var mover = player.Add(new CharacterMover { Enabled = false });
        var controller = player.Add(new PlayerController { controller = mover, footSteps = player.Add<FootstepSounds>(), playerInput = player.Add<PlayerInput>(), Enabled = false });
        var look = player.Add(new CameraLook { mainCamera = player, Enabled = false });
        // Added last because it refers to the other components, and left enabled where the mover,
        // controller and look are switched off.
        player.Add(new PlayerHead { toolsParent = player.AddChild("ToolsParent"), controller = controller, cameraLook = look, characterController = mover });
        return player;
    }
}

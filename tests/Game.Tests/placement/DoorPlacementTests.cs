/*
 * Drives a DoorSnapper through catching, carrying and releasing doors in tiny houses built tile by
 * tile, and checks what each release leaves behind. DoorAtTheWallsEnd builds a parted house, Carry
 * steps the snapper and the frames together, and Tinted picks out the materials that show the red
 * of a refused place. Rooms are compared by identity: tiles of one room share one room object, so
 * Same means joined and NotSame means parted. Frames are played after a release before its outcome
 * in the house is read.
 */
using static FreshCoat.Game.Tests.Openings;
using static FreshCoat.Game.Tests.Site;

namespace FreshCoat.Game.Tests;

public class DoorPlacementTests
{
    const string DOOR = "door_interior_01_a";

    /// <summary>A house two wide and two or three deep, parted along z = 1 by a wall with an interior door in its western metre.</summary>
    static (Site Site, Furniture Door) DoorAtTheWallsEnd(int depth = 2)
    {
        var site = new Site(new Rect(0, 0, 2, depth));
        site.Lintel(AlongX(0, 1));
        site.Wall(AlongX(1, 1));
        var door = Door(DOOR, AlongX(0, 1).position);
        // The split comes before DetectRooms, so the door looks for its front and back rooms when
        // the tiles on its two sides already belong to different ones.
        RoomsBuilder.SplitRoomIfNecessary(AlongX(0, 1).position, true);
        door.Require<DoorBounding>().DetectRooms();
        Play.Frames();
        return (site, door.Require<Furniture>());
    }

    /// <summary>
    /// Repeats one eye point and one unit direction for 60 updates with frames in between, so the
    /// door has time to follow the aim. The towards point only sets the direction of the ray and
    /// must differ from the eye point.
    /// </summary>
    static void Carry(DoorSnapper snapper, Vector3 from, Vector3 towards)
    {
        for (var i = 0; i < 60; i++)
        {
            snapper.Update(from, (towards - from).Normalized);
            Play.Frames();
        }
    }

    /// <summary>
    /// Keeps only materials that have the secondary colour, so the array can be empty. Assert.All
    /// passes on an empty array.
    /// </summary>
    static Material[] Tinted(SceneObject door) =>
        [.. door.GetAllInChildren<MeshRenderer>().SelectMany(renderer => renderer.SharedMaterials).OfType<Material>().Where(material => material.Has(MaterialUtils.SecondaryColor))];

    [Fact]
    public void ACancelledDoorGoesBackAsItStoodAndPartsItsRoomsAgainThoughItWasTurnedMeanwhile() => Fresh.Run(() =>
    {
        var (_, door) = DoorAtTheWallsEnd();
        var pose = (door.Owner.Position, door.Owner.Rotation);
        Assert.NotSame(Tile(0, 0).room, Tile(0, 1).room);

        var snapper = new DoorSnapper();
        Assert.True(snapper.CatchObject(door, false, DOOR));
        Assert.NotNull(snapper.GetDoorGhost());
        // Looking away from the house altogether, it stays where it stood.
        Carry(snapper, new(10, 1.6f, 10), new(20, 1.6f, 10));
        // While held, the door may be up to 5 cm off its old pose; the comparison without a
        // tolerance waits until the cancel.
        Assert.True(Vector3.Distance(pose.Position, door.Owner.Position) < 0.05f, $"the door drifted to {door.Owner.Position}");

        // The turn and the new aim give the cancel something to undo. The ray crosses z = 1 at x =
        // 1.5 and a height of about 1.03 (1.6 - 1.6 * 0.5 / 1.4), in the walled metre beside the
        // doorway.
        snapper.RotateObject();
        Carry(snapper, new(1.5f, 1.6f, 0.5f), new(1.5f, 0, 1.9f));

        Assert.True(snapper.ReleaseObject(true));
        Play.Frames();
        Assert.False(snapper.IsSnapping());
        Assert.Equal(pose, (door.Owner.Position, door.Owner.Rotation));
        Assert.Same(House.doorsRoot, door.Owner.Parent);
        Assert.NotSame(Tile(0, 0).room, Tile(0, 1).room);
        // The front room is the one at larger z, as the door stood before; a turn kept by mistake
        // would swap the two.
        Assert.Equal([Tile(0, 1).room, Tile(0, 0).room], [door.Owner.Require<DoorBounding>().frontRoom, door.Owner.Require<DoorBounding>().backRoom]);

        // Nor does a cancel need the door to have been aimed anywhere.
        Assert.True(snapper.CatchObject(door, false, DOOR));
        Assert.True(snapper.ReleaseObject(true));
        Play.Frames();
        Assert.Equal(pose, (door.Owner.Position, door.Owner.Rotation));
        Assert.NotSame(Tile(0, 0).room, Tile(0, 1).room);
    });

    [Fact]
    public void ADoubleDoorTakesTheTwoMetresOfADoorwayTurnedOrNot() => Fresh.Run(() =>
    {
        // The first metre is wall and the other two are lintels, so a door two metres wide fits
        // only from x = 1 to x = 3.
        var site = new Site(new Rect(0, 0, 3, 2));
        site.Wall(AlongX(0, 1));
        site.Lintel(AlongX(1, 1));
        site.Lintel(AlongX(2, 1));
        var snapper = new DoorSnapper();
        var bought = PrefabLookup.Instantiate(Template("door_double_interior_01_a"), (SceneObject?)null).Require<Furniture>();
        snapper.CatchObject(bought, true, "door_double_interior_01_a");
        Assert.Equal(2, snapper.doorsWidth);

        foreach (var turned in (bool[])[false, true])
        {
            // The turn is made on the door still held from the first pass, and the insertion
            // position must come out the same for both facings.
            if (turned)
                snapper.RotateObject();
            // The aim is in the last metre and meets the floor at z = 0.85, just short of the
            // doorway line at z = 1.
            Carry(snapper, new(2.5f, 1.6f, 0.3f), new(2.5f, 0, 0.85f));
            Assert.True(snapper.canBePlaced, turned ? "turned" : "as it comes");
            Assert.Equal(AlongX(2, 1).position, snapper.doorInsertionPosition);
        }
        Assert.True(snapper.ReleaseObject(false, out var placed));
        Play.Frames();
        // Aimed at tile 2, the door must also cover tile 1. Rounding to a tenth of a metre lets
        // the collider be slightly larger or smaller than the opening.
        var reach = placed!.Require<BoxCollider>().Bounds;
        Assert.Equal((1, 3), (MathF.Round(reach.Min.X, 1), MathF.Round(reach.Max.X, 1)));
        Assert.NotSame(Tile(1, 0).room, Tile(1, 1).room);
    });

    [Fact]
    public void ADoorMovedToAnotherDoorwayJoinsTheRoomsItPartedAndPartsThoseAtItsNewPlace() => Fresh.Run(() =>
    {
        // The back row meets the middle one through an empty doorway in the east metre of z = 2.
        var (site, door) = DoorAtTheWallsEnd(depth: 3);
        site.Wall(AlongX(0, 2));
        site.Lintel(AlongX(1, 2));
        Play.Frames();
        // A lintel without a door leaves the rows on both sides in one room; the check makes sure
        // that the later parting comes from the moved door.
        Assert.Same(Tile(0, 1).room, Tile(0, 2).room);

        var snapper = new DoorSnapper();
        snapper.CatchObject(door, false, DOOR);
        Carry(snapper, new(1.5f, 1.6f, 1.3f), new(1.6f, 0, 1.85f));
        Assert.True(snapper.canBePlaced);
        Assert.Equal((AlongX(1, 2).position, true), (snapper.doorInsertionPosition, snapper.isDoorInsertionHorizontal));

        Assert.True(snapper.ReleaseObject(false, out var placed));
        Play.Frames();
        // The release hands back the very object that was caught, not a copy of it.
        Assert.Same(door.Owner, placed);
        Assert.Same(Tile(0, 0).room, Tile(0, 1).room);
        Assert.NotSame(Tile(0, 1).room, Tile(1, 2).room);
        Assert.Equal([Tile(1, 2).room, Tile(1, 1).room], [door.Owner.Require<DoorBounding>().frontRoom, door.Owner.Require<DoorBounding>().backRoom]);
    });

    [Fact]
    public void EveryDoorIsTintedRedWhereItCannotGoAlsoAfterACancelledPurchaseThatWasRed() => Fresh.Run(() =>
    {
        DoorAtTheWallsEnd();
        var snapper = new DoorSnapper();
        // The second round starts after a door was cancelled while red, so a tint left behind in
        // shared materials would show up in its check for white.
        foreach (var purchase in (int[])[1, 2])
        {
            var bought = PrefabLookup.Instantiate(Template(DOOR), (SceneObject?)null).Require<Furniture>();
            snapper.CatchObject(bought, true, DOOR);
            Assert.All(Tinted(bought.Owner), material => Assert.Equal(Color.White, MaterialUtils.GetSecondaryColor(material)));

            // The metre beside the door is wall.
            Carry(snapper, new(1.5f, 1.6f, 0.5f), new(1.5f, 1.2f, 1));
            Assert.False(snapper.canBePlaced, $"purchase {purchase}");
            // Without this the colour check on the next line would also pass for a door with no
            // tintable material.
            Assert.NotEmpty(Tinted(bought.Owner));
            // Green is 1 in white and 0.5 in the refusal tint, so this one channel tells the two
            // apart.
            Assert.All(Tinted(bought.Owner), material => Assert.Equal(0.5f, MaterialUtils.GetSecondaryColor(material).G, 0.001f));

            Assert.True(snapper.ReleaseObject(true));
            Play.Frames();
            // A bought door has no old place to return to, so cancelling removes it altogether.
            Assert.False(bought.Exists());
        }
    });
}

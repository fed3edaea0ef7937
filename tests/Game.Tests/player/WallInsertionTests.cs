using static FreshCoat.Game.Tests.Openings;
using static FreshCoat.Game.Tests.Site;
using Type = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Game.Tests;

public class WallInsertionTests
{
    [Fact]
    public void AnAimPicksTheNearestMetreOfGridAndOnlyFromTilesAndWallFaces() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 4, 6));
        var tile = Tile(2, 4);
        (Vector3 Hit, Vector3 Point, bool Horizontal)[] aims =
        [
            (new(2.4f, 0, 4.8f), new(3, 0, 5), true),
            // Halves go to the even neighbour: 0.5 to 0, 1.5 to 2.
            (new(3.5f, 0, 4.2f), new(3, 0, 5), false),
            (new(4.5f, 0, 4.2f), new(5, 0, 5), false),
        ];
        foreach (var (hit, point, horizontal) in aims)
        {
            Assert.True(ToolWallBuilder.GetWallInsertionPosition(tile, hit, out var found, out var isHorizontal));
            Assert.Equal((point, horizontal), (found, isHorizontal));
        }

        // From a wall face the aim is first pushed half a metre into the room, and measured from the tile there.
        var face = At(new(1.5f, 1.5f, -0.05f), Type.Wall)!;
        Assert.True(ToolWallBuilder.GetWallInsertionPosition(face, new(1.5f, 1.2f, 0), out var fromFace, out var alongX));
        Assert.Equal((new Vector3(2, 0, 1), false), (fromFace, alongX));

        var oneMetre = BuildingBlock.SpawnNewBuildingBlockOfType(Type.Wall1M).Require<BuildingBlock>();
        Assert.False(ToolWallBuilder.GetWallInsertionPosition(oneMetre, Vector3.Zero, out _, out _));
    });

    [Fact]
    public void AWallIsRefusedForWhatStandsInItsWayButNotForAnEmptyRailOrAStairAboveIt() => Fresh.Run(() =>
    {
        var site = new Site(new Rect(0, 0, 4, 4));
        var span = AlongX(1, 2);
        Assert.True(ToolWallBuilder.CanWallBePlacedInSelectedPosition(span.position, true, out var blocking));
        Assert.Empty(blocking);

        var rail = PrefabLookup.Instantiate(Template("curtains_empty_a"), new(1.5f, 0, 2.13f), Quaternion.Yaw(90));
        Assert.True(ToolWallBuilder.CanWallBePlacedInSelectedPosition(span.position, true, out _));

        var chair = Prop(PhysicsMasks.Furniture, new(1.5f, 0.5f, 2), new(0.4f, 1, 0.4f));
        Assert.False(ToolWallBuilder.CanWallBePlacedInSelectedPosition(span.position, true, out blocking));
        Assert.Equal([chair], blocking);
        chair.Destroy();
        rail.Destroy();
        Play.Frames();

        // Between 3.0 and 3.2 m up, beside the wall: a bar on a wall blocks it, any other part of a staircase does not.
        foreach (var (name, blocks) in (ReadOnlySpan<(string, bool)>)[("stairs_part", false), ("wall_bar_part", true)])
        {
            var bar = Prop(PhysicsMasks.Default, new(1.5f, 3.1f, 2.1f), new(0.5f, 0.1f, 0.04f));
            (bar.Name, bar.Tag) = (name, ObjectTags.STAIRS);
            Assert.Equal(blocks, ToolWallBuilder.StairsBlockingWallBuilding(span.position, Quaternion.Identity).Length > 0);
            Assert.Equal(!blocks, ToolWallBuilder.CanWallTopBePlacedInSelectedPosition(span.position, true, out _));
            bar.Destroy();
            Play.Frames();
        }

        site.Wall(span);
        Assert.False(ToolWallBuilder.CanWallBePlacedInSelectedPosition(span.position, true, out blocking));
        Assert.Empty(blocking);
    });

    [Fact]
    public void ADoorNeedsItsMetreFreeOfFramesAndItsSwingFreeOfFurniture() => Fresh.Run(() =>
    {
        var site = new Site(new Rect(0, 0, 5, 4));
        site.Wall(AlongX(0, 2), AlongX(4, 2));
        site.Lintel(AlongX(1, 2));
        site.Lintel(AlongX(2, 2));
        site.Lintel(AlongX(3, 2));
        var here = AlongX(2, 2).position;

        // A frame of the same direction a metre along does not stand in a door's way; one in its place does.
        var frame = Frame("wall_frame_01_single_a", AlongX(3, 2).position);
        Play.Frames();
        Assert.True(ToolWallBuilder.CanDoorBePlacedInSelectedPosition(here, true, out _, null));
        frame.SetPose(frame.Position - Vector3.UnitX, frame.Rotation);
        Assert.False(ToolWallBuilder.CanDoorBePlacedInSelectedPosition(here, true, out var blocking, null));
        Assert.Equal([frame], blocking);
        frame.Destroy();
        Play.Frames();

        // Carried, a door has only its swing to collide with.
        var door = Door("door_interior_01_a", here);
        Play.Frames();
        var solid = door.GetAllInChildren<Collider>().FindAll(collider => collider.Owner.Layer != PhysicsMasks.DoorObstacles);
        solid.ForEach(collider => collider.Enabled = false);
        var bounding = door.Require<DoorBounding>();
        var obstacle = door.GetInChildren<DoorObstacle>()!;
        var table = Prop(PhysicsMasks.Furniture, new(2.5f, 0.4f, 2.5f), new(0.6f, 0.8f, 0.6f));
        Assert.False(ToolWallBuilder.CanDoorBePlacedInSelectedPosition(here, true, out blocking, bounding));
        Assert.Equal([table], blocking);
        Assert.All(obstacle.obstacleRenderers, renderer => Assert.True(renderer.Enabled));

        table.Destroy();
        Play.Frames();
        Assert.True(ToolWallBuilder.CanDoorBePlacedInSelectedPosition(here, true, out blocking, bounding));

        // Set down, the door takes its metre, for walls and for other doors.
        solid.ForEach(collider => collider.Enabled = true);
        Assert.True(ToolWallBuilder.IsDoorInSelectedPosition(here, true));
        Assert.False(ToolWallBuilder.CouldWallBePlacedInSelectedPositionIfEmpty(here, true, out blocking));
        Assert.Equal([door], blocking);
    });

    [Fact]
    public void ANewWallMayNotCloseTheOpenSideOfADoorThatHasAWallOnlyOnTheOther() => Fresh.Run(() =>
    {
        var site = new Site(new Rect(0, 0, 5, 4));
        site.Wall(AlongX(0, 2), AlongX(1, 2), AlongZ(2, 2));
        site.Lintel(AlongX(2, 2));
        var door = Door("door_interior_01_a", AlongX(2, 2).position);
        Play.Frames();

        // The leaf swings towards +z beside the wall at x = 2; a wall across the other end, at x = 3, would shut it in.
        Assert.True(ToolWallBuilder.IsWallBuildingBlockedByDoors(AlongZ(3, 2).position, false, out var blocking));
        Assert.Same(door, blocking);
        Assert.False(ToolWallBuilder.IsWallBuildingBlockedByDoors(AlongX(0, 1).position, true, out blocking));
        Assert.Null(blocking);
    });
}

/*
 * Exercises how building and demolishing walls changes rooms, faces and the things attached to
 * them. Each test lays out a Site in whole-metre tiles, adds or removes wall spans, and then reads
 * the result back through static lookups such as Tile, Face, Blocks and RoomBounding.All. Those
 * lookups see the current house, so a block or room fetched before a change may differ from the
 * one found after it. Spans are written as AlongX or AlongZ with the grid point where they start.
 */
using static FreshCoat.Game.BuildingBlock;
using static FreshCoat.Game.Tests.Site;
using Type = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Game.Tests;

public class RoomsBuilderTests
{
    [Fact]
    public void FillingBuildsAClosedRoomAndJoinsItToItsNeighbour() => Fresh.Run(() =>
    {
        var site = new Site(new Rect(0, 0, 3, 2));
        // Six tiles, and one wall for each metre of outline: 2 * (3 + 2) = 10.
        Assert.Equal((6, 6, 10), (Blocks(Type.Floor).Count, Blocks(Type.Ceiling).Count, Blocks(Type.Wall).Count));
        Assert.Equal(0, Vector3.Distance(new Vector3(3, 3.1f, 2) * 1.002f, Tile(0, 0).room!.boxes.Single().Size), 0.0001f);
        Assert.DoesNotContain(Blocks(Type.Wall), RoomsBuilder.CanWallBeDemolished);

        site.Builder.FillSpaceWithFloorAndCeil(new Rect(3, 0, 1, 1), floorLevel: 0);
        Assert.Equal(2, Assert.Single(RoomBounding.All()).boxes.Count());
        // The new tile brings four sides, but its shared edge is left open on both sides: 10 + 4 -
        // 2 = 12.
        Assert.Equal(12, Blocks(Type.Wall).Count);

        site.Builder.FillSpaceWithFloorAndCeil(new Rect(0, 0, 3, 2), floorLevel: 1);
        // Storeys are flooded separately: 6 + 1 tiles below, 6 above.
        Assert.Equal([7, 6], [Tile(0, 0).SpatialFloorFloodFill().Count, Tile(0, 0, storey: 1).SpatialFloorFloodFill().Count]);
        Assert.Equal((2, 0), (RoomBounding.All().Count, site.House.UpdateBounds()));

        // UpdateBounds gave 0 for the house as built; pushing one tile half a metre off the grid
        // makes it report 1.
        Tile(1, 1).Owner.Position += new Vector3(0.5f, 0, 0.5f);
        Assert.Equal(1, site.House.UpdateBounds());
    });

    [Fact]
    public void ASplitGivesTheSmallerSideAndWhatStandsInItToANewRoom() => Fresh.Run(() =>
    {
        var site = new Site(new Rect(0, 0, 4, 2));
        var hall = Tile(0, 0).room!;
        hall.roomName = "Hall";
        SceneObject Stand(float x, float width) =>
            Prop(PhysicsMasks.Furniture, new(x, 0.5f, 0.5f), new(width, 1, 0.4f), hall.GetObjectsRoot());
        // Along x these cover 0.3 to 0.7, 2.3 to 2.7, 0.2 to 1.8 and 0.95 to 1.75. The last two
        // straddle the coming wall at x = 1, one evenly and one almost wholly on the larger side.
        SceneObject[] things = [Stand(0.5f, 0.4f), Stand(2.5f, 0.4f), Stand(1, 1.6f), Stand(1.35f, 0.8f)];

        site.Wall(AlongZ(1, 0));
        // One metre of wall leaves the other metre of the line open, so the room is still whole.
        Assert.Single(RoomBounding.All());
        // The span is given twice on purpose: the count of four faces below, two for each of two
        // spans, shows that the repeat adds nothing.
        site.Wall(AlongZ(1, 1), AlongZ(1, 1));

        Assert.Equal(4, Blocks(standardWallTypes).Count(RoomsBuilder.CanWallBeDemolished));
        Assert.Equal(["Room", "Hall", "Room", "Hall"], things.Select(RoomBounding.FindRoomName));

        // Removing either half of the dividing wall reopens the room. The hall must survive as the
        // same object, and the things moved to the new room must come back to it.
        site.Demolish(AlongZ(1, 0), side: -1);
        Assert.Same(hall, Assert.Single(RoomBounding.All()));
        Assert.All(things, thing => Assert.Equal("Hall", RoomBounding.FindRoomName(thing)));
    });

    [Fact]
    public void ADoorwayPartsTwoRoomsOnlyOnceADoorStandsInIt() => Fresh.Run(() =>
    {
        var site = new Site(new Rect(0, 0, 2, 2));
        var doorway = AlongZ(1, 1);
        site.Wall(AlongZ(1, 0));
        site.Lintel(doorway);
        Assert.Single(RoomBounding.All());
        // The flood passes under a bare lintel, reaching all four tiles.
        Assert.Equal(4, Tile(0, 0).WallBlockedFloodFill().Length);

        DoorIn(doorway);
        // The split is asked for explicitly, and only after the door is in place, since the lintel
        // alone does not part the rooms.
        RoomsBuilder.SplitRoomIfNecessary(doorway.position, doorway.horizontal);

        Assert.Equal((0, 1), (Tile(0, 0).room!.roomIndex, Tile(1, 0).room!.roomIndex));
        Assert.Equal(2, Tile(0, 0).WallBlockedFloodFill().Length);
    });

    [Fact]
    public void APreparedRoomTakesItsSideWhateverTheSizes() => Fresh.Run(() =>
    {
        var site = new Site(new Rect(0, 0, 4, 1));
        var study = RoomBounding.Create(House.roomsRoot!, "Study");
        // The box covers x from 0 to 3, the larger side of the wall to come. By size alone the
        // single tile at x = 3 would be given to the new room.
        study.AddBox(new Vector3(1.5f, 1.5f, 0.5f), new Vector3(3, 3, 1));
        study.isDummy = true;
        study.SwitchOn(false);

        site.Wall(AlongZ(3, 0));

        Assert.Equal([study, study, study, RoomBounding.All()[0]], Enumerable.Range(0, 4).Select(x => Tile(x, 0).room));
        Assert.Equal((false, 2), (study.isDummy, RoomBounding.All().Count));
        // The area comes out slightly over 3, as tiles count as 1.002 m square: 3 * 1.002 * 1.002
        // = 3.012.
        Assert.Equal(3, study.CalculateFloorArea(), 0.02f);
    });

    [Fact]
    public void InAnOrderTheEmptiedRoomKeepsItsNumber() => Fresh.Run(() =>
    {
        var order = new OrderData { fileName = "o900" };
        Saves.Begin(new OrdersStorage { orders = [order] });
        var site = new Site(new Rect(0, 0, 5, 1));
        // Leaves rooms of one, three and one tiles.
        site.Wall(AlongZ(1, 0), AlongZ(4, 0));
        SceneObject.Create("Tasks").AddChild(Content.TasksBar.Build(out var tasks).Object);
        Play.Frames(1);
        Saves.EnterOrder(site.House, order);
        Assert.True(tasks.isOrderHouse);

        site.Demolish(AlongZ(1, 0));

        // The merged room has 1 + 3 tiles. The emptied one stays in the list with no area, so the
        // last room is still at index 2; the cast drops the small excess of each area.
        Assert.Equal([4, 0, 1], RoomBounding.All().Select(room => (int)room.CalculateFloorArea()));
    });

    [Fact]
    public void AnExteriorDoorwayGoesWithTheRoomItOpensInto() => Fresh.Run(() =>
    {
        var site = new Site(new Rect(0, 0, 4, 1));
        Face(AlongX(0, 0))!.ReplaceWithBuildingBlock(Type.WallTop).InsertExteriorWallsFromWallTop();

        // Cuts off the single tile behind the doorway, the smaller side, so the pieces around the
        // opening have to change room with it.
        site.Wall(AlongZ(1, 0));

        var lining = Blocks([.. wallFillerTypes, .. standardWallTopTypes, Type.WallDoorTop]);
        // Fixes the count first, because Assert.All passes on an empty list.
        Assert.Equal(5, lining.Count);
        Assert.All(lining, block => Assert.Same(Tile(0, 0).room, block.room));
    });

    [Fact]
    public void ResizedFacesKeepTheirCoveringAndIdentifier() => Fresh.Run(() =>
    {
        var site = new Site(new Rect(0, 0, 4, 4));
        site.Wall(AlongX(1, 2));
        Face(AlongX(1, 2))!.SetWallCovering(WallCoveringsStorage.instance.wallCoverings["paint_sage"]);
        ObjectIdentifier.AssignIdentifierManually(Face(AlongX(1, 2))!.Owner, "w1");

        // Short at one end and long at the other, which is the plain face slid along.
        site.Wall(AlongZ(1, 1), AlongZ(2, 2));

        // Looked up again after the neighbours were built, so the checks apply to whatever block
        // now stands there, not to the one that was painted.
        var face = Face(AlongX(1, 2))!;
        Assert.Equal((Type.Wall, "paint_sage"), (face.type, face.wallCoveringName));
        Assert.Same(face.Owner, ObjectIdentifier.GetObject("w1"));
        Assert.Equal("w1", face.FindOtherSide()!.FindObjectIdentifierInOtherSides()!.identifier);
        Assert.Equal(-0.1f, face.GetFloorZOffset(), 0.001f);
        // The insertion position is that of the span itself, without the 0.1 m slide.
        Assert.Equal((new Vector3(2, 0, 2), true), (face.GetWallInsertionPosition(out var horizontal), horizontal));
    });

    [Fact]
    public void UpSidesCoverAJointOnceAndDoNotOverhangAFreeEnd() => Fresh.Run(() =>
    {
        var site = new Site(new Rect(0, 0, 4, 4));
        site.Wall(AlongZ(2, 1), AlongZ(2, 2), AlongX(2, 2));

        // Sorted by enum value, so the order in which the pieces were inserted does not matter.
        Assert.Equal(
            [Type.WallUpSide90, Type.WallUpSideLeft90, Type.WallUpSideLeft110],
            Blocks(wallUpperSidesTypes).Select(block => block.type).Order());
        // The T has free ends at (2, 1), (2, 3) and (3, 2), and as many of these fillers.
        Assert.Equal(3, Blocks(Type.WallComplLeft20).Count);
    });

    [Fact]
    public void DemolitionTakesTheMarksOnTheWallAndIsStoppedByWhatIsBuiltIn() => Fresh.Run(() =>
    {
        var site = new Site(new Rect(0, 0, 3, 3));
        var (span, objects) = (AlongX(1, 1), Tile(0, 0).room!.GetObjectsRoot());
        site.Wall(span);
        var stain = Prop(PhysicsMasks.Dirt, new(1.5f, 1.5f, 1.1f), new(0.4f, 0.4f, 0.01f), objects);
        var stainElsewhere = Prop(PhysicsMasks.Dirt, new(1.5f, 1.5f, 3), new(0.4f, 0.4f, 0.01f), objects);
        // Centred on the wall's line, so it runs through the wall; the stain above lies 0.1 m in
        // front of it.
        var pipe = Prop(PhysicsMasks.Default, new(1.5f, 1, 1), new(0.3f), objects);

        Assert.Same(pipe, Face(span)!.GetBlockingDemolitionObject());
        // The same object in the same place no longer blocks once it is tagged as stairs.
        pipe.Tag = ObjectTags.STAIRS;
        Assert.Null(Face(span)!.GetBlockingDemolitionObject());

        site.Demolish(span);
        // Lets pending destruction finish before existence is checked.
        Play.Frames();
        Assert.Equal((false, true), (stain.Exists(), stainElsewhere.Exists()));
    });

    [Fact]
    public void WhatHangsOnBothSidesFallsWithAWallButOnlyThisRoomsIsPriced() => Fresh.Run(() =>
    {
        var site = new Site(new Rect(0, 0, 1, 2));
        site.Wall(AlongX(0, 1));
        Furniture Place(string product, float z, float yaw)
        {
            // The cast picks the tile row, so 0.9 belongs to the room before the wall and 1.1 to
            // the one behind.
            var piece = PrefabLookup.Instantiate(LoadKeptTemplate(product)!, Tile(0, (int)z).room!.GetObjectsRoot());
            piece.SetPose(new Vector3(0.5f, 1.5f, z), Quaternion.Yaw(yaw));
            return piece.Require<Furniture>();
        }
        var (near, far) = (Place("notice_board_cork", 0.9f, 180), Place("notice_board_cork", 1.1f, 0));
        // Stands near the wall without hanging on it, so it must be missing from every list below.
        Place("sofa_harbour", 0.7f, 180);
        var face = Face(AlongX(0, 1))!;

        Assert.Equal([near], RoomsBuilder.GetAllFurnitureHangingOnWallOneSide(face));
        Assert.Equal([near, far], RoomsBuilder.GetAllFurnitureHangingOnWall(face)!);
        Assert.Equal(near.CalculateSellPrice(true, false), RoomsBuilder.CalculatePriceOfFurnitureHangingOnWall(face));
        // Static state left by the calls above, so this check depends on their order.
        Assert.Equal([near], RoomsBuilder.wallFurniture);
        // An outer wall gives null, not an empty list.
        Assert.Null(RoomsBuilder.GetAllFurnitureHangingOnWall(Face(AlongX(0, 0))!));
    });
}

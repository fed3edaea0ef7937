/*
 * Follows the outdoor lines of a house plan from text to a loaded scene: HousePlan.Read parses
 * them, HouseWorkshop assembles, checks and saves the house, and HouseDataLoader brings it back
 * from the saved JSON. The tests of single plans share Cabin, and the faulty ones add a line to
 * it. Another test holds the list of sold houses against the house files. Tests that build or load
 * call Bundles.PublishAll first, because products and houses are looked up in the bundles.
 */
namespace FreshCoat.Game.Tests;

/// <summary>What a plan puts outside: the backyard it stands in, the roof and gutter, the facade and the garden's things.</summary>
public class GardenPlanTests
{
    const string FLOOR = "floor";

    /// <summary>
    /// The room covers x from 0 to 3 and z from 0 to 2, so both garden things stand clear of it.
    /// The id g1 is looked up after loading and given a second time by a faulty line.
    /// </summary>
    const string Cabin = """
        house h900
        start 1.5 1.5 0
        backyard backyard_02
        roof roof_01 gutter_01
        facade tiles_38_b
        room A Den
        storey
        |AAA
        |AAA
        garden plant_fig 4.5 -1 30 id g1
        garden bench_hall 1 5 180 up 0.1
        """;

    [Fact]
    public void AGardenReadsAsItsAuthorWroteIt()
    {
        var plan = HousePlan.Read(Cabin);

        Assert.Equal(("backyard_02", ("roof_01", "gutter_01"), "tiles_38_b"), (plan.Backyard, plan.Roof, plan.Facade));
        // The numbers after the product are x, z and the turn. A line without "up" reads as height
        // 0, and one without "id" gets an empty id.
        Assert.Equal([new("plant_fig", 0, 4.5f, -1, 30, 0, "g1"), new("bench_hall", 0, 1, 5, 180, 0.1f, "")], plan.Garden);
        // The gutter may be left out and is then empty, but a garden line with a single number is
        // refused with a message that shows the right form.
        Assert.Equal(("roof_02", ""), HousePlan.Read("house x\nroof roof_02").Roof);
        var failure = Assert.Throws<FormatException>(() => HousePlan.Read("house x\ngarden plant_fig 1"));
        Assert.Contains("Write it as: garden PRODUCT", failure.Message);
    }

    [Fact]
    public void TheHouseIsSavedWithItsRoofGutterFacadeAndGardenAndLoadsIntoItsBackyard() => Fresh.Run(() =>
    {
        Bundles.PublishAll();
        var plan = HousePlan.Read(Cabin);
        var house = HouseWorkshop.Assemble(plan);
        HouseWorkshop.Check(plan, house);

        var skin = house.outdoorsBuildingBlocks!.GetAllInChildren<BuildingBlock>();
        Assert.All(skin, block => Assert.Equal("tiles_38_b", block.wallCoveringName));
        // Save is not handed a house: it writes the one just assembled, so it has to come before
        // the scene is unloaded.
        var text = HouseWorkshop.Save();
        var file = HouseJson.Read(text);
        // A record holds only an index into the file's table of prefab names, so the names are
        // looked up before they are compared. Corner pieces are left out below; the rest must come
        // as roof, gutter, then garden in the plan's order.
        var names = file.outdoorData!.prefabsData.Select(record => file.prefabLookupData[record.index]).ToList();
        Assert.Equal(["roof_01", "gutter_01", "plant_fig", "bench_hall"], names.Where(name => !name.StartsWith("corner_", StringComparison.Ordinal)));
        var plant = file.outdoorData.prefabsData.Single(record => file.prefabLookupData[record.index] == "plant_fig");
        // The plan's second number is z; a plant without "up" stands at the height of the lawn.
        Assert.Equal(new Vector3(4.5f, LawnMeshGenerator.LAWN_HEIGHT, -1), plant.transformData.position.ToVector3());

        // The game finds the backyard through the house's record, which comes from the plan.
        var listing = new HouseDataAsset { fileName = "h900", backyardSceneName = plan.Backyard };
        HousesStorage.instance = new HousesStorage { houses = [listing] };
        // The assembled house must be gone before loading, so that the single roof and gutter
        // counted below can only come from the file.
        Stage.Unload(Stage.FindScene(HouseScene.Name)!);
        Play.Frames();
        var loaded = HouseScene.OpenEmpty();
        var loader = new HouseDataLoader(null);
        Assert.True(loader.InitFromJsonString(text));
        // Loading is a routine that runs over several frames, so frames are played until it
        // reports that it is done.
        var load = Routine.Start(loader.LoadData());
        Play.Until(() => load.IsDone);

        // Only the product of the sides is compared, 1120, so swapped sides would pass.
        Assert.Equal(35 * 32, OutdoorScene.instance!.field.w * OutdoorScene.instance.field.h);
        Assert.Contains(loaded.neighbourhood!.Children, piece => piece.Name == "lawn_backyard_02");
        Assert.Single(loaded.outdoorsObjects!.GetAllInChildren<Roof>());
        Assert.Single(loaded.outdoorsObjects!.GetAllInChildren<Gutter>());
        Assert.NotNull(ObjectIdentifier.GetObject("g1"));
    });

    [Fact]
    public void EverySoldHouseIsListedWithItsBackyardAreaAndRooms() => Fresh.Run(() =>
    {
        Bundles.PublishAll();
        var listings = Bundles.Data.Load<HousesStorage>(nameof(HousesStorage))!;

        Assert.Equal(HouseFiles.Names.Where(name => HouseName.Parse(name).isHouse), listings.houses.Select(house => house.fileName));
        // The listing is read from the plan alone, and must agree with the house that the plan builds.
        foreach (var listing in listings.houses)
        {
            var file = HouseJson.Read(Bundles.Data.Load<string>(listing.fileName)!);
            var blocks = file.roomsData.SelectMany(room => room.buildingBlocksData);
            // The area is the number of floor pieces over all rooms, found through the same table
            // of names.
            var tiles = blocks.Count(block => file.prefabLookupData[block.prefabIndex] == FLOOR);
            Assert.Equal((file.roomsData.Count, (float)tiles), (listing.numberOfRooms, listing.area));
        }
        Assert.Equal("backyard_01", listings.FindHouseDataByName("h000")!.backyardSceneName);
        // A house may have no backyard, so empty names are skipped.
        Assert.All(listings.houses.Where(house => house.backyardSceneName.Length > 0),
            house => Assert.True(Bundles.Outdoors.Contains<string>(house.backyardSceneName), $"{house.fileName}'s backyard"));
    });

    [Theory]
    [InlineData("backyard no_such_yard", "no backyard called \"no_such_yard\"")]
    [InlineData("facade no_such_brick", "no covering called \"no_such_brick\"")]
    [InlineData("roof plant_fig", "\"plant_fig\" is no roof")]
    [InlineData("roof roof_01 plant_fig", "\"plant_fig\" is no gutter")]
    [InlineData("garden no_such_swing 5 5", "no product called \"no_such_swing\"")]
    [InlineData("garden plant_fig 1.5 1.5", "stands in the house")]
    [InlineData("garden plant_fig 1.5 -0.4", "or its walls")]
    [InlineData("garden plant_fig 5 5 0 id g1", "\"g1\" is given twice")]
    public void AGardenThatCannotBeBuiltStopsTheBuild(string line, string complaint) => Fresh.Run(() =>
    {
        Bundles.PublishAll();
        // Throws wants exactly this type, so a FormatException, which Read gives for a malformed
        // garden line, would fail the test. The added lines are therefore well formed and wrong
        // only in what they ask for: 1.5 1.5 lies inside the room, and 1.5 -0.4 is outside it but
        // too near the wall.
        var failure = Assert.Throws<InvalidDataException>(() => HouseWorkshop.Build(HousePlan.Read(Cabin + "\n" + line)));
        Assert.Contains(complaint, failure.Message);
    });
}

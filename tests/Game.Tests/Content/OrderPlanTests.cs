/*
 * Tests the way from plan text to a measured order: HousePlan.Read parses the text,
 * HouseFiles.BuildApart builds its house, and OrderCatalogue.Define measures the order's tasks
 * against that house. Small plans written here pin down counts, rooms, identifiers and the
 * messages for bad lines, while the shipped catalogue is loaded from the bundles and checked for
 * its tutorials, its cached copy and its wall names. Content is published before a house is built
 * or the catalogue loaded. HouseWorkshop.Assemble comes in where identifiers must be looked up
 * among live objects.
 */
using static FreshCoat.Game.BuildingBlock;
using BlockType = FreshCoat.Game.BuildingBlock.Type;
using TaskType = FreshCoat.Game.OrderTaskData.Type;

namespace FreshCoat.Game.Tests;

/// <summary>Orders written into the plans of their houses, with tasks measured against the house that a plan builds.</summary>
public class OrderPlanTests
{
    /// <summary>
    /// The row AAB gives the lounge x from 0 to 2 and the kitchen x from 2 to 3. So the bag at 0.5
    /// and the mug at 1.5 are in the lounge, and the bottle and the can, at 2.5 and 2.6, are in the
    /// kitchen. A changed coordinate can move a thing to the other room and alter the expected
    /// counts.
    /// </summary>
    const string Flat = """
        house o900
        start 0.5 0.5 0
        room A Lounge
        room B Kitchen
        storey
        |AAB
        put trash_bag 0.5 0.5 0
        put trash_bottle 2.5 0.5 0
        put trash_can_crushed 2.6 0.3 0
        put mug_plain 1.5 0.5 0 id m1
        order client 7 pays 900 4 bonus 100 1 time 600
        order new
        task set m1
        task trash
        task trash in A
        """;

    [Fact]
    public void An_order_takes_its_terms_from_the_plan_and_its_counts_and_rooms_from_the_house() => Fresh.Run(() =>
    {
        Launcher.PublishContent();
        var plan = HousePlan.Read(Flat);
        var house = HouseJson.Read(HouseFiles.BuildApart(Flat));
        var order = OrderCatalogue.Define(plan, house);

        // The order takes its file name from the house line, and the numbers follow the order
        // line: client 7, pay of 900 and 4 coins, bonus of 100 and 1 coin, 600 for the time.
        Assert.Equal(("o900", 7, 900f, 4, 100f, 1, 600), (order.fileName, order.characterIndex, order.rewardMoney, order.rewardCoins,
            order.additionalRewardMoney, order.additionalRewardCoins, order.timeLimit));
        Assert.True(order.markedAsNew && order.availableInGame);

        // Task room indices start at 1 for the first entry of roomsData, and at 2 when the house
        // has outdoor data, so the expected values are worked out from the house instead of being
        // written as fixed numbers.
        var first = house.outdoorData is null ? 1 : 2;
        int RoomOf(string name) => first + house.roomsData.FindIndex(room => room.roomName == name);
        // The trash task without a room becomes one task per littered room, in room order, and the
        // one with "in A" adds a third. The last number of each tuple tells counter tasks, 0, from
        // others, 1.
        Assert.Equal(
            [(TaskType.Furnish, RoomOf("Lounge"), 1), (TaskType.TakeOutTrash, first, 0), (TaskType.TakeOutTrash, first + 1, 0), (TaskType.TakeOutTrash, RoomOf("Lounge"), 0)],
            order.tasks.Select(task => (task.type, task.roomIndex, task is CounterTaskData ? 0 : 1)));
        // The counts are sorted because the test does not fix which room comes first in the house:
        // one bag in the lounge, a bottle and a can in the kitchen.
        Assert.Equal([1, 2], order.tasks.OfType<CounterTaskData>().Take(2).Select(task => task.count).Order());
        // The task line gives just m1; the product name has to be found in the house.
        Assert.Equal("mug_plain", ((FurnishTaskData)order.tasks[0]).furnitureToRemove.Single().prefabName);
    });

    [Fact]
    public void The_first_tutorial_order_is_done_with_the_hands_and_never_offered_and_another_order_is() => Fresh.Run(() =>
    {
        Launcher.PublishContent();
        var catalogue = Bundles.Data.Load<OrdersStorage>(nameof(OrdersStorage))!;
        var first = catalogue.FindOrderDataByName(PlayerProfile.FIRST_TUTORIAL)!;

        Assert.False(first.availableInGame);
        // Sorting the types by enum value makes this a check of which kinds occur, not of the
        // order in which the tasks stand.
        Assert.Equal([TaskType.TakeOutTrash, TaskType.CleanWindows, TaskType.Furnish], first.tasks.Select(task => task.type).Distinct().Order());
        Assert.All(first.tasks.OfType<CounterTaskData>(), task => Assert.True(task.count > 0 && task.roomName.Length > 0));
        var setItems = first.tasks.FindIndex(task => task is FurnishTaskData { action: FurnishTaskData.Action.SetItems });
        // Above 0 covers two failures at once: FindIndex gives -1 when no such task exists, and 0
        // when it would be the first thing asked.
        Assert.True(setItems > 0);
        Assert.Contains(catalogue.orders, order => order.availableInGame);
    });

    [Fact]
    public void The_second_tutorial_order_cleans_plasters_and_mounts_and_the_third_paints_and_panels() => Fresh.Run(() =>
    {
        Launcher.PublishContent();
        var catalogue = Bundles.Data.Load<OrdersStorage>(nameof(OrdersStorage))!;
        var (second, third) = (catalogue.FindOrderDataByName("o000b")!, catalogue.FindOrderDataByName("o000c")!);

        Assert.False(second.availableInGame || third.availableInGame);
        // Distinct without sorting keeps the order of first appearance, so here the sequence of
        // the task kinds is checked as well.
        Assert.Equal([TaskType.Clean, TaskType.PlasterWalls, TaskType.Furnish], second.tasks.Select(task => task.type).Distinct());
        Assert.All(second.tasks.OfType<CounterTaskData>(), task => Assert.True(task.count > 0));
        // Single also demands that there is one furnishing task in the order, with one product and
        // one slot below.
        var mount = second.tasks.OfType<FurnishTaskData>().Single();
        Assert.Equal((FurnishTaskData.Action.Mount, "radiator_panel", "r01"),
            (mount.action, mount.furnitureToAdd.Single().prefabName, mount.mountingSlots.Single().objectIdentifier));
        Assert.NotNull(Bundles.Templates.Load<SceneObject>("radiator_panel_asm"));

        // Cast throws on a task of another type, so this also proves that the third order is made
        // of wall covering alone.
        var covers = third.tasks.Cast<CoverWallsTaskData>().ToList();
        Assert.Equal([(CoverWallsTaskData.Action.Paint, "paint_linen"), (CoverWallsTaskData.Action.Tile, "panels_walnut")],
            covers.Select(task => (task.action, task.prefabName)));
        Assert.Equal(3, covers[1].walls.Count);
        Assert.True(covers[0].walls.Count > 8 && covers[0].totalField > 6);
    });

    // The game plays the catalogue as the cache gives it back, so what was kept must be all that was measured.
    [Fact]
    public void The_kept_catalogue_is_the_measured_one_to_the_last_value() => Fresh.Run(() =>
    {
        var cache = Directory.CreateTempSubdirectory().FullName;
        // The cache home has to point at the empty directory before the content is published, or
        // the orders file would be written elsewhere and the search below would find none.
        Environment.SetEnvironmentVariable("XDG_CACHE_HOME", cache);
        Launcher.PublishContent();
        var kept = Bundles.Data.Load<OrdersStorage>(nameof(OrdersStorage))!;

        Assert.Single(Directory.GetFiles(Path.Combine(cache, "FreshCoat", "houses"), "orders-*.json"));
        // With no continuation in the catalogue, the comparison below would say nothing about
        // whether continuations survive the cache.
        Assert.Contains(OrdersStorage.WithContinuations(kept.orders), order => order.continuations.Count > 0);
        // Measure works the catalogue out afresh, so an empty list of differences means that
        // writing and reading the file lost nothing that the walk looks at.
        Assert.Empty(Differences(OrderCatalogue.Measure(), kept, "catalogue"));
        Directory.Delete(cache, recursive: true);
    });

    /// <summary>Every public value, followed through lists and the game's own classes, that is not the same in both.</summary>
    static IEnumerable<string> Differences(object? measured, object? kept, string path)
    {
        // Two nulls are equal and end the walk here. One null, or two different types, reports the
        // path itself, since there are no members to compare in pairs.
        if (measured is null || kept is null || measured.GetType() != kept.GetType())
            return Equals(measured, kept) ? [] : [path];
        if (measured is System.Collections.IList list)
        {
            // The cast holds because both values were found to have the same type above.
            var other = (System.Collections.IList)kept;
            // Lists of unequal length are reported once, as a path ending in .Count, and their
            // elements are not compared, which keeps the index valid in both lists.
            return list.Count != other.Count
                ? [$"{path}.Count"]
                : Enumerable.Range(0, list.Count).SelectMany(index => Differences(list[index], other[index], $"{path}[{index}]"));
        }
        // Strings, numbers and other values from outside the game's namespace are compared by
        // Equals and not opened up.
        if (measured.GetType().Namespace != typeof(OrderData).Namespace)
            return Equals(measured, kept) ? [] : [path];
        // Indexers are left out because GetValue would need an argument for them. The path grows
        // by a dot and the property's name, so a difference tells where it was found.
        return measured.GetType().GetProperties(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance)
            .Where(property => property.GetIndexParameters().Length == 0)
            .SelectMany(property => Differences(property.GetValue(measured), property.GetValue(kept), $"{path}.{property.Name}"));
    }

    [Fact]
    public void Every_wall_named_by_a_shipped_order_is_a_named_block_of_its_house_file() => Fresh.Run(() =>
    {
        Launcher.PublishContent();
        var catalogue = Bundles.Data.Load<OrdersStorage>(nameof(OrdersStorage))!;
        var walled = catalogue.FindOrderDataByName("o105")!;
        Assert.True(walled.availableInGame);
        // Distinct keeps first appearance, so walls are knocked down before new ones are built,
        // and both come before covering and cleaning.
        Assert.Equal([TaskType.Demolish, TaskType.BuildWalls, TaskType.CoverWalls, TaskType.Clean, TaskType.TakeOutTrash],
            walled.tasks.Select(task => task.type).Distinct());

        // The third tutorial order is fetched by name so that its painted and panelled walls are
        // checked too.
        foreach (var order in catalogue.orders.Append(catalogue.FindOrderDataByName("o000c")!))
        {
            var house = HouseJson.Read(HouseFiles.Get(order.fileName));
            // Identifiers are gathered from the blocks of the rooms and from one level of child
            // blocks. A block without children counts as having an empty list, and OfType drops
            // the blocks that have no identifier.
            var named = house.roomsData.SelectMany(room => room.buildingBlocksData)
                .SelectMany(block => (block.childBlocksData ?? []).Prepend(block))
                .Select(block => block.transformData.identifier).OfType<string>().ToHashSet();
            // Walls still to be built are left out: their faces answer to nothing while they do
            // not stand, as n00f shows in the wall test below.
            var walls = order.tasks.OfType<CoverWallsTaskData>().SelectMany(task => task.walls)
                .Concat(order.tasks.OfType<DemolishTaskData>().SelectMany(task => task.walls));
            Assert.All(walls, wall => Assert.Contains(wall, named));
        }
    });

    /// <summary>
    /// Two rows of AAB make a lounge of 2 by 2 metres and a kitchen of 1 by 2, parted by a wall at
    /// x = 2. A metre is written as its starting corner and its axis, so "2 1 z" is that wall from
    /// z = 1 to z = 2. The segment "2 0 z" is named from both rooms on purpose.
    /// </summary>
    const string Works = """
        house o901
        start 0.5 0.5 0
        room A Lounge
        room B Kitchen
        storey
        |AAB
        |AAB
        order client 2 pays 500 2
        task demolish 2 1 z
        task build 1 0 z 1 1 z top
        task cover paint_sand walls in B 2 0 z 2 0 x
        task cover wallpaper_sprigs walls in A 0 0 z 0 1 z 0 0 x 1 0 x 0 2 x 1 2 x 2 0 z
        task cover tiles_30 floor in A
        """;

    [Fact]
    public void Wall_tasks_name_the_faces_that_the_house_gives_their_identifiers() => Fresh.Run(() =>
    {
        Launcher.PublishContent();
        var plan = HousePlan.Read(Works);
        var order = OrderCatalogue.Define(plan, HouseJson.Read(HouseFiles.BuildApart(Works)));

        Assert.Equal([TaskType.Demolish, TaskType.BuildWalls, TaskType.CoverWalls, TaskType.CoverWalls, TaskType.CoverWalls],
            order.tasks.Select(task => task.type));
        Assert.Equal(["x00"], ((DemolishTaskData)order.tasks[0]).walls);
        var segments = ((BuildWallsTaskData)order.tasks[1]).wallsToAdd;
        // A segment along z is placed at its far end: "1 0 z" gives (1, 0, 1) and "1 1 z top"
        // gives (1, 0, 2). The word top sets isWallTop and brings an identifier for the underside,
        // which the full wall leaves empty.
        Assert.Equal([(new Vector3(1, 0, 1), false, false, "n00f", ""), (new Vector3(1, 0, 2), false, true, "n01f", "n01d")],
            segments.Select(wall => (wall.position, wall.isHorizontal, wall.isWallTop, wall.wallFrontIdentifier, wall.wallDownIdentifier)));

        var (kitchen, lounge, floor) = ((CoverWallsTaskData)order.tasks[2], (CoverWallsTaskData)order.tasks[3], (CoverWallsTaskData)order.tasks[4]);
        Assert.Equal((CoverWallsTaskData.Action.Paint, "Kitchen", 2), (kitchen.action, kitchen.roomName, kitchen.walls.Count));
        Assert.Equal((CoverWallsTaskData.Action.Tile, "Lounge", 7, 4), (lounge.action, lounge.roomName, lounge.walls.Count, floor.walls.Count));
        // Seven faces of one metre each make a field of about 7, with some room for the exact
        // shape of the blocks.
        Assert.InRange(lounge.totalField, 6.5f, 7.5f);
        // 2 kitchen faces, 7 lounge faces and 4 floor tiles make 13. The wall "2 0 z" is in both
        // rooms' lists, so the sum holds just if its two sides have identifiers of their own.
        Assert.Equal(13, kitchen.walls.Concat(lounge.walls).Concat(floor.walls).Distinct().Count());

        // The house built from the plan answers to every identifier with a face that looks into the task's room.
        HouseWorkshop.Assemble(plan);
        // The wall to knock down is added because it too must be found in the standing house.
        Assert.All(order.tasks.OfType<CoverWallsTaskData>().SelectMany(task => task.walls).Append("x00"),
            identifier => Assert.NotNull(ObjectIdentifier.GetObject(identifier)?.Get<BuildingBlock>()));
        Assert.All(kitchen.walls, identifier => Assert.True(ObjectIdentifier.GetObject(identifier)!.Get<BuildingBlock>()!.room!.roomName == "Kitchen"));
        // This names a wall that the player has yet to build, so nothing may answer to it at the
        // start.
        Assert.Null(ObjectIdentifier.GetObject("n00f"));
    });

    /// <summary>
    /// These lines are well formed, so the plan reads without complaint and the failure comes from
    /// building the house. In turn: an outer wall, a place where a wall stands already, an unknown
    /// product, a metre that lies along the kitchen and not the lounge, and one wall both
    /// demolished and covered.
    /// </summary>
    [Theory]
    [InlineData("task demolish 0 0 x", "no inner wall")]
    [InlineData("task build 2 0 z", "no open floor")]
    [InlineData("task cover paint_nowhere walls in B", "no covering")]
    [InlineData("task cover paint_sand walls in A 2 0 x", "no face")]
    [InlineData("task demolish 2 0 z\ntask cover paint_sand walls in B 2 0 z", "Two wall tasks")]
    public void A_wall_task_that_the_house_cannot_answer_stops_the_build(string line, string complaint) => Fresh.Run(() =>
    {
        Launcher.PublishContent();
        // The text before the first task is kept, house and order line included, and the tested
        // line takes the place of all the tasks.
        var plan = HousePlan.Read(Works.Split("task demolish")[0] + line.Replace("\\n", "\n"));
        Assert.Contains(complaint, Assert.Throws<InvalidDataException>(() => HouseWorkshop.Build(plan)).Message);
    });

    /// <summary>
    /// The arch makes the doorway at "2 0 z" that the doors task needs, and the identifiers c1 and
    /// s1 are there for the replace task to name.
    /// </summary>
    const string Goods = """
        house o902
        start 0.5 0.5 0
        room A Lounge
        room B Kitchen
        storey
        |AAB
        |AAB
        arch 2 0 z
        put chair_spindle 0.5 0.5 0 id c1
        put armchair_fjord 0.5 1.5 0 id s1
        order client 2 pays 500 2
        task replace c1 armchair_tub s1 pouf_round
        task add in A floor_lamp_tripod plant_fig
        task doors door_interior_01_a 2 0 z
        """;

    [Fact]
    public void New_things_take_identifiers_of_their_own_and_a_door_is_wanted_where_the_door_placer_puts_it() => Fresh.Run(() =>
    {
        Launcher.PublishContent();
        var plan = HousePlan.Read(Goods);
        var order = OrderCatalogue.Define(plan, HouseJson.Read(HouseFiles.BuildApart(Goods)));

        var (replace, add, doors) = ((FurnishTaskData)order.tasks[0], (FurnishTaskData)order.tasks[1], (BuyDoorsTaskData)order.tasks[2]);
        Assert.Equal((FurnishTaskData.Action.Replace, "Lounge"), (replace.action, replace.roomName));
        // The replace line is read in pairs, an item and then its product, so the two lists must
        // stay in step for Zip to match them: c1 goes with the tub chair, s1 with the pouf.
        Assert.Equal([("chair_spindle", "c1", "armchair_tub", "y000"), ("armchair_fjord", "s1", "pouf_round", "y001")],
            replace.furnitureToRemove.Zip(replace.furnitureToAdd, (old, fresh) => (old.prefabName, old.objectIdentifier, fresh.prefabName, fresh.objectIdentifier)));
        Assert.Equal((FurnishTaskData.Action.Add, "Lounge", 2), (add.action, add.roomName, add.GetMaxProgress()));
        // The numbering of new things runs on through the tasks of the order: y000 and y001 were
        // used by the replacement, so these follow, and the door gets y004.
        Assert.Equal(["y002", "y003"], add.furnitureToAdd.Select(entry => entry.objectIdentifier));
        var door = doors.doorsToBuy.Single();
        // The doors line names no room, and the task's room index stays 0.
        Assert.Equal(("door_interior_01_a", "y004", 0), (door.prefabName, door.identifier, doors.roomIndex));

        // Aimed at the lounge's floor by the doorway, the door placer settles on the wanted place and finds it free.
        HouseWorkshop.Assemble(plan);
        // The small box picks the floor tile in the lounge's second column, next to the doorway.
        // It finds live blocks, which is why the house is assembled first.
        var floor = OverlapBoxForOneBlock(new(1.5f, 0, 0.5f), new(0.01f), Quaternion.Identity, BlockType.Floor)!;
        // The aim at x = 1.9 is 0.1 from the tile's edge at x = 2 and far from its other edges, so
        // the placer has one nearest wall line to settle on.
        Assert.True(ToolWallBuilder.GetWallInsertionPosition(floor, new(1.9f, 0, 0.5f), out var insertion, out var horizontal));
        Assert.Equal((door.position, door.isHorizontal), (insertion, horizontal));
        Assert.True(ToolWallBuilder.CanDoorBePlacedInSelectedPosition(insertion, horizontal, out _, null));
    });

    [Theory]
    [InlineData("task doors door_interior_01_a 1 0 z", "no doorway")]
    [InlineData("task doors mug_plain 2 0 z", "no door")]
    [InlineData("task add in A lamp_nowhere", "no product")]
    [InlineData("task replace s1 chair_nowhere", "no product")]
    [InlineData("task replace q9 armchair_tub", "No object")]
    public void A_task_for_something_that_the_house_or_the_shop_lacks_stops_the_order(string line, string complaint) => Fresh.Run(() =>
    {
        Launcher.PublishContent();
        // Everything up to the first task is kept, so the arch, the chairs and the order line are
        // still there and the complaint can be about the tested line alone.
        var text = Goods.Split("task replace")[0] + line;
        // Reading, building and measuring are run inside one lambda, and an exception of whatever
        // type is recorded, so the test fixes the message and not the stage that raises it.
        var failure = Record.Exception(() => OrderCatalogue.Define(HousePlan.Read(text), HouseJson.Read(HouseFiles.BuildApart(text))));
        // When nothing was thrown the message becomes empty text, which fails the check instead of
        // causing a null reference.
        Assert.Contains(complaint, failure?.Message ?? "");
    });

    /// <summary>
    /// These lines are wrong in form, so Read rejects them before a house is built; that is why no
    /// content is published here. The mug m1 does exist in the plan, so "task replace m1" fails for
    /// its missing product and not for an unknown item.
    /// </summary>
    [Theory]
    [InlineData("task demolish", "names its metres")]
    [InlineData("task mount radiator_panel r01", "task mount PRODUCT on")]
    [InlineData("task build 1 0 q", "X Z x|z [top]")]
    [InlineData("task cover paint_sand walls", "task cover PRODUCT")]
    [InlineData("task cover tiles_30 floor in A 0 0 x", "names no metres")]
    [InlineData("task paint", "task")]
    [InlineData("task trash m1", "counts the house")]
    [InlineData("task set", "names its items")]
    [InlineData("task replace m1", "task replace ITEM PRODUCT")]
    [InlineData("task add floor_lamp_tripod", "task add in LETTER")]
    [InlineData("task doors door_interior_01_a", "task doors PRODUCT")]
    [InlineData("order pays 10", "order")]
    public void A_task_that_cannot_be_measured_stops_the_plan(string line, string complaint)
    {
        // The line break is needed because the raw string ends without one, and the tested line
        // would otherwise run on from "task trash in A".
        var failure = Assert.Throws<FormatException>(() => HousePlan.Read(Flat + "\n" + line));
        Assert.Contains(complaint, failure.Message);
    }
}

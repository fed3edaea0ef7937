using TaskType = FreshCoat.Game.OrderTaskData.Type;

namespace FreshCoat.Game.Tests;

/// <summary>Orders written into the plans of their houses, with tasks measured against the house that a plan builds.</summary>
public class OrderPlanTests
{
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

        Assert.Equal(("o900", 7, 900f, 4, 100f, 1, 600), (order.fileName, order.characterIndex, order.rewardMoney, order.rewardCoins,
            order.additionalRewardMoney, order.additionalRewardCoins, order.timeLimit));
        Assert.True(order.markedAsNew && order.availableInGame);

        var first = house.outdoorData is null ? 1 : 2;
        int RoomOf(string name) => first + house.roomsData.FindIndex(room => room.roomName == name);
        Assert.Equal(
            [(TaskType.Furnish, RoomOf("Lounge"), 1), (TaskType.TakeOutTrash, first, 0), (TaskType.TakeOutTrash, first + 1, 0), (TaskType.TakeOutTrash, RoomOf("Lounge"), 0)],
            order.tasks.Select(task => (task.type, task.roomIndex, task is CounterTaskData ? 0 : 1)));
        Assert.Equal([1, 2], order.tasks.OfType<CounterTaskData>().Take(2).Select(task => task.count).Order());
        Assert.Equal("mug_plain", ((FurnishTaskData)order.tasks[0]).furnitureToRemove.Single().prefabName);
    });

    [Fact]
    public void The_first_tutorial_order_is_done_with_the_hands_and_never_offered_and_another_order_is() => Fresh.Run(() =>
    {
        Launcher.PublishContent();
        var catalogue = Bundles.Data.Load<OrdersStorage>(nameof(OrdersStorage))!;
        var first = catalogue.FindOrderDataByName(PlayerProfile.FIRST_TUTORIAL)!;

        Assert.False(first.availableInGame);
        Assert.Equal([TaskType.TakeOutTrash, TaskType.CleanWindows, TaskType.Furnish], first.tasks.Select(task => task.type).Distinct().Order());
        Assert.All(first.tasks.OfType<CounterTaskData>(), task => Assert.True(task.count > 0 && task.roomName.Length > 0));
        var setItems = first.tasks.FindIndex(task => task is FurnishTaskData { action: FurnishTaskData.Action.SetItems });
        Assert.True(setItems > 0);
        Assert.Contains(catalogue.orders, order => order.availableInGame);
    });

    [Theory]
    [InlineData("task paint", "task")]
    [InlineData("task trash m1", "counts the house")]
    [InlineData("task set", "names its items")]
    [InlineData("order pays 10", "order")]
    public void A_task_that_cannot_be_measured_stops_the_plan(string line, string complaint)
    {
        var failure = Assert.Throws<FormatException>(() => HousePlan.Read(Flat + "\n" + line));
        Assert.Contains(complaint, failure.Message);
    }
}

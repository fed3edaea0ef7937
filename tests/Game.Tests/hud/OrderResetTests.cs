/*
 * Takes an order's reset from end to end: it enters the order's house with costs already on the
 * record, renames a room and saves so that a house file exists, then resets and confirms. Money,
 * room name and house are read beforehand, because the reset changes the profile and loads another
 * House.
 */
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

public class OrderResetTests
{
    const string ORDER = "o101";

    [Fact]
    public void Starting_an_order_over_gives_the_costs_back_and_loads_the_house_as_the_client_sent_it() => Fresh.Run(() =>
    {
        StartAndSettle();
        var profile = GameManager.playerData.profile;
        var record = profile.activeOrders[ORDER] = new() { renovationCost = 1000, purchasedFurnitureValue = 500, soldFurnitureValue = 200 };
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(ORDER, stopMusic: true));
        WaitUntil(() => IsSettled() && IsInHouse && House.instance!.houseName == ORDER && PlayerHead.instance is not null);
        PassTheWelcome();

        var room = Stage.FindAll<RoomBounding>()[0];
        var (named, index) = (room.roomName, room.roomIndex);
        room.roomName = "Den";
        GameManager.playerData.actions.houseCounter++;
        var save = new SaveGameOperation(forceSave: true);
        GameManager.asynchronousOperationQueue.Add(save);
        WaitUntil(() => save.isDone);
        var file = SavePaths.HouseFile(profile.directory, ORDER)!;
        Assert.True(File.Exists(file));

        // The old House is kept so that the wait can tell the reloaded one from it; the other
        // conditions can hold before the reset has begun.
        var (money, before) = (profile.money, House.instance!);
        TasksPanel.instance!.ResetOrder();
        Click("OK");
        WaitUntil(() => IsSettled() && IsInHouse && House.instance != before && PlayerHead.instance is not null);

        // 1000 of renovation plus 500 of furniture bought, less 200 sold, gives back 1300.
        Assert.Equal(money + 1300, profile.money);
        Assert.Equal((0, 0f, 0f), (record.progress, record.renovationCost, record.playingTime));
        Assert.Equal(named, Stage.FindAll<RoomBounding>().Single(other => other.roomIndex == index).roomName);
        Assert.False(File.Exists(file));
    });
}

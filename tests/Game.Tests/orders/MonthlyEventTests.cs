/*
 * Follows one event through a chain of visits, where each step builds on the profile left by the
 * one before. Visit loads a house, clears the welcome and waits, and the event's record is then
 * decoded afresh from the profile.
 */
using static FreshCoat.Journeys.Verbs;
using Parameters = FreshCoat.Game.Event_MonthlyEvent.EventData.Parameters;

namespace FreshCoat.Game.Tests;

/// <summary>The running event in the office: when it speaks, and what its record keeps.</summary>
public class MonthlyEventTests
{
    const string Event = "summer2025a";

    static PlayerProfile Profile => GameManager.playerData.profile;

    static void Visit(string house)
    {
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(house, stopMusic: true));
        WaitUntil(() => IsSettled() && IsInHouse && House.instance!.houseName == house && PlayerHead.instance is not null);
        // The office has its own welcome, which must be out of the way before the event's window
        // can be judged.
        PassTheWelcome();
        Linger(1);
    }

    static Parameters Progress() => Parameters.Decode(Profile.activeEvents[Event]);

    [Fact]
    public void The_event_waits_for_six_orders_or_a_house_then_greets_in_the_office_only_and_unlocks_a_house_a_visit() => Fresh.Run(() =>
    {
        EnterOffice();
        // Six finished orders with no house bought are not enough: the record stays at 0 and the
        // button hidden.
        Profile.completedOrdersCount = 6;
        Visit(Journeys.Verbs.Office);
        Assert.Equal(0, Progress().progress);
        Assert.False(HouseScreen.instance!.eventButton.Owner.Active);

        // The house is both listed as bought and given its data. Visiting it still leaves the
        // event silent, as that is not the office.
        Profile.boughtHouses.Add("h101");
        Profile.ownedHouses["h101"] = new PlayerProfile.HouseData(60000, 190, 8, PlayerProfile.Rebuilding.Allowed);
        Visit("h101");
        Assert.Equal(0, Progress().progress);

        Visit(Journeys.Verbs.Office);
        Assert.Equal(["1"], Profile.activeEvents[Event].parameters!);
        Assert.True(HouseScreen.instance!.eventButton.Owner.Active);
        var window = Stage.Find<TabletScreen>()!.monthlyEventWindow;
        WaitUntil(() => window.isVisible);
        Assert.False(PlayerHead.instance!.controller.canControl);
        window.Hide();
        Assert.True(PlayerHead.instance.controller.canControl);

        // Both orders done between visits: one house a visit.
        Profile.completedOrders.AddRange(["o201", "o202"]);
        Visit(Journeys.Verbs.Office);
        // Progress goes from 1 to 2 although two orders were added, so h202 stays locked for a
        // later visit.
        Assert.Equal(2, Progress().progress);
        Assert.Equal(["h202"], Profile.GetLockedHouses());
        Assert.Equal(["o202"], Profile.GetLockedOrders());
    });
}

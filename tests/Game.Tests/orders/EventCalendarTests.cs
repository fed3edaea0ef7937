/*
 * Checks which monthly event a profile runs on a given local date, and what happens to its orders
 * when the event changes. SetLocalTime replaces the game clock, and RunningOn then updates the
 * events of the current profile and returns those that are active. The profile keeps its state
 * between these calls, so within a test the dates have to move forward.
 */
using System.Globalization;
using static FreshCoat.Game.Tests.Saves;

namespace FreshCoat.Game.Tests;

public class EventCalendarTests
{
    /// <summary>
    /// Nine hours ahead of UTC, so a calendar that read UTC instead of local time would change
    /// events at the wrong hour.
    /// </summary>
    static readonly TimeZoneInfo ZONE = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), "East", "East");

    [Fact]
    public void A_new_profile_starts_the_first_event_with_a_day_left_or_else_the_last_one() => Fresh.Run(() =>
    {
        (string now, string started)[] cases =
        [
            ("2025-04-01", "spring2025a"), ("2024-09-26", "summer2024b"), ("2022-07-23", "summer2022b"), ("2025-06-28", "spring2025c"),
            ("2025-06-28 00:00:01", "summer2025a"), ("2025-03-01", "summer2025a"), ("2030-01-01", "summer2025a"),
        ];
        // On 2025-06-28 at midnight spring2025c still has a whole day left and is chosen; one
        // second later it has less, and summer2025a starts. Dates that no event suits get the last
        // one.
        foreach (var (now, started) in cases)
        {
            SetLocalTime(now);
            var beginner = new PlayerProfile();
            new EventsHandler().StartNextEvent(beginner);
            Assert.Equal([started], beginner.activeEvents.Keys);
        }

        Assert.Equal(GameManager.eventNames.Keys, new EventsHandler().eventsByFileName.Keys);
    });

    [Fact]
    public void An_event_unlocks_its_orders_in_turn_and_takes_them_along_when_another_can_follow() => Fresh.Run(() =>
    {
        SetLocalTime("2024-09-26");
        Begin(new OrdersStorage
        {
            orders = [new() { fileName = "o001", eventName = "summer2024b" }, new() { fileName = "o002", eventName = "summer2024b" }],
        });
        Assert.Equal(["summer2024b"], RunningOn("2024-09-26"));
        Assert.Equal(["o001", "o002"], Profile.GetLockedOrders());
        new Event_MonthlyEvent.EventData.Parameters { progress = 2 }.Save(Profile.activeEvents["summer2024b"]);
        // Progress 2 has unlocked the first of the two orders, so only o002 is still locked.
        Assert.Equal(["o002"], Profile.GetLockedOrders());

        Profile.activeOrders["o001"] = new();
        Assert.Equal(["summer2024b"], RunningOn("2024-09-29 23:59:59"));
        Assert.Equal(["autumn2024"], RunningOn("2024-09-30"));
        // The active order o001 went with its event, while the order that belongs to no event
        // stayed.
        Assert.Equal(["o000a"], Profile.activeOrders.Keys);

        Assert.Equal(["summer2025a"], RunningOn("2030-01-01"));
        Assert.Equal(["summer2025a"], RunningOn("2031-01-01"));
        // The last event keeps running because nothing follows it, so it is not among the
        // completed ones.
        Assert.Equal(["summer2024b", "autumn2024"], Profile.completedEvents);
    });

    [Fact]
    public void An_event_from_a_newer_calendar_is_left_alone() => Fresh.Run(() =>
    {
        Begin();
        Profile.activeEvents["winter2099"] = new(0);
        // The calendar does not know this name. It must neither be replaced nor make the lookups
        // below fail.
        Assert.Equal(["winter2099"], RunningOn("2030-01-01"));
        Assert.Empty(Profile.GetLockedHouses());
        Assert.Null(Profile.GetCustomMainCharacterSprite());
    });

    /// <summary>
    /// The parsed time has no zone of its own, so it is taken as it stands for local time in ZONE.
    /// </summary>
    static void SetLocalTime(string time) =>
        Time.Clock = new VirtualClock(new DateTimeOffset(DateTime.Parse(time, CultureInfo.InvariantCulture), ZONE.BaseUtcOffset), ZONE);

    static string[] RunningOn(string time)
    {
        SetLocalTime(time);
        GameManager.eventsHandler.UpdatePlayerEvents();
        return [.. Profile.activeEvents.Keys];
    }
}

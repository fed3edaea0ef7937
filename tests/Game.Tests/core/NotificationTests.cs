/*
 * Checks which reminders PushNotificationManager schedules, by reading the JSON file that the
 * NotificationsFile service writes. A test sets up a profile with Begin, creates the manager, asks
 * it to schedule and plays some frames, because the work is not finished when the call returns.
 * Only then does it read the file.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using FreshCoat.Services;
using static FreshCoat.Game.Tests.Saves;

namespace FreshCoat.Game.Tests;

/// <summary>The reminders that are left scheduled in the data folder.</summary>
public class NotificationTests
{
    static JsonArray Scheduled() => JsonNode.Parse(File.ReadAllText(NotificationsFile.filePath))!.AsArray();

    static PushNotificationManager Manager()
    {
        // The service is static and is replaced before the component exists, so that whatever the
        // manager schedules goes to the file.
        PushNotificationManager.service = new NotificationsFile();
        var manager = SceneObject.Create("Notifications").Add<PushNotificationManager>();
        Play.Frames(2);
        return manager;
    }

    [Fact]
    public void Two_runs_that_wait_for_the_profile_leave_one_set() => Fresh.Run(() =>
    {
        Begin();
        var manager = Manager();
        manager.ScheduleNotifications();
        Play.Frames(2);
        // The count after one undisturbed run is the yardstick for the runs that overlap below.
        var oneSet = Scheduled().Count;
        var playerData = GameManager.playerData;
        // Without player data the runs cannot go on, so all three calls are waiting when it comes
        // back. If each then added its reminders, the file would hold more than one set.
        GameManager.playerData = null!;

        manager.ScheduleNotifications();
        manager.ScheduleNotifications();
        manager.ScheduleNotifications();
        Play.Frames(3);
        GameManager.playerData = playerData;
        Play.Frames(3);

        Assert.Equal(oneSet, Scheduled().Count);
    });

    [Fact]
    public void An_unfinished_order_and_a_reward_on_its_way_are_each_reminded_once_with_the_client_s_name() => Fresh.Run(() =>
    {
        Begin(new OrdersStorage { orders = [new() { fileName = "o101", characterIndex = 3 }, new() { fileName = "o102", characterIndex = 8 }] });
        Profile.activeOrders.Clear();
        Profile.activeOrders["o101"] = new PlayerProfile.ActiveOrderData();
        Profile.activeOrders["o102"] = new PlayerProfile.ActiveOrderData { rewardTime = UnixTime.now + 3600 };
        // This order is completed but still listed as active with a reward time, so its reminder
        // is about the reward and not about unfinished work.
        Profile.completedOrders.Add("o102");
        // No stored order has this name, so no client can be looked up for it; the run must still
        // get through and leave 5 entries.
        Profile.activeOrders["o103"] = new PlayerProfile.ActiveOrderData();
        var manager = Manager();

        manager.ScheduleNotifications();
        Play.Frames(2);

        var entries = Scheduled();
        var bodies = entries.Select(entry => (string)entry!["body"]!).ToList();
        Assert.Equal(5, bodies.Count);
        Assert.Contains(LocalizationUtils.GetCharacterName(3), bodies[3]);
        Assert.Contains(LocalizationUtils.GetCharacterName(8), bodies[4]);
        var dueIn = DateTime.Parse((string)entries[4]!["time"]!, CultureInfo.InvariantCulture) - DateTime.Parse((string)entries[3]!["time"]!, CultureInfo.InvariantCulture);
        // The reward is 3600 seconds away, and its reminder falls four hours before the one for
        // the unfinished order although it stands after it. The entries are therefore not sorted
        // by time.
        Assert.Equal(TimeSpan.FromHours(-4), dueIn);
        // Both short names stand for the same house emoji, and the text between them must stay
        // untouched.
        Assert.Equal(char.ConvertFromUtf32(0x1F3E0) + " and " + char.ConvertFromUtf32(0x1F3E0), manager.DecodeEmojis(":house: and :house_buildings:"));
    });
}

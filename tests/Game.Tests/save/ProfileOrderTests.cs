/*
 * Checks how a profile treats its orders: what they pay, when a finished one is handed on, when
 * completed ones start over, how the tutorial advances and which costs, times and deletions are
 * booked. The reward and bonus theories call the calculations directly. The other tests run inside
 * Fresh.Run and call Begin first, in some cases with a small OrdersStorage made by Order, then
 * change the profile's lists and read back its answers.
 */
using static FreshCoat.Game.PlayerProfile;
using static FreshCoat.Game.Tests.Saves;

namespace FreshCoat.Game.Tests;

public class ProfileOrderTests
{
    /// <summary>
    /// In the third row 10000 × 1.25 = 12500 is paid as 15000, so Reward2 adds a fifth. The rows
    /// with tiny rewards check rounding up: 3 × 1.2 = 3.6 is paid as 4.
    /// </summary>
    [Theory]
    [InlineData(1000, 80, SelectedReward.Reward1, 1, 650)]
    [InlineData(2000, 99, SelectedReward.None, 1, 1680)]
    [InlineData(10000, 100, SelectedReward.Reward2, 1.25f, 15000)]
    [InlineData(3, 100, SelectedReward.Reward2, 1, 4)]
    [InlineData(3, 100, SelectedReward.Reward3, 1, 4)]
    [InlineData(1, 100, SelectedReward.Reward3, 1, 2)]
    public void Rewards_follow_progress_and_option(float baseReward, int progress, SelectedReward option, float modifier, float paid) =>
        Assert.Equal(paid, ActiveOrderData.CalculateReward(baseReward, progress, option, modifier), 0.01f);

    /// <summary>
    /// 5 coins × 1.5 = 7.5 is cut to 7. A time exactly at the limit still earns the bonus and half
    /// a second more does not. A limit of 0 means that there is no bonus, although 0 seconds would
    /// be within it.
    /// </summary>
    [Theory]
    [InlineData(600, 600, 100, 7)]
    [InlineData(600, 600.5f, 100, 0)]
    [InlineData(600, 10, 99, 0)]
    [InlineData(0, 0, 100, 0)]
    public void The_bonus_needs_a_complete_order_within_its_limit(int timeLimit, float playingTime, int progress, int coins)
    {
        var record = new ActiveOrderData { playingTime = playingTime, progress = progress };
        Assert.Equal(coins, record.GetAdditionalRewardCoins(new OrderData { timeLimit = timeLimit, additionalRewardCoins = 5 }, 1.5f));
    }

    [Fact]
    public void Finished_orders_wait_for_their_time_but_are_handed_on_at_once() => Fresh.Run(() =>
    {
        Begin(new OrdersStorage { genericOrders = [Order("o001"), Order("o002")] });
        Profile.CheckForOrderRewards();
        Assert.True(GameManager.asynchronousOperationQueue.isEmpty);

        Profile.activeOrders["o001"] = new() { rewardTime = UnixTime.now + 10000, selectedReward = SelectedReward.Reward2 };
        Profile.activeOrders["o002"] = new() { rewardTime = UnixTime.now + 10000 };
        // The reward time was set 10000 seconds ahead, so -3500 means that the selected option
        // takes 13500 off. The order is thereby due and no longer counted as waiting, which leaves
        // o002 alone.
        Assert.Equal(-3500, Profile.activeOrders["o001"].GetRewardTimeLeft());
        Assert.Equal((1, "o002"), (Profile.GetNumberOfOrdersWaitingForReward(), Profile.GetFirstOrderWaitingForReward()?.fileName));

        // Only o002 is left, whose time is still 10000 seconds away, and the check must queue its
        // finishing all the same.
        Profile.activeOrders.Remove("o001");
        Profile.CheckForOrderRewards();
        Assert.True(GameManager.asynchronousOperationQueue.Contains<FinishOrderOperation>());
    });

    [Fact]
    public void Special_and_generic_orders_start_over_separately_and_locked_ones_do_not_hold_them_back() => Fresh.Run(() =>
    {
        Begin(new OrdersStorage { orders = [Order("o001"), Order("o002", "summer2025a")], genericOrders = [Order("o101"), Order("o102")] });
        Profile.completedOrders.AddRange(["o001", "o101", "o102"]);
        Profile.activeOrders["o102"] = new();
        // Nothing may be cleared yet: o002 is not completed, and o102 is completed but still
        // active.
        Profile.ResetCompletedOrdersIfNeeded();
        Assert.Equal(3, Profile.completedOrders.Count);

        // Once the events are updated, o002, which belongs to one, no longer holds back o001. The
        // generic orders stay, because o102 is still active.
        GameManager.eventsHandler.UpdatePlayerEvents();
        Profile.ResetCompletedOrdersIfNeeded();
        Assert.Equal(["o101", "o102"], Profile.completedOrders);

        Profile.activeOrders.Remove("o102");
        Profile.ResetCompletedOrdersIfNeeded();
        Assert.Equal((0, 1), (Profile.completedOrders.Count, Profile.completedAllOrdersCount));
    });

    [Fact]
    public void The_tutorial_moves_through_its_orders_and_ends_with_an_office() => Fresh.Run(() =>
    {
        Begin();
        // Orders from earlier passes stay active and completed, so the current level must be the
        // latest one reached. After the third, every tutorial order is completed, yet the tutorial
        // goes on until the profile has an office.
        foreach (var (current, next) in ((string, string)[])[("o000a", "o000b"), ("o000b", "o000c"), ("o000c", "")])
        {
            Profile.activeOrders[current] = new();
            Profile.completedOrders.Add(current);
            Assert.True(Profile.IsInTutorial());
            Assert.Equal((current, next), (Profile.GetCurrentTutorialLevel(), Profile.GetNextTutorialLevel()));
        }

        Profile.office = FIRST_OFFICE;
        Assert.Equal((false, ""), (Profile.IsInTutorial(), Profile.GetCurrentTutorialLevel()));
    });

    [Fact]
    public void Costs_and_time_are_booked_to_the_loaded_house() => Fresh.Run(() =>
    {
        Begin();
        var order = Profile.activeOrders["o000a"];
        // No house is loaded yet, so this 1 must not reach the order, whose renovation cost ends
        // at 20 and not 21.
        Profile.AddRenovationCost(1);
        SceneObject.Create("House").Add(new House { houseName = "o000a" });
        Profile.AddRenovationCost(20);
        Profile.AddSoldFurnitureValue(3);
        Assert.Equal((20, 0, 3), (order.renovationCost, order.purchasedFurnitureValue, order.soldFurnitureValue));

        // The same 70 frames are played at 99 and at 100 percent. The order's own time counts only
        // the first run and ends near 1, while the profile's total counts both and ends near 2.
        foreach (var progress in (int[])[99, 100])
        {
            order.progress = progress;
            for (var frame = 0; frame < 70; frame++)
                Profile.OnHouseUpdate("o000a");
        }

        Assert.Equal(1, order.playingTime, 0.05f);
        Assert.Equal(2, Profile.totalPlayingTime, 0.05f);
    });

    [Fact]
    public void A_deleted_house_is_listed_for_the_cloud_only_if_it_had_files_and_the_profile_is_there() => Fresh.Run(() =>
    {
        Begin();
        OwnHouse("h001");
        OwnHouse("o001");
        Profile.savedHousesSinceLastUpload.AddRange(["h001", "o001"]);
        // The profile has no uniqueId yet, so the files go but the house is not listed for the
        // cloud. The second call has the id but finds no files, so it lists nothing either.
        Profile.DeleteHouse("h001", deleteFromCloud: true);
        Profile.uniqueId = "key";
        Profile.DeleteHouse("h001", deleteFromCloud: true);
        Assert.Single(FilesIn("1/o"));
        // With both the id and the files present, o001 moves from the list of saved houses to the
        // list of those to delete.
        Profile.DeleteHouse("o001", deleteFromCloud: true);

        Assert.Empty(FilesIn("1/h").Concat(FilesIn("1/o")));
        Assert.Equal(["o001"], Profile.housesToDelete);
        Assert.Equal(["h001"], Profile.savedHousesSinceLastUpload);
    });

    static OrderData Order(string name, string eventName = "") => new() { fileName = name, eventName = eventName, availableInGame = true };
}

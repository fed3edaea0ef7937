/*
 * Checks what finishing an order pays, what it changes in the profile and what it leaves on disk.
 * The first tests begin a bare profile with 5000 in money and 50 coins and run the operation
 * directly. The last two play in a loaded house, where the operation goes through the queue and
 * waits for windows that the test has to answer. An order must be among the active ones to be
 * paid, and is taken out of them by the payment.
 */
using static FreshCoat.Game.Tests.Saves;
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

/// <summary>Finishing an order: completing it, and paying for it.</summary>
public class FinishOrderTests
{
    /// <summary>
    /// The expected sums below come from these rewards: 1000 in money, raised by a quarter on
    /// payment, and up to 8 coins.
    /// </summary>
    static OrderData Order(string name) => new() { fileName = name, rewardMoney = 1000, rewardCoins = 8, characterIndex = 4 };

    /// <summary>With no order on offer the lists would start over at the first payout, and forget the tutorial.</summary>
    static OrdersStorage Offered => new() { orders = [new OrderData { fileName = "o018", availableInGame = true }] };

    [Fact]
    public void The_first_tutorial_order_pays_at_once_with_its_congratulations_and_the_next_one_is_taken() => Fresh.Run(() =>
    {
        Begin(Offered);
        var popUps = PopUps();
        var rewards = Heard<OrderRewardEvent>();
        Profile.activeOrders[PlayerProfile.FIRST_TUTORIAL].progress = 100;

        Assert.True(Finish(new FinishOrderOperation(Order(PlayerProfile.FIRST_TUTORIAL), firstRun: true)));
        Play.Frames(10);

        Assert.Equal([PlayerProfile.FIRST_TUTORIAL], Profile.completedOrders);
        Assert.Equal([PlayerProfile.SECOND_TUTORIAL], Profile.activeOrders.Keys);
        Assert.Equal((5000 + 1000 * 1.25f, 50 + 8), (Profile.money, Profile.coins));
        Assert.Equal([CongratulationsWindow.Screen.OrderCompletedCharacter, CongratulationsWindow.Screen.Coins], popUps.Select(popUp => popUp.screen));
        Assert.Single(rewards);
    });

    [Fact]
    public void A_finished_order_whose_reward_is_due_is_paid_without_a_choice_and_a_second_payment_does_nothing() => Fresh.Run(() =>
    {
        Begin(Offered);
        Profile.office = PlayerProfile.FIRST_OFFICE;
        // The reward fell due a second ago, so the operation pays without asking.
        Profile.activeOrders["o020"] = new() { progress = 100, rewardTime = UnixTime.now - 1 };
        var order = Order("o020");

        Assert.True(Finish(new FinishOrderOperation(order, firstRun: false)));
        // The money is paid in full, but the 50 coins stay as they were, unlike in the tutorial
        // order that pays at once.
        Assert.Equal((5000 + 1250f, 50), (Profile.money, Profile.coins));
        // The first payment took the order out of the active ones, so the same operation now fails
        // and changes nothing.
        Assert.False(Finish(new FinishOrderOperation(order, firstRun: false)));
        Assert.Equal(5000 + 1250f, Profile.money);
    });

    [Fact]
    public void An_unfinished_order_is_paid_less() => Fresh.Run(() =>
    {
        Begin(Offered);
        Profile.office = PlayerProfile.FIRST_OFFICE;
        Profile.activeOrders["o020"] = new() { progress = 80 };

        Assert.True(Finish(new FinishOrderOperation(Order("o020"), firstRun: false)));
        // At progress 80 the reward is cut to 0.65: the money is 1000 * 0.65 * 1.25 = 812.5, and
        // of 8 * 0.65 = 5.2 coins 5 are paid.
        Assert.Equal((5000 + 1000 * 0.65f * 1.25f, 50 + 5), (Profile.money, Profile.coins));
        Assert.Contains("o020", Profile.completedOrders);
    });

    [Fact]
    public void The_last_tutorial_order_gives_the_player_the_office() => Fresh.Run(() =>
    {
        Begin(Offered);
        Profile.completedOrders.AddRange([PlayerProfile.FIRST_TUTORIAL, PlayerProfile.SECOND_TUTORIAL]);
        // Removes the order that a new profile starts with, so that the empty list at the end
        // speaks for the third one alone.
        Profile.activeOrders.Clear();
        Profile.activeOrders[PlayerProfile.THIRD_TUTORIAL] = new() { progress = 100 };

        Assert.True(Finish(new FinishOrderOperation(Order(PlayerProfile.THIRD_TUTORIAL), firstRun: true)));
        Assert.Equal(PlayerProfile.FIRST_OFFICE, Profile.office);
        Assert.True(Profile.ownedHouses.ContainsKey(PlayerProfile.FIRST_OFFICE));
        Assert.Empty(Profile.activeOrders);
        Assert.Equal(5000 + 1000 * 1.25f, Profile.money);
    });

    [Fact]
    public void The_dearest_reward_may_take_the_last_coin_and_without_enough_the_choice_comes_back_with_nothing_paid() => Fresh.Run(() =>
    {
        EnterHouse();
        var player = GameManager.playerData.profile;
        var order = GameManager.orderHandler.allOrdersByFileName["o018"];
        // The reward is not due for another 1000 seconds, so the operation has to offer the
        // choice.
        var record = player.activeOrders[order.fileName] = new() { progress = 100, rewardTime = UnixTime.now + 1000 };
        var (window, confirmation) = (WindowManager.instance!.finishOrderWindow, WindowManager.instance!.confirmationWindow);
        var money = player.money;

        GameManager.asynchronousOperationQueue.Add(new FinishOrderOperation(order, firstRun: true));
        WaitUntil(() => window.isVisible);
        // One coin short of the price, which leads to the confirmation instead of a payment.
        player.coins = window.reward3Coins - 1;
        Click(window.reward3Button.Owner);
        WaitUntil(() => confirmation.isVisible);
        ExpectText("Not enough Brickcoins. Do you want to get some?");
        Click("OK");
        // Waits for both windows, since the choice can only be clicked again once the confirmation
        // is gone.
        WaitUntil(() => window.isVisible && !confirmation.isVisible);
        Assert.Equal((money, window.reward3Coins - 1, 0), (player.money, player.coins, record.coinsPaid));

        // Exactly the price, so the payment must accept a balance that ends at 0.
        player.coins = window.reward3Coins;
        // Worked out before the click, while the order is still active and its record is unpaid.
        var paid = FinishOrderWindow.CalculateRewardOption(order, record, SelectedReward.Reward3, FinishOrderOperation.REWARD_MODIFIER);
        Click(window.reward3Button.Owner);
        // The order leaves the list before the operation has to be over, so the queue must be
        // empty too before the sums are read.
        WaitUntil(() => !player.activeOrders.ContainsKey(order.fileName) && GameManager.asynchronousOperationQueue.isEmpty);
        Assert.Equal((money + paid, 0), (player.money, player.coins));
    });
    [Fact]
    public void A_finished_order_leaves_no_house_file_though_the_player_still_stands_in_its_house() => Fresh.Run(() =>
    {
        StartAndSettle();
        var player = GameManager.playerData.profile;
        player.office = PlayerProfile.FIRST_OFFICE;
        player.activeOrders["o101"] = new() { progress = 100 };
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation("o101", stopMusic: true));
        WaitUntil(() => IsSettled() && House.instance is { houseName: "o101", isFullyLoaded: true } && PlayerHead.instance is not null);
        PassTheWelcome();
        // Stands for work done in the house, so that there is something to save.
        GameManager.playerData.actions.houseCounter++;
        Assert.True(Save());
        var file = SavePaths.HouseFile(player.directory, "o101")!;
        // The file has to exist first, or its absence at the end would prove nothing.
        Assert.True(File.Exists(file));

        // The last task done and not yet saved, as it is when the order is finished in its house.
        GameManager.playerData.actions.houseCounter++;
        var finish = new FinishOrderOperation(GameManager.orderHandler.allOrdersByFileName["o101"], firstRun: false);
        GameManager.asynchronousOperationQueue.Add(finish);
        var congratulations = WindowManager.instance!.congratulationsWindow;
        // The operation does not end while its congratulations are open, so each poll hides the
        // one on show until it is done.
        WaitUntil(() =>
        {
            if (congratulations.isVisible)
                congratulations.Hide();
            return finish.isDone;
        });
        Assert.True(finish.isSuccessful);
        // The player is still in the house with a change that was never saved, so this save is the
        // one that could write the file again.
        Assert.True(Save());

        Assert.Contains("o101", player.completedOrders);
        Assert.False(File.Exists(file));
    });
}

using static FreshCoat.Game.Tests.Saves;

namespace FreshCoat.Game.Tests;

/// <summary>Finishing an order: completing it, and paying for it.</summary>
public class FinishOrderTests
{
    static OrderData Order(string name) => new() { fileName = name, rewardMoney = 1000, rewardCoins = 8, characterIndex = 4 };

    /// <summary>With no order on offer the lists would start over at the first payout, and forget the tutorial.</summary>
    static OrdersStorage Offered => new() { orders = [new OrderData { fileName = "o018", availableInGame = true }] };

    [Fact]
    public void The_first_tutorial_order_pays_at_once_with_its_congratulations_and_the_next_one_is_taken() => Fresh.Run(() =>
    {
        Begin(Offered);
        var popUps = PopUps();
        var rewards = Heard<OrderRewardEvent>();
        profile.activeOrders[PlayerProfile.FIRST_TUTORIAL].progress = 100;

        Assert.True(Finish(new FinishOrderOperation(Order(PlayerProfile.FIRST_TUTORIAL), firstRun: true)));
        Play.Frames(10);

        Assert.Equal([PlayerProfile.FIRST_TUTORIAL], profile.completedOrders);
        Assert.Equal([PlayerProfile.SECOND_TUTORIAL], profile.activeOrders.Keys);
        Assert.Equal((5000 + 1000 * 1.25f, 50 + 8), (profile.money, profile.coins));
        Assert.Equal([CongratulationsWindow.Screen.OrderCompletedCharacter, CongratulationsWindow.Screen.Coins], popUps.Select(popUp => popUp.screen));
        Assert.Single(rewards);
    });

    [Fact]
    public void A_finished_order_whose_reward_is_due_is_paid_without_a_choice_and_a_second_payment_does_nothing() => Fresh.Run(() =>
    {
        Begin(Offered);
        profile.office = PlayerProfile.FIRST_OFFICE;
        profile.activeOrders["o020"] = new() { progress = 100, rewardTime = UnixTime.now - 1 };
        var order = Order("o020");

        Assert.True(Finish(new FinishOrderOperation(order, firstRun: false)));
        Assert.Equal((5000 + 1250f, 50), (profile.money, profile.coins));
        Assert.False(Finish(new FinishOrderOperation(order, firstRun: false)));
        Assert.Equal(5000 + 1250f, profile.money);
    });

    [Fact]
    public void An_unfinished_order_is_paid_less() => Fresh.Run(() =>
    {
        Begin(Offered);
        profile.office = PlayerProfile.FIRST_OFFICE;
        profile.activeOrders["o020"] = new() { progress = 80 };

        Assert.True(Finish(new FinishOrderOperation(Order("o020"), firstRun: false)));
        Assert.Equal((5000 + 1000 * 0.65f * 1.25f, 50 + 5), (profile.money, profile.coins));
        Assert.Contains("o020", profile.completedOrders);
    });
}

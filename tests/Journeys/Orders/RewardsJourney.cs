using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>
/// The reward of a finished special order: the three ways to be paid, a window that insists on a choice, the express transfer bought
/// with Brickcoins, and the money at once.
/// </summary>
public sealed class RewardsJourney : Journey
{
    const string Special = "o018";

    public override bool IsShowcase => true;

    public override Action[] Sittings => [ChooseTheExpressTransfer];

    static PlayerProfile Profile => GameManager.playerData.profile;

    static OrderData Order => GameManager.orderHandler.allOrdersByFileName[Special];

    static void ChooseTheExpressTransfer()
    {
        EnterHouse();
        Profile.activeOrders[Special] = new() { progress = 100 };
        var (money, coins) = (Profile.money, Profile.coins);
        GameManager.asynchronousOperationQueue.Add(new FinishOrderOperation(Order, firstRun: true));

        var congratulations = WindowManager.instance!.congratulationsWindow;
        while (!WindowManager.instance.finishOrderWindow.isVisible)
        {
            WaitUntil(() => congratulations.isVisible || WindowManager.instance.finishOrderWindow.isVisible, seconds: 10);
            if (congratulations.isVisible)
            {
                Click("OK");
                Linger(0.6f);
            }
        }
        ExpectText("Choose your reward");
        ExpectText("0:00:00");
        ExpectNothingCutOff();
        Linger(0.6f);
        Shot("reward-choice");

        // Without a choice the player would be left with nothing to do, so neither the back key nor a tap beside the window closes it.
        Press(Key.Escape);
        Linger(0.3f);
        ClickAt(new Vector2(20, 360));
        Linger(0.3f);
        Expect(WindowManager.instance.finishOrderWindow.isVisible && !WindowManager.instance.confirmationWindow.isVisible);

        var window = WindowManager.instance.finishOrderWindow;
        var express = FinishOrderWindow.CalculateRewardOption(Order, Profile.activeOrders[Special], SelectedReward.Reward2, 1.25f);
        var price = window.reward2Coins;
        var earned = Order.rewardCoins + Order.additionalRewardCoins;
        Click(window.reward2Button.Owner);
        WaitUntil(() => !window.isVisible && !Profile.activeOrders.ContainsKey(Special), seconds: 10);
        ExpectNear(money + express, Profile.money, 0.5f);
        ExpectEqual(coins + earned - price, Profile.coins);
        WaitUntil(IsSettled, seconds: 20);
    }
}

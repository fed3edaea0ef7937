namespace FreshCoat.Game;

// TODO: the three rewards.
public sealed class FinishOrderWindow : MobileWindow
{
    /// <summary>The option that the player picked; none until then.</summary>
    public SelectedReward selectedOption { get; set; }

    /// <summary>What the second and the third option cost in Brickcoins.</summary>
    public int reward2Coins { get; set; }

    public int reward3Coins { get; set; }

    // TODO: fill the three options for the order.
    public FinishOrderWindow Reward(OrderData orderData, PlayerProfile.ActiveOrderData activeOrder, float modifier, bool firstRun)
    {
        selectedOption = SelectedReward.None;
        return this;
    }
}

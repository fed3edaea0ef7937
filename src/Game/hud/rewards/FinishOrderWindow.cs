namespace FreshCoat.Game;

/// <summary>
/// The choice of reward for a finished order: the plain one, or for Brickcoins an express transfer with 20 % more or an instant one
/// with 50 % more. Every option pays at once. The window only records the choice; the operation that finishes the order acts on it.
/// </summary>
public sealed class FinishOrderWindow : MobileWindow
{
    const string SHOW_SOUND = "finish_order_window";
    const string NO_WAIT = "0:00:00";

    /// <summary>Prices of the faster options by the order's plain reward, the largest first.</summary>
    static readonly (float atLeast, int express, int instant)[] prices =
    [
        (30000, 25, 30),
        (27000, 20, 25),
        (22000, 15, 20),
        (9000, 10, 15),
        (0, 5, 10),
    ];

    /// <summary>The option that the player picked; none until then.</summary>
    public SelectedReward selectedReward { get; private set; }

    /// <summary>What the second and the third option cost in Brickcoins.</summary>
    public int reward2Coins { get; private set; }

    public int reward3Coins { get; private set; }

    public required MobileButton reward1Button { get; init; }

    public required MobileButton reward2Button { get; init; }

    public required MobileButton reward3Button { get; init; }

    public required TextLabel reward1ValueText { get; init; }

    public required TextLabel reward2ValueText { get; init; }

    public required TextLabel reward3ValueText { get; init; }

    public required TextLabel timeToWaitReward1Text { get; init; }

    public required TextLabel timeToWaitReward2Text { get; init; }

    public required TextLabel reward2InfoText { get; init; }

    public required TextLabel reward3InfoText { get; init; }

    /// <summary>The money that one option pays, with the bonus for keeping to the time limit.</summary>
    public static float CalculateRewardOption(OrderData orderData, PlayerProfile.ActiveOrderData activeOrderData, SelectedReward option, float modifier)
    {
        var reward = PlayerProfile.ActiveOrderData.CalculateReward(orderData.rewardMoney, activeOrderData.progress, option, modifier);
        if (activeOrderData.AdditionalRewardRequirementsMet(orderData))
            reward += PlayerProfile.ActiveOrderData.CalculateReward(orderData.additionalRewardMoney, activeOrderData.progress, option, modifier);
        return reward;
    }

    /// <summary>The Brickcoins that the express and the instant transfer cost for an order of this size.</summary>
    public static (int express, int instant) Prices(float priceBase)
    {
        foreach (var (atLeast, express, instant) in prices)
        {
            if (priceBase >= atLeast)
                return (express, instant);
        }
        return (prices[^1].express, prices[^1].instant);
    }

    /// <summary>Fills in the three options for the order; the caller then shows the window.</summary>
    public FinishOrderWindow Reward(OrderData orderData, PlayerProfile.ActiveOrderData activeOrderData, float modifier, bool firstRun)
    {
        var priceBase = PlayerProfile.ActiveOrderData.CalculateReward(orderData.rewardMoney, activeOrderData.progress, SelectedReward.None, 1);
        (reward2Coins, reward3Coins) = Prices(priceBase);

        SetText(reward1ValueText, Money(CalculateRewardOption(orderData, activeOrderData, SelectedReward.Reward1, modifier)));
        SetText(reward2ValueText, Money(CalculateRewardOption(orderData, activeOrderData, SelectedReward.Reward2, modifier)));
        SetText(reward3ValueText, Money(CalculateRewardOption(orderData, activeOrderData, SelectedReward.Reward3, modifier)));
        SetText(timeToWaitReward1Text, NO_WAIT);
        SetText(timeToWaitReward2Text, NO_WAIT);
        SetText(reward2InfoText, Info("Use coins to receive an express transfer with bonus", reward2Coins, "+20%"));
        SetText(reward3InfoText, Info("Use coins to receive instant transfer with bonus", reward3Coins, "+50%"));
        reward2Button.SetText($"<sprite=\"coins\" name=\"coins\"> {StringUtils.FormatCurrency(reward2Coins)}");
        reward3Button.SetText($"<sprite=\"coins\" name=\"coins\"> {StringUtils.FormatCurrency(reward3Coins)}");
        return this;
    }

    public override void Show()
    {
        selectedReward = SelectedReward.None;
        foreach (var button in (ReadOnlySpan<MobileButton>)[reward1Button, reward2Button, reward3Button])
            button.interactable = true;
        if (isVisible)
            return;

        playBaseShowSfx = false;
        GameManager.instance?.sfxPlayer.Play(SHOW_SOUND, loop: false);
        base.Show();
    }

    // The plain reward costs nothing, so a key pressed from habit spends no Brickcoins.
    protected override void OnCreate() => reward1Button.IsMain = true;

    protected override void OnStart()
    {
        base.OnStart();
        reward1Button.onClick = () => selectedReward = SelectedReward.Reward1;
        reward2Button.onClick = () => selectedReward = SelectedReward.Reward2;
        reward3Button.onClick = () => selectedReward = SelectedReward.Reward3;
    }

    static string Money(float amount) => $"<sprite=\"money\" name=\"money\"> {StringUtils.FormatCurrency(amount)}";

    static string Info(string term, int price, string bonus) =>
        LocalizationUtils.GetTranslation(term).Replace("{0}", price.ToString(System.Globalization.CultureInfo.InvariantCulture))
        + "<br>" + StringUtils.FormatUsingOpenSansFont($"<size=120%>{bonus}</size>");

    static void SetText(TextLabel label, string text) => LocalizationUtils.SetText(label, text);
}

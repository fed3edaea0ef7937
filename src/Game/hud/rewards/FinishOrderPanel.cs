namespace FreshCoat.Game;

/// <summary>
/// The tablet's panel of the first reward on its way: the wait counted down, and a tap that collects it, or lists them when there are
/// several.
/// </summary>
public sealed class FinishOrderPanel : Component
{
    const float COUNTDOWN_INTERVAL = 1;

    /// <summary>Room beside the label for the clock and the panel's margins.</summary>
    const float LABEL_MARGIN = 80;

    public required TextLabel timeLeftLabelText { get; init; }

    public required TextLabel timeLeftValueText { get; init; }

    /// <summary>The panel itself; the component sits on a holder that stays active, so that it hears of rewards while the panel is away.</summary>
    public required MobileButton button { get; init; }

    public OrderData? orderData { get; private set; }

    public PlayerProfile? playerProfile { get; private set; }

    public void UpdateData()
    {
        if (GameManager.playerData?.profile is not { } profile)
            return;

        playerProfile = profile;
        orderData = profile.GetFirstOrderWaitingForReward();
        button.Owner.Active = orderData is not null;
        if (orderData is null)
            CancelCalls(UpdateTimeLeft);
        else if (!HasPendingCall(UpdateTimeLeft))
            CallEvery(COUNTDOWN_INTERVAL, UpdateTimeLeft, firstAfter: 0);
    }

    public void UpdateWidth()
    {
        var rect = button.Owner.Require<UiRect>();
        rect.SizeDelta = rect.SizeDelta with { X = timeLeftLabelText.PreferredWidth + LABEL_MARGIN };
    }

    public void UpdateTimeLeft()
    {
        if (orderData is { } order && playerProfile?.activeOrders.GetValueOrDefault(order.fileName) is { } record)
            LocalizationUtils.SetText(timeLeftValueText, StringUtils.FormatTimeLeft(record.GetRewardTimeLeft(), showNegativeAsZero: true));
    }

    public void FinishFirstActiveOrderOrShowList() => FinishOrderButton.CollectOrShowList(playerProfile);

    protected override void OnStart()
    {
        button.onClick = FinishFirstActiveOrderOrShowList;
        UpdateData();
        UpdateWidth();
        UntilDestroyed.OnEvent<OrderRewardEvent>(OnOrderReward);
        UntilDestroyed.OnLanguageChanged(UpdateWidth);
    }

    protected override void OnDestroy() => CancelCalls();

    void OnOrderReward(OrderRewardEvent _) => UpdateData();
}

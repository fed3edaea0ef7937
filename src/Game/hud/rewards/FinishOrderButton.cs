namespace FreshCoat.Game;

/// <summary>
/// The house screen's button for rewards that are still to come: it counts down the wait of the first, and collects it, or lists
/// them all when there are several. It stays away while an order is being played, and has its own place beside the event button.
/// </summary>
public sealed class FinishOrderButton : Component
{
    const float COUNTDOWN_INTERVAL = 1;

    public required MobileButton button { get; init; }

    public required NotificationCircle notificationCircle { get; init; }

    public OrderData? orderToWaitFor { get; private set; }

    public PlayerProfile? playerProfile { get; private set; }

    public void UpdateData()
    {
        if (GameManager.playerData?.profile is not { } profile)
            return;

        playerProfile = profile;
        orderToWaitFor = profile.GetFirstOrderWaitingForReward();
        notificationCircle.number = profile.GetNumberOfOrdersWaitingForReward();
        if (orderToWaitFor is { } order && profile.activeOrders.GetValueOrDefault(order.fileName) is { } record
            && GameManager.orderHandler?.orderData is null)
        {
            var waiting = record.GetRewardTimeLeft() > 0;
            button.Owner.Active = waiting;
            if (!waiting)
                CancelCalls(UpdateTimeLeft);
            else if (!HasPendingCall(UpdateTimeLeft))
                CallEvery(COUNTDOWN_INTERVAL, UpdateTimeLeft, firstAfter: 0);
            return;
        }

        button.Owner.Active = false;
        orderToWaitFor = null;
        CancelCalls(UpdateTimeLeft);
    }

    public void UpdateTimeLeft()
    {
        if (orderToWaitFor is { } order && playerProfile?.activeOrders.GetValueOrDefault(order.fileName) is { } record)
            button.SetText(StringUtils.FormatTimeLeft(record.GetRewardTimeLeft(), showNegativeAsZero: true));
    }

    public void FinishFirstActiveOrderOrShowList() => CollectOrShowList(playerProfile);

    /// <summary>Collects the one reward that is waiting, or shows the list of them; the tablet's panel does the same.</summary>
    public static void CollectOrShowList(PlayerProfile? playerProfile)
    {
        if (playerProfile?.GetFirstOrderWaitingForReward() is not { } order)
            return;
        if (playerProfile.GetNumberOfOrdersWaitingForReward() > 1)
            WindowManager.instance?.rewardWaitingWindow.Show();
        else
            GameManager.asynchronousOperationQueue.Add(new FinishOrderOperation(order, firstRun: false));
    }

    protected override void OnStart()
    {
        button.onClick = FinishFirstActiveOrderOrShowList;
        UntilDestroyed.OnEvent<OrderRewardEvent>(OnOrderReward);
    }

    protected override void OnDestroy() => CancelCalls();

    void OnOrderReward(OrderRewardEvent _) => UpdateData();
}

/*
 * Shows how much playing time the current order has left. UpdateData takes the order and the
 * profile and starts a call that repeats each second; UpdateTimeLeft then reads the order's record
 * and writes the time and its color. That call cancels itself and hides the owner when the order
 * has no limit or has exceeded it, and UpdateData must run again to restart it.
 */
namespace FreshCoat.Game;

/// <summary>The time left of an order with a time limit, in amber after half of it and in red in its last fifth.</summary>
public sealed class TimeLimitIndicator : Component
{
    const float COUNTDOWN_INTERVAL = 1;
    const float HALF_TIME = 0.5f;
    const float LITTLE_TIME = 0.8f;

    public required TextLabel timeLimitText { get; init; }

    public Color halfTimeColor { get; init; } = new(1, 0.73f, 0.24f, 1);

    public Color littleTimeColor { get; init; } = new(1, 0.24f, 0.25f, 1);

    public OrderData? orderData { get; private set; }

    public PlayerProfile? playerProfile { get; private set; }

    public void UpdateData()
    {
        if (GameManager.orderHandler?.orderData is not { } order)
            return;

        (orderData, playerProfile) = (order, GameManager.playerData.profile);
        // A call already pending is kept, as it reads orderData afresh on each tick and so follows
        // a new order without a second timer.
        if (!HasPendingCall(UpdateTimeLeft))
            CallEvery(COUNTDOWN_INTERVAL, UpdateTimeLeft, firstAfter: 0);
    }

    public void UpdateTimeLeft()
    {
        if (orderData is not { } order || playerProfile?.activeOrders.GetValueOrDefault(order.fileName) is not { } record)
            return;

        var (limit, played) = (order.timeLimit, record.playingTime);
        // A limit of 0 means none. Time played equal to the limit still shows, as 0:00.
        if (limit == 0 || played > limit)
        {
            CancelCalls(UpdateTimeLeft);
            Owner.Active = false;
            return;
        }

        Owner.Active = true;
        // Red is tested first, since time past four fifths is also past half. With a limit of 600,
        // amber starts above 300 and red above 480.
        if (played > LITTLE_TIME * limit)
            timeLimitText.Color = littleTimeColor;
        else if (played > HALF_TIME * limit)
            timeLimitText.Color = halfTimeColor;
        LocalizationUtils.SetText(timeLimitText, FormatTimeLeft(limit - played));
    }

    /// <summary>Whole minutes and seconds: an hour and five minutes reads 65:00, never 5:00.</summary>
    public static string FormatTimeLeft(float seconds)
    {
        // Fractions of a second are dropped, so 125.9 reads 2:05.
        var left = TimeSpan.FromSeconds(seconds);
        return string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{(int)left.TotalMinutes}:{left.Seconds:D2}");
    }

    protected override void OnDestroy() => CancelCalls();
}

namespace FreshCoat.Game;

/// <summary>Holds the dialogs that every screen shares, and lets each window of the game start unseen before its first use.</summary>
public sealed class WindowManager : Component
{
    const float PREWARM_SECONDS = 1;

    static readonly Queue<MobileWindow> windowsToPrewarm = new();

    public static WindowManager? instance { get => field.IfExists(); private set; }

    public required ConfirmationWindow confirmationWindow { get; init; }

    public required MessageWindow messageWindow { get; init; }

    public required SelectionWindow selectionWindow { get; init; }

    public required ShopMoneyWindow moneyWindow { get; init; }

    public required ExchangeWindow exchangeWindow { get; init; }

    public required SelectProfileWindow selectProfileWindow { get; init; }

    public required ReviewWindow reviewWindow { get; init; }

    public required CongratulationsWindow congratulationsWindow { get; init; }

    public required FurnitureSellConfirmationWindow furnitureSellConfirmationWindow { get; init; }

    public required FinishOrderWindow finishOrderWindow { get; init; }

    public required RewardWaitingWindow rewardWaitingWindow { get; init; }

    public required MobileWindow changeLogWindow { get; init; }

    public required ShopProductWindow productWindow { get; init; }

    /// <summary>Shrinks a window that has just started to nothing. It is hidden next, and has its size back a second later.</summary>
    public static void PrewarmWindow(MobileWindow window)
    {
        windowsToPrewarm.Enqueue(window);
        window.Owner.LocalScale = Vector3.Zero;
    }

    /// <summary>Hides the window and gives it its full size when its fade is surely over.</summary>
    internal static void PutAway(MobileWindow window, SceneObject timerOwner)
    {
        window.Hide();
        Tween.DelayAction(timerOwner, PREWARM_SECONDS, () => window.IfExists()?.Owner.LocalScale = Vector3.One);
    }

    protected override void OnCreate()
    {
        if (instance is null)
            instance = this;
        else
            Owner.Destroy();
    }

    protected override void OnStart()
    {
        MobileWindow[] held =
        [
            confirmationWindow, messageWindow, selectionWindow, moneyWindow, exchangeWindow, selectProfileWindow, reviewWindow,
            congratulationsWindow, furnitureSellConfirmationWindow, finishOrderWindow, rewardWaitingWindow, changeLogWindow, productWindow,
        ];
        foreach (var window in held)
            window.Owner.Active = true;
    }

    protected override void OnUpdate()
    {
        while (windowsToPrewarm.TryDequeue(out var window) && window.Exists())
            PutAway(window, Owner);
    }
}

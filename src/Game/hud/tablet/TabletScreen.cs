/*
 * Connects the game's messages to the tablet's windows and its money and Brickcoin labels. On
 * start it subscribes, activates the windows' objects and fills the labels once from the profile;
 * from then on the labels change only when a message brings a new amount. The tablet's own toggle
 * also goes out as a message, so every toggle takes the same path through OnToggleTabletScreen.
 */
namespace FreshCoat.Game;

/// <summary>The tablet over a house: its canvas and windows, opened and closed by messages, with the player's money and Brickcoins.</summary>
public sealed class TabletScreen : Component
{
    public required Canvas canvas { get; init; }

    public required TabletWindow tabletWindow { get; init; }

    public required MonthlyEventWindow monthlyEventWindow { get; init; }

    public required MailboxMessageWindow mailboxMessageWindow { get; init; }

    public required OrderTasksWindow orderTasksWindow { get; init; }

    public required TextLabel moneyText { get; init; }

    public required TextLabel moneyText1 { get; init; }

    public required TextLabel coinsText { get; init; }

    public required TextLabel coinsText1 { get; init; }

    public required FinishOrderPanel finishOrderPanel { get; init; }

    /// <summary>
    /// The window's own visibility decides the direction, so no separate flag has to match it. The
    /// finish-order panel is brought up to date only on opening, and analytics is told the
    /// resulting screen either way.
    /// </summary>
    public void OnToggleTabletScreen(ToggleTabletScreenEvent message)
    {
        if (tabletWindow.isVisible)
        {
            tabletWindow.Hide();
            Analytics.SetCurrentScreen(Analytics.ScreenHouseScreen);
            return;
        }
        tabletWindow.Show();
        finishOrderPanel.UpdateData();
        Analytics.SetCurrentScreen(Analytics.ScreenTabletScreen);
    }

    public void OnOpenMonthlyEventWindow(OpenMonthlyEventWindowEvent message) => monthlyEventWindow.Show();

    public void OnChangeMoney(ChangePlayerMoneyEvent message) => ShowMoney(message.money);

    public void OnChangeCoins(ChangePlayerCoinsEvent message) => ShowCoins(message.coins);

    /// <summary>
    /// Publishes instead of calling the handler, so it does nothing here unless OnStart has
    /// subscribed.
    /// </summary>
    public void ToggleTabletScreen() => EventManager.Publish(new ToggleTabletScreenEvent());

    public void ShowMoneyWindow() => WindowManager.instance?.moneyWindow.Show();

    /// <summary>
    /// The same amount stands in two labels, which must be set together or they would disagree.
    /// </summary>
    void ShowMoney(float money)
    {
        LocalizationUtils.SetText(moneyText, StringUtils.FormatCurrency(money));
        LocalizationUtils.SetText(moneyText1, StringUtils.FormatCurrency(money));
    }

    void ShowCoins(int coins)
    {
        LocalizationUtils.SetText(coinsText, StringUtils.FormatCurrency(coins));
        LocalizationUtils.SetText(coinsText1, StringUtils.FormatCurrency(coins));
    }

    protected override void OnStart()
    {
        // Without a game manager the screen stays inert: no subscriptions, no activated windows,
        // and labels left as they were.
        if (GameManager.instance is null)
            return;

        if (EventManager.instance is not null)
        {
            // Each subscription is tied to this component through UntilDestroyed, so the handlers
            // do not outlive the labels and windows they use.
            UntilDestroyed.OnEvent<ToggleTabletScreenEvent>(OnToggleTabletScreen);
            UntilDestroyed.OnEvent<OpenMonthlyEventWindowEvent>(OnOpenMonthlyEventWindow);
            UntilDestroyed.OnEvent<ChangePlayerMoneyEvent>(OnChangeMoney);
            UntilDestroyed.OnEvent<ChangePlayerCoinsEvent>(OnChangeCoins);
        }
        foreach (var window in new MobileWindow[] { tabletWindow, monthlyEventWindow, mailboxMessageWindow, orderTasksWindow })
            window.Owner.Active = true;

        // The money messages come only with a change.
        if (GameManager.playerData?.profile is { } profile)
        {
            ShowMoney(profile.money);
            ShowCoins(profile.coins);
        }
    }
}

/*
 * Keeps a money label current and opens the exchange window from its main button. Show fills the
 * label from the profile, and from OnStart on each ChangePlayerMoneyEvent updates it.
 */
namespace FreshCoat.Game;

/// <summary>Shows the player's money, and leads to the exchange of Brickcoins for more.</summary>
public sealed class ShopMoneyWindow : MobileWindow
{
    const string OFFER_NAME = "money_window";

    public required TextLabel moneyText { get; init; }

    public required MobileButton exchangeButton { get; init; }

    public void OnChangeMoney(ChangePlayerMoneyEvent message) => moneyText.Text = StringUtils.FormatCurrency(message.money);

    public void ShowExchangeWindow() => WindowManager.instance?.exchangeWindow.Show();

    public override void Show()
    {
        // Returning early keeps a repeated call from logging the offer a second time.
        if (isVisible)
            return;

        // Without a profile the window still opens, with the label left as it was.
        if (GameManager.playerData?.profile is { } profile)
            moneyText.Text = StringUtils.FormatCurrency(profile.money);
        base.Show();
        Analytics.LogEvent(Analytics.EventPresentOffer,
            new Analytics.EventParameter(Analytics.ParameterItemCategory, OFFER_NAME),
            new Analytics.EventParameter(Analytics.ParameterItemId, OFFER_NAME));
    }

    protected override void OnCreate() => exchangeButton.IsMain = true;

    protected override void OnStart()
    {
        base.OnStart();
        UntilDestroyed.OnEvent<ChangePlayerMoneyEvent>(OnChangeMoney);
        exchangeButton.onClick = ShowExchangeWindow;
    }
}

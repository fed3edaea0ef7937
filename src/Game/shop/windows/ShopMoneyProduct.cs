/*
 * Fills a pack's labels and runs its purchase in two steps. Buy checks the balance and opens a
 * confirmation; only the player's consent calls Exchange, which checks again, moves the currencies
 * through ExchangeWindow, queues a save and reports success.
 */
namespace FreshCoat.Game;

/// <summary>A pack that exchanges a set number of Brickcoins for a set amount of money, once the player confirms.</summary>
public sealed class ShopMoneyProduct : Component
{
    const string COINS_SOUND = "coins";
    const string ADDED = "Package contents have been added to your profile";

    public TextLabel? nameText { get; init; }

    public TextLabel? priceText { get; init; }

    public TextLabel? amountText { get; init; }

    public Image? thumbnailImage { get; init; }

    public MobileButton? button { get; init; }

    /// <summary>The money the pack gives.</summary>
    public int moneyToAdd { get; init; }

    /// <summary>The Brickcoins it costs.</summary>
    public int price { get; init; }

    protected override void OnStart()
    {
        priceText?.Text = StringUtils.FormatCurrency(price);
        amountText?.Text = StringUtils.FormatCurrency(moneyToAdd);
        button?.onClick = Buy;
    }

    public void Buy()
    {
        if (GameManager.playerData?.profile is not { } profile || WindowManager.instance is not { } windows)
            return;

        // A balance equal to the price is enough, here and in Exchange.
        if (profile.coins < price)
        {
            ShopProduct.ShowNotEnoughCoins();
            return;
        }

        windows.confirmationWindow.Message(ExchangeWindow.Question(price, moneyToAdd)).OnConfirm(Exchange).Show();
        // Logged once the question is shown, whatever the player answers, so it counts interest
        // and not completed exchanges. The item id puts money before price: 5000 money for 10
        // coins gives money_pack_5000_10.
        Analytics.LogEvent(Analytics.EventSelectContent,
            new Analytics.EventParameter(Analytics.ParameterContentType, "money_pack"),
            new Analytics.EventParameter(Analytics.ParameterItemId, $"money_pack_{moneyToAdd}_{price}"));
    }

    void Exchange()
    {
        // The profile is fetched and the balance checked anew, since either may have changed while
        // the confirmation was open.
        if (GameManager.playerData?.profile is not { } profile || profile.coins < price)
            return;

        GameManager.instance?.sfxPlayer.Play(COINS_SOUND, loop: false);
        ExchangeWindow.Exchange(profile, price, moneyToAdd);
        // Queued after the exchange, so that the save is asked for once both balances have
        // changed.
        SaveGameOperation.QueueForced();
        WindowManager.instance?.messageWindow.Message(LocalizationUtils.GetTranslation(ADDED)).Show();
    }
}

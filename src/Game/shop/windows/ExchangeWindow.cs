using System.Globalization;

namespace FreshCoat.Game;

/// <summary>Turns any number of the player's Brickcoins into money, chosen on a slider.</summary>
public sealed class ExchangeWindow : MobileWindow
{
    public const float BRICKCOINS_TO_MONEY_MULTIPLIER = 500;
    const int OFFERED_AT_FIRST = 20;
    const string COINS_SOUND = "brickcoin";

    bool isDrawing;

    public required TextLabel brickcoinsText { get; init; }

    public required TextLabel moneyText { get; init; }

    public required MobileSlider brickcoinsSlider { get; init; }

    public required MobileButton acceptButton { get; init; }

    [field: NotCopied] public int usedBrickcoins { get; private set; }

    static PlayerProfile? profile => GameManager.playerData?.profile;

    /// <summary>"Would you like to exchange (coins) for (money)?", in the current language.</summary>
    public static string Question(int coins, float money) => string.Create(CultureInfo.InvariantCulture,
        $"{LocalizationUtils.GetTranslation("Would you like to exchange")} <sprite=\"coins\" name=\"coins\"> {coins}<br>{LocalizationUtils.GetTranslation("for")} <sprite=\"money\" name=\"money\"> {StringUtils.FormatCurrency(money)}?");

    /// <summary>Pays the money and takes the Brickcoins, both counted for the achievements.</summary>
    public static void Exchange(PlayerProfile player, int coins, float money)
    {
        player.AddMoney(money, addToAchievements: true);
        player.AddCoins(-coins, addToAchievements: true, string.Create(CultureInfo.InvariantCulture, $"money_exchange_{money}"));
    }

    public override void Show()
    {
        if (isVisible || profile is not { } player)
            return;

        usedBrickcoins = Math.Min(player.coins, OFFERED_AT_FIRST);
        UpdateVisuals();
        base.Show();
    }

    public void UpdateBrickcoinsFromSlider()
    {
        if (isDrawing)
            return;

        usedBrickcoins = (int)brickcoinsSlider.value;
        UpdateVisuals();
    }

    /// <summary>
    /// The slider gets its maximum before its value, and is told neither change: it clamps to the old maximum and reports
    /// whatever it clamps, which would overwrite the choice.
    /// </summary>
    public void UpdateVisuals()
    {
        if (profile is not { } player)
            return;

        isDrawing = true;
        brickcoinsSlider.maxValue = player.coins;
        brickcoinsSlider.Set(usedBrickcoins, sendCallback: false);
        isDrawing = false;
        brickcoinsText.Text = StringUtils.FormatCurrency(usedBrickcoins);
        moneyText.Text = StringUtils.FormatCurrency(usedBrickcoins * BRICKCOINS_TO_MONEY_MULTIPLIER);
    }

    public void Accept()
    {
        if (usedBrickcoins <= 0 || WindowManager.instance is not { } windows)
            return;

        var coins = usedBrickcoins;
        var money = coins * BRICKCOINS_TO_MONEY_MULTIPLIER;
        windows.confirmationWindow.Message(Question(coins, money)).OnConfirm(() =>
        {
            if (profile is not { } player || player.coins < coins)
                return;

            GameManager.instance?.sfxPlayer.Play(COINS_SOUND, loop: false);
            Exchange(player, coins, money);
            windows.moneyWindow.Hide();
            Hide();
        }).Show();
    }

    protected override void OnCreate() => acceptButton.IsMain = true;

    protected override void OnStart()
    {
        base.OnStart();
        brickcoinsSlider.wholeNumbers = true;
        brickcoinsSlider.progressTextType = MobileSlider.ProgressTextType.Value;
        brickcoinsSlider.onValueChanged = _ => UpdateBrickcoinsFromSlider();
        acceptButton.onClick = Accept;
    }
}

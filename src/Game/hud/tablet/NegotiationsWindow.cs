namespace FreshCoat.Game;

/// <summary>
/// Brickcoins change a house's price: each one takes 500 off a purchase, or adds 500 to a sale. The result goes back to the details
/// window when this one closes.
/// </summary>
public sealed class NegotiationsWindow : MobileWindow
{
    /// <summary>A Brickcoin is worth in a house deal what the shop's exchange pays for it.</summary>
    public const float BRICKCOINS_TO_MONEY_MULTIPLIER = ExchangeWindow.BRICKCOINS_TO_MONEY_MULTIPLIER;

    /// <summary>What a negotiation opened without a number starts with.</summary>
    const int DEFAULT_BRICKCOINS = 25;

    /// <summary>Set once the page is made, as the page knows this window too.</summary>
    public RealEstateAgencyTab realEstateAgencyTab { get; set; } = null!;

    public required HouseDetailsWindow houseDetailsWindow { get; init; }

    public required TextLabel houseValueText { get; init; }

    public required TextLabel brickcoinsText { get; init; }

    public required TextLabel offerText { get; init; }

    public required TextLabel discountPercentText { get; init; }

    public required MobileSlider brickcoinsSlider { get; init; }

    public required MobileButton acceptButton { get; init; }

    public HouseItem? houseItem { get; private set; }

    public float offerValue { get; private set; }

    public int usedBrickcoins { get; private set; }

    /// <summary>The Brickcoins of the last accepted offer, which cancelling gives back to the details window.</summary>
    public int previousBrickcoins { get; private set; }

    // The house that offer was for: cancelling on another house must not spend coins that were never offered for it.
    string? previousHouse;

    public bool openedFromHouseDetailsWindow { get; private set; }

    public bool acceptedBrickcoins { get; private set; }

    bool isOwned => houseItem is { } house && GameManager.playerData?.profile?.ownedHouses.ContainsKey(house.name) == true;

    public NegotiationsWindow SetHouseItem(HouseItem item, int brickcoins)
    {
        houseItem = item;
        InitBrickcoins(brickcoins);
        UpdateVisuals();
        return this;
    }

    public NegotiationsWindow SetOpenedFromHouseDetailsWindow(bool opened)
    {
        openedFromHouseDetailsWindow = opened;
        return this;
    }

    void InitBrickcoins(int brickcoins)
    {
        if (GameManager.playerData?.profile is not { } profile || houseItem is not { } house)
            return;

        var wanted = brickcoins <= 0 ? DEFAULT_BRICKCOINS : brickcoins;
        usedBrickcoins = isOwned ? Math.Min(profile.coins, wanted) : Math.Min(Math.Min(profile.coins, PurchaseCap(house)), wanted);
        offerValue = Offer(house, usedBrickcoins);
    }

    /// <summary>A purchase can be brought down at most to nothing.</summary>
    static int PurchaseCap(HouseItem house) => (int)MathF.Floor(house.value / BRICKCOINS_TO_MONEY_MULTIPLIER);

    float Offer(HouseItem house, int brickcoins) => house.value + (isOwned ? 1 : -1) * brickcoins * BRICKCOINS_TO_MONEY_MULTIPLIER;

    public void UpdateVisuals()
    {
        if (GameManager.playerData?.profile is not { } profile || houseItem is not { } house)
            return;

        // The maximum first, or the value would be clamped to the old one.
        brickcoinsSlider.maxValue = isOwned ? profile.coins : Math.Min(PurchaseCap(house), profile.coins);
        brickcoinsSlider.Set(usedBrickcoins, sendCallback: false);
        LocalizationUtils.SetText(discountPercentText, PercentText(offerValue, house.value, isOwned));
        LocalizationUtils.SetText(houseValueText, StringUtils.FormatCurrency(house.value));
        LocalizationUtils.SetText(brickcoinsText, StringUtils.FormatCurrency(usedBrickcoins));
        LocalizationUtils.SetText(offerText, StringUtils.FormatCurrency(offerValue));
    }

    /// <summary>The offer against the value in whole per cents, rounded down: "+12%" for a sale, "-13%" for a purchase.</summary>
    public static string PercentText(float offerValue, float value, bool owned)
    {
        // Multiplied before it is divided, so that 47,500 of 60,000 is 79 per cent and not a hair under.
        var percent = value > 0 ? (float)Math.Floor((double)offerValue * 100 / value) : 100;
        return owned ? $"+{StringUtils.FormatCurrency(percent - 100)}%" : $"{StringUtils.FormatCurrency(-(100 - percent))}%";
    }

    public void UpdateBrickcoinsFromSlider()
    {
        if (GameManager.playerData?.profile is null || houseItem is not { } house)
            return;

        usedBrickcoins = (int)brickcoinsSlider.value;
        offerValue = Offer(house, usedBrickcoins);
        UpdateVisuals();
    }

    public void Accept()
    {
        acceptedBrickcoins = true;
        (previousBrickcoins, previousHouse) = (usedBrickcoins, houseItem!.name);
        houseDetailsWindow.SetHouseItem(houseItem!, usedBrickcoins).Show();
        Hide();
        Analytics.LogEvent(Analytics.EventNegotiateHousePrice,
            new Analytics.EventParameter(Analytics.ParameterHouseName, houseItem!.name),
            new Analytics.EventParameter(Analytics.ParameterUsedBrickcoins, usedBrickcoins));
    }

    public override void Hide()
    {
        if (!isVisible)
            return;

        if (openedFromHouseDetailsWindow && houseItem is { } house)
        {
            openedFromHouseDetailsWindow = false;
            houseDetailsWindow.SetHouseItem(house, acceptedBrickcoins ? usedBrickcoins : CancelledBrickcoins(house)).Show();
        }
        acceptedBrickcoins = false;
        base.Hide();
    }

    int CancelledBrickcoins(HouseItem house) => house.name == previousHouse ? previousBrickcoins : houseDetailsWindow.usedBrickcoins;

    protected override void OnCreate() => acceptButton.IsMain = true;

    protected override void OnStart()
    {
        base.OnStart();
        brickcoinsSlider.onValueChanged = _ => UpdateBrickcoinsFromSlider();
        acceptButton.onClick = Accept;
    }
}

namespace FreshCoat.Game;

/// <summary>A house's description, area, rooms, value and price, with the way to buy, sell or negotiate it.</summary>
public sealed class HouseDetailsWindow : MobileWindow
{
    // Its own key, as lower-casing the word for a house is wrong in a language that writes nouns with a capital.
    public const string PROPERTY_TYPE = "property_type_house";

    // The pages and this window know each other, so these are set once all three are made.
    public MyHousesTab myHousesTab { get; set; } = null!;

    public RealEstateAgencyTab realEstateAgencyTab { get; set; } = null!;

    public NegotiationsWindow negotiationsWindow { get; set; } = null!;

    public required RawImage houseThumbnail { get; init; }

    public required TextLabel houseNameText { get; init; }

    public required TextLabel houseDescriptionText { get; init; }

    public required TextLabel propertyTypeText { get; init; }

    public required TextLabel areaText { get; init; }

    public required TextLabel numberOfRoomsText { get; init; }

    public required TextLabel houseValueText { get; init; }

    public required TextLabel priceMoneyText { get; init; }

    public required TextLabel priceCoinsText { get; init; }

    public required TextLabel purchasePriceLabel { get; init; }

    public required TextLabel sellingPriceLabel { get; init; }

    public required MobileButton negotiateButton { get; init; }

    public required MobileButton buyButton { get; init; }

    public required MobileButton sellButton { get; init; }

    public HouseItem? houseItem { get; private set; }

    public int usedBrickcoins { get; private set; }

    public HouseDetailsWindow SetHouseItem(HouseItem item, int brickcoins)
    {
        (houseItem, usedBrickcoins) = (item, brickcoins);
        UpdateVisuals();
        return this;
    }

    /// <summary>
    /// Shows the picture whole, in its own proportions: a save's picture of a house, with the game's logo in its corner, is wider than
    /// those that come with the game.
    /// </summary>
    public HouseDetailsWindow Thumbnail(Texture? texture)
    {
        houseThumbnail.Texture = texture;
        if (texture is { Width: > 0, Height: > 0 })
        {
            var size = houseThumbnail.Rect.SizeDelta;
            houseThumbnail.Rect.SizeDelta = size with { Y = size.X * texture.Height / texture.Width };
        }
        return this;
    }

    public void UpdateVisuals()
    {
        if (houseItem is not { } house || GameManager.playerData?.profile is not { } profile)
            return;

        var owned = profile.ownedHouses.ContainsKey(house.name);
        LocalizationUtils.SetText(houseNameText, HouseTexts.Name(house.name));
        LocalizationUtils.SetText(houseDescriptionText, LocalizationUtils.GetTranslation($"houses/{house.name}#description"));
        LocalizationUtils.SetText(propertyTypeText, LocalizationUtils.GetTranslation(PROPERTY_TYPE));
        LocalizationUtils.SetText(areaText, $"<cspace=-0.5>{StringUtils.FormatCurrency(house.area)} {LocalizationUtils.GetTranslation("m2")}");
        LocalizationUtils.SetText(numberOfRoomsText, house.numberOfRooms.ToString(Translations.Current.Culture));
        LocalizationUtils.SetText(houseValueText, StringUtils.FormatCurrency(house.value));
        var shift = usedBrickcoins * NegotiationsWindow.BRICKCOINS_TO_MONEY_MULTIPLIER;
        LocalizationUtils.SetText(priceMoneyText, HouseTexts.Money(owned ? house.value + shift : house.value - shift));
        purchasePriceLabel.Owner.Active = buyButton.Owner.Active = !owned;
        sellingPriceLabel.Owner.Active = sellButton.Owner.Active = owned;
        priceCoinsText.Owner.Active = usedBrickcoins > 0;
        LocalizationUtils.SetText(priceCoinsText, HouseTexts.Coins(usedBrickcoins));
    }

    public void BuyHouse() => realEstateAgencyTab.BuyHouse(houseItem!.name, usedBrickcoins);

    public void SellHouse() => myHousesTab.SellHouse(houseItem!.name, usedBrickcoins);

    public void NegotiatePrice()
    {
        negotiationsWindow.SetHouseItem(houseItem!, usedBrickcoins).SetOpenedFromHouseDetailsWindow(true).Show();
        Hide();
    }

    // Only one of the two shows, the deal that the house allows; a sale is asked once more, with Cancel in focus.
    protected override void OnCreate() => buyButton.IsMain = sellButton.IsMain = true;

    protected override void OnStart()
    {
        base.OnStart();
        (buyButton.onClick, sellButton.onClick, negotiateButton.onClick) = (BuyHouse, SellHouse, NegotiatePrice);
    }
}

/*
 * Lists the houses that are neither owned, locked nor recorded as bought, and carries out the
 * purchase of one. A row's buttons lead to the details window, the negotiations window or straight
 * to BuyHouse, which checks the request and asks the player. Only the confirmation reaches Buy,
 * which changes the profile, queues a save, rebuilds the list and then asks whether to go to the
 * house. A sold house stays in boughtHouses, which keeps it off the list until the list runs
 * empty.
 */
namespace FreshCoat.Game;

/// <summary>
/// The tablet's page of houses for sale, three to a row. When nothing is left to buy, the houses the player bought and has since
/// sold come back on the market.
/// </summary>
public sealed class RealEstateAgencyTab : HouseListTab
{
    const float GO_THERE_QUESTION_DELAY = 0.1f;

    public required VirtualList realEstateAgencyScrollView { get; init; }

    protected override VirtualList scrollView => realEstateAgencyScrollView;

    /// <summary>
    /// Builds the list from the storage and the profile; with no profile loaded, the former items
    /// stay as they are.
    /// </summary>
    public override void InitData()
    {
        if (GameManager.playerData?.profile is not { } profile)
            return;

        var locked = profile.GetLockedHouses();
        houseItems = [.. HousesStorage.instance.houses
            .Where(house => house.availableInGame && !profile.ownedHouses.ContainsKey(house.fileName)
                && !profile.boughtHouses.Contains(house.fileName) && !locked.Contains(house.fileName))
            .Select(house => new HouseItem
            {
                name = house.fileName, value = house.value, area = house.area, numberOfRooms = house.numberOfRooms, markedAsNew = house.markedAsNew,
            })];
        if (houseItems.Count > 0)
            return;

        // Only names no longer owned are dropped, so houses the player still has cannot come back
        // for sale.
        var restored = profile.boughtHouses.RemoveAll(name => !profile.ownedHouses.ContainsKey(name));
        if (restored > 0)
        {
            profile.restoredBoughtHousesCount += restored;
            // This goes one level deep at most: the names left in boughtHouses are all owned, so a
            // second pass that still finds no house removes nothing and stops.
            InitData();
        }
    }

    /// <summary>
    /// The handlers read the thumbnail's texture when clicked, not when wired, so they pass on
    /// whatever picture the row shows by then.
    /// </summary>
    protected override void Wire(HouseItem house, HouseElement element)
    {
        element.newBadge?.Active = house.markedAsNew;
        element.informationButton?.onClick = () =>
            houseDetailsWindow.SetHouseItem(house, 0).Thumbnail(element.thumbnailImage.Texture).Show();
        element.negotiateButton?.onClick = () =>
        {
            houseDetailsWindow.Thumbnail(element.thumbnailImage.Texture);
            negotiationsWindow.SetHouseItem(house, 0).Show();
        };
        element.buyButton?.onClick = () => BuyHouse(house.name, 0);
    }

    /// <summary>Buys at the list value, 500 less for each Brickcoin spent, after the player confirms.</summary>
    public void BuyHouse(string houseFileName, int usedBrickcoins)
    {
        // Needs a loaded profile, unlike InitData, which tolerates its absence.
        var profile = GameManager.playerData.profile;
        if (profile.ownedHouses.ContainsKey(houseFileName) || profile.boughtHouses.Contains(houseFileName)
            || usedBrickcoins < 0 || profile.coins < usedBrickcoins || HousesStorage.instance.FindHouseDataByName(houseFileName) is not { } asset)
            return;

        // A house valued at 20000 with 3 Brickcoins spent costs 20000 - 3 * 500 = 18500.
        var price = asset.value - usedBrickcoins * NegotiationsWindow.BRICKCOINS_TO_MONEY_MULTIPLIER;
        var confirmation = WindowManager.instance?.confirmationWindow;
        if (profile.money < price)
        {
            confirmation?.Message(LocalizationUtils.GetTranslation("Not enough Money. Do you want to get some?")).Show();
            return;
        }
        // Without a window manager there is no one to ask, so nothing is bought.
        confirmation?.Message(HouseTexts.Deal("Are you sure you want to buy this house for", price, usedBrickcoins))
            .OnConfirm(() => Buy(asset, price, usedBrickcoins))
            .Show();
    }

    /// <summary>
    /// Ownership is checked again because this runs only once the player confirms, when the profile
    /// may have changed since BuyHouse looked at it.
    /// </summary>
    void Buy(HouseDataAsset asset, float price, int usedBrickcoins)
    {
        var profile = GameManager.playerData.profile;
        var name = asset.fileName;
        if (profile.ownedHouses.ContainsKey(name) || profile.boughtHouses.Contains(name))
            return;

        // Must come before the new record is written, so that the deletion meets only what an
        // earlier ownership left under this name.
        profile.DeleteHouse(name, deleteFromCloud: true);
        profile.boughtHouses.Add(name);
        // The record keeps the list value, not what was paid.
        profile.ownedHouses[name] = new PlayerProfile.HouseData(asset.value, asset.area, asset.numberOfRooms, canBuildAndDemolish: PlayerProfile.Rebuilding.Allowed);
        // Takes the name off the pending deletions, where it would otherwise still stand although
        // the house is owned again.
        profile.housesToDelete.Remove(name);
        if (price > 0)
            profile.AddMoney(-price, addToAchievements: true, name);
        if (usedBrickcoins > 0)
            profile.AddCoins(-usedBrickcoins, addToAchievements: true, name);
        GameManager.achievementHandler.MakeProgress(AchievementType.BuyHouses, 1);
        GameManager.achievementHandler.MakeProgress(AchievementType.SpendMoneyOnHouses, (int)price);
        SaveGameOperation.QueueForced();
        // Comes after the profile has changed, so the bought house drops out of the list; if it
        // was the last one, sold houses return here.
        Refresh();
        Tween.DelayAction(Owner, GO_THERE_QUESTION_DELAY, () => AskToGoThere(name));
        Analytics.LogEvent(Analytics.EventBuyHouse,
            new Analytics.EventParameter(Analytics.ParameterHouseName, name),
            new Analytics.EventParameter(Analytics.ParameterHouseValue, price),
            new Analytics.EventParameter(Analytics.ParameterUsedBrickcoins, usedBrickcoins));
    }

    void AskToGoThere(string houseFileName)
    {
        void Close()
        {
            houseDetailsWindow.Hide();
            negotiationsWindow.Hide();
        }

        WindowManager.instance?.confirmationWindow
            .Message(LocalizationUtils.GetTranslation("Do you want to go to the purchased house now?"))
            .OnConfirm(() =>
            {
                // Queued ahead of the house load, and blocking the UI, whereas staying here
                // synchronizes without blocking it.
                SynchronizeDataOperation.QueueSilent(shouldBlockUI: true);
                GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(houseFileName, stopMusic: true));
                Close();
            })
            .OnCancel(() =>
            {
                SynchronizeDataOperation.QueueSilent(shouldBlockUI: false);
                Close();
            })
            .Show();
    }

    protected override void OnStart()
    {
        base.OnStart();
        negotiationsWindow.Owner.Active = true;
        houseDetailsWindow.Owner.Active = true;
    }
}

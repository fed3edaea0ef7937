/*
 * Lists the player's houses and carries out what their cards offer. InitData turns the owned
 * houses into items, and Wire binds each card's buttons to the details window, SetAsOffice or
 * EnterHouse. SellHouse checks the request and asks for confirmation; Sell then changes the
 * profile, queues a save and closes the windows. If the sold house is the one the player stands
 * in, a routine follows that loads the office. A SaveHouseEvent refreshes the page.
 */
namespace FreshCoat.Game;

/// <summary>The tablet's page of the houses the player owns, three to a row: details, office, enter and sell.</summary>
public sealed class MyHousesTab : HouseListTab
{
    const float GO_TO_OFFICE_DELAY = 0.1f;
    /// <summary>
    /// Serves as the translation key too.
    /// </summary>
    const string OFFICE_CANNOT_BE_SOLD = "I can't sell my office. I need to move it somewhere else first.";

    public required VirtualList myHousesScrollView { get; init; }

    protected override VirtualList scrollView => myHousesScrollView;

    public override void InitData()
    {
        if (GameManager.playerData?.profile is not { } profile)
            return;

        // The items take the figures as they are now, so a changed value shows only once this has
        // run again.
        houseItems = [.. profile.ownedHouses.Select(owned => new HouseItem
        {
            name = owned.Key, value = owned.Value.value, area = owned.Value.area, numberOfRooms = owned.Value.numberOfRooms,
        })];
    }

    /// <summary>
    /// No row is made without a profile, because Wire reads it unchecked.
    /// </summary>
    public override SceneObject? OnGetHouseItemByIndex(VirtualList list, int row) =>
        GameManager.playerData?.profile is null ? null : base.OnGetHouseItemByIndex(list, row);

    protected override void Wire(HouseItem house, HouseElement element)
    {
        // The office's card shows its background and hides the button that would make it the
        // office; other cards get the reverse.
        var isOffice = house.name == GameManager.playerData.profile.office;
        element.myOfficeBackground?.Active = isOffice;
        element.setAsOfficeButton?.Owner.Active = !isOffice;
        element.informationButton?.onClick = () => OpenDetails(house, element);
        element.setAsOfficeButton?.onClick = () => SetAsOffice(house.name);
        element.enterButton?.onClick = () => EnterHouse(house.name);
        // Selling starts in the details window too, so that the price can be seen before SellHouse
        // is called.
        element.sellButton?.onClick = () => OpenDetails(house, element);
    }

    /// <summary>
    /// Opens with no Brickcoins offered and borrows the picture already on the card.
    /// </summary>
    void OpenDetails(HouseItem house, HouseElement element) =>
        houseDetailsWindow.SetHouseItem(house, 0).Thumbnail(element.thumbnailImage.Texture).Show();

    /// <summary>Sells at the house's value, 500 more for each Brickcoin added. The office must first move elsewhere.</summary>
    public void SellHouse(string houseFileName, int usedBrickcoins)
    {
        var profile = GameManager.playerData.profile;
        if (!profile.ownedHouses.TryGetValue(houseFileName, out var owned))
            return;
        if (houseFileName == profile.office)
        {
            WindowManager.instance?.messageWindow.Message(LocalizationUtils.GetTranslation(OFFICE_CANNOT_BE_SOLD)).Show();
            return;
        }

        // A house worth 60,000 with 10 Brickcoins added sells for 65,000.
        var houseValue = owned.value + usedBrickcoins * NegotiationsWindow.BRICKCOINS_TO_MONEY_MULTIPLIER;
        // Nothing is changed until the player confirms; the price and the Brickcoins are fixed at
        // this point.
        WindowManager.instance?.confirmationWindow
            .Message(HouseTexts.Deal("Are you sure you want to sell this house for", houseValue, usedBrickcoins))
            .OnConfirm(() => Sell(houseFileName, houseValue, usedBrickcoins))
            .Destructive()
            .Show();
    }

    void Sell(string houseFileName, float houseValue, int usedBrickcoins)
    {
        var profile = GameManager.playerData.profile;
        // Checked again, as the profile may have changed while the question was open. The
        // Brickcoins are compared with the balance here, and a failed check leaves everything as
        // it was.
        if (!profile.ownedHouses.TryGetValue(houseFileName, out var owned) || usedBrickcoins > profile.coins)
            return;

        (owned.value, owned.hash) = (houseValue, "");
        // The first sale of a house stores its record; a later sale under the same name keeps that
        // record and only raises the counter.
        if (profile.soldHouses.ContainsKey(houseFileName))
            profile.soldHousesCount++;
        else
            profile.soldHouses[houseFileName] = owned;
        profile.ownedHouses.Remove(houseFileName);
        // The player still stands in a house sold from under them until the office loads, and nothing they do there may be saved.
        if (House.instance?.houseName == houseFileName)
            House.instance.Supersede();
        profile.DeleteHouse(houseFileName, deleteFromCloud: true);
        if (houseValue > 0)
            profile.AddMoney(houseValue, addToAchievements: true, houseFileName);
        // Brickcoins are spent by adding a negative amount: 10 used become -10.
        if (usedBrickcoins > 0)
            profile.AddCoins(-usedBrickcoins, addToAchievements: true, houseFileName);
        GameManager.achievementHandler.MakeProgress(AchievementType.SellHouses, 1);
        // The cast drops any fraction of the price.
        GameManager.achievementHandler.MakeProgress(AchievementType.EarnMoneyOnHouses, (int)houseValue);
        // Queued after the house, the money and the coins have all been changed, so that the save
        // covers the whole sale.
        SaveGameOperation.QueueForced();
        Refresh();
        houseDetailsWindow.Hide();
        negotiationsWindow.Hide();
        Analytics.LogEvent(Analytics.EventSellHouse,
            new Analytics.EventParameter(Analytics.ParameterHouseName, houseFileName),
            new Analytics.EventParameter(Analytics.ParameterHouseValue, houseValue),
            new Analytics.EventParameter(Analytics.ParameterUsedBrickcoins, usedBrickcoins));
        // In the sold house the synchronization is left to the routine, which blocks the UI for
        // it; anywhere else it runs now without blocking.
        if (House.instance?.houseName == houseFileName)
            Routine.Start(GoToOfficeAfterCongratulations(), owner: Owner);
        else
            SynchronizeDataOperation.QueueSilent(shouldBlockUI: false);
    }

    /// <summary>The house the player stands in has been sold: back to the office once the pop-ups are done.</summary>
    public IEnumerator<Wait> GoToOfficeAfterCongratulations()
    {
        yield return Wait.Seconds(GO_TO_OFFICE_DELAY);
        // Looks again each frame; a missing window manager ends the wait as well.
        while (WindowManager.instance?.congratulationsWindow.HasAnythingToShow() == true)
            yield return Wait.Frame;
        SynchronizeDataOperation.QueueSilent(shouldBlockUI: true);
        // With no office set, nothing is loaded and the player stays where they are.
        if (GameManager.playerData.profile.office is { } office)
            GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(office, stopMusic: true));
    }

    public void EnterHouse(string houseFileName)
    {
        // For the house the player is already in, toggling the tablet is enough, without a save or
        // a reload.
        if (House.instance?.houseName == houseFileName)
        {
            EventManager.Publish(new ToggleTabletScreenEvent());
            return;
        }
        // The save goes into the queue first, so that the present house is stored before another
        // replaces it.
        GameManager.asynchronousOperationQueue.Add(new SaveGameOperation(forceSave: true));
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(houseFileName, stopMusic: true));
    }

    public void SetAsOffice(string houseFileName)
    {
        var profile = GameManager.playerData.profile;
        // A house that is not owned is ignored without a message.
        if (!profile.ownedHouses.ContainsKey(houseFileName))
            return;

        // There is one office at a time, so this also frees the former one to be sold.
        profile.office = houseFileName;
        SaveGameOperation.QueueForced();
        Refresh();
    }

    public void OnSaveHouse(SaveHouseEvent message) => Refresh();

    protected override void OnStart()
    {
        base.OnStart();
        // The subscription ends with this page, so no refresh reaches a destroyed one.
        UntilDestroyed.OnEvent<SaveHouseEvent>(OnSaveHouse);
    }
}

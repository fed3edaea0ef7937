/*
 * Shows one order at a time and starts or resumes it. OrderItem stores the order and has
 * UpdateContents write the labels and rebind both buttons; the caller then shows the window. The
 * accept button leads through Accept, which may put a warning in between, to StartOrder. That call
 * changes the player's profile and queues a save and a house load, unless the player is already in
 * the order's house.
 */
namespace FreshCoat.Game;

/// <summary>A client's letter: the order, what it pays, what it will cost, its tasks, and the button that takes it on or goes back to it.</summary>
public sealed class MailboxMessageWindow : MobileWindow
{
    const float SCROLL_DELAY = 0.1f;

    public required OrderTasksWindow orderTasksWindow { get; init; }

    public required ScrollView scrollRect { get; init; }

    public required TextLabel characterText { get; init; }

    public required TextLabel titleText { get; init; }

    public required TextLabel descriptionText { get; init; }

    public required TextLabel rewardMoneyText { get; init; }

    public required TextLabel rewardCoinsText { get; init; }

    public required TextLabel estimatedCostLabel { get; init; }

    public required TextLabel estimatedCostText { get; init; }

    public required TextLabel timeLimitText { get; init; }

    public required Image thumbnailImage { get; init; }

    public required Image thumbnailGradient { get; init; }

    public required MobileButton tasksButton { get; init; }

    public required MobileButton acceptButton { get; init; }

    /// <summary>
    /// Null until OrderItem is first called; UpdateContents does nothing while it is.
    /// </summary>
    public OrderItem? orderItem { get; private set; }

    public MailboxMessageWindow OrderItem(OrderItem item)
    {
        orderItem = item;
        // The item keeps its estimates once they are worked out, so they are dropped here for each
        // filling to show fresh ones.
        item.ClearRequirementsCache();
        UpdateContents();
        return this;
    }

    public void UpdateContents()
    {
        if (orderItem is not { } item || GameManager.playerData?.profile is not { } profile)
            return;

        var completed = profile.completedOrders.Contains(item.name);
        LocalizationUtils.SetText(titleText, OrderTexts.Title(item));
        LocalizationUtils.SetText(descriptionText, OrderTexts.Description(item));
        LocalizationUtils.SetText(rewardMoneyText, OrderTexts.Money(item.rewardMoney));
        // An order without coins writes an empty text, or the previous order's coins would stay on
        // show.
        LocalizationUtils.SetText(rewardCoinsText, item.rewardCoins > 0 ? $"{OrderTexts.COINS_SPRITE}  {StringUtils.FormatCurrency(item.rewardCoins)}" : "");
        ShowEstimatedCost(item);
        if (item.characterData is { } client)
        {
            LocalizationUtils.SetText(characterText, LocalizationUtils.GetCharacterName(client.index));
            (thumbnailImage.Sprite, thumbnailGradient.Color) = (client.thumbnailSprite, client.backgroundColor);
        }
        timeLimitText.Owner.Active = item.timeLimit > 0;

        // The handler holds this call's item and replaces the one set for the order before.
        tasksButton.onClick = () =>
        {
            orderTasksWindow.orderItem = item;
            orderTasksWindow.UpdateContents();
            orderTasksWindow.Show();
        };
        acceptButton.Owner.Active = !completed;
        if (!completed)
        {
            // An order already in activeOrders is resumed, so its button reads differently
            // although the handler is the same.
            acceptButton.SetText(LocalizationUtils.GetTranslation(profile.activeOrders.ContainsKey(item.name) ? "Continue" : "Accept"));
            acceptButton.onClick = () => Accept(item);
        }
        Routine.Start(ResetScrollRectPosition(), owner: Owner);
    }

    /// <summary>Takes the order on, or goes back to it. The estimates only warn: cancelling the warning starts the order all the same.</summary>
    void Accept(OrderItem item)
    {
        var profile = GameManager.playerData.profile;
        // Strictly less: a player with exactly the estimated amount is not short.
        var (moneyShort, coinsShort) = (profile.money < item.requiredMoney, profile.coins < item.requiredCoins);
        if (profile.activeOrders.ContainsKey(item.name) || !(moneyShort || coinsShort))
        {
            StartOrder(item.name);
            return;
        }

        // Only what is missing is named: with 300 money of 1,000 and 5 coins of 8, the text gives
        // 700 money and 3 coins.
        var shortfall = moneyShort ? $"{OrderTexts.MONEY_SPRITE} {StringUtils.FormatCurrency(item.requiredMoney - profile.money)}" : "";
        if (coinsShort)
            shortfall += (moneyShort ? " " : "") + $"{OrderTexts.COINS_SPRITE} {StringUtils.FormatCurrency(item.requiredCoins - profile.coins)}";
        var text = LocalizationUtils.GetTranslation("Not_enough_money_or_brickcoins").Replace("{0}", shortfall)
            + "\n" + LocalizationUtils.GetTranslation("Do you want to get some?");
        // Confirming has no action attached here, so only cancelling leads on to StartOrder.
        WindowManager.instance?.confirmationWindow.Message(text).OnCancel(() => StartOrder(item.name)).Show();
    }

    public void StartOrder(string orderFileName)
    {
        var profile = GameManager.playerData.profile;
        // A new order gets a clean start: the house stored under its name is deleted before the
        // progress record is made.
        if (!profile.activeOrders.ContainsKey(orderFileName))
        {
            profile.DeleteHouse(orderFileName, deleteFromCloud: true);
            profile.activeOrders[orderFileName] = new PlayerProfile.ActiveOrderData();
            // Done after DeleteHouse, so that no entry for this name is left waiting once the
            // order is active.
            profile.housesToDelete.Remove(orderFileName);
            GameManager.instance?.pushNotificationManager.ScheduleNotifications();
            Analytics.LogEvent(Analytics.EventOrderBegin, new Analytics.EventParameter(Analytics.ParameterOrderName, orderFileName));
        }
        else if (House.instance?.houseName == orderFileName)
        {
            // The player already stands in this order's house, so closing the window and toggling
            // the tablet is enough; nothing is saved or loaded.
            Hide();
            EventManager.Publish(new ToggleTabletScreenEvent());
            return;
        }

        // The save is queued ahead of the load, while the house being left is still there.
        GameManager.asynchronousOperationQueue.Add(new SaveGameOperation(forceSave: true));
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(orderFileName, stopMusic: true));
    }

    protected override void OnCreate() => acceptButton.IsMain = true;

    /// <summary>
    /// Sets the position twice, about 0.1 and 0.2 seconds after the filling, so that a shift
    /// between the two is undone as well.
    /// </summary>
    public IEnumerator<Wait> ResetScrollRectPosition()
    {
        yield return Wait.Seconds(SCROLL_DELAY);
        scrollRect.NormalizedPosition = 1;
        yield return Wait.Seconds(SCROLL_DELAY);
        scrollRect.NormalizedPosition = 1;
    }

    void ShowEstimatedCost(OrderItem item)
    {
        // These reads work the estimates out after the cache was cleared; Accept later compares
        // against the same figures.
        var (money, coins) = (item.requiredMoney, item.requiredCoins);
        var shown = money > 0 || coins > 0;
        // With neither amount above zero the caption and the figure are both hidden, and the old
        // text stays unseen.
        estimatedCostLabel.Owner.Active = estimatedCostText.Owner.Active = shown;
        if (!shown)
            return;

        var text = money > 0 ? $"{OrderTexts.MONEY_SPRITE}  {StringUtils.FormatCurrency(money)}" : "";
        if (coins > 0)
            text += $"   {OrderTexts.COINS_SPRITE}  {StringUtils.FormatCurrency(coins)}";
        LocalizationUtils.SetText(estimatedCostText, text);
    }
}

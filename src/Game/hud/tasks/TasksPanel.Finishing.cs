namespace FreshCoat.Game;

// The end of an order in its house: finishing it when all is done or early, and starting it over.
public sealed partial class TasksPanel
{
    const float EARLY_WIDTH = 460, EARLY_HEIGHT = 210;
    const float EARLY_TIMED_WIDTH = 620, EARLY_TIMED_HEIGHT = 278;

    /// <summary>Every task shown done: an order is finished, an owned house's list is put away after a while.</summary>
    public void CheckIfOrderCompleted()
    {
        if (isOrderCompleted || currentOrderData is not { tasks.Count: > 0 } order)
            return;
        if (isOrderHouse && profile?.completedOrders.Contains(houseName) == true)
            return;
        for (var i = 0; i < order.tasks.Count; i++)
        {
            if (i >= taskButtons.Count || taskButtons[i].progress != order.tasks[i].GetMaxProgress())
                return;
        }

        isOrderCompleted = true;
        if (isOrderHouse)
        {
            FinishOrder();
            return;
        }

        if (PlayerHead.instance is { } head && head.selectedToolId is not (Tool.HANDS or Tool.SCANNER))
            head.SetActiveTool(Tool.HANDS);
        CallAfter(OWN_HOUSE_FADE_DELAY, PutAwayDoneList);
    }

    void PutAwayDoneList()
    {
        Tween.Value(Owner, 1, 0, OWN_HOUSE_FADE_SECONDS)
            .SetOnUpdate(fade => listCanvasGroup.Alpha = taskListButtonCanvasGroup.Alpha = fade.value.X)
            .SetOnComplete(() =>
            {
                taskListButton.Owner.Active = false;
                TweenBarWidth(roomButton.Rect.SizeDelta.X);
            });
    }

    /// <summary>Hands the finished order to the operation that completes and pays it, then goes on to the next house.</summary>
    public void FinishOrder()
    {
        if (currentOrderData is not { } order || GameManager.asynchronousOperationQueue is not { } queue)
            return;

        isOrderCompleted = true;
        HouseScreen.instance?.movePad.joystick.hidden = true;
        InformationPanel.instance?.hidden = true;
        var finishing = new FinishOrderOperation(order, firstRun: true);
        finishing.onAfterRun += succeeded =>
        {
            if (succeeded)
                GoOnAfterOrder();
        };
        queue.Add(finishing, skipIfAlreadyInQueue: true);
        Analytics.LogEvent(Analytics.EventOrderComplete, new Analytics.EventParameter(Analytics.ParameterOrderName, order.fileName));
    }

    static void GoOnAfterOrder()
    {
        if (profile is not { } player)
            return;

        var next = player.hasOffice ? player.office! : player.GetNextTutorialLevel();
        if (next.Length == 0)
            return;
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(next, stopMusic: true));
        if (!player.hasOffice)
            Analytics.LogEvent(Analytics.EventOrderBegin, new Analytics.EventParameter(Analytics.ParameterOrderName, next));
    }

    /// <summary>The finish button and the offer on the information bar: asks first, unless the order is done already.</summary>
    public void FinishOrderEarlier()
    {
        if (currentOrderData is not { fileName.Length: > 0 } order || activeOrder is not { } record)
            return;
        if (record.progress >= PlayerProfile.ActiveOrderData.COMPLETE)
        {
            FinishOrder();
            return;
        }

        var timed = order.timeLimit > 0;
        WindowManager.instance?.confirmationWindow.Message(EarlyFinishMessage(order, record))
            .OnConfirm(() =>
            {
                FinishOrder();
                Analytics.LogEvent(Analytics.EventFinishOrderEarlier, new Analytics.EventParameter(Analytics.ParameterOrderName, order.fileName));
            })
            .Destructive()
            .Show(timed ? EARLY_TIMED_WIDTH : EARLY_WIDTH, timed ? EARLY_TIMED_HEIGHT : EARLY_HEIGHT);
    }

    /// <summary>What finishing now pays, with a warning where a time bonus would be lost.</summary>
    public static string EarlyFinishMessage(OrderData order, PlayerProfile.ActiveOrderData record)
    {
        var money = record.GetRewardMoney(order, FinishOrderOperation.REWARD_MODIFIER)
            + record.GetAdditionalRewardMoney(order, FinishOrderOperation.REWARD_MODIFIER);
        var coins = record.GetRewardCoins(order, 1) + record.GetAdditionalRewardCoins(order, 1);
        var text = new System.Text.StringBuilder("<line-height=120%>")
            .Append(LocalizationUtils.GetTranslation("If you finish the order earlier, you will receive"))
            .Append(":\n<sprite=\"money\" name=\"money\">  ").Append(StringUtils.FormatCurrency(money));
        if (coins > 0)
            text.Append("   <sprite=\"coins\" name=\"coins\">  ").Append(StringUtils.FormatCurrency(coins));
        text.Append('\n');
        if (order.timeLimit > 0 && !record.AdditionalRewardRequirementsMet(order))
            text.Append(LocalizationUtils.GetTranslation("You will receive additional reward only when you complete the order in 100.")).Append('\n');
        return text.Append(LocalizationUtils.GetTranslation("Are you sure you want to finish it now?")).ToString();
    }

    /// <summary>Starts the order over from the game's own copy of the house, and gives back what was spent on it.</summary>
    public void ResetOrder()
    {
        if (!isOrderHouse || isOrderCompleted || House.instance is null)
            return;

        WindowManager.instance?.confirmationWindow.Message(LocalizationUtils.GetTranslation("Are you sure?")).OnConfirm(ResetOrderConfirmed).Destructive().Show();
    }

    void ResetOrderConfirmed()
    {
        if (House.instance is null || isOrderCompleted || profile is not { } player)
            return;

        var name = houseName;
        if (player.activeOrders.GetValueOrDefault(name) is { } record)
        {
            player.AddMoney(RefundOnReset(record), addToAchievements: true);
            (record.playingTime, record.progress) = (0, 0);
            (record.renovationCost, record.purchasedFurnitureValue, record.soldFurnitureValue) = (0, 0, 0);
        }

        var queue = GameManager.asynchronousOperationQueue;
        var save = new SaveGameOperation(forceSave: true);
        save.onAfterRun += _ => player.DeleteHouse(name, deleteFromCloud: false);
        queue.Add(save);
        queue.Add(new LoadHouseOperation(name, stopMusic: true));
    }

    /// <summary>What the order has cost so far, less what selling brought in; negative when selling brought in more.</summary>
    public static float RefundOnReset(PlayerProfile.ActiveOrderData record) =>
        record.renovationCost + record.purchasedFurnitureValue - record.soldFurnitureValue;

    void OfferEarlyFinish() => InformationPanel.AddToQueue(new InformationPanel.Information(
        LocalizationUtils.GetTranslation("You can finish the order earlier"), FinishOrderEarlier, "Finish", "", collapseAfterAction: true),
        addToOnLevelLoadedQueue: false);
}

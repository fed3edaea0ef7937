namespace FreshCoat.Game;

/// <summary>
/// Completes an order, and then pays for it. The first stage marks it completed, pays its Brickcoins and says well done; the second
/// lets the player choose a reward and pays the money. Where an order stands lies in its active-order record: a reward time of 0 is
/// an order not yet completed, a record with one is a reward still to pay, and no record an order paid for.
/// </summary>
public sealed class FinishOrderOperation(OrderData orderData, bool firstRun) : AsynchronousOperation
{
    /// <summary>Every reward of a finished order is worth this much more than the order says.</summary>
    public const float REWARD_MODIFIER = 1.25f;

    /// <summary>How long after its completion an order's reward is due.</summary>
    const long REWARD_DELAY_SECONDS = 10;

    const float AFTER_CONGRATULATIONS_SECONDS = 0.2f;
    const string REWARD_ITEM_PREFIX = "finish_order_reward";

    public OrderData orderData { get; } = orderData;

    /// <summary>The player has only just finished the order, in its house.</summary>
    public bool firstRun { get; } = firstRun;

    public PlayerProfile playerProfile { get; } = GameManager.playerData.profile;

    static WindowManager? windows => WindowManager.instance;

    protected override IEnumerator<Wait> Coroutine()
    {
        if (!playerProfile.activeOrders.TryGetValue(orderData.fileName, out var record))
        {
            Finish(false);
            yield break;
        }

        // The player stands still from here on: the next house brings a body of its own.
        if (firstRun && PlayerHead.instance is { } head)
            head.controller.TakeControl(this);

        var isInTutorial = playerProfile.IsInTutorial();
        if (record.rewardTime == 0)
        {
            var firstStage = Complete(record, isInTutorial);
            while (firstStage.MoveNext())
                yield return firstStage.Current;
        }

        if (!isInTutorial && firstRun)
        {
            var choice = ChooseReward(record);
            while (choice.MoveNext())
                yield return choice.Current;
            if (isDone)
                yield break;
        }

        Pay(record, isInTutorial);
        while (windows?.congratulationsWindow.HasAnythingToShow() == true)
            yield return Wait.Frame;
        Finish(true);
    }

    protected override void AfterRun()
    {
        base.AfterRun();
        GameManager.instance?.pushNotificationManager.ScheduleNotifications();
    }

    IEnumerator<Wait> Complete(PlayerProfile.ActiveOrderData record, bool isInTutorial)
    {
        playerProfile.completedOrders.Add(orderData.fileName);
        playerProfile.completedOrdersCount++;
        if (isInTutorial)
            MoveOnInTutorial();

        record.rewardTime = UnixTime.now + REWARD_DELAY_SECONDS;
        var coins = record.GetRewardCoins(orderData, 1) + record.GetAdditionalRewardCoins(orderData, 1);
        if (coins > 0)
            playerProfile.AddCoins(coins, addToAchievements: true);
        // The player may still stand in the order's house, whose file is gone for good: nothing more of it is saved.
        if (House.instance?.houseName == orderData.fileName)
            House.instance.Supersede();
        playerProfile.DeleteHouse(orderData.fileName, deleteFromCloud: true);

        var save = new SaveGameOperation(forceSave: true).Run();
        while (!save.IsDone)
            yield return Wait.Frame;

        GameManager.achievementHandler.MakeProgress(AchievementType.FinishOrders, 1);
        SynchronizeDataOperation.QueueSilent(shouldBlockUI: false);
        GameManager.instance?.pushNotificationManager.ScheduleNotifications();
        Congratulate(record);

        while (windows?.congratulationsWindow.HasAnythingToShow() == true)
            yield return Wait.Frame;
        yield return Wait.Seconds(AFTER_CONGRATULATIONS_SECONDS);
    }

    /// <summary>The next tutorial order is taken at once; after the last one the player has an office.</summary>
    void MoveOnInTutorial()
    {
        var next = playerProfile.GetNextTutorialLevel();
        var milestone = next switch
        {
            PlayerProfile.SECOND_TUTORIAL => "TUTORIAL_3",
            PlayerProfile.THIRD_TUTORIAL => "TUTORIAL_6",
            "" => "TUTORIAL_8",
            _ => null,
        };
        if (milestone is not null)
            Analytics.LogEvent(milestone);

        if (next.Length > 0 && !playerProfile.activeOrders.ContainsKey(next))
        {
            playerProfile.DeleteHouse(next, deleteFromCloud: true);
            playerProfile.activeOrders[next] = new();
            playerProfile.housesToDelete.Remove(next);
        }
        else if (next.Length == 0 && !playerProfile.hasOffice)
        {
            var office = PlayerProfile.FIRST_OFFICE;
            playerProfile.office = office;
            playerProfile.DeleteHouse(office, deleteFromCloud: true);
            if (!playerProfile.ownedHouses.ContainsKey(office) && HousesStorage.instance.FindHouseDataByName(office) is var listing)
                playerProfile.ownedHouses[office] = new(listing?.value ?? 0, listing?.area ?? 0, listing?.numberOfRooms ?? 0, canBuildAndDemolish: PlayerProfile.Rebuilding.Allowed);
            playerProfile.housesToDelete.Remove(office);
        }
    }

    void Congratulate(PlayerProfile.ActiveOrderData record)
    {
        var money = record.GetRewardMoney(orderData, REWARD_MODIFIER);
        var bonus = record.GetAdditionalRewardMoney(orderData, REWARD_MODIFIER);
        var coins = record.GetRewardCoins(orderData, 1) + record.GetAdditionalRewardCoins(orderData, 1);
        // An order of the player's own guide has no client to give thanks, so it gets the plain screen.
        CongratulationsWindow.Congratulate(orderData.characterIndex == CharacterData.MAIN_CHARACTER
            ? CongratulationsWindow.CongratulationsData.OrderCompleted(money)
            : CongratulationsWindow.CongratulationsData.OrderCompletedCharacter(
                money, LocalizationUtils.GetTranslation($"orders/{orderData.fileName}#congratulations"), orderData.characterIndex));
        if (bonus > 0)
            CongratulationsWindow.Congratulate(CongratulationsWindow.CongratulationsData.OrderCompletedBonus(bonus));
        if (coins > 0)
            CongratulationsWindow.Congratulate(CongratulationsWindow.CongratulationsData.Coins(coins));
    }

    /// <summary>Ends the operation, unsuccessful, when the window closes without a choice or the player lacks the coins.</summary>
    IEnumerator<Wait> ChooseReward(PlayerProfile.ActiveOrderData record)
    {
        if (windows?.finishOrderWindow is not { } window)
            yield break;

        // Closed without a choice, the window would leave the player without control, so a tap beside it does not close it.
        window.blurredOverlay?.closeParentWindowOnClick = !firstRun;
        window.Reward(orderData, record, REWARD_MODIFIER, firstRun).Show();
        while (window.isVisible && window.selectedReward == SelectedReward.None)
            yield return Wait.Frame;

        var option = window.selectedReward;
        if (option == SelectedReward.None)
        {
            Finish(false);
            yield break;
        }

        if (option is SelectedReward.Reward2 or SelectedReward.Reward3)
        {
            var price = option == SelectedReward.Reward2 ? window.reward2Coins : window.reward3Coins;
            if (playerProfile.coins < price - record.coinsPaid)
            {
                OfferCoins();
                Finish(false);
                yield break;
            }

            if (record.coinsPaid < price)
            {
                var item = $"{REWARD_ITEM_PREFIX}{(option == SelectedReward.Reward2 ? 2 : 3)}_{orderData.fileName}";
                playerProfile.AddCoins(record.coinsPaid - price, addToAchievements: !record.revertedCoinsPaymentForReward, item);
                record.coinsPaid = price;
            }
        }
        (record.selectedReward, record.rewardTime) = (option, 0);
    }

    // The player may buy coins and then choose again, in a new operation that shows the window anew.
    void OfferCoins()
    {
        ShopProduct.ShowNotEnoughCoins();
        var again = new FinishOrderOperation(orderData, firstRun);
        HandCallbacksTo(again);
        GameManager.asynchronousOperationQueue.Add(again);
    }

    void Pay(PlayerProfile.ActiveOrderData record, bool isInTutorial)
    {
        windows?.finishOrderWindow.Hide();
        if (isInTutorial)
            (record.rewardTime, record.selectedReward) = (0, SelectedReward.Reward1);

        playerProfile.activeOrders.Remove(orderData.fileName);
        var money = record.GetRewardMoney(orderData, REWARD_MODIFIER) + record.GetAdditionalRewardMoney(orderData, REWARD_MODIFIER);
        if (money > 0)
            playerProfile.AddMoney(money, addToAchievements: true);
        playerProfile.ResetCompletedOrdersIfNeeded();

        if (!isInTutorial)
            TellOfReward(money);
        GameManager.achievementHandler.MakeProgress(AchievementType.EarnMoneyOnOrders, (int)money);
        EventManager.Publish(new OrderRewardEvent());
        GameManager.asynchronousOperationQueue.Add(new SaveGameOperation(forceSave: true));
    }

    void TellOfReward(float money)
    {
        var text = LocalizationUtils.GetTranslation("You received a reward for completing the order")
            + ": <sprite=\"money\" name=\"money\"> " + StringUtils.FormatCurrency(money);
        var information = new InformationPanel.Information(text, null, "", "", collapseAfterAction: true);
        var changeLog = windows?.changeLogWindow;
        if (GameManager.showChangeLogOnLevelLoad || changeLog?.isVisible == true)
            changeLog?.OnHide(() => InformationPanel.AddToQueue(information, firstRun), runOnce: true);
        else
            InformationPanel.AddToQueue(information, firstRun);
    }
}

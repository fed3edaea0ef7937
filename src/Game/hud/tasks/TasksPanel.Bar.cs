namespace FreshCoat.Game;

// The bar over the house: the room button with its name and area, the task-list button with the task in focus and the order's
// progress, and the product that the task needs.
public sealed partial class TasksPanel
{
    // The ring, the arrow, the gaps and the margins of the task-list button, beside its two texts.
    const float BUTTON_TEXT_MARGIN = 92;
    const float ROOM_BUTTON_MARGIN = 54;
    const float PRODUCT_LABEL_MARGIN = 35;
    const float WIDTH_SECONDS = 0.3f;

    /// <summary>A bar within this many pixels of its width is left as it is.</summary>
    const float SAME_WIDTH = 0.01f;
    const string AREA_FONT_TERM = "OpenSans_Condensed-ExtraBold SDF";

    // The width that the bar is growing or shrinking to.
    float barWidthGoal;

    /// <summary>The task on the button, the order's progress round it, the finish and reset buttons, and the early-finish offer.</summary>
    public void UpdateTaskListButtonData()
    {
        if (currentOrderData is not { } order)
            return;
        if (raycastTaskData is null && GetTaskDataShownOnButton() is { } shownTask)
            shownTask.lastRaycastTargetObject = null;

        var (overall, maximum) = OverallProgress(order, taskButtons);
        var wasBelow = previousRatio is not float before || before < taskListButton.overallProgressThreshold;
        (taskListButton.maxOverallProgress, taskListButton.overallProgress) = (maximum, overall);
        var canFinish = false;
        if (overall == maximum)
        {
            ShowAllDone();
            finishOrderButton.Owner.Active = resetOrderButton.Owner.Active = false;
        }
        else if (GetTaskDataShownOnButton() is { } task)
        {
            taskListButton.progressType = TaskButton.ProgressType.ValueAndMax;
            (taskListButton.maxProgress, taskListButton.progress) = (task.GetMaxProgress(), task.progress);
            taskListButton.SetDescription(task.GetShortDescription(includeRoomName: task.roomName != currentRoomName));
            canFinish = taskListButton.canFinish;
            var withButtons = isOrderHouse && houseName != PlayerProfile.FIRST_TUTORIAL;
            finishOrderButton.Owner.Active = withButtons && canFinish;
            resetOrderButton.Owner.Active = withButtons && !canFinish;
        }
        previousRatio = maximum > 0 ? (float)overall / maximum : 0;
        FitBarWidth();

        if (activeOrder is { } record)
        {
            record.progress = TaskButton.Percent(overall, maximum);
            var withinTime = order.timeLimit >= 1 && record.playingTime <= order.timeLimit;
            if (profile?.IsInTutorial() == false && wasBelow && finishOrderButton.Owner.Active && canFinish && !withinTime)
                OfferEarlyFinish();
        }
        EventManager.PublishIfHeard(new CurrentOrderTaskChangedEvent());
    }

    void FitBarWidth()
    {
        var listButton = taskListButton.Owner.Active
            ? (taskListButton.buttonText?.PreferredWidth ?? 0) + (taskListButton.progressText?.PreferredWidth ?? 0) + BUTTON_TEXT_MARGIN + KeyBadgeWidth()
            : 0;
        var width = roomButton.Rect.SizeDelta.X + listButton;
        TweenBarWidth(width);
    }

    // The key's badge stands in the button's row, as wide as its letter and its padding, with a gap before it.
    float KeyBadgeWidth() =>
        taskListKeyBadge.Owner.Active && taskListKeyBadge.Owner.Get<StackLayout>() is { } row && taskListKeyBadge.Owner.GetInChildren<TextLabel>() is { } key
            && taskListButton.Owner.Get<StackLayout>() is { } button
            ? key.PreferredWidth + row.Padding.Left + row.Padding.Right + button.Spacing
            : 0;

    void TweenBarWidth(float width)
    {
        var goal = Tween.IsTweening(tasksPanelRect) ? barWidthGoal : tasksPanelRect.SizeDelta.X;
        if (MathF.Abs(width - goal) < SAME_WIDTH)
            return;
        barWidthGoal = width;
        Tween.Cancel(tasksPanelRect);
        Tween.Size(tasksPanelRect, tasksPanelRect.SizeDelta with { X = width }, WIDTH_SECONDS);
    }

    /// <summary>Names the product that the task on the button needs, and opens the shop on its variant; the open list covers it.</summary>
    public void UpdateProductFromCurrentTaskContainer()
    {
        var label = productFromCurrentTaskContainerRect;
        var task = GetTaskDataShownOnButton();
        string? product;
        switch (task)
        {
            case CoverWallsTaskData cover:
                product = cover.prefabName;
                break;
            case FurnishTaskData { action: FurnishTaskData.Action.Replace } when raycastTaskData is null:
            case FurnishTaskData { action: FurnishTaskData.Action.SetItems or FurnishTaskData.Action.Remove }:
                label.Owner.Active = false;
                return;
            case FurnishTaskData furnish:
                HouseScreen.instance?.toggleMultipleBuyingButton?.toggleValue = furnish.GetFirstNotCompletedFurnitureObjectCount() > 1;
                product = furnish.GetFirstNonCompleteFurnitureToAddPrefabName();
                break;
            case BuyDoorsTaskData:
                product = null;
                break;
            default:
                label.Owner.Active = false;
                return;
        }

        if (product is not null)
            SelectVariant(product);
        label.Owner.Active = !listObject.Active;
        LocalizationUtils.SetText(productFromCurrentTaskText, taskListButton.buttonText?.Text ?? "");
        label.SizeDelta = label.SizeDelta with { X = productFromCurrentTaskText.PreferredWidth + PRODUCT_LABEL_MARGIN };
    }

    // The shop opens on the variant that the task wants.
    static void SelectVariant(string prefabName)
    {
        var catalogue = FurnitureDataStorage.instance;
        if (catalogue.GetFurnitureData(prefabName) is not { } wanted || wanted.mainVariantName == prefabName)
            return;
        if (catalogue.GetFurnitureData(wanted.mainVariantName) is { } main && main.variants.IndexOf(prefabName) is >= 0 and var index)
            main.selectedVariantIndex = index;
    }

    /// <summary>The room's name and floor area, such as "Kitchen 12 m2".</summary>
    public static string RoomButtonText(string roomName, float area)
    {
        var font = Translations.Translate(AREA_FONT_TERM).Replace("Fonts & Materials/", "");
        return $"{LocalizationUtils.GetRoomNameAmongTags(roomName)} <font=\"{font}\"><cspace=-1>{StringUtils.FormatCurrency(area)} {LocalizationUtils.GetTranslation("m2")}";
    }

    // The room button is as wide as its words, and the bar grows with it.
    void RefreshRoomButton()
    {
        roomButton.SetText(RoomButtonText(currentRoomName, currentRoomArea));
        if (roomButton.buttonText is { } text)
            roomButton.Rect.SizeDelta = roomButton.Rect.SizeDelta with { X = text.PreferredWidth + ROOM_BUTTON_MARGIN };
        FitBarWidth();
    }

    void SetRoom(string roomName, float area)
    {
        var renamed = roomName != currentRoomName;
        (currentRoomName, currentRoomArea) = (roomName, area);
        RefreshRoomButton();
        if (renamed)
            UpdateRoomNamesInTasks();
    }
}

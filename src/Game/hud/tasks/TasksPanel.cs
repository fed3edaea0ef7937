namespace FreshCoat.Game;

/// <summary>
/// The tasks of the order in the house: a bar with the room the player stands in and the task in focus, which unfolds into the list
/// of tasks. It keeps one task in focus, hands the player the tool for it, tells of progress, credits each finished task once and
/// notices when the order is done. In the player's own houses it lists the chores that the house still has.
/// </summary>
public sealed partial class TasksPanel : Component
{
    /// <summary>From this share of its progress on, an order may be finished early.</summary>
    public const float EARLY_FINISH_THRESHOLD = 0.8f;

    public const float ROW_HEIGHT = 35;
    const int VISIBLE_ROWS = 6;
    const float LIST_FRAME_HEIGHT = 98;
    const float LIST_SECONDS = 0.2f;
    const float RAYCAST_INTERVAL = 0.5f;
    const float ARROW_DELAY = 0.1f;
    const int ARROW_LOOPS = 5;
    const float OWN_HOUSE_FADE_DELAY = 10;
    const float OWN_HOUSE_FADE_SECONDS = 0.4f;
    const string LIST_SOUND = "window_show";

    public static TasksPanel? instance { get => field.IfExists(); private set; }

    public required UiRect tasksPanelRect { get; init; }

    public required UiRect taskListRect { get; init; }

    /// <summary>Its first child is the row that the others are copied from.</summary>
    public required UiRect tasksContainerRect { get; init; }

    public required MobileButton roomButton { get; init; }

    public required TaskListButton taskListButton { get; init; }

    /// <summary>The key's badge on the list button, which stands out past the bar's corner.</summary>
    public required UiRect taskListKeyBadge { get; init; }

    public required MobileButton finishOrderButton { get; init; }

    public required MobileButton resetOrderButton { get; init; }

    public required UiRect productFromCurrentTaskContainerRect { get; init; }

    public required TextLabel productFromCurrentTaskText { get; init; }

    /// <summary>Fade the list and the button together when an owned house has nothing left to do.</summary>
    public required CanvasGroup listCanvasGroup { get; init; }

    public required CanvasGroup taskListButtonCanvasGroup { get; init; }

    /// <summary>The unfolded list of tasks.</summary>
    public SceneObject listObject => taskListRect.Owner;

    /// <summary>
    /// What of the panel may stand in the way of what floats beside it or below it: the bar with the key's badge at its corner and
    /// the buttons beside it, the product label under it and the list that unfolds from it.
    /// </summary>
    public UiRect[] parts =>
        field ??= [tasksPanelRect, taskListKeyBadge, finishOrderButton.Rect, resetOrderButton.Rect, productFromCurrentTaskContainerRect, taskListRect];

    public OrderData? currentOrderData { get; private set; }

    public List<TaskButton> taskButtons { get; } = [];

    /// <summary>Chosen by the room, the tool and the last progress.</summary>
    public OrderTaskData? currentTaskData { get; private set; }

    /// <summary>Picked by the player in the list; it wins over the current task.</summary>
    public OrderTaskData? selectedTaskData { get; private set; }

    /// <summary>The task of what the hands aim at.</summary>
    public OrderTaskData? raycastTaskData { get; private set; }

    /// <summary>The loaded house is an order from the catalogue.</summary>
    public bool isOrderHouse { get; private set; }

    /// <summary>The order was seen to be done; nothing is noticed twice.</summary>
    public bool isOrderCompleted { get; private set; }

    public string currentRoomName { get; private set; } = "";

    public float currentRoomArea { get; private set; }

    public string currentToolId { get; private set; } = Tool.HANDS;

    /// <summary>The order's share of progress that the button showed before its last refresh; none before the first.</summary>
    float? previousRatio;

    bool isInitialised;

    public OrderTaskData? GetActiveTaskData() => selectedTaskData ?? currentTaskData;

    public OrderTaskData? GetCurrentTaskData() => GetActiveTaskData();

    public OrderTaskData? GetTaskDataShownOnButton() => raycastTaskData ?? GetActiveTaskData();

    static PlayerProfile? profile => GameManager.playerData?.profile;

    static string houseName => House.instance?.houseName ?? "";

    float narrowestListWidth;

    // Where the finish and reset buttons stand beside the bar, along the reading from its far end.
    float finishBeside, resetBeside;

    PlayerProfile.ActiveOrderData? activeOrder =>
        isOrderHouse && currentOrderData is { fileName.Length: > 0 } order ? profile?.activeOrders.GetValueOrDefault(order.fileName) : null;

    protected override void OnCreate()
    {
        instance ??= this;
        narrowestListWidth = taskListRect.SizeDelta.X;
        (finishBeside, resetBeside) = (finishOrderButton.Rect.AnchoredPosition.X, resetOrderButton.Rect.AnchoredPosition.X);
    }

    // The list unfolds under the bar, and is never narrower than the bar grows for a long task, so that the bar stays within it. Where
    // the list reaches past a short bar, the buttons beside the bar stand past the list's end instead, on either side of reading.
    protected override void OnLateUpdate()
    {
        // Whatever changed the words, the bar keeps as wide as they are, so that the task never runs into its count.
        FitBarWidth();
        var width = MathF.Max(narrowestListWidth, tasksPanelRect.SizeDelta.X);
        if (taskListRect.SizeDelta.X != width)
            taskListRect.SizeDelta = taskListRect.SizeDelta with { X = width };
        var beyond = width - tasksPanelRect.SizeDelta.X;
        StandBeside(finishOrderButton.Rect, finishBeside + beyond);
        StandBeside(resetOrderButton.Rect, resetBeside + beyond);
    }

    static void StandBeside(UiRect button, float x)
    {
        if (button.AnchoredPosition.X != x)
            button.AnchoredPosition = button.AnchoredPosition with { X = x };
    }

    protected override void OnStart()
    {
        UntilDestroyed.OnEvent<LevelLoadedEvent>(OnLevelLoaded);
        UntilDestroyed.OnEvent<ChangeRoomEvent>(OnChangeRoom);
        UntilDestroyed.OnEvent<SelectToolEvent>(OnSelectTool);
        UntilDestroyed.OnEvent<UpdateTasksPanelEvent>(OnUpdateTasksPanel);
        UntilDestroyed.OnEvent<LookpadPointerDownEvent>(OnLookpadPointerDown);
        UntilDestroyed.OnEvent<MovepadPointerDownEvent>(OnMovepadPointerDown);
        UntilDestroyed.OnLanguageChanged(OnLocalizeEvent);
        finishOrderButton.onClick = FinishOrderEarlier;
        resetOrderButton.onClick = ResetOrder;
        taskListButton.onClick = ToggleList;
        listObject.Active = false;
        if (House.instance is { isFullyLoaded: true } && !isInitialised)
            InitData();
    }

    protected override void OnDestroy()
    {
        CancelCalls();
        if (!isOrderHouse)
            currentOrderData?.OnLevelEnded();
    }

    void OnLevelLoaded(LevelLoadedEvent _) => InitData();

    void OnSelectTool(SelectToolEvent message)
    {
        currentToolId = message.toolId;
        UpdateCurrentTaskBasedOnSelectedTool();
    }

    void OnUpdateTasksPanel(UpdateTasksPanelEvent _) => UpdateData();

    void OnLookpadPointerDown(LookpadPointerDownEvent _) => Close();

    void OnMovepadPointerDown(MovepadPointerDownEvent _) => Close();

    public void InitData()
    {
        if (House.instance is not { } house)
        {
            Owner.Active = false;
            return;
        }

        isInitialised = true;
        isOrderCompleted = false;
        previousRatio = null;
        (currentTaskData, selectedTaskData, raycastTaskData) = (null, null, null);
        currentToolId = PlayerHead.instance?.selectedToolId ?? Tool.HANDS;
        var order = GameManager.orderHandler?.allOrdersByFileName.GetValueOrDefault(house.houseName);
        isOrderHouse = order is not null;
        var buttonsWanted = isOrderHouse && house.houseName != PlayerProfile.FIRST_TUTORIAL;
        finishOrderButton.Owner.Active = resetOrderButton.Owner.Active = buttonsWanted;
        ShowOrder(order ?? OrderData.CreateDummy());
    }

    /// <summary>Lists the order's tasks afresh, picks the task in focus and refreshes everything shown.</summary>
    internal void ShowOrder(OrderData order)
    {
        currentOrderData = order;
        taskListButton.Owner.Active = true;
        taskListButtonCanvasGroup.Alpha = listCanvasGroup.Alpha = 1;
        order.CalculateTasksProgressFromCurrentScenes();
        SetListHeights(order.tasks.Count);
        if (order.tasks.Count == 0)
        {
            ShowNoTasks();
            return;
        }

        RefreshTaskButtons();
        PlayerHead.instance?.FindRoom();
        if (PlayerHead.instance?.room is { } room)
            SetRoom(room.roomName, room.CalculateFloorArea());
        else
            RefreshRoomButton();
        currentTaskData = FindFirstNotCompletedTask(OrderTaskData.Type.None, 0, currentRoomName)
            ?? FindFirstNotCompletedTask(OrderTaskData.Type.None, 0, null);
        HighlightRows();
        UpdateData();
        CancelCalls(UpdateCurrentTaskBasedOnRaycastTarget);
        CallEvery(RAYCAST_INTERVAL, UpdateCurrentTaskBasedOnRaycastTarget, firstAfter: 0);
        CallAfter(ARROW_DELAY, BounceArrow);
    }

    void ShowNoTasks()
    {
        foreach (var row in tasksContainerRect.Owner.Children)
            row.Active = false;
        taskButtons.Clear();
        ShowAllDone();
        if (!isOrderHouse)
        {
            taskListButton.Owner.Active = false;
            currentOrderData = null;
        }
        RefreshRoomButton();
        FitBarWidth();
    }

    void ShowAllDone()
    {
        (taskListButton.maxProgress, taskListButton.progress) = (1, 1);
        taskListButton.progressType = TaskButton.ProgressType.Percent;
        taskListButton.SetDescription(LocalizationUtils.GetTranslation("All done!"));
    }

    void SetListHeights(int taskCount)
    {
        taskListRect.SizeDelta = taskListRect.SizeDelta with { Y = ListHeight(taskCount) };
        tasksContainerRect.SizeDelta = tasksContainerRect.SizeDelta with { Y = taskCount * ROW_HEIGHT };
    }

    /// <summary>Up to six rows show at once; the rest scroll.</summary>
    public static float ListHeight(int taskCount) => Math.Min(taskCount, VISIBLE_ROWS) * ROW_HEIGHT + LIST_FRAME_HEIGHT;

    void BounceArrow()
    {
        if (taskListButton.arrowIndicator is { } arrow && taskListButton.Owner.Active)
            arrow.Show(ARROW_LOOPS);
    }

    public void HighlightRows()
    {
        var active = GetActiveTaskData();
        for (var i = 0; i < taskButtons.Count && currentOrderData is { } order && i < order.tasks.Count; i++)
            taskButtons[i].selected = order.tasks[i] == active;
    }

    /// <summary>A row for each task, copied from the first as needed; rows left over are put away.</summary>
    public void RefreshTaskButtons()
    {
        taskButtons.Clear();
        if (currentOrderData is not { } order)
            return;

        var container = tasksContainerRect.Owner;
        var template = container.Children[0];
        var active = GetActiveTaskData();
        for (var i = 0; i < order.tasks.Count; i++)
        {
            var rowObject = i < container.Children.Count ? container.Children[i] : template.Instantiate(container);
            rowObject.Active = true;
            var (task, row, index) = (order.tasks[i], rowObject.Require<TaskButton>(), i);
            row.SetDescription(task.GetDescription(includeRoomName: true));
            row.maxProgress = task.GetMaxProgress();
            row.progress = task.progress;
            row.even = i % 2 == 0;
            row.selected = task == active;
            row.onClick = () =>
            {
                SelectTask(index);
                Close();
            };
            taskButtons.Add(row);
        }
        for (var i = order.tasks.Count; i < container.Children.Count; i++)
            container.Children[i].Active = false;
    }

    /// <summary>Unfolds or folds the list.</summary>
    public void ToggleList()
    {
        Tween.Cancel(taskListRect);
        if (!listObject.Active)
        {
            GameManager.instance?.sfxPlayer.Play(LIST_SOUND, loop: false);
            listObject.Active = true;
            taskListRect.Owner.LocalScale = new Vector3(1, 0, 1);
            Tween.Scale(taskListRect, Vector3.One, LIST_SECONDS).SetEaseInSine();
            taskListButton.arrowIndicator?.Hide();
            productFromCurrentTaskContainerRect.Owner.Active = false;
            ActionIndicator.instance?.hidden = true;
            HouseScreen.instance?.ClosePanels(listObject);
            Analytics.LogEvent(Analytics.EventOpenOrderTaskList);
            return;
        }

        Tween.Scale(taskListRect, new Vector3(1, 0, 1), LIST_SECONDS).SetEaseOutSine().SetOnComplete(() =>
        {
            listObject.Active = false;
            UpdateProductFromCurrentTaskContainer();
        });
        ActionIndicator.instance?.hidden = false;
    }

    /// <summary>Folds the list if it is open.</summary>
    public void Close()
    {
        if (listObject.Active)
            ToggleList();
    }

    /// <summary>An owned house's chores, listed again after its rooms have been split or merged.</summary>
    public void RebuildGenericTasks()
    {
        if (isOrderHouse || House.instance is null)
            return;

        currentOrderData?.OnLevelEnded();
        (currentTaskData, selectedTaskData, raycastTaskData) = (null, null, null);
        ShowOrder(OrderData.CreateDummy());
        UpdateTaskListButtonData();
        UpdateProductFromCurrentTaskContainer();
    }

    /// <summary>An owned house's chores take the rooms' names as they are now; an order's tasks keep theirs.</summary>
    void UpdateRoomNamesInTasks()
    {
        if (currentOrderData is not { tasks.Count: > 0, fileName.Length: 0 } order || House.roomsRoot is not { } rooms)
            return;

        var offset = House.instance?.outdoors is not null ? 2 : 1;
        var byIndex = rooms.Children.Select(room => room.Get<RoomBounding>()).OfType<RoomBounding>()
            .GroupBy(room => room.roomIndex).ToDictionary(group => group.Key, group => group.First());
        var renamed = false;
        foreach (var task in order.tasks)
        {
            if (byIndex.TryGetValue(task.roomIndex - offset, out var room) && room.roomName != task.roomName)
                (task.roomName, renamed) = (room.roomName, true);
        }
        if (renamed)
            RefreshTaskButtons();
    }

    void OnLocalizeEvent()
    {
        RefreshRoomButton();
        EventManager.Publish(new UpdateTasksPanelEvent());
        if (currentOrderData is { } order && taskButtons.Count == order.tasks.Count)
        {
            for (var i = 0; i < taskButtons.Count; i++)
                taskButtons[i].SetDescription(order.tasks[i].GetDescription(includeRoomName: true));
        }
        UpdateProductFromCurrentTaskContainer();
    }
}

namespace FreshCoat.Game;

// Which task is in focus: it follows the room, the tool in hand, what the hands aim at and the player's pick, and the tool follows it.
public sealed partial class TasksPanel
{
    Routine? delayedToolSwitch;

    /// <summary>The first unfinished task of a kind (any for None) from a place in the list, in a room or anywhere.</summary>
    public OrderTaskData? FindFirstNotCompletedTask(OrderTaskData.Type orderTaskType, int startIndex, string? roomName)
    {
        if (currentOrderData is not { } order)
            return null;

        for (var i = Math.Max(startIndex, 0); i < order.tasks.Count; i++)
        {
            var task = order.tasks[i];
            if ((orderTaskType == OrderTaskData.Type.None || task.type == orderTaskType) && task.progress < task.GetMaxProgress()
                && (roomName is null || task.roomName == roomName))
                return task;
        }
        return null;
    }

    /// <summary>The first unfinished task that the tool is for, in a room or anywhere, holding the target when one is given.</summary>
    public OrderTaskData? FindFirstNotCompletedTask(string toolId, int startIndex, string? roomName, SceneObject? target, bool excludeAddTasks)
    {
        if (currentOrderData is not { } order)
            return null;

        for (var i = Math.Max(startIndex, 0); i < order.tasks.Count; i++)
        {
            var task = order.tasks[i];
            if (task.progress >= task.GetMaxProgress() || (roomName is not null && task.roomName != roomName)
                || !HasAppropriateToolForTheTask(task, toolId) || (excludeAddTasks && task.isAddTask)
                || (target is not null && !task.ContainsObject(target, excludeFinished: true)))
                continue;
            return task;
        }
        return null;
    }

    /// <summary>Whether the tool is the one for the task; no task suits any tool.</summary>
    public bool HasAppropriateToolForTheTask(OrderTaskData? task, string? toolId = null) =>
        task is null || ToolFits(task, toolId ?? currentToolId);

    public static bool ToolFits(OrderTaskData task, string toolId) => (toolId, task) switch
    {
        (Tool.HANDS,
            {
                type: OrderTaskData.Type.TakeOutTrash or OrderTaskData.Type.CleanWindows or OrderTaskData.Type.ReplaceFuses
            or OrderTaskData.Type.BuyDoors
            }) => true,
        (Tool.HANDS, FurnishTaskData { action: not FurnishTaskData.Action.Remove }) => true,
        (Tool.SCANNER, { type: OrderTaskData.Type.TakeOutTrash }) => true,
        (Tool.SCANNER, FurnishTaskData { action: FurnishTaskData.Action.Remove }) => true,
        (Tool.VACUUM_CLEANER, { type: OrderTaskData.Type.Vacuum }) => true,
        (Tool.MOP, { type: OrderTaskData.Type.Clean }) => true,
        (Tool.PLASTERING_TROWEL, { type: OrderTaskData.Type.PlasterWalls }) => true,
        (Tool.HAMMER_OF_DESTRUCTION, { type: OrderTaskData.Type.Demolish }) => true,
        (Tool.WALL_BUILDER, { type: OrderTaskData.Type.BuildWalls }) => true,
        (Tool.SPRAY_BOTTLE, { type: OrderTaskData.Type.WaterPlants }) => true,
        (Tool.ROLLER, CoverWallsTaskData { action: CoverWallsTaskData.Action.Paint }) => true,
        (Tool.TILE_TROWEL, CoverWallsTaskData { action: CoverWallsTaskData.Action.Tile }) => true,
        _ => false,
    };

    /// <summary>The tool for a task; null where the task wants no change. A scanner that takes out trash is kept.</summary>
    public static string? ToolForTask(OrderTaskData task, string heldToolId) => task switch
    {
        { type: OrderTaskData.Type.TakeOutTrash } when heldToolId == Tool.SCANNER => null,
        {
            type: OrderTaskData.Type.TakeOutTrash or OrderTaskData.Type.CleanWindows or OrderTaskData.Type.BuyDoors
            or OrderTaskData.Type.ReplaceFuses
        } => Tool.HANDS,
        { type: OrderTaskData.Type.Clean } => Tool.MOP,
        { type: OrderTaskData.Type.PlasterWalls } => Tool.PLASTERING_TROWEL,
        CoverWallsTaskData cover => cover.action == CoverWallsTaskData.Action.Paint ? Tool.ROLLER : Tool.TILE_TROWEL,
        FurnishTaskData furnish => furnish.action == FurnishTaskData.Action.Remove ? Tool.SCANNER : Tool.HANDS,
        { type: OrderTaskData.Type.Vacuum } => Tool.VACUUM_CLEANER,
        { type: OrderTaskData.Type.Demolish } => Tool.HAMMER_OF_DESTRUCTION,
        { type: OrderTaskData.Type.BuildWalls } => Tool.WALL_BUILDER,
        { type: OrderTaskData.Type.WaterPlants } => Tool.SPRAY_BOTTLE,
        _ => null,
    };

    // In their own houses players keep the tools that shape the house.
    static readonly string[] keptInOwnHouses = [Tool.HAMMER_OF_DESTRUCTION, Tool.WALL_BUILDER, Tool.SCANNER, Tool.ROLLER, Tool.TILE_TROWEL];

    /// <summary>Hands the player the tool for the task, once the touch pad is free if something holds it.</summary>
    public void SetToolBasedOnOrderTaskData(OrderTaskData? task)
    {
        if (task is null || PlayerHead.instance is not { } head || head.GetTool<ToolHands>()?.IsSnapping() == true)
            return;
        if (!isOrderHouse && keptInOwnHouses.Contains(head.selectedToolId))
            return;

        if (TouchPad.HasListener())
        {
            delayedToolSwitch?.Kill();
            delayedToolSwitch = Run(SetToolBasedOnOrderTaskDataDelayed(task));
            return;
        }

        if (ToolForTask(task, head.selectedToolId) is not { } toolId)
            return;
        currentToolId = toolId;
        head.SetActiveTool(toolId);
    }

    public IEnumerator<Wait> SetToolBasedOnOrderTaskDataDelayed(OrderTaskData task)
    {
        while (TouchPad.HasListener())
            yield return Wait.Frame;
        SetToolBasedOnOrderTaskData(task);
        EventManager.PublishIfHeard(new UpdateObjectOverlaysEvent());
    }

    /// <summary>While the hands carry something the panel leaves the tools and the aim alone.</summary>
    public static bool IsSnapping() =>
        PlayerHead.instance is { selectedToolId: Tool.HANDS } head && head.GetTool<ToolHands>() is { } hands && hands.objectSnapper.IsSnapping();

    /// <summary>The task of what the hands aim at: a dirty window, or an object, or the furniture it belongs to, or a blind.</summary>
    public void UpdateCurrentTaskBasedOnRaycastTarget()
    {
        if (PlayerHead.instance?.GetTool<ToolHands>() is not { } hands || IsSnapping())
            return;

        var (previous, previousObject) = (raycastTaskData, raycastTaskData?.lastRaycastTargetObject);
        raycastTaskData = null;
        if (currentToolId == Tool.HANDS)
            raycastTaskData = FindAimedTask(hands);

        if (raycastTaskData == previous && raycastTaskData?.lastRaycastTargetObject == previousObject)
            return;
        UpdateTaskListButtonData();
        UpdateProductFromCurrentTaskContainer();
        if (raycastTaskData != previous)
            EventManager.PublishIfHeard(new UpdateObjectOverlaysEvent());
    }

    OrderTaskData? FindAimedTask(ToolHands hands)
    {
        if (hands.raycastTarget.IfExists() is { } target)
        {
            var task = target.Layer == PhysicsMasks.Windows ? FindFirstNotCompletedTask(OrderTaskData.Type.CleanWindows, 0, currentRoomName) : null;
            task ??= FindFirstNotCompletedTask(Tool.HANDS, 0, null, target, excludeAddTasks: true);
            if (task is null && target.GetInParents<Furniture>() is { } furniture)
            {
                target = furniture.Owner;
                task = FindFirstNotCompletedTask(Tool.HANDS, 0, null, target, excludeAddTasks: true);
            }
            if (task is not null)
            {
                task.lastRaycastTargetObject = target;
                return task;
            }
        }

        if (hands.windowBlindTarget.IfExists() is { } blind
            && FindFirstNotCompletedTask(Tool.HANDS, 0, null, blind, excludeAddTasks: true) is { } blindTask)
        {
            blindTask.lastRaycastTargetObject = blind;
            return blindTask;
        }
        return null;
    }

    /// <summary>The player picks a task in the list; a finished one cannot be picked.</summary>
    public void SelectTask(int taskIndex)
    {
        if (currentOrderData is not { } order || taskIndex < 0 || taskIndex >= order.tasks.Count)
            return;
        var task = order.tasks[taskIndex];
        if (task.progress >= task.GetMaxProgress())
            return;

        selectedTaskData = task;
        for (var i = 0; i < taskButtons.Count; i++)
            taskButtons[i].selected = i == taskIndex;
        if (!IsSnapping() && !HasAppropriateToolForTheTask(task))
            SetToolBasedOnOrderTaskData(task);
        UpdateTaskListButtonData();
        UpdateProductFromCurrentTaskContainer();
        EventManager.Publish(new UpdateTasksPanelEvent());
    }

    /// <summary>A tool taken that does not suit the task in focus moves the focus to a task that it suits.</summary>
    public void UpdateCurrentTaskBasedOnSelectedTool()
    {
        if (currentOrderData is null || IsSnapping())
            return;

        var active = GetActiveTaskData();
        if (selectedTaskData is not null)
        {
            if (HasAppropriateToolForTheTask(selectedTaskData))
                return;
            selectedTaskData = null;
        }
        else if (active is not null && HasAppropriateToolForTheTask(active))
            return;

        currentTaskData = FindFirstNotCompletedTask(currentToolId, 0, currentRoomName, null, excludeAddTasks: false);
        if (currentTaskData is null && active is not null && active.roomName != currentRoomName)
            currentTaskData = FindFirstNotCompletedTask(currentToolId, 0, active.roomName, null, excludeAddTasks: false);
        if (currentTaskData is null)
        {
            currentTaskData = active;
            return;
        }
        if (currentTaskData == active)
            return;

        // Hands taken up for a removal keep it in view: the scanner is only a tap away.
        if (active is FurnishTaskData { action: FurnishTaskData.Action.Remove } && currentToolId == Tool.HANDS)
        {
            currentTaskData = active;
            return;
        }

        HighlightRows();
        UpdateTaskListButtonData();
        UpdateProductFromCurrentTaskContainer();
        EventManager.PublishIfHeard(new UpdateObjectOverlaysEvent());
    }

    void OnChangeRoom(ChangeRoomEvent message) => OnChangeRoom(message.roomName, message.roomArea);

    public void OnChangeRoom(string roomName, float roomArea)
    {
        if (roomName != currentRoomName || MathF.Abs(roomArea - currentRoomArea) > 0.001f)
            SetRoom(roomName, roomArea);
        UpdateCurrentTaskBasedOnRoom();
    }

    /// <summary>Entering a room brings its first unfinished task into focus, unless the current task is of that room already.</summary>
    public void UpdateCurrentTaskBasedOnRoom()
    {
        if (currentOrderData is null)
            return;

        var active = GetActiveTaskData();
        if (currentTaskData is null || currentTaskData.roomName != currentRoomName)
        {
            OrderTaskData? found = null;
            if (active is { type: <= OrderTaskData.Type.PlasterWalls } && currentToolId != Tool.HANDS)
                found = FindFirstNotCompletedTask(currentToolId, 0, currentRoomName, null, excludeAddTasks: false);
            currentTaskData = found ?? FindFirstNotCompletedTask(OrderTaskData.Type.None, 0, currentRoomName)
                ?? active ?? FindFirstNotCompletedTask(OrderTaskData.Type.None, 0, null);
        }

        var now = GetActiveTaskData();
        if (now != active || now?.roomName == currentRoomName)
        {
            HighlightRows();
            if (!IsSnapping() && !HasAppropriateToolForTheTask(now))
                SetToolBasedOnOrderTaskData(now);
            UpdateTaskListButtonData();
            UpdateProductFromCurrentTaskContainer();
            EventManager.PublishIfHeard(new UpdateObjectOverlaysEvent());
        }

        if (now is not null && taskListButton.Owner.Active)
        {
            taskListButton.SetDescription(now.GetShortDescription(includeRoomName: now.roomName != currentRoomName));
            FitBarWidth();
        }
    }
}

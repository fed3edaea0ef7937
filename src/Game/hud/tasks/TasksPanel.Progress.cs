namespace FreshCoat.Game;

// How the house's work is counted: the order recounted from the house, each finished task credited once, and the floating line that
// tells of each change.
public sealed partial class TasksPanel
{
    const float COMPLETED_TEXT_SECONDS = 10;
    const float COMPLETED_TEXT_SCALE = 1.06f;
    const string FINISH_TASK_SOUND = "finish_task";

    static readonly Color COMPLETED_COLOR = new(1, 0.7f, 0, 1);
    static readonly Color GAIN_COLOR = new(1, 1, 1, 1);
    static readonly Color LOSS_COLOR = new(1, 0.25f, 0.25f, 1);

    /// <summary>Recounts the order's progress from the house, and tells of what changed.</summary>
    public void UpdateData()
    {
        if (currentOrderData is not { } order || profile is not { } player)
            return;
        if (isOrderHouse && (order.fileName.Length == 0 || !player.activeOrders.ContainsKey(order.fileName)))
            return;

        var (active, shown) = (GetActiveTaskData(), GetTaskDataShownOnButton());
        order.CalculateTasksProgressFromCurrentScenes();
        OrderTaskData? changed = null;
        for (var i = 0; i < order.tasks.Count && i < taskButtons.Count; i++)
        {
            var (task, row) = (order.tasks[i], taskButtons[i]);
            if (row.progress == task.progress)
                continue;

            ShowTaskProgressChangedInformation(task.GetProgressDescription(), row.progress, task.progress, task.GetMaxProgress());
            if (task.progress == task.GetMaxProgress())
                OnTaskCompleted(i, task);
            else if (changed is null || task == currentTaskData)
                changed = task;
            Analytics.LogEvent(Analytics.EventOrderProgress,
                new Analytics.EventParameter(Analytics.ParameterOrderName, task.type.ToString()),
                new Analytics.EventParameter(Analytics.ParameterOrderProgress, (double)task.progress / task.GetMaxProgress()));
            row.progress = task.progress;
        }

        // Trash picked up on the way does not pull the player off the vacuuming.
        if (changed is not null && !(changed.type == OrderTaskData.Type.TakeOutTrash && currentTaskData?.type == OrderTaskData.Type.Vacuum))
            currentTaskData = changed;

        CheckIfOrderCompleted();
        UpdateCurrentTaskBasedOnRaycastTarget();
        if (GetActiveTaskData() != active || GetTaskDataShownOnButton() != shown)
        {
            HighlightRows();
            if (!IsSnapping() && !HasAppropriateToolForTheTask(GetActiveTaskData()))
                SetToolBasedOnOrderTaskData(GetActiveTaskData());
            if (GetActiveTaskData() is not null)
                taskListButton.arrowIndicator?.Show(ARROW_LOOPS);
        }
        UpdateTaskListButtonData();
        UpdateProductFromCurrentTaskContainer();
        EventManager.PublishIfHeard(new UpdateObjectOverlaysEvent());
    }

    // Level progress is given once for each task of an order, however often it is undone and done again; an owned house gives it each time.
    void OnTaskCompleted(int index, OrderTaskData task)
    {
        if (profile is { } player)
        {
            if (activeOrder is { } record)
            {
                var lookup = CreditedTasks(record.tasksLookup, currentOrderData!.tasks.Count);
                if (lookup[index] == '0')
                {
                    player.AddLevelProgress(1);
                    lookup[index] = '1';
                }
                record.tasksLookup = new string(lookup);
            }
            else if (!isOrderHouse)
                player.AddLevelProgress(1);
        }

        if (GameManager.instance?.sfxPlayer is { } sfx && !sfx.IsPlaying(FINISH_TASK_SOUND))
            sfx.Play(FINISH_TASK_SOUND, loop: false);
        if (selectedTaskData == task)
            selectedTaskData = FindFirstNotCompletedTask(OrderTaskData.Type.None, index + 1, null);
        if (currentTaskData == task)
            currentTaskData = FindFirstNotCompletedTask(OrderTaskData.Type.None, 0, currentRoomName)
                ?? FindFirstNotCompletedTask(OrderTaskData.Type.None, 0, null);
    }

    /// <summary>One mark for each task; a record too short for the order starts again with none credited.</summary>
    public static char[] CreditedTasks(string? tasksLookup, int taskCount) =>
        tasksLookup is { } lookup && lookup.Length >= taskCount ? lookup.ToCharArray() : new string('0', taskCount).ToCharArray();

    /// <summary>A floating line such as "Take out trash: 3/6 +1", orange once the task is done.</summary>
    public static void ShowTaskProgressChangedInformation(string text, int baseProgress, int changedProgress, int maxProgress)
    {
        var (line, colour) = DescribeProgressChange(text, baseProgress, changedProgress, maxProgress);
        if (InformationDisplay.instance?.CreateOrderTaskProgressInformation(line, colour) is not { } shown)
            return;
        if (changedProgress == maxProgress)
        {
            shown.staticTime = COMPLETED_TEXT_SECONDS;
            shown.ScaleTo(COMPLETED_TEXT_SCALE);
        }
    }

    public static (string text, Color colour) DescribeProgressChange(string text, int baseProgress, int changedProgress, int maxProgress)
    {
        var difference = changedProgress - baseProgress;
        var sign = difference > 0 ? "+" : "";
        var colour = changedProgress == maxProgress ? COMPLETED_COLOR : difference > 0 ? GAIN_COLOR : LOSS_COLOR;
        return ($"{text}: {changedProgress}/{maxProgress} {sign}{difference}", colour);
    }

    /// <summary>Each task's progress weighed by its kind, as the rows show it.</summary>
    public static (int overall, int maximum) OverallProgress(OrderData order, IReadOnlyList<TaskButton> rows)
    {
        var (overall, maximum) = (0, 0);
        for (var i = 0; i < order.tasks.Count && i < rows.Count; i++)
        {
            var weight = order.tasks[i].GetProgressImpactMultiplier();
            overall += rows[i].progress * weight;
            maximum += rows[i].maxProgress * weight;
        }
        return (overall, maximum);
    }
}

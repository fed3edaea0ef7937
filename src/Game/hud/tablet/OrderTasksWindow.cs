/*
 * Shows one order's tasks in a virtual list, whose rows are built on request from the order last
 * passed in. Setting an order redraws the list at once, then a short routine moves the scroll
 * position and passes on the new row count. That count is worked out from the order at each call,
 * so nothing has to be kept in step.
 */
using System.Globalization;

namespace FreshCoat.Game;

/// <summary>The tasks of an order, each in full, and for a time-limited order a last row with the limit for the bonus.</summary>
public sealed class OrderTasksWindow : MobileWindow
{
    public const string ROW_TEMPLATE = "TaskElement";
    const float SCROLL_DELAY = 0.1f;

    public static readonly Color evenColor = new(1, 1, 1, 0.4f);
    public static readonly Color oddColor = new(0.8f, 0.8f, 0.8f, 0.25f);

    public required VirtualList tasksScrollView { get; init; }

    public OrderItem? orderItem { get; set; }

    public OrderTasksWindow OrderItem(OrderItem orderItemToSet)
    {
        orderItem = orderItemToSet;
        UpdateContents();
        return this;
    }

    public void UpdateContents()
    {
        tasksScrollView.Redraw();
        Routine.Start(ResetScrollRectPosition(), owner: Owner);
    }

    /// <summary>
    /// One row a task, and one more when there is a limit: 5 tasks with a limit of 600 give 6 rows,
    /// and the last, index 5, equals tasks.Count and so gets the limit's text.
    /// </summary>
    public int GetScrollViewItemsCount() => orderItem is null ? 0 : orderItem.tasks.Count + (orderItem.timeLimit > 0 ? 1 : 0);

    public SceneObject? OnGetOrderTaskItemByIndex(VirtualList list, int index)
    {
        if (orderItem is null || index < 0 || index >= GetScrollViewItemsCount())
            return null;

        var row = list.NewRow(ROW_TEMPLATE);
        row.Get<Image>()?.Color = index % 2 == 1 ? oddColor : evenColor;
        if (row.Children.Count > 0 && row.Children[0].Get<TextLabel>() is { } text)
            LocalizationUtils.SetText(text, index == orderItem.tasks.Count ? TimeLimitText(orderItem.timeLimit) : orderItem.tasks[index].GetDescription(includeRoomName: true));
        row.Active = true;
        return row;
    }

    static string TimeLimitText(int seconds)
    {
        var time = TimeLimitIndicator.FormatTimeLeft(seconds);
        return LocalizationUtils.GetTranslation("Finish order in {0} to get additional reward").Replace("{0}", StringUtils.FormatUsingOpenSansFont(time));
    }

    /// <summary>
    /// The count is read after the wait, so if another order is set meanwhile, the list is sized
    /// for that later one.
    /// </summary>
    public IEnumerator<Wait> ResetScrollRectPosition()
    {
        yield return Wait.Seconds(SCROLL_DELAY);
        tasksScrollView.NormalizedPosition = 1;
        tasksScrollView.SetCount(GetScrollViewItemsCount());
    }

    public void OnLocalizeEvent() => tasksScrollView.Redraw();

    protected override void OnStart()
    {
        base.OnStart();
        tasksScrollView.Initialize(GetScrollViewItemsCount(), OnGetOrderTaskItemByIndex);
        UntilDestroyed.OnLanguageChanged(OnLocalizeEvent);
    }
}

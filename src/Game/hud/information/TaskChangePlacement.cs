namespace FreshCoat.Game;

/// <summary>
/// Keeps a task's floating changes off the task list: they float at their place under the task bar, and while the list is open
/// under the bar they drop to below its end, so that its rows stay readable.
/// </summary>
public sealed class TaskChangePlacement : Component
{
    /// <summary>Between the list's end and the changes, in the canvas's units.</summary>
    const float GAP = 8;

    /// <summary>Less than this, in the canvas's units, is no move at all.</summary>
    const float SETTLED = 0.01f;

    /// <summary>The group that the changes float in.</summary>
    public required UiRect column { get; init; }

    Vector2 home;
    float drop;

    protected override void OnStart() => home = column.AnchoredPosition;

    protected override void OnLateUpdate()
    {
        var needed = 0f;
        if (TasksPanel.instance is { } panel && panel.listObject.IsActiveInScene)
        {
            var scale = column.Rect.Height > 0 ? column.ScreenRect.Height / column.Rect.Height : 1;
            var top = column.ScreenRect.Max.Y + drop * scale;
            var below = panel.taskListRect.ScreenRect.Min.Y - GAP * scale;
            needed = MathF.Max(0, (top - below) / scale);
        }
        if (MathF.Abs(needed - drop) < SETTLED)
            return;
        drop = needed;
        column.AnchoredPosition = home - new Vector2(0, drop);
    }
}

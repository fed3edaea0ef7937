using System.Runtime.InteropServices;

namespace FreshCoat.Game;

/// <summary>
/// Keeps the bar of messages and a task's floating changes off the task panel where it reaches in under them: they stand at their
/// places, and where the task bar, its buttons, the product label or the open list would meet them they drop to below it, so that
/// neither covers the other. A task's changes drop below a message too.
/// </summary>
public sealed class DropClearPlacement : Component
{
    /// <summary>What is kept clear.</summary>
    public enum Role
    {
        /// <summary>The bar of messages, at the width it opens to.</summary>
        Message,

        /// <summary>The column that a task's changes float in.</summary>
        TaskChange,
    }

    /// <summary>Between the task panel and what drops below it, in the canvas's units.</summary>
    const float GAP = 8;

    /// <summary>Less than this, in the canvas's units, is no move at all.</summary>
    const float SETTLED = 0.01f;

    /// <summary>What is moved down: the bar's group, or the column.</summary>
    public required UiRect moved { get; init; }

    public required Role role { get; init; }

    readonly List<Rect> obstacles = [];
    Vector2 home;
    float drop;

    protected override void OnStart() => home = moved.AnchoredPosition;

    protected override void OnLateUpdate()
    {
        var needed = 0f;
        if (TasksPanel.instance is { } panel && Box() is { } box)
        {
            var scale = moved.Rect.Height > 0 ? moved.ScreenRect.Height / moved.Rect.Height : 1;
            var atHome = box with { Y = box.Y + drop * scale };
            needed = DropClear.Below(atHome, Obstacles(panel), GAP * scale) / scale;
        }
        if (MathF.Abs(needed - drop) < SETTLED)
            return;
        drop = needed;
        moved.AnchoredPosition = home - new Vector2(0, drop);
    }

    Rect? Box() => role == Role.Message ? InformationPanel.instance?.shownArea : moved.ScreenRect;

    // What of the task panel shows: the bar with the key's badge at its corner and the buttons beside it, the product label under
    // it and the list that unfolds from it; for a task's changes, the bar of messages too.
    ReadOnlySpan<Rect> Obstacles(TasksPanel panel)
    {
        obstacles.Clear();
        foreach (var part in panel.parts)
        {
            if (part.Owner.IsActiveInScene)
                obstacles.Add(part.ScreenRect);
        }
        if (role == Role.TaskChange && InformationPanel.instance?.shownArea is { } message)
            obstacles.Add(message);
        return CollectionsMarshal.AsSpan(obstacles);
    }
}

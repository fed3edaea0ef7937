namespace FreshCoat.Game;

/// <summary>
/// Keeps the floating changes of money and Brickcoins beside the task panel and the message bar rather than on them. They drop in
/// under their amounts, and where the task bar, its buttons, its open list or a message reach in under them, their columns move
/// together past its far end along the reading, so that they still stack downwards, in the order of the amounts, on the house.
/// </summary>
public sealed class ChangeTextsPlacement : Component
{
    /// <summary>Between the task panel and the nearest column, in the canvas's units.</summary>
    const float GAP = 8;

    /// <summary>Less than this, in the canvas's units, is no move at all.</summary>
    const float SETTLED = 0.01f;

    /// <summary>The columns that the texts of each kind drop into, in the order of their amounts.</summary>
    public required IReadOnlyList<UiRect> columns { get; init; }

    Vector2[]? homes;
    UiRect[]? obstacles;
    (TasksPanel?, InformationPanel?) obstaclesOf;

    // How far each column stands from its home now, in its own offsets: where a column follows the reading of a language read from
    // the right, they count leftwards.
    float[]? offsets;

    protected override void OnStart()
    {
        homes = [.. columns.Select(column => column.AnchoredPosition)];
        offsets = new float[columns.Count];
    }

    protected override void OnLateUpdate()
    {
        if (homes is null || offsets is null)
            return;

        var shift = 0f;
        if (TasksPanel.instance is { } panel)
        {
            var along = Layout.IsMirrored ? -1 : 1;
            for (var i = 0; i < columns.Count; i++)
            {
                var scale = ScaleOf(columns[i]);
                var box = columns[i].ScreenRect;
                var home = box with { X = box.X - Along(columns[i]) * offsets[i] * scale };
                var needed = ShiftClearOf(home, Obstacles(panel, InformationPanel.instance), GAP * scale, along) / scale;
                if (MathF.Abs(needed) > MathF.Abs(shift))
                    shift = needed;
            }
        }
        for (var i = 0; i < columns.Count; i++)
        {
            var offset = Along(columns[i]) * shift;
            if (MathF.Abs(offset - offsets[i]) < SETTLED)
                continue;
            columns[i].AnchoredPosition = homes[i] + new Vector2(offset, 0);
            offsets[i] = offset;
        }
    }

    static float Along(UiRect column) => column.FollowsReading && Layout.IsMirrored ? -1 : 1;

    // How far along the screen a column must move to clear what is shown below its top: past the far end, along the reading, of
    // whatever reaches in under it, and past what it would then meet there. Always the same way, so that the task panel on the
    // side that reading starts from and a message in the middle never push it back and forth.
    static float ShiftClearOf(Rect column, UiRect[] obstacles, float gap, int along)
    {
        var shift = 0f;
        for (var pass = 0; pass <= obstacles.Length; pass++)
        {
            var at = new Rect(column.Min.X + shift, column.Min.Y, column.Width, column.Height);
            var step = 0f;
            foreach (var obstacle in obstacles)
            {
                if (!obstacle.Owner.IsActiveInScene)
                    continue;
                var box = obstacle.ScreenRect;
                var under = box.Min.Y < at.Max.Y && box.Max.X > at.Min.X - gap && box.Min.X < at.Max.X + gap;
                if (!under)
                    continue;
                var needed = along > 0 ? box.Max.X + gap - at.Min.X : box.Min.X - gap - at.Max.X;
                if (MathF.Abs(needed) > MathF.Abs(step))
                    step = needed;
            }
            if (step == 0)
                break;
            shift += step;
        }
        return shift;
    }

    // What of the task panel may reach in under them, and the bar of messages while it shows.
    UiRect[] Obstacles(TasksPanel panel, InformationPanel? messages)
    {
        if (obstacles is null || obstaclesOf != (panel, messages))
        {
            obstacles = messages is null ? panel.parts : [.. panel.parts, messages.panelRect];
            obstaclesOf = (panel, messages);
        }
        return obstacles;
    }

    static float ScaleOf(UiRect rect) => rect.Rect.Width > 0 ? rect.ScreenRect.Width / rect.Rect.Width : 1;
}

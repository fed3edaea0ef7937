namespace FreshCoat.Game;

/// <summary>
/// Keeps the tutorials' arrow at the task list under the ring of the task list button, which moves with the room's name and the
/// language, and below the product label that hangs under the bar, so that it never covers words; while the list is open, which
/// is what the arrow asks for, it steps aside, and while the bar is out of view or under the player screen it waits.
/// </summary>
public sealed class TaskListArrowPlacement : Component
{
    /// <summary>Between the lowest thing under the bar and the arrow's head, in the canvas's units.</summary>
    const float GAP = 6;

    /// <summary>What is shown or not; the arrow inside it shows and hides by itself.</summary>
    public required SceneObject shown { get; init; }

    UiRect place => Owner.Require<UiRect>();

    protected override void OnLateUpdate()
    {
        if (TasksPanel.instance is not { } panel || place.Parent is not { } parent)
            return;

        // The bar slides off its edge while something takes the view, such as a window's close-up, and the player screen covers it
        // where it stands, under this canvas; either way the arrow waits for it to show again.
        var ring = panel.taskListButton.overallProgressImage?.Owner.Get<UiRect>() ?? panel.taskListButton.Owner.Require<UiRect>();
        shown.Active = !panel.listObject.Active && OnScreen(panel.taskListButton.Owner.Require<UiRect>().ScreenRect)
            && PlayerScreen.instance is not { isOpen: true };
        var below = panel.tasksPanelRect.ScreenRect.Min.Y;
        if (panel.productFromCurrentTaskContainerRect.Owner.IsActiveInScene)
            below = MathF.Min(below, panel.productFromCurrentTaskContainerRect.ScreenRect.Min.Y);

        var box = place.ScreenRect;
        var scale = place.Rect.Height > 0 ? box.Height / place.Rect.Height : 1;
        var centre = new Vector2(ring.ScreenRect.Center.X, below - GAP * scale - box.Height / 2);
        Owner.LocalPosition = new Vector3(parent.ScreenToLocal(centre), Owner.LocalPosition.Z);
    }

    static bool OnScreen(Rect box) =>
        box.Min.X >= 0 && box.Min.Y >= 0 && box.Max.X <= Screen.Size.X && box.Max.Y <= Screen.Size.Y;
}

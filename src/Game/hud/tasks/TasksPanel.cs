namespace FreshCoat.Game;

// TODO: the list of tasks.
public sealed partial class TasksPanel : Component
{
    public static TasksPanel? instance { get => field.IfExists(); private set; }

    /// <summary>The loaded house is an order from the catalogue.</summary>
    public bool isOrderHouse { get; internal set; }

    /// <summary>The unfolded list of tasks.</summary>
    public SceneObject? listObject { get; init; }

    // TODO: the task that the player picked, else the current task of the order.
    public OrderTaskData? GetCurrentTaskData() => null;

    // TODO: unfold and fold the list.
    public void ToggleList() { }

    // TODO: fold the list.
    public void Close() { }

    // TODO: list the chores of an owned house again.
    public void RebuildGenericTasks() { }

    // TODO: rebuild the task rows.
    public void RefreshTaskButtons() { }

    // TODO: show the overall progress on the button.
    public void UpdateTaskListButtonData() { }

    // TODO: name the current task's product.
    public void UpdateProductFromCurrentTaskContainer() { }

    protected override void OnCreate() => instance ??= this;
}

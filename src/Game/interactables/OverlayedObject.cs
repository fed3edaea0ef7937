namespace FreshCoat.Game;

/// <summary>
/// Decides whether its object is highlighted for the task in focus, and tells the overlay renderer. It stands on the objects that
/// a task names, and on the garbage, dirt and dry plants that a tool at its top level shows.
/// </summary>
public sealed partial class OverlayedObject : Component
{
    const float FIRST_UPDATE_DELAY = 0.02f;
    const float MESSAGE_UPDATE_DELAY = 0.01f;
    const float RETRY_DELAY = 0.02f;

    /// <summary>The materials whose overlay switch is toggled.</summary>
    [field: NotCopied]
    public List<Material> objectMaterials { get; } = new(10);

    /// <summary>The object is highlighted now, and is drawn even where culling would hide it.</summary>
    public bool isActive { get; private set; }

    /// <summary>Whether <see cref="objectMaterials"/> has been collected.</summary>
    public bool initialized { get; private set; }

    /// <summary>Whether the last solve of the occlusion solver found the object visible.</summary>
    public bool isVisible { get; set; }

    public bool IsActive() => isActive;

    public void SetVisible(bool state) => isVisible = state;

    /// <summary>Decides the highlight for the task in focus now, and queues the change if there is one.</summary>
    public void UpdateData()
    {
        if (!this.Exists())
            return;

        if (FullScreenOverlayRenderer.instance is not { } overlays)
        {
            Tween.DelayAction(Owner, RETRY_DELAY, UpdateData);
            return;
        }
        if (TasksPanel.instance is not { } panel || PlayerHead.instance is null)
            return;

        // What the task list button names glows too: aimed at, a thing of another task than the one in focus is
        // announced as one of the "highlighted items", and may be set and done before its own task ever comes into focus.
        var finished = IsOrderFinished(panel);
        var state = IsHighlightedFor(Owner, panel.GetCurrentTaskData(), finished)
            || IsHighlightedFor(Owner, panel.GetTaskDataShownOnButton(), finished);
        if (state == isActive)
            return;

        overlays.QueueOverlayChange(this, state);
        SetActive(state);
    }

    /// <summary>
    /// Stores the state. Under culling a highlighted object is drawn wherever it is, because the highlight shows it through walls;
    /// once the highlight goes, it is hidden again if the solver's word on it was that it cannot be seen.
    /// </summary>
    public void SetActive(bool state)
    {
        var wasActive = isActive;
        isActive = state;
        if (MainCamera.GetOCSolver() is null)
            return;

        var root = NativeCPURasterisationBasedPortalSolver.GetTopParentFurniture(Owner)?.Owner ?? Owner;
        var renderers = root.GetAllInChildren<Renderer>(includeInactive: true);
        if (state)
        {
            // The solver tells only of changes, so its word so far is what it left the renderers at.
            if (!wasActive)
                isVisible = renderers.Exists(renderer => !renderer.ForcedOff);
            renderers.ForEach(renderer => renderer.ForcedOff = false);
        }
        else if (!isVisible)
        {
            renderers.ForEach(renderer => renderer.ForcedOff = true);
        }
    }

    /// <summary>Whether the object is to be highlighted while the task is in focus.</summary>
    public static bool IsHighlightedFor(SceneObject obj, OrderTaskData? task, bool isOrderFinished)
    {
        if (task is null)
            return false;

        if (IsToolOverlayedObject(obj))
            return NeedsOverlayBasedOnToolLevel(obj, checkForSelectedTool: false) && IsToolTargetOf(obj, task);

        return !isOrderFinished
            && task is not BuyDoorsTaskData
            && task.type != OrderTaskData.Type.BuildWalls
            && task.ContainsObject(obj, excludeFinished: true)
            && task is not FurnishTaskData { action: FurnishTaskData.Action.Add };
    }

    protected override void OnEnable()
    {
        WhileEnabled.OnEvent<UpdateObjectOverlaysEvent>(OnUpdateObjectOverlays);
        Tween.DelayAction(Owner, FIRST_UPDATE_DELAY, UpdateData);
    }

    protected override void OnDisable()
    {
        if (!isActive)
            return;

        FullScreenOverlayRenderer.instance?.QueueOverlayChange(this, false);
        SetActive(false);
    }

    // Disabling ran first and may have queued the hiding; a component that is gone must not be waited for.
    protected override void OnDestroy()
    {
        FullScreenOverlayRenderer.instance?.DequeueOverlay(this);
        if (isActive)
            SetActive(false);
    }

    void OnUpdateObjectOverlays(UpdateObjectOverlaysEvent message) => Tween.DelayAction(Owner, MESSAGE_UPDATE_DELAY, UpdateData);

    // The task list's own figure, so that the highlight goes when the list shows the order as done.
    static bool IsOrderFinished(TasksPanel panel) => panel.taskListButton.overallProgress == panel.taskListButton.maxOverallProgress;

    static bool IsToolTargetOf(SceneObject obj, OrderTaskData task) => task.type switch
    {
        OrderTaskData.Type.TakeOutTrash => obj.Layer == PhysicsMasks.Garbage && !IsPartOfVacuumableGroup(obj) && IsInTaskRoom(obj, task.roomIndex),
        OrderTaskData.Type.Clean => obj.Layer == PhysicsMasks.Dirt && IsInTaskRoom(obj, task.roomIndex),
        OrderTaskData.Type.Vacuum => obj.Layer == PhysicsMasks.Garbage && obj.Tag == ObjectTags.VACUUMABLE && IsInTaskRoom(obj, task.roomIndex),
        OrderTaskData.Type.WaterPlants => obj.Tag == ObjectTags.PLANT && IsInTaskRoom(obj, task.roomIndex),
        _ => false,
    };

    /// <summary>Task rooms count from 1; behind an outdoor area the outdoors is 1 and the rooms follow from 2.</summary>
    static bool IsInTaskRoom(SceneObject obj, int roomIndex)
    {
        if (House.instance?.outdoors is not null && roomIndex == 1)
            return RoomBounding.FindObjectOutdoorsObject(obj) is not null;

        return RoomBounding.FindObjectsRoom(obj)?.Get<RoomBounding>() is { } room && OrdersStorage.RoomNumberOf(room) == roomIndex;
    }
}

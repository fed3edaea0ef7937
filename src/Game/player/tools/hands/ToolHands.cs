namespace FreshCoat.Game;

/// <summary>
/// The bare hands: they pick up catalogue objects, doors and windows and carry them to a new place, place what the shop sells,
/// throw garbage away and open curtains. Every frame a carried item comes first; otherwise the hands look for something to act on.
/// </summary>
public sealed partial class ToolHands : ToolBase
{
    const float HANDS_RANGE = 3.5f;
    const float STEP = 0.01f;
    const float SNAP_DISTANCE = 3.6f;
    public const string TEXT_REVERT_PLACE_IS_BUSY = "Revert place is busy";
    public const string TEXT_SELECTED_PLACE_IS_BUSY = "Selected place is busy";
    public const string TEXT_BLOCKED_BY_ITEM = "It's blocked by another item";

    /// <summary>What the hands act on: what the ray met, or for a blind its window and for a part of a free door the door.</summary>
    public SceneObject? raycastTarget { get; private set; }

    /// <summary>The blind of the aimed window, when the ray met the blind.</summary>
    public SceneObject? windowBlindTarget { get; private set; }

    /// <summary>The piece of furniture that the target belongs to.</summary>
    public Furniture? raycastTargetFurnitureScript { get; private set; }

    SceneObject? furnitureHangedOnDoor;

    public Snapper objectSnapper { get; } = new(STEP, STEP, STEP, SNAP_DISTANCE);

    public DoorSnapper doorSnapper { get; } = new();

    public WindowSnapper windowSnapper { get; } = new();

    float snappingRotateTimer;

    // Picking up a piece with a tap, then carrying it until a tap places it: the tap's state, and whether a catalogue object is held.
    ActionState objectSnappingState;
    bool isCarryingObject;
    float objectSnappingLoadingProgress;

    bool isPickingUp => objectSnappingState == ActionState.Acting && !isCarryingObject;

    // Throwing away garbage, begun with a tap.
    ActionState garbageDisposingState;
    float garbageDisposingProgress;
    ActionState windowCleaningState;
    ActionState curtainsInteractionState;
    bool updateButtons;
    bool isLoadingFurnitureSnapping;

    // What the hands have to say this frame, on top of what the base step says.
    string? handsPrimaryText;
    ActionIndicator.InfoType handsPrimaryType = ActionIndicator.InfoType.Information;
    string? handsSecondaryText;

    protected override void OnCreate() => range = HANDS_RANGE;

    protected override void OnStart()
    {
        UntilDestroyed.OnPlacement(
            OnSnappingStart, OnSnappingEnd, OnDoorSnappingStart, OnDoorSnappingEnd, OnWindowSnappingStart, OnWindowSnappingEnd);
    }

    public void OnSnappingStart(SnappingStartEvent message) => updateButtons = true;

    public void OnSnappingEnd(SnappingEndEvent message) => updateButtons = true;

    public void OnDoorSnappingStart(DoorSnappingStartEvent message) => updateButtons = true;

    public void OnDoorSnappingEnd(DoorSnappingEndEvent message) => updateButtons = true;

    public void OnWindowSnappingStart(WindowSnappingStartEvent message) => updateButtons = true;

    public void OnWindowSnappingEnd(WindowSnappingEndEvent message) => updateButtons = true;

    /// <summary>Has the house screen's buttons for the aimed object worked out again, as after a blind goes up or down.</summary>
    public void RefreshButtons() => updateButtons = true;

    public Snapper GetObjectSnapper() => objectSnapper;

    public DoorSnapper GetDoorSnapper() => doorSnapper;

    public WindowSnapper GetWindowSnapper() => windowSnapper;

    public bool IsSnapping() => objectSnapper.IsSnapping() || doorSnapper.IsSnapping() || windowSnapper.IsSnapping();

    public override bool ResetTool()
    {
        if (!TryResetActionState())
            return false;

        ForgetLastPurchase();
        ResetBaseActionState();
        return true;
    }

    public override void UpdateTool()
    {
        base.UpdateTool();
        (handsPrimaryText, handsSecondaryText, handsPrimaryType) = (null, null, ActionIndicator.InfoType.Information);
        if (HandleDoorSnapping() || HandleWindowSnapping() || HandleObjectSnapping())
            return;

        var head = playerHead?.Owner ?? Owner;
        if (Physics.Raycast(head.Position, head.Forward, range, PhysicsMasks.RaycastToolHands, out var first, Triggers.Ignore)
            && FirstDrawnHit(TrashWithin(first, head), head, out var hit))
        {
            var blindBefore = windowBlindTarget;
            var target = FindRaycastTarget(hit);
            if (target != raycastTarget || windowBlindTarget != blindBefore)
            {
                var blind = windowBlindTarget;
                TryResetActionState();
                windowBlindTarget = blind;
                raycastTarget = target;
                raycastTargetFurnitureScript = target?.GetInParents<Furniture>();
            }
            Dispatch();
        }
        else if (raycastTarget is not null && raycastTarget != baseTarget)
        {
            TryResetActionState();
            raycastTarget = baseTarget;
        }
    }

    void Dispatch()
    {
        if (raycastTarget is not { } target)
            return;

        switch (target.Layer)
        {
            case PhysicsMasks.Windows:
                HandleCleaningWindows(windowBlindTarget?.Get<WindowBlind>() is not { } blind || blind.opened);
                break;
            case var _ when target.Tag == ObjectTags.CURTAINS:
                HandleCurtains();
                break;
            case var _ when target.GetInParents<EnergyBox>() is { } box:
                HandleEnergyBox(box);
                break;
            case PhysicsMasks.Furniture or PhysicsMasks.Radiators or PhysicsMasks.RadiatorPlacements or PhysicsMasks.Carpets
                or PhysicsMasks.PaintBuckets or PhysicsMasks.PlasterBuckets:
                HandlePickingUp(target);
                break;
            case PhysicsMasks.Garbage when target.GetInParents<VacuumableObjectsGroup>() is null:
                HandleDisposingGarbage();
                break;
        }
    }


    /// <summary>Cancels whatever the hands hold or do. False when the carried item cannot go back to where it came from.</summary>
    public bool TryResetActionState()
    {
        if (objectSnapper.IsSnapping())
        {
            if (objectSnapper.TestGhostCollision(playerHead?.Owner.Parent ?? Owner) || !objectSnapper.ReleaseObject(true, null))
                return RefuseRevert();
            ForgetLastPurchase();
        }
        if (doorSnapper.IsSnapping())
        {
            if (!doorSnapper.TestRevertPosition())
                return RefuseRevert();
            // A door that cannot go back stays in the hands rather than hanging in mid-air.
            if (!doorSnapper.ReleaseObject(true))
                return RefuseRevert();
            doorSnapper.Reset();
            ForgetLastPurchase();
        }
        if (windowSnapper.IsSnapping())
            windowSnapper.ReleaseObject(true);

        LoadingIndicator.instance?.Hide();
        ActionIndicator.instance?.Clear();
        HideActionButtons();
        updateButtons = true;
        (raycastTarget, windowBlindTarget, furnitureHangedOnDoor, isLoadingFurnitureSnapping) = (null, null, null, false);
        (objectSnappingState, isCarryingObject, objectSnappingLoadingProgress) = (ActionState.Idle, false, 0);
        (garbageDisposingState, garbageDisposingProgress) = (ActionState.Idle, 0);
        (windowCleaningState, curtainsInteractionState, energyBoxInteractionState) = (ActionState.Idle, ActionState.Idle, ActionState.Idle);
        return true;
    }

    bool RefuseRevert()
    {
        ShowWarning(TEXT_REVERT_PLACE_IS_BUSY);
        return false;
    }

    void ForgetLastPurchase()
    {
        playerHead?.ForgetLastPurchase();
    }

    /// <summary>Cancels what any of the three snappers holds. True when the object snapper is free afterwards.</summary>
    public bool CancelCurrentSnapping()
    {
        if (IsSnapping())
            TryResetActionState();
        return !objectSnapper.IsSnapping() && !doorSnapper.IsSnapping() && !windowSnapper.IsSnapping();
    }

    static void CountHouseChange()
    {
        if (GameManager.playerData is { } data)
            data.actions.houseCounter++;
    }
}

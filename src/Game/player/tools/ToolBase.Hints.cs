namespace FreshCoat.Game;

// The hint that another tool is the one for what is in view: the mop for dirt, the vacuum cleaner for small rubbish, the plastering
// trowel for cracks, the roller for paint, the hands for doors, windows, fittings, curtains and rubbish.
public abstract partial class ToolBase
{
    const string HANDS_NAME = "Hands";
    const string PLASTERING_TROWEL_NAME = "Plastering trowel";
    const string MOP_NAME = "Mop";
    const string VACUUM_CLEANER_NAME = "Vacuum cleaner";
    const string WINDOW_TOP = "wall_window_top";
    const float CURTAINS_REACH = 0.5f;

    /// <summary>Dirt must face the player this much to be the mop's.</summary>
    const float FACING_DIRT = -0.1f;

    static readonly int[] NOT_EMPTY_CURTAINS =
        [PhysicsMasks.Furniture, PhysicsMasks.Carpets, PhysicsMasks.PaintBuckets, PhysicsMasks.PlasterBuckets, PhysicsMasks.Garbage];
    const string ROLLER_NAME = "Roller";

    static readonly string[] FITTING_TAGS = [ObjectTags.ENERGY_SOCKET_SLOT, ObjectTags.ENERGY_SOCKET, ObjectTags.LIGHT_SWITCH, ObjectTags.VENT];
    static readonly string[] LIGHTING_TAGS = [ObjectTags.CEILING_LIGHT, ObjectTags.WALL_LIGHT];

    /// <summary>Sets the hint that another tool would handle what is in view, while the indicator has nothing else to say.</summary>
    public void PrepareAdditionalActionIndicatorTexts()
    {
        if (actionIndicator?.HasPrimaryText() == true)
            return;

        var head = playerHead?.Owner ?? Owner;
        if (!Physics.Raycast(head.Position, head.Forward, range, PhysicsMasks.InteractableObjectsMask, out var hit) || hit.Owner == currentInteractableObject)
            return;

        currentInteractableObject = hit.Owner;
        ResetActionIndicator();
        if (this is not ToolMop)
            HintDirt(head);
        if (additionalInformationText is null && this is not ToolVacuumCleaner)
            HintRubbish(head);
        if (additionalInformationText is null && this is not ToolPlasteringTrowel)
            HintPlaster(head);
        if (additionalInformationText is null && this is not ToolRoller)
            HintPaint(head);
        if (additionalInformationText is null && this is not ToolHands)
            HintHands(head);
    }

    void Hint(string key, string toolName) =>
        (additionalInformationText, additionalReplaceText, additionalInformationType) = (key, toolName, ActionIndicator.InfoType.Tool);

    /// <summary>The primary hint as information: what a tap would do.</summary>
    protected void Inform(string key) => actionIndicator?.SetPrimaryText(key, ActionIndicator.InfoType.Information);

    /// <summary>The primary hint as a warning: why a tap would do nothing.</summary>
    protected void Warn(string key) => actionIndicator?.SetPrimaryText(key, ActionIndicator.InfoType.Warning);

    protected static bool OrderAllows(OrderTaskData.Type task) => GameManager.orderHandler?.CanPerformTask(task, null) != false;

    // Dirt on what is in view, or on the furniture in view as long as it faces the player.
    void HintDirt(SceneObject head)
    {
        if (!Physics.Raycast(head.Position, head.Forward, range, PhysicsMasks.RaycastToolMop, out var hit) || !OrderAllows(OrderTaskData.Type.Clean))
            return;

        if (hasDirtOnDoor || hit.Owner.Layer == PhysicsMasks.Dirt)
        {
            Hint(ActionIndicator.TEXT_CHOOSE_MOP_TO_CLEAN_SURFACES, MOP_NAME);
            return;
        }
        if (hit.Owner.Layer != PhysicsMasks.Furniture)
            return;

        foreach (var dirt in PhysicsExt.RaycastAll(head.Position, head.Forward, range, PhysicsMasks.RaycastToolMop))
        {
            if (dirt.Owner.Layer == PhysicsMasks.Dirt && (isBaseTargetEmptyCurtains || dirt.Owner.Parent == hit.Owner)
                && Vector3.Dot(head.Forward, dirt.Owner.Forward) <= FACING_DIRT)
            {
                Hint(ActionIndicator.TEXT_CHOOSE_MOP_TO_CLEAN_SURFACES, MOP_NAME);
                return;
            }
        }
    }

    // Small rubbish in a heap is the vacuum cleaner's; other tools than the hands and the scanner also hint at a loose piece.
    void HintRubbish(SceneObject head)
    {
        if (Physics.Raycast(head.Position, head.Forward, range, PhysicsMasks.RaycastToolVacuumCleaner, out var hit)
            && OrderAllows(OrderTaskData.Type.Vacuum) && ToolVacuumCleaner.CanBeVacuumed(hit.Owner)
            && (hit.Owner.GetInParents<VacuumableObjectsGroup>() is not null || this is not (ToolScanner or ToolHands)))
            Hint(ActionIndicator.TEXT_CHOOSE_VACUUM_CLEANER_TO_VACUUM_THIS, VACUUM_CLEANER_NAME);
    }

    void HintPlaster(SceneObject head)
    {
        if (!Physics.Raycast(head.Position, head.Forward, range, PhysicsMasks.ToolPlasteringTrowelMasks, out var hit))
            return;

        // Empty curtains hide nothing: what counts is what lies behind them.
        const int BEHIND = PhysicsMasks.ToolPlasteringTrowelMasks & ~PhysicsMasks.FurnitureMask;
        if (isBaseTargetEmptyCurtains && Physics.Raycast(head.Position, head.Forward, range, BEHIND, out var behind))
            hit = behind;

        if (hit.Owner.Layer == PhysicsMasks.Cracks)
            Hint(ActionIndicator.TEXT_CHOOSE_PLASTERING_TROWEL_TO_PLASTER_WALLS, PLASTERING_TROWEL_NAME);
        else if (hit.Owner.Layer == PhysicsMasks.PlasterBuckets)
            Hint(ActionIndicator.TEXT_CHOOSE_PLASTERING_TROWEL_TO_GET_PLASTER, PLASTERING_TROWEL_NAME);
    }

    void HintPaint(SceneObject head)
    {
        if (Physics.Raycast(head.Position, head.Forward, range, PhysicsMasks.ToolRollerLayersMask, out var hit) && hit.Owner.Layer == PhysicsMasks.PaintBuckets)
            Hint(ActionIndicator.TEXT_CHOOSE_ROLLER_TO_GET_PAINT, ROLLER_NAME);
    }

    // The later tests replace what an earlier one found; some end the search at once.
    void HintHands(SceneObject head)
    {
        if (!Physics.Raycast(head.Position, head.Forward, range, PhysicsMasks.RaycastToolHands, out var aimed, Triggers.Ignore))
            return;

        var subject = aimed.Owner;
        const int PAST_BOUNDINGS = PhysicsMasks.RaycastToolHands & ~PhysicsMasks.DoorBoundingsMask;
        if (Physics.Raycast(head.Position, head.Forward, range, PAST_BOUNDINGS, out var inner, Triggers.Ignore)
            && inner.Owner.GetInParents<Door>() is { } innerDoor)
        {
            selectedDoor = innerDoor;
            subject = innerDoor.Owner;
            if (IsOpenable(innerDoor) && inner.Owner.IsWithin(innerDoor.Owner) && inner.Owner.Layer == PhysicsMasks.Furniture && !IsBlockingDoor(inner.Owner))
            {
                Hint(ActionIndicator.TEXT_CHOOSE_HANDS_TO_MOVE_ITEMS, HANDS_NAME);
                return;
            }
        }

        if (subject.Layer is PhysicsMasks.DoorBoundings or PhysicsMasks.DoorFrames or PhysicsMasks.Doors)
        {
            var door = selectedDoor ?? (subject.Get<DoorBounding>() is { } bounding ? bounding.Owner.GetInChildren<Door>() : subject.GetInParents<Door>());
            if (door.Exists() && !door.IsBlocked())
            {
                Hint(ActionIndicator.TEXT_CHOOSE_HANDS_TO_CHANGE_DOORS, HANDS_NAME);
                return;
            }
        }

        if (subject.Tag == ObjectTags.ENERGY_BOX)
            Hint(ActionIndicator.TEXT_CHOOSE_HANDS_TO_CHANGE_FUSES, HANDS_NAME);
        else if (subject.Tag == ObjectTags.FIREPLACE)
            Hint(ActionIndicator.TEXT_CHOOSE_HANDS_TO_CHANGE_FIREPLACES, HANDS_NAME);

        if (subject.Layer == PhysicsMasks.Windows || Window.HasWindowTag(subject) || Window.HasWindowBlindTag(subject))
        {
            if (NeedsCleaning(subject))
            {
                Hint(ActionIndicator.TEXT_CHOOSE_HANDS_TO_CLEAN_THE_WINDOW, HANDS_NAME);
                return;
            }
            Hint(ActionIndicator.TEXT_CHOOSE_HANDS_TO_CHANGE_WINDOWS, HANDS_NAME);
        }
        else if (subject.Layer == PhysicsMasks.RadiatorPlacements && ToolHands.FindChildRadiator(subject) is null)
        {
            Hint(ActionIndicator.TEXT_CHOOSE_HANDS_TO_CHANGE_FITTINGS, HANDS_NAME);
            return;
        }

        if (Array.IndexOf(FITTING_TAGS, subject.Tag) >= 0)
            Hint(ActionIndicator.TEXT_CHOOSE_HANDS_TO_CHANGE_FITTINGS, HANDS_NAME);
        else if (Array.IndexOf(LIGHTING_TAGS, subject.Tag) >= 0)
            Hint(ActionIndicator.TEXT_CHOOSE_HANDS_TO_CHANGE_LIGHTING, HANDS_NAME);
        else if (HintCurtains(head, subject))
            return;

        var isVacuumable = subject.Tag == ObjectTags.VACUUMABLE && subject.GetInParents<VacuumableObjectsGroup>() is not null;
        if (subject.Layer == PhysicsMasks.Garbage && !isVacuumable && this is not ToolScanner && !(this is ToolVacuumCleaner && subject.Tag == ObjectTags.VACUUMABLE))
            Hint(ActionIndicator.TEXT_CHOOSE_HANDS_TO_TAKE_OUT_TRASH, HANDS_NAME);
    }

    // Empty curtains are there to be filled, unless something stands in front; curtains, or a window top with curtains near, also.
    bool HintCurtains(SceneObject head, SceneObject subject)
    {
        if (isBaseTargetEmptyCurtains)
        {
            var blocked = false;
            foreach (var hit in PhysicsExt.RaycastAll(head.Position, head.Forward, range, PhysicsMasks.RaycastToolHands))
                blocked |= Array.IndexOf(NOT_EMPTY_CURTAINS, hit.Owner.Layer) >= 0;
            if (!blocked)
            {
                Hint(ActionIndicator.TEXT_CHOOSE_HANDS_TO_CHANGE_CURTAINS, HANDS_NAME);
                return true;
            }
        }

        var isWindowTop = subject.Layer == PhysicsMasks.BuildingBlocks && subject.Name.Contains(WINDOW_TOP, StringComparison.Ordinal);
        if (subject.Tag != ObjectTags.CURTAINS && !isWindowTop)
            return false;

        var centre = subject.Get<Renderer>()?.Bounds.Center ?? subject.Position;
        if (subject.Tag == ObjectTags.CURTAINS || ToolHands.FindClosestCurtains(centre, CURTAINS_REACH) is not null)
            Hint(ActionIndicator.TEXT_CHOOSE_HANDS_TO_CHANGE_CURTAINS, HANDS_NAME);
        return true;
    }

    static bool IsOpenable(Door door) => door.type is Door.Type.Interior or Door.Type.DoubleInterior || House.instance?.outdoors is not null;

    // A blind speaks for the windows under its parent; a pane for the window at the top of its chain on the windows' layer.
    static bool NeedsCleaning(SceneObject subject)
    {
        const float CLEAN = 1;
        if (Window.HasWindowBlindTag(subject))
            return subject.Parent?.GetAllInChildren<Window>().Any(window => window.cleanness < CLEAN) == true;

        var top = subject;
        while (top.Parent is { Layer: PhysicsMasks.Windows } parent)
            top = parent;
        return top.GetInParents<Window>() is { cleanness: < CLEAN } || top.Get<Window>() is { cleanness: < CLEAN };
    }
}

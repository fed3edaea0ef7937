namespace FreshCoat.Game;

// The base step that every tool runs first: the view ray, and the doors, garage doors and windows that open on a tap.
public abstract partial class ToolBase
{
    const string TEXT_BACK_TO_OFFICE = "Are you sure you want to go back to the office?";
    const string BLOCKED_SOUND = "furniture_blocked";
    const float ROOM_LABEL_REACH = 5;

    /// <summary>What the base ray hit.</summary>
    [field: NotCopied]
    public SceneObject? baseCurrentRaycastTarget { get; private set; }

    /// <summary>What the base step acts on: curtains, a door, a garage door or a window.</summary>
    [field: NotCopied]
    public SceneObject? baseTarget { get; protected set; }

    public float baseTargetDistance { get; private set; } = DEFAULT_RANGE;

    public Vector3 baseTargetHitPoint { get; private set; }

    /// <summary>The ray met curtains that cannot be sold: an empty place for curtains.</summary>
    public bool isBaseTargetEmptyCurtains { get; private set; }

    public bool hasDirtOnDoor { get; private set; }

    /// <summary>What the move button shows the picture of, when it is not the aimed object itself.</summary>
    [field: NotCopied]
    public SceneObject? objectForButtonImage { get; protected set; }

    [field: NotCopied]
    public SceneObject? currentInteractableObject { get; protected set; }

    [field: NotCopied]
    public Door? selectedDoor { get; protected set; }

    [field: NotCopied]
    public GarageDoor? selectedGarageDoor { get; private set; }

    [field: NotCopied]
    public Window? selectedWindow { get; private set; }

    /// <summary>The door acts in the step after the tap.</summary>
    public ActionState openingDoorState => openingState;

    ActionState openingState;

    /// <summary>The target is a door that is free to swing.</summary>
    public bool baseShowDoorButtonImage { get; private set; }

    /// <summary>The hint that another tool would handle what is in view: a text key, the tool's name for it, and its kind.</summary>
    public string? additionalInformationText { get; protected set; }

    public string? additionalReplaceText { get; protected set; }

    public ActionIndicator.InfoType additionalInformationType { get; protected set; }

    /// <summary>The door part whose room is named, and the bounding that the name sits over.</summary>
    [field: NotCopied]
    public SceneObject? currentRoomDisplayTarget { get; private set; }

    [field: NotCopied]
    public Collider? doorBoundingCollider { get; private set; }

    public void ResetBaseActionState()
    {
        (baseCurrentRaycastTarget, baseTarget, selectedDoor, objectForButtonImage, currentInteractableObject) = (null, null, null, null, null);
        baseTargetDistance = range;
        baseTargetHitPoint = Vector3.Zero;
        (isBaseTargetEmptyCurtains, hasDirtOnDoor, baseShowDoorButtonImage) = (false, false, false);
        loadingIndicator?.Hide();
        ResetActionIndicator();
    }

    public void ResetActionIndicator()
    {
        actionIndicator?.Clear();
        (additionalInformationText, additionalReplaceText, additionalInformationType) = (null, null, ActionIndicator.InfoType.None);
    }

    /// <summary>An upright object that is not a door leans into the doorway when its rotation tips it by a degree or more.</summary>
    public static bool IsBlockingDoor(SceneObject? obj)
    {
        if (obj is null || obj.Layer == PhysicsMasks.Doors)
            return false;

        var angles = obj.Angles;
        return Normalised(angles.X) >= 1 || Normalised(angles.Z) >= 1;

        static float Normalised(float degrees) => degrees - MathF.Floor(degrees / 360) * 360;
    }

    public static bool IsChildOfDoor(SceneObject? obj) => obj?.Parent is { Layer: PhysicsMasks.Doors };

    void UpdateBase()
    {
        InitBaseObjects();
        AddLook(playerInput?.LookInput() ?? Vector2.Zero);
        var head = playerHead?.Owner ?? Owner;
        if (!Physics.Raycast(head.Position, head.Forward, range, PhysicsMasks.RaycastSensitiveLayersMask | PhysicsMasks.DirtMask, out var hit))
        {
            if (baseCurrentRaycastTarget is not null)
                ResetBaseActionState();
            baseTargetDistance = range;
            FinishBase();
            return;
        }

        hit = SeeThroughEmptyCurtains(head, hit);
        if (baseCurrentRaycastTarget != hit.Owner)
            Retarget(head, hit);

        (baseTargetDistance, baseTargetHitPoint) = (hit.Distance, hit.Point);
        if (baseTarget is { Layer: PhysicsMasks.Doors } && !IsBlockingDoor(baseCurrentRaycastTarget))
            UpdateDoor();
        else if (baseTarget is { Layer: PhysicsMasks.Windows })
            UpdateWindow();
        FinishBase();
    }

    void FinishBase()
    {
        PrepareAdditionalActionIndicatorTexts();
        UpdateRoomNameBehindDoorDisplay();
        AnimateToolBasedOnDistance(baseTargetDistance);
    }

    // Empty curtains hang in front of the window they wait for, and the ray goes on to what is behind them.
    RayHit SeeThroughEmptyCurtains(SceneObject head, RayHit hit)
    {
        if (hit.Owner.Tag != ObjectTags.CURTAINS)
            return hit;

        baseTarget = hit.Owner;
        isBaseTargetEmptyCurtains = hit.Owner.GetInParents<Furniture>()?.data is { } data && !data.sellable;
        const int BEHIND = PhysicsMasks.DirtMask | (PhysicsMasks.RaycastSensitiveLayersMask & ~PhysicsMasks.FurnitureMask);
        if (!isBaseTargetEmptyCurtains || !Physics.Raycast(head.Position, head.Forward, range, BEHIND, out var behind))
            return hit;

        baseCurrentRaycastTarget = behind.Owner;
        return behind;
    }

    void Retarget(SceneObject head, RayHit hit)
    {
        ResetBaseActionState();
        var target = hit.Owner;
        baseCurrentRaycastTarget = target;
        if (baseTarget is not null && !isBaseTargetEmptyCurtains)
            return;

        if (target.GetInParents<DoorBounding>() is { } bounding && (selectedDoor = bounding.Owner.GetInChildren<Door>()) is { } door)
        {
            if (target.Layer == PhysicsMasks.Doors || target.Parent?.Layer == PhysicsMasks.Doors)
                baseTarget = door.Owner;
            if (!door.IsBlocked())
                (baseShowDoorButtonImage, objectForButtonImage) = (true, bounding.Owner);
        }
        if ((selectedGarageDoor = target.GetInParents<GarageDoor>()) is { } garage)
            baseTarget = garage.Owner;
        if ((selectedWindow = target.GetInParents<Window>()) is { } window)
            baseTarget = window.Owner;

        foreach (var dirt in PhysicsExt.RaycastAll(head.Position, head.Forward, range, PhysicsMasks.RaycastToolMop))
        {
            if (dirt.Owner.Layer != PhysicsMasks.Dirt || dirt.Distance > hit.Distance)
                continue;

            hasDirtOnDoor = true;
            if (this is ToolMop)
                baseTarget = null;
            break;
        }
    }

    void UpdateDoor()
    {
        if (selectedDoor is { } door)
            UpdateHingedDoor(door);
        else if (selectedGarageDoor is { } garage)
            UpdateOpening(garage.IsAnimating(), garage.open, garage.ToggleOpen);
    }

    void UpdateHingedDoor(Door door)
    {
        var openable = IsOpenable(door);
        // A press that hangs a carried picture on the door is the picture's, not the door's.
        if (openable && BeginsTap(openingState) && IsPlacingOnWalls())
            return;

        if (ActsOnTap(ref openingState))
            OpenOrRefuse(door, openable);
        else if (openable && !door.IsAnimating() && !door.IsBlocked())
            ShowPrimary(door.open ? ActionIndicator.TEXT_CLOSE : ActionIndicator.TEXT_OPEN);
    }

    void OpenOrRefuse(Door door, bool openable)
    {
        if (openable && door.IsBlocked())
            Refuse(ActionIndicator.TEXT_DOOR_BLOCKED);
        else if (openable)
            door.ToggleOpen();
        else if (door.type == Door.Type.Exterior)
            OfferWayBackToOffice();
    }

    void UpdateWindow()
    {
        var cleaning = this is ToolHands { raycastTarget.Layer: PhysicsMasks.Windows } hands && hands.CanHandleCleaningWindows();
        if (selectedWindow?.windowOpener is { } sash && !cleaning && House.instance?.outdoors is not null)
            UpdateOpening(sash.IsAnimating(), sash.open, sash.ToggleOpen, sash.IsSwingBlocked() ? WindowOpener.MOVE_ITEMS : null);
    }

    // The garage door and the sash: no words while moving, a tap toggles. What would refuse the tap is said instead of the offer.
    void UpdateOpening(bool isMoving, bool isOpen, Action toggle, string? refusal = null)
    {
        if (ActsOnTap(ref openingState))
            toggle();
        else
            ShowOpeningPrompt(isMoving, isOpen, refusal);
    }

    void ShowPrimary(string key) => actionIndicator?.SetPrimaryText(key, ActionIndicator.InfoType.Information);

    void ShowOpeningPrompt(bool isMoving, bool isOpen, string? refusal)
    {
        if (!isMoving && refusal is not null)
            actionIndicator?.SetPrimaryText(refusal, ActionIndicator.InfoType.Warning);
        else
            ShowPrimary(isMoving ? "" : isOpen ? ActionIndicator.TEXT_CLOSE : ActionIndicator.TEXT_OPEN);
    }

    /// <summary>A refused action: the warning toast with the key's translation and the sound of something in the way.</summary>
    protected static void Refuse(string key)
    {
        ShowWarning(key);
        PlayBlocked();
    }

    protected static void ShowWarning(string key) =>
        InformationDisplay.instance?.ShowInformation(LocalizationUtils.GetTranslation(key), InformationDisplay.InfoType.Warning);

    protected static void PlayBlocked() => GameManager.instance?.sfxPlayer.Play(BLOCKED_SOUND);

    // From a house without a garden, the way out is the way back to the office.
    void OfferWayBackToOffice()
    {
        if (IsPlacing() || House.instance is not { } house || GameManager.playerData?.profile is not { } profile)
            return;
        if (house.houseName == profile.office || profile.IsInTutorial())
            return;

        WindowManager.instance?.confirmationWindow
            .Message(LocalizationUtils.GetTranslation(TEXT_BACK_TO_OFFICE))
            .OnConfirm(() =>
            {
                GameManager.asynchronousOperationQueue.Add(new SaveGameOperation(forceSave: true));
                GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(profile.office!, stopMusic: true));
            })
            .Show();
    }

    // A tap on a door that a carried picture can hang on places the picture rather than opening the door.
    bool IsPlacingOnWalls() =>
        playerHead?.GetTool<ToolHands>()?.GetObjectSnapper() is { } snapper && snapper.IsSnapping() && snapper.snapMode == Snapper.SnapMode.SnapToWalls
        && snapper.CanBePlaced();

    bool IsPlacing() => playerHead?.GetTool<ToolHands>()?.IsSnapping() == true;

    /// <summary>Names the room on the far side of the door in view, over its bounding.</summary>
    public void UpdateRoomNameBehindDoorDisplay()
    {
        var head = playerHead?.Owner ?? Owner;
        var display = houseScreen?.roomNameBehindDoorDisplay;
        if (Physics.Raycast(head.Position, head.Forward, ROOM_LABEL_REACH, PhysicsMasks.RoomNameDisplayMask, out var hit)
            && (hit.Owner.Layer is PhysicsMasks.DoorBoundings or PhysicsMasks.DoorFrames || IsChildOfDoor(hit.Owner)))
        {
            if (currentRoomDisplayTarget != hit.Owner)
            {
                currentRoomDisplayTarget = hit.Owner;
                var bounding = hit.Owner.GetInParents<DoorBounding>();
                doorBoundingCollider = hit.Owner.Layer == PhysicsMasks.DoorBoundings ? hit.Collider : bounding?.Owner.Get<Collider>();
                var behind = bounding is null ? null : Vector3.Dot(head.Forward, bounding.Owner.Forward) < 0 ? bounding.backRoom : bounding.frontRoom;
                display?.SetRoomBehindDoor(behind);
            }
            if (doorBoundingCollider is { } collider)
                display?.UpdatePosition(collider.Bounds);
        }
        else if (currentRoomDisplayTarget is not null)
        {
            (currentRoomDisplayTarget, doorBoundingCollider) = (null, null);
            display?.SetRoomBehindDoor(null);
        }
    }

    // While the progress ring shows, the ring says it all; else a hint fills a free line, and the indicator shows what it has.
    void UpdateIndicator()
    {
        if (actionIndicator is not { } indicator || loadingIndicator is not { } loading)
            return;

        // A window over the house, such as the question on leaving, covers what the hint speaks of.
        if (!loading.Owner.IsActiveInScene && MobileWindow.latestOpen is null)
        {
            if (additionalInformationText is { } hint && !indicator.HasAllTextsSet())
            {
                if (!indicator.HasPrimaryText())
                    indicator.SetPrimaryText(hint, additionalInformationType, additionalReplaceText ?? "");
                else if (!indicator.HasSecondaryText() && !indicator.Contains(hint))
                    indicator.SetSecondaryText(hint, additionalInformationType, additionalReplaceText ?? "");
            }
            if (indicator.HasAnythingToShow())
            {
                indicator.Show();
                return;
            }
        }
        indicator.Hide();
    }
}

namespace FreshCoat.Game;

// The hands' small jobs besides carrying, what the indicator says, and which buttons the house screen offers for the aimed object.
public sealed partial class ToolHands
{
    const float DISPOSE_SECONDS = 1.4f;
    const float WINDOW_CLEAN = 0.9999999f;
    const int GARBAGE_REWARD = 25;
    const int REWARDING_SCANNER_LEVEL = 4;

    [NotCopied] public ActionButtonOwner? currentActionButtonOwner;
    [NotCopied] public ActionButtonOwner? previousActionButtonOwner;
    [NotCopied] public bool showMoveObjectImage;

    public void HandleDisposingGarbage()
    {
        switch (garbageDisposingState)
        {
            case 0:
                handsPrimaryText = ActionIndicator.TEXT_THROW_AWAY;
                if (pointerDownStatus)
                    garbageDisposingState = 1;
                break;
            case 1:
                handsPrimaryText = ActionIndicator.TEXT_THROW_AWAY;
                if (pointerUpStatus && IsPointerUpValid())
                    garbageDisposingState = 2;
                else if (!IsPointerUpValid())
                    garbageDisposingState = 0;
                break;
            case 2:
                garbageDisposingProgress += (GameManager.toolHandler?.GetToolSpeedModifier(Tool.HANDS) ?? 1) / DISPOSE_SECONDS * Time.Delta;
                LoadingIndicator.instance?.SetProgress(garbageDisposingProgress);
                LoadingIndicator.instance?.Show();
                if (garbageDisposingProgress >= 1)
                    ThrowAway();
                break;
        }
    }

    void ThrowAway()
    {
        var garbage = raycastTarget!;
        while (garbage.Parent is { Layer: PhysicsMasks.Garbage } above)
            garbage = above;

        MainCamera.GetOCSolver()?.RemoveObjectFromParentFurniture(garbage, false);
        garbage.SetParent(null);
        GarbageDisposer.DisposeGarbage(garbage, playerHead, 0);
        EventManager.Publish(new UpdateTasksPanelEvent());
        GameManager.instance?.sfxPlayer.PlayGarbageSfx(garbage);
        if (GameManager.playerData?.profile is { } profile && profile.tools[Tool.SCANNER].level > REWARDING_SCANNER_LEVEL)
        {
            profile.AddMoney(GARBAGE_REWARD, true);
            profile.AddSoldFurnitureValue(GARBAGE_REWARD);
        }
        GameManager.achievementHandler?.MakeProgress(AchievementType.TakeOutTrash, 1);
        GameManager.toolHandler?.MakeProgress(Tool.HANDS, 1);
        CountHouseChange();
        ResetActionState();
    }

    public void HandleCurtains()
    {
        if (raycastTarget?.GetInParents<Curtains>() is not { } curtains)
            return;

        var text = curtains.open ? ActionIndicator.TEXT_CLOSE_CURTAINS : ActionIndicator.TEXT_OPEN_CURTAINS;
        switch (curtainsInteractionState)
        {
            case 0:
                handsPrimaryText = text;
                if (pointerDownStatus)
                    curtainsInteractionState = 1;
                break;
            case 1:
                handsPrimaryText = text;
                if (pointerUpStatus && IsPointerUpValid())
                    curtainsInteractionState = 2;
                else if (!IsPointerUpValid())
                    curtainsInteractionState = 0;
                break;
            case 2:
                curtains.Toggle();
                curtainsInteractionState = 0;
                break;
        }
    }

    /// <summary>Whether the aimed window is dirty and seen from its front, and the order lets windows be cleaned.</summary>
    public bool CanHandleCleaningWindows() =>
        raycastTarget?.GetInParents<Window>() is { cleanness: < 1 } window
        && Vector3.Dot(window.Owner.Forward, (playerHead?.Owner ?? Owner).Forward) <= 0;

    public bool HandleCleaningWindows(bool blindOpened)
    {
        if (!CanHandleCleaningWindows())
            return false;

        var text = blindOpened ? ActionIndicator.TEXT_CLEAN : ActionIndicator.TEXT_OPEN;
        switch (windowCleaningState)
        {
            case 0:
                handsPrimaryText = text;
                if (pointerDownStatus)
                    windowCleaningState = 1;
                break;
            case 1:
                handsPrimaryText = text;
                if (pointerUpStatus && IsPointerUpValid())
                    windowCleaningState = 2;
                else if (!IsPointerUpValid())
                    windowCleaningState = 0;
                break;
            case 2:
                if (blindOpened)
                {
                    ActionIndicator.instance?.Clear();
                    if (raycastTarget?.GetInParents<Window>() is { } window)
                        playerHead?.windowCleaner?.SelectWindow(window);
                }
                else
                {
                    windowBlindTarget?.Get<WindowBlind>()?.Open();
                }
                windowCleaningState = 0;
                break;
        }
        return true;
    }

    public override void UpdateGUI()
    {
        SetIndicatorTexts();
        base.UpdateGUI();
        UpdateButtonsVisibility();
    }

    // The hands' own words take the place of the base step's door and window words; the base step shows them, or hides them
    // while the loading ring shows.
    void SetIndicatorTexts()
    {
        if (ActionIndicator.instance is not { } indicator || string.IsNullOrEmpty(handsPrimaryText))
            return;

        indicator.SetPrimaryText(handsPrimaryText, handsPrimaryType);
        indicator.SetSecondaryText(handsSecondaryText ?? "", handsSecondaryText is null ? ActionIndicator.InfoType.None : ActionIndicator.InfoType.Warning);
    }

    public void UpdateButtonsVisibility()
    {
        if (!updateButtons || houseScreen is not { } screen)
            return;

        updateButtons = false;
        showMoveObjectImage = false;
        UpdateActionButtonVisibility(raycastTarget);
        var carrying = screen.revertSnappedObjectButton?.Owner.Active == true || screen.revertSnappedObjectFromShopButton?.Owner.Active == true;
        if (raycastTarget is { } target && !carrying)
            showMoveObjectImage = furnitureHangedOnDoor is not null || IsMovable(target);
        // TODO: the change-door, window, curtains, fittings and other context buttons, once the house screen has them.
        if (screen.moveObjectButton is { } move)
            move.Owner.Active = showMoveObjectImage;
    }

    static bool IsMovable(SceneObject target) =>
        target.Layer is PhysicsMasks.Furniture or PhysicsMasks.Radiators or PhysicsMasks.Carpets
        && target.GetInParents<Furniture>()?.data is { snapMode: not Snapper.SnapMode.SnapNone };

    public void UpdateActionButtonVisibility(SceneObject? targetObject)
    {
        var target = windowBlindTarget ?? targetObject;
        previousActionButtonOwner = currentActionButtonOwner;
        currentActionButtonOwner = FindActionButtonOwner(target);
        if (previousActionButtonOwner.Exists() && previousActionButtonOwner != currentActionButtonOwner)
            previousActionButtonOwner.HideButton();
        if (currentActionButtonOwner.Exists())
            currentActionButtonOwner.ShowButton();
    }

    public static ActionButtonOwner? FindActionButtonOwner(SceneObject? targetObject)
    {
        if (targetObject?.GetInParents<ActionButtonOwner>() is not { } owner)
            return null;
        if (owner.Owner == targetObject)
            return owner;
        var lookup = PrefabLookup.instance;
        return lookup is not null && lookup.FindPrefabName(targetObject) is { } name && name == lookup.FindPrefabName(owner.Owner) ? owner : null;
    }

    void HideActionButtons()
    {
        if (currentActionButtonOwner.Exists())
            currentActionButtonOwner.HideButton();
        if (previousActionButtonOwner.Exists())
            previousActionButtonOwner.HideButton();
        (currentActionButtonOwner, previousActionButtonOwner) = (null, null);
    }

    public string GetStateString() => string.Join('\n',
        "baseTarget: " + baseTarget,
        "raycastTarget: " + raycastTarget,
        "windowBlindTarget: " + windowBlindTarget,
        "objectSnapper: " + objectSnapper,
        "snapped object: " + objectSnapper.snappedObject?.Owner,
        "doorSnapper: " + doorSnapper,
        "snapped door: " + doorSnapper.snappedDoor?.Owner,
        "windowSnapper: " + windowSnapper,
        "snapped window: " + windowSnapper.snappedWindow,
        "objectSnappingState: " + objectSnappingState,
        "objectSnappingLoadingProgress: " + objectSnappingLoadingProgress.ToString(System.Globalization.CultureInfo.InvariantCulture),
        "garbageDisposingState: " + garbageDisposingState,
        "garbageDisposingProgress: " + garbageDisposingProgress.ToString(System.Globalization.CultureInfo.InvariantCulture),
        "windowCleaningState: " + windowCleaningState,
        "windowBlindInteractionState: " + windowBlindInteractionState,
        "curtainsInteractionState: " + curtainsInteractionState,
        "currentActionButtonOwner: " + currentActionButtonOwner,
        "previousActionButtonOwner: " + previousActionButtonOwner,
        "isLoadingFurnitureSnapping: " + isLoadingFurnitureSnapping);
}

/*
 * Handles what the hands do to an aimed object without carrying it: throwing garbage away, working
 * curtains and starting to clean a window. The handlers work on raycastTarget and
 * windowBlindTarget, each with its own ActionState, and leave their wording in handsPrimaryText
 * for UpdateGUI to pass to the indicator. UpdateGUI then rebuilds the context buttons if
 * updateButtons is set. That rebuild settles the owner of the action button first and collects the
 * flags second, because an existing owner takes the Door button away.
 */
using ContextButton = FreshCoat.Game.HouseScreen.ContextButton;

namespace FreshCoat.Game;

// The hands' small jobs besides carrying, what the indicator says, and which buttons the house screen offers for the aimed object.
public sealed partial class ToolHands
{
    /// <summary>
    /// The wait at speed modifier 1; a modifier of 2 halves it to 0.7 seconds.
    /// </summary>
    const float DISPOSE_SECONDS = 1.4f;
    /// <summary>
    /// Just under 1, so a cleanness that stops a rounding step short still brings the blind button.
    /// A value such as 0.99999994 passes here and yet counts as dirty in CanHandleCleaningWindows,
    /// which tests for below 1.
    /// </summary>
    const float WINDOW_CLEAN = 0.9999999f;
    const int GARBAGE_REWARD = 25;
    /// <summary>
    /// Compared with "greater than", so level 4 earns nothing and the reward starts at level 5.
    /// </summary>
    const int REWARDING_SCANNER_LEVEL = 4;

    ActionButtonOwner? currentActionButtonOwner;
    ActionButtonOwner? previousActionButtonOwner;

    /// <summary>The buttons that the house screen offers for the aimed object.</summary>
    public ContextButton shownButtons { get; private set; }

    // Pictures for a window or a door whose product has none of its own.
    const string WINDOW_PICTURE = "window_single_01_a";
    const string DOOR_PICTURE = "door_interior_01_a";

    /// <summary>
    /// Needs a call per frame while garbage is aimed at, since the wait is summed from Time.Delta.
    /// When the order forbids the job it returns before touching state or progress, so a wait
    /// already begun stands still.
    /// </summary>
    public void HandleDisposingGarbage()
    {
        if (!OrderAllows(OrderTaskData.Type.TakeOutTrash))
            return;

        switch (garbageDisposingState)
        {
            case ActionState.Idle or ActionState.Pressed:
                handsPrimaryText = ActionIndicator.TEXT_THROW_AWAY;
                // The result is not needed: the tap moves the state through the ref, and the wait
                // begins with the next call.
                Tapped(ref garbageDisposingState);
                break;
            case ActionState.Acting:
                // Progress is a fraction of the whole wait. At modifier 1 and a frame of 0.02 s it
                // grows by 0.02 / 1.4, about 0.0143, and so takes about 70 calls to reach 1.
                garbageDisposingProgress += (GameManager.toolHandler?.GetToolSpeedModifier(Tool.HANDS) ?? 1) / DISPOSE_SECONDS * Time.Delta;
                LoadingIndicator.instance?.SetProgress(garbageDisposingProgress);
                LoadingIndicator.instance?.Show();
                if (garbageDisposingProgress >= 1)
                    ThrowAway();
                break;
        }
    }

    /// <summary>
    /// Removes the aimed garbage together with the garbage it is nested in. raycastTarget must not
    /// be null here.
    /// </summary>
    void ThrowAway()
    {
        var garbage = raycastTarget!;
        // Climbs as long as the parent is on the garbage layer: a can inside a bag inside a room
        // ends at the bag, and the whole bag goes.
        while (garbage.Parent is { Layer: PhysicsMasks.Garbage } above)
            garbage = above;

        // Has to precede SetParent(null), while the garbage still hangs under the furniture it is
        // to be removed from.
        MainCamera.GetOCSolver()?.RemoveObjectFromParentFurniture(garbage, false);
        garbage.SetParent(null);
        GarbageDisposer.DisposeGarbage(garbage, playerHead, 0);
        EventManager.Publish(new UpdateTasksPanelEvent());
        GameManager.instance?.sfxPlayer.PlayGarbageSfx(garbage);
        // Only the money depends on the scanner's level; the achievement and the hands' progress
        // below count without it.
        if (GameManager.playerData?.profile is { } profile && profile.tools[Tool.SCANNER].level > REWARDING_SCANNER_LEVEL)
        {
            profile.AddMoney(GARBAGE_REWARD, true);
            profile.AddSoldFurnitureValue(GARBAGE_REWARD);
        }
        // A nested heap counts as one, however many pieces it held.
        GameManager.achievementHandler?.MakeProgress(AchievementType.TakeOutTrash, 1);
        GameManager.toolHandler?.MakeProgress(Tool.HANDS, 1);
        CountHouseChange();
        TryResetActionState();
    }

    /// <summary>
    /// On the call in which the tap lands, only Toggle runs and no wording is set. The refusal is
    /// looked up for the text alone, so a tap reaches Toggle even when there is one.
    /// </summary>
    public void HandleCurtains()
    {
        if (raycastTarget?.GetInParents<Curtains>() is not { } curtains)
            return;

        // What would refuse the tap is said instead of the offer to close.
        if (ActsOnTap(ref curtainsInteractionState))
            curtains.Toggle();
        else if (curtains.ClosingRefusal() is { } refusal)
            (handsPrimaryText, handsPrimaryType) = (refusal, ActionIndicator.InfoType.Warning);
        else
            handsPrimaryText = curtains.open ? ActionIndicator.TEXT_CLOSE_CURTAINS : ActionIndicator.TEXT_OPEN_CURTAINS;
    }

    /// <summary>Whether the aimed window is dirty and seen from its front, and the order lets windows be cleaned.</summary>
    public bool CanHandleCleaningWindows() =>
        OrderAllows(OrderTaskData.Type.CleanWindows)
        && raycastTarget?.GetInParents<Window>() is { cleanness: < 1 } window
        && Vector3.Dot(window.Owner.Forward, (playerHead?.Owner ?? Owner).Forward) <= 0;

    /// <summary>
    /// Returns true whenever the window can be cleaned, even if this call only set the wording.
    /// With the blind closed it takes two taps: the first opens the blind, and the next, once the
    /// caller passes blindOpened as true, starts the cleaning.
    /// </summary>
    public bool HandleCleaningWindows(bool blindOpened)
    {
        if (!CanHandleCleaningWindows())
            return false;

        if (!ActsOnTap(ref windowCleaningState))
            handsPrimaryText = blindOpened ? ActionIndicator.TEXT_CLEAN : ActionIndicator.TEXT_OPEN;
        else if (blindOpened)
            StartCleaningWindow();
        else
            windowBlindTarget?.Get<WindowBlind>()?.Open();
        return true;
    }

    /// <summary>
    /// Only hands the window over to the window cleaner; the cleaning itself does not happen here.
    /// </summary>
    void StartCleaningWindow()
    {
        ActionIndicator.instance?.Clear();
        if (raycastTarget?.GetInParents<Window>() is { } window)
            playerHead?.windowCleaner?.SelectWindow(window);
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
        // Without words from the hands the indicator is left as it is, so the base step's own
        // words stand.
        if (ActionIndicator.instance is not { } indicator || string.IsNullOrEmpty(handsPrimaryText))
            return;

        indicator.SetPrimaryText(handsPrimaryText, handsPrimaryType);
        // A missing second text is written as an empty one of type None, so that one from an
        // earlier frame does not linger.
        indicator.SetSecondaryText(handsSecondaryText ?? "", handsSecondaryText is null ? ActionIndicator.InfoType.None : ActionIndicator.InfoType.Warning);
    }

    public void UpdateButtonsVisibility()
    {
        // While there is no house screen the request stays set, so the rebuild happens on the
        // first call that finds one.
        if (!updateButtons || houseScreen is not { } screen)
            return;

        updateButtons = false;
        shownButtons = ContextButton.None;
        UpdateActionButtonVisibility(raycastTarget);
        // Carrying is read from the screen's two revert buttons. While either is active no flags
        // are collected, and ShowContextButtons below still runs, with None.
        var carrying = screen.revertSnappedObjectButton?.Owner.Active == true || screen.revertSnappedObjectFromShopButton?.Owner.Active == true;
        if (raycastTarget is { } target && !carrying)
            SetContextFlags(target);
        // Clears only the Door bit: a door that offered Door and Move keeps Move, but no longer
        // gets DOOR_PICTURE as its fallback below.
        if (currentActionButtonOwner.Exists())
            shownButtons &= ~ContextButton.Door;
        if (shownButtons.HasFlag(ContextButton.Move))
            screen.moveObjectButton?.SetImageBasedOnFurnitureObject(objectForButtonImage ?? raycastTargetFurnitureScript?.Owner ?? raycastTarget,
                shownButtons.HasFlag(ContextButton.Window) ? WINDOW_PICTURE : shownButtons.HasFlag(ContextButton.Door) ? DOOR_PICTURE : "");
        // A fireplace or a light switch lifts the action button into the tools' place, so the tools stay lowered for it.
        var lowersTools = currentActionButtonOwner.IfExists() switch
        {
            Fireplace => shownButtons.HasFlag(ContextButton.Fireplace),
            LightSwitcher => LightSwitcher.CanBeUsed(),
            _ => false,
        };
        screen.ShowContextButtons(shownButtons, blindOpened: windowBlindTarget?.Get<WindowBlind>()?.opened == true, lowersTools);
    }

    // The first rule that fits the aimed object decides which of the house screen's context buttons it offers.
    void SetContextFlags(SceneObject target)
    {
        // Also true when there is no order handler. It gates the moving of windows and doors, but
        // not of furniture hung on a door.
        var outsideOrders = GameManager.orderHandler?.orderData is null;
        if (furnitureHangedOnDoor is not null)
            Offer(ContextButton.Move, furnitureHangedOnDoor);
        else if (target.Tag == ObjectTags.FIREPLACE)
            Offer(ContextButton.Fireplace);
        else if (target.Tag == ObjectTags.FENCE)
            Offer(ContextButton.Fences);
        else if (target.Tag == ObjectTags.SIDEWALK)
            Offer(ContextButton.Sidewalks);
        else if (target.GetInParents<Furniture>()?.data?.HasTag(FurnitureTag.Terrace) == true)
            Offer(ContextButton.Terraces);
        else if (target.Layer == PhysicsMasks.Windows || Window.HasWindowTag(target))
        {
            Offer(ContextButton.Window);
            var head = playerHead?.Owner ?? Owner;
            // Negative when the player stands on the side the window faces. With the window at the
            // origin facing +z, a head at z = 2 gives -2 and passes, while one at z = -2 gives 2
            // and fails. Positions are compared, so turning the head changes nothing. During an
            // order only the picture is recorded.
            if (target.GetInParents<Furniture>()?.Owner is { } window && Vector3.Dot(window.Forward, window.Position - head.Position) < 0)
                Offer(outsideOrders ? ContextButton.Move : ContextButton.None, window);
            // The blind gets its own button only once the window is clean; before that,
            // HandleCleaningWindows opens it on a tap. The search for "empty" in the name is
            // case-sensitive.
            if (target.GetInParents<Window>() is { cleanness: >= WINDOW_CLEAN }
                && windowBlindTarget is { } blind && !blind.Name.Contains("empty", StringComparison.Ordinal))
                Offer(ContextButton.Blind);
        }
        else if (target.Layer is PhysicsMasks.RadiatorPlacements or PhysicsMasks.Radiators
            || target.Tag is ObjectTags.ENERGY_SOCKET_SLOT or ObjectTags.ENERGY_SOCKET or ObjectTags.LIGHT_SWITCH or ObjectTags.VENT)
            Offer(ContextButton.Fittings);
        else if (target.Tag is ObjectTags.CEILING_LIGHT or ObjectTags.WALL_LIGHT)
            Offer(ContextButton.Light);
        else if (target.Tag is ObjectTags.HANGERS_PARENT or ObjectTags.HANGER or ObjectTags.CLOTH_ON_HANGER)
            Offer(ContextButton.HangingClothes);
        else if (target.Tag == ObjectTags.PLANT)
            Offer(target.GetInParents<Plant>()?.ShouldBeWatered() == true ? ContextButton.WaterPlant : ContextButton.None);
        else if (target.Tag == ObjectTags.CURTAINS)
            Offer(ContextButton.Curtains, target.Parent is { Layer: PhysicsMasks.Furniture } rod ? rod : target);
        // The house's roof is built on the furniture layer, so the roof is known by its tag and its component.
        else if (target is { Tag: ObjectTags.ROOF } && target.Has<Roof>())
            Offer(ContextButton.Roof);
        else if (target is { Layer: PhysicsMasks.Furniture, Tag: ObjectTags.GUTTER })
            Offer(ContextButton.Gutters, TopmostGutter(target));
        else if (target is { Layer: PhysicsMasks.Furniture, Tag: ObjectTags.HOUSE_INSIDE_CORNER or ObjectTags.HOUSE_OUTSIDE_CORNER })
            Offer(ContextButton.Corners);
        else if (target is { Layer: PhysicsMasks.Default, Tag: ObjectTags.STAIRS } && target.Has<Stairs>())
            Offer(ContextButton.Stairs);
        else if (DoorOf(target) is { } door)
        {
            Offer(ContextButton.Door, door.Owner);
            // A selected door of any other type cannot be moved, while having no selected door
            // does not prevent it. No picture is passed, so the door named in the offer above
            // stays the one shown.
            if (outsideOrders && door.IsFloorUnderDoor() && selectedDoor is null or { type: Door.Type.Interior or Door.Type.DoubleInterior })
                Offer(ContextButton.Move);
        }
        else if (target.Has<EquipmentAssembler>())
            Offer(ContextButton.Assembly);
    }

    // A button, and the object whose picture the move button would show.
    void Offer(ContextButton button, SceneObject? pictured = null)
    {
        // Flags add up, so one object can offer several buttons. None adds nothing, and a null
        // picture keeps the one set before.
        shownButtons |= button;
        if (pictured is not null)
            objectForButtonImage = pictured;
    }

    /// <summary>
    /// Follows an unbroken chain of gutter parents and stops at the first parent with another tag.
    /// A gutter without a gutter parent returns itself.
    /// </summary>
    static SceneObject TopmostGutter(SceneObject part)
    {
        var top = part;
        for (var above = part.Parent; above is { Tag: ObjectTags.GUTTER }; above = above.Parent)
            top = above;
        return top;
    }

    // A part of a wall frame stands for its frame, a leaf or a bounding for the door that is aimed at, unless that door is blocked.
    Furniture? DoorOf(SceneObject target)
    {
        // A frame part on the default layer borrows the furniture of selectedDoor, which gives
        // null when no door is selected. The blocked test applies only to the leaves and boundings
        // below.
        if (Door.IsPartOfWallFrame(target) && target.Layer is PhysicsMasks.Furniture or PhysicsMasks.Default)
            return target.Layer == PhysicsMasks.Furniture ? target.GetInParents<Furniture>() : selectedDoor?.Owner.GetInParents<Furniture>();
        if (target.Layer is PhysicsMasks.DoorBoundings or PhysicsMasks.Doors && selectedDoor is { } door && !door.IsBlocked())
            return door.Owner.GetInParents<Furniture>();
        return null;
    }

    /// <summary>
    /// A blind, when there is one, takes precedence over the object passed in.
    /// </summary>
    public void UpdateActionButtonVisibility(SceneObject? targetObject)
    {
        var target = windowBlindTarget ?? targetObject;
        previousActionButtonOwner = currentActionButtonOwner;
        currentActionButtonOwner = FindActionButtonOwner(target);
        // The old button is hidden only when the owner changes, and before the new one shows;
        // ShowButton is repeated on each call for an unchanged owner.
        if (previousActionButtonOwner.Exists() && previousActionButtonOwner != currentActionButtonOwner)
            previousActionButtonOwner.HideButton();
        if (currentActionButtonOwner.Exists())
            currentActionButtonOwner.ShowButton();
    }

    /// <summary>
    /// Looks upward for the nearest owner, but accepts it only if it is the target itself or shares
    /// its prefab name. An object merely standing on an owner, with a prefab name of its own,
    /// therefore gets no button. Without a lookup only the owner itself matches.
    /// </summary>
    public static ActionButtonOwner? FindActionButtonOwner(SceneObject? targetObject)
    {
        if (targetObject?.GetInParents<ActionButtonOwner>() is not { } owner)
            return null;
        if (owner.Owner == targetObject)
            return owner;
        var lookup = PrefabLookup.instance;
        return lookup is not null && lookup.FindPrefabName(targetObject) is { } name && name == lookup.FindPrefabName(owner.Owner) ? owner : null;
    }

    /// <summary>
    /// Forgetting both owners leaves the next UpdateActionButtonVisibility nothing old to hide.
    /// </summary>
    void HideActionButtons()
    {
        if (currentActionButtonOwner.Exists())
            currentActionButtonOwner.HideButton();
        if (previousActionButtonOwner.Exists())
            previousActionButtonOwner.HideButton();
        (currentActionButtonOwner, previousActionButtonOwner) = (null, null);
    }

    /// <summary>
    /// One "name: value" pair per line. The invariant culture keeps a decimal point in the progress
    /// values on every system, and a null reference prints as nothing after its name.
    /// </summary>
    public string GetStateString() => string.Join('\n',
        "baseTarget: " + baseTarget,
        "raycastTarget: " + raycastTarget,
        "windowBlindTarget: " + windowBlindTarget,
        "objectSnapper: " + objectSnapper,
        "snapped object: " + objectSnapper.snappedObject?.Owner,
        "doorSnapper: " + doorSnapper,
        "snapped door: " + doorSnapper.snappedDoor?.Owner,
        "windowSnapper: " + windowSnapper,
        "snapped window: " + windowSnapper.snappedWindow?.Owner,
        "objectSnappingState: " + objectSnappingState + (isCarryingObject ? ", carrying" : ""),
        "objectSnappingLoadingProgress: " + objectSnappingLoadingProgress.ToString(System.Globalization.CultureInfo.InvariantCulture),
        "garbageDisposingState: " + garbageDisposingState,
        "garbageDisposingProgress: " + garbageDisposingProgress.ToString(System.Globalization.CultureInfo.InvariantCulture),
        "windowCleaningState: " + windowCleaningState,
        "curtainsInteractionState: " + curtainsInteractionState,
        "currentActionButtonOwner: " + currentActionButtonOwner,
        "previousActionButtonOwner: " + previousActionButtonOwner,
        "isLoadingFurnitureSnapping: " + isLoadingFurnitureSnapping);
}

using System.Collections.Immutable;

namespace FreshCoat.Game;

// The sale: the refusals of an order, the confirmation, the scan, the payment, and the repair of the hole the object leaves.
public sealed partial class ToolScanner
{
    const string TEXT_TAKE_OFF_ITEMS_FIRST = "I_need_to_take_off_all_the_items_from_this_item_before_selling_it";
    const string SCANNER_NAME = "Scanner";
    const string SELL_SOUND = "sell_with_money";

    /// <summary>Refusals within this many seconds of the last one say something new.</summary>
    const float REFUSAL_MEMORY_SECONDS = 3;

    /// <summary>The end of the selling animation that the scan leaves out.</summary>
    const float ANIMATION_TAIL_SECONDS = 0.2f;
    const float DEFAULT_ANIMATION_SECONDS = 1.2f;

    /// <summary>A window that leaves moves this far off the wall, to the player's side, so that it dissolves clear of the new bricks.</summary>
    const float WINDOW_SHIFT = 0.35f;
    const float WINDOW_PLAYER_SIDE = -0.25f;
    const float RELIGHT_MARGIN = 0.1f;
    const float FLOOR_PROBE_EXTENT = 0.05f;

    static readonly Vector3 FLOOR_BEHIND_DOOR = new(-0.5f, 0, -0.6f);
    static readonly Vector3 FLOOR_BEFORE_DOOR = new(-0.5f, 0, 0.4f);

    /// <summary>What the scanner says when the order forbids a sale, growing sharper while the player keeps trying.</summary>
    static readonly ImmutableArray<string> CANT_SELL_TEXTS =
    [
        "I_cant_sell_this_item", "There_is_no_need_to_use_scanner_here", "The_customer_wouldnt_be_happy", "You_dont_want_to_rob_anyone_right",
        "Put_down_that_scanner",
    ];

    int cantSellTextIndex;
    float cantSellTextLastTime = float.NegativeInfinity;

    /// <summary>Starts selling the aimed object, or says why not. The sell button calls it too.</summary>
    public void SellTarget()
    {
        if (sellTarget is null || isLoadingSelling)
            return;

        selling = ActionState.Acting;
        if (!canSellTaskObject)
        {
            RefuseForTheOrder();
            return;
        }
        if (hasChildFurnitureThatShouldNotBeSold)
        {
            Refuse(TEXT_TAKE_OFF_ITEMS_FIRST);
            selling = ActionState.Pressed;
            return;
        }

        if (!sellingConfirmed)
        {
            if (sellRequiresConfirmation && WindowManager.instance?.furnitureSellConfirmationWindow is { } window)
                window.Amount(sellPrice).OnConfirm(() => sellingConfirmed = true).OnCancel(ResetActionState).Destructive().Show();
            else
                sellingConfirmed = true;
        }
        isLoadingSelling = true;
        Routine.Start(SellCoroutine(), Segment.LateUpdate, this);
    }

    // Refusals in quick succession say it differently each time, up to the last way of saying it.
    void RefuseForTheOrder()
    {
        var now = Time.Real;
        if (now - cantSellTextLastTime > REFUSAL_MEMORY_SECONDS)
            cantSellTextIndex = 0;
        var text = LocalizationUtils.GetTranslation(CANT_SELL_TEXTS[cantSellTextIndex]).Replace("{0}", LocalizationUtils.GetTranslation(SCANNER_NAME));
        cantSellTextIndex = Math.Min(cantSellTextIndex + 1, CANT_SELL_TEXTS.Length - 1);
        cantSellTextLastTime = now;
        InformationDisplay.instance?.ShowInformation(text, InformationDisplay.InfoType.Warning);
        PlayBlocked();
        selling = ActionState.Pressed;
    }

    /// <summary>The scan, once confirmed; aiming elsewhere, cancelling or putting the scanner away ends it.</summary>
    IEnumerator<Wait> SellCoroutine()
    {
        while (selling == ActionState.Acting && sellRequiresConfirmation && !sellingConfirmed)
            yield return Wait.Frame;

        var speed = GameManager.toolHandler?.GetToolSpeedModifier(Tool.SCANNER) ?? 1;
        if (selling == ActionState.Acting)
        {
            toolAnimator?.SetBool(ACTION_PARAMETER, true);
            toolAnimator?.SetFloat(SPEED_PARAMETER, speed);
        }

        var seconds = (actionClip?.Length ?? DEFAULT_ANIMATION_SECONDS) - ANIMATION_TAIL_SECONDS;
        while (selling == ActionState.Acting)
        {
            sellingProgress += Time.Delta * speed / seconds;
            loadingIndicator?.SetProgress(sellingProgress);
            loadingIndicator?.Show();
            if (sellingProgress >= 1)
            {
                SellTargetInternal();
                ResetActionState();
                break;
            }
            yield return Wait.Frame;
        }
        isLoadingSelling = false;
    }

    /// <summary>Pays for the object, mends what it leaves behind and dissolves it.</summary>
    void SellTargetInternal()
    {
        if (sellTarget.IfExists() is not { } target)
            return;

        var garbage = target.Layer == PhysicsMasks.Garbage;
        if (garbage)
            GameManager.instance?.sfxPlayer.PlayGarbageSfx(target);
        else
            GameManager.instance?.sfxPlayer.Play(SELL_SOUND);
        RemoveHighlights(target);

        if (garbage)
            GameManager.achievementHandler?.MakeProgress(AchievementType.TakeOutTrash, 1);
        else
        {
            OrderHandler.AssignObjectIdentifierForAddActionFurnitureToBeRemoved(target);
            ObjectIdentifier.RemoveIdentifiers(target);
        }
        Pay();
        GameManager.toolHandler?.MakeProgress(Tool.SCANNER, 1);
        if (GameManager.playerData is { } data)
            data.actions.houseCounter++;
        EventManager.Publish(new UpdateTasksPanelEvent());

        Repair(target);
        MainCamera.GetOCSolver()?.RemoveObjectFromParentFurniture(target);
        target.SetParent(null);
        LaserDisintegrator.Disintegrate(target, laserColor);
    }

    Color laserColor => priceText?.Color ?? Color.White;

    static void RemoveHighlights(SceneObject target)
    {
        foreach (var highlight in target.GetAllInChildren<OverlayedObject>(includeInactive: true))
        {
            FullScreenOverlayRenderer.instance?.DequeueOverlay(highlight);
            highlight.Destroy();
        }
    }

    void Pay()
    {
        if (sellPrice <= 0 || GameManager.playerData?.profile is not { } profile)
            return;

        profile.AddMoney(sellPrice, true);
        profile.AddSoldFurnitureValue(sellPrice);
    }

    // What the object leaves: an opening between rooms, a gap in a line of frames, an empty place for curtains, a blind, a cloth
    // or a gutter, or a hole in an outer wall.
    void Repair(SceneObject target)
    {
        if (target.Layer == PhysicsMasks.DoorBoundings)
            RepairAfterDoor(target);
        else if (target.Layer == PhysicsMasks.Furniture && Door.HasWallFrameTag(target))
            Door.SetupWallFrameLineTypesWithoutSelectedWallFrame(target);
        else if (target.Tag == ObjectTags.CURTAINS)
            Window.PlaceEmptyCurtainInCurtainPlace(target);
        else if (target.Tag == ObjectTags.CLOTH_ON_HANGER)
            FurnitureUtils.EnableClothHanger(target);
        else if (Window.HasWindowBlindTag(target))
            (target.Parent is null ? null : Window.GetEmptyBlind(target.Parent))?.Active = true;
        else if (target.Layer == PhysicsMasks.Windows || Window.HasWindowTag(target))
            RepairAfterWindow(target);
        else if (target.Tag == ObjectTags.GUTTER && Gutter.empty is { } empty)
        {
            var place = PrefabLookup.Instantiate(empty, target.Parent);
            place.SetPose(target.Position, target.Rotation);
            place.LocalScale = target.LocalScale;
        }
    }

    // A doorway that is left open joins the rooms on its two sides.
    static void RepairAfterDoor(SceneObject target)
    {
        if (target.Get<DoorBounding>() is { } bounding)
        {
            bounding.Open();
            bounding.DisconnectFromRooms();
        }

        var extent = new Vector3(FLOOR_PROBE_EXTENT);
        var behind = BuildingBlock.OverlapBoxForOneBlock(target.Position + target.Rotation * FLOOR_BEHIND_DOOR, extent, Quaternion.Identity, BuildingBlock.Type.Floor);
        var before = BuildingBlock.OverlapBoxForOneBlock(target.Position + target.Rotation * FLOOR_BEFORE_DOOR, extent, Quaternion.Identity, BuildingBlock.Type.Floor);
        if (behind is not null && before is not null && behind.Owner.Parent != before.Owner.Parent)
            RoomsBuilder.MergeRooms(behind.Owner.Parent?.Parent, before.Owner.Parent?.Parent);

        Door.FillUpWallFramesAfterDoorRemove(target);
        if (MainCamera.GetOCSolver() is { } solver)
        {
            foreach (var door in target.GetAllInChildren<Door>(includeInactive: true))
            {
                if (door.doorId != NativeCPURasterisationBasedPortalSolver.NO_ID)
                    solver.RemoveDoor(door);
            }
        }
    }

    void RepairAfterWindow(SceneObject window)
    {
        var solver = MainCamera.GetOCSolver();
        if (Window.GetCurtainOfWindow(window) is { } curtains)
        {
            solver?.RemoveObjectFromParentFurniture(curtains);
            LaserDisintegrator.Disintegrate(curtains, laserColor);
            curtains.SetParent(null);
        }
        solver?.RemoveWindow(window);

        var bricks = Window.BrickUpWindowBuildingBlocks(window);
        var head = (playerHead?.Owner ?? Owner).Position;
        var towardsPlayer = Vector3.Dot(window.Forward, head - window.Position) > WINDOW_PLAYER_SIDE;
        window.Position += window.Forward * (towardsPlayer ? WINDOW_SHIFT : -WINDOW_SHIFT);

        if (bricks.Length == 0)
            return;
        var bounds = bricks.CalculatePhysicsBounds();
        var grown = bounds with { Size = bounds.Size + new Vector3(RELIGHT_MARGIN) };
        RoomsLightmapper.RebuildBlocksInBounds(grown, BuildingBlock.Type.Floor);
        RoomsLightmapper.RebuildBlocksInBounds(grown, BuildingBlock.Type.Ceiling);
    }
}

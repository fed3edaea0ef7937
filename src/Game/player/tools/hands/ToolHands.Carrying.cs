namespace FreshCoat.Game;

// Carrying: the preview follows the view, the buttons turn it, and a tap puts it down, charges a purchase and counts the change.
public sealed partial class ToolHands
{
    const float ROTATION_STEP = 7.5f;
    const float ROTATION_REPEAT_STEP = 45;
    const float DEVICE_ROTATE_SCALE = 0.2f;
    const float ROTATE_REPEAT_AFTER = 0.55f;
    const float ROTATE_REPEAT_EVERY = 0.5f;
    const float MULTIPLE_GRID_DELAY = 0.15f;
    const float REBUY_DELAY = 0.1f;
    const string PLACE_SOUND = "furniture_place";
    public const string CUSTOMER_UNHAPPY = "The_customer_wouldnt_be_happy";
    static readonly Color CURTAIN_BLINK = new(1, 0, 0, 1);

    public void HandleSnappingControllerInput()
    {
        if (PlayerInput.revertSnapping.pressed)
            HouseScreen.instance?.RevertSnappedObject();
        if (PlayerInput.snappingNextVariant.pressed)
            HouseScreen.instance?.OnNextVariantButton();
        if (PlayerInput.snappingPrevVariant.pressed)
            HouseScreen.instance?.OnPrevVariantButton();
        if (PlayerInput.buyMultipleToggle.pressed)
            HouseScreen.instance?.toggleMultipleBuyingButton?.Press();
        if (PlayerInput.snappingGridToggle.pressed)
            HouseScreen.instance?.toggleGridAlignmentButton?.Press();

        var r = PlayerInput.snappingRotate;
        if (r == 0)
        {
            snappingRotateTimer = 0;
            return;
        }
        if (snappingRotateTimer == 0)
            SnappingRotation(r * DEVICE_ROTATE_SCALE, ROTATION_STEP);
        snappingRotateTimer += Time.Delta * MathF.Abs(r);
        if (snappingRotateTimer > ROTATE_REPEAT_AFTER)
        {
            snappingRotateTimer -= ROTATE_REPEAT_EVERY;
            SnappingRotation(r * DEVICE_ROTATE_SCALE, ROTATION_REPEAT_STEP);
        }
    }

    public void SnappingRotation(float angle, float step)
    {
        if (doorSnapper.IsSnapping())
            doorSnapper.RotateObject();
        else
            objectSnapper.RotateObject(angle, step);
    }

    public bool HandleObjectSnapping()
    {
        if (!objectSnapper.IsSnapping() || !isCarryingObject)
            return false;

        HandleSnappingControllerInput();
        if (!objectSnapper.IsSnapping())
            return true;

        var mode = objectSnapper.snapMode;
        if (mode is not (Snapper.SnapMode.SnapToWalls or Snapper.SnapMode.SnapToSlot))
            objectSnapper.RotateObject(Input.Wheel, ROTATION_STEP);

        var head = playerHead?.Owner ?? Owner;
        objectSnapper.StandardSnapping(head.Position, head.Forward);

        var onDoor = baseTarget is { Layer: PhysicsMasks.Doors } && mode == Snapper.SnapMode.SnapToWalls;
        if (baseTarget is { } other && !onDoor && other.Tag != ObjectTags.CURTAINS)
            return true;

        OfferPlacing(objectSnapper.CanBePlaced() ? null : TEXT_SELECTED_PLACE_IS_BUSY);
        // A place that refuses the object leaves the press standing, and the next release tries again.
        if (Tapped(ref objectSnappingState))
        {
            objectSnappingState = ActionState.Pressed;
            Place(onDoor ? baseTarget : null);
        }
        return true;
    }

    void Place(SceneObject? parentToAssign)
    {
        var held = objectSnapper.snappedObject!;
        var (obj, name, isNew, swap) = (held.Owner, held.prefabName, held.isNew, held.swapOnPlaceWith);
        // The object is still gliding into place; the next of a purchase of several starts turned as this one will stand.
        var arrival = held.GetRotation() * obj.LocalRotation;
        var firstLayer = held.baseLayers is [var layer, ..] ? layer : obj.Layer;
        if (!objectSnapper.CanBePlaced() || !objectSnapper.ReleaseObject(false, parentToAssign))
        {
            Refuse(TEXT_SELECTED_PLACE_IS_BUSY);
            return;
        }

        if (name != "")
            PrefabLookup.AddPrefab(obj.Id, name);
        TryResetActionState();
        if (isNew)
        {
            ChargeForPurchase(name != "" ? name : PrefabLookup.instance?.GetPrefabName(obj.Id) ?? "", firstLayer, swap);
            ContinuePurchase(arrival, firstLayer);
        }
        else if (playerHead is { } head)
            head.SetActiveTool(head.revertToolId);

        GameManager.instance?.sfxPlayer.Play(PLACE_SOUND);
        CountHouseChange();
    }

    // A purchase that replaces another object is paid by the swap itself; with assembly off there is no swap, so it is charged here.
    void ChargeForPurchase(string name, int firstLayer, SceneObject? swap)
    {
        if (FurnitureDataStorage.instance.GetFurnitureData(name) is not { } record)
            return;

        var cost = record.price * (GameManager.toolHandler?.GetFurniturePriceModifier(record) ?? 1);
        if (!SnappedObject.SwapsOnPlace(swap) && GameManager.playerData?.profile is { } profile)
        {
            profile.AddMoney(-cost, true, name);
            if (firstLayer is PhysicsMasks.PaintBuckets or PhysicsMasks.PlasterBuckets)
                profile.AddRenovationCost(cost);
            else
                profile.AddPurchasedFurnitureValue(cost);
        }

        var achievements = GameManager.achievementHandler;
        achievements?.CountSpending(cost);
        achievements?.MakeProgress(AchievementType.BuyItems, 1);
    }

    void ContinuePurchase(Quaternion placedRotation, int firstLayer)
    {
        if (playerHead is not { } head)
            return;

        if (BuyAnother(placedRotation))
            objectSnapper.AddGridFadeDelay(MULTIPLE_GRID_DELAY);
        else
        {
            head.SetActiveTool(firstLayer switch
            {
                PhysicsMasks.PaintBuckets => Tool.ROLLER,
                PhysicsMasks.PlasterBuckets => Tool.PLASTERING_TROWEL,
                _ => head.revertToolId,
            });
        }
    }

    // With buying several switched on, the same product is bought again a moment after each placing, turned as the last one,
    // unless buying several has ended meanwhile, by cancelling or by switching it off.
    bool BuyAnother(Quaternion rotation)
    {
        if (playerHead is not { } head)
            return false;

        if (head.lastBoughtShopProduct is not { } product || !IsBuyingSeveral() || GameManager.orderHandler?.IsCurrentOrderCompleted() == true)
        {
            ForgetLastPurchase();
            return false;
        }

        head.TurnNextPurchaseAs(rotation);
        Tween.DelayAction(head.Owner, REBUY_DELAY, () =>
        {
            if (!head.Exists() || !product.Exists() || head.lastBoughtShopProduct != product)
                return;
            if (IsBuyingSeveral())
                product.Buy(false);
            else
                StopBuyingSeveral(head);
        });
        return true;
    }

    // Switched off before the next one came: as after placing the last one, the purchase is forgotten and the tool held before is back.
    static void StopBuyingSeveral(PlayerHead head)
    {
        head.ForgetLastPurchase();
        head.SetActiveTool(head.revertToolId);
    }

    static bool IsBuyingSeveral() => HouseScreen.instance?.toggleMultipleBuyingButton?.toggleValue == true;

    delegate bool OpeningRelease(out SceneObject? placed);

    /// <summary>One way of placing a door or a window: what it is, whether the order lets it go there, and how it is let go.</summary>
    readonly record struct OpeningPlacement(
        Furniture? held, string name, bool fromShop, bool allowedByOrder, OpeningRelease release, Action<SceneObject?> reportPurchase,
        Action refuse, bool buysSeveral);

    public bool HandleDoorSnapping() => doorSnapper.IsSnapping() && HandleOpeningSnapping(isDoor: true);

    public bool HandleWindowSnapping() => windowSnapper.IsSnapping() && HandleOpeningSnapping(isDoor: false);

    // A door or a window is carried while idle or pressed, and a tap places it; it follows the view. A look does not undo the press.
    bool HandleOpeningSnapping(bool isDoor)
    {
        HandleSnappingControllerInput();
        if (Tapped(ref objectSnappingState, lookUndoesPress: false))
        {
            objectSnappingState = ActionState.Idle;
            PlaceOpening(isDoor ? DoorPlacement() : WindowPlacement());
        }

        var head = playerHead?.Owner ?? Owner;
        if (!isDoor)
            windowSnapper.Update(head.Position, head.Forward);
        else if (playerHead is { } player)
            doorSnapper.Update(player);
        // A door or window just placed is no longer offered, nor refused.
        if (isDoor ? doorSnapper.IsSnapping() : windowSnapper.IsSnapping())
            OfferPlacing(isDoor ? DoorRefusal() : WindowRefusal());
        return true;
    }

    // The refusal that a tap would meet takes the offer's place, so no prompt promises a refused click.
    void OfferPlacing(string? refusal) =>
        (handsPrimaryText, handsPrimaryType) = refusal is null
            ? (ActionIndicator.TEXT_PLACE, ActionIndicator.InfoType.Information)
            : (refusal, ActionIndicator.InfoType.Warning);

    // What a tap would be refused with, in the order that the tap meets the checks.
    string? DoorRefusal() =>
        !IsDoorAllowedByOrder() ? CUSTOMER_UNHAPPY : doorSnapper.canBePlaced ? null : TEXT_SELECTED_PLACE_IS_BUSY;

    // A curtain that will not fit refuses the tap without words of its own; its place is as busy as the window's.
    string? WindowRefusal() =>
        !IsWindowAllowedByOrder(windowSnapper.snappedWindow?.Owner) ? CUSTOMER_UNHAPPY
        : windowSnapper.canBePlaced && windowSnapper.CurtainFits() ? null : TEXT_SELECTED_PLACE_IS_BUSY;

    bool IsDoorAllowedByOrder() =>
        GameManager.orderHandler?.CanPlaceDoorInSelectedPosition(doorSnapper.doorInsertionPosition, doorSnapper.isDoorInsertionHorizontal, doorSnapper.prefabName) != false;

    OpeningPlacement DoorPlacement()
    {
        var (position, horizontal, name) = (doorSnapper.doorInsertionPosition, doorSnapper.isDoorInsertionHorizontal, doorSnapper.prefabName);
        return new(doorSnapper.snappedDoor, name, doorSnapper.isFromShop, IsDoorAllowedByOrder(),
            (out SceneObject? placed) => doorSnapper.ReleaseObject(false, out placed),
            placed =>
            {
                if (GameManager.orderHandler?.orderData is not null && placed?.Get<Furniture>() is { } door)
                    OrderData.ReportNewDoors(door, position, horizontal, name);
            },
            () =>
            {
                if (doorSnapper.canBePlaced)
                    return;
                Refuse(TEXT_SELECTED_PLACE_IS_BUSY);
                playerHead?.objectsBlinker.BlinkObjects(doorSnapper.blockingObjects, ObjectsBlinker.BLOCKED);
            },
            buysSeveral: true);
    }

    OpeningPlacement WindowPlacement()
    {
        var (window, name) = (windowSnapper.snappedWindow, windowSnapper.prefabName);
        return new(window, name, windowSnapper.isFromShop, IsWindowAllowedByOrder(window?.Owner),
            (out SceneObject? placed) =>
            {
                placed = window?.Owner;
                return windowSnapper.ReleaseObject(false);
            },
            placed =>
            {
                if (placed is not null)
                    GameManager.orderHandler?.orderData?.ReportObject(placed, name, true, null);
            },
            RefuseWindow,
            buysSeveral: false);
    }

    // During an order a window goes only into the room of a task that adds it.
    bool IsWindowAllowedByOrder(SceneObject? window)
    {
        if (GameManager.orderHandler is not { orderData: { } order } handler)
            return true;
        return handler.CanPerformFurnishTask(FurnishTaskData.Action.Add, window)
            && order.GetTaskDataForAnObject(window, false, false) is { } task
            && windowSnapper.GetTargetRoomBounding() is { } room && room.roomName == task.roomName;
    }

    void RefuseWindow()
    {
        if (!windowSnapper.canBePlaced)
        {
            if (windowSnapper.GetBlockingObject() is { } blocking)
                playerHead?.objectsBlinker.BlinkObject(blocking, ObjectsBlinker.BLOCKED);
            Refuse(TEXT_SELECTED_PLACE_IS_BUSY);
        }
        else if (!windowSnapper.CanCurtainBePlaced())
        {
            if (windowSnapper.snappedCurtain is { } curtain)
                playerHead?.objectsBlinker.BlinkObject(curtain, CURTAIN_BLINK);
            playerHead?.objectsBlinker.BlinkObjects(windowSnapper.GetCurtainCollidingObjects(), ObjectsBlinker.BLOCKED);
        }
    }

    // Placing is booked only once the door or window is in: the price of a purchase, the order, the sound and the autosave.
    void PlaceOpening(OpeningPlacement placement)
    {
        var record = placement.held?.data;
        var cost = (record?.price ?? 0) * (record is null ? 1 : GameManager.toolHandler?.GetFurniturePriceModifier(record) ?? 1);
        if (!placement.allowedByOrder)
        {
            Refuse(CUSTOMER_UNHAPPY);
            return;
        }
        if (!placement.release(out var placed))
        {
            placement.refuse();
            return;
        }

        TryResetActionState();
        if (placement.fromShop)
        {
            GameManager.playerData?.profile?.AddMoney(-cost, true, placement.name);
            placement.reportPurchase(placed);
            EventManager.Publish(new UpdateTasksPanelEvent());
            if (placement.buysSeveral)
                BuyAnother(placed?.Rotation ?? Quaternion.Identity);
            else
                ForgetLastPurchase();
        }
        GameManager.instance?.sfxPlayer.Play(PLACE_SOUND);
        CountHouseChange();
    }
}

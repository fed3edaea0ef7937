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
    const string CUSTOMER_UNHAPPY = "The_customer_wouldnt_be_happy";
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
        if (!objectSnapper.IsSnapping() || objectSnappingState is not (3 or 4))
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
        if (baseTarget is { } other && !onDoor && other.Tag != CURTAINS_TAG_HANDS)
            return true;

        handsPrimaryText = ActionIndicator.TEXT_PLACE;
        if (objectSnappingState == 3)
        {
            if (pointerDownStatus)
                objectSnappingState = 4;
            return true;
        }

        if (pointerUpStatus && IsPointerUpValid())
            Place(onDoor ? baseTarget : null);
        else if (!IsPointerUpValid())
            objectSnappingState = 3;
        return true;
    }

    void Place(SceneObject? parentToAssign)
    {
        var held = objectSnapper.snappedObject!;
        var (obj, name, isNew, swap) = (held.Owner, held.prefabName, held.isNew, held.swapOnPlaceWith);
        var firstLayer = held.baseLayers is [var layer, ..] ? layer : obj.Layer;
        if (!objectSnapper.CanBePlaced() || !objectSnapper.ReleaseObject(false, parentToAssign))
        {
            ShowWarning(TEXT_SELECTED_PLACE_IS_BUSY);
            PlayBlocked();
            return;
        }

        if (name != "")
            PrefabLookup.AddPrefab(obj.Id, name);
        ResetActionState();
        if (isNew)
        {
            ChargeForPurchase(name != "" ? name : PrefabLookup.instance?.GetPrefabName(obj.Id) ?? "", firstLayer, swap);
            ContinuePurchase(obj, firstLayer);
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
        if (GameManager.orderHandler?.orderData is not null)
            achievements?.MakeProgress(AchievementType.SpendMoneyOnOrders, (int)cost);
        if (House.instance?.houseName is { } house && house == GameManager.playerData?.profile?.office)
            achievements?.MakeProgress(AchievementType.SpendMoneyOnOffice, (int)cost);
        achievements?.MakeProgress(AchievementType.BuyItems, 1);
    }

    void ContinuePurchase(SceneObject placed, int firstLayer)
    {
        if (playerHead is not { } head)
            return;

        var multiple = HouseScreen.instance?.toggleMultipleBuyingButton?.toggleValue == true;
        if (head.lastBoughtShopProduct is not { } product || !multiple || IsOrderCompleted())
        {
            ForgetLastPurchase();
            head.SetActiveTool(firstLayer switch
            {
                PhysicsMasks.PaintBuckets => Tool.ROLLER,
                PhysicsMasks.PlasterBuckets => Tool.PLASTERING_TROWEL,
                _ => head.revertToolId,
            });
            return;
        }

        objectSnapper.AddGridFadeDelay(MULTIPLE_GRID_DELAY);
        head.lastBoughtShopProductRotation = placed.Rotation;
        Tween.DelayAction(head.Owner, REBUY_DELAY, () =>
        {
            if (head.Exists() && product.Exists())
                product.Buy(false);
        });
    }

    static bool IsOrderCompleted() => TasksPanel.instance?.isOrderCompleted == true;

    public bool HandleDoorSnapping()
    {
        if (!doorSnapper.IsSnapping())
            return false;

        HandleSnappingControllerInput();
        handsPrimaryText = ActionIndicator.TEXT_PLACE;
        if (objectSnappingState == 0 && pointerDownStatus)
            objectSnappingState = 1;
        else if (objectSnappingState == 1 && pointerUpStatus && IsPointerUpValid())
        {
            objectSnappingState = 0;
            PlaceDoor();
        }
        if (playerHead is { } head && doorSnapper.IsSnapping())
            doorSnapper.Update(head);
        return true;
    }

    void PlaceDoor()
    {
        var record = doorSnapper.snappedDoor?.data;
        var cost = (record?.price ?? 0) * (record is null ? 1 : GameManager.toolHandler?.GetFurniturePriceModifier(record) ?? 1);
        var (name, fromShop) = (doorSnapper.prefabName, doorSnapper.isFromShop);
        if (doorSnapper.ReleaseObject(false, out var placed))
        {
            ResetActionState();
            if (fromShop)
            {
                GameManager.playerData?.profile?.AddMoney(-cost, true, name);
                EventManager.Publish(new UpdateTasksPanelEvent());
                if (playerHead is { } head)
                {
                    if (head.lastBoughtShopProduct is { } product && HouseScreen.instance?.toggleMultipleBuyingButton?.toggleValue == true)
                    {
                        head.lastBoughtShopProductRotation = placed?.Rotation ?? Quaternion.Identity;
                        Tween.DelayAction(head.Owner, REBUY_DELAY, () =>
                        {
                            if (head.Exists() && product.Exists())
                                product.Buy(false);
                        });
                    }
                    else
                        ForgetLastPurchase();
                }
            }
            GameManager.instance?.sfxPlayer.Play(PLACE_SOUND);
            CountHouseChange();
        }
        else if (!doorSnapper.canBePlaced)
        {
            ShowWarning(TEXT_SELECTED_PLACE_IS_BUSY);
            PlayBlocked();
            playerHead?.objectsBlinker.BlinkObjects(doorSnapper.blockingObjects, ObjectsBlinker.BLOCKED);
        }
    }

    public bool HandleWindowSnapping()
    {
        if (!windowSnapper.IsSnapping())
            return false;

        HandleSnappingControllerInput();
        handsPrimaryText = ActionIndicator.TEXT_PLACE;
        if (objectSnappingState == 0 && pointerDownStatus)
            objectSnappingState = 1;
        else if (objectSnappingState == 1 && pointerUpStatus && IsPointerUpValid())
        {
            objectSnappingState = 0;
            PlaceWindow();
        }
        var head = playerHead?.Owner ?? Owner;
        if (windowSnapper.IsSnapping())
            windowSnapper.Update(head.Position, head.Forward);
        return true;
    }

    void PlaceWindow()
    {
        var record = windowSnapper.snappedWindow?.Get<Furniture>()?.data;
        var cost = (record?.price ?? 0) * (record is null ? 1 : GameManager.toolHandler?.GetFurniturePriceModifier(record) ?? 1);
        var (name, fromShop) = (windowSnapper.prefabName, windowSnapper.isFromShop);
        if (windowSnapper.ReleaseObject(false))
        {
            ResetActionState();
            if (fromShop)
            {
                GameManager.playerData?.profile?.AddMoney(-cost, true, name);
                EventManager.Publish(new UpdateTasksPanelEvent());
            }
            GameManager.instance?.sfxPlayer.Play(PLACE_SOUND);
            CountHouseChange();
        }
        else if (!windowSnapper.canBePlaced)
        {
            ShowWarning(TEXT_SELECTED_PLACE_IS_BUSY);
            PlayBlocked();
        }
    }
}

/*
 * Carries out shop purchases of doors, wall frames, windows and blinds as coroutines. BuyDoors and
 * BuyWindows take out the hands, read what the player aims at, and then either give the product to
 * the hands or run a private replace coroutine through Wait.For. The carrying methods take no
 * money themselves. ReplaceDoor, ReplaceWindow and ReplaceBlind share an order: checks and the
 * player's yes come first, then money is settled while the old object still exists, then children,
 * portals or meshes are handed over, and only then is the old object turned off and
 * CompleteReplacement called. The product comes from the fields prefab, selectedVariantData and
 * priceWithModifiers, which the class's other purchases also read.
 */
using OutdoorMode = FreshCoat.Game.NativeCPURasterisationBasedPortalSolver.OutdoorMode;

namespace FreshCoat.Game;

// Doors, wall frames, windows and blinds: purchases that change walls and rooms. Each replaces what the player stands in front of, or
// goes to the hands' door or window placer to be fitted into a wall, and is paid for when it is.
public sealed partial class ShopProduct
{
    const string NOT_AT_INTERIOR_DOORS = "I need to stand in front of the interior doors to do it";
    const string NOT_AT_EXTERIOR_DOORS = "I need to stand in front of the exterior doors to do it";
    const string WRONG_WINDOW = "I can't install this type of window here";
    /// <summary>
    /// Length of the ray cast from the camera to find a door frame that the hands' own target may
    /// not report.
    /// </summary>
    const float DOOR_REACH = 3;
    /// <summary>
    /// Flat refund for a built-in frame. Such a frame is accepted even without a Furniture
    /// component, so CalculateSellPrice can't be relied on for it.
    /// </summary>
    const float OLD_FRAME_SELL_PRICE = 300;
    /// <summary>
    /// Cleanness under this counts as dirty when a blind is fitted: 0.9998 does, 0.9999 and 1 do
    /// not.
    /// </summary>
    const float DIRTY_BELOW = 0.9999f;
    /// <summary>
    /// Size of the two buffers that ReplaceBlind passes to have a window's slots and panes filled
    /// in, so indexes run from 0 to 7.
    /// </summary>
    const int MAX_PANES = 8;

    /// <summary>Swaps the door or line of wall frames in front of the player, or carries a new door to fit into a wall.</summary>
    public IEnumerator<Wait> BuyDoors(Door.Type doorType)
    {
        if (PlayerHead.instance is not { } head || prefab is not { } template || selectedVariantData is not { } chosen)
            yield break;
        var exterior = doorType is Door.Type.Exterior or Door.Type.DoubleExterior;
        var notInFront = exterior ? NOT_AT_EXTERIOR_DOORS : NOT_AT_INTERIOR_DOORS;
        yield return TakeOutHands(head);

        // The hands' target is read before ResetTool. A door frame hit by the camera's ray then
        // overrides it, and its parent becomes the candidate.
        var candidate = hands?.raycastTarget;
        hands?.ResetTool();
        var eye = MainCamera.instance?.mainCamera?.Owner ?? head.Owner;
        if (Physics.Raycast(eye.Position, eye.Forward, DOOR_REACH, PhysicsMasks.RaycastSensitiveLayersMask, out var hit)
            && hit.Owner.Layer == PhysicsMasks.DoorFrames)
            candidate = hit.Owner.Parent;

        // With multiple buying on, nothing is replaced, so an interior product is carried even
        // when the player faces a door.
        var several = HouseScreen.instance?.toggleMultipleBuyingButton?.toggleValue == true;
        // Frame parts are told apart by layer further down: Furniture means a frame with its own
        // furniture object, Default an old built-in one. Either layer counts as a target only for
        // a frame part, while the door layers count by themselves.
        var isFramePart = Door.IsPartOfWallFrame(candidate);
        var replacing = !several && candidate is not null && candidate.GetInParents<DoorBounding>() is not null
            && (candidate.Layer is PhysicsMasks.DoorBoundings or PhysicsMasks.Doors
                || (isFramePart && candidate.Layer is PhysicsMasks.Furniture or PhysicsMasks.Default));
        if (!replacing)
        {
            // With no door to replace, an exterior product is refused with a message instead of
            // being carried.
            if (exterior)
                ShowMessage(notInFront);
            else
                CarryDoor(head, template);
            yield break;
        }

        var isTargetWallFrame = isFramePart && candidate!.Layer == PhysicsMasks.Furniture;
        var isTargetOldWallFrame = isFramePart && candidate!.Layer == PhysicsMasks.Default;
        // Either lookup may find nothing, and one is enough. The built-in frame's parent wins over
        // the furniture, since the frame is what gets replaced, not furniture found further up its
        // parents.
        var oldFurniture = candidate!.GetInParents<Furniture>();
        var oldFrameOwner = isTargetOldWallFrame ? Door.GetWallFrameParent(candidate) : null;
        if (oldFurniture is null && oldFrameOwner is null)
        {
            ShowMessage(notInFront);
            yield break;
        }
        var old = oldFrameOwner ?? oldFurniture!.Owner;
        // An object with a door-buying task on it is refused even where MayReplace would allow the
        // swap.
        if (!MayReplace(old) || GameManager.orderHandler?.orderData?.GetTaskDataForAnObject(old, false, false) is BuyDoorsTaskData)
        {
            RefuseForOrder();
            yield break;
        }

        // Four pairings are sorted here. Frame on frame swaps the frame or its whole line; door on
        // a built-in frame is carried to be fitted by hand; door on door, frame on door and door
        // on a furniture frame all go to ReplaceDoor.
        var isPrefabWallFrame = Door.HasWallFrameTag(template);
        if (isPrefabWallFrame && (isTargetWallFrame || isTargetOldWallFrame))
        {
            yield return Wait.For(ReplaceFrameLine(old, isTargetOldWallFrame, chosen));
        }
        else if (!isPrefabWallFrame && isTargetOldWallFrame)
            CarryDoor(head, template);
        else
        {
            yield return Wait.For(ReplaceDoor(old, template, doorType, isPrefabWallFrame, isTargetWallFrame, isTargetOldWallFrame));
        }
    }

    // A new door in front of the player, for the door placer to fit into a wall; the hands charge it when it is set in.
    void CarryDoor(PlayerHead head, SceneObject template)
    {
        // The purchase is remembered before the scene is checked, so it is recorded even if no
        // door can be made.
        head.RememberPurchase(this);
        if (House.instance?.Owner.Scene is not { } scene)
            return;
        var door = PrefabLookup.Instantiate(template, scene);
        // The obstacles are switched on both by name and by component, inactive ones included, so
        // the door has them while it is being placed.
        door.Find("DoorObstacle")?.Active = true;
        foreach (var obstacle in door.GetAllInChildren<DoorObstacle>(includeInactive: true))
            obstacle.Owner.Active = true;
        hands?.SnapDoor(door.Get<Furniture>(), true, template.Name);
    }

    // A line of wall frames, or one old built-in frame, takes the bought frame: the whole line is paid for, piece by piece.
    IEnumerator<Wait> ReplaceFrameLine(SceneObject old, bool isTargetOldWallFrame, FurnitureData chosen)
    {
        // These values stand for a built-in frame, which is replaced alone. For a line both are
        // worked out from its pieces, and before the swap, while the old frames are still there to
        // be valued.
        var (count, sellPrice) = (1, OLD_FRAME_SELL_PRICE);
        if (!isTargetOldWallFrame)
        {
            // Pieces without a Furniture component are dropped, so they are neither counted nor
            // refunded. If none is left, the purchase ends without a message.
            var line = Door.GetWallFramesLine(old).Select(frame => frame.Get<Furniture>()).OfType<Furniture>().ToArray();
            if (line.Length == 0)
                yield break;
            (count, sellPrice) = (line.Length, line.Sum(frame => frame.CalculateSellPrice(false, false)));
        }
        // The player must hold the full price before being asked, and the refund for the old
        // frames does not count towards it. Four pieces at 50 need 200 in hand, even if the old
        // ones sell for 100. A missing profile counts as no money.
        if ((GameManager.playerData?.profile?.money ?? 0) < priceWithModifiers * count)
        {
            ShowNotEnoughMoney();
            yield break;
        }

        yield return AskToReplace(out var framesBuyStatus);
        if (!framesBuyStatus.confirmed)
            yield break;

        if (isTargetOldWallFrame)
            Door.ReplaceWallFrameWithVariant(old, chosen.prefabName, true);
        else
            Door.ReplaceWallFrameLineWithPrefab(old, chosen.prefabName, false);

        Refund(sellPrice);
        Charge(priceWithModifiers * count, chosen.prefabName);
        CompleteReplacement(priceWithModifiers);
    }

    // The new door is made hidden and must fit the old one's opening before the player is asked; on yes it takes the old one's
    // place, its rooms and portals, and a frame in place of a door joins the rooms it parted.
    IEnumerator<Wait> ReplaceDoor(SceneObject old, SceneObject template, Door.Type doorType, bool isPrefabWallFrame, bool isTargetWallFrame,
        bool isTargetOldWallFrame)
    {
        // The product has to exist before the fit can be judged, because its width and leaves are
        // read from the object itself. Each refusal below must therefore destroy it, or a stray
        // door would stay in the scene.
        var created = PrefabLookup.Instantiate(template, old.Scene is { } scene ? scene : House.instance!.Owner.Scene!);
        FurnitureSwitcher.SwitchFurnitureOn(created);
        // The bounding may sit below the old object or above it, so both directions are searched.
        // If neither has one, the leaf lists are empty, the width counts as 1 and the type is not
        // compared.
        var oldBounding = old.GetInChildren<DoorBounding>(includeInactive: true) ?? old.GetInParents<DoorBounding>();
        var newBounding = created.GetInChildren<DoorBounding>(includeInactive: true);
        var oldDoors = oldBounding?.Owner.GetAllInChildren<Door>(includeInactive: true) ?? [];
        var newDoors = newBounding?.Owner.GetAllInChildren<Door>(includeInactive: true) ?? [];

        // A frame has no leaf, so it is fitted by width alone: asking it for the door's leaves would refuse every frame for a door.
        if (newBounding is null || DoorWidth(oldBounding) != DoorWidth(newBounding) || (oldBounding is not null && oldBounding.doorType != doorType)
            || (!isPrefabWallFrame && oldDoors.Count != newDoors.Count))
        {
            // Reached when the product has no bounding, or its width, type or leaf count differs.
            // Only the leaf count is waived for frames; the door type is still compared. A product
            // 2 wide is refused for an opening 1 wide.
            ShowMessage(DIFFERENT_ITEM);
            PrefabLookup.Destroy(created);
            yield break;
        }

        if (isPrefabWallFrame && oldBounding is not null && !FrameFits(oldBounding, newBounding, created))
        {
            ShowMessage(BUSY);
            PrefabLookup.Destroy(created);
            yield break;
        }

        // Hidden only while the question is open. The checks above run without a wait in between,
        // so the product is not left standing in the old door during them.
        created.Active = false;
        yield return AskToReplace(out var buyStatus);
        if (!buyStatus.confirmed)
        {
            PrefabLookup.Destroy(created);
            yield break;
        }
        created.Active = true;

        if (oldBounding is not null)
        {
            // Rooms are merged only when a real door gives way to a frame between two different
            // known rooms. The pattern captures both rooms first, so they are still at hand for
            // MergeRooms after DisconnectFromRooms.
            if (!oldBounding.isFrame && newBounding.isFrame && oldBounding is { frontRoom: { } front, backRoom: { } back } && front != back)
            {
                oldBounding.Open();
                oldBounding.DisconnectFromRooms();
                RoomsBuilder.MergeRooms(front, back);
            }
            else if (!isPrefabWallFrame || isTargetOldWallFrame)
                newBounding.Set(oldBounding);
            else
                oldBounding.DisconnectFromRooms();
        }

        created.SetParent(old.Parent);
        // A frame is not posed here: FrameFits already set its transform when it tested the space.
        if (!isPrefabWallFrame)
        {
            created.SetPose(old.Position, old.Rotation);
            if (newBounding.opened)
                newBounding.Open();
            else
                newBounding.Close();
        }
        Door.SetupWallFrameLineTypes(created);

        // The sell price leaves out what is attached to the old door, because the loop below moves
        // that to the new leaves, paired by index.
        Settle(old, created, SellPriceOf(old, withChildren: false), priceWithModifiers, template.Name);
        for (var i = 0; i < Math.Min(oldDoors.Count, newDoors.Count); i++)
        {
            FurnitureUtils.MoveChildFurnitureBetween(oldDoors[i].Owner, newDoors[i].Owner);
            newDoors[i].furnitureObstacle?.Active = true;
        }

        // Leaves are matched by index. Each pair passes the old portal on to the new leaf, so the
        // link between rooms keeps its portal instead of being built again.
        if (MainCamera.GetOCSolver() is { } solver)
        {
            solver.RemoveObjectFromParentFurniture(old, true);
            solver.AddRenderable(newBounding.Owner, doorType == Door.Type.Exterior ? OutdoorMode.Mixed : OutdoorMode.Indoor);
            for (var i = 0; i < newDoors.Count; i++)
            {
                if (i < oldDoors.Count)
                {
                    newDoors[i].portal.TakeOver(oldDoors[i].portal);
                    solver.SetDoorState(newDoors[i].doorId, false);
                }
                else if (newBounding.FindWallTop() is not null)
                    solver.AddDoor(newDoors[i], false);
            }
            // Only a frame can arrive with fewer leaves than the old door, since other products
            // had to match the count. A double door replaced by a frame without leaves has both
            // its doors removed here.
            for (var i = newDoors.Count; i < oldDoors.Count; i++)
                solver.RemoveDoor(oldDoors[i]);
        }

        FurnitureSwitcher.SwitchFurnitureOff(old);
        // A door set into a frame may now divide one room into two. The split must come before
        // DetectRooms, so that the door finds the rooms as they are after it, and the open or
        // closed state is then applied again.
        if (isTargetWallFrame && !isPrefabWallFrame)
        {
            RoomsBuilder.SplitRoomIfNecessary(DoorBounding.GetDoorInsertionPositionFromDoor(created), DoorBounding.GetIsDoorInsertionHorizontalFromDoor(created));
            newBounding.DetectRooms();
            if (newBounding.opened)
                newBounding.Open();
            else
                newBounding.Close();
        }
        CompleteReplacement(priceWithModifiers);
    }

    // A frame that takes a door's place must have room along the whole of its width.
    static bool FrameFits(DoorBounding oldBounding, DoorBounding newBounding, SceneObject frame)
    {
        // Position and direction come from the old door, and the frame is moved there for the
        // test. On success it stays there, and ReplaceDoor relies on that.
        var insertion = DoorBounding.GetDoorInsertionPositionFromDoor(oldBounding.Owner);
        var horizontal = DoorBounding.GetIsDoorInsertionHorizontalFromDoor(oldBounding.Owner);
        Door.SetupWallFrameTransform(frame, insertion, horizontal);

        // Both objects are kept on the SnappedObjects layer during the test. The finally block
        // restores their masks on every way out, including the early return at the first blocked
        // cell.
        var oldLayers = new LayerMasksStack(oldBounding.Owner, PhysicsMasks.SnappedObjects);
        var newLayers = new LayerMasksStack(newBounding.Owner, PhysicsMasks.SnappedObjects);
        try
        {
            // Cells are tested one unit apart along the old door's negative local X axis. A width
            // of 2 tests the insertion point and the point at -1.
            for (var i = 0; i < DoorWidth(oldBounding); i++)
            {
                var cell = insertion + oldBounding.Owner.Rotation * new Vector3(-i, 0, 0);
                if (!ToolWallBuilder.CanDoorBePlacedInSelectedPosition(cell, horizontal, out _, newBounding))
                    return false;
            }
            return true;
        }
        finally
        {
            oldLayers.ResetObjectsMasks();
            newLayers.ResetObjectsMasks();
        }
    }

    /// <summary>
    /// Width in whole units from the collider: 0.9 gives 1 and 2.1 gives 2, so small differences in
    /// size do not block a swap. An exact half goes to the even number, so 2.5 gives 2. Without a
    /// bounding or collider it is 1.
    /// </summary>
    static int DoorWidth(DoorBounding? bounding) =>
        bounding?.Owner.Get<BoxCollider>() is { } box ? (int)MathF.Round(box.Size.X, MidpointRounding.ToEven) : 1;

    /// <summary>Swaps the aimed window or blind, or carries a new window to fit into an outer wall.</summary>
    public IEnumerator<Wait> BuyWindows()
    {
        if (PlayerHead.instance is not { } head)
            yield break;
        yield return TakeOutHands(head);

        // While a window is already being placed, all targets are ignored. A window product is
        // then carried again, and a blind gets the message to stand at a window.
        var placing = hands?.windowSnapper.IsSnapping() == true;
        var aimed = placing ? null : hands?.raycastTarget;
        var blindTarget = placing ? null : hands?.windowBlindTarget;
        if (prefab is not { } template || selectedVariantData is not { } chosen)
            yield break;

        var isBlind = Window.HasWindowBlindTag(template);
        var hasTarget = blindTarget is not null || aimed is { Layer: PhysicsMasks.Windows } || Window.HasWindowTag(aimed);
        if (!hasTarget)
        {
            if (isBlind)
                ShowMessage(STAND_AT_WINDOW);
            else
                CarryWindow(head, template);
            yield break;
        }

        // Having some target does not mean it is the right one for the product. A blind needs a
        // slot, and ReplaceBlind shows a message without it; ReplaceWindow quietly ends if the
        // aimed object is missing or belongs to no furniture.
        yield return Wait.For(isBlind ? ReplaceBlind(blindTarget, template, chosen) : ReplaceWindow(aimed, template));
    }

    void CarryWindow(PlayerHead head, SceneObject template)
    {
        head.RememberPurchase(this);
        if (House.instance is not { } house || house.Owner.Scene is not { } scene)
            return;
        var window = PrefabLookup.Instantiate(template, scene);
        // Only a house with outdoors gets the outdoor glass, the same test that ReplaceWindow
        // makes.
        if (house.outdoors is not null)
            Window.ReplaceGlassMaterialsForOutdoor(window);
        hands?.SnapWindow(window.Get<Furniture>(), true, template.Name);
    }

    /// <summary>
    /// An empty slot is known only by "empty" in its name, in lower case. Renaming such objects
    /// would make them count as real blinds, with a question and a refund.
    /// </summary>
    static bool IsEmptyBlind(SceneObject slot) => slot.Name.Contains("empty", StringComparison.Ordinal);

    /// <summary>
    /// Whether the order lets a blind take the slot: one that it wants replaced, or an empty one where an add task wants the product
    /// in the slot's room, numbered as the tasks number rooms.
    /// </summary>
    internal static bool OrderAllowsBlind(SceneObject slot, string product) =>
        GameManager.orderHandler is not { } orders || orders.CanPerformFurnishTask(FurnishTaskData.Action.Replace, slot)
        || (IsEmptyBlind(slot) && orders.CanPerformFurnishAddTask(product, OrdersStorage.FindRoomIndex(slot)));

    IEnumerator<Wait> ReplaceBlind(SceneObject? slot, SceneObject template, FurnitureData chosen)
    {
        if (slot is null)
        {
            ShowMessage(STAND_AT_WINDOW);
            yield break;
        }
        var isTargetEmptyBlind = IsEmptyBlind(slot);
        // The order is asked about the main variant's name, while the payment and the report below
        // use the template's own name.
        if (!OrderAllowsBlind(slot, chosen.mainVariantName))
        {
            RefuseForOrder();
            yield break;
        }
        if (slot.Tag != template.Tag)
        {
            ShowMessage(DIFFERENT_ITEM);
            yield break;
        }
        // Filling an empty slot takes nothing away, so it needs no confirmation and is settled
        // with a sell price of 0.
        if (!isTargetEmptyBlind)
        {
            yield return AskToReplace(out var answer);
            if (!answer.confirmed)
                yield break;
        }

        var created = CreateInPlaceOf(slot, template);
        Settle(slot, created, isTargetEmptyBlind ? 0 : SellPriceOf(slot, withChildren: false), priceWithModifiers, template.Name);
        GameManager.orderHandler?.orderData?.ReportObject(created, template.Name, true, null);

        if (created.Get<WindowBlind>() is { } fitted)
        {
            if (slot.GetInParents<Window>() is { cleanness: < DIRTY_BELOW })
                fitted.Open();
            if (slot.GetInParents<Furniture>()?.Owner is { } windowFurniture)
            {
                // The blind's meshes depend on its place in the window. In a window 3 wide, a
                // blind in the second slot gets SetupRightMeshes(3, 1). If the slot is not found,
                // IndexOf gives -1 and the meshes are left alone.
                var (slots, panes) = (new SceneObject?[MAX_PANES], new Window[MAX_PANES]);
                var width = Window.GetWindowsAndBlindsFromWindowFurniture(windowFurniture, slots, panes);
                var place = Array.IndexOf(slots, slot);
                if (width > 0 && place >= 0)
                    fitted.SetupRightMeshes(width, place);
            }
        }

        // An empty slot was only a placeholder and is just made inactive. A real blind is first
        // taken out of the occlusion solver and then switched off as furniture.
        if (isTargetEmptyBlind)
            slot.Active = false;
        else
        {
            MainCamera.GetOCSolver()?.RemoveObjectFromParentFurniture(slot, true);
            FurnitureSwitcher.SwitchFurnitureOff(slot);
        }
        CompleteReplacement(priceWithModifiers);
    }

    IEnumerator<Wait> ReplaceWindow(SceneObject? aimed, SceneObject template)
    {
        if (aimed?.GetInParents<Furniture>() is not { } oldFurniture)
            yield break;
        var old = oldFurniture.Owner;
        if (RefusedByOrder(old))
            yield break;
        // Windows are interchangeable only within the same tag; size and panes are not compared
        // here.
        if (old.Tag != template.Tag)
        {
            ShowMessage(WRONG_WINDOW);
            yield break;
        }

        yield return AskToReplace(out var answer);
        if (!answer.confirmed)
            yield break;

        var created = CreateInPlaceOf(old, template);
        if (House.instance?.outdoors is not null)
        {
            Window.ReplaceGlassMaterialsForOutdoor(created);
            Window.ReplaceRampColliderOnUpperFloors(created);
        }
        // Blinds move before the money is settled, because the call returns an amount that is
        // added to the refund. If the window sells for 120 and this gives 30, 150 is passed on.
        var droppedBlinds = FurnitureUtils.MoveBlindsFromOneWindowToAnother(old, created);
        Settle(old, created, oldFurniture.CalculateSellPrice(false, false) + droppedBlinds, priceWithModifiers, template.Name);
        FurnitureUtils.MoveChildFurnitureBetween(old, created);
        Window.SwapBlocksToOtherWindowType(old, created);

        if (MainCamera.GetOCSolver() is { } solver)
        {
            solver.RemoveObjectFromParentFurniture(old, true);
            solver.AddRenderable(created, OutdoorMode.Mixed);
            var (oldPanes, newPanes) = (old.GetAllInChildren<Window>(includeInactive: true), created.GetAllInChildren<Window>(includeInactive: true));
            // Panes pass on their portals in index order, up to the smaller count. Going from
            // three panes to two hands over the first two. This has to happen before the old
            // window is switched off below.
            for (var i = 0; i < Math.Min(oldPanes.Count, newPanes.Count); i++)
                newPanes[i].portal.TakeOver(oldPanes[i].portal);
        }
        FurnitureSwitcher.SwitchFurnitureOff(old);
        CompleteReplacement(priceWithModifiers);
    }
}

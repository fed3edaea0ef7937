/*
 * Turns a ray hit into the object the hands mean, and takes a pick-up from the tap to one of three
 * snappers. FindRaycastTarget tries its rules in a fixed order and also leaves windowBlindTarget,
 * selectedDoor and furnitureHangedOnDoor behind as side results. HandlePickingUp is steered by
 * objectSnappingState: a tap is confirmed, then the Acting state starts the PickUp coroutine,
 * which fills the ring and ends in TakeUp. TakeUp goes on to SnapDoor, SnapWindow or
 * SnapFurniture, which also accept purchases through isFromShop. These put back whatever is held
 * before they catch anything new.
 */
namespace FreshCoat.Game;

// What the hands aim at, and picking it up: a tap, a ring that fills for 1.4 s, then the object is in the hands.
public sealed partial class ToolHands
{
    const float PICK_UP_SECONDS = 1.4f;
    /// <summary>
    /// How far past the hit on a stair the look still finds something: a stair met at 2 is searched
    /// through to 2.35.
    /// </summary>
    const float STAIRS_REACH = 0.35f;
    const float TRASH_BESIDE_A_BOX = 0.5f;
    /// <summary>
    /// In degrees, for the tilt about X and about Z.
    /// </summary>
    const float UPRIGHT_LIMIT = 1;
    const float FIREPLACE_MARGIN = 0.01f;

    /// <summary>A built-in fireplace stands within ten centimetres of its wall block and is turned within some 80 degrees of it.</summary>
    const float FIREPLACE_SAME_PLACE_SQUARED = 0.01f;
    const float FIREPLACE_SAME_TURN = 0.75f;

    /// <summary>Aimed at the top of a window, the hands take the curtains within this distance of its middle.</summary>
    const float CURTAINS_REACH = 0.5f;
    const float GROUP_MARGIN = 0.1f;
    /// <summary>
    /// In degrees. Fences count as parallel below 10 and, turned about, above 170.
    /// </summary>
    const float GROUP_ANGLE = 10;
    const string MOVE_SOUND = "furniture_move";
    /// <summary>
    /// What can be picked out behind empty curtains; anything else on that ray is passed over.
    /// </summary>
    const int TARGET_LAYERS =
        PhysicsMasks.GarbageMask | PhysicsMasks.FurnitureMask | PhysicsMasks.CarpetsMask | PhysicsMasks.PaintBucketsMask | PhysicsMasks.PlasterBucketsMask;

    /// <summary>
    /// The box of a piece of furniture or a rug is coarser than the piece: trash under a chair or beside a round table lies inside it
    /// or against it. Trash that the ray meets inside that box, or soon after with only other such boxes between, is what the hands aim at.
    /// </summary>
    RayHit TrashWithin(RayHit hit, SceneObject head)
    {
        if (hit.Owner.Layer is not (PhysicsMasks.Furniture or PhysicsMasks.Carpets))
            return hit;

        // A ray from the head meets only the near face of the box, so a second one is shot back
        // from the end of the reach to find the far face. With a range of 3 and a back hit at 1.2,
        // the look leaves the box at 1.8, and trash is sought as far as 2.3. If the back ray
        // misses, as when the far end lies inside the box, the whole range counts as inside.
        var far = head.Position + head.Forward * range;
        var leaves = hit.Collider.Raycast(far, -head.Forward, range, out var back) ? range - back.Distance : range;
        foreach (var next in PhysicsExt.RaycastAll(head.Position, head.Forward, MathF.Min(leaves + TRASH_BESIDE_A_BOX, range), PhysicsMasks.RaycastToolHands, Triggers.Ignore))
        {
            if (next.Owner.Layer == PhysicsMasks.Garbage && next.Distance > hit.Distance)
                return next;
            // Past the box, the first thing that is neither furniture nor a rug hides whatever is
            // behind it. Inside the box nothing ends the search. Stopping here relies on the hits
            // coming nearest first.
            if (next.Distance > leaves && next.Owner.Layer is not (PhysicsMasks.Furniture or PhysicsMasks.Carpets))
                break;
        }
        return hit;
    }

    /// <summary>
    /// The first rule that matches decides, so moving a rule changes what wins. An empty radiator
    /// place comes before the rest, and the door rules come last because they cast further rays
    /// through the door's bounding box.
    /// </summary>
    public SceneObject? FindRaycastTarget(RayHit hit)
    {
        windowBlindTarget = null;
        var obj = hit.Owner;
        var head = playerHead?.Owner ?? Owner;
        if (RadiatorPlacement.EmptyPlaceCrossed(head.Position, head.Forward, hit) is { } radiatorPlace)
            return radiatorPlace;
        // Empty curtains would otherwise hold the look, so the ray goes on to the first object in
        // a layer that can be picked up. With none there, the curtains' own target stays. Only obj
        // is replaced: hit still describes the first contact, and the stairs rule below measures
        // from it.
        if (isBaseTargetEmptyCurtains)
        {
            SceneObject? behind = null;
            foreach (var candidate in PhysicsExt.RaycastAll(head.Position, head.Forward, range, PhysicsMasks.RaycastToolHands, Triggers.Ignore))
            {
                // Layer is an index while TARGET_LAYERS is a set of bits, hence the shift.
                if ((TARGET_LAYERS & (1 << candidate.Owner.Layer)) != 0)
                {
                    behind = candidate.Owner;
                    break;
                }
            }
            if (behind is null)
                return baseTarget;
            obj = behind;
        }

        // The block above a window stands in for its curtains, and is itself the target when none
        // hang near its middle.
        if (obj.Layer == PhysicsMasks.BuildingBlocks && obj.Name.Contains("wall_window_top", StringComparison.Ordinal))
            return FindClosestCurtains(RenderedBounds(obj).Center, CURTAINS_REACH) ?? obj;
        if (obj.Layer == PhysicsMasks.Furniture && Window.HasWindowBlindTag(obj))
        {
            if (obj.Parent is not { } window)
                return obj;
            // The window becomes the target, and the blind is remembered separately so that it is
            // not lost. A blind without a parent is returned as it is, with nothing remembered.
            windowBlindTarget = obj;
            return window;
        }

        // Something lying on or just behind a stair wins over the stair. A building block found
        // there does not count, so the stair stays the target.
        if (obj.Tag == ObjectTags.STAIRS
            && Physics.Raycast(head.Position, head.Forward, hit.Distance + STAIRS_REACH, PhysicsMasks.RaycastToolHands & ~PhysicsMasks.DefaultMask, out var past, Triggers.Ignore)
            && past.Owner.Layer != PhysicsMasks.BuildingBlocks)
            return past.Owner;

        // The bounding box of a door encloses the leaf, so it is left out for the ray to reach the
        // leaf or a thing hung on it.
        const int WITHOUT_BOUNDINGS = PhysicsMasks.RaycastToolHands & ~PhysicsMasks.DoorBoundingsMask;
        if (Physics.Raycast(head.Position, head.Forward, range, WITHOUT_BOUNDINGS, out var through, Triggers.Ignore)
            && through.Owner.GetInParents<Door>() is { } door)
        {
            // Noted before the blocked check, so that a picture on a blocked door can still be
            // moved. A blocked door does not return here but falls through to the rules below.
            NoteFurnitureOnDoor(obj, through.Owner);
            if (!door.IsBlocked())
            {
                selectedDoor = door;
                return door.Owner;
            }
        }

        if (obj.Layer is not (PhysicsMasks.DoorBoundings or PhysicsMasks.Doors))
            return obj;
        // A door that is already selected is kept. Otherwise the search goes down from a bounding
        // box, which holds the door, and up from a part of the door itself.
        selectedDoor ??= obj.Layer == PhysicsMasks.DoorBoundings ? obj.GetInChildren<Door>() : obj.GetInParents<Door>();
        // Through an open door the hands reach what stands beyond it, provided that it has a
        // parent outside the door layer. An object without a parent leaves the door as the target.
        if (selectedDoor is { open: true }
            && Physics.Raycast(head.Position, head.Forward, range, WITHOUT_BOUNDINGS, out var beyond, Triggers.Ignore)
            && beyond.Owner.Parent is { } holder && holder.Layer != PhysicsMasks.Doors)
            return beyond.Owner;
        return obj;
    }

    // A picture hung upright on a door can be moved by the move button instead of the door.
    void NoteFurnitureOnDoor(SceneObject aimed, SceneObject hitOnDoor)
    {
        var onDoor = hitOnDoor.IsWithin(aimed) && hitOnDoor.Layer == PhysicsMasks.Furniture && IsUpright(hitOnDoor) ? hitOnDoor : null;
        // The buttons are rebuilt only when the picture changes, not on each look at the same
        // door.
        if (onDoor == furnitureHangedOnDoor)
            return;
        furnitureHangedOnDoor = onDoor;
        updateButtons = true;
    }

    static bool IsUpright(SceneObject obj)
    {
        // Angles run round the circle, so 359.5 is a tilt of 0.5 and passes, while 358 is a tilt
        // of 2 and fails. The turn about Y does not matter.
        var angles = obj.Angles;
        return MathF.Min(angles.X, 360 - angles.X) < UPRIGHT_LIMIT && MathF.Min(angles.Z, 360 - angles.Z) < UPRIGHT_LIMIT;
    }

    public static SceneObject? FindClosestCurtains(Vector3 position, float radius)
    {
        foreach (var collider in PhysicsExt.OverlapSphere(position, radius, PhysicsMasks.FurnitureMask))
        {
            if (collider.Owner.Tag == ObjectTags.CURTAINS)
                return collider.Owner;
        }
        return null;
    }

    /// <summary>
    /// Looks at direct children only; null when none is a radiator.
    /// </summary>
    public static SceneObject? FindChildRadiator(SceneObject obj) =>
        obj.Children.FirstOrDefault(child => child.Layer == PhysicsMasks.Radiators);

    void HandlePickingUp(SceneObject target)
    {
        // While the selected door is blocked, only the things that block it can be picked up.
        if (selectedDoor is { } door && door.IsBlocked() && !IsBlockingDoor(target))
            return;
        // Furniture without data fails this pattern just as furniture that does not snap does, so
        // neither gets a prompt.
        if (IsBuiltInFireplace(target) || target.GetInParents<Furniture>() is not { data: { snapMode: not Snapper.SnapMode.SnapNone } } furniture)
            return;

        var emptyRadiatorPlace = target.Layer == PhysicsMasks.RadiatorPlacements && target.Children.Count == 0;
        switch (objectSnappingState)
        {
            // The guard covers both states: with an object in the hands, a tap belongs to the
            // placing code and must not start another pick-up.
            case ActionState.Idle or ActionState.Pressed when !isCarryingObject:
                SetPickUpTexts(emptyRadiatorPlace);
                if (Tapped(ref objectSnappingState))
                    ConfirmPickUp(furniture);
                break;
            // Reached again on later calls while the ring fills; isLoadingFurnitureSnapping keeps
            // a second coroutine from starting.
            case ActionState.Acting when isPickingUp:
                LoadFurnitureSnapping(furniture);
                break;
        }
    }

    void SetPickUpTexts(bool emptyRadiatorPlace)
    {
        handsPrimaryText = ActionIndicator.TEXT_MOVE;
        if (emptyRadiatorPlace)
            handsSecondaryText = ActionIndicator.TEXT_CHOOSE_RADIATOR;
    }

    /// <summary>
    /// Only shows the empty ring; the pick-up itself starts from the Acting case of
    /// HandlePickingUp. Blocked furniture resets the state, so that case is not reached.
    /// </summary>
    void ConfirmPickUp(Furniture furniture)
    {
        if (furniture.IsBlocked())
        {
            Refuse(TEXT_BLOCKED_BY_ITEM);
            TryResetActionState();
            return;
        }
        ActionIndicator.instance?.Clear();
        LoadingIndicator.instance?.SetProgress(0);
        LoadingIndicator.instance?.Show();
    }

    bool IsBuiltInFireplace(SceneObject target)
    {
        if (target.Tag != ObjectTags.FIREPLACE)
            return false;

        // The box is grown a little so that a wall block that merely touches the fireplace is
        // found too.
        var bounds = RenderedBounds(target);
        var block = BuildingBlock.OverlapBoxForOneBlock(
            bounds.Center, bounds.Extents + new Vector3(FIREPLACE_MARGIN), Quaternion.Identity, BuildingBlock.Type.WallFireplace01);
        // Both must agree: a block 0.08 away gives 0.0064 and is near enough, one 0.12 away gives
        // 0.0144 and is not.
        return block is not null && Vector3.DistanceSquared(block.Owner.Position, target.Position) < FIREPLACE_SAME_PLACE_SQUARED
            && Quaternion.Dot(block.Owner.Rotation, target.Rotation) > FIREPLACE_SAME_TURN;
    }

    // Without renderers, the object's own position rather than the origin.
    static Bounds RenderedBounds(SceneObject obj) =>
        obj.GetInChildren<Renderer>() is null ? new Bounds(obj.Position, Vector3.Zero) : obj.CalculateHierarchyBound();

    /// <summary>The move button: picks up what the hands aim at, or the picture hung on the aimed door.</summary>
    public void LoadCurrentFurnitureSnapping()
    {
        if (raycastTarget is not { } target)
            return;

        var head = playerHead?.Owner ?? Owner;
        // The target is the whole door, so a second ray without the bounding boxes tells whether
        // the look is on furniture hung there.
        if (target.Layer == PhysicsMasks.Doors
            && Physics.Raycast(head.Position, head.Forward, range, PhysicsMasks.RaycastToolHands & ~PhysicsMasks.DoorBoundingsMask, out var hit, Triggers.Ignore)
            && hit.Owner.Layer == PhysicsMasks.Furniture)
            target = hit.Owner;
        if (target.GetInParents<Furniture>() is { } furniture)
            LoadFurnitureSnapping(furniture);
    }

    public void LoadFurnitureSnapping(Furniture furnitureScript)
    {
        if (isLoadingFurnitureSnapping)
            return;

        // Set before the coroutine runs and cleared in its finally block, so one pick-up is under
        // way at a time.
        isLoadingFurnitureSnapping = true;
        (objectSnappingState, isCarryingObject) = (ActionState.Acting, false);
        Run(PickUp(furnitureScript));
    }

    IEnumerator<Wait> PickUp(Furniture furniture)
    {
        (objectSnappingState, isCarryingObject) = (ActionState.Acting, false);
        try
        {
            while (isPickingUp && furniture.Exists())
            {
                var speed = GameManager.toolHandler?.GetToolSpeedModifier(Tool.HANDS) ?? 1;
                // At speed 1 and 60 frames a second each frame adds about 0.012, which fills the
                // ring in 84 frames; speed 2 halves the time.
                objectSnappingLoadingProgress += speed / PICK_UP_SECONDS * Time.Delta;
                LoadingIndicator.instance?.SetProgress(objectSnappingLoadingProgress);
                LoadingIndicator.instance?.Show();
                ActionIndicator.instance?.Clear();
                if (objectSnappingLoadingProgress >= 1)
                    break;
                yield return Wait.Frame;
            }
            // The loop also ends when the pick-up is broken off, and then nothing may be taken.
            if (isPickingUp)
                TakeUp(furniture);
        }
        finally
        {
            // In a finally block, so that an exception or a disposed coroutine cannot leave
            // pick-ups locked or the ring on screen.
            isLoadingFurnitureSnapping = false;
            LoadingIndicator.instance?.Hide();
        }
    }

    void TakeUp(Furniture furniture)
    {
        // The furniture may have been destroyed while the ring filled; going back to Idle lets the
        // next tap work.
        if (!furniture.Exists())
        {
            objectSnappingState = ActionState.Idle;
            return;
        }

        HouseScreen.instance?.ClosePanels(null);
        GameManager.instance?.sfxPlayer.Play(MOVE_SOUND);
        if (playerHead is { } head)
            head.KeepHandsAfterMove();

        var obj = furniture.Owner;
        var solver = MainCamera.GetOCSolver();
        if (obj.Layer == PhysicsMasks.DoorBoundings || (obj.Layer == PhysicsMasks.Furniture && Door.HasWallFrameTag(obj)))
        {
            SnapDoor(furniture, false, "");
            // SnapOpening returns without touching the state when the held object cannot be put
            // back, so the state leaves Acting here in either case.
            objectSnappingState = ActionState.Idle;
        }
        else if (obj.Layer == PhysicsMasks.Windows || Window.HasWindowTag(obj))
        {
            SnapWindow(furniture, false, "");
            objectSnappingState = ActionState.Idle;
        }
        else
        {
            // The outermost furniture is looked up before SnapFurniture moves the object out of
            // it. Afterwards it is registered with the solver again, now without the piece taken,
            // and the ghost is added on its own.
            var outer = solver is null ? null : NativeCPURasterisationBasedPortalSolver.GetTopParentFurniture(furniture);
            solver?.RemoveRenderable(obj);
            SnapFurniture(furniture, false, "", null);
            if (outer is not null && outer != furniture)
                solver!.AddFurniture(outer);
            if (objectSnapper.ghost?.Owner.Get<Furniture>() is { } ghostFurniture)
                solver?.AddFurniture(ghostFurniture);
        }
    }

    /// <summary>Hands a catalogue object to the object snapper; a purchase that cannot be taken is destroyed.</summary>
    public void SnapFurniture(Furniture? furniture, bool isFromShop, string productName, SceneObject? swapObject)
    {
        if (furniture?.data is not { } record)
            return;

        // A purchase was created for the hands, so if they cannot be freed it would be left
        // standing in the scene. Furniture being moved is simply left alone.
        if (!CancelCurrentSnapping())
        {
            if (isFromShop)
                PrefabLookup.Destroy(furniture.Owner);
            return;
        }
        if (furniture.IsBlocked())
        {
            ShowWarning(TEXT_BLOCKED_BY_ITEM);
            TryResetActionState();
            return;
        }

        // The button is hidden through the target, so this has to come before the target is
        // cleared.
        raycastTarget?.Get<ActionButtonOwner>()?.HideButton();
        raycastTarget = null;
        if (!objectSnapper.CatchObject(furniture.Owner, record.snapMode, isFromShop, productName, swapObject))
            return;

        // The turn goes to the parent that the object has once it is caught, so this must follow
        // CatchObject. An identity rotation means that there is no earlier turn to repeat.
        if (isFromShop && playerHead is { } head && !head.lastBoughtShopProductRotation.Nearly(Quaternion.Identity))
            furniture.Owner.Parent?.Rotation = head.lastBoughtShopProductRotation;
        (objectSnappingState, isCarryingObject) = (ActionState.Idle, true);
    }

    public void SnapDoor(Furniture? furniture, bool isFromShop, string productName) =>
        SnapOpening(furniture, isFromShop, door => doorSnapper.CatchObject(door, isFromShop, productName));

    public void SnapWindow(Furniture? furniture, bool isFromShop, string productName) =>
        SnapOpening(furniture, isFromShop, window => windowSnapper.CatchObject(window, isFromShop, productName));

    // Whatever the hands hold goes back first; a purchase that cannot be taken because of it is destroyed.
    void SnapOpening(Furniture? furniture, bool isFromShop, Func<Furniture, bool> catchObject)
    {
        if (furniture is null)
            return;
        if (!CancelCurrentSnapping())
        {
            if (isFromShop)
                PrefabLookup.Destroy(furniture.Owner);
            return;
        }
        // isCarryingObject stays false for doors and windows: it belongs to HandleObjectSnapping,
        // while their own handlers ask their snappers whether something is held.
        catchObject(furniture);
        (objectSnappingState, isCarryingObject) = (ActionState.Idle, false);
    }

    /// <summary>The aimed segment and every touching one of its run: fences that are parallel, sidewalk or terrace of the same kind.</summary>
    public SceneObject[] GetGroupTarget()
    {
        if ((raycastTargetFurnitureScript?.Owner ?? raycastTarget) is not { } first)
            return [];

        List<SceneObject> group = [first];
        var mask = 1 << first.Layer;
        // The list grows while it is walked, so neighbours of neighbours are reached until no new
        // segment touches. A foreach would throw on the first addition.
        for (var i = 0; i < group.Count; i++)
        {
            var bounds = RenderedBounds(group[i]).Grown(GROUP_MARGIN);
            foreach (var collider in PhysicsExt.OverlapBox(bounds, mask))
            {
                // Several colliders of one piece lead to the same furniture, which Contains then
                // keeps from being added twice.
                var candidate = collider.Owner.GetInParents<Furniture>()?.Owner ?? collider.Owner;
                // Compared with the first segment and not with the neighbour, so a fence that
                // bends by 6 degrees at each post leaves the group at the second bend.
                if (!group.Contains(candidate) && CanSegmentBeGruppedWithRaycastTarget(first, candidate))
                    group.Add(candidate);
            }
        }
        return [.. group];
    }

    static bool CanSegmentBeGruppedWithRaycastTarget(SceneObject first, SceneObject candidate)
    {
        if (first.Tag == ObjectTags.FENCE)
        {
            if (candidate.Tag != ObjectTags.FENCE)
                return false;
            // A quaternion and its negative are the same rotation, so the sign is dropped. A dot
            // of 0.999 is about 5 degrees and belongs to the run; 0.99 is about 16 and does not.
            var dot = MathF.Abs(Quaternion.Dot(first.Rotation, candidate.Rotation));
            var angle = dot > 0.999999f ? 0 : float.RadiansToDegrees(2 * MathF.Acos(MathF.Min(dot, 1)));
            return angle < GROUP_ANGLE || angle > 180 - GROUP_ANGLE;
        }
        if (first.Tag == ObjectTags.SIDEWALK || first.Name.Contains("terrace", StringComparison.Ordinal))
        {
            if (candidate.Tag != first.Tag)
                return false;
            // Damaged segments match each other whatever their prefabs; the rest need the same
            // prefab name, and a segment without a known name matches none.
            var bothDamaged = first.Name.Contains("damaged", StringComparison.Ordinal) && candidate.Name.Contains("damaged", StringComparison.Ordinal);
            var lookup = PrefabLookup.instance;
            return bothDamaged || (lookup is not null && lookup.GetPrefabName(first.Id) is { } name && name == lookup.GetPrefabName(candidate.Id));
        }
        // Other kinds do not form runs, so their group is the aimed object alone.
        return false;
    }
}

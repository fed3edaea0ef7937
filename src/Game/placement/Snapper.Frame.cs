/*
 * Turns a view ray into a target for the held object. StandardSnapping casts the ray, which leaves
 * the carrier just short of the hit, and hands over to a routine for the snap mode. As a rule a
 * routine brings the carrier to a surface, rounds it to the grid, pushes it out of overlaps and
 * ends in SnappingFinalize or SnappingFailed. The steps talk through shared fields: firstHit,
 * activeSurfaceOrSlot, snappingSurface, the current steps and prevBasePosition. SnappingPrepare
 * has to run first, since it drops the previous surface and checks that there is a carrier to
 * move.
 */
namespace FreshCoat.Game;

// One evaluation of the held object: aim, route by snap mode, then finalize (a new target, placeable or not) or keep the last one.
public sealed partial class Snapper
{
    /// <summary>
    /// The carrier stops this far short of a hit along the ray, so that later probes start in front
    /// of the surface and not inside it.
    /// </summary>
    const float AIM_BACK_OFF = 0.1f;
    const float SURFACE_RAY_LENGTH = 3;
    const float SURFACE_TOP_MARGIN = 0.1f;

    /// <summary>An object is dropped onto what lies under it from this far above its place, so that it does not start inside.</summary>
    static readonly Vector3 DROP_FROM = new(0, 0.1f, 0);

    /// <summary>Tilts about x and z within this many degrees count as none.</summary>
    const float UPRIGHT_DEGREES = 0.0001f;
    /// <summary>
    /// Furniture whose x or z angle reaches this many degrees is passed over as a place to put
    /// things.
    /// </summary>
    const float TILT_LIMIT = 1;
    /// <summary>
    /// Compared with the cosine between two directions: 0.95 lets a surface lean about 18 degrees.
    /// </summary>
    const float FACE_UP = 0.95f;
    const float CARPET_FINE_STEP = 0.001f;
    const float STAND_TOLERANCE = 0.001f;
    /// <summary>
    /// The rounding steps are this many times coarser while grid alignment is on.
    /// </summary>
    const float GRID_MODIFIER = 5;

    /// <summary>The passes that a push out of what the held object overlaps takes before it gives up.</summary>
    const int SEPARATION_PASSES = 4;

    /// <summary>How far each step back towards the viewer goes while the held object looks for a floor, and how many it takes.</summary>
    const float FLOOR_SEARCH_STEP = 0.1f;
    /// <summary>
    /// With steps of 0.1 the probes run from the aimed place to 1.4 back from it.
    /// </summary>
    const int FLOOR_SEARCH_STEPS = 15;

    /// <summary>How far a push may take a freely placed object from where it was aimed.</summary>
    const float FREE_PUSH_REACH = 0.25f;

    /// <summary>How far a carpet is pulled to meet the carpets beside it.</summary>
    const float CARPET_PULL_REACH = 0.125f;

    /// <summary>A piece laid on the floor may be pushed out of the walls across any room.</summary>
    const float FLOOR_PUSH_REACH = 25;

    /// <summary>
    /// Kept for the routines, which run after the aim. Its Collider is null when the ray met
    /// nothing, so they test that before they use it.
    /// </summary>
    RayHit firstHit;

    /// <summary>
    /// The carrier is what the routines move. Both null-forgiving marks rely on SnappingPrepare
    /// having returned true.
    /// </summary>
    SceneObject parent => snappedObject!.Owner.Parent!;

    SnappedObject held => snappedObject!;

    bool isGridAlignment;

    bool isCarpetHeld => thisLayerMask == PhysicsMasks.CarpetsMask;

    public void StandardSnapping(Vector3 position, Vector3 forward)
    {
        if (!SnappingPrepare())
            return;

        // Slot layers join the aim in slot mode alone, where SlotRoutine checks whether firstHit
        // is a fitting slot.
        var aiming = PhysicsMasks.RaycastSnappingPosition | (snapMode == SnapMode.SnapToSlot ? slotLayers : 0);
        SnappingRay(position, forward, snapDistance + held.backCenterBias, aiming, out firstHit);
        isGridAlignment = HouseScreen.instance is not { } screen || screen.isGridAlignmentOn;
        // A base step of 0.1 becomes 0.5 with the grid on. The modifier is a field because
        // ResetSteps needs the same value when the evaluation ends.
        baseStepModifier = isGridAlignment ? GRID_MODIFIER : 1;
        (stepX, stepY, stepZ) = (baseStepX * baseStepModifier, baseStepY * baseStepModifier, baseStepZ * baseStepModifier);

        var normalY = (double)firstHit.Normal.Y;
        switch (snapMode)
        {
            case SnapMode.SnapNone:
                SnappingGrid();
                // For the other outcomes FreeSnapping has already finalized or reverted, so a
                // second call here would override its verdict.
                if (IsPlaced(FreeSnapping(forward, FREE_PUSH_REACH, FREE_PUSH_REACH)))
                    SnappingFinalize(true);
                break;
            case SnapMode.SnapToFloors:
                FloorRoutine(forward);
                break;
            case SnapMode.SnapToSurfaces:
                SurfaceRoutine(position, forward);
                break;
            case SnapMode.SnapToWalls:
                WallRoutine(position, forward, aiming);
                break;
            case SnapMode.SnapToCeilings:
                CeilingRoutine(forward);
                break;
            case SnapMode.SnapToSlot:
                SlotRoutine(position, forward);
                break;
            case SnapMode.SnapToWallsAndFloors:
                FloorOrWall(position, forward, aiming, normalY);
                break;
            case SnapMode.SnapToSurfacesAndWalls:
                // A false result leaves the carrier where the aim put it, so the floor or wall
                // routine can start from there.
                if (SnappingRayToSurface(position, forward))
                    SurfaceRoutine(position, forward);
                else
                    FloorOrWall(position, forward, aiming, normalY);
                break;
            case SnapMode.SnapToWallsAndCeilings:
                if (normalY < -FACE_UP)
                    CeilingRoutine(forward);
                else
                    WallRoutine(position, forward, aiming);
                break;
            case SnapMode.SnapToWallsUpsideFront:
                UpsideWallRoutine(position, forward, back: false);
                break;
            case SnapMode.SnapToCeilingsAndWallsUpsideFront:
                if (normalY < -FACE_UP)
                {
                    // The wall branch of this mode leaves the object pitched over. Under a ceiling
                    // it must hang level, so the yaw alone is kept, on the object and its carrier
                    // alike.
                    var level = Quaternion.Yaw(held.GetRotation().Angles.Y);
                    held.SetRotation(level);
                    parent.Rotation = level;
                    CeilingRoutine(forward);
                }
                else
                    UpsideWallRoutine(position, forward, back: false);
                break;
            case SnapMode.SnapToFloorWallCorner:
                CornerRoutine(position, forward);
                break;
            case SnapMode.SnapToWallsUpsideBackAndFloors:
                if (normalY > FACE_UP)
                    FloorRoutine(forward);
                else
                    UpsideWallRoutine(position, forward, back: true);
                break;
            case SnapMode.SnapToWallsUpsideBack:
                UpsideWallRoutine(position, forward, back: true);
                break;
            default:
                SnappingFinalize(true);
                break;
        }
    }

    void FloorOrWall(Vector3 position, Vector3 forward, int aiming, double normalY)
    {
        // An upward normal within about 18 degrees of vertical means floor. Everything else goes
        // to the wall routine, which also deals with an aim that met nothing.
        if (normalY > FACE_UP)
            FloorRoutine(forward);
        else
            WallRoutine(position, forward, aiming);
    }

    public bool SnappingPrepare()
    {
        if (snappedObject is not { } holding || !holding.IsInitialized() || holding.Owner.Parent is null)
            return false;

        // The routines set this when they find a surface but do not clear it. Left over from the
        // last evaluation, it would be handed to RestOn and would change the door and surface
        // checks.
        activeSurfaceOrSlot = null;
        parent.Rotation = holding.GetRotation();
        return true;
    }

    /// <summary>Puts the carrier on the view ray, just short of the first wall, door or window, or of a platform among the furniture.</summary>
    public bool SnappingRay(Vector3 position, Vector3 forward, float distance, int masks, out RayHit hit)
    {
        foreach (var candidate in PhysicsExt.RaycastAll(position, forward, distance, masks | PhysicsMasks.FurnitureMask, Triggers.Ignore))
        {
            var layer = 1 << candidate.Owner.Layer;
            if (!candidate.Collider.Exists())
                continue;
            // Furniture is added to the cast just to find platforms. Other furniture is looked
            // through, unless the caller put its layer in the masks itself.
            if ((layer & masks) != 0 || (candidate.Owner.Layer == PhysicsMasks.Furniture && candidate.Owner.Tag == ObjectTags.SNAPPING_PLATFORM))
            {
                hit = candidate;
                // A hit 2 away puts the carrier 1.9 along the ray.
                parent.Position = position + forward * (hit.Distance - AIM_BACK_OFF);
                return true;
            }
        }
        hit = default;
        // The carrier moves even when false is returned: it goes to the end of the ray, less the
        // same gap.
        parent.Position = position + forward * (distance - AIM_BACK_OFF);
        return false;
    }

    /// <summary>
    /// Ends an evaluation by accepting the carrier's present position, even when canBePlaced is
    /// false: the object then shows at its new target but cannot be put down there.
    /// </summary>
    public void SnappingFinalize(bool canBePlaced)
    {
        MaterialUtils.SetInsideReflectionsFlag(held.Owner, held.IsInside());
        // ShutsInABody can still veto a good place. It is not asked when the place is already
        // refused.
        held.SetCanBePlaced(canBePlaced && !ShutsInABody());
        held.RestOn(activeSurfaceOrSlot);
        held.AcceptPosition();
        ResetSteps();
    }

    /// <summary>
    /// Ends an evaluation without a new target: position, rotation and the placeable state go back
    /// together, so that a rotation tried on the way does not outlive the place it was meant for.
    /// </summary>
    public void SnappingFailed()
    {
        held.RevertPosition();
        held.RevertRotation();
        held.RevertIfCanBePlaced();
        ResetSteps();
    }

    /// <summary>
    /// Undoes the finer steps that FloorRoutine sets for a carpet, so that they do not leak into a
    /// later rounding.
    /// </summary>
    void ResetSteps() => (stepX, stepY, stepZ) = (baseStepX * baseStepModifier, baseStepY * baseStepModifier, baseStepZ * baseStepModifier);

    /// <summary>
    /// Slot layers are left out of the test, because an object in its slot touches the slot itself.
    /// </summary>
    public void SnappingFinalizeWithCollisionTest() =>
        SnappingFinalize(held.TestCollisionWithLayers(PhysicsMasks.LayersCollidingWithFurniture & ~slotLayers) is null);

    // Each separation that fails puts the carrier back where it was.
    bool Restoring(Func<bool> separation)
    {
        var before = parent.Position;
        if (separation())
            return true;
        parent.Position = before;
        return false;
    }

    public bool SnappingSeparateInSortedWay(int layers, float maxDistance, int steps) =>
        Restoring(() => held.SeparateFromLayersInSortedWay(layers, maxDistance, steps));

    public bool SnappingSeparateWithoutAxis(int layers, Vector3 bannedAxis, float maxDistance, int steps) =>
        Restoring(() => held.SeparateFromLayersWithoutAxis(layers, bannedAxis, maxDistance, steps));

    public bool SnappingSeparateXZ(int layers, float maxDistance, int steps) =>
        Restoring(() => held.SeparateFromLayersXZ(layers, maxDistance, steps));

    public bool SnappingSeparateFromLayersXZBanDirectionInSortedWay(int layers, float maxDistance, Vector3 bannedDirection, int steps) =>
        Restoring(() => held.SeparateFromLayersXZBanDirectionInSortedWay(layers, maxDistance, bannedDirection, steps));

    public void SnappingGrid() => held.RoundPosition(stepX, stepY, stepZ);

    /// <summary>
    /// Height is left alone, since rounding it would lift the object off the surface just found or
    /// sink it in.
    /// </summary>
    public void SnappingGridNoY() => held.RoundXZPosition(stepX, stepZ);

    public void SnappingGridNoZ() => held.RoundXYPosition(stepX, stepY);

    public void SnappingGridNoX() => held.RoundYZPosition(stepY, stepZ);

    /// <summary>
    /// The limit is a squared distance, so a move of less than 0.00001 counts as none.
    /// </summary>
    bool IsUnmoved() => Vector3.DistanceSquared(parent.Position, prevBasePosition) < 1e-10f;

    /// <summary>
    /// On Free and CarpetLaid the caller still has to finalize. On each other result this method
    /// has already reverted or finalized as not placeable, and the caller must leave it at that.
    /// The forward argument is the axis that the furniture pushes may not use: the view direction,
    /// or the wall's normal for mounted objects.
    /// </summary>
    public FreeSnap FreeSnapping(Vector3 forward, float surfaceReach, float furnitureReach)
    {
        if (IsUnmoved())
        {
            SnappingFailed();
            return FreeSnap.Unmoved;
        }
        // Stored before any push, so that the next evaluation compares aimed place with aimed
        // place. After the pushes, an unchanged aim would look like a move.
        prevBasePosition = parent.Position;

        // An object on a door has to be close to it, so the door's obstacles are taken out of the
        // masks. Elsewhere ~0 leaves the masks as they are.
        var doorMask = activeSurfaceOrSlot is { Layer: PhysicsMasks.Doors } ? ~PhysicsMasks.DoorObstaclesMask : ~0;
        if (!SnappingSeparateInSortedWay(PhysicsMasks.RaycastSnappingPosition & ~slotLayers & doorMask, surfaceReach, SEPARATION_PASSES))
        {
            SnappingFailed();
            return FreeSnap.StuckInSurfaces;
        }
        // A carpet leaves before the furniture passes, so overlapping furniture does not refuse
        // it.
        if (isCarpetHeld)
        {
            held.PushCarpetOut();
            return FreeSnap.CarpetLaid;
        }

        var own = (PhysicsMasks.RaycastSnappingPosition | PhysicsMasks.FurnitureMask | thisLayerMask) & ~slotLayers;
        if (!SnappingSeparateWithoutAxis(own, forward, furnitureReach, SEPARATION_PASSES))
        {
            // Here the object stays at the new place, marked as not placeable, whereas one stuck
            // in the surfaces above goes back to its last target.
            SnappingFinalize(false);
            return FreeSnap.OverlapsFurniture;
        }
        var obstacles = PhysicsMasks.LayersCollidingWithFurniture & ~slotLayers & doorMask;
        if (!SnappingSeparateWithoutAxis(obstacles, forward, furnitureReach, SEPARATION_PASSES))
        {
            SnappingFinalize(false);
            return FreeSnap.OverlapsObstacles;
        }
        return FreeSnap.Free;
    }

    /// <summary>
    /// Settles an object whose height is already found, by pushes in x and z. True leaves the
    /// finalizing to the caller; false means that the evaluation has been ended here.
    /// </summary>
    public bool HorizontalSnapping(Vector3 forward)
    {
        if (IsUnmoved())
        {
            SnappingFailed();
            return false;
        }
        prevBasePosition = parent.Position;

        // A carpet is first drawn to its neighbours and then pushed out of the walls. In the other
        // order the pull could take it back into a wall.
        var separated = (!isCarpetHeld || held.CarpetToCarpetSnapping(CARPET_PULL_REACH))
            && SnappingSeparateFromLayersXZBanDirectionInSortedWay(
                PhysicsMasks.RaycastSnappingPositionY, FLOOR_PUSH_REACH, forward, SEPARATION_PASSES);
        if (separated && isCarpetHeld)
        {
            held.PushCarpetOut();
            return true;
        }
        var ownLayers = PhysicsMasks.RaycastSnappingPositionY | PhysicsMasks.FurnitureMask | thisLayerMask;
        // Each pass runs only if the one before it succeeded. Walls may push across a room, but
        // furniture and other obstacles by 0.25 at most, so that the object stays near the aim.
        separated = separated
            && SnappingSeparateXZ(ownLayers, FREE_PUSH_REACH, SEPARATION_PASSES)
            && SnappingSeparateXZ(PhysicsMasks.LayersCollidingWithFurniture, FREE_PUSH_REACH, SEPARATION_PASSES);
        if (!separated)
            SnappingFinalize(false);
        return separated;
    }

    /// <summary>Finds a furniture top that may carry things along the ray and puts the carrier on it.</summary>
    public bool SnappingRayToSurface(Vector3 position, Vector3 direction)
    {
        const int MASK = PhysicsMasks.FurnitureMask | PhysicsMasks.BuildingBlocksMask | PhysicsMasks.WindowsMask | PhysicsMasks.DefaultMask;
        foreach (var hit in PhysicsExt.RaycastAll(position, direction, SURFACE_RAY_LENGTH, MASK, Triggers.Ignore))
        {
            var obj = hit.Owner;
            // Walls, windows and default objects are in the mask to block the ray: meeting one
            // ends the search, so a table behind a wall is not found.
            if (obj.Layer is PhysicsMasks.Default or PhysicsMasks.Windows || obj.Layer == PhysicsMasks.BuildingBlocks)
                return false;
            if (obj.GetInParents<Furniture>() is not { data: { } record } furniture)
                return false;
            // Furniture that may carry nothing, or that is tilted, does not block: the ray goes on
            // to what lies behind it.
            if (!record.canHaveFurniture || IsTilted(furniture.Owner))
                continue;

            var top = hit.Collider.Bounds.Max.Y;
            // Within 0.1 of the top counts as the top. With a top at 0.75 and a bias of 0.2, a hit
            // at 0.70 puts the centre at 0.95. A hit at 0.50 is on the side: the carrier stops
            // short of it and no surface is recorded, yet the result is true.
            if (hit.Point.Y > top - SURFACE_TOP_MARGIN)
            {
                parent.Position = new(hit.Point.X, top + held.downCenterBias, hit.Point.Z);
                activeSurfaceOrSlot = hit.Owner;
            }
            else
                parent.Position = hit.Point - direction * AIM_BACK_OFF;
            return true;
        }
        return false;
    }

    static bool IsTilted(SceneObject obj) => obj.Angles is { X: >= TILT_LIMIT } or { Z: >= TILT_LIMIT };

    public bool SnappingToFloor()
    {
        var before = parent.Position;
        // A miss puts the position back, but snappingSurface is overwritten either way.
        if (held.SnapToFloor(out _, out snappingSurface))
            return true;
        parent.Position = before;
        return false;
    }

    public bool SnappingToCeilings()
    {
        var before = parent.Position;
        if (held.SnapToCeiling(out snappingSurface))
            return true;
        parent.Position = before;
        return false;
    }

    /// <summary>Stands the object on a floor, stepping back towards the viewer until one is found.</summary>
    public bool SnappingToFloorLoop(Vector3 camDir, int steps, out float baseY)
    {
        var start = parent.Position;
        baseY = start.Y;
        for (var i = 0; i < steps; i++)
        {
            if (held.SnapToFloor(out baseY, out snappingSurface))
                return true;
            parent.Position -= camDir;
        }
        parent.Position = start;
        return false;
    }

    void FloorRoutine(Vector3 forward)
    {
        var target = held.GetRotation();
        if (!IsUpright(target.Angles))
        {
            var level = Quaternion.Yaw(target.Angles.Y);
            parent.Rotation = level;
            held.SetRotation(level);
        }
        // Raises the centre by its distance from the underside, so that the underside is at the
        // aimed height.
        parent.Position += Vector3.Up * held.downCenterBias;
        // With the grid off a carpet is rounded to 0.001, fine enough to meet its neighbours. Each
        // way out of this routine resets the steps.
        if (isCarpetHeld && MathF.Abs(baseStepModifier - 1) < 1e-6f)
            (stepX, stepY, stepZ) = (CARPET_FINE_STEP, CARPET_FINE_STEP, CARPET_FINE_STEP);

        if (!SnappingToFloorLoop(forward * FLOOR_SEARCH_STEP, FLOOR_SEARCH_STEPS, out var baseY))
        {
            SnappingFailed();
            return;
        }
        SnappingGridNoY();
        // The grid is drawn at floor level, hence the bias taken off baseY. On top of furniture it
        // is not moved.
        if (isGridAlignment && held.GetSurfaceCollider(out _) is not { Owner.Layer: PhysicsMasks.Furniture })
            SetupGrid(new(parent.Position.X, baseY - held.downCenterBias, parent.Position.Z), Vector3.Up);
        if (!HorizontalSnapping(forward))
            return;

        // The pushes may have carried the object off what it stood on, so the support is measured
        // again. With the centre at 1.0 and a bias of 0.4 the top must be at 0.6; a top at 0.5
        // leaves a gap of 0.1 and the place is refused.
        var below = held.GetSurfaceCollider(out var top);
        if (MathF.Abs(top + held.downCenterBias - parent.Position.Y) > STAND_TOLERANCE && !isCarpetHeld)
        {
            SnappingFinalize(false);
            return;
        }
        if (below is { Owner.Layer: PhysicsMasks.Furniture } && below.Owner.GetInParents<Furniture>() is { } furniture)
            activeSurfaceOrSlot = furniture.Owner;
        SnappingFinalize(true);
    }

    /// <summary>
    /// Angles run round the circle, so 359.99995 is 0.00005 from level and passes.
    /// </summary>
    static bool IsUpright(Vector3 angles) =>
        MathF.Min(angles.X, 360 - angles.X) <= UPRIGHT_DEGREES && MathF.Min(angles.Z, 360 - angles.Z) <= UPRIGHT_DEGREES;

    void SurfaceRoutine(Vector3 position, Vector3 forward)
    {
        parent.Position += Vector3.Up * held.downCenterBias;
        // The result is not needed: a hit moves the carrier to the furniture aimed at, and the
        // probe downwards then decides what the object stands on.
        SnappingRayToSurface(position, forward);
        if (!SnappingRayToSurface(parent.Position + DROP_FROM, Vector3.Down) && !SnappingToFloor())
        {
            SnappingFailed();
            return;
        }
        if (isGridAlignment && activeSurfaceOrSlot is null)
            SetupGrid(parent.Position - Vector3.Up * held.downCenterBias, Vector3.Up);
        SnappingGridNoY();
        if (!HorizontalSnapping(forward))
            return;

        if (held.Owner.Tag == ObjectTags.CARPET)
            held.SeparateFromCarpets(activeSurfaceOrSlot);
        // The rounding and the pushes can shift the object past the edge of the furniture, so its
        // support is checked once more before it is accepted.
        if (activeSurfaceOrSlot is null || held.CheckIsOnSurface(activeSurfaceOrSlot))
            SnappingFinalize(true);
        else
            SnappingFailed();
    }

    void CeilingRoutine(Vector3 forward)
    {
        // Mirrors the floor: the centre goes below the aimed height by the bias, leaving room for
        // the object under the ceiling.
        parent.Position -= Vector3.Up * held.downCenterBias;
        if (!SnappingToCeilings())
        {
            SnappingFailed();
            return;
        }
        SnappingGridNoY();
        if (isGridAlignment)
            SetupGrid(parent.Position + Vector3.Up * held.downCenterBias, Vector3.Down);
        if (HorizontalSnapping(forward))
            SnappingFinalize(true);
    }

    void SlotRoutine(Vector3 position, Vector3 forward)
    {
        if (firstHit.Collider is { } aimed && (slotLayers & (1 << aimed.Owner.Layer)) != 0 && aimed.Owner.Tag == slotTag)
        {
            SnappingFinalizeOnSlot(aimed.Owner);
            return;
        }
        // A radiator is hung where the player looks for its place, over the whole outline that it takes on its brackets.
        if (slotTag == ObjectTags.RADIATOR_PLACEMENT && firstHit.Collider is not null
            && RadiatorPlacement.EmptyPlaceCrossed(position, forward, firstHit) is { } brackets)
        {
            SnappingFinalizeOnSlot(brackets);
            return;
        }
        // No slot was aimed at, so the object floats freely and a slot is then sought between the
        // eye and the carrier, along the view.
        SnappingGrid();
        if (!IsPlaced(FreeSnapping(forward, FREE_PUSH_REACH, FREE_PUSH_REACH)))
            return;
        if (!SnappingDetectSlot(position, forward, Vector3.Dot(forward, parent.Position - position)))
            SnappingFinalize(false);
    }

    public bool SnappingDetectSlot(Vector3 position, Vector3 forward, float distance)
    {
        // A touched slot wins over a swept one. If what is touched has another tag, it counts as
        // nothing and the sweep still runs.
        var slot = held.TestCollisionWithLayers(slotLayers) is { } touching && touching.Tag == slotTag ? touching : null;
        if (slot is null && held.colliders is { Length: > 0 } own)
        {
            var half = ((IReadOnlyList<Collider>)own).CalculateBounds().Extents;
            // One more than the sweep's length, so that any fitting hit beats it.
            var nearest = distance + 1;
            foreach (var hit in Physics.SweepBox(position, half, Quaternion.Identity, forward, distance, slotLayers, PhysicsExt.raycastHitsStack))
            {
                if (hit.Owner.Tag == slotTag && hit.Distance < nearest)
                    (slot, nearest) = (hit.Owner, hit.Distance);
            }
        }
        if (slot is null)
            return false;

        SnappingFinalizeOnSlot(slot);
        return true;
    }

    public void SnappingFinalizeOnSlot(SceneObject slot)
    {
        activeSurfaceOrSlot = slot;
        // Solves for the carrier, so that the object below it and not the carrier lands on the
        // slot. With an unturned slot at (2, 1, 0), a local position of (0, 0.5, 0) and no bias,
        // the carrier goes to (2, 0.5, 0).
        parent.Position = slot.Position - slot.Rotation * (held.Owner.LocalPosition + snappingToSlotBias);
        held.SetRotation(slot.Rotation);
        SnappingFinalizeWithCollisionTest();
    }

    /// <summary>Moves the grid disc to the object, with its lines through the anchor of the surface it stands on.</summary>
    public void SetupGrid(Vector3 position, Vector3 normal)
    {
        // The anchor is looked up again only when the surface changes, which spares the walk
        // through the hierarchy on each move.
        if (snappingSurface != prevSnappingSurface)
        {
            snappingGridUVOffsetVector = AnchorOf(snappingSurface);
            prevSnappingSurface = snappingSurface;
        }
        gridPainter ??= PlayerHead.instance?.gridPainter;
        gridPainter?.SetCenter(position, normal, snappingGridUVOffsetVector);
    }

    /// <summary>
    /// A surface in a room gives its own position, so the lines follow that surface. Outdoors one
    /// block serves as the anchor for all surfaces, so that the lines run on from one to the next.
    /// </summary>
    Vector3 AnchorOf(Collider? surface)
    {
        if (surface is null)
            return Vector3.Zero;
        if (surface.Owner.GetInParents<RoomBounding>() is not null)
            return surface.Owner.Position;
        if (House.instance?.outdoorsBuildingBlocks is not { } outdoorBlocks)
            return Vector3.Zero;
        if (snappingGridOutdoorsUVOffsetVector is { } known)
            return known;

        var first = outdoorBlocks.GetInChildren<BuildingBlock>();
        var anchor = first is null ? Vector3.Zero : first.Owner.Position + first.GetTangent() * 0.5f;
        // Kept even when no block was found, in which case later calls get zero too.
        snappingGridOutdoorsUVOffsetVector = anchor;
        return anchor;
    }
}

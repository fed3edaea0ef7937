namespace FreshCoat.Game;

/// <summary>
/// Carries one catalogue object in front of the view and sets it down by its snap mode. The object is wrapped in a carrier,
/// "SnappedObjectParent", centred on its bounds; each frame moves only the carrier, and the held object's component eases the
/// object after it. A moved object leaves a ghost at its old place until it is put down or sent back.
/// </summary>
public sealed partial class Snapper
{
    public const string CARRIER_NAME = "SnappedObjectParent";
    const string MOUNT_RADIATOR_SOUND = "mount_radiator";
    static readonly Vector3 RADIATOR_SLOT_BIAS = new(0.1f, 0, 0);
    static readonly Vector3 HANGER_SLOT_BIAS = new(0, -0.05f, 0);
    static readonly Vector3 NEVER = new(float.MaxValue);

    /// <summary>While the grid is on, a turn goes to the next multiple of this, whatever step was asked for.</summary>
    const float GRID_ROTATION_STEP = 45;

    readonly float snapDistance;
    readonly float baseStepX, baseStepY, baseStepZ;
    float stepX, stepY, stepZ;
    float baseStepModifier = 1;
    FurnitureData? furnitureData;
    Collider? snappingSurface;
    Collider? prevSnappingSurface;
    Vector3 snappingGridUVOffsetVector;
    /// <summary>Where the outdoor grid starts, found when it is first needed.</summary>
    Vector3? snappingGridOutdoorsUVOffsetVector;
    int slotLayers;
    int thisLayerMask;
    SceneObject? activeSurfaceOrSlot;
    string slotTag = "";
    Vector3 snappingToSlotBias;
    Vector3 prevBasePosition = NEVER;

    /// <summary>The grid drawn under the held object, the player's own once the first frame has found it.</summary>
    public SnappingGridPainter? gridPainter { get; private set; }

    /// <summary>What is held; none between a put-down and the next catch.</summary>
    public SnappedObject? snappedObject { get; private set; }

    /// <summary>Where a moved object stood, until it is put down or sent back.</summary>
    public SnappedObjectsGhost? ghost { get; private set; }

    public SnapMode snapMode { get; private set; }

    public Snapper(float stepX, float stepY, float stepZ, float snapDistance)
    {
        (this.stepX, this.stepY, this.stepZ) = (baseStepX, baseStepY, baseStepZ) = (stepX, stepY, stepZ);
        this.snapDistance = snapDistance;
    }

    SceneObject? carrier => snappedObject?.Owner.Parent;

    public bool IsSnapping() => snappedObject.Exists();

    public bool IsGridPainterVisible() => gridPainter?.IsVisible() == true;

    public void AddGridFadeDelay(float offset) => gridPainter?.AddFadeDelay(offset);

    public bool CanBePlaced() => snappedObject?.canBePlaced == true;

    /// <summary>A new purchase leaves no ghost behind.</summary>
    public bool IsSnappedObjectNew() => ghost is null;

    public SnappedObject? GetSnappedObject() => snappedObject;

    public bool CatchObject(SceneObject objectToSnap, SnapMode mode, bool isNew, string prefabName, SceneObject? swapOnPlaceWith)
    {
        if (IsSnapping())
            return false;

        if (objectToSnap.Get<Furniture>()?.data is { } data)
            furnitureData = data;
        if (!isNew)
            ghost = CreateGhost(objectToSnap);

        (snapMode, slotLayers, thisLayerMask) = (mode, 0, 1 << objectToSnap.Layer);
        if (mode == SnapMode.SnapToSlot)
            PrepareSlot(objectToSnap, isNew);
        prevBasePosition = NEVER;

        var held = objectToSnap.Add(new SnappedObject { prefabName = prefabName, isNew = isNew, swapOnPlaceWith = swapOnPlaceWith, snapMode = mode, ghost = ghost });
        snappedObject = held;
        var parent = MakeCarrier(objectToSnap);
        var centre = held.FindCenterAndSetupBiases();
        objectToSnap.LocalPosition = -centre;
        parent.Position += parent.Rotation * centre;
        EventManager.Publish(new SnappingStartEvent(this));
        return true;
    }

    void PrepareSlot(SceneObject objectToSnap, bool isNew)
    {
        if (objectToSnap.Layer == PhysicsMasks.Radiators)
            (slotTag, slotLayers, snappingToSlotBias) = (ObjectTags.RADIATOR_PLACEMENT, PhysicsMasks.RadiatorPlacementsMask, RADIATOR_SLOT_BIAS);
        else if (objectToSnap.Tag == ObjectTags.CLOTH_ON_HANGER)
        {
            (slotTag, slotLayers, snappingToSlotBias) = (ObjectTags.HANGER, PhysicsMasks.FurnitureMask, HANGER_SLOT_BIAS);
            if (!isNew)
                FurnitureUtils.EnableClothHanger(objectToSnap);
        }
    }

    // The carrier starts where the object stands, at the root of the object's scene, with the object as its only child.
    static SceneObject MakeCarrier(SceneObject obj)
    {
        var parent = obj.Parent is { Scene: { } scene } ? scene.Add(CARRIER_NAME) : SceneObject.Create(CARRIER_NAME);
        parent.SetPose(obj.Position, obj.Rotation);
        obj.SetParent(parent);
        return parent;
    }

    SnappedObjectsGhost CreateGhost(SceneObject obj)
    {
        var copy = PrefabLookup.InstantiateWithChildren(obj, obj.Parent);
        copy.SetPose(obj.Position, obj.Rotation);
        // The old place stands still: a clock there keeps neither time nor tick.
        foreach (var clock in copy.GetAllInChildren<ClockAnimator>(includeInactive: true))
            clock.Destroy();
        foreach (var sound in copy.GetAllInChildren<AudioSource>(includeInactive: true))
            sound.Destroy();
        return copy.Add(new SnappedObjectsGhost());
    }

    public void RotateObject(float direction, float step)
    {
        if (direction == 0 || snappedObject is not { } held)
            return;

        prevBasePosition = NEVER;
        held.ForgetCanBePlaced();
        if (HouseScreen.instance is not { } screen || screen.isGridAlignmentOn)
            step = GRID_ROTATION_STEP;

        var angles = held.GetRotation().Angles;
        var turns = MathF.Round(angles.Y / step);
        var yaw = step * turns + (direction > 0 ? step : -step);
        held.SetRotation(Quaternion.Euler(angles.X, yaw, angles.Z));
    }

    public bool ReleaseObject(bool revertSnapping, SceneObject? parentToAssign)
    {
        if (snappedObject is not { } held)
            return true;

        if (gridPainter is not null)
            gridPainter.UpdateFadeFactor();

        if (revertSnapping && ghost is null)
        {
            var parent = carrier;
            PrefabLookup.Destroy(held.Owner);
            if (parent is not null)
                PrefabLookup.Destroy(parent);
            return Finish();
        }

        if (revertSnapping)
            SendBack(held, ghost!);
        else if (!Place(held, parentToAssign))
            return false;

        DestroyGhost(revertSnapping);
        held.Release();
        return Finish();
    }

    bool Finish()
    {
        snappedObject = null;
        EventManager.Publish(new SnappingEndEvent());
        return true;
    }

    void SendBack(SnappedObject held, SnappedObjectsGhost oldPlace)
    {
        var ghostObject = oldPlace.Owner;
        held.SetPosition(ghostObject.Position - ghostObject.Rotation * held.Owner.LocalPosition);
        held.SetRotation(ghostObject.Rotation);
        carrier?.SetParent(ghostObject.Parent);
        held.CreateTempCollidingObject();
        RevertClothHanger(held);
    }

    // A cloth that goes back to its hanger takes that hanger again, so that no second cloth can be hung there.
    static void RevertClothHanger(SnappedObject held)
    {
        if (held.snapMode == SnapMode.SnapToSlot && held.Owner.Tag == ObjectTags.CLOTH_ON_HANGER)
            FurnitureUtils.DisableClothHanger(held.ghost?.Owner ?? held.Owner);
    }

    bool Place(SnappedObject held, SceneObject? parentToAssign)
    {
        if (!held.ConfirmCanBePlaced())
            return false;

        if (parentToAssign is not null)
            held.RestOn(parentToAssign);

        if (held.activeSurfaceOrSlot is { } surface)
            PlaceOn(held, surface);
        else if (!held.AssignRoom())
            return false;

        held.CreateTempCollidingObject();
        if (snapMode != SnapMode.SnapToSlot)
            GameManager.orderHandler?.orderData?.ReportObject(held.Owner, held.prefabName, held.isNew, null);
        return true;
    }

    void PlaceOn(SnappedObject held, SceneObject surface)
    {
        var parent = carrier!;
        var outdoors = House.instance?.outdoorsObjects;
        parent.SetParent(outdoors is not null && surface.Scene != House.instance!.Owner.Scene ? outdoors : surface);
        if (snapMode != SnapMode.SnapToSlot)
            return;

        held.SetPosition(surface.Position - surface.Rotation * held.Owner.LocalPosition);
        if (surface.Tag == ObjectTags.HANGER)
        {
            parent.SetParent(surface.Parent);
            surface.Active = false;
        }
        if (!SnappedObject.SwapsOnPlace(held.swapOnPlaceWith) && surface.Tag == slotTag)
        {
            var name = held.prefabName != "" ? held.prefabName : PrefabLookup.instance?.GetPrefabName(held.Owner.Id) ?? "";
            GameManager.orderHandler?.orderData?.ReportObject(held.Owner, name, held.isNew, surface);
        }
        if (slotTag == ObjectTags.RADIATOR_PLACEMENT)
            GameManager.instance?.sfxPlayer.Play(MOUNT_RADIATOR_SOUND);
    }

    void DestroyGhost(bool revertSnapping)
    {
        if (ghost is not { } oldPlace || snappedObject is not { } held)
            return;

        try
        {
            if (!revertSnapping && held.baseLayers is [PhysicsMasks.Carpets, ..])
                DropFromCarpetStack(held, oldPlace);
            held.LetGhostGo();
            oldPlace.DestroyGhost();
            ghost = null;
        }
        catch (Exception failure)
        {
            // Whoever logs the failure gets the ghost's place with it, which is what tells one such failure from another.
            var where = oldPlace.Owner.Exists()
                ? FormattableString.Invariant($" at {oldPlace.Owner.Position} under {oldPlace.Owner.Parent}")
                : "";
            throw new InvalidOperationException($"Could not take away the ghost {oldPlace}{where} of {held}.", failure);
        }
    }

    // The carpets that lay on the moved one settle where it was, while the moved one lies in its new stack. It is only starting its
    // glide, so for this it is put where it will lie: from where it is shown, it would hold up the very carpets that should drop.
    void DropFromCarpetStack(SnappedObject held, SnappedObjectsGhost oldPlace)
    {
        var obj = held.Owner;
        var parent = obj.Parent;
        var (shown, turned) = parent is null ? (obj.Position, obj.Rotation) : (parent.Position, parent.Rotation);
        parent?.SetPose(held.GetPosition(), held.GetRotation());
        obj.Layer = PhysicsMasks.Carpets;
        obj.SetParent(activeSurfaceOrSlot);
        SnappedObject.RemoveCarpetFormStack(oldPlace.Owner);
        obj.SetParent(parent);
        obj.Layer = PhysicsMasks.SnappedObjects;
        parent?.SetPose(shown, turned);
    }

    public bool TestGhostCollision(SceneObject node) =>
        ghost is { } oldPlace && oldPlace.Owner.Tag != ObjectTags.CARPET && oldPlace.TestCollisionWithHierarchy(node);

    /// <summary>Pushes an object out of the walls of one room, as scattered litter must not stick into them.</summary>
    public static void MoveAsideWallsInRoom(SceneObject obj, RoomBounding room)
    {
        const int TRIES = 4;
        if (obj.Get<Collider>() is not { } own)
            return;

        for (var i = 0; i < TRIES; i++)
        {
            var touching = PhysicsExt.OverlapBox(own.Bounds, PhysicsMasks.BuildingBlocksMask);
            if (touching.IsEmpty || FirstWallOfRoom(touching, own, room) is not { } wall)
                return;

            SnappedObject.SeparateTransformFromColliderInAxis(obj, wall.Owner.Get<BuildingBlock>()!.GetNormal(), wall, 6, 4);
        }
    }

    static Collider? FirstWallOfRoom(Span<Collider> touching, Collider own, RoomBounding room)
    {
        foreach (var other in touching)
        {
            if (other.Owner.Get<BuildingBlock>() is { } block && block.room == room && own.Penetrates(other))
                return other;
        }
        return null;
    }
}

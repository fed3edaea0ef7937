namespace FreshCoat.Game;

/// <summary>
/// A kit that the player puts together where it was placed. The camera locks on it from a station; plugs are dragged or tapped
/// into their sockets, switches and screws tapped, and small animations play as their conditions come to hold. Once the finish
/// conditions hold, or the player skips, the real item takes the kit's place, is paid for and reported, and what it replaces is sold.
/// </summary>
public sealed partial class EquipmentAssembler : Component
{
    const float ROOM_TEST_RADIUS = 0.01f;
    const string SKIP_LABEL = "SkipLabel";

    /// <summary>Where the camera looks from, in the kit's own space: one after another, as each one's conditions come to hold.</summary>
    [Copied]
    public sealed class CameraPosition
    {
        public Vector3 position;
        public Quaternion rotation = Quaternion.Identity;
        public AssemblyConditions changeCameraConditions;

        /// <summary>The lens at this station; none keeps the camera's own.</summary>
        public float? nearPlane, farPlane, fov;

        /// <summary>Used in turn when the station itself is not inside a room, as behind a wall.</summary>
        public List<TransformState> alternativePositions = [];

        public void SetTransform(SceneObject tr) => (position, rotation) = (tr.Position, tr.Rotation);
    }

    /// <summary>What the kit tells its owner: that the finish conditions hold (not finished), and that it has ended.</summary>
    public readonly record struct ActionEvent(bool skipped, bool finished, EquipmentAssembler asm);

    public List<CameraPosition> availableCameraPositions { get; init; } = [];

    public AssemblyConditions finishConditions;

    /// <summary>The item that takes the kit's place at the end; none for a kit that is part of something else.</summary>
    public SceneObject? targetObject { get; set; }

    /// <summary>The item that the finished one replaces, which is sold then.</summary>
    [field: NotCopied]
    public SceneObject? sellOnFinish { get; private set; }

    /// <summary>
    /// A shop's replace flow set the kit down, so the purchase is counted when the item stands; one put down from the hands was
    /// counted there. An empty hanging place is filled this way with nothing to sell.
    /// </summary>
    [field: NotCopied]
    public bool startedByReplaceFlow { get; private set; }

    /// <summary>What the kit was set into, if anything.</summary>
    [field: NotCopied]
    public SceneObject? slot { get; private set; }

    /// <summary>The item's box in the kit's own space.</summary>
    public Bounds bounds { get; init; }

    [field: NotCopied] public Mesh? msh { get; private set; }

    [field: NotCopied] public bool finishConditionsMetCalledBool { get; private set; }

    [field: NotCopied] public int activeCameraIndex { get; private set; }

    [field: NotCopied] public PlugElement? draggedPlugElement { get; private set; }

    [field: NotCopied] public AssemblyAnimation[] animations { get; private set; } = [];

    [field: NotCopied] public bool overlayShouldBeUpdated { get; private set; }

    [field: NotCopied] public bool finishedAssembly { get; private set; }

    [field: NotCopied] public bool isAssembling { get; private set; }

    [NotCopied]
    public Action<ActionEvent>? onFinishAssembly;

    TweenData.Handle delayedFinish;

    // The pad, the cancel button and the camera reaching a station, listened to from the start of the assembly to its end.
    readonly Subscriptions assemblyInput = new();
    int previousHash;
    Vector2 lastPointerPosition;
    float dragDistance;
    bool wasDragEnabled;
    bool isDestroyed;

    protected override void OnStart() => StartAssembly();

    public int GetCurrentCameraPositionIndex() => activeCameraIndex;

    /// <summary>A shop's replace flow set the kit down: in place of the item sold once the new one stands, or in an empty place.</summary>
    public void SetDownByReplaceFlow(SceneObject? replaced) => (sellOnFinish, startedByReplaceFlow) = (replaced, true);

    /// <summary>The kit stands where a carried object was let go, on this surface or in this slot, if any.</summary>
    public void SetInto(SceneObject? surfaceOrSlot) => slot = surfaceOrSlot;

    /// <summary>Starts the mini-game, or starts it again; without a house screen and a player it waits for the assembly button.</summary>
    public void StartAssembly()
    {
        if (HouseScreen.instance is not { } screen || PlayerHead.instance is not { } head)
            return;

        finishedAssembly = false;
        FullScreenOverlayRenderer.instance?.overlayHidden = true;
        EventManager.Publish(new StartAssemblyEvent());
        if (availableCameraPositions.Count == 0)
            return;

        activeCameraIndex = 0;
        isAssembling = true;
        screen.HideForActivity(lockUI: true);
        screen.cancelOperationButton.Owner.Find(SKIP_LABEL)?.Active = true;

        head.GetTool<ToolHands>()?.objectSnapper.gridPainter?.SetFadeFactor(0);
        head.GetTool<ToolHands>()?.ResetTool();

        assemblyInput.OnTouchPad(OnTouchPadEvent);
        LockOnCamera(0);
        assemblyInput.Add(head.cameraLook, nameof(CameraLook.onLockInterpolationFinished), (Action)OnCameraInterpolationFinished,
            static (look, handler) => look.onLockInterpolationFinished.Add(handler),
            static (look, handler) => look.onLockInterpolationFinished.Remove(handler));
        assemblyInput.OnEvent<CancelOperationButtonEvent>(OnCancelOperation);

        animations = [.. Owner.GetAllInChildren<AssemblyAnimation>(includeInactive: true)];
        foreach (var animation in animations)
            animation.onFinishedAction = OnAnimationFinished;
        UpdateAnimations();
    }

    /// <summary>Moves the camera to a station, or to its first stand-in inside a room, and fades what stands in between.</summary>
    public void LockOnCamera(int index)
    {
        if (index < 0 || index >= availableCameraPositions.Count)
            return;

        activeCameraIndex = index;
        var station = availableCameraPositions[index];
        var position = Owner.PointToWorld(station.position);
        var rotation = Owner.Rotation * station.rotation;
        if (!IsPositionInsideRoom(position))
        {
            foreach (var other in station.alternativePositions)
            {
                var candidate = Owner.PointToWorld(other.position);
                if (IsPositionInsideRoom(candidate))
                {
                    (position, rotation) = (candidate, Owner.Rotation * Quaternion.Euler(other.eulerAngles));
                    break;
                }
            }
        }

        PlayerHead.instance?.cameraLook.LockOnTransform(position, rotation, station.nearPlane, station.farPlane, station.fov);
        FadeObjectsInTheWay(position, bounds);
    }

    /// <summary>Inside an active room and clear of the walls.</summary>
    public static bool IsPositionInsideRoom(Vector3 position)
    {
        var inRoom = false;
        foreach (var collider in PhysicsExt.OverlapSphere(position, ROOM_TEST_RADIUS, PhysicsMasks.RoomBoundingsMask))
        {
            if (collider.Owner.GetInParents<RoomBounding>() is { isActive: true })
            {
                inRoom = true;
                break;
            }
        }
        return inRoom && PhysicsExt.OverlapSphere(position, ROOM_TEST_RADIUS, PhysicsMasks.BuildingBlocksMask).IsEmpty;
    }

    /// <summary>Ends the assembly, finished or skipped: the item takes the kit's place and is paid for once.</summary>
    public void FinishAssembly()
    {
        if (PlayerHead.instance is { } head && head.cameraLook.IsLocked())
            head.cameraLook.Unlock();
        if (isDestroyed || !Owner.Exists() || finishedAssembly)
            return;

        FullScreenOverlayRenderer.instance?.overlayHidden = false;
        finishedAssembly = true;
        isAssembling = false;
        if (CheckMarks() is { } marks)
            marks.Destroy();
        assemblyInput.Clear();
        RestoreHouseScreen();

        var price = targetObject is not null ? PlaceItem() : 0;
        if (sellOnFinish is { } old)
            SellReplaced(old, price);

        targetObject = null;
        onFinishAssembly?.Invoke(new ActionEvent(!finishConditions.AreMet(this), true, this));
        Owner.Destroy();
    }

    static void RestoreHouseScreen()
    {
        if (HouseScreen.instance is not { } screen)
            return;

        screen.cancelOperationButton.Owner.Find(SKIP_LABEL)?.Active = false;
        screen.RestoreAfterActivity();
    }

    // The item stands where the kit stood. A kit put down from the hands was counted as bought there; one that a replace flow
    // started is counted here, so that every purchase counts once.
    float PlaceItem()
    {
        var template = targetObject!;
        var name = template.Name;
        var item = PrefabLookup.Instantiate(template, Owner.Position, Owner.Rotation);
        item.SetParent(Owner.Parent);
        targetObject = item;

        var price = 0f;
        if (item.Get<Furniture>() is { data: { } record } && GameManager.playerData?.profile is { } profile)
        {
            price = record.price * (GameManager.toolHandler?.GetFurniturePriceModifier(record) ?? 1);
            profile.AddMoney(-price, true, name);
            profile.AddPurchasedFurnitureValue(price);
            var achievements = GameManager.achievementHandler;
            if (startedByReplaceFlow)
                achievements?.MakeProgress(AchievementType.BuyItems, 1);
            if (record.HasTag(FurnitureTag.Plumbing))
                achievements?.MakeProgress(AchievementType.Plumbing, 1);
            GameManager.orderHandler?.orderData?.ReportObject(item, name, true, slot);
            if (slot?.Get<OverlayedObject>() is { } overlayed)
            {
                overlayed.UpdateData();
                overlayed.Enabled = true;
            }
            if (item.Tag == ObjectTags.RADIATOR)
                GameManager.instance?.sfxPlayer.Play("mount_radiator");
        }

        if (MainCamera.GetOCSolver() is { } solver)
        {
            solver.RemoveObjectFromParentFurniture(Owner, true);
            if (item.Get<Furniture>() is { } furniture)
                solver.AddFurniture(furniture);
        }
        return price;
    }

    void SellReplaced(SceneObject old, float price)
    {
        if (old.Get<Furniture>() is { } furniture && GameManager.playerData?.profile is { } profile)
        {
            var sellPrice = furniture.CalculateSellPrice(true, false);
            profile.AddMoney(sellPrice, true);
            profile.AddSoldFurnitureValue(sellPrice);
            if (targetObject?.Get<Furniture>() is { data: not null })
            {
                OrderHandler.AssignObjectIdentifierForFurnitureReplace(old, targetObject);
                // The purchase was counted where it was made, in the hands or as the item was placed.
                ShopProduct.CompleteReplacement(price, countPurchase: false);
            }
        }
        if (MainCamera.GetOCSolver() is { } solver && old.Get<Furniture>() is { } oldFurniture)
            solver.RemoveFurniture(oldFurniture, true);
        PrefabLookup.Destroy(old);
    }

    void OnCancelOperation(CancelOperationButtonEvent _)
    {
        if (isAssembling)
            FinishAssembly();
    }

    // The camera has arrived at a station: what can be used there lights up.
    void OnCameraInterpolationFinished() => UpdateOverlayRequest();

    protected override void OnDestroy()
    {
        isDestroyed = true;
        ReleaseFadedObjects();
        assemblyInput.Clear();
        Tween.Cancel(Owner);
        Tween.Cancel(delayedFinish);
    }

    /// <summary>Adds a station where the given object stands, in the kit's own space.</summary>
    public void AddCameraPosition(SceneObject cam) => availableCameraPositions.Add(new CameraPosition
    {
        position = Owner.PointToLocal(cam.Position),
        rotation = Owner.Rotation.Inverted * cam.Rotation,
    });

    static AssemblyCheckMarks? CheckMarks() => MainCamera.instance?.toolsCamera?.Owner.Get<AssemblyCheckMarks>();
}

namespace FreshCoat.Game;

// The buttons shown while the hands carry something: undo, the product's variants, turning, buying several and the grid.
public sealed partial class HouseScreen
{
    const string ASSEMBLY_SUFFIX = "_asm";
    const float NARROW_TOGGLES_X = -40;
    const float WIDE_TOGGLES_X = -110;
    const float MOVE_X = -40;
    const float MOVE_Y = -95;
    const float MOVE_Y_BELOW = -170;
    const float TOOLS_Y_LOWERED = -75;

    public enum ActiveSnapperEnum { None, ObjectSnapper, DoorSnapper, WindowSnapper }

    /// <summary>The object snapper while it carries something.</summary>
    [field: NotCopied]
    public Snapper? snapper { get; private set; }

    public MobileButton? revertSnappedObjectButton { get; init; }

    public MobileButton? revertSnappedObjectFromShopButton { get; init; }

    public MobileButton? previousVariantButton { get; init; }

    public MobileButton? nextVariantButton { get; init; }

    public RotateObjectButton? rotateObjectLeftButton { get; init; }

    public RotateObjectButton? rotateObjectRightButton { get; init; }

    public MobileButton? toggleMultipleBuyingButton { get; init; }

    public MobileButton? toggleGridAlignmentButton { get; init; }

    public FurnitureImageButton? moveObjectButton { get; init; }

    public MobileButton? chooseDoorButton { get; init; }

    public MobileButton? chooseWindowButton { get; init; }

    public MobileButton? chooseCurtainsButton { get; init; }

    public MobileButton? chooseFittingsButton { get; init; }

    public MobileButton? chooseFireplaceButton { get; init; }

    public MobileButton? chooseLightButton { get; init; }

    public MobileButton? chooseHangingClothes { get; init; }

    /// <summary>Takes the spray bottle to a plant that wants water.</summary>
    public MobileButton? waterPlantButton { get; init; }

    public MobileButton? chooseRoofButton { get; init; }

    public MobileButton? chooseGutterButton { get; init; }

    public MobileButton? chooseHouseCornerButton { get; init; }

    public MobileButton? chooseStairsButton { get; init; }

    public MobileButton? chooseFenceButton { get; init; }

    public MobileButton? chooseSidewalkButton { get; init; }

    public MobileButton? chooseTerraceButton { get; init; }

    /// <summary>Starts the arcade game on the television that the hands aim at; the television shows it and binds it.</summary>
    public MobileButton? jumpingGameActionButton { get; init; }

    /// <summary>Opens or closes the blind that the hands aim at; it says which it will do.</summary>
    public MobileButton? openBlindButton { get; init; }

    /// <summary>The buttons that the aimed object offers.</summary>
    [Flags]
    public enum ContextButton
    {
        None = 0,
        Door = 1 << 0,
        Window = 1 << 1,
        Curtains = 1 << 2,
        Fittings = 1 << 3,
        Move = 1 << 4,
        Blind = 1 << 5,
        Assembly = 1 << 6,
        Fireplace = 1 << 7,
        Light = 1 << 8,
        HangingClothes = 1 << 9,
        WaterPlant = 1 << 10,
        Roof = 1 << 11,
        Gutters = 1 << 12,
        Corners = 1 << 13,
        Stairs = 1 << 14,
        Fences = 1 << 15,
        Sidewalks = 1 << 16,
        Terraces = 1 << 17,
    }

    // A change button that shows together with the move button stands above it.
    const ContextButton CHANGES = ~(ContextButton.Move | ContextButton.Blind | ContextButton.Assembly);

    // The change buttons open the shop on the aimed object's range; the plant's fetches the spray bottle instead.
    const ContextButton OPENS_SHOP = CHANGES & ~ContextButton.WaterPlant;

    (MobileButton? button, ContextButton flag)[] contextButtons => field ??=
    [
        (chooseDoorButton, ContextButton.Door), (chooseWindowButton, ContextButton.Window), (chooseCurtainsButton, ContextButton.Curtains),
        (chooseFittingsButton, ContextButton.Fittings), (moveObjectButton, ContextButton.Move), (openBlindButton, ContextButton.Blind),
        (assemblyItemButton, ContextButton.Assembly), (chooseFireplaceButton, ContextButton.Fireplace), (chooseLightButton, ContextButton.Light),
        (chooseHangingClothes, ContextButton.HangingClothes), (waterPlantButton, ContextButton.WaterPlant), (chooseRoofButton, ContextButton.Roof),
        (chooseGutterButton, ContextButton.Gutters), (chooseHouseCornerButton, ContextButton.Corners), (chooseStairsButton, ContextButton.Stairs),
        (chooseFenceButton, ContextButton.Fences), (chooseSidewalkButton, ContextButton.Sidewalks), (chooseTerraceButton, ContextButton.Terraces),
    ];

    /// <summary>Grid alignment, flipped by its toggle or the G key.</summary>
    public bool isGridAlignmentOn => toggleGridAlignmentButton?.toggleValue == true;

    void SubscribePlacement()
    {
        EventManager.Subscribe<SnappingStartEvent>(OnSnappingStart);
        EventManager.Subscribe<SnappingEndEvent>(OnSnappingEnd);
        EventManager.Subscribe<DoorSnappingStartEvent>(OnDoorSnappingStart);
        EventManager.Subscribe<DoorSnappingEndEvent>(OnDoorSnappingEnd);
        EventManager.Subscribe<WindowSnappingStartEvent>(OnWindowSnappingStart);
        EventManager.Subscribe<WindowSnappingEndEvent>(OnWindowSnappingEnd);
        revertSnappedObjectButton?.onClick += RevertSnappedObject;
        revertSnappedObjectFromShopButton?.onClick += RevertSnappedObject;
        nextVariantButton?.onClick += OnNextVariantButton;
        previousVariantButton?.onClick += OnPrevVariantButton;
        moveObjectButton?.onClick += MoveAimedObject;
        openBlindButton?.onClick += ToggleAimedBlind;
        foreach (var (choose, flag) in contextButtons)
        {
            if ((flag & OPENS_SHOP) != 0)
                choose?.onClick += () => OpenShopScreen(true);
        }
        waterPlantButton?.onClick += ShowSprayBottle;
        HidePlacementButtons();
        ShowContextButtons(ContextButton.None);
    }

    void UnsubscribePlacement()
    {
        EventManager.Unsubscribe<SnappingStartEvent>(OnSnappingStart);
        EventManager.Unsubscribe<SnappingEndEvent>(OnSnappingEnd);
        EventManager.Unsubscribe<DoorSnappingStartEvent>(OnDoorSnappingStart);
        EventManager.Unsubscribe<DoorSnappingEndEvent>(OnDoorSnappingEnd);
        EventManager.Unsubscribe<WindowSnappingStartEvent>(OnWindowSnappingStart);
        EventManager.Unsubscribe<WindowSnappingEndEvent>(OnWindowSnappingEnd);
    }

    static void Show(Control? button, bool shown) => button?.Owner.Active = shown;

    /// <summary>
    /// Shows the buttons for the aimed object. The move button stands lower when a change button shows above it, and with a door or
    /// window button the tools make way for the two, as they do when <paramref name="lowersTools"/>.
    /// </summary>
    public void ShowContextButtons(ContextButton shown, bool blindOpened = false, bool lowersTools = false)
    {
        var moves = shown.HasFlag(ContextButton.Move);
        var makesWay = moves && (shown & (ContextButton.Door | ContextButton.Window)) != 0;
        toolsPanel.rectTransform.AnchoredPosition = toolsPanel.rectTransform.AnchoredPosition with { Y = makesWay || lowersTools ? TOOLS_Y_LOWERED : 0 };
        foreach (var (button, flag) in contextButtons)
            Show(button, (shown & flag) != 0);
        moveObjectButton?.rectTransform.AnchoredPosition = new(MOVE_X, moves && (shown & CHANGES) != 0 ? MOVE_Y_BELOW : MOVE_Y);
        if (shown.HasFlag(ContextButton.Blind))
            openBlindButton?.SetText(LocalizationUtils.GetTranslation(blindOpened ? "Close" : "Open"));
    }

    public void OnSnappingStart(SnappingStartEvent message)
    {
        snapper = message.snapper;
        activeToolButton?.Active = false;
        if (!snapper.IsSnappedObjectNew())
            Show(revertSnappedObjectButton, true);
        else if (!ShowPurchaseButtons(snapper.snappedObject?.prefabName))
            return;

        Show(toggleMultipleBuyingButton, true);
        Show(toggleGridAlignmentButton, true);
        var turns = snapper.snapMode is not (Snapper.SnapMode.SnapToWalls or Snapper.SnapMode.SnapToSlot);
        foreach (var rotate in (ReadOnlySpan<RotateObjectButton?>)[rotateObjectLeftButton, rotateObjectRightButton])
        {
            rotate?.Owner.Active = turns;
            if (turns)
                rotate?.SetSnapper(snapper);
        }
        PlaceToggles(turns ? WIDE_TOGGLES_X : NARROW_TOGGLES_X);
    }

    // A purchase whose product comes in other colours offers them, and its undo goes back to the shop's choice.
    bool ShowPurchaseButtons(string? productName)
    {
        if (ProductAndMain(productName) is not var (_, main))
            return false;

        var hasVariants = main.variants.Count > 0;
        Show(nextVariantButton, hasVariants);
        Show(previousVariantButton, hasVariants);
        Show(revertSnappedObjectButton, !hasVariants);
        Show(revertSnappedObjectFromShopButton, hasVariants);
        return true;
    }

    void PlaceToggles(float x)
    {
        foreach (var toggle in (ReadOnlySpan<MobileButton?>)[toggleMultipleBuyingButton, toggleGridAlignmentButton])
            toggle?.rectTransform.AnchoredPosition = toggle.rectTransform.AnchoredPosition with { X = x };
    }

    public void OnSnappingEnd(SnappingEndEvent message)
    {
        snapper = null;
        activeToolButton?.Active = true;
        HidePlacementButtons();
    }

    void HidePlacementButtons()
    {
        foreach (var button in (ReadOnlySpan<MobileButton?>)
            [revertSnappedObjectFromShopButton, nextVariantButton, previousVariantButton, revertSnappedObjectButton, toggleGridAlignmentButton,
             toggleMultipleBuyingButton])
            Show(button, false);
        foreach (var rotate in (ReadOnlySpan<RotateObjectButton?>)[rotateObjectLeftButton, rotateObjectRightButton])
        {
            rotate?.Owner.Active = false;
            rotate?.ResetSnapper();
        }
    }

    public void OnDoorSnappingStart(DoorSnappingStartEvent message)
    {
        Show(revertSnappedObjectButton, true);
        if (message.snapper.isFromShop)
        {
            Show(toggleMultipleBuyingButton, true);
            PlaceToggles(NARROW_TOGGLES_X);
            if (message.snapper.snappedDoor is not null)
                ShowPurchaseButtons(message.snapper.prefabName);
        }
        if (message.snapper.snappedDoor is { } door && !Door.HasWallFrameTag(door.Owner) && rotateObjectRightButton is { } rotate)
        {
            rotate.Owner.Active = true;
            rotate.SetSnapper(message.snapper);
        }
        activeToolButton?.Active = false;
    }

    public void OnDoorSnappingEnd(DoorSnappingEndEvent message) => EndOpeningPlacement();

    public void OnWindowSnappingStart(WindowSnappingStartEvent message)
    {
        Show(revertSnappedObjectButton, true);
        if (message.snapper is { isFromShop: true, snappedWindow: not null } windows)
            ShowPurchaseButtons(windows.prefabName);
        activeToolButton?.Active = false;
    }

    public void OnWindowSnappingEnd(WindowSnappingEndEvent message) => EndOpeningPlacement();

    void EndOpeningPlacement()
    {
        HidePlacementButtons();
        activeToolButton?.Active = true;
    }

    /// <summary>Cancels what the hands carry, ends buying several and goes back to the tool held before.</summary>
    public void RevertSnappedObject()
    {
        if (PlayerHead.instance is not { } head || head.GetTool<ToolHands>() is not { } hands || !hands.ResetActionState())
            return;

        toggleMultipleBuyingButton?.toggleValue = false;
        head.lastBoughtShopProduct = null;
        head.SetActiveTool(head.revertToolId);
    }

    public void OnNextVariantButton() => ChangeSnappedObjectVariant(+1);

    public void OnPrevVariantButton() => ChangeSnappedObjectVariant(-1);

    static (FurnitureData product, FurnitureData main)? ProductAndMain(string? name)
    {
        var storage = FurnitureDataStorage.instance;
        return storage.GetFurnitureData(name) is { } product && storage.GetFurnitureData(product.mainVariantName) is { } main ? (product, main) : null;
    }

    /// <summary>Swaps a carried purchase for the next or previous colour of its product; -1 stands for the main product.</summary>
    public void ChangeSnappedObjectVariant(int diff)
    {
        if (PlayerHead.instance?.GetTool<ToolHands>() is not { } hands)
            return;
        if (FindCarriedPurchase(hands) is not var (carried, productName, which) || ProductAndMain(productName) is not var (_, main))
            return;

        var count = main.variants.Count;
        var index = main.selectedVariantIndex + diff;
        index = index < -1 ? count - 1 : index > count - 1 ? -1 : index;
        main.selectedVariantIndex = index;
        var chosenName = index == -1 ? main.prefabName : main.variants[index];
        if (FurnitureDataStorage.instance.GetFurnitureData(chosenName) is not { } chosen)
            return;

        var assets = GameManager.assetBundleHandler;
        if (assets?.LoadAsset<SceneObject>(BundleNames.PREFABS, chosen.prefabName, usePersistentCache: true) is not { } template)
            return;
        var kit = assets.LoadAsset<SceneObject>(BundleNames.PREFABS, chosen.prefabName + ASSEMBLY_SUFFIX, usePersistentCache: true);
        if (PlayerHead.instance.lastBoughtShopProduct is { } tile)
            tile.SetData(main);

        var replacement = PrefabLookup.Instantiate(template, (SceneObject?)null);
        replacement.SetPose(carried.Position, carried.Rotation);
        switch (which)
        {
            case ActiveSnapperEnum.ObjectSnapper:
                var objects = hands.GetObjectSnapper();
                var gridVisible = objects.IsGridPainterVisible();
                objects.ReleaseObject(true, null);
                if (gridVisible)
                    objects.AddGridFadeDelay(0.5f);
                objects.CatchObject(replacement, chosen.snapMode, true, chosenName, kit);
                break;
            case ActiveSnapperEnum.DoorSnapper when replacement.Get<Furniture>() is { } door:
                hands.GetDoorSnapper().ReleaseObject(true);
                hands.GetDoorSnapper().CatchObject(door, true, chosenName);
                break;
            case ActiveSnapperEnum.WindowSnapper when replacement.Get<Furniture>() is { } window:
                hands.GetWindowSnapper().ReleaseObject(true);
                if (House.instance is { outdoors: not null })
                    Window.ReplaceGlassMaterialsForOutdoor(replacement);
                hands.GetWindowSnapper().CatchObject(window, true, chosenName);
                break;
            default:
                PrefabLookup.Destroy(replacement);
                break;
        }
    }

    // What the hands carry, when it is a purchase: only a new object, or a door or window from the shop, changes its colour.
    static (SceneObject carried, string productName, ActiveSnapperEnum which)? FindCarriedPurchase(ToolHands hands)
    {
        (SceneObject, string, ActiveSnapperEnum)? found = null;
        var objects = hands.GetObjectSnapper();
        if (objects.snappedObject is { } held && objects.IsSnapping())
        {
            if (!objects.IsSnappedObjectNew())
                return null;
            found = (held.Owner, held.prefabName, ActiveSnapperEnum.ObjectSnapper);
        }
        var doors = hands.GetDoorSnapper();
        if (doors.snappedDoor is { } door && doors.IsSnapping())
        {
            if (!doors.isFromShop)
                return null;
            found = (door.Owner, doors.prefabName, ActiveSnapperEnum.DoorSnapper);
        }
        var windows = hands.GetWindowSnapper();
        if (windows.snappedWindow is { } window && windows.IsSnapping())
        {
            if (!windows.isFromShop)
                return null;
            found = (window.Owner, windows.prefabName, ActiveSnapperEnum.WindowSnapper);
        }
        return found;
    }
}

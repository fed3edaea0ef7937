namespace FreshCoat.Game;

// The buttons shown while the hands carry something: undo, the product's variants, turning, buying several and the grid.
public sealed partial class HouseScreen
{
    const string ASSEMBLY_SUFFIX = "_asm";
    const float TOOLS_Y_LOWERED = -75;

    // How long the grid stays up when a variant takes the carried object's place.
    const float VARIANT_GRID_DELAY = 0.5f;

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

    /// <summary>Starts the arcade game on the television that the hands aim at; the television shows it and binds it.</summary>
    public MobileButton? jumpingGameActionButton { get; init; }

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

    /// <summary>What pressing a context button does.</summary>
    public enum ContextAction { OpenShop, Move, ToggleBlind, Assemble, WaterPlant }

    /// <summary>A button that the aimed object offers: the flag that shows it and what a press does.</summary>
    public readonly record struct ContextButtonRow(ContextButton flag, MobileButton button, ContextAction action)
    {
        /// <summary>Changes what is aimed at, and so stands above the move button when both show.</summary>
        public bool isChange => action is ContextAction.OpenShop or ContextAction.WaterPlant;
    }

    /// <summary>
    /// Where the layout puts the placement buttons that move: the move button in the context row, or a row lower when a change
    /// button takes its place; the toggles in the button column, or beside it when the turning buttons fill the column.
    /// </summary>
    public readonly record struct PlacementSpots(Vector2 moveAt, float moveBelowY, float togglesInColumnX, float togglesBesideX);

    public PlacementSpots placementSpots { get; init; }

    /// <summary>The context buttons, in the order in which a key presses them when more than one shows.</summary>
    public IReadOnlyList<ContextButtonRow> contextButtons { get; init; } = [];

    public MobileButton? ContextButtonFor(ContextButton flag)
    {
        foreach (var row in contextButtons)
        {
            if (row.flag == flag)
                return row.button;
        }
        return null;
    }

    /// <summary>Takes up the aimed object, showing its picture.</summary>
    public FurnitureImageButton? moveObjectButton => ContextButtonFor(ContextButton.Move) as FurnitureImageButton;

    /// <summary>Puts together the kit that the hands aim at, showing its picture.</summary>
    public FurnitureImageButton? assemblyItemButton => ContextButtonFor(ContextButton.Assembly) as FurnitureImageButton;

    /// <summary>Grid alignment, flipped by its toggle or the G key.</summary>
    public bool isGridAlignmentOn => toggleGridAlignmentButton?.toggleValue == true;

    void SubscribePlacement()
    {
        UntilDestroyed.OnPlacement(
            OnSnappingStart, OnSnappingEnd, OnDoorSnappingStart, OnDoorSnappingEnd, OnWindowSnappingStart, OnWindowSnappingEnd);
        revertSnappedObjectButton?.onClick += RevertSnappedObject;
        revertSnappedObjectFromShopButton?.onClick += RevertSnappedObject;
        nextVariantButton?.onClick += OnNextVariantButton;
        previousVariantButton?.onClick += OnPrevVariantButton;
        foreach (var row in contextButtons)
            row.button.onClick += PressOf(row.action);
        HidePlacementButtons();
        ShowContextButtons(ContextButton.None);
    }

    static void Show(Control? button, bool shown) => button?.Owner.Active = shown;

    ContextButton ShopButtons()
    {
        var flags = ContextButton.None;
        foreach (var row in contextButtons)
            flags |= row.action == ContextAction.OpenShop ? row.flag : ContextButton.None;
        return flags;
    }

    Action PressOf(ContextAction action) => action switch
    {
        ContextAction.Move => MoveAimedObject,
        ContextAction.ToggleBlind => ToggleAimedBlind,
        ContextAction.Assemble => StartItemAssembly,
        ContextAction.WaterPlant => ShowSprayBottle,
        _ => () => OpenShopScreen(true),
    };

    /// <summary>
    /// Shows the buttons for the aimed object. The move button stands lower when a change button shows above it, and with a door or
    /// window button the tools make way for the two, as they do when <paramref name="lowersTools"/>.
    /// </summary>
    public void ShowContextButtons(ContextButton shown, bool blindOpened = false, bool lowersTools = false)
    {
        // A button into the shop stays away while the shop is shut, as a lesson shuts it.
        if (!shopEnabled)
            shown &= ~ShopButtons();
        var moves = shown.HasFlag(ContextButton.Move);
        var makesWay = moves && (shown & (ContextButton.Door | ContextButton.Window)) != 0;
        toolsPanel.rect.AnchoredPosition = toolsPanel.rect.AnchoredPosition with { Y = makesWay || lowersTools ? TOOLS_Y_LOWERED : 0 };
        var changes = false;
        foreach (var row in contextButtons)
        {
            Show(row.button, (shown & row.flag) != 0);
            changes |= row.isChange && (shown & row.flag) != 0;
        }
        moveObjectButton?.rect.AnchoredPosition = placementSpots.moveAt with { Y = moves && changes ? placementSpots.moveBelowY : placementSpots.moveAt.Y };
        if (shown.HasFlag(ContextButton.Blind))
            ContextButtonFor(ContextButton.Blind)?.SetText(LocalizationUtils.GetTranslation(blindOpened ? "Close" : "Open"));
    }

    /// <summary>The buttons for the aimed object and for carrying, which stand where the open fan reaches.</summary>
    public SceneObject? underTheFan { get; init; }

    /// <summary>The open fan takes the place of the buttons under it; as it folds they come back as the hands left them.</summary>
    public void MakeWayForTheFan() => underTheFan?.Active = !toolsPanel.isOpen;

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
        PlaceToggles(turns ? placementSpots.togglesBesideX : placementSpots.togglesInColumnX);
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
            toggle?.rect.AnchoredPosition = toggle.rect.AnchoredPosition with { X = x };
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
            PlaceToggles(placementSpots.togglesInColumnX);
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
        if (PlayerHead.instance is not { } head || head.GetTool<ToolHands>() is not { } hands || !hands.TryResetActionState())
            return;

        toggleMultipleBuyingButton?.toggleValue = false;
        head.ForgetLastPurchase();
        head.SetActiveTool(head.revertToolId);
    }

    public void OnNextVariantButton() => ChangeSnappedObjectVariant(+1);

    public void OnPrevVariantButton() => ChangeSnappedObjectVariant(-1);

    static (FurnitureData product, FurnitureData main)? ProductAndMain(string? name)
    {
        var storage = FurnitureDataStorage.instance;
        return storage.GetFurnitureData(name) is { } product && storage.GetFurnitureData(product.mainVariantName) is { } main ? (product, main) : null;
    }

    /// <summary>Swaps a carried purchase for the next or previous colour of its product, the main product among them.</summary>
    public void ChangeSnappedObjectVariant(int diff)
    {
        if (PlayerHead.instance?.GetTool<ToolHands>() is not { } hands)
            return;
        if (FindCarriedPurchase(hands) is not var (carried, productName, which) || ProductAndMain(productName) is not var (_, main))
            return;

        var index = ShopProduct.WrapVariantIndex(main.selectedVariantIndex + diff, main.variants.Count);
        main.selectedVariantIndex = index;
        var chosenName = index == FurnitureData.MAIN_VARIANT ? main.prefabName : main.variants[index];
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
                    objects.AddGridFadeDelay(VARIANT_GRID_DELAY);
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

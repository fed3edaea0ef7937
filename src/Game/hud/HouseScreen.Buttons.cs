namespace FreshCoat.Game;

// The display's buttons hand their work on to the screens, windows and tools that do it.
public sealed partial class HouseScreen
{
    const float SHOP_PRODUCT_REFRESH_DELAY = 0.1f;
    const float NAP_FADE_SECONDS = 0.5f;
    const float NAP_DARK_SECONDS = 1.5f;

    public void ToggleInGameMenu() => EventManager.Publish(new ToggleInGameMenuEvent());

    public void OpenTabletScreen() => EventManager.Publish(new ToggleTabletScreenEvent());

    public void OpenEventWindow() => EventManager.Publish(new OpenMonthlyEventWindowEvent());

    public void TogglePlayerScreen(int tabIndex) => EventManager.Publish(new TogglePlayerScreenEvent(tabIndex));

    public void ToggleSettingsPanel() => EventManager.Publish(new ToggleSettingsPanelEvent());

    public void ToggleTasksPanel() => tasksPanel.ToggleList();

    public void OpenMoneyWindow() => WindowManager.instance?.moneyWindow.Show();

    public void OpenRenameRoomWindow() => changeRoomNameWindow.Show();

    public void ShowSprayBottle() => PlayerHead.instance?.SetActiveTool(Tool.SPRAY_BOTTLE);

    public void PickUpLadder() => PlayerHead.instance?.PickUpLadder();

    /// <summary>Picks up what the hands aim at: a piece of furniture, the picture hung on a door, the door or the window itself.</summary>
    public void MoveAimedObject() => PlayerHead.instance?.GetTool<ToolHands>()?.LoadCurrentFurnitureSnapping();

    /// <summary>Rolls the aimed blind up, or down when it is up.</summary>
    public void ToggleAimedBlind()
    {
        if (PlayerHead.instance?.GetTool<ToolHands>() is not { windowBlindTarget: { } aimed } hands || aimed.Get<WindowBlind>() is not { } blind)
            return;

        if (blind.opened)
            blind.Close();
        else
            blind.Open();
        hands.RefreshButtons();
    }

    /// <summary>Puts together the kit that the hands aim at.</summary>
    public void StartItemAssembly()
    {
        if (PlayerHead.instance?.GetTool<ToolHands>()?.raycastTarget?.Get<EquipmentAssembler>() is { } assembler)
            assembler.StartAssembly();
    }

    /// <summary>Sells what the scanner aims at when a tap would not do: a door, a window, a blind, or what hangs on a door.</summary>
    public MobileButton? sellObjectButton { get; init; }

    /// <summary>
    /// The buttons beside the crosshair that offer what can be done with what it is on, in the order in which the action key tries
    /// them; mostly one shows at a time.
    /// </summary>
    public MobileButton?[] actionButtons =>
        field ??=
        [
            commonActionButton, .. contextButtons.Select(row => row.button), choosePaintButton, getPlasterButton, chooseTilesButton?.button,
            sellObjectButton, jumpingGameActionButton,
        ];

    public void SellCurrentObject()
    {
        if (PlayerHead.instance is not { } head)
            return;

        if (head.selectedToolId == Tool.SCANNER)
            head.GetTool<ToolScanner>()?.SellTarget();
        else if (head.selectedToolId == Tool.HAMMER_OF_DESTRUCTION)
            head.GetTool<ToolHammerOfDestruction>()?.SellTargetDoors();
    }

    /// <summary>Opens the shop, filtered by the aimed object when <paramref name="useRaycastTarget"/>.</summary>
    public void OpenShopScreen(bool useRaycastTarget)
    {
        if (ShopScreen.instance is not { } shop)
            return;

        if (useRaycastTarget)
            shop.SetFilter(ShopFilter.CreateFromRaycastTarget() ?? ShopFilter.Create(categoryData: null));
        else if (shop.currentFilter is null or { fromRaycastTarget: true } || !shop.currentFilter.IsValid())
            shop.SetFilter(ShopFilter.Create(categoryData: null));
        shop.Open(false, useRaycastTarget);
        Tween.DelayAction(Owner, SHOP_PRODUCT_REFRESH_DELAY, () => TasksPanel.instance?.UpdateProductFromCurrentTaskContainer());
    }

    public void OnCancelOperationButtonPressed()
    {
        if (PlayerHead.instance is { } head)
        {
            head.windowCleaner?.FinishCleaning();
            head.blackboardPainter?.FinishPainting();
        }
        SuperZundoGame.instance?.AbortGame();
        EventManager.Publish(new CancelOperationButtonEvent());
    }

    public void OnTakeNapButtonPressed()
    {
        darkScreen.Owner.Active = true;
        takeNapButton.Owner.Active = cancelOperationButton.Owner.Active = inGameMenuButton.Owner.Active = false;
        darkScreen.Alpha = 0;
        FadeDarkScreen(1).SetOnComplete(() => Tween.DelayAction(Owner, NAP_DARK_SECONDS, () => FadeDarkScreen(0).SetOnComplete(() =>
        {
            darkScreen.Owner.Active = false;
            cancelOperationButton.Owner.Active = inGameMenuButton.Owner.Active = true;
        })));
    }

    TweenData FadeDarkScreen(float alpha) =>
        Tween.Value(darkScreen.Owner, darkScreen.Alpha, alpha, NAP_FADE_SECONDS).SetOnUpdate(tween => darkScreen.Alpha = tween.value.X);

    void WireButtons()
    {
        inGameMenuButton.onClick = ToggleInGameMenu;
        cancelOperationButton.onClick = OnCancelOperationButtonPressed;
        shopButton.onClick = () => OpenShopScreen(false);
        tabletButton.onClick = OpenTabletScreen;
        eventButton.onClick = OpenEventWindow;
        renameRoomButton.onClick = OpenRenameRoomWindow;
        takeNapButton.onClick = OnTakeNapButtonPressed;
        sellObjectButton?.onClick = SellCurrentObject;
        foreach (var choose in (ReadOnlySpan<MobileButton?>)[choosePaintButton, getPlasterButton, chooseTilesButton?.button])
            choose?.onClick = () => OpenShopScreen(true);
        topPanel.avatarPanelAnimator.avatarButton.Owner.Get<MobileButton>()?.onClick = () => TogglePlayerScreen(0);
    }
}

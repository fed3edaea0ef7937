namespace FreshCoat.Game;

/// <summary>
/// The heads-up display inside a house: the pads, the crosshair, the buttons and the panels around the edges. Other parts hide and
/// show it, lock it and reach its buttons through <see cref="instance"/>; its own buttons hand their work to the screens that do it.
/// </summary>
public sealed partial class HouseScreen : Component
{
    public static HouseScreen? instance { get => field.IfExists(); private set; }

    public required Canvas screenshotCanvas { get; init; }

    public required Canvas mainCanvas { get; init; }

    public required Canvas frontCanvas { get; init; }

    public required LookPad lookPad { get; init; }

    public required MovePad movePad { get; init; }

    public required SceneObject crosshair { get; init; }

    public required SceneObject cleanWindowIndicator { get; init; }

    public required UiRect cleanWindowIndicatorRT { get; init; }

    public required TextLabel cleanWindowIndicatorText { get; init; }

    /// <summary>Shows while the game saves.</summary>
    public required SceneObject savingGameText { get; init; }

    public required TextLabel savingGameLabel { get; init; }

    public required MobileButton inGameMenuButton { get; init; }

    public required MobileButton cancelOperationButton { get; init; }

    public required MobileButton shopButton { get; init; }

    public required MobileButton tabletButton { get; init; }

    public required MobileButton eventButton { get; init; }

    public required MobileButton renameRoomButton { get; init; }

    /// <summary>The keys that work while the mouse looks. The shop's own key is on the shop button and hides with it.</summary>
    public required SceneObject shortcutsPanel { get; init; }

    /// <summary>The key bar's key of the tools, shown while the tools can be taken.</summary>
    public SceneObject? toolsKeyHint { get; init; }

    /// <summary>The tools panel's button of the held tool, which the tools panel keeps.</summary>
    public SceneObject? activeToolButton { get; set; }

    public required MobileButton takeNapButton { get; init; }

    public required Image darkScreen { get; init; }

    public required SceneObject vignette { get; init; }

    public required SceneObject darkVignette { get; init; }

    public bool darkVignetteToggle { get; private set; }

    public required TopPanel topPanel { get; init; }

    public required TasksPanel tasksPanel { get; init; }

    public required ToolsPanel toolsPanel { get; init; }

    public required RoomNameBehindDoorDisplay roomNameBehindDoorDisplay { get; init; }

    public required NotificationCircle playerToolLevelNotificationCircle { get; init; }

    public required ChangeRoomNameWindow changeRoomNameWindow { get; init; }

    public required Image avatarImage { get; init; }

    /// <summary>Counts down the rewards still to come, outside order houses.</summary>
    public required FinishOrderButton finishOrderButton { get; init; }

    public required TimeLimitIndicator timeLimitIndicator { get; init; }

    /// <summary>Names and pictures the kind of covering that the tile trowel wants, and opens the shop on it.</summary>
    public ChooseTilesButton? chooseTilesButton { get; init; }

    /// <summary>Opens the shop on paints while the roller is held.</summary>
    public MobileButton? choosePaintButton { get; init; }

    /// <summary>Opens the shop on plaster while the plastering trowel is held.</summary>
    public MobileButton? getPlasterButton { get; init; }

    /// <summary>The one button that props give a text and an icon; see <see cref="CommonActionButton.Show"/>.</summary>
    public CommonActionButton? commonActionButton { get; init; }

    public bool shopEnabled
    {
        get;
        set
        {
            field = value;
            shopButton.Owner.Active = value;
        }
    } = true;

    public bool toolsEnabled
    {
        get;
        set
        {
            field = value;
            toolsPanel.Owner.Active = value;
            toolsKeyHint?.Active = value;
        }
    } = true;

    public bool tabletEnabled
    {
        get;
        set
        {
            field = value;
            tabletButton.Owner.Active = value;
        }
    } = true;

    public SceneObject GetSelectedVignette() => darkVignetteToggle ? darkVignette : vignette;

    public void SwitchToDarkVignette() => SwitchVignette(dark: true);

    public void SwitchToLightVignette() => SwitchVignette(dark: false);

    public void HideTakeNapButton() => takeNapButton.Owner.Active = false;

    protected override void OnCreate()
    {
        instance ??= this;
        WireButtons();
        SubscribePlacement();
    }

    protected override void OnStart()
    {
        if (GameManager.instance is null)
            return;

        GameManager.settings.ApplyControlsSettings();
        Subscribe();
        playerToolLevelNotificationCircle.number = GameManager.toolHandler.CalculatePossibleToolLevelUps();
        screenshotCanvas.Enabled = false;
        if (VersionUtils.IsIphoneX())
            tasksPanel.Owner.Require<UiRect>().AnchoredPosition = tasksPanel.Owner.Require<UiRect>().AnchoredPosition with { Y = IPHONE_X_TASKS_Y };
        changeRoomNameWindow.Owner.Active = true;
        ShowAvatar(GameManager.playerData.profile.avatarIndex);
        Analytics.SetCurrentScreen(Analytics.ScreenHouseScreen);
    }

    void SwitchVignette(bool dark)
    {
        var shown = GetSelectedVignette().Active;
        (dark ? vignette : darkVignette).Active = false;
        (dark ? darkVignette : vignette).Active = shown;
        darkVignetteToggle = dark;
    }

    void ShowAvatar(int avatarIndex)
    {
        avatarImage.Sprite = GameManager.playerData.profile is { avatarTexture: { } picture } && avatarIndex == 0
            ? new Sprite(picture)
            : GameManager.assetBundleHandler.LoadSpriteFromSpritesheet(BundleNames.UNCOMPRESSED, AVATAR_SHEET, $"{AVATAR_SHEET}_{avatarIndex}");
    }
}

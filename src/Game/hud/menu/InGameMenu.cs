namespace FreshCoat.Game;

/// <summary>
/// The pause menu of a house: resume, settings, back to the title and, outside the office and the tutorial, a way to the office.
/// It opens on the pause button, after a minute without input, and when the game comes back after a long time away.
/// </summary>
public sealed class InGameMenu : Component
{
    public const float INACTIVITY_SECONDS = 60;
    const float BUTTONS_UP = 30;
    static readonly float[] THREE_BUTTONS = [45, -5, -55];

    bool wasActionIndicatorHidden;
    bool isHidingTheScreen;

    public required Canvas canvas { get; init; }

    public required InGameMenuWindow inGameMenuWindow { get; init; }

    public required MobileButton goToOfficeButton { get; init; }

    public required UiRect resumeButtonRT { get; init; }

    public required UiRect settingsButtonRT { get; init; }

    public required UiRect mainMenuButtonRT { get; init; }

    public float inactivityTimer { get; private set; }

    protected override void OnCreate() => resumeButtonRT.Owner.Require<MobileButton>().IsMain = true;

    public void ToggleInGameMenu() => EventManager.Publish(new ToggleInGameMenuEvent());

    public void GoToOffice()
    {
        if (GameManager.playerData.profile.office is not { Length: > 0 } office)
            return;

        SaveGameOperation.QueueForced();
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(office, stopMusic: true));
    }

    public void GoToMainMenu()
    {
        SaveGameOperation.QueueForced();
        GameManager.asynchronousOperationQueue.Add(new LoadSceneOperation(SceneNames.TITLE_SCREEN, stopMusic: true));
    }

    /// <summary>Opens the settings in place of the menu, which comes back when they are closed.</summary>
    public void ToggleSettingsPanel()
    {
        inGameMenuWindow.Hide();
        Run(WhenGone(inGameMenuWindow, () =>
        {
            EventManager.Publish(new ToggleSettingsPanelEvent());
            SettingsPanel.instance?.settingsWindow.OnHide(ComeBackFromSettings, runOnce: true);
        }));
    }

    void ComeBackFromSettings()
    {
        if (SettingsPanel.instance?.settingsWindow is { } settings)
            Run(WhenGone(settings, () => EventManager.Publish(new OpenInGameMenuEvent())));
    }

    // Each window's backdrop is a picture of the screen as it opens, so the one folding away must be gone from it first; a window
    // shown again meanwhile keeps its place.
    static IEnumerator<Wait> WhenGone(MobileWindow window, Action then)
    {
        yield return Wait.Until(() => !window.Owner.Active || window.isVisible);
        if (!window.isVisible)
            then();
    }

    /// <summary>Only over the bare house: no full screen, other dialog or loading screen is showing, and the player may act.</summary>
    public bool CanShow()
    {
        if (WindowManager.instance is not { } windows || PlayerHead.instance is not { } head || head.controller?.canControl == false)
            return false;
        if (Analytics.currentScreenName != Analytics.ScreenHouseScreen)
            return false;

        MobileWindow[] blocking =
        [
            windows.congratulationsWindow, windows.messageWindow, windows.moneyWindow, windows.selectProfileWindow,
            windows.furnitureSellConfirmationWindow, windows.finishOrderWindow, windows.reviewWindow,
        ];
        return !blocking.Any(window => window.isVisible) && LoadingScreen.selectedType == LoadingScreen.Type.None;
    }

    /// <summary>Three buttons in the office and the tutorial; elsewhere the office button too, and the others move up for it.</summary>
    public void LayOutButtons()
    {
        var profile = GameManager.playerData.profile;
        // A profile without an office has nowhere for the button to take it.
        var withOffice = profile.hasOffice && House.instance?.houseName != profile.office && !profile.IsInTutorial();
        goToOfficeButton.Owner.Active = withOffice;
        UiRect[] buttons = [resumeButtonRT, settingsButtonRT, mainMenuButtonRT];
        for (var i = 0; i < buttons.Length; i++)
            buttons[i].AnchoredPosition = buttons[i].AnchoredPosition with { Y = THREE_BUTTONS[i] + (withOffice ? BUTTONS_UP : 0) };
    }

    protected override void OnStart()
    {
        if (GameManager.instance is null)
            return;

        UntilDestroyed.OnEvent<ToggleInGameMenuEvent>(OnToggleInGameMenu);
        UntilDestroyed.OnEvent<OpenInGameMenuEvent>(OnOpenInGameMenu);
        UntilDestroyed.OnEvent<LevelLoadedEvent>(OnLevelLoaded);
        inGameMenuWindow.Owner.Active = true;
        inGameMenuWindow.OnShow(OnMenuShown, runOnce: false);
        inGameMenuWindow.OnHide(OnMenuHidden, runOnce: false);
    }

    protected override void OnUpdate()
    {
        var idle = PlayerHead.instance is { } head && head.controller?.canControl != false && !IsAnyInput();
        if (!idle)
        {
            inactivityTimer = 0;
            return;
        }
        inactivityTimer += Time.Delta;
        if (inactivityTimer > INACTIVITY_SECONDS)
        {
            inactivityTimer = 0;
            EventManager.Publish(new OpenInGameMenuEvent());
        }
    }

    // Whatever a player does counts: a key or button held or let go, the mouse moved, captured or free, the wheel, a finger, a stick.
    static bool IsAnyInput() => Input.AnyActivity;

    void OnToggleInGameMenu(ToggleInGameMenuEvent _)
    {
        if (inGameMenuWindow.isVisible)
        {
            inGameMenuWindow.Hide();
            EventManager.Publish(new CloseSettingsPanelEvent());
        }
        else if (CanShow())
        {
            LayOutButtons();
            inGameMenuWindow.Show();
        }
    }

    void OnOpenInGameMenu(OpenInGameMenuEvent _)
    {
        if (inGameMenuWindow.isVisible || !CanShow())
            return;

        LayOutButtons();
        inGameMenuWindow.Show();
    }

    void OnLevelLoaded(LevelLoadedEvent _) => LayOutButtons();

    void OnMenuShown()
    {
        House.instance?.shouldUpdatePlayingTime = false;
        if (HouseScreen.instance is not { } screen || ActionIndicator.instance is not { } hint)
            return;

        (isHidingTheScreen, wasActionIndicatorHidden) = (true, hint.hidden);
        hint.hidden = true;
        screen.movePad.joystick.hidden = true;
    }

    void OnMenuHidden()
    {
        House.instance?.shouldUpdatePlayingTime = true;

        // The hide that the window gets as it starts at a house load gives back nothing, or it would undo a tutorial's hints.
        if (!isHidingTheScreen || HouseScreen.instance is not { } screen || ActionIndicator.instance is not { } hint)
            return;

        isHidingTheScreen = false;
        hint.hidden = wasActionIndicatorHidden;
        screen.movePad.joystick.hidden = false;
    }
}

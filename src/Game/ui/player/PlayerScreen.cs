using System.Globalization;

namespace FreshCoat.Game;

/// <summary>
/// The full-screen page of the player: the profile, the tools and the achievements, one tab at a time, under a header with the
/// name, the flag and the achievements collected. While it is open the house is not drawn and the display keeps only its top.
/// </summary>
public sealed class PlayerScreen : Component
{
    public const int PROFILE_TAB = 0;
    public const int TOOLS_TAB = 1;
    public const int ACHIEVEMENTS_TAB = 3;

    const string SHOW_SOUND = "window_show";

    /// <summary>The screen name reported for each tab; the tools report the ranking, as they always have.</summary>
    static readonly string[] screenNames =
        [Analytics.ScreenProfileScreen, Analytics.ScreenRankingScreen, Analytics.ScreenToolsScreen, Analytics.ScreenAchievementsScreen];

    public static PlayerScreen? instance { get => field.IfExists(); private set; }

    /// <summary>Enabled exactly while the screen is open. The pages under it run either way.</summary>
    public required Canvas canvas { get; init; }

    /// <summary>Where the windows that open from the tabs lie.</summary>
    public required Canvas frontCanvas { get; init; }

    public required ToolSkinsWindow toolSkinsWindow { get; init; }

    public required ChangeNameWindow changeNameWindow { get; init; }

    public required ChooseFlagWindow chooseFlagWindow { get; init; }

    public required ChooseAvatarWindow chooseAvatarWindow { get; init; }

    /// <summary>The page of tab 1, whose toggle and list the screen works.</summary>
    public ToolsTab? toolsTab { get; init; }

    /// <summary>The surfaces of the tab buttons, index by index with <see cref="tabs"/>.</summary>
    public required Image[] tabButtonImages { get; init; }

    /// <summary>The words and icons on each tab button, which take the colour of its state.</summary>
    public required Graphic[][] tabButtonWords { get; init; }

    public required SceneObject[] tabs { get; init; }

    public required Color activeTabColor { get; init; }

    public required Color inactiveTabColor { get; init; }

    public required Color activeTabWordsColor { get; init; }

    public required Color inactiveTabWordsColor { get; init; }

    public required TextLabel profileNameText { get; init; }

    public required TextLabel profileAchievementsText { get; init; }

    public required Image profileFlagIcon { get; init; }

    public required NotificationCircle playerToolLevelNotificationCircle { get; init; }

    public int currentTabIndex { get; private set; }

    public bool isOpen => canvas.Enabled;

    /// <summary>Selects a tab: its button stands out, its page alone is shown.</summary>
    public void ChangeTab(int tabIndex)
    {
        if (EventManager.instance is null)
            return;

        EventManager.Publish(new ChangePlayerScreenTabEvent(tabIndex));
        for (var i = 0; i < tabs.Length; i++)
        {
            var isActive = i == tabIndex;
            tabButtonImages[i].Color = isActive ? activeTabColor : inactiveTabColor;
            foreach (var graphic in tabButtonWords[i])
                graphic.Color = isActive ? activeTabWordsColor : inactiveTabWordsColor;
            tabs[i].Active = isActive;
        }

        ShowToolsOverlayToggle(tabIndex == TOOLS_TAB && PlayerProfile.HasActiveProfileAnyToolWithOverlayAbility());
        currentTabIndex = tabIndex;
        if (tabIndex >= 0 && tabIndex < screenNames.Length)
            Analytics.SetCurrentScreen(screenNames[tabIndex]);
    }

    /// <summary>Closes the screen, as the button of the tab on show does.</summary>
    public void TogglePlayerScreen() => EventManager.Publish(new TogglePlayerScreenEvent(currentTabIndex));

    /// <summary>While the screen is open the display keeps only its top, with the avatar; the money comes back with the house.</summary>
    public void ToggleHouseScreenHUD()
    {
        if (HouseScreen.instance is not { } house)
            return;

        var open = isOpen;
        foreach (var edge in (HouseScreen.HudEdge[])[house.rightHUD, house.leftHUD, house.bottomHUD])
            edge.canvas.Enabled = !open;
        if (open)
            house.ClosePanels(null);
        house.topPanel.SetPanelVisibility(true, !open, !(GameManager.playerData?.profile?.IsInTutorial() ?? false));
    }

    void OnTogglePlayerScreen(TogglePlayerScreenEvent message)
    {
        if (isOpen && message.tabIndex == currentTabIndex)
        {
            Close();
            return;
        }

        PlaySoundWhileHouseShows();
        if (!isOpen)
        {
            HouseScreen.instance?.ClosePanels(null);
            canvas.Enabled = true;
        }
        ChangeTab(message.tabIndex);
        MainCamera.SetRenderingStatus(false);
        ToggleHouseScreenHUD();
    }

    void OnOpenToolsScreen(OpenToolsScreenEvent message)
    {
        PlaySoundWhileHouseShows();
        HouseScreen.instance?.ClosePanels(null);
        canvas.Enabled = true;
        ChangeTab(TOOLS_TAB);
        MainCamera.SetRenderingStatus(false);
        ToggleHouseScreenHUD();
        ScrollToTool(message.toolIndex);
    }

    void Close()
    {
        canvas.Enabled = false;
        MainCamera.SetRenderingStatus(true);
        Analytics.SetCurrentScreen(Analytics.ScreenHouseScreen);
        ToggleHouseScreenHUD();
    }

    // Only the first opening is heard: the house is not drawn while the screen is up, so tab switches are silent.
    static void PlaySoundWhileHouseShows()
    {
        if (MainCamera.isRendering)
            GameManager.instance?.sfxPlayer.Play(SHOW_SOUND, loop: false);
    }

    void ShowToolsOverlayToggle(bool show)
    {
        if (show)
            toolsTab?.ShowToolsOverlayToggle();
        else
            toolsTab?.HideToolsOverlayToggle();
    }

    // The row of a tool named by an upgrade notice comes to the top, and its upgrade button blinks as it is drawn.
    void ScrollToTool(int? toolIndex)
    {
        if (toolsTab is not { toolScrollView: { IsInitialized: true } list } tab)
            return;

        list.MoveTo(0);
        if (toolIndex is not int index)
            return;

        tab.toolIndexToBlink = index;
        list.Redraw();
        list.MoveTo(index);
    }

    void OnToolLevelChanged() => playerToolLevelNotificationCircle.number = GameManager.toolHandler.CalculatePossibleToolLevelUps();

    void OnCollectAchievement(CollectAchievementEvent message)
    {
        if (GameManager.playerData?.profile is { } profile)
            ShowAchievements(profile);
    }

    void OnChangeName(ChangePlayerProfileNameEvent message) => LocalizationUtils.SetText(profileNameText, RichText.Escape(message.profileName));

    // Unlike at the start, a country without a picture leaves the icon empty.
    void OnChangeCountryCode(ChangeCountryCodeEvent message) => profileFlagIcon.Sprite = ProfilePictures.FlagOf(message.countryCode);

    void OnToolLevelProgress(ToolLevelProgressEvent message) => OnToolLevelChanged();

    void OnToolLevelUp(ToolLevelUpEvent message) => OnToolLevelChanged();

    void ShowAchievements(PlayerProfile profile) =>
        LocalizationUtils.SetText(profileAchievementsText, profile.GetCollectedAchievementsCount().ToString(CultureInfo.InvariantCulture));

    protected override void OnCreate() => instance ??= this;

    protected override void OnStart()
    {
        if (GameManager.instance is null)
            return;

        if (GameManager.toolHandler is not null)
            OnToolLevelChanged();
        if (EventManager.instance is not null)
        {
            UntilDestroyed.OnEvent<TogglePlayerScreenEvent>(OnTogglePlayerScreen);
            UntilDestroyed.OnEvent<OpenToolsScreenEvent>(OnOpenToolsScreen);
            UntilDestroyed.OnEvent<ToolLevelProgressEvent>(OnToolLevelProgress);
            UntilDestroyed.OnEvent<ToolLevelUpEvent>(OnToolLevelUp);
            UntilDestroyed.OnEvent<CollectAchievementEvent>(OnCollectAchievement);
            UntilDestroyed.OnEvent<ChangePlayerProfileNameEvent>(OnChangeName);
            UntilDestroyed.OnEvent<ChangeCountryCodeEvent>(OnChangeCountryCode);
        }
        canvas.Enabled = false;

        if (GameManager.playerData?.profile is { } profile)
        {
            LocalizationUtils.SetText(profileNameText, RichText.Escape(profile.name));
            ShowAchievements(profile);
            if (ProfilePictures.FlagOf(profile.countryCode) is { } flag)
                profileFlagIcon.Sprite = flag;
        }

        foreach (var window in new MobileWindow[] { toolSkinsWindow, changeNameWindow, chooseFlagWindow, chooseAvatarWindow })
            window.Owner.Active = true;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}

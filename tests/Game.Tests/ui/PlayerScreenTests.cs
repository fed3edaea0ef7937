/*
 * Drives the player screen in a running office: its tabs, header, profile page, account buttons
 * and the windows that change name, avatar and flag. Each test enters the office first, because
 * the screen, the profile and the HUD are reached through instances that exist only in a running
 * game. Changes go in as published events or direct calls, and are checked only after the event
 * queue or the cloud work has settled. What must outlast the session is read back from the saved
 * file and not from memory.
 */
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

/// <summary>The player screen over the office, its profile tab and the windows that change the profile.</summary>
public class PlayerScreenTests
{
    /// <summary>
    /// Opening the screen plays this sound and switching tabs does not, which is how the first test
    /// tells the two apart.
    /// </summary>
    const string SHOW_SOUND = "window_show";

    /// <summary>
    /// Looked up at each use, like the profile below, so no test holds on to an instance from an
    /// earlier run.
    /// </summary>
    static PlayerScreen screen => PlayerScreen.instance!;

    static PlayerProfile profile => GameManager.playerData.profile;

    /// <summary>
    /// Publishes an event and plays frames until the queue is idle. Asserting straight after
    /// Publish could look at the screen before the handlers have run.
    /// </summary>
    static void Deliver(GameEvent message)
    {
        EventManager.Publish(message);
        Play.Until(() => EventManager.instance!.isIdle);
    }

    [Fact]
    public void The_tab_on_show_closes_the_screen_another_switches_silently_and_the_tools_open_at_the_top() => Fresh.Run(() =>
    {
        EnterOffice();
        var house = HouseScreen.instance!;
        var sounds = GameManager.instance!.sfxPlayer;

        Deliver(new TogglePlayerScreenEvent(PlayerScreen.ACHIEVEMENTS_TAB));
        Assert.True(screen.isOpen && screen.tabs[PlayerScreen.ACHIEVEMENTS_TAB].Active && !screen.tabs[PlayerScreen.PROFILE_TAB].Active);
        Assert.Equal(Analytics.ScreenAchievementsScreen, Analytics.currentScreenName);
        Assert.True(sounds.IsPlaying(SHOW_SOUND));
        // The opening sound has to end first, or the check after the switch would hear what is
        // left of it and fail.
        Play.Until(() => !sounds.IsPlaying(SHOW_SOUND));

        Deliver(new TogglePlayerScreenEvent(PlayerScreen.TOOLS_TAB));
        Assert.True(screen.isOpen && screen.tabs[PlayerScreen.TOOLS_TAB].Active && !screen.tabs[PlayerScreen.ACHIEVEMENTS_TAB].Active);
        Assert.Equal(Analytics.ScreenRankingScreen, Analytics.currentScreenName);
        Assert.False(sounds.IsPlaying(SHOW_SOUND));
        // The tab buttons have to swap colours along with the pages, so both the new tab and the
        // one just left are checked.
        Assert.Equal(screen.activeTabColor, screen.tabButtonImages[PlayerScreen.TOOLS_TAB].Color);
        Assert.Equal(screen.inactiveTabColor, screen.tabButtonImages[PlayerScreen.ACHIEVEMENTS_TAB].Color);

        // Long enough for the display's edges to have settled, which must not switch the side ones back on.
        Play.Seconds(1);
        Assert.False(MainCamera.isRendering || house.leftHUD.canvas.Enabled || house.rightHUD.canvas.Enabled || house.bottomHUD.canvas.Enabled);
        Assert.True(house.topHUD.canvas.Enabled && house.topPanel.avatarPanel.Active && !house.topPanel.topPanel.Active);

        // The same event as the one that switched to the tools now closes the screen, because that
        // tab is already on show. The camera, the side HUDs and the top panel must all come back
        // with it.
        Deliver(new TogglePlayerScreenEvent(PlayerScreen.TOOLS_TAB));
        Assert.False(screen.isOpen);
        Assert.True(MainCamera.isRendering && house.leftHUD.canvas.Enabled && house.rightHUD.canvas.Enabled && house.topPanel.topPanel.Active);
        Assert.Equal(Analytics.ScreenHouseScreen, Analytics.currentScreenName);

        // Unlike the toggle, this event names a tool or none. With none, nothing waits to blink
        // and the list stands at its top, so row 0 exists.
        Deliver(new OpenToolsScreenEvent());
        Assert.True(screen.isOpen && screen.currentTabIndex == PlayerScreen.TOOLS_TAB && !MainCamera.isRendering);
        var (tools, list) = (screen.toolsTab!, screen.toolsTab!.toolScrollView!);
        Assert.Null(tools.toolIndexToBlink);
        Assert.NotNull(list.RowAt(0));

        // An upgrade notice's tool comes into sight, and its row has taken the blink as it was drawn.
        Deliver(new OpenToolsScreenEvent(4));
        // RowAt gives null for a row that is scrolled out of sight, so a missing row 0 beside a
        // present row 4 shows that the list has moved.
        Assert.Null(list.RowAt(0));
        Assert.NotNull(list.RowAt(4));
        Assert.Null(tools.toolIndexToBlink);

        // A row that is in view already is drawn again, so that it blinks too.
        GameManager.settings.highlightsToggle = GameSettings.Switch.On;
        Deliver(new OpenToolsScreenEvent(1));
        // The row takes the blink as it is drawn, so one more frame is played before looking.
        Play.Frames(1);
        Assert.Null(tools.toolIndexToBlink);
        Assert.True(list.RowAt(1)!.Require<ToolElement>().blink.Owner.Active);
    });

    [Fact]
    public void The_profile_cards_keep_their_height_centred_in_a_squarer_window_and_shrink_into_a_wider_one() => Fresh.Run(() =>
    {
        EnterOffice();
        ResizeWindow(1280, 720);
        Deliver(new TogglePlayerScreenEvent(PlayerScreen.PROFILE_TAB));
        var page = screen.tabs[PlayerScreen.PROFILE_TAB].Require<UiRect>();
        var cards = page.Owner.Find("Page/Cards")!.Require<UiRect>();
        // The height in the 16:9 window is the measure for both of the other shapes.
        var height = cards.Height;

        ResizeWindow(1024, 768);
        Assert.Equal(height, cards.Height, 0.5f);
        var (outer, inner) = (page.ScreenRect, cards.ScreenRect);
        // At 4:3 the page has height to spare: at least 48 above the cards, and by the next check
        // the same below them, which is what centred means here.
        Assert.InRange(inner.Y - outer.Y, 48, float.PositiveInfinity);
        Assert.Equal(inner.Y - outer.Y, outer.Max.Y - inner.Max.Y, 0.5f);

        ResizeWindow(1680, 720);
        (outer, inner) = (page.ScreenRect, cards.ScreenRect);
        // At 21:9 the page is too low for the full height, so the cards must lie inside it and be
        // smaller than before.
        Assert.True(inner.Y >= outer.Y && inner.Max.Y <= outer.Max.Y, $"the cards {inner} within the page {outer}");
        Assert.True(cards.Height < height);
    });

    [Fact]
    public void The_header_and_the_badge_follow_the_profile() => Fresh.Run(() =>
    {
        EnterOffice();
        Assert.Equal(profile.name, screen.profileNameText.Text);
        Assert.Same(ProfilePictures.FlagOf(profile.countryCode), screen.profileFlagIcon.Sprite);
        Assert.Equal(0, screen.playerToolLevelNotificationCircle.number);

        // The hands leave level 1 at 20 points.
        GameManager.toolHandler.MakeProgress(Tool.HANDS, 20);
        // A name with markup in it must show as typed. The header therefore holds the escaped
        // text, and the tags do not turn the name bold.
        profile.SetName("<b>Ola</b>");
        profile.SetCountryCode("NO");
        // These changes were made by direct calls and not through Deliver, so the events they
        // raise have to be waited for here.
        Play.Until(() => EventManager.instance!.isIdle);
        // One tool has gained one level since the start, so the badge goes from 0 to 1.
        Assert.Equal(1, screen.playerToolLevelNotificationCircle.number);
        Assert.Equal(RichText.Escape("<b>Ola</b>"), screen.profileNameText.Text);
        Assert.Same(ProfilePictures.Flag(CountryUtils.countryFlagIndexes["NO"]), screen.profileFlagIcon.Sprite);
    });

    [Fact]
    public void The_profile_tab_adds_up_what_the_player_has_done() => Fresh.Run(() =>
    {
        EnterOffice();
        // The tab is filled in before it is opened, so the figures below must be read when it is
        // shown.
        var tab = Stage.Find<ProfileTab>()!;
        (profile.earnedMoney, profile.spentMoney, profile.earnedCoins, profile.spentCoins) = (12500, 3000, 40, 25);
        profile.unlockedProducts.AddRange([3, 8]);
        profile.boughtHouses.AddRange(["h101", "h102"]);
        // Houses bought are the two listed plus this one, 3 in all. Houses sold are the count of 2
        // plus the one entry in soldHouses, again 3.
        profile.restoredBoughtHousesCount = 1;
        profile.soldHousesCount = 2;
        profile.soldHouses["h103"] = new PlayerProfile.HouseData(7250, 0, 0, PlayerProfile.Rebuilding.Forbidden);
        (profile.playingTime, profile.playingTimeSinceLastUploadTime) = (90000, 61);

        Deliver(new TogglePlayerScreenEvent(PlayerScreen.PROFILE_TAB));
        var lines = tab.profileActivityValuesText.Text.Split("<br>");
        // The playing time is 90000 + 61 = 90061 seconds, or 25:01:01: hours run on past 24 and do
        // not turn into days. The empty last entry comes from the break that ends the text.
        Assert.Equal(["12,500", "3,000", "40", "25", "2", "3", "3", "0", "25:01:01", ""], lines);
        // Labels and values are two separate texts that line up row by row, so both must split
        // into the same ten pieces.
        Assert.Equal(10, tab.profileActivityLabelsText.Text.Split("<br>").Length);

        profile.SetAvatar(7);
        // The event carries the progress first and the level's full amount second: 30 of 40.
        Deliver(new ChangePlayerLevelProgressEvent(30, 40));
        Assert.Same(ProfilePictures.Avatar(7), tab.profileAvatar.Sprite);
        Assert.Equal((40f, 30f), (tab.profileLevelProgress.maxValue, tab.profileLevelProgress.value));
    });

    [Fact]
    public void A_choice_is_saved_only_when_it_changes_the_profile_and_an_empty_name_cannot_be() => Fresh.Run(() =>
    {
        EnterOffice();
        var (names, avatars, flags) = (screen.changeNameWindow, screen.chooseAvatarWindow, screen.chooseFlagWindow);
        // Six avatars stand in a row, so sixteen need three rows.
        Assert.Equal((3, 27), (avatars.rowCount, flags.rowCount));
        Assert.Equal(CountryUtils.countryCodes, flags.countries);

        // Sixteen avatars fill two rows of six and four cells of the third.
        avatars.Show();
        Play.Seconds(0.5f);
        var third = avatars.avatarsScrollView.RowAt(2)!;
        Assert.Equal([true, true, true, true, false, false], third.Children.Select(cell => cell.Active));
        // The third row starts at avatar 2 × 6 = 12.
        Assert.Same(ProfilePictures.Avatar(12), third.Find("Avatar0/Picture")!.Require<Image>().Sprite);

        // Counts finished saves, so a choice that changes nothing can be told from one that is
        // written.
        var saves = 0;
        EventManager.Subscribe<SaveGameEndEvent>(_ => saves++);
        avatars.OnSelectAvatar(profile.avatarIndex);
        // A save ends some time after the choice, so a second is given in which an unwanted one
        // would show.
        Play.Seconds(1);
        Assert.Equal(0, saves);
        Assert.False(avatars.isVisible);

        flags.OnSelectFlag(CountryUtils.countryFlagIndexes["PL"]);
        Play.Until(() => saves == 1);
        Assert.Equal("PL", profile.countryCode);
        // Reads the file again, as the profile in memory would hold the new country even if
        // nothing had been written.
        Assert.Equal("PL", Saves.Reload().profiles[0].countryCode);

        names.Show();
        names.nameInputField.SetTextWithoutNotify("");
        // The text was set without notifying, so the handler that judges the name has to be called
        // by hand.
        names.OnNameInputFieldValueChanged();
        Assert.False(names.saveButton.interactable);
        // Called past the disabled button, to show that Save itself also refuses an empty name.
        names.Save();
        Assert.NotEqual("", profile.name);

        names.Show();
        names.nameInputField.SetTextWithoutNotify("Ada");
        names.OnNameInputFieldValueChanged();
        Assert.True(names.saveButton.interactable);
        names.Save();
        // The flag made the first save and this name makes the second.
        Play.Until(() => saves == 2);
        Assert.Equal("Ada", Saves.Reload().profiles[0].name);
    });

    [Fact]
    public void The_account_buttons_offer_what_the_account_lacks_and_nothing_while_synchronisation_is_off() => Fresh.Run(() =>
    {
        EnterOffice();
        var tab = Stage.Find<ProfileTab>()!;
        // Reads the eight parts afresh at each call. The lists below follow this order: Google
        // sign-in and sign-out, Facebook connect and disconnect, delete account, synchronise, its
        // label, the cloud label.
        bool[] Shown() =>
        [
            tab.googlePlayGamesSignInButton.Owner.Active, tab.googlePlayGamesSignOutButton.Owner.Active, tab.facebookConnectButton.Owner.Active,
            tab.facebookDisconnectButton.Owner.Active, tab.deleteAccountButton.Owner.Active, tab.synchronizeDataButton.Owner.Active,
            tab.synchronizeDataLabel.Owner.Active, tab.cloudSaveLabel.Owner.Active,
        ];

        tab.UpdateButtons();
        Assert.Equal([true, false, true, false, false, false, false, true], Shown());

        // Signed in, the player may sign out, unlink and synchronise; a synchronisation follows the sign-in at once.
        tab.SignInWithGooglePlayGames();
        Play.Until(IsSettled);
        // The buttons are looked at two frames after the work has settled, to give the tab time to
        // redraw.
        Play.Frames(2);
        Assert.True(GameManager.cloudHandler.IsUserAuthenticated());
        Assert.Equal([false, true, true, false, true, true, true, true], Shown());
        Assert.True(tab.synchronizeDataButton.interactable);

        // The buttons change under the player's hand, so words say what happened, and the card no longer asks to sign in.
        var messages = WindowManager.instance!.messageWindow;
        Assert.True(messages.isVisible);
        Assert.Equal(ProfileTab.SIGNED_IN, messages.message.PlainText);
        Assert.Equal(ProfileTab.SIGNED_IN_INTRO, tab.cloudIntroText!.term);
        Click("OK");
        Play.Until(() => !messages.isVisible);

        tab.ConnectWithFacebook();
        Play.Until(IsSettled);
        Play.Frames(2);
        Assert.Equal(ProfileTab.CONNECTED, messages.message.PlainText);
        Click("OK");
        Play.Until(() => !messages.isVisible);

        tab.SignOutWithGooglePlayGames();
        // Signing out and disconnecting each ask first, and nothing happens until OK is pressed.
        Click("OK");
        Play.Until(IsSettled);
        tab.DisconnectWithFacebook();
        Click("OK");
        Play.Until(IsSettled);
        Assert.False(GameManager.cloudHandler.IsUserValid());
        // With both accounts gone the tab must offer exactly what it did at the start.
        Assert.Equal([true, false, true, false, false, false, false, true], Shown());
        Assert.Equal(ProfileTab.SIGN_IN_INTRO, tab.cloudIntroText.term);

        GameManager.cloudHandler.defaultConfig[CloudHandler.SYNCHRONIZATION] = 0;
        // The changed default takes effect only once it is applied, and the tab shows it after
        // UpdateButtons.
        GameManager.cloudHandler.SetDefaultConfig();
        Assert.False(GameManager.cloudHandler.IsSynchronizationEnabled());
        tab.UpdateButtons();
        Assert.All(Shown(), Assert.False);
    });
}

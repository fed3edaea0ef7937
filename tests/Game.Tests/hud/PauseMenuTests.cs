/*
 * Checks the in-game menu: its frame cap, the hint and playing time it suspends, what keeps it
 * from opening, the idle timer, and its exchange with the settings window. Each test enters a
 * house of its own and drives the menu through its window, a click, a key or ToggleInGameMenu.
 * Much of this takes effect only after a delay, so the lengths of the waits are part of what is
 * tested.
 */
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

public class PauseMenuTests
{
    const int LOW_RATE = 30;

    static InGameMenu Menu => Stage.Find<InGameMenu>()!;

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.5f)]
    public void Closing_the_menu_gives_back_the_chosen_frame_rate_however_soon(float openSeconds) => Fresh.Run(() =>
    {
        EnterHouse();
        var chosen = Time.FrameCap;
        // If the chosen cap were also 30, the checks below could not tell a lowered rate from a
        // restored one.
        Assert.NotEqual(LOW_RATE, chosen);
        var window = Menu.inGameMenuWindow;

        window.Show();
        Linger(openSeconds);
        // The cap drops only some time after opening: at 0.1 s it is still the chosen one, at 0.5
        // s it is 30. Closing at 0.1 s therefore also checks that a drop still pending does not
        // arrive once the menu is gone.
        Assert.Equal(openSeconds > 0.2f ? LOW_RATE : chosen, Time.FrameCap);
        window.Hide();
        Linger(0.5f);
        Assert.Equal(chosen, Time.FrameCap);
        Assert.Equal(Analytics.ScreenHouseScreen, Analytics.currentScreenName);
    });

    [Fact]
    public void The_menu_remembers_a_hidden_hint_and_brings_back_the_playing_time() => Fresh.Run(() =>
    {
        EnterHouse();
        var (window, hint) = (Menu.inGameMenuWindow, ActionIndicator.instance!);
        hint.hidden = true;
        window.Show();
        Assert.False(House.instance!.shouldUpdatePlayingTime);
        Assert.Equal(Analytics.ScreenInGameMenuScreen, Analytics.currentScreenName);
        window.Hide();
        Assert.True(hint.hidden);
        Assert.True(House.instance.shouldUpdatePlayingTime);

        // The second round starts with the hint shown, which tells giving back the earlier state
        // from leaving the hint hidden for good.
        hint.hidden = false;
        window.Show();
        Assert.True(hint.hidden);
        window.Hide();
        Assert.False(hint.hidden);
    });

    [Fact]
    public void Pause_opens_only_over_the_bare_house_and_a_second_press_closes_the_settings_too() => Fresh.Run(() =>
    {
        EnterHouse();
        var window = Menu.inGameMenuWindow;
        // The current screen's name decides whether the menu may open, so naming the shop is
        // enough to block it without opening the shop.
        Analytics.SetCurrentScreen(Analytics.ScreenShopScreen);
        Click("InGameMenuButton");
        Linger(0.5f);
        Assert.False(window.isVisible);

        Analytics.SetCurrentScreen(Analytics.ScreenHouseScreen);
        var head = PlayerHead.instance!;
        // A camera locked on a transform blocks the menu as well, even with the house as the
        // current screen.
        head.cameraLook.LockOnTransform(head.Owner.Position, head.Owner.Rotation);
        Menu.ToggleInGameMenu();
        Linger(0.5f);
        Assert.False(window.isVisible);

        head.cameraLook.Unlock();
        Click("InGameMenuButton");
        WaitUntil(() => window.isVisible, seconds: 1);
        EventManager.Publish(new ToggleSettingsPanelEvent());
        WaitUntil(() => SettingsPanel.instance!.settingsWindow.isVisible, seconds: 1);
        Menu.ToggleInGameMenu();
        WaitUntil(() => !window.isVisible && !SettingsPanel.instance!.settingsWindow.isVisible, seconds: 1);
    });

    [Fact]
    public void A_held_key_keeps_the_idle_menu_away_and_letting_go_starts_the_minute_again() => Fresh.Run(() =>
    {
        EnterHouse();
        var window = Menu.inGameMenuWindow;
        Holding(Key.Shift, () => Linger(70));
        Assert.False(window.isVisible);
        // The count runs from the release of the key: one second short of the limit the menu is
        // still closed, and it must open within the two seconds that follow.
        Linger(InGameMenu.INACTIVITY_SECONDS - 1);
        Assert.False(window.isVisible);
        WaitUntil(() => window.isVisible, seconds: 2);
    });

    // Each one's backdrop is a picture of the screen as it opens, which must not hold the other still folding away.
    [Fact]
    public void The_menu_and_the_settings_opened_from_it_each_wait_for_the_other_to_be_gone() => Fresh.Run(() =>
    {
        EnterHouse();
        var window = Menu.inGameMenuWindow;
        Click("InGameMenuButton");
        WaitUntil(() => window.isVisible, seconds: 1);
        Click("Settings");
        var settings = SettingsPanel.instance!.settingsWindow;
        WaitUntil(() => settings.isVisible, seconds: 1, "the settings");
        // Nothing is waited for between the settings showing and this check, so the menu's object
        // must already be inactive by the time they open.
        Assert.False(window.Owner.Active, "the menu still on screen as the settings open");

        Press(Key.Escape);
        WaitUntil(() => window.isVisible, seconds: 1, "the menu back");
        Assert.False(settings.Owner.Active, "the settings still on screen as the menu comes back");
    });
}

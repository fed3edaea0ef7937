/*
 * Checks how the house display answers events and direct calls: tool upgrade notices, the slide of
 * its edges, the prompts after a house loads, and the window cleaning mode. The upgrade theory
 * works on tool data alone, while the other tests run inside Fresh.Run and enter a house first.
 * These publish an event or call HouseScreen, let game time pass with Linger or WaitUntil, then
 * read the state of the widgets. The waits are tuned to the animations, so a change in slide time
 * can break them.
 */
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

public class HouseScreenTests
{
    /// <summary>
    /// Builds its own handler, whose tools are looked up after Init, so the theory needs no running
    /// game.
    /// </summary>
    static ToolData Tool(string toolId)
    {
        var handler = new ToolHandler();
        handler.Init();
        return handler.availableTools[toolId];
    }

    // The plastering trowel needs 5, 15, 45, 135 and 405 points for its five levels.
    [Theory]
    [InlineData(1, 4, 0)]
    [InlineData(1, 5, 1)]
    [InlineData(1, 6, 0)]
    [InlineData(1, 20, 2)]
    [InlineData(1, 21, 0)]
    [InlineData(4, 135, 1)]
    [InlineData(1, 200, 4)]
    [InlineData(5, 405, 0)]
    [InlineData(1, 605, 0)]
    public void An_upgrade_is_announced_only_for_exact_points_and_never_past_the_top_level(int level, int progress, int announced)
    {
        var trowel = Tool(Game.Tool.PLASTERING_TROWEL);
        Assert.Equal([5, 15, 45, 135, 405], Enumerable.Range(1, 5).Select(trowel.CalculateLevelUpRequirement));
        // From level 1, 20 points are exactly 5 + 15 and announce two upgrades, while 21 match no
        // sum and announce none. The 200 points add up the first four steps and reach level 5. The
        // 605 points also pay the fifth step, which would lead past the top, so the count is 0.
        Assert.Equal(announced, HouseScreen.CountAnnouncedLevelUps(trowel, level, progress));
    }

    [Fact]
    public void Upgrade_notices_name_the_level_reached_and_stop_at_the_top() => Fresh.Run(() =>
    {
        EnterHouse();
        var profile = GameManager.playerData.profile;
        var trowel = profile.tools[Game.Tool.PLASTERING_TROWEL];
        (trowel.level, trowel.levelProgress) = (1, 605);
        EventManager.Publish(new ToolLevelProgressEvent(Game.Tool.PLASTERING_TROWEL));
        Linger(2);
        // Two seconds give a wrong notice time to appear before its absence is checked.
        Assert.Null(InformationPanel.instance!.information);

        // The level is still 1, so 20 points pay for levels 2 and 3: the notice names level 3 and
        // the circle counts two upgrades.
        trowel.levelProgress = 20;
        EventManager.Publish(new ToolLevelProgressEvent(Game.Tool.PLASTERING_TROWEL));
        ExpectText("Tool upgrade available: Plastering trowel - level 3");
        Assert.Equal("Upgrade_" + Game.Tool.PLASTERING_TROWEL, InformationPanel.instance.information!.id);
        Assert.Equal(2, HouseScreen.instance!.playerToolLevelNotificationCircle.number);
    });

    [Fact]
    public void The_display_slides_out_and_back_and_the_lock_lifts_only_when_it_is_at_rest() => Fresh.Run(() =>
    {
        EnterHouse();
        var screen = HouseScreen.instance!;
        screen.HideHUDPanels(lockUI: true);
        Linger(0.2f);
        // Called 0.2 s into the slide out, so the display turns back halfway. The lock must hold
        // during the return too.
        screen.ShowHUDPanels(preventFromShowingJoystickOnce: false);
        Linger(0.1f);
        Assert.True(screen.uiLock.Owner.Active);
        WaitUntil(() => !screen.uiLock.Owner.Active, seconds: 2);
        // Checked as soon as the lock is seen lifted, so the offset has to be exactly zero by
        // then.
        Assert.Equal(Vector2.Zero, screen.rightHUD.rect.OffsetMin);

        screen.HideHUDPanels(lockUI: false);
        Linger(0.5f);
        // Half a second in, the edge must be strictly between rest at 0 and its end at 210, which
        // shows that it slides and does not jump.
        Assert.InRange(screen.rightHUD.rect.OffsetMin.X, 1, 209);
        Linger(0.5f);
        Assert.Equal(210, screen.rightHUD.rect.OffsetMin.X, 0.01f);
        Assert.Equal(-210, screen.bottomHUD.rect.OffsetMax.Y, 0.01f);
        Assert.False(screen.topHUD.canvas.Enabled);
    });

    [Fact]
    public void A_loaded_house_shows_the_change_log_once_or_else_asks_a_loyal_player_for_a_review() => Fresh.Run(() =>
    {
        // The prompt waits for a house that is not an order's.
        StartAndSettle();
        var profile = GameManager.playerData.profile;
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation("h000", stopMusic: true));
        WaitUntil(() => IsSettled() && IsInHouse && House.instance!.houseName == "h000");
        PassTheWelcome();
        Assert.Null(GameManager.orderHandler.orderData);
        (profile.reviewWindowShown, profile.completedOrdersCount) = (PlayerProfile.ReviewOffer.Shown, 6);
        // The profile qualifies for the review prompt as well, so this first event shows that the
        // change log goes first and holds the prompt back. The flag is cleared on showing, which
        // leaves the second event to the review.
        GameManager.showChangeLogOnLevelLoad = true;
        EventManager.Publish(new LevelLoadedEvent());
        WaitUntil(() => WindowManager.instance!.changeLogWindow.isVisible, seconds: 1);
        Assert.False(GameManager.showChangeLogOnLevelLoad);
        Assert.Null(InformationPanel.instance!.information);
        WindowManager.instance!.changeLogWindow.Hide();

        EventManager.Publish(new LevelLoadedEvent());
        ExpectText("Enjoying Fresh Coat? Tell others what you think and take our thanks:", seconds: 3);
        // Read before the click, so that the reward is measured against the balance without it.
        var coins = profile.coins;
        Click("SURE");
        WaitUntil(() => profile.coins == coins + ReviewWindow.REWARD_COINS, seconds: 2);
        Assert.Equal(PlayerProfile.ReviewAnswer.Accepted, profile.reviewAccepted);
    });

    [Fact]
    public void Cleaning_a_window_swaps_the_pause_button_for_cancel_and_shows_the_tip_while_the_glass_is_not_touched() => Fresh.Run(() =>
    {
        EnterHouse();
        var screen = HouseScreen.instance!;
        // The message can wait a few frames behind others; the edges then take two thirds of a second to slide away.
        EventManager.Publish(new WindowCleaningStartEvent());
        WaitUntil(() => screen.isHUDHidden, seconds: 1);
        Linger(0.8f);
        Assert.False(screen.topHUD.canvas.Enabled);
        Assert.False(screen.inGameMenuButton.Owner.Active);
        Assert.True(screen.cancelOperationButton.Owner.Active);
        Assert.True(screen.roomNameBehindDoorDisplay.hidden);
        ExpectText("Drag over the glass to wipe it");
        // The tip's box follows its text: the preferred width plus 35 units.
        Assert.Equal(screen.cleanWindowIndicatorText.PreferredWidth + 35, screen.cleanWindowIndicatorRT.SizeDelta.X, 0.01f);

        EventManager.Publish(new WindowCleaningPointerDownEvent());
        Linger(0.1f);
        Assert.False(screen.cleanWindowIndicator.Active);
        // The finger lifts with the glass unfinished, so the tip has to return.
        EventManager.Publish(new WindowCleaningPointerUpEvent(finished: false));
        Linger(0.1f);
        Assert.True(screen.cleanWindowIndicator.Active);

        EventManager.Publish(new WindowCleaningEndEvent());
        Linger(0.1f);
        // The door label stays hidden while the edges slide back, and shows again only in the
        // check after the longer wait.
        Assert.True(screen.roomNameBehindDoorDisplay.hidden);
        Linger(0.8f);
        Assert.False(screen.isHUDHidden);
        Assert.True(screen.inGameMenuButton.Owner.Active && !screen.cancelOperationButton.Owner.Active && !screen.cleanWindowIndicator.Active);
        Assert.False(screen.roomNameBehindDoorDisplay.hidden);
    });

    [Fact]
    public void Toggling_the_display_takes_the_crosshair_the_hints_and_the_saving_label_along() => Fresh.Run(() =>
    {
        EnterHouse();
        var screen = HouseScreen.instance!;
        screen.ToggleHUDPanels();
        // No time passes between the toggle and these checks, so the call itself must change them
        // all, without waiting for the slide.
        Assert.True(screen.isHUDHidden);
        Assert.False(screen.crosshair.Active);
        Assert.True(ActionIndicator.instance!.hidden && LoadingIndicator.instance!.hidden);
        Assert.Equal(0, screen.savingGameLabel.Alpha);
        Assert.False(screen.toolsPanel.isOpen);

        screen.ToggleHUDPanels();
        Assert.False(screen.isHUDHidden);
        Assert.True(screen.crosshair.Active && screen.cancelOperationButton.Owner.Active);
        Assert.False(ActionIndicator.instance.hidden);
        Assert.Equal(1, screen.savingGameLabel.Alpha);
    });
}

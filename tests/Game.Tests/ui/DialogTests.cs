/*
 * Checks how the game's dialogs open, close and report the player's answer: the question, the
 * choice, the message, the blurred settings window and the queue of congratulations. Each test
 * gets its window from StartAndSettle, sets it up through chained calls that end in Show, and
 * closes it by button, overlay or key. The same window objects are used again and again, so much
 * of the checking is that handlers, widths and answers from one use do not reach the next.
 */
using static FreshCoat.Journeys.Verbs;
using Kind = FreshCoat.Game.CongratulationsWindow.Screen;
using Pop = FreshCoat.Game.CongratulationsWindow.CongratulationsData;

namespace FreshCoat.Game.Tests;

public class DialogTests
{
    /// <summary>
    /// About 0.17 seconds, the time the blurred window is given to appear; its test waits a tenth
    /// longer.
    /// </summary>
    const float FADE_SECONDS = 1 / 6f;

    static WindowManager StartAndSettle()
    {
        StartGame();
        WaitUntil(() => WindowManager.instance is not null && GameManager.asynchronousOperationQueue.isEmpty);

        // The held windows have been put away and have their size back.
        Linger(1.5f);
        return WindowManager.instance!;
    }

    static void CloseByOverlay(MobileWindow window) => Click(window.overlay!.Owner);

    // A second click while the dialog fades out, as an impatient player gives.
    static void DoubleClick(MobileButton button)
    {
        // Both presses come with no frame between them, so the second reaches a dialog that has
        // already been answered.
        button.Press();
        button.Press();
        Linger(0.5f);
    }

    [Fact]
    public void A_question_cancels_unless_it_is_closed_by_OK_and_forgets_how_it_was_closed() => Fresh.Run(() =>
    {
        var question = StartAndSettle().confirmationWindow;
        List<string> ran = [];
        // Adds only the cancel handler, so a confirm handler that runs after a bare Ask must be
        // left over from an earlier use.
        ConfirmationWindow Ask() => question.Message("Paint the hall teal?").OnCancel(() => ran.Add("no"));

        Ask().OnConfirm(() => ran.Add("yes")).OnConfirm(() => ran.Add("sure")).Show();
        Click("OK");
        Ask().Show();
        Click("OK");
        Ask().Show();
        Click("Cancel");
        Ask().Show();
        CloseByOverlay(question);
        // The first OK runs both confirm handlers in the order they were added. The second has
        // none to run, and Cancel and the overlay give one "no" each.
        Assert.Equal(["yes", "sure", "no", "no"], ran);

        ran.Clear();
        Ask().OnConfirm(() => ran.Add("yes")).Show();
        DoubleClick(question.okButton);
        Ask().Show();
        // If the window still remembered the OK from before, this closing would not count as a
        // cancel and "no" would be missing.
        CloseByOverlay(question);
        Linger(0.5f);
        Assert.Equal(["yes", "no"], ran);
        Assert.False(question.Owner.Active);
    });

    [Fact]
    public void A_choice_closed_without_an_answer_takes_the_first_and_the_next_use_starts_afresh() => Fresh.Run(() =>
    {
        var choice = StartAndSettle().selectionWindow;
        List<string> ran = [];
        void Ask() => choice.Message("Which wall first?").Option1("North", () => ran.Add("north")).Option2("South", () => ran.Add("south")).Show();

        Ask();
        Click("South");
        Ask();
        CloseByOverlay(choice);
        Ask();
        DoubleClick(choice.option2Button);
        Ask();
        CloseByOverlay(choice);

        // The overlay answers for the first option, north, both times, even right after a use that
        // ended with south. The double click yields a single south.
        Assert.Equal(["south", "north", "south", "north"], ran);
    });

    [Fact]
    public void A_message_that_will_not_hide_keeps_its_button_until_it_is_hidden_and_then_only_says_OK() => Fresh.Run(() =>
    {
        var message = StartAndSettle().messageWindow;
        var quits = 0;

        message.Message("The paint has run out.").OnConfirm(() => quits++, "Quit", preventFromHiding: true).Show();
        // The handler runs at each click while the window stays open, hence 2 quits.
        Click("Quit");
        Click("Quit");
        Assert.Equal((2, true), (quits, message.isVisible));
        // Keeping the window from hiding applies to its button; the overlay still closes it, and
        // without running the handler.
        CloseByOverlay(message);
        Assert.False(message.isVisible);

        message.Message("The paint has dried.").Show(480);
        Linger(0.5f);
        Assert.Equal(480, message.backgroundRect.Width);
        Click("OK");
        // Shown without a width, the window returns to 400 instead of keeping the 480 of the last
        // use.
        message.Show();
        Linger(0.5f);
        Assert.Equal((400, 2), (message.backgroundRect.Width, quits));
    });

    [Fact]
    public void A_blurred_window_hidden_in_the_frame_it_was_shown_stays_hidden_and_opens_again() => Fresh.Run(() =>
    {
        StartAndSettle();
        var settings = SettingsPanel.instance!.settingsWindow;
        Assert.Equal(MobileWindow.OverlayAnimation.Blur, settings.overlayAnimation);

        settings.Show();
        // Hide comes before the window has become active, so the pending opening must be dropped
        // or it would appear after all.
        settings.Hide();
        Linger(0.5f);
        Assert.False(settings.Owner.Active);

        settings.Show();
        // A blurred window is not active straight after Show, so code that calls it cannot count
        // on that.
        Assert.False(settings.Owner.Active);
        Linger(FADE_SECONDS + 0.1f);
        Assert.True(settings.Owner.Active);
        // The abandoned opening must not leave the background at a scale from midway through its
        // animation.
        Assert.Equal(Vector3.One, settings.Owner.Find("Background")!.LocalScale);
        Press(Key.Escape);
        Linger(0.5f);
        Assert.False(settings.Owner.Active);
    });

    [Fact]
    public void Congratulations_come_one_at_a_time_in_order_each_a_moment_after_the_last_was_closed() => Fresh.Run(() =>
    {
        var window = StartAndSettle().congratulationsWindow;
        var sounds = GameManager.instance!.sfxPlayer;

        window.AddToQueue(Pop.AchievementUnlocked("Clean sweep", "Vacuum twenty rooms", 2));
        window.AddToQueue(Pop.Coins(1500));
        window.AddToQueue(Pop.OrderCompletedCharacter(250, "Thank you, the nursery is perfect.", 3));
        // The first entry is taken up at once, but its window and sound follow a moment later.
        Assert.Equal(Kind.AchievementUnlocked, window.currentScreen);
        Assert.False(sounds.IsPlaying("window_show"));
        Linger(0.25f);
        Assert.True(sounds.IsPlaying($"achievement_{GameManager.instance.musicPlayer.currentSfxSetNumber}"));
        var stars = window.screenContainers[(int)Kind.AchievementUnlocked].Find("Stars")!.Children;
        // The level of 2 given above lights two of the five stars.
        Assert.Equal([true, true, false, false, false], stars.Select(star => star.Require<Image>().Sprite == window.starOn));

        // Added while another is on screen, it must wait behind the two already queued.
        window.AddToQueue(Pop.LevelUp(4));
        Assert.Equal(Kind.AchievementUnlocked, window.currentScreen);
        List<Kind> shown = [window.currentScreen];
        while (shown.Count < 4)
        {
            Click("OK");
            // At 0.15 seconds after the click the next one is still pending, and a tenth later it
            // is visible, so the pause lies between the two.
            Linger(0.15f);
            Assert.True(window.HasAnythingToShow());
            Assert.False(window.isVisible);
            Linger(0.1f);
            Assert.True(window.isVisible);
            shown.Add(window.currentScreen);
            if (window.currentScreen == Kind.Coins)
                ExpectText("+1,500");
            if (window.currentScreen == Kind.OrderCompletedCharacter)
                Assert.Equal((new Vector2(394, 266), false), (window.background.Size, window.character.Owner.Active));
        }

        Click("OK");
        // With the last one closed the queue is empty, so nothing more is due.
        Assert.False(window.HasAnythingToShow());
        Assert.Equal([Kind.AchievementUnlocked, Kind.Coins, Kind.OrderCompletedCharacter, Kind.LevelUp], shown);
        Assert.Equal((new Vector2(418, 330), true), (window.background.Size, window.character.Owner.Active));
    });
}

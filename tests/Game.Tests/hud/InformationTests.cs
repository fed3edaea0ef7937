/*
 * Checks the message bar, the toast, the floating change texts and the top panel by queuing
 * messages or publishing events, letting game time pass and reading the widgets' state. The waits
 * within a test add up, so changing one shifts the moment at which the later checks look. The bar
 * shows one message at a time, and a test closes or removes the current one to reach the next
 * before its time is up. Where legibility matters, the canvases are painted into a bitmap and
 * Contrast measures the area of the words.
 */
using SkiaSharp;
using static FreshCoat.Journeys.Verbs;
using Information = FreshCoat.Game.InformationPanel.Information;

namespace FreshCoat.Game.Tests;

public class InformationTests
{
    /// <summary>
    /// Without an action the bar shows no button, which also makes it narrower. The label "Sure" is
    /// drawn as "SURE".
    /// </summary>
    static Information Note(string text, string id = "", Action? action = null) => new(text, action, "Sure", id, collapseAfterAction: true);

    /// <summary>
    /// Looked up on every use, so it follows the current instance instead of holding one from an
    /// earlier run.
    /// </summary>
    static InformationPanel Panel => InformationPanel.instance!;

    [Fact]
    public void Messages_follow_one_another_and_a_closed_one_takes_its_timer_along() => Fresh.Run(() =>
    {
        EnterHouse();
        foreach (var text in (string[])["Kitchen done", "Hall done", "Bath done"])
            InformationPanel.AddToQueue(Note(text), addToOnLevelLoadedQueue: false);
        Linger(2);
        Assert.Equal("Kitchen done", Panel.information!.text);
        Assert.True(Panel.panelRect.Owner.Active);

        // Closed about two seconds in, the first message would have some 18 of its 20 seconds
        // left. A timer that outlived it would therefore fire inside the 19-second wait below.
        Click(Panel.closeButton.Owner);
        WaitUntil(() => Panel is { expanded: true, information.text: "Hall done" }, seconds: 3);
        var shownAt = Time.Now;

        // The first message's 20 seconds must not cut the second one short.
        WaitUntil(() => Time.Now - shownAt > 19);
        Assert.Equal("Hall done", Panel.information!.text);
        // The second message must still end by itself: the third has to be up between about 19 and
        // 23 seconds after the second opened.
        WaitUntil(() => Panel.information?.text == "Bath done", seconds: 4);
        // 63 is the room the bar needs besides its words, and 80 more is added when there is a
        // button. These messages have none, so this is only an upper bound.
        Assert.True(Panel.panelRect.Rect.Width <= InformationPanel.MAX_TEXT_WIDTH + 63 + 80);
    });

    [Fact]
    public void A_long_message_is_set_tighter_and_the_bar_never_grows_past_its_limit() => Fresh.Run(() =>
    {
        EnterHouse();
        // Six copies joined by spaces make 227 characters, enough to reach the width limit and
        // bring on the tighter setting.
        var words = string.Join(' ', Enumerable.Repeat("The hall needs another coat of paint.", 6));
        InformationPanel.AddToQueue(Note(words, action: () => { }), addToOnLevelLoadedQueue: false);
        Linger(2);
        Assert.Equal((13f, -3f), (Panel.informationText.FontSize, Panel.informationText.CharacterSpacing));
        Assert.Equal(InformationPanel.MAX_TEXT_WIDTH + 63 + 80, Panel.panelRect.Rect.Width, 0.5f);

        Click(Panel.closeButton.Owner);
        // A short message right after the long one shows that size and spacing are worked out per
        // message: the size must return from 13 to 14, and the width must follow the words again.
        InformationPanel.AddToQueue(Note("Hall done"), addToOnLevelLoadedQueue: false);
        WaitUntil(() => Panel is { expanded: true, information.text: "Hall done" }, seconds: 3);
        Linger(1.5f);
        Assert.Equal(14, Panel.informationText.FontSize);
        Assert.Equal(Panel.informationText.PreferredWidth + 63, Panel.panelRect.Rect.Width, 0.5f);
        Assert.False(Panel.actionButton.Owner.Active);
    });

    // The invitation to rate the game is the longest message with a button: in German it ran on under the button at the narrow size.
    [Fact]
    public void The_invitation_to_rate_the_game_stays_clear_of_its_button_in_every_language() => Fresh.Run(() =>
    {
        EnterHouse();
        // Faults are gathered instead of asserted in the loop, so one run names every language
        // that fails.
        var faults = new List<string>();
        foreach (var language in Translations.Languages)
        {
            Translations.Current = language;
            // The words are fetched after the language is switched, so they come in the language
            // under test.
            InformationPanel.AddToQueue(Note(HouseScreen.ReviewPromptWords(), action: () => { }), addToOnLevelLoadedQueue: false);
            WaitUntil(() => Panel.content.Active, seconds: 3);
            // By 0.7 seconds after the content appears the bar has its full width, so the areas
            // measured below are the final ones.
            Linger(0.7f);
            var words = Panel.informationText;
            var drawn = HudOverlaps.WordsArea(words);
            var (action, bar) = (Panel.actionButton.rect.ScreenRect, Panel.panelRect.ScreenRect);
            // 13 is the size of the tighter setting, so anything smaller counts as a fault. The
            // drawn words may pass the bar's lower or upper edge by half a unit at most.
            if (words.IsCutOff || words.FontSize < 13 || HudOverlaps.Overlap(drawn, action) || drawn.Min.Y < bar.Min.Y - 0.5f || drawn.Max.Y > bar.Max.Y + 0.5f)
                faults.Add($"{language.Code}: {words.PlainText} ({words.PreferredWidth} wide at {words.FontSize}, in {words.Rect.Width})");
            Click(Panel.closeButton.Owner);
            // The bar must have collapsed before the next round; otherwise the next message would
            // wait while this one was measured again.
            WaitUntil(() => !Panel.expanded, seconds: 3);
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    });

    [Fact]
    public void The_bar_opens_over_its_words_and_buttons_without_crowding_them() => Fresh.Run(() =>
    {
        EnterHouse();
        InformationPanel.AddToQueue(Note("You can finish the order earlier", action: () => { }), addToOnLevelLoadedQueue: false);
        WaitUntil(() => Panel.content.Active, seconds: 2);
        // 0.2 seconds catches the bar halfway through opening. With content 400 wide, its width
        // must then lie between 24 and 376, which rules out both a bar not yet begun and one that
        // jumped open.
        Linger(0.2f);
        var (bar, content) = (Panel.panelRect, Panel.content.Require<UiRect>());
        Assert.InRange(bar.Width, 24, content.Width - 24);

        var (words, action, close) = (Panel.informationText.Rect.ScreenRect, Panel.actionButton.rect.ScreenRect, Panel.closeButton.rect.ScreenRect);
        // Read from left to right, the words end before the button starts and the button ends
        // before the cross, even while the bar is still opening.
        Assert.True(words.Max.X <= action.X + 0.5f && action.Max.X <= close.X + 0.5f, $"words {words}, action {action}, close {close}");
        Linger(0.5f);
        Assert.Equal(content.Width, bar.Width, 0.5f);
    });

    [Fact]
    public void Removing_a_message_collapses_it_when_shown_and_drops_it_when_waiting() => Fresh.Run(() =>
    {
        EnterHouse();
        // Counts runs of the action: removing a message must not act as if its button had been
        // clicked.
        var used = 0;
        InformationPanel.AddToQueue(Note("Upgrade the mop", "Upgrade_t3", () => used++), addToOnLevelLoadedQueue: false);
        InformationPanel.AddToQueue(Note("Hall done"), addToOnLevelLoadedQueue: false);
        InformationPanel.AddToQueue(Note("Upgrade the roller", "Upgrade_t4"), addToOnLevelLoadedQueue: false);
        // This one goes to the queue for a loaded level, so it must appear neither in Panel.queued
        // nor on the screen.
        InformationPanel.AddToQueue(Note("Next week"), addToOnLevelLoadedQueue: true);
        ExpectText("Upgrade the mop");
        ExpectText("SURE");

        Panel.RemoveInformation("Upgrade_t4");
        // The shown message has already left the queue, so only the untouched one remains.
        Assert.Equal(["Hall done"], Panel.queued.Select(waiting => waiting.text));
        Panel.RemoveInformation("Upgrade_t3");
        // Three seconds is far less than the 20 a message stays, so it is the removal that brings
        // up the next one.
        WaitUntil(() => Panel.information?.text == "Hall done", seconds: 3);
        Assert.Equal(0, used);
        Assert.Empty(Panel.queued);
        ExpectNoText("Next week", seconds: 0);
    });

    [Fact]
    public void A_toast_fades_within_two_seconds_and_starts_again_when_shown_again() => Fresh.Run(() =>
    {
        EnterHouse();
        var toast = InformationDisplay.instance!;
        toast.ShowInformation("Selected place is busy", InformationDisplay.InfoType.Warning);
        Assert.Same(toast.warningIcon, toast.iconImage.Sprite);
        Linger(1.5f);
        // At 1.5 seconds the toast must be partly faded, so the alpha of 1 after the next call can
        // only come from a restart.
        Assert.InRange(toast.canvasGroup.Alpha, 0.1f, 0.9f);
        toast.ShowInformation("Selected place is busy", InformationDisplay.InfoType.Information);
        Assert.Equal(1, toast.canvasGroup.Alpha);
        Linger(2.2f);
        Assert.False(toast.Owner.Active);
    });

    [Fact]
    public void Change_texts_stack_shrink_and_the_eleventh_pools_the_oldest() => Fresh.Run(() =>
    {
        EnterHouse();
        var money = InformationDisplay.instance!.balanceChangeObject.Require<InfoTextAnimation>();
        var first = InformationDisplay.instance.CreateBalanceChangeInformation("+100", Color.White)!;
        Linger(0.6f);
        Assert.NotNull(first.textMesh);
        // With the first text this makes ten. Each newer text takes 0.1 off the scale of the
        // first: 1 - 9 × 0.1 = 0.1.
        for (var more = 0; more < 9; more++)
            InformationDisplay.instance.CreateBalanceChangeInformation("+1", Color.White);
        // The 4.5 in the next check is the sum of the scales after each step, 0.9 + 0.8 + ... +
        // 0.1.
        Assert.Equal(0.1f, first.toScale, 0.001f);

        // Nine at once move the first down as far as nine one after another would, each step at its size then.
        Assert.Equal(money.yTarget + money.yDeltaTarget * 4.5f, first.yTo, 0.01f);
        Linger(0.6f);
        var depths = money.liveInstances.Select(shown => shown.yTarget).ToList();
        // The targets must run in strict order: the sort check alone would let two texts share a
        // place, which the distinct count rules out.
        Assert.Equal(depths.OrderDescending(), depths);
        Assert.Equal(depths.Count, depths.Distinct().Count());
        // Ten texts can live at once. One more sends the oldest back to the pool, seen by its
        // textMesh becoming null.
        InformationDisplay.instance.CreateBalanceChangeInformation("+1", Color.White);
        Assert.Null(first.textMesh);
        Linger(5);
        Assert.Empty(money.liveInstances);
    });

    [Fact]
    public void The_balance_on_arrival_floats_nothing_and_nor_do_tiny_changes() => Fresh.Run(() =>
    {
        EnterHouse();
        var top = HouseScreen.instance!.topPanel;
        var (floats, coinFloats) = (InformationDisplay.instance!.balanceChangeObject.Require<InfoTextAnimation>(),
            InformationDisplay.instance.coinsChangeObject.Require<InfoTextAnimation>());

        // The player has told the bar the balance on arrival: it is shown, and is no gain.
        WaitUntil(() => top.moneyText.Text == "5,000" && top.coinsText.Text == StringUtils.FormatCurrency(GameManager.playerData.profile.coins), seconds: 1);
        // Leaves time for a stray float to appear before the lists are checked for being empty.
        Linger(0.2f);
        Assert.Empty(floats.liveInstances);
        Assert.Empty(coinFloats.liveInstances);

        // Against a balance of 5000 this is a change of 0.005, too small to float. The event
        // carries the new balance, not the gain, so 4750 then gives "-250", and the single entry
        // proves that the tiny change added none.
        EventManager.Publish(new ChangePlayerMoneyEvent(5000.005f));
        EventManager.Publish(new ChangePlayerMoneyEvent(4750));
        Linger(0.1f);
        Assert.Equal(["-250"], floats.liveInstances.Select(shown => shown.textMesh!.Text));
        Assert.Equal("4,750", top.moneyText.Text);
        EventManager.Publish(new ChangePlayerCoinsEvent(GameManager.playerData.profile.coins + 3));
        Linger(0.1f);
        Assert.Equal(["+3"], coinFloats.liveInstances.Select(shown => shown.textMesh!.Text));

        EventManager.Publish(new ChangePlayerLevelProgressEvent(50, 100));
        Linger(0.7f);
        // The fill is not the plain share: 50 of 100 gives 0.43, not 0.5.
        Assert.Equal(0.43f, top.levelProgress.FillAmount, 0.001f);
        Assert.Equal("50/100", top.progressText.Text);
    });

    [Fact]
    public void A_second_level_change_restarts_the_wobble_and_keeps_the_progress_label_up() => Fresh.Run(() =>
    {
        EnterHouse();
        var top = HouseScreen.instance!.topPanel;
        var animator = top.avatarPanelAnimator;
        // Waits until the label shown on arrival has faded, so that what follows comes from the
        // events published here.
        Linger(6);
        Assert.Equal(0, top.progressText.Alpha);

        EventManager.Publish(new ChangePlayerLevelProgressEvent(2, 10));
        Linger(0.6f);
        Assert.Equal(1, top.progressText.Alpha);
        // Sent 0.6 seconds after the first change. A scale other than 1 shortly afterwards shows
        // the icon moving again.
        EventManager.Publish(new ChangePlayerLevelProgressEvent(4, 10));
        Linger(0.1f);
        Assert.NotEqual(1, animator.levelIcon.Owner.LocalScale.X);
        // This is 3.5 seconds after the second change but 4.1 after the first, and the label must
        // still be at full strength. At 5 seconds after the second it must be gone, so its time
        // counts from the latest change.
        Linger(3.4f);
        Assert.Equal(1, top.progressText.Alpha);
        Assert.Equal("4/10", top.progressText.Text);
        Linger(1.5f);
        Assert.Equal(0, top.progressText.Alpha, 0.01f);
    });

    [Fact]
    public void A_task_line_naming_a_room_and_a_product_in_full_fits_its_panel() => Fresh.Run(() =>
    {
        EnterHouse();
        // The numbers are the old count, the new count and the total: 13, 14 and 17 end the line
        // with "14/17 +1", the gain being 14 - 13.
        TasksPanel.ShowTaskProgressChangedInformation("Living room - Paint highlighted segments using: Emulsion paint - Linen", 13, 14, 17);
        Linger(0.5f);
        var line = InformationDisplay.instance!.orderTaskProgressObject.Require<InfoTextAnimation>().liveInstances.Single().textMesh!;
        Assert.EndsWith("14/17 +1", line.Text);
        Assert.False(line.IsCutOff, $"{line.PreferredWidth} wide in {line.Rect.Width}");
    });
    // The first tutorial's bubble dims the house. What the player has just earned floats over that at full strength: its brightest
    // pixels, the words, stand out from its darkest, the rim round them or the dimmed screen, at 4.5 to 1 or better.
    [Fact]
    public void Floating_changes_read_over_the_house_that_a_speech_bubble_dims() => Fresh.Run(() =>
    {
        StartAndSettle();
        ExpectText("Welcome to Fresh Coat");
        Click("Continue");
        // Turning and walking carry the tutorial on to the bubble about the task list, which must
        // be up before anything is published.
        Hold(Key.Right, 1.2f);
        Hold(Key.W, 1.2f);
        ExpectText("task list");
        Linger(0.5f);
        var profile = GameManager.playerData.profile;
        // Both events take new totals, so the gain is added to the present balance.
        EventManager.Publish(new ChangePlayerMoneyEvent(profile.money + 100));
        EventManager.Publish(new ChangePlayerCoinsEvent(profile.coins + 1));
        TasksPanel.ShowTaskProgressChangedInformation("Living room - Take out trash", 0, 1, 5);
        Linger(0.5f);

        var display = InformationDisplay.instance!;
        var picture = new SKBitmap(Screen.Width, Screen.Height);
        // The canvas is disposed before the pixels are read, so the drawing is finished by then.
        using (var surface = new SKCanvas(picture))
        {
            surface.Clear(SKColors.Black);
            Canvas.PaintAll(surface);
        }
        foreach (var kind in (SceneObject[])[display.balanceChangeObject, display.coinsChangeObject, display.orderTaskProgressObject])
        {
            var words = kind.Require<InfoTextAnimation>().liveInstances.Single().textMesh!;
            // 21 is the highest ratio there can be, white on black: 1.05 / 0.05.
            Assert.InRange(Contrast(picture, words.Rect.ScreenRect), 4.5, 21);
        }

        // Once the bubble has gone, they are drawn with the rest of the display again.
        Click("Continue");
        Linger(0.5f);
        Assert.Null(display.balanceChangeObject.Require<Canvas>().SortOrder);
    });

    // A refusal is read at a glance, whatever lies behind it: its words stand out from their backing at 4.5 to 1 or better, drawn over
    // white, the worst ground for light words on a dark backing that lets the view through. The toast is read as it appears.
    [Theory]
    [InlineData("the toast")]
    [InlineData("the hint beside the crosshair")]
    public void A_refusal_reads_at_four_and_a_half_to_one_over_any_view(string where) => Fresh.Run(() =>
    {
        EnterHouse();
        TextLabel words;
        // The text names the case in the test results and also picks the branch; anything but "the
        // toast" tests the hint.
        if (where == "the toast")
        {
            InformationDisplay.instance!.ShowInformation("Selected place is busy", InformationDisplay.InfoType.Warning);
            words = InformationDisplay.instance.textComponent;
        }
        else
        {
            ActionIndicator.instance!.SetPrimaryText(ToolHands.TEXT_SELECTED_PLACE_IS_BUSY, ActionIndicator.InfoType.Warning).Show();
            words = ActionIndicator.instance.textObject1;
        }
        // Only frames are run here, with no Linger, because the toast starts to fade within its
        // two seconds and would lose contrast.
        Play.Frames();
        var picture = new SKBitmap(Screen.Width, Screen.Height);
        using (var surface = new SKCanvas(picture))
        {
            surface.Clear(SKColors.White);
            Canvas.PaintAll(surface);
        }
        Assert.InRange(Contrast(picture, HudOverlaps.WordsArea(words)), 4.5, 21);
    });

    /// <summary>
    /// Gives the ratio between the lightest and the darkest pixel in the box, whichever of them
    /// belongs to the words. The extremes start reversed, at 0 and 1, so the first pixel sets both.
    /// A box wholly off the screen leaves them so and gives 0.05 / 1.05, about 0.05, which fails
    /// the callers' lower bound of 4.5.
    /// </summary>
    static double Contrast(SKBitmap picture, Rect box)
    {
        // Turns an sRGB byte into linear light. Byte 10 has a share of 0.0392 and takes the
        // straight part, giving about 0.003; from byte 11 on the power curve applies.
        static double Channel(byte value) => value / 255.0 is var share && share <= 0.03928 ? share / 12.92 : Math.Pow((share + 0.055) / 1.055, 2.4);
        var (lightest, darkest) = (0.0, 1.0);
        // Of the part that is on the screen: a text dropping in may still stand partly above it.
        for (var y = Math.Max(0, (int)box.Min.Y); y < Math.Min(picture.Height, (int)box.Max.Y); y++)
        {
            for (var x = Math.Max(0, (int)box.Min.X); x < Math.Min(picture.Width, (int)box.Max.X); x++)
            {
                // The box counts y from the bottom and the bitmap counts rows from the top, so in
                // a picture 1080 high y = 0 reads row 1079.
                var pixel = picture.GetPixel(x, picture.Height - 1 - y);
                var luminance = 0.2126 * Channel(pixel.Red) + 0.7152 * Channel(pixel.Green) + 0.0722 * Channel(pixel.Blue);
                (lightest, darkest) = (Math.Max(lightest, luminance), Math.Min(darkest, luminance));
            }
        }
        // Adding 0.05 to both sides keeps a black pixel from causing a division by zero; a box of
        // one even colour gives 1.
        return (lightest + 0.05) / (darkest + 0.05);
    }
}

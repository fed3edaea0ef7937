/*
 * Drives single controls with the mouse, the keys and their own properties on a bare canvas, and
 * checks what they show and report. A test builds the control inside a ScreenCanvas, takes hold of
 * it through Out and, in most cases, plays a frame before it reads screen positions, which depend
 * on the layout. The lock set by UIUtils.SetInteractable is shared by the whole interface and
 * counts its calls, so a test has to unlock as often as it locks.
 */
using static FreshCoat.Content.Ui;

namespace FreshCoat.Game.Tests;

public class WidgetTests
{
    [Fact]
    public void AButtonClicksOnlyWhenReleasedNearbyAndRepeatsWhenAskedTo() => Fresh.Run(() =>
    {
        Stage.ActiveScene.Add(ScreenCanvas("Screen", 0, TextButton("Go").Width(300).Out(out var button)));
        var (clicks, middle) = (0, Verbs.Reach("Go"));
        button.onClick = () => clicks++;

        // Sideways the limit lies between 40, which still clicks, and 60, which does not; in the
        // other direction 40 is already too far.
        Verbs.Drag(middle, middle + new Vector2(60, 0));
        Verbs.Drag(middle, middle + new Vector2(0, 40));
        Assert.Equal(0, clicks);
        Verbs.Drag(middle, middle + new Vector2(40, 0));
        Assert.Equal((1, true), (clicks, button.toggleValue));

        UIUtils.SetInteractable(false);
        Verbs.ClickAt(middle);
        Assert.Equal((1, ControlState.Disabled), (clicks, button.State));
        // The lock is global, so without this the held press below would meet a disabled button.
        UIUtils.SetInteractable(true);

        (clicks, button.continuousClickOnMouseDown) = (0, true);
        // Hold takes no position and works where the last click left the pointer. It yields three
        // clicks in 0.88 seconds, and the second played afterwards shows that repeating ends with
        // the release.
        Verbs.Hold(Key.MouseLeft, seconds: 0.88f);
        Play.Seconds(1);
        Assert.Equal(3, clicks);
    });

    [Fact]
    public void ADropdownTakesClicksOnItsArrowsAgainAfterTheInterfaceWasLocked() => Fresh.Run(() =>
    {
        Launcher.PublishContent();
        Stage.ActiveScene.Add(ScreenCanvas("Screen", 0, Dropdown("Shade", "Red", "Blue").Width(300).Out(out var dropdown)));
        Play.Frames();

        // Locks add up: after two locks the first unlock changes nothing and the second frees the
        // controls. The arrows are controls of their own, so they are checked beside the dropdown.
        UIUtils.SetInteractable(false);
        UIUtils.SetInteractable(false);
        UIUtils.SetInteractable(true);
        Assert.False(dropdown.nextButton.interactable);
        UIUtils.SetInteractable(true);
        Assert.True(dropdown.interactable && dropdown.nextButton.interactable && dropdown.previousButton.interactable);
        Verbs.Click(dropdown.nextButton.Owner);
        Assert.Equal(1, dropdown.value);
    });

    [Fact]
    public void ACopiedDialogFitsItsWordsAndALongScrollerReachesItsEnd() => Fresh.Run(() =>
    {
        // Forty sentences of 24 characters and 39 spaces make 999 characters, far more than a
        // scroller 200 high can show at this width.
        var letter = string.Join(' ', Enumerable.Repeat("The kitchen needs paint.", 40));
        SceneObject template = ScreenCanvas("Screen", 0, Panel("Dialog",
            Heading().Showing("A heading that is long enough to wrap onto a second line"),
            Scroller("Letter", Label().Showing(letter), TextButton("Accept")).Height(200)).Width(320));
        // The copy is what gets laid out and measured; the template itself is not added to the
        // scene.
        var scroller = template.Instantiate().GetInChildren<ScrollView>()!;
        Play.Frames();
        Verbs.ExpectNothingCutOff();
        Assert.Null(CanvasProbe.FindControl("Accept"));

        // A click 4 inside the bar's corner jumps to the end, which is position 0. Accept, out of
        // sight until then, can now be found.
        Verbs.ClickAt(scroller.Owner.Find("ScrollBar")!.Require<UiRect>().ScreenRect.Min + new Vector2(4));
        Assert.Equal(0, scroller.NormalizedPosition);
        Assert.NotNull(CanvasProbe.FindControl("Accept"));
    });

    [Fact]
    public void ASliderKeepsItsValueInRangeAndItsBarNeverPastEitherEnd() => Fresh.Run(() =>
    {
        Launcher.PublishContent();
        Stage.ActiveScene.Add(ScreenCanvas("Screen", 0, Slider("Coins").Width(400).Out(out var slider)));
        Play.Frames();
        static (float Share, string Text) Shown(MobileSlider shown) => (shown.progressForeground.Rect.AnchorMax.X, shown.progressText!.Text);

        slider.wholeNumbers = true;
        slider.maxValue = 10;
        // An assignment yields the input and not what the slider kept, hence the second Select. As
        // Select is lazy, writing and reading alternate: 2.5 gives 2 and 3.5 gives 4 (halves go to
        // the even number), 12 is cut to 10 and -1 to 0.
        Assert.Equal(new[] { 2f, 4, 10, 0 }, new[] { 2.5f, 3.5f, 12, -1 }.Select(input => slider.value = input).Select(_ => slider.value));

        // Nothing to exchange: an empty bar, whatever the player does with it.
        slider.maxValue = 0;
        Verbs.ClickAt(slider.progressBackground.Rect.ScreenRect.Center);
        Verbs.Click("Next");
        Assert.Equal((0, "0%"), Shown(slider));
        // Dividing a value of 0 by a maximum of 0 would give NaN in floating point, so the share
        // has to be settled as 0 separately.
        Assert.Equal(0, slider.normalizedValue);

        Stage.ActiveScene.Add(ScreenCanvas("Over", 0, Slider("Spare", overflows: true).Width(400).Out(out var spare)));
        Play.Frames();
        // An overflowing slider keeps 1.5 and says 150%, yet its bar stops at the full share of 1.
        spare.value = 1.5f;
        Assert.Equal((1.5f, (1, "150%")), (spare.value, Shown(spare)));
    });

    // Where the language reads from the right the bar's low end is on the right: its fill, its buttons, a click on it and the arrow keys
    // all go that way, so that the arrow that points left raises the value.
    [Theory]
    [InlineData("en", false)]
    [InlineData("ar", true)]
    public void ASliderRunsFromTheSideThatTheLanguageReadsFrom(string language, bool fromTheRight) => Fresh.Run(() =>
    {
        Launcher.PublishContent();
        Translations.Current = Translations.Find(language)!;
        Stage.ActiveScene.Add(ScreenCanvas("Screen", 0, Slider("Volume").Width(400).Set(bar => (bar.maxValue, bar.wholeNumbers) = (10, true)).Out(out var slider)));
        Play.Frames();
        var bar = slider.progressBackground.Rect.ScreenRect;
        static float Middle(Component part) => part.Owner.Require<UiRect>().ScreenRect.Center.X;

        Verbs.ClickAt(new Vector2(bar.X + 0.3f * bar.Width, bar.Center.Y));
        Play.Frames();
        var fill = slider.progressForeground.Rect.ScreenRect;
        // The click falls at 30% from the left. Read from the left that is 3 of 10 with 0.3
        // filled; from the right it is 7 with 0.7 filled. The start is the gap between the fill
        // and the bar's low end, which must round to 0.
        var (start, filled) = fromTheRight ? (bar.Max.X - fill.Max.X, 0.7f) : (fill.X - bar.X, 0.3f);
        Assert.Equal((fromTheRight ? 7 : 3, 0, MathF.Round(filled * bar.Width)), (slider.value, MathF.Round(start), MathF.Round(fill.Width)));
        Assert.Equal((fromTheRight, fromTheRight), (Middle(slider.previousButton!) > bar.Center.X, Middle(slider.nextButton!) < bar.Center.X));

        Focus.Set(slider);
        List<float> values = [];
        foreach (var key in new[] { Key.Left, Key.PadLeft, Key.Right })
        {
            Verbs.Press(key);
            values.Add(slider.value);
        }
        // From 3, two lefts and a right give 2, 1, 2; from 7, where left raises the value, they
        // give 8, 9, 8.
        Assert.Equal(fromTheRight ? [8f, 9, 8] : [2f, 1, 2], values);
    });

    [Fact]
    public void ADropdownWrapsRoundAndTellsOnlyOfChanges() => Fresh.Run(() =>
    {
        Launcher.PublishContent();
        Stage.ActiveScene.Add(ScreenCanvas("Screen", 0, Dropdown("Quality").Width(300).Out(out var dropdown)));
        dropdown.options = ["Low", "Medium", "High"];
        List<int> told = [];
        dropdown.onValueChanged = told.Add;
        Play.Frames();

        Verbs.Click("Previous");
        Verbs.Click("Next");
        dropdown.value = 0;
        Verbs.ClickAt(dropdown.label.Rect.ScreenRect.Center);

        // From 0, Previous wraps to 2 and Next wraps back to 0. Setting 0 again changes nothing
        // and is not told, and a click on the label moves on to 1.
        Assert.Equal([2, 0, 1], told);
        Assert.Equal("Medium", dropdown.label.Text);

        // Blocked while long work runs, the dropdown and its own buttons answer again once it is done.
        UIUtils.SetInteractable(false);
        UIUtils.SetInteractable(true);
        Verbs.Click("Next");
        Assert.Equal([2, 0, 1, 2], told);
    });

    [Fact]
    public void AHintArrowSwingsForItsCountOrUntilItIsToldAndABadgeShowsOnlyAboveZero() => Fresh.Run(() =>
    {
        Launcher.PublishContent();
        Stage.ActiveScene.Add(ScreenCanvas("Screen", 0, Badge().Out(out var badge), HintArrow("Arrow", MovingObject.Direction.Down).Out(out var arrow)));
        Play.Frames();
        var start = arrow.Owner.Require<UiRect>().AnchoredPosition;

        // Two swings of half a second there and half a second back.
        arrow.Show(2);
        Play.Seconds(0.5f);
        Assert.Equal(start + new Vector2(0, arrow.maxMovement), arrow.Owner.Require<UiRect>().AnchoredPosition);
        // This makes 1.9 seconds, within the second swing; the next half second passes its end at
        // 2.
        Play.Seconds(1.4f);
        Assert.True(arrow.Owner.Active);
        Play.Seconds(0.5f);
        Assert.False(arrow.Owner.Active);

        arrow.Show(0);
        // A later call with a count must not shorten the endless swinging begun with 0;
        // SetLoopCountToHide is what ends it.
        arrow.Show(1);
        Play.Seconds(10);
        Assert.True(arrow.Owner.Active);
        arrow.SetLoopCountToHide(1);
        Play.Seconds(1.5f);
        Assert.False(arrow.Owner.Active);

        Assert.False(badge.background.Owner.Active);
        badge.number = 3;
        Assert.Equal((true, "3"), (badge.background.Owner.Active, badge.numberText.Text));
    });
}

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

        Verbs.Drag(middle, middle + new Vector2(60, 0));
        Verbs.Drag(middle, middle + new Vector2(0, 40));
        Assert.Equal(0, clicks);
        Verbs.Drag(middle, middle + new Vector2(40, 0));
        Assert.Equal((1, true), (clicks, button.toggleValue));

        UIUtils.SetInteractable(false);
        Verbs.ClickAt(middle);
        Assert.Equal((1, ControlState.Disabled), (clicks, button.State));
        UIUtils.SetInteractable(true);

        (clicks, button.continuousClickOnMouseDown) = (0, true);
        Verbs.Hold(Key.MouseLeft, seconds: 0.88f);
        Play.Seconds(1);
        Assert.Equal(3, clicks);
    });

    [Fact]
    public void ACopiedDialogFitsItsWordsAndALongScrollerReachesItsEnd() => Fresh.Run(() =>
    {
        var letter = string.Join(' ', Enumerable.Repeat("The kitchen needs paint.", 40));
        SceneObject template = ScreenCanvas("Screen", 0, Panel("Dialog",
            Heading().Showing("A heading that is long enough to wrap onto a second line"),
            Scroller("Letter", Label().Showing(letter), TextButton("Accept")).Height(200)).Width(320));
        var scroller = template.Instantiate().GetInChildren<ScrollView>()!;
        Play.Frames();
        Verbs.ExpectNothingCutOff();
        Assert.Null(CanvasProbe.FindControl("Accept"));

        Verbs.ClickAt(scroller.Owner.Find("ScrollBar")!.Require<UiRect>().ScreenRect.Min + new Vector2(4));
        Assert.Equal(0, scroller.NormalizedPosition);
        Assert.NotNull(CanvasProbe.FindControl("Accept"));
    });
}

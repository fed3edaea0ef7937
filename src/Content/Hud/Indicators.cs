using static FreshCoat.Content.Theme;
using static FreshCoat.Content.Ui;

namespace FreshCoat.Content;

/// <summary>What sits around the crosshair: the tool's hints, the fill of a timed action, the room behind a door and the window-cleaning tip.</summary>
static class Indicators
{
    const float LineHeight = 32;
    const float IconDisc = 28;
    const float HintsX = 28, HintsY = -22;

    public sealed record Parts(
        Element Element, SceneObject Crosshair, Element CleanWindow, TextLabel CleanWindowText, RoomNameBehindDoorDisplay RoomName);

    public static Parts Build()
    {
        var crosshair = Picture("Crosshair", "crosshair").Size(24).At(Anchor.Center);
        var loading = Picture("LoadingIndicator", "loading_ring").Size(44).At(Anchor.Center)
            .Set(image => (image.Fill, image.FillAmount) = (ImageFill.Radial, 0)).Out(out var fill);
        loading.With(new LoadingIndicator { fillImage = fill });

        var hints = ActionHints(out var hintLines);
        var cleanText = Label("Drag over the glass to wipe it").OneLine().Align(Anchor.Center).Out(out var cleanLabel);
        var clean = Row("CleanWindowIndicator", cleanText.Grow()).Size(300, LineHeight).On(Tone.Glass, Round).At(Anchor.Bottom, 0, 120).Hidden();

        var roomLabel = Chip("RoomName", Icon("door", 18), Label().Named("RoomNameText").OneLine().Set(text => text.ReadsTags = false).Out(out var roomText))
            .Pad(1.5f * Gap, 4).At(Anchor.BottomLeft).Hidden();
        roomLabel.Rect.Pivot = Anchor.Bottom;

        var element = Group("Middle", roomLabel, crosshair, loading, hints, clean);
        // The label gives way to the hints beside the crosshair, which say what a click on the door does.
        var display = new RoomNameBehindDoorDisplay
        {
            canvasRect = element.Rect,
            displayRect = roomLabel.Rect,
            displayText = roomText,
            givesWayTo = hintLines,
        };
        element.With(display);
        return new Parts(element, crosshair, clean, cleanLabel, display);
    }

    // Each line is a pill of words with a disc for its kind just outside the end that reading starts from, and the lines run away
    // from the crosshair the way that the language reads.
    static Element ActionHints(out UiRect[] lines)
    {
        // It rings the crosshair, which lies off the hints' top corner on the side of reading's start.
        var ring = Picture("AnimationImage", "tap_ring").Size(48).At(Anchor.TopLeft, -HintsX, -HintsY).FollowReading()
            .With(new MagnifyingObject { maxScale = 1.2f }).Hidden();
        ring.Rect.Pivot = Anchor.Center;
        var (first, firstText, firstIcon) = Line("Line1", 0);
        var (second, secondText, secondIcon) = Line("Line2", -LineHeight - Gap);
        lines = [first.Rect, second.Rect];
        var group = Group("ActionIndicator", ring, first, second).Size(420, 2 * LineHeight + Gap).At(Anchor.Center, HintsX, HintsY).FollowReading();
        group.Rect.Pivot = Anchor.TopLeft;
        return group.With(new ActionIndicator
        {
            textContainer1 = first.Rect,
            textContainer2 = second.Rect,
            textObject1 = firstText,
            textObject2 = secondText,
            iconImage1 = firstIcon,
            iconImage2 = secondIcon,
            animationImage = ring,
            informationIcon = Art.Get("tap"),
            warningIcon = Art.Get("warning"),
            toolIcon = Art.Get("toolbox"),
        });
    }

    static (Element, TextLabel, Image) Line(string name, float y)
    {
        var disc = Swatch("IconDisc", Theme.Glass).Size(IconDisc).Corners(Round).At(Anchor.Left, -IconDisc - 4).FollowReading().Floating()
            .Holding(Picture("Icon").Size(16).At(Anchor.Center).Out(out var icon));
        var text = Label().Named("Text").OneLine().Align(Anchor.Center).Out(out var words);
        var line = Row(name, text.Grow(), disc).Size(100, LineHeight).On(Tone.Glass, Round).At(Anchor.TopLeft, IconDisc + 4, y).FollowReading().Hidden();
        return (line, words, icon);
    }
}

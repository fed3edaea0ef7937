using static FreshCoat.Content.Theme;

namespace FreshCoat.Content;

public static partial class Ui
{
    const float StepButtonSize = 32;

    /// <summary>The side of a hint arrow, for placing it off what it points at.</summary>
    public const float HintArrowSide = 44;

    /// <summary>Cycles through terms. Without any, the game supplies the options, which are then shown as they are.</summary>
    public static Element<MobileDropdown> Dropdown(string name, params string[] terms)
    {
        var previous = IconButton("chevron_left", Tone.Bare, StepButtonSize).Named("Previous");
        var next = IconButton("chevron_right", Tone.Bare, StepButtonSize).Named("Next");
        var label = Text(null, Bold, 15).OneLine().Align(Anchor.Center).Set(text => text.ReadsTags = false).Grow();
        var body = new Image();
        var dropdown = new MobileDropdown
        {
            label = label.Part,
            labelBackground = body,
            previousButton = previous.Part,
            nextButton = next.Part,
            options = terms,
            translatesOptions = terms.Length > 0,
            sfxName = ClickSound,
        };
        // It steps through its options from left to right in every language.
        return new Element<MobileDropdown>(name, dropdown).With(body).AsRow().KeepDirection().Pad(4, 0).Gap(0).Height(ControlHeight)
            .Holding(previous, label, next).On(Tone.White, Round).Outlined(Line, 1.5f).Solid();
    }

    /// <summary>A bar that the player sets, between two step buttons. It reads in percent unless told otherwise.</summary>
    public static Element<MobileSlider> Slider(string name, Color? color = null, bool overflows = false) =>
        SliderBetween(name, color, StepButton("minus", "Previous"), StepButton("plus", "Next"), overflows).Height(ControlHeight);

    /// <summary>A bar with its value written on it, for the player only to read.</summary>
    public static Element<MobileSlider> Meter(string name, Color? color = null) =>
        SliderBetween(name, color, null, null, overflows: false).Height(3 * Gap).Set(slider => slider.isBarClickable = false);

    /// <summary>A count on the upper right corner of its parent.</summary>
    public static Element<NotificationCircle> Badge(string name = "NotificationCircle")
    {
        var disc = Row("Background", Text(null, Bold, 13).OneLine().Align(Anchor.Center).Out(out var number))
            .Align(Anchor.Center).Pad(6, 0).Height(22).WidthBetween(22, float.PositiveInfinity).On(Tone.Refusal, Round).Hidden();
        return new Element<NotificationCircle>(name, new NotificationCircle { background = disc.Object.Require<Image>(), numberText = number })
            .Holding(disc).Size(22).At(Anchor.TopRight, 6, 6).FollowReading().Floating();
    }

    /// <summary>A hidden arrow that points the given way, and swings when shown.</summary>
    public static Element<MovingObject> HintArrow(string name, MovingObject.Direction direction)
    {
        var arrow = new Element<MovingObject>(name, new MovingObject { direction = direction, animationTime = 0.5f })
            .With(new Image { Sprite = Art.Get("hint_arrow"), Color = Color.White with { A = 0 } }).Size(HintArrowSide).Floating().Hidden();
        arrow.Object.LocalAngles = new Vector3(0, 0, -90 * (int)direction);
        return arrow;
    }

    static Element<MobileButton> StepButton(string icon, string name) =>
        IconButton(icon, size: StepButtonSize).Named(name).Set(button => button.continuousClickOnMouseDown = true);

    static Element<MobileSlider> SliderBetween(
        string name, Color? color, Element<MobileButton>? previous, Element<MobileButton>? next, bool overflows)
    {
        // Pale enough for ink to be read on it.
        var fill = Swatch("Foreground", color ?? Color.Mix(Teal, Color.White, 0.35f)).Fill();
        var text = Text(null, Bold, 13).OneLine().Align(Anchor.Center).Tint(Ink).Fill();
        var bar = Swatch("Background", Sand).Corners(Round).Clipped(Round).Solid().Holding(fill, text).Grow();
        var slider = new MobileSlider
        {
            progressBackground = bar.Part,
            progressForeground = fill.Part,
            progressText = text.Part,
            previousButton = previous?.Part,
            nextButton = next?.Part,
            sfxName = ClickSound,
            allowValueOverflow = overflows,
        };
        // The bar fills from the side that reading starts from, and the buttons stand with the ends that they step towards.
        var row = new Element<MobileSlider>(name, slider).AsRow();
        return previous is null || next is null ? row.Stretch().Holding(bar.Solid(false)) : row.Holding(previous, bar.Height(3 * Gap), next);
    }
}

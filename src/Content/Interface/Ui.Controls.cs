using static FreshCoat.Content.Theme;

namespace FreshCoat.Content;

public static partial class Ui
{
    const string ClickSound = InterfaceSounds.Click;
    const float ScrollBarWidth = 14;

    /// <summary>A button with words, which the game supplies if there is no term. Without a tone it is the main action.</summary>
    public static Element<MobileButton> TextButton(string? term = null, Tone? tone = null, string? icon = null)
    {
        var label = Text(term, Bold, 15).OneLine().Align(Anchor.Center);
        var picture = icon is null ? null : Icon(icon, 20);
        return Pressable(term ?? "Button", tone ?? Tone.Main, picture is null ? [label] : [picture, label])
            .Height(ControlHeight).Pad(2 * Gap, 0).WidthBetween(12 * Gap, float.PositiveInfinity)
            .Set(button => (button.buttonText, button.buttonImage) = (label.Part, picture?.Part));
    }

    /// <summary>How much of a round button's side its icon takes.</summary>
    public const float IconShare = 0.55f;

    /// <summary>A round button that is named after its icon.</summary>
    /// <remarks>Its arrow keeps its way in every language, as such a button is often pinned beside what it steps through.</remarks>
    public static Element<MobileButton> IconButton(string icon, Tone? tone = null, float size = ControlHeight, float iconShare = IconShare)
    {
        var picture = Icon(icon, MathF.Round(size * iconShare)).Set(image => image.PointsAlongReading = false);
        return Pressable(icon, tone ?? Tone.Plain, picture).Size(size).Corners(Round).Set(button => button.buttonImage = picture.Part);
    }

    /// <summary>A round button that leads back, first in its row: its arrow points against the reading, as the row runs.</summary>
    public static Element<MobileButton> BackButton(Tone? tone = null, float size = ControlHeight)
    {
        var button = IconButton("arrow_left", tone, size);
        button.Part.buttonImage!.PointsAlongReading = true;
        return button;
    }

    /// <summary>A button of any content, which is set out in a centred row.</summary>
    public static Element<MobileButton> Pressable(string name, Tone tone, params Element[] children) =>
        Pressable(name, tone, new MobileButton(), children);

    /// <summary>The same for a button of a kind of its own.</summary>
    public static Element<T> Pressable<T>(string name, Tone tone, T kind, params Element[] children) where T : MobileButton
    {
        (kind.Look, kind.sfxName, kind.noClickOnDrag) = (tone.Look, ClickSound, true);
        var button = new Element<T>(name, kind).AsRow().Align(Anchor.Center).Holding(children).On(tone).Solid();
        button.Part.Background = button.Object.Require<Image>();
        return tone == Tone.Bare || tone == Tone.Plain || tone == Tone.Glass ? button : button.Shadowed(LowShadow);
    }

    public static Element<InputField> TextField(string name, string? placeholderTerm = null, string? icon = null)
    {
        var label = Label().OneLine().Set(text => (text.ReadsTags, text.MinFontSize) = (false, 0)).Fill().Holding(
            Swatch("Highlight", Teal with { A = 0.3f }).At(Anchor.Left).Size(0, 22).Hidden().OutRect(out var highlight),
            Swatch("Caret", DeepTeal).At(Anchor.Left).Size(1.5f, 22).Hidden().OutRect(out var caret));
        var placeholder = Text(placeholderTerm, Regular, 15, isSoft: true).Named("Placeholder").OneLine().Fill();
        var area = Group("Area", placeholder, label).Clipped().Grow();

        var input = new InputField { Label = label.Part, Placeholder = placeholder, Caret = caret, Highlight = highlight };
        var field = new Element<InputField>(name, input).AsRow().Stretch().Pad(1.5f * Gap, 0).Height(ControlHeight)
            .Holding(icon is null ? [area] : [Icon(icon, 18).Height(0).Tint(SoftInk), area])
            .On(Tone.White).Outlined(Line, 1.5f).Solid();
        input.Background = field.Object.Require<Image>();
        input.Look = Tone.White.Look with { HoverWash = Teal with { A = 0.05f }, PressWash = Teal with { A = 0.05f } };
        return field;
    }

    public static Element<ProgressBar> Bar(string name, Color? color = null)
    {
        var fill = Swatch("Fill", color ?? Teal).Fill().Corners(Round);
        return new Element<ProgressBar>(name, new ProgressBar { Fill = fill.Rect })
            .With(new Image { Color = SoftInk with { A = 0.25f } }).Corners(Round).Height(Gap).Holding(fill);
    }

    /// <summary>A column, at "Viewport/Content", that scrolls when it is too tall. Give the scroller a size or let it grow.</summary>
    public static Element<ScrollView> Scroller(string name, params Element[] children)
    {
        var content = Column("Content", children).Along(Anchor.Top);
        var viewport = Group("Viewport", content).Clipped();
        return Scrolling(name, new ScrollView { Viewport = viewport.Rect, Content = content.Rect }, viewport);
    }

    /// <summary>A virtualising list, with its row templates at "Viewport/Content".</summary>
    public static Element<VirtualList> RowList(string name, params Element[] templates) => RowList(name, Axis.Vertical, Gap, templates);

    public static Element<VirtualList> RowList(string name, Axis axis, float spacing, params Element[] templates)
    {
        var start = axis == Axis.Vertical ? Anchor.Top : Anchor.Left;
        var content = Group("Content", [.. templates.Select(template => template.Along(start).Hidden())]).Along(start);
        var viewport = Group("Viewport", content).Clipped();
        var list = new VirtualList { Viewport = viewport.Rect, Content = content.Rect, Axis = axis, Spacing = spacing };
        return Scrolling(name, list, viewport);
    }

    static Element<T> Scrolling<T>(string name, T view, Element viewport) where T : ScrollView
    {
        var scroller = new Element<T>(name, view).With(new Image { Color = Color.Clear }).Solid().Fill();
        if (view.Axis == Axis.Horizontal)
            return scroller.Holding(viewport);

        var thumb = Swatch("Thumb", SoftInk with { A = 0.45f }).At(Anchor.TopRight).Width(6).Corners(Round);
        var bar = Catcher("ScrollBar").Width(ScrollBarWidth).Along(Anchor.Right).Holding(thumb);
        return scroller.Holding(viewport.Fill(0, 0, ScrollBarWidth, 0), bar.With(new ScrollBar { View = view, Thumb = thumb.Rect }));
    }
}

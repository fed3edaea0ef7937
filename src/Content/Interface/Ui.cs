using static FreshCoat.Content.Theme;

namespace FreshCoat.Content;

/// <summary>
/// The parts that screens are written with. Import them with <c>using static</c>, nest them as the screen nests, and chain
/// <see cref="ElementModifiers"/>. docs/content.md has an example.
/// </summary>
public static partial class Ui
{
    /// <summary>The root of a screen, scaled with the window. A higher sort order lies on top.</summary>
    public static Element<Canvas> ScreenCanvas(string name, int sortOrder, params Element[] children) =>
        new Element<Canvas>(name, new Canvas { SortOrder = sortOrder })
            .With(new CanvasScaler { ReferenceSize = ReferenceSize })
            .With(new AutoScaledCanvas())
            .Holding(children);

    /// <summary>A part of a screen that can be switched off by itself or, given a sort order, lie above other screens.</summary>
    public static Element<Canvas> InnerCanvas(string name, params Element[] children) =>
        new Element<Canvas>(name, new Canvas()).Fill().Holding(children);

    /// <summary>Holds children that go by their anchors. It covers its parent until it is given a size.</summary>
    public static Element Group(string name, params Element[] children) => new Element(name).Fill().Holding(children);

    public static Element Row(params Element[] children) => Row("Row", children);

    public static Element Row(string name, params Element[] children) => new Element(name).AsRow().Holding(children);

    public static Element Column(params Element[] children) => Column("Column", children);

    public static Element Column(string name, params Element[] children) =>
        new Element(name).With(new StackLayout { Axis = Axis.Vertical, Spacing = Gap, Stretches = true }).Holding(children);

    /// <summary>A column on a sheet of paper.</summary>
    public static Element Panel(string name, params Element[] children) =>
        Column(name, children).Pad(3 * Gap).Gap(2 * Gap).On(Tone.Paper).Shadowed(HighShadow).Solid();

    /// <summary>A column on white, for use on paper.</summary>
    public static Element Card(string name, params Element[] children) => Column(name, children).Pad(2 * Gap).On(Tone.White).Outlined(Line);

    /// <summary>A row over the house, which lets the pointer through.</summary>
    public static Element Chip(string name, params Element[] children) => Row(name, children).Pad(2 * Gap, Gap).On(Tone.Glass);

    /// <summary>Covers its parent and catches the pointer, unseen: a pad, or a lock.</summary>
    public static Element<Image> Catcher(string name) => Swatch(name, Color.Clear).Fill().Solid();

    /// <summary>Pushes its neighbours in a row or column apart.</summary>
    public static Element Spacer() => new Element("Spacer").Grow();

    public static Element Divider() => Swatch("Divider", Line).Height(1);

    public static Element<Image> Swatch(string name, Color color) => new(name, new Image { Color = color });

    /// <summary>One of content/art/icons, in the colour of the words around it.</summary>
    /// <remarks>An arrow among words or in a row points the way that they are read, and so turns with them.</remarks>
    public static Element<Image> Icon(string sprite, float size = IconSize)
    {
        var icon = Picture("Icon", sprite).Size(size).Set(image => image.PointsAlongReading = PointsSideways(sprite));
        return icon.Part.Sprite!.IsStencil ? icon.AsWords(isSoft: false) : icon;
    }

    static bool PointsSideways(string sprite) => sprite is "chevron_left" or "chevron_right" or "arrow_left" or "arrow_right";

    /// <summary>A sprite in its own colours and proportions; with none, a place for one that the game chooses.</summary>
    public static Element<Image> Picture(string name, string? sprite = null) =>
        new(name, new Image { Sprite = sprite is null ? null : Art.Get(sprite), KeepsAspect = true });

    public static Element<RawImage> Photo(string name, Texture? texture = null) => new(name, new RawImage { Texture = texture });

    /// <summary>A place for a picture of a house that the game chooses, shown at its own proportions and trimmed to the box.</summary>
    public static Element<RawImage> HousePhoto(string name) => new(name, new RawImage { Covers = true });

    // A label that is given a term follows the language. One without is for the game to fill.

    public static Element<TextLabel> Title(string? term = null) => Text(term, Emphasis, 30).OneLine();

    public static Element<TextLabel> Heading(string? term = null) => Text(term, Bold, 18);

    public static Element<TextLabel> Label(string? term = null) => Text(term, Regular, 15);

    public static Element<TextLabel> Caption(string? term = null) => Text(term, Regular, 13, isSoft: true);

    /// <summary>A price, count or level.</summary>
    public static Element<TextLabel> Figure(string? term = null) => Text(term, Emphasis, 20).OneLine();

    static Element<TextLabel> Text(string? term, Font font, float size, bool isSoft = false)
    {
        var text = new TextLabel { Font = font, FontSize = size, MinFontSize = SmallestText };
        var label = new Element<TextLabel>("Text", text).AsWords(isSoft);
        return term is null ? label : label.Showing(LocalizationUtils.GetTranslation(term)).With(new LocalizedText { term = term });
    }

    static Element<T> AsWords<T>(this Element<T> element, bool isSoft) where T : Graphic
    {
        element.Part.Color = isSoft ? SoftInk : Ink;
        element.Uncoloured.Add((element.Part, isSoft));
        return element;
    }

    static E AsRow<E>(this E element) where E : Element =>
        element.With(new StackLayout { Spacing = Gap, Alignment = Anchor.Left });
}

/*
 * Follows text through the stages that make it ready to draw: RichText turns tags into letters and
 * styles, ShapedText makes runs of glyphs, WrappedText cuts lines and Bidi.Reorder puts runs in
 * the order seen on screen. Read and Shape set up the first two at size 20, on which the expected
 * sizes and widths depend. The last test goes through TextLabel instead.
 */
namespace FreshCoat.Engine.Tests;

// One process for each test, since fonts and the shaping buffer are shared.
public class TextTests
{
    [Fact]
    public void TagsStyleTheTextAndMalformedOnesPrint() => Fresh.Run(() =>
    {
        // Only "money" is found, so the tag for "none" stays in the text as written, while a found
        // sprite takes up one U+FFFC.
        RichText.FindSprite = name => name == "money" ? new Sprite(Texture.White) : null;
        (string Text, string Shown)[] cases =
        [
            ("a<br>b</color><b>c", "a\nbc"),
            ("<size=\"17\"><sprite=\"money\" name=\"money\"></size><sprite name=\"money\">5", "\uFFFC\uFFFC5"),
            ("<font=\"Unknown\"><voffset=-0.05em><cspace=-1><line-height=120%><color=\"yellow\">x", "x"),
            ("1 < 2 <b>> 0", "1 < 2 > 0"),
            ("<size=big><size=-3><color=#12><sprite=\"none\"><i><b", "<size=big><size=-3><color=#12><sprite=\"none\"><i><b"),
            (RichText.Escape("<b>Al<lt>"), "<b>Al<lt>"),
        ];
        Assert.Equal(cases, cases.Select(row => row with { Shown = Read(row.Text).Letters }));

        // Tags may close out of order: half of 20 gives 10 for a and b, c is back at 20 but still
        // bold, and d is plain. The colour is never closed, so d is still red.
        var styles = Read("<size=50%>a<b><color=#FF0000>b</size>c</b>d").Styles;
        Assert.Equal([(10, false), (10, true), (20, true), (20, false)], styles.Select(style => (style.Size, style.IsBold)));
        Assert.Equal(new Color(1, 0, 0), styles[3].Color);
    });

    [Fact]
    public void LinesBreakBetweenWordsAndIdeographsButNotBeforePunctuation() => Fresh.Run(() =>
    {
        (string Text, float Width, string Lines)[] cases =
        [
            ("one two  three", 90, "one two|three"),
            ("one\n\ntwo", 900, "one||two"),
            ("well-made", 70, "well-|made"),
            ("mmmm", 40, "mm|mm"),
            ("老房子，新漆", 62, "老房|子，新|漆"),
        ];
        // Spaces at a break belong to neither line. In the last case 62 has room for three
        // ideographs, but the comma may not start a line, so the character before it moves down
        // too.
        Assert.Equal(cases, cases.Select(row => row with { Lines = Wrapped(row.Text, row.Width) }));

        static string Wrapped(string text, float width) =>
            string.Join('|', new WrappedText().Wrap(Shape(text), width).Lines.Select(line => text[line.Start..line.End]));
    });

    [Fact]
    public void ArabicIsJoinedAndRunsFromTheRightAroundItsNumbers() => Fresh.Run(() =>
    {
        Assert.Equal(["!", "فقط", " ", "1,250", " ", "سعر"], LeftToRight("سعر 1,250 فقط!"));
        Assert.Equal(["Room ", "12", " ", "غرفة", " ok"], LeftToRight("Room غرفة 12 ok"));
        Assert.Equal(["5 m"], LeftToRight("5 m", preferRight: true));

        // Three equal letters joined take a beginning, a middle and an end form, hence three
        // glyphs; marks without advance are left out.
        Assert.Equal(3, Shape("ببب").Runs.Single().Glyphs.Where(glyph => glyph.Advance > 0).DistinctBy(glyph => glyph.Id).Count());
        Assert.DoesNotContain(Shape("Дом 房子 بيت").Runs.SelectMany(run => run.Glyphs), glyph => glyph.Id == 0);

        static IEnumerable<string> LeftToRight(string text, bool preferRight = false)
        {
            var runs = new ShapedText(Read(text), preferRight).Runs;
            Bidi.Reorder(runs);
            return runs.Select(run => text[run.Start..run.End]);
        }
    });

    [Fact]
    public void ADormantLabelMeasuresAtOnceAndShrinksOnlySoFar() => Fresh.Run(() =>
    {
        var owner = new SceneObject("Label");
        var (rect, label) = (owner.Add<UiRect>(), owner.Add(new TextLabel { Text = "Wohnzimmer", FontSize = 20 }));
        var width = label.PreferredWidth;
        label.FontSize = 40;
        Assert.Equal(2 * width, label.PreferredWidth, 0.01);

        rect.Size = new(width, 100);
        // At 21 the word needs 1.05 times the width of the box, and at 20 exactly that width.
        label.MinFontSize = 21;
        Assert.True(label.IsCutOff);
        label.MinFontSize = 20;
        Assert.False(label.IsCutOff);
    });

    static RichText Read(string text) => new(text, new TextStyle(Font.Regular, 20), readTags: true);

    static ShapedText Shape(string text) => new(Read(text), preferRightToLeft: false);
}

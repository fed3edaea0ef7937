using System.Globalization;
using System.Text;
using HarfBuzzSharp;

namespace FreshCoat.Engine;

/// <param name="Letter">The index of the first letter that the glyph stands for.</param>
readonly record struct Glyph(ushort Id, int Letter, Vector2 Offset, float Advance);

/// <summary>Letters of one style, font and direction. The glyphs are in their order from left to right.</summary>
readonly record struct TextRun(int Start, int End, byte Level, TextStyle Style, Font Font, Glyph[] Glyphs)
{
    public bool IsRightToLeft => Level % 2 == 1;
}

/// <summary>A text turned into glyphs, as one endless line. It does not depend on the room that the text is given.</summary>
sealed class ShapedText
{
    static readonly HarfBuzzSharp.Buffer buffer = new();

    public ShapedText(RichText text, bool preferRightToLeft)
    {
        (Letters, Styles) = (text.Letters, text.Styles);
        IsRightToLeft = Bidi.ReadsFromRight(Letters, preferRightToLeft);
        Advances = new float[Letters.Length];

        var (levels, fonts) = (Bidi.Levels(Letters, IsRightToLeft), ChooseFonts());
        for (int start = 0, end; start < Letters.Length; start = end)
        {
            for (end = start + 1; end < Letters.Length && !StandsAlone(start) && !StandsAlone(end); end++)
            {
                if (levels[end] != levels[start] || fonts[end] != fonts[start] || Styles[end] != Styles[start])
                    break;
            }
            Add(new TextRun(start, end, levels[start], Styles[start], fonts[start], []));
        }
    }

    public string Letters { get; }

    public List<TextStyle> Styles { get; }

    public bool IsRightToLeft { get; }

    /// <summary>The width of each letter. A ligature's is all on its first.</summary>
    public float[] Advances { get; }

    /// <summary>In reading order.</summary>
    public List<TextRun> Runs { get; } = [];

    bool StandsAlone(int index) => Letters[index] == '\n' || Styles[index].Sprite is not null;

    Font[] ChooseFonts()
    {
        var fonts = new Font[Letters.Length];
        for (var i = 0; i < fonts.Length; i++)
        {
            var wanted = Styles[i].IsBold ? Styles[i].Font.Bolder : Styles[i].Font;
            fonts[i] = i > 0 && (char.IsLowSurrogate(Letters[i]) || char.GetUnicodeCategory(Letters[i]) == UnicodeCategory.NonSpacingMark)
                ? fonts[i - 1]
                : StandsAlone(i) || !Rune.TryGetRuneAt(Letters, i, out var letter) ? wanted : wanted.For(letter.Value);
        }
        return fonts;
    }

    void Add(TextRun run)
    {
        if (run.Style.Sprite is not null)
            run = run with { Glyphs = [new Glyph(0, run.Start, default, run.Style.SpriteSize.X)] };
        else if (Letters[run.Start] != '\n')
            run = run with { Glyphs = Shape(run) };

        foreach (var glyph in run.Glyphs)
            Advances[glyph.Letter] += glyph.Advance;
        Runs.Add(run);
    }

    Glyph[] Shape(TextRun run)
    {
        buffer.ClearContents();
        buffer.AddUtf16(Letters, run.Start, run.End - run.Start);
        buffer.Direction = run.IsRightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        run.Font.Shaper.Shape(buffer);

        // Spacing would tear joined letters apart.
        var (scale, spacing) = (run.Style.Size / Font.ShapingUnits, run.IsRightToLeft ? 0 : run.Style.Spacing);
        var infos = buffer.GetGlyphInfoSpan();
        var places = buffer.GetGlyphPositionSpan();
        var glyphs = new Glyph[infos.Length];
        for (var i = 0; i < glyphs.Length; i++)
        {
            var advance = places[i].XAdvance == 0 ? 0 : places[i].XAdvance * scale + spacing;
            var offset = new Vector2(places[i].XOffset, -places[i].YOffset) * scale;
            glyphs[i] = new Glyph((ushort)infos[i].Codepoint, (int)infos[i].Cluster, offset, advance);
        }
        return glyphs;
    }
}

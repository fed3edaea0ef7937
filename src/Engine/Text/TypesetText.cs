using System.Runtime.InteropServices;
using SkiaSharp;

namespace FreshCoat.Engine;

/// <summary>Lines of text placed in a box and ready to draw, from the box's top left with y down.</summary>
sealed class TypesetText : IDisposable
{
    static readonly SKTextBlobBuilder builder = new();

    // Heights above the baseline as shares of the type size: the stroke through struck text, and the middle of an inline sprite.
    const float StrikeHeight = 0.33f;
    const float SpriteMiddleHeight = 0.36f;

    /// <summary>The stroke through struck text is this many times thinner than the type.</summary>
    const float StrikeThinness = 14;

    readonly List<Piece> pieces = [];
    readonly float scale;

    public TypesetText(ShapedText text, WrappedText wrapped, float scale, Vector2 box, Vector2 alignment)
    {
        this.scale = scale;
        Carets = new float[text.Letters.Length + 1];
        Carets[0] = box.X * alignment.X;

        // A paragraph starts at the side that it is read from. A single line stays by whatever it was placed beside.
        var across = text.IsRightToLeft && alignment.X == 0 && wrapped.Lines.Count > 1 ? 1 : alignment.X;
        var top = (box.Y - wrapped.Size.Y * scale) * (1 - alignment.Y);
        foreach (var line in wrapped.Lines)
        {
            var pen = new Vector2((box.X - line.Width * scale) * across, top + line.Baseline * scale);
            var runs = text.Runs.FindAll(run => run.Start < line.End && run.End > line.Start);
            Bidi.Reorder(runs);
            foreach (var run in runs)
                pen.X += Set(text, run with { Start = Math.Max(run.Start, line.Start), End = Math.Min(run.End, line.End) }, pen);
        }
    }

    /// <summary>The x of the caret before each letter, and after the last.</summary>
    public float[] Carets { get; }

    public void Draw(Brush brush, Vector2 topLeft, Color labelColor)
    {
        foreach (var (style, glyphs, offset, width) in pieces)
        {
            var (origin, size) = (topLeft + offset, style.Size * scale);
            var color = style.Color is { } own ? own with { A = own.A * labelColor.A } : labelColor;
            if (glyphs is not null)
                brush.DrawGlyphs(glyphs, origin, color);
            if (style.IsStruck)
                brush.DrawBox(brush.Snap(SKRect.Create(origin.X, origin.Y - size * StrikeHeight, width, size / StrikeThinness)), 0, color);
            if (style.Sprite is not { } sprite)
                continue;

            var height = style.SpriteSize.Y * scale;
            var box = SKRect.Create(origin.X, origin.Y - size * SpriteMiddleHeight - height / 2, width, height);
            brush.DrawSprite(sprite, brush.Snap(box), 0, sprite.IsStencil ? color : Color.White with { A = color.A });
        }
    }

    /// <summary>Strokes the letters, twice as wide as the rim, so that the fill drawn after covers the inner half.</summary>
    public void DrawOutline(Brush brush, Vector2 topLeft, Color color, float width)
    {
        foreach (var (_, glyphs, offset, _) in pieces)
        {
            if (glyphs is not null)
                brush.DrawGlyphOutline(glyphs, topLeft + offset, 2 * width, color);
        }
    }

    public void Dispose() => pieces.ForEach(piece => piece.Glyphs?.Dispose());

    /// <summary>Returns the run's width.</summary>
    float Set(ShapedText text, TextRun run, Vector2 pen)
    {
        List<ushort> ids = [];
        List<SKPoint> places = [];
        var width = 0f;
        foreach (var glyph in run.Glyphs.Where(glyph => glyph.Letter >= run.Start && glyph.Letter < run.End))
        {
            ids.Add(glyph.Id);
            places.Add(new SKPoint(width + glyph.Offset.X * scale, glyph.Offset.Y * scale));
            width += glyph.Advance * scale;
        }

        var hasInk = run.Style.Sprite is null && !text.Letters.AsSpan(run.Start..run.End).IsWhiteSpace();
        if (hasInk)
        {
            var font = run.Font.AtSize(run.Style.Size * scale, run.Style.IsBold || run.Style.Font.IsBold);
            builder.AddPositionedRun(CollectionsMarshal.AsSpan(ids), font, CollectionsMarshal.AsSpan(places));
        }
        pieces.Add(new Piece(run.Style, hasInk ? builder.Build() : null, pen with { Y = pen.Y - run.Style.Rise * scale }, width));
        NoteCarets(text, run, run.IsRightToLeft ? pen.X + width : pen.X);
        return width;
    }

    void NoteCarets(ShapedText text, TextRun run, float x)
    {
        for (var i = run.Start; i < run.End; i++)
        {
            Carets[i] = x;
            x += text.Advances[i] * (run.IsRightToLeft ? -scale : scale);
        }
        if (run.End == text.Letters.Length)
            Carets[run.End] = x;
    }

    readonly record struct Piece(TextStyle Style, SKTextBlob? Glyphs, Vector2 Origin, float Width);
}

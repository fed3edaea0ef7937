using System.Globalization;
using SkiaSharp;

namespace FreshCoat.Engine;

/// <summary>
/// Draws <see cref="RichText"/> in its rectangle. Give it text in reading order, in any script: it shapes and reorders by itself.
/// Its preferred size is valid at any time, and each stage of its layout is kept until something that it depends on changes.
/// </summary>
public sealed class TextLabel : Graphic
{
    const float ShrinkStep = 0.5f;

    readonly WrappedText unwrapped = new();
    readonly WrappedText measured = new();
    readonly WrappedText fitted = new();
    ShapedText? shaped;
    TypesetText? typeset;
    (ShapedText Text, Vector2 Box, Vector2 Alignment) typesetFor;

    public string Text { get; set => Reshape(ref field, value); } = "";

    public Font Font { get; set => Reshape(ref field, value); } = Font.Regular;

    public float FontSize { get; set => Reshape(ref field, value); } = 16;

    /// <summary>The text shrinks as far as this to fit its rectangle; 0 never shrinks it.</summary>
    public float MinFontSize { get; set => Reshape(ref field, value); }

    /// <summary>In hundredths of the font size.</summary>
    public float CharacterSpacing { get; set => Reshape(ref field, value); }

    /// <summary>A multiple of the usual distance between lines.</summary>
    public float LineHeight { get; set => Reshape(ref field, value); } = 1;

    /// <summary>One of the places of <see cref="Anchor"/>, as read left to right: a language that reads from the right mirrors it.</summary>
    public Vector2 Alignment { get; set => Reshape(ref field, value); } = Anchor.Left;

    public bool Wraps { get; set => Reshape(ref field, value); } = true;

    /// <summary>False shows tags literally, for a label that holds nothing but a player's words.</summary>
    public bool ReadsTags { get; set => Reshape(ref field, value); } = true;

    /// <summary>Makes a text that mixes directions read from the right, even if it opens with a left-to-right word.</summary>
    public bool RightToLeft { get; set => Reshape(ref field, value); }

    /// <summary>A rim drawn round every letter, so that words stay readable over a busy picture; none while transparent.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>The rim's width in canvas units, outside the letters' edges.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>
    /// A rounded panel behind a line of words, as wide as they are and as high as the rectangle, that fades with them; none while
    /// transparent. It stands out from the words' ends by <see cref="BackingMargin"/>.
    /// </summary>
    public Color BackingColor { get; set; } = Color.Clear;

    public float BackingMargin { get; set; }

    /// <summary>The words as they show, without tags and sprites.</summary>
    public string PlainText => Shaped.Letters.Replace($"{RichText.SpriteLetter}", "");

    /// <summary>The width at full size and without wrapping.</summary>
    public float PreferredWidth => unwrapped.Wrap(Shaped, float.PositiveInfinity).Size.X;

    /// <summary>The width of a line that does not wrap as drawn: past the rectangle's edge where even the smallest size is too wide.</summary>
    public float LineWidth => PreferredWidth * FittingScale(Rect.Size);

    /// <summary>The height at full size, wrapped to the rectangle's width.</summary>
    public float PreferredHeight => HeightAt(Rect.Width);

    /// <summary>Whether, even after shrinking, the text leaves its rectangle or has a word split. Typed text scrolls instead.</summary>
    public bool IsCutOff => !Fits(Rect.Size, FittingScale(Rect.Size)) && Owner.GetInParents<InputField>()?.Label != this;

    ShapedText Shaped => shaped ??= new ShapedText(
        new RichText(Text, new TextStyle(Font, FontSize, CharacterSpacing * FontSize / 100, LineHeight), ReadsTags), RightToLeft);

    public float HeightAt(float width) => measured.Wrap(Shaped, Wraps && width > 0 ? width : float.PositiveInfinity).Size.Y;

    /// <summary>How far the caret before a letter is from the rectangle's left edge.</summary>
    internal float CaretOffset(int index)
    {
        var carets = Typeset(Rect.Size).Carets;
        return carets[Math.Min(index, carets.Length - 1)];
    }

    /// <summary>The place between letters that is nearest to a point of the screen, in a text of one line.</summary>
    internal int IndexAt(Vector2 screenPoint)
    {
        var x = Rect.ScreenToLocal(screenPoint).X - Rect.Rect.X;
        return StringInfo.ParseCombiningCharacters(Text).Append(Text.Length).MinBy(index => MathF.Abs(CaretOffset(index) - x));
    }

    internal override void Draw(Brush brush, SKRect box, Color color)
    {
        if (color.A <= 0)
            return;

        var typeset = Typeset(Rect.Settled.Size);
        var topLeft = new Vector2(box.Left, box.Top);
        DrawBacking(brush, box, color.A);
        if (OutlineWidth <= 0 || OutlineColor.A <= 0)
        {
            typeset.Draw(brush, topLeft, color);
            return;
        }

        // Letters and rim fade as one, or the rim would show through the fading letters and darken them.
        brush.BeginFade(SKRect.Inflate(box, box.Width + 2 * OutlineWidth, box.Height + 2 * OutlineWidth), color.A);
        typeset.DrawOutline(brush, topLeft, OutlineColor, OutlineWidth);
        typeset.Draw(brush, topLeft, color with { A = 1 });
        brush.EndClip();
    }

    void DrawBacking(Brush brush, SKRect box, float alpha)
    {
        if (BackingColor.A <= 0)
            return;

        var size = Rect.Settled.Size;
        var width = MathF.Min(PreferredWidth * FittingScale(size), box.Width);
        var left = box.Left + (box.Width - width) * Layout.ReadingWay(Alignment).X;
        var panel = new SKRect(left - BackingMargin, box.Top, left + width + BackingMargin, box.Bottom);
        brush.DrawBox(panel, box.Height / 2, BackingColor with { A = BackingColor.A * alpha });
    }

    protected override void OnDestroy()
    {
        typeset?.Dispose();
        typeset = null;
    }

    TypesetText Typeset(Vector2 box)
    {
        var alignment = Layout.ReadingWay(Alignment);
        if (typeset is not null && typesetFor.Text == Shaped && typesetFor.Alignment == alignment
            && Vector2.Distance(typesetFor.Box, box) < WrappedText.Slack / 2)
            return typeset;

        typeset?.Dispose();
        typesetFor = (Shaped, box, alignment);
        var scale = FittingScale(box);
        return typeset = new TypesetText(Shaped, WrapTo(box, scale), scale, box, alignment);
    }

    float FittingScale(Vector2 box)
    {
        var size = FontSize;
        while (MinFontSize > 0 && size - ShrinkStep >= MinFontSize && !Fits(box, size / FontSize))
            size -= ShrinkStep;
        return size / FontSize;
    }

    bool Fits(Vector2 box, float scale)
    {
        var wrapped = WrapTo(box, scale);
        return !wrapped.SplitsWord && Vector2.LessThanOrEqualAll(wrapped.Size * scale, box + new Vector2(WrappedText.Slack));
    }

    WrappedText WrapTo(Vector2 box, float scale) => fitted.Wrap(Shaped, Wraps ? box.X / scale : float.PositiveInfinity);

    void Reshape<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
            (setting, shaped) = (value, null);
    }
}

using SkiaSharp;

namespace FreshCoat.Engine;

/// <summary>Something drawn in an element's rectangle, under the element's children.</summary>
public abstract class Graphic : UiComponent
{
    ColorFade tint = new(Color.White);

    public Color Color { get; set; } = Color.White;

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Whether the rectangle stops the pointer, however transparent it is.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>A second colour that multiplies the first, for passing states that must not disturb it.</summary>
    public Color Tint => tint.Current;

    /// <summary>Moves <see cref="Tint"/> to a colour in unscaled time.</summary>
    public void FadeTint(Color to, float seconds) => tint = tint.Towards(to, seconds);

    public void FadeTintAlpha(float to, float seconds) => FadeTint(tint.To with { A = to }, seconds);

    /// <summary>The box is in the element's own space but with y down. The colour has every tint and fade in it.</summary>
    internal abstract void Draw(Brush brush, SKRect box, Color color);
}

/// <summary>A colour on its way to another. It reads the clock, so it needs no updating.</summary>
readonly record struct ColorFade(Color To, Color From = default, float Start = 0, float Seconds = 0)
{
    public Color Current => Seconds > 0 ? Color.Mix(From, To, (Time.UnscaledNow - Start) / Seconds) : To;

    public ColorFade Towards(Color to, float seconds) => new(to, Current, Time.UnscaledNow, seconds);
}

using SkiaSharp;

namespace FreshCoat.Engine;

/// <summary>Shadows are blurred once, in white around the smallest box that has all their parts, and then stretched in slices.</summary>
static class ShadowImages
{
    const int MostShapes = 128;

    /// <summary>A shadow's blur, its reach in pixels, is this many times the filter's sigma, which is never below the least.</summary>
    const float BlurReachPerSigma = 2.5f;
    const float LeastSigma = 0.5f;

    static readonly Dictionary<Shape, Slices> made = [];

    public static Slices For(Shadow shadow, float radius, float shortSide, float density)
    {
        var corner = MathF.Min(radius + shadow.Blur + shadow.Drop, shortSide / 2);
        var shape = new Shape((int)(radius * density), (int)(corner * density), (int)(shadow.Blur * density), (int)(shadow.Drop * density));
        if (made.TryGetValue(shape, out var slices))
            return slices;

        if (made.Count == MostShapes)
            made.Clear();
        return made[shape] = Make(shape);
    }

    static Slices Make(Shape shape)
    {
        var margin = shape.Blur + shape.Drop + 1;
        var side = 2 * (margin + shape.Corner) + 1;
        var box = new SKRect(margin, margin, side - margin, side - margin);

        using var surface = SKSurface.Create(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, MathF.Max(shape.Blur / BlurReachPerSigma, LeastSigma));
        using var soft = new SKPaint { Color = SKColors.White, MaskFilter = blur };
        using var eraser = new SKPaint { BlendMode = SKBlendMode.Clear, IsAntialias = true };
        var dropped = box with { Top = box.Top + shape.Drop, Bottom = box.Bottom + shape.Drop };
        surface.Canvas.DrawRoundRect(dropped, shape.Radius, shape.Radius, soft);
        surface.Canvas.DrawRoundRect(box, shape.Radius, shape.Radius, eraser);
        return new Slices(surface.Snapshot(), margin, margin + shape.Corner);
    }

    /// <param name="Margin">How far the image reaches beyond the box, in pixels.</param>
    /// <param name="Border">The size of the corner slices, in pixels.</param>
    public readonly record struct Slices(SKImage Image, int Margin, int Border);

    readonly record struct Shape(int Radius, int Corner, int Blur, int Drop);
}

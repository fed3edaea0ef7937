/*
 * Draws sprites, textures and box shadows onto the Skia surface, in units that density turns into
 * pixels. Each public method picks an image and passes it on: DrawPicture stretches or tiles it
 * whole, and DrawSliced cuts it into a grid of nine so that borders keep their shape. Both draw
 * with the one shared paint, so SetTint has to run before their first DrawImage, or the previous
 * caller's colour would show.
 */
using SkiaSharp;

namespace FreshCoat.Engine;

sealed partial class Brush
{
    const int MostTints = 256;

    // A thousandth of a pixel moves no colour by a whole step.
    const float PixelTolerance = 0.001f;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly SKSamplingOptions Mipmapped = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    static readonly SKSamplingOptions Blocky = new(SKFilterMode.Nearest);

    readonly SKPaint picture = new();
    readonly Dictionary<uint, SKColorFilter> tints = [];

    public void DrawSprite(Sprite sprite, SKRect box, float radius, Color color)
    {
        var isSliced = sprite.Border != default;
        // A sliced sprite is asked for at its own size, since DrawSliced does the stretching; a
        // plain one at the size it will cover on screen.
        var pixels = (isSliced ? sprite.Size : new Vector2(box.Width, box.Height)) * density;
        if (color.A <= 0 || sprite.ImageAt(Maths.RoundToInt(pixels.X), Maths.RoundToInt(pixels.Y)) is not { } image)
            return;

        if (isSliced)
            DrawSliced(image, box, sprite.Border, image.Width / sprite.Size.X, color, hasMiddle: true);
        else
            DrawPicture(image, Rect.Unit, box, radius, color, SamplingFor(sprite.Texture, box));
    }

    public void DrawTexture(Texture? texture, Material? material, Rect uv, SKRect box, float radius, Color color)
    {
        if (color.A <= 0 || box.Width <= 0 || box.Height <= 0)
            return;

        // The material bakes at the box's size in pixels, rounded up. Without a material, or if
        // the bake gives null, the bare texture is drawn instead.
        var image = material?.Bake(texture, Maths.CeilingToInt(box.Width * density), Maths.CeilingToInt(box.Height * density));
        if ((image ?? texture?.AsImage()) is { } shown)
            DrawPicture(shown, uv, box, radius, color, image is null ? SamplingFor(texture, box) : Smooth);
    }

    public void DrawShadow(SKRect box, float radius, Shadow shadow, float alpha)
    {
        if (shadow.Color.A * alpha <= 0 || box.Width <= 0 || box.Height <= 0)
            return;

        var slices = ShadowImages.For(shadow, radius, MathF.Min(box.Width, box.Height), density);
        // The slices are measured in pixels, so margin and border are divided by density to give
        // units. The box grows by the margin because the shadow reaches beyond it.
        var area = SKRect.Inflate(box, slices.Margin / density, slices.Margin / density);
        var color = shadow.Color with { A = shadow.Color.A * alpha };
        DrawSliced(slices.Image, area, new Insets(slices.Border / density), density, color, hasMiddle: false);
    }

    SKSamplingOptions SamplingFor(Texture? texture, SKRect box) => texture switch
    {
        { Filter: TextureFilter.Point } => Blocky,
        not (null or RenderTexture) when texture.Width > box.Width * density * 1.5f => Mipmapped,
        _ => Smooth,
    };

    void DrawPicture(SKImage image, Rect uv, SKRect box, float radius, Color color, SKSamplingOptions sampling)
    {
        // Tiles are drawn whole and may reach past the box, so any uv but the unit one needs the
        // clip, as rounded corners do.
        var isClipped = radius > 0 || uv != Rect.Unit;
        if (isClipped)
            BeginClip(box, radius);

        SetTint(color);
        // One tile is the size of the whole picture: a box 100 wide with a uv width of 2 gets
        // tiles of 50, and with 0.5 a single tile of 200.
        var tile = new Vector2(box.Width, box.Height) / uv.Size;
        for (var v = MathF.Floor(uv.Y); v < uv.Max.Y; v++)
        {
            for (var u = MathF.Floor(uv.X); u < uv.Max.X; u++)
            {
                // v counts upwards while the surface's y grows downwards, hence the measuring from
                // the bottom edge.
                var area = SKRect.Create(box.Left + (u - uv.X) * tile.X, box.Bottom - (v + 1 - uv.Y) * tile.Y, tile.X, tile.Y);
                surface.DrawImage(image, area, IsPixelForPixel(image, area) ? Blocky : sampling, picture);
            }
        }

        if (isClipped)
            EndClip();
    }

    // Filtering a picture that lands pixel for pixel on the screen gives back the picture, at twice the cost in software, where a
    // full-screen one takes a millisecond more.
    bool IsPixelForPixel(SKImage image, SKRect area)
    {
        if (surface.TotalMatrix is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1 } placed)
            return false;

        var pixels = placed.MapRect(area);
        return IsNear(pixels.Left, MathF.Round(pixels.Left)) && IsNear(pixels.Top, MathF.Round(pixels.Top))
            && IsNear(pixels.Width, image.Width) && IsNear(pixels.Height, image.Height);

        static bool IsNear(float value, float whole) => MathF.Abs(value - whole) < PixelTolerance;
    }

    void DrawSliced(SKImage image, SKRect box, Insets border, float pixelsPerUnit, Color color, bool hasMiddle)
    {
        // Borders too big for the box shrink together: left 30 and right 10 in a box 20 wide are
        // halved to 15 and 5. The source cuts below stay unsqueezed, so corners are scaled and not
        // cropped.
        var squeeze = MathF.Min(1, MathF.Min(box.Width / border.Total.X, box.Height / border.Total.Y));
        ReadOnlySpan<float> xs = [box.Left, box.Left + border.Left * squeeze, box.Right - border.Right * squeeze, box.Right];
        ReadOnlySpan<float> ys = [box.Top, box.Top + border.Top * squeeze, box.Bottom - border.Bottom * squeeze, box.Bottom];
        ReadOnlySpan<float> us = [0, border.Left * pixelsPerUnit, image.Width - border.Right * pixelsPerUnit, image.Width];
        ReadOnlySpan<float> vs = [0, border.Top * pixelsPerUnit, image.Height - border.Bottom * pixelsPerUnit, image.Height];

        SetTint(color);
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                var source = new SKRect(us[x], vs[y], us[x + 1], vs[y + 1]);
                if (hasMiddle || (x, y) != (1, 1))
                    surface.DrawImage(image, source, new SKRect(xs[x], ys[y], xs[x + 1], ys[y + 1]), Smooth, picture);
            }
        }
    }

    void SetTint(Color color)
    {
        var tint = ToSkia(color);
        picture.Color = tint;
        // Opacity travels in the paint's colour and the filter gets the opaque tint, so a fading
        // picture keeps using one cached filter. White changes nothing and needs none.
        picture.ColorFilter = tint.WithAlpha(255) == SKColors.White ? null : FilterFor(tint.WithAlpha(255));
    }

    SKColorFilter FilterFor(SKColor tint)
    {
        if (tints.TryGetValue((uint)tint, out var filter))
            return filter;

        // A full cache is emptied outright, and the tints still in use are made again as they are
        // asked for.
        if (tints.Count == MostTints)
            tints.Clear();
        return tints[(uint)tint] = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
    }
}

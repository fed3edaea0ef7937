using SkiaSharp;

namespace FreshCoat.Engine;

/// <summary>A texture or render target stretched over the rectangle; with neither a texture nor a material, a plain colour.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    public Material? Material { get; set; }

    /// <summary>The part of the texture that shows. Beyond 0..1 the texture repeats.</summary>
    public Rect UvRect { get; set; } = Engine.Rect.Unit;

    /// <summary>
    /// Keeps the texture's own proportions and fills the rectangle, trimming what overflows equally from both sides, as a photograph
    /// is trimmed to its frame, rather than stretching it.
    /// </summary>
    public bool Covers { get; set; }

    public float CornerRadius { get; set; }

    internal override void Draw(Brush brush, SKRect box, Color color)
    {
        box = brush.Snap(box);
        if (!Texture.Exists() && Material is null)
        {
            brush.DrawBox(box, CornerRadius, color);
            return;
        }

        var uv = Covers && Texture.Exists() ? Covering(UvRect, new(Texture.Width, Texture.Height), new(box.Width, box.Height)) : UvRect;
        brush.DrawTexture(Texture.IfExists(), Material, uv, box, CornerRadius, color);
    }

    /// <summary>
    /// The middle of the given part of a picture of the given size that has the proportions of the box, so that the part shown fills
    /// the box without being stretched. Nothing is trimmed where either has no size.
    /// </summary>
    public static Rect Covering(Rect uv, Vector2 picture, Vector2 box)
    {
        var shown = picture * uv.Size;
        if (shown.X <= 0 || shown.Y <= 0 || box.X <= 0 || box.Y <= 0)
            return uv;

        // Above one the box is wider than the picture, so the picture's full width shows and its height is trimmed.
        var widening = box.X / box.Y / (shown.X / shown.Y);
        var size = widening > 1 ? uv.Size with { Y = uv.Height / widening } : uv.Size with { X = uv.Width * widening };
        var corner = uv.Min + (uv.Size - size) / 2;
        return new(corner.X, corner.Y, size.X, size.Y);
    }
}

using SkiaSharp;

namespace FreshCoat.Engine;

/// <summary>A texture or render target stretched over the rectangle; with neither a texture nor a material, a plain colour.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    public Material? Material { get; set; }

    /// <summary>The part of the texture that shows. Beyond 0..1 the texture repeats.</summary>
    public Rect UvRect { get; set; } = Engine.Rect.Unit;

    public float CornerRadius { get; set; }

    internal override void Draw(Brush brush, SKRect box, Color color)
    {
        if (Texture.Exists() || Material is not null)
            brush.DrawTexture(Texture.IfExists(), Material, UvRect, brush.Snap(box), CornerRadius, color);
        else
            brush.DrawBox(brush.Snap(box), CornerRadius, color);
    }
}

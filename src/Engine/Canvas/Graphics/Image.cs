using SkiaSharp;

namespace FreshCoat.Engine;

/// <summary>Horizontal fills from the left, radial clockwise from the top.</summary>
public enum ImageFill { None, Horizontal, Radial }

/// <summary>A soft shadow that falls downwards. It is not drawn under the shape itself, so the shape may be translucent.</summary>
public readonly record struct Shadow(Color Color, float Blur, float Drop);

/// <summary>A sprite, or without one a plain rectangle. Either can have round corners, an outline and a shadow.</summary>
public sealed class Image : Graphic
{
    const float FocusRingWidth = 2;

    ColorFade wash;

    public Sprite? Sprite { get; set; }

    /// <summary>The sprite's texture is shown as this material's shader draws it.</summary>
    public Material? Material { get; set; }

    public bool KeepsAspect { get; set; }

    /// <summary>
    /// The sprite points along the line of reading, as a forward arrow beside words does, and is turned over where the language
    /// reads from the right; so does a horizontal fill, which then grows from the right.
    /// </summary>
    public bool PointsAlongReading { get; set; }

    /// <summary>Whether the sprite is drawn turned over now, as the language reads.</summary>
    public bool IsTurned => PointsAlongReading && Layout.IsMirrored;

    /// <summary>A radius of half the size or more makes a pill or a circle.</summary>
    public float CornerRadius { get; set; }

    public Color OutlineColor { get; set; }

    public float OutlineWidth { get; set; }

    public Shadow Shadow { get; set; }

    /// <summary>Set while the control that this image is the face of has the keyboard's focus.</summary>
    internal bool ShowsFocus { get; set; }

    public ImageFill Fill { get; set; }

    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>
    /// Another element, on this canvas or another, whose box this image leaves undrawn while that element shows: a veil that dims a
    /// screen, but not what it points at. It takes the other element's corners, and the pointer is still caught there.
    /// </summary>
    public UiRect? CutOut { get; set; }

    /// <summary>Lays a translucent colour over the image, as a control does under the pointer.</summary>
    internal void FadeWash(Color to, float seconds) => wash = wash.Towards(to, seconds);

    internal override void Draw(Brush brush, SKRect box, Color color)
    {
        if (KeepsAspect && Sprite is not null)
            box = Fitted(box, Sprite.Size);
        box = brush.Snap(box);
        var radius = MathF.Min(CornerRadius, MathF.Min(box.Width, box.Height) / 2);
        var isPartial = Fill != ImageFill.None && FillAmount < 1;
        if (isPartial)
            brush.BeginFill(box, Fill, FillAmount, IsTurned);
        var hole = HoleBox();
        if (hole is { } cut)
            brush.BeginCutOut(cut, CutOut!.Owner.Get<Image>()?.CornerRadius ?? 0);

        brush.DrawShadow(box, radius, Shadow, color.A);
        if (Material is not null)
            brush.DrawTexture(Sprite?.Texture, Material, Engine.Rect.Unit, box, radius, color);
        else if (Sprite is not null)
            DrawSprite(brush, box, radius, color);
        else
            brush.DrawBox(box, radius, color);

        brush.DrawBox(box, radius, wash.Current with { A = wash.Current.A * brush.GroupAlpha });
        brush.DrawOutline(box, radius, OutlineWidth, OutlineColor with { A = OutlineColor.A * brush.GroupAlpha * Tint.A });
        if (ShowsFocus)
            DrawFocusRing(brush, box, radius);
        if (hole is not null)
            brush.EndClip();
        if (isPartial)
            brush.EndClip();
    }

    static void DrawFocusRing(Brush brush, SKRect box, float radius)
    {
        var (outer, inner) = Focus.RingColors;
        brush.DrawOutline(box, radius, 2 * FocusRingWidth, inner with { A = inner.A * brush.GroupAlpha });
        brush.DrawOutline(box, radius, FocusRingWidth, outer with { A = outer.A * brush.GroupAlpha });
    }

    void DrawSprite(Brush brush, SKRect box, float radius, Color color)
    {
        var turns = IsTurned;
        if (turns)
            brush.BeginMirror(box);
        brush.DrawSprite(Sprite!, box, radius, color);
        if (turns)
            brush.EndClip();
    }

    // The other element's box on the screen, brought into this one's space, where y runs down.
    SKRect? HoleBox()
    {
        if (CutOut is not { } other || !other.Owner.IsActiveInScene)
            return null;

        var screen = other.ScreenRect;
        var (corner, opposite) = (Rect.ScreenToLocal(screen.Min), Rect.ScreenToLocal(screen.Max));
        return new SKRect(MathF.Min(corner.X, opposite.X), -MathF.Max(corner.Y, opposite.Y), MathF.Max(corner.X, opposite.X), -MathF.Min(corner.Y, opposite.Y));
    }

    static SKRect Fitted(SKRect box, Vector2 shape)
    {
        var size = shape * MathF.Min(box.Width / shape.X, box.Height / shape.Y);
        return SKRect.Create(box.MidX - size.X / 2, box.MidY - size.Y / 2, size.X, size.Y);
    }
}

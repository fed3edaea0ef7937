using SkiaSharp;

namespace FreshCoat.Engine;

/// <summary>Horizontal fills from the left, radial clockwise from the top.</summary>
public enum ImageFill { None, Horizontal, Radial }

/// <summary>A soft shadow that falls downwards. It is not drawn under the shape itself, so the shape may be translucent.</summary>
public readonly record struct Shadow(Color Color, float Blur, float Drop);

/// <summary>A sprite, or without one a plain rectangle. Either can have round corners, an outline and a shadow.</summary>
public sealed class Image : Graphic
{
    const float FocusRingWidth = 3;

    // Panel between the ring and the face, so that the ring reads on a face of its own colour too.
    const float FocusRingGap = 2;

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
    /// screen, but not what it points at. It takes the other element's corners, and the pointer is still caught there. Whatever of
    /// the element's own boxes stands out past its edge, as a badge on its corner does, is left undrawn too, with its own corners.
    /// </summary>
    public UiRect? CutOut { get; set; }

    // The boxes left undrawn in the frame being drawn, kept to spare an allocation in each.
    readonly List<(Engine.Rect Screen, float Radius)> holes = [];

    /// <summary>The boxes on the screen that the image leaves undrawn for its <see cref="CutOut"/> now.</summary>
    public IEnumerable<Engine.Rect> CutOutBoxes()
    {
        FindHoles();
        return holes.Select(hole => hole.Screen);
    }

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
        FindHoles();
        foreach (var (cut, cutRadius) in holes)
            brush.BeginCutOut(ToLocal(cut), cutRadius);

        brush.DrawShadow(box, radius, Shadow, color.A);
        if (Material is not null)
            brush.DrawTexture(Sprite?.Texture, Material, Engine.Rect.Unit, box, radius, color);
        else if (Sprite is not null)
            DrawSprite(brush, box, radius, color);
        else
            brush.DrawBox(box, radius, color);

        brush.DrawBox(box, radius, wash.Current with { A = wash.Current.A * brush.GroupAlpha });
        brush.DrawOutline(box, radius, OutlineWidth, OutlineColor with { A = OutlineColor.A * brush.GroupAlpha * Tint.A });
        foreach (var _ in holes)
            brush.EndClip();
        if (isPartial)
            brush.EndClip();
        if (ShowsFocus)
            DrawFocusRing(brush, box, radius);
    }

    // A control flush with the edge of a list, or of the screen, has its ring drawn just inside that edge, where it still shows.
    static void DrawFocusRing(Brush brush, SKRect box, float radius)
    {
        const float Reach = FocusRingGap + FocusRingWidth;
        var ring = Focus.RingColor;
        var around = brush.WithinClip(SKRect.Inflate(box, Reach, Reach));
        // Where a side came in, the ring's corners shrink with it, so that the face's own corners do not stand out past them.
        var reach = MathF.Min(MathF.Min(box.Left - around.Left, around.Right - box.Right), MathF.Min(box.Top - around.Top, around.Bottom - box.Bottom));
        brush.DrawOutline(around, radius + MathF.Max(reach, 0), FocusRingWidth, ring with { A = ring.A * brush.GroupAlpha });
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

    void FindHoles()
    {
        holes.Clear();
        if (CutOut is not { } other || !other.Owner.IsActiveInScene)
            return;

        holes.Add((other.ScreenRect, other.Owner.Get<Image>()?.CornerRadius ?? 0));
        AddOutlyingHoles(other.Owner, other.ScreenRect);
    }

    void AddOutlyingHoles(SceneObject parent, Engine.Rect within)
    {
        foreach (var child in parent.Children)
        {
            if (!child.IsActiveInScene || child.Get<UiRect>() is not { } rect)
                continue;
            var box = rect.ScreenRect;
            if (child.Get<Image>() is { } image && !(Vector2.GreaterThanOrEqualAll(box.Min, within.Min) && Vector2.LessThanOrEqualAll(box.Max, within.Max)))
                holes.Add((box, image.CornerRadius));
            AddOutlyingHoles(child, within);
        }
    }

    // A box on the screen brought into this element's space, where y runs down.
    SKRect ToLocal(Engine.Rect screen)
    {
        var (corner, opposite) = (Rect.ScreenToLocal(screen.Min), Rect.ScreenToLocal(screen.Max));
        return new SKRect(MathF.Min(corner.X, opposite.X), -MathF.Max(corner.Y, opposite.Y), MathF.Max(corner.X, opposite.X), -MathF.Min(corner.Y, opposite.Y));
    }

    static SKRect Fitted(SKRect box, Vector2 shape)
    {
        var size = shape * MathF.Min(box.Width / shape.X, box.Height / shape.Y);
        return SKRect.Create(box.MidX - size.X / 2, box.MidY - size.Y / 2, size.X, size.Y);
    }
}

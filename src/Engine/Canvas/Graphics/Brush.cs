using SkiaSharp;

namespace FreshCoat.Engine;

/// <summary>The drawing operations of the interface, over one reused paint.</summary>
sealed partial class Brush
{
    // Shadows and overflowing text reach beyond an element's box.
    const float CullMargin = 96;

    /// <summary>A snapped box's size is rounded up to whole pixels, unless it passes one by less than this share of a pixel.</summary>
    const float SnapSlack = 0.25f;

    readonly SKPaint solid = new() { IsAntialias = true };
    readonly SKPaint stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    readonly SKPaint rim = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };
    readonly SKPaint fade = new();
    readonly SKRoundRect rounded = new();
    SKCanvas surface = null!;
    SKMatrix matrix;

    /// <summary>Where the surface's own placing puts the screen, as when a canvas is painted small into a picture.</summary>
    SKMatrix origin;

    /// <summary>Pixels for each unit of the canvas, leaving aside the scales that elements pass through as they animate.</summary>
    float density;

    /// <summary>The alpha that the groups above give the current element.</summary>
    public float GroupAlpha { get; private set; }

    public void Begin(SKCanvas target, float scaleFactor) => (surface, density, origin) = (target, scaleFactor, target.TotalMatrix);

    /// <summary>Moves into an element's space, turned so that y is down. False if nothing of the element can show.</summary>
    public bool Enter(Projection projection, SKRect box, float groupAlpha)
    {
        var (m, height) = (projection.Matrix, Screen.Height);
        matrix = new SKMatrix(
            m.ScaleX, -m.SkewX, m.TransX,
            height * m.Persp0 - m.SkewY, m.ScaleY - height * m.Persp1, height * m.Persp2 - m.TransY,
            m.Persp0, -m.Persp1, m.Persp2);
        if (!origin.IsIdentity)
            matrix = origin.PreConcat(matrix);
        surface.SetMatrix(in matrix);
        GroupAlpha = groupAlpha;
        return m.Persp2 > 0 && !surface.QuickReject(SKRect.Inflate(box, CullMargin, CullMargin));
    }

    /// <summary>Puts an upright box on whole pixels, so that its edges are sharp and it keeps its size as it moves.</summary>
    public SKRect Snap(SKRect box)
    {
        if (matrix is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1, ScaleX: var sx, ScaleY: > 0 and var sy })
            return box;

        // An element that is growing or shrinking would shiver, and have its sprite rasterised at a new size in every frame.
        if (!Maths.Nearly(sx, density))
            return box;

        return SKRect.Create(
            (MathF.Round(box.Left * sx + matrix.TransX) - matrix.TransX) / sx,
            (MathF.Round(box.Top * sy + matrix.TransY) - matrix.TransY) / sy,
            MathF.Ceiling(box.Width * sx - SnapSlack) / sx,
            MathF.Ceiling(box.Height * sy - SnapSlack) / sy);
    }

    public void DrawBox(SKRect box, float radius, Color color)
    {
        if (color.A <= 0 || box.Width <= 0 || box.Height <= 0)
            return;

        solid.Color = ToSkia(color);
        surface.DrawRoundRect(box, radius, radius, solid);
    }

    public void DrawOutline(SKRect box, float radius, float width, Color color)
    {
        if (width <= 0 || color.A <= 0)
            return;

        var half = MathF.Max(MathF.Round(width * density), 1) / density / 2;
        (stroke.Color, stroke.StrokeWidth) = (ToSkia(color), half * 2);
        radius = MathF.Max(radius - half, 0);
        surface.DrawRoundRect(SKRect.Inflate(box, -half, -half), radius, radius, stroke);
    }

    /// <summary>The part of a box that the clips in force leave, so that a line drawn round its inside is cut nowhere.</summary>
    public SKRect WithinClip(SKRect box)
    {
        if (!surface.GetLocalClipBounds(out var clip))
            return box;

        // The bounds are widened by a pixel for antialiasing.
        var pixel = 1 / MathF.Max(MathF.Abs(surface.TotalMatrix.ScaleX), float.Epsilon);
        clip.Inflate(-pixel, -pixel);
        var within = SKRect.Intersect(box, clip);
        return within.IsEmpty ? box : within;
    }

    public void DrawGlyphs(SKTextBlob glyphs, Vector2 origin, Color color)
    {
        solid.Color = ToSkia(color);
        surface.DrawText(glyphs, origin.X, origin.Y, solid);
    }

    public void DrawGlyphOutline(SKTextBlob glyphs, Vector2 origin, float width, Color color)
    {
        (rim.Color, rim.StrokeWidth) = (ToSkia(color), width);
        surface.DrawText(glyphs, origin.X, origin.Y, rim);
    }

    /// <summary>Draws what follows at full strength and lays it down faded as one, until <see cref="EndClip"/>.</summary>
    public void BeginFade(SKRect bounds, float alpha)
    {
        fade.Color = new SKColor(255, 255, 255, (byte)MathF.Round(Math.Clamp(alpha, 0, 1) * 255));
        surface.SaveLayer(bounds, fade);
    }

    public void BeginClip(SKRect box, float radius)
    {
        surface.Save();
        radius = MathF.Min(radius, MathF.Min(box.Width, box.Height) / 2);
        rounded.SetRect(box, radius, radius);
        surface.ClipRoundRect(rounded, antialias: radius > 0);
    }

    /// <summary>Leaves a rounded box out of what follows, until <see cref="EndClip"/>.</summary>
    public void BeginCutOut(SKRect box, float radius)
    {
        surface.Save();
        radius = MathF.Min(radius, MathF.Min(box.Width, box.Height) / 2);
        rounded.SetRect(box, radius, radius);
        surface.ClipRoundRect(rounded, SKClipOperation.Difference, antialias: true);
    }

    /// <summary>Clips to the part of the box that a fill has reached. A horizontal fill may grow from the right.</summary>
    public void BeginFill(SKRect box, ImageFill fill, float amount, bool fromRight = false)
    {
        if (fill == ImageFill.Horizontal)
        {
            BeginClip(fromRight ? box with { Left = box.Right - box.Width * amount } : box with { Right = box.Left + box.Width * amount }, 0);
            return;
        }

        surface.Save();
        surface.Translate(box.MidX, box.MidY);
        surface.Scale(box.Width, box.Height);
        surface.ClipPath(Sectors.Of(amount), antialias: true);
        surface.SetMatrix(in matrix);
    }

    /// <summary>Draws what follows turned over left to right about the box's middle, until <see cref="EndClip"/>.</summary>
    public void BeginMirror(SKRect box)
    {
        surface.Save();
        surface.Scale(-1, 1, box.MidX, 0);
    }

    public void EndClip() => surface.Restore();

    static SKColor ToSkia(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new SKColor(r, g, b, a);
    }

    /// <summary>Sectors of the unit circle, one for each whole degree, made when first needed.</summary>
    static class Sectors
    {
        static readonly SKPath?[] byDegrees = new SKPath?[360];

        public static SKPath Of(float turns)
        {
            var degrees = Math.Min((int)(turns * 360), 359);
            return byDegrees[degrees] ??= Make(degrees);
        }

        static SKPath Make(int degrees)
        {
            using var path = new SKPathBuilder();
            path.MoveTo(0, 0);
            path.ArcTo(new SKRect(-1, -1, 1, 1), -90, degrees, forceMoveTo: false);
            path.Close();
            return path.Detach();
        }
    }
}

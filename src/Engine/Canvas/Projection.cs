using SkiaSharp;

namespace FreshCoat.Engine;

/// <summary>The mapping between an element's own plane and the screen, both with y up.</summary>
readonly struct Projection(SKMatrix matrix)
{
    public SKMatrix Matrix => matrix;

    public static Projection Of(SceneObject element) => Of(element, element.GetInParents<Canvas>(includeInactive: true)?.Root);

    public static Projection Of(SceneObject element, Canvas? root)
    {
        var m = element.ToWorld;
        if (root is not { IsInWorld: true, Camera: { } camera })
            return new(new SKMatrix(m.M11, m.M21, m.M41, m.M12, m.M22, m.M42, 0, 0, 1));

        var area = root.Area;
        var toPixels = Matrix4x4.CreateScale(new Vector3(area.Size / 2, 1)) * Matrix4x4.CreateTranslation(new(area.Center, 0));
        m *= camera.ViewProjection * toPixels;
        return new(new SKMatrix(m.M11, m.M21, m.M41, m.M12, m.M22, m.M42, m.M14, m.M24, m.M44));
    }

    public Rect ToScreen(Rect local)
    {
        var box = matrix.MapRect(SKRect.Create(local.X, local.Y, local.Width, local.Height));
        return new(box.Left, box.Top, box.Width, box.Height);
    }

    /// <summary>None when the element is scaled to nothing or lies behind the camera.</summary>
    public Vector2? ToLocal(Vector2 screen)
    {
        if (matrix.Persp2 <= 0 || !matrix.TryInvert(out var inverse))
            return null;

        var point = inverse.MapPoint(screen.X, screen.Y);
        return new Vector2(point.X, point.Y);
    }
}

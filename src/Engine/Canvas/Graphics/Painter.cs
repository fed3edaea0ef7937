/*
 * Recurses from the layer's owner, multiplying alpha on the way down; one shared brush holds the
 * current surface and matrix, so painting cannot overlap or nest.
 */
using SkiaSharp;

namespace FreshCoat.Engine;

/// <summary>Walks one layer of a canvas, parents under children and earlier children under later ones.</summary>
static class Painter
{
    static readonly Brush brush = new();

    public static void Paint(Canvas layer, SKCanvas surface)
    {
        var root = layer.Root;
        var saved = surface.Save();
        // Canvas y runs up and the surface's runs down, so the area's top edge is measured from
        // the screen's height.
        if (root.Camera is not null)
            surface.ClipRect(SKRect.Create(root.Area.X, Screen.Height - root.Area.Max.Y, root.Area.Width, root.Area.Height));

        brush.Begin(surface, root.ScaleFactor);
        Paint(layer.Owner, root, CanvasGroup.AlphaAt(layer.Owner.Parent));
        surface.RestoreToCount(saved);
    }

    static void Paint(SceneObject element, Canvas root, float alpha)
    {
        alpha *= element.Get<CanvasGroup>()?.Alpha ?? 1;
        if (alpha <= 0 || element.LocalScale.X * element.LocalScale.Y == 0 || element.Get<UiRect>() is not { Settled: var rect })
            return;

        // Negating y swaps the edges: y from 10 to 30 becomes top -30, bottom -10.
        var box = new SKRect(rect.X, -rect.Max.Y, rect.Max.X, -rect.Y);
        if (element.Get<Graphic>() is { Enabled: true } graphic && brush.Enter(Projection.Of(element, root), box, alpha))
            graphic.Draw(brush, box, graphic.Color * graphic.Tint * (Color.White with { A = alpha }));

        var mask = element.Get<Mask>() is { Enabled: true } enabled ? enabled : null;
        if (mask is not null)
        {
            // Nothing shows outside a mask, so its children are skipped with it; without one they
            // may overhang and are still visited.
            if (!brush.Enter(Projection.Of(element, root), box, alpha))
                return;
            brush.BeginClip(brush.Snap(box), mask.CornerRadius);
        }

        foreach (var child in element.Children)
        {
            // A nested canvas with its own sort order is left out here, with its whole subtree.
            if (child.Active && child.Get<Canvas>() is null or { Enabled: true, SortOrder: null })
                Paint(child, root, alpha);
        }

        if (mask is not null)
            brush.EndClip();
    }
}

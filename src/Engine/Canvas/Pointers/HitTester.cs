/*
 * Finds the object that catches the pointer in two stages. Topmost goes through the running layers
 * by draw order, and Search walks down one layer, trying later children before earlier ones and
 * children before their parent. Rectangles are read as the last layout left them, so no layout is
 * run here.
 */
namespace FreshCoat.Engine;

/// <summary>Finds what is under a point, by the reverse of the order of drawing.</summary>
public static class HitTester
{
    /// <summary>The object of the topmost graphic that catches the pointer at a point of the screen.</summary>
    public static SceneObject? Topmost(Vector2 point)
    {
        SceneObject? best = null;
        var bestOrder = float.NegativeInfinity;
        foreach (var layer in Canvas.Running)
        {
            // Layers of equal order are still searched, so of two with a hit the later in the list
            // wins.
            if (!layer.IsLayer || !layer.IsShown || layer.DrawOrder < bestOrder || !layer.Root.Area.Contains(point))
                continue;

            if (CanvasGroup.CatchesAt(layer.Owner) && Search(layer.Owner, layer.Root, point) is { } hit)
                (best, bestOrder) = (hit, layer.DrawOrder);
        }
        return best;
    }

    static SceneObject? Search(SceneObject element, Canvas root, Vector2 point)
    {
        if (element.Get<UiRect>() is not { } rect || element.Get<CanvasGroup>() is { CatchesPointer: false })
            return null;
        if (element.Get<Mask>() is { Enabled: true } && !Covers(rect, root, point))
            return null;

        for (var i = element.Children.Count - 1; i >= 0; i--)
        {
            var child = element.Children[i];
            // A nested canvas with its own sort order is passed over here, with all that is below
            // it.
            if (child.Active && child.Get<Canvas>() is null or { Enabled: true, SortOrder: null } && Search(child, root, point) is { } hit)
                return hit;
        }
        return element.Get<Graphic>() is { Enabled: true, CatchesPointer: true } && Covers(rect, root, point) ? element : null;
    }

    static bool Covers(UiRect rect, Canvas root, Vector2 point) =>
        Projection.Of(rect.Owner, root).ToLocal(point) is { } local && rect.Settled.Contains(local);
}

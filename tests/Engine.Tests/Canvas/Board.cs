using SkiaSharp;

namespace FreshCoat.Engine.Tests;

/// <summary>Builds elements on canvases whose units are pixels, and works the mouse.</summary>
static class Board
{
    public static UiRect NewCanvas(int order = 0)
    {
        var root = new SceneObject("Canvas");
        var rect = root.Add(new UiRect { Pivot = Vector2.Zero });
        root.Add(new Canvas { SortOrder = order });
        Stage.ActiveScene.Add(root);
        return rect;
    }

    /// <summary>A child placed by its lower left corner.</summary>
    public static UiRect Box(this UiRect parent, float x, float y, float width, float height, params Component[] parts)
    {
        var child = new SceneObject("Box");
        var rect = child.Add(new UiRect { AnchorMin = default, AnchorMax = default, Pivot = default });
        (rect.SizeDelta, rect.AnchoredPosition) = (new(width, height), new(x, y));
        Array.ForEach(parts, part => child.Add(part));
        parent.Owner.AddChild(child);
        return rect;
    }

    public static Image Solid() => new() { CatchesPointer = true };

    public static void Do(params InputEvent[] events)
    {
        Array.ForEach(events, happening => Input.Post(happening));
        Play.Frames();
        Play.Until(() => !Input.HasBacklog);
    }

    /// <summary>Presses at the first point, moves through the rest and lets go.</summary>
    public static void Stroke(params Vector2[] points)
    {
        Do(InputEvent.Move(points[0]), InputEvent.Press(Key.MouseLeft));
        Array.ForEach(points, point => Do(InputEvent.Move(point)));
        Do(InputEvent.Release(Key.MouseLeft));
    }

    /// <summary>Paints the canvases over black and gives the colour at a point from the bottom left.</summary>
    public static Func<int, int, SKColor> Picture()
    {
        Play.Frames();
        var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var surface = new SKCanvas(bitmap);
        surface.Clear(SKColors.Black);
        Canvas.PaintAll(surface);
        return (x, y) => bitmap.GetPixel(x, Screen.Height - 1 - y);
    }
}

namespace FreshCoat.Engine;

/// <summary>What a player would see and could press right now. For tests and tools: every call searches all canvases.</summary>
public static class CanvasProbe
{
    const float FaintestAlpha = 0.05f;

    static readonly float[] SampleFractions = [0.5f, 0.25f, 0.75f, 0.08f, 0.92f];

    /// <summary>The components of a type on the elements that show. Something else may still be drawn over them.</summary>
    public static List<T> Visible<T>() where T : Component =>
    [
        .. Canvas.Running.Where(canvas => canvas.Root == canvas)
            .SelectMany(canvas => canvas.Owner.GetAllInChildren<T>())
            .Where(component => component.IsRunning && VisibleArea(component.Owner) is not null),
    ];

    /// <summary>The labels that show any words.</summary>
    public static List<TextLabel> Labels() => Visible<TextLabel>().FindAll(label => label.Text != "" && label.Color.A > FaintestAlpha);

    /// <summary>The labels whose words do not fit their rectangle.</summary>
    public static List<TextLabel> CutOffLabels() => Labels().FindAll(label => label.IsCutOff);

    /// <summary>A point at which a press reaches the enabled control with these words on it, or else with this name.</summary>
    public static Vector2? FindControl(string labelOrName)
    {
        var labelled = Labels()
            .Where(label => label.PlainText.Trim().Equals(labelOrName, StringComparison.OrdinalIgnoreCase))
            .Select(label => PointerRouter.HandlerOwner<IPressHandler>(label.Owner)
                ?? PointerRouter.HandlerOwner<IClickHandler>(label.Owner));
        var named = Visible<UiRect>().Select(rect => rect.Owner).Where(element => element.Name == labelOrName);
        return labelled.Concat(named)
            .Where(element => element is not null && element.Get<Control>() is not { IsInteractable: false })
            .Select(element => HittablePoint(element!))
            .FirstOrDefault(point => point is not null);
    }

    /// <summary>A point of the screen where the element or a part of it is topmost, or none if it is hidden or covered.</summary>
    public static Vector2? HittablePoint(SceneObject element)
    {
        if (VisibleArea(element) is not { } area)
            return null;

        var receiver = PointerRouter.HandlerOwner<IPressHandler>(element);
        foreach (var y in SampleFractions)
        {
            foreach (var x in SampleFractions)
            {
                var point = area.Min + area.Size * new Vector2(x, y);
                if (HitTester.Topmost(point) is { } hit && hit.IsWithin(element)
                    && PointerRouter.HandlerOwner<IPressHandler>(hit) == receiver)
                    return point;
            }
        }
        return null;
    }

    /// <summary>The pixels of the element that the screen's edges and the masks leave, or none if it does not show.</summary>
    public static Rect? VisibleArea(SceneObject element)
    {
        if (!element.IsActiveInScene || element.Get<UiRect>() is not { } rect || CanvasGroup.AlphaAt(element) < FaintestAlpha
            || element.GetInParents<Canvas>() is not { IsShown: true } canvas)
            return null;

        var area = Intersect(rect.ScreenRect, canvas.Root.Area);
        for (var above = rect.Parent; above is not null; above = above.Parent)
        {
            if (above.Owner.Get<Mask>() is { Enabled: true })
                area = Intersect(area, above.ScreenRect);
        }
        return area is { Width: >= 1, Height: >= 1 } ? area : null;
    }

    static Rect Intersect(Rect a, Rect b) => Rect.FromCorners(Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));
}

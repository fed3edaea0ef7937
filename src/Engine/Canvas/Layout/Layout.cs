namespace FreshCoat.Engine;

public enum Axis { Horizontal, Vertical }

/// <summary>Room left at each edge of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }

    public Insets(float all) : this(all, all) { }

    public Vector2 Total => new(Left + Right, Top + Bottom);
}

/// <summary>The nine places in a rectangle, as fractions of it: for anchors, pivots and alignments.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 BottomRight = new(1, 0);
}

/// <summary>A component that lives on an interface element.</summary>
public abstract class UiComponent : Component
{
    public UiRect Rect => field ??= Owner.Require<UiRect>();

    /// <summary>Sizes the element itself. Called from the top down, in every frame that it shows.</summary>
    internal virtual void Fit() { }

    /// <summary>Places the children, once the element's own size is known.</summary>
    internal virtual void Arrange() { }
}

/// <summary>
/// Measures and places elements. What shows is laid out afresh in every frame, so nothing can go stale;
/// only text, which is costly, remembers its result.
/// </summary>
public static class Layout
{
    /// <summary>
    /// Whether the interface reads from the right, as the current language does. Rows then run from the right, and what gathers at
    /// the left of a row, a column or a label gathers at the right. Anchors, and the places that the game gives elements itself, are
    /// the same in every language, but for an element that <see cref="UiRect.FollowsReading"/>.
    /// </summary>
    public static bool IsMirrored => Translations.IsRightToLeft;

    /// <summary>One of the places of <see cref="Anchor"/> as the current language reads it.</summary>
    public static Vector2 ReadingWay(Vector2 place) => IsMirrored ? place with { X = 1 - place.X } : place;

    /// <summary>Lays out an element and what is below it now, for a caller that cannot wait for the frame to do it.</summary>
    public static void Rebuild(UiRect rect)
    {
        _ = rect.Rect;
        LayOut(rect);
    }

    /// <summary>The width that the element's text, row or column would like; 0 for anything else.</summary>
    public static float ContentWidth(UiRect rect)
    {
        var width = rect.Owner.Get<StackLayout>()?.MeasureWidth() ?? rect.Owner.Get<TextLabel>()?.PreferredWidth ?? 0;
        return rect.Owner.Get<LayoutItem>() is { } item ? Maths.Clamp(width, item.MinSize.X, item.MaxSize.X) : width;
    }

    public static float ContentHeight(UiRect rect, float width)
    {
        var owner = rect.Owner;
        var height = owner.Get<AspectFitter>() is { Mode: AspectMode.HeightFromWidth } aspect
            ? width / aspect.Ratio
            : owner.Get<StackLayout>()?.MeasureHeight(width) ?? owner.Get<TextLabel>()?.HeightAt(width) ?? 0;
        return owner.Get<LayoutItem>() is { } item ? Maths.Clamp(height, item.MinSize.Y, item.MaxSize.Y) : height;
    }

    internal static void Fit(UiRect rect)
    {
        foreach (var component in rect.Owner.Components)
        {
            if (component is UiComponent { Enabled: true } part && rect.Slot is null)
                part.Fit();
        }
    }

    static void LayOut(UiRect rect)
    {
        Fit(rect);
        var (components, children) = (rect.Owner.Components, rect.Owner.Children);
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiComponent { Enabled: true } part)
                part.Arrange();
        }

        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].Active || children[i].Get<UiRect>() is not { } child)
                continue;

            child.Settle(rect.Settled);
            if (child.Owner.Get<Canvas>() is not { Enabled: false })
                LayOut(child);
        }
    }
}

namespace FreshCoat.Engine;

/// <summary>
/// The rectangle of an interface element, in canvas units with y up. The anchors are fractions of the parent's rectangle;
/// the object's own position is the pivot. Every reading is current, on inactive objects and templates too.
/// </summary>
public sealed class UiRect : Component
{
    static readonly Vector2 Middle = new(0.5f);

    [Copied] Vector2 anchored;
    [Copied] Vector2 placedAt;
    Rect rect;

    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Middle;

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Middle;

    public Vector2 Pivot { get; set => Change(ref field, value); } = Middle;

    /// <summary>
    /// Whether the element stands on the other side where the language reads from the right, as a panel on the side that reading
    /// starts from does. Its anchors, pivot and anchored position are then taken as turned over about the parent's middle, so the
    /// values that the game sets and reads stay those of a left-to-right language.
    /// </summary>
    public bool FollowsReading { get; set => Change(ref field, value); }

    /// <summary>The size beyond what the anchors span. In a row or column it is the wanted size, where 0 asks for the content's.</summary>
    public Vector2 SizeDelta { get; set => Change(ref field, value); }

    /// <summary>The pivot's distance from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Refresh();
            return anchored;
        }
        set => Change(ref anchored, value);
    }

    /// <summary>From the lower left anchor to the lower left corner. Setting it leaves the opposite corner where it is.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in the object's own space, around the pivot.</summary>
    public Rect Rect
    {
        get
        {
            Refresh();
            return rect;
        }
    }

    /// <summary>The size as it is. Setting it changes <see cref="SizeDelta"/>, whatever the anchors.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width
    {
        get => Rect.Width;
        set => SizeDelta = SizeDelta with { X = value - AnchorSpan.X };
    }

    public float Height
    {
        get => Rect.Height;
        set => SizeDelta = SizeDelta with { Y = value - AnchorSpan.Y };
    }

    /// <summary>The upright box around the element on the screen, in pixels.</summary>
    public Rect ScreenRect
    {
        get
        {
            var local = Rect;
            return Projection.Of(Owner).ToScreen(local);
        }
    }

    public UiRect? Parent => Owner?.Parent?.Get<UiRect>();

    /// <summary>The place that the parent's row or column has given this, in the parent's space. It overrides the anchors.</summary>
    internal Rect? Slot { get; set; }

    /// <summary>The rectangle as of the last layout, for passes that have just run one.</summary>
    internal Rect Settled => rect;

    bool IsTurned => FollowsReading && Layout.IsMirrored;

    Vector2 AnchorSpan => (AnchorMax - AnchorMin) * (Parent?.Size ?? Vector2.Zero);

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    /// <summary>A point of the screen in the object's own space. It need not lie inside the rectangle.</summary>
    public Vector2 ScreenToLocal(Vector2 point)
    {
        Refresh();
        return Projection.Of(Owner).ToLocal(point) ?? Vector2.Zero;
    }

    /// <summary>Takes its place within a parent that has already taken its own.</summary>
    internal void Settle(Rect parent)
    {
        var (min, max, pivot) = IsTurned
            ? (AnchorMin with { X = 1 - AnchorMax.X }, AnchorMax with { X = 1 - AnchorMin.X }, Pivot with { X = 1 - Pivot.X })
            : (AnchorMin, AnchorMax, Pivot);
        var origin = parent.Min + parent.Size * (min + (max - min) * pivot);

        // Someone has moved the object itself, which is as good as setting the anchored position.
        if (Owner.LocalPosition.XY != placedAt)
            anchored = Along(Owner.LocalPosition.XY - origin);

        var size = Slot?.Size ?? parent.Size * (max - min) + SizeDelta;
        Place(Slot is { } slot ? slot.Min + size * pivot : origin + Along(anchored), size, pivot);
    }

    internal void Place(Vector2 position, Vector2 size) => Place(position, size, Pivot);

    void Place(Vector2 position, Vector2 size, Vector2 pivot)
    {
        rect = Rect.FromCorners(-size * pivot, size * (Vector2.One - pivot));
        placedAt = position;
        Owner.LocalPosition = new Vector3(position, Owner.LocalPosition.Z);
    }

    // An offset along the reading: rightwards in a language read from the left, leftwards in one read from the right.
    Vector2 Along(Vector2 offset) => IsTurned ? offset with { X = -offset.X } : offset;

    internal override void OnAncestryChanged()
    {
        Slot = null;
        Refresh();
    }

    void Refresh()
    {
        if (Owner is null)
            return;

        if (Parent is { } parent)
            Settle(parent.Rect);
        else if (Owner.Get<Canvas>() is { IsInWorld: false } canvas)
            canvas.FitToScreen(this);
        else
            Settle(default);
    }

    void Change<T>(ref T part, T value) where T : IEquatable<T>
    {
        Refresh();
        if (part.Equals(value))
            return;

        part = value;
        Refresh();
        SettleChildren();
    }

    void SettleChildren()
    {
        if (Owner is null)
            return;

        foreach (var child in Owner.Children)
        {
            if (child.Get<UiRect>() is not { } inner)
                continue;

            var before = inner.rect;
            inner.Settle(rect);
            if (inner.rect != before)
                inner.SettleChildren();
        }
    }
}

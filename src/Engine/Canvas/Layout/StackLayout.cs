using System.Runtime.InteropServices;

namespace FreshCoat.Engine;

/// <summary>
/// Places the active children in a row, from the left, or a column, from the top. A child keeps its size delta where that is set
/// and is measured where it is 0. Widths are settled first, since the height of a text depends on its width. Where the language
/// reads from the right, the whole arrangement is mirrored: a row runs from the right, and its padding and alignment swap sides.
/// </summary>
public sealed class StackLayout : UiComponent
{
    readonly List<Cell> cells = [];

    public Axis Axis { get; set; }

    public float Spacing { get; set; }

    public Insets Padding { get; set; }

    /// <summary>Where the children gather when there is room to spare.</summary>
    public Vector2 Alignment { get; set; } = Anchor.TopLeft;

    /// <summary>Children with no size of their own across the stack fill it that way.</summary>
    public bool Stretches { get; set; }

    /// <summary>Stays left to right in every language, as a scale of numbers does.</summary>
    public bool KeepsDirection { get; set; }

    bool IsRow => Axis == Axis.Horizontal;

    float Gaps => Spacing * Math.Max(cells.Count - 1, 0);

    Span<Cell> Cells => CollectionsMarshal.AsSpan(cells);

    internal float MeasureWidth()
    {
        Gather();
        foreach (ref var cell in Cells)
            cell.Size.X = cell.WantedWidth;
        return Extent(Axis.Horizontal) + Padding.Total.X;
    }

    internal float MeasureHeight(float width)
    {
        MeasureAt(width);
        return Extent(Axis.Vertical) + Padding.Total.Y;
    }

    internal override void Arrange()
    {
        var box = Rect.Settled;
        var room = box.Size - Padding.Total;
        MeasureAt(box.Width);
        if (!IsRow)
            Share(room.Y);

        var topLeft = new Vector2(box.X + Padding.Left, box.Max.Y - Padding.Top);
        var lead = Alignment with { Y = 1 - Alignment.Y };
        var along = (room[(int)Axis] - Extent(Axis)) * lead[(int)Axis];
        var mirrors = Layout.IsMirrored && !KeepsDirection;
        foreach (var cell in cells)
        {
            var size = cell.Size;
            if (IsRow && !cell.IsFixed(Axis.Vertical))
                size.Y = Stretches ? room.Y : MathF.Min(size.Y, room.Y);

            var inset = ((room - size) * lead).WithElement((int)Axis, along);
            var slot = new Rect(topLeft.X + inset.X, topLeft.Y - inset.Y - size.Y, size.X, size.Y);
            cell.Rect.Slot = mirrors ? Mirrored(slot, box) : slot;
            along += size[(int)Axis] + Spacing;
        }
    }

    // Laid out as if left to right and then turned over about the middle, so that padding, gaps and alignment all swap sides.
    static Rect Mirrored(Rect slot, Rect box) => slot with { X = box.X + box.Max.X - slot.Max.X };

    void Gather()
    {
        cells.Clear();
        foreach (var child in Owner.Children)
        {
            if (!child.Active || child.Get<UiRect>() is not { } rect)
                continue;

            var item = child.Get<LayoutItem>();
            if (item is { Floats: true })
                rect.Slot = null;
            else
                cells.Add(new Cell(rect, item?.Grow ?? 0, item?.GrowsFromContent ?? false));
        }
    }

    void MeasureAt(float width)
    {
        Gather();
        var room = MathF.Max(width - Padding.Total.X, 0);
        foreach (ref var cell in Cells)
        {
            cell.Size.X = IsRow || cell.IsFixed(Axis.Horizontal) ? cell.WantedWidth
                : Stretches ? room
                : MathF.Min(cell.WantedWidth, room);
        }

        if (IsRow)
            Share(room);
        foreach (ref var cell in Cells)
            cell.Size.Y = cell.WantedHeight;
    }

    /// <summary>Gives spare room to the cells that grow, or takes what is lacking from those that were measured.</summary>
    void Share(float room)
    {
        var (spare, growth, yielding) = (room - Gaps, 0f, 0f);
        foreach (var cell in cells)
        {
            growth += cell.Grow;
            spare -= cell.Grow > 0 && !cell.GrowsFromContent ? 0 : cell.Size[(int)Axis];
            yielding += cell.Grow > 0 || cell.IsFixed(Axis) ? 0 : cell.Size[(int)Axis];
        }

        foreach (ref var cell in Cells)
        {
            if (cell.Grow > 0)
                cell.Size[(int)Axis] = (cell.GrowsFromContent ? cell.Size[(int)Axis] : 0) + MathF.Max(spare, 0) * cell.Grow / growth;
            else if (spare < 0 && !cell.IsFixed(Axis))
                cell.Size[(int)Axis] *= MathF.Max(1 + Maths.DivideOrZero(spare, yielding), 0);
        }
    }

    float Extent(Axis axis)
    {
        var extent = 0f;
        foreach (var cell in cells)
            extent = axis == Axis ? extent + cell.Size[(int)axis] : MathF.Max(extent, cell.Size[(int)axis]);
        return axis == Axis ? extent + Gaps : extent;
    }

    record struct Cell(UiRect Rect, float Grow, bool GrowsFromContent)
    {
        public Vector2 Size;

        public readonly float WantedWidth => IsFixed(Axis.Horizontal) ? Rect.SizeDelta.X : Layout.ContentWidth(Rect);

        public readonly float WantedHeight => IsFixed(Axis.Vertical) ? Rect.SizeDelta.Y : Layout.ContentHeight(Rect, Size.X);

        public readonly bool IsFixed(Axis axis) => Rect.SizeDelta[(int)axis] > 0;
    }
}

namespace FreshCoat.Engine;

/// <summary>Fills a row taken with <see cref="VirtualList.NewRow"/>, or gives none to end the list at this index.</summary>
public delegate SceneObject? RowProvider(VirtualList list, int index);

/// <summary>
/// A scroll view in which only the rows in sight exist. The row templates are inactive children of the content.
/// A row that scrolls out is used again as it is, so a provider sets everything that it ever changes.
/// </summary>
public sealed class VirtualList : ScrollView
{
    readonly SortedList<int, UiRect> shown = [];
    readonly List<SceneObject> spare = [];
    readonly RowExtents extents = new();
    RowProvider? provider;

    public float Spacing { get; init; }

    /// <summary>Room before the first row and after the last.</summary>
    public float Margin { get; init; }

    public bool IsInitialized => provider is not null;

    public int Count { get; private set; }

    public void Initialize(int count, RowProvider rowProvider)
    {
        provider = rowProvider;
        SetCount(count);
    }

    public void SetCount(int count, bool resetPosition = true)
    {
        Count = count;
        if (resetPosition)
            JumpTo(0);
        extents.Clear();
        Redraw();
    }

    /// <summary>Asks the provider again for the rows in sight.</summary>
    public void Redraw()
    {
        extents.Count = Count;
        while (shown.Count > 0)
            Recycle(shown.Count - 1);
        Fill();
    }

    /// <summary>Brings a row to the start of the view, or as near as the end of the list allows.</summary>
    public void MoveTo(int index)
    {
        // Rows that come into sight may turn out another size than was assumed, which moves the goal.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            JumpTo(extents.StartOf(Math.Clamp(index, 0, extents.Count)));
            Fill();
        }
    }

    /// <summary>The row at an index, if it is in sight.</summary>
    public SceneObject? RowAt(int index) => shown.TryGetValue(index, out var row) ? row.Owner : null;

    /// <summary>For the provider: an active row of the named template, recycled if there is one.</summary>
    public SceneObject NewRow(string templateName)
    {
        var index = spare.Count - 1;
        while (index >= 0 && spare[index].Name != templateName)
            index--;

        var row = index >= 0 ? spare[index] : Template(templateName).Instantiate(Content.Owner);
        if (index >= 0)
            spare.RemoveAt(index);
        row.Active = true;
        return row;
    }

    internal override void Arrange() => Fill();

    // Copies go to the end, so the first child of a name is the template.
    SceneObject Template(string name) => Content.Owner.Find(name) ?? throw new InvalidOperationException($"{this} has no row \"{name}\".");

    void Fill()
    {
        if (provider is null)
            return;

        while (!TryCoverView(provider)) { }
        for (var i = 0; i < shown.Count; i++)
            shown.GetValueAtIndex(i).AnchoredPosition = OnAxis(Margin + extents.StartOf(shown.GetKeyAtIndex(i))) * new Vector2(1, -1);

        // Not sooner, so that a row that is taken straight back is never switched off and on.
        foreach (var row in spare)
            row.Active = false;
    }

    /// <summary>False if it learned something about the list's length, and must look again.</summary>
    bool TryCoverView(RowProvider provide)
    {
        Content.SizeDelta = OnAxis(MathF.Max(extents.StartOf(extents.Count) - Spacing, 0) + 2 * Margin);
        KeepOffsetInRange();
        var (first, last) = (extents.IndexAt(Offset - Margin), extents.IndexAt(Offset - Margin + ViewLength));
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            if (shown.GetKeyAtIndex(i) < first || shown.GetKeyAtIndex(i) > last)
                Recycle(i);
        }

        for (var index = Math.Max(first, 0); index <= last; index++)
        {
            if (!shown.TryGetValue(index, out var row))
            {
                if (provide(this, index) is not { } provided)
                {
                    extents.Count = index;
                    return false;
                }
                shown[index] = row = Mount(provided.Require<UiRect>());
            }

            Layout.Fit(row);
            if (extents.Correct(index, row.Size[(int)Axis] + Spacing))
                return false;
        }
        return true;
    }

    UiRect Mount(UiRect row)
    {
        var isVertical = Axis == Axis.Vertical;
        row.AnchorMin = isVertical ? Anchor.TopLeft : Anchor.BottomLeft;
        row.AnchorMax = isVertical ? Anchor.TopRight : Anchor.TopLeft;
        row.Pivot = isVertical ? Anchor.Top : Anchor.Left;
        row.SizeDelta *= OnAxis(1);
        return row;
    }

    void Recycle(int place)
    {
        spare.Add(shown.GetValueAtIndex(place).Owner);
        shown.RemoveAt(place);
    }

    Vector2 OnAxis(float length) => Vector2.Zero.WithElement((int)Axis, length);
}

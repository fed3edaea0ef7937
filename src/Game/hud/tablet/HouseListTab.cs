namespace FreshCoat.Game;

/// <summary>
/// A tablet page that lists houses three to a row, with the details and negotiations windows that its cards open. The rows are
/// drawn again in a new language.
/// </summary>
public abstract class HouseListTab : Component
{
    public required NegotiationsWindow negotiationsWindow { get; init; }

    public required HouseDetailsWindow houseDetailsWindow { get; init; }

    public List<HouseItem>? houseItems { get; protected set; }

    protected abstract VirtualList scrollView { get; }

    /// <summary>Takes the page's houses from the profile.</summary>
    public abstract void InitData();

    public void Refresh()
    {
        InitData();
        scrollView.SetCount(HouseTexts.RowCount(houseItems?.Count ?? 0));
        scrollView.Redraw();
    }

    public virtual SceneObject? OnGetHouseItemByIndex(VirtualList list, int row) => HouseElement.MakeRow(list, houseItems, row, Wire);

    /// <summary>Sets what the page's buttons on a shown card do.</summary>
    protected abstract void Wire(HouseItem house, HouseElement element);

    public void OnLocalizeEvent() => scrollView.Redraw();

    protected override void OnStart()
    {
        InitData();
        scrollView.Initialize(HouseTexts.RowCount(houseItems?.Count ?? 0), OnGetHouseItemByIndex);
        UntilDestroyed.OnLanguageChanged(OnLocalizeEvent);
    }
}

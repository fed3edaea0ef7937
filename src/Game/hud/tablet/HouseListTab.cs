namespace FreshCoat.Game;

/// <summary>
/// A tablet page that lists houses three to a row, with the details and negotiations windows that its cards open. The rows are
/// drawn again in a new language.
/// </summary>
public abstract class HouseListTab : TabletListTab
{
    public required NegotiationsWindow negotiationsWindow { get; init; }

    public required HouseDetailsWindow houseDetailsWindow { get; init; }

    public List<HouseItem>? houseItems { get; protected set; }

    protected override int rowCount => HouseTexts.RowCount(houseItems?.Count ?? 0);

    protected override SceneObject? RowAt(VirtualList list, int row) => OnGetHouseItemByIndex(list, row);

    public virtual SceneObject? OnGetHouseItemByIndex(VirtualList list, int row) => HouseElement.MakeRow(list, houseItems, row, Wire);

    /// <summary>Sets what the page's buttons on a shown card do.</summary>
    protected abstract void Wire(HouseItem house, HouseElement element);
}

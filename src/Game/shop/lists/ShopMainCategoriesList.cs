/*
 * Lays the catalogue's main categories out in rows for a virtual list, filling each row's tiles
 * through ShopCategory.SetData. The row count is set once at the start; a language change only
 * redraws the rows, which sets the names again.
 */
namespace FreshCoat.Game;

/// <summary>The shop's first page: the main categories, a row of tiles at a time.</summary>
public sealed class ShopMainCategoriesList : Component
{
    public const string ROW_TEMPLATE = "CategoryRow";

    public required VirtualList categoriesScrollView { get; init; }

    public int categoriesInRow { get; init; } = 5;

    static List<FurnitureCategoryData> mainCategories => FurnitureDataStorage.instance.mainCategories;

    protected override void OnStart()
    {
        categoriesScrollView.Initialize(RowCount(mainCategories.Count, categoriesInRow), OnGetItemByIndex);
        UntilDestroyed.OnLanguageChanged(OnLocalizeEvent);
    }

    /// <summary>
    /// Rounds up, so a part-filled row counts: 11 items at 5 a row give 15 / 5 = 3, and no items
    /// give 4 / 5 = 0. Zero per row is caught before the division.
    /// </summary>
    public static int RowCount(int items, int perRow) => perRow == 0 ? 0 : (items + perRow - 1) / perRow;

    public SceneObject? OnGetItemByIndex(VirtualList list, int row)
    {
        if (row < 0 || row * categoriesInRow >= mainCategories.Count)
            return null;

        var item = list.NewRow(ROW_TEMPLATE);
        var slots = item.Children;
        for (var k = 0; k < slots.Count; k++)
        {
            var index = row * categoriesInRow + k;
            // With 12 categories at 5 a row, row 2 starts at index 10, so slots 0 and 1 show and
            // the rest are hidden.
            var shown = index < mainCategories.Count && k < categoriesInRow;
            if (slots[k].Children.Count > 0)
                slots[k].Children[0].Active = shown;
            if (shown)
                slots[k].GetInChildren<ShopCategory>(includeInactive: true)?.SetData(mainCategories[index]);
        }
        return item;
    }

    public void OnLocalizeEvent() => Routine.Start(RedrawNextFrame(), owner: Owner);

    IEnumerator<Wait> RedrawNextFrame()
    {
        yield return Wait.Frame;
        categoriesScrollView.Redraw();
    }
}

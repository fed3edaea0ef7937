/*
 * Shows the provider's filtered products as a grid whose row width depends on the screen's shape.
 * OnStart settles the number of columns and adapts the row template, which must happen before the
 * first row is made from it. Refresh then sets the row count, and OnGetItemByIndex fills the rows
 * the virtual list asks for. ScrollToProduct uses the same binding to flash a tile: it stores the
 * product, moves the list and redraws it.
 */
namespace FreshCoat.Game;

/// <summary>The shop's product grid: rows of tiles, of which only those in sight exist.</summary>
public sealed class ShopProductsList : Component
{
    public const string ROW_TEMPLATE = "ProductRow";
    const float WIDE_SCREEN_RATIO = 2.05f;
    const int WIDE_ROW = 6;
    const float WIDE_ROW_ASPECT = 5;
    const float SCROLL_DELAY = 0.15f;

    public required VirtualList productsScrollView { get; init; }

    public Material? emulsionPaintMaterial { get; init; }

    public Material? stuccoPaintMaterial { get; init; }

    public Material? structuralPaintMaterial { get; init; }

    public Material? facadePaintMaterial { get; init; }

    /// <summary>Flashes when its tile is next drawn.</summary>
    [field: NotCopied] public FurnitureData? productToBlink { get; private set; }

    public int productsInRow { get; private set; } = 5;

    public UiRect rect => Owner.Require<UiRect>();

    static List<FurnitureData> products => FurnitureDataProvider.instance.furniture;

    SceneObject rowTemplate => productsScrollView.Content.Owner.Find(ROW_TEMPLATE)!;

    protected override void OnStart()
    {
        if (GameManager.settings is not { } settings)
            return;

        UntilDestroyed.OnLanguageChanged(Refresh);
        // The cast keeps the fraction that integer division would drop: 2400 by 1080 is about 2.22
        // and gets six columns, while 1920 by 1080 is about 1.78 and keeps five.
        if ((float)settings.baseScreenWidth / settings.baseScreenHeight >= WIDE_SCREEN_RATIO)
        {
            productsInRow = WIDE_ROW;
            rowTemplate.Get<AspectFitter>()?.Ratio = WIDE_ROW_ASPECT;
        }
        else if (rowTemplate.Children.Count > WIDE_ROW - 1)
        {
            // Binding stops at productsInRow, so a sixth slot left active would appear without
            // ever being filled.
            rowTemplate.Children[WIDE_ROW - 1].Active = false;
        }
    }

    public static int RowCount(int productCount, int perRow) => perRow == 0 ? 0 : (productCount + perRow - 1) / perRow;

    public void Refresh() => Routine.Start(RefreshNextFrame(), owner: Owner);

    IEnumerator<Wait> RefreshNextFrame()
    {
        yield return Wait.Frame;
        // Counted after the wait, so a filter applied in the same frame as the call to Refresh is
        // included.
        var rows = RowCount(products.Count, productsInRow);
        if (!productsScrollView.IsInitialized)
            productsScrollView.Initialize(rows, OnGetItemByIndex);
        else
            productsScrollView.SetCount(rows);
    }

    public SceneObject? OnGetItemByIndex(VirtualList list, int row)
    {
        if (row < 0 || row * productsInRow >= products.Count)
            return null;

        var item = list.NewRow(ROW_TEMPLATE);
        var slots = item.Children;
        // The smaller bound guards both ways: a template with too few slots is not overrun, and
        // slots beyond the columns are left alone.
        for (var k = 0; k < Math.Min(slots.Count, productsInRow); k++)
        {
            var index = row * productsInRow + k;
            var tile = slots[k].GetInChildren<ShopProduct>(includeInactive: true);
            if (slots[k].Children.Count > 0)
                slots[k].Children[0].Active = index < products.Count;
            if (index >= products.Count || tile is null)
                continue;

            tile.SetData(products[index]);
            // Compares main variants, so a request for one colour of a product also finds the tile
            // that currently shows another.
            if (productToBlink is { } wanted && FurnitureDataStorage.instance.IsMainVariantEqual(tile.selectedVariantData?.prefabName, wanted.prefabName))
            {
                tile.Blink();
                // Cleared at once, so that later redraws of the row do not flash it again.
                productToBlink = null;
            }
        }
        return item;
    }

    public void ScrollToProduct(FurnitureData product, int productIndex) => Routine.Start(ScrollTo(product, productIndex), owner: Owner);

    IEnumerator<Wait> ScrollTo(FurnitureData product, int productIndex)
    {
        yield return Wait.Seconds(SCROLL_DELAY);
        productToBlink = product;
        // The product stays stored here, so its tile flashes when the list is first filled and
        // draws it.
        if (!productsScrollView.IsInitialized)
            yield break;

        // Integer division turns the product's place into its row: index 13 at 5 a row is row 2.
        productsScrollView.MoveTo(productIndex / productsInRow);
        // A row that was in sight already is bound again, so that its tile flashes too.
        productsScrollView.Redraw();
    }
}

/*
 * Draws the provider's current categories as buttons in a virtual list, marking the one the shop
 * has selected. Refresh starts a routine that sets the row count a frame later, and the list then
 * calls OnGetItemByIndex to fill a row. Whoever changes the provider's categories must call
 * Refresh, since only a language change is listened for here.
 */
namespace FreshCoat.Game;

/// <summary>The bar of categories on the shop's second page, as the catalogue provider offers them.</summary>
public sealed class ShopCategoriesList : Component
{
    public const string ITEM_TEMPLATE = "CategoryParent";

    public required VirtualList categoriesScrollView { get; init; }

    /// <summary>The selected category's button and its words; the others'.</summary>
    public required (Color surface, Color words) activeCategoryLook { get; init; }

    public required (Color surface, Color words) inactiveCategoryLook { get; init; }

    public UiRect rect => Owner.Require<UiRect>();

    static List<FurnitureCategoryData> categories => FurnitureDataProvider.instance.categories;

    protected override void OnStart() => UntilDestroyed.OnLanguageChanged(Refresh);

    public void Refresh() => Routine.Start(RefreshNextFrame(), owner: Owner);

    IEnumerator<Wait> RefreshNextFrame()
    {
        // The count and names are read a frame later, so it does not matter whether this handler
        // or the provider's LocalizeCategories hears the language change first.
        yield return Wait.Frame;
        if (!categoriesScrollView.IsInitialized)
            categoriesScrollView.Initialize(categories.Count, OnGetItemByIndex);
        else
            categoriesScrollView.SetCount(categories.Count);
    }

    public SceneObject? OnGetItemByIndex(VirtualList list, int index)
    {
        if (index < 0 || index >= categories.Count)
            return null;

        var category = categories[index];
        var item = list.NewRow(ITEM_TEMPLATE);
        var button = item.GetInChildren<MobileButton>(includeInactive: true)!;
        // With no shop screen or no selected category the comparison gives null, not true, and the
        // button takes the inactive look.
        var isSelected = ShopScreen.instance?.selectedCategoryData?.Equals(category) == true;
        var look = isSelected ? activeCategoryLook : inactiveCategoryLook;
        button.Background?.Color = look.surface;
        button.buttonText?.Color = look.words;
        button.buttonText?.Text = category.categoryNameLocalized;
        // The handler holds the category itself, not its index, so refilling the provider's list
        // cannot make this button select another one.
        button.onClick = () => ShopScreen.instance?.SelectCategory(category);
        item.Active = true;
        return item;
    }
}

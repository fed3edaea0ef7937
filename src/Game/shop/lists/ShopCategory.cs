namespace FreshCoat.Game;

/// <summary>A category's tile: on the shop's first page, and at the head of its second.</summary>
public sealed class ShopCategory : TapTile
{
    /// <summary>The list the tile lies in, stopped when the tile is tapped.</summary>
    public ScrollView? scrollViewRect { get; init; }

    public required TextLabel nameText { get; init; }

    public required Image backgroundImage { get; init; }

    public required Image nameBackgroundImage { get; init; }

    public required Image thumbnailImage { get; init; }

    [field: NotCopied] public FurnitureCategoryData? categoryData { get; private set; }

    public UiRect rect => Owner.Require<UiRect>();

    public void SetData(FurnitureCategoryData data)
    {
        if (GameManager.playerData is null)
            return;

        // The name is set again for the same category, as the language may have changed since the tile was filled.
        nameText.Text = data.categoryNameLocalized;
        if (ReferenceEquals(data, categoryData))
            return;

        categoryData = data;
        thumbnailImage.Sprite = data.thumbnailImage;
        thumbnailImage.Color = data.nameBackgroundColor with { A = 1 };
        backgroundImage.Color = data.backgroundColor;
        nameBackgroundImage.Color = data.nameBackgroundColor;
    }

    protected override void OnTap()
    {
        scrollViewRect?.Velocity = Vector2.Zero;
        OpenCategory();
    }

    public void OpenCategory()
    {
        if (ShopScreen.instance is not { } shop || categoryData is null)
            return;

        shop.SetFilter(ShopFilter.Create(categoryData));
        shop.Open(skipCategoriesAndProductsAnimation: false, openForReplace: false);
    }
}

namespace FreshCoat.Game;

// TODO: what the shop is narrowed down to.
public sealed class ShopFilter
{
    public static ShopFilter Create(FurnitureCategoryData? categoryData) => new();
}

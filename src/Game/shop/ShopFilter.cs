namespace FreshCoat.Game;

// TODO: what the shop is narrowed down to.
public sealed class ShopFilter
{
    public static ShopFilter Create(FurnitureCategoryData? categoryData) => new();

    // TODO: whether the filter was made from what the player aims at.
    public bool fromRaycastTarget { get; init; }

    // TODO: the products that fit what the player aims at or does; none outside a house.
    public static ShopFilter? CreateFromRaycastTarget() => null;

    // TODO: whether the product to scroll to is still the one that the current task names.
    public bool IsValid() => true;
}

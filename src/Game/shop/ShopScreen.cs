namespace FreshCoat.Game;

// TODO: the shop.
public sealed class ShopScreen : Component
{
    public static ShopScreen? instance => null;

    public void SetFilter(ShopFilter filter) { }

    public void Open(bool skipCategoriesAndProductsAnimation, bool openForReplace) { }

    public void Close() { }

    // TODO: the filter that the shop shows, once it shows one.
    public ShopFilter? currentFilter => null;
}

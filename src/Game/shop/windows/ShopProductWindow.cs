namespace FreshCoat.Game;

// TODO: the product and its variants.
public sealed class ShopProductWindow : MobileWindow;

namespace FreshCoat.Game;

// TODO: the product and its variants.
public sealed partial class ShopProductWindow : MobileWindow;

namespace FreshCoat.Game;

// TODO: the packs of money.
public sealed class ShopMoneyWindow : MobileWindow;

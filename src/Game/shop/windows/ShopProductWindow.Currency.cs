namespace FreshCoat.Game;

public sealed partial class ShopProductWindow
{
    /// <summary>What a price in the window is paid with.</summary>
    public enum PriceCurrency { Money, Brickcoins }
}

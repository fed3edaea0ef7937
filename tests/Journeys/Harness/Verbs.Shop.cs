namespace FreshCoat.Journeys;

// Buying as a player does: from the shop that a context button or the shop button opens, by the product's tile.
public static partial class Verbs
{
    static ShopScreen Shop => ShopScreen.instance!;

    static ShopProductWindow ProductWindow => WindowManager.instance!.productWindow;

    /// <summary>The shown tile of a product, once the shop has laid it out.</summary>
    public static ShopProduct TileOf(string product)
    {
        WaitUntil(() => ShownTileOf(product) is not null, what: $"the shop's tile of {product}");
        Linger(0.6f);
        return ShownTileOf(product)!;
    }

    static ShopProduct? ShownTileOf(string product) =>
        Stage.FindAll<ShopProduct>().FirstOrDefault(tile => tile.Owner.IsActiveInScene && tile.furnitureData?.prefabName == product);

    /// <summary>Opens a product's window from its tile and buys it, unlocking it first where it is locked, up to the shop closing or a question.</summary>
    public static void Buy(string product)
    {
        Click(TileOf(product).Owner);
        WaitUntil(() => ProductWindow.isVisible);
        Linger(0.6f);
        var question = WindowManager.instance!.confirmationWindow;
        if (ProductWindow.lockedInShop)
        {
            // A locked product's first tap spends Brickcoins on unlocking it, and the window stays for a second tap that buys it.
            Click(ProductWindow.buyButton.Owner);
            WaitUntil(() => !ProductWindow.lockedInShop || question.isVisible, 5, $"{product} unlocked");
            Linger(0.6f);
            if (question.isVisible)
                return;
        }
        Click(ProductWindow.buyButton.Owner);
        WaitUntil(() => !Shop.isOpen || question.isVisible, 5, $"{product} bought");
        Linger(0.6f);
    }

    /// <summary>Opens the shop with a context button of the house screen.</summary>
    public static void OpenShopWith(Component button)
    {
        Click(button.Owner);
        WaitUntil(() => Shop.isOpen, what: "the shop open");
    }

    /// <summary>Opens the shop with its own button and, where the product does not show, searches for it by its name.</summary>
    public static void OpenShopFor(string product)
    {
        Click("ShopButton");
        WaitUntil(() => Shop.isOpen, what: "the shop open");
        Linger(0.6f);
        if (ShownTileOf(product) is not null)
            return;
        Click(Shop.searchField.Owner);
        Type(LocalizationUtils.GetProductName(product).Replace("<br>", " ", StringComparison.Ordinal));
        Linger(0.6f);
    }

    /// <summary>Says yes to the question that a purchase asks, if it asks one.</summary>
    public static void ConfirmIfAsked()
    {
        var question = WindowManager.instance!.confirmationWindow;
        if (!question.isVisible)
            return;
        Click(question.okButton.Owner);
        WaitUntil(() => !question.isVisible, 5, "the question answered");
        Linger(0.6f);
    }
}

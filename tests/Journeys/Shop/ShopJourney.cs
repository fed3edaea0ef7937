/*
 * Plays the office shop through the real screens and checks the results in the game's own state:
 * the shop's filter, the provider's lists and the profile's coins and money. Each sitting enters
 * the house itself and reads its starting sums there, so the amounts are checked as differences.
 * The two buying sittings share FindInTheShop, which places the player, opens the shop and waits
 * out the search; they then go on from the returned tile to the product window and the player's
 * hands.
 */
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>
/// The shop in the office: its categories, a search that waits for the player to stop typing, unlocking a locked armchair and buying it,
/// browsing the colours of a carried chair and putting it back unpaid, and the exchange of Brickcoins for money.
/// </summary>
public sealed class ShopJourney : Journey
{
    const string Armchair = "armchair_tub";
    const string Chair = "chair_spindle";

    public override bool IsShowcase => true;

    public override Action[] Sittings => [SearchForASofa, CloseWhileASearchWaits, ExchangeBrickcoins, UnlockAndBuyTheArmchair, BrowseTheChairsColours];

    static ShopScreen Shop => ShopScreen.instance!;

    static FurnitureDataProvider Provider => FurnitureDataProvider.instance;

    static PlayerProfile Profile => GameManager.playerData.profile;

    static ShopProductWindow ProductWindow => WindowManager.instance!.productWindow;

    /// <summary>
    /// Returns as soon as the phrase is typed, with the search itself still waiting. Callers must
    /// wait for the result, or, as CloseWhileASearchWaits does, use that gap.
    /// </summary>
    static void Search(string phrase)
    {
        Click(Shop.searchField.Owner);
        Type(phrase);
    }

    // Clear of the sideboard, the table and the swing of the door to the hall.
    static void LookAtTheFreeFloor() => StandAndLookAt(new(2.7f, 0, 0.6f), new(1.1f, 0, 0.8f));

    /// <summary>From the free floor, opens the shop, searches it and gives the tile of the product that the search finds.</summary>
    static ShopProduct FindInTheShop(string words, string product)
    {
        // The player stands here before the shop opens because nothing moves him later:
        // UnlockAndBuyTheArmchair sets the chair down wherever this view points.
        LookAtTheFreeFloor();
        OpenShop();
        Search(words);
        WaitUntil(() => Provider.furniture.Any(found => found.prefabName == product));
        // The wait above reads the provider's list, while TileOf needs a tile on the stage, so the
        // tiles get a moment to appear.
        Linger(0.6f);
        return TileOf(product);
    }

    /// <summary>
    /// Skips inactive tiles and those without data, and throws if no tile shows the product, so
    /// call it only once the search has come through.
    /// </summary>
    static ShopProduct TileOf(string product) =>
        Stage.FindAll<ShopProduct>().First(tile => tile.Owner.IsActiveInScene && tile.furnitureData?.prefabName == product);

    static void SearchForASofa()
    {
        EnterHouse();
        OpenShop();

        // The crack in the store room waits for plaster, so the shop opens on the plaster, and its back button leads to the rest.
        if (Shop.currentFilter?.scrollToFurniture is { } pointedAt)
        {
            ExpectEqual("coat_bucket", pointedAt.prefabName);
            // A filter that points at a product lists products only, hence no categories.
            Expect(Provider.categories.Count == 0 && Provider.furniture.Contains(pointedAt));
            Shot("task-product");
            Click("Back");
            Linger(0.6f);
        }
        // Both starts meet here on the main categories, whether or not the shop opened on a
        // product.
        ExpectText("Furniture");
        ExpectText("Unlocked items");
        ExpectNothingCutOff();
        Shot("main-categories");

        Click("Furniture");
        WaitUntil(() => Shop.categoriesAndProducts.Active && Provider.furniture.Count > 0);
        Linger(0.6f);
        ExpectText("Sofas");
        ExpectNothingCutOff();
        Shot("sofas");

        Search("sofa");
        Linger(0.2f);
        // Brackets the pause in typing: 0.2 seconds after the last key the phrase must not be
        // applied yet, and at 0.4 seconds it must be.
        Expect(Shop.currentFilter?.searchPhrase != "sofa");
        Linger(0.2f);
        ExpectEqual("sofa", Shop.currentFilter?.searchPhrase);
        Expect(Provider.categories.Count == 0);
        Expect(Provider.furniture.Count > 0 && Provider.furniture.All(product => product.HasTag(FurnitureTag.FurnitureSofa)));
        Linger(0.6f);
        Shot("search-sofa");

        Click("CancelSearch");
        Linger(0.6f);
        // Cancelling leads to the filter without a category, not back to the sofas, so a single
        // Back then reaches the main categories.
        Expect(Shop.currentFilter!.Equals(ShopFilter.Create(categoryData: null)));
        Shot("search-cancelled");
        Click("Back");
        Linger(0.6f);
        Expect(Shop.mainCategories.Active && !Shop.categoriesAndProducts.Active);

        // The back key steps back through the categories, then leaves the shop without asking to leave the game.
        Click("Lighting");
        WaitUntil(() => Shop.categoriesAndProducts.Active);
        Linger(1);
        ExpectNothingCutOff();
        Shot("lighting");
        Press(Key.Escape);
        WaitUntil(() => Shop.mainCategories.Active);
        Click("Finishes");
        WaitUntil(() => Shop.categoriesAndProducts.Active);
        Linger(1);
        Shot("finishes");
        Press(Key.Escape);
        WaitUntil(() => Shop.mainCategories.Active);
        Press(Key.Escape);
        WaitUntil(() => !Shop.isOpen);
        // A question raised by the last key press would need a moment to show, so the check for
        // its absence waits.
        Linger(0.5f);
        ExpectNoText("Are you sure you want to leave the game?");
    }

    // A search still waiting for the pause in typing must not bring the shop back once it is closed.
    static void CloseWhileASearchWaits()
    {
        EnterHouse();
        OpenShop();
        Search("lamp");
        Click("Close");
        // One second is well past the 0.4 within which SearchForASofa expects a search to run, so
        // one that outlived the closing would have shown itself by now.
        Linger(1);
        Expect(!Shop.isOpen);
        Expect(HouseScreen.instance!.mainCanvas.Enabled);
    }

    /// <summary>
    /// The same button is clicked twice: first it unlocks for coins and leaves the window open,
    /// then it buys, closes the shop and puts the armchair in the player's hands. Money is taken
    /// only when the armchair is set down.
    /// </summary>
    static void UnlockAndBuyTheArmchair()
    {
        EnterHouse();
        var (coins, money, unlocked) = (Profile.coins, Profile.money, Profile.unlockedProducts.Count);
        var tile = FindInTheShop("tub", Armchair);
        Expect(tile.lockedInStore);
        Shot("locked-armchair");

        Click(tile.Owner);
        WaitUntil(() => ProductWindow.isVisible);
        Linger(1.5f);
        // A locked product stands still in the window; the speed above zero after the unlocking is
        // the other half of this check.
        ExpectEqual(0f, ProductWindow.furnitureRotationSpeed);
        Expect(ProductWindow.buyButton.buttonText!.Text.Contains("coins", StringComparison.Ordinal));
        ExpectText("5");
        Shot("armchair-locked-window");

        Click(ProductWindow.buyButton.Owner);
        Linger(1.5f);
        ExpectEqual(coins - ShopProduct.UNLOCK_PRICE, Profile.coins);
        ExpectEqual(unlocked + 1, Profile.unlockedProducts.Count);
        Expect(ProductWindow.isVisible && ProductWindow.furnitureRotationSpeed > 0);
        ExpectText("400");
        // The slash keeps the count apart from the total after it: with 2 unlocked before, the
        // text must contain "3/".
        Expect(Shop.unlockedProductsText.Text.Contains($"{unlocked + 1}/", StringComparison.Ordinal));
        Shot("armchair-unlocked");

        Click(ProductWindow.buyButton.Owner);
        WaitUntil(() => !Shop.isOpen && PlayerHead.instance!.GetTool<ToolHands>()!.GetObjectSnapper().IsSnapping(), 5);
        // Carrying costs nothing yet.
        ExpectEqual(money, Profile.money);
        Linger(1);
        Shot("armchair-carried");
        ExpectText("Click to place item");
        Press(Key.Space);
        // Any drop in money ends this wait; the next check then holds the drop to exactly the 400
        // shown in the window.
        WaitUntil(() => Profile.money < money, 5);
        ExpectEqual(money - 400, Profile.money);
        ExpectText("-400");
        Shot("armchair-placed");
    }

    static void BrowseTheChairsColours()
    {
        EnterHouse();
        var money = Profile.money;
        var tile = FindInTheShop("spindle", Chair);
        // Three colours are the main product and its variants 0 and 1.
        ExpectEqual("3", tile.numberOfVariantsText!.Text);
        Click(tile.Owner);
        WaitUntil(() => ProductWindow.isVisible);
        Linger(1);
        Shot("chair-window");

        // The window's arrows browse the colours too, and come round to the main product.
        var main = FurnitureDataStorage.instance.GetFurnitureData(Chair)!;
        // The colours form a ring: main, 0, 1 and main again. One step forward gives 0, two steps
        // back pass main and reach 1, and one more forward returns to main.
        Click(ProductWindow.nextButton.Owner);
        Linger(0.6f);
        ExpectEqual(0, main.selectedVariantIndex);
        Shot("chair-next-colour");
        Click(ProductWindow.previousButton.Owner);
        Click(ProductWindow.previousButton.Owner);
        Linger(0.3f);
        ExpectEqual(1, main.selectedVariantIndex);
        Click(ProductWindow.nextButton.Owner);
        Linger(0.3f);
        ExpectEqual(FurnitureData.MAIN_VARIANT, main.selectedVariantIndex);
        // The window is left on the main product, so the chair is carried in that colour and the
        // key presses below start from there.
        Click(ProductWindow.buyButton.Owner);
        var hands = PlayerHead.instance!.GetTool<ToolHands>()!;
        WaitUntil(() => hands.GetObjectSnapper().IsSnapping(), 5);

        Linger(1);
        Shot("chair-carried");
        // Each press of the period key moves one step round the same ring, so three presses end
        // where they began. Waiting for each index keeps a press from being sent before the last
        // one has taken effect.
        foreach (var expected in (int[])[0, 1, FurnitureData.MAIN_VARIANT])
        {
            Press(Key.Period);
            WaitUntil(() => main.selectedVariantIndex == expected, 3);
            Linger(0.5f);
        }
        ExpectEqual(FurnitureData.MAIN_VARIANT, main.selectedVariantIndex);
        // After the whole round the hands must still hold the chair, not merely have the right
        // index selected.
        Expect(hands.GetObjectSnapper().snappedObject?.Owner.Name.StartsWith(Chair, StringComparison.Ordinal) == true);
        Press(Key.X);
        WaitUntil(() => !hands.GetObjectSnapper().IsSnapping(), 5);
        Linger(1);
        // The chair was never set down, so putting it back leaves the money as it was.
        ExpectEqual(money, Profile.money);
    }

    static void ExchangeBrickcoins()
    {
        EnterHouse();
        // Fixes the coins before the starting sums are read on the next line; in the other order,
        // the final check would compare with an outdated count.
        Profile.coins = 50;
        var (coins, money) = (Profile.coins, Profile.money);
        HouseScreen.instance!.OpenMoneyWindow();
        WaitUntil(() => WindowManager.instance!.moneyWindow.isVisible);
        Linger(0.8f);
        Shot("money-window");
        Click("Exchange any amount");
        var exchange = WindowManager.instance!.exchangeWindow;
        WaitUntil(() => exchange.isVisible);
        Linger(0.8f);
        // The window opens on 20 coins for 10,000, which is 500 for each coin.
        ExpectEqual("20", exchange.brickcoinsText.Text);
        ExpectEqual("10,000", exchange.moneyText.Text);
        Shot("exchange");

        // Accepting only raises the question; the exchange happens on OK.
        Click(exchange.acceptButton.Owner);
        ExpectText("Would you like to exchange");
        Linger(0.5f);
        Shot("exchange-question");
        Click("OK");
        ExpectText("+10,000");
        ExpectText("-20");
        Linger(0.5f);
        Expect(!exchange.isVisible && !WindowManager.instance.moneyWindow.isVisible);
        // From 50 coins 30 must remain, with 10,000 more in money.
        ExpectEqual((coins - 20, money + 10_000), (Profile.coins, Profile.money));
        Shot("exchanged");
    }
}

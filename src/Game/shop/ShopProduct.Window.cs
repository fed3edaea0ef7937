using static FreshCoat.Game.ShopProductWindow;

namespace FreshCoat.Game;

// The product window that a tile fills, its variants, and unlocking for Brickcoins.
public sealed partial class ShopProduct
{
    const string SHORT_CURTAINS = "_short";
    const string COINS_SOUND = "brickcoin";
    const string NOT_ENOUGH_COINS = "Not enough Brickcoins. Do you want to get some?";
    const string MISSING_PRODUCT = "Custom: Furniture data is missing!";

    static ShopProductWindow? productWindow => WindowManager.instance?.productWindow;

    public void OpenProductWindow()
    {
        if (PlayerHead.instance is not { } head || furnitureData is not { } main || productWindow is not { } window)
            return;

        if (ShopScreen.instance?.currentFilter?.scrollToFurniture is { } pointedAt)
        {
            var index = main.variants.IndexOf(pointedAt.prefabName);
            if (index >= 0)
                main.selectedVariantIndex = index;
            UpdateSelectedVariant();
        }

        var hasVariants = main.variants.Count > 0;
        window.previousButton.Owner.Active = window.nextButton.Owner.Active = hasVariants;
        window.Category(categoryNameText?.Text ?? "").Name(nameText?.Text ?? "").Description(description);
        ShowPriceAndModel(window);
        window.OnPrevious(() => StepVariant(-1)).OnNext(() => StepVariant(+1)).OnConfirm(() => Buy(true));
        OfferGroupReplacement(window);
        window.Show();

        if (hasVariants && CurtainLengthDiffers(head))
        {
            main.selectedVariantIndex++;
            UpdateProductWindowWithVariantData();
        }
    }

    /// <summary>Keeps the variant index in range, wrapping through the main product (-1), and shows that variant.</summary>
    public void UpdateProductWindowWithVariantData()
    {
        if (furnitureData is not { } main || productWindow is not { } window)
            return;

        main.selectedVariantIndex = WrapVariantIndex(main.selectedVariantIndex, main.variants.Count);
        UpdateSelectedVariant();
        window.Name(nameText?.Text ?? "").Description(description);
        ShowPriceAndModel(window);
    }

    public static int WrapVariantIndex(int index, int variantCount) =>
        index < FurnitureData.MAIN_VARIANT ? variantCount - 1 : index > variantCount - 1 ? FurnitureData.MAIN_VARIANT : index;

    /// <summary>Unlocks the bound product for <see cref="UNLOCK_PRICE"/> Brickcoins; false, and nothing spent, when the profile lacks them.</summary>
    public bool UnlockProduct()
    {
        if (!lockedInStore)
            return false;
        if (furnitureData is not { } product)
        {
            Logger.Log(MISSING_PRODUCT, Logger.MessageType.Error);
            return false;
        }
        // Another tile of the product may have unlocked it since this one was bound: that costs nothing more.
        var owned = profile?.HasProduct(product.prefabName) == true;
        if (!owned && !SpendOnUnlock(product.prefabName))
            return false;

        lockedInStore = false;
        lockContainer?.Active = false;
        buyButton?.Owner.Active = true;
        if (lockedBackgroundImage is { } dimming)
        {
            Tween.Alpha(dimming.Rect, 0, UNLOCK_FADE_SECONDS).SetOnComplete(() =>
            {
                if (!dimming.Exists())
                    return;
                dimming.Owner.Active = false;
                dimming.Alpha = LOCKED_BACKGROUND_ALPHA;
            });
        }

        productWindow?.Unlock();
        if (!owned)
            LogUnlock(product.prefabName);
        return true;
    }

    /// <summary>Unlocks a product that no tile shows. A product that needs no unlocking, or that the profile has, costs nothing.</summary>
    public static bool UnlockProductByFurnitureData(FurnitureData? product)
    {
        if (product is null)
        {
            Logger.Log(MISSING_PRODUCT, Logger.MessageType.Error);
            return false;
        }
        if (!product.lockedInStore || profile is not { } player || player.HasProduct(product.mainVariantName))
            return false;
        if (!SpendOnUnlock(product.mainVariantName))
            return false;

        productWindow?.Unlock();
        LogUnlock(product.mainVariantName);
        return true;
    }

    /// <summary>The Brickcoins that unlocking all of these takes: those that the profile has cost nothing, and each kind counts once.</summary>
    public static int UnlockPriceOf(IEnumerable<FurnitureData> products) =>
        UNLOCK_PRICE * products.Where(product => product.lockedInStore && profile?.HasProduct(product.mainVariantName) == false)
            .Select(product => product.mainVariantName).Distinct().Count();

    /// <summary>
    /// Unlocks every product of a group, or none when the profile cannot pay for them all. Brickcoins never go below nothing, so
    /// each unlock after the money has run out would otherwise be free.
    /// </summary>
    public static bool UnlockAll(IReadOnlyList<FurnitureData> products)
    {
        if (profile is not { } player)
            return false;
        if (player.coins < UnlockPriceOf(products))
        {
            ShowNotEnoughCoins();
            return false;
        }

        foreach (var product in products)
            UnlockProductByFurnitureData(product);
        return true;
    }

    /// <summary>The one answer to a player who lacks the Brickcoins for something, wherever it is.</summary>
    public static void ShowNotEnoughCoins() =>
        WindowManager.instance?.confirmationWindow.Message(LocalizationUtils.GetTranslation(NOT_ENOUGH_COINS)).Show();

    void StepVariant(int step)
    {
        if (furnitureData is not { } main)
            return;

        main.selectedVariantIndex += step;
        UpdateProductWindowWithVariantData();
    }

    // Every variant is shown at the main product's price, which is also what the tile checks.
    void ShowPriceAndModel(ShopProductWindow window)
    {
        if (lockedInStore)
            window.Price(UNLOCK_PRICE, PriceCurrency.Brickcoins);
        else
            window.Price(priceWithModifiers, PriceCurrency.Money);
        window.FurniturePrefab(prefab, selectedVariantData?.pose, lockedInStore);
    }

    void OfferGroupReplacement(ShopProductWindow window)
    {
        // Only runs are priced as a group: for anything else the group's price would be nothing, which passes any money check.
        if (GroupTarget() is { Length: > 1 } group && CanMultireplace())
            ShowGroupPrice(window, group);
        else
            window.HideMultireplaceOptions();
    }

    void ShowGroupPrice(ShopProductWindow window, SceneObject[] group)
    {
        var groupPrice = calculateMultireplacementPrice(group, out var currency);
        window.SetMultireplaceOptions(groupPrice, currency, group.Length);
    }

    /// <summary>What the hands aim at as one group, when the shop was opened to replace it.</summary>
    static SceneObject[] GroupTarget() =>
        ShopScreen.instance?.openedForReplace == true ? PlayerHead.instance?.GetTool<ToolHands>()?.GetGroupTarget() ?? [] : [];

    // Opened while aiming at curtains of the other length, the window moves on to the variant that fits, once.
    bool CurtainLengthDiffers(PlayerHead head)
    {
        if (head.selectedToolId != Tool.HANDS || head.GetTool<ToolHands>()?.raycastTarget is not { } aimed || selectedVariantData is not { } shown)
            return false;

        var curtains = aimed.Parent is { Tag: ObjectTags.CURTAINS } parent ? parent : aimed;
        if (curtains.Tag != ObjectTags.CURTAINS)
            return false;
        return curtains.Name.Contains(SHORT_CURTAINS, StringComparison.Ordinal) != shown.prefabName.Contains(SHORT_CURTAINS, StringComparison.Ordinal);
    }

    static bool SpendOnUnlock(string productName)
    {
        if (profile is not { } player)
            return false;
        if (player.coins < UNLOCK_PRICE)
        {
            ShowNotEnoughCoins();
            return false;
        }

        GameManager.instance?.sfxPlayer.Play(COINS_SOUND, loop: false);
        player.AddCoins(-UNLOCK_PRICE, addToAchievements: true, productName);
        player.UnlockProduct(productName);
        GameManager.achievementHandler.MakeProgress(AchievementType.UnlockItems, 1);
        SaveGameOperation.QueueForced();
        return true;
    }

    static void LogUnlock(string productName) =>
        Analytics.LogEvent(Analytics.EventUnlockProduct, new Analytics.EventParameter(Analytics.ParameterProductId, productName));
}

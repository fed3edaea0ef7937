/*
 * Estimates an order by walking its tasks and looking each product up in the furniture catalogue.
 * CalculateRequiredMoney nets purchases against resale in one signed sum and rounds it only at the
 * end, while one CalculateRequiredCoins prices an order's locked products and the other a list of
 * products gathered beforehand. Product does the lookups for the tasks and logs missing listings,
 * and ContainsPrefabOrItsVariant keeps variants of a product from being charged twice where it is
 * asked. The class keeps no state, but it reads the running game through GameManager and can write
 * to the log.
 */
namespace FreshCoat.Game;

/// <summary>
/// What an order will cost the player: money for the products its tasks call for, and Brickcoins to unlock those still locked. In
/// a content tool, without a running game, no price modifier and no profile is asked.
/// </summary>
public static class OrderRequirementsCalculator
{
    const string PLASTER_BUCKET = "coat_bucket";
    const float RESALE_SHARE = 0.5f;
    const float MONEY_STEP = 500;
    const int WALLS_PER_PAINT_BUCKET = 20;
    const float TILE_BOXES_PER_FIELD = 3;
    const float PLASTER_BUCKETS_PER_CRACK = 0.2f;

    /// <summary>What the shop asks to unlock a locked product.</summary>
    const int UNLOCK_PRICE = 5;

    /// <summary>
    /// Asked anew at each use, so the same calls work before and after the game starts.
    /// </summary>
    static bool isGameRunning => GameManager.instance is not null;

    static FurnitureDataStorage catalogue => FurnitureDataStorage.instance;

    /// <summary>Rounded to a multiple of 500, and at least 500 when anything is to be bought.</summary>
    public static float CalculateRequiredMoney(OrderData orderData)
    {
        // Modifier needs the tool handler while the game runs, so without one the estimate stops
        // here at 0.
        if (orderData.tasks is null || (isGameRunning && GameManager.toolHandler is null))
            return 0;
        // Without the plaster product the whole estimate is 0, whatever the tasks are.
        if (catalogue.GetFurnitureData(PLASTER_BUCKET) is not { } plaster)
            return 0;

        var sum = 0f;
        foreach (var task in orderData.tasks)
        {
            switch (task)
            {
                // What is removed is credited even when nothing is added, so a task can lower the
                // sum that other tasks have built up.
                case FurnishTaskData { action: FurnishTaskData.Action.Replace or FurnishTaskData.Action.Add or FurnishTaskData.Action.Mount } furnish:
                    sum -= Resale(furnish.furnitureToRemove);
                    foreach (var entry in furnish.furnitureToAdd)
                    {
                        if (Product(entry.prefabName, orderData, storeMessage: true) is { } product)
                            sum += product.price * Modifier(product);
                    }
                    break;
                case FurnishTaskData { action: FurnishTaskData.Action.Remove } sale:
                    sum -= Resale(sale.furnitureToRemove);
                    break;
                // An empty name or an unknown product matches no case, and the task then costs
                // nothing.
                case CoverWallsTaskData { prefabName.Length: > 0 } cover when Product(cover.prefabName, orderData, storeMessage: true) is { } covering:
                    var price = covering.price * Modifier(covering);
                    // Tiles go by area without rounding: a field of 4 takes 12 boxes. Paint goes
                    // by wall count, with at least one bucket: 30 walls give 1.5, rounded to 2,
                    // but 50 give 2.5, also rounded to 2.
                    sum += cover.action == CoverWallsTaskData.Action.Tile
                        ? price * TILE_BOXES_PER_FIELD * cover.totalField
                        : price * MathF.Max(1, Round(cover.walls.Count / (float)WALLS_PER_PAINT_BUCKET));
                    break;
                case PlasterWallsTaskData cracks:
                    // Part of a bucket counts as a whole one: 6 cracks need 1.2, so 2 are paid
                    // for. No price modifier applies to plaster.
                    sum += plaster.price * MathF.Ceiling(cracks.cracksCount * PLASTER_BUCKETS_PER_CRACK);
                    break;
            }
        }
        // A sum of 100 gives 500 through the minimum, 1250 is 2.5 steps and gives 1000, and 1750
        // is 3.5 steps and gives 2000. When resale covers the purchases, the result is 0, not a
        // negative amount.
        return sum <= 0 ? 0 : MathF.Max(MONEY_STEP, Round(sum / MONEY_STEP) * MONEY_STEP);
    }

    /// <summary>5 for each locked product line that the tasks call for and the profile has not unlocked.</summary>
    public static int CalculateRequiredCoins(OrderData orderData, out List<string> usedPrefabs)
    {
        usedPrefabs = [];
        if (orderData.tasks is null || (isGameRunning && GameManager.toolHandler is null))
            return 0;

        var coins = 0;
        foreach (var task in orderData.tasks)
        {
            switch (task)
            {
                case FurnishTaskData { action: FurnishTaskData.Action.Replace or FurnishTaskData.Action.Add or FurnishTaskData.Action.Mount } furnish:
                    foreach (var entry in furnish.furnitureToAdd)
                    {
                        // The lock is read from the main variant, so a variant counts as locked
                        // when its main product is, whatever its own flag says.
                        if (Product(entry.prefabName, orderData, storeMessage: false) is not { } product
                            || catalogue.GetFurnitureData(product.mainVariantName) is not { lockedInStore: true }
                            || ContainsPrefabOrItsVariant(entry.prefabName, usedPrefabs))
                            continue;
                        coins += isGameRunning && Owns(entry.prefabName) ? 0 : UNLOCK_PRICE;
                        // An owned product is listed too, though it adds 0, so its other variants
                        // are skipped from here on.
                        usedPrefabs.Add(entry.prefabName);
                    }
                    break;
                case CoverWallsTaskData { prefabName.Length: > 0 } cover when Product(cover.prefabName, orderData, storeMessage: false) is { } covering:
                    if (isGameRunning)
                        coins += covering.lockedInStore && !Owns(cover.prefabName) ? UNLOCK_PRICE : 0;
                    else if (!ContainsPrefabOrItsVariant(cover.prefabName, usedPrefabs))
                    {
                        usedPrefabs.Add(cover.prefabName);
                        coins += covering.lockedInStore ? UNLOCK_PRICE : 0;
                    }
                    break;
            }
        }
        return coins;
    }

    /// <summary>The coins for products used across several orders, given those already unlocked, to which it adds.</summary>
    public static int CalculateRequiredCoins(List<string> usedPrefabs, List<string> unlockedPrefabs)
    {
        var coins = 0;
        foreach (var used in usedPrefabs)
        {
            // An exact match is skipped first, as it needs neither a charge nor a second entry.
            if (unlockedPrefabs.Contains(used))
                continue;
            if (!ContainsPrefabOrItsVariant(used, unlockedPrefabs))
            {
                // An unknown product is neither charged nor added to the unlocked list.
                if (catalogue.GetFurnitureData(used) is not { } product)
                    continue;
                coins += product.lockedInStore ? UNLOCK_PRICE : 0;
            }
            // Added even when it cost nothing. If a locked product is followed by its variant, the
            // first adds 5, the second 0, and both names end up in the list.
            unlockedPrefabs.Add(used);
        }
        return coins;
    }

    public static bool ContainsPrefabOrItsVariant(string prefabName, List<string> prefabs) =>
        prefabs.Exists(other => catalogue.IsMainVariantEqual(prefabName, other));

    /// <summary>Halves go to the even neighbour.</summary>
    static float Round(float value) => MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>
    /// Each piece is rounded by itself before summing: a price of 25 brings 12 and one of 35 brings
    /// 18. Unknown pieces bring 0.
    /// </summary>
    static float Resale(List<FurnishTaskData.FurnitureIdentifier> pieces) =>
        pieces.Sum(piece => catalogue.GetFurnitureData(piece.prefabName) is { } product ? Round(product.price * RESALE_SHARE) : 0);

    /// <summary>
    /// The handler cannot be null here, because CalculateRequiredMoney, the only caller, has
    /// returned before this without one.
    /// </summary>
    static float Modifier(FurnitureData product) => isGameRunning ? GameManager.toolHandler!.GetFurniturePriceModifier(product) : 1;

    /// <summary>
    /// Needs a loaded profile, so callers check isGameRunning first.
    /// </summary>
    static bool Owns(string prefabName) => GameManager.playerData.profile.HasProductOrItsVariant(prefabName);

    /// <summary>The product, and while the game runs a complaint about one that the shop does not have.</summary>
    static FurnitureData? Product(string prefabName, OrderData orderData, bool storeMessage)
    {
        var product = catalogue.GetFurnitureData(prefabName);
        // With storeMessage, a product that exists but is not available in the store is reported
        // as well. It is still returned, so its price counts all the same.
        if (isGameRunning && (storeMessage ? product is not { availableInStore: true } : product is null))
        {
            var listing = storeMessage ? " does not exist in store. Store listing or Order " : " does not exist in store. Order ";
            Logger.Log($"Prefab {prefabName}{listing}{orderData.fileName} needs to be fixed.", Logger.MessageType.Error);
        }
        return product;
    }
}

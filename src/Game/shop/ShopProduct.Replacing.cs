using System.Globalization;
namespace FreshCoat.Game;

// Replacing what the hands aim at by a product of the same kind, alone or with the pieces joined to it. Every flow waits a frame with
// the hands out, while the shop closes, then looks at what they aim at, asks the order, asks the player, and swaps and settles.
public sealed partial class ShopProduct
{
    const string CUSTOMER_UNHAPPY = "The_customer_wouldnt_be_happy";
    const string REPLACE_QUESTION = "Are you sure you want to replace it?";
    const string DIFFERENT_ITEM = "I need different item here";
    const string FENCE_LARGE = "fence_large_00_";
    const string FENCE_SMALL = "fence_small_00_";
    const int LARGE_FENCES_IN_A_BLOCK = 2;

    // The family's large right piece, first of FENCE_KINDS: the design is locked in the store with it.
    const int LARGE_RIGHT = 0;
    const int SMALL_FENCES_IN_A_BLOCK = 4;

    /// <summary>The player's answer to a confirmation, waiting while the window is open.</summary>
    public enum Answer { Waiting, Confirmed, Cancelled }

    /// <summary>The player's answer to a confirmation, filled in when the window closes.</summary>
    public sealed class BuyStatusHolder
    {
        public Answer buyStatus { get; private set; }

        public bool confirmed => buyStatus == Answer.Confirmed;

        /// <summary>An answer of no, given before anything was asked.</summary>
        public static BuyStatusHolder Refused() => new() { buyStatus = Answer.Cancelled };

        public void Confirm() => buyStatus = Answer.Confirmed;

        public void Cancel() => buyStatus = Answer.Cancelled;
    }

    static readonly FurnitureTag[] FENCE_KINDS =
        [FurnitureTag.FenceRight, FurnitureTag.FenceMid, FurnitureTag.FenceSmallRight, FurnitureTag.FenceSmallMid, FurnitureTag.WicketGate, FurnitureTag.DrivewayGate];

    static ToolHands? hands => PlayerHead.instance?.GetTool<ToolHands>();

    /// <summary>Replaces the aimed object, or with several on, its whole run, by the bought template of the same tag.</summary>
    public IEnumerator<Wait> BuyToReplaceWithObjectWithTheSameTag(bool multireplaceEnabled)
    {
        if (PlayerHead.instance is not { } head)
            yield break;
        yield return TakeOutHands(head);

        var aimed = hands?.raycastTargetFurnitureScript?.Owner ?? hands?.raycastTarget;
        var targets = multireplaceEnabled ? hands?.GetGroupTarget() ?? [] : [];
        if (targets.Length == 0 && aimed is not null)
            targets = [aimed];
        if (prefab is not { } template || selectedVariantData is not { } chosen)
            yield break;
        if (aimed is null || aimed.Tag != template.Tag)
        {
            ShowMessage(DIFFERENT_ITEM);
            yield break;
        }

        targets = [.. targets.Where(target => MayReplace(target))];
        if (targets.Length == 0)
        {
            RefuseForOrder();
            yield break;
        }

        yield return AskToReplace(out var answer);
        if (!answer.confirmed)
            yield break;

        foreach (var target in targets)
            BuyToReplaceWithObjectWithTheSameTagFinalStep(template, target, chosen);
    }

    /// <summary>Replaces each piece of a fence run by the piece of the bought design that has the same place in it.</summary>
    public IEnumerator<Wait> BuyToReplaceMultipleFences()
    {
        if (PlayerHead.instance is not { } head)
            yield break;
        yield return TakeOutHands(head);

        var targets = hands?.GetGroupTarget() ?? [];
        if (prefab is null || targets.Length == 0)
            yield break;
        if (!Array.TrueForAll(targets, target => MayReplace(target)))
        {
            RefuseForOrder();
            yield break;
        }

        yield return AskToReplace(out var answer);
        if (!answer.confirmed)
            yield break;

        var family = FenceFamily();
        var templates = family.Select(member => member is null ? null : LoadTemplate(member.prefabName)).ToArray();
        foreach (var target in targets)
        {
            if (target.Get<Furniture>()?.data is not { } record)
                continue;
            var kind = Array.FindIndex(FENCE_KINDS, record.HasTag);
            if (kind >= 0 && family[kind] is { } member && templates[kind] is { } memberTemplate)
                BuyToReplaceWithObjectWithTheSameTagFinalStep(memberTemplate, target, member);
        }
    }

    /// <summary>Swaps one object for a new one of the template, charging the record's own price, and settles everything else.</summary>
    public static void BuyToReplaceWithObjectWithTheSameTagFinalStep(SceneObject prefab, SceneObject targetObject, FurnitureData selectedVariantData)
    {
        var created = CreateInPlaceOf(targetObject, prefab);
        if (selectedVariantData.HasTag(FurnitureTag.Roof) && targetObject.Get<Roof>() is { } oldRoof && created.Get<Roof>() is { } newRoof)
        {
            newRoof.SetSidingsAndPanels(oldRoof);
            if (created.Get<Furniture>()?.data?.HasTag(FurnitureTag.Roof) == true)
                newRoof.GenerateMesh();
        }
        FurnitureUtils.MoveChildFurnitureBetween(targetObject, created);

        var price = selectedVariantData.price * PriceModifier(selectedVariantData);
        Settle(targetObject, created, SellPriceOf(targetObject, withChildren: false), price, prefab.Name);
        GameManager.orderHandler?.orderData?.ReportObject(created, prefab.Name, true, null);
        TakeAway(targetObject, created);
        CompleteReplacement(price);
    }

    // The skeleton's last step, first half: the new object under the old one's parent, in its pose, appearing.
    static SceneObject CreateInPlaceOf(SceneObject old, SceneObject template)
    {
        var created = PrefabLookup.Instantiate(template, old.Parent);
        created.SetPose(old.Position, old.Rotation);
        FurnitureSwitcher.SwitchFurnitureOn(created);
        return created;
    }

    // The money of a swap, and the order's identifiers, which follow the new object.
    static void Settle(SceneObject old, SceneObject created, float refund, float price, string itemName)
    {
        Refund(refund);
        Charge(price, itemName);
        OrderHandler.AssignObjectIdentifierForFurnitureReplace(old, created);
    }

    // The solver swaps the one's renderers for the other's, and the old object vanishes. Curtains may be a rail with nothing drawn.
    static void TakeAway(SceneObject old, SceneObject created, bool allowWithoutRenderers = false)
    {
        if (MainCamera.GetOCSolver() is { } solver)
        {
            solver.RemoveObjectFromParentFurniture(old, allowWithoutRenderers);
            if (created.Get<Furniture>() is { } furniture)
                solver.AddFurniture(furniture);
        }
        FurnitureSwitcher.SwitchFurnitureOff(old);
    }

    static float SellPriceOf(SceneObject old, bool withChildren) => old.Get<Furniture>()?.CalculateSellPrice(withChildren, false) ?? 0;

    /// <summary>Whether the product window may offer to replace the whole run the hands aim at: only these are priced as a run.</summary>
    public bool CanMultireplace() => prefab?.Tag is ObjectTags.FENCE or ObjectTags.SIDEWALK or ObjectTags.SNAPPING_PLATFORM;

    /// <summary>What replacing the whole run costs: Brickcoins while kinds of it are still locked, else money.</summary>
    public float calculateMultireplacementPrice(SceneObject[] toolHandsGroupTarget, out ShopProductWindow.PriceCurrency currency)
    {
        currency = lockedInStore ? ShopProductWindow.PriceCurrency.Brickcoins : ShopProductWindow.PriceCurrency.Money;
        if (prefab is not { } template)
            return 0;

        if (template.Tag is ObjectTags.SIDEWALK or ObjectTags.SNAPPING_PLATFORM)
            return lockedInStore ? UNLOCK_PRICE : priceWithModifiers * toolHandsGroupTarget.Length;
        if (template.Tag != ObjectTags.FENCE)
            return 0;

        var family = FenceFamily();
        var stillLocked = StillLocked(family);
        // A tile bound while locked may have been unlocked since by the run's unlock: once nothing is left to unlock, it is money.
        lockedInStore = family[LARGE_RIGHT] is { lockedInStore: true } && !HasProduct(furnitureData?.prefabName);
        currency = lockedInStore ? ShopProductWindow.PriceCurrency.Brickcoins : ShopProductWindow.PriceCurrency.Money;
        var (unlocks, money) = (0, 0f);
        foreach (var target in toolHandsGroupTarget)
        {
            if (target.Get<Furniture>()?.data is not { } record)
                continue;
            var kind = Array.FindIndex(FENCE_KINDS, tag => record.HasTag(tag) && family[Array.IndexOf(FENCE_KINDS, tag)] is not null);
            if (kind < 0)
                continue;
            if (stillLocked[kind])
            {
                unlocks += UNLOCK_PRICE;
                stillLocked[kind] = false;
            }
            money += family[kind]!.price * PriceModifier(family[kind]!);
        }
        if (unlocks >= 1)
        {
            currency = ShopProductWindow.PriceCurrency.Brickcoins;
            return unlocks;
        }
        return money;
    }

    /// <summary>
    /// Unlocks every kind that the run needs. The player must have the Brickcoins for all of them: with fewer, nothing more is
    /// unlocked and they are asked whether they want some.
    /// </summary>
    public void unlockMultipleProducts(SceneObject[] toolHandsGroupTarget)
    {
        if (prefab is not { } template)
            return;
        if (template.Tag != ObjectTags.FENCE)
        {
            UnlockProduct();
            return;
        }

        var family = FenceFamily();
        var stillLocked = StillLocked(family);
        var needed = new List<int>();
        foreach (var target in toolHandsGroupTarget)
        {
            if (target.Get<Furniture>()?.data is not { } record)
                continue;
            var kind = Array.FindIndex(FENCE_KINDS, tag => record.HasTag(tag) && stillLocked[Array.IndexOf(FENCE_KINDS, tag)]);
            if (kind < 0 || needed.Contains(kind) || family[kind] is null)
                continue;
            needed.Add(kind);
        }
        if ((GameManager.playerData?.profile?.coins ?? 0) < UnlockPriceOf(needed.Select(kind => family[kind]!)))
        {
            ShowNotEnoughCoins();
            return;
        }

        var tiles = TilesOfFamily(family);
        foreach (var kind in needed)
        {
            if (tiles[kind] is { } tile)
                tile.UnlockProduct();
            else
                UnlockProductByFurnitureData(family[kind]!);
        }
    }

    /// <summary>The six pieces of the bought fence's design: large right and middle, small right and middle, wicket and driveway gates.</summary>
    public void GetAllFenceTypesFurnitureData(out FurnitureData? largeRight, out FurnitureData? largeMid, out FurnitureData? smallRight,
        out FurnitureData? smallMid, out FurnitureData? wicketGate, out FurnitureData? drivewayGate)
    {
        var family = FenceFamily();
        (largeRight, largeMid, smallRight, smallMid, wicketGate, drivewayGate) = (family[0], family[1], family[2], family[3], family[4], family[5]);
    }

    FurnitureData?[] FenceFamily() =>
        prefab is { } template ? FenceFamilyNames(template.Name, furnitureData?.HasOneOfTags(FurnitureTag.FenceRight, FurnitureTag.FenceMid) == true)
            .Select(name => FurnitureDataStorage.instance.GetFurnitureData(name)).ToArray() : new FurnitureData?[FENCE_KINDS.Length];

    /// <summary>
    /// A design's pieces are numbered in blocks, two large and four small to each: a piece's number says which block it is in, and its
    /// family is that block's large pieces, then its small ones, in the order of <see cref="FENCE_KINDS"/>.
    /// </summary>
    public static string[] FenceFamilyNames(string pieceName, bool isLarge)
    {
        if (FencePieceName.Parse(pieceName) is not { } piece)
            return new string[FENCE_KINDS.Length];

        var block = (piece.number - 1) / (isLarge ? LARGE_FENCES_IN_A_BLOCK : SMALL_FENCES_IN_A_BLOCK);
        return
        [
            .. Enumerable.Range(LARGE_FENCES_IN_A_BLOCK * block + 1, LARGE_FENCES_IN_A_BLOCK).Select(number => piece.Named(FENCE_LARGE, number)),
            .. Enumerable.Range(SMALL_FENCES_IN_A_BLOCK * block + 1, SMALL_FENCES_IN_A_BLOCK).Select(number => piece.Named(FENCE_SMALL, number)),
        ];
    }

    /// <summary>A fence piece's template name read into its parts: "fence_small_06_b" is piece 6 of design b.</summary>
    readonly record struct FencePieceName(int number, char design)
    {
        // The number's two digits stand before the underscore and the design's letter at the end, and take the place of the 00 of a pattern.
        const int NUMBER_FROM_END = 4;
        const int NUMBER_DIGITS = 2;
        const string NUMBER_PLACE = "00";

        public static FencePieceName? Parse(string name) =>
            name.Length >= NUMBER_FROM_END && int.TryParse(name.AsSpan(name.Length - NUMBER_FROM_END, NUMBER_DIGITS), out var number)
                ? new(number, name[^1])
                : null;

        /// <summary>The piece of this design with another number, from a pattern such as "fence_large_00_".</summary>
        public string Named(string pattern, int otherNumber) =>
            pattern.Replace(NUMBER_PLACE, otherNumber.ToString(NUMBER_PLACE, CultureInfo.InvariantCulture)) + design;
    }

    static bool[] StillLocked(FurnitureData?[] family) =>
        [.. family.Select(member => member is { lockedInStore: true } && !HasProduct(member.mainVariantName))];

    static bool HasProduct(string? name) => name is not null && GameManager.playerData?.profile?.HasProduct(name) == true;

    // For each kind, the tile that shows it, if the shop has one; the last one found wins.
    static ShopProduct?[] TilesOfFamily(FurnitureData?[] family)
    {
        var tiles = new ShopProduct?[family.Length];
        foreach (var tile in ShopScreen.instance?.Owner.GetAllInChildren<ShopProduct>(includeInactive: true) ?? [])
        {
            for (var kind = 0; kind < family.Length; kind++)
            {
                if (family[kind] is { } member && tile.furnitureData?.mainVariantName == member.mainVariantName)
                    tiles[kind] = tile;
            }
        }
        return tiles;
    }

    static float PriceModifier(FurnitureData record) => GameManager.toolHandler?.GetFurniturePriceModifier(record) ?? 1;

    static SceneObject? LoadTemplate(string name) => GameManager.assetBundleHandler?.LoadAsset<SceneObject>(BundleNames.PREFABS, name);

    static bool MayReplace(SceneObject target) =>
        GameManager.orderHandler?.CanPerformFurnishTask(FurnishTaskData.Action.Replace, target) != false;

    static void RefuseForOrder()
    {
        InformationDisplay.instance?.ShowInformation(LocalizationUtils.GetTranslation(CUSTOMER_UNHAPPY), InformationDisplay.InfoType.Warning);
        GameManager.instance?.sfxPlayer.Play("furniture_blocked");
    }

    static void ShowMessage(string key) => WindowManager.instance?.messageWindow.Message(LocalizationUtils.GetTranslation(key)).Show();

    // The skeleton's first step: the hands come out, and a frame passes while the shop closes and their aim catches up.
    static Wait TakeOutHands(PlayerHead head)
    {
        head.SetActiveTool(Tool.HANDS);
        return Wait.Frame;
    }

    /// <summary>The order gate: true, with the customer's warning, when the order would not have the target replaced.</summary>
    static bool RefusedByOrder(SceneObject target)
    {
        if (MayReplace(target))
            return false;
        RefuseForOrder();
        return true;
    }

    /// <summary>The order gate, then the question: a refusal shows the customer's warning and counts as no.</summary>
    static Wait AskToReplace(SceneObject target, out BuyStatusHolder answer)
    {
        if (!RefusedByOrder(target))
            return AskToReplace(out answer);
        answer = BuyStatusHolder.Refused();
        return Wait.Frame;
    }

    /// <summary>Asks whether to replace, and waits for the answer; a window closed any other way than by OK counts as no.</summary>
    static Wait AskToReplace(out BuyStatusHolder answer)
    {
        var holder = answer = new BuyStatusHolder();
        if (WindowManager.instance?.confirmationWindow is not { } window)
        {
            holder.Cancel();
            return Wait.Frame;
        }
        window.Message(LocalizationUtils.GetTranslation(REPLACE_QUESTION))
            .OnConfirm(holder.Confirm)
            .OnCancel(holder.Cancel)
            .Show();
        return Wait.Until(() => holder.buyStatus != Answer.Waiting);
    }

    static void Refund(float sellPrice)
    {
        if (GameManager.playerData?.profile is not { } player)
            return;
        player.AddMoney(sellPrice, true);
        player.AddSoldFurnitureValue(sellPrice);
    }

    static void Charge(float price, string itemName)
    {
        if (GameManager.playerData?.profile is not { } player)
            return;
        player.AddMoney(-price, true, itemName);
        player.AddPurchasedFurnitureValue(price);
    }

    /// <summary>
    /// What every replacement counts once it stands: the achievements, the hands' progress, a change to save, and the sound of money.
    /// A purchase that was counted when it was made is not counted again.
    /// </summary>
    internal static void CompleteReplacement(float price, bool countAsReplacing = true, bool countPurchase = true)
    {
        var achievements = GameManager.achievementHandler;
        if (countAsReplacing)
        {
            achievements?.MakeProgress(AchievementType.ReplaceItems, 1);
            if (countPurchase)
                achievements?.MakeProgress(AchievementType.BuyItems, 1);
            achievements?.CountSpending(price);
        }
        GameManager.toolHandler?.MakeProgress(Tool.HANDS, 1);
        if (GameManager.playerData is { } data)
            data.actions.houseCounter++;
        GameManager.instance?.sfxPlayer.Play("money");
        EventManager.Publish(new UpdateTasksPanelEvent());
    }

    static void ForgetLastBought()
    {
        PlayerHead.instance?.ForgetLastPurchase();
    }
}

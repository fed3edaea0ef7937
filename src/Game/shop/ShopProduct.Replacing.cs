namespace FreshCoat.Game;

// Replacing what the hands aim at by a product of the same kind, alone or with the pieces joined to it.
public sealed partial class ShopProduct
{
    // TODO: replace the aimed object, or its group, by the bought template of the same tag.
    public IEnumerator<Wait> BuyToReplaceWithObjectWithTheSameTag(bool multireplaceEnabled)
    {
        yield break;
    }

    // TODO: replace each fence piece of the group by the matching piece of the bought design.
    public IEnumerator<Wait> BuyToReplaceMultipleFences()
    {
        yield break;
    }

    // TODO: swap one object for a new one of the template, settling money, identifiers and occlusion.
    public static void BuyToReplaceWithObjectWithTheSameTagFinalStep(SceneObject prefab, SceneObject targetObject, FurnitureData selectedVariantData) { }

    // TODO: the price of replacing the whole group, in Brickcoins while kinds of it are still locked.
    public float calculateMultireplacementPrice(SceneObject[] toolHandsGroupTarget, out ShopProductWindow.PriceCurrency currency)
    {
        currency = ShopProductWindow.PriceCurrency.Money;
        return 0f;
    }

    // TODO: unlock every locked kind that the group needs.
    public void unlockMultipleProducts(SceneObject[] toolHandsGroupTarget) { }

    // TODO: the six records of the bought fence's design.
    public void GetAllFenceTypesFurnitureData(out FurnitureData? largeRight, out FurnitureData? largeMid, out FurnitureData? smallRight,
        out FurnitureData? smallMid, out FurnitureData? wicketGate, out FurnitureData? drivewayGate)
    {
        largeRight = largeMid = smallRight = smallMid = wicketGate = drivewayGate = null;
    }

    // TODO: swap the aimed fitting (radiator, vent, socket or switch), or put a new one into the hands.
    public IEnumerator<Wait> BuyFittings(bool fromProductWindow)
    {
        yield break;
    }

    // TODO: swap the aimed ceiling or wall light, or put a new one into the hands.
    public IEnumerator<Wait> BuyLights(bool fromProductWindow)
    {
        yield break;
    }

    // TODO: swap the aimed fireplace.
    public IEnumerator<Wait> BuyFireplaces()
    {
        yield break;
    }

    // TODO: swap the aimed curtains, keeping their length.
    public IEnumerator<Wait> BuyCurtains()
    {
        yield break;
    }

    // TODO: swap the aimed stairs.
    public IEnumerator<Wait> BuyStairs()
    {
        yield break;
    }

    // TODO: change the aimed roof's panels or sidings.
    public IEnumerator<Wait> BuyRoofPanelsOrTags()
    {
        yield break;
    }

    // TODO: swap the aimed hanger, moving its clothes over.
    public IEnumerator<Wait> BuyHangers()
    {
        yield break;
    }
}

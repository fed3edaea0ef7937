namespace FreshCoat.Game;

/// <summary>A product's tile in the shop, which buys it and hands it over to the hands.</summary>
public sealed partial class ShopProduct : Component
{
    [field: NotCopied]
    public FurnitureData? data { get; private set; }

    public void SetData(FurnitureData product) => data = product;

    // TODO: the money check and the kind-specific buy flow that makes the object and hands it to the hands.
    public void Buy(bool fromProductWindow) { }
}

namespace FreshCoat.Game;

// What the head keeps for placing things: the grid disc and the flashes of what is in the way, drawn while the player may act.
public sealed partial class PlayerHead
{
    /// <summary>The lines of the grid disc.</summary>
    public Texture? gridTexture { get; init; }

    [field: NotCopied]
    public SnappingGridPainter gridPainter => field ??= new SnappingGridPainter(gridTexture);

    [field: NotCopied]
    public ObjectsBlinker objectsBlinker => field ??= new ObjectsBlinker();

    /// <summary>The shop product being bought, to buy the next one of a multiple purchase; none otherwise.</summary>
    [field: NotCopied]
    public ShopProduct? lastBoughtShopProduct { get; private set; }

    /// <summary>The product that has just gone to the hands, to be bought again while buying several.</summary>
    public void RememberPurchase(ShopProduct product) => lastBoughtShopProduct = product;

    public void ForgetLastBoughtShopProduct() => lastBoughtShopProduct = null;

    /// <summary>Forgets the purchase and the turn that the next one of it was to start at.</summary>
    public void ForgetLastPurchase()
    {
        lastBoughtShopProduct = null;
        lastBoughtShopProductRotation = Quaternion.Identity;
    }

    protected override void OnLateUpdate()
    {
        if (!controller.canControl)
            return;

        objectsBlinker.Update();
        gridPainter.Update();
    }
}

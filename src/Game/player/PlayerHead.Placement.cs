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

    /// <summary>The turn that the next purchase from the shop starts at; none is no turn.</summary>
    public Quaternion lastBoughtShopProductRotation { get; private set; } = Quaternion.Identity;

    /// <summary>The tool to go back to once what the hands carry is placed or put back.</summary>
    public string revertToolId { get; private set; } = Tool.HANDS;

    /// <summary>A purchase from the shop begins: the first of several keeps the held tool to go back to after the last.</summary>
    public void BeginPurchase()
    {
        if (lastBoughtShopProduct is null)
            revertToolId = selectedToolId;
    }

    /// <summary>What the hands take up from the house leaves them the hands once it is put down.</summary>
    public void KeepHandsAfterMove() => revertToolId = Tool.HANDS;

    /// <summary>The next one of several is bought a moment after this one is placed, and starts turned as it stands.</summary>
    public void TurnNextPurchaseAs(Quaternion rotation) => lastBoughtShopProductRotation = rotation;

    /// <summary>
    /// Ends buying several: forgets the purchase and the turn that the next one of it was to start at. One already on its way
    /// does not come.
    /// </summary>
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

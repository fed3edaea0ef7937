using static FreshCoat.Game.ShopProductWindow;

namespace FreshCoat.Game;

// Buying: the Brickcoin and money checks, and what the purchase turns into.
public sealed partial class ShopProduct
{
    const string NOT_ENOUGH_MONEY = "Not enough Money. Do you want to get some?";
    const float BUYING_LOOK_DOWN = -45;
    const float QUARTER_TURN = 90;

    /// <summary>
    /// Buys what the tile shows. A locked product is unlocked first, and the player confirms again. Nothing is charged here: the
    /// hands charge a carried purchase when they put it down, and a replacement is charged when it is confirmed.
    /// </summary>
    public void Buy(bool fromProductWindow)
    {
        if (PlayerHead.instance is not { } head || profile is not { } player || furnitureData is null || selectedVariantData is not { } chosen)
            return;

        var window = productWindow;
        if (lockedInStore)
        {
            BuyLocked(player, fromProductWindow, window);
            return;
        }

        var amount = priceWithModifiers;
        if (fromProductWindow && window is not null)
        {
            if (window.IsBuyMultipleEnabled())
            {
                var group = GroupTarget();
                amount = calculateMultireplacementPrice(group, out var currency);
                // The kinds still locked are unlocked, all or none, and the player confirms the run's price in money.
                if (currency == PriceCurrency.Brickcoins)
                {
                    unlockMultipleProducts(group);
                    ShowGroupPrice(window, group);
                    return;
                }
            }
            window.Hide();
        }

        if (player.money < amount)
        {
            ShowNotEnoughMoney();
            return;
        }

        head.BeginPurchase();
        EventManager.Publish(new SelectShopProductEvent(chosen.prefabName));
        Analytics.LogEvent(Analytics.EventSelectContent,
            new Analytics.EventParameter(Analytics.ParameterContentType, "shop_product"),
            new Analytics.EventParameter(Analytics.ParameterItemId, chosen.prefabName));

        Dispatch(head, chosen, fromProductWindow);
        ShopScreen.instance?.Close();
    }

    public static void ShowNotEnoughMoney() =>
        WindowManager.instance?.confirmationWindow.Message(LocalizationUtils.GetTranslation(NOT_ENOUGH_MONEY)).Show();

    // Outside the window, a locked product only opens it; in the window, the unlock is what the confirmation does.
    void BuyLocked(PlayerProfile player, bool fromProductWindow, ShopProductWindow? window)
    {
        if (player.coins < UNLOCK_PRICE)
        {
            ShowNotEnoughCoins();
            return;
        }
        if (!fromProductWindow || window is null)
        {
            OpenProductWindow();
            return;
        }

        window.Price(priceWithModifiers, PriceCurrency.Money);
        if (!UnlockProduct() || !window.IsBuyMultipleAvailable())
            return;

        var group = GroupTarget();
        calculateMultireplacementPrice(group, out var currency);
        if (window.IsBuyMultipleEnabled() && currency == PriceCurrency.Brickcoins)
            unlockMultipleProducts(group);
        ShowGroupPrice(window, group);
    }

    void Dispatch(PlayerHead head, FurnitureData chosen, bool fromProductWindow)
    {
        if (chosen.HasTag(FurnitureTag.Paint))
        {
            BuyPaint(head, chosen);
        }
        else if (chosen.HasOneOfTags(FurnitureTag.Tile, FurnitureTag.Panel, FurnitureTag.PanelFacade, FurnitureTag.Wallpaper))
        {
            head.SetActiveTool(Tool.TILE_TROWEL);
            if (prefab?.Get<Tile>() is { } tiles)
                head.GetTool<ToolTileTrowel>()?.SetTiles(tiles, priceWithModifiers);
        }
        else if (ReplaceFlowFor(chosen, fromProductWindow) is { } flow)
        {
            Routine.Start(flow, owner: Owner);
        }
        else
        {
            BuyPlain(head);
        }
    }

    static readonly FurnitureTag[] sameTagKinds =
    [
        FurnitureTag.Roof, FurnitureTag.InsideWallCorner, FurnitureTag.OutsideWallCorner, FurnitureTag.FenceRight, FurnitureTag.FenceMid,
        FurnitureTag.FenceSmallMid, FurnitureTag.FenceSmallRight, FurnitureTag.WicketGate, FurnitureTag.DrivewayGate, FurnitureTag.Gutter,
    ];

    /// <summary>The flow that swaps an aimed object for the product, by the product's tags, the first that matches; none buys it plainly.</summary>
    IEnumerator<Wait>? ReplaceFlowFor(FurnitureData chosen, bool fromProductWindow)
    {
        var groupEnabled = fromProductWindow && productWindow?.IsBuyMultipleEnabled() == true;
        var openedForReplace = ShopScreen.instance?.openedForReplace == true;
        return chosen switch
        {
            _ when chosen.HasTag(FurnitureTag.Fitting) => BuyFittings(fromProductWindow),
            _ when chosen.HasOneOfTags(FurnitureTag.LightCeiling, FurnitureTag.LightWall) => BuyLights(fromProductWindow),
            _ when chosen.HasTag(FurnitureTag.DoorDoubleInterior) => BuyDoors(Door.Type.DoubleInterior),
            _ when chosen.HasTag(FurnitureTag.DoorDoubleExterior) => BuyDoors(Door.Type.DoubleExterior),
            _ when chosen.HasTag(FurnitureTag.DoorInterior) => BuyDoors(Door.Type.Interior),
            _ when chosen.HasTag(FurnitureTag.DoorExterior) => BuyDoors(Door.Type.Exterior),
            _ when chosen.HasTag(FurnitureTag.Fireplace) => BuyFireplaces(),
            _ when chosen.HasTag(FurnitureTag.WindowCurtain) => BuyCurtains(),
            _ when chosen.HasTag(FurnitureTag.FurnitureStairs) => BuyStairs(),
            _ when chosen.HasOneOfTags(WindowsTags.AsSpan()) || chosen.HasTag(FurnitureTag.WindowBlind) => BuyWindows(),
            _ when chosen.HasOneOfTags(FurnitureTag.RoofPanel, FurnitureTag.RoofSiding) => BuyRoofPanelsOrTags(),
            _ when chosen.HasOneOfTags(sameTagKinds) || (openedForReplace && chosen.HasOneOfTags(FurnitureTag.Sidewalk, FurnitureTag.Terrace)) =>
                !groupEnabled ? BuyToReplaceWithObjectWithTheSameTag(false)
                : chosen.HasOneOfTags(FENCE_KINDS) ? BuyToReplaceMultipleFences()
                : BuyToReplaceWithObjectWithTheSameTag(true),
            _ when prefab?.Tag == ObjectTags.CLOTH_ON_HANGER => BuyHangers(),
            _ => null,
        };
    }

    void BuyPaint(PlayerHead head, FurnitureData chosen)
    {
        if (prefab is not { } template)
            return;

        var bucket = PrefabLookup.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        LookDownToBuy(head);
        head.SetActiveTool(Tool.HANDS);
        head.GetTool<ToolHands>()?.SnapFurniture(bucket.Get<Furniture>(), isFromShop: true, chosen.prefabName, swapObject: null);
        head.RememberPurchase(this);
    }

    /// <summary>The purchase appears in front of the player, turned to face them on the quarter turns, and goes to the hands.</summary>
    void BuyPlain(PlayerHead head)
    {
        if (prefab is not { } template)
            return;

        if (template.Layer == PhysicsMasks.PlasterBuckets)
            LookDownToBuy(head);
        head.SetActiveTool(Tool.HANDS);
        BuyIntoHands(head, template, faceThePlayer: true);
    }

    /// <summary>The ordinary purchase: the product appears in front of the player and goes to the hands, to be paid when put down.</summary>
    void BuyIntoHands(PlayerHead head, SceneObject template, bool faceThePlayer)
    {
        var bought = PrefabLookup.Instantiate(template, head.GetBuyingSpawnPlace(), Quaternion.Identity);
        if (faceThePlayer)
            bought.Rotation = Quaternion.Euler(0, FacingYaw(head.Owner.Angles.Y), 0);
        var kit = GameManager.settings?.itemsAssembly == GameSettings.Switch.On ? asmPrefab : null;
        head.GetTool<ToolHands>()?.SnapFurniture(bought.Get<Furniture>(), isFromShop: true, template.Name, kit);
        head.RememberPurchase(this);
    }

    /// <summary>Faces the player: the nearest quarter turn to their heading (halves to even), turned round.</summary>
    public static float FacingYaw(float playerYaw) =>
        Maths.Wrap(MathF.Round(Maths.Wrap(playerYaw, 360) / QUARTER_TURN, MidpointRounding.ToEven) * QUARTER_TURN + 180, 360);

    static void LookDownToBuy(PlayerHead head)
    {
        if (head.cameraLook.rotationY > BUYING_LOOK_DOWN)
            head.cameraLook.InterpolateVerticalAngleTo(BUYING_LOOK_DOWN);
    }
}

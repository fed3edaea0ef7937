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
            // TODO: the price of the whole group, and the unlocks it needs, once the group replacement is in.
            window.Hide();
        }

        if (player.money < amount)
        {
            ShowNotEnoughMoney();
            return;
        }

        if (head.lastBoughtShopProduct is null)
            head.revertToolId = head.selectedToolId;
        EventManager.Publish(new SelectShopProductEvent(chosen.prefabName));
        Analytics.LogEvent(Analytics.EventSelectContent,
            new Analytics.EventParameter(Analytics.ParameterContentType, "shop_product"),
            new Analytics.EventParameter(Analytics.ParameterItemId, chosen.prefabName));

        Dispatch(head, chosen);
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
        UnlockProduct();
        // TODO: also unlock what the rest of the group needs, once the group replacement is in.
    }

    void Dispatch(PlayerHead head, FurnitureData chosen)
    {
        if (chosen.HasTag(FurnitureTag.Paint))
        {
            BuyPaint(head, chosen);
        }
        else if (chosen.HasOneOfTags(FurnitureTag.Tile, FurnitureTag.Panel, FurnitureTag.PanelFacade, FurnitureTag.Wallpaper))
        {
            head.SetActiveTool(Tool.TILE_TROWEL);
            head.toolTileTrowel?.SetTiles(prefab?.Get<Tile>(), priceWithModifiers);
        }
        else
        {
            // TODO: the replace flows of doors, windows, lights and the other parts of a house, once they are in.
            BuyPlain(head);
        }
    }

    void BuyPaint(PlayerHead head, FurnitureData chosen)
    {
        if (prefab is not { } template)
            return;

        var bucket = PrefabLookup.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        LookDownToBuy(head);
        head.SetActiveTool(Tool.HANDS);
        head.toolHands?.SnapFurniture(bucket.Get<Furniture>(), isFromShop: true, chosen.prefabName, swapObject: null);
        head.lastBoughtShopProduct = this;
    }

    /// <summary>The purchase appears in front of the player, turned to face them on the quarter turns, and goes to the hands.</summary>
    void BuyPlain(PlayerHead head)
    {
        if (prefab is not { } template)
            return;

        var bought = PrefabLookup.Instantiate(template, head.GetBuyingSpawnPlace(), Quaternion.Identity);
        bought.Rotation = Quaternion.Euler(0, FacingYaw(head.Owner.Angles.Y), 0);
        if (template.Layer == PhysicsMasks.PlasterBuckets)
            LookDownToBuy(head);
        head.SetActiveTool(Tool.HANDS);
        var kit = GameManager.settings?.itemsAssembly == 1 ? asmPrefab : null;
        head.toolHands?.SnapFurniture(bought.Get<Furniture>(), isFromShop: true, template.Name, kit);
        head.lastBoughtShopProduct = this;
    }

    /// <summary>Faces the player: the nearest quarter turn to their heading (halves to even), turned round.</summary>
    public static float FacingYaw(float playerYaw) =>
        MathF.Round(Maths.Wrap(playerYaw, 360) / QUARTER_TURN, MidpointRounding.ToEven) * QUARTER_TURN + 180;

    static void LookDownToBuy(PlayerHead head)
    {
        if (head.cameraLook.rotationY > BUYING_LOOK_DOWN)
            head.cameraLook.InterpolateVerticalAngleTo(BUYING_LOOK_DOWN);
    }
}

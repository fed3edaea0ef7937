/*
 * Tests the shop tile's replacement logic, from working out product names to pricing, unlocking
 * and carrying out a swap. The name tests need no setup. The others call Stock first, which starts
 * a profile, builds the site and fills both the catalogue and the bundle templates; Placed then
 * needs that site, and TileOf needs that catalogue. Prices and locks come from the records, while
 * coins, money and unlocked products are read back from Profile.
 */
using static FreshCoat.Game.FurnitureTag;
using static FreshCoat.Game.Tests.Saves;
using static FreshCoat.Game.Tests.Site;

namespace FreshCoat.Game.Tests;

/// <summary>Swapping placed things for bought ones: fence designs, what a whole run costs and unlocks, and the swap itself.</summary>
public class ReplacingTests
{
    /// <summary>
    /// One piece of each kind, with names that follow the first group of the naming scheme tested
    /// below. The prices all differ, so a total shows which pieces were counted.
    /// </summary>
    static readonly (string Name, FurnitureTag Kind, float Price)[] Design =
    [
        ("fence_large_01_t", FenceRight, 100), ("fence_large_02_t", FenceMid, 90), ("fence_small_01_t", FenceSmallRight, 60),
        ("fence_small_02_t", FenceSmallMid, 50), ("fence_small_03_t", WicketGate, 30), ("fence_small_04_t", DrivewayGate, 200),
    ];

    [Theory]
    [InlineData("fence_small_06_b", false, "fence_large_03_b fence_large_04_b fence_small_05_b fence_small_06_b fence_small_07_b fence_small_08_b")]
    [InlineData("fence_large_01_a", true, "fence_large_01_a fence_large_02_a fence_small_01_a fence_small_02_a fence_small_03_a fence_small_04_a")]
    [InlineData("fence_large_04_c", true, "fence_large_03_c fence_large_04_c fence_small_05_c fence_small_06_c fence_small_07_c fence_small_08_c")]
    public void A_fence_piece_names_the_six_pieces_of_its_design(string piece, bool isLarge, string family) =>
        Assert.Equal(family.Split(' '), ShopProduct.FenceFamilyNames(piece, isLarge));

    [Theory]
    [InlineData("curtains_linen_b", "curtains_velvet_c", "curtains_linen_c")]
    [InlineData("curtains_linen_c", "curtains_velvet_a_short", "curtains_linen_a")]
    [InlineData("curtains_linen_a", "empty_curtains_b", "curtains_linen_b")]
    [InlineData("curtains_linen_b", "rail", "curtains_linen_b")]
    public void New_curtains_take_the_length_of_those_they_replace(string design, string replaced, string expected) =>
        Assert.Equal(expected, ShopProduct.CurtainsOfLength(design, replaced));

    // A shop that sells the test design, all of it locked or none, with a template of each piece and a sidewalk.
    static void Stock(bool locked)
    {
        Begin();
        _ = new Site(new Rect(0, 0, 6, 2));
        var storage = new FurnitureDataStorage();
        var number = 0;
        foreach (var (name, kind, price) in Design)
        {
            storage.furniture.data[name] = new() { prefabName = name, index = ++number, tags = [kind], price = price, lockedInStore = locked };
            // The factory captures this iteration's own name, so each entry builds its own piece.
            Bundles.Templates.Add(name, () => Template(name, "Fence"));
        }
        storage.furniture.data["sidewalk_t"] = new() { prefabName = "sidewalk_t", index = ++number, tags = [Sidewalk], price = 30, lockedInStore = locked };
        Bundles.Templates.Add("sidewalk_t", () => Template("sidewalk_t", "Sidewalk"));
        // The lamp stays unlocked whatever the argument says; it stands for a kind that cannot be
        // replaced as a run.
        storage.furniture.data["lamp_t"] = new() { prefabName = "lamp_t", index = ++number, tags = [LightCeiling], price = 30 };
        Bundles.Templates.Add("lamp_t", () => Template("lamp_t", "CeilingLight"));
        FurnitureDataStorage.instance = storage;
    }

    static SceneObject Template(string name, string tag)
    {
        var template = new SceneObject(name) { Tag = tag, Layer = PhysicsMasks.Furniture };
        template.Add<Furniture>();
        return template;
    }

    static SceneObject Placed(string name, float x)
    {
        var piece = Prop(PhysicsMasks.Furniture, new(x, 0.5f, 1), new(0.5f), Tile(0, 0).room!.GetObjectsRoot());
        piece.Add<Furniture>();
        // The prop is built without a product name, so its id is registered under one here; that
        // ties it to its catalogue record.
        PrefabLookup.AddPrefab(piece.Id, name);
        return piece;
    }

    static ShopProduct TileOf(string name)
    {
        var tile = SceneObject.Create("Tile").Add(new ShopProduct());
        // The name must already be stocked, since the lookup result is used without a null check.
        tile.SetData(FurnitureDataStorage.instance.GetFurnitureData(name)!);
        return tile;
    }

    [Fact]
    public void A_locked_run_costs_one_unlock_for_each_kind_and_unlocks_only_when_all_can_be_paid() => Fresh.Run(() =>
    {
        Stock(locked: true);
        SceneObject[] run = [Placed("fence_large_01_t", 0.5f), Placed("fence_large_01_t", 1.5f), Placed("fence_small_03_t", 2.5f)];
        var tile = TileOf("fence_large_01_t");

        Assert.True(tile.CanMultireplace());
        // Three pieces but two kinds, at 5 coins per unlock, make 10. The repeated large fence is
        // not charged twice.
        Assert.Equal(10, tile.calculateMultireplacementPrice(run, out var currency));
        Assert.Equal(ShopProductWindow.PriceCurrency.Brickcoins, currency);

        // Seven coins would pay for one kind but not both. Nothing may be spent or unlocked then,
        // so a run is never left half unlocked.
        Profile.coins = 7;
        tile.unlockMultipleProducts(run);
        Assert.Equal(7, Profile.coins);
        Assert.False(Profile.HasProduct("fence_large_01_t") || Profile.HasProduct("fence_small_03_t"));

        Profile.coins = 10;
        tile.unlockMultipleProducts(run);
        Assert.Equal(0, Profile.coins);
        Assert.True(Profile.HasProduct("fence_large_01_t") && Profile.HasProduct("fence_small_03_t"));

        // Once unlocked, the same run is priced in money and by the piece, so now the repeated
        // fence does count twice: 230.
        Assert.Equal(2 * 100 + 30, tile.calculateMultireplacementPrice(run, out currency));
        Assert.Equal(ShopProductWindow.PriceCurrency.Money, currency);
        // The record was stocked as locked, so this answer has to take the profile's unlocked
        // products into account.
        Assert.False(tile.lockedInStore);
    });

    [Fact]
    public void A_paved_run_costs_the_price_of_each_piece_or_one_unlock_and_other_kinds_offer_no_run() => Fresh.Run(() =>
    {
        Stock(locked: false);
        SceneObject[] run = [Placed("sidewalk_t", 0.5f), Placed("sidewalk_t", 1.5f), Placed("sidewalk_t", 2.5f), Placed("sidewalk_t", 3.5f)];
        Assert.Equal(4 * 30, TileOf("sidewalk_t").calculateMultireplacementPrice(run, out _));

        var lamp = TileOf("lamp_t");
        Assert.False(lamp.CanMultireplace());
        // The price is 0 even though the run passed in has four pieces, because the tile's own
        // kind decides.
        Assert.Equal(0, lamp.calculateMultireplacementPrice(run, out _));

        // The lock is set on the shared record, and a new tile is then made from it. Four pieces
        // of one kind need a single unlock.
        FurnitureDataStorage.instance.GetFurnitureData("sidewalk_t")!.lockedInStore = true;
        Assert.Equal(ShopProduct.UNLOCK_PRICE, TileOf("sidewalk_t").calculateMultireplacementPrice(run, out var currency));
        Assert.Equal(ShopProductWindow.PriceCurrency.Brickcoins, currency);
    });

    [Fact]
    public void The_final_swap_charges_the_records_price_refunds_the_old_piece_alone_and_hands_over_what_it_held() => Fresh.Run(() =>
    {
        Stock(locked: false);
        var old = Placed("fence_small_01_t", 1.5f);
        var held = Placed("fence_small_02_t", 1.5f);
        held.SetParent(old);
        // Taken before the swap, while the old piece still stands, and without children, so the
        // fence it holds adds nothing to the refund.
        var refund = old.Get<Furniture>()!.CalculateSellPrice(false, false);
        var money = Profile.money;
        var template = GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, "fence_small_04_t")!;

        ShopProduct.BuyToReplaceWithObjectWithTheSameTagFinalStep(template, old, FurnitureDataStorage.instance.GetFurnitureData("fence_small_04_t")!);
        // Lets game time pass so that whatever the swap leaves running can finish before the
        // result is inspected.
        Play.Seconds(2);

        // Single also proves that exactly one new piece came out of the swap.
        var created = Stage.FindAll<Furniture>().Single(furniture => furniture.prefabName == "fence_small_04_t").Owner;
        // Comparing pairs checks two things at once: the new piece stands where the old one stood,
        // and the held fence now hangs under it.
        Assert.Equal((old.Position, created), (created.Position, held.Parent));
        Assert.Equal(money + refund - 200, Profile.money, 0.01f);
        // The old piece may still exist at this point, but only if it has been moved to the
        // snapped layer.
        Assert.True(!old.Exists() || old.Layer == PhysicsMasks.SnappedObjects);
    });
}

/*
 * Checks how the furniture catalogue files its products, what placed pieces sell for, when a piece
 * counts as blocked, and how an object finds its record. Each test runs inside Fresh.Run and calls
 * Stock, which replaces the static FurnitureDataStorage.instance that the tested code reads. Tests
 * that place objects build a Site first, because Placed falls back on the room at tile (0, 0), and
 * the price tests call Begin before they set the scanner level in Profile.
 */
using static FreshCoat.Game.Tests.Saves;

namespace FreshCoat.Game.Tests;

public class CatalogueTests
{
    static readonly FurnitureCategoryData ceilingLights = new() { tags = [FurnitureTag.LightCeiling] };
    static readonly FurnitureCategoryData fittings = new() { tags = [FurnitureTag.Fitting] };

    static FurnitureDataStorage Stock(params FurnitureData[] products)
    {
        // Ceiling lights come before fittings here, the reverse of the lamp's tags in the first
        // test, so that test can tell which of the two orders decides.
        var storage = new FurnitureDataStorage { categories = new() { data = [ceilingLights, fittings] } };
        storage.furniture.data.CopyFrom(products.ToDictionary(product => product.prefabName));
        return FurnitureDataStorage.instance = storage;
    }

    /// <summary>
    /// The defaults describe a product that is in the store: no parent, a tag the fittings category
    /// covers, and index 1 rather than NOT_OFFERED. A test spells out only what should change that.
    /// </summary>
    static FurnitureData Product(string name, float price = 0, string parent = "", FurnitureData.Status status = default, int index = 1) =>
        new() { prefabName = name, prefabParent = parent, price = price, status = status, index = index, tags = [FurnitureTag.Fitting] };

    /// <summary>A catalogue object placed in the house, and so named in the template table.</summary>
    static SceneObject Placed(string name, SceneObject? parent = null, int layer = PhysicsMasks.Furniture, bool isFurniture = true)
    {
        var template = new SceneObject(name) { Layer = layer };
        // The component goes on the template before it is instantiated, so the placed copy has it
        // too; the bag of garbage goes without.
        if (isFurniture)
            template.Add<Furniture>();
        return PrefabLookup.Instantiate(template, parent ?? Site.Tile(0, 0).room!.GetObjectsRoot());
    }

    [Fact]
    public void The_first_covered_tag_decides_the_category_and_only_offered_whole_families_are_in_the_store() => Fresh.Run(() =>
    {
        var lamp = new FurnitureData { prefabName = "lamp", index = 1, tags = [FurnitureTag.Fitting, FurnitureTag.LightCeiling] };
        var unfiled = new FurnitureData { prefabName = "unfiled", index = 1, tags = [FurnitureTag.Car] };
        // Each absentee fails for its own reason: unfiled has a tag no category covers, tap_old is
        // damaged, ghost_red names a parent that is not stocked, pipe is not offered, and
        // pipe_blue falls with its parent. Hidden status alone does not keep tap_wide out.
        Stock(lamp, unfiled, Product("tap"), Product("tap_wide", parent: "tap", status: FurnitureData.Status.Hidden),
            Product("tap_old", parent: "tap", status: FurnitureData.Status.Damaged), Product("ghost_red", parent: "ghost"),
            Product("pipe", index: FurnitureData.NOT_OFFERED), Product("pipe_blue", parent: "pipe"));
        Assert.Same(fittings, lamp.categoryData);

        string[] available = [.. FurnitureDataStorage.instance.furniture.data.Values.Where(product => product.availableInStore).Select(product => product.prefabName)];
        Assert.Equal(["lamp", "tap", "tap_wide"], available);
    });

    [Fact]
    public void Names_are_alike_when_equal_or_of_one_family_and_worn_out_models_are_filed_under_their_main_product() => Fresh.Run(() =>
    {
        Stock(Product("tap"), Product("tap_red", parent: "tap"), Product("pipe"));
        var catalogue = FurnitureDataStorage.instance;
        // Equal names are alike even when the catalogue knows neither; two different unknown names
        // are not, so a missing record must not count as a shared family.
        Assert.True(catalogue.IsMainVariantEqual("tap", "tap_red") && catalogue.IsMainVariantEqual("nothing", "nothing"));
        Assert.False(catalogue.IsMainVariantEqual("tap", "pipe") || catalogue.IsMainVariantEqual("nothing", "void") || catalogue.IsMainVariantEqual("tap", "void"));

        Stock(Product("tap"), Product("tap_damaged", parent: "tap", status: FurnitureData.Status.Damaged),
            Product("tap_damaged_rusty", parent: "tap", status: FurnitureData.Status.Damaged), Product("pipe_damaged", status: FurnitureData.Status.Damaged));
        var damaged = new FurnitureDataDamaged();
        damaged.UpdateList();
        // The second call shows that the list is rebuilt and not appended to; otherwise each
        // variant would be listed twice.
        damaged.UpdateList();
        Assert.Equal(["tap_damaged", "tap_damaged_rusty"], damaged.GetDamagedVariants("tap"));
        // pipe_damaged names no parent, so nothing is filed under pipe. The answer is then the
        // shared emptyList itself, which must stay empty because every such lookup gets the same
        // object.
        Assert.Same(FurnitureDataDamaged.emptyList, damaged.GetDamagedVariants("pipe"));
        Assert.Empty(FurnitureDataDamaged.emptyList);
    });

    /// <summary>Prices are halved; a bucket is worth what is left in it, and nothing offered sells for less than the floor.</summary>
    [Theory]
    [InlineData(30, 1, 2.5f, 10)]
    [InlineData(30, 5, 2.5f, 25)]
    [InlineData(0, 5, 2.5f, 0)]
    [InlineData(25, 1, 5, 12)]
    [InlineData(27, 1, 5, 14)]
    public void A_bucket_sells_for_its_share_left_rounded_to_even_and_raised_to_the_floor(float price, int scanner, float amount, float sold) => Fresh.Run(() =>
    {
        Begin();
        _ = new Site(new Rect(0, 0, 1, 1));
        Profile.tools[Tool.SCANNER].level = scanner;
        Stock(Product("bucket", price));
        var bucket = Placed("bucket", layer: PhysicsMasks.PaintBuckets);
        bucket.Add<PaintBucket>().SetAmount(amount);
        // An amount of 5 pays the full half price: 25 gives 12.5 and 27 gives 13.5, which round to
        // the even 12 and 14. An amount of 2.5 halves that again, so 30 gives 7.5, raised to 10 at
        // scanner level 1 and to 25 at level 5. A price of 0 stays 0 at any floor.
        Assert.Equal(sold, bucket.Require<Furniture>().CalculateSellPrice(includeChildren: false, skipRounding: false));
    });

    [Fact]
    public void What_stands_on_a_piece_is_summed_before_rounding_and_a_bag_of_garbage_pays_only_with_the_best_scanner() => Fresh.Run(() =>
    {
        Begin();
        _ = new Site(new Rect(0, 0, 1, 1));
        Stock(Product("shelf", 41), Product("vase", 25), Product("bag"));
        var shelf = Placed("shelf");
        Placed("vase", shelf);
        Placed("bag", shelf, PhysicsMasks.Garbage, isFurniture: false);
        // This vase bypasses Placed, so it gets neither the furniture layer nor an instantiation
        // through PrefabLookup, and it must add nothing to the totals below.
        new SceneObject("vase").Add<Furniture>().Owner.Instantiate(shelf);
        var furniture = shelf.Require<Furniture>();

        // 20.5 and 12.5 make 33, where rounding each first would make 32.
        Assert.Equal(33, furniture.CalculateSellPrice(includeChildren: true, skipRounding: false));
        Assert.Equal(20.5f, furniture.CalculateSellPrice(includeChildren: false, skipRounding: true));

        // With the best scanner the vase's floor is 25, and the bag earns 25 too.
        Profile.tools[Tool.SCANNER].level = 5;
        // The shelf's own 20.5 is not raised separately: 20.5 + 25 + 25 = 70.5, which rounds to
        // the even 70. Raising it to 25 as well would give 75.
        Assert.Equal(70, furniture.CalculateSellPrice(includeChildren: true, skipRounding: false));
    });

    [Fact]
    public void A_tilted_piece_on_top_blocks_its_support_unless_a_picture_leans_on_an_easel() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 1, 1));
        Stock(Product("table"), Product("vase"), Product("easel"), Product("poster"), Product("book"));
        var table = Placed("table");
        var book = Placed("book", table);
        var vase = Placed("vase", book);
        vase.LocalRotation = Quaternion.Euler(-5, 0, 0);
        // Angles are read from 0 to 360, so a tilt of -5 comes back as 355 and blocks, while 5
        // further down does not.
        Assert.Equal(355, vase.Angles.X, 0.01f);
        // The vase stands on the book and not on the table itself, so the check has to reach
        // beyond direct children.
        Assert.True(table.Require<Furniture>().IsBlocked());
        Assert.True(book.Require<Furniture>().IsBlocked());

        vase.LocalRotation = Quaternion.Euler(5, 0, 0);
        Assert.False(table.Require<Furniture>().IsBlocked());

        var easel = Placed("easel");
        easel.Tag = ObjectTags.EASEL;
        var poster = Placed("poster", easel);
        poster.LocalRotation = Quaternion.Euler(80, 0, 0);
        // The easel tag is not enough: at 80 degrees the piece blocks until it is tagged as a
        // poster too.
        Assert.True(easel.Require<Furniture>().IsBlocked());
        poster.Tag = ObjectTags.POSTER;
        Assert.False(easel.Require<Furniture>().IsBlocked());
    });

    [Fact]
    public void An_object_made_without_the_registry_is_known_by_its_name_less_any_suffix() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 1, 1));
        Stock(Product("table"), Product("table_oak"));
        string?[] found = [.. new[] { "table", "table_oak", "table_7", "table_oak_7", "chair_7", "table7" }
            .Select(name => SceneObject.Create(name).Add<Furniture>().data?.prefabName)];
        // The full name is tried before a suffix is dropped, so table_oak does not collapse into
        // table. chair_7 shortens to a name that is not stocked, and table7 has no underscore to
        // cut at, so both end without a record.
        Assert.Equal(["table", "table_oak", "table", "table_oak", null, null], found);
    });
}

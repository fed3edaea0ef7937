/*
 * Checks the shop from its category bar and search down to unlocks, the coin exchange and the
 * words drawn on product cards. The data tests put a small catalogue into
 * FurnitureDataStorage.instance through Stock, then question FurnitureDataProvider, ShopFilter or
 * a ShopProduct tile about it. The journey tests enter the house or office, click and type, and
 * let time pass before they look. Storage, provider, profile and settings are shared static state,
 * so the tests that touch them run inside Fresh.Run and set up what they need first. ShopCardTests
 * lays out the loaded catalogue in the cards on screen and gathers the faults of all languages
 * into one message.
 */
using static FreshCoat.Game.FurnitureTag;
using static FreshCoat.Game.Tests.Saves;
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

public class ShopTests
{
    static readonly FurnitureCategoryData doors = new() { localizationKey = "Doors", tags = [FurnitureTag.Door] };
    /// <summary>
    /// WindowBlind is a tag of both this category and blinds. The filter cases below depend on that
    /// overlap, and on windows standing before blinds in Stock's list.
    /// </summary>
    static readonly FurnitureCategoryData windows = new() { localizationKey = "Windows", tags = [FurnitureTag.Window, FurnitureTag.WindowBlind] };
    static readonly FurnitureCategoryData blinds = new() { localizationKey = "Blinds", tags = [FurnitureTag.WindowBlind] };
    static readonly FurnitureCategoryData seats = new() { localizationKey = "Sofas", tags = [FurnitureSofa, FurnitureArmchair] };

    /// <summary>
    /// Runs on from test to test, so that no two products made here share an index.
    /// </summary>
    static int numbers;

    /// <summary>
    /// Makes a product with one tag that is unlocked, free and without a parent unless told
    /// otherwise. It is not in the storage until it is passed to Stock.
    /// </summary>
    static FurnitureData Product(
        string name, FurnitureTag tag = Other, string parent = "", bool locked = false, float price = 0, FurnitureData.Status status = default) =>
        new() { prefabName = name, index = ++numbers, tags = [tag], prefabParent = parent, lockedInStore = locked, price = price, status = status };

    // The names are the shipped ones, so that the search reads their English names: "Sofa<br>Harbour" and "Armchair<br>Tub".
    static FurnitureDataStorage Stock(params FurnitureData[] products)
    {
        // The order of this array is the order in which the category tests expect their results,
        // so moving an entry changes them.
        var storage = new FurnitureDataStorage { categories = new() { data = [doors, windows, blinds, seats] } };
        // ToDictionary throws on a repeated prefabName, so one stock cannot hold two products of
        // the same name.
        storage.furniture.data.CopyFrom(products.ToDictionary(product => product.prefabName));
        // Replaces the shared storage as a whole, which leaves nothing of an earlier stock for the
        // provider or the tiles to find there.
        return FurnitureDataStorage.instance = storage;
    }

    static string[] Names(IEnumerable<FurnitureData> products) => [.. products.Select(product => product.prefabName)];

    /// <summary>
    /// A tag brings in the first covering category that is not in the bar yet. With Window then
    /// WindowBlind, the first takes Windows and the second passes on to Blinds. The other way
    /// round, WindowBlind takes Windows, and Window finds no other category that covers it.
    /// </summary>
    [Theory]
    [InlineData(new[] { FurnitureTag.Window }, new[] { "Windows" })]
    [InlineData(new[] { FurnitureTag.Window, FurnitureTag.WindowBlind }, new[] { "Windows", "Blinds" })]
    [InlineData(new[] { FurnitureTag.WindowBlind, FurnitureTag.Window }, new[] { "Windows" })]
    public void Each_filter_tag_brings_in_the_first_category_that_covers_it_once(FurnitureTag[] filter, string[] expected) => Fresh.Run(() =>
    {
        Stock();
        var provider = FurnitureDataProvider.instance;
        provider.FilterCategories([.. filter], null);
        Assert.Equal(expected, provider.categories.Select(category => category.localizationKey));

        // Without a filter all four categories would be shown; the second argument names the one
        // to leave out, so three remain in stock order.
        provider.FilterCategories(null, windows);
        Assert.Equal(["Doors", "Blinds", "Sofas"], provider.categories.Select(category => category.localizationKey));
    });

    /// <summary>
    /// The provider compares filter lists by reference. That spares a rebuild when the same list
    /// comes again, but it also means that whatever empties the bar must make the provider forget
    /// the last filter.
    /// </summary>
    [Fact]
    public void A_repeated_filter_is_known_by_identity_and_a_cleared_bar_is_built_again_for_the_same_filter() => Fresh.Run(() =>
    {
        Stock();
        var provider = FurnitureDataProvider.instance;
        List<FurnitureTag> filter = [FurnitureTag.Door];
        provider.FilterCategories(filter, null);
        // Serves as a marker: the count stays at 2 if the next call leaves the bar alone, and
        // falls to 1 if the bar is rebuilt.
        provider.categories.Add(seats);
        provider.FilterCategories(filter, null);
        Assert.Equal(2, provider.categories.Count);
        // The same tag in a new list is a new filter, so the bar is rebuilt and the marker is
        // gone.
        provider.FilterCategories([FurnitureTag.Door], null);
        Assert.Single(provider.categories);

        // A search empties the bar; opening the same category, or none, afterwards must fill it again.
        foreach (var (again, count) in new[] { (filter, 1), (null, 4) })
        {
            // Makes this filter the last one applied, so that the call after the clearing would
            // pass for a repeat if ClearCategories did not reset it. Door then gives one category,
            // and null gives all four.
            provider.FilterCategories(again, null);
            provider.ClearCategories();
            provider.FilterCategories(again, null);
            Assert.Equal(count, provider.categories.Count);
        }

        // The shared empty filter is a filter like any other, not the mark of a bar that no filter built.
        provider.ShowCategories([seats]);
        provider.FilterCategories(ShopFilter.EmptyFilter, null);
        Assert.Empty(provider.categories);
    });

    [Fact]
    public void The_search_folds_case_and_accents_needs_every_word_and_never_matches_the_line_break() => Fresh.Run(() =>
    {
        // Two of the four must stay out of every result below: the rust sofa, because it has a
        // parent, and the fjord armchair, because it is hidden.
        Stock(Product("sofa_harbour", FurnitureSofa), Product("armchair_tub", FurnitureArmchair),
            Product("sofa_harbour_rust", FurnitureSofa, parent: "sofa_harbour"),
            Product("armchair_fjord", FurnitureArmchair, status: FurnitureData.Status.Hidden));
        var provider = FurnitureDataProvider.instance;
        string[] Search(string phrase, List<FurnitureTag>? filter = null)
        {
            // Filters with an empty phrase first, so that the second call differs from the one
            // before it in phrase or in list and cannot be taken for a repeat. A null filter is
            // preceded by an empty list for the same reason.
            provider.FilterFurniture(filter ?? [], "", false, true);
            provider.FilterFurniture(filter, phrase, false, true);
            return Names(provider.furniture);
        }

        // An empty phrase lets both visible main products through. The armchair leads although the
        // sofa was stocked first, so the result does not follow the order of stocking.
        Assert.Equal(["armchair_tub", "sofa_harbour"], Search(""));
        // Surplus spaces, capitals, the accent and the order of the words must make no difference
        // to the match.
        Assert.Equal(["sofa_harbour"], Search("  HÁRBOUR   sofa "));
        Assert.Equal(["armchair_tub"], Search("tub", [FurnitureArmchair]));
        // The index counts within the last filtered list, which holds just the armchair after the
        // search above.
        Assert.Equal(0, provider.FindFurnitureIndex(FurnitureDataStorage.instance.GetFurnitureData("armchair_tub")!));
        // Each word matches one of the products, but no product has both.
        Assert.Empty(Search("sofa tub"));
        // Would match the <br> inside both names if the markup were searched along with the words.
        Assert.Empty(Search("br"));
        // Would match across the end of "Armchair" and the start of its <br>, if the raw name were
        // searched.
        Assert.Empty(Search("r<b"));
    });

    [Fact]
    public void A_variant_is_found_by_the_main_product_that_shows_it() => Fresh.Run(() =>
    {
        var main = Product("sofa_harbour", FurnitureSofa);
        main.variants.Add("sofa_harbour_rust");
        var variant = Product("sofa_harbour_rust", FurnitureSofa);
        Stock(main, variant, Product("armchair_tub", FurnitureArmchair));
        var provider = FurnitureDataProvider.instance;
        provider.FilterFurniture(null, "", false, true);
        // The variant was stocked without a parent, so it may be listed in its own right. Taking
        // it out leaves its name in main.variants as the link to follow.
        provider.furniture.Remove(variant);
        // The product asked for is a new object with a parent that is not in stock, so neither
        // identity nor parent leads to the sofa. The answer is 1 because the armchair stands at 0.
        Assert.Equal(1, provider.FindFurnitureIndex(Product("sofa_harbour_rust", parent: "elsewhere")));
        // A product that no listed one is or shows gives null, not -1.
        Assert.Null(provider.FindFurnitureIndex(Product("nowhere")));
    });

    [Fact]
    public void Filters_for_a_leaf_share_its_tags_for_a_parent_have_none_and_the_aimed_object_sets_them_apart() => Fresh.Run(() =>
    {
        Stock();
        var parent = new FurnitureCategoryData { categories = [doors, windows] };
        var leaf = ShopFilter.Create(windows);
        // The list must be the category's own and not a copy, since FilterCategories knows a
        // repeated filter by reference.
        Assert.Same(windows.tags, leaf.categoryFilter);
        Assert.Same(windows.tags, leaf.furnitureFilter);
        Assert.Null(ShopFilter.Create(parent).categoryFilter);
        // Filters are compared by the tags in their lists: this category is a new object with a
        // new list, yet its filter equals the leaf's.
        Assert.True(leaf.Equals(ShopFilter.Create(new FurnitureCategoryData { tags = [FurnitureTag.Window, FurnitureTag.WindowBlind] })));
        Assert.False(leaf.Equals(ShopFilter.Create(blinds)));
        Assert.True(ShopFilter.Create(categoryData: null).IsEmpty());

        var light = new SceneObject("ceiling_lamp") { Tag = ObjectTags.CEILING_LIGHT };
        var aimed = ShopFilter.CreateForToolHands(light, null);
        Assert.Same(ShopFilter.CeilingLightsFilter, aimed.furnitureFilter);
        // Carries the same tag list as the aimed filter but was not made from an aimed object, and
        // that must be enough to keep the two unequal.
        var tapped = new ShopFilter { categoryFilter = ShopFilter.CeilingLightsFilter, furnitureFilter = ShopFilter.CeilingLightsFilter };
        Assert.False(aimed.Equals(tapped));
        // This object has no tag set, so its name has to lead to the terrace filter.
        Assert.Same(ShopFilter.TerraceFilter, ShopFilter.CreateForToolHands(new SceneObject("garden_terrace_01"), null).furnitureFilter);
        // Aiming at nothing still yields a filter marked as coming from the aim, with no furniture
        // tags in it.
        Assert.True(ShopFilter.CreateForToolHands(null, null) is { fromRaycastTarget: true, furnitureFilter: null });
    });

    [Fact]
    public void The_grid_the_switch_the_panel_and_the_variants_count_as_the_shop_shows_them()
    {
        // Rows of five are rounded up: 10 products fill 2 rows, and the 11th opens a third that
        // lasts until 15.
        Assert.Equal([0, 2, 3, 3], new[] { 0, 10, 11, 15 }.Select(count => ShopProductsList.RowCount(count, 5)));
        // No columns, as before a layout has a width, must give no rows instead of a division by
        // zero.
        Assert.Equal(0, ShopProductsList.RowCount(4, 0));
        // The share of 20 is held between 1 and 20: 0.5 gives 10, 1.2 stops at 20, and both 0 and
        // -1 give 1.
        Assert.Equal([1, 10, 20, 1], new[] { 0f, 0.5f, 1.2f, -1 }.Select(v => ShopProductWindow.KnobCount(20, v)));
        // A content height of 80 fits the panel of 395. Beyond that, each 20 begun adds 20: 81 has
        // begun the first, 101 the second and 121 the third.
        Assert.Equal([395f, 415f, 435f, 455f], new[] { 80f, 81f, 101f, 121f }.Select(ShopProductWindow.PanelHeightFor));
        // With two variants the index goes round -1, 0 and 1, where -1 is a place of its own. One
        // step past the end, 2, returns to -1, and one step below, -2, comes out at 1.
        Assert.Equal([1, -1, 0, -1], new[] { -2, 2, 0, -1 }.Select(index => ShopProduct.WrapVariantIndex(index, 2)));

        // Facing the player on the quarter turns, a heading half-way between two taking the even one.
        Assert.Equal([180f, 270f, 180f, 0f, 180f], new[] { 0f, 90f, 45f, 135f, -10f }.Select(ShopProduct.FacingYaw));
    }

    /// <summary>
    /// A tile keeps the lock state it read when it was bound, so SetData must read it again even
    /// for the product already shown.
    /// </summary>
    [Fact]
    public void A_tile_bound_again_to_its_product_sees_an_unlock_made_since() => Fresh.Run(() =>
    {
        Begin();
        var armchair = Product("armchair_tub", FurnitureArmchair, locked: true, price: 400);
        Stock(armchair);
        var tile = SceneObject.Create("Tile").Add(new ShopProduct());
        var other = SceneObject.Create("Other").Add(new ShopProduct());
        // Both tiles are bound while the armchair is locked, so that one can be refreshed later
        // and the other left with its old state.
        tile.SetData(armchair);
        other.SetData(armchair);
        Assert.True(tile.lockedInStore);
        Assert.Equal(400, tile.priceWithModifiers);

        // Unlocked elsewhere: the tile that is bound again knows it, and the one that is not yet charges nothing.
        Profile.UnlockProduct(armchair.prefabName);
        tile.SetData(armchair);
        Assert.False(tile.lockedInStore);
        // There is nothing left to unlock on a tile that knows the product is owned, so the call
        // reports false.
        Assert.False(tile.UnlockProduct());
        // The stale lock is checked before UnlockProduct, which may change it. The call succeeds
        // because the player ends up with the product, yet the coins below must still be the
        // starting sum.
        Assert.True(other.lockedInStore && other.UnlockProduct());
        Assert.Equal(PlayerProfile.START_COINS, Profile.coins);
    });

    [Fact]
    public void A_paint_tile_shows_its_colour_through_its_kinds_material_and_only_an_adjusted_paint_gets_its_own() => Fresh.Run(() =>
    {
        Begin();
        var shader = Shader.Find("PaintSwatch");
        var emulsion = new Material(shader, "emulsion");
        var structural = new Material(shader, "structural");
        var list = SceneObject.Create("Products");
        // Each kind of paint has one material here that its tiles share. Writing a single paint's
        // adjustment into it would change the other paints of that kind too.
        var products = list.Add(new ShopProductsList
        {
            productsScrollView = list.Add(new VirtualList { Viewport = list.Add(new UiRect()), Content = list.Add(new UiRect()) }),
            emulsionPaintMaterial = emulsion,
            stuccoPaintMaterial = new Material(shader, "stucco"),
            structuralPaintMaterial = structural,
            facadePaintMaterial = new Material(shader, "facade"),
        });
        // Keeps hold of the new storage's own dictionary, so that what Covering adds is what the
        // shop code looks up by name.
        var coverings = (WallCoveringsStorage.instance = new WallCoveringsStorage()).wallCoverings;
        WallCoveringData Covering(string name, PaintBucket.PaintType type, Action<WallCoveringData>? adjust = null)
        {
            var covering = new WallCoveringData { prefabName = name, paintType = type, color = new(0.6f, 0.3f, 0.2f, 1) };
            adjust?.Invoke(covering);
            return coverings[name] = covering;
        }

        var plain = Covering("paint_test_plain", PaintBucket.PaintType.Emulsion);
        var ridged = Covering("paint_test_ridged", PaintBucket.PaintType.Structural);
        var warm = Covering("paint_test_warm", PaintBucket.PaintType.Emulsion, covering => covering.adjustment = covering.adjustment with { hueSaturation = true, hue = 20 });
        // Without an adjustment the kind's material is handed out itself, not a copy.
        Assert.Same(emulsion, ShopProduct.PaintPreviewMaterial(plain, products));
        Assert.Same(structural, ShopProduct.PaintPreviewMaterial(ridged, products));
        var own = ShopProduct.PaintPreviewMaterial(warm, products)!;
        Assert.NotSame(emulsion, own);
        // A second request must return the same material, or each new binding of the tile would
        // make another one.
        Assert.Same(own, ShopProduct.PaintPreviewMaterial(warm, products));
        Assert.Equal(20, MaterialUtils.GetHue(own));
        // The hue went into the paint's own material and left the shared one as it was.
        Assert.False(MaterialUtils.IsHueSaturationEnabled(emulsion));

        // Bound to a paint, the tile shows no picture but the paint; bound again to furniture, its picture and no material.
        var thumbnail = SceneObject.Create("Thumbnail").Add(new Image());
        // SetData is not given the list with the materials, so the tile is placed beneath it
        // before it is bound.
        thumbnail.Owner.SetParent(list);
        var tile = thumbnail.Owner.Add(new ShopProduct { thumbnailImage = thumbnail });
        // The bucket bears the covering's prefabName, which is how a product in the shop is tied
        // to its paint.
        FurnitureData Bucket(string name) => new() { prefabName = name, tag = ObjectTags.PAINT_BUCKET, index = ++numbers, tags = [FurnitureTag.Paint] };
        Stock(Bucket(ridged.prefabName), Product("armchair_tub", FurnitureArmchair));
        tile.SetData(FurnitureDataStorage.instance.GetFurnitureData(ridged.prefabName)!);
        Assert.True(thumbnail is { Sprite: null } && thumbnail.Material == structural);
        // The material is shared, so the paint's own colour has to come from the image. For
        // structural paint it is converted first and not used as stored.
        Assert.Equal(MaterialUtils.StructuralPaintColor(ridged.color), thumbnail.Color);
        // Rebinding the same tile shows that nothing of the paint lingers: a colour left behind
        // would tint the armchair's picture.
        tile.SetData(FurnitureDataStorage.instance.GetFurnitureData("armchair_tub")!);
        Assert.True(thumbnail.Material is null && thumbnail.Color == Color.White);
    });

    /// <summary>
    /// A fence costs 5 coins to unlock, so the sums of 4, 14 and 15 lie just below one fence, just
    /// below three, and exactly at three.
    /// </summary>
    [Fact]
    public void Unlocks_are_paid_in_full_or_not_made_at_all() => Fresh.Run(() =>
    {
        Begin();
        FurnitureData[] fences = [.. Enumerable.Range(0, 3).Select(i => Product($"fence_large_0{i}_a", FenceMid, locked: true))];
        var owned = Product("fence_large_09_a", FenceMid, locked: true);
        Stock([.. fences, owned]);
        Profile.UnlockProduct(owned.prefabName);
        var tile = SceneObject.Create("Tile").Add(new ShopProduct());

        Profile.coins = 4;
        tile.SetData(fences[0]);
        Assert.False(tile.UnlockProduct());
        Assert.True(tile.lockedInStore);

        Profile.coins = 14;
        // Three fences at 5 make 15. The one already owned adds nothing, and the second mention of
        // fences[1] is not counted again.
        Assert.Equal(15, ShopProduct.UnlockPriceOf([.. fences, owned, fences[1]]));
        // With 14 coins two fences could be paid for, but the whole set is refused before a coin
        // is taken or a fence unlocked.
        Assert.False(ShopProduct.UnlockAll([.. fences, owned]));
        Assert.Equal(14, Profile.coins);
        Assert.DoesNotContain(fences, fence => Profile.HasProduct(fence.prefabName));

        Profile.coins = 15;
        Assert.True(ShopProduct.UnlockAll([.. fences, owned]));
        Assert.Equal(0, Profile.coins);
        Assert.All(fences, fence => Assert.True(Profile.HasProduct(fence.prefabName)));
    });

    [Fact]
    public void The_exchange_opens_at_twenty_or_all_the_player_has_and_pays_five_hundred_each() => Fresh.Run(() =>
    {
        StartGame();
        // The windows exist only some time after the start, and work still in the queue could
        // disturb them, so both conditions are awaited before one is opened.
        WaitUntil(() => WindowManager.instance is not null && GameManager.asynchronousOperationQueue.isEmpty);
        Linger(1.5f);
        var exchange = WindowManager.instance!.exchangeWindow;

        Profile.coins = 7;
        exchange.Show();
        // The usual opening choice of 20 is cut to the 7 coins at hand, and 7 times 500 makes
        // 3,500.
        Assert.Equal(7, exchange.usedBrickcoins);
        Assert.Equal("3,500", exchange.moneyText.Text);
        exchange.Hide();
        Linger(0.5f);

        // The slider stood at 7 of at most 7; opening with more must not leave the choice clamped to the old most.
        Profile.coins = 50;
        var money = Profile.money;
        // The offer is written to a file that the test can read. Service, collection and cloud
        // handler are all set before the money window opens, because showing it is what reports
        // the offer.
        Analytics.service = new AnalyticsFile();
        Analytics.SetAnalyticsCollectionEnabled(true);
        GameManager.cloudHandler = new CloudHandler { initializationSuccessful = true };
        WindowManager.instance.moneyWindow.Show();
        Assert.Contains(
            File.ReadAllLines(AnalyticsFile.filePath),
            line => line.Contains("\"present_offer\"") && line.Contains("\"item_category\":\"money_window\""));
        exchange.Show();
        Assert.Equal(20, exchange.usedBrickcoins);
        Assert.Equal((20f, 50f), (exchange.brickcoinsSlider.value, exchange.brickcoinsSlider.maxValue));
        Assert.Equal("10,000", exchange.moneyText.Text);

        exchange.Accept();
        Linger(0.5f);
        Click("OK");
        Linger(0.5f);
        // 20 of the 50 coins are gone, which leaves 30, and 20 times 500 has been added to the
        // money noted before.
        Assert.Equal((30, money + 10_000), (Profile.coins, Profile.money));
        Assert.False(exchange.isVisible || WindowManager.instance.moneyWindow.isVisible);
    });

    [Fact]
    public void An_empty_blind_place_takes_the_blind_that_an_add_task_wants_in_its_room_as_the_task_list_numbers_rooms() => Fresh.Run(() =>
    {
        EnterOffice();
        Assert.NotNull(House.instance!.outdoors);
        // A window may have no empty blind place, or one that is switched off, so the first active
        // one is taken.
        var slot = Stage.FindAll<Window>().Select(pane => Window.GetEmptyBlind(pane.Owner)).First(empty => empty is { Active: true })!;
        var names = OrderData.FindRoomNames()!;
        var room = Array.IndexOf(names, RoomBounding.FindRoomName(slot));
        // IndexOf gives -1 for a room that is not listed. From 2 upwards, the room itself, the one
        // before it and room 0 are three different rooms, as the cases below need.
        Assert.True(room >= 2, $"{RoomBounding.FindRoomName(slot)} comes after all rooms and the backyard in [{string.Join(", ", names)}]");

        const string BLIND = "blind_t";
        foreach (var (taskRoom, allowed) in (ReadOnlySpan<(int, bool)>)[(room, true), (room - 1, false), (0, false)])
        {
            // Each pass enters a new order whose single task wants the same blind, so the room
            // number is all that differs between the cases.
            Office.EnterOrder(new FurnishTaskData { action = FurnishTaskData.Action.Add, roomIndex = taskRoom, furnitureToAdd = [new(BLIND, "y001")] });
            Assert.True(allowed == ShopProduct.OrderAllowsBlind(slot, BLIND), $"a task in room {taskRoom}");
        }
        Assert.False(ShopProduct.OrderAllowsBlind(slot, "other_blind_t"));
    });

    // A category's name was kept in the language it was first asked in, so a language chosen after it showed English in the shop.
    // Escape after a search brings back the first page, and with it an empty search box: the word searched for goes with the results.
    [Fact]
    public void Escape_after_a_search_returns_to_the_first_page_with_the_search_box_empty() => Fresh.Run(() =>
    {
        EnterHouse();
        var shop = ShopScreen.instance!;
        OpenShop();
        Click(shop.searchField.Owner);
        Type("sofa");
        WaitUntil(() => shop.categoriesAndProducts.Active, what: "the search's results");
        Press(Key.Escape);
        Linger(0.2f);
        // Read in order: the shop is still open, the first page shows, the search box is empty and
        // its cancel button is hidden.
        Assert.Equal((true, true, "", false), (shop.isOpen, shop.mainCategories.Active, shop.searchField.Text, shop.cancelSearchButton.Owner.Active));
    });

    // Escape retraces the pages that the player opened in the shop, and from the page that the shop opened on goes back to the house:
    // opened on the fittings by the aimed brackets' button, it went on to the doors and the first page, which the player never saw.
    [Fact]
    public void Escape_retraces_the_pages_opened_in_the_shop_and_leaves_it_from_the_page_it_opened_on() => Fresh.Run(() =>
    {
        EnterHouse();
        var shop = ShopScreen.instance!;
        OpenShop();
        Click(Stage.FindAll<ShopCategory>().First(tile => tile.Owner.IsActiveInScene && tile.categoryData is not null).Owner);
        WaitUntil(() => shop.categoriesAndProducts.Active, what: "a category's page");
        Press(Key.Escape);
        Linger(0.3f);
        Assert.Equal((true, true), (shop.isOpen, shop.mainCategories.Active));
        Press(Key.Escape);
        Linger(0.3f);
        Assert.False(shop.isOpen, "the shop open on its first page");

        var fittings = FurnitureDataStorage.instance.GetCategoryData([FurnitureTag.Fitting])!;
        // The fittings must lie below another category, or an Escape that wrongly climbed to the
        // parent could not be told from one that leaves.
        Assert.NotNull(fittings.parentCategory);
        // The filter is set before Open, which makes the fittings the page that the shop opens on
        // and leaves no page to go back to.
        shop.SetFilter(ShopFilter.Create(fittings));
        shop.Open(skipCategoriesAndProductsAnimation: false, openForReplace: false);
        Linger(0.5f);
        Press(Key.Escape);
        Linger(0.3f);
        Assert.False(shop.isOpen, $"the shop open on {shop.currentFilter?.categoryData?.localizationKey ?? "its first page"}");
    });

    [Fact]
    public void Every_shop_category_is_named_in_every_language() => Fresh.Run(() =>
    {
        EnterHouse();
        List<string> faults = [];
        foreach (var language in Translations.Languages.Where(language => language != Translations.Source))
        {
            GameManager.settings.language = GameSettings.StringLanguageToEnum(language.Code);
            GameManager.settings.ApplyGameSettings();
            OpenShop();
            var tiles = Stage.FindAll<ShopCategory>().Where(tile => tile.Owner.IsActiveInScene && tile.categoryData is not null).ToList();
            Assert.NotEmpty(tiles);
            // Both the words drawn on the visible tiles and the names held by all categories are
            // checked, since the first page shows only some categories.
            var named = tiles.Select(tile => (tile.categoryData!, tile.nameText.Text))
                .Concat(FurnitureDataStorage.instance.categories.data.Select(category => (category, category.categoryNameLocalized)));
            foreach (var (category, name) in named)
            {
                var key = $"categories/{category.localizationKey}";
                var own = Translations.Translate(key, language);
                // Translate gives the key back when a language lacks the entry. That counts as a
                // fault even if the tile shows the same text.
                if (own == key || name != own)
                    faults.Add($"{category.localizationKey} in {language.Name} as \"{name}\"");
            }
            // The shop is closed and given a second, so that the next language is met by a fresh
            // opening.
            ShopScreen.instance!.Close();
            Linger(1);
        }
        // A category on a visible tile is checked twice, once as a tile and once as data, so
        // repeats are dropped from the message.
        Assert.True(faults.Count == 0, $"Not in the language: {string.Join("; ", faults.Distinct())}.");
    });
}

public class ShopCardTests
{
    // One row in sight is bound over and over, so that every product is laid out in a card that the shop draws, with its price or its lock.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Every_products_words_stay_whole_within_its_card_in_every_language(int width, int height) => Fresh.Run(() =>
    {
        EnterHouse();
        ResizeWindow(width, height);
        OpenShop();
        Click(Stage.FindAll<ShopCategory>().First(tile => tile.Owner.IsActiveInScene && tile.categoryData is not null).Owner);
        // At least one card must be there before they are counted below, as Chunk throws on a size
        // of zero.
        WaitUntil(() => Stage.FindAll<ShopProduct>().Any(card => card.Owner.IsActiveInScene), seconds: 10, what: "the first category's cards");
        Linger(0.6f);
        var cards = Stage.FindAll<ShopProduct>().Where(card => card.Owner.IsActiveInScene).ToList();
        // Variants and hidden products are left out, as they have no card of their own in the
        // list.
        var products = FurnitureDataStorage.instance.furniture.data.Values
            .Where(product => product.prefabParent == "" && product.status != FurnitureData.Status.Hidden).ToList();
        List<string> faults = [];
        foreach (var language in Translations.Languages)
        {
            Translations.Current = language;
            Play.Frames(2);
            // The last batch may be smaller than the row: 12 products on 5 cards go in batches of
            // 5, 5 and 2. Zip and Take then pass over the cards that still show the batch before.
            foreach (var batch in products.Chunk(cards.Count))
            {
                foreach (var (card, product) in cards.Zip(batch))
                    card.SetData(product);
                // The new words are laid out as frames go by, so measuring at once could read the
                // positions of the previous product.
                Play.Frames(2);
                foreach (var card in cards.Take(batch.Length))
                {
                    var box = card.Owner.Require<UiRect>().ScreenRect;
                    foreach (var words in new[] { card.categoryNameText!, card.nameText! })
                    {
                        var drawn = HudOverlaps.WordsArea(words);
                        // Text can fail in two ways: shortened by its own box, or drawn whole but
                        // past the edge of the card.
                        if (words.IsCutOff || drawn.Min.X < box.Min.X || drawn.Max.X > box.Max.X || drawn.Min.Y < box.Min.Y || drawn.Max.Y > box.Max.Y)
                            faults.Add($"{language.Code}: \"{words.PlainText}\" of {card.furnitureData!.prefabName} ({words.PreferredWidth} wide in {words.Rect.Width})");
                    }
                    faults.AddRange(HudOverlaps.Find(card.Owner).Select(found => $"{language.Code}: {found}"));
                    if (!ShowsPriceOrLock(card))
                        faults.Add($"{language.Code}: {card.furnitureData!.prefabName} with neither its price nor its lock");
                }
            }
        }
        Assert.True(faults.Count == 0, $"{faults.Count} cut, covered or unpriced: {string.Join("; ", faults)}.");
    });

    /// <summary>
    /// A visible lock is enough. Otherwise the buy button must be visible and its text must contain
    /// the price with modifiers, formatted as the game formats money.
    /// </summary>
    static bool ShowsPriceOrLock(ShopProduct card) => card.lockContainer!.IsActiveInScene
        || card.buyButton!.Owner.IsActiveInScene && card.buyButton.buttonText!.PlainText.Contains(StringUtils.FormatCurrency(card.priceWithModifiers), StringComparison.Ordinal);
}

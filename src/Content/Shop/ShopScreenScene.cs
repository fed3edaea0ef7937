using static FreshCoat.Content.Theme;
using static FreshCoat.Content.Ui;

namespace FreshCoat.Content;

/// <summary>
/// The shop, which has the screen to itself: a bar with the way back, the unlocked-items count, the search and the way out; under it
/// either the main categories as large tiles, or a category's bar on the left and its products as a grid of tiles.
/// </summary>
sealed class ShopScreenScene : IContentSource
{
    const int ShopOrder = 40;
    const float BarHeight = 64;
    const float SideWidth = 212;
    const float HeadHeight = 78;
    const float CategoryButtonHeight = 40;
    const float TilesInRow = 5;
    const float ProductSlots = 6;
    const float CategoryRowHeight = 150;
    const float ProductRowHeight = 214;
    const float SearchWidth = 280;
    const float WordsRise = 44;
    const float CategoryHeight = 34;
    const float NameHeight = 38;
    const float WordsGap = 2;

    public void Publish() => Stage.Define(SceneNames.HOUSE_SCREEN, scene => scene.Add(Build()));

    static Element Build()
    {
        var back = BackButton(Tone.Plain).Named("Back").Out(out var backButton);
        var counter = Label().Named("UnlockedProductsText").OneLine().Out(out var unlocked);
        var cancel = IconButton("close", Tone.Bare, 28).Named("CancelSearch").Hidden().Out(out var cancelSearch);
        var search = TextField("SearchField", "Search", "search").Holding(cancel).Width(SearchWidth).Out(out var field);
        var close = IconButton("close", Tone.Plain).Named("Close").Out(out var closeButton);
        var bar = Row("TopBar",
                back,
                Icon("cart", 26).Tint(DeepTeal),
                Title("Shop").FontSize(26),
                Spacer(),
                Row("Unlocked", counter).Pad(2 * Gap, Gap).On(Tone.Plain, Round),
                search,
                close)
            .Pad(2 * Gap, Gap).Gap(2 * Gap).Height(BarHeight).Along(Anchor.Top).On(Tone.White, 0).Shadowed(LowShadow);

        var first = MainPage(out var mainList);
        var second = ProductsPage(out var categories, out var products, out var head);
        var pages = Group("Pages", first, second).Fill(0, BarHeight, 0, 0);
        var canvas = ScreenCanvas("ShopScreen", ShopOrder, Swatch("Background", Paper).Fill().Solid(), pages, bar);
        var shop = new ShopScreen
        {
            canvas = canvas.Part,
            categoriesList = categories,
            productsList = products,
            unlockedProductsText = unlocked,
            searchField = field,
            cancelSearchButton = cancelSearch,
            backButton = backButton,
            currentCategory = head,
            mainCategories = first,
            categoriesAndProducts = second,
        };
        closeButton.onClick = shop.Close;
        _ = mainList;
        return canvas.With(shop);
    }

    static Element MainPage(out ShopMainCategoriesList list)
    {
        var slots = Enumerable.Range(0, (int)TilesInRow).Select(_ => Group("Slot", CategoryTile(isHead: false)).Grow()).ToArray();
        var row = Row("CategoryRow", slots).Stretch().Gap(2 * Gap).Height(CategoryRowHeight);
        var scroller = RowList("Categories", Axis.Vertical, 2 * Gap, row).Fill(3 * Gap, 3 * Gap, 3 * Gap, 0).Out(out var view);
        var page = Group("MainCategories", scroller);
        list = page.Object.Add(new ShopMainCategoriesList { categoriesScrollView = view, categoriesInRow = (int)TilesInRow });
        return page;
    }

    static Element ProductsPage(out ShopCategoriesList categories, out ShopProductsList products, out ShopCategory head)
    {
        var button = TextButton(tone: Tone.Plain).Named("Button").Height(CategoryButtonHeight);
        var item = Row("CategoryParent", button.Grow()).Stretch().Height(CategoryButtonHeight);
        var bar = RowList("CategoryBar", Axis.Vertical, Gap, item).Out(out var barView);
        bar.Rect.SetOffsets(Vector2.Zero, Vector2.Zero);
        categories = bar.Object.Add(new ShopCategoriesList
        {
            categoriesScrollView = barView,
            activeCategoryLook = (DeepTeal, Color.White),
            inactiveCategoryLook = (Sand, Ink),
        });
        var headTile = CategoryTile(isHead: true).Along(Anchor.Top).Height(HeadHeight).Named("CurrentCategory");
        head = headTile.Object.Require<ShopCategory>();
        var side = Group("Side", headTile, bar).Fill(2 * Gap, 2 * Gap, 0, 2 * Gap).Width(SideWidth).At(Anchor.Left, 2 * Gap, 0);
        side.Rect.AnchorMin = Vector2.Zero;
        side.Rect.AnchorMax = new Vector2(0, 1);
        side.Rect.SetOffsets(new Vector2(2 * Gap, 2 * Gap), new Vector2(2 * Gap + SideWidth, -2 * Gap));

        var tiles = Enumerable.Range(0, (int)ProductSlots).Select(_ => Group("Slot", ProductTile()).Grow()).ToArray();
        var row = Row("ProductRow", tiles).Stretch().Gap(2 * Gap).Height(ProductRowHeight);
        var grid = RowList("Products", Axis.Vertical, 2 * Gap, row).Out(out var gridView);
        var holder = Group("ProductsList", grid).Fill(SideWidth + 5 * Gap, 2 * Gap, 2 * Gap, 0);
        products = holder.Object.Add(new ShopProductsList
        {
            productsScrollView = gridView,
            emulsionPaintMaterial = PaintSwatch(PaintBucket.PaintType.Emulsion),
            stuccoPaintMaterial = PaintSwatch(PaintBucket.PaintType.Stucco),
            structuralPaintMaterial = PaintSwatch(PaintBucket.PaintType.Structural),
            facadePaintMaterial = PaintSwatch(PaintBucket.PaintType.Facade),
        });
        foreach (var tile in row.Object.GetAllInChildren<ShopProduct>(includeInactive: true))
            tile.scrollViewRect = gridView;
        return Group("CategoriesAndProducts", side, holder).Hidden();
    }

    // A paint's tile shows the surface that its kind of paint leaves, which the tile's colour then tints.
    static Material PaintSwatch(PaintBucket.PaintType type)
    {
        var material = new Material(Shader.Find("PaintSwatch"), $"paint_swatch_{type.ToString().ToLowerInvariant()}")
        {
            MainTexture = GameManager.assetBundleHandler.LoadAsset<Texture>(BundleNames.UNCOMPRESSED, $"wall_paint_0{(int)type + 1}"),
        };
        MaterialUtils.SetBrightnessContrast(material, WallCoveringData.DEFAULT_BRIGHTNESS, WallCoveringData.DEFAULT_CONTRAST);
        return material;
    }

    // A category's tile: its picture on a wash of its colour, and its name on a band of the full colour. At the head of the product
    // page it is a title rather than a button: the colour runs along its foot, and the name stands beside the picture.
    static Element CategoryTile(bool isHead)
    {
        var picture = Picture("Thumbnail").Size(isHead ? 34 : 64).Out(out var thumbnail);
        var name = Heading().Named("Name").OneLine().Out(out var nameText);
        var band = Swatch("NameBackground", DeepTeal).Out(out var nameBackground);
        band.Rect.AnchorMin = Vector2.Zero;
        band.Rect.AnchorMax = new Vector2(1, 0);
        band.Rect.Pivot = Anchor.Bottom;
        if (isHead)
        {
            band.Rect.SizeDelta = new Vector2(0, Gap / 2);
            picture.At(Anchor.Left, 3 * Gap, 0);
            name.FontSize(20).Align(Anchor.Left).Words(Ink).Fill(8 * Gap, 0, Gap, 0);
        }
        else
        {
            band.Rect.SizeDelta = new Vector2(0, 40);
            band.Holding(name.Align(Anchor.Center).Words(Color.White).Fill(Gap, 0, Gap, 0));
            picture.At(Anchor.Center, 0, 14);
        }

        var tile = Swatch("Tile", Teal).Corners(Corner).Clipped(Corner).Solid().Shadowed(LowShadow).Out(out var background);
        tile.Holding(isHead ? [band, picture, name] : [band, picture]);
        return tile.Fill().With(new ShopCategory
        {
            nameText = nameText,
            backgroundImage = background,
            nameBackgroundImage = nameBackground,
            thumbnailImage = thumbnail,
        });
    }

    // A product's tile: its picture, how many finishes it comes in, its category and name, and its price or its lock.
    static Element ProductTile()
    {
        var picture = Picture("Thumbnail").Fill().Corners(SmallCorner).Out(out var thumbnail);
        var variants = Chip("Variants", Icon("copies", 14), Caption().Named("Count").OneLine().Words(Color.White).Out(out var variantCount))
            .Pad(Gap, 2).Gap(4).On(Tone.Ink with { Surface = Theme.Ink with { A = 0.75f } }, Round).At(Anchor.TopLeft, Gap, -Gap).Floating();
        var shade = Swatch("LockedBackground", Paper with { A = 0.5f }).Fill().Out(out var locked);
        var flash = Swatch("Blink", Color.Clear).Fill().Corners(Corner).Hidden().Out(out var blink);
        var stage = Group("Picture", Swatch("Inner", Color.White).Fill().Corners(SmallCorner).Out(out var inner), picture, shade, variants)
            .Fill(Gap, Gap, Gap, WordsRise + CategoryHeight + NameHeight + WordsGap);
        // Words too long for one line at the smallest legible size go on to a second, which the picture leaves room for; the
        // category keeps to the name's side of its room, so that a short one stands on the name as one line did.
        var category = Caption().Named("Category").Align(Anchor.BottomLeft).Out(out var categoryText);
        var name = Heading().Named("Name").FontSize(16).Align(Anchor.TopLeft).Out(out var nameText);
        var words = Column("Words", category.Height(CategoryHeight), name.Height(NameHeight)).Pad(Gap, 0).Gap(0).Along(Anchor.Bottom)
            .Height(CategoryHeight + NameHeight);
        // Over the price, and as wide as the card: pinned to a point, the column took its longest line's width and ran past the edges.
        words.Rect.AnchoredPosition = new Vector2(0, WordsRise);
        var buy = TextButton(tone: Tone.Money).Named("BuyButton").Height(32).Along(Anchor.Bottom, Gap).Floating().Out(out var buyButton);
        var lockBadge = Row("Lock", Icon("lock", 16), Label().Showing($"{ShopProduct.UNLOCK_PRICE}").OneLine(), Picture("Coins", "coins").Size(16))
            .Align(Anchor.Center).Gap(4).Height(32).On(Tone.Coins, Round).Along(Anchor.Bottom, Gap).Floating().Hidden();
        var tile = Swatch("Product", Color.White).Corners(Corner).Outlined(Line).Shadowed(LowShadow).Solid()
            .Holding(stage, words, buy, lockBadge, flash).Fill();
        buyButton.Owner.Get<Image>()!.CatchesPointer = false;
        return tile.With(new ShopProduct
        {
            categoryNameText = categoryText,
            nameText = nameText,
            numberOfVariantsText = variantCount,
            lockContainer = lockBadge,
            buyButton = buyButton,
            thumbnailImage = thumbnail,
            backgroundInnerImage = inner,
            lockedBackgroundImage = locked,
            blinkImage = blink,
        });
    }
}

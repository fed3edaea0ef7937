/*
 * Builds the element trees of three shop windows and wires their parts to the components that run
 * them. Each public method returns the root of its tree and hands out the component, so a caller
 * gets both from one call. Parts are caught in out variables while the tree is laid out, so a
 * component can only be made after the elements it refers to. Names, balances and prices have no
 * words here; their labels are passed on to the components.
 */
using static FreshCoat.Content.Theme;
using static FreshCoat.Content.Ui;

namespace FreshCoat.Content;

/// <summary>The shop's windows: a product up close, the player's money with its packs, and the exchange of Brickcoins.</summary>
static class ShopDialogs
{
    const float ProductWidth = 720;
    const float ProductHeight = 395;
    /// <summary>
    /// The details column grows into what the preview leaves: 720 less 330, less two gaps of
    /// padding at each end and three between the columns, so 390 less seven gaps.
    /// </summary>
    const float PreviewWidth = 330;
    const float SwitchWidth = 132;
    const float SwitchHeight = 36;
    const float PackWidth = 150;

    // Coins, then money: the packs grow more generous as they grow.
    static readonly (int Coins, int Money)[] packs = [(10, 5_000), (30, 16_000), (80, 45_000)];

    /// <summary>
    /// Lays out the preview on the left and the details on the right, then makes the window's
    /// component from the collected parts, and last the two helpers that need that component or
    /// each other.
    /// </summary>
    public static Element ProductWindow(out ShopProductWindow window)
    {
        // Solid, and given the rotator further down, while its rectangle also goes to the window
        // as the thumbnail.
        var preview = Swatch("Thumbnail", Sand).Grow().Solid().OutRect(out var thumbnail);
        var previous = IconButton("chevron_left", Tone.White).Named("Previous").At(Anchor.Left, Gap, 0).Floating().Out(out var previousButton);
        var next = IconButton("chevron_right", Tone.White).Named("Next").At(Anchor.Right, -Gap, 0).Floating().Out(out var nextButton);
        var stage = Column("Preview", preview.Holding(previous, next)).Width(PreviewWidth).On(Tone.Plain).Clipped(Corner);

        var knobCount = Figure().Named("Count").FontSize(16).Align(Anchor.Center).Fill().Out(out var countText);
        var knob = Swatch("Knob", Color.White).Corners(Round).Shadowed(LowShadow).Holding(knobCount).OutRect(out var knobRect);
        // The anchors make the knob fill the left half of the track at full height, 66 by 36 on a
        // track of 132 by 36. Because its place is held in anchors, the window can move it through
        // this rectangle without knowing the track's size.
        knobRect.AnchorMin = Vector2.Zero;
        knobRect.AnchorMax = new Vector2(0.5f, 1);
        var track = Swatch("Track", Sand).Corners(Round).Size(SwitchWidth, SwitchHeight).Holding(knob);
        // The whole row is one button, so a press on the icon, the track or the count does the
        // same. It starts hidden, as does its caption, and both are handed to the window
        // separately, so they have to be shown and hidden separately too.
        var switcher = Pressable("ReplaceSwitch", Tone.Bare,
                Icon("sync", 20).Tint(DeepTeal).OutRect(out var replaceIcon), track,
                Figure().Named("MaxCount").FontSize(16).Tint(SoftInk).Out(out var maxCount))
            .Gap(Gap).Hidden().Out(out var switchButton);
        var caption = Caption("Replace them all").Named("ReplaceAllCaption").Hidden();

        var details = Column("Details",
            Caption().Named("Category").OneLine().Out(out var category),
            Title().Named("Name").FontSize(26).Out(out var name),
            Label().Named("Description").Out(out var description),
            Spacer(),
            caption,
            switcher,
            TextButton(tone: Tone.Money).Named("Buy").Height(48).Out(out var buy)).Gap(Gap).Grow();

        // The close button floats over the corner, so it takes no width from the two columns.
        var panel = Row("Background",
                stage,
                details,
                IconButton("close").Closing().At(Anchor.TopRight, -Gap, -Gap).Floating())
            .Stretch().Pad(2 * Gap).Gap(3 * Gap).Size(ProductWidth, ProductHeight).On(Tone.Paper).Shadowed(HighShadow).Solid()
            .OutRect(out var background);
        var element = WindowAround("ShopProductWindow", panel);
        var product = new ShopProductWindow
        {
            windowBackground = background,
            productNameText = name,
            productCategoryText = category,
            descriptionText = description,
            buyButton = buy,
            previousButton = previousButton,
            nextButton = nextButton,
            thumbnail = thumbnail,
            replaceMultiCountSwitcher = switchButton,
            replaceMultiCountSwitcherSlider = knobRect,
            replaceIcon = replaceIcon,
            replaceMultiCountSwitcherCountText = countText,
            replaceMultiCountSwitcherMaxCountText = maxCount,
            replaceMultiCountSwitcherText = caption,
            moneyLook = (DeepGreen, Color.White),
            coinsLook = (Amber, Ink),
        };
        element.With(product, out window);
        // The rotator sits on the preview but needs the window's component, and the overlay in
        // turn needs the rotator, so they are made in this order. The overlay is looked up by name
        // in the tree that WindowAround returned; renaming it there would break this line.
        var rotator = preview.Object.Add(new ShopProductRotator { shopProductWindow = product });
        element.Object.Find("Overlay")!.Add(new ShopProductWindowOverlay { shopProductRotator = rotator });
        switchButton.onClick = product.SwitchMultiReplaceCount;
        return element;
    }

    /// <summary>
    /// The out variables in the content are assigned before With is reached, which is why its
    /// component can use the label and button declared further up in the same expression.
    /// </summary>
    public static Element MoneyWindow(out ShopMoneyWindow window) => Window("ShopMoneyWindow", 560,
        WindowHeader("Money"),
        Row("Balance", Picture("MoneyIcon", "money").Size(32), Title().Named("Money").Tint(DeepGreen).Out(out var money))
            .Align(Anchor.Center),
        Message("Need more money? Turn Brickcoins into it."),
        Row("Packs", [.. packs.Select(pack => Pack(pack.Coins, pack.Money))]).Gap(2 * Gap).Align(Anchor.Center),
        Row(TextButton("Exchange any amount", Tone.Coins, "sync").Out(out var exchange)).Align(Anchor.Center))
        .With(new ShopMoneyWindow { moneyText = money, exchangeButton = exchange }, out window);

    /// <summary>
    /// One card of the money window, which buys money for Brickcoins: the first number is the price
    /// and the second is what the player receives. For the pack of 10 and 5,000 that is 500 per
    /// coin, against 562.5 for the pack of 80.
    /// </summary>
    static Element Pack(int coins, int money)
    {
        var amount = Figure().Named("Amount").Tint(DeepGreen).Align(Anchor.Center);
        var price = Label().Named("Price").OneLine();
        var button = Pressable("Buy", Tone.Coins, Picture("Coins", "coins").Size(18), price).Height(ControlHeight).Pad(2 * Gap, 0);
        return Card($"Pack{coins}",
                Row(Picture("Thumbnail", "money").Size(36)).Align(Anchor.Center),
                amount,
                button)
            .Width(PackWidth).Align(Anchor.Top)
            .With(new ShopMoneyProduct { amountText = amount.Part, priceText = price.Part, button = button.Part, moneyToAdd = money, price = coins });
    }

    /// <summary>
    /// The slider, both labels and the accept button go to the component, while Cancel only closes
    /// the window.
    /// </summary>
    public static Element ExchangeWindow(out ExchangeWindow window) => Window("ExchangeWindow", 460,
        WindowHeader("Exchange Brickcoins"),
        Row("Trade",
                Picture("CoinsIcon", "coins").Size(30), Title().Named("Brickcoins").Out(out var coins),
                Icon("arrow_right", 28).Tint(SoftInk),
                Picture("MoneyIcon", "money").Size(30), Title().Named("Money").Tint(DeepGreen).Out(out var money))
            .Gap(1.5f * Gap).Align(Anchor.Center),
        Slider("BrickcoinsSlider", Amber).Out(out var slider),
        ButtonRow(TextButton("Cancel", Tone.Plain).Closing(), TextButton("Exchange", Tone.Coins).Out(out var accept)))
        .With(new ExchangeWindow { brickcoinsText = coins, moneyText = money, brickcoinsSlider = slider, acceptButton = accept }, out window);
}

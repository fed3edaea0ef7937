/*
 * Builds the template rows that the tablet's lists repeat, each with a component that already
 * holds references to the parts it works on. Parts are created first and captured through out
 * variables, then gathered into the component attached to the finished element. The mailbox and
 * the archive share one kind of row, while a row of houses is made of slots with a complete card
 * in each, built for owned houses or for houses on sale. Marks that depend on the state of the
 * game, such as the lock, the check and the tags, start hidden.
 */
using static FreshCoat.Content.Theme;
using static FreshCoat.Content.Ui;

namespace FreshCoat.Content;

/// <summary>The rows that the tablet's lists copy: an order, a task, and three houses side by side.</summary>
static class TabletRows
{
    /// <summary>
    /// The row's parts are anchored against this fixed height: the portrait of 80, centred, leaves
    /// (128 - 80) / 2 = 24 above and below it.
    /// </summary>
    public const float OrderRowHeight = 128;
    /// <summary>
    /// Has to hold a whole card: the picture's 144 and the buttons' 36 leave 268 - 180 = 88 for the
    /// name, the price, the gaps and the padding.
    /// </summary>
    public const float HouseRowHeight = 268;
    const float Thumbnail = 80;
    const float HousePicture = 144;

    // The height of a row's buttons, lower than a control elsewhere, and the side of its square ones.
    const float RowButton = 36;

    /// <summary>
    /// The client's portrait, what the order is, what it pays, and the button that opens the letter; where the language reads from the
    /// right, from the right.
    /// </summary>
    public static Element Order()
    {
        var thumbnail = Group("ThumbnailOuter",
                Swatch("ThumbnailGradient", Sand).Fill().Corners(SmallCorner).Out(out var gradient),
                Pressable("ThumbnailButton", Tone.Bare, Picture("ThumbnailImage").Size(Thumbnail).Out(out var portrait)).Fill().Out(out var portraitButton),
                Icon("lock", 28).Named("ArrowIcon").Tint(Color.White).At(Anchor.Center).Hidden().Out(out var locked))
            .Size(Thumbnail).At(Anchor.Left, Gap).FollowReading().Clipped(SmallCorner);
        // The portrait starts at Gap and ends at 80 + Gap, so a left inset of 80 + 3 * Gap leaves
        // 2 * Gap between them. The 200 on the other side keeps the texts clear of the open
        // button, which reaches 130 + 2 * Gap in from the edge.
        var content = Column("ContentBackground",
                Caption().Named("CharacterText").OneLine().Width(370).Out(out var character),
                Heading().Named("TitleText").OneLine().Out(out var title),
                Caption().Named("DescriptionText").Height(56).Out(out var description))
            .Gap(2).Fill(Thumbnail + 3 * Gap, Gap, 200, Gap).FollowReading();
        var reward = Label().Named("RewardText").FontSize(16).Align(Anchor.Right).OneLine().Size(OrderElement.REWARD_WIDTH, 22).At(Anchor.TopRight, -2 * Gap, -Gap)
            .FollowReading().Out(out var rewardText);
        var open = TextButton("Read", icon: "mail").Named("OpenButton").Size(130, RowButton).At(Anchor.BottomRight, -2 * Gap, 1.5f * Gap).FollowReading()
            .Out(out var openButton);
        // Has the same anchor and offsets as the open button, so the two overlap if both are
        // shown; the row starts with the button visible and this one hidden.
        var done = Row("CompletedIcon", Icon("check", 18).Tint(Color.White)).Align(Anchor.Center).Size(28).On(Tone.Money, Round)
            .At(Anchor.BottomRight, -2 * Gap, 1.5f * Gap).FollowReading().Hidden();
        var badge = NewBadge(2).At(Anchor.TopLeft, 4, -4).FollowReading();
        // The canvas group is attached first because the component created in the next step takes
        // it from the out variable.
        return Group(OrderElement.TEMPLATE, thumbnail, content, reward, open, done, badge).Height(OrderRowHeight).On(Tone.White).Outlined(Line)
            .With(new CanvasGroup(), out var group)
            .With(new OrderElement
            {
                canvasGroup = group,
                characterText = character,
                titleText = title,
                descriptionText = description,
                rewardText = rewardText,
                newBadge = badge.Object,
                thumbnailImage = portrait,
                thumbnailGradient = gradient,
                thumbnailButton = portraitButton,
                openButton = openButton,
                arrowIcon = locked,
                completedIcon = done.Object.Require<Image>(),
            });
    }

    /// <summary>A line of the task list; its background is striped by the game.</summary>
    public static Element Task() =>
        Group(OrderTasksWindow.ROW_TEMPLATE, Label().Named("Text").Fill(2 * Gap, Gap, 2 * Gap, Gap).Align(Anchor.Left)).Height(48).On(Tone.White, SmallCorner);

    /// <summary>Three slots, each with a house: its picture, name and value, and the buttons of the page.</summary>
    public static Element Houses(bool owned) => Row(HouseTexts.ROW_TEMPLATE,
            [.. Enumerable.Range(0, HouseTexts.ROW_SLOTS).Select(slot => Group($"Slot{slot}", House(owned)).Grow())])
        .Gap(2 * Gap).Stretch().Height(HouseRowHeight);

    /// <summary>
    /// Builds one card. The parts common to both kinds come first, then the branch on owned makes
    /// the buttons and the component, and the column at the end joins them.
    /// </summary>
    static Element House(bool owned)
    {
        var picture = HousePhoto("Thumbnail").Height(HousePicture).Corners(SmallCorner).Out(out var thumbnail);
        var office = Row("MyOfficeBackground", Icon("home", 16).Tint(Color.White), Caption("My office").OneLine().Words(Color.White))
            .Gap(4).Pad(Gap, 3).On(Tone.Main, Round).At(Anchor.TopLeft, Gap, -Gap).FollowReading().Floating().Hidden();
        // Both corner tags are built whatever the kind of card, but only one is placed in it; Card
        // leaves the reference to the other one null.
        var badge = NewBadge(3).At(Anchor.TopLeft, Gap, -Gap).FollowReading();
        var name = Heading().Named("NameText").OneLine().Out(out var nameText);
        var price = Label().Named("PriceText").FontSize(17).OneLine().Words(DeepGreen).Out(out var priceText);
        var info = IconButton("info", Tone.Plain, RowButton).Named("InformationButton").Out(out var information);
        // Fills in what both kinds of card share and takes the buttons as optional arguments, so a
        // button that the card lacks stays null in its HouseElement.
        HouseElement Card(MobileButton? setAsOffice = null, MobileButton? enter = null, MobileButton? sell = null, MobileButton? negotiate = null,
            MobileButton? buy = null) => new()
            {
                nameText = nameText,
                priceText = priceText,
                thumbnailImage = thumbnail,
                myOfficeBackground = owned ? office.Object : null,
                newBadge = owned ? null : badge.Object,
                informationButton = information,
                setAsOfficeButton = setAsOffice,
                enterButton = enter,
                sellButton = sell,
                negotiateButton = negotiate,
                buyButton = buy,
            };

        // Assigned in both branches, and in this order: the row has to be built first, since
        // building it yields the buttons that Card then receives.
        Element buttons;
        HouseElement element;
        if (owned)
        {
            buttons = Row("Buttons", info,
                    IconButton("home", Tone.Plain, RowButton).Named("SetAsOfficeButton").Out(out var setAsOffice),
                    Spacer(),
                    IconButton("tag", Tone.Money, RowButton).Named("SellButton").Out(out var sell),
                    TextButton("Enter", icon: "door").Named("EnterButton").Height(RowButton).Out(out var enter))
                .Gap(Gap);
            element = Card(setAsOffice: setAsOffice, enter: enter, sell: sell);
        }
        else
        {
            buttons = Row("Buttons", info,
                    TextButton("Negotiate", Tone.Coins).Named("NegotiateButton").Height(RowButton).Pad(Gap, 0).Grow().Out(out var negotiate),
                    TextButton("Buy").Named("BuyButton").Height(RowButton).Pad(Gap, 0).Grow().Out(out var buy))
                .Gap(Gap);
            element = Card(negotiate: negotiate, buy: buy);
        }
        // The spacer takes up the height left under the price and so keeps the buttons at the
        // bottom of the card. The tag is held here to match the reference that Card kept: the
        // office tag for an owned house, the new badge for one on sale.
        return Column("HouseElement", picture, name, price, Spacer(), buttons)
            .Gap(Gap).Pad(1.5f * Gap).Stretch().Fill().On(Tone.White).Outlined(Line)
            .Holding(owned ? office : badge)
            .With(element);
    }

    // A "New" tag floating over a corner of its row, until the game shows it.
    static Element NewBadge(float padding) =>
        Row("NewBadge", Caption("New").OneLine().Words(Ink)).Pad(Gap, padding).On(Tone.Coins, Round).Floating().Hidden();
}

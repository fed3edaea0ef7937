/*
 * Builds the tablet's windows, each as a layout with a window object attached that holds the parts
 * to be filled in or clicked. The builders are chained by the windows that they take: Tasks comes
 * before Letter and Letter before MonthlyEvent, while Details comes before Negotiations. Texts and
 * pictures that depend on the client, house or event are left empty here, and only fixed wording
 * is written in. Fact and Figure make the small labelled values that Details and Negotiations
 * repeat.
 */
using static FreshCoat.Content.Theme;
using static FreshCoat.Content.Ui;

namespace FreshCoat.Content;

/// <summary>The windows that open over the tablet: a client's letter, its task list, a house's details, the haggling, and the event.</summary>
static class TabletDialogs
{
    /// <summary>
    /// The side of both the round group and the picture in it, so that the picture reaches the
    /// clipped edge.
    /// </summary>
    const float Portrait = 96;

    /// <summary>
    /// Takes the task window because the letter's own window object keeps a reference to it, next
    /// to the button for the tasks.
    /// </summary>
    public static Element Letter(OrderTasksWindow tasks, out MailboxMessageWindow window)
    {
        // The gradient is listed first and so lies behind the picture, showing wherever the
        // picture is transparent.
        var portrait = Group("Thumbnail",
                Swatch("ThumbnailGradient", Sand).Fill().Out(out var gradient),
                Picture("ThumbnailImage").Size(Portrait).Out(out var picture))
            .Size(Portrait).Clipped(Round);
        var from = Column("From",
                Caption("From").OneLine(),
                Heading().Named("CharacterText").OneLine().Out(out var character),
                Caption("Time-limited: finish in time for a bonus").Named("TimeLimitText").Words(DeepRed).Out(out var timeLimitText))
            .Gap(2).Grow();
        // The height is fixed, so a long letter scrolls while the rewards and buttons below stay
        // in place. The scroller is handed to the window along with the texts.
        var letter = Scroller("Letter",
                Title().Named("TitleText").FontSize(24).Out(out var title),
                Label().Named("DescriptionText").FontSize(16).Out(out var description))
            .Height(150).Out(out var scroll);
        // Both columns grow, so they share the width evenly. The caption of the cost is handed out
        // as well as its amount, which lets the window change either.
        var rewards = Row("Rewards",
                Column("Reward", Caption("Reward").OneLine(),
                    Row(Label().Named("RewardMoneyText").FontSize(18).OneLine().Words(DeepGreen).Out(out var money),
                        Label().Named("RewardCoinsText").FontSize(18).OneLine().Out(out var coins)).Gap(2 * Gap)).Gap(2).Grow(),
                Column("Cost", Caption("Estimated cost").OneLine().Out(out var costLabel),
                    Label().Named("EstimatedCostText").FontSize(18).OneLine().Out(out var cost)).Gap(2).Grow())
            .Gap(2 * Gap).Pad(2 * Gap, 1.5f * Gap).On(Tone.Plain, SmallCorner);
        var buttons = ButtonRow(
            TextButton("Tasks", Tone.Plain, "tasks").Named("TasksButton").Out(out var tasksButton),
            TextButton("Accept", icon: "check").Named("AcceptButton").Out(out var accept));
        // The header is put together here, since it carries the portrait and the sender, and so it
        // needs a closing button of its own.
        return Window("MailboxMessageWindow", 560,
                Row("Header", portrait, from, IconButton("close").Closing()).Gap(2 * Gap).Align(Anchor.Left),
                letter, rewards, buttons)
            .With(new MailboxMessageWindow
            {
                orderTasksWindow = tasks,
                scrollRect = scroll,
                characterText = character,
                titleText = title,
                descriptionText = description,
                rewardMoneyText = money,
                rewardCoinsText = coins,
                estimatedCostLabel = costLabel,
                estimatedCostText = cost,
                timeLimitText = timeLimitText,
                thumbnailImage = picture,
                thumbnailGradient = gradient,
                tasksButton = tasksButton,
                acceptButton = accept,
            }, out window);
    }

    /// <summary>
    /// The list gets one template row and a fixed height, so the window keeps its size whatever the
    /// number of tasks. The call to Window runs before the initializer, which is why list is
    /// already set there.
    /// </summary>
    public static Element Tasks(out OrderTasksWindow window) => Window("OrderTasksWindow", 520,
            WindowHeader("Tasks"),
            RowList("Tasks", TabletRows.Task()).Height(300).Out(out var list))
        .With(new OrderTasksWindow { tasksScrollView = list }, out window);

    /// <summary>
    /// One layout serves both buying and selling: it holds the captions and buttons for each, and
    /// the window object receives them all.
    /// </summary>
    public static Element Details(out HouseDetailsWindow window)
    {
        var facts = Column("Facts",
                Fact("Type", "PropertyTypeText", out var type),
                Fact("Area", "AreaText", out var area),
                Fact("Rooms", "NumberOfRoomsText", out var rooms),
                Fact("Value", "HouseValueText", out var value))
            .Gap(Gap).Stretch();
        // The two captions stand over a single pair of amounts, in money and in coins. Figure is
        // written with Ui in front because this class has a Figure of its own, which would be
        // found first and takes other arguments.
        var price = Column("Price",
                Caption("Purchase price").OneLine().Named("PurchasePriceLabel").Out(out var purchase),
                Caption("Selling price").OneLine().Named("SellingPriceLabel").Out(out var selling),
                Row(Ui.Figure().Named("PriceMoneyText").FontSize(24).Words(DeepGreen).Out(out var priceMoney),
                    Ui.Figure().Named("PriceCoinsText").FontSize(20).Out(out var priceCoins)).Gap(2 * Gap))
            .Gap(2).Pad(2 * Gap, 1.5f * Gap).On(Tone.Plain, SmallCorner);
        // The spacer pushes the price to the foot of the column, and the column grows into the
        // width that the picture leaves.
        var about = Column("About",
                Title().Named("HouseNameText").FontSize(22).Out(out var name),
                Label().Named("HouseDescriptionText").FontSize(15).Out(out var description),
                facts, Spacer(), price)
            .Gap(1.5f * Gap).Stretch().Grow();
        // The window gives the picture the proportions of the one that it shows, so that none of it is trimmed.
        var picture = HousePhoto("HouseThumbnail").Size(300, 225).Corners(SmallCorner).Out(out var thumbnail);
        // All three buttons are built shown; the window object holds each of them, so which ones
        // suit a house is not settled here.
        var buttons = ButtonRow(
            TextButton("Negotiate", Tone.Coins, "percent").Named("NegotiateButton").Out(out var negotiate),
            TextButton("Sell", Tone.Money, "tag").Named("SellButton").Out(out var sell),
            TextButton("Buy", icon: "cart").Named("BuyButton").Out(out var buy));
        var details = Window("HouseDetailsWindow", 720,
            WindowHeader("House details"),
            Row("Body", picture, about).Gap(3 * Gap).Stretch(),
            buttons);
        return details.With(new HouseDetailsWindow
        {
            houseThumbnail = thumbnail,
            houseNameText = name,
            houseDescriptionText = description,
            propertyTypeText = type,
            areaText = area,
            numberOfRoomsText = rooms,
            houseValueText = value,
            priceMoneyText = priceMoney,
            priceCoinsText = priceCoins,
            purchasePriceLabel = purchase,
            sellingPriceLabel = selling,
            negotiateButton = negotiate,
            buyButton = buy,
            sellButton = sell,
        }, out window);
    }

    /// <summary>
    /// The caption has a fixed width of 90, so the values of the rows start at the same place. The
    /// term also names the row, while name goes to the label of the value.
    /// </summary>
    static Element Fact(string term, string name, out TextLabel value) =>
        Row(term, Caption(term).OneLine().Width(90), Label().Named(name).FontSize(16).OneLine().Out(out value).Grow()).Gap(Gap);

    /// <summary>
    /// Needs the window made by Details, which it keeps a reference to. Here coins is the label
    /// that shows the amount and brickcoins is the slider that sets it; they are easy to confuse.
    /// </summary>
    public static Element Negotiations(HouseDetailsWindow details, out NegotiationsWindow window)
    {
        var figures = Row("Figures",
                Figure("HouseValue", "House value", "HouseValueText", Tone.Plain, out var value),
                Figure("Brickcoins", "Brickcoins", "BrickcoinsText", Tone.Coins, out var coins),
                Figure("Offer", "Offer", "OfferText", Tone.Money, out var offer))
            .Gap(2 * Gap).Stretch();
        // Whole numbers only, as a Brickcoin can't be split. No range is set here, nor is the
        // offer worked out: the 500 in the message below is fixed text, by which 3 Brickcoins
        // would move the price by 1500.
        var slider = Slider("BrickcoinsSlider", Amber).Set(bar => (bar.wholeNumbers, bar.progressTextType) = (true, MobileSlider.ProgressTextType.Value))
            .Out(out var brickcoins);
        return Window("NegotiationsWindow", 560,
                WindowHeader("Negotiate the price"),
                Message("Each Brickcoin you add moves the price by 500."),
                figures,
                Row("Change", Caption("Change").OneLine(), Ui.Figure().Named("DiscountPercentText").FontSize(22).Out(out var percent)).Gap(Gap).Align(Anchor.Center),
                slider,
                ButtonRow(TextButton("Cancel", Tone.Plain).Closing(), TextButton("Accept", icon: "check").Named("AcceptButton").Out(out var accept)))
            .With(new NegotiationsWindow
            {
                houseDetailsWindow = details,
                houseValueText = value,
                brickcoinsText = coins,
                offerText = offer,
                discountPercentText = percent,
                brickcoinsSlider = brickcoins,
                acceptButton = accept,
            }, out window);
    }

    /// <summary>
    /// A caption over an amount on a coloured surface. Both take their colours from the tone, so
    /// that they suit the surface behind them, and each figure grows, so that those in a row come
    /// out equally wide.
    /// </summary>
    static Element Figure(string name, string term, string textName, Tone tone, out TextLabel text) =>
        Column(name, Caption(term).OneLine().Align(Anchor.Center).Words(tone.SoftWords), Ui.Figure().Named(textName).FontSize(22).Align(Anchor.Center).Words(tone.Words).Out(out text))
            .Gap(2).Pad(Gap, 1.5f * Gap).Grow().On(tone, SmallCorner);

    /// <summary>
    /// Takes the window made by Letter and keeps a reference to it. The list is as high as three
    /// order rows and the two gaps between them; further orders are reached by scrolling. The 100
    /// Brickcoins in the message are fixed text, to be kept in step with the reward.
    /// </summary>
    public static Element MonthlyEvent(MailboxMessageWindow letter, out MonthlyEventWindow window) => Window("MonthlyEventWindow", 720,
            Row("Header", Picture("HeaderIcon").Size(44).Out(out var icon), Title().Named("HeaderText").Out(out var header).Grow(), IconButton("close").Closing())
                .Gap(2 * Gap).Align(Anchor.Left),
            Message("Each order you finish unlocks a house for sale. Unlock them all for 100 Brickcoins."),
            RowList("Orders", TabletRows.Order()).Height(3 * TabletRows.OrderRowHeight + 2 * Gap).Out(out var list))
        .With(new MonthlyEventWindow { ordersScrollView = list, mailboxMessageWindow = letter, headerText = header, headerIconImage = icon }, out window);
}

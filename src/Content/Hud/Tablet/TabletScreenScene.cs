/*
 * Defines the tablet's scene and wires its views to the components that run them. Build makes the
 * dialogs first, then the desktop and the paged contents that share one screen, and last the
 * window, screen and tab components that refer to them. The applications are known by their
 * position in one array, and the buttons, pages and lists all follow that order. The contents and
 * their pages start hidden, so the desktop is what shows first. References that run in a circle
 * are filled in once both ends exist.
 */
using static FreshCoat.Content.Theme;
using static FreshCoat.Content.Ui;

namespace FreshCoat.Content;

/// <summary>
/// The tablet over a house: a device in a dark bezel whose desktop holds four applications (my houses, the mailbox, the archive and
/// the agency), each a page under a shared header with the player's money and Brickcoins, and the windows that open from them.
/// </summary>
sealed class TabletScreenScene : IContentSource
{
    /// <summary>Over the house screen and its front, under a tutorial's bubble and every shared dialog.</summary>
    const int Order = 22;

    /// <summary>
    /// The bezel is taken off each side, so the screen measures 960 - 28 = 932 by 552 - 28 = 524.
    /// </summary>
    const float Width = 960, Height = 552;
    const float Bezel = 14;
    const float AppTile = 104;

    /// <summary>
    /// The position of an entry is its index in the button, page and list arrays, and the mailbox
    /// must stand at the index of TabletTab.Mailbox to get its badges. Contents fills pages 0 to 3
    /// by hand, so a new entry also needs a page and a list there. The term serves as the caption
    /// and, with underscores for spaces, as the object's name: "My houses" gives My_houses and
    /// My_housesTab.
    /// </summary>
    static readonly (string term, string icon, Color color)[] apps =
    [
        ("My houses", "home", DeepTeal), ("Mailbox", "mail", Color.Hex(0x3D5A80)), ("Archive", "archive", Color.Hex(0x7A5C99)),
        ("Real estate agency", "key", DeepGreen),
    ];

    /// <summary>
    /// Only registers the scene; the elements are built when the callback runs.
    /// </summary>
    public void Publish() => Stage.Define(SceneNames.TABLET_SCREEN, scene => scene.Add(Build()));

    static Element Build()
    {
        // The order follows the arguments: the letter needs the tasks window, the negotiations
        // need the details, and the monthly event needs the letter.
        var tasks = TabletDialogs.Tasks(out var tasksWindow);
        var letter = TabletDialogs.Letter(tasksWindow, out var letterWindow);
        var details = TabletDialogs.Details(out var detailsWindow);
        var negotiations = TabletDialogs.Negotiations(detailsWindow, out var negotiationsWindow);
        var monthlyEvent = TabletDialogs.MonthlyEvent(letterWindow, out var eventWindow);

        var desktop = Desktop(out var desktopButtons, out var desktopBadge, out var money, out var coins, out var rewardPanel);
        var contents = Contents(out var tabButtons, out var tabBadge, out var header, out var headerIcon, out var money1, out var coins1,
            out var pages, out var lists);
        // Both views fill the same area, and the contents start hidden, leaving the desktop in
        // sight.
        var screen = Group("Screen", desktop, contents).Fill(Bezel).On(Tone.Paper, Corner).Clipped(Corner);
        // The camera is 6 high and starts 4 below the top edge, so it ends at 10, inside the bezel
        // of 14.
        var device = Group("Background", screen, Swatch("Camera", SoftInk).Size(6).Corners(Round).At(Anchor.Top, 0, -4))
            .Size(Width, Height).At(Anchor.Center).On(Tone.Ink, 2 * Corner).Shadowed(HighShadow).Solid();
        var tablet = WindowAround("TabletWindow", device).Insistent();

        // Later children are drawn over earlier ones, so a letter covers the monthly event that
        // opens it, and the tasks cover the letter.
        var canvas = ScreenCanvas("TabletScreen", Order, tablet, details, negotiations, monthlyEvent, letter, tasks);
        var window = new TabletWindow
        {
            desktopScreen = desktop,
            contentsScreen = contents,
            headerText = header,
            headerIcon = headerIcon,
            tabButtons = tabButtons,
            desktopButtons = desktopButtons,
            tabs = pages,
            mailboxNotifications = desktopBadge,
            mailboxNotifications2 = tabBadge,
        };
        tablet.With(window);
        // The button is made inside Contents, before the window exists, so its action is set here.
        // The path must match the names given there to the header row and its back button.
        contents.Object.Find("Header/DesktopButton")!.Require<MobileButton>().onClick = window.OpenDesktop;
        // The window and the screen refer to each other, so the window is created first and
        // receives the screen here.
        var tabletScreen = window.tabletScreen = new TabletScreen
        {
            canvas = canvas.Part,
            tabletWindow = window,
            monthlyEventWindow = eventWindow,
            mailboxMessageWindow = letterWindow,
            orderTasksWindow = tasksWindow,
            moneyText = money,
            moneyText1 = money1,
            coinsText = coins,
            coinsText1 = coins1,
            finishOrderPanel = rewardPanel,
        };

        // Each tab takes its list by position, in the order in which Contents fills the array.
        var myHouses = new MyHousesTab { myHousesScrollView = lists[0], negotiationsWindow = negotiationsWindow, houseDetailsWindow = detailsWindow };
        var mailbox = new MailboxTab { mailboxScrollView = lists[1], mailboxMessageWindow = letterWindow };
        var archive = new ArchiveTab { archiveScrollView = lists[2], mailboxMessageWindow = letterWindow };
        var agency = new RealEstateAgencyTab { realEstateAgencyScrollView = lists[3], negotiationsWindow = negotiationsWindow, houseDetailsWindow = detailsWindow };
        (detailsWindow.myHousesTab, detailsWindow.realEstateAgencyTab, detailsWindow.negotiationsWindow) = (myHouses, agency, negotiationsWindow);
        // The details and negotiations windows were built before the tabs and refer back to them,
        // so these links can be set only now.
        negotiationsWindow.realEstateAgencyTab = agency;
        return canvas.With(tabletScreen).With(myHouses).With(mailbox).With(archive).With(agency);
    }

    // The applications, large and in a row, under a strip with the money.
    static Element Desktop(out MobileButton[] buttons, out NotificationCircle badge, out TextLabel money, out TextLabel coins, out FinishOrderPanel reward)
    {
        var tiles = new List<Element>();
        buttons = new MobileButton[apps.Length];
        // An out parameter needs a value before the loop; the mailbox's turn replaces this one.
        badge = null!;
        foreach (var (index, (term, icon, color)) in apps.Index())
        {
            var tile = Row("Tile", Icon(icon, 48).Tint(Color.White)).Align(Anchor.Center).Size(AppTile).On(Tone.Main with { Surface = color }, 2 * Corner)
                .Shadowed(LowShadow);
            if (index == (int)TabletWindow.TabletTab.Mailbox)
                tile.Holding(Badge("MailboxNotifications").Out(out badge));
            // The tile's 104 plus 48 for the gap and the caption makes the whole button 152 high.
            var app = Pressable(term.Replace(' ', '_'), Tone.Bare, Column("App", tile, Heading(term).OneLine().Align(Anchor.Center)).Gap(Gap).Align(Anchor.Center))
                .Size(150, AppTile + 48).Out(out buttons[index]);
            tiles.Add(app);
        }
        var strip = Row("Strip", Title("Fresh Coat").FontSize(20).Words(DeepTeal), Spacer(), Wallet(out money, out coins),
                IconButton("close", Tone.Plain).Named("CloseTablet").Set(button => button.onClick = () => EventManager.Publish(new ToggleTabletScreenEvent())))
            .Gap(Gap).Pad(3 * Gap, 2 * Gap).Along(Anchor.Top).Height(72);
        var greeting = Caption("Your houses, your clients' letters and the houses for sale, all in one place.").OneLine().Align(Anchor.Center)
            .At(Anchor.Bottom, 0, 40);
        // The horizon starts 400 down a screen of 524 and so tints the lowest 124. The reward
        // panel begins at 84, which is 12 below the strip of 72.
        return Group("DesktopScreen",
            Swatch("Wallpaper", Sand).Fill(),
            Swatch("Horizon", Teal with { A = 0.08f }).Fill(0, 400, 0, 0),
            strip,
            Row("Apps", [.. tiles]).Gap(5 * Gap).At(Anchor.Center, 0, -10),
            RewardPanel(out reward).At(Anchor.Top, 0, -84),
            greeting);
    }

    // The first reward on its way: the wait, and a tap that collects it once it has come.
    static Element RewardPanel(out FinishOrderPanel component)
    {
        var label = Caption("Your reward comes in").OneLine();
        var value = Figure().Named("TimeLeftValue").FontSize(18).OneLine();
        var panel = Pressable("FinishOrderPanel", Tone.Coins, Row("Content", Icon("clock", 22), Column("Words", label.Out(out var labelText), value.Out(out var valueText)).Gap(2))
                .Gap(Gap).Align(Anchor.Center))
            .Height(56).Pad(2 * Gap, Gap).Corners(Round).At(Anchor.Center).Hidden().Out(out var button);
        // The component sits on the outer group, which is not hidden, while the button inside it
        // is.
        return Group("FinishOrder", panel).Size(320, 56)
            .With(new FinishOrderPanel { timeLeftLabelText = labelText, timeLeftValueText = valueText, button = button }, out component);
    }

    /// <summary>
    /// Called once for the desktop and once for the header, which is why the tablet screen holds
    /// two texts for the money and two for the coins.
    /// </summary>
    static Element Wallet(out TextLabel money, out TextLabel coins) => Row("Wallet",
            Row("Money", Picture("MoneyIcon", "money").Size(20), Label().Named("MoneyText").FontSize(16).OneLine().Out(out money)).Gap(6).Pad(1.5f * Gap, 6).On(Tone.White, Round).Outlined(Line),
            Row("Coins", Picture("CoinsIcon", "coins").Size(20), Label().Named("CoinsText").FontSize(16).OneLine().Out(out coins)).Gap(6).Pad(1.5f * Gap, 6).On(Tone.White, Round).Outlined(Line))
        .Gap(Gap);

    // A header with the page's name, a bar of the four tabs, and the pages under them.
    static Element Contents(
        out MobileButton[] tabButtons, out NotificationCircle badge, out TextLabel header, out Image headerIcon, out TextLabel money, out TextLabel coins,
        out SceneObject[] pages, out VirtualList[] lists)
    {
        tabButtons = new MobileButton[apps.Length];
        badge = null!;
        var tabs = new List<Element>();
        foreach (var (index, (term, icon, _)) in apps.Index())
        {
            var image = Icon(icon, 20).Named("Image").Tint(DeepTeal);
            var label = Heading(term).OneLine().FontSize(15);
            // Marks the open tab with a line along its bottom edge; it is held by the button and
            // hidden to begin with.
            var selected = Swatch("Selected", Teal).Height(3).Along(Anchor.Bottom).Floating().Hidden();
            var tab = Pressable(term.Replace(' ', '_') + "Tab", Tone.Bare, image, label).Height(44).Pad(2 * Gap, 0).Holding(selected)
                .Set(button => button.buttonText = label.Part).Out(out tabButtons[index]);
            if (index == (int)TabletWindow.TabletTab.Mailbox)
                tab.Holding(Badge("MailboxNotifications2").Out(out badge));
            tabs.Add(tab);
        }

        var top = Row("Header",
                BackButton(Tone.Plain).Named("DesktopButton"),
                Icon("home", 26).Named("HeaderIcon").Tint(DeepTeal).Out(out headerIcon),
                Title().Named("HeaderText").FontSize(24).Out(out header),
                Spacer(), Wallet(out money, out coins),
                IconButton("close", Tone.Plain).Named("CloseTablet").Set(button => button.onClick = () => EventManager.Publish(new ToggleTabletScreenEvent())))
            .Gap(Gap).Pad(3 * Gap, Gap).Along(Anchor.Top).Height(64);
        var bar = Group("TabBar", Row("Tabs", [.. tabs]).Gap(Gap).Pad(2 * Gap, 0).Along(Anchor.Top).Height(44)).Fill(0, 64, 0, 0);
        // The header's 64 and the bar's 44 put the rule at 108; the pages start at 116, 8 below
        // it.
        var rule = Group("RuleBar", Swatch("Rule", Line).Along(Anchor.Top).Height(1)).Fill(0, 108, 0, 0);

        lists = new VirtualList[apps.Length];
        var pageElements = new Element[apps.Length];
        // Every list gets a template of its own, even where two use the same kind of row. The
        // index must agree with the application's place in apps.
        pageElements[0] = Page("MyHousesPage", RowList("MyHouses", TabletRows.Houses(owned: true)).Out(out lists[0]));
        pageElements[1] = Page("MailboxPage", RowList("Mailbox", TabletRows.Order()).Out(out lists[1]));
        pageElements[2] = Page("ArchivePage", RowList("Archive", TabletRows.Order()).Out(out lists[2]));
        pageElements[3] = Page("RealEstateAgencyPage", RowList("RealEstateAgency", TabletRows.Houses(owned: false)).Out(out lists[3]));
        pages = [.. pageElements.Select(page => page.Object)];

        return Group("ContentsScreen", [Swatch("Backdrop", Paper).Fill(), top, bar, rule, .. pageElements]).Hidden();
    }

    /// <summary>
    /// Hidden when built; the window receives the pages as its tabs.
    /// </summary>
    static Element Page(string name, Element list) => Group(name, list.Fill(3 * Gap, 2 * Gap, 3 * Gap, 2 * Gap)).Fill(0, 116, 0, 0).Hidden();
}

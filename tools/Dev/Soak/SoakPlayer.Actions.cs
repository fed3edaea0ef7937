/*
 * Drives the real interface with keys, mouse movement and clicks, choosing each step at random
 * from what the house, shop or tablet shows at that moment. Note records what is about to be done
 * before the input is sent, so the last note names the step under way when a wait or check fails.
 * Tool use and shopping both end in PutDownOrBack, because either can leave an object in the
 * player's hands. Actions that change house end in ArriveIn, which holds the player until the new
 * house is ready. Clicks are followed by a pause or a wait, because the next choice depends on
 * what the screen then shows.
 */
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Dev;

// What the player does. Each action leaves whatever it opened to BackOut, as a player who is called away would.
sealed partial class SoakPlayer
{
    static readonly Key[] WALKING = [Key.W, Key.A, Key.S, Key.D];
    static readonly Key[] LOOKING = [Key.Left, Key.Right, Key.Up, Key.Down];
    /// <summary>
    /// These go to OpenTablet, while TABS holds the control names that Click looks up once the
    /// tablet is open, so the two lists are not interchangeable.
    /// </summary>
    static readonly string[] APPLICATIONS = ["My houses", "Mailbox", "Archive", "Real estate agency"];
    static readonly string[] TABS = ["My_housesTab", "MailboxTab", "ArchiveTab", "Real_estate_agencyTab"];

    void Walk()
    {
        var (key, seconds) = (Pick(WALKING), Between(0.2f, 1.5f));
        Note("walk", $"{key} {seconds:0.0}s");
        Hold(key, seconds);
    }

    void Look()
    {
        if (OneIn(3))
        {
            var counts = new Vector2(Between(-300, 300), Between(-120, 120));
            Note("look", $"mouse {counts.X:0} {counts.Y:0}");
            MoveMouse(counts);
            Linger(0.2f);
            return;
        }
        var (key, seconds) = (Pick(LOOKING), Between(0.1f, 0.8f));
        Note("look", $"{key} {seconds:0.0}s");
        Hold(key, seconds);
    }

    void UseTool()
    {
        var tool = TakeSomeTool();
        var (turn, seconds) = (Pick(LOOKING), Between(0, 0.6f));
        // Zero stands for a tap of Space. A held press lasts at least 0.3, so the exact comparison
        // with 0 below can't mistake a short hold for a tap.
        var holdSeconds = OneIn(2) ? 0 : Between(0.3f, 2.5f);
        Note("tool", $"{tool} {turn} {seconds:0.0}s, space {holdSeconds:0.0}s");
        Hold(turn, seconds);
        if (holdSeconds == 0)
            Press(Key.Space);
        else
            Hold(Key.Space, holdSeconds);
        Linger(0.5f);
        PutDownOrBack();
    }

    // The fan shows the tools that this house and this moment offer; a tutorial may hold some back.
    string TakeSomeTool()
    {
        var fan = HouseScreen.instance!.toolsPanel;
        Press(Key.Tab);
        Linger(0.5f);
        if (!fan.isOpen)
        {
            // A tool that the tasks hand over just then folds the fan again; a player presses once more.
            Note("tool", "Tab again");
            tabsAgain++;
            Press(Key.Tab);
            WaitUntil(() => fan.isOpen, 3, "the tools to fan out");
            Linger(0.5f);
        }
        // Only tools that the head has and whose button a pointer can hit are offered. Sorting
        // gives Pick the same array for the same set of tools, whatever order the dictionary
        // yields them in.
        string[] offered =
        [
            .. fan.toolButtons.Where(button => Head.tools.ContainsKey(button.Key) && CanvasProbe.HittablePoint(button.Value.Owner) is not null)
                .Select(button => button.Key).Order(StringComparer.Ordinal),
        ];
        // With nothing on offer the tool in hand counts as the choice: Tab folds the fan, and the
        // refusal test below finds no difference.
        var tool = offered.Length > 0 ? Pick(offered) : Head.selectedToolId;
        if (offered.Length == 0)
            Press(Key.Tab);
        else
            Click(fan.toolButtons[tool].Owner);
        Linger(0.5f);

        // A tool at work may refuse to be put away, and a tutorial may hold a tool back.
        if (Head.selectedToolId != tool && fan.isOpen)
        {
            Note("tool", $"{tool} refused");
            Press(Key.Tab);
            Linger(0.5f);
        }
        WaitUntil(() => !fan.isOpen, 3, "the fan folded");
        // Returns what is really in hand, not the pick: after a refusal that is still the old
        // tool, and the caller's note should name it.
        return Head.selectedToolId;
    }

    void Shop()
    {
        OpenShop();
        // A category leads on to further choices, while a product ends the browsing. Category,
        // category, product uses all three clicks; three categories end without a product. The
        // shop is tested again each round because a click may have closed it.
        for (var click = 0; click < 3 && ShopScreen.instance!.isOpen; click++)
        {
            SceneObject[] choices =
            [
                .. CanvasProbe.Visible<ShopCategory>().Select(category => category.Owner),
                .. CanvasProbe.Visible<ShopProduct>().Select(product => product.Owner),
            ];
            choices = [.. choices.Where(choice => CanvasProbe.HittablePoint(choice) is not null)];
            if (choices.Length == 0)
                break;

            var choice = Pick(choices);
            Note("shop", choice.Get<ShopProduct>()?.furnitureData?.prefabName ?? choice.Get<ShopCategory>()?.nameText.Text ?? choice.Name);
            Click(choice);
            Linger(0.8f);
            if (choice.Get<ShopProduct>() is not null)
                break;
        }

        var window = WindowManager.instance!.productWindow;
        // OneIn is asked only when the product window is showing; about one time in four the
        // player then leaves without buying.
        if (!window.isVisible || OneIn(4))
            return;
        Note("shop", "buy");
        Click(window.buyButton.Owner);
        Linger(1.5f);
        if (window.isVisible)
        {
            // An unlock leaves the window open on the product's price.
            Click(window.buyButton.Owner);
            Linger(1.5f);
        }
        PutDownOrBack();
    }

    // A carried purchase or piece goes down where the player looks, or else back to where it came from.
    void PutDownOrBack()
    {
        if (!IsCarrying())
            return;
        Hold(Key.Down, Between(0, 0.4f));
        if (OneIn(2))
            Press(Key.E);
        Note("carry", "place");
        Press(Key.Space);
        Linger(1);
        // Still carrying after Space means that the object could not be placed here. X is tried
        // once without checking the result; if the player stands in the object's old place,
        // BackOut steps aside and tries again.
        if (IsCarrying())
        {
            Note("carry", "put back");
            Press(Key.X);
            Linger(1);
        }
    }

    /// <summary>
    /// False when there is no hands tool. It reads Head, so IsFree and Describe first make sure
    /// that PlayerHead.instance exists.
    /// </summary>
    static bool IsCarrying() =>
        Head.GetTool<ToolHands>() is { } hands && (hands.objectSnapper.IsSnapping() || hands.doorSnapper.IsSnapping() || hands.windowSnapper.IsSnapping());

    void BrowseTablet()
    {
        var application = Pick(APPLICATIONS);
        Note("tablet", application);
        OpenTablet(application);
        // Next(3) gives 0, 1 or 2, so some visits look at no tab at all; the same tab may also be
        // picked twice.
        for (var look = chance.Next(3); look > 0; look--)
        {
            var tab = Pick(TABS);
            Note("tablet", tab);
            Click(tab);
            Linger(0.5f);
            if (OneIn(2))
                Scroll(Between(-6, 6));
            Linger(0.3f);
        }
        if (OneIn(3) && VisibleOrders() is { Length: > 0 } letters)
        {
            Note("tablet", "read a letter");
            Click(Pick(letters).openButton.Owner);
            Linger(0.8f);
            Press(Key.Escape);
            Linger(0.4f);
        }
        CloseTablet();
    }

    /// <summary>
    /// A row counts by its open button, not by itself, since that button is what the callers click:
    /// a row half scrolled out of view may show without it.
    /// </summary>
    static OrderElement[] VisibleOrders() =>
        [.. CanvasProbe.Visible<OrderElement>().Where(row => CanvasProbe.HittablePoint(row.openButton.Owner) is not null)];

    void Save()
    {
        Note("save", "pause menu");
        Click("InGameMenuButton");
        var menu = Stage.Find<InGameMenu>()!.inGameMenuWindow;
        WaitUntil(() => menu.isVisible, what: "the pause menu");
        // Nothing here presses a save button: opening the menu is the only step taken before the
        // save is waited for.
        WaitUntil(IsSettled, what: "the save");
        // Checked while the menu is still up, before play resumes and changes the profiles that
        // the file is compared with.
        checks.AfterStep();
        // Escape on this menu asks to leave the game, so that branch leaves BackOut a question to
        // get out of.
        if (OneIn(2))
            Click("Resume");
        else
            Press(Key.Escape);
        Linger(0.5f);
    }

    void GoToOffice()
    {
        // ArriveIn waits for the house to change, so going to the office from the office would
        // wait for nothing; the step becomes a walk instead.
        if (House.instance?.houseName == Profile.office)
        {
            Walk();
            return;
        }
        Note("office", "pause menu");
        Click("InGameMenuButton");
        Click("Go to the office");
        ArriveIn(Profile.office);
    }

    void TakeOrder()
    {
        OpenTablet("Mailbox");
        if (VisibleOrders() is not { Length: > 0 } letters)
        {
            Note("order", "no letters");
            CloseTablet();
            return;
        }
        var letter = Pick(letters);
        Note("order", letter.titleText.Text);
        Click(letter.openButton.Owner);
        Click("AcceptButton");

        // The letter of the order in hand only closes the tablet there.
        var before = House.instance;
        WaitUntil(() => House.instance != before || LoadingScreen.selectedType != LoadingScreen.Type.None || !Tablet.tabletWindow.isVisible,
            10, "the order to begin");
        if (House.instance == before && LoadingScreen.selectedType == LoadingScreen.Type.None)
            Note("order", "already here");
        else
            ArriveIn(null);
    }

    void VisitOwnedHouse()
    {
        OpenTablet("My houses");
        // Cards show display names, so the current house is compared by its display name too. Its
        // card is left out because ArriveIn needs a change of house.
        var current = HouseTexts.Name(House.instance!.houseName);
        HouseElement[] cards = [.. CanvasProbe.Visible<HouseElement>().Where(card => card.nameText.Text != current && Reachable(card.enterButton))];
        if (cards.Length > 0)
        {
            var card = Pick(cards);
            Note("owned", card.nameText.Text);
            Click(card.enterButton!.Owner);
            ArriveIn(null);
            return;
        }

        Click("Real_estate_agencyTab");
        Linger(0.6f);
        cards = [.. CanvasProbe.Visible<HouseElement>().Where(card => Reachable(card.buyButton))];
        if (cards.Length == 0)
        {
            Note("owned", "nothing to buy");
            CloseTablet();
            return;
        }
        var bought = Pick(cards);
        Note("owned", $"buy {bought.nameText.Text}");
        Click(bought.buyButton!.Owner);
        // Both questions are answered by a button labelled OK, so each text is expected before its
        // click, to keep the first answer from being given twice.
        ExpectText("Are you sure you want to buy this house for");
        Click("OK");
        ExpectText("Do you want to go to the purchased house now?");
        Click("OK");
        ArriveIn(null);
    }

    /// <summary>
    /// A missing button counts as out of reach, which is what lets the callers use enterButton and
    /// buyButton without a null check after filtering.
    /// </summary>
    static bool Reachable(MobileButton? button) => button is { Owner.IsActiveInScene: true } && CanvasProbe.HittablePoint(button.Owner) is not null;

    /// <summary>Waits for the next house to be loaded and settled, and reads the welcome that a tutorial gives there.</summary>
    static void ArriveIn(string? houseName)
    {
        var before = House.instance;
        // The old house could pass the next wait before the load begins, above all with a null
        // houseName, which accepts any house. A load already under way ends this wait too, so
        // callers may arrive late.
        WaitUntil(() => House.instance != before || LoadingScreen.selectedType != LoadingScreen.Type.None, 10, "the house to change");
        WaitUntil(() => IsSettled() && IsInHouse && PlayerHead.instance is not null && (houseName is null || House.instance!.houseName == houseName),
            HOUSE_PATIENCE, "the next house");
        PassTheWelcome();

        // A player looks round first. Until the load's messages have gone, a tool that the tasks hand over would fold the fan.
        WaitUntil(() => EventManager.instance!.isIdle, 10, "the load's messages to be delivered");
    }
}

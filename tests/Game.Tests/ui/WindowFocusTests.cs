using static FreshCoat.Journeys.Verbs;
using Pop = FreshCoat.Game.CongratulationsWindow.CongratulationsData;

namespace FreshCoat.Game.Tests;

/// <summary>The button that a window opens with in focus, which Enter, Space or the pad's south button then presses.</summary>
public class WindowFocusTests
{
    const float FOCUS_SECONDS = 2;
    const string SECOND_HOUSE = "h102";
    const float TABLE_DISTANCE = 1.2f;
    const float EDGE_INSET = 0.2f;

    [Fact]
    public void Each_window_opens_with_its_main_action_in_focus() => Fresh.Run(() =>
    {
        EnterOffice();
        var windows = WindowManager.instance!;
        var agency = Stage.Find<RealEstateAgencyTab>()!;
        var (details, negotiations) = (agency.houseDetailsWindow, agency.negotiationsWindow);
        var forSale = new HouseItem { name = "h101", value = 60000 };
        GameManager.playerData.profile.ownedHouses[SECOND_HOUSE] = new(20000, 60, 4, canBuildAndDemolish: 1);
        var owned = new HouseItem { name = SECOND_HOUSE, value = 20000 };
        var (question, choice, message) = (windows.confirmationWindow, windows.selectionWindow, windows.messageWindow);

        (string window, Action open, Func<Control> main)[] rows =
        [
            ("the tablet", () => EventManager.Publish(new ToggleTabletScreenEvent()),
                () => Tablet.tabletWindow.desktopButtons[(int)TabletWindow.TabletTab.Mailbox]),
            ("a client's letter", OpenFirstLetter, () => Tablet.mailboxMessageWindow.acceptButton),
            ("a house for sale", () => details.SetHouseItem(forSale, 0).Show(), () => details.buyButton),
            ("a house of the player's", () => details.SetHouseItem(owned, 0).Show(), () => details.sellButton),
            ("the haggling", () => negotiations.SetHouseItem(forSale, 0).Show(), () => negotiations.acceptButton),
            ("the reward choice", windows.finishOrderWindow.Show, () => windows.finishOrderWindow.reward1Button),
            ("the money", windows.moneyWindow.Show, () => windows.moneyWindow.exchangeButton),
            ("the exchange", windows.exchangeWindow.Show, () => windows.exchangeWindow.acceptButton),
            ("a product", OpenFirstProduct, () => windows.productWindow.buyButton),
            ("a choice", () => choice.Message("Which wall first?").Option1("North", null).Option2("South", null).Show(), () => choice.option1Button),
            ("a question", () => question.Message("Paint the hall teal?").Show(), () => question.okButton),
            ("a question that cannot be taken back", () => question.Message("Knock the hall down?").Destructive().Show(), () => question.cancelButton),
            // What a question that cannot be taken back sets is forgotten as it closes.
            ("the next question", () => question.Message("Paint the hall teal?").Show(), () => question.okButton),
            ("a message", () => message.Message("The paint is dry.").Show(), () => message.okButton),
            ("the congratulations", () => windows.congratulationsWindow.AddToQueue(Pop.Coins(5)), () => ButtonLabelled(windows.congratulationsWindow, "OK")),
            ("the news of an update", windows.changeLogWindow.Show, () => ButtonLabelled(windows.changeLogWindow, "OK")),
            ("the request for a rating", windows.reviewWindow.Show, () => windows.reviewWindow.okButton),
        ];

        List<string> faults = [];
        foreach (var (window, open, main) in rows)
        {
            open();
            if (!WaitAWhile(() => Focus.Current == main(), FOCUS_SECONDS))
                faults.Add($"{window} opened with {Focus.Current?.Owner.Name ?? "nothing"} in focus, not {main().Owner.Name}");
            CloseEverything();
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    });

    // Each question whose OK cannot be taken back, asked as the player meets it, and what must still be as it was after a key pressed
    // from habit answers it.
    [Fact]
    public void A_question_that_cannot_be_taken_back_opens_on_Cancel_so_a_key_pressed_from_habit_keeps_things_as_they_are() => Fresh.Run(() =>
    {
        EnterOffice();
        var profile = GameManager.playerData.profile;
        profile.ownedHouses[SECOND_HOUSE] = new(20000, 60, 4, canBuildAndDemolish: 1);
        var myHouses = Stage.Find<MyHousesTab>()!;
        Ask("leaving the house", AskToLeave, () => House.instance?.houseName == FreshCoat.Journeys.Verbs.Office && Stage.Find<TitleScreen>() is null);
        Ask("selling a house", () => myHouses.SellHouse(SECOND_HOUSE, 0), () => profile.ownedHouses.ContainsKey(SECOND_HOUSE));

        // The scanner asks before it sells a table with something on it; Space, its key, is the key pressed twice from habit.
        var head = PlayerHead.instance!;
        var feet = head.controller.Owner.Position with { Y = FloorUnder(head.controller.Owner.Position) };
        var ahead = Vector3.Normalize(head.Owner.Forward with { Y = 0 });
        var spot = feet + ahead * TABLE_DISTANCE;
        var table = Place("coffee_table_pebble", head.room!.GetObjectsRoot()!, spot);
        var top = table.Require<Collider>().Bounds.Max.Y;
        Place("vase_bottle", table, spot with { Y = top });
        var scanner = head.GetTool<ToolScanner>()!;
        Take(Tool.SCANNER);
        // At the table's near edge, clear of the vase in its middle.
        StandAndLookAt(feet, (spot - ahead * EDGE_INSET) with { Y = top - 0.05f });
        WaitUntil(() => scanner.sellTarget == table, 3, $"the table aimed at with the scanner, not {scanner.sellTarget?.Name}");
        Ask("selling a table with a vase on it", () => Press(Key.Space), () => table.Exists() && !table.IsDoomed,
            WindowManager.instance!.furnitureSellConfirmationWindow, Key.Space);

        LeaveHouse();
        var title = Stage.Find<TitleScreen>()!;
        Assert.True(WaitAWhile(() => Focus.Current == title.startButton, FOCUS_SECONDS), $"the title opened with {Focus.Current?.Owner.Name ?? "nothing"} in focus");
        GameManager.playerData.profiles.Add(GameManager.playerData.CreateProfile("Second"));
        WindowManager.instance!.selectProfileWindow.Rearrange();
        Ask("quitting from the title", () => Press(Key.Escape), () => !Application.IsQuitting);
        Ask("quitting by the title's button", () => Click("Quit"), () => !Application.IsQuitting);
        Ask("deleting a profile", () =>
            {
                Click("Profiles");
                WaitUntil(() => WindowManager.instance!.selectProfileWindow.isVisible, what: "the profiles");
                Linger(0.5f);
                Stage.FindAll<ProfileCard>().First(card => card.profileIndex == 1).Delete();
            },
            () => GameManager.playerData.profiles.Count == 2);
    });

    // A question that went ahead would leave nothing for the next to ask in, so the first fault ends the test.
    static void Ask(string what, Action ask, Func<bool> kept, ConfirmationWindow? asking = null, Key answer = Key.Enter)
    {
        var question = asking ?? WindowManager.instance!.confirmationWindow;
        ask();
        WaitUntil(() => question.isVisible, what: $"the question before {what}");
        var onCancel = WaitAWhile(() => Focus.Current == question.cancelButton, FOCUS_SECONDS);
        var focused = Focus.Current?.Owner.Name ?? "nothing";
        Press(answer);
        Linger(1);
        Assert.True(!question.isVisible && kept(), $"{answer} at the question before {what}, with {focused} in focus, went ahead");
        Assert.True(onCancel, $"the question before {what} opened with {focused} in focus");
        CloseEverything();
    }

    static SceneObject Place(string product, SceneObject parent, Vector3 at)
    {
        var placed = PrefabLookup.Instantiate(Bundles.Templates.Load<SceneObject>(product)!, parent);
        placed.SetPose(at, Quaternion.Identity);
        return placed;
    }

    static void OpenFirstLetter()
    {
        OpenTablet("Mailbox");
        Click(Stage.FindAll<OrderElement>().First(row => row.Owner.IsActiveInScene).openButton.Owner);
    }

    static void OpenFirstProduct()
    {
        OpenShop();
        Click(Stage.FindAll<ShopCategory>().First(tile => tile.Owner.IsActiveInScene).Owner);
        Linger(0.6f);
        Click(Stage.FindAll<ShopProduct>().First(tile => tile.Owner.IsActiveInScene).Owner);
    }

    static MobileButton ButtonLabelled(MobileWindow window, string label) =>
        window.Owner.GetAllInChildren<MobileButton>().First(button => button.buttonText?.Text == label);

    // Escape backs out of one thing at a time, as far as the house or the title with nothing open. From the pause menu it would ask
    // to leave, and Resume has the focus there; the reward choice waits for a choice, which only the finishing of an order takes.
    static void CloseEverything()
    {
        for (var i = 0; i < 6 && (MobileWindow.latestOpen is not null || ShopScreen.instance is { isOpen: true }); i++)
        {
            if (MobileWindow.latestOpen is FinishOrderWindow choice)
                choice.Hide();
            else
                Press(MobileWindow.latestOpen is InGameMenuWindow ? Key.Enter : Key.Escape);
            Linger(0.4f);
        }
        Linger(0.4f);
    }
}

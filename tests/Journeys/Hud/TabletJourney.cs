/*
 * Plays the office tablet through its mailbox, estate agency and monthly event, in sittings that
 * build on one saved profile. The order accepted in the first sitting is the one gone back to in
 * the second, and the purchase in the third begins the event that the next two meet and finish, so
 * their sequence matters. To save playing time, some sittings write money or completed orders
 * straight into the profile, then load the office or open the tablet to see the effect. Rows and
 * cards are found by the text they show, and Bin does the clearing of trash by hand.
 */
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>
/// The tablet in the office: the mailbox with its new, special and generic orders, a letter accepted and its client waiting back at
/// the office; a house bought after haggling with Brickcoins; the office that cannot be sold; the event that a first purchase begins,
/// each of its orders unlocking a house and the last paying 100 Brickcoins; and a house bought, cleaned and sold at a profit.
/// </summary>
public sealed class TabletJourney : Journey
{
    /// <summary>
    /// Its value is 60,000, and haggling in HaggleAndBuy brings the price down to 47,500.
    /// </summary>
    const string Family = "h101";
    /// <summary>
    /// Has to stay a constant, because RenovateAndSell matches House.instance against it in a
    /// property pattern, which takes no variable.
    /// </summary>
    const string Bungalow = "h102";
    /// <summary>
    /// The key under which the profile files the event, first in activeEvents and, once its orders
    /// are done, in completedEvents.
    /// </summary>
    const string Event = "summer2025a";

    public override bool IsShowcase => true;

    public override Action[] Sittings => [ReadTheMailbox, GoBackToTheOrder, HaggleAndBuy, MeetTheEvent, FinishTheEvent, RenovateAndSell, ReadTheLaterLetters];

    /// <summary>
    /// Looked up at each use, so a sitting that starts the game again does not hold on to an
    /// earlier profile.
    /// </summary>
    static PlayerProfile Profile => GameManager.playerData.profile;

    /// <summary>
    /// Finds a mailbox row by the exact title it shows. Hidden rows are passed over, and of two
    /// rows with the same title the first found is returned.
    /// </summary>
    static OrderElement OrderRow(string title)
    {
        // The wait hands back no row, so the same search runs once more below; without the wait,
        // First would throw while the list is still being filled.
        WaitUntil(() => Stage.FindAll<OrderElement>().Any(row => row.Owner.Active && row.titleText.Text == title));
        return Stage.FindAll<OrderElement>().First(row => row.Owner.Active && row.titleText.Text == title);
    }

    /// <summary>
    /// Takes the house's id but compares shown names, so the id goes through the translations
    /// first: "h101" is looked up as "houses/h101#name". The card comes from whichever tab is
    /// showing one, the agency's or that of owned houses.
    /// </summary>
    static HouseElement HouseCard(string houseName)
    {
        var name = LocalizationUtils.GetTranslation($"houses/{houseName}#name");
        WaitUntil(() => Stage.FindAll<HouseElement>().Any(card => card.Owner.Active && card.nameText.Text == name));
        return Stage.FindAll<HouseElement>().First(card => card.Owner.Active && card.nameText.Text == name);
    }

    static void LoadAndSettle(string houseName)
    {
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(houseName, stopMusic: true));
        // The load is only queued above, so the house left behind may still be there, settled and
        // fully loaded. Checking the name keeps it from passing for the new one.
        WaitUntil(() => IsSettled() && House.instance is { isFullyLoaded: true } house && house.houseName == houseName && PlayerHead.instance is not null);
    }

    static void AcceptCongratulations()
    {
        // The window comes some time after the office has loaded, so it is awaited before it is
        // dismissed.
        WaitUntil(() => WindowManager.instance!.congratulationsWindow.isVisible, seconds: 10);
        DismissCongratulations();
    }

    static void ReadTheMailbox()
    {
        EnterOffice();
        Click("TabletButton");
        WaitUntil(() => Tablet.tabletWindow.isVisible);
        Linger(0.5f);
        // The five notifications match the five orders listed below; while the tablet is open the
        // player cannot walk.
        Expect(!PlayerHead.instance!.controller.canControl && Tablet.tabletWindow.mailboxNotifications.number == 5);
        ExpectNothingCutOff();
        Shot("desktop");
        Click("Mailbox");
        Linger(0.5f);
        // Joining the names into one string checks which orders are listed and their sequence in a
        // single comparison.
        ExpectEqual("o018 o101 o102 o103 o301", string.Join(" ", Stage.Find<MailboxTab>()!.orderItems!.Select(item => item.name)));
        foreach (var title in (string[])["Home again", "Before the new tenant", "After the exams"])
            ExpectText(title);
        Expect(OrderRow("Home again").newBadge!.Active && !OrderRow("After the exams").newBadge!.Active);
        ExpectNothingCutOff();
        Shot("mailbox");
        // The pointer goes over a row first, so that the wheel turns the list beneath it.
        // Scrolling back by the same amount afterwards returns the upper rows for the click that
        // follows.
        PointAt(Reach(OrderRow("After the exams").openButton.Owner));
        Scroll(-10);
        ExpectText("A quick clear-out");
        Shot("mailbox-scrolled");
        Scroll(10);

        Click(OrderRow("Before the new tenant").openButton.Owner);
        ExpectText("Ingrid Halvorsen");
        ExpectText("2,750");
        Linger(0.5f);
        ExpectNothingCutOff();
        Shot("letter");
        Click("Tasks");
        ExpectText("Take out trash");
        Shot("order-tasks");
        // Leaves the task list for the letter, where the accept button is.
        Press(Key.Escape);
        Linger(0.4f);
        Click("AcceptButton");
        WaitUntil(() => IsSettled() && House.instance is { houseName: "o101", isFullyLoaded: true });
        // GoBackToTheOrder depends on this entry: it is what makes the client wait in the office.
        Expect(Profile.activeOrders.ContainsKey("o101"));
    }

    static void GoBackToTheOrder()
    {
        StartAndSettle();
        LoadAndSettle(Office);
        ExpectText("Ingrid Halvorsen is waiting for you to finish the order");
        Linger(1.2f);
        Shot("waiting-client");
        Click("Continue");
        WaitUntil(() => IsSettled() && House.instance is { houseName: "o101", isFullyLoaded: true });

        // The tablet comes by its key as well as by its button, and Escape gives the view and the looking mouse back.
        WaitUntil(() => MouseLook.IsActive, 5, "the mouse to look");
        Press(HudKeys.TABLET);
        WaitUntil(() => Tablet.tabletWindow.isVisible && !MouseLook.IsActive, 3, "the tablet by its key");
        Press(Key.Escape);
        WaitUntil(() => !Tablet.tabletWindow.isVisible && MouseLook.IsActive && PlayerHead.instance!.controller.canControl, 3, "the view given back by Escape");
        // One press of Escape must close the tablet and go no further, as the same key also opens
        // the pause menu.
        Expect(!Stage.Find<InGameMenu>()!.inGameMenuWindow.isVisible, "no pause menu after the tablet");

        // In the order's own house, its letter reads Continue, and that only closes the tablet.
        OpenTablet("Mailbox");
        Click(OrderRow("Before the new tenant").openButton.Owner);
        ExpectText("Continue");
        Click("AcceptButton");
        WaitUntil(() => !Tablet.tabletWindow.isVisible);
        Expect(House.instance!.houseName == "o101" && PlayerHead.instance!.controller.canControl);
    }

    static void HaggleAndBuy()
    {
        EnterOffice();
        // The office needs an entry among the owned houses for its card to be found under My
        // houses further down. TryAdd leaves an entry that is already there as it is.
        Profile.ownedHouses.TryAdd(Office, new PlayerProfile.HouseData(30000, 60, 5, PlayerProfile.Rebuilding.Allowed));
        Profile.money = 100000;
        OpenTablet("Real estate agency");
        ExpectText("The family house on Orchard Close");
        ExpectText("60,000");
        ExpectNothingCutOff();
        Shot("agency");

        Click(HouseCard(Family).negotiateButton!.Owner);
        var negotiations = Stage.Find<RealEstateAgencyTab>()!.negotiationsWindow;
        WaitUntil(() => negotiations.isVisible);
        // 25 Brickcoins take 12,500 off the 60,000, which leaves 47,500; that is 20.8 %, shown
        // rounded as -21%.
        ExpectEqual(25, negotiations.usedBrickcoins);
        ExpectText("47,500");
        ExpectText("-21%");
        Linger(0.5f);
        ExpectNothingCutOff();
        Shot("negotiation");

        Click("AcceptButton");
        var details = Stage.Find<RealEstateAgencyTab>()!.houseDetailsWindow;
        WaitUntil(() => details.isVisible && !negotiations.isVisible);
        // The offer just accepted has to carry over into the details window, or the purchase would
        // be made at the full price.
        ExpectEqual(25, details.usedBrickcoins);
        Linger(0.5f);
        Shot("house-details");
        Click("BuyButton");
        ExpectText("Are you sure you want to buy this house for");
        Click("OK");
        ExpectText("Do you want to go to the purchased house now?");
        Shot("go-there");
        // Declining the trip keeps the player in the office with the tablet open, ready for the
        // tab of owned houses.
        Click("Cancel");
        WaitUntil(() => !details.isVisible && !WindowManager.instance!.confirmationWindow.isVisible);
        DismissCongratulations();
        // 100,000 less the haggled 47,500.
        ExpectEqual(52500f, Profile.money);
        // The bound is 35: 50 less the 25 spent, plus a margin of 10 for Brickcoins that the
        // purchase may bring in through a level or an achievement.
        Expect(Profile.coins < 50 - 25 + 10, "25 Brickcoins were paid");
        // The house is entered at its full value, not at the 47,500 paid for it.
        ExpectEqual(60000f, Profile.ownedHouses[Family].value);

        Click("My_housesTab");
        Linger(0.5f);
        ExpectText("60,000");
        Shot("my-houses");

        Click(HouseCard(Office).informationButton!.Owner);
        WaitUntil(() => details.isVisible);
        Click("SellButton");
        ExpectText("I can't sell my office. I need to move it somewhere else first.");
        Shot("office-not-for-sale");
        Click("OK");
        WaitUntil(IsSettled);
    }

    static void MeetTheEvent()
    {
        EnterOffice();
        var window = Tablet.monthlyEventWindow;
        // Nothing is clicked here: the window opens by itself once the office is entered with the
        // event begun.
        WaitUntil(() => window.isVisible, seconds: 10);
        Expect(Profile.GetActiveEventName() == Event && HouseScreen.instance!.eventButton.Owner.Active);
        ExpectText("A flat by the sea");
        ExpectText("...");
        Linger(0.8f);
        Shot("event-window");
        Press(Key.Escape);
        WaitUntil(() => !window.isVisible);
        Expect(PlayerHead.instance!.controller.canControl);

        OpenTablet("Real estate agency");
        // Both houses stay off the market until the event's orders are done; FinishTheEvent sees
        // the first of them appear.
        Expect(!ForSale().Contains("h201") && !ForSale().Contains("h202"));
    }

    /// <summary>
    /// Reads the agency's own list rather than the cards on screen, so houses scrolled out of view
    /// count too. The agency tab has to be open beforehand.
    /// </summary>
    static List<string> ForSale() => [.. Stage.Find<RealEstateAgencyTab>()!.houseItems!.Select(house => house.name)];

    static void FinishTheEvent()
    {
        StartAndSettle();
        // Noted before either order is marked done, so the closing check covers what the whole
        // event pays.
        var coins = Profile.coins;
        // The order is not played: it is entered as completed, with the count kept in step, and
        // loading the office makes the game act on it.
        Profile.completedOrders.Add("o201");
        Profile.completedOrdersCount++;
        LoadAndSettle(Office);
        AcceptCongratulations();
        var window = Tablet.monthlyEventWindow;
        WaitUntil(() => window.isVisible, seconds: 10);
        ExpectText("The flat next door");
        Shot("event-next-order");
        Press(Key.Escape);
        OpenTablet("Real estate agency");
        // The first order unlocks just the first house; h202 is still held back by o202.
        Expect(ForSale().Contains("h201") && !ForSale().Contains("h202"));
        CloseTablet();

        Profile.completedOrders.Add("o202");
        Profile.completedOrdersCount++;
        LoadAndSettle(Office);
        AcceptCongratulations();
        WaitUntil(() => Profile.completedEvents.Contains(Event) && !Profile.activeEvents.ContainsKey(Event), seconds: 10);
        // An exact sum, so neither order may pay Brickcoins of its own on the way to the final
        // 100.
        ExpectEqual(coins + 100, Profile.coins);
    }

    static void RenovateAndSell()
    {
        EnterOffice();
        Profile.money = 100000;
        OpenTablet("Real estate agency");
        Click(HouseCard(Bungalow).buyButton!.Owner);
        ExpectText("Are you sure you want to buy this house for");
        Click("OK");
        ExpectText("Do you want to go to the purchased house now?");
        // Accepted this time, unlike in HaggleAndBuy, because the trash to clear is in the house
        // itself.
        Click("OK");
        WaitUntil(() => IsSettled() && House.instance is { houseName: Bungalow, isFullyLoaded: true } && PlayerHead.instance is not null);
        // Bought without haggling, so the listed value stands for the price paid.
        var paid = HousesStorage.instance.FindHouseDataByName(Bungalow)!.value;
        Linger(0.5f);
        DismissCongratulations();

        // The value is worked out when the house is next saved, which a change and the page of owned houses bring about.
        var trash = Stage.FindAll<Furniture>().Where(piece => piece.prefabName?.StartsWith("trash_", StringComparison.Ordinal) == true).Select(piece => piece.Owner).ToList();
        // The first piece only brings about a first saved value, which may differ from the listing
        // by more than the piece is worth. That value is the baseline for the exact check on the
        // second piece.
        Bin(trash[0]);
        OpenTablet("My houses");
        WaitUntil(() => IsSettled() && Profile.ownedHouses[Bungalow].value != paid, seconds: 10);
        var before = Profile.ownedHouses[Bungalow].value;
        CloseTablet();

        Bin(trash[1]);
        OpenTablet("My houses");
        WaitUntil(() => IsSettled() && Profile.ownedHouses[Bungalow].value != before, seconds: 10);
        // One piece of trash thrown away adds 50 to the value.
        ExpectEqual(before + 50, Profile.ownedHouses[Bungalow].value);
        ExpectText(StringUtils.FormatCurrency(before + 50));
        Shot("value-after-one-piece");
        CloseTablet();

        foreach (var piece in trash.Skip(2))
            Bin(piece);
        OpenTablet("My houses");
        // The wait asks for more than the second piece gave, so the house needs at least three
        // pieces of trash.
        WaitUntil(() => IsSettled() && Profile.ownedHouses[Bungalow].value > before + 50, seconds: 10);
        var value = Profile.ownedHouses[Bungalow].value;
        Expect(value > paid, $"the renovated bungalow's value {value} is above the {paid} paid");
        var money = Profile.money;
        Click(HouseCard(Bungalow).sellButton!.Owner);
        var details = Stage.Find<RealEstateAgencyTab>()!.houseDetailsWindow;
        WaitUntil(() => details.isVisible);
        Click("SellButton");
        ExpectText("Are you sure you want to sell this house for");
        Click("OK");

        // The player stood in the house that was sold, so the office follows once the pop-ups are read.
        Linger(0.5f);
        DismissCongratulations();
        WaitUntil(() => IsSettled() && House.instance is { houseName: Office, isFullyLoaded: true }, seconds: 30);
        // The sale pays the saved value in full, with nothing held back.
        ExpectEqual(money + value, Profile.money);
        Expect(!Profile.ownedHouses.ContainsKey(Bungalow) && Profile.soldHouses.ContainsKey(Bungalow));
    }

    /// <summary>
    /// Shared by IsFree and InARoom, and overwritten by each query. They ask only whether anything
    /// was found, so eight places are enough however crowded the spot.
    /// </summary>
    static readonly Collider[] blockers = new Collider[8];

    // Walks up to a free spot in a room from which the piece is seen, looks at it and throws it away.
    static void Bin(SceneObject trash)
    {
        var (head, body) = (PlayerHead.instance!, PlayerHead.instance!.controller);
        var aim = trash.CalculateHierarchyBound().Center;
        // How far the head sits from the body's own position; added to a candidate spot, it gives
        // the place the player would look from.
        var eye = head.Owner.Position - body.Owner.Position;
        // Takes the first spot that passes the three tests, cheapest to reject first by
        // short-circuit. If none does, a point one unit along X from the piece is used untested.
        var feet = SpotsAround(aim).FirstOrDefault(spot => IsFree(spot) && InARoom(spot) && Sees(spot + eye, aim, trash), aim + Vector3.UnitX);
        StandAndLookAt(feet - Vector3.Up * 0.9f, aim);
        // The hint shows that the piece is within reach and under the player's gaze; Space pressed
        // earlier would miss it.
        WaitUntil(() => IsShowing("Click to throw away"), seconds: 5);
        Press(Key.Space);
        // A piece marked for removal counts as thrown away, even if it has not left the scene yet.
        WaitUntil(() => trash.IsDoomed || !trash.Exists(), seconds: 5);
        Linger(0.6f);
    }

    /// <summary>
    /// Offers 48 spots in three rings of 16, the middle distance first, then the far and the near
    /// one. They are worked out one at a time, so the search stops at the first that suits.
    /// </summary>
    static IEnumerable<Vector3> SpotsAround(Vector3 aim)
    {
        foreach (var distance in (float[])[1.1f, 1.5f, 0.8f])
        {
            for (var step = 0; step < 16; step++)
            {
                // Steps of 22.5 degrees. Step 4 is a quarter turn, so an aim at X 2, Z 3 with
                // distance 1.1 gives X 2, Z 4.1; the height is always 0.9, whatever the aim's.
                var angle = step * MathF.Tau / 16;
                yield return new Vector3(aim.X + MathF.Cos(angle) * distance, 0.9f, aim.Z + MathF.Sin(angle) * distance);
            }
        }
    }

    /// <summary>
    /// The box is centred 0.9 up and reaches no more than 0.8 down from there, so the floor does
    /// not count as an obstacle.
    /// </summary>
    static bool IsFree(Vector3 body) =>
        Physics.OverlapBox(body, new Vector3(0.3f, 0.8f, 0.3f), Quaternion.Identity, PhysicsMasks.RaycastToolHands, blockers, Triggers.Ignore).IsEmpty;

    /// <summary>
    /// Here a hit is what is wanted: a spot outside the bounds of the rooms, such as beyond an
    /// outer wall, is turned down. Unlike the other two queries, this one does not pass
    /// Triggers.Ignore.
    /// </summary>
    static bool InARoom(Vector3 point) =>
        !Physics.OverlapBox(point, new Vector3(0.1f), Quaternion.Identity, PhysicsMasks.RoomBoundingsMask, blockers).IsEmpty;

    /// <summary>
    /// The first thing the ray meets within 3 units must be the piece or a part of it. Anything in
    /// between, or no hit at all, means no.
    /// </summary>
    static bool Sees(Vector3 eye, Vector3 aim, SceneObject target) =>
        Physics.Raycast(eye, aim - eye, 3, PhysicsMasks.RaycastToolHands, out var hit, Triggers.Ignore) && hit.Owner.IsWithin(target);

    // Further on, the mailbox brings the bigger jobs, up to a town house on two floors, and the agency sells from a shack to a villa.
    static void ReadTheLaterLetters()
    {
        EnterOffice();
        // Marking these orders as done takes them out of the mailbox and lets the later ones in.
        Profile.completedOrders.AddRange(["o018", "o101", "o101b", "o102", "o103", "o104", "o105"]);
        OpenTablet("Mailbox");
        ExpectEqual("o106 o107 o108 o301", string.Join(" ", Stage.Find<MailboxTab>()!.orderItems!.Select(item => item.name)));
        foreach (var title in (string[])["Grandad's garden flat", "Forty years on one sofa", "Doors for the town house"])
            ExpectText(title);
        ExpectNothingCutOff();
        Shot("mailbox-later");

        Click(OrderRow("Forty years on one sofa").openButton.Owner);
        ExpectText("Margaret Doyle");
        Linger(0.5f);
        ExpectNothingCutOff();
        Shot("letter-sofa");
        Press(Key.Escape);
        Linger(0.4f);
        Click(OrderRow("Doors for the town house").openButton.Owner);
        ExpectText("Dr. Kwame Mensah");
        Linger(0.5f);
        Shot("letter-doors");
        Press(Key.Escape);
        Linger(0.4f);
        CloseTablet();

        OpenTablet("Real estate agency");
        Expect(ForSale().Contains("h106") && ForSale().Contains("h107"));
        // Waits for the card and puts the pointer over the list, so that the wheel reaches the
        // houses at its end.
        PointAt(Reach(HouseCard("h103").negotiateButton!.Owner));
        Scroll(-10);
        Linger(0.5f);
        ExpectText("The shack on the marsh road");
        ExpectText("The villa on Linden Hill");
        ExpectNothingCutOff();
        Shot("agency-later");
    }
}

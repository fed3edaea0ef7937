using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>
/// A career from an empty data folder: the three tutorial orders and the office, rewards, an order finished early, tool upgrades and
/// the profile.
/// </summary>
public sealed partial class CareerJourney : Journey
{
    public override bool IsShowcase => true;

    public override Action[] Sittings => [.. TutorialSittings, .. ToolSittings, .. ProfileSittings];

    static Action[] TutorialSittings => [PlayTheTutorials, StartAgainInTheOffice, ChooseTheExpressTransfer, FallShortOfBrickcoins];

    /// <summary>An order without a time limit, which the sittings of rewards make pay 10,000.</summary>
    const string Untimed = "o101";

    const float TenThousand = 10_000;

    static PlayerProfile Profile => GameManager.playerData.profile;

    static TasksPanel Tasks => TasksPanel.instance!;

    // The picture that the house's loading screen showed last, by the asset it came from.
    static string? LoadingPicture => LoadingScreen.instance?.houseLoadingScreen.Find("Image")?.Get<RawImage>()?.Texture is { } shown
        ? Enumerable.Range(1, 4).Select(index => $"loading_screen_0{index}")
            .FirstOrDefault(name => ReferenceEquals(shown, GameManager.assetBundleHandler.LoadAsset<Texture>(BundleNames.UNCOMPRESSED, name)))
        : null;

    // Each order of the tutorial leads straight to the next, without a choice of reward, and the last one to the office.
    static void PlayTheTutorials()
    {
        FirstOrderJourney.FinishTheOrder();
        ExpectEqual("loading_screen_03", LoadingPicture);
        Shot("second-order");

        PlayTheSecondOrder();
        FinishTheTutorialOrder(PlayerProfile.THIRD_TUTORIAL);
        ExpectEqual("loading_screen_04", LoadingPicture);
        Shot("third-order");

        PlayTheThirdOrder();
        FinishTheTutorialOrder(Office);
        ExpectEqual("loading_screen_01", LoadingPicture);
        ExpectEqual(Office, Profile.office);

        var welcome = Stage.Find<Tutorial_h000.TutorialController>()!;
        ExpectText("Welcome to your office");
        Expect(!HouseScreen.instance!.tabletEnabled);
        Linger(0.5f);
        Shot("office-welcome");
        Click("Continue");
        ExpectText("Mailbox");
        Expect(HouseScreen.instance.tabletEnabled && welcome.arrowIndicatorTablet.Owner.Active);
        Linger(0.6f);
        Shot("office-tablet");
        Click("Continue");
        WaitUntil(() => welcome.stateManager.currentState is Tutorial_h000.TutorialStateLast && IsSettled());
    }

    // The office is where a player past the tutorial starts: the title first, and its start button takes them there.
    static void StartAgainInTheOffice()
    {
        StartAndSettle();
        Expect(Stage.Find<TitleScreen>() is not null && House.instance is null);
        Shot("title");
        Click("StartButton");
        WaitUntil(() => IsSettled() && House.instance is { houseName: Office, isFullyLoaded: true });
        var welcome = Stage.Find<Tutorial_h000.TutorialController>();
        Expect(welcome is null || welcome.stateManager.currentState is Tutorial_h000.TutorialStateLast);
        Linger(1);
        Expect(!IsShowing("Welcome to your office"));
        Shot("office-again");
    }

    // A finished order offers three ways to be paid, and insists on one; the express transfer costs Brickcoins and pays at once.
    static void ChooseTheExpressTransfer()
    {
        EnterOffice();
        var order = FinishedOrder();
        var (money, coins) = (Profile.money, Profile.coins);
        var window = WindowManager.instance!.finishOrderWindow;
        ReachTheChoice();
        ExpectText("12,500");
        ExpectText("15,000");
        ExpectText("18,750");
        ExpectEqual((10, 15), (window.reward2Coins, window.reward3Coins));
        Linger(0.6f);
        Shot("reward-choice");

        ClickAt(new Vector2(20, 360));
        Linger(0.5f);
        Expect(window.isVisible, "the choice still open after a click beside it");

        var record = Profile.activeOrders[order.fileName];
        Click(window.reward2Button.Owner);
        WaitUntil(() => !window.isVisible && !Profile.activeOrders.ContainsKey(order.fileName), seconds: 10);

        // A level or an achievement that the money brings may add Brickcoins of its own.
        ExpectEqual((SelectedReward.Reward2, 10), (record.selectedReward, record.coinsPaid));
        Expect(Profile.coins >= coins + order.rewardCoins - 10, "the order's Brickcoins, less the 10 for the express transfer");
        ExpectNear(money + 15_000, Profile.money, 0.5f);

        // What the money brings is congratulated on; then, as from the order's house, the game goes on to the office, where the reward is told.
        TakeTheCongratulations();
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(Office, stopMusic: true));
        WaitUntil(() => LoadingScreen.selectedType != LoadingScreen.Type.None);
        WaitUntil(() => LoadingScreen.selectedType == LoadingScreen.Type.None && IsInHouse, seconds: 30);
        for (var wait = 0; wait < 60 && !(IsSettled() && House.instance is { houseName: Office, isFullyLoaded: true }); wait++)
            ReadOnIfTold();
        ExpectText("You received a reward for completing the order:");
        ExpectText("15,000");
        Linger(0.6f);
        Shot("reward-received");
    }

    // Too few Brickcoins for the instant transfer: the game offers more and charges nothing, and the plain transfer still pays.
    static void FallShortOfBrickcoins()
    {
        EnterOffice();
        Profile.coins = 0;
        var order = FinishedOrder();
        var window = WindowManager.instance!.finishOrderWindow;
        ReachTheChoice();
        var (money, coins) = (Profile.money, Profile.coins);
        Expect(coins < 15, "fewer Brickcoins than the instant transfer costs");

        var record = Profile.activeOrders[order.fileName];
        Click(window.reward3Button.Owner);
        ExpectText("Not enough Brickcoins. Do you want to get some?");
        Linger(0.5f);
        Shot("not-enough-coins");
        Click(WindowManager.instance.confirmationWindow.cancelButton.Owner);
        WaitUntil(() => window.isVisible, seconds: 10);
        ExpectEqual((coins, 0), (Profile.coins, record.coinsPaid));

        Linger(0.5f);
        Click(window.reward1Button.Owner);
        WaitUntil(() => !window.isVisible && !Profile.activeOrders.ContainsKey(order.fileName), seconds: 10);
        ExpectNear(money + 12_500, Profile.money, 0.5f);

        // The level that the money brings may add Brickcoins of its own; none are taken.
        Expect(Profile.coins >= coins, "no Brickcoins taken for the standard transfer");
        TakeTheCongratulations();
        WaitUntil(IsSettled, seconds: 20);
    }

    // The order, done in full, is handed in as the task list does it.
    static OrderData FinishedOrder()
    {
        var listed = GameManager.orderHandler.allOrdersByFileName[Untimed];
        Expect(listed.timeLimit == 0, "an order without a time limit");
        var order = new OrderData
        {
            fileName = listed.fileName,
            characterIndex = listed.characterIndex,
            rewardMoney = TenThousand,
            rewardCoins = listed.rewardCoins,
            availableInGame = true,
            tasks = listed.tasks,
        };
        Profile.activeOrders[order.fileName] = new() { progress = 100 };
        GameManager.asynchronousOperationQueue.Add(new FinishOrderOperation(order, firstRun: true));
        return order;
    }

    static void TakeTheCongratulations()
    {
        for (var wait = 0; wait < 30 && (WindowManager.instance!.congratulationsWindow.HasAnythingToShow() || !GameManager.asynchronousOperationQueue.isEmpty); wait++)
            ReadOnIfTold();
    }

    static void ReachTheChoice()
    {
        var windows = WindowManager.instance!;
        WaitUntil(() => windows.congratulationsWindow.isVisible, seconds: 10);
        Linger(0.6f);
        Shot("order-congratulations");
        while (!windows.finishOrderWindow.isVisible)
        {
            WaitUntil(() => windows.congratulationsWindow.isVisible || windows.finishOrderWindow.isVisible, seconds: 10);
            if (windows.congratulationsWindow.isVisible)
            {
                Click("OK");
                Linger(0.6f);
            }
        }
        ExpectText("Choose your reward");
        Linger(0.5f);
    }

    // Stains, cracks filled from a tub bought in the shop, and a radiator for the brackets under the living-room window.
    static void PlayTheSecondOrder()
    {
        var tutorial = Stage.Find<Tutorial_o000b.TutorialController>()!;
        Linger(0.5f);
        foreach (var stain in Live(PhysicsMasks.Dirt).ToList())
            Mop(stain);
        Expect(((Tutorial_o000b.TutorialState1)tutorial.stateManager.currentState).cleaningMessageAlreadyShown);

        foreach (var crack in Live(PhysicsMasks.Cracks).ToList())
            Plaster(crack);

        MountOn(ObjectIdentifier.GetObject("r01")!, "radiator_panel");
        Expect(tutorial.stateManager.currentState is Tutorial_o000b.TutorialStateLast);
    }

    // Paint for the living room, and walnut panels for one bedroom wall, both from the shop.
    static void PlayTheThirdOrder()
    {
        var tutorial = Stage.Find<Tutorial_o000c.TutorialController>()!;
        foreach (var task in Tasks.currentOrderData!.tasks.OfType<CoverWallsTaskData>().OrderBy(task => task.action).ToList())
            Cover(task);
        Expect(tutorial.stateManager.currentState is Tutorial_o000c.TutorialStateLast);
    }

    static void FinishTheTutorialOrder(string next)
    {
        var congratulations = WindowManager.instance!.congratulationsWindow;
        WaitUntil(() => congratulations.isVisible, seconds: 20);
        Linger(0.5f);
        while (congratulations.HasAnythingToShow() || !IsSettled() || House.instance?.houseName != next)
        {
            Expect(!WindowManager.instance.finishOrderWindow.isVisible, "no choice of reward in the tutorial");
            if (congratulations.isVisible && IsShowing("OK"))
                Click("OK");
            Linger(0.6f);
        }
        WaitUntil(() => IsSettled() && IsInHouse && House.instance!.houseName == next, seconds: 30);
    }
}

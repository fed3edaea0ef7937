using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>
/// A career from an empty data folder: the three tutorial orders and the office, rewards, an order finished early, tool upgrades and
/// the profile.
/// </summary>
public sealed partial class CareerJourney : Journey
{
    public override bool IsShowcase => true;

    public override bool IsLong => true;

    public override Action[] Sittings => [.. TutorialSittings, .. ToolSittings, .. ProfileSittings];

    static Action[] TutorialSittings => [PlayTheTutorials, StartAgainInTheOffice, ChooseTheExpressTransfer, FallShortOfBrickcoins, FinishEarlyOrStartOver];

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

    // In the order's house at 80 % the finish button offers what finishing now pays, and is declined; below that the order is started over,
    // which gives back what was bought for it and brings the house back as it came.
    static void FinishEarlyOrStartOver()
    {
        EnterOffice();
        var handler = GameManager.orderHandler;
        var listed = handler.allOrdersByFileName[Untimed];
        handler.allOrdersByFileName[Untimed] = UntimedOrderPayingTenThousand();
        Profile.activeOrders[Untimed] = new();
        try
        {
            GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(Untimed, stopMusic: true));
            WaitUntil(() => IsSettled() && IsInHouse && House.instance!.houseName == Untimed && Tasks.taskButtons.Count > 0, seconds: 30);
            ReadOnIfTold();

            // After a few orders the game asks once, in an order's house, for a rating; the player declines it.
            Linger(1);
            if (WindowManager.instance!.reviewWindow.isVisible)
            {
                Click("No, thanks");
                WaitUntil(() => !WindowManager.instance.reviewWindow.isVisible, seconds: 5);
            }
            var record = Profile.activeOrders[Untimed];

            // Picking up every piece of trash and washing every pane would take the sitting long; the rows are given the progress that
            // four fifths of the work would have recorded, and the button round the list counts it as it counts the house's.
            ShowProgress(percent: 80);
            ExpectEqual(80, record.progress);
            WaitUntil(() => Tasks.finishOrderButton.Owner.Active, seconds: 5, what: "the finish button");
            ReadOnIfTold();
            Click(Tasks.finishOrderButton.Owner);
            var confirmation = WindowManager.instance!.confirmationWindow;
            WaitUntil(() => confirmation.isVisible, seconds: 5);
            ExpectText("If you finish the order earlier, you will receive");
            ExpectText("8,125");
            Linger(0.6f);
            Shot("finish-early");
            Click(confirmation.cancelButton.Owner);
            WaitUntil(() => !confirmation.isVisible, seconds: 5);
            Linger(0.5f);
            Expect(House.instance?.houseName == Untimed && Profile.activeOrders.ContainsKey(Untimed), "the order goes on after the offer is declined");

            // A wardrobe's worth bought for the order, as the shop records a purchase in it; starting over gives it back.
            const float Bought = 340;
            record.purchasedFurnitureValue = Bought;
            ShowProgress(percent: 40);
            WaitUntil(() => Tasks.resetOrderButton.Owner.Active, seconds: 5, what: "the reset button");
            var money = Profile.money;
            Click(Tasks.resetOrderButton.Owner);
            WaitUntil(() => confirmation.isVisible, seconds: 5);
            ExpectText("Are you sure?");
            Linger(0.6f);
            Shot("reset-order");
            Click(confirmation.okButton.Owner);
            WaitUntil(() => LoadingScreen.selectedType != LoadingScreen.Type.None, seconds: 10);
            WaitUntil(() => LoadingScreen.selectedType == LoadingScreen.Type.None && IsSettled() && IsInHouse && House.instance!.houseName == Untimed,
                seconds: 30);
            ReadOnIfTold();
            ExpectNear(money + Bought, Profile.money, 0.5f);
            ExpectEqual((0f, 0f), (record.purchasedFurnitureValue, record.renovationCost));
            Expect(Tasks.taskButtons.Count > 0 && Tasks.taskButtons.All(row => row.progress == 0), "the house as it came, with nothing done");
            Linger(0.6f);
            Shot("order-reloaded");
        }
        finally
        {
            handler.allOrdersByFileName[Untimed] = listed;
            Profile.activeOrders.Remove(Untimed);
        }
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(Office, stopMusic: true));
        WaitUntil(() => IsSettled() && House.instance is { houseName: Office, isFullyLoaded: true }, seconds: 30);
    }

    // Fills the rows, the weightiest tasks first and none beyond what is left, until the order stands at the share asked for.
    static void ShowProgress(int percent)
    {
        var (tasks, rows) = (Tasks.currentOrderData!.tasks, Tasks.taskButtons);
        var (_, maximum) = TasksPanel.OverallProgress(Tasks.currentOrderData, rows);
        var wanted = (maximum * percent + 99) / 100;
        foreach (var i in Enumerable.Range(0, Math.Min(tasks.Count, rows.Count)).OrderByDescending(i => tasks[i].GetProgressImpactMultiplier()))
        {
            var weight = tasks[i].GetProgressImpactMultiplier();
            tasks[i].progress = rows[i].progress = Math.Min(rows[i].maxProgress, wanted / weight);
            wanted -= rows[i].progress * weight;
        }
        Tasks.UpdateTaskListButtonData();
        ExpectEqual(percent, TaskButton.Percent(TasksPanel.OverallProgress(Tasks.currentOrderData, rows).overall, maximum));
    }

    // The order, done in full, is handed in as the task list does it.
    static OrderData FinishedOrder()
    {
        var order = UntimedOrderPayingTenThousand();
        Profile.activeOrders[order.fileName] = new() { progress = 100 };
        GameManager.asynchronousOperationQueue.Add(new FinishOrderOperation(order, firstRun: true));
        return order;
    }

    // The untimed order as listed, paying a round sum that the reward windows show plainly.
    static OrderData UntimedOrderPayingTenThousand()
    {
        var listed = GameManager.orderHandler.allOrdersByFileName[Untimed];
        Expect(listed.timeLimit == 0, "an order without a time limit");
        return new OrderData
        {
            fileName = listed.fileName,
            characterIndex = listed.characterIndex,
            rewardMoney = TenThousand,
            rewardCoins = listed.rewardCoins,
            availableInGame = true,
            tasks = listed.tasks,
        };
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
    internal static void PlayTheSecondOrder()
    {
        var tutorial = Stage.Find<Tutorial_o000b.TutorialController>()!;
        Linger(0.5f);
        foreach (var stain in Live(PhysicsMasks.Dirt).ToList())
            Mop(stain);
        Expect(((Tutorial_o000b.TutorialState1)tutorial.stateManager.currentState).steps.WasSaid(Tutorial_o000b.CLEANING));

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

    internal static void FinishTheTutorialOrder(string next)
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

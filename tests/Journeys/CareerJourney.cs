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

    static PlayerHead Head => PlayerHead.instance!;

    static TasksPanel Tasks => TasksPanel.instance!;

    static ShopScreen Shop => ShopScreen.instance!;

    static ShopProductWindow ProductWindow => WindowManager.instance!.productWindow;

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

        MountTheRadiator();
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

    static void Mop(SceneObject stain)
    {
        var onTheFloor = Vector3.Dot(stain.Forward, Vector3.UnitY) > 0.7f;
        var point = stain.Position;
        WalkUpTo(point, onTheFloor ? null : stain.Forward);
        ReadOnIfTold();
        Take(Tool.MOP);
        ExpectText("Tap to start cleaning", 10);
        Press(Key.Space);
        WaitUntil(() => !stain.Exists() || stain.IsDoomed, 10);
        Linger(0.5f);
        ReadOnIfTold();
    }

    static void Plaster(SceneObject crack)
    {
        ReadOnIfTold();
        Take(Tool.PLASTERING_TROWEL);
        var trowel = (ToolPlasteringTrowel)Head.selectedTool!;
        if (trowel.amount < 1)
            LoadPlaster(trowel, crack);
        WalkUpTo(crack.Position, crack.Forward);
        ReadOnIfTold();
        ExpectText("Tap to start plastering", 10);
        Press(Key.Space);
        WaitUntil(() => !crack.Exists(), 10);
        Linger(0.5f);
    }

    // A tub from the shop the first time, set down on the floor near the crack; from then on the trowel is loaded at it.
    static void LoadPlaster(ToolPlasteringTrowel trowel, SceneObject crack)
    {
        if (Live(PhysicsMasks.PlasterBuckets).FirstOrDefault() is not { } tub)
        {
            WalkUpTo(crack.Position with { Y = 0 }, crack.Forward, distance: 1.8f);
            Click(HouseScreen.instance!.getPlasterButton!.Owner);
            WaitUntil(() => Shop.isOpen);
            Buy("coat_bucket");
            ReadOnIfTold();
            Shot("plaster-tub");
            Press(Key.Space);
            WaitUntil(() => !Head.toolHands!.objectSnapper.IsSnapping(), 5);
            Linger(0.6f);
            ReadOnIfTold();
            tub = Live(PhysicsMasks.PlasterBuckets).First();
            Take(Tool.PLASTERING_TROWEL);
        }
        WalkUpTo(tub.Position, null);
        ReadOnIfTold();
        ExpectText("Tap to get plaster", 10);
        Press(Key.Space);
        WaitUntil(() => trowel.amount >= 1, 5);
        Linger(0.3f);
    }

    static void MountTheRadiator()
    {
        var brackets = ObjectIdentifier.GetObject("r01")!;
        WalkUpTo(brackets.CalculateHierarchyBound().Center, brackets.Forward, distance: 1.5f);
        Take(Tool.HANDS);
        WaitUntil(() => HouseScreen.instance!.chooseFittingsButton?.Owner.Active == true || IsShowing("Continue"), 5);
        Linger(0.4f);
        if (IsShowing("Continue"))
        {
            Shot("new-fitting");
            ReadOnIfTold();
        }
        Click(HouseScreen.instance!.chooseFittingsButton!.Owner);
        WaitUntil(() => Shop.isOpen);
        Buy("radiator_panel");
        if (WindowManager.instance!.confirmationWindow.isVisible)
            Click(WindowManager.instance.confirmationWindow.okButton.Owner);
        if (Head.toolHands!.objectSnapper.IsSnapping())
        {
            Linger(0.8f);
            ReadOnIfTold();
            Press(Key.Space);
        }

        // The radiator comes as a kit; the tutorial explains it, and the player skips putting it together.
        WaitUntil(() => IsShowing("Continue") || Head.cameraLook.IsLocked(), 10);
        Linger(0.5f);
        Shot("kit");
        ReadOnIfTold();
        WaitUntil(() => HouseScreen.instance.cancelOperationButton.Owner.Active, 5);
        Click(HouseScreen.instance.cancelOperationButton.Owner);
        WaitUntil(() => !Head.cameraLook.IsLocked(), 10);
        Linger(0.5f);
    }

    static void Cover(CoverWallsTaskData task)
    {
        var painting = task.action == CoverWallsTaskData.Action.Paint;
        var faces = task.walls.Select(task.GetWallBuildingBlock).OfType<BuildingBlock>().ToList();
        Tasks.SelectTask(Tasks.currentOrderData!.tasks.IndexOf(task));
        Linger(0.5f);
        Shot(painting ? "paint-hint" : "panel-hint");
        ReadOnIfTold();
        Take(painting ? Tool.ROLLER : Tool.TILE_TROWEL);
        WalkUpTo(FaceMiddle(faces[0]), faces[0].Owner.Forward, distance: 2);
        if (painting)
            BuyABucket(task.prefabName);
        else
        {
            Click(HouseScreen.instance!.chooseTilesButton!.Owner);
            WaitUntil(() => Shop.isOpen);
            Click(TileOf(task.prefabName).Owner);
            WaitUntil(() => ProductWindow.isVisible);
            Linger(0.6f);
            Click(ProductWindow.buyButton.Owner);
            WaitUntil(() => !Shop.isOpen, 5);
            Linger(0.6f);
            ReadOnIfTold();
        }

        var roller = (ToolRoller)Head.tools[Tool.ROLLER];
        foreach (var face in faces)
        {
            // A load of paint may give out halfway down a face; the sweep goes on from there with the next.
            for (var attempt = 0; attempt < 4 && face.wallCoveringName != task.prefabName; attempt++)
            {
                if (painting && roller.amount < 0.05f)
                    LoadPaint(task.prefabName);
                AimAt(face, painting ? () => roller.targetBuildingBlock : () => ((ToolTileTrowel)Head.tools[Tool.TILE_TROWEL]).targetBuildingBlock);
                ReadOnIfTold();
                Press(Key.Space);
                Linger(0.5f);
                WaitUntil(() => face.wallCoveringName == task.prefabName || painting && roller.paintingState == 0, 15);
                Linger(0.3f);
            }
            Expect(face.wallCoveringName == task.prefabName,
                $"{face.Owner.Name} at {FaceMiddle(face)} facing {face.Owner.Forward} covered, with the roller at {roller.amount}, aimed at {roller.targetBuildingBlock?.Owner.Name} {roller.targetBuildingBlock?.Owner.Position}, standing at {Head.Owner.Position}, {string.Join(" | ", ShownTexts())}");
        }
    }

    // A bucket holds a few loads; when it is empty the shop has another.
    static void BuyABucket(string paint)
    {
        Take(Tool.ROLLER);
        Click(HouseScreen.instance!.choosePaintButton!.Owner);
        WaitUntil(() => Shop.isOpen);
        Buy(paint);
        ReadOnIfTold();
        Press(Key.Space);
        WaitUntil(() => !Head.toolHands!.objectSnapper.IsSnapping(), 5);
        Linger(0.6f);
        ReadOnIfTold();
        Take(Tool.ROLLER);
    }

    static void LoadPaint(string paint)
    {
        PaintBucket? Full() => Stage.FindAll<PaintBucket>()
            .FirstOrDefault(bucket => !bucket.Owner.IsDoomed && bucket.GetAmount() > 0 && PrefabLookup.instance!.GetPrefabName(bucket.Owner.Id) == paint);
        if (Full() is null)
        {
            // Beside the empty one, where the player already fetches paint.
            var empty = Stage.FindAll<PaintBucket>().First(bucket => !bucket.Owner.IsDoomed);
            WalkUpTo(empty.Owner.Position + new Vector3(0.7f, 0, 0.3f), null);
            BuyABucket(paint);
        }
        var bucket = Full()!;
        WalkUpTo(bucket.Owner.Position + new Vector3(0, 0.25f, 0), null);
        ExpectText("Tap to get some paint", 10);
        Press(Key.Space);
        var roller = (ToolRoller)Head.tools[Tool.ROLLER];
        WaitUntil(() => roller.amount > 0 && roller.paintingState == 0, 5);
    }

    // A narrow piece of wall beside an opening is aimed at from where the tool finds it, as a player moves about until it does.
    static void AimAt(BuildingBlock face, Func<BuildingBlock?> aimed)
    {
        var middle = FaceMiddle(face) + face.Owner.Forward * 0.05f;
        foreach (var distance in (float[])[1.2f, 1.8f, 0.9f])
        {
            WalkUpTo(middle, face.Owner.Forward, distance);
            if (aimed() == face)
                return;
            foreach (var height in (float[])[0.6f, -0.6f])
            {
                LookAtPoint(middle + Vector3.UnitY * height);
                if (aimed() == face)
                    return;
            }
        }
    }

    static void LookAtPoint(Vector3 point)
    {
        var direction = (point - Head.Owner.Position).Normalized;
        Head.cameraLook.InterpolateAngleTo(float.RadiansToDegrees(MathF.Asin(direction.Y)), float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z)));
        WaitUntil(() => Vector3.Dot(Head.Owner.Forward, (point - Head.Owner.Position).Normalized) > 0.995f, 5);
        Linger(0.3f);
    }

    static Vector3 FaceMiddle(BuildingBlock face) => face.Owner.Require<Collider>().Bounds.Center;

    static void Buy(string product)
    {
        Click(TileOf(product).Owner);
        WaitUntil(() => ProductWindow.isVisible);
        Linger(0.6f);
        Click(ProductWindow.buyButton.Owner);
        WaitUntil(() => !Shop.isOpen || WindowManager.instance!.confirmationWindow.isVisible, 5);
        Linger(0.6f);
    }

    static ShopProduct TileOf(string product)
    {
        WaitUntil(() => Stage.FindAll<ShopProduct>().Any(tile => tile.Owner.IsActiveInScene && tile.furnitureData?.prefabName == product));
        Linger(0.6f);
        return Stage.FindAll<ShopProduct>().First(tile => tile.Owner.IsActiveInScene && tile.furnitureData?.prefabName == product);
    }

    static void Take(string tool)
    {
        if (Head.selectedToolId != tool)
            TakeTool(tool);
    }

    // The tutorial says a word the first time the player meets something new, and a new level is congratulated on.
    static void ReadOnIfTold()
    {
        Linger(0.3f);
        var congratulations = WindowManager.instance!.congratulationsWindow;
        for (var page = 0; page < 6 && (IsShowing("Continue") || congratulations.isVisible); page++)
        {
            if (congratulations.isVisible)
                Click("OK");
            else
                Click("Continue");
            Linger(0.6f);
        }
    }

    static IEnumerable<SceneObject> Live(int layer) =>
        Stage.FindAll<Collider>().Select(collider => collider.Owner).Where(obj => obj.Layer == layer && !obj.IsDoomed && obj.IsActiveInScene).Distinct();

    // Stands where a player would to work on a point: in front of the surface it lies on, or beside it on the floor.
    static void WalkUpTo(Vector3 point, Vector3? outwards, float distance = 1.2f)
    {
        ReadOnIfTold();
        IEnumerable<Vector3> candidates = outwards is { } away
            ? [point + (away with { Y = 0 }).Normalized * distance, .. Around(point, distance)]
            : Around(point, distance);
        var feet = candidates.Select(spot => spot with { Y = 0 }).FirstOrDefault(spot => IsStandable(spot) && Sees(spot + Vector3.UnitY * EyeHeight, point),
            point with { Y = 0 } + Vector3.UnitX);
        Head.controller.Owner.Position = feet + Vector3.UnitY * 0.9f;
        Linger(0.2f);
        Head.FindRoom();
        Head.room?.Show();
        var direction = (point - Head.Owner.Position).Normalized;
        Head.cameraLook.InterpolateAngleTo(float.RadiansToDegrees(MathF.Asin(direction.Y)), float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z)));

        // A look far down stops where the neck does.
        WaitUntil(() => Vector3.Dot(Head.Owner.Forward, (point - Head.Owner.Position).Normalized) > 0.995f, 5);
        Linger(0.4f);
    }

    static IEnumerable<Vector3> Around(Vector3 point, float distance)
    {
        foreach (var reach in (float[])[distance, distance + 0.4f, distance - 0.4f])
        {
            for (var step = 0; step < 16; step++)
                yield return point + new Vector3(MathF.Cos(step * MathF.Tau / 16), 0, MathF.Sin(step * MathF.Tau / 16)) * reach;
        }
    }

    static readonly Collider[] found = new Collider[8];

    const float EyeHeight = 1.6f;

    static bool Sees(Vector3 eye, Vector3 point) =>
        !Physics.Raycast(eye, point - eye, Vector3.Distance(eye, point) - 0.1f, PhysicsMasks.RaycastToolHands, out _, Triggers.Ignore);

    static bool IsStandable(Vector3 feet)
    {
        var body = feet + Vector3.UnitY * 0.9f;
        return Physics.OverlapBox(body, new Vector3(0.3f, 0.8f, 0.3f), Quaternion.Identity, PhysicsMasks.RaycastToolHands, found, Triggers.Ignore).IsEmpty
            && !Physics.OverlapBox(body, new Vector3(0.1f), Quaternion.Identity, PhysicsMasks.RoomBoundingsMask, found).IsEmpty;
    }
}

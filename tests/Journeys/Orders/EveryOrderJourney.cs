using static FreshCoat.Journeys.Verbs;
using Furnishing = FreshCoat.Game.FurnishTaskData.Action;
using Type = FreshCoat.Game.OrderTaskData.Type;

namespace FreshCoat.Journeys;

/// <summary>
/// Every order that the game ships, played to the end with the real tools: the tutorial's orders one after another as a newcomer
/// meets them, then every other order from the office, each continuation after the order it follows. Each row of an order's task
/// list is worked at by the chore for its kind until it is full, so a new order needs nothing new here. An order ends at 100 %, with
/// its reward offered and paid.
/// </summary>
public sealed class EveryOrderJourney : Journey
{
    public override Action[] Sittings => [PlayTheTutorial, PlayTheOrders];

    /// <summary>What a row is done by: its kind, and for furnishing its action.</summary>
    readonly record struct Kind(Type Type, Furnishing? Action = null)
    {
        public static Kind Of(OrderTaskData task) => new(task.type, (task as FurnishTaskData)?.action);

        public override string ToString() => Action is { } furnishing ? $"{Type} {furnishing}" : $"{Type}";
    }

    // Each chore does one thing towards its row, the nearest where a row counts several, and is called until the row is full.
    static readonly Dictionary<Kind, Action<OrderTaskData>> chores = new()
    {
        [new(Type.TakeOutTrash)] = task => Bin(NearestOf(task, IsTrash)),
        [new(Type.Vacuum)] = task => Vacuum(NearestOf(task, IsHeap).Require<VacuumableObjectsGroup>()),
        [new(Type.CleanWindows)] = task => CleanPane(NearestDirtyPane(task)),
        [new(Type.Clean)] = task => Mop(NearestOf(task, piece => piece.Layer == PhysicsMasks.Dirt)),
        [new(Type.PlasterWalls)] = task => Plaster(NearestOf(task, piece => piece.Layer == PhysicsMasks.Cracks)),
        [new(Type.WaterPlants)] = task => Water(NearestOf(task, IsDryPlant).Require<Plant>()),
        [new(Type.ReplaceFuses)] = _ => RepairTheFuseBox(),
        [new(Type.CoverWalls)] = task => Cover((CoverWallsTaskData)task),
        [new(Type.Demolish)] = task => Demolish(Standing((DemolishTaskData)task)),
        [new(Type.BuildWalls)] = task => Build(((BuildWallsTaskData)task).wallsToAdd.First(wall => !wall.isBuilt)),
        [new(Type.BuyDoors)] = task => FitDoor(((BuyDoorsTaskData)task).doorsToBuy.First(door => ObjectIdentifier.GetObject(door.identifier) is null)),
        [new(Type.Furnish, Furnishing.SetItems)] = task => PickUpAndPutDown(Left((FurnishTaskData)task).First()),
        [new(Type.Furnish, Furnishing.Remove)] = task => SellWithScanner(Left((FurnishTaskData)task).First()),
        [new(Type.Furnish, Furnishing.Replace)] = task => Replace((FurnishTaskData)task),
        [new(Type.Furnish, Furnishing.Add)] = task => PlaceNew(ToAdd((FurnishTaskData)task).First(), RoomOf(task)),
        [new(Type.Furnish, Furnishing.Mount)] = task => Mount((FurnishTaskData)task),
    };

    static PlayerProfile Profile => GameManager.playerData.profile;

    static TasksPanel Tasks => TasksPanel.instance!;

    static string Here => House.instance?.houseName ?? "";

    // A newcomer's profile starts in the first order of the tutorial, and each leads to the next until the office.
    static void PlayTheTutorial()
    {
        StartAndSettle();
        PassTheFirstLessons();
        while (Profile.IsInTutorial())
        {
            Expect(IsInHouse && GameManager.orderHandler.orderData?.fileName == Here, $"an order of the tutorial going on in {Here}");
            Play(GameManager.orderHandler.orderData!);
        }
        Expect(Profile.hasOffice && Here == Profile.office, "the office after the tutorial");
        PassTheWelcome();
    }

    // Every order that the office could ever be offered, each taken on as the mailbox would and played from the office.
    static void PlayTheOrders()
    {
        StartAndSettle();
        Click("StartButton");
        WaitUntil(() => IsSettled() && IsInHouse && Here == Profile.office, what: "the office");
        SettleIn();
        var storage = OrdersStorage.instance;
        var orders = OrdersStorage.WithContinuations(storage.orders.Concat(storage.genericOrders)).ToList();
        var tutorial = orders.Where(order => !order.availableInGame).Select(order => order.fileName).ToList();
        Expect(tutorial.All(Profile.completedOrders.Contains), $"the tutorial's {string.Join(", ", tutorial)} completed in the first sitting");

        foreach (var order in orders.Where(order => order.availableInGame))
        {
            Start(order);
            Play(order);
        }
    }

    static void Start(OrderData order)
    {
        Profile.activeOrders[order.fileName] = new();
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(order.fileName, stopMusic: true));
        WaitUntil(() => IsSettled() && IsInHouse && Here == order.fileName && PlayerHead.instance is not null, what: $"the house of {order.fileName}");
        SettleIn();
        WaitUntil(() => Tasks.currentOrderData == GameManager.orderHandler.orderData && GameManager.orderHandler.orderData?.fileName == order.fileName,
            what: $"the task list of {order.fileName}");
    }

    const string HeapQuestion = "Would you like to use vacuum to vacuum insects or glass pieces?";

    // Whatever a house says as it opens is read: a request for a review, the question of what heaps to vacuum, a tutorial's welcome.
    static void SettleIn()
    {
        Linger(1);
        if (IsShowing("Enjoying Fresh Coat?"))
        {
            Click("No, thanks");
            ExpectNoText("Enjoying Fresh Coat?", 5);
        }
        if (IsShowing(HeapQuestion))
        {
            Click("Insects");
            ExpectNoText(HeapQuestion, 5);
        }
        PassTheWelcome();
    }

    static void Play(OrderData order)
    {
        Linger(0.5f);
        var (completed, started) = (Profile.completedOrdersCount, Time.Now);
        for (var row = 0; row < order.tasks.Count; row++)
            Fill(order, row);
        Console.WriteLine($"{order.fileName}: {order.tasks.Count} rows in {Time.Now - started:0} s of play");
        HandIn(order, completed);
    }

    /// <summary>Does the row's chore until the row is full, and fails naming the order, the row and what it stopped at.</summary>
    static void Fill(OrderData order, int row)
    {
        var task = order.tasks[row];
        var kind = Kind.Of(task);
        string Where() => $"{order.fileName}, row {row + 1} ({kind}{(task.roomName.Length > 0 ? " in " + task.roomName : "")}) at {Progress(order, task)}/{task.GetMaxProgress()}";
        if (!chores.TryGetValue(kind, out var chore))
            throw new InvalidOperationException($"{Where()}: no chore does a task of this kind.");

        try
        {
            for (var tries = 0; Progress(order, task) < task.GetMaxProgress(); tries++)
            {
                if (tries == 2 * task.GetMaxProgress() + 2)
                    throw new InvalidOperationException("the row does not fill up.");
                chore(task);
                Linger(0.3f);
            }
        }
        catch (Exception failure) when (failure is not OrderException)
        {
            throw new OrderException($"{Where()}: {failure.Message}", failure);
        }
    }

    sealed class OrderException(string message, Exception inner) : Exception(message, inner);

    static int Progress(OrderData order, OrderTaskData task)
    {
        order.CalculateTasksProgressFromCurrentScenes();
        return task.progress;
    }

    /// <summary>The order, done in full, finishes by itself; its reward is offered, the first way of payment taken, and paid.</summary>
    static void HandIn(OrderData order, int completedBefore)
    {
        var name = order.fileName;
        var money = Profile.money;
        var inTutorial = Profile.IsInTutorial();
        WaitUntil(() => Tasks.isOrderCompleted, 10, $"{name} finished at 100 %, with {Profile.activeOrders[name].progress} %");
        ExpectEqual(PlayerProfile.ActiveOrderData.COMPLETE, Profile.activeOrders[name].progress);
        var record = Profile.activeOrders[name];
        var windows = WindowManager.instance!;
        var choice = windows.finishOrderWindow;
        var told = false;
        while (!(IsSettled() && IsInHouse && Here != name))
        {
            WaitUntil(() => windows.congratulationsWindow.isVisible || choice.isVisible || IsSettled() && IsInHouse && Here != name, 30,
                $"the end of {name}");
            if (windows.congratulationsWindow.isVisible)
            {
                told |= windows.congratulationsWindow.currentScreen is CongratulationsWindow.Screen.OrderCompleted
                    or CongratulationsWindow.Screen.OrderCompletedCharacter;
                Linger(0.4f);
                Click("OK");
                Linger(0.4f);
            }
            else if (choice.isVisible)
            {
                Expect(!inTutorial, $"no choice of reward in the tutorial's {name}");
                ExpectText("Choose your reward");
                var reward = Reward(order, record);
                Expect(choice.reward1ValueText.PlainText.Contains(StringUtils.FormatCurrency(reward), StringComparison.Ordinal),
                    $"{name}'s reward of {reward} offered, not {choice.reward1ValueText.PlainText}");
                Linger(0.4f);
                Click(choice.reward1Button.Owner);
                WaitUntil(() => !choice.isVisible, 10, "the reward chosen");
            }
            else
                ReadOnIfTold();
        }
        Expect(told, $"{name}'s client saying well done");
        Expect(Profile.completedOrdersCount == completedBefore + 1 && !Profile.activeOrders.ContainsKey(name), $"{name} completed and paid");
        ExpectNear(money + Reward(order, record), Profile.money, 0.5f, $"the money after {name}");
        SettleIn();
        PassTheFirstLessons();
    }

    // What the first way of payment brings for a finished order, the bonus for its time included.
    static float Reward(OrderData order, PlayerProfile.ActiveOrderData record)
    {
        var paid = new PlayerProfile.ActiveOrderData { progress = record.progress, playingTime = record.playingTime, selectedReward = SelectedReward.Reward1 };
        return paid.GetRewardMoney(order, FinishOrderOperation.REWARD_MODIFIER) + paid.GetAdditionalRewardMoney(order, FinishOrderOperation.REWARD_MODIFIER);
    }

    /// <summary>The live objects that a counted row counts, in its room, the nearest first.</summary>
    static SceneObject NearestOf(OrderTaskData task, Func<SceneObject, bool> counts) =>
        Counted(task, counts).MinBy(piece => Vector3.DistanceSquared(piece.Position, PlayerHead.instance!.Owner.Position))
        ?? throw new InvalidOperationException($"nothing left for it in {task.roomName}.");

    static IEnumerable<SceneObject> Counted(OrderTaskData task, Func<SceneObject, bool> counts) =>
        House.instance!.objectsForTaskCounters.Where(piece => piece.Exists() && !piece.IsDoomed && piece.IsActiveInScene
            && (task.roomIndex == 0 || OrdersStorage.FindRoomIndex(piece) == task.roomIndex) && counts(piece));

    static bool IsTrash(SceneObject piece) => piece.Layer == PhysicsMasks.Garbage && piece.Parent is not { Layer: PhysicsMasks.Garbage } && !IsHeap(piece);

    static bool IsHeap(SceneObject piece) => piece.Layer == PhysicsMasks.Garbage && piece.Tag == ObjectTags.VACUUMABLE && piece.Has<VacuumableObjectsGroup>();

    static bool IsDryPlant(SceneObject piece) => piece.Tag == ObjectTags.PLANT && piece.Get<Plant>() is { } plant && plant.ShouldBeWatered();

    // The side of a pane that a player stands in front of is the one towards a room.
    static Window NearestDirtyPane(OrderTaskData task) =>
        Counted(task, piece => Window.HasWindowTag(piece) && piece.Has<Furniture>())
            .SelectMany(window => window.GetAllInChildren<Window>(includeInactive: true))
            .Where(pane => pane.cleanness < 0.99f && pane.cleaningCanvas is not null)
            .OrderBy(pane => InARoom(pane.Owner.Position + pane.Owner.Forward * 1.3f + Vector3.Up) ? 0 : 1)
            .ThenBy(pane => Vector3.DistanceSquared(pane.Owner.Position, PlayerHead.instance!.Owner.Position))
            .FirstOrDefault() ?? throw new InvalidOperationException($"no dirty pane left in {task.roomName}.");

    static BuildingBlock Standing(DemolishTaskData task) =>
        task.walls.Select(wall => ObjectIdentifier.GetObject(wall)?.Get<BuildingBlock>()).OfType<BuildingBlock>().First();

    /// <summary>The items of a row that are still to be set or sold.</summary>
    static IEnumerable<SceneObject> Left(FurnishTaskData task) =>
        task.furnitureToRemove.Select(entry => ObjectIdentifier.GetObject(entry.objectIdentifier)).OfType<SceneObject>();

    static IEnumerable<string> ToAdd(FurnishTaskData task) =>
        task.furnitureToAdd.Where(entry => ObjectIdentifier.GetObject(entry.objectIdentifier) is null).Select(entry => entry.prefabName);

    static void Replace(FurnishTaskData task)
    {
        var index = Enumerable.Range(0, Math.Min(task.furnitureToAdd.Count, task.furnitureToRemove.Count))
            .First(i => ObjectIdentifier.GetObject(task.furnitureToRemove[i].objectIdentifier) is not null);
        ReplaceWith(ObjectIdentifier.GetObject(task.furnitureToRemove[index].objectIdentifier)!, task.furnitureToAdd[index].prefabName);
    }

    static void Mount(FurnishTaskData task)
    {
        var index = Enumerable.Range(0, Math.Min(task.furnitureToAdd.Count, task.mountingSlots.Count))
            .First(i => ObjectIdentifier.GetObject(task.furnitureToAdd[i].objectIdentifier) is null);
        var slot = ObjectIdentifier.GetObject(task.mountingSlots[index].objectIdentifier)
            ?? throw new InvalidOperationException($"the slot {task.mountingSlots[index].objectIdentifier} is gone.");
        MountOn(slot, task.furnitureToAdd[index].prefabName);
    }

    static RoomBounding? RoomOf(OrderTaskData task) =>
        task.roomIndex == 0 ? null : Stage.FindAll<RoomBounding>().FirstOrDefault(room => !room.Owner.IsDoomed && OrdersStorage.RoomNumberOf(room) == task.roomIndex);
}

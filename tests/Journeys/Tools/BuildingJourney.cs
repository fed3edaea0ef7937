using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>
/// Building and knocking down in the office: a wall raised on clear floor and refused where a chair stands, an interior wall knocked
/// down and an outer one refused, the office split in two and then a strip of it closed off as a room of its own, the lintel over a
/// door taken down and built again, and a door sold with the hammer and gone after a save made while it dissolves. Then, in a
/// client's house, the walls of the order: highlighted, the rest left standing, and new sections only where the ghosts stand.
/// </summary>
public sealed class BuildingJourney : Journey
{
    public override bool IsShowcase => true;

    public override bool IsLong => true;

    public override Action[] Sittings => [BuildAWall, KnockDownAWall, CloseOffARoom, RebuildALintel, SellADoor, FindTheDoorGone, WorkToTheOrder];

    static PlayerHead Head => PlayerHead.instance!;

    static ToolWallBuilder Trowel => Head.GetTool<ToolWallBuilder>()!;

    static ToolHammerOfDestruction Hammer => Head.GetTool<ToolHammerOfDestruction>()!;

    static float Money => GameManager.playerData!.profile.money;

    const float BuildSeconds = 1 / 0.6f;

    static void Enter()
    {
        EnterHouse();
        GameManager.playerData!.profile.money = 5000;
        Linger(0.5f);
    }

    static BuildingBlock? WallAt(Vector3 point, params ReadOnlySpan<BuildingBlock.Type> types) =>
        BuildingBlock.OverlapBoxForOneBlock(point, new(0.3f, 0.05f, 0.3f), Quaternion.Identity, types.Length > 0 ? types : BuildingBlock.standardWallTypes);

    static Vector3 MiddleOfAimedSection() =>
        Trowel.wallInsertionPosition + (Trowel.horizontalWallInsertion ? new Vector3(-0.5f, 0, 0) : new Vector3(0, 0, -0.5f))
        + Vector3.Up * (Trowel.wallTopInsertion ? 2.6f : 1.5f);

    /// <summary>Taps and times how long the section takes to stand.</summary>
    static float BuildHere(float price, params BuildingBlock.Type[] types)
    {
        var middle = MiddleOfAimedSection();
        var before = Money;
        var pressed = Time.Now;
        Press(Key.Space);
        Linger(0.1f);
        ExpectNear(before - price, Money, 0.001f, "the money after paying");
        WaitUntil(() => WallAt(middle, types) is not null, 4);
        return Time.Now - pressed;
    }

    static void BuildAWall()
    {
        Enter();
        TakeTool(Tool.WALL_BUILDER);
        StandAndLookAt(new(8.6f, 0, 0.6f), new(6.5f, 0, 1.55f));
        ExpectText("Click to build");
        Expect(Trowel.outlineColor == new Color(0, 1, 0, 1), "a green box");
        Shot("trowel-aimed");

        var middle = MiddleOfAimedSection();
        Press(Key.Space);
        Linger(0.1f);
        ExpectEqual(4900f, Money);
        Linger(0.8f);
        Expect(Trowel.wallBuildingAnimation is { Active: true }, "the see-through wall rising");
        Shot("wall-rising");
        WaitUntil(() => WallAt(middle) is not null, 3);
        Linger(0.5f);
        Shot("wall-built");

        // Where the kitchen chair stands, the box is red, and a tap makes the chair blink.
        StandAndLookAt(new(2.7f, 0, 0.6f), new(1.5f, 0, 1.85f));
        ExpectText("I need to clean here first");
        Expect(Trowel.outlineColor.R == 1 && Trowel.outlineColor.G == 0, "a red box");
        Press(Key.Space);
        Linger(0.1f);
        Expect(Head.objectsBlinker.blinkingObjects.Count > 0, "the chair blinking");
        Shot("chair-in-the-way");
        ExpectEqual(4900f, Money);
    }

    static void KnockDownAWall()
    {
        Enter();
        TakeTool(Tool.HAMMER_OF_DESTRUCTION);
        StandAndLookAt(new(6.4f, 0, 3.5f), new(5, 1.4f, 3.5f));
        ExpectText("Click to demolish");
        Shot("hammer-aimed");
        var wall = Hammer.buildingBlockScript!;

        var pressed = Time.Now;
        Press(Key.Space);
        Linger(1);
        Shot("hammer-swinging");
        WaitUntil(() => !wall.Exists(), 3);
        ExpectNear(BuildSeconds, Time.Now - pressed, 0.15f, "the seconds the wall took to come down");
        ExpectEqual(5000f, Money);
        Linger(0.3f);
        Shot("wall-falling");
        Linger(2);
        Shot("wall-gone");

        StandAndLookAt(new(8.8f, 0, 0.7f), new(10, 1.4f, 0.7f));
        ExpectText("Cannot demolish this wall");
        Shot("outer-wall-refused");
        Save();
    }

    static void Save()
    {
        GameManager.playerData!.actions.houseCounter++;
        GameManager.asynchronousOperationQueue.Add(new SaveGameOperation(forceSave: true));
        WaitUntil(() => IsSettled() && GameManager.playerData.actions.houseCounter == 0);
    }

    static readonly Vector3 KnockedDown = new(5, 1.5f, 3.5f);

    // The lintel over the door from the hall to the office comes down, and goes back up at the price and pace of a lintel.
    static void RebuildALintel()
    {
        Enter();
        TakeTool(Tool.HAMMER_OF_DESTRUCTION);
        StandAndLookAt(new(3.5f, 0, 3.6f), new(3.5f, 2.65f, 5));
        ExpectText("Click to demolish");
        Expect(Hammer.isWallTop, "the lintel aimed at");
        var lintel = Hammer.buildingBlockScript!;
        Press(Key.Space);
        WaitUntil(() => !lintel.Exists(), 3);
        Linger(2.5f);
        Shot("lintel-gone");

        TakeTool(Tool.WALL_BUILDER);
        StandAndLookAt(new(3.5f, 0, 3.6f), new(3.5f, 1.2f, 5));
        ExpectText("Click to build");
        Expect(Trowel.wallTopInsertion, "a lintel aimed at");
        Shot("lintel-aimed");
        var seconds = BuildHere(50, [.. BuildingBlock.standardWallTopTypes]);
        ExpectNear(0.5f / 0.6f, seconds, 0.15f, "the seconds a lintel takes");
        Linger(0.5f);
        Shot("lintel-built");
    }

    static DoorBounding KitchenDoor() =>
        Stage.FindAll<DoorBounding>().Where(door => !door.isFrame && door.Owner.Get<Furniture>() is not null && !door.Owner.IsDoomed)
            .MinBy(door => Vector3.Distance(door.Owner.Position with { Y = 0 }, new(3, 0, 2.5f)))!;

    // Sold with the sell button, the door is paid for at once and saved away while it still dissolves.
    static void SellADoor()
    {
        Enter();
        TakeTool(Tool.HAMMER_OF_DESTRUCTION);
        var door = KitchenDoor();
        var leaf = door.Owner.GetInChildren<Door>()!;
        if (leaf.open)
        {
            leaf.ToggleOpen();
            WaitUntil(() => !leaf.open && !leaf.IsAnimating(), 3);
        }
        var rooms = Stage.FindAll<RoomBounding>().Count(room => !room.Owner.IsDoomed);
        StandAndLookAt(new(4.2f, 0, 2.5f), leaf.Owner.Require<Collider>().Bounds.Center);
        Expect(HouseScreen.instance!.sellObjectButton!.Owner.Active, "the sell button shown");
        Shot("door-aimed");

        Click("SellObjectButton");
        Linger(1);
        Shot("door-being-removed");
        WaitUntil(() => door.Owner.Parent is null, 2);
        Expect(Money > 5000, "the door paid for");
        Save();
        Shot("door-dissolving");
        ExpectEqual(rooms - 1, Stage.FindAll<RoomBounding>().Count(room => !room.Owner.IsDoomed));
        File.WriteAllText(Path.Combine(Application.DataFolder, "money.txt"), Money.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    static void FindTheDoorGone()
    {
        EnterHouse();
        var saved = float.Parse(File.ReadAllText(Path.Combine(Application.DataFolder, "money.txt")), System.Globalization.CultureInfo.InvariantCulture);
        ExpectEqual(saved, Money);
        Expect(Stage.FindAll<DoorBounding>().All(door => door.isFrame || Vector3.Distance(door.Owner.Position with { Y = 0 }, new(3, 0, 2.5f)) > 0.8f),
            "no door between the kitchen and the hall");
        StandAndLookAt(new(4.2f, 0, 2.5f), new(2, 1.2f, 2.5f));
        Shot("doorway-open");
    }

    static RoomBounding RoomAt(Vector3 point) =>
        Stage.FindAll<RoomBounding>().Where(room => !room.Owner.IsDoomed)
            .First(room => room.Owner.GetAllInChildren<BuildingBlock>().Any(block =>
                block.type == BuildingBlock.Type.Floor && block.surfaceCollider.Bounds.Contains(point with { Y = block.surfaceCollider.Bounds.Center.Y })));

    // Three sections part the office's 7 x 3 m; three more close a 1 x 3 m strip off the 4 x 3 m part.
    static void CloseOffARoom()
    {
        Enter();
        Expect(WallAt(KnockedDown) is null, "the knocked-down wall still gone after the reload");
        TakeTool(Tool.WALL_BUILDER);
        foreach (var z in (float[])[5.5f, 6.5f, 7.5f])
        {
            StandAndLookAt(new(7.3f, 0, 5.6f), new(6.05f, 0, z));
            ExpectText("Click to build");
            BuildHere(100);
            Linger(0.3f);
        }
        var part = RoomAt(new(7.5f, 0, 6.5f));
        ExpectEqual(12f, MathF.Round(part.CalculateFloorArea()));
        var name = part.roomName;
        var before = Money;

        foreach (var z in (float[])[5.5f, 6.5f, 7.5f])
        {
            StandAndLookAt(new(7.7f, 0, 5.6f), new(8.95f, 0, z));
            ExpectText("Click to build");
            BuildHere(100);
            Linger(0.3f);
        }
        ExpectEqual(before - 300, Money);
        var strip = RoomAt(new(9.5f, 0, 6.5f));
        var rest = RoomAt(new(7.5f, 0, 6.5f));
        ExpectEqual("Room", strip.roomName);
        ExpectEqual(3f, MathF.Round(strip.CalculateFloorArea()));
        ExpectEqual(name, rest.roomName);
        ExpectEqual(9f, MathF.Round(rest.CalculateFloorArea()));
        StandAndLookAt(new(9.5f, 0, 6.5f), new(9.5f, 1.2f, 5));
        ExpectText("Room 3 m²");
        Shot("strip-closed-off");
    }

    const string Walled = "o105";

    static void EnterTheOrder()
    {
        StartAndSettle();
        var profile = GameManager.playerData!.profile;
        profile.activeOrders.Clear();
        profile.activeOrders[Walled] = new();
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(Walled, stopMusic: true));
        WaitUntil(() => IsSettled() && IsInHouse && House.instance!.houseName == Walled && PlayerHead.instance?.GetTool<ToolHammerOfDestruction>() is not null);
        profile.money = 5000;
        Linger(0.5f);
        Expect(GameManager.orderHandler.orderData?.fileName == Walled, "the order going on");
    }

    // The order knocks through two metres between the kitchen and the dining room and builds a nook in the bedroom. Each room's
    // task chooses its own tool as the player walks in, so the tool is taken again after each step.
    static void WorkToTheOrder()
    {
        EnterTheOrder();
        var build = GameManager.orderHandler.orderData!.tasks.OfType<BuildWallsTaskData>().Single();
        Expect(ObjectIdentifier.GetObject("x00")?.Has<OverlayedObject>() == true, "the wall to knock down highlighted");

        StandAndLookAt(new(3.2f, 0, 1.5f), new(4, 1.4f, 1.5f));
        TakeTool(Tool.HAMMER_OF_DESTRUCTION);
        Expect(BuildWallsTaskData.outlinedTaskData is null, "no ghosts while the hammer's task is current");
        ExpectText("Click to demolish");
        Shot("listed-wall-aimed");

        // The wall between the hall and the kitchen is not the client's to lose.
        StandAndLookAt(new(3.2f, 0, 2.5f), new(2, 1.4f, 2.5f));
        TakeTool(Tool.HAMMER_OF_DESTRUCTION);
        Press(Key.Space);
        ExpectText("The customer wouldn't be happy");
        Shot("unlisted-wall-refused");
        Linger(2.5f);
        ExpectEqual(5000f, Money);
        Expect(WallAt(new(2, 1.5f, 2.5f)) is not null, "the hall wall still standing");

        // Picked in the task list, the build task is current and its ghosts show; elsewhere the trowel builds nothing.
        StandAndLookAt(new(4.3f, 0, 4.5f), new(3.05f, 0, 4.5f));
        Expect(BuildWallsTaskData.outlinedTaskData is null, "no ghosts while the bedroom's paint is current");
        TasksPanel.instance!.SelectTask(GameManager.orderHandler.orderData!.tasks.IndexOf(build));
        TakeTool(Tool.WALL_BUILDER);
        WaitUntil(() => TasksPanel.instance!.GetCurrentTaskData() == build && BuildWallsTaskData.outlinedTaskData == build, 3);
        Press(Key.Space);
        ExpectText("The customer wouldn't be happy");
        Linger(0.5f);
        ExpectEqual(5000f, Money);
        StandAndLookAt(new(2.6f, 0, 4.6f), new(4.2f, 1.2f, 5.4f));
        Shot("ghosts-shown");

        StandAndLookAt(new(2.8f, 0, 4.8f), new(3.95f, 0, 5.5f));
        ExpectText("Click to build");
        BuildHere(100);
        Linger(0.5f);
        Expect(ObjectIdentifier.GetObject("n00f") is not null, "the new section named for the task");
        Shot("nook-wall-built");

        // Another task picked, the ghosts go.
        TasksPanel.instance!.SelectTask(GameManager.orderHandler.orderData!.tasks.FindIndex(task => task is DemolishTaskData));
        WaitUntil(() => BuildWallsTaskData.outlinedTaskData is null, 3);
    }
}

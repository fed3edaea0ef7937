using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

public class HandsTests
{
    static ToolHands Hands => PlayerHead.instance!.GetTool<ToolHands>()!;

    static SceneObject Buy(string product)
    {
        var template = GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, product)!;
        var bought = PrefabLookup.Instantiate(template, (SceneObject?)null);
        bought.SetPose(PlayerHead.instance!.GetBuyingSpawnPlace(), Quaternion.Identity);
        return bought;
    }

    // With buying several switched on, a product bought from its tile in the shop, which goes to the hands.
    static void BuySeveralFromTheShop(string product)
    {
        HouseScreen.instance!.toggleMultipleBuyingButton!.toggleValue = true;
        OpenShopFor(product);
        Verbs.Buy(product);
        WaitUntil(() => Hands.IsSnapping(), 5, product + " in the hands");
        Linger(1);
    }

    // In the office's reception, looking down at open floor, with the hands in hand; with tasks given, the office is an order's house.
    static void StandInTheOffice(OrderTaskData[]? order = null)
    {
        EnterHouse();
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation("h000", stopMusic: true));
        WaitUntil(() => IsSettled() && IsInHouse && House.instance!.houseName == "h000" && PlayerHead.instance?.GetTool<ToolHands>() is not null);
        PassTheWelcome();
        if (order is not null)
            Office.EnterOrder(order);
        var head = PlayerHead.instance!;
        head.SetActiveTool(Tool.HANDS);
        head.controller.Owner.Position = new(6.6f, 0.9f, 2.6f);
        Linger(0.3f);
        var direction = (new Vector3(6.0f, 0, 1.1f) - head.Owner.Position).Normalized;
        head.cameraLook.InterpolateAngleTo(float.RadiansToDegrees(MathF.Asin(direction.Y)), float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z)));
        Linger(1.5f);
    }

    // The hands aim at what is drawn under the crosshair: the floor beside a round rug, inside its square box, is floor.
    [Fact]
    public void Beside_a_round_rug_the_hands_aim_at_the_floor_and_on_it_at_the_rug() => Fresh.Run(() =>
    {
        StartAndSettle();
        PassTheFirstLessons();
        var rug = Stage.FindAll<Furniture>().First(item => item.prefabName == "rug_round").Owner;
        var corner = rug.Require<BoxCollider>().Bounds.Max with { Y = 0 } - new Vector3(0.08f, 0, 0.08f);
        StandAndLookAt(corner + new Vector3(0.9f, 0, 0.9f), corner);
        Assert.NotSame(rug, Hands.raycastTarget);
        Assert.Equal("", ActionIndicator.instance!.text1);

        LookAtPoint(Vector3.Lerp(corner, rug.Position, 0.5f));
        Assert.Same(rug, Hands.raycastTarget);
        Assert.NotEqual("", ActionIndicator.instance.text1);
    });

    // A piece with nothing drawn, as the unseen boxes of bare eaves, is aimed at by its box.
    [Fact]
    public void A_piece_with_nothing_drawn_is_aimed_at_by_its_box() => Fresh.Run(() =>
    {
        StartAndSettle();
        PassTheFirstLessons();
        var rug = Stage.FindAll<Furniture>().First(item => item.prefabName == "rug_round").Owner;
        foreach (var part in rug.GetAllInChildren<MeshRenderer>())
            part.Mesh = new Mesh("nothing");
        var corner = rug.Require<BoxCollider>().Bounds.Max with { Y = 0 } - new Vector3(0.08f, 0, 0.08f);
        StandAndLookAt(corner + new Vector3(0.9f, 0, 0.9f), corner);
        Assert.Same(rug, Hands.raycastTarget);
    });

    // Drawn curtains are the open cloth moved into its blend shape, and are aimed at where they hang across the window.
    [Fact]
    public void DrawnCurtainsAreAimedAtAcrossTheWindow() => Fresh.Run(() =>
    {
        StandInTheOffice();
        var curtains = Stage.FindAll<Curtains>().First();
        curtains.CloseImmediately();
        Play.Frames();
        var cloth = curtains.closedStateColliders.Select(part => part.Bounds).Aggregate((all, one) => all.Including(one));
        var middle = cloth.Center;

        // The cloth is thin across the window, and the office is on the player's side of it. The halves meet at the middle, so the
        // look goes a little to one side.
        var across = cloth.Extents.X < cloth.Extents.Z ? Vector3.UnitX : Vector3.UnitZ;
        var inwards = Vector3.Dot(across, PlayerHead.instance!.Owner.Position - middle) > 0 ? across : -across;
        StandAndLookAt(middle with { Y = 0 } + inwards * 1.2f, middle + (Vector3.UnitX + Vector3.UnitZ - across) * 0.3f);
        Assert.Same(curtains, Hands.raycastTarget?.GetInParents<Curtains>());
        Assert.Equal(ActionIndicator.TEXT_OPEN_CURTAINS, ActionIndicator.instance!.text1);
    });

    // A purchase that its kit would replace is paid for by the kit; with assembly off there is no kit, so the purchase is charged.
    [Theory]
    [InlineData(GameSettings.Switch.On, 0)]
    [InlineData(GameSettings.Switch.Off, 70)]
    public void ABoughtObjectWithAKitIsChargedUnlessTheKitTakesItsPlace(GameSettings.Switch assembly, float charged) => Fresh.Run(() =>
    {
        StandInTheOffice();
        GameManager.settings.itemsAssembly = assembly;
        var kit = GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, "pouf_round")!;
        var money = GameManager.playerData.profile.money;
        Hands.SnapFurniture(Buy("chair_spindle").Require<Furniture>(), isFromShop: true, "chair_spindle", kit);
        Linger(1);
        Assert.True(Hands.GetObjectSnapper().CanBePlaced());
        Press(Key.Space);
        WaitUntil(() => !Hands.IsSnapping(), 5);
        Linger(1);
        Assert.Equal(charged, money - GameManager.playerData.profile.money, 3);
    });

    // During an order the hands take garbage out only when one of its tasks asks for that.
    [Theory]
    [InlineData(OrderTaskData.Type.None, true)]
    [InlineData(OrderTaskData.Type.TakeOutTrash, true)]
    [InlineData(OrderTaskData.Type.Clean, false)]
    public void GarbageIsThrownAwayOnlyWhereTheOrderAllows(OrderTaskData.Type task, bool allowed) => Fresh.Run(() =>
    {
        StandInTheOffice(task == OrderTaskData.Type.None ? null : [new OrderTaskData(task)]);
        var can = Buy("trash_can_crushed");
        can.SetParent(PlayerHead.instance!.room!.GetObjectsRoot());
        can.Position = new(6.0f, 0, 1.1f);
        Linger(0.5f);
        Assert.Equal(allowed, IsShowing(LocalizationUtils.GetTranslation(ActionIndicator.TEXT_THROW_AWAY)));

        Press(Key.Space);
        Linger(2);
        Assert.Equal(allowed, !can.Exists() || can.Parent is null);
    });

    // Trash under a chair lies inside the chair's box; aimed at through the box, the trash is what the hands take.
    [Fact]
    public void TrashUnderAChairIsAimedAtThroughTheChairsBox() => Fresh.Run(() =>
    {
        StandInTheOffice([new OrderTaskData(OrderTaskData.Type.TakeOutTrash)]);
        var root = PlayerHead.instance!.room!.GetObjectsRoot();
        var chair = Buy("chair_spindle");
        chair.SetParent(root);
        chair.Position = new(6.0f, 0, 1.1f);
        var can = Buy("trash_can_crushed");
        can.SetParent(root);
        can.Position = new(6.0f, 0, 1.1f);
        Linger(0.5f);
        var head = PlayerHead.instance!.Owner;
        Assert.True(Physics.Raycast(head.Position, head.Forward, Hands.range, PhysicsMasks.RaycastToolHands, out var first, Triggers.Ignore));
        Assert.True(first.Owner.IsWithin(chair));
        Assert.True(Hands.raycastTarget?.IsWithin(can));
        Assert.True(IsShowing(LocalizationUtils.GetTranslation(ActionIndicator.TEXT_THROW_AWAY)));
    });

    // Placed straight after a turn, the purchase is still gliding round; the next one starts turned as this one will stand.
    [Fact]
    public void BuyingSeveralRemembersHowThePlacedOneWillStand() => Fresh.Run(() =>
    {
        StandInTheOffice();
        var head = PlayerHead.instance!;
        BuySeveralFromTheShop("chair_spindle");
        var turned = Maths.Wrap(Hands.GetObjectSnapper().GetSnappedObject()!.GetRotation().Angles.Y + 45, 360);
        Hands.GetObjectSnapper().RotateObject(1, 45);
        Press(Key.Space);
        WaitUntil(() => !Hands.IsSnapping(), 5);
        Assert.Equal(turned, head.lastBoughtShopProductRotation.Angles.Y, 1);
    });

    public enum SeveralEnd { None, Cancelled, SwitchedOff }

    // Ended in the moment before the next one comes, by cancelling or by switching buying several off, buying several brings nothing
    // more, and the next purchase starts unturned.
    [Theory]
    [InlineData(SeveralEnd.None)]
    [InlineData(SeveralEnd.Cancelled)]
    [InlineData(SeveralEnd.SwitchedOff)]
    public void BuyingSeveralEndedBeforeTheNextOneComesBringsNoMore(SeveralEnd end) => Fresh.Run(() =>
    {
        StandInTheOffice();
        var head = PlayerHead.instance!;
        BuySeveralFromTheShop("chair_spindle");
        Hands.GetObjectSnapper().RotateObject(1, 45);
        Press(Key.Space);
        WaitUntil(() => !Hands.IsSnapping(), 5);
        if (end == SeveralEnd.Cancelled)
            HouseScreen.instance!.RevertSnappedObject();
        else if (end == SeveralEnd.SwitchedOff)
            HouseScreen.instance!.toggleMultipleBuyingButton!.toggleValue = false;
        Linger(1);
        var ended = end != SeveralEnd.None;
        Assert.Equal(!ended, Hands.IsSnapping());
        Assert.Equal(ended, head.lastBoughtShopProduct is null && head.lastBoughtShopProductRotation.Nearly(Quaternion.Identity));
    });

    // While a purchase can turn, the turning buttons take the column and the toggles stand beside them.
    [Fact]
    public void TheTogglesMakeWayForTheTurningButtons() => Fresh.Run(() =>
    {
        StandInTheOffice();
        var multiple = HouseScreen.instance!.toggleMultipleBuyingButton!.rect;
        Hands.SnapFurniture(Buy("chair_spindle").Require<Furniture>(), isFromShop: true, "chair_spindle", null);
        Linger(1);
        Assert.True(HouseScreen.instance.rotateObjectLeftButton!.Owner.Active);
        Assert.Equal(PlacementButtons.Spots.togglesBesideX, multiple.AnchoredPosition.X);
    });

    // Each carrying button that shows wears the key that does its work while the mouse looks, and that key does it: a chair taken up
    // from the floor goes back, a bought shelf swaps its colours and goes back to the shop.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachCarryingButtonShowsTheKeyThatPressesIt(bool bought) => Fresh.Run(() =>
    {
        StandInTheOffice();
        var screen = HouseScreen.instance!;
        if (bought)
            Hands.SnapFurniture(Buy("shelf_cube").Require<Furniture>(), isFromShop: true, "shelf_cube", null);
        else
        {
            var chair = Buy("chair_spindle");
            chair.SetParent(PlayerHead.instance!.room!.GetObjectsRoot());
            chair.Position = new(6.0f, PlayerHead.instance.Owner.Parent!.Position.Y - 0.9f, 1.1f);
            Play.Frames();
            Hands.SnapFurniture(chair.Require<Furniture>(), isFromShop: false, "", null);
        }
        Linger(1);

        SnappedObject Held() => Hands.GetObjectSnapper().GetSnappedObject()!;
        var buttons = new (Component? button, string badge, Key key, Func<object?> done)[]
        {
            (screen.toggleGridAlignmentButton, "G", Key.G, () => screen.isGridAlignmentOn),
            (screen.toggleMultipleBuyingButton, "M", Key.M, () => screen.toggleMultipleBuyingButton!.toggleValue),
            (screen.rotateObjectLeftButton, "Q", Key.Q, () => MathF.Round(Held().GetRotation().Angles.Y)),
            (screen.rotateObjectRightButton, "E", Key.E, () => MathF.Round(Held().GetRotation().Angles.Y)),
            (screen.nextVariantButton, ".", Key.Period, () => Held().prefabName),
            (screen.previousVariantButton, ",", Key.Comma, () => Held().prefabName),
            (screen.revertSnappedObjectButton, "X", Key.X, () => Hands.IsSnapping()),
            (screen.revertSnappedObjectFromShopButton, "X", Key.X, () => Hands.IsSnapping()),
        };
        var shown = buttons.Where(row => row.button!.Owner.IsActiveInScene).Select(row => row.button!.Owner.Name).ToList();
        string[] turns = ["RotateObjectLeftButton", "RotateObjectRightButton"];
        string[] expected = bought
            ? ["ToggleGridAlignmentButton", "ToggleMultipleBuyingButton", "NextVariantButton", "PreviousVariantButton", "RevertSnappedObjectFromShopButton"]
            : ["ToggleGridAlignmentButton", "ToggleMultipleBuyingButton", .. turns, "RevertSnappedObjectButton"];
        Assert.Equal(expected, shown.Where(name => !bought || !turns.Contains(name)));

        foreach (var (button, badge, key, done) in buttons.Where(row => row.button!.Owner.IsActiveInScene))
        {
            var label = button!.Owner.Find(HudKeys.BADGE) is { IsActiveInScene: true } found ? found.GetInChildren<TextLabel>()?.Text : null;
            Assert.True(label == badge, $"{button.Owner.Name} shows the key \"{label}\", not \"{badge}\"");
            var before = done();
            Hold(key, 0.1f);
            Linger(0.5f);
            Assert.True(!Equals(before, done()), $"{key} left {button.Owner.Name}'s work undone");
        }
        Assert.False(Hands.IsSnapping());
    });

    // Buying several stops once the placed piece leaves nothing of the order to do, and goes on in a house without an order.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void BuyingSeveralStopsWhenThePlacedOneCompletesTheOrder(bool orderDone, bool buysAgain) => Fresh.Run(() =>
    {
        StandInTheOffice(orderDone ? [] : null);
        var head = PlayerHead.instance!;
        BuySeveralFromTheShop("chair_spindle");
        Press(Key.Space);
        WaitUntil(() => !Hands.IsSnapping(), 5);
        Assert.Equal(buysAgain, head.lastBoughtShopProduct is not null);
    });

    [Fact]
    public void CancellingAMoveFailsWhileThePlayerStandsInTheOldPlace() => Fresh.Run(() =>
    {
        StandInTheOffice();
        var body = PlayerHead.instance!.Owner.Parent!;
        var chair = Buy("chair_spindle");
        chair.SetParent(RoomBounding.FindObjectsRoom(body) ?? PlayerHead.instance.room!.GetObjectsRoot());
        chair.Position = body.Position with { Y = body.Position.Y - 0.9f };
        Play.Frames();
        Hands.SnapFurniture(chair.Require<Furniture>(), isFromShop: false, "", null);
        Linger(1);
        Assert.False(Hands.TryResetActionState());
        ExpectText(ToolHands.TEXT_REVERT_PLACE_IS_BUSY);
        Assert.False(Hands.CancelCurrentSnapping());
        Assert.True(Hands.IsSnapping());
    });

    [Fact]
    public void ADoorThatCannotGoBackStaysInTheHandsAndKeepsTheHandsInHand() => Fresh.Run(() =>
    {
        StandInTheOffice();
        var head = PlayerHead.instance!;
        var door = Stage.FindAll<DoorBounding>().Where(bounding => bounding is { isFrame: false, doorType: Door.Type.Interior })
            .MinBy(bounding => Vector3.Distance(bounding.Owner.Position, head.Owner.Position))!;
        Hands.SnapDoor(door.Owner.Require<Furniture>(), isFromShop: false, "");
        Linger(0.5f);
        Assert.True(Hands.GetDoorSnapper().IsSnapping());

        // Standing in the doorway it came from, the player keeps it from going back.
        head.controller.Owner.Position = DoorBounding.GetDoorFloorCenterPoint(Hands.GetDoorSnapper().GetDoorGhost()!.Owner) + Vector3.Up * 0.9f;
        Linger(0.5f);
        Assert.False(Hands.TryResetActionState());
        ExpectText(ToolHands.TEXT_REVERT_PLACE_IS_BUSY);
        Assert.False(Hands.CancelCurrentSnapping());
        head.SetActiveTool(Tool.SCANNER);
        Linger(0.2f);
        Assert.Same(Hands, head.selectedTool);
        Assert.True(Hands.GetDoorSnapper().IsSnapping());
    });

    [Fact]
    public void ABoughtWindowIsPaidForOnlyOnceItIsInItsWall() => Fresh.Run(() =>
    {
        StandInTheOffice();
        var head = PlayerHead.instance!;
        void LookFrom(Vector3 feet, Vector3 target)
        {
            head.controller.Owner.Position = feet + Vector3.Up * 0.9f;
            Linger(0.2f);
            var direction = (target - head.Owner.Position).Normalized;
            head.cameraLook.InterpolateAngleTo(float.RadiansToDegrees(MathF.Asin(direction.Y)), float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z)));
            Linger(1.5f);
        }

        var money = GameManager.playerData.profile.money;
        var bought = Buy("window_single_01_a");
        Hands.SnapWindow(bought.Require<Furniture>(), isFromShop: true, "window_single_01_a");
        Assert.True(Hands.GetWindowSnapper().IsSnapping());

        // The kitchen's wall to the hall is inside the house: refused, and nothing is paid.
        LookFrom(new(2.1f, 0, 3.6f), new(3, 1.5f, 3.6f));
        Press(Key.Space);
        ExpectText(ToolHands.TEXT_SELECTED_PLACE_IS_BUSY);
        Assert.True(Hands.GetWindowSnapper().IsSnapping());
        Assert.Equal(money, GameManager.playerData.profile.money);

        LookFrom(new(2.2f, 0, 1.3f), new(1.5f, 1.5f, 0));
        Press(Key.Space);
        WaitUntil(() => !Hands.GetWindowSnapper().IsSnapping(), 5);
        Linger(0.5f);
        Assert.Equal(FurnitureDataStorage.instance.GetFurnitureData("window_single_01_a")!.price, money - GameManager.playerData.profile.money, 3);
        Assert.Equal(0, bought.Position.Z, 0.001f);
        Assert.Equal(House.OBJECTS, bought.Parent?.Name);
    });

    // A door or window from the shop whose product comes in another colour offers it while carried, and swaps for it.
    [Theory]
    [InlineData("door_interior_01_a", "door_interior_02_a")]
    [InlineData("window_single_01_a", "window_single_02_a")]
    public void ABoughtDoorOrWindowSwapsForItsOtherColour(string product, string variant) => Fresh.Run(() =>
    {
        StandInTheOffice();
        var storage = FurnitureDataStorage.instance;
        storage.GetFurnitureData(product)!.variants.Add(variant);
        storage.GetFurnitureData(variant)!.prefabParent = product;
        var isDoor = product.StartsWith("door", StringComparison.Ordinal);
        string Carried() => isDoor ? Hands.GetDoorSnapper().prefabName : Hands.GetWindowSnapper().prefabName;

        var bought = Buy(product);
        if (isDoor)
            Hands.SnapDoor(bought.Require<Furniture>(), isFromShop: true, product);
        else
            Hands.SnapWindow(bought.Require<Furniture>(), isFromShop: true, product);
        Linger(0.5f);
        var screen = HouseScreen.instance!;
        Assert.True(screen.nextVariantButton!.Owner.Active);
        Assert.True(screen.revertSnappedObjectFromShopButton!.Owner.Active);
        Assert.False(screen.revertSnappedObjectButton!.Owner.Active);

        screen.OnNextVariantButton();
        Linger(0.5f);
        Assert.Equal(variant, Carried());
        Assert.False(bought.Exists());
        Assert.True(screen.previousVariantButton!.Owner.Active);
        screen.OnPrevVariantButton();
        Linger(0.5f);
        Assert.Equal(product, Carried());
        Assert.True(Hands.IsSnapping());
    });

    [Fact]
    public void TheVariantButtonsSwapABoughtShelfForItsOtherColoursWithTheirKits() => Fresh.Run(() =>
    {
        StandInTheOffice();
        Hands.SnapFurniture(Buy("shelf_cube").Require<Furniture>(), isFromShop: true, "shelf_cube", null);
        Linger(0.5f);
        Assert.True(HouseScreen.instance!.nextVariantButton!.Owner.Active);

        List<string> seen = [];
        foreach (var step in (int[])[1, 1, -1, -1])
        {
            if (step > 0)
                HouseScreen.instance.OnNextVariantButton();
            else
                HouseScreen.instance.OnPrevVariantButton();
            Linger(0.2f);
            var held = Hands.GetObjectSnapper().GetSnappedObject()!;
            seen.Add($"{held.prefabName} {held.swapOnPlaceWith?.Name}");
        }
        Assert.Equal(["shelf_cube_white shelf_cube_white_asm", "shelf_cube shelf_cube_asm", "shelf_cube_white shelf_cube_white_asm",
            "shelf_cube shelf_cube_asm"], seen);
        Assert.Single(Stage.FindAll<Furniture>(), piece => piece.prefabName?.StartsWith("shelf_cube", StringComparison.Ordinal) == true && !piece.Owner.IsDoomed);
    });

    // Empty brackets are looked for where their radiator will hang: a click on the wall between them starts moving them, as one on a
    // bracket does; the radiator then hangs over that very outline, and from then on the look there is on the radiator.
    [Fact]
    public void The_wall_where_a_radiator_will_hang_aims_at_its_empty_brackets_until_the_radiator_hangs_there() => Fresh.Run(() =>
    {
        ShippedOrderAimTests.Enter("o000b");
        GameManager.settings.itemsAssembly = GameSettings.Switch.Off;
        var brackets = ObjectIdentifier.GetObject("r01")!;
        var middle = ShippedOrderAimTests.MiddleOfRadiator(brackets, "radiator_panel");
        StandAndLookAt((middle + brackets.Forward * 1.4f) with { Y = 0 }, middle);

        // A room's first chore hands over its own tool as the player comes in.
        PlayerHead.instance!.SetActiveTool(Tool.HANDS);
        Linger(0.5f);
        Assert.Same(brackets, Hands.raycastTarget);
        Assert.Equal((ActionIndicator.TEXT_MOVE, ActionIndicator.TEXT_CHOOSE_RADIATOR), (ActionIndicator.instance!.text1, ActionIndicator.instance.text2));

        Press(Key.Space);
        WaitUntil(() => Hands.GetObjectSnapper().GetSnappedObject()?.Owner == brackets, 5, "the brackets in the hands");
        Assert.True(Hands.TryResetActionState());
        Linger(1);

        Hands.SnapFurniture(Buy("radiator_panel").Require<Furniture>(), isFromShop: true, "radiator_panel", null);
        LookAtPoint(brackets.Position);
        WaitUntil(() => Hands.GetObjectSnapper().CanBePlaced(), 5, "the radiator on its brackets");
        Press(Key.Space);
        WaitUntil(() => !Hands.IsSnapping(), 5);
        Linger(1);
        var radiator = Assert.Single(brackets.Children, child => child.Layer == PhysicsMasks.Radiators);
        Assert.True(Vector3.Distance(middle, radiator.Require<BoxCollider>().Bounds.Center) < 0.005f, $"the radiator hangs at {radiator.Require<BoxCollider>().Bounds.Center}, not {middle}");

        // The finished task hands over the tool of the next chore.
        PlayerHead.instance.SetActiveTool(Tool.HANDS);
        LookAtPoint(middle);
        Assert.True(Hands.raycastTarget?.IsWithin(radiator), $"the look is on {Hands.raycastTarget}");
    });

    // A radiator in the hands is hung where the player looks for its place: anywhere over the outline that it will take on its
    // brackets, as well as on the brackets themselves.
    [Fact]
    public void A_radiator_in_the_hands_hangs_on_its_brackets_wherever_the_look_crosses_its_outline() => Fresh.Run(() =>
    {
        ShippedOrderAimTests.Enter("o000b");
        GameManager.settings.itemsAssembly = GameSettings.Switch.Off;
        var brackets = ObjectIdentifier.GetObject("r01")!;
        var outline = brackets.Require<RadiatorPlacement>().Outline()!.Value;
        var middle = brackets.PointToWorld(outline.Center);
        StandAndLookAt((middle + brackets.Forward * 1.4f) with { Y = 0 }, middle);
        PlayerHead.instance!.SetActiveTool(Tool.HANDS);
        Linger(0.5f);
        Hands.SnapFurniture(Buy("radiator_panel").Require<Furniture>(), isFromShop: true, "radiator_panel", null);

        // The middle, and well inside each corner, of the face that the player sees.
        var inside = outline.Extents * 0.7f;
        List<string> missed = [];
        foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(0, 0), (-1, -1), (-1, 1), (1, -1), (1, 1)])
        {
            var point = brackets.PointToWorld(outline.Center + new Vector3(x * inside.X, y * inside.Y, 0));
            LookAtPoint(point);
            Linger(0.3f);
            var held = Hands.GetObjectSnapper().GetSnappedObject();
            if (!Hands.GetObjectSnapper().CanBePlaced() || held?.activeSurfaceOrSlot != brackets)
                missed.Add($"({x}, {y}) at {point}: {(Hands.GetObjectSnapper().CanBePlaced() ? "placeable" : "not placeable")} on {held?.activeSurfaceOrSlot?.Name ?? "nothing"}");
        }
        Assert.True(missed.Count == 0, string.Join("; ", missed));
    });
}

using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>
/// Swapping things in the show bungalow from the shop: a ceiling light for a dearer one, paid for less what the old one sells for; a
/// wall light refused for the ceiling, and a front door that needs a doorway in front of the player; a run of fence changed to
/// another design in one go; new sidings for the roof, still there after a reload; an arched window for a plain one; the kitchen
/// door swapped for an open frame, which makes the kitchen and the living room one; and a gutter round eaves whose gutter was sold.
/// </summary>
public sealed class ReplacingJourney : Journey
{
    const string House = "h105";

    public override bool IsShowcase => true;

    public override Action[] Sittings =>
        [
            SwapACeilingLight, RefuseAWallLightAndAFrontDoor, ChangeTheFenceRun, GiveTheRoofNewSidings, FindTheSidingsAfterAReload, ArchTheFrontWindow,
            OpenTheKitchenWithAFrame, GutterTheBareEaves,
        ];

    static PlayerProfile Profile => GameManager.playerData.profile;

    static ShopScreen Shop => ShopScreen.instance!;

    static ShopProductWindow ProductWindow => WindowManager.instance!.productWindow;

    static ConfirmationWindow Confirmation => WindowManager.instance!.confirmationWindow;

    static SceneObject? Product(string name, Vector3 near) =>
        Stage.FindAll<Furniture>().Where(piece => piece.prefabName == name && !piece.Owner.IsDoomed && piece.Owner.IsActiveInScene)
            .MinBy(piece => Vector3.DistanceSquared(piece.Owner.Position, near))?.Owner;

    static void Enter()
    {
        StartAndSettle();
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(House, stopMusic: true));
        WaitUntil(() => IsSettled() && IsInHouse && FreshCoat.Game.House.instance!.houseName == House && PlayerHead.instance?.GetTool<ToolHands>() is not null);
        Linger(0.5f);
    }

    static ShopProduct TileOf(string product)
    {
        WaitUntil(() => Stage.FindAll<ShopProduct>().Any(tile => tile.Owner.IsActiveInScene && tile.furnitureData?.prefabName == product));
        Linger(0.6f);
        return Stage.FindAll<ShopProduct>().First(tile => tile.Owner.IsActiveInScene && tile.furnitureData?.prefabName == product);
    }

    static void OpenTheWindowOf(string product)
    {
        Click(TileOf(product).Owner);
        WaitUntil(() => ProductWindow.isVisible);
        Linger(1);
    }

    static void SearchTheShopFor(string words, string product)
    {
        Click("ShopButton");
        WaitUntil(() => Shop.isOpen);
        Linger(0.6f);
        Click(Shop.searchField.Owner);
        Type(words);
        OpenTheWindowOf(product);
    }

    // The context button that the aimed object brings up opens the shop on its range, and the product's window from there.
    static void UseTheContextButton(Func<HouseScreen, MobileButton?> button, string shot, string product)
    {
        WaitUntil(() => button(HouseScreen.instance!)?.Owner.Active == true, 3);
        Shot(shot);
        Click(button(HouseScreen.instance!)!.Owner);
        WaitUntil(() => Shop.isOpen);
        OpenTheWindowOf(product);
    }

    /// <summary>Buys from the product window up to the question, and gives back the money there was before.</summary>
    static float AskToBuy()
    {
        var money = Profile.money;
        Click(ProductWindow.buyButton.Owner);
        WaitUntil(() => Confirmation.isVisible, 5);
        return money;
    }

    /// <summary>Says yes to the swap and waits for it to be paid.</summary>
    static float Confirm(float money)
    {
        Click(Confirmation.okButton.Owner);
        WaitUntil(() => Profile.money != money, 5);
        return money;
    }

    static float BuyAndConfirm() => Confirm(AskToBuy());

    // A purchase refused with a word from the player, which is read and put away.
    static void BuyAndHear(string refusal, string shot)
    {
        Click(ProductWindow.buyButton.Owner);
        ExpectText(refusal);
        Linger(1);
        Shot(shot);
        Click("OK");
        Linger(0.5f);
    }

    static void SwapACeilingLight()
    {
        Enter();
        var drum = Product("ceiling_light_drum", new(2, 2.6f, 1.5f))!;
        StandAndLookAt(new(2, 0, 0.2f), drum.Position + new Vector3(0, -0.5f, 0));
        UseTheContextButton(screen => screen.ContextButtonFor(HouseScreen.ContextButton.Light), "light-aimed", "ceiling_light_globe");
        var money = AskToBuy();
        ExpectText("Are you sure you want to replace it?");
        Linger(1);
        Shot("replace-question");

        Confirm(money);
        ExpectText("+50");
        ExpectText("-250");
        ExpectNear(money + 50 - 250, Profile.money, 0.01f, "the money after the swap");
        Linger(1.5f);
        var globe = Product("ceiling_light_globe", drum.Position);
        Expect(globe is not null && Vector3.Distance(globe.Position, drum.Position) < 0.01f);
        Shot("light-swapped");
    }

    static void RefuseAWallLightAndAFrontDoor()
    {
        Enter();
        var money = Profile.money;
        var light = Product("ceiling_light_drum", new(6, 2.6f, 1.5f))!;
        StandAndLookAt(new(6, 0, 0.2f), light.Position + new Vector3(0, -0.5f, 0));
        SearchTheShopFor("sconce", "wall_light_sconce");
        BuyAndHear("I need different item here", "different-item");

        // Facing the side wall of the living room, with no doorway in front.
        StandAndLookAt(new(6.5f, 0, 1.5f), new(8, 1.2f, 1.5f));
        SearchTheShopFor("navy", "door_exterior_01_a");
        BuyAndHear("I need to stand in front of the exterior doors to do it", "not-at-the-front-door");
        ExpectEqual(money, Profile.money);
    }

    static void ChangeTheFenceRun()
    {
        Enter();
        var middle = Product("fence_large_01_a", new(5, 0, 11))!;
        // The upper rail: the panel's middle falls between two pickets.
        StandAndLookAt(new(5, 0, 9), middle.Position + new Vector3(0, 0.7f, 0));
        UseTheContextButton(screen => screen.ContextButtonFor(HouseScreen.ContextButton.Fences), "fence-aimed", "fence_large_01_b");
        Expect(PlayerHead.instance!.GetTool<ToolHands>()!.GetGroupTarget().Length == 3);
        Expect(ProductWindow.IsBuyMultipleAvailable());
        ExpectText("200");
        Click(ProductWindow.replaceMultiCountSwitcher.Owner);
        Linger(1);
        Expect(ProductWindow.IsBuyMultipleEnabled());
        ExpectText("600");
        Shot("fence-group-switch");

        var money = BuyAndConfirm();
        Linger(1.5f);
        ExpectNear(money - 450, Profile.money, 0.01f, "the money after the run is changed");
        ExpectEqual(3, Stage.FindAll<Furniture>().Count(piece => piece.prefabName == "fence_large_01_b" && !piece.Owner.IsDoomed));
        Shot("fence-changed");
    }

    static string RoofChoice() =>
        Stage.FindAll<Roof>().Select(roof => GameObjectData.TryGetCustomParameters(roof.Owner, out var parameters) ? parameters.stringParam : null)
            .FirstOrDefault(text => !string.IsNullOrEmpty(text)) ?? "";

    static void GiveTheRoofNewSidings()
    {
        Enter();
        StandAndLookAt(new(6.5f, 0, 1.5f), new(8, 1.2f, 1.5f));
        SearchTheShopFor("pewter", "roof_siding_02");
        BuyAndHear("I need to stand in front of the roof to do it", "not-at-the-roof");

        StandAndLookAt(new(4, 0, 8), new(4, 4.1f, 6));
        Expect(PlayerHead.instance!.GetTool<ToolHands>()!.raycastTarget is { Tag: ObjectTags.ROOF });
        SearchTheShopFor("pewter", "roof_siding_02");
        var money = BuyAndConfirm();
        ExpectNear(money - 260, Profile.money, 0.01f, "the money after the sidings");
        Expect(RoofChoice().Contains("roof_siding_02", StringComparison.Ordinal));
        Linger(1);
        Shot("roof-sidings");
        RunQueued(new SaveGameOperation(forceSave: true));
    }

    static void FindTheSidingsAfterAReload()
    {
        Enter();
        Expect(RoofChoice().Contains("roof_siding_02", StringComparison.Ordinal));
        StandAndLookAt(new(4, 0, 8), new(4, 4.1f, 6));
        Linger(1);
        Shot("roof-sidings-reloaded");
    }

    static void ArchTheFrontWindow()
    {
        Enter();
        var plain = Product("window_single_01_a", new(5, 1, 0))!;
        StandAndLookAt(new(5.5f, 0, 1.6f), plain.Position + new Vector3(-0.5f, 1.3f, 0));
        SearchTheShopFor("arched", "window_single_03_a");
        BuyAndConfirm();
        Linger(1.5f);
        var arched = Product("window_single_03_a", plain.Position);
        Expect(arched is not null && Vector3.Distance(arched.Position, plain.Position) < 0.01f);
        Shot("arched-window");
    }

    static int Rooms => Stage.FindAll<RoomBounding>().Count(room => room.Owner.IsActiveInScene && !room.Owner.IsDoomed);

    static void OpenTheKitchenWithAFrame()
    {
        Enter();
        var rooms = Rooms;
        StandAndLookAt(new(2.5f, 0, 1.6f), new(2.5f, 1.2f, 3));
        UseTheContextButton(screen => screen.ContextButtonFor(HouseScreen.ContextButton.Door), "door-aimed", "wall_frame_01_single_a");
        BuyAndConfirm();
        Linger(1.5f);
        ExpectEqual(rooms - 1, Rooms);
        Expect(Product("wall_frame_01_single_a", new(2.5f, 0, 3)) is not null);
        Shot("kitchen-opened");
    }

    static Furniture[] Gutters =>
        [.. Stage.FindAll<Gutter>().Where(gutter => gutter.Owner.IsActiveInScene && !gutter.Owner.IsDoomed).Select(gutter => gutter.Owner.Require<Furniture>())];

    /// <summary>The middle of the gutter's box nearest to a point, seen or not.</summary>
    static Vector3 GutterBoxNear(Vector3 near) =>
        Stage.FindAll<HullCollider>()
            .Where(hull => hull.Owner.Tag == ObjectTags.GUTTER && hull.Enabled && hull.Owner.IsActiveInScene && !hull.Owner.IsDoomed && hull.Points.Length > 0)
            .Select(hull => Vector3.Transform(hull.Points.Aggregate(Vector3.Zero, (sum, point) => sum + point) / hull.Points.Length, hull.Owner.ToWorld))
            .MinBy(middle => Vector3.DistanceSquared(middle, near));

    static void GutterTheBareEaves()
    {
        Enter();
        var eaves = GutterBoxNear(new(4, 3, 7));
        var feet = new Vector3(eaves.X, 0, eaves.Z + 1.2f);
        TakeTool(Tool.SCANNER);
        StandAndLookAt(feet, eaves);
        var scanner = PlayerHead.instance!.GetTool<ToolScanner>()!;
        Linger(0.5f);
        Expect(scanner.sellTarget?.Tag == ObjectTags.GUTTER, $"the gutter aimed at {eaves} from {feet}, not {scanner.sellTarget?.Name} ({scanner.priceText?.Text})");
        Press(Key.Space);
        WaitUntil(() => Gutters is [{ prefabName: "empty_gutter" }], 8, $"the gutter sold, not {string.Join(", ", Gutters.Select(gutter => gutter.prefabName))}");
        Linger(1);
        Shot("eaves-bare");

        // The bare eaves are still there to aim at.
        TakeTool(Tool.HANDS);
        StandAndLookAt(feet, GutterBoxNear(eaves));
        Expect(PlayerHead.instance!.GetTool<ToolHands>()!.raycastTarget is { Tag: ObjectTags.GUTTER }, "the bare eaves aimed at");
        SearchTheShopFor("gutter", "gutter_01");
        var money = BuyAndConfirm();
        ExpectNear(money - 650, Profile.money, 0.01f, "the money after the gutter");
        Linger(1.5f);
        Expect(Gutters is [{ prefabName: "gutter_01" } gutter]
            && gutter.Owner.GetAllInChildren<MeshRenderer>().Any(renderer => renderer.Mesh?.Positions.Length > 0), "a gutter round the eaves");
        Shot("eaves-guttered");
    }
}

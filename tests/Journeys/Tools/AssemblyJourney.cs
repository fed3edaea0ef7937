using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>
/// Buying a shower with assembly on: its kit goes down unpaid, the camera locks on it and what can be used next glows. Tapping the
/// drain in moves the camera up to the rail; the head goes into its holder, the mixer turns, and the shower takes the kit's place,
/// paid for once. A second kit is skipped with the cancel button and is still placed and paid for once.
/// </summary>
public sealed class AssemblyJourney : Journey
{
    const string Shower = "shower_tray_square";
    const float ShowerPrice = 540;

    public override bool IsShowcase => true;

    public override Action[] Sittings => [PutTheShowerTogether, SkipTheAssembly];

    static PlayerProfile Profile => GameManager.playerData.profile;

    static ShopScreen Shop => ShopScreen.instance!;

    static ShopProductWindow ProductWindow => WindowManager.instance!.productWindow;

    static EquipmentAssembler? Kit => Stage.FindAll<EquipmentAssembler>().FirstOrDefault(kit => kit.Owner.IsActiveInScene && !kit.Owner.IsDoomed);

    static int ShowersPlaced => Stage.FindAll<Furniture>().Count(piece => piece.prefabName == Shower && !piece.Owner.IsDoomed);

    // Buys the shower with assembly on and puts it down on the free floor where the player looks.
    static EquipmentAssembler PutDownAKit(Vector3 feet, Vector3 floor)
    {
        EnterHouse();
        GameManager.settings.itemsAssembly = GameSettings.Switch.On;
        StandAndLookAt(feet, floor);
        Click("ShopButton");
        WaitUntil(() => Shop.isOpen);
        Linger(0.6f);
        Click(Shop.searchField.Owner);
        Type("shower");
        WaitUntil(() => FurnitureDataProvider.instance.furniture.Any(product => product.prefabName == Shower));
        Linger(0.6f);
        Click(Stage.FindAll<ShopProduct>().First(tile => tile.Owner.IsActiveInScene && tile.furnitureData?.prefabName == Shower).Owner);
        WaitUntil(() => ProductWindow.isVisible);
        Linger(1);
        var money = Profile.money;
        Click(ProductWindow.buyButton.Owner);
        var hands = PlayerHead.instance!.GetTool<ToolHands>()!;
        WaitUntil(() => hands.GetObjectSnapper().IsSnapping(), 5);
        Linger(1);
        Expect(hands.GetObjectSnapper().CanBePlaced());
        Press(Key.Space);
        WaitUntil(() => Kit is not null, 5);
        ExpectEqual(money, Profile.money);
        return Kit!;
    }

    static void Tap(SceneObject part)
    {
        var camera = MainCamera.instance!.mainCamera!;
        var point = camera.WorldToScreen(part.Position);
        ClickAt(new(point.X, point.Y));
        Linger(1.5f);
    }

    static void PutTheShowerTogether()
    {
        var kit = PutDownAKit(new(2.7f, 0, 0.6f), new(1.3f, 0, 0.9f));
        var (before, showers) = (Profile.money, ShowersPlaced);
        WaitUntil(() => PlayerHead.instance!.cameraLook.IsLocked() && PlayerHead.instance.cameraLook.cameraLockInterpolationFactor >= 1, 5);
        Linger(1);
        var marks = MainCamera.instance!.toolsCamera!.Owner.Get<AssemblyCheckMarks>();
        Expect(marks is { Enabled: true });
        Expect(kit.CollectUsable().Any(renderer => renderer.Owner.Name == "DrainCover"));
        Expect(HouseScreen.instance!.cancelOperationButton.Owner.Active);
        Shot("kit-locked-and-glowing");

        var drain = kit.Owner.Find("DrainCover")!.Require<PlugElement>();
        Tap(drain.Owner);
        Expect(drain.pluggedTo is not null);
        WaitUntil(() => kit.GetCurrentCameraPositionIndex() == 1, 3);
        Linger(1.5f);
        Shot("camera-at-the-rail");

        var head = kit.Owner.Find("Head")!.Require<PlugElement>();
        Tap(head.Owner);
        Expect(head.pluggedTo is not null);
        Shot("head-in-its-holder");
        Tap(kit.Owner.Find("Mixer/Lever")!);
        WaitUntil(() => !kit.Exists(), 5);
        Linger(1);

        ExpectEqual(showers + 1, ShowersPlaced);
        ExpectNear(before - ShowerPrice, Profile.money, 0.01f, "the money after the shower is put together");
        Expect(!PlayerHead.instance!.cameraLook.IsLocked());
        ExpectText("-540");
        Shot("shower-in-place");
    }

    static void SkipTheAssembly()
    {
        // Out in the open floor of the reception.
        PutDownAKit(new(6.6f, 0, 2.6f), new(6.03f, 0, 1.12f));
        var (before, showers) = (Profile.money, ShowersPlaced);
        WaitUntil(() => PlayerHead.instance!.cameraLook.IsLocked(), 5);
        Linger(1);
        Click(HouseScreen.instance!.cancelOperationButton.Owner);
        WaitUntil(() => Kit is null, 5);
        Linger(1);
        ExpectEqual(showers + 1, ShowersPlaced);
        ExpectNear(before - ShowerPrice, Profile.money, 0.01f, "the money after skipping");
        Shot("skipped-shower");
    }
}

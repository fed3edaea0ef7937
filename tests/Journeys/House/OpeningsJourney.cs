using static FreshCoat.Game.BuildingBlock;
using BlockType = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Journeys;

/// <summary>
/// Doors and windows of the office with the hands: a sash that a lamp keeps shut, a curtain drawn and a blind rolled up that stay so
/// after a reload while the sash left open is shut, the kitchen window moved by its button to another wall, and the kitchen door
/// moved into a doorway of the store room and then, turned round, sent back.
/// </summary>
public sealed class OpeningsJourney : Journey
{
    public override bool IsShowcase => true;

    public override Action[] Sittings => [KeepASashShut, DressTheWindows, FindThemDressed, MoveTheKitchenWindow, MoveTheKitchenDoor];

    static PlayerHead Head => PlayerHead.instance!;

    static ToolHands Hands => Head.GetTool<ToolHands>()!;

    static readonly Vector3 kitchenWindow = new(0, 1.5f, 2.5f);

    static void EnterTheOffice()
    {
        StartAndSettle();
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(Office, stopMusic: true));
        WaitUntil(() => IsSettled() && IsInHouse && House.instance!.houseName == Office && PlayerHead.instance?.GetTool<ToolHands>() is not null);
        PassTheWelcome();
        Head.SetActiveTool(Tool.HANDS);
        Linger(0.5f);
    }

    static T Nearest<T>(Vector3 near) where T : Component =>
        Stage.FindAll<T>().Where(found => !found.Owner.IsDoomed).MinBy(found => Vector3.DistanceSquared(found.Owner.Position, near))!;

    static RoomBounding RoomAt(float x, float z) =>
        OverlapBoxForOneBlock(new(x, 0, z), new(0.01f), Quaternion.Identity, BlockType.Floor)!.room!;

    static void Save()
    {
        GameManager.playerData!.actions.houseCounter++;
        GameManager.asynchronousOperationQueue.Add(new SaveGameOperation(forceSave: true));
        WaitUntil(() => IsSettled() && GameManager.playerData!.actions.houseCounter == 0);
    }

    static void KeepASashShut()
    {
        EnterTheOffice();
        var window = Nearest<WindowOpener>(kitchenWindow);

        // A floor lamp moved up to the kitchen window stands where its sash swings, above the sill.
        var lamp = PrefabLookup.Instantiate(GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, "floor_lamp_tripod")!,
            RoomAt(1.5f, 2.5f).GetObjectsRoot()!);
        lamp.SetPose(new(0.4f, 0, 2.5f), Quaternion.Identity);
        // The prompt says so before the click, and the click is refused with the same words.
        StandAndLookAt(new(2.4f, 0, 2.4f), new(0, 2.3f, 2.75f));
        ExpectText(WindowOpener.MOVE_ITEMS);
        Expect(!IsShowing("Click to open"), "no offer to open");
        Press(Key.Space);
        WaitUntil(() => Head.objectsBlinker.blinkingObjects.Exists(blink => blink.objects.Any(blinking => blinking.IsWithin(lamp))), 2, "the lamp blinking");
        ExpectText(WindowOpener.MOVE_ITEMS);
        Linger(0.2f);
        Shot("sash-kept-shut");
        Linger(1);
        Expect(!window.open, "the sash still shut");
    }

    static void DressTheWindows()
    {
        EnterTheOffice();

        // The linen curtains of the reception's south window are drawn.
        var curtains = Nearest<Curtains>(new(7.5f, 1.5f, 0));
        StandAndLookAt(new(7.5f, 0, 1.6f), curtains.openStateColliders[0].Bounds.Center);
        ExpectText("Click to close the curtains");
        WaitUntil(() => HouseScreen.instance!.ContextButtonFor(HouseScreen.ContextButton.Curtains)!.Owner.Active, 3);
        Press(Key.Space);
        WaitUntil(() => !curtains.open, 3);
        Linger(1.5f);
        Shot("curtains-drawn");

        // The lowered blind of the office's east window goes up by the button beside the crosshair.
        StandAndLookAt(new(8.3f, 0, 6.2f), new(8.4f, 1.6f, 8));
        Expect(Hands.windowBlindTarget?.Get<WindowBlind>() is { opened: false }, "a blind down");
        var blind = Hands.windowBlindTarget!.Require<WindowBlind>();
        ExpectText("Open");
        Click("OpenBlindButton");
        WaitUntil(() => blind.opened, 3);
        Linger(1.5f);
        Shot("blind-up");

        // And the kitchen window's sash is left open.
        var sash = Nearest<WindowOpener>(kitchenWindow);
        StandAndLookAt(new(2.4f, 0, 2.4f), kitchenWindow);
        Press(Key.Space);
        WaitUntil(() => sash.open && !sash.IsAnimating(), 3);
        Shot("sash-open");
        Save();
    }

    static void FindThemDressed()
    {
        EnterTheOffice();
        Expect(!Nearest<Curtains>(new(7.5f, 1.5f, 0)).open, "the curtains still drawn");
        ExpectEqual(1, Stage.FindAll<WindowBlind>().Count(blind => blind.opened && blind.Owner.Position is { X: > 6.9f, Z: > 7.5f }));
        Expect(!Nearest<WindowOpener>(kitchenWindow).open, "the sash shut");
        StandAndLookAt(new(7.5f, 0, 2.6f), new(7.5f, 1.4f, 0));
        Shot("curtains-after-reload");
    }

    static void MoveTheKitchenWindow()
    {
        EnterTheOffice();
        var window = Nearest<WindowOpener>(kitchenWindow).Owner;
        StandAndLookAt(new(2.4f, 0, 2.4f), kitchenWindow);
        WaitUntil(() => HouseScreen.instance!.ContextButtonFor(HouseScreen.ContextButton.Window)!.Owner.Active && HouseScreen.instance.moveObjectButton!.Owner.Active, 3);
        Shot("window-buttons");
        TakeUp(() => Hands.GetWindowSnapper().IsSnapping());

        // The wall between the kitchen and the hall is inside the house, and takes no window.
        StandAndLookAt(new(2.1f, 0, 3.6f), new(3, 1.5f, 3.6f));
        Linger(0.5f);
        Expect(!Hands.GetWindowSnapper().canBePlaced, "no place in an interior wall");
        Press(Key.Space);
        ExpectText("Selected place is busy");
        Shot("window-refused-inside");

        // The south wall of the kitchen, beside the front door, does.
        StandAndLookAt(new(2.2f, 0, 1.3f), new(1.5f, 1.5f, 0));
        Linger(1.5f);
        Expect(Hands.GetWindowSnapper().canBePlaced, "a place in the south wall");
        ExpectNear(0.35f, window.Position.Z, 0.02f, "how far the window hovers off the wall");
        Shot("window-hovering");
        Press(Key.Space);
        WaitUntil(() => !Hands.GetWindowSnapper().IsSnapping(), 5);
        Linger(1);
        ExpectNear(0, window.Position.Z, 0.001f, "the window's distance from the wall's face");

        // The old opening is wall again; through the new one the view goes out.
        Expect(Physics.Raycast(new(0.8f, 1.5f, 2.5f), Vector3.Left, 1.5f, PhysicsMasks.BuildingBlocksMask, out var closed, Triggers.Ignore)
            && closed.Distance < 0.81f, "a wall where the window was");
        Expect(!Physics.Raycast(new(1.5f, 1.5f, 1), Vector3.Back, 1.4f, PhysicsMasks.BuildingBlocksMask, out _, Triggers.Ignore), "a hole where it is");
        Shot("window-moved");
        StandAndLookAt(new(2.4f, 0, 2.4f), kitchenWindow);
        Shot("old-opening-closed");

        // From the garden, round the corner of the house: the old place is wall outside too, and the new one is a window.
        StandAndLookAt(new(-3, 0, -2.5f), new(0, 1.5f, 0.5f));
        Shot("window-from-outside");
    }

    static void MoveTheKitchenDoor()
    {
        EnterTheOffice();
        OpenADoorwayToTheStoreRoom();
        var door = Nearest<DoorBounding>(new(3, 0, 2.5f));
        Expect(RoomAt(1.5f, 2.5f) != RoomAt(4, 2.5f), "the kitchen and the hall apart");
        Expect(RoomAt(1.5f, 4.5f) == RoomAt(1.5f, 5.5f), "the kitchen and the store room together");

        StandAndLookAt(new(1.8f, 0, 2.5f), new(3, 1.2f, 2.5f));

        // Coming into the kitchen puts its plastering task in focus, which hands over the trowel; the doors want the hands.
        Head.SetActiveTool(Tool.HANDS);
        WaitUntil(() => HouseScreen.instance!.ContextButtonFor(HouseScreen.ContextButton.Door)!.Owner.Active && HouseScreen.instance.moveObjectButton!.Owner.Active, 3);
        Shot("door-buttons");
        TakeUp(() => Hands.GetDoorSnapper().IsSnapping());

        StandAndLookAt(new(1.5f, 0, 3.6f), new(1.5f, 0, 4.75f));
        Linger(1);
        Expect(Hands.GetDoorSnapper().canBePlaced, "a place in the store room's doorway");
        Shot("door-carried");
        Press(Key.Space);
        WaitUntil(() => !Hands.GetDoorSnapper().IsSnapping(), 5);
        Linger(1);
        Expect(RoomAt(1.5f, 2.5f) == RoomAt(4, 2.5f), "the kitchen and the hall one room");
        Expect(RoomAt(1.5f, 4.5f) != RoomAt(1.5f, 5.5f), "the store room parted from them");
        Shot("door-moved");

        // Taken up again, turned round, and sent back: the rooms stay as they are.
        var home = (door.Owner.Position, door.Owner.Rotation);
        StandAndLookAt(new(1.5f, 0, 3.8f), new(1.5f, 1.2f, 5));
        TakeUp(() => Hands.GetDoorSnapper().IsSnapping());
        StandAndLookAt(new(1.5f, 0, 3.2f), new(2.5f, 0, 4.75f));
        Press(Key.E);
        Linger(1);
        Expect(Hands.GetDoorSnapper().rotated180d, "the door turned round");
        Shot("door-turned");
        Press(Key.X);
        WaitUntil(() => !Hands.GetDoorSnapper().IsSnapping(), 5);
        Linger(1);
        ExpectNear(0, Vector3.Distance(home.Position, door.Owner.Position), 0.001f, "the door's distance from its place");
        Expect(RoomAt(1.5f, 4.5f) != RoomAt(1.5f, 5.5f), "the store room still apart");
        Expect(RoomAt(1.5f, 2.5f) == RoomAt(4, 2.5f), "the kitchen and the hall still one");
        Shot("door-back");
    }

    // As the hammer left it on an earlier visit: the middle metre of the wall between the kitchen and the store room is a doorway.
    static void OpenADoorwayToTheStoreRoom()
    {
        var builder = RoomsBuilder.GetRoomsBuilder()!;
        var face = OverlapBoxForOneBlock(new(1.5f, 2.8f, 4.95f), new(0.01f), Quaternion.Identity, standardWallAndStandardWallWithHolesTypes)!;
        builder.DestroyInternalWall(face);
        builder.BuildWallTop(new(2, 0, 5), true, OverlapBoxForOneBlock(new(1.5f, 0, 5.5f), new(0.01f), Quaternion.Identity, BlockType.Floor)!.Owner.Parent!);
        Linger(0.5f);
    }

    /// <summary>Takes up the opening aimed at with the move button, as soon as it shows, and waits until it is carried.</summary>
    static void TakeUp(Func<bool> isSnapping)
    {
        WaitUntil(() => HouseScreen.instance!.moveObjectButton!.Owner.Active, 3);
        Click("MoveObjectButton");
        WaitUntil(isSnapping, 5);
    }
}

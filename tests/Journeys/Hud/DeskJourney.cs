using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>
/// The first two orders as a player at a desk plays them: the mouse looks from the first moment, the task list and the shop are
/// reached by their keys and by a click with the cursor freed, and Escape backs out of each kind of window, one at a time, before
/// the pause menu and its question about leaving.
/// </summary>
public sealed class DeskJourney : Journey
{
    public override bool IsShowcase => true;

    public override bool IsLong => true;

    public override Action[] Sittings => [PlayTheFirstTwoOrdersWithTheMouse];

    static HouseScreen Screen => HouseScreen.instance!;

    static InGameMenu Menu => Stage.Find<InGameMenu>()!;

    static void PlayTheFirstTwoOrdersWithTheMouse()
    {
        StartAndSettle();
        PassTheFirstLessons();
        LookWithTheMouse();
        ClickTheHudWhileLooking();
        CleanAWindowAndBackOut();
        FirstOrderJourney.PlayTheOrder();
        ReadOnIfTold();
        BackOutOfEachThing();
        CareerJourney.PlayTheSecondOrder();
        CareerJourney.FinishTheTutorialOrder(PlayerProfile.THIRD_TUTORIAL);
    }

    static void LookWithTheMouse()
    {
        WaitUntil(() => MouseLook.IsActive, 5, "the mouse to look");
        var yaw = Head.controller.Owner.Angles.Y;
        MoveMouse(new(SWEEP_COUNTS, 0));
        var turned = CameraLook.WrapAngle(Head.controller.Owner.Angles.Y - yaw);
        Expect(MathF.Abs(turned) > 20, "a sweep of the mouse to turn the view");

        // The mouse turns on, as far as the sweep showed it turns a count, to look down the room rather than at the wall beside.
        var eye = Head.Owner.Position;
        var far = FarthestFloor(Head.room!, eye) - eye;
        var toward = CameraLook.WrapAngle(float.RadiansToDegrees(MathF.Atan2(far.X, far.Z)) - Head.controller.Owner.Angles.Y);
        MoveMouse(new(toward / (turned / SWEEP_COUNTS), 0));
        Linger(0.3f);
        Expect(Vector3.Dot((Head.Owner.Forward with { Y = 0 }).Normalized, (far with { Y = 0 }).Normalized) > 0.9f, "the view down the room");
        Shot("looking");
    }

    const float SWEEP_COUNTS = 300;

    static Vector3 FarthestFloor(RoomBounding room, Vector3 eye) =>
        room.Owner.GetAllInChildren<BuildingBlock>().Where(block => block.type == BuildingBlock.Type.Floor)
            .Select(block => block.surfaceCollider.Bounds.Center).MaxBy(middle => Vector3.DistanceSquared(middle, eye with { Y = middle.Y }));

    static void ClickTheHudWhileLooking()
    {
        Press(HudKeys.TASKS);
        WaitUntil(() => Screen.tasksPanel.listObject.Active && !MouseLook.IsActive, 3, "the task list by its key");
        Linger(0.5f);
        Shot("task-list-by-key");
        Press(HudKeys.TASKS);
        WaitUntil(() => !Screen.tasksPanel.listObject.Active && MouseLook.IsActive, 3, "the task list folded");

        // A click with the cursor freed goes to the button, and the held tool does nothing.
        Holding(Controls.FREE_POINTER_KEY, () =>
        {
            WaitUntil(() => !MouseLook.IsActive, 2, "the cursor freed");
            Shot("cursor-freed");
            ClickAt(Reach(Screen.tasksPanel.taskListButton.Owner));
            Expect(!PlayerInput.toolPrimaryAction.state, "the click kept from the tool");
        });
        WaitUntil(() => Screen.tasksPanel.listObject.Active, 3, "the task list by a click");
        Press(Key.Escape);
        WaitUntil(() => !Screen.tasksPanel.listObject.Active && MouseLook.IsActive, 3, "the task list folded by Escape");
    }

    static void BackOutOfEachThing()
    {
        // The tutorials keep the tablet for later: its key opens nothing meanwhile, and the mouse goes on looking.
        Press(HudKeys.TABLET);
        Linger(0.5f);
        Expect(!Tablet.tabletWindow.isVisible && MouseLook.IsActive, "no tablet by its key in the tutorial");

        (string what, Action open, Func<bool> isOpen)[] things =
        [
            ("tool-fan", () => Press(Key.Tab), () => Screen.toolsPanel.isOpen),
            ("shop", () => Press(HudKeys.SHOP), () => ShopScreen.instance!.isOpen),
            // The avatar and the money have no key: the player frees the cursor and clicks them.
            ("player-screen", () => Click("AvatarButton"), () => PlayerScreen.instance!.isOpen),
            ("money-window", () => Click("MoneyButton"), () => WindowManager.instance!.moneyWindow.isVisible),
        ];
        foreach (var (what, open, isOpen) in things)
        {
            open();
            WaitUntil(isOpen, 3, what);
            Linger(0.6f);
            Shot(what);
            Press(Key.Escape);
            WaitUntil(() => !isOpen() && MouseLook.IsActive && Head.controller.canControl, 3, $"{what} closed by Escape, and the mouse looking");
            Expect(!Menu.inGameMenuWindow.isVisible, $"no pause menu after {what}");
            Linger(0.4f);
        }

        Press(Key.Escape);
        WaitUntil(() => Menu.inGameMenuWindow.isVisible, 3, "the pause menu");
        Shot("pause-menu");
        Click("Settings");
        WaitUntil(() => SettingsPanel.instance!.settingsWindow.isVisible, 3, "the settings");
        Press(Key.Escape);
        WaitUntil(() => Menu.inGameMenuWindow.isVisible && !SettingsPanel.instance!.settingsWindow.isVisible, 3, "the menu after the settings");
        Press(Key.Escape);
        ExpectText("Are you sure you want to leave the game?");
        Shot("leave-question");
        Press(Key.Escape);
        ExpectNoText("Are you sure you want to leave the game?");
        Click("Resume");
        WaitUntil(() => !Menu.inGameMenuWindow.isVisible && MouseLook.IsActive, 3, "play again");
    }

    // The close-up of a window is taken by a click at the crosshair, and Escape gives the view back without a word of leaving.
    static void CleanAWindowAndBackOut()
    {
        var pane = NearestDirtyPane();
        WalkUpTo(pane);
        ExpectText("Click to start cleaning");
        ClickAtTheCrosshair();
        WaitUntil(() => Head.windowCleaner!.isCleaning && Head.cameraLook.cameraLockInterpolationFactor >= 1, 3, "the close-up");
        ReadOnIfTold();
        Expect(!MouseLook.IsActive, "the cursor free in the close-up");
        Shot("close-up");
        Press(Key.Escape);
        WaitUntil(() => !Head.windowCleaner!.isCleaning && Head.controller.canControl && MouseLook.IsActive, 3, "the view given back");
        ExpectNoText("Are you sure you want to leave the game?", 0.5f);
        Expect(!Menu.inGameMenuWindow.isVisible, "no pause menu after the close-up");
    }

    static PlayerHead Head => PlayerHead.instance!;
}

/*
 * Drives the display over a house by keys and clicks, waiting for the game's state after an input
 * before checking texts, layout and pictures. Sittings enter through EnterHouse, or through
 * StartAndSettle and then Visit when they need the office. The door sitting also steers the view
 * and the body, with TurnTowards reading the angles back from the player's head. The renaming
 * sittings form a pair that shares the saved room name.
 */
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>
/// The display over a house: the hint at a door, leaving by Escape, the tool fan, the keys on the buttons, the pause menu after time away, a room
/// named by the player, and amounts in German.
/// </summary>
public sealed class HouseScreenJourney : Journey
{
    public override bool IsShowcase => true;

    /// <summary>
    /// RenameAnOfficeRoom has to run before FindTheRenamedRoom, which starts again and expects the
    /// saved name "Den".
    /// </summary>
    public override Action[] Sittings =>
        [AimAtADoor, LeaveByEscape, FanTheTools, OpenAndCloseByTheKeysOnTheButtons, PauseAfterTimeAway, RenameAnOfficeRoom, FindTheRenamedRoom,
            ChooseGerman];

    /// <summary>
    /// Searched for on each use, so no menu is held over from an earlier scene. It must exist by
    /// then, or reading its window throws.
    /// </summary>
    internal static InGameMenu Menu => Stage.Find<InGameMenu>()!;

    static void LeaveByEscape()
    {
        EnterHouse();
        ExpectText("5,000");
        Linger(1);
        ExpectNothingCutOff();
        Shot("display");

        AskToLeave();
        Linger(0.6f);
        Shot("leave");
        Click("OK");

        // The title comes behind the loading screen, and nothing on it can be pressed until the load is over.
        WaitUntil(() => Stage.Find<TitleScreen>() is not null);
        Expect(!UIUtils.IsInteractable());
        WaitUntil(() => IsSettled() && House.instance is null);
        ExpectText("Play");
    }

    // The key shown on a button takes away again what it opened, though the cursor is free by then.
    static void OpenAndCloseByTheKeysOnTheButtons()
    {
        EnterHouse();
        (string what, Key key, Func<bool> isOpen)[] things =
        [
            ("shop", HudKeys.SHOP, () => ShopScreen.instance!.isOpen),
            ("tablet", HudKeys.TABLET, () => Stage.Find<TabletScreen>()!.tabletWindow.isVisible),
        ];
        // The mouse look is checked along with the window: it must stop while the window is open
        // and come back once it closes. The next window's key is pressed only after that.
        foreach (var (what, key, isOpen) in things)
        {
            Press(key);
            WaitUntil(() => isOpen() && !MouseLook.IsActive, 3, $"the {what} by its key");
            Linger(0.6f);
            Shot($"{what}-by-key");
            Press(key);
            WaitUntil(() => !isOpen() && MouseLook.IsActive, 3, $"the {what} closed by its key");
            Linger(0.4f);
        }
    }

    // Tab opens and closes the fan; a tap on a tool takes it and folds the fan.
    static void FanTheTools()
    {
        EnterHouse();
        var (tools, head) = (HouseScreen.instance!.toolsPanel, PlayerHead.instance!);
        Press(Key.Tab);
        WaitUntil(() => tools.isOpen);
        Linger(0.5f);
        ExpectNothingCutOff();
        Shot("tool-fan");
        Press(Key.Tab);
        WaitUntil(() => !tools.isOpen);

        // Tab has just folded the fan, so this click opens it and the click on the mop makes the
        // choice.
        Click("Tool_" + Tool.HANDS);
        WaitUntil(() => tools.isOpen);
        Click("Tool_" + Tool.MOP);
        WaitUntil(() => head.selectedToolId == Tool.MOP && !tools.isOpen);
        Linger(0.5f);
        Expect(HouseScreen.instance.activeToolButton == tools.toolButtons[Tool.MOP].Owner);
        Expect(!tools.toolButtons[Tool.HANDS].Owner.Active);
        Shot("mop");

        // Choosing the mop folded the fan, so Tab opens it again and the sizes below are tried
        // with the tools spread out. They run from wide to narrow shapes: 1680 by 720 is about
        // 2.33 to 1, and 1024 by 768 about 1.33 to 1.
        Press(Key.Tab);
        foreach (var (width, height) in new[] { (1024, 600), (1680, 720), (1024, 768) })
        {
            ResizeWindow(width, height);
            Linger(0.5f);
            ExpectNothingCutOff();
            Shot($"{width}x{height}");
        }
    }

    /// <summary>
    /// An absence of 65 seconds must pause the game and one of 30 must not, so the limit is held
    /// between the two.
    /// </summary>
    static void PauseAfterTimeAway()
    {
        EnterHouse();
        MinimiseFor(TimeSpan.FromSeconds(65));
        WaitUntil(() => Menu.inGameMenuWindow.isVisible, what: "the pause menu after 65 s away");
        ExpectText("Paused");
        Linger(1);
        ExpectNothingCutOff();
        Shot("paused");
        Click("Resume");
        WaitUntil(() => !Menu.inGameMenuWindow.isVisible);

        MinimiseFor(TimeSpan.FromSeconds(30));
        // Gives an unwanted menu a second to show itself, as there is no change to wait for.
        Linger(1);
        Expect(!Menu.inGameMenuWindow.isVisible);
    }

    static void RenameAnOfficeRoom()
    {
        StartAndSettle();
        Visit(Office);
        // The room is kept from before the renaming, so the wait below sees the new name arrive on
        // that same object.
        var room = PlayerHead.instance!.room!;
        Click("Rename the room");
        ExpectText("Rename the room");
        // With the old name selected, typing replaces it; otherwise "Den" would be added to what
        // is there.
        Press(Key.Control, Key.A);
        Type("Den");
        Shot("rename");
        Click("Save");
        WaitUntil(() => room.roomName == "Den");
        LeaveHouse();
    }

    static void FindTheRenamedRoom()
    {
        StartAndSettle();
        Visit(Office);
        Expect(PlayerHead.instance!.room!.roomName == "Den");
        Click("Rename the room");
        WaitUntil(() => Stage.Find<ChangeRoomNameWindow>()!.nameInputField.Text == "Den");
        Click("close");
    }

    // Facing the nearest door of the room, close enough to reach it.
    static void AimAtADoor()
    {
        StartAndSettle();
        Visit(Office);
        var head = PlayerHead.instance!;
        var doors = Stage.FindAll<DoorBounding>();
        // Chooses by name prefix and straight-line distance from the head. If no door matches,
        // MinBy gives null and the next line throws.
        var door = doors.Where(door => door.Owner.Name.StartsWith("door_interior", StringComparison.Ordinal)).MinBy(door => Vector3.Distance(door.Owner.Position, head.Owner.Position))!;
        var target = door.Owner.Position + new Vector3(0, 1, 0);
        TurnTowards(target);
        // W walks where the player faces, so the turn comes first. Height is left out of the
        // distance, which then measures only the floor still to cross.
        HoldUntil(Key.W, () => Vector3.Distance(head.Owner.Position with { Y = 0 }, target with { Y = 0 }) < 1.6f, seconds: 10);
        // Coming closer steepens the angle to the target, so the aim is taken again. A height gap
        // of 0.5 is about 6 degrees at a distance of 5 but about 17 at 1.6.
        TurnTowards(target);
        ExpectText("Click to open", seconds: 3);
        Expect(ActionIndicator.instance!.animationImage.Active);
        Linger(0.5f);
        ExpectNothingCutOff();
        Shot("door-hint");

        // The question on leaving covers the house, and the hint with it.
        AskToLeave();
        ExpectNoText("Click to open", seconds: 1);
        // Cancel only takes the question away; the pause menu beneath it must be resumed before
        // the hint is expected back.
        Click("Cancel");
        Click("Resume");
        ExpectText("Click to open", seconds: 3);
        Linger(0.5f);

        Press(Key.Space);
        ExpectText("Click to close", seconds: 3);
        Shot("door-open");
    }

    // Turns by the arrow keys until the view points at the target.
    static void TurnTowards(Vector3 target)
    {
        var eye = PlayerHead.instance!.Owner;
        Vector3 Flat(Vector3 v) => v with { Y = 0 };
        // The angle in degrees between view and target on the floor plane, without a side. The
        // clamp matters because rounding can push the dot product just past 1, where Acos gives
        // NaN.
        float Off() => MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(Flat(eye.Forward)), Vector3.Normalize(Flat(target - eye.Position))), -1, 1)) * 180 / MathF.PI;
        // As the angle has no sign, the turn is made to the right whichever side the target is on:
        // one 10 degrees to the left takes about 350 degrees.
        if (Off() > 2)
            HoldUntil(Key.Right, () => Off() < 2, seconds: 20);
        // The target's elevation minus the view's, in degrees, with its sign kept. From a level
        // view, a target whose direction has Y of -0.5 gives -30, so the Down key is held.
        float Pitch() => (MathF.Asin(Math.Clamp(Vector3.Normalize(target - eye.Position).Y, -1, 1)) - MathF.Asin(Math.Clamp(eye.Forward.Y, -1, 1))) * 180 / MathF.PI;
        if (MathF.Abs(Pitch()) > 2)
            HoldUntil(Pitch() > 0 ? Key.Up : Key.Down, () => MathF.Abs(Pitch()) < 2, seconds: 5);
    }

    static void ChooseGerman()
    {
        StartAndSettle();
        Visit(Office);
        ExpectText("5,000");
        Click("InGameMenuButton");
        Click("Settings");
        var panel = SettingsPanel.instance!;
        ExpectText("Language");
        WaitUntil(IsSettled);
        // The next button moves one language per click, so these names must stand in the
        // dropdown's order. Waiting for each name keeps a click from outrunning the change.
        foreach (var language in (string[])["Polski", "Русский", "Deutsch"])
        {
            Click(panel.languageDropdown.nextButton.Owner);
            ExpectText(language);
        }
        Click("close");
        WaitUntil(() => !panel.settingsWindow.isVisible);
        // German groups thousands with a point, so the amount shown as 5,000 before must now be
        // redrawn.
        ExpectText("5.000");
        Linger(1);
        ExpectNothingCutOff();
        Shot("german");
    }

    internal static void Visit(string house)
    {
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(house, stopMusic: true));
        // The name check keeps a house loaded earlier from satisfying the wait, and the head must
        // exist because callers read it straight afterwards.
        WaitUntil(() => IsSettled() && IsInHouse && House.instance!.houseName == house && PlayerHead.instance is not null);
        PassTheWelcome();
        Linger(1);
    }

    /// <summary>
    /// Counts only buttons active in the scene that carry a text; a button without one is left out.
    /// </summary>
    internal static int VisibleMenuButtons() =>
        Menu.inGameMenuWindow.Owner.GetAllInChildren<MobileButton>().Count(button => button.Owner.IsActiveInScene && button.buttonText is not null);
}

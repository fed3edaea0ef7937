/*
 * Drives the running game with simulated keys, sticks, fingers and mouse movements, and checks
 * what walking, looking and the screens make of them. The tests run their bodies inside Fresh.Run;
 * those about the player begin with Enter or StartAndSettle, while the pad and stick tests near
 * the end build loose scene objects or use the bare screen settings. A test sends its input, steps
 * the game with Play.Frames, Linger or WaitUntil, and only then reads the result, because input
 * and bus messages take effect as frames pass. The state read back lives in shared instances such
 * as PlayerHead, HouseScreen and MouseLook, so it has to be looked up after the game has started.
 */
using static FreshCoat.Game.Tests.Office;
using static FreshCoat.Game.Tests.Saves;
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

public class InputTests
{
    /// <summary>
    /// Looked up through the current player head on each use, so it follows the game that the
    /// running test has started; a stored copy would outlive that game.
    /// </summary>
    static PlayerInput input => Body.playerInput;

    [Fact]
    public void A_stick_keeps_its_direction_and_a_diagonal_on_the_keys_is_no_faster_than_straight_ahead() => Fresh.Run(() =>
    {
        Enter();
        // The tilt (0.6, 0.8) has length 1 and comes out as (0.48, 0.64), which is 0.8 of it on
        // both axes, so the 3 to 4 direction is kept.
        Do(InputEvent.Tilt(Stick.LeftX, 0.6f), InputEvent.Tilt(Stick.LeftY, 0.8f));
        Play.Frames();
        var moved = input.MoveInput();
        Assert.True(Vector3.Distance(new Vector3(0.48f, 0, 0.64f), moved) < 0.001f, $"the stick gives {moved}");
        // The stick is centred again so that its tilt adds nothing to the keys tested next.
        Do(InputEvent.Tilt(Stick.LeftX, 0), InputEvent.Tilt(Stick.LeftY, 0));

        Holding(Key.W, () => Holding(Key.D, () =>
        {
            Play.Frames();
            // Two unit directions simply added would have length 1.41; the diagonal must be
            // brought back to 1.
            Assert.Equal(1, input.MoveInput().Length(), 0.001f);
        }));
    });

    [Fact]
    public void Walking_or_looking_by_keys_counts_as_a_finger_on_the_move_pad_once_each_time_it_begins() => Fresh.Run(() =>
    {
        Enter();
        // Listening has to begin before the first key goes down, or the first of the two events
        // would be missed.
        var pads = Heard<MovepadPointerDownEvent>();
        Hold(Key.W, 0.5f);
        Hold(Key.Left, 0.5f);
        Linger(1);
        // Each key is held for half a second, which is many frames, yet gives one event: one for
        // W, one for Left. The second of waiting before this lets the bus deliver both.
        Assert.Equal(2, pads.Count);
    });

    [Fact]
    public void A_window_over_the_pads_keeps_the_keys_from_walking_and_turning() => Fresh.Run(() =>
    {
        Enter();
        var window = WindowManager.instance!.confirmationWindow.Message("?");
        window.Show();
        Linger(1);
        // Taken only after the window has settled, so that leftover motion from entering is not
        // mistaken for walking or turning.
        var (place, yaw) = (Body.Owner.Position, Body.Owner.Angles.Y);
        Hold(Key.W, 0.5f);
        Hold(Key.Left, 0.5f);
        Assert.Equal(place, Body.Owner.Position);
        Assert.Equal(yaw, Body.Owner.Angles.Y);

        window.Hide();
        Linger(1);
        Hold(Key.W, 0.5f);
        // The same key moves the body once the window is gone, which shows that the window held it
        // back above and not a wall or a dead key.
        Assert.NotEqual(place, Body.Owner.Position);
    });

    // The open task list covers the middle of the move pad, but walking closes it as a finger on the pad does.
    [Fact]
    public void The_keys_walk_with_the_task_list_open_and_close_it() => Fresh.Run(() =>
    {
        Enter();
        // The office has no order of its own, so one is made up; five tasks make the list long
        // enough to reach the middle of the move pad.
        EnterOrder([.. Enumerable.Range(0, 5).Select(_ => new OrderTaskData(OrderTaskData.Type.Clean))]);
        var screen = HouseScreen.instance!;
        var list = screen.tasksPanel.listObject;
        Press(HudKeys.TASKS);
        Linger(0.5f);
        // Checks the precondition of the test: what a finger at the middle of the pad would hit
        // belongs to the list. Without that overlap the walk below would prove nothing.
        Assert.True(HitTester.Topmost(screen.movePad!.Owner.Require<UiRect>().ScreenRect.Center)?.IsWithin(list));

        // Read after EnterOrder, since that load puts the player back at the start of the house
        // and would itself change the position.
        var place = Body.Owner.Position;
        Hold(Key.W, 0.5f);
        Assert.NotEqual(place, Body.Owner.Position);
        Assert.False(list.Active);
    });

    [Fact]
    public void The_mouse_looks_from_the_first_moment_in_step_with_its_movement_until_something_wants_the_cursor() => Fresh.Run(() =>
    {
        Enter();
        Assert.True(MouseLook.IsActive);
        var look = Body.Owner.Require<CameraLook>();
        // With a sensitivity of 1, for example, 130 counts turn the view by 10.4 degrees.
        var degreesPerCount = 0.08f * look.lookSensitivity;

        // The same with the tool's button held: the first counts of a press turn the view as much as any others.
        foreach (var held in (bool[])[false, true])
        {
            if (held)
                Do(InputEvent.Press(Key.MouseLeft));
            foreach (var counts in (Vector2[])[new(3, 0), new(130, 0), new(10, 0), new(0, 2), new(0, 10), new(0, -40)])
            {
                // Read anew before each movement, so that every check measures one movement alone
                // and an error cannot hide in a running total.
                var (yaw, pitch) = (Body.Owner.Angles.Y, look.rotationY);
                MoveMouse(counts);
                // The difference is wrapped because the yaw may pass the point where angles start
                // over, and a small turn would then look like almost a full circle.
                Assert.Equal(counts.X * degreesPerCount, CameraLook.WrapAngle(Body.Owner.Angles.Y - yaw), 0.01f);
                Assert.Equal(counts.Y * degreesPerCount, look.rotationY - pitch, 0.01f);
            }
            if (held)
                Do(InputEvent.Release(Key.MouseLeft));
        }

        // The key that the key bar names frees the cursor while it is held; a click then goes to the interface, not the tool.
        var still = Body.Owner.Angles.Y;
        Holding(Controls.FREE_POINTER_KEY, () =>
        {
            Play.Frames();
            Assert.False(MouseLook.IsActive);
            // At a sensitivity of 1 these counts would turn the view by 16 degrees; the yaw is
            // compared exactly once the key is up.
            MoveMouse(new(200, 0));
            ClickAt(Reach(HouseScreen.instance!.shopButton.Owner));
            Assert.False(PlayerInput.toolPrimaryAction.state);
        });
        Assert.Equal(still, Body.Owner.Angles.Y);
        WaitUntil(() => ShopScreen.instance!.isOpen, 3, "the shop");
        // The key is no longer held here, so it is the open shop that keeps the cursor free.
        Assert.False(MouseLook.IsActive);
        Press(Key.Escape);
        // Both conditions are awaited together: the look has to come back by itself, with no click
        // to capture the cursor.
        WaitUntil(() => !ShopScreen.instance!.isOpen && MouseLook.IsActive, 3, "the look back after the shop");

        // A window frees it too, and so does the tool fan.
        WindowManager.instance!.confirmationWindow.Message("?").Show();
        Play.Frames();
        Assert.False(MouseLook.IsActive);
        // The window has to go first, so that Tab reaches the tool fan and the fan alone accounts
        // for the free cursor.
        Press(Key.Escape);
        Press(Key.Tab);
        WaitUntil(() => HouseScreen.instance!.toolsPanel.isOpen && !MouseLook.IsActive, 3, "the fan to free the cursor");
    });

    [Fact]
    public void Escape_backs_out_of_the_innermost_thing_then_opens_the_pause_menu_and_only_there_asks_to_leave() => Fresh.Run(() =>
    {
        Enter();
        var screen = HouseScreen.instance!;
        var menu = Stage.Find<InGameMenu>()!.inGameMenuWindow;
        (string what, Action open, Func<bool> isOpen)[] things =
        [
            ("the tool fan", () => Press(Key.Tab), () => screen.toolsPanel.isOpen),
            ("the task list", screen.ToggleTasksPanel, () => screen.tasksPanel.listObject.Active),
            ("the shop", () => Press(HudKeys.SHOP), () => ShopScreen.instance!.isOpen),
            ("the tablet", () => Press(HudKeys.TABLET), () => Stage.Find<TabletScreen>()!.tabletWindow.isVisible),
            ("a window", screen.OpenRenameRoomWindow, () => screen.changeRoomNameWindow.isVisible),
        ];
        foreach (var (what, open, isOpen) in things)
        {
            // Each entry goes through the same round: open, settle, Escape, closed. The next one
            // opens only after that, so one Escape never has two of these things to choose from.
            open();
            WaitUntil(isOpen, 3, $"{what} to open");
            Linger(0.5f);
            Press(Key.Escape);
            WaitUntil(() => !isOpen(), 3, $"{what} to close on Escape");
            // The wait gives the pause menu time to appear in case the same Escape had closed the
            // thing and opened the menu as well.
            Linger(0.5f);
            Assert.False(menu.isVisible, $"the pause menu after {what}");
        }

        Press(Key.Escape);
        WaitUntil(() => menu.isVisible, 3, "the pause menu");
        // With zero seconds the text is looked for at once: the first Escape opens the menu and
        // must not bring the question along.
        ExpectNoText("Are you sure you want to leave the game?", seconds: 0);

        // Settings opened from the menu close back to it.
        Click("Settings");
        WaitUntil(() => SettingsPanel.instance!.settingsWindow.isVisible && !menu.isVisible, 3, "the settings");
        Press(Key.Escape);
        WaitUntil(() => menu.isVisible && !SettingsPanel.instance!.settingsWindow.isVisible, 3, "the menu back");

        Press(Key.Escape);
        ExpectText("Are you sure you want to leave the game?");
        // Now the question is innermost, so Escape answers it with no and the menu beneath stays.
        Press(Key.Escape);
        ExpectNoText("Are you sure you want to leave the game?");
        Assert.True(menu.isVisible);
        // An empty queue shows that backing out of the question has not started any load.
        Assert.True(GameManager.asynchronousOperationQueue.isEmpty);
    });

    // In the first tutorial the bubble on cleaning opens over the close-up: Escape leaves the close-up under it, and never asks to
    // leave the game, even in the frames before the screen has heard that the close-up began.
    [Fact]
    public void Escape_in_the_window_close_up_leaves_it_and_never_asks_to_leave_the_game() => Fresh.Run(() =>
    {
        StartAndSettle();
        PassTheFirstLessons();
        var bubble = Stage.Find<Tutorial_o000a.TutorialController>()!.messageWindow;
        var head = PlayerHead.instance!;
        var menu = Stage.Find<InGameMenu>()!.inGameMenuWindow;
        var question = WindowManager.instance!.confirmationWindow;
        // Starts the close-up on the nearest dirty pane. With heldFrames above zero it first
        // publishes one message for each listener wait that begins within that span, rounded up:
        // were the wait 8 frames, 30 would take four messages. Zero publishes none.
        void StartCleaning(int heldFrames = 0)
        {
            WalkUpTo(NearestDirtyPane());
            ExpectText("Click to start cleaning");

            // A message nobody hears holds the bus for some frames, and with it the word that the close-up began.
            for (var held = 0; held < heldFrames; held += EventManager.FRAMES_TO_WAIT_FOR_LISTENER)
                EventManager.Publish(new NobodyHears());
            // Clicked after the messages are published, so that the news of the close-up queues
            // behind them.
            ClickAtTheCrosshair();
            // Asks the cleaner itself, since the screen learns of the close-up through the bus and
            // may still be behind.
            WaitUntil(() => head.windowCleaner!.isCleaning, 3, "the close-up");
        }

        StartCleaning();
        // The bubble must be catching the pointer before Escape is pressed, or the test would miss
        // the case where it lies over the close-up.
        WaitUntil(() => bubble.Owner.Active && bubble.overlay.CatchesPointer, 3, "the bubble on cleaning");
        Linger(0.4f);
        Press(Key.Escape);
        WaitUntil(() => !head.windowCleaner!.isCleaning && head.controller.canControl, 3, "the view given back under the bubble");
        Linger(0.5f);
        Assert.False(question.isVisible || menu.isVisible);
        // The bubble outlives the close-up and is read on from here, so that it does not cover the
        // pane in the second round.
        Click("Continue");
        WaitUntil(() => !bubble.Owner.Active && !bubble.overlay.Owner.Active, 3, "the bubble read on from");

        StartCleaning(heldFrames: 30);
        // Checks the precondition of the second round: the close-up runs, but the screen does not
        // show its cancel button yet.
        Assert.False(HouseScreen.instance!.cancelOperationButton.Owner.IsActiveInScene, "the cancel button before the bus let the word through");
        Press(Key.Escape);
        Linger(0.3f);
        Assert.False(question.isVisible, "asked to leave from a close-up that the screen has not heard of");
        WaitUntil(() => !head.windowCleaner!.isCleaning && head.controller.canControl, 3, "the view given back before the cancel button came");
        Linger(0.5f);
        // By now the delayed news has had time to arrive, and it must not bring up a cancel button
        // for a close-up that is already over.
        Assert.False(question.isVisible || menu.isVisible || HouseScreen.instance.cancelOperationButton.Owner.IsActiveInScene);
        Assert.False(HouseScreen.instance.isHUDHidden);
    });

    /// <summary>
    /// A private event type that nothing here listens to, so that publishing it only takes up time
    /// on the bus.
    /// </summary>
    sealed record NobodyHears : GameEvent;

    // The cursor is free while any of these is open, and the key on its button still takes it away again.
    [Theory]
    [InlineData(HudKeys.TASKS)]
    [InlineData(HudKeys.SHOP)]
    [InlineData(HudKeys.TABLET)]
    public void The_key_shown_on_a_button_closes_what_it_opened(Key key) => Fresh.Run(() =>
    {
        // The office has no order, so the task list is the first lesson's.
        if (key == HudKeys.TASKS)
        {
            StartAndSettle();
            PassTheFirstLessons();
        }
        else
        {
            Enter();
        }
        var screen = HouseScreen.instance!;
        // A function and not a value, because the waits below have to read the state again as
        // frames pass.
        Func<bool> isOpen = key switch
        {
            HudKeys.TASKS => () => screen.tasksPanel.listObject.Active,
            HudKeys.SHOP => () => ShopScreen.instance!.isOpen,
            _ => () => Stage.Find<TabletScreen>()!.tabletWindow.isVisible,
        };
        Press(key);
        WaitUntil(() => isOpen() && !MouseLook.IsActive, 3, "open by its key");
        Linger(0.5f);
        Press(key);
        WaitUntil(() => !isOpen(), 3, "closed by its key");
        WaitUntil(() => MouseLook.IsActive, 3, "the look back");
        Assert.False(Stage.Find<InGameMenu>()!.inGameMenuWindow.isVisible);

        // Under a question the key leaves both alone, as Escape answers the question first.
        Press(key);
        WaitUntil(isOpen, 3, "open again");
        Linger(0.5f);
        var question = WindowManager.instance!.confirmationWindow.Message("?");
        question.Show();
        Linger(0.5f);
        Press(key);
        Linger(0.5f);
        // Both must still be there: the key may neither close what it opened nor dismiss the
        // question above it.
        Assert.True(isOpen() && question.isVisible);
    });

    [Fact]
    public void Tab_opens_the_tool_fan_and_closes_it_again() => Fresh.Run(() =>
    {
        Enter();
        var fan = HouseScreen.instance!.toolsPanel;
        Press(Key.Tab);
        WaitUntil(() => fan.isOpen, seconds: 2);
        Linger(0.5f);
        Press(Key.Tab);
        WaitUntil(() => !fan.isOpen, seconds: 2);
    });

    [Fact]
    public void Holding_the_tool_menu_button_silences_the_device_look() => Fresh.Run(() =>
    {
        Enter();
        Holding(Key.Right, () =>
        {
            Play.Frames();
            // Shows that there is a look to silence; without it the zero below would also pass
            // with a dead key.
            Assert.True(input.LookInput().X > 0);
            Holding(Key.PadNorth, () =>
            {
                Play.Frames();
                Assert.Equal(Vector2.Zero, input.LookInput());
            });
        });
    });

    [Fact]
    public void A_finger_on_the_move_pad_puts_the_stick_under_it_and_walks_where_it_drags() => Fresh.Run(() =>
    {
        Enter();
        var stick = MobileJoystick.instance!;
        // The finger drags 80 pixels straight up, so the stick and the walk should have no
        // sideways part.
        var (from, to) = (new Vector2(170, 220), new Vector2(170, 300));
        var place = Body.Owner.Position;
        Do(InputEvent.Touch(0, from));
        Play.Frames(2);
        Assert.True(Vector2.Distance(from, stick.rect.ScreenRect.Center) < 1, "the stick is under the finger");
        // Eight moves of 10 pixels each, as a finger slides, ending exactly on the target.
        for (var step = 1; step <= 8; step++)
            Do(InputEvent.Touch(0, Vector2.Lerp(from, to, step / 8f)));
        Assert.True(stick.Coordinates() is { Y: > 0.9f, X: 0 }, $"the stick is at {stick.Coordinates()}");
        Linger(0.5f);
        Do(InputEvent.Lift(0));
        var moved = Body.Owner.Position - place;
        // Pushing the stick up walks along +z, the way the player faces on entering; the sideways
        // limit catches a skewed stick.
        Assert.True(moved.Z > 0.9f && MathF.Abs(moved.X) < 0.05f, $"the body moved {moved}");
        Linger(0.5f);
        Assert.Equal(Vector2.Zero, stick.Coordinates());
    });

    /// <summary>
    /// Without a strip the stick rests at (85, 85). A strip of 64 pixels moves it in by half its
    /// width, 85 + 32 = 117, and up to 95.
    /// </summary>
    [Theory]
    [InlineData(0, 85, 85)]
    [InlineData(64, 85 + 64 / 2, 95)]
    public void The_stick_rests_in_from_the_corner_and_further_in_beside_a_strip_that_the_system_keeps_clear(float leftInset, float x, float y) =>
        Fresh.Run(() =>
        {
            // The size is set before the anchor is read, because the anchor is the inset as a
            // share of the width: 64 / 1280 = 0.05.
            Screen.SetSize(1280, 720);
            Screen.SafeInsets = new Insets(leftInset, 0, 0, 0);
            Assert.Equal(leftInset / 1280, SafeArea.anchorMin.X);
            Assert.Equal(new Vector3(x, y, 0), new MobileJoystick().basePosition());
        });

    [Fact]
    public void The_knob_stays_within_its_radius_and_a_pad_taken_away_lets_go_of_it() => Fresh.Run(() =>
    {
        var pad = SceneObject.Create("MovePad");
        pad.Add(new UiRect { SizeDelta = new Vector2(350, 720) });
        var stickBase = pad.AddChild("Stick");
        var baseRect = stickBase.Add(new UiRect { SizeDelta = new Vector2(130, 130) });
        stickBase.AddChild("Knob").Add(new UiRect { SizeDelta = new Vector2(60, 60) });
        var stick = stickBase.Add(new MobileJoystick());
        pad.Add(new MovePad { joystick = stick });
        // A frame lets the new parts start and be laid out before the centre is read from the
        // screen rectangle.
        Play.Frames();

        var centre = baseRect.ScreenRect.Center;
        stick.HandleBeginDrag(new PointerEvent(3, centre));
        foreach (var (offset, expected) in ((Vector2, Vector2)[])[(new(130, 0), new(1, 0)), (new(0, 32.5f), new(0, 0.5f))])
        {
            // Full deflection lies at 65 pixels, half the base's 130. A drag of 130 is therefore
            // cut to 1, and one of 32.5 gives 0.5.
            stick.HandleDrag(new PointerEvent(3, centre + offset));
            Assert.True(Vector2.Distance(expected, stick.Coordinates()) < 0.01f, $"{offset} gives {stick.Coordinates()}");
        }
        Assert.True(stick.stick.AnchoredPosition.Length() <= stick.dragRadius + 0.01f);

        // No end of the drag is sent; switching the pad off has to release the stick by itself, or
        // the player would keep walking.
        pad.Active = false;
        Assert.Equal(Vector3.Zero, stick.MoveInput());
        Assert.Equal(Vector2.Zero, stick.stickOffset);
        Assert.False(stick.isDragging);
    });

    [Fact]
    public void A_look_drag_is_eased_in_and_counts_the_same_at_any_rendering_width() => Fresh.Run(() =>
    {
        Begin();
        var pad = SceneObject.Create("LookPad").Add(new LookPad { useDragFactor = false });
        var down = new PointerEvent(1, new Vector2(400, 300));
        pad.OnPointerDown(down);
        // One move of 100 pixels in a single step; the easing then spreads it over the frames that
        // follow.
        pad.OnDrag(down with { Position = new Vector2(500, 300) });
        var total = Vector2.Zero;
        var first = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            Play.Frames();
            total += pad.LookInput();
            // The look is read twice in the first frame, and the second read must still give that
            // frame's share: 20 * (1 - 0.587), about 8.27.
            if (frame == 0)
                first = pad.LookInput().X;
        }

        // About 41 % of what is left goes in each frame at 60 frames a second; all of the 100 pixels count 0.2 each in the end.
        Assert.Equal(20 * (1 - MathF.Exp(-32 / 60f)), first, 0.05f);
        Assert.Equal(20, total.X, 0.01f);
        pad.OnPointerUp(down);
        Assert.False(pad.isPressed);

        // Rendered at half the width, the same drag in pixels is twice the look.
        ResizeWindow(640, 360);
        pad.OnPointerDown(down);
        pad.OnDrag(down with { Position = new Vector2(500, 300) });
        total = Vector2.Zero;
        for (var frame = 0; frame < 60; frame++)
        {
            Play.Frames();
            total += pad.LookInput();
        }
        // 100 pixels at 0.2 each, doubled for the halved width, make 40.
        Assert.Equal(40, total.X, 0.02f);
    });

    [Fact]
    public void The_touch_catcher_is_on_exactly_while_someone_listens() => Fresh.Run(() =>
    {
        Begin();
        var catcher = SceneObject.Create("TouchPad").Add(new TouchPad());
        Play.Frames();
        Assert.Same(catcher, TouchPad.instance);
        // With nobody listening the catcher switches itself off, so that it does not take touches
        // meant for what lies under it.
        Assert.False(catcher.Owner.Active);

        List<TouchPadEvent> first = [], second = [];
        TouchPad.AddListener(first.Add);
        TouchPad.AddListener(second.Add);
        Assert.True(catcher.Owner.Active);
        catcher.OnPointerDown(new PointerEvent(2, new Vector2(10, 10)));
        Play.Frames(2);
        Assert.Equal([TouchPad.EventType.OnPointerDown], first.Select(touch => touch.type));

        // first.Add makes a new delegate here, but delegates with the same target and method are
        // equal, so the listener added above is found.
        TouchPad.RemoveListener(first.Add);
        Assert.True(catcher.Owner.Active);
        // A marker value: removing the last listener must set the frame cap anew, which shows as a
        // cap other than 5.
        Time.FrameCap = 5;
        TouchPad.RemoveListener(second.Add);
        Assert.False(catcher.Owner.Active);
        Assert.NotEqual(5, Time.FrameCap);
    });
}

using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

/// <summary>The speech bubble of the tutorials, and the first one: skipping it, its first lessons and the words of its free play.</summary>
public class TutorialTests
{
    static Tutorial_o000a.TutorialController Tutorial => Stage.Find<Tutorial_o000a.TutorialController>()!;

    static TutorialMessageWindow Bubble => Tutorial.messageWindow;

    [Fact]
    public void A_hide_does_not_cancel_a_show_and_of_two_shows_the_last_text_stays() => Fresh.Run(() =>
    {
        StartAndSettle();
        ExpectText("Welcome to Fresh Coat");
        Bubble.Hide();
        Assert.False(Bubble.Owner.Active);

        Bubble.Message("First").Show();
        Bubble.Hide();
        Bubble.Message("Second").Show();
        ExpectText("Second");
        Linger(0.5f);
        Assert.True(Bubble.Owner.Active);
        Assert.False(IsShowing("First"));
    });

    [Fact]
    public void With_a_second_profile_the_tutorial_can_be_skipped_and_gives_the_screen_back() => Fresh.Run(() =>
    {
        StartAndSettle();
        ExpectText("Welcome to Fresh Coat");
        Assert.False(Bubble.skipTutorialButton!.Owner.Active);
        GameManager.playerData.profiles.Add(new PlayerProfile { name = "Player 2" });
        Bubble.Message("Again").Show();
        WaitUntil(() => Bubble.skipTutorialButton.Owner.Active);

        Click("Skip tutorial");
        WaitUntil(() => Tutorial.stateManager.currentState is Tutorial_o000a.TutorialStateLast);
        Linger(0.5f);
        Assert.True(PlayerHead.instance!.controller.canControl);
        Assert.True(HouseScreen.instance!.crosshair.Active && !HouseScreen.instance.isHUDHidden);
        Assert.False(HouseScreen.instance.shopEnabled || HouseScreen.instance.toolsEnabled || HouseScreen.instance.tabletEnabled);
        Assert.False(Bubble.Owner.Active);
    });

    // With the shop and the tools shut for the whole visit, the key bar names the keys that work, the pointer's among them, and no key
    // or button reaches the shop through a window.
    [Fact]
    public void The_first_lessons_keep_the_key_bar_and_keep_the_shop_shut_to_a_window() => Fresh.Run(() =>
    {
        StartAndSettle();
        var screen = HouseScreen.instance!;
        PassTheFirstLessons(atTheTaskList: () => Assert.True(screen.shortcutsPanel.IsActiveInScene, "the key bar at the lesson on the task list"));
        Assert.True(screen.shortcutsPanel.IsActiveInScene && IsShowing("Alt"), "the key bar in free play");
        Assert.False(screen.toolsKeyHint!.IsActiveInScene, "the tools' key with the tools shut");

        var pane = Stage.FindAll<Window>().First(window => window.cleaningCanvas is not null);
        StandAndLookAt((pane.Owner.Position + pane.Owner.Forward * 1.3f) with { Y = 0 }, pane.Owner.Position + Vector3.Up * 1.4f);
        Linger(0.5f);
        Assert.False(screen.ContextButtonFor(HouseScreen.ContextButton.Window)!.Owner.IsActiveInScene, "the window's shop button");
        Press(HudKeys.ACTION);
        Linger(0.5f);
        Assert.False(ShopScreen.instance!.isOpen, "the shop by the action key");
    });

    // At a desk the bubble's Continue has the focus as it opens, so one key goes on without an arrow first; a key that is also the
    // tool's, held on as the bubble goes, reaches no tool.
    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    [InlineData(Key.PadSouth)]
    public void One_key_goes_on_from_the_welcome_and_the_press_reaches_no_tool(Key key) => Fresh.Run(() =>
    {
        StartAndSettle();
        WaitUntil(() => Tutorial.stateManager.currentState is Tutorial_o000a.TutorialState1);
        Linger(0.4f);
        Assert.Same(Bubble.continueButton, Focus.Current);

        Holding(key, () =>
        {
            WaitUntil(() => Tutorial.stateManager.currentState is Tutorial_o000a.TutorialState2 && !Bubble.overlay.Owner.Active);
            Linger(0.2f);
            Assert.True(PlayerHead.instance!.controller.canControl);
            Assert.False(PlayerInput.toolPrimaryAction.state);
        });
        Linger(0.2f);
        Assert.False(PlayerInput.toolPrimaryAction.state || Input.IsDown(key));
    });

    [Fact]
    public void Looking_round_is_learnt_from_the_time_spent_looking_in_all() => Fresh.Run(() =>
    {
        StartAndSettle();
        WaitUntil(() => Tutorial.stateManager.currentState is Tutorial_o000a.TutorialState1);
        Click("Continue");
        WaitUntil(() => Tutorial.stateManager.currentState is Tutorial_o000a.TutorialState2);

        Hold(Key.Right, 0.6f);
        Linger(0.5f);
        Assert.IsType<Tutorial_o000a.TutorialState2>(Tutorial.stateManager.currentState);
        Hold(Key.Right, 0.5f);
        WaitUntil(() => Tutorial.stateManager.currentState is Tutorial_o000a.TutorialState3, seconds: 1);
    });

    // Shown round once, the player is not welcomed again on coming back, and the shop, the tablet and the tools stay off.
    [Fact]
    public void Coming_back_to_the_first_order_goes_on_in_free_play() => Fresh.Run(() =>
    {
        StartAndSettle();
        PassTheFirstLessons();
        Assert.Contains("tutorial/o000a_state4_tasksIntro", GameManager.playerData.profile.tutorialLessons);

        LeaveHouse();
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(PlayerProfile.FIRST_TUTORIAL, stopMusic: true));
        WaitUntil(() => IsSettled() && IsInHouse && Stage.Find<Tutorial_o000a.TutorialController>()?.stateManager.currentState is Tutorial_o000a.TutorialState5);
        Linger(1);
        Assert.False(Bubble.Owner.Active);
        ExpectNoText("Welcome to Fresh Coat");
        Assert.True(PlayerHead.instance!.controller.canControl && HouseScreen.instance!.crosshair.Active && !HouseScreen.instance.isHUDHidden);
        Assert.False(HouseScreen.instance.shopEnabled || HouseScreen.instance.toolsEnabled || HouseScreen.instance.tabletEnabled);
    });

    // One who leaves part of the way through the first lessons comes back to the first one not yet learnt, without the welcome again,
    // with the view to look and walk in, and goes on from there to free play.
    [Theory]
    [InlineData(1, nameof(Tutorial_o000a.TutorialState2))]
    [InlineData(2, nameof(Tutorial_o000a.TutorialState3))]
    [InlineData(3, nameof(Tutorial_o000a.TutorialState4))]
    public void Coming_back_part_of_the_way_through_the_first_lessons_goes_on_from_the_first_not_learnt(int learnt, string comesBackTo) => Fresh.Run(() =>
    {
        StartAndSettle();
        WaitUntil(() => Tutorial.stateManager.currentState is Tutorial_o000a.TutorialState1);
        Action[] lessons =
        [
            () => Click("Continue"),
            () => Hold(Key.Right, 1.2f),
            () => Hold(Key.W, 1.2f),
        ];
        foreach (var lesson in lessons.Take(learnt))
            lesson();
        Linger(0.5f);

        LeaveHouse();
        Click("Play");
        WaitUntil(() => IsSettled() && IsInHouse && Stage.Find<Tutorial_o000a.TutorialController>()?.stateManager.currentState is not null);
        Linger(1);
        Assert.Equal(comesBackTo, Tutorial.stateManager.currentState!.GetType().Name);
        ExpectNoText("Welcome to Fresh Coat", seconds: 0);
        var screen = HouseScreen.instance!;
        Assert.True(PlayerHead.instance!.controller.canControl && screen.crosshair.Active);
        Assert.False(screen.shopEnabled || screen.toolsEnabled || screen.tabletEnabled);

        PassTheFirstLessons();
        Assert.False(screen.isHUDHidden);
        Press(HudKeys.TASKS);
        WaitUntil(() => screen.tasksPanel.listObject.Active, 2, "the task list by its key");
    });

    static Tutorial_o000a.TutorialState5 FreePlay() => Assert.IsType<Tutorial_o000a.TutorialState5>(Tutorial.stateManager.currentState);

    static void SelectTaskOf(OrderTaskData.Type type)
    {
        var tasks = TasksPanel.instance!;
        tasks.SelectTask(tasks.currentOrderData!.tasks.FindIndex(task => task.type == type));
        Linger(0.3f);
    }

    // One of the things left on the floor.
    static void PickUp(string identifier)
    {
        var piece = ObjectIdentifier.GetObject(identifier)!;
        LookAt(piece);
        Take(Tool.HANDS);
        LookAt(piece);
        WaitUntil(() => IsShowing("Click to start moving"));
        Press(Key.Space);
        WaitUntil(() => PlayerHead.instance!.GetTool<ToolHands>()!.objectSnapper.IsSnapping());
    }

    // A page is read before Continue, as a player does: a show still waiting would bring the bubble back.
    static void ReadOn()
    {
        Linger(0.4f);
        Click("Continue");
    }

    // Until the bubble's cover has faded, the pads under it take nothing.
    static void ReadOnToFreePlay()
    {
        ReadOn();
        WaitUntil(() => Tutorial.stateManager.currentState is Tutorial_o000a.TutorialState5 && !Bubble.Owner.Active && !Bubble.overlay.Owner.Active);
    }

    // Each word of free play comes the first time the player meets its thing, is counted after the state that says it, and is
    // not said again on coming back to the house.
    [Fact]
    public void Free_play_tells_of_a_room_s_furnishing_carrying_and_windows_once_each_across_visits() => Fresh.Run(() =>
    {
        StartAndSettle();
        TutorialAnalytics.Record();
        PassTheFirstLessons();
        SelectTaskOf(OrderTaskData.Type.TakeOutTrash);
        var freePlay = FreePlay();

        SelectTaskOf(OrderTaskData.Type.Furnish);
        ExpectText("This room has furnishing to do");
        Assert.True(Tutorial.taskListArrow.Owner.Active && ActionIndicator.instance!.hidden);
        ReadOn();
        ExpectText("What a task asks for glows in");
        ReadOnToFreePlay();
        Assert.False(ActionIndicator.instance.hidden);

        PickUp("b1");
        ExpectText("You're carrying it now");
        Assert.True(Tutorial.dummyButtonRotateLeft.Active && Tutorial.arrowIndicatorRevert.Owner.Active && !Tutorial.dummyButtonBuyMany.Active);
        ReadOn();
        ExpectText("keeps buying the same item");
        Assert.True(Tutorial.dummyButtonBuyMany.Active && Tutorial.dummyButtonAlignToGrid.Active && !Tutorial.dummyButtonRotateLeft.Active);
        ReadOnToFreePlay();
        Assert.False(Tutorial.dummyButtonBuyMany.Active);
        PutDownWhatIsHeld();

        EventManager.Publish(new WindowCleaningStartEvent());
        ExpectText("rub the glass");
        Assert.False(HouseScreen.instance!.cleanWindowIndicator.Active);
        ReadOnToFreePlay();
        Assert.True(HouseScreen.instance.cleanWindowIndicator.Active);
        Assert.Same(freePlay, FreePlay());
        Assert.Equal(["TutorialState5_1", "TutorialState8_1", "TutorialState5_3", "TutorialState6_1", "TutorialState5_2", "TutorialState7_1", "TutorialState5_4"],
            TutorialAnalytics.ProgressSteps("Tutorial_o000a").SkipWhile(step => step != "TutorialState5_1"));

        SelectTaskOf(OrderTaskData.Type.TakeOutTrash);
        var before = TutorialAnalytics.ProgressSteps("Tutorial_o000a").Length;
        ComeBack();
        Assert.NotEqual(OrderTaskData.Type.Furnish, TasksPanel.instance!.GetCurrentTaskData()!.type);
        SelectTaskOf(OrderTaskData.Type.Furnish);
        PickUp("m1");
        EventManager.Publish(new WindowCleaningStartEvent());
        Linger(0.5f);
        Assert.False(Bubble.Owner.Active);
        FreePlay();
        Assert.Equal(["TutorialState5_1"], TutorialAnalytics.ProgressSteps("Tutorial_o000a").Skip(before));
    });

    // The lesson on carrying lays a bright picture over each button that it names: the picture shows the button as it is, with the
    // badge of the same key at the same corner, so that the key shows once and the button's own dimmed badge does not peek out.
    [Fact]
    public void The_carrying_lesson_shows_each_button_with_its_own_key_s_badge_where_the_button_has_it() => Fresh.Run(() =>
    {
        StartAndSettle();
        PassTheFirstLessons();
        SelectTaskOf(OrderTaskData.Type.TakeOutTrash);
        PickUp("b1");
        ExpectText("You're carrying it now");
        Linger(0.5f);
        var unlike = PicturesUnlikeTheirButtons().ToList();
        ReadOn();
        ExpectText("keeps buying the same item");
        Linger(0.5f);
        unlike.AddRange(PicturesUnlikeTheirButtons());
        Assert.True(unlike.Count == 0, string.Join("; ", unlike));
    });

    static IEnumerable<string> PicturesUnlikeTheirButtons()
    {
        var screen = HouseScreen.instance!;
        return PicturesUnlikeTheirButtons(
        [
            (Tutorial.dummyButtonRotateLeft, screen.rotateObjectLeftButton!), (Tutorial.dummyButtonRotateRight, screen.rotateObjectRightButton!),
            (Tutorial.dummyButtonRevert, screen.revertSnappedObjectButton!), (Tutorial.dummyButtonBuyMany, screen.toggleMultipleBuyingButton!),
            (Tutorial.dummyButtonAlignToGrid, screen.toggleGridAlignmentButton!),
        ]);
    }

    /// <summary>Each shown picture of a button that lacks its button's badge, or has it elsewhere or saying something else.</summary>
    internal static IEnumerable<string> PicturesUnlikeTheirButtons((SceneObject Picture, Component Button)[] pairs)
    {
        foreach (var (picture, button) in pairs.Where(pair => pair.Picture.IsActiveInScene))
        {
            // A button's badge is put away while something else takes its key, yet it stays where it shows.
            var (shown, own) = (Badge(picture), Badge(button.Owner, includeInactive: true));
            var words = picture.GetAllInChildren<TextLabel>().Select(label => label.PlainText).ToList();
            if (shown is null || own is null)
                yield return $"{picture.Name} with {(shown is null ? "no" : "a")} badge and its button with {(own is null ? "none" : "one")}";
            else if (Vector2.Distance(shown.ScreenRect.Min, own.ScreenRect.Min) > 1 || words.Count != 1 || words[0] != own.Owner.GetInChildren<TextLabel>()!.PlainText)
                yield return $"{picture.Name} saying [{string.Join(", ", words)}] with its badge at {shown.ScreenRect}, its button's at {own.ScreenRect}";
        }
    }

    static UiRect? Badge(SceneObject owner, bool includeInactive = false) => owner.GetAllInChildren<UiRect>(includeInactive).FirstOrDefault(rect => rect.Owner.Name == HudKeys.BADGE);

    static void ComeBack()
    {
        LeaveHouse();
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(PlayerProfile.FIRST_TUTORIAL, stopMusic: true));
        WaitUntil(() => IsSettled() && IsInHouse && Stage.Find<Tutorial_o000a.TutorialController>()?.stateManager.currentState is Tutorial_o000a.TutorialState5);
    }

    // With a room's furnishing in focus as free play opens, its word waits for the next visit.
    [Fact]
    public void Free_play_that_opens_on_a_room_s_furnishing_tells_of_it_on_the_next_visit() => Fresh.Run(() =>
    {
        StartAndSettle();
        Click("Continue");
        Hold(Key.Right, 1.2f);
        WaitUntil(() => Tutorial.stateManager.currentState is Tutorial_o000a.TutorialState3);
        Hold(Key.W, 1.2f);
        WaitUntil(() => Tutorial.stateManager.currentState is Tutorial_o000a.TutorialState4);
        SelectTaskOf(OrderTaskData.Type.Furnish);
        ReadOnToFreePlay();

        SelectTaskOf(OrderTaskData.Type.TakeOutTrash);
        SelectTaskOf(OrderTaskData.Type.Furnish);
        Linger(0.5f);
        Assert.False(Bubble.Owner.Active);

        SelectTaskOf(OrderTaskData.Type.TakeOutTrash);
        ComeBack();
        SelectTaskOf(OrderTaskData.Type.Furnish);
        ExpectText("This room has furnishing to do");
    });

    // A state that waits for the house, on a house that has not loaded yet.
    sealed class WaitingForTheHouse(Tutorial_o018.TutorialController controller) : TutorialStateOf<Tutorial_o018.TutorialController>(controller)
    {
        public int TimesDone;

        public override void Init() => OnceTheHouseIsThere(() => TimesDone++);

        public override void SwapWithNextState() { }
    }

    // The house loads twice: a state does its thing once, and a state that ended before does nothing, with no stop of its own.
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_state_waiting_for_the_house_acts_once_it_loads_and_not_once_the_state_has_ended(bool endsFirst, int timesDone) => Fresh.Run(() =>
    {
        Saves.Begin(null);
        SceneObject.Create("House").Add(new House { houseName = "o000a" });
        Play.Frames(1);
        var states = new StateManager();
        var waiting = new WaitingForTheHouse(null!);
        states.PushState(waiting);
        if (endsFirst)
            states.SwapState(new BaseState());

        for (var load = 0; load < 2; load++)
        {
            EventManager.Publish(new LevelLoadedEvent());
            Play.Frames(1);
        }

        Assert.Equal(timesDone, waiting.TimesDone);
    });
}

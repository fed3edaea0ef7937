/*
 * Plays the tutorials in a running game and checks what they show, hide and record. A test runs
 * inside Fresh.Run, fills the profile with finished and active orders, loads a house through the
 * operation queue, then picks tasks, clicks Continue or publishes events, and reads the message
 * window, the house screen and the profile. The profile has to be filled before the visit, since
 * what a tutorial says depends on it. The state is shared through static instances such as
 * GameManager and HouseScreen, so a tutorial held from before a visit has to be looked up again
 * after it.
 */
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

/// <summary>The tutorials of the second and third orders, the first timed order and the first office.</summary>
public class LaterTutorialTests
{
    /// <summary>
    /// Serves both as the key in the active orders and as the house to load, because an order's
    /// house goes by the order's name.
    /// </summary>
    const string TimedOrder = "o018";

    static PlayerProfile Profile => GameManager.playerData.profile;

    static HouseScreen Screen => HouseScreen.instance!;

    /// <summary>
    /// Looks the controller up by its type at the moment of the call. The null-forgiving mark
    /// checks nothing: where no such tutorial is found, the caller fails at its first use of the
    /// result.
    /// </summary>
    static T Tutorial<T>() where T : TutorialSceneController => Stage.Find<T>()!;

    /// <summary>
    /// Queues the load and waits until the house is ready to be played. The name alone would not
    /// do, as it already matches when a test loads the same house a second time; the player's head
    /// must exist too, because the tests reach for its tools and controls straight afterwards.
    /// </summary>
    static void Visit(string house)
    {
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(house, stopMusic: true));
        WaitUntil(() => IsSettled() && IsInHouse && House.instance!.houseName == house && PlayerHead.instance is not null);
    }

    /// <summary>
    /// An active window is not yet enough for a click, so this also waits until its overlay catches
    /// the pointer.
    /// </summary>
    static void WaitForTheBubble(TutorialSceneController tutorial) =>
        WaitUntil(() => tutorial.messageWindow.Owner.Active && tutorial.messageWindow.overlay.CatchesPointer);

    // Inside the house of an order, with the tutorials before it done.
    static void Play(string order, params string[] done) => Play(() => { }, order, done);

    /// <summary>
    /// Leaves the given order as the one active order, while the finished ones are added to
    /// whatever the profile already lists. The hook runs after the profile is filled and before the
    /// house loads, so a recorder started there also hears what is sent while the house opens.
    /// </summary>
    static void Play(Action beforeVisit, string order, params string[] done)
    {
        StartAndSettle();
        Profile.activeOrders.Clear();
        Profile.completedOrders.AddRange(done);
        Profile.activeOrders[order] = new();
        beforeVisit();
        Visit(order);
    }

    /// <summary>
    /// Gives the index of the first task that fits, in the form SelectTask takes, or -1 if none
    /// does. To reach the second task of a type, a caller passes a condition that turns down the
    /// first one.
    /// </summary>
    static int TaskOf(OrderTaskData.Type type, Func<OrderTaskData, bool>? also = null) =>
        TasksPanel.instance!.currentOrderData!.tasks.FindIndex(task => task.type == type && (also?.Invoke(task) ?? true));

    /// <summary>
    /// The short wait gives the tutorial time to react to the choice, which it does over the
    /// following frames and not within the call.
    /// </summary>
    static void Select(int taskIndex)
    {
        TasksPanel.instance!.SelectTask(taskIndex);
        Linger(0.3f);
    }

    /// <summary>
    /// Reads one word to its end: the bubble must be up before Continue can be clicked, and the
    /// wait afterwards lets it close, so that a later check does not meet the old bubble.
    /// </summary>
    static void ReadOn<T>() where T : TutorialSceneController
    {
        WaitForTheBubble(Tutorial<T>());
        Click("Continue");
        Linger(0.4f);
    }

    [Fact]
    public void The_timed_order_tells_of_its_clock_until_it_has_been_saved() => Fresh.Run(() =>
    {
        Play(TimedOrder, PlayerProfile.FIRST_TUTORIAL, PlayerProfile.SECOND_TUTORIAL, PlayerProfile.THIRD_TUTORIAL);
        var tutorial = Tutorial<Tutorial_o018.TutorialController>();
        WaitForTheBubble(tutorial);
        ExpectText("Finish within the time");
        // While the bubble is up, the crosshair and the action indicator are put away; both must
        // be back once it closes.
        Assert.False(Screen.crosshair.Active);
        Assert.True(ActionIndicator.instance!.hidden);

        Click("Continue");
        // Waits for the state and the window together, since the last state may be entered while
        // the bubble is still closing.
        WaitUntil(() => tutorial.stateManager.currentState is Tutorial_o018.TutorialStateLast && !tutorial.messageWindow.Owner.Active);
        Assert.True(Screen.crosshair.Active && !ActionIndicator.instance.hidden);
        // Reading the word leaves no mark in the profile's lessons, so that list would not keep it
        // quiet on the next visit.
        Assert.DoesNotContain(Tutorial_o018.TIME_LIMIT.text, Profile.tutorialLessons);

        // The test does no work in the house, so it counts one action by hand before it forces the
        // save. The file is checked first, because the silence of the second visit rests on it.
        GameManager.playerData.actions.houseCounter++;
        RunQueued(new SaveGameOperation(forceSave: true));
        Assert.True(File.Exists(SavePaths.HouseFile(Profile.directory, TimedOrder)));
        Visit(TimedOrder);
        // The visit has loaded the house anew, so the controller from the first visit no longer
        // counts.
        tutorial = Tutorial<Tutorial_o018.TutorialController>();
        WaitUntil(() => tutorial.stateManager.currentState is Tutorial_o018.TutorialStateLast);
        // Proving silence takes time: a bubble that came up late would slip past a check made at
        // once.
        Linger(1);
        Assert.False(tutorial.messageWindow.Owner.Active);
        Assert.True(Screen.crosshair.Active);
    });

    [Fact]
    public void The_office_welcomes_once_with_the_tablet_off_until_its_second_page() => Fresh.Run(() =>
    {
        StartAndSettle();
        // The office is no order, so Play cannot set it up. The profile names the house as its
        // office instead, and the active orders are emptied.
        Profile.office = Verbs.Office;
        Profile.completedOrders.AddRange([PlayerProfile.FIRST_TUTORIAL, PlayerProfile.SECOND_TUTORIAL, PlayerProfile.THIRD_TUTORIAL]);
        Profile.activeOrders.Clear();
        Visit(Verbs.Office);
        var tutorial = Tutorial<Tutorial_h000.TutorialController>();
        WaitForTheBubble(tutorial);
        ExpectText("Welcome to your office");
        // The first page holds back the tablet, the crosshair and the move pad, so the player can
        // do little but read.
        Assert.False(Screen.tabletEnabled || Screen.crosshair.Active);
        Assert.True(Screen.movePad.joystick.hidden);

        Click("Continue");
        ExpectText("Mailbox");
        // The second page follows in the same window, which stays open while the tablet comes on
        // and an arrow points at it.
        Assert.True(Screen.tabletEnabled && tutorial.arrowIndicatorTablet.Owner.Active && tutorial.messageWindow.Owner.Active);
        Click("Continue");
        // The game saves the office by itself here, so the wait also asks for a settled game
        // before the file is looked for.
        WaitUntil(() => tutorial.stateManager.currentState is Tutorial_h000.TutorialStateLast && IsSettled());
        Assert.True(Screen.tabletEnabled && Screen.crosshair.Active && !Screen.movePad.joystick.hidden);
        Assert.True(File.Exists(SavePaths.HouseFile(Profile.directory, Verbs.Office)), "the office is saved at its first visit");
        // As with the timed order, neither page is noted among the lessons; the second visit is
        // silent without them.
        Assert.Empty(Profile.tutorialLessons.Intersect([Tutorial_h000.WELCOME.text, Tutorial_h000.TABLET_INTRO.text]));

        Visit(Verbs.Office);
        tutorial = Tutorial<Tutorial_h000.TutorialController>();
        WaitUntil(() => tutorial.stateManager.currentState is Tutorial_h000.TutorialStateLast);
        Linger(1);
        Assert.False(tutorial.messageWindow.Owner.Active);
        Assert.True(Screen.tabletEnabled && Screen.crosshair.Active);
    });

    [Fact]
    public void The_second_order_tells_of_the_mop_plaster_and_a_new_fitting_once_each_and_then_ends() => Fresh.Run(() =>
    {
        // Recording starts through the hook, and the event checked next has already been sent by
        // the time Play returns.
        Play(TutorialAnalytics.Record, PlayerProfile.SECOND_TUTORIAL, PlayerProfile.FIRST_TUTORIAL);
        Assert.Contains("TUTORIAL_4", TutorialAnalytics.Events());
        var tutorial = Tutorial<Tutorial_o000b.TutorialController>();
        // The cast doubles as a check that the lesson starts in this state. The state is kept
        // because its steps tell which words were said, even after their bubble has closed.
        var state = (Tutorial_o000b.TutorialState1)tutorial.stateManager.currentState;
        Select(TaskOf(OrderTaskData.Type.Clean));
        ReadOn<Tutorial_o000b.TutorialController>();
        Assert.Contains("TUTORIAL_5", TutorialAnalytics.Events());
        Assert.True(state.steps.WasSaid(Tutorial_o000b.CLEANING));
        Assert.False(Screen.tabletEnabled);

        // A second cleaning task says nothing more.
        Select(TaskOf(OrderTaskData.Type.Clean, task => task != TasksPanel.instance!.currentOrderData!.tasks[TaskOf(OrderTaskData.Type.Clean)]));
        // Gives an unwanted bubble the time to appear before its absence is checked.
        Linger(0.5f);
        Assert.False(tutorial.messageWindow.Owner.Active);

        Select(TaskOf(OrderTaskData.Type.PlasterWalls));
        WaitForTheBubble(tutorial);
        ExpectText("Plaster");
        // The arrow at the shortcuts belongs to the plaster word: it comes with the bubble and
        // must go with it.
        Assert.True(tutorial.arrowIndicatorShortcuts.Owner.Active);
        Click("Continue");
        Linger(0.4f);
        Assert.False(tutorial.arrowIndicatorShortcuts.Owner.Active);

        // Nor does the next room's plastering.
        Select(TaskOf(OrderTaskData.Type.PlasterWalls, task => task != TasksPanel.instance!.currentOrderData!.tasks[TaskOf(OrderTaskData.Type.PlasterWalls)]));
        Linger(0.5f);
        Assert.False(tutorial.messageWindow.Owner.Active);

        Select(TaskOf(OrderTaskData.Type.Furnish));
        WaitForTheBubble(tutorial);
        ExpectText("new radiator");
        // For this word the lesson puts the shortcuts panel away and shows its own copy of the
        // Fittings button, hung under the parent of the real button's parent.
        var copy = state.instantiatedButton!;
        var fittings = Screen.ContextButtonFor(HouseScreen.ContextButton.Fittings)!;
        Assert.True(copy.Active && copy.Parent == fittings.Owner.Parent!.Parent);
        Linger(0.5f);
        // Collects the copies whose picture differs from that of their button; joined together,
        // they become the failure message.
        var unlike = TutorialTests.PicturesUnlikeTheirButtons([(copy, fittings)]).ToList();
        Assert.True(unlike.Count == 0, string.Join("; ", unlike));
        Assert.False(Screen.shortcutsPanel.Active);
        Click("Continue");
        Linger(0.4f);
        // Removal may take effect later than the call, so a copy marked for it counts as gone just
        // as one that no longer exists.
        Assert.True(copy.IsDoomed || !copy.Exists());
        Assert.True(Screen.shortcutsPanel.Active);
        // Three words have been read, on cleaning, plaster and the radiator, and each has left one
        // step. The silent second choices of cleaning and plastering have added none.
        Assert.Equal(["TutorialState1_1", "TutorialState1_2", "TutorialState1_3"], TutorialAnalytics.ProgressSteps("Tutorial_o000b"));

        // The bucket's word is still owed, so the lesson goes on; skipping ends it with the screen given back.
        Assert.IsType<Tutorial_o000b.TutorialState1>(tutorial.stateManager.currentState);
        tutorial.SkipTutorial();
        Assert.IsType<Tutorial_o000b.TutorialStateLast>(tutorial.stateManager.currentState);
        Assert.True(Screen.crosshair.Active && !ActionIndicator.instance!.hidden && Screen.shortcutsPanel.Active);
        Assert.False(Screen.tabletEnabled);
    });

    // A word said on one visit is not said on the next, and a lesson whose words were all said is over as the house opens.
    [Fact]
    public void The_second_order_does_not_say_again_what_it_said_on_an_earlier_visit() => Fresh.Run(() =>
    {
        Play(PlayerProfile.SECOND_TUTORIAL, PlayerProfile.FIRST_TUTORIAL);
        Select(TaskOf(OrderTaskData.Type.Clean));
        ReadOn<Tutorial_o000b.TutorialController>();
        // After the cleaning word the mop is the tool in the player's hand.
        Assert.Equal(Tool.MOP, PlayerHead.instance!.selectedToolId);

        Visit(PlayerProfile.SECOND_TUTORIAL);
        var tutorial = Tutorial<Tutorial_o000b.TutorialController>();
        WaitUntil(() => tutorial.stateManager.currentState is Tutorial_o000b.TutorialState1);
        Select(TaskOf(OrderTaskData.Type.Clean));
        Linger(0.5f);
        Assert.False(tutorial.messageWindow.Owner.Active);
        Select(TaskOf(OrderTaskData.Type.PlasterWalls));
        WaitForTheBubble(tutorial);
        ExpectText("Plaster");

        // Cleaning and plaster were said in play, the latter without a click on Continue, so being
        // shown is enough. The three words left are written in by their text keys, which spares
        // the test from playing them and completes the list before the house opens.
        Profile.tutorialLessons.AddRange(["tutorial/o000b_state1_putPlasterBucket", "tutorial/o000b_state1_replaceItemIntro", "tutorial/o000b_state1_mountingItems"]);
        Visit(PlayerProfile.SECOND_TUTORIAL);
        tutorial = Tutorial<Tutorial_o000b.TutorialController>();
        WaitUntil(() => tutorial.stateManager.currentState is Tutorial_o000b.TutorialStateLast);
        Select(TaskOf(OrderTaskData.Type.Furnish));
        Linger(0.5f);
        Assert.False(tutorial.messageWindow.Owner.Active);
        Assert.True(Screen.crosshair.Active && Screen.shortcutsPanel.Active);
    });

    [Fact]
    public void The_second_order_says_its_word_on_fitting_the_parts_even_after_all_the_others() => Fresh.Run(() =>
    {
        Play(PlayerProfile.SECOND_TUTORIAL, PlayerProfile.FIRST_TUTORIAL);
        var tutorial = Tutorial<Tutorial_o000b.TutorialController>();
        Select(TaskOf(OrderTaskData.Type.Clean));
        ReadOn<Tutorial_o000b.TutorialController>();
        Select(TaskOf(OrderTaskData.Type.PlasterWalls));
        ReadOn<Tutorial_o000b.TutorialController>();
        // This time the shop is opened through the plaster button, after the word on plaster, so
        // the tub that is bought gets its own word.
        OpenShopWith(Screen.getPlasterButton!);
        Buy("coat_bucket");
        WaitForTheBubble(tutorial);
        ExpectText("Set the tub down");
        Click("Continue");
        Linger(0.4f);
        // Frees the hands of the tub before the next task is chosen.
        PutDownWhatIsHeld();
        Select(TaskOf(OrderTaskData.Type.Furnish));
        ReadOn<Tutorial_o000b.TutorialController>();

        // Every other word is said; the one on the parts waits for the radiator to come apart.
        Assert.IsType<Tutorial_o000b.TutorialState1>(tutorial.stateManager.currentState);
        // The event is published by hand, so the radiator need not really be taken apart; the
        // lesson listens for the event.
        EventManager.Publish(new StartAssemblyEvent());
        WaitForTheBubble(tutorial);
        ExpectText("comes in parts");
        Click("Continue");
        WaitUntil(() => tutorial.stateManager.currentState is Tutorial_o000b.TutorialStateLast && !tutorial.messageWindow.Owner.Active);
        Assert.True(Screen.crosshair.Active && !ActionIndicator.instance!.hidden && Screen.shortcutsPanel.Active);
    });

    // The word on the plaster's tub waits for the word on plaster: a tub from the shop before it is passed over.
    [Fact]
    public void The_second_order_says_nothing_of_a_plaster_tub_before_its_word_on_plaster() => Fresh.Run(() =>
    {
        Play(PlayerProfile.SECOND_TUTORIAL, PlayerProfile.FIRST_TUTORIAL);
        var tutorial = Tutorial<Tutorial_o000b.TutorialController>();
        var state = (Tutorial_o000b.TutorialState1)tutorial.stateManager.currentState;
        Select(TaskOf(OrderTaskData.Type.Clean));
        ReadOn<Tutorial_o000b.TutorialController>();
        OpenShopFor("coat_bucket");
        Buy("coat_bucket");
        Linger(0.5f);
        // Makes sure the tub really is in the player's hands, so that the silence checked next
        // cannot come from a purchase that failed.
        Assert.Equal("coat_bucket", new TutorialMoment(PlayerHead.instance!.GetTool<ToolHands>()!.objectSnapper).carried);
        Assert.False(tutorial.messageWindow.Owner.Active);
        // Being passed over does not count as said, so the word is still owed.
        Assert.False(state.steps.WasSaid(Tutorial_o000b.PLASTER_BUCKET_PLACED));
    });

    [Fact]
    public void The_third_order_tells_of_the_panels_when_the_task_panels_are_chosen_in_any_look() => Fresh.Run(() =>
    {
        Play(TutorialAnalytics.Record, PlayerProfile.THIRD_TUTORIAL, PlayerProfile.FIRST_TUTORIAL, PlayerProfile.SECOND_TUTORIAL);
        var tutorial = Tutorial<Tutorial_o000c.TutorialController>();
        var state = (Tutorial_o000c.TutorialState1)tutorial.stateManager.currentState;

        // With the painting task in focus, the trowel's button still has words.
        Select(TaskOf(OrderTaskData.Type.CoverWalls, task => task is CoverWallsTaskData { action: CoverWallsTaskData.Action.Paint }));
        ReadOn<Tutorial_o000c.TutorialController>();
        // Takes up the trowel while a painting task is chosen, so there is no tile product to name
        // and the button falls back on its general label.
        PlayerHead.instance!.SetActiveTool(Tool.TILE_TROWEL);
        Linger(0.2f);
        Assert.Equal("Tiles", Screen.chooseTilesButton!.button.buttonText!.Text);

        var tiling = TaskOf(OrderTaskData.Type.CoverWalls, task => task is CoverWallsTaskData { action: CoverWallsTaskData.Action.Tile });
        Select(tiling);
        ReadOn<Tutorial_o000c.TutorialController>();

        // The word says to press Panels: the trowel's button, taken up for the task picked in the list, says the same.
        WaitUntil(() => Screen.chooseTilesButton.button.buttonText.Text == "Panels", seconds: 1);
        // The state must have picked up the product of the very task that was chosen by index,
        // since the choice in the shop is compared with it below.
        var panels = state.taskTilePrefabPath;
        Assert.Equal(((CoverWallsTaskData)TasksPanel.instance!.currentOrderData!.tasks[tiling]).prefabName, panels);

        // The label that names the panels steps aside while the open list covers its place, and comes back when it folds.
        var tasks = TasksPanel.instance;
        var label = tasks.productFromCurrentTaskContainerRect.Owner;
        Assert.True(label.Active);
        Click(tasks.taskListButton.Owner);
        WaitUntil(() => tasks.listObject.Active && !label.Active);
        Click(tasks.taskListButton.Owner);
        WaitUntil(() => !tasks.listObject.Active && label.Active);

        var catalogue = FurnitureDataStorage.instance;
        var products = catalogue.furniture.GetFurnitureList().Values.ToList();
        // Prefers another look of the same panels, to show that the lesson compares main variants
        // and not names. If the catalogue has no second look, the panels themselves are used.
        var other = products.FirstOrDefault(product => product.prefabName != panels && catalogue.IsMainVariantEqual(product.prefabName, panels))?.prefabName ?? panels;
        // A product from another main variant, to be tried first; First throws if the catalogue
        // holds none.
        var unrelated = products.First(product => !catalogue.IsMainVariantEqual(product.prefabName, panels)).prefabName;
        EventManager.Publish(new SelectShopProductEvent(unrelated));
        Linger(0.5f);
        // Choosing an unrelated product must not use the word up, or it would be missing when the
        // panels are picked.
        Assert.False(state.steps.WasSaid(Tutorial_o000c.PUT_TILES));
        EventManager.Publish(new SelectShopProductEvent(other));
        WaitForTheBubble(tutorial);
        Assert.True(state.steps.WasSaid(Tutorial_o000c.PUT_TILES));
        ExpectText("put the panels up");
        Assert.Contains("TUTORIAL_7", TutorialAnalytics.Events());
        // Three words were said, yet the steps end in 1, 3 and 4: a step keeps its own number and
        // is not a running count.
        Assert.Equal(["TutorialState1_1", "TutorialState1_3", "TutorialState1_4"], TutorialAnalytics.ProgressSteps("Tutorial_o000c"));
    });

    // Where two walls meet, the end of one stands over a short piece beside it; the roller and the trowel reach past the end to it.
    [Fact]
    public void Every_segment_of_the_third_order_can_be_aimed_at_from_in_front_of_it() => Fresh.Run(() =>
    {
        Play(PlayerProfile.THIRD_TUTORIAL, PlayerProfile.FIRST_TUTORIAL, PlayerProfile.SECOND_TUTORIAL);
        var walls = TasksPanel.instance!.currentOrderData!.tasks.OfType<CoverWallsTaskData>().SelectMany(task => task.walls).ToList();
        // Without this check an order with no walls would pass, as there would be nothing to miss.
        Assert.NotEmpty(walls);
        var missed = walls.Where(wall =>
        {
            var block = ObjectIdentifier.GetObject(wall)!.Require<BuildingBlock>();
            var normal = block.GetNormal();
            // Stands the eye 0.8 out from the middle of the surface and looks straight back along
            // the normal, well within the reach of 2 given to the roller.
            var eye = block.surfaceCollider.Bounds.Center + normal * 0.8f;
            // A segment counts as missed if the aim finds nothing, and also if it finds a
            // neighbour in its place.
            return !ToolRoller.AimAtSegment(eye, -normal, 2, PhysicsMasks.ToolRollerLayersMask, out var aimed, out _) || aimed != block.Owner;
        });
        Assert.Empty(missed);
    });

    // The arrow at the task list waits while the player screen covers the bar, and swings again once the screen is shut.
    [Fact]
    public void The_arrow_at_the_task_list_keeps_off_the_player_screen() => Fresh.Run(() =>
    {
        Play(PlayerProfile.SECOND_TUTORIAL, PlayerProfile.FIRST_TUTORIAL);
        var arrow = Tutorial<Tutorial_o000b.TutorialController>().taskListArrow;
        // Shows the arrow directly, with no lesson needed to call for it. Show is not called again
        // below, so the arrow has to come back by itself once the screen shuts.
        arrow.Show();
        Linger(0.3f);
        Assert.True(arrow.Owner.IsActiveInScene);

        // The same call opens the screen and, made a second time, shuts it.
        Screen.TogglePlayerScreen(0);
        WaitUntil(() => PlayerScreen.instance!.isOpen);
        Linger(0.3f);
        Assert.False(arrow.Owner.IsActiveInScene);

        Screen.TogglePlayerScreen(0);
        WaitUntil(() => !PlayerScreen.instance!.isOpen);
        Linger(0.3f);
        Assert.True(arrow.Owner.IsActiveInScene);
    });
}

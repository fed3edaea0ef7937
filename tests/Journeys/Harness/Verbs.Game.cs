namespace FreshCoat.Journeys;

public static partial class Verbs
{
    /// <summary>No load is running or queued, nothing is being saved and the interface takes clicks.</summary>
    public static bool IsSettled() =>
        LoadingScreen.selectedType == LoadingScreen.Type.None && UIUtils.IsInteractable() && GameManager.asynchronousOperationQueue.isEmpty
        && GameManager.playerData is { isSaving: false };

    public static bool IsInHouse => House.instance is { isFullyLoaded: true };

    /// <summary>Starts the game and waits for the first place it settles in: a house for a profile still in its tutorial, else the title.</summary>
    public static void StartAndSettle(GameConfiguration? configuration = null)
    {
        StartGame(configuration);
        WaitUntil(() => LoadingScreen.selectedType != LoadingScreen.Type.None);
        WaitUntil(() => IsSettled() && (IsInHouse || Stage.Find<TitleScreen>() is not null));
    }

    /// <summary>Leaves the house the way a player does, with Escape and the confirmation, and waits for the title.</summary>
    public static void LeaveHouse()
    {
        AskToLeave();
        Click("OK");
        WaitUntil(() => IsSettled() && Stage.Find<TitleScreen>() is not null && House.instance is null);
    }

    /// <summary>
    /// Escape in a house with nothing open: the pause menu, and from there the question whether to leave; at once where the menu
    /// cannot show.
    /// </summary>
    public static void AskToLeave()
    {
        var menu = Stage.Find<InGameMenu>()!;
        var viaMenu = menu.CanShow();
        Press(Key.Escape);
        if (viaMenu)
        {
            WaitUntil(() => menu.inGameMenuWindow.isVisible, 3, "the pause menu");
            Press(Key.Escape);
        }
        ExpectText("Are you sure you want to leave the game?");
    }

    /// <summary>Starts the game and reaches the title screen, leaving the tutorial house that a new profile starts in.</summary>
    public static void StartOnTitle()
    {
        StartAndSettle();
        if (IsInHouse)
            LeaveHouse();
    }

    /// <summary>Sets the player down where a walk would have brought them, and turns the view onto the target.</summary>
    public static void StandAndLookAt(Vector3 feet, Vector3 target)
    {
        var head = PlayerHead.instance!;
        head.controller.Owner.Position = feet + Vector3.Up * 0.9f;
        Linger(0.2f);

        // A player who walks in opens the door, which shows the room; one set down inside it is shown it at once.
        head.FindRoom();
        head.room?.Show();
        var direction = (target - head.Owner.Position).Normalized;
        head.cameraLook.InterpolateAngleTo(float.RadiansToDegrees(MathF.Asin(direction.Y)), float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z)));
        WaitUntil(() => Vector3.Dot(head.Owner.Forward, (target - head.Owner.Position).Normalized) > 0.9995f, 5);
        Linger(0.3f);
    }

    /// <summary>The office, which a profile past its tutorial has, and where no tutorial leads the way.</summary>
    public const string Office = "h000";

    /// <summary>
    /// Starts the game and takes the profile, given an office and no open order, into the office: a house as a player sees it after
    /// the tutorial, with nothing waiting. The profile may be prepared further first.
    /// </summary>
    public static void EnterHouse(Action<PlayerProfile>? prepare = null)
    {
        StartAndSettle();
        var profile = GameManager.playerData.profile;
        profile.office = Office;
        profile.activeOrders.Clear();
        prepare?.Invoke(profile);
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(Office, stopMusic: true));
        WaitUntil(() => IsSettled() && House.instance is { houseName: Office, isFullyLoaded: true } && PlayerHead.instance is not null);

        PassTheWelcome();

        // The load's own messages, some of which nobody in the office hears, would hold back the first one a test publishes.
        WaitUntil(() => EventManager.instance!.isIdle);
    }

    /// <summary>
    /// Reads what a tutorial says as its house opens, as a newcomer does: the office's welcome and its word on the tablet the first time
    /// the office is entered, and the word on the clock in the first order against time.
    /// </summary>
    public static void PassTheWelcome()
    {
        // The tutorial's scene may come a moment after the house, so in the two houses that have one it is waited for.
        static TutorialSceneController? Find() =>
            Stage.Find<Tutorial_h000.TutorialController>() ?? (TutorialSceneController?)Stage.Find<Tutorial_o018.TutorialController>();
        if (House.instance?.houseName is Office or "o018")
            WaitUntil(() => Find() is not null, seconds: 10, what: "the tutorial of " + House.instance.houseName);
        if (Find() is not { } tutorial)
            return;

        var bubble = tutorial.messageWindow;
        bool IsOver() => tutorial.stateManager.currentState is Tutorial_h000.TutorialStateLast or Tutorial_o018.TutorialStateLast;
        WaitUntil(() => IsOver() || bubble.Owner.Active && bubble.overlay.CatchesPointer);

        // A page is read before Continue is pressed, as a bubble asked to show meanwhile would come back after it.
        for (var page = 0; page < 2 && !IsOver(); page++)
        {
            Linger(0.4f);
            Click(bubble.continueButton.Owner);
        }
        WaitUntil(() => IsOver() && !bubble.overlay.Owner.Active && IsSettled());
    }

    /// <summary>The office as <see cref="EnterHouse"/> opens it.</summary>
    public static void EnterOffice() => EnterHouse();

    /// <summary>
    /// Reads the welcome, looks round, walks and reads of the task list, if the first tutorial is waiting for that. What is to be seen
    /// while the bubble on the task list shows, and its arrow points there, is looked at then.
    /// </summary>
    public static void PassTheFirstLessons(Action? atTheTaskList = null)
    {
        if (Stage.Find<Tutorial_o000a.TutorialController>() is not { } tutorial)
            return;

        // A profile that was shown round once is taken straight to free play, and one that left part of the way through goes on there.
        WaitUntil(() => tutorial.stateManager.currentState is Tutorial_o000a.TutorialState1 or Tutorial_o000a.TutorialState2
            or Tutorial_o000a.TutorialState3 or Tutorial_o000a.TutorialState4 or Tutorial_o000a.TutorialState5);
        if (tutorial.stateManager.currentState is Tutorial_o000a.TutorialState5)
            return;

        if (tutorial.stateManager.currentState is Tutorial_o000a.TutorialState1)
            Click("Continue");
        if (tutorial.stateManager.currentState is not (Tutorial_o000a.TutorialState3 or Tutorial_o000a.TutorialState4))
        {
            Hold(Key.Right, 1.2f);
            WaitUntil(() => tutorial.stateManager.currentState is Tutorial_o000a.TutorialState3);
        }
        if (tutorial.stateManager.currentState is Tutorial_o000a.TutorialState3)
            Hold(Key.W, 1.2f);
        WaitUntil(() => tutorial.stateManager.currentState is Tutorial_o000a.TutorialState4);
        if (atTheTaskList is not null)
        {
            WaitUntil(() => tutorial.messageWindow.overlay.CatchesPointer && tutorial.taskListArrow.Owner.Active && IsSettled());
            Linger(0.5f);
            atTheTaskList();
        }
        Click("Continue");
        WaitUntil(() => tutorial.stateManager.currentState is Tutorial_o000a.TutorialState5 && IsSettled());
    }
}

/*
 * Plays the first tutorial order through the real interface, one sitting at a time. The sittings
 * run in the listed order and build on one another through the data folder: a later one reads what
 * an earlier one saved, as when the binned trash is looked for again. Within a sitting, the game
 * is started, the lessons are passed where needed, and then actions alternate with waits and
 * expectations on the live task list. ExpectCreditedOnce ties a filled task to its saved mark and
 * its message on screen.
 */
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>
/// A newcomer's first order, from an empty data folder: the first order loads at once, with its welcome, its lessons in looking and
/// walking, and the task list; a piece of trash binned is saved and stays gone; the task button follows what the hands aim at; the
/// trash binned, the things set and the windows wiped, each task done says so in orange and counts once towards the level; the order
/// finishes with its congratulations and no reward choice; and a second profile's tutorial may be skipped.
/// </summary>
public sealed class FirstOrderJourney : Journey
{
    const string Trash = "trash_";

    public override bool IsShowcase => true;

    public override Action[] Sittings => [FirstSteps, BinAPieceOfTrash, TheTrashStaysGone, TheButtonFollowsTheAim, FinishTheOrder, AddAProfile];

    static PlayerHead Head => PlayerHead.instance!;

    static TasksPanel Tasks => TasksPanel.instance!;

    static PlayerController Body => Head.controller;

    static PlayerProfile Profile => GameManager.playerData.profile;

    static Tutorial_o000a.TutorialController Tutorial => Stage.Find<Tutorial_o000a.TutorialController>()!;

    /// <summary>
    /// Serves as the sign of a save: absent right after the first piece is binned, present once the
    /// delayed save has been written.
    /// </summary>
    static string OrderFile => Path.Combine(Application.DataFolder, "1", "o", $"{PlayerProfile.FIRST_TUTORIAL}.zip");

    static void FirstSteps()
    {
        StartAndSettle();
        Expect(IsInHouse && House.instance!.houseName == PlayerProfile.FIRST_TUTORIAL);
        ExpectEqual((5000f, 50), (Profile.money, Profile.coins));
        // A place counts as present whether it is a file or a directory, so one loop covers both
        // sorts.
        foreach (var place in (string[])["data.bin", "Backup", Path.Combine("1", "h"), Path.Combine("1", "o")])
            Expect(File.Exists(Path.Combine(Application.DataFolder, place)) || Directory.Exists(Path.Combine(Application.DataFolder, place)), place);

        ExpectText("Welcome to Fresh Coat");
        // The first profile gets no way to skip; AddAProfile expects the same button to be active
        // for the second.
        Expect(!Tutorial.messageWindow.skipTutorialButton!.Owner.Active);
        Linger(0.5f);
        Shot("welcome");

        Click("Continue");
        ExpectText("Look around with the arrow keys");
        Hold(Key.Right, 1.2f);
        ExpectText("Walk with W, A, S and D");
        Shot("walk-hint");
        Hold(Key.W, 1.2f);

        ExpectText("task list");
        Linger(0.5f);
        Shot("task-list");
        Click("Continue");
        WaitUntil(() => Tutorial.stateManager.currentState is Tutorial_o000a.TutorialState5);

        Expect(Body.canControl && !HouseScreen.instance!.shopEnabled);
        ExpectText("Take out trash");
        Click(Tasks.taskListButton.Owner);
        // Being active is not enough: the list must also reach its full height before its text is
        // read and the picture taken.
        WaitUntil(() => Tasks.listObject.Active && Tasks.taskListRect.Owner.LocalScale.Y >= 1);
        ExpectText("Set highlighted items");
        Linger(0.3f);
        Shot("playing");
        Click(Tasks.taskListButton.Owner);
        WaitUntil(() => !Tasks.listObject.Active);
    }

    static void BinAPieceOfTrash()
    {
        StartAndSettle();
        PassTheFirstLessons();
        var trash = Pieces(Trash).MinBy(piece => Vector3.Distance(piece.Position, Head.Owner.Position))!;
        // The progress is copied out before binning because the task object is live. From 0 of 3,
        // the text expected below would be ": 1/3 +1".
        var (task, before) = TaskOf(trash);
        Bin(trash);
        ExpectEqual(before + 1, task.progress);
        ExpectText($": {before + 1}/{task.GetMaxProgress()} +1");
        // Binning alone writes nothing yet, so the file that appears later must come from the
        // delayed save.
        Expect(!File.Exists(OrderFile));

        // The house is saved within 45 seconds of its first change.
        WaitUntil(() => HouseScreen.instance!.savingGameText.Active, seconds: 46);
        Shot("saving");
        WaitUntil(() => File.Exists(OrderFile), seconds: 5);
        WaitUntil(IsSettled);
    }

    static void TheTrashStaysGone()
    {
        StartAndSettle();
        PassTheFirstLessons();
        ExpectEqual(5, Pieces(Trash).Count());
        // Trash is counted by a task per room, so the progress is summed over them to find the one
        // piece binned in the sitting before.
        ExpectEqual(1, Tasks.currentOrderData!.tasks.Where(task => task.type == OrderTaskData.Type.TakeOutTrash).Sum(task => task.progress));
    }

    static void TheButtonFollowsTheAim()
    {
        StartAndSettle();
        PassTheFirstLessons();
        var book = Identified("b1");
        LookAt(book);
        WaitUntil(() => Tasks.GetTaskDataShownOnButton() is FurnishTaskData { action: FurnishTaskData.Action.SetItems });
        ExpectText("Set highlighted items");
        Shot("aim-at-a-book");

        var trash = Pieces(Trash).First();
        LookAt(trash);
        // Accepts a trash task that holds this piece, or a task shown for the piece's own room;
        // the text expected next settles that it is about trash.
        WaitUntil(() => Tasks.GetTaskDataShownOnButton() is { type: OrderTaskData.Type.TakeOutTrash } task && task.ContainsObject(trash, true)
            || Tasks.GetTaskDataShownOnButton()?.roomName == RoomBounding.FindRoomName(trash));
        ExpectText("Take out trash");
    }

    internal static void FinishTheOrder()
    {
        StartAndSettle();
        PassTheFirstLessons();
        PlayTheOrder();
    }

    /// <summary>Every task of the order, from the end of the first lessons to the congratulations.</summary>
    internal static void PlayTheOrder()
    {
        var order = Tasks.currentOrderData!;
        // Holds the tasks already seen full. Its size is compared with the number of saved marks,
        // so no task may be full before this method starts.
        var credited = new HashSet<OrderTaskData>();

        // The pieces are copied to a list first, since binning changes the scene that the query
        // reads.
        foreach (var trash in Pieces(Trash).ToList())
        {
            // The task is found through the piece's room, so it has to be looked up while the
            // piece is still there.
            var (task, _) = TaskOf(trash);
            Bin(trash);
            ExpectCreditedOnce(task, credited);
        }

        var setItems = order.tasks.OfType<FurnishTaskData>().Single(task => task.action == FurnishTaskData.Action.SetItems);
        foreach (var identifier in setItems.furnitureToRemove.Select(entry => entry.objectIdentifier).ToList())
            PickUpAndPutDown(Identified(identifier));
        ExpectCreditedOnce(setItems, credited);

        CleanTheWindows(credited);
        ExpectEqual(order.tasks.Count, credited.Count);

        // A level gained on the way is told first.
        var congratulations = WindowManager.instance!.congratulationsWindow;
        // Clicks past other screens until the client's congratulations show. With one level
        // gained, the first pass clicks OK and the second breaks out. Five passes are the limit,
        // after which the text expected below fails the journey.
        for (var popUp = 0; popUp < 5; popUp++)
        {
            WaitUntil(() => congratulations.isVisible, seconds: 10);
            var shown = congratulations.currentScreen;
            if (shown == CongratulationsWindow.Screen.OrderCompletedCharacter)
                break;
            Click("OK");
            // The next message may reuse the open window, so a changed screen counts as well as a
            // closed one; otherwise the same screen could be read twice.
            WaitUntil(() => !congratulations.isVisible || congratulations.currentScreen != shown, seconds: 5);
        }
        ExpectText("It's like a new flat!");
        Expect(Tasks.isOrderCompleted && !WindowManager.instance!.finishOrderWindow.isVisible);
        Linger(0.5f);
        Shot("congratulations");
        while (congratulations.HasAnythingToShow())
        {
            Click("OK");
            Linger(0.6f);
        }
        WaitUntil(() => IsSettled() && IsInHouse && House.instance!.houseName == PlayerProfile.SECOND_TUTORIAL, seconds: 30);
        Expect(Profile.completedOrders.Contains(PlayerProfile.FIRST_TUTORIAL) && !Profile.activeOrders.ContainsKey(PlayerProfile.FIRST_TUTORIAL));
        Expect(!WindowManager.instance!.finishOrderWindow.isVisible);
        // Comes to 6875, which also requires that no sitting before this gained or spent money.
        ExpectEqual(5000f + 1500 * 1.25f, Profile.money);
    }

    static void AddAProfile()
    {
        StartOnTitle();
        Click("Profiles");
        Click("New profile");
        WaitUntil(() => GameManager.playerData.profiles.Count == 2 && IsSettled() && IsInHouse);
        // The new profile begins with its own money and coins, untouched by what the first profile
        // earned.
        ExpectEqual(("Player 2", 5000f, 50), (Profile.name, Profile.money, Profile.coins));
        ExpectEqual(PlayerProfile.FIRST_TUTORIAL, House.instance!.houseName);
        ExpectText("Welcome to Fresh Coat");
        WaitUntil(() => Tutorial.messageWindow.skipTutorialButton!.Owner.Active);
        Linger(0.5f);
        Shot("skip-button");
    }

    // Each dirty pane is wiped clean by hand, as the window-cleaning journey does it; the tutorial explains the first.
    static void CleanTheWindows(HashSet<OrderTaskData> credited)
    {
        // The panes are searched afresh after each wipe, nearest first. The loop ends only when no
        // pane facing a room is below 0.5, so CleanPane must bring its pane to at least that.
        while (Stage.FindAll<Window>().Where(window => window.cleanness < 0.5f && FacesARoom(window))
            .MinBy(window => Vector3.Distance(window.Owner.Position, Head.Owner.Position)) is { } pane)
        {
            Linger(0.5f);
            CleanPane(pane);
        }
        var windows = Tasks.currentOrderData!.tasks.Single(task => task.type == OrderTaskData.Type.CleanWindows);
        WaitUntil(() => windows.progress == windows.GetMaxProgress() || Tasks.isOrderCompleted);
        ExpectCreditedOnce(windows, credited);
    }

    // The side of a pane that a player stands in front of is the one towards a room.
    static bool FacesARoom(Window pane) => InARoom(pane.Owner.Position + pane.Owner.Forward * 1.3f + Vector3.Up);

    static void ExpectCreditedOnce(OrderTaskData task, HashSet<OrderTaskData> credited)
    {
        // Add runs only for a full task. With two pieces to bin, the call after the first returns
        // at 1/2, and the one after the second records the task and goes on to the checks.
        if (task.progress < task.GetMaxProgress() || !credited.Add(task))
            return;

        // A task's place in the order is also its place in the saved string of marks: the third
        // task done sets the character at index 2 to '1'.
        var index = Tasks.currentOrderData!.tasks.IndexOf(task);
        WaitUntil(() => Profile.activeOrders.GetValueOrDefault(PlayerProfile.FIRST_TUTORIAL)?.tasksLookup is { } lookup && lookup[index] == '1');
        ExpectEqual(credited.Count, Profile.activeOrders[PlayerProfile.FIRST_TUTORIAL].tasksLookup!.Count(mark => mark == '1'));
        var done = InformationDisplay.instance!.orderTaskProgressObject.Get<InfoTextAnimation>()!.liveInstances
            .Where(shown => shown.textMesh?.Text.Contains($"{task.GetMaxProgress()}/{task.GetMaxProgress()}") == true).ToList();
        // Opacity is set to 1 before comparing, so a fading line still matches. The count is
        // checked because All holds for an empty list.
        Expect(done.Count > 0 && done.All(shown => shown.textMesh is { } label && label.Color with { A = 1 } == new Color(1, 0.7f, 0, 1)), "an orange line for the task done");
        if (credited.Count == 1)
            Shot("task-done");
    }

    /// <summary>
    /// Evaluated anew at each enumeration, and leaves out doomed pieces, so something just binned
    /// is not counted again.
    /// </summary>
    static IEnumerable<SceneObject> Pieces(string prefix) =>
        Stage.FindAll<Furniture>().Where(piece => piece.prefabName?.StartsWith(prefix, StringComparison.Ordinal) == true && !piece.Owner.IsDoomed)
            .Select(piece => piece.Owner);

    static SceneObject Identified(string identifier) => ObjectIdentifier.GetObject(identifier)!;

    /// <summary>
    /// Returns the live task with a snapshot of its progress, and throws if the piece's room has no
    /// trash task.
    /// </summary>
    static (OrderTaskData task, int progress) TaskOf(SceneObject piece)
    {
        var task = Tasks.currentOrderData!.tasks.First(task => task.type == OrderTaskData.Type.TakeOutTrash
            && task.roomName == RoomBounding.FindRoomName(piece));
        return (task, task.progress);
    }
}

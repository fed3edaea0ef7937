using static FreshCoat.Journeys.Verbs;
using ContextButton = FreshCoat.Game.HouseScreen.ContextButton;

namespace FreshCoat.Game.Tests;

/// <summary>Nothing of the display over the house is drawn over the words of another part of it, at either size, in any of three languages.</summary>
public class HudOverlapTests
{
    // Left to right with short and with long words, and right to left, at the two common sizes of a desktop.
    public static TheoryData<string, int, int> Looks => new()
    {
        { "en", 1280, 720 }, { "en", 1920, 1080 }, { "de", 1280, 720 }, { "de", 1920, 1080 }, { "ar", 1280, 720 }, { "ar", 1920, 1080 },
    };

    // What the display keeps between neighbours that may not touch, in the canvas's units.
    const float NEIGHBOURS_GAP = 8;

    static readonly Vector3 hallDoor = new(2.91f, 0, 2.98f);

    // Each look is one language at one size of the window.
    static void Look(string language, int width, int height)
    {
        Translations.Current = Translations.Find(language)!;
        ResizeWindow(width, height);
    }

    static void EnterHouseIn(string language, int width, int height)
    {
        EnterHouse();
        Look(language, width, height);
    }

    static bool Holds(Rect outer, Rect inner) =>
        Vector2.GreaterThanOrEqualAll(inner.Min, outer.Min) && Vector2.LessThanOrEqualAll(inner.Max, outer.Max);

    static void ExpectClear(string when)
    {
        var overlaps = HudOverlaps.Find();
        Assert.True(overlaps.Count == 0, $"{when}: {string.Join("; ", overlaps)}");
    }

    [Theory]
    [MemberData(nameof(Looks))]
    public void A_door_s_room_label_the_fan_and_a_toast_stay_clear_of_each_other_and_of_the_pills(string language, int width, int height) => Fresh.Run(() =>
    {
        EnterHouseIn(language, width, height);
        Linger(0.5f);
        ExpectClear("at rest");

        // Lowering the view from close by lifts the label over the door's top up to the pills and past them.
        var display = HouseScreen.instance!.roomNameBehindDoorDisplay;
        var highest = 0f;
        foreach (var feet in (Vector3[])[new(2.2f, 0, 2.98f), new(1.9f, 0, 2.9f)])
        {
            for (var aim = 2.4f; aim > 0.8f; aim -= 0.03f)
            {
                // A little right of the door, which puts it under the money and Brickcoin pills as it rises.
                StandAndLookAt(feet, hallDoor with { Y = aim, Z = hallDoor.Z - 0.3f });
                Linger(0.05f);
                ExpectClear($"the door aimed at {aim} m from {feet}");
                if (display.displayRect.Owner.Active)
                    highest = MathF.Max(highest, display.displayRect.ScreenRect.Max.Y / height);
            }
        }
        Assert.InRange(highest, 0.8f, 1);

        // The sweep has no key held for so long that the game may take the player for gone and pause.
        while (MobileWindow.latestOpen is { } pause)
        {
            pause.Hide();
            Linger(0.3f);
        }

        // Aimed at from here, the label stands where the fan opens and a toast shows.
        StandAndLookAt(new(2.4f, 0, 2.9f), hallDoor with { Y = 2.2f });
        Linger(0.4f);
        Assert.True(display.displayRect.Owner.Active, "the room label shows");
        WindowOpener.Refuse(ActionIndicator.TEXT_DOOR_BLOCKED);
        Linger(0.2f);
        ExpectClear("a toast over the door");
        Linger(2);

        HouseScreen.instance.toolsPanel.Open();
        Linger(0.5f);
        ExpectClear("the fan open");
        HouseScreen.instance.toolsPanel.Close();

        // The held tool is drawn by a camera of its own, under the whole display.
        PlayerHead.instance!.SetActiveTool(Tool.MOP);
        Linger(0.6f);
        var keys = HouseScreen.instance.shortcutsPanel.Require<UiRect>().ScreenRect;
        Assert.True(HeldToolArea() is not { } tool || !HudOverlaps.Overlap(keys, tool), $"the key bar {keys} over the held mop {HeldToolArea()}");
    });

    [Theory]
    [MemberData(nameof(Looks))]
    public void The_tutorial_s_arrow_its_bubble_toasts_and_floating_lines_stay_clear_of_words(string language, int width, int height) => Fresh.Run(() =>
    {
        StartAndSettle();
        Look(language, width, height);
        var tutorial = Stage.Find<Tutorial_o000a.TutorialController>()!;
        WaitUntil(() => tutorial.messageWindow.Owner.Active && tutorial.messageWindow.overlay.CatchesPointer);
        WindowOpener.Refuse(ActionIndicator.TEXT_DOOR_BLOCKED);
        Linger(0.5f);
        ExpectClear("the welcome with a toast");
        Linger(2);

        // The lesson on the task list points at it, and goes on pointing for a while after. Its bubble's veil leaves clear the whole of
        // what the arrow points at: the bar, and the key's badge at its corner.
        var panel = TasksPanel.instance!;
        PassTheFirstLessons(atTheTaskList: () =>
        {
            var holes = tutorial.messageWindow.overlay.CutOutBoxes().ToList();
            foreach (var part in (UiRect[])[panel.tasksPanelRect, panel.taskListKeyBadge])
                Assert.True(holes.Any(hole => Holds(hole, part.ScreenRect)), $"{part.Owner.Name} {part.ScreenRect} dimmed; clear: {string.Join(", ", holes)}");
        });
        Assert.True(tutorial.taskListArrow.Owner.Active, "the arrow at the task list");
        ExpectClear("the arrow at the task list");
        Click(panel.taskListButton.Owner);
        WaitUntil(() => panel.listObject.Active && panel.taskListRect.Owner.LocalScale.Y >= 1);
        ExpectClear("the list open while the arrow swings");
        Click(panel.taskListButton.Owner);
        WaitUntil(() => !panel.listObject.Active);

        // Changes of money, of Brickcoins and of a task's count float off beside the widest bar a task gives: several of money at
        // once, as a purchase of many pays for each, and two more soon after.
        var tasks = panel.currentOrderData!.tasks;
        panel.SelectTask(tasks.IndexOf(tasks.MaxBy(task => task.GetShortDescription(task.roomName != panel.currentRoomName).Length)!));
        Linger(0.5f);
        var (display, loss, gain) = (InformationDisplay.instance!, new Color(1, 0.25f, 0.25f, 1), new Color(0.25f, 0.64f, 0.36f, 1));
        foreach (var amount in (string[])["-1,250", "-480", "-75"])
            display.CreateBalanceChangeInformation(amount, loss);
        display.CreateCoinsChangeInformation("+15", gain);
        TasksPanel.ShowTaskProgressChangedInformation(panel.GetActiveTaskData()!.GetProgressDescription(), 0, 1, 5);
        Linger(0.2f);
        display.CreateBalanceChangeInformation("+12,500", gain);
        display.CreateCoinsChangeInformation("-3", loss);

        // Once they have dropped into their places, which takes half a second. They keep from the key's badge at the bar's corner
        // the clearance that they keep from the bar.
        Linger(0.6f);
        var badge = panel.taskListKeyBadge;
        var clearance = NEIGHBOURS_GAP * badge.ScreenRect.Width / badge.Rect.Width - 0.5f;
        var changes = (SceneObject[])[display.balanceChangeObject, display.coinsChangeObject];
        foreach (var shown in changes.SelectMany(column => column.Require<InfoTextAnimation>().liveInstances))
        {
            var words = HudOverlaps.WordsArea(shown.textMesh!);
            Assert.True(HudOverlaps.Clearance(words, badge.ScreenRect) >= clearance, $"\"{shown.textMesh!.PlainText}\" {words} by the key {badge.ScreenRect}");
        }
        for (var step = 0; step < 4; step++)
        {
            ExpectClear($"the floating lines, {step} s after they settled");
            Linger(1);
        }
    });

    // The task and its count are two lines of one button, and the bar that holds them is as wide as they are, however the words came
    // to change; the button's key ends its row, clear of the ring, the words and the divider beside the button.
    [Theory]
    [MemberData(nameof(Looks))]
    public void The_task_bar_s_words_keep_apart_and_its_key_sits_on_the_list_button(string language, int width, int height) => Fresh.Run(() =>
    {
        StartAndSettle();
        Look(language, width, height);
        PassTheFirstLessons();
        var panel = TasksPanel.instance!;
        var tasks = panel.currentOrderData!.tasks;
        var set = tasks.FindIndex(task => task is FurnishTaskData { action: FurnishTaskData.Action.SetItems });
        panel.SelectTask(set);
        tasks[set].progress = 1;
        panel.UpdateTaskListButtonData();
        Linger(0.5f);
        var (title, count) = (panel.taskListButton.buttonText!, panel.taskListButton.progressText!);
        var gap = NEIGHBOURS_GAP * title.Rect.ScreenRect.Width / title.Rect.Rect.Width - 0.5f;
        Assert.True(HudOverlaps.Clearance(HudOverlaps.WordsArea(title), HudOverlaps.WordsArea(count)) >= gap,
            $"\"{title.PlainText}\" {HudOverlaps.WordsArea(title)} by \"{count.PlainText}\" {HudOverlaps.WordsArea(count)}");
        ExpectClear("the task that the first mug counts for");

        // A bar left as narrow as it was for a shorter task grows back to its words.
        panel.tasksPanelRect.SizeDelta = panel.tasksPanelRect.SizeDelta with { X = panel.roomButton.Rect.SizeDelta.X + 120 };
        Play.Frames();
        Linger(0.5f);
        ExpectClear("a bar left too narrow");

        var key = panel.taskListKeyBadge.ScreenRect;
        Assert.True(Holds(panel.taskListButton.Owner.Require<UiRect>().ScreenRect, key), $"the key {key} off the list button");
        var ring = panel.taskListButton.Owner.Children.First(child => child.Name == "Ring").Require<UiRect>().ScreenRect;
        var divider = panel.tasksPanelRect.Owner.Children.First(child => child.Name == "Divider").Require<UiRect>().ScreenRect;
        foreach (var (what, other) in (ReadOnlySpan<(string, Rect)>)[("ring", ring), ("divider", divider), ("count", HudOverlaps.WordsArea(count))])
            Assert.True(HudOverlaps.Clearance(key, other) >= gap, $"the key {key} on the {what} {other}");
    });

    [Theory]
    [MemberData(nameof(Looks))]
    public void The_tutorial_s_arrow_shows_only_whole_on_screen_with_the_task_list_in_view_and_not_in_a_window_s_close_up(string language, int width, int height) => Fresh.Run(() =>
    {
        StartAndSettle();
        Look(language, width, height);
        var tutorial = Stage.Find<Tutorial_o000a.TutorialController>()!;
        PassTheFirstLessons();
        var (arrow, button) = (tutorial.taskListArrow.Owner, TasksPanel.instance!.taskListButton.Owner);
        Assert.True(arrow.Active, "the arrow swings on after the lesson");

        // The close-up slides the task list off its edge; the arrow that points at it has nothing to point at until it comes back.
        var pane = Stage.FindAll<Window>().First(window => window.cleaningCanvas is not null);
        pane.SetCleanness(0);
        PlayerHead.instance!.controller.Owner.Position = pane.Owner.Position + pane.Owner.Forward * 1.3f + Vector3.Up * 1.4f;
        Play.Frames();
        PlayerHead.instance.windowCleaner!.SelectWindow(pane);
        var screen = new Rect(0, 0, Screen.Size.X, Screen.Size.Y);
        for (var step = 0; step < 8; step++)
        {
            Linger(0.25f);
            var shows = arrow.IsActiveInScene;
            Assert.False(shows && !(Holds(screen, arrow.Require<UiRect>().ScreenRect) && Holds(screen, button.Require<UiRect>().ScreenRect)),
                $"the arrow {arrow.Require<UiRect>().ScreenRect} at the task list button {button.Require<UiRect>().ScreenRect}, {step * 0.25f} s into the close-up");
        }
        Assert.False(arrow.IsActiveInScene, "the arrow in the close-up");

        // Nor does the bubble's veil keep a hole where the bar was.
        Assert.True(tutorial.messageWindow.Owner.Active, "the word on rubbing the glass");
        Assert.Empty(tutorial.messageWindow.overlay.CutOutBoxes());

        // With the view given back the bar slides in, and the arrow goes on with its swings where the bar has come to rest.
        PlayerHead.instance.windowCleaner.FinishCleaning();
        WaitUntil(() => arrow.IsActiveInScene, seconds: 3);
        Linger(1);
        Assert.True(arrow.IsActiveInScene, "the arrow after the close-up");
        Assert.True(Holds(screen, arrow.Require<UiRect>().ScreenRect), $"the arrow {arrow.Require<UiRect>().ScreenRect} after the close-up");
        ExpectClear("the arrow after the close-up");
    });

    [Theory]
    [MemberData(nameof(Looks))]
    public void The_second_order_s_arrow_at_a_mount_task_its_bubble_and_a_toast_stay_clear_of_words(string language, int width, int height) => Fresh.Run(() =>
    {
        StartAndSettle();
        var profile = GameManager.playerData.profile;
        profile.activeOrders.Clear();
        profile.completedOrders.Add(PlayerProfile.FIRST_TUTORIAL);
        profile.activeOrders[PlayerProfile.SECOND_TUTORIAL] = new();
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(PlayerProfile.SECOND_TUTORIAL, stopMusic: true));
        WaitUntil(() => IsSettled() && IsInHouse && House.instance!.houseName == PlayerProfile.SECOND_TUTORIAL && PlayerHead.instance is not null);
        Look(language, width, height);

        // The task to mount a radiator names it on the bar and on the label under it, while the bubble tells of the new fitting.
        var (tutorial, panel) = (Stage.Find<Tutorial_o000b.TutorialController>()!, TasksPanel.instance!);
        panel.SelectTask(panel.currentOrderData!.tasks.FindIndex(task => task is FurnishTaskData { action: FurnishTaskData.Action.Mount }));
        WaitUntil(() => tutorial.messageWindow.Owner.Active && tutorial.messageWindow.overlay.CatchesPointer);
        Assert.Contains(LocalizationUtils.GetTranslation("Mount"), panel.taskListButton.buttonText!.PlainText, StringComparison.Ordinal);
        Assert.True(panel.productFromCurrentTaskContainerRect.Owner.IsActiveInScene, "the label under the bar");
        WindowOpener.Refuse(ActionIndicator.TEXT_DOOR_BLOCKED);
        Linger(0.3f);
        ExpectClear("the bubble on the new fitting, with a toast");

        // The mentor says no more than this at once in any lesson, and says it as high as the bubble ever reaches.
        var longest = Translations.Current.Terms.Where(term => term.Key.StartsWith("tutorial/", StringComparison.Ordinal)).MaxBy(term => term.Value.Length).Value;
        tutorial.messageWindow.Message(longest);
        Linger(0.1f);
        ExpectClear("the bubble at its tallest, with a toast");

        // Read on: the arrow swings at the task list button while the radiator is on it, and steps aside for the open list.
        Click("Continue");
        Linger(0.2f);
        Assert.True(tutorial.taskListArrow.Owner.Active, "the arrow at the mount task");
        for (var swing = 0; swing < 8; swing++)
        {
            ExpectClear($"the arrow at the mount task, {swing * 0.25f} s into its swings");
            Linger(0.25f);
        }
        Click(panel.taskListButton.Owner);
        WaitUntil(() => panel.listObject.Active && panel.taskListRect.Owner.LocalScale.Y >= 1);
        Assert.True(tutorial.taskListArrow.Owner.Active, "the arrow still swings");
        ExpectClear("the list open at the mount task while the arrow swings");
    });

    // A task's change with the list open, the undo button beside a bar narrower than the list, and money stacked while a message shows.
    [Theory]
    [MemberData(nameof(Looks))]
    public void The_open_list_the_fan_and_stacked_money_stay_clear_of_the_bar_s_buttons_and_a_message(string language, int width, int height) => Fresh.Run(() =>
    {
        StartAndSettle();
        Look(language, width, height);
        PassTheFirstLessons();
        Linger(0.5f);
        var (screen, panel, display) = (HouseScreen.instance!, TasksPanel.instance!, InformationDisplay.instance!);
        List<string> faults = [];

        // The order's buttons beside the bar stand clear of the list that unfolds under it, and a task's change floats clear of it.
        panel.resetOrderButton.Owner.Active = true;
        Click(panel.taskListButton.Owner);
        WaitUntil(() => panel.listObject.Active && panel.taskListRect.Owner.LocalScale.Y >= 1);
        foreach (var (what, button) in (ValueTuple<string, UiRect>[])[("undo", panel.resetOrderButton.Rect)])
        {
            if (HudOverlaps.Overlap(button.ScreenRect, panel.taskListRect.ScreenRect))
                faults.Add($"the {what} button {button.ScreenRect} on the open list {panel.taskListRect.ScreenRect}");
        }
        TasksPanel.ShowTaskProgressChangedInformation(panel.GetActiveTaskData()!.GetProgressDescription(), 0, 1, 5);
        Linger(0.6f);
        faults.AddRange(HudOverlaps.Find().Select(found => $"a task's change with the list open: {found}"));
        Click(panel.taskListButton.Owner);
        WaitUntil(() => !panel.listObject.Active);
        Linger(2);

        // A message on the bar at the top, with the fan open under it, and with several changes of money stacked beside it.
        var bar = InformationPanel.instance!;
        InformationPanel.AddToQueue(new("The hall is done", () => { }, "Sure", "", collapseAfterAction: true), addToOnLevelLoadedQueue: false);
        WaitUntil(() => bar.expanded && bar.actionButton.Owner.Active, seconds: 3);
        Linger(1);
        screen.toolsPanel.Open();
        Linger(0.6f);
        var close = bar.closeButton.Rect.ScreenRect;
        if (screen.toolsPanel.nameTag is { } tag && tag.Owner.IsActiveInScene && HudOverlaps.Overlap(tag.ScreenRect, close))
            faults.Add($"the tool's name {tag.ScreenRect} on the message's close {close}");
        faults.AddRange(HudOverlaps.Find().Select(found => $"the fan under a message: {found}"));
        screen.toolsPanel.Close();
        Linger(0.6f);

        var loss = new Color(1, 0.25f, 0.25f, 1);
        foreach (var amount in (string[])["-1,250", "-480", "-75", "-30", "-5"])
            display.CreateBalanceChangeInformation(amount, loss);
        Linger(0.6f);
        faults.AddRange(HudOverlaps.Find().Select(found => $"money stacked beside a message: {found}"));
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    });

    // A long message and a short one, beside a task bar that the undo button follows: the bar of messages stands
    // clear of the task panel, with the list open too, and a task's change clear of both.
    [Theory]
    [MemberData(nameof(Looks))]
    public void A_message_short_or_long_stands_clear_of_the_task_panel(string language, int width, int height) => Fresh.Run(() =>
    {
        StartAndSettle();
        Look(language, width, height);
        PassTheFirstLessons();
        var (panel, bar) = (TasksPanel.instance!, InformationPanel.instance!);
        panel.resetOrderButton.Owner.Active = true;
        Linger(0.5f);
        List<string> faults = [];
        foreach (var words in (string[])["The hall is done", LongMessage()])
        {
            InformationPanel.AddToQueue(new(words, () => { }, "Sure", "", collapseAfterAction: true), addToOnLevelLoadedQueue: false);
            WaitUntil(() => bar.expanded && bar.actionButton.Owner.Active, seconds: 3);
            Linger(1.5f);
            faults.AddRange(ClearOf(bar.panelRect, TaskPanelParts(panel)).Select(found => $"{words.Length} letters: {found}"));
            Click(panel.taskListButton.Owner);
            WaitUntil(() => panel.listObject.Active && panel.taskListRect.Owner.LocalScale.Y >= 1);
            TasksPanel.ShowTaskProgressChangedInformation(panel.GetActiveTaskData()!.GetProgressDescription(), 0, 1, 5);
            Linger(0.6f);
            faults.AddRange(ClearOf(bar.panelRect, TaskPanelParts(panel)).Select(found => $"{words.Length} letters, the list open: {found}"));
            faults.AddRange(HudOverlaps.Find().Select(found => $"{words.Length} letters, the list open: {found}"));
            Click(panel.taskListButton.Owner);
            WaitUntil(() => !panel.listObject.Active);
            Linger(0.3f);
            faults.AddRange(HudOverlaps.Find().Select(found => $"{words.Length} letters, a task's change: {found}"));
            bar.Collapse();
            WaitUntil(() => !bar.expanded && bar.canvasGroup.Alpha == 0, seconds: 3);
            Linger(2);
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    });

    // A house in the look, with the fan and the crosshair's hints, and the key of the language's longest hint.
    static (ToolsPanel tools, ActionIndicator hints, string longest) EnterWithTheLongestHint(string language, int width, int height)
    {
        EnterHouseIn(language, width, height);
        Linger(0.5f);
        var longest = ActionIndicator.allKeys.MaxBy(key => LocalizationUtils.GetTranslation(key).Length)!;
        return (HouseScreen.instance!.toolsPanel, ActionIndicator.instance!, longest);
    }

    // The hints beside the crosshair run towards the fan's side; the open fan is a menu over the view, so no hint shows under it, the
    // language's longest on both lines least of all.
    [Theory]
    [MemberData(nameof(Looks))]
    public void The_open_fan_keeps_the_crosshair_s_hints_from_under_its_buttons(string language, int width, int height) => Fresh.Run(() =>
    {
        var (tools, hints, longest) = EnterWithTheLongestHint(language, width, height);
        tools.Open();
        Linger(0.6f);
        hints.SetPrimaryText(longest, ActionIndicator.InfoType.Warning).SetSecondaryText(longest, ActionIndicator.InfoType.Tool, "Hands").Show();
        ExpectClear($"\"{LocalizationUtils.GetTranslation(longest)}\" with the fan open");
        var lines = ((UiRect[])[hints.textContainer1, hints.textContainer2]).Where(line => line.Owner.IsActiveInScene).Select(line => line.ScreenRect);
        var over = lines.SelectMany(line => tools.toolButtons.Values.Where(button => HudOverlaps.Overlap(line, button.ScreenRect)).Select(button => $"{line} over {button.Owner.Name} {button.ScreenRect}"));
        Assert.Empty(over);
        tools.Close();
        Linger(0.6f);
        hints.SetPrimaryText(ActionIndicator.TEXT_OPEN, ActionIndicator.InfoType.Information).Show();
        Assert.True(hints.Owner.Active, "the hints come back once the fan folds");
    });

    // The finder's own case: words over another widget's face are found whichever of the two is drawn on top. The hints are made to
    // show under the open fan, which the game keeps from happening, and then lifted over it.
    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void Words_over_another_widget_s_button_are_found_drawn_under_it_or_over_it(string language) => Fresh.Run(() =>
    {
        var (tools, hints, longest) = EnterWithTheLongestHint(language, 1280, 720);
        hints.SetPrimaryText(longest, ActionIndicator.InfoType.Warning).Show();
        tools.Open();
        Linger(0.6f);
        hints.Owner.Active = true;
        Play.Frames();
        Assert.Contains(tools.toolButtons.Values, button => HudOverlaps.Overlap(HudOverlaps.WordsArea(hints.textObject1), button.ScreenRect));
        var words = $"\"{hints.textObject1.PlainText}\"";
        foreach (var (drawn, lift) in (ReadOnlySpan<(string, bool)>)[(" under ", false), (" over ", true)])
        {
            if (lift)
                DrawOver(hints.Owner, tools.rect.Owner);
            Play.Frames();
            var found = HudOverlaps.Find();
            Assert.True(found.Any(overlap => overlap.StartsWith(words + drawn, StringComparison.Ordinal)), $"{words} drawn{drawn}the fan: {string.Join("; ", found)}");
        }
    });

    // Puts the branch that holds one element after the one that holds the other, so that it is drawn over it.
    static void DrawOver(SceneObject top, SceneObject below)
    {
        for (var at = top; at.Parent is { } parent; at = parent)
        {
            if (below.IsWithin(parent))
            {
                at.SiblingIndex = parent.Children.Count - 1;
                return;
            }
        }
    }

    // The name of a tool in the top row of the fan, beside a long message.
    [Theory]
    [MemberData(nameof(Looks))]
    public void A_tool_s_name_stands_clear_of_a_long_message(string language, int width, int height) => Fresh.Run(() =>
    {
        EnterHouseIn(language, width, height);
        Linger(0.5f);
        var (tools, bar) = (HouseScreen.instance!.toolsPanel, InformationPanel.instance!);
        InformationPanel.AddToQueue(new(LongMessage(), () => { }, "Sure", "", collapseAfterAction: true), addToOnLevelLoadedQueue: false);
        WaitUntil(() => bar.expanded && bar.actionButton.Owner.Active, seconds: 3);
        Linger(1.5f);
        tools.Open();
        Linger(0.6f);
        var tag = tools.nameTag!;
        Assert.True(tag.Owner.IsActiveInScene, "the held tool is named");
        Assert.Empty(ClearOf(tag, [bar.panelRect]));
        Assert.Empty(HudOverlaps.Find());
    });

    // Whatever the hands offer for what they aim at stands where the open fan reaches: a door's or a window's change alone, each
    // with the move button that lowers the fan, every other button the aimed object can give, a prop's action in the tools' place,
    // the sale of a scanned object and the arcade's start.
    [Theory]
    [MemberData(nameof(Looks))]
    public void The_open_fan_and_its_tool_s_name_stay_clear_of_the_buttons_for_the_aimed_object(string language, int width, int height) => Fresh.Run(() =>
    {
        EnterHouseIn(language, width, height);
        var screen = HouseScreen.instance!;
        var tools = screen.toolsPanel;
        StandAndLookAt(new(1.8f, 0, 2.5f), new(3, 1.2f, 2.5f));
        PlayerHead.instance!.SetActiveTool(Tool.HANDS);
        WaitUntil(() => screen.ContextButtonFor(ContextButton.Door)!.Owner.IsActiveInScene, seconds: 3);
        List<string> faults = [.. WithTheFanOpen(tools, "the door aimed at")];

        var flags = screen.contextButtons.Select(row => row.flag).ToList();
        var cases = flags.Select(flag => (flag, lowers: false))
            .Concat(flags.Where(flag => flag != ContextButton.Move).Select(flag => (flag: flag | ContextButton.Move, lowers: false)))
            .Append((ContextButton.Window | ContextButton.Blind | ContextButton.Move, false))
            .Append((ContextButton.Fireplace, true)).Append((ContextButton.Light, true));
        foreach (var (shown, lowers) in cases)
        {
            screen.ShowContextButtons(shown, lowersTools: lowers);
            faults.AddRange(WithTheFanOpen(tools, $"{shown}{(lowers ? ", the tools lowered" : "")}"));
        }
        screen.ShowContextButtons(ContextButton.None);

        var action = screen.commonActionButton!;
        action.Show("light_turn_on", () => { });
        ActionButtonOwner.MoveButtonToToolsButtonPlace(action.Owner.Require<UiRect>());
        faults.AddRange(WithTheFanOpen(tools, "a prop's action in the tools' place"));
        action.Owner.Active = false;
        ActionButtonOwner.MoveButtonBackFromToolsButtonPlace(action.Owner.Require<UiRect>());
        foreach (var button in (MobileButton[])[screen.sellObjectButton!, screen.jumpingGameActionButton!])
        {
            button.Owner.Active = true;
            faults.AddRange(WithTheFanOpen(tools, button.Owner.Name));
            button.Owner.Active = false;
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    });

    // The carrying buttons and their keys' badges stay clear of each other and of the rest: a chair, which turns and so puts the
    // toggles beside the column, and a shelf, which has its colours to go through.
    [Theory]
    [MemberData(nameof(Looks))]
    public void The_carrying_buttons_and_their_keys_stay_clear_of_each_other(string language, int width, int height) => Fresh.Run(() =>
    {
        EnterHouseIn(language, width, height);
        var head = PlayerHead.instance!;
        head.SetActiveTool(Tool.HANDS);
        Linger(0.3f);
        var hands = head.GetTool<ToolHands>()!;
        foreach (var product in (string[])["chair_spindle", "shelf_cube"])
        {
            var template = GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, product)!;
            var bought = PrefabLookup.Instantiate(template, (SceneObject?)null);
            bought.SetPose(head.GetBuyingSpawnPlace(), Quaternion.Identity);
            hands.SnapFurniture(bought.Require<Furniture>(), isFromShop: true, product, null);
            Linger(0.5f);
            var badges = CanvasProbe.Visible<UiRect>().Count(rect => rect.Owner.Name == HudKeys.BADGE);
            Assert.True(badges >= 5, $"{product} carried with {badges} keys shown");
            ExpectClear($"{product} carried");
            HouseScreen.instance!.RevertSnappedObject();
            WaitUntil(() => !hands.IsSnapping(), seconds: 3);
        }
    });

    // Before the fan opens, whatever covers the words of the buttons, the action key's badge among them, which one of them always shows.
    // Then each button outside the fan that the open fan or its tool's name covers; and each that does not come back once the fan folds.
    static IEnumerable<string> WithTheFanOpen(ToolsPanel tools, string when)
    {
        Linger(0.1f);
        List<string> found = [.. HudOverlaps.Find().Select(overlap => $"{when}: {overlap}")];
        var badges = CanvasProbe.Visible<UiRect>().Count(rect => rect.Owner.Name == HudKeys.BADGE && rect.Owner.Parent!.Get<MobileButton>() is { } button
            && HouseScreen.instance!.actionButtons.Contains(button));
        if (badges != 1)
            found.Add($"{when}: the action key on {badges} buttons");
        var before = Pressables(tools).Select(control => control.Owner).ToList();
        tools.Open();
        Linger(0.5f);
        var fan = tools.toolButtons.Values.Append(tools.nameTag!).Where(part => part.Owner.IsActiveInScene).ToList();
        foreach (var control in Pressables(tools))
        {
            var area = CanvasProbe.VisibleArea(control.Owner)!.Value;
            foreach (var part in fan.Where(part => HudOverlaps.Overlap(area, part.ScreenRect)))
                found.Add($"{when}: {control.Owner.Name} {area} by {part.Owner.Name} {part.ScreenRect}");
        }
        tools.Close();
        Linger(0.5f);
        var back = Pressables(tools).Select(control => control.Owner).ToList();
        found.AddRange(before.Except(back).Select(gone => $"{when}: {gone.Name} gone after the fan folded"));
        return found;
    }

    static IEnumerable<Control> Pressables(ToolsPanel tools) =>
        CanvasProbe.Visible<Control>().Where(control => !control.Owner.IsWithin(tools.rect.Owner));

    // A long message with a button: the start of the call to rate the game, whose end the bar cuts off in German.
    static string LongMessage() => $"{LocalizationUtils.GetTranslation("Enjoying our game?")} {LocalizationUtils.GetTranslation("Rate it or not")}";

    static UiRect[] TaskPanelParts(TasksPanel panel) =>
    [
        panel.tasksPanelRect, panel.taskListKeyBadge, panel.finishOrderButton.Rect, panel.resetOrderButton.Rect,
        panel.productFromCurrentTaskContainerRect, panel.taskListRect,
    ];

    // What of the others that shows stands nearer to the element than neighbours may.
    static IEnumerable<string> ClearOf(UiRect element, UiRect[] others)
    {
        var area = element.ScreenRect;
        var least = NEIGHBOURS_GAP * area.Height / element.Rect.Height - 0.5f;
        foreach (var other in others.Where(other => other.Owner.IsActiveInScene))
        {
            if (HudOverlaps.Clearance(area, other.ScreenRect) < least)
                yield return $"{element.Owner.Name} {area} by {other.Owner.Name} {other.ScreenRect}";
        }
    }

    // Where the language reads from the right, what stands on the side that reading starts from goes over to the other, and the side
    // edges slide out past the sides they stand on; the shop stays beside the held tool, which the 3D view keeps on the right.
    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void The_display_s_sides_follow_the_language_s_reading(string language) => Fresh.Run(() =>
    {
        EnterHouse();
        Translations.Current = Translations.Find(language)!;
        Linger(0.5f);
        var (screen, mirrored) = (HouseScreen.instance!, language == "ar");
        var (top, middle) = (screen.topPanel, Screen.Size.X / 2);
        var tools = screen.toolsPanel;
        (string what, SceneObject element, bool leftInEnglish, bool follows)[] sides =
        [
            ("the avatar", top.avatarPanel, true, true),
            ("the money pill", top.moneyText.Owner.Parent!, true, true),
            ("the task bar", screen.tasksPanel.tasksPanelRect.Owner, true, true),
            ("the pause button", screen.inGameMenuButton.Owner, false, true),
            ("the tool fan", tools.toolButtons[Tool.HANDS].Owner, false, true),
            ("the shop", screen.shopButton.Owner, false, false),
        ];
        List<string> faults = [];
        foreach (var (what, element, leftInEnglish, follows) in sides)
        {
            var standsLeft = Middle(element) < middle;
            if (standsLeft != (leftInEnglish != (mirrored && follows)))
                faults.Add($"{what} on the {(standsLeft ? "left" : "right")}");
        }

        // A message begins with its icon on the side that reading starts from, and ends with its button and the close.
        var bar = InformationPanel.instance!;
        InformationPanel.AddToQueue(new("The hall is done", () => { }, "Sure", "", collapseAfterAction: true), addToOnLevelLoadedQueue: false);
        WaitUntil(() => bar.expanded && bar.actionButton.Owner.Active, seconds: 3);
        Linger(1);
        var (words, action, close) = (Middle(bar.informationText.Owner), Middle(bar.actionButton.Owner), Middle(bar.closeButton.Owner));
        if ((words < action && action < close) == mirrored)
            faults.Add("the message's words and buttons in the wrong order");

        // The name of a tool shows beside the fan on the side of the middle.
        tools.Open();
        Linger(0.6f);
        var (fan, name) = (Middle(tools.toolButtons[Tool.HANDS].Owner), Middle(tools.nameTag!.Owner));
        if (MathF.Abs(name - middle) > MathF.Abs(fan - middle))
            faults.Add("the tool's name outside the fan");
        tools.Close();
        Linger(0.6f);

        // A hint by the crosshair reads away from it.
        var hints = ActionIndicator.instance!;
        hints.SetPrimaryText(ActionIndicator.TEXT_OPEN, ActionIndicator.InfoType.Information).Show();
        Linger(0.2f);
        var hint = hints.textContainer1;
        Assert.True(hint.Owner.Active, "the hint shows");
        if (Middle(hint.Owner) < middle != mirrored)
            faults.Add($"the hint on the {(mirrored ? "right" : "left")} of the crosshair");

        var before = Middle(screen.tasksPanel.tasksPanelRect.Owner);
        screen.HideHUDPanels(lockUI: false);
        Linger(1);
        var slid = Middle(screen.tasksPanel.tasksPanelRect.Owner) - before;
        if (slid > 0 != mirrored || slid == 0)
            faults.Add($"the task bar slid {slid} px");
        Assert.True(faults.Count == 0, string.Join("; ", faults));

        static float Middle(SceneObject element) => element.Require<UiRect>().ScreenRect.Center.X;
    });

    // The box on the screen of what the held tool draws, as its camera sees it.
    static Rect? HeldToolArea()
    {
        if (PlayerHead.instance?.selectedTool is not { } tool || MainCamera.instance?.toolsCamera is not { } camera)
            return null;
        var points = tool.Owner.GetAllInChildren<Renderer>().Where(renderer => renderer.Enabled)
            .SelectMany(renderer => Corners(renderer.Bounds)).Select(camera.WorldToScreen).Where(point => point.Z > 0).ToList();
        if (points.Count == 0)
            return null;
        var (min, max) = (new Vector2(points.Min(point => point.X), points.Min(point => point.Y)), new Vector2(points.Max(point => point.X), points.Max(point => point.Y)));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    static IEnumerable<Vector3> Corners(Bounds box)
    {
        for (var corner = 0; corner < 8; corner++)
            yield return new(corner % 2 == 0 ? box.Min.X : box.Max.X, corner / 2 % 2 == 0 ? box.Min.Y : box.Max.Y, corner / 4 == 0 ? box.Min.Z : box.Max.Z);
    }
}

/*
 * Checks the task panel at three depths: static rules called directly with numbers or task data,
 * single rows, rings and labels built by hand, and the whole panel or reward list working on a
 * scene. Tests that need scene objects run inside Fresh.Run. Where a tool change goes through the
 * event bus or an object is destroyed, frames must pass before the result is read.
 */
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

/// <summary>The task list's rows and button, the panel's rules for focus, credit and finishing, and the reward windows.</summary>
public class TaskPanelTests
{
    /// <summary>
    /// 2 of 3 is 66.67, cut to 66. The rows for 29 and 57 catch dividing first: in double
    /// arithmetic 0.29 * 100 falls just short of 29 and 0.57 * 100 just short of 57, so rounding
    /// down would lose one per cent.
    /// </summary>
    [Theory]
    [InlineData(53, 100, 53)]
    [InlineData(2, 3, 66)]
    [InlineData(29, 100, 29)]
    [InlineData(57, 100, 57)]
    [InlineData(0, 7, 0)]
    [InlineData(7, 7, 100)]
    public void Percentages_are_whole_and_rounded_down_exactly(int value, int max, int percent) =>
        Assert.Equal(percent, TaskButton.Percent(value, max));

    // The ratio of the lighter to the darker colour's luminance, each plus 0.05, with the row's shade laid over the list's dark glass.
    static double Contrast(Color words, Color shade)
    {
        // Undoes the sRGB curve, since luminance is a weighted sum of linear light.
        static double Channel(double value) => value <= 0.03928 ? value / 12.92 : Math.Pow((value + 0.055) / 1.055, 2.4);
        static double Luminance(double r, double g, double b) => 0.2126 * Channel(r) + 0.7152 * Channel(g) + 0.0722 * Channel(b);
        var glass = (R: 0.1216, G: 0.1647, B: 0.2157);
        // Mixes the shade over the glass by the shade's alpha, channel by channel, before the
        // curve is undone. The alpha of the words plays no part, so the result holds only for
        // opaque words.
        double Over(float channel, double under) => channel * shade.A + under * (1 - shade.A);
        var back = Luminance(Over(shade.R, glass.R), Over(shade.G, glass.G), Over(shade.B, glass.B));
        var front = Luminance(words.R, words.G, words.B);
        return (Math.Max(back, front) + 0.05) / (Math.Min(back, front) + 0.05);
    }

    [Fact]
    public void A_row_clamps_its_values_and_shades_a_finished_task_alike_whether_it_is_selected_or_not() => Fresh.Run(() =>
    {
        var (text, progress) = (Label(), Label());
        var row = new TaskButton { buttonText = text, progressText = progress, Background = new Image() };
        row.SetDescription("Take out trash");

        (row.maxProgress, row.progress) = (0, -2);
        // A maximum of 0 is raised to 1 and a progress of -2 to 0, so the row always has something
        // to divide by.
        Assert.Equal(("0/1", 1), (progress.Text, row.maxProgress));
        row.progress = 5;
        Assert.Equal(("1/1", 1), (progress.Text, row.progress));

        // The progress of 5 was cut to 1 of 1, so the row is finished throughout this loop, and
        // selecting it must change nothing.
        foreach (var selected in (bool[])[false, true])
        {
            row.selected = selected;
            Assert.Equal(TaskButton.inactiveBackgroundColorOdd, row.Background.Color);
            Assert.Equal((0.55f, "<s>Take out trash</s>"), (text.Color.A, text.Text));
        }

        // An unfinished row's words read on every shade it can take.
        row.maxProgress = 3;
        // The pairs are (even, selected), and a progress of 2 out of 3 keeps the row unfinished.
        // The order matters: the last pair leaves the row even and not selected, which the checks
        // after the loop rely on.
        foreach (var (even, selected) in (ReadOnlySpan<(bool, bool)>)[(false, false), (false, true), (true, true), (true, false)])
        {
            (row.progress, row.even, row.selected) = (2, even, selected);
            Assert.Equal((TaskButton.BackgroundColor(even, selected, finished: false), "Take out trash", 1f), (row.Background.Color, text.Text, text.Color.A));
            // 4.5 is the least contrast that WCAG level AA asks of ordinary text, and 21 is that
            // of black on white, the top of the scale.
            Assert.InRange(Contrast(text.Color, row.Background.Color), 4.5, 21);
            Assert.InRange(Contrast(progress.Color, row.Background.Color), 4.5, 21);
        }
        Assert.Equal(TaskButton.activeBackgroundColorEven, row.Background.Color);

        // Per cent keeps the shade and the style that the row had.
        row.progressType = TaskButton.ProgressType.Percent;
        Assert.Equal(("66%", TaskButton.activeBackgroundColorEven), (progress.Text, row.Background.Color));

        // A finished row keeps its struck-through words in per cent, through new words and new progress alike.
        (row.progressType, row.progress) = (TaskButton.ProgressType.ValueAndMax, 3);
        row.progressType = TaskButton.ProgressType.Percent;
        Assert.Equal(("100%", "<s>Take out trash</s>"), (progress.Text, text.Text));
        row.SetDescription("Take out the trash");
        row.progress = 1;
        // In per cent only the number moves: 1 of 3 reads 33%, while the strike and the shade stay
        // as the finished 3 of 3 left them.
        Assert.Equal(("33%", "<s>Take out the trash</s>", TaskButton.inactiveBackgroundColorEven), (progress.Text, text.Text, row.Background.Color));
    });

    [Fact]
    public void The_ring_of_the_order_changes_its_look_from_the_threshold_on() => Fresh.Run(() =>
    {
        // Both sprites share one texture but are separate objects, so Assert.Same can tell which
        // one the ring holds.
        var (baseSprite, finishSprite) = (new Sprite(Texture.White), new Sprite(Texture.White));
        var ring = new Image();
        var button = new TaskListButton { overallProgressImage = ring, overallProgressBaseSprite = baseSprite, overallProgressCanFinishSprite = finishSprite };
        Assert.Equal(0.8f, button.overallProgressThreshold);

        (button.maxOverallProgress, button.overallProgress) = (100, 80);
        // 80 of 100 meets the threshold of 0.8 exactly, which is enough; 79 brings the base sprite
        // back.
        Assert.Same(finishSprite, ring.Sprite);
        Assert.Equal(0.8f, ring.FillAmount);
        button.overallProgress = 79;
        Assert.Same(baseSprite, ring.Sprite);

        // A threshold above 1 is cut to 1, as a full ring could otherwise never reach it.
        Assert.Equal(1, new TaskListButton { overallProgressThreshold = 2 }.overallProgressThreshold);
    });

    [Fact]
    public void The_list_shows_six_rows_at_most()
    {
        // A row takes 35 and the frame around the rows 98. Eight tasks are cut to six rows, 308 in
        // all, while two tasks take 168.
        Assert.Equal(6 * 35 + 98, TasksPanel.ListHeight(8));
        Assert.Equal(2 * 35 + 98, TasksPanel.ListHeight(2));
    }

    [Fact]
    public void A_change_of_progress_reads_as_a_gain_a_loss_or_a_task_done()
    {
        // The numbers are the old value, the new value and the maximum. Reaching the maximum has a
        // colour of its own, which wins over the white of a plain gain, as 5 to 6 of 6 shows.
        Assert.Equal(("Clean dirt: 3/6 +2", new Color(1, 1, 1, 1)), TasksPanel.DescribeProgressChange("Clean dirt", 1, 3, 6));
        Assert.Equal(("Clean dirt: 2/6 -1", new Color(1, 0.25f, 0.25f, 1)), TasksPanel.DescribeProgressChange("Clean dirt", 3, 2, 6));
        Assert.Equal(("Clean dirt: 6/6 +1", new Color(1, 0.7f, 0, 1)), TasksPanel.DescribeProgressChange("Clean dirt", 5, 6, 6));
    }

    [Fact]
    public void Each_tool_suits_its_own_tasks_and_the_scanner_may_keep_the_trash()
    {
        var remove = new FurnishTaskData { action = FurnishTaskData.Action.Remove };
        var set = new FurnishTaskData { action = FurnishTaskData.Action.SetItems };
        var paint = new CoverWallsTaskData { action = CoverWallsTaskData.Action.Paint };
        var trash = new TakeOutTrashTaskData();

        Assert.True(TasksPanel.ToolFits(set, Tool.HANDS));
        Assert.False(TasksPanel.ToolFits(remove, Tool.HANDS));
        Assert.True(TasksPanel.ToolFits(remove, Tool.SCANNER));
        Assert.True(TasksPanel.ToolFits(trash, Tool.SCANNER));
        Assert.True(TasksPanel.ToolFits(paint, Tool.ROLLER));
        Assert.False(TasksPanel.ToolFits(paint, Tool.TILE_TROWEL));
        Assert.True(TasksPanel.ToolFits(new VacuumTaskData(), Tool.VACUUM_CLEANER));

        // A tool name means that the player should change to it, and null that the tool in hand
        // already fits. Trash suits both the hands and the scanner, so the scanner stays, but the
        // mop gives way to the hands.
        Assert.Equal(Tool.SCANNER, TasksPanel.ToolForTask(remove, Tool.HANDS));
        Assert.Equal(Tool.HANDS, TasksPanel.ToolForTask(trash, Tool.MOP));
        Assert.Null(TasksPanel.ToolForTask(trash, Tool.SCANNER));
        Assert.Equal(Tool.TILE_TROWEL, TasksPanel.ToolForTask(new CoverWallsTaskData { action = CoverWallsTaskData.Action.Tile }, Tool.HANDS));
    }

    [Fact]
    public void A_reset_gives_back_what_was_spent_less_what_was_sold()
    {
        Assert.Equal(1300, TasksPanel.RefundOnReset(new() { renovationCost = 1000, purchasedFurnitureValue = 500, soldFurnitureValue = 200 }));
        // The refund is not held at zero: with nothing spent and 50 earned from sales, the reset
        // takes 50 from the player.
        Assert.Equal(-50, TasksPanel.RefundOnReset(new() { soldFurnitureValue = 50 }));
    }

    [Fact]
    public void Finishing_early_warns_of_a_lost_time_bonus_only_for_a_timed_order() => Fresh.Run(() =>
    {
        var record = new PlayerProfile.ActiveOrderData { progress = 80, playingTime = 100 };
        var untimed = TasksPanel.EarlyFinishMessage(new OrderData { rewardMoney = 10000, rewardCoins = 4 }, record);
        var timed = TasksPanel.EarlyFinishMessage(new OrderData { rewardMoney = 10000, timeLimit = 600, additionalRewardMoney = 2000 }, record);

        // This is the plain reward of 10000 at 80 per cent progress, the same 8125 as in the table
        // of the three rewards below.
        Assert.Contains("8,125", untimed);
        Assert.Contains("<sprite=\"coins\" name=\"coins\">  2", untimed);
        Assert.DoesNotContain("time bonus", untimed);
        Assert.Contains("time bonus", timed);
        Assert.DoesNotContain("coins", timed);
    });

    /// <summary>
    /// The figures fit one pattern: below 100 per cent progress 15 points come off, so 80 pays 65
    /// per cent, and the result is multiplied by 1.25. 10000 * 0.65 * 1.25 is 8125; express pays
    /// 1.2 times that, 9750, and instant 1.5 times, 12187.5. The time bonus of 2000 is added before
    /// the factors: 12000 * 1.25 is 15000.
    /// </summary>
    [Theory]
    [InlineData(100, 10000, 0, 12500, 15000, 18750, 10, 15)]
    [InlineData(99, 30000, 0, 31500, 37800, 47250, 15, 20)]
    [InlineData(80, 10000, 0, 8125, 9750, 12187.5f, 5, 10)]
    [InlineData(100, 10000, 2000, 15000, 18000, 22500, 10, 15)]
    public void The_three_rewards_and_their_prices(
        int progress, float money, float bonus, float plain, float express, float instant, int expressCoins, int instantCoins)
    {
        var order = new OrderData { rewardMoney = money, additionalRewardMoney = bonus, timeLimit = bonus > 0 ? 600 : 0 };
        var record = new PlayerProfile.ActiveOrderData { progress = progress, playingTime = 300 };
        float Option(SelectedReward option) => FinishOrderWindow.CalculateRewardOption(order, record, option, 1.25f);

        Assert.Equal(plain, Option(SelectedReward.Reward1), 0.05f);
        Assert.Equal(express, Option(SelectedReward.Reward2), 0.05f);
        Assert.Equal(instant, Option(SelectedReward.Reward3), 0.05f);
        // Prices rest on the reward without the 1.25 and without the time bonus, so the last row
        // costs the same 10 and 15 coins as the first although it pays more.
        var priceBase = PlayerProfile.ActiveOrderData.CalculateReward(money, progress, SelectedReward.None, 1);
        Assert.Equal((expressCoins, instantCoins), FinishOrderWindow.Prices(priceBase));
    }

    /// <summary>
    /// 3 * 1.5 is 4.5, which goes to the even 4; rounding halves up would give 5.
    /// </summary>
    [Fact]
    public void The_instant_transfer_rounds_half_to_even() =>
        Assert.Equal(4, PlayerProfile.ActiveOrderData.CalculateReward(3, 100, SelectedReward.Reward3, 1));

    [Fact]
    public void A_task_undone_and_done_again_counts_once_towards_the_level_in_an_order() => Fresh.Run(() =>
    {
        StartAndSettle();
        PassTheFirstLessons();
        var (panel, profile) = (TasksPanel.instance!, GameManager.playerData.profile);
        // A maximum of 1 means that taking out a single piece completes the task.
        var hall = panel.currentOrderData!.tasks.Single(task => task.type == OrderTaskData.Type.TakeOutTrash && task.GetMaxProgress() == 1);
        var index = panel.currentOrderData.tasks.IndexOf(hall);
        var piece = Stage.FindAll<Furniture>().Single(furniture => RoomBounding.FindRoomName(furniture.Owner) == hall.roomName
            && furniture.prefabName?.StartsWith("trash_", StringComparison.Ordinal) == true).Owner;
        var level = profile.levelProgress;

        // The piece is destroyed directly and not by a tool, so the test also takes it out of the
        // house's counters itself, and lets two frames pass before the panel counts again.
        House.instance!.objectsForTaskCounters.Remove(piece);
        piece.Destroy();
        Play.Frames(2);
        panel.UpdateData();
        Assert.Equal(level + 1 * LevelFactor(), profile.levelProgress);
        // The lookup holds one character for each task, at the task's index in the order, and '1'
        // marks this one as done.
        Assert.Equal('1', profile.activeOrders[PlayerProfile.FIRST_TUTORIAL].tasksLookup![index]);

        // As if the trash came back and was taken out again: the row fell back, and the task is done once more.
        panel.taskButtons[index].progress = 0;
        panel.UpdateData();
        Assert.Equal(1, panel.taskButtons[index].progress);
        // The row is full again, but the level still stands at one credit above where it began.
        Assert.Equal(level + 1 * LevelFactor(), profile.levelProgress);
    });

    [Fact]
    public void Rewards_still_to_come_are_counted_down_listed_and_paid_from_the_list() => Fresh.Run(() =>
    {
        EnterHouse();
        var profile = GameManager.playerData.profile;
        var money = profile.money;
        foreach (var name in (string[])["o018", PlayerProfile.FIRST_TUTORIAL])
            profile.activeOrders[name] = new() { progress = 100, rewardTime = UnixTime.now + 1000 };
        var button = HouseScreen.instance!.finishOrderButton;
        var window = WindowManager.instance!.rewardWaitingWindow;
        // The sum is taken before the operations run, because paying a reward removes its record.
        // The var pattern matches whatever the lookup returns and serves to name the order inside
        // the expression.
        var paid = profile.activeOrders.Sum(pair => GameManager.orderHandler.allOrdersByFileName[pair.Key] is var order
            ? pair.Value.GetRewardMoney(order, 1.25f) + pair.Value.GetAdditionalRewardMoney(order, 1.25f) : 0);

        button.UpdateData();
        button.UpdateTimeLeft();
        Assert.True(button.button.Owner.Active);
        // 1000 seconds are 16 minutes and 40 seconds, and this countdown shows the hours even when
        // they are 0.
        Assert.Equal((2, "0:16:40"), (button.notificationCircle.number, button.button.buttonText!.Text));

        // With two rewards waiting the button opens the list instead of paying the first.
        button.FinishFirstActiveOrderOrShowList();
        Assert.True(window.isVisible);
        Assert.Equal(2, window.GetScrollViewItemsCount());
        window.RunFinishOrderOperation(0);
        window.RunFinishOrderOperation(1);
        WaitUntil(() => GameManager.asynchronousOperationQueue.isEmpty && !window.isVisible, seconds: 20);

        // The half allows for float rounding in the sums.
        Assert.Equal(money + paid, profile.money, 0.5f);
        Assert.Empty(profile.activeOrders);
        WaitUntil(() => !button.button.Owner.Active, seconds: 1);
    });

    [Fact]
    public void A_time_limit_counts_down_in_minutes_and_turns_amber_then_red() => Fresh.Run(() =>
    {
        var order = new OrderData { fileName = "o020", timeLimit = 50 * 60 };
        Saves.Begin(new OrdersStorage { orders = [order] });
        Saves.EnterOrder(new Site(new Rect(0, 0, 1, 1)).House, order);
        var record = Saves.Profile.activeOrders["o020"] = new() { playingTime = 0 };
        var text = Label();
        var indicator = SceneObject.Create("TimeLimit").Add(new TimeLimitIndicator { timeLimitText = text });
        // The label's own colour is read before the indicator first updates, as it is the one
        // expected while more than half of the time is left.
        var plain = text.Color;
        indicator.UpdateData();

        // Of 50 minutes, 26 played leave 24, just under half, which is amber; 41 played leave 9,
        // which is red.
        foreach (var (minutes, left, colour) in (ReadOnlySpan<(int, string, Color)>)[
            (10, "40:00", plain), (26, "24:00", indicator.halfTimeColor), (41, "9:00", indicator.littleTimeColor)])
        {
            record.playingTime = minutes * 60;
            indicator.UpdateTimeLeft();
            Assert.Equal((left, colour), (text.Text, text.Color));
        }

        // One second past the limit the indicator hides instead of counting below zero.
        record.playingTime = 50 * 60 + 1;
        indicator.UpdateTimeLeft();
        Assert.False(indicator.Owner.Active);
        // Minutes run on past 60 without turning into hours, and a part of a second is dropped, so
        // 59.5 reads 0:59.
        Assert.Equal(["65:00", "0:59"], new[] { 65 * 60f, 59.5f }.Select(TimeLimitIndicator.FormatTimeLeft));
    });

    [Fact]
    public void The_focus_follows_the_tool_taken_and_the_room_entered() => Fresh.Run(() =>
    {
        Bundles.PublishAll();
        // The bus must be in the scene before a tool change is published, and the frame below lets
        // it and the panel start.
        SceneObject.Create("Bus").Add<EventManager>();
        SceneObject.Create("Panel").AddChild(Content.TasksBar.Build(out var panel).Object);
        Play.Frames(1);
        CounterTaskData Clean(string room) => new CleanTaskData { count = 2, roomName = room, roomIndex = 1 };
        CoverWallsTaskData Paint(string room) => new() { action = CoverWallsTaskData.Action.Paint, roomName = room, walls = ["w1"] };
        var (kitchenClean, hallClean, hallPaint) = (Clean("Kitchen"), Clean("Hall"), Paint("Hall"));
        var remove = new FurnishTaskData { action = FurnishTaskData.Action.Remove, roomName = "Kitchen", furnitureToRemove = [new("sofa", "s1")] };
        // SelectTask below counts in this order: 0 cleans the kitchen, 1 cleans the hall, 2
        // removes the sofa, 3 paints the hall.
        var order = new OrderData { tasks = [kitchenClean, hallClean, remove, hallPaint] };
        panel.ShowOrder(order);
        panel.OnChangeRoom("Kitchen", 12);
        Assert.Same(kitchenClean, panel.GetActiveTaskData());

        void Take(string tool)
        {
            EventManager.Publish(new SelectToolEvent(tool));
            // The panel hears of the tool only when the bus delivers the message, so a frame must
            // pass before its focus is checked.
            Play.Frames(1);
        }

        // The mop keeps a picked cleaning task; the roller drops it for painting, here none in the kitchen, so in the hall.
        panel.SelectTask(1);
        Take(Tool.MOP);
        Assert.Same(hallClean, panel.selectedTaskData);
        Take(Tool.ROLLER);
        // selectedTaskData is the player's own pick and null once that is dropped;
        // GetActiveTaskData then still answers with the task that the panel chose.
        Assert.Null(panel.selectedTaskData);
        Assert.Same(hallPaint, panel.GetActiveTaskData());

        // The hands keep a removal in view, even one that was picked.
        panel.SelectTask(2);
        Take(Tool.HANDS);
        Assert.Null(panel.selectedTaskData);
        Assert.Same(remove, panel.GetActiveTaskData());

        // A room with nothing to do keeps the task; one with work brings its first task into focus.
        panel.OnChangeRoom("Garage", 20);
        Assert.Same(remove, panel.GetActiveTaskData());
        // The hall has two tasks, at 1 and 3, and the earlier one comes into focus although the
        // hands suit neither.
        panel.OnChangeRoom("Hall", 6);
        Assert.Same(hallClean, panel.GetActiveTaskData());
    });

    static int LevelFactor() => PlayerProfile.LEVEL_PROGRESS_FACTOR;

    [Fact]
    public void A_room_that_the_player_named_shows_its_name_as_typed_among_the_tags() => Fresh.Run(() =>
    {
        // The name looks like a rich-text size tag. Were it read as one, it would be missing from
        // PlainText and both checks would fail.
        const string NAMED = "<size=300>Den";
        var (button, task) = (Label(), Label());
        button.Text = TasksPanel.RoomButtonText(NAMED, 12);
        task.Text = new CleanTaskData { count = 2, roomName = NAMED, roomIndex = 1 }.GetDescription(includeRoomName: true);

        Assert.StartsWith(NAMED + " 12", button.PlainText);
        Assert.StartsWith(NAMED + " - ", task.PlainText);
    });

    /// <summary>
    /// The label is added to a scene object of its own, so a test can use it without building a
    /// panel around it.
    /// </summary>
    static TextLabel Label() => new SceneObject("Text").Add(new TextLabel());
}

using static FreshCoat.Content.Theme;
using static FreshCoat.Content.Ui;

namespace FreshCoat.Content;

/// <summary>
/// The task panel on the edge that reading starts from: a bar with the room and the task in focus, ringed by the order's progress; beside it the finish
/// and reset buttons; below it the product that the task needs, and the list that unfolds from under the bar.
/// </summary>
public static class TasksBar
{
    public const float BarHeight = 44;
    const float ListWidth = 380;
    const float RingSide = 30;
    const float RowHeight = TasksPanel.ROW_HEIGHT;
    const float SideButton = 36;
    const float FinishWidth = 104;

    // The list's frame adds up to the panel's 98 units: the bar it hides under, its heading and its margins.
    const float ListTop = BarHeight + Gap;
    const float HeadingHeight = 26;
    const float ListBottom = 12;

    public static Element Build(out TasksPanel panel)
    {
        var roomText = Label().Named("RoomText").OneLine();
        var room = Pressable("RoomButton", Tone.Bare, Icon("door", 18), roomText).Pad(14, 0).Size(150, BarHeight)
            .Set(button => button.buttonText = roomText.Part);

        var listButton = ListButton(out var listButtonGroup, out var listKey);
        var finish = TextButton("Finish", icon: "check").Named("FinishOrderButton").Size(FinishWidth, SideButton).Corners(Round)
            .Floating().At(Anchor.Right, FinishWidth + Gap).FollowReading().Hidden();
        var reset = IconButton("undo", Tone.Glass, SideButton).Named("ResetOrderButton").Floating().At(Anchor.Right, SideButton + Gap).FollowReading()
            .Hidden();
        var bar = Row("Bar", room, Swatch("Divider", Paper with { A = 0.2f }).Size(1, 24), listButton.Grow(), finish, reset)
            .Gap(0).Stretch(false).Size(360, BarHeight).On(Tone.Glass, Round).Solid().At(Anchor.TopLeft).FollowReading();

        var productText = Label().Named("ProductText").FontSize(14).OneLine();
        var product = Row("ProductFromCurrentTask", Icon("cart", 16), productText).Pad(12, 0).Height(30).Width(200)
            .On(Tone.Glass, Round).At(Anchor.TopLeft, 0, -BarHeight - Gap).FollowReading().Hidden();

        var list = TaskList(out var container, out var listGroup);

        panel = new TasksPanel
        {
            tasksPanelRect = bar.Rect,
            taskListRect = list.Rect,
            tasksContainerRect = container,
            roomButton = room.Part,
            taskListButton = listButton.Part,
            taskListKeyBadge = listKey,
            finishOrderButton = finish.Part,
            resetOrderButton = reset.Part,
            productFromCurrentTaskContainerRect = product.Rect,
            productFromCurrentTaskText = productText.Part,
            listCanvasGroup = listGroup,
            taskListButtonCanvasGroup = listButtonGroup,
        };
        return Group("TasksPanel", product, list, bar).Size(ListWidth, 400).At(Anchor.TopLeft, 16, -96).FollowReading().With(panel);
    }

    // The ring of the order's progress with the task in focus, its count, and an arrow that bounces to ask for a tap.
    static Element<TaskListButton> ListButton(out CanvasGroup group, out UiRect keyRect)
    {
        var fill = Picture("OverallProgress", "task_ring").Fill().Set(image => (image.Fill, image.FillAmount) = (ImageFill.Radial, 0));
        var ring = Picture("Ring", "task_ring_track").Size(RingSide).Holding(fill, Icon("tasks", 14).At(Anchor.Center));
        // The key ends the row, where it covers neither the ring's progress nor the divider beside the button.
        var key = HouseScreenScene.KeyBadgeInRow(HudKeys.TASKS).OutRect(out keyRect);
        var text = Label().Named("Text").FontSize(15).InFont(Bold).OneLine();
        var progress = Figure().Named("ProgressText").FontSize(16).OneLine();
        var arrow = Picture("ArrowIndicator", "chevron_down").Size(16).Tint(Amber with { A = 0 }).At(Anchor.Center).Hidden()
            .With(new MovingObject { direction = MovingObject.Direction.Up, maxMovement = 4, animationTime = 0.4f }, out var bounce);
        var button = new TaskListButton
        {
            Look = Tone.Glass.Look,
            sfxName = InterfaceSounds.Click,
            noClickOnDrag = true,
            colorize = false,
            buttonText = text.Part,
            progressText = progress.Part,
            overallProgressImage = fill.Part,
            overallProgressBaseSprite = Art.Get("task_ring"),
            overallProgressCanFinishSprite = Art.Get("task_ring_finish"),
            arrowIndicator = bounce,
        };
        group = new CanvasGroup();
        return new Element<TaskListButton>("TaskListButton", button)
            .With(new StackLayout { Spacing = Gap, Alignment = Anchor.Left, Padding = new Insets(8, 0, 12, 0) })
            .Holding(ring, text, progress, key, Group("Arrow", arrow).Size(16))
            .On(Tone.Bare, Round).Solid().With(group).Set(part => part.Background = part.Owner.Require<Image>());
    }

    static Element TaskList(out UiRect container, out CanvasGroup group)
    {
        var rows = Scroller("Rows", TaskRow());
        container = rows.Part.Content;
        container.Owner.Require<StackLayout>().Spacing = 0;
        group = new CanvasGroup();
        var heading = Row("Heading", Icon("tasks", 18), Heading("Tasks")).Height(HeadingHeight);
        return Column("TaskList", heading, rows.Grow())
            .Pad(8, ListTop, 8, ListBottom).Gap(0).Width(ListWidth).Height(TasksPanel.ListHeight(1))
            .On(Tone.Glass).Shadowed(LowShadow).Solid().With(group).At(Anchor.TopLeft).FollowReading().Hidden();
    }

    /// <summary>The row that the others are copied from; the panel shades it and its words.</summary>
    static Element<TaskButton> TaskRow()
    {
        var text = Label().Named("Text").FontSize(14).OneLine().Grow();
        var progress = Figure().Named("ProgressText").FontSize(15).OneLine();
        var row = new TaskButton { Look = Tone.Glass.Look, sfxName = InterfaceSounds.Click, noClickOnDrag = true, buttonText = text.Part, progressText = progress.Part };
        return new Element<TaskButton>("TaskButton", row)
            .With(new StackLayout { Spacing = Gap, Alignment = Anchor.Left, Padding = new Insets(12, 0, 12, 0) })
            .Holding(text, progress).Height(RowHeight).On(Tone.Bare, SmallCorner).Solid()
            .Set(part => part.Background = part.Owner.Require<Image>());
    }
}

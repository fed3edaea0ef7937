using static FreshCoat.Content.Theme;
using static FreshCoat.Content.Ui;

namespace FreshCoat.Content;

/// <summary>
/// The top edge of the house screen: the avatar with the level on its bar, the money and Brickcoins with their floating changes,
/// and the information bar below the middle.
/// </summary>
static class TopBar
{
    const float Margin = 16;
    const float AvatarSide = 56;
    const float BarWidth = 150, BarHeight = 20;
    const float RosetteSide = 44;
    const float ChipHeight = 40;
    const float ChangeWidth = 200, ChangeHeight = 24;
    // A step down that clears the newer text above it at that text's size, for the first five in a stack; the older are faint.
    const float StackStep = 28;
    // Wide enough for the longest task line, a room and a product named in full, at a readable size.
    const float TaskChangeWidth = 640;

    public static Element Build(out TopPanel panel, out NotificationCircle badge, out Image avatar, out Element toast)
    {
        var avatarPanel = AvatarPanel(out var animator, out badge, out avatar, out var level, out var progress, out var bar);
        var money = Amount("MoneyButton", "money", out var moneyText, out var moneyChange);
        var coins = Amount("CoinsButton", "coins", out var coinsText, out var coinsChange);
        var amounts = Row("TopPanel", money, coins).Gap(Gap).At(Anchor.TopLeft, Margin + AvatarSide + BarWidth + RosetteSide / 2 + 4 * Gap, -Margin - 8)
            .FollowReading();
        var offers = Group("OfferPanel").Size(0).Hidden();

        panel = new TopPanel
        {
            avatarPanel = avatarPanel,
            topPanel = amounts,
            offerPanel = offers,
            avatarPanelAnimator = animator,
            moneyText = moneyText,
            coinsText = coinsText,
            levelText = level,
            progressText = progress,
            levelProgress = bar,
        };
        money.Part.onClick = () => WindowManager.instance?.moneyWindow.Show();
        // Task changes float below the task bar and the product label under it, and below the list and a message where they reach there.
        var taskChange = ChangeTexts("TaskProgressChange", TaskChangeWidth, backed: true).At(Anchor.TopLeft, Margin, -Margin - AvatarSide - 3 * Gap - TasksBar.BarHeight - 30 - 2 * Gap)
            .FollowReading();
        toast = Toasts.Build(moneyChange, coinsChange, taskChange.Object);
        taskChange.With(new DropClearPlacement { moved = taskChange.Rect, role = DropClearPlacement.Role.TaskChange });
        return Group("Top", avatarPanel, amounts, offers, taskChange, InformationBar.Build())
            .With(panel).With(new ChangeTextsPlacement { columns = [moneyChange.Require<UiRect>(), coinsChange.Require<UiRect>()] });
    }

    static Element AvatarPanel(
        out AvatarPanelAnimator animator, out NotificationCircle badge, out Image avatar, out TextLabel level, out TextLabel progress, out Image bar)
    {
        var button = Pressable("AvatarButton", Tone.Paper,
                Group("Mask", Picture("AvatarImage").Fill().Out(out avatar)).Fill(3).Clipped(Round).Floating(),
                Badge().Out(out badge))
            .Size(AvatarSide).Corners(Round).Shadowed(LowShadow);

        // A full level fills the bar up to the rosette, which covers its end. The panel reads from the avatar on, as the language does.
        var fill = Swatch("LevelProgress", Teal).Fill().Corners(Round)
            .Set(image => (image.Fill, image.FillAmount, image.PointsAlongReading) = (ImageFill.Horizontal, 0, true));
        var info = Label().Named("ProgressText").FontSize(13).OneLine().Align(Anchor.Center).Tint(Color.White).Fill(0, 0, RosetteSide / 2, 0)
            .FollowReading().Out(out progress);
        var track = Group("LevelBar", fill.Out(out bar), info).Size(BarWidth, BarHeight).On(Tone.Glass, Round).Outlined(Paper with { A = 0.6f }, 1.5f)
            .At(Anchor.Left, AvatarSide + Gap, 0).FollowReading();
        var rosette = Picture("LevelIcon", "rosette").Size(RosetteSide)
            .Holding(Figure().Named("LevelText").FontSize(17).Align(Anchor.Center).Tint(Color.White).Fill(9).Out(out level))
            .At(Anchor.Left, AvatarSide + BarWidth - RosetteSide / 2 + Gap, 0).FollowReading();
        rosette.Rect.Pivot = Anchor.Left;

        var group = Group("AvatarPanel", button.At(Anchor.Left).FollowReading(), track, rosette)
            .Size(AvatarSide + BarWidth + RosetteSide, AvatarSide).At(Anchor.TopLeft, Margin, -Margin).FollowReading();
        animator = new AvatarPanelAnimator
        {
            levelProgress = bar,
            avatarButton = button.Rect,
            levelIcon = rosette.Rect,
            progressInfo = info.Rect,
            progressInfoText = progress,
        };
        return group.With(animator);
    }

    // The change texts float beneath the amount that they change.
    static Element<MobileButton> Amount(string name, string icon, out TextLabel text, out SceneObject change)
    {
        var chip = Pressable(name, Tone.Glass, Icon(icon, 24), Figure().Named("Amount").FontSize(18).WidthBetween(56, 200).Out(out text))
            .Height(ChipHeight).Pad(1.5f * Gap, 0).Corners(Round);
        var changes = ChangeTexts($"{name}Change").Floating().At(Anchor.BottomLeft, 1.5f * Gap + 30, -6).FollowReading();
        change = changes.Object;
        return chip.Holding(changes);
    }

    /// <summary>Where floating changes of one kind drop in; each is a copy of the hidden template.</summary>
    static Element ChangeTexts(string name, float width = ChangeWidth, bool backed = false)
    {
        // They float over the house, so an ink rim keeps them readable on a white wall as on the sky. A task's line is long and is
        // read rather than glanced at, so it has a panel of its own too.
        var template = Figure().Named("ChangeText").FontSize(18).OneLine().Align(Anchor.Left).Size(width, ChangeHeight).At(Anchor.TopLeft)
            .FollowReading().Rimmed(Ink, 1.5f);
        if (backed)
            template.Backed(Theme.Glass, Gap).Rect.AnchoredPosition += new Vector2(Gap, 0);
        return Group(name, template).Size(width, ChangeHeight).With(new InfoTextAnimation { template = template.Part, yDeltaTarget = StackStep })
            .With(new Canvas());
    }
}

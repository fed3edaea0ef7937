using static FreshCoat.Content.Theme;
using static FreshCoat.Content.Ui;

namespace FreshCoat.Content;

/// <summary>The bar of messages below the top edge, and the toast above the crosshair.</summary>
static class InformationBar
{
    const float Height = 34;
    const float TextLeft = 32;

    public static Element Build()
    {
        // Given a width, so that the bar sets it rather than the words; a width measured from them ran on under the buttons.
        var text = Label().Named("InformationText").FontSize(14).OneLine().Align(Anchor.Left).Size(InformationPanel.MAX_TEXT_WIDTH, Height)
            .At(Anchor.Left, TextLeft).FollowReading();
        // The bar leaves this button 80 units; it needs its own tight margins to fit "UPGRADE" in them.
        var actionText = Label().Named("ActionText").FontSize(12).InFont(Bold).OneLine().Align(Anchor.Center).Grow();
        var action = Pressable("ActionButton", Tone.Main, actionText).Pad(4, 0).Size(74, 26).Corners(Round).At(Anchor.Right, -31).FollowReading().Hidden()
            .Set(button => button.buttonText = actionText.Part);
        var close = IconButton("close", Tone.Bare, 24).Named("CloseButton").At(Anchor.Right, -5).FollowReading().Hidden();

        // The words lie at their full width from the side that reading starts from, and the bar opens and closes over them.
        var content = Group("Content", Icon("info", 18).At(Anchor.Left, 10).FollowReading(), text, action, close).Along(Anchor.Left).FollowReading()
            .Hidden();
        var bar = Group("Bar", content).Size(23, Height).On(Tone.Glass, Height / 2).Clipped(Height / 2).Solid().At(Anchor.Top).Hidden();

        var group = new CanvasGroup();
        var panel = Group("InformationPanel", bar).Size(600, Height).At(Anchor.Top, 0, -132);
        // Below the task panel where a long message or a long task would bring the two together.
        return panel.With(new DropClearPlacement { moved = panel.Rect, role = DropClearPlacement.Role.Message }).With(group).With(new InformationPanel
        {
            canvasGroup = group,
            panelRect = bar.Rect,
            content = content,
            informationText = text.Part,
            actionButton = action.Part,
            closeButton = close.Part,
        });
    }
}

/// <summary>A line of news that fades by itself, with an icon of its kind outside the end that reading starts from.</summary>
static class Toasts
{
    public static Element Build(SceneObject moneyChange, SceneObject coinsChange, SceneObject taskChange)
    {
        var icon = Swatch("IconDisc", Theme.Glass).Size(32).Corners(Round).At(Anchor.Left, -38).FollowReading().Floating()
            .Holding(Picture("Icon", "info").Size(18).At(Anchor.Center).Out(out var iconImage));
        var text = Label().Named("Text").OneLine().Align(Anchor.Center).Out(out var words);
        var group = new CanvasGroup();
        var toast = Row("InformationDisplay", text.Grow(), icon).Align(Anchor.Center).Size(120, 32).On(Tone.Glass, Round).At(Anchor.Center, 19, 80)
            .FollowReading().With(group).With(new Canvas());
        return toast.With(new InformationDisplay
        {
            rect = toast.Rect,
            canvasGroup = group,
            textComponent = words,
            iconImage = iconImage,
            orderTaskProgressObject = taskChange,
            balanceChangeObject = moneyChange,
            coinsChangeObject = coinsChange,
            informationIcon = Art.Get("info"),
            warningIcon = Art.Get("warning"),
        });
    }
}

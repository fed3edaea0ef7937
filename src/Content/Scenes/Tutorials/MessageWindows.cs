using static FreshCoat.Content.Theme;
using static FreshCoat.Content.Ui;

namespace FreshCoat.Content;

/// <summary>The speech bubble of the tutorials: the main character in a round frame, what they say, and the buttons to go on or skip.</summary>
static class MessageWindows
{
    /// <summary>Where the bubble's canvas lies: over the house screen, its front and the tablet, under every dialog.</summary>
    public const int Order = 25;

    const float Width = 640;
    const float Portrait = 120;

    /// <summary>
    /// The overlay that dims the house, and the bubble over it, both hidden. An arrow at the task list, and whatever else the bubble
    /// speaks of, stand between them, so that they and the panel the arrow points at stay bright.
    /// </summary>
    public static Element[] Bubble(out TutorialMessageWindow window, (Element Place, MovingObject Arrow)? taskListArrow = null, Element[]? bright = null)
    {
        var overlay = Swatch("Overlay", Color.Black with { A = 0 }).Fill().Hidden().Out(out var dim);
        var portrait = Picture("Character", "character_19").Size(Portrait).Corners(Round).Out(out _);
        var words = Column("Words",
                Label().Named("Message").FontSize(17).Width(Width - Portrait - 9 * Gap).Out(out var message),
                Row("Buttons",
                    TextButton("Skip tutorial", Tone.Plain).Named("SkipTutorialButton").Hidden().Out(out var skip),
                    Spacer(),
                    TextButton("Continue", icon: "chevron_right").Named("ContinueButton").With(new MagnifyingObject { Enabled = false }, out var pulse)
                        .Out(out var next)))
            .Gap(2 * Gap).Grow();
        var bubble = Row("TutorialMessageWindow", portrait, words)
            .Gap(3 * Gap).Pad(3 * Gap).Width(Width).At(Anchor.Bottom, 0, 40).On(Tone.White).Shadowed(HighShadow).Hidden()
            .With(new TutorialMessageWindow
            {
                message = message,
                overlay = dim,
                continueButton = next,
                continueButtonAnimation = pulse,
                skipTutorialButton = skip,
                taskListArrow = taskListArrow?.Arrow,
            }, out window);
        Element[] between = taskListArrow is { } arrow ? [arrow.Place] : [];
        return [overlay, .. between, .. bright ?? [], bubble];
    }

    /// <summary>
    /// A tutorial's canvas: what the overlay dims, the arrow at the task list and what else stays bright, and the bubble over them.
    /// </summary>
    public static (Element Canvas, TutorialMessageWindow Window, MovingObject TaskList) TutorialCanvas(string name, Element[] dimmed,
        Element[]? bright = null)
    {
        var tasks = TaskListArrow();
        var bubble = Bubble(out var window, tasks, bright);
        return (ScreenCanvas(name, Order, [.. dimmed, .. bubble]), window, tasks.Arrow);
    }

    /// <summary>The arrow at the task list button, in a place of its own that follows the button.</summary>
    public static (Element Place, MovingObject Arrow) TaskListArrow()
    {
        var arrow = HintArrow("TaskListArrow", MovingObject.Direction.Up).At(Anchor.Center).Out(out var part);
        var shown = Group("Shown", arrow);
        var place = new Element("TaskListArrowPlace").Holding(shown).Size(HintArrowSide).At(Anchor.Center)
            .With(new TaskListArrowPlacement { shown = shown.Object });
        return (place, part);
    }
}

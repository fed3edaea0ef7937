/*
 * Lays out one board of sample widgets, a labelled row for each kind, so that their states can be
 * compared in a single picture. Build only makes the board; Animate and Hover then bring out what
 * a board at rest does not show. Hover finds its button by name, so the board has to be on screen
 * by then.
 */
using static FreshCoat.Content.Theme;
using static FreshCoat.Content.Ui;

namespace FreshCoat.Dev;

/// <summary>Every widget of the kit in each of its states, on one panel.</summary>
static class WidgetBoard
{
    const float RowLabelWidth = 150, ControlWidth = 200;
    /// <summary>
    /// Build gives this name to a button and Hover looks it up, so the two must share it.
    /// </summary>
    const string HoveredButton = "Hovered";

    public static SceneObject Build()
    {
        // The samples include the edges: badges at 3, at 128 and with no number set, and a meter
        // whose maximum is 0. Tuple assignments run left to right, so the first meter has its
        // maximum of 10 before its value of 7.
        SceneObject board = ScreenCanvas("Widgets", 900, Swatch("Ground", Ink).Fill(), Panel("Board",
            Title().Showing("Widgets"),
            Line("Buttons",
                Button("Main"), Button("Plain", tone: Tone.Plain), Button("Money", tone: Tone.Money),
                Button("Coins", tone: Tone.Coins, icon: "unlock"), Button("Refusal", tone: Tone.Refusal)),
            Line("States",
                Button("Hovered").Named(HoveredButton), Button("Disabled").Set(button => button.interactable = false),
                IconButton("close"), IconButton("settings", Tone.Main).Holding(Badge().Set(badge => badge.number = 3)),
                IconButton("mail").Holding(Badge().Set(badge => badge.number = 128)), IconButton("tablet").Holding(Badge())),
            Line("Drop-downs",
                Dropdown("Quality").Set(dropdown => dropdown.options = ["Medium", "High"]).Width(ControlWidth),
                Dropdown("Off").Set(dropdown => (dropdown.options, dropdown.interactable) = (["Disabled"], false)).Width(ControlWidth)),
            Line("Sliders",
                Slider("Volume").Set(slider => slider.value = 0.6f).Width(ControlWidth),
                Slider("Locked").Set(slider => (slider.value, slider.interactable) = (0.3f, false)).Width(ControlWidth)),
            Line("Meters",
                Meter("Progress").Set(slider => (slider.progressTextType, slider.maxValue, slider.value) =
                    (MobileSlider.ProgressTextType.ValueAndMax, 10, 7)).Width(ControlWidth),
                Meter("Empty", Amber).Set(slider => slider.maxValue = 0).Width(ControlWidth)),
            Line("Hint arrows", Arrow(MovingObject.Direction.Down), Arrow(MovingObject.Direction.Left), Arrow(MovingObject.Direction.Up),
                Arrow(MovingObject.Direction.Right))).Width(940).At(Anchor.Center));
        return board;
    }

    /// <summary>Sets the arrows swinging.</summary>
    public static void Animate(SceneObject board)
    {
        // Inactive objects are included so that an arrow still hidden is found and shown too.
        foreach (var arrow in board.GetAllInChildren<MovingObject>(includeInactive: true))
            arrow.Show(0);
    }

    /// <summary>Rests the pointer on the button that is to show its hover.</summary>
    public static void Hover() => Journeys.Verbs.PointAt(Journeys.Verbs.Reach(HoveredButton));

    /// <summary>
    /// The label's fixed width makes the first widget of each row start at the same place.
    /// </summary>
    static Element Line(string title, params Element[] widgets) =>
        Row([Label().Showing(title).Tint(SoftInk).Width(RowLabelWidth), .. widgets]).Gap(2 * Gap).Align(Anchor.Left);

    /// <summary>
    /// The words are set on the finished button; a tone or icon left null is passed on for
    /// TextButton to settle.
    /// </summary>
    static Element<MobileButton> Button(string words, Tone? tone = null, string? icon = null) =>
        TextButton(null, tone, icon).Set(button => button.SetText(words));

    /// <summary>
    /// The row lays out the spot of fixed size, so the arrow can swing inside it without moving its
    /// neighbours.
    /// </summary>
    static Element Arrow(MovingObject.Direction direction) => Group("Spot", HintArrow("Arrow", direction)).Size(56);
}

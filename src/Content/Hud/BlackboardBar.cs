using static FreshCoat.Content.Theme;
using static FreshCoat.Content.Ui;

namespace FreshCoat.Content;

/// <summary>
/// What the player draws on a blackboard with: the eraser, the brush size and colour, and a wipe of the board. It stays in the
/// middle at the bottom while the edges are away, hidden until a board is drawn on.
/// </summary>
static class BlackboardBar
{
    const float Side = 56;

    public sealed record Parts(
        Element Element, MobileButton Eraser, MobileButton Size, MobileButton Color, MobileButton Clear, SceneObject SizeIcon, Image ColorIcon);

    public static Parts Build()
    {
        // The eraser is a toggle, with a teal dot beside its icon while it is on.
        var on = Swatch("On", Teal).Size(10).Corners(Round).Outlined(Paper, 1.5f).Hidden().Out(out Image onDot);
        var eraser = Tool("eraser", "BlackboardToolButton").Holding(on).Set(button => button.toggleImage = onDot).Out(out var eraserButton);
        var sizeDot = Swatch("SizeIcon", Paper).Size(30).Corners(Round).Out(out Image sizeIcon);
        var size = Pressable("BlackboardToolSizeButton", Tone.Glass, sizeDot).Size(Side).Corners(Round).Out(out var sizeButton);
        var colorDot = Swatch("ColorIcon", Paper).Size(30).Corners(Round).Outlined(Paper, 2).Out(out Image colorIcon);
        var color = Pressable("BlackboardToolColorButton", Tone.Glass, colorDot).Size(Side).Corners(Round).Out(out var colorButton);
        var clear = Tool("trash", "ClearBlackboardButton").Out(out var clearButton);
        var bar = Row("BlackboardPanel", eraser, size, color, clear).Gap(2 * Gap).Pad(2 * Gap, Gap).On(Tone.Glass, Round)
            .At(Anchor.Bottom, 0, 2 * Gap).Hidden();
        return new(bar, eraserButton, sizeButton, colorButton, clearButton, sizeIcon.Owner, colorIcon);
    }

    static Element<MobileButton> Tool(string icon, string name) => IconButton(icon, Tone.Glass, Side).Named(name);
}

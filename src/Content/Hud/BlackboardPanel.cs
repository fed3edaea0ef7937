/*
 * Builds a row of four round buttons, hidden at the bottom centre, and returns the row with
 * handles to its live parts. HouseScreenScene puts the row on its canvas outside the four sliding
 * edges and hands the parts to HouseScreen; nothing is kept here between calls.
 */
using static FreshCoat.Content.Theme;
using static FreshCoat.Content.Ui;

namespace FreshCoat.Content;

/// <summary>The controls that slide in under a blackboard: chalk or eraser, the brush's size, the chalk's colour and a clean board.</summary>
static class BlackboardPanel
{
    const float Button = 56;
    const float Dot = 26;

    public sealed record Parts(
        Element Element, MobileButton Tool, MobileButton Size, SceneObject SizeIcon, MobileButton Color, Image ColorIcon, MobileButton Clear);

    public static Parts Build()
    {
        var chalk = Icon("chalk", 28).Out(out var chalkImage);
        // Floats centred over the chalk instead of taking a place beside it, so both pictures
        // share one button; it starts hidden, leaving the chalk showing.
        var eraser = Icon("eraser", 28).Floating().At(Anchor.Center).Hidden().Out(out var eraserImage);
        var tool = Pressable("BlackboardToolButton", Tone.Glass, chalk, eraser).Size(Button).Corners(Round)
            .Set(button => (button.buttonImage, button.toggleImage) = (chalkImage, eraserImage)).Out(out var toolButton);
        var sizeDot = Swatch("BrushSize", Paper).Size(Dot).Corners(Round);
        var size = Pressable("BlackboardToolSizeButton", Tone.Glass, sizeDot).Size(Button).Corners(Round).Out(out var sizeButton);
        var colorDot = Swatch("ChalkColour", Paper).Size(Dot).Corners(Round).Outlined(Paper, 2).Out(out var colorIcon);
        var color = Pressable("BlackboardToolColorButton", Tone.Glass, colorDot).Size(Button).Corners(Round).Out(out var colorButton);
        var clear = IconButton("trash", Tone.Glass, Button).Named("ClearBlackboardButton").Out(out var clearButton);
        var panel = Row("BlackboardPanel", tool, size, color, clear).Gap(2 * Gap).Pad(2 * Gap, Gap).On(Tone.Glass, Round)
            .At(Anchor.Bottom, 0, 3 * Gap).Hidden();
        // The size dot goes out as a scene object, the colour dot as an image, matching the types
        // that Parts declares.
        return new(panel, toolButton, sizeButton, sizeDot.Object, colorButton, colorIcon, clearButton);
    }
}

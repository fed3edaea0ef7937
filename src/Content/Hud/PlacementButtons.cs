using static FreshCoat.Content.Theme;
using static FreshCoat.Content.Ui;

namespace FreshCoat.Content;

/// <summary>
/// The buttons of carrying, on the right edge: undo, the two variants, turning left and right, buying several and the grid; and the
/// buttons that the hands offer for what they aim at: move it, change its door, window, curtains or fittings, and open its blind.
/// </summary>
static class PlacementButtons
{
    const float Side = 52;
    const float Margin = 16;
    const float ColumnX = -40;
    const float TogglesX = -110;
    const float ContextSide = 64;

    public sealed record Parts(
        Element Element, MobileButton Revert, MobileButton RevertFromShop, MobileButton Previous, MobileButton Next, RotateObjectButton Left,
        RotateObjectButton Right, MobileButton Multiple, MobileButton Grid, MobileButton Move, MobileButton Door, MobileButton Window,
        MobileButton Curtains, MobileButton Fittings, MobileButton Blind);

    public static Parts Build()
    {
        Element<MobileButton> Round(string icon, string name, float x, float y) =>
            IconButton(icon, Tone.Glass, Side).Named(name).At(Anchor.Right, x, y).Hidden();

        var revert = Round("undo", "RevertSnappedObjectButton", ColumnX, 110).Out(out var revertButton);
        var revertFromShop = Round("close", "RevertSnappedObjectFromShopButton", ColumnX, 110).Out(out var revertShop);
        var previous = Round("chevron_left", "PreviousVariantButton", ColumnX - Side - Margin, 40).Out(out var previousButton);
        var next = Round("chevron_right", "NextVariantButton", ColumnX, 40).Out(out var nextButton);
        var left = Round("rotate_left", "RotateObjectLeftButton", ColumnX - Side - Margin, -30)
            .With(new RotateObjectButton { direction = -1 }, out var rotateLeft);
        var right = Round("rotate_right", "RotateObjectRightButton", ColumnX, -30).With(new RotateObjectButton(), out var rotateRight);
        var multiple = Toggle("copies", "ToggleMultipleBuyingButton", -100).Out(out var multipleButton);
        var grid = Toggle("grid", "ToggleGridAlignmentButton", -170).Out(out var gridButton);
        var move = IconButton("move", Tone.Main, ContextSide).Named("MoveObjectButton").At(Anchor.Right, ColumnX, -95).Hidden()
            .Out(out var moveButton);
        Element<MobileButton> Change(string icon, string name) => IconButton(icon, Tone.Glass, ContextSide).Named(name).At(Anchor.Right, ColumnX, -95).Hidden();
        var door = Change("door", "ChooseDoorButton").Out(out var doorButton);
        var window = Change("window", "ChooseWindowButton").Out(out var windowButton);
        var curtains = Change("curtains", "ChooseCurtainsButton").Out(out var curtainsButton);
        var fittings = Change("socket", "ChooseFittingsButton").Out(out var fittingsButton);
        var blind = TextButton("Open", Tone.Glass, "blind").Named("OpenBlindButton").At(Anchor.Right, ColumnX - ContextSide - Margin, -95).Hidden()
            .Out(out var blindButton);
        var group = Group("PlacementButtons", revert, revertFromShop, previous, next, left, right, multiple, grid, door, window, curtains, fittings,
            blind, move).Fill();
        return new(group, revertButton, revertShop, previousButton, nextButton, rotateLeft, rotateRight, multipleButton, gridButton, moveButton,
            doorButton, windowButton, curtainsButton, fittingsButton, blindButton);
    }

    // A toggle that is on shows a teal dot beside its icon.
    static Element<MobileButton> Toggle(string icon, string name, float y)
    {
        var ring = Swatch("On", Teal).Size(10).Corners(Theme.Round).Outlined(Paper, 1.5f).Hidden().Out(out Image on);
        return IconButton(icon, Tone.Glass, Side).Named(name).Holding(ring).At(Anchor.Right, TogglesX, y).Hidden()
            .Set(button => button.toggleImage = on);
    }
}

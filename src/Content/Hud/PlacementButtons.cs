using static FreshCoat.Content.Theme;
using static FreshCoat.Content.Ui;

namespace FreshCoat.Content;

/// <summary>
/// The buttons of carrying, on the right edge: undo, the two variants, turning left and right, buying several and the grid; and the
/// move button, which the hands offer for what they aim at.
/// </summary>
static class PlacementButtons
{
    const float Side = 52;
    const float Margin = 16;
    const float ColumnX = -40;
    const float TogglesX = -110;

    public sealed record Parts(
        Element Element, MobileButton Revert, MobileButton RevertFromShop, MobileButton Previous, MobileButton Next, RotateObjectButton Left,
        RotateObjectButton Right, MobileButton Multiple, MobileButton Grid, MobileButton Move);

    public static Parts Build()
    {
        Element<MobileButton> Round(string icon, string name, float x, float y) =>
            IconButton(icon, Tone.Glass, Side).Named(name).At(Anchor.Right, x, y).Hidden();

        var revert = Round("undo", "RevertSnappedObjectButton", ColumnX, 150).Out(out var revertButton);
        var revertFromShop = Round("close", "RevertSnappedObjectFromShopButton", ColumnX, 150).Out(out var revertShop);
        var previous = Round("chevron_left", "PreviousVariantButton", ColumnX - Side - Margin, 80).Out(out var previousButton);
        var next = Round("chevron_right", "NextVariantButton", ColumnX, 80).Out(out var nextButton);
        var left = Round("rotate_left", "RotateObjectLeftButton", ColumnX - Side - Margin, 10)
            .With(new RotateObjectButton { direction = -1 }, out var rotateLeft);
        var right = Round("rotate_right", "RotateObjectRightButton", ColumnX, 10).With(new RotateObjectButton(), out var rotateRight);
        var multiple = Toggle("copies", "ToggleMultipleBuyingButton", -60).Out(out var multipleButton);
        var grid = Toggle("grid", "ToggleGridAlignmentButton", -130).Out(out var gridButton);
        var move = IconButton("move", Tone.Main, 64).Named("MoveObjectButton").At(Anchor.Right, ColumnX, -95).Hidden()
            .Out(out var moveButton);
        var group = Group("PlacementButtons", revert, revertFromShop, previous, next, left, right, multiple, grid, move).Fill();
        return new(group, revertButton, revertShop, previousButton, nextButton, rotateLeft, rotateRight, multipleButton, gridButton, moveButton);
    }

    // A toggle shows its state with a teal ring.
    static Element<MobileButton> Toggle(string icon, string name, float y)
    {
        var ring = Swatch("On", Color.Clear).Fill().Corners(Theme.Round).Outlined(Teal, 3).Hidden().Out(out Image on);
        return IconButton(icon, Tone.Glass, Side).Named(name).Holding(ring).At(Anchor.Right, TogglesX, y).Hidden()
            .Set(button => button.toggleImage = on);
    }
}

/*
 * Builds the three windows that the profile tab opens. Each method lays out its window, then
 * attaches a window object holding the parts it needs and hands that object out for the page and
 * the screen to refer to. The two choosers share one pattern: a single template row of cells in a
 * vertical list.
 */
using static FreshCoat.Content.Theme;
using static FreshCoat.Content.Ui;

namespace FreshCoat.Content;

/// <summary>The windows of the profile tab: a new name, an avatar out of the built-in ones, and the flag of a country.</summary>
static class ProfileWindows
{
    const int NameLength = 20;
    const float AvatarCell = 72;
    /// <summary>
    /// A cell is 8 larger each way, so 59 by 42.
    /// </summary>
    const float FlagWidth = 51, FlagHeight = 34;
    const float CellGap = 1.5f * Gap;

    public static Element ChangeName(out ChangeNameWindow window) => Window("ChangeNameWindow", 420,
            WindowHeader("Change name"),
            TextField("NameInputField", "Your name", "user").Set(field => field.MaxLength = NameLength).Out(out var field),
            ButtonRow(TextButton("Cancel", Tone.Plain).Closing(), TextButton("Save", icon: "check").Named("SaveName").Out(out var save)))
        .With(new ChangeNameWindow { nameInputField = field, saveButton = save }, out window);

    public static Element ChooseAvatar(out ChooseAvatarWindow window)
    {
        // The query is lazy and the spread below runs it once; running it again would build a
        // second set of cells.
        var cells = Enumerable.Range(0, ChooseAvatarWindow.CELLS_PER_ROW)
            .Select(cell => Cell($"Avatar{cell}", AvatarCell, AvatarCell, AvatarCell, Round));
        var row = Row(ChooseAvatarWindow.ROW_TEMPLATE, [.. cells]).Gap(CellGap).Height(AvatarCell);
        var list = RowList("AvatarsScrollView", Axis.Vertical, CellGap, row).Height(3 * AvatarCell + 2 * CellGap + 8).Out(out var scrollView);
        // The width counts six cells and the five gaps between them, plus room for the window's
        // edges. It doesn't follow CELLS_PER_ROW, so a change there needs one here.
        return Window("ChooseAvatarWindow", 6 * AvatarCell + 5 * CellGap + 6 * Gap + 14, WindowHeader("Choose avatar"), list)
            .With(new ChooseAvatarWindow { avatarsScrollView = scrollView }, out window);
    }

    public static Element ChooseFlag(out ChooseFlagWindow window)
    {
        var cells = Enumerable.Range(0, ChooseFlagWindow.CELLS_PER_ROW)
            .Select(cell => Cell($"Flag{cell}", FlagWidth, FlagWidth + 8, FlagHeight + 8, SmallCorner));
        var row = Row(ChooseFlagWindow.ROW_TEMPLATE, [.. cells]).Gap(Gap).Height(FlagHeight + 8);
        var list = RowList("FlagsScrollView", Axis.Vertical, Gap, row).Height(6 * (FlagHeight + 8) + 5 * Gap).Out(out var scrollView);
        // Sized for nine cells of 59 with eight gaps; the list above is as high as six rows of 42
        // with five gaps.
        return Window("ChooseFlagWindow", 9 * (FlagWidth + 8) + 8 * Gap + 6 * Gap + 14, WindowHeader("Choose flag"), list)
            .With(new ChooseFlagWindow { flagsScrollView = scrollView }, out window);
    }

    // A picture to tap, on a light surface that darkens under the pointer.
    static Element Cell(string name, float pictureWidth, float width, float height, float corner) =>
        Pressable(name, Tone.Plain, Picture(PictureChoiceWindow.PICTURE).Size(pictureWidth, pictureWidth * height / width))
            .Size(width, height).Corners(corner).Clipped(corner);
}

/*
 * Adds a row of binders, a pot of pencils and a cork notice board. The builders repeat a small
 * group by index, and that index picks a colour from the shared Colours and feeds Vary for slight
 * irregularity. Binders and NoticeBoard take no finish, so they are added without any.
 */
using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

sealed class Stationery : ProductRange
{
    /// <summary>
    /// Binders and Pencils index this directly with 0 to 4, so it needs at least five entries; Note
    /// wraps round instead.
    /// </summary>
    static readonly Finish[] Colours = [Painted.Teal, Painted.Yellow, Painted.Coral, Painted.Navy, Painted.Sage];

    public override void Publish()
    {
        Add("binders_row", 18, OnSurface(DecorationOffice), Binders);
        Add("pencil_pot", 6, OnSurface(DecorationOffice), Pencils, Ceramic.Slate, Metal.Copper);
        Add("notice_board_cork", 35, OnWall(DecorationOffice), NoticeBoard);
    }

    static Shape Binders() => Many(5, i => Group(
        Box(0.07, 0.32, 0.28, 0.005).In(Colours[i]),
        Card(0.044, 0.13).At(0, 0.16, 0.141).In(Painted.White),
        Lathe((0.013, 0), (0, 0)).Tilt(90).At(0, 0.06, 0.141).In(Painted.Black)).At((i - 2) * 0.072, 0, Vary(i, -0.01, 0.01)));

    /// <summary>
    /// Tilt leans each pencil before Turn spreads them 72 degrees apart. At 20 degrees one drifts
    /// about 0.033 by the rim, inside the pot's 0.039 opening.
    /// </summary>
    static Shape Pencils(Finish pot) =>
    [
        Lathe((0.04, 0), (0.043, 0.1), (0.039, 0.1), (0.037, 0.02), (0, 0.02)).In(pot),
        Many(5, i => Group(Cylinder(0.004, 0.15, 0).In(Colours[i]), Cone(0.004, 0, 0.02).Up(0.15).In(Painted.Cream))
            .Tilt(Vary(i, 9, 20)).Turn(72 * i).Up(0.01)),
    ];

    /// <summary>
    /// Integer division splits the notes into rows of four and three. Note 5 is in column 1 of row
    /// 1: x = 0.2 - 0.3 + 0.08 = -0.02, y = 0.53 - 0.26 = 0.27. Up(-0.3) then centres the board on
    /// its origin.
    /// </summary>
    static Shape NoticeBoard() => Group(
        Surround(0.9, 0.6, 0.028, 0.022).At(0, 0, 0.011).In(Wood.Pine),
        Card(0.86, 0.56).At(0, 0.02, 0.01).In(Stone.Sandstone with { Color = Painted.Cardboard.Color }),
        Many(7, i => Note(i).Roll(Vary(i, -8, 8)).At(i % 4 * 0.2 - 0.3 + i / 4 * 0.08, 0.53 - i / 4 * 0.26, 0.012))).Up(-0.3);

    /// <summary>
    /// The origin is the pin, with the paper's top 0.015 above it whatever the height, so the
    /// caller's Roll swings the note about its pin.
    /// </summary>
    static Shape Note(int index)
    {
        double height = Vary(index + 20, 0.1, 0.2);
        var paper = index % 3 == 1 ? Painted.Yellow : Painted.White;
        return [Card(0.13, height).Up(0.015 - height).In(paper), Ball(0.007).In(Colours[index % Colours.Length])];
    }
}

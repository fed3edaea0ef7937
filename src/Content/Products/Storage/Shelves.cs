/*
 * Registers a wall shelf, a shelving ladder and a basket, giving Add each one's placement, its
 * shape method and its finishes, where the method applies the finish to the main part and fixes
 * the rest, such as brass brackets.
 */
using static FreshCoat.Content.Fittings;
using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

sealed class Shelves : ProductRange
{
    public override void Publish()
    {
        Add("wall_shelf_bracket", 45, OnWall(FurnitureShelf).Holding, Bracketed, Wood.Oak, Wood.Walnut, Painted.White);
        Add("shelving_ladder", 210, OnFloor(FurnitureShelf, FurnitureStorage).Holding, Ladder, Metal.Iron, Painted.White);
        Add("basket_round", 35, OnSurface(DecorationOther), Basket, Cane.Natural, Cane.Smoked);
    }

    static Shape Bracketed(Finish board) =>
    [
        Box(0.9, 0.026, 0.21).At(0, 0, 0.105).In(board),
        Tube(0.006, (0.3, 0, 0.006), (0.3, -0.15, 0.006), (0.3, -0.003, 0.18)).MirrorX().In(Metal.Brass),
    ];

    /// <summary>
    /// Each board is 0.064 shallower than the one below and its centre lies 0.032 further back, so
    /// the back edges stay at z -0.19 while the front edges follow the leaning rails, from 0.25 at
    /// the bottom to -0.006 at the top.
    /// </summary>
    static Shape Ladder(Finish frame) =>
    [
        Tube(0.013, (0.36, 0, 0.26), (0.36, 1.8, -0.06), (0.36, 1.8, -0.18), (0.36, 0, -0.18)).MirrorX().Grounded().In(frame),
        Many(5, i => Box(0.72, 0.024, 0.44 - 0.064 * i).At(0, 0.16 + 0.36 * i, 0.03 - 0.032 * i)).In(Wood.Teak),
    ];

    static Shape Basket(Finish cane) => Group(
        Lathe(Contour.Through((0.15, 0), (0.2, 0.16), (0.19, 0.34)).Smooth(2).Then((0.175, 0.34), (0.16, 0.06), (0, 0.03))),
        Tube(0.01, Contour.Arc(0.06, 0, 180, 5)).At(0, 0.335, 0.175).MirrorZ()).In(cane);
}

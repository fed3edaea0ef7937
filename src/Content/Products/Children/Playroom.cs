using static FreshCoat.Content.Fittings;
using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

/// <summary>More for a child's room: a changing table for the baby, and a bookshelf that shows off the covers.</summary>
sealed class Playroom : ProductRange
{
    public override void Publish()
    {
        Add("changing_table_drawers", 290, OnFloor(Children, FurnitureCommode).Holding, ChangingTable, Painted.White, Painted.Sage, Wood.Birch);
        Add("bookshelf_covers", 95, OnFloor(Children, FurnitureShelf), CoverShelf, Wood.Birch, Painted.Pink, Painted.Blue);
    }

    /// <summary>A chest of drawers with a rail round its top and a padded mat on it.</summary>
    static Shape ChangingTable(Finish paint) =>
    [
        Box(0.84, 0.08, 0.5, 0).At(0, 0, -0.01).In(paint.Shaded(0.85)),
        Box(0.86, 0.8, 0.52, 0.006).Up(0.08).In(paint.Shaded(0.93)),
        Drawers(0.84, 0.78, 1, 3, Knob(0.018).In(Wood.Birch)).At(0, 0.09, 0.26).In(paint),
        Box(0.88, 0.025, 0.54, 0.006).Up(0.88).In(paint),
        Box(0.88, 0.1, 0.02, 0.006).At(0, 0.905, -0.26).In(paint),
        Box(0.02, 0.1, 0.54, 0.006).At(0.43, 0.905, 0).MirrorX().In(paint),
        Cushion(0.8, 0.06, 0.5, 0.03, 0.015).Up(0.905).In(Fabric.Sky),
        Lathe((0.03, 0), (0.035, 0.1), (0.02, 0.12)).At(0.3, 0.905, -0.2).In(Plastic.White),
    ];

    /// <summary>Three fabric slings between two posts, each holding picture books face out.</summary>
    static Shape CoverShelf(Finish wood) =>
    [
        Box(0.04, 0.9, 0.3, 0.01).At(0.3, 0, 0).MirrorX().In(wood),
        Many(3, i => Group(
            Box(0.56, 0.02, 0.1, 0.004).At(0, 0.12 + 0.26 * i, 0.02 + 0.04 * i),
            Cylinder(0.012, 0.56, 0).Centred().Roll(90).At(0, 0.26 + 0.26 * i, 0.08 + 0.04 * i))).In(wood),
        Many(3, i => Box(0.56, 0.16, 0.01, 0.004).At(0, 0.13 + 0.26 * i, 0.07 + 0.04 * i)).In(Fabric.Linen),
        Many(6, i => Box(0.22, 0.22, 0.012, 0.003).Tilt(-12).At(-0.14 + 0.28 * (i % 2), 0.14 + 0.26 * (i / 2), 0.04 + 0.04 * (i / 2))
            .In(new[] { Painted.Coral, Painted.Teal, Painted.Yellow, Painted.Blue, Painted.Green, Painted.Red }[i])),
    ];
}

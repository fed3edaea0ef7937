/*
 * Models storage furniture and enters it in the shop's range through Publish, which gives Add a
 * builder for each piece. The builders take their bodies, drawers and books from shared fittings
 * and set them in place by fixed offsets, so a change to a body's size means working out the
 * offsets of its contents again.
 */
using static FreshCoat.Content.Fittings;
using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

sealed class Cabinets : ProductRange
{
    public override void Publish()
    {
        Add("sideboard_cane", 560, OnFloor(FurnitureCabinet).Holding, Sideboard, Wood.Walnut, Wood.Oak, Painted.Graphite);
        Add("bookcase_reader", 280, OnFloor(FurnitureShelf, FurnitureOffice).Holding, Bookcase, Wood.Oak, Painted.White, Wood.Walnut);
        Add("tv_bench_low", 240, OnFloor(FurnitureCabinet).Holding, Bench, Painted.White, Painted.Sage, Wood.Walnut);
    }

    static Shape Sideboard(Finish wood)
    {
        // Modelled once and mirrored: the knob at negative x ends up beside the drawers on both
        // sides. The door's inner edge is at 0.495 - 0.24 = 0.255, which clears the drawers,
        // ending at 0.25, by 5 mm.
        Shape door =
        [
            Surround(0.48, 0.49, 0.045, 0.018).At(0, 0, 0.009),
            Card(0.4, 0.41).At(0, 0.04, 0.006).In(Cane.Natural),
            Knob(0.012).At(-0.217, 0.3, 0.018).In(Metal.Brass),
        ];
        return Group(
            Leg(0.2, 0.026, splay: 0.025).AtCorners(0.64, 0.13),
            Box(1.5, 0.52, 0.38).Up(0.2),
            Box(1.53, 0.028, 0.43, 0.01).At(0, 0.72, 0.012),
            door.At(0.495, 0.215, 0.19).MirrorX(),
            Drawers(0.5, 0.496, 1, 3, Knob(0.012).In(Metal.Brass)).At(0, 0.212, 0.19)).In(wood);
    }

    /// <summary>
    /// The contents sit at 0.082, 0.438, 0.793, 1.149 and 1.504, steps of about 0.355 that match
    /// this height and shelf count; change either and they float or sink.
    /// </summary>
    static Shape Bookcase(Finish wood) =>
    [
        Group(Box(0.82, 0.06, 0.27, 0), Carcass(0.86, 1.8, 0.32, shelves: 4).Up(0.06)).In(wood),
        Box(0.34, 0.24, 0.26, 0.015).At(0, 0.082, 0.01).Row(2, 0.39).In(Cane.Natural),
        Books(13, seed: 1).At(-0.4, 0.438, 0.04),
        BookPile(3, seed: 2).At(-0.22, 0.793, 0.03),
        Books(9, seed: 3).At(0.08, 0.793, 0.04),
        Books(11, seed: 4).At(-0.4, 1.149, 0.04),
        Lathe((0.035, 0), (0.06, 0.08), (0.02, 0.17), (0.024, 0.22)).At(0.25, 1.149, 0.03).In(Ceramic.Celadon),
        Books(7, seed: 5).At(0.15, 1.504, 0.04),
        Box(0.26, 0.13, 0.2).At(-0.2, 1.504, 0.02).In(Painted.Cream),
    ];

    /// <summary>
    /// The chosen finish reaches only the drawer fronts, as the other parts have their own.
    /// </summary>
    static Shape Bench(Finish front) =>
    [
        Leg(0.14, 0.022, splay: 0.02).AtCorners(0.66, 0.13).In(Wood.Oak),
        Carcass(1.6, 0.32, 0.4).Up(0.14).In(Wood.Oak),
        Group(Box(0.5, 0.276, 0.36, 0).In(Wood.Oak), Drawers(0.5, 0.276, 1, 1, Handle().In(Metal.Iron)).At(0, 0, 0.18))
            .At(0.528, 0.162, 0).MirrorX().In(front),
        BookPile(2, seed: 7).At(0, 0.162, 0.06),
    ];
}

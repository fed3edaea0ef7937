/*
 * Registers five tables with their placement and finishes, and builds each from simple solids
 * whose heights are set to meet, so a change to one part's height or thickness means moving
 * whatever rests on it.
 */
using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

sealed class Tables : ProductRange
{
    public override void Publish()
    {
        Add("coffee_table_pebble", 190, OnFloor(FurnitureTable).Holding, Pebble, Wood.Oak, Wood.Walnut, Wood.Limed);
        Add("coffee_table_glass", 340, OnFloor(FurnitureTable).Holding.Locked, GlassTop, Metal.Brass, Metal.Iron);
        Add("side_table_tripod", 85, OnFloor(FurnitureTable).Holding, Tripod, Wood.Walnut, Wood.Oak, Painted.Sage);
        Add("dining_table_farmhouse", 520, OnFloor(FurnitureTable, FurnitureKitchen).Holding,
            Farmhouse, Painted.White, Painted.Navy, Wood.Oak);
        Add("dining_table_pedestal", 680, OnFloor(FurnitureTable).Holding.Locked, Pedestal, Stone.Marble, Wood.Walnut);
    }

    /// <summary>
    /// The legs are 0.39 tall and the top starts at 0.388, so they sink 0.002 into it and leave no
    /// gap. The upper face lies at 0.388 + 0.032 = 0.42.
    /// </summary>
    static Shape Pebble(Finish wood) => Group(
        Slab(Contour.Rectangle(1.15, 0.6).Rounded(0.28, 6), 0.032, 0.012).Up(0.388),
        Leg(0.39, 0.026, splay: 0.055).AtCorners(0.38, 0.16),
        Slab(0.84, 0.016, 0.38, corner: 0.04).Up(0.16)).In(wood);

    static Shape GlassTop(Finish metal) =>
    [
        Tube(0.011, (0.48, 0, -0.27), (0.48, 0.39, -0.27), (0.48, 0.39, 0.27), (0.48, 0, 0.27)).MirrorX().In(metal),
        Tube(0.009, (-0.48, 0.14, 0.27), (0.48, 0.14, 0.27)).MirrorZ().In(metal),
        Box(0.9, 0.018, 0.54).Up(0.148).In(Stone.Marble),
        Slab(1.06, 0.012, 0.6, corner: 0.04).Up(0.4).In(Glass.Clear),
    ];

    static Shape Tripod(Finish wood) => Group(
        Cone(0.22, 0.24, 0.03, 0.006).Up(0.5),
        Leg(0.5, 0.019, splay: 0.06).At(0.085, 0, 0.085).Around(3)).In(wood);

    /// <summary>
    /// Four boards 0.225 deep, centred at z -0.3375, -0.1125, 0.1125 and 0.3375, make a top 0.9
    /// deep about the middle. They rest at 0.712, where the frame below (0.622 + 0.09) and the leg
    /// blocks (0.577 + 0.135) both end.
    /// </summary>
    static Shape Farmhouse(Finish frame)
    {
        var turning = Contour.Through((0.02, 0), (0.04, 0.42), (0.024, 0.5), (0.04, 0.54), (0.028, 0.58));
        return
        [
            Box(1.7, 0.038, 0.225).At(0, 0.712, -0.3375).Repeat(4, 0, 0, 0.225).In(Wood.Oak),
            Box(1.46, 0.09, 0.68, 0.003).Up(0.622).In(frame),
            Group(Lathe(turning), Box(0.075, 0.135, 0.075).Up(0.577)).AtCorners(0.72, 0.33).In(frame),
        ];
    }

    /// <summary>
    /// The stem ends at 0.722, just where the top begins, and stays white whatever finish the top
    /// has.
    /// </summary>
    static Shape Pedestal(Finish top) =>
    [
        Cone(0.53, 0.55, 0.028, 0.008).Up(0.722).In(top),
        Lathe(Contour.Through((0.3, 0), (0.26, 0.025), (0.07, 0.11), (0.045, 0.4), (0.07, 0.64), (0.18, 0.722)).Smooth(2))
            .In(Plastic.White),
    ];
}

using static FreshCoat.Content.Fittings;
using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

/// <summary>
/// A kitchen run in 60 cm modules with shaker fronts, set side by side along a wall: cupboards and drawers under an oak worktop
/// 90 cm high, a sink, a cooker, a tall fridge and cupboards for the wall above.
/// </summary>
sealed class KitchenUnits : ProductRange
{
    const double Width = 0.6, Depth = 0.6, Worktop = 0.9, Plinth = 0.1, Top = 0.035;

    /// <summary>The carcass under the worktop, from the plinth up.</summary>
    const double Body = Worktop - Top - Plinth;

    public override void Publish()
    {
        var unit = OnFloor(FurnitureKitchen).Holding;
        Add("kitchen_base_doors", 260, unit, Cupboard, Painted.Sage, Painted.White, Painted.Navy);
        Add("kitchen_base_drawers", 320, unit, DrawerUnit, Painted.Sage, Painted.White, Painted.Navy);
        Add("kitchen_sink_unit", 480, unit, SinkUnit, Painted.Sage, Painted.White, Painted.Navy);
        Add("kitchen_cooker", 690, OnFloor(ApplianceKitchen).Holding, Cooker);
        Add("kitchen_fridge_tall", 820, OnFloor(ApplianceKitchen), Fridge, Painted.White, Painted.Graphite);
        Add("kitchen_wall_cabinet", 190, OnWall(FurnitureKitchen).Holding, WallCabinet, Painted.Sage, Painted.White, Painted.Navy);
    }

    static Shape Carcass(Finish front, Shape fronts) =>
    [
        Box(Width - 0.02, Plinth, Depth - 0.08, 0).At(0, 0, -0.03).In(Painted.Graphite),
        Box(Width, Body, Depth - 0.02, 0.003).At(0, Plinth, -0.01).In(front.Shaded(0.92)),
        fronts.At(0, Plinth, Depth / 2 - 0.02).In(front),
        Box(Width, Top, Depth + 0.02, 0.006).Up(Worktop - Top).In(Wood.Oak),
    ];

    /// <summary>A panelled door standing on the origin, with an upright handle centred at (x, y).</summary>
    static Shape ShakerDoor(double width, double height, double handleX, double handleY) =>
    [
        Panelled(width - 0.006, height - 0.006, bar: 0.065, depth: 0.02).At(0, 0.003, 0),
        Handle(0.12, 0.006).Roll(90).At(handleX, handleY - 0.06, 0.022).In(Metal.Brass),
    ];

    static Shape Cupboard(Finish front) => Carcass(front, ShakerDoor(Width, Body, Width / 2 - 0.06, Body - 0.1));

    static Shape DrawerUnit(Finish front) => Carcass(front, Drawers(Width, Body, 1, 3, Handle(0.16, 0.006).In(Metal.Brass)));

    /// <summary>A cupboard with a steel sink set into the worktop and a swan-neck tap behind it.</summary>
    static Shape SinkUnit(Finish front) =>
    [
        Carcass(front, ShakerDoor(Width / 2, Body, Width / 4 - 0.05, Body - 0.1).At(-Width / 4, 0, 0).MirrorX()),
        Box(0.46, 0.01, 0.02, 0.004).At(0, Worktop, 0.2).MirrorZ().In(Metal.Steel),
        Box(0.02, 0.01, 0.38, 0.004).At(0.22, Worktop, 0).MirrorX().In(Metal.Steel),
        Box(0.42, 0.003, 0.38, 0).At(0, Worktop, 0).In(Metal.Steel.Shaded(0.55)),
        Tube(0.011, Contour.Through((0, 0, 0), (0, 0.26, 0), (0, 0.3, 0.06), (0, 0.24, 0.16))).At(0, Worktop, -0.22).In(Metal.Chrome),
        Cylinder(0.025, 0.03).At(0.06, Worktop, -0.22).In(Metal.Chrome),
    ];

    /// <summary>A steel oven with a glass door under a four-ring hob and its dials.</summary>
    static Shape Cooker() =>
    [
        Box(Width - 0.02, Plinth, Depth - 0.08, 0).At(0, 0, -0.03).In(Painted.Graphite),
        Box(Width, Body, Depth - 0.02, 0.004).At(0, Plinth, -0.01).In(Metal.Steel),
        Surround(0.52, 0.5, 0.05, 0.02).At(0, Plinth + 0.08, Depth / 2 - 0.02).In(Metal.Steel),
        Card(0.42, 0.4).At(0, Plinth + 0.13, Depth / 2 - 0.015).In(Glass.Smoked),
        Handle(0.44, 0.007).At(0, Plinth + 0.6, Depth / 2 - 0.005).In(Metal.Chrome),
        Many(4, i => Cylinder(0.015, 0.025).Tilt(90).At(-0.18 + 0.12 * i, Worktop - 0.1, Depth / 2 - 0.02)).In(Painted.Black),
        Box(Width, Top, Depth + 0.02, 0.004).Up(Worktop - Top).In(Painted.Black with { Surface = Surface.Glossy }),
        Many(4, i => Ring(i % 2 == 0 ? 0.09 : 0.07, 0.008).At(i % 2 == 0 ? -0.13 : 0.13, Worktop + 0.001, i < 2 ? 0.12 : -0.12))
            .In(Metal.Iron),
    ];

    /// <summary>A fridge-freezer two metres tall, with long bar handles.</summary>
    static Shape Fridge(Finish body) =>
    [
        Box(Width, 2, Depth - 0.02, 0.02).At(0, 0, -0.01).In(body.Shaded(0.94)),
        Box(Width - 0.008, 1.18, 0.04, 0.015).At(0, 0.8, Depth / 2 - 0.02).In(body),
        Box(Width - 0.008, 0.76, 0.04, 0.015).At(0, 0.02, Depth / 2 - 0.02).In(body),
        Handle(0.5, 0.008).Roll(90).At(Width / 2 - 0.06, 1.25, Depth / 2).In(Metal.Steel),
        Handle(0.3, 0.008).Roll(90).At(Width / 2 - 0.06, 0.55, Depth / 2).In(Metal.Steel),
    ];

    /// <summary>A shallow cupboard with a shaker door, to hang over the worktop; its back is on the wall.</summary>
    static Shape WallCabinet(Finish front) =>
    [
        Box(Width, 0.72, 0.33, 0.004).At(0, -0.36, 0.165).In(front.Shaded(0.92)),
        ShakerDoor(Width, 0.72, Width / 2 - 0.06, 0.12).At(0, -0.36, 0.33).In(front),
    ];
}

/*
 * Adds two desks, a swivel chair and a filing cabinet, all standing on the floor. Every builder
 * receives one finish for its main feature, such as drawer fronts, frame or upholstery, and fixes
 * the other materials itself. Heights are written out as numbers that depend on each other, so
 * raising one part means moving those that rest on it.
 */
using static FreshCoat.Content.Fittings;
using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

sealed class Desks : ProductRange
{
    public override void Publish()
    {
        Add("desk_writer", 310, OnFloor(FurnitureDesk, FurnitureOffice).Holding, Writer, Painted.White, Painted.Teal, Wood.Oak);
        Add("desk_trestle", 220, OnFloor(FurnitureDesk, FurnitureOffice).Holding, Trestle, Metal.Iron, Painted.White);
        Add("office_chair_swivel", 200, OnFloor(FurnitureChair, FurnitureOffice), Swivel, Fabric.Charcoal, Fabric.Teal, Leather.Tan);
        Add("filing_cabinet", 140, OnFloor(FurnitureOffice, FurnitureCabinet).Holding,
            Filing, Painted.Grey, Painted.Yellow, Painted.Graphite);
    }

    /// <summary>
    /// The top starts at 0.724, just inside the box that ends at 0.725, so no gap shows. The
    /// drawers sit at z = 0.27, half the box's 0.54 depth, which puts them on its front face.
    /// </summary>
    static Shape Writer(Finish fronts) =>
    [
        Group(
            Leg(0.61, 0.027, splay: 0.04).AtCorners(0.52, 0.21),
            Box(1.2, 0.115, 0.54).Up(0.61),
            Slab(1.28, 0.026, 0.62, corner: 0.04).Up(0.724)).In(Wood.Oak),
        Drawers(1.15, 0.095, 2, 1, Knob(0.013).In(Metal.Brass)).At(0, 0.622, 0.27).In(fronts),
    ];

    /// <summary>
    /// The side rails must meet the sloping legs. At height 0.24 a leg has come in from 0.33 to
    /// 0.33 - 0.13 * 0.24 / 0.703, about 0.285, which is where each rail ends. Changing the slope
    /// or the rail height means working this out again.
    /// </summary>
    static Shape Trestle(Finish frame) =>
    [
        Box(1.5, 0.034, 0.72, 0.008).Up(0.716).In(Wood.Teak),
        Group(
            Tube(0.014, (0.6, 0, -0.33), (0.6, 0.703, -0.2), (0.6, 0.703, 0.2), (0.6, 0, 0.33)).MirrorX(),
            Tube(0.01, (0.6, 0.24, -0.285), (0.6, 0.24, 0.285)).MirrorX(),
            Tube(0.01, (-0.6, 0.24, 0), (0.6, 0.24, 0))).Grounded().In(frame),
    ];

    /// <summary>
    /// Spokes and wheels both use Around(5), so each wheel stays under its spoke. A wheel's centre
    /// height equals its radius, 0.028, so it just touches the floor.
    /// </summary>
    static Shape Swivel(Finish cloth) =>
    [
        Tube(0.02, Contour.Through((0, 0.12, 0), (0, 0.07, 0.3)), endRadius: 0.013).Around(5).In(Metal.Chrome),
        Cylinder(0.028, 0.03, 0).Centred().Roll(90).At(0, 0.028, 0.29).Around(5).In(Plastic.Black),
        Lathe((0.03, 0.09), (0.03, 0.26), (0.018, 0.26), (0.018, 0.41)).In(Metal.Chrome),
        Tube(0.014, (0, 0.4, 0), (0, 0.4, -0.26), (0, 0.75, -0.31)).In(Plastic.Black),
        Tube(0.012, (0, 0.4, 0), (0.28, 0.4, 0), (0.28, 0.65, 0)).MirrorX().In(Plastic.Black),
        Box(0.055, 0.026, 0.25, 0.012).At(0.28, 0.645, 0).MirrorX().In(Plastic.Black),
        Cushion(0.49, 0.08, 0.47, puff: 0.012).At(0, 0.41, 0.02).In(cloth),
        Cushion(0.46, 0.46, 0.07, puff: 0.01).Taper(0.85, 1).Bend(0.6).Tilt(-8).At(0, 0.55, -0.235).In(cloth),
    ];

    static Shape Filing(Finish enamel)
    {
        // One pull, handle and label together, is handed to Drawers for the three stacked fronts.
        // Its own finishes survive the outer In(enamel).
        Shape pull = [Handle(0.14).In(Metal.Chrome), Card(0.08, 0.035).At(0, 0.05, 0.001).In(Painted.White)];
        return
        [
            Box(0.4, 0.04, 0.5, 0).In(Painted.Black),
            Group(Box(0.44, 0.98, 0.54, 0.012).Up(0.04), Drawers(0.4, 0.93, 1, 3, pull).At(0, 0.065, 0.27)).In(enamel),
        ];
    }
}

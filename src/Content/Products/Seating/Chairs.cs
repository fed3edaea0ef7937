/*
 * Models seats for one person and enters each in the shop's range. Publish hands Add a key, a
 * price, a placement with its tags, the method that builds the model and the finishes on offer.
 * The builders share no state: each takes one finish and returns a complete Shape, fixing the
 * material of any part that finish does not reach.
 */
using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

sealed class Chairs : ProductRange
{
    public override void Publish()
    {
        Add("armchair_fjord", 390, OnFloor(FurnitureArmchair), Fjord, Fabric.Mustard, Fabric.Sage, Fabric.Ivory, Leather.Tan);
        Add("armchair_tub", 400, OnFloor(FurnitureArmchair).Locked, Tub, Plush.Rose, Plush.Emerald, Plush.Midnight);
        Add("chair_spindle", 70, OnFloor(FurnitureChair, FurnitureKitchen), Spindle, Wood.Oak, Painted.White, Painted.Graphite);
        Add("pouf_round", 60, OnFloor(FurnitureArmchair), Pouf, Fabric.Rust, Fabric.Linen, Cane.Natural);
    }

    /// <summary>
    /// The seat cushion repeats the seat board's tilt of -5 and the back cushion the back board's
    /// -17, so change each pair together.
    /// </summary>
    static Shape Fjord(Finish cloth) =>
    [
        Group(
            Tube(0.022, Contour.Through((0.33, 0.55, 0.27), (0.33, 0, 0.33)), endRadius: 0.014).MirrorX(),
            Tube(0.022, Contour.Through((0.33, 0.53, -0.22), (0.33, 0, -0.38)), endRadius: 0.014).MirrorX(),
            Box(0.065, 0.026, 0.66, 0.012).Tilt(-3).At(0.33, 0.53, 0.01).MirrorX(),
            Box(0.64, 0.045, 0.62).Tilt(-5).Up(0.25),
            Box(0.58, 0.54, 0.025).Tilt(-17).At(0, 0.26, -0.29)).In(Wood.Teak),
        Cushion(0.59, 0.13, 0.6).Tilt(-5).At(0, 0.295, 0.05).In(cloth),
        Cushion(0.59, 0.5, 0.12, puff: 0.03).Tilt(-17).At(0, 0.38, -0.24).In(cloth),
        Pillow(0.4, 0.26, 0.13).Tilt(-24).At(0, 0.42, -0.08).In(Fabric.Ivory),
    ];

    /// <summary>
    /// At comes before Turn, so each panel is first pushed back and then swung round the centre.
    /// The seven stand 29 degrees apart, from -87 to 87, and fall from 0.62 high in the middle to
    /// 0.476 at the ends.
    /// </summary>
    static Shape Tub(Finish velvet) =>
    [
        Leg(0.2, 0.02, splay: 0.03).AtCorners(0.21, 0.21).In(Metal.Brass),
        Cylinder(0.33, 0.12, 0.015).Up(0.2).In(velvet),
        Cylinder(0.31, 0.13, 0.05).At(0, 0.32, 0.03).In(velvet.Shaded(1.08)),
        Many(7, i => Box(0.185, 0.62 - 0.016 * (i - 3) * (i - 3), 0.11, 0.054).Tilt(-8).At(0, 0.21, -0.29).Turn((i - 3) * 29)).In(velvet),
    ];

    /// <summary>
    /// The back rods fan out: the outermost start at x = 0.14, just inside the seat, and end at
    /// 0.17, within the top rail.
    /// </summary>
    static Shape Spindle(Finish wood) => Group(
        Leg(0.43, 0.02, splay: 0.04).AtCorners(0.16, 0.15),
        Tube(0.009, (0.18, 0.2, -0.17), (0.18, 0.2, 0.17)).MirrorX(),
        Slab(Contour.Outline((-0.19, -0.2), (0.19, -0.2), (0.23, 0.22), (-0.23, 0.22)).Rounded(0.08), 0.03, 0.01).Up(0.425),
        Many(5, i => Tube(0.009, ((i - 2) * 0.07, 0.45, -0.17), ((i - 2) * 0.085, 0.8, -0.237))),
        Box(0.44, 0.075, 0.024, 0.01).Tilt(-10).At(0, 0.78, -0.233)).In(wood);

    static Shape Pouf(Finish cloth) =>
    [
        Lathe(Contour.Through((0.17, 0), (0.255, 0.08), (0.265, 0.24), (0.2, 0.345), (0, 0.35)).Smooth(3)).In(cloth),
        Ball(0.022).Scale(1, 0.4, 1).Up(0.351).In(cloth.Shaded(0.8)),
    ];
}

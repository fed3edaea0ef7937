using static FreshCoat.Content.Fittings;
using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

/// <summary>Slower pieces for a living room: a rocking chair, a buttoned sofa, a drum table of cane, a long low bookcase and an uplighter.</summary>
sealed class Lounging : ProductRange
{
    public override void Publish()
    {
        Add("rocking_chair_spindle", 340, OnFloor(FurnitureArmchair), RockingChair, Wood.Oak, Wood.Walnut, Painted.White);
        Add("coffee_table_drum", 210, OnFloor(FurnitureTable).Holding, Drum, Cane.Natural, Cane.Smoked);
        Add("bookcase_low_long", 330, OnFloor(FurnitureShelf).Holding, LowBookcase, Wood.Oak, Painted.White, Painted.Graphite);
        Add("sofa_buttoned_roll_arm", 1320, OnFloor(FurnitureSofa).Holding, RollArm, Plush.Midnight, Leather.Chestnut, Plush.Emerald, Fabric.Linen);
        Add("floor_lamp_uplighter", 140, OnFloor(LightStanding), Uplighter, Metal.Brass, Painted.Black, Painted.White);
    }

    /// <summary>A spindle-backed chair on curved rockers with a cushion on its seat.</summary>
    static Shape RockingChair(Finish wood) =>
    [
        Tube(0.018, Contour.Arc(1.4, 252, 290, 10)).Turn(90).At(0.27, 1.42, 0.04).MirrorX().In(wood),
        Group(
            Leg(0.4, 0.02).At(0.25, 0.02, 0.22).MirrorX(),
            Leg(0.4, 0.02).At(0.25, 0.02, -0.18).MirrorX(),
            Box(0.56, 0.04, 0.5, 0.01).Up(0.42),
            Box(0.04, 0.66, 0.04, 0.01).Tilt(-12).At(0.25, 0.44, -0.2).MirrorX(),
            Box(0.56, 0.08, 0.04, 0.01).Tilt(-12).At(0, 1.04, -0.33),
            Cylinder(0.01, 0.56, 0).Tilt(-12).At(-0.16, 0.46, -0.22).Repeat(5, 0.08, 0, 0),
            Box(0.05, 0.03, 0.46, 0.01).At(0.27, 0.66, -0.02).MirrorX(),
            Cylinder(0.012, 0.22, 0).At(0.27, 0.44, 0.18).MirrorX()).In(wood),
        Cushion(0.48, 0.06, 0.44, 0.03, 0.015).At(0, 0.46, 0.02).In(Fabric.Sage),
    ];

    /// <summary>A round table of woven cane with a wooden top.</summary>
    static Shape Drum(Finish cane) =>
    [
        Lathe(Contour.Through((0.001, 0), (0.3, 0), (0.36, 0.2), (0.3, 0.4), (0.001, 0.4)), sides: 24).In(cane),
        Ring(0.33, 0.02).Up(0.02).In(cane.Shaded(0.85)),
        Slab(Contour.Ellipse(0.8, 0.8, 32), 0.035, 0.01).Up(0.4).In(Wood.Walnut),
    ];

    /// <summary>A long, low case of eight open cubbies, filled with books, baskets and a plant.</summary>
    static Shape LowBookcase(Finish wood) =>
    [
        Carcass(1.46, 0.74, 0.36, shelves: 1).In(wood),
        Many(3, i => Box(0.022, 0.7, 0.34, 0.002).At(-0.365 + 0.365 * i, 0.02, 0)).In(wood.Shaded(0.96)),
        Books(9, seed: 11).At(-0.7, 0.03, -0.02),
        Books(8, seed: 12).At(0.03, 0.39, -0.02),
        BookPile(3, seed: 13).At(0.5, 0.39, 0),
        Box(0.28, 0.28, 0.28, 0.02).At(0.18, 0.025, 0).In(Cane.Natural),
        Box(0.28, 0.28, 0.28, 0.02).At(0.54, 0.025, 0).In(Cane.Natural),
        Pot(0.08, 0.14).At(-0.55, 0.742, 0).In(Ceramic.White),
        Many(7, i => Leaf(0.22, 0.05, 40).Tilt(Vary(i, 10, 30)).Turn(i * 51).At(-0.55, 0.87, 0)).In(Foliage.Fresh),
        Lathe((0.04, 0), (0.06, 0.1), (0.02, 0.2)).At(-0.18, 0.39, 0).In(Ceramic.Amber),
    ];

    /// <summary>A slim uplighter with a wide bowl that throws its light on the ceiling.</summary>
    static Shape Uplighter(Finish metal) =>
    [
        Cylinder(0.15, 0.025, 0.008).In(metal),
        Cylinder(0.012, 1.6, 0).Up(0.02).In(metal),
        Lathe(Contour.Through((0.02, 1.6), (0.2, 1.72), (0.21, 1.74)), sides: 24).In(metal),
        Lathe(Contour.Through((0.001, 1.7), (0.19, 1.72)), sides: 24).In(Glow.Warm),
        Cylinder(0.02, 0.04).Up(0.8).In(metal.Shaded(0.8)),
    ];

    /// <summary>A deep-buttoned sofa whose back and rolled arms are one height, on turned feet, with two seat cushions.</summary>
    static Shape RollArm(Finish cover) =>
    [
        Lathe((0.03, 0), (0.04, 0.05), (0.025, 0.1)).AtCorners(0.86, 0.34).In(Wood.Walnut).Solid(),
        Group(
            Box(1.9, 0.26, 0.86, 0.03).Up(0.1),
            Cushion(0.8, 0.14, 0.66, 0.04).At(0, 0.34, 0.08).Row(2, 0.81).In(cover.Shaded(1.05)),
            Box(1.9, 0.42, 0.2, 0.05).At(0, 0.34, -0.33),
            Box(0.18, 0.32, 0.86, 0.04).At(0.86, 0.34, 0).MirrorX(),
            Limb(0.1, (0.88, 0.68, 0.4), (0.88, 0.68, -0.36)).MirrorX(),
            Limb(0.1, (-0.86, 0.7, -0.33), (0.86, 0.7, -0.33))).In(cover).Solid(),
        Many(14, i => Ball(0.011, sides: 6).At(-0.78 + 0.12 * i, 0.5 + 0.12 * (i % 2), -0.225)).In(cover.Shaded(0.75)),
        Box(1.9, 0.02, 0.88, 0.006).Up(0.1).In(cover.Shaded(0.8)),
    ];
}

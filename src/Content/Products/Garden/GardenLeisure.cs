using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

/// <summary>Summer in the garden: a parasol, a lounger, a deck chair of slats, a picnic table, a barbecue, a lamp post and a bird bath.</summary>
sealed class GardenLeisure : ProductRange
{
    static Finish Awning { get; } = Finish.Print(Patterns.Stripes(Color.Hex(0xF4ECDC), Color.Hex(0x3F8F8F), 8).Under(Patterns.Weave), 1.2);
    static Finish Candy { get; } = Finish.Print(Patterns.Stripes(Color.Hex(0xF4ECDC), Color.Hex(0xC8673F), 8).Under(Patterns.Weave), 1.2);

    public override void Publish()
    {
        var garden = OnFloor(FurnitureGarden, LocationExterior);
        Add("parasol_tilting", 180, garden, Parasol, Fabric.Ivory, Awning, Candy, Fabric.Navy);
        Add("sun_lounger_slatted", 210, garden, Lounger, Wood.Teak, Wood.Weathered, Painted.White);
        Add("chair_garden_slatback", 150, garden, SlatbackChair, Wood.Weathered, Painted.White, Painted.Teal, Painted.Yellow);
        Add("picnic_table_benches", 320, garden.Holding, PicnicTable, Wood.Pine, Wood.Weathered);
        Add("barbecue_kettle", 150, OnFloor(FurnitureGarden, LocationExterior).Holding, Kettle, Painted.Black, Painted.Red, Painted.Green);
        Add("lamp_post_garden", 120, OnFloor(LightGarden, LocationExterior), LampPost, Painted.Black, Painted.Green);
        Add("bird_bath_stone", 85, OnFloor(DecorationGarden, LocationExterior), BirdBath, Stone.Sandstone, Stone.Concrete);
        Add("raised_bed_herbs", 110, OnFloor(DecorationGarden, LocationExterior), RaisedBed, Wood.Weathered, Wood.Teak);
    }

    /// <summary>A square parasol on a cross foot, its canopy in eight panels over its ribs.</summary>
    static Shape Parasol(Finish canvas) =>
    [
        Group(Box(0.8, 0.06, 0.08, 0.01), Box(0.8, 0.06, 0.08, 0.01).Turn(90)).Turn(45).In(Painted.Graphite),
        Cylinder(0.12, 0.04).In(Painted.Graphite),
        Cylinder(0.02, 2.32, 0).In(Wood.Teak),
        Lathe(Contour.Through((1.2, 1.92), (0.6, 2.18), (0.04, 2.32)), sides: 8).Turn(22.5).In(canvas),
        Lathe(Contour.Through((0.001, 2.32), (0.04, 2.32), (0.03, 2.4), (0.001, 2.42)), sides: 8).In(canvas),
        Tube(0.006, (0.04, 2.0, 0), (0.9, 2.02, 0)).Around(8).Turn(22.5).In(Wood.Teak),
    ];

    /// <summary>A slatted lounger with its back raised, wheels at the head and a long cushion.</summary>
    static Shape Lounger(Finish wood) =>
    [
        Group(
            Box(0.05, 0.3, 0.05, 0.008).At(0.3, 0, 0.85).MirrorX(),
            Box(0.05, 0.22, 0.05, 0.008).At(0.3, 0.08, -0.7).MirrorX(),
            Box(0.04, 0.08, 1.9, 0.008).At(0.3, 0.26, 0).MirrorX(),
            Box(0.58, 0.02, 0.07, 0).At(0, 0.34, -0.08).Repeat(15, 0, 0, 0.085).At(0, 0, -0.47)).In(wood),
        Cylinder(0.08, 0.04, 0.01).Roll(90).Centred().At(0.33, 0.08, -0.78).MirrorX().In(Painted.Black),
        Group(
            Box(0.04, 0.7, 0.04, 0.008).At(0.3, 0, 0).MirrorX(),
            Box(0.58, 0.02, 0.07, 0).At(0, 0.04, 0.01).Repeat(8, 0, 0.085, 0)).Tilt(-50).At(0, 0.36, -0.55).In(wood),
        Cushion(0.54, 0.06, 1.18, 0.03, 0.012).At(0, 0.36, 0.3).In(Fabric.Ivory),
        Cushion(0.54, 0.06, 0.7, 0.03, 0.012).Tilt(-50).At(0, 0.4, -0.52).In(Fabric.Ivory),
    ];

    /// <summary>A low garden chair with a tall back of wide slats, broad flat arms and a seat that slopes back.</summary>
    static Shape SlatbackChair(Finish wood) =>
    [
        Box(0.06, 0.6, 0.06, 0.008).At(0.34, 0, 0.28).MirrorX(),
        Box(0.06, 0.36, 0.06, 0.008).At(0.34, 0, -0.26).MirrorX(),
        Box(0.06, 0.06, 0.78, 0.008).Tilt(12).At(0.34, 0.28, -0.05).MirrorX(),
        Box(0.14, 0.025, 0.72, 0.006).At(0.37, 0.6, -0.02).MirrorX(),
        Box(0.62, 0.025, 0.08, 0.004).Repeat(6, 0, 0, -0.095).Tilt(10).At(0, 0.36, 0.27),
        Many(5, i => Box(0.1, 0.9 + (i % 4 == 0 ? 0 : i % 2 == 1 ? 0.06 : 0.1), 0.022, 0.008).At(-0.24 + 0.12 * i, 0, 0))
            .Tilt(-24).At(0, 0.3, -0.28),
        Box(0.62, 0.06, 0.03, 0.006).Tilt(-24).At(0, 0.74, -0.45),
    ];

    /// <summary>A picnic table with its benches joined to it by splayed legs.</summary>
    static Shape PicnicTable(Finish wood)
    {
        Shape frame =
        [
            Box(0.07, 0.8, 0.04, 0.006).Tilt(-22).At(0, 0, 0.62).MirrorZ(),
            Box(0.07, 0.06, 1.5, 0.008).Up(0.38),
            Box(0.07, 0.05, 0.66, 0.008).Up(0.69),
        ];
        return
        [
            Group(
                frame.At(0.7, 0, 0).MirrorX(),
                Box(1.8, 0.035, 0.14, 0.004).Up(0.74).Repeat(5, 0, 0, 0.145).At(0, 0, -0.29),
                Box(1.8, 0.035, 0.13, 0.004).Up(0.44).At(0, 0, 0.62).MirrorZ(),
                Box(1.8, 0.035, 0.13, 0.004).Up(0.44).At(0, 0, 0.49).MirrorZ()).In(wood).Solid(),
        ];
    }

    /// <summary>A kettle barbecue on three legs with a wheel pair, a domed lid, vents and a side handle.</summary>
    static Shape Kettle(Finish enamel) =>
    [
        Tube(0.012, (0.2, 0.72, 0), (0.32, 0, 0)).Around(3).In(Metal.Steel),
        Cylinder(0.07, 0.03, 0.008).Roll(90).Centred().At(0.32, 0.07, 0).Turn(0).In(Painted.Black),
        Lathe(Contour.Through((0.001, 0.18), (0.3, 0.18)), sides: 3).In(Metal.Steel),
        Lathe(Contour.Arc(0.3, 270, 360, 6).Scaled(1, 0.9), sides: 24).Up(0.92).In(enamel),
        Lathe(Contour.Arc(0.3, 0, 80, 6).Scaled(1, 0.85), sides: 24).Up(0.93).In(enamel.Shaded(1.05)),
        Ring(0.305, 0.012).Up(0.925).In(Metal.Steel),
        Tube(0.012, (0.1, 1.18, 0), (0.1, 1.22, 0), (-0.1, 1.22, 0), (-0.1, 1.18, 0)).In(Wood.Ebony),
        Cylinder(0.055, 0.012).Up(1.165).In(Metal.Steel),
    ];

    /// <summary>A lamp post 1.8 m tall: a fluted column and a lantern with four panes under a pointed roof.</summary>
    static Shape LampPost(Finish paint) =>
    [
        Lathe(Contour.Through((0.12, 0), (0.12, 0.06), (0.06, 0.12), (0.05, 0.3), (0.035, 0.4)), sides: 12).In(paint),
        Cylinder(0.032, 1.2, 0).Up(0.4).In(paint),
        Cylinder(0.05, 0.06).Up(1.55).In(paint),
        Box(0.2, 0.22, 0.2, 0).Up(1.61).In(Glow.Warm),
        Box(0.02, 0.22, 0.02, 0.004).Up(1.61).AtCorners(0.1, 0.1).In(paint),
        Box(0.24, 0.02, 0.24, 0.006).Up(1.6).In(paint),
        Lathe(Contour.Through((0.17, 1.83), (0.001, 1.98)), sides: 4).Turn(45).In(paint),
        Ball(0.02).Up(1.99).In(paint),
    ];

    /// <summary>A stone bowl on a baluster, with water in it and a bird on the rim.</summary>
    static Shape BirdBath(Finish stone) =>
    [
        Box(0.34, 0.06, 0.34, 0.01).In(stone.Shaded(0.94)),
        Lathe(Contour.Through((0.1, 0.06), (0.08, 0.2), (0.11, 0.36), (0.06, 0.55), (0.08, 0.62)).Smooth(2), sides: 16).In(stone),
        Lathe(Contour.Through((0.001, 0.62), (0.12, 0.62), (0.3, 0.7), (0.31, 0.74), (0.27, 0.74), (0.001, 0.7)), sides: 24).In(stone),
        Lathe(Contour.Through((0.001, 0.715), (0.27, 0.715)), sides: 24).In(Glass.Clear),
        Group(
            Limb(0.025, (0, 0, 0), (0.05, 0.01, 0)).Scale(1, 1, 0.9),
            Ball(0.017).At(0.055, 0.03, 0),
            Cone(0.006, 0, 0.02).Roll(-90).At(0.07, 0.03, 0).In(Painted.Yellow)).At(0.26, 0.78, 0).In(Painted.Graphite),
    ];

    /// <summary>A raised bed of boards filled with soil, with rows of herbs.</summary>
    static Shape RaisedBed(Finish wood) =>
    [
        Box(0.07, 0.44, 0.07, 0.008).AtCorners(0.56, 0.26).In(wood.Shaded(0.9)),
        Box(1.2, 0.13, 0.03, 0.004).At(0, 0.01, 0.3).Repeat(3, 0, 0.14, 0).MirrorZ().In(wood),
        Box(0.03, 0.13, 0.6, 0.004).At(0.6, 0.01, 0).Repeat(3, 0, 0.14, 0).MirrorX().In(wood),
        Box(1.17, 0.02, 0.57, 0).Up(0.38).In(Stone.Soil),
        Many(6, i => Blob(0.09, seed: i, lumps: 0.35).Scale(1, 0.8, 1).At(-0.42 + 0.17 * i, 0.43, Vary(i, -0.12, 0.12)))
            .In(Foliage.Fresh),
        Many(4, i => Blob(0.06, seed: i + 20, lumps: 0.4).At(-0.36 + 0.24 * i, 0.42, i % 2 == 0 ? 0.19 : -0.19)).In(Foliage.Silver),
    ];
}

using static FreshCoat.Content.Fittings;
using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

/// <summary>A bathroom in two styles: a roll-top bath on claw feet, or a panelled one, with the pieces that go round them.</summary>
sealed class BathroomSuite : ProductRange
{
    static Finish Towelling { get; } = Finish.Print(Patterns.Stripes(Color.Hex(0xF7F1E5), Color.Hex(0x7FA5C4), 6, 0.18f).Under(Patterns.Pile), 0.5);

    /// <summary>A cool gradient with one diagonal glint, which reads as a mirror from across the room.</summary>
    static Finish MirrorGlass { get; } = Finish.Picture((u, v) =>
    {
        float glint = Patterns.Step(0.07f, 0.02f, MathF.Abs(u + 0.5f * v - 0.75f));
        return Color.Mix(Color.Hex(0xB3C6CD), Color.Hex(0xEEF5F6), 0.55f * v + 0.35f * glint);
    }, Sheen.Gloss, pixels: 128);

    public override void Publish()
    {
        Add("toilet_close_coupled", 260, OnFloor(FurnitureBathroom, Plumbing), Toilet, Ceramic.White, Wood.Oak, Painted.Black);
        Add("bathtub_roll_top", 1250, OnFloor(FurnitureBathroom, Plumbing).Locked, RollTop, Painted.White, Painted.Navy, Painted.Sage, Painted.Black);
        Add("bathtub_panelled", 640, OnFloor(FurnitureBathroom, Plumbing), PanelledBath, Painted.White, Wood.Oak, Painted.Graphite);
        Add("vanity_unit_drawers", 420, OnFloor(FurnitureBathroom, Plumbing).Holding, Vanity, Wood.Oak, Painted.Sage, Painted.Navy, Painted.White);
        Add("towel_rail_ladder", 140, OnWall(FurnitureBathroom, Fitting), TowelRail, Metal.Chrome, Metal.Iron, Metal.Brass);
        Add("bathroom_cabinet_mirror", 150, OnWall(FurnitureBathroom).Holding, MirrorCabinet, Painted.White, Wood.Oak, Painted.Graphite);
        Add("laundry_basket_lidded", 35, OnFloor(FurnitureBathroom), LaundryBasket, Cane.Natural, Cane.Smoked);
    }

    /// <summary>An elongated hollow bowl, made by turning and then stretching along x.</summary>
    static Shape Bowl(double radius, double height, double wall) => Lathe(Contour.Through(
        (0.001, 0), (radius * 0.7, 0), (radius, height * 0.8), (radius + wall * 0.3, height), (radius - wall, height),
        (radius - wall * 1.4, height * 0.85), (radius * 0.55, wall), (0.001, wall)), sides: 24);

    /// <summary>A close-coupled pan with its cistern behind; the seat and lid are in the finish.</summary>
    static Shape Toilet(Finish seat) =>
    [
        Lathe(Contour.Through((0.001, 0), (0.12, 0), (0.1, 0.12), (0.14, 0.3), (0.18, 0.39), (0.13, 0.4), (0.08, 0.25), (0.001, 0.22)), sides: 18)
            .Scale(1, 1, 1.3).At(0, 0, 0.06).In(Ceramic.White),
        Box(0.22, 0.36, 0.2, 0.04).At(0, 0, -0.16).In(Ceramic.White),
        Slab(Contour.Ellipse(0.37, 0.46, 28), 0.025, 0.008).At(0, 0.405, 0.07).In(seat),
        Slab(Contour.Ellipse(0.35, 0.44, 28), 0.02, 0.008).At(0, 0.432, 0.07).In(seat.Shaded(1.05)),
        Box(0.1, 0.03, 0.05, 0.01).At(0, 0.41, -0.2).In(seat),
        Box(0.42, 0.38, 0.17, 0.03).At(0, 0.42, -0.245).In(Ceramic.White),
        Box(0.44, 0.035, 0.19, 0.012).Up(0.8).At(0, 0, -0.245).In(Ceramic.White.Shaded(0.97)),
        Cylinder(0.028, 0.008).At(0, 0.835, -0.245).In(Metal.Chrome),
    ];

    /// <summary>A deep roll-top bath on four claw feet with a mixer on a standpipe at its foot.</summary>
    static Shape RollTop(Finish outside)
    {
        Shape foot = [Ball(0.035).Up(0.04), Cone(0.03, 0.045, 0.1).Up(0.05), Many(3, i => Ball(0.018).At(0.03, 0.015, 0).Turn(-60 + 60 * i))];
        return
        [
            Lathe(Contour.Through((0.001, 0), (0.26, 0), (0.36, 0.3), (0.385, 0.5)), sides: 24).Scale(2.2, 1, 1).Up(0.11).In(outside),
            Bowl(0.38, 0.54, 0.035).Scale(2.2, 1, 1).Up(0.11).In(Ceramic.White),
            Tube(0.022, Contour.Ellipse(0.8, 0.8, 40)).Tilt(90).Scale(2.2, 1, 1).Up(0.65).In(Ceramic.White),
            foot.Turn(-45).AtCorners(0.6, 0.2).In(Metal.Brass),
            Group(
                Cylinder(0.014, 0.78).At(0.95, 0, 0.06).MirrorZ(),
                Tube(0.012, (0.95, 0.82, 0), (0.95, 0.86, 0), (0.8, 0.86, 0), (0.8, 0.8, 0)),
                Cylinder(0.03, 0.04).At(0.95, 0.78, 0),
                Knob(0.022).Tilt(-90).At(0.95, 0.8, 0.07).MirrorZ()).In(Metal.Brass),
        ];
    }

    /// <summary>A bath set in a panelled box, with a tiled deck round the tub and a mixer on the wall side.</summary>
    static Shape PanelledBath(Finish panel) =>
    [
        Box(1.7, 0.06, 0.72, 0).At(0, 0, -0.02).In(Painted.Graphite),
        Box(1.7, 0.5, 0.74, 0.004).Up(0.06).In(panel.Shaded(0.94)),
        Panelled(0.8, 0.46, bar: 0.07).At(0, 0.08, 0.37).Row(2, 0.82).In(panel),
        Surround(1.74, 0.76, 0.09, 0.04, 0.01).Tilt(-90).At(0, 0.56, 0.38).In(Ceramic.White),
        Bowl(0.3, 0.5, 0.02).Scale(2.6, 1, 1.05).Up(0.09).In(Ceramic.White),
        Group(
            Cylinder(0.025, 0.05).At(-0.55, 0.6, -0.3),
            Tube(0.012, (-0.55, 0.64, -0.3), (-0.55, 0.68, -0.3), (-0.55, 0.68, -0.2), (-0.55, 0.64, -0.18)),
            Knob(0.02).Tilt(-90).At(-0.47, 0.6, -0.3).MirrorX()).In(Metal.Chrome),
    ];

    /// <summary>A two-drawer unit on legs with a round basin standing on its top and a tall tap behind it.</summary>
    static Shape Vanity(Finish front) =>
    [
        SquareLeg(0.16, 0.04).AtCorners(0.36, 0.2).In(Metal.Iron),
        Box(0.8, 0.56, 0.46, 0.006).At(0, 0.16, -0.01).In(front.Shaded(0.93)),
        Drawers(0.78, 0.52, 1, 2, Handle(0.2, 0.006).In(Metal.Brass)).At(0, 0.18, 0.22).In(front),
        Box(0.82, 0.04, 0.49, 0.006).Up(0.72).In(Stone.Marble),
        Bowl(0.2, 0.14, 0.012).At(0, 0.76, 0.03).In(Ceramic.White),
        Group(
            Cylinder(0.018, 0.2).At(0, 0.76, -0.19),
            Tube(0.01, (0, 0.95, -0.19), (0, 0.99, -0.17), (0, 0.97, -0.06), (0, 0.92, -0.04)),
            Knob(0.02).Tilt(-90).Roll(90).At(0.04, 0.88, -0.19)).In(Metal.Brass),
        Lathe((0.03, 0), (0.035, 0.12), (0.012, 0.14), (0.012, 0.17)).At(0.3, 0.76, -0.12).In(Ceramic.Celadon),
    ];

    /// <summary>A ladder of warm bars with a striped towel folded over the top ones; its back is on the wall.</summary>
    static Shape TowelRail(Finish metal) =>
    [
        Group(
            Box(0.4, 0.3, 0.014, 0.006).At(0, 0.02, 0.084),
            Box(0.4, 0.22, 0.014, 0.006).At(0, 0.1, 0.036),
            Cylinder(0.026, 0.4, 0.01).Centred().Roll(90).At(0, 0.325, 0.06)).In(Towelling),
        Cylinder(0.016, 0.8).At(0.24, -0.4, 0.06).MirrorX().In(metal),
        Cylinder(0.011, 0.46).Centred().Roll(90).At(0, -0.34, 0.06).Repeat(8, 0, 0.095, 0).In(metal),
        Cylinder(0.012, 0.06).Tilt(90).At(0.24, -0.3, 0).Repeat(2, 0, 0.6, 0).MirrorX().In(metal),
    ];

    /// <summary>A cabinet with two mirrored doors over a shelf, lit from a strip along its top.</summary>
    static Shape MirrorCabinet(Finish body) =>
    [
        Box(0.62, 0.66, 0.14, 0.006).At(0, -0.33, 0).In(body),
        Box(0.295, 0.6, 0.018, 0.003).At(-0.152, -0.3, 0.145).In(body.Shaded(1.04)),
        Box(0.295, 0.6, 0.018, 0.003).At(0.152, -0.3, 0.145).In(body.Shaded(1.04)),
        Card(0.27, 0.575).At(-0.152, -0.287, 0.155).In(MirrorGlass),
        Card(0.27, 0.575).At(0.152, -0.287, 0.155).In(MirrorGlass),
        Box(0.5, 0.012, 0.03, 0.004).At(0, 0.3, 0.13).In(Glow.Cool),
        Box(0.62, 0.05, 0.1, 0.006).At(0, -0.38, 0.05).In(body.Shaded(0.96)),
        Lathe((0.022, 0), (0.024, 0.07), (0.01, 0.08)).At(-0.18, -0.33, 0.09).In(Plastic.Teal),
        Cylinder(0.02, 0.09).At(0.18, -0.33, 0.09).In(Plastic.White),
    ];

    static Shape LaundryBasket(Finish cane) =>
    [
        Lathe(Contour.Through((0.001, 0), (0.19, 0), (0.22, 0.5), (0.215, 0.56), (0.001, 0.56)).Rounded(0.015, 2), sides: 16).Scale(1.25, 1, 1).In(cane),
        Lathe(Contour.Through((0.001, 0.55), (0.235, 0.55), (0.235, 0.58), (0.2, 0.61), (0.001, 0.62)).Rounded(0.01, 2), sides: 16).Scale(1.25, 1, 1).In(cane.Shaded(0.9)),
        Ring(0.035, 0.01).Tilt(90).At(0, 0.63, 0).In(Leather.Chestnut),
    ];
}

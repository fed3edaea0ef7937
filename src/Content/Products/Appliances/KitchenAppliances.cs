using static FreshCoat.Content.Fittings;
using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

/// <summary>
/// Appliances for a kitchen in any style: a wide fridge or a rounded one from the fifties, a range cooker, a dishwasher, a hood
/// for the wall, and the small things that stand on the worktop.
/// </summary>
sealed class KitchenAppliances : ProductRange
{
    public override void Publish()
    {
        var appliance = OnFloor(ApplianceKitchen, FurnitureKitchen);
        var small = OnSurface(ApplianceKitchen, DecorationKitchen);
        Add("fridge_double_door", 1450, appliance.Locked, DoubleFridge, Metal.Steel, Painted.Graphite, Painted.White);
        Add("fridge_retro_rounded", 690, appliance, RetroFridge, Painted.Blue, Painted.Cream, Painted.Red, Painted.Sage);
        Add("range_cooker_twin", 1280, appliance.Holding, RangeCooker, Painted.Cream, Painted.Navy, Painted.Black, Painted.Green);
        Add("dishwasher_quiet", 450, appliance.Holding, Dishwasher, Painted.White, Metal.Steel, Painted.Graphite);
        Add("cooker_hood_chimney", 260, OnWall(ApplianceKitchen, FurnitureKitchen), Hood, Metal.Steel, Painted.Black, Painted.White);
        Add("microwave_compact", 90, small, Microwave, Plastic.White, Plastic.Black);
        Add("kettle_dome", 30, small, Kettle, Painted.Cream, Metal.Steel, Painted.Red, Painted.Teal);
        Add("toaster_twin", 35, small, Toaster, Metal.Chrome, Painted.Cream, Painted.Yellow);
        Add("coffee_machine_espresso", 240, small, Espresso, Metal.Steel, Painted.Red, Painted.Black);
        Add("stand_mixer_tilt", 280, small, Mixer, Painted.Cream, Painted.Red, Painted.Teal, Painted.Graphite);
    }

    /// <summary>A wide fridge-freezer with two tall doors, an ice dispenser in the left one and long bar handles.</summary>
    static Shape DoubleFridge(Finish body) =>
    [
        Box(0.9, 0.05, 0.66, 0).At(0, 0, -0.02).In(Painted.Black),
        Box(0.91, 1.78, 0.66, 0.015).At(0, 0.04, -0.03).In(body.Shaded(0.9)),
        Box(0.451, 1.76, 0.05, 0.012).At(-0.228, 0.05, 0.325).In(body),
        Box(0.451, 1.76, 0.05, 0.012).At(0.228, 0.05, 0.325).In(body),
        Box(0.2, 0.3, 0.012, 0.01).At(-0.228, 1.12, 0.35).In(Painted.Graphite),
        Box(0.12, 0.04, 0.02, 0.005).At(-0.228, 1.34, 0.35).In(Glow.Cool),
        Box(0.1, 0.05, 0.04, 0.005).At(-0.228, 1.2, 0.34).In(Painted.Black),
        Handle(1.1, 0.011).Roll(90).At(-0.03, 0.4, 0.35).In(Metal.Chrome),
        Handle(1.1, 0.011).Roll(90).At(0.03, 0.4, 0.35).In(Metal.Chrome),
    ];

    /// <summary>A fridge with a round-shouldered cabinet, a chrome lever handle and a badge, on short legs.</summary>
    static Shape RetroFridge(Finish enamel) =>
    [
        Cone(0.02, 0.014, 0.08).AtCorners(0.24, 0.24).In(Metal.Chrome),
        Box(0.6, 1.46, 0.62, 0.09).At(0, 0.07, -0.02).In(enamel.Shaded(0.92)),
        Box(0.58, 0.98, 0.05, 0.04).At(0, 0.1, 0.3).In(enamel),
        Box(0.58, 0.4, 0.05, 0.04).At(0, 1.1, 0.3).In(enamel),
        Box(0.58, 0.012, 0.02, 0.004).At(0, 1.085, 0.31).In(Metal.Chrome),
        Group(
            Box(0.03, 0.22, 0.03, 0.012).At(0.24, 0.8, 0.34),
            Box(0.03, 0.14, 0.03, 0.012).At(0.24, 1.2, 0.34),
            Slab(Contour.Ellipse(0.16, 0.05), 0.006, 0.002).Tilt(90).At(0, 1.4, 0.33)).In(Metal.Chrome),
        Slab(Contour.Ellipse(0.12, 0.03), 0.004, 0.001).Tilt(90).At(0, 1.4, 0.34).In(Painted.Red),
    ];

    /// <summary>A 90 cm range with two ovens and a drawer, five burners on cast-iron grates, and a rail along its front.</summary>
    static Shape RangeCooker(Finish enamel)
    {
        const double Width = 0.9, Front = 0.3;
        Shape oven(double width) =>
        [
            Box(width - 0.02, 0.48, 0.03, 0.012).At(0, 0, 0.015).In(enamel),
            Surround(width - 0.1, 0.3, 0.02, 0.006).At(0, 0.12, 0.03).In(Metal.Chrome),
            Card(width - 0.14, 0.26).At(0, 0.14, 0.034).In(Glass.Smoked),
        ];
        return
        [
            Box(Width - 0.04, 0.08, 0.54, 0).At(0, 0, -0.03).In(Painted.Black),
            Box(Width, 0.82, 0.6, 0.006).At(0, 0.07, -0.02).In(enamel.Shaded(0.92)),
            Box(Width - 0.02, 0.12, 0.03, 0.01).At(0, 0.08, Front - 0.03).In(enamel),
            Handle(0.3, 0.006).At(0, 0.14, Front).In(Metal.Chrome),
            oven(0.54).At(-0.17, 0.21, Front - 0.03),
            oven(0.34).At(0.27, 0.21, Front - 0.03),
            Tube(0.011, (-0.43, 0.73, Front - 0.005), (-0.43, 0.73, Front + 0.045), (0.43, 0.73, Front + 0.045), (0.43, 0.73, Front - 0.005)).In(Metal.Chrome),
            Box(Width, 0.09, 0.03, 0.006).At(0, 0.75, Front - 0.03).In(enamel),
            Many(6, i => Cylinder(0.018, 0.025).Tilt(90).At(-0.36 + 0.144 * i, 0.795, Front)).In(Metal.Chrome),
            Box(Width, 0.03, 0.62, 0.006).Up(0.87).In(Painted.Black),
            Many(5, i => Group(
                Cylinder(i == 2 ? 0.05 : 0.04, 0.02).Up(0.9),
                Box(0.26, 0.012, 0.012, 0).Up(0.92).Turn(45).Around(2)).At(i == 2 ? 0 : i < 2 ? -0.28 : 0.28, 0, i == 2 ? 0 : i % 2 == 0 ? 0.14 : -0.14))
                .In(Metal.Iron),
            Box(Width, 0.1, 0.03, 0.006).At(0, 0.9, -0.31).In(enamel),
        ];
    }

    /// <summary>A dishwasher with a handle along the top of its door and a strip of buttons above.</summary>
    static Shape Dishwasher(Finish front) =>
    [
        Box(0.58, 0.08, 0.54, 0).At(0, 0, -0.03).In(Painted.Black),
        Box(0.6, 0.8, 0.58, 0.006).At(0, 0.05, -0.01).In(front.Shaded(0.9)),
        Box(0.598, 0.7, 0.03, 0.008).At(0, 0.07, 0.285).In(front),
        Box(0.598, 0.08, 0.03, 0.006).At(0, 0.775, 0.285).In(front.Shaded(0.96)),
        Many(4, i => Cylinder(0.009, 0.006).Tilt(90).At(0.1 + 0.05 * i, 0.81, 0.3)).In(Painted.Graphite),
        Box(0.04, 0.014, 0.006, 0.003).At(-0.2, 0.808, 0.301).In(Glow.Green),
        Handle(0.4, 0.008).At(0, 0.72, 0.3).In(Metal.Chrome),
        Box(0.6, 0.035, 0.6, 0.006).Up(0.855).In(front.Shaded(0.96)),
    ];

    /// <summary>A canopy over the hob and a chimney up the wall, with lit strips under its edge.</summary>
    static Shape Hood(Finish metal) =>
    [
        Box(0.9, 0.06, 0.5, 0.004).At(0, -0.4, 0.25).In(metal),
        Box(0.9, 0.22, 0.5, 0.004).Taper(0.3, 0.5).At(0, -0.34, 0.25).In(metal.Shaded(0.95)),
        Box(0.26, 0.64, 0.22, 0.004).At(0, -0.12, 0.11).In(metal.Shaded(0.92)),
        Box(0.78, 0.004, 0.4, 0).At(0, -0.403, 0.25).In(Painted.Graphite),
        Box(0.06, 0.004, 0.06, 0).At(0.28, -0.405, 0.28).MirrorX().In(Glow.Warm),
        Many(3, i => Cylinder(0.008, 0.01).Tilt(90).At(-0.06 + 0.06 * i, -0.37, 0.5)).In(Painted.Black),
    ];

    static Shape Microwave(Finish casing) =>
    [
        Box(0.48, 0.28, 0.36, 0.02).In(casing),
        Box(0.33, 0.24, 0.014, 0.008).At(-0.065, 0.02, 0.18).In(Glass.Smoked),
        Box(0.1, 0.24, 0.014, 0.006).At(0.18, 0.02, 0.18).In(Painted.Graphite),
        Box(0.07, 0.02, 0.004, 0).At(0.18, 0.22, 0.188).In(Glow.Green),
        Many(6, i => Cylinder(0.008, 0.006).Tilt(90).At(0.16 + 0.04 * (i % 2), 0.08 + 0.03 * (i / 2), 0.187)).In(Painted.White),
        Box(0.014, 0.2, 0.02, 0.006).At(0.1, 0.04, 0.19).In(Metal.Chrome),
    ];

    static Shape Kettle(Finish enamel) =>
    [
        Lathe(Contour.Through((0.001, 0), (0.09, 0), (0.1, 0.06), (0.08, 0.17), (0.04, 0.2), (0.001, 0.205)).Smooth(2), sides: 16).In(enamel),
        Tube(0.012, (-0.06, 0.18, 0), (-0.1, 0.3, 0), (0.05, 0.3, 0), (0.05, 0.19, 0)).In(Plastic.Black),
        Tube(0.015, Contour.Through((0.08, 0.06, 0), (0.14, 0.12, 0), (0.16, 0.17, 0)), endRadius: 0.008).In(enamel),
        Ball(0.014).Up(0.21).In(Plastic.Black),
    ];

    // A two-slot toaster on its foot, with a slice of toast standing up in one slot, the lever in its channel and the browning dial
    // on its end.
    static Shape Toaster(Finish body) =>
    [
        Box(0.285, 0.014, 0.165, 0.006).In(Plastic.Black),
        Box(0.212, 0.008, 0.036, 0.004).At(0, 0.178, 0.034).MirrorZ().In(Plastic.Black),
        Box(0.196, 0.002, 0.022, 0).At(0, 0.1855, 0.034).MirrorZ().Toned(0.4).In(Painted.Black),
        Box(0.106, 0.1, 0.013, 0.012).At(0.005, 0.13, -0.034).In(Toast),
        Box(0.004, 0.09, 0.02, 0.002).At(0.136, 0.05, 0).In(Painted.Black),
        Box(0.03, 0.016, 0.034, 0.006).At(0.15, 0.125, 0).In(Plastic.Black),
        Cylinder(0.014, 0.012, 0.003).Roll(-90).At(0.133, 0.04, 0.045).In(Plastic.Black),
        Box(0.27, 0.17, 0.15, 0.035).Up(0.012).In(body),
    ];

    static readonly Finish Toast = Surface.Speckled.Coloured(0xDDA866);

    /// <summary>An espresso machine with a group head and handle, a steam wand and a cup on its drip tray.</summary>
    static Shape Espresso(Finish body) =>
    [
        Box(0.28, 0.05, 0.28, 0.01).In(body.Shaded(0.9)),
        Box(0.28, 0.3, 0.12, 0.02).At(0, 0, -0.08).In(body),
        Box(0.28, 0.06, 0.26, 0.015).At(0, 0.28, -0.01).In(body),
        Box(0.2, 0.006, 0.13, 0.002).At(0, 0.05, 0.06).In(Metal.Chrome),
        Cylinder(0.035, 0.05).At(0, 0.23, 0.07).In(Metal.Chrome),
        Tube(0.011, (0, 0.22, 0.07), (0, 0.21, 0.2)).In(Plastic.Black),
        Tube(0.005, (0.1, 0.25, 0.04), (0.12, 0.2, 0.08), (0.12, 0.1, 0.09)).In(Metal.Chrome),
        Cylinder(0.018, 0.01).Tilt(90).At(-0.07, 0.2, -0.02).In(Metal.Chrome),
        Lathe(Contour.Through((0.001, 0), (0.025, 0), (0.032, 0.055), (0.028, 0.055), (0.001, 0.01)), sides: 12).At(0, 0.056, 0.07).In(Ceramic.White),
    ];

    /// <summary>A stand mixer with its head tilted over a steel bowl, the whisk inside.</summary>
    static Shape Mixer(Finish enamel) =>
    [
        Slab(0.34, 0.04, 0.22, 0.08).In(enamel),
        Limb(0.05, (-0.12, 0.04, 0), (-0.1, 0.26, 0)).In(enamel),
        Limb(0.05, (-0.12, 0.3, 0), (0.1, 0.29, 0)).Scale(1, 1, 0.85).In(enamel),
        Cylinder(0.035, 0.03).At(0.1, 0.2, 0).In(Metal.Chrome),
        Lathe(Contour.Through((0.001, 0.04), (0.06, 0.04), (0.1, 0.1), (0.11, 0.19), (0.1, 0.19), (0.001, 0.06)), sides: 20).At(0.06, 0, 0).In(Metal.Chrome),
        Lathe(Contour.Through((0.005, 0.2), (0.03, 0.14), (0.001, 0.08)), sides: 6).At(0.1, 0, 0).In(Metal.Chrome),
        Cylinder(0.012, 0.02).Roll(90).At(-0.06, 0.28, 0.05).In(Metal.Chrome),
    ];
}

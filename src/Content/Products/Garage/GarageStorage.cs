/*
 * Builds six garage pieces out of primitive shapes and registers them as products. Publish is the
 * entry point: it passes each static builder to Add as a method group, together with the finishes
 * the builder can be given. The builders keep no state and don't call one another; each returns a
 * list of parts placed by literal coordinates in metres, with y = 0 as the floor and +z as the
 * front. Parts meet only because their numbers agree, so a changed size usually means moving
 * whatever rests on it or is fixed to it.
 */
using static FreshCoat.Content.Fittings;
using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

/// <summary>The rest of a garage: a tool chest on castors, steel racking, a chest freezer, a lawnmower and a wheelbarrow.</summary>
sealed class GarageStorage : ProductRange
{
    /// <summary>
    /// A builder listed with finishes must take a single Finish, which it applies to the parts that
    /// vary in colour; parts with a finish named in the builder look the same in every variant.
    /// </summary>
    public override void Publish()
    {
        // The chest's heights form a stack: the body runs from 0.1 to 0.94, the lid from 0.95 to
        // 1.15, and the loose tools lie at 1.15. The drawers sit at z = 0.23, half the body's
        // depth of 0.46.
        Add("tool_chest_rolling", 380, OnFloor(FurnitureGarage, HobbyTool).Holding, ToolChest, Painted.Red, Painted.Navy, Painted.Graphite);
        // The shelves start at 0.08 and repeat every 0.54, each 0.03 thick, so their tops are at
        // 0.11, 0.65, 1.19 and 1.73. The cartons, crates and tins use those same heights and would
        // float or sink if the spacing changed alone.
        Add("shelving_steel_boxes", 160, OnFloor(FurnitureGarage, FurnitureStorage).Holding, Racking, Painted.Grey, Painted.Black);
        Add("freezer_chest", 390, OnFloor(FurnitureGarage, ApplianceOther).Holding, ChestFreezer, Painted.White, Painted.Graphite);
        // Only the mower's shell takes the listed colour.
        Add("lawn_mower_push", 240, OnFloor(FurnitureGarage, FurnitureGarden), Mower, Plastic.Green, Plastic.Red, Plastic.Orange);
        // One door is modelled at x = -0.2 and mirrored. At 0.396 wide it ends 2 mm short of the
        // middle, which leaves a 4 mm gap between the pair. The brass lock is not mirrored, so it
        // is on one door only.
        Add("locker_steel_double", 210, OnFloor(FurnitureGarage, FurnitureWardrobe), Locker, Painted.Grey, Painted.Teal, Painted.Navy);
        // The finish colours the tray alone. The tray is a four-sided lathe, turned 45 degrees
        // before it is stretched 1.4 times along z; stretched first, it would be drawn out along a
        // diagonal of the barrow.
        Add("wheelbarrow_garden", 95, OnFloor(FurnitureGarden, FurnitureGarage), Wheelbarrow, Painted.Green, Painted.Red, Metal.Steel);
    }

    /// <summary>A tall chest of shallow drawers with a lid that lifts, on four castors with a push bar at the side.</summary>
    static Shape ToolChest(Finish paint) =>
    [
        Group(Cylinder(0.035, 0.03).Tilt(90).Centred().At(0, 0.035, 0), Box(0.04, 0.04, 0.06, 0.006).Up(0.06)).AtCorners(0.3, 0.18).In(Painted.Black),
        Box(0.72, 0.84, 0.46, 0.01).Up(0.1).In(paint.Shaded(0.9)),
        Drawers(0.7, 0.8, 1, 6, Handle(0.56, 0.007).In(Metal.Chrome)).At(0, 0.12, 0.23).In(paint),
        Box(0.74, 0.2, 0.47, 0.02).Up(0.95).In(paint),
        Handle(0.3, 0.007).At(0, 1.05, 0.235).In(Metal.Chrome),
        Tube(0.012, (0.37, 0.7, 0.15), (0.43, 0.7, 0.15), (0.43, 0.7, -0.15), (0.37, 0.7, -0.15)).In(Metal.Chrome),
        Box(0.3, 0.04, 0.05, 0.008).Turn(15).At(-0.15, 1.15, 0.05).In(Metal.Iron),
        Box(0.03, 0.03, 0.18, 0.01).Turn(-30).At(0.2, 1.15, 0).In(Plastic.Yellow),
    ];

    /// <summary>Four steel shelves on slotted uprights, with crates, paint tins and a coil of hose.</summary>
    static Shape Racking(Finish steel) =>
    [
        Box(0.04, 1.8, 0.04, 0.004).AtCorners(0.46, 0.2).In(steel.Shaded(0.85)),
        Box(0.96, 0.03, 0.44, 0.004).Up(0.08).Repeat(4, 0, 0.54, 0).In(steel),
        Group(
            Box(0.38, 0.26, 0.36, 0.02).In(Plastic.Blue),
            Box(0.4, 0.02, 0.38, 0.006).Up(0.26).In(Plastic.Blue.Shaded(0.85))).Row(2, 0.44).Up(0.65),
        Many(4, i => Group(
            Cylinder(0.08, 0.16).In(Metal.Steel),
            Card(0.13, 0.09).At(0, 0.035, 0.081).In(i % 2 == 0 ? Painted.Teal : Painted.Coral)).At(-0.3 + 0.2 * i, 1.19, 0.02 * (i % 2))),
        Ring(0.14, 0.03).Repeat(3, 0, 0.045, 0).At(0.22, 0.13, 0).In(Plastic.Green),
        Group(Box(0.36, 0.22, 0.28, 0.01).In(Painted.Cardboard), Box(0.37, 0.004, 0.06, 0).At(0, 0.22, 0).In(Painted.Cream.Shaded(0.8)))
            .At(-0.24, 0.11, 0),
        Box(0.44, 0.3, 0.34, 0.01).At(0.1, 1.73, 0).In(Painted.Cardboard),
    ];

    /// <summary>
    /// The body's front face is at z = 0.33, half of 0.66. The card and the green light sit 1 to 2
    /// mm further out, because surfaces in the same plane would flicker against each other. The lid
    /// starts at 0.8, 1 cm below the body's top at 0.81, so no gap shows, and the handle spans that
    /// joint from 0.79 to 0.83.
    /// </summary>
    static Shape ChestFreezer(Finish enamel) =>
    [
        Box(1.0, 0.05, 0.6, 0).In(Painted.Black),
        Box(1.02, 0.78, 0.66, 0.03).Up(0.03).In(enamel.Shaded(0.94)),
        Box(1.04, 0.07, 0.68, 0.025).Up(0.8).In(enamel),
        Box(0.24, 0.04, 0.04, 0.012).At(0, 0.79, 0.345).In(Painted.Graphite),
        Card(0.8, 0.12, 4, 1).At(0, 0.1, 0.332).Toned(0.6).In(enamel),
        Box(0.03, 0.012, 0.004, 0).At(0.4, 0.72, 0.331).In(Glow.Green),
    ];

    /// <summary>A push mower on four wheels with its grass box behind and a folding handle.</summary>
    static Shape Mower(Finish shell)
    {
        // Modelled around its own centre with the axle along x, so placing it at y = 0.1, its
        // radius, rests it on the floor. The hub is 4 mm wider than the tyre and shows 2 mm on
        // either side. It has its own finish here; the tyre gets its black where the wheel is
        // placed.
        Shape wheel = [Cylinder(0.1, 0.05, 0.012).Roll(90).Centred(), Cylinder(0.04, 0.054, 0).Roll(90).Centred().In(Painted.Grey)];
        // The grip shares its centre (0, 0.95, -0.78) with the handle's crossbar and is thicker,
        // so it wraps the bar; move both together. The cable likewise ends at (0, 0.32, 0.05), on
        // top of the engine block that rises from 0.22 to 0.32.
        return
        [
            wheel.At(0.22, 0.1, 0.24).MirrorX().In(Painted.Black),
            wheel.At(0.22, 0.1, -0.24).MirrorX().In(Painted.Black),
            Slab(0.5, 0.16, 0.56, 0.12).Taper(0.85, 0.85).Up(0.08).In(shell),
            Cylinder(0.1, 0.1).At(0, 0.22, 0.05).In(Painted.Graphite),
            Cylinder(0.06, 0.03).At(0, 0.32, 0.05).In(Painted.Black),
            Box(0.4, 0.3, 0.34, 0.05).At(0, 0.14, -0.42).In(Plastic.Black.Shaded(1.6)),
            Tube(0.012, Contour.Through((0.2, 0.25, -0.3), (0.2, 0.95, -0.78), (-0.2, 0.95, -0.78), (-0.2, 0.25, -0.3)).Rounded(0.05, 2)).In(Metal.Steel),
            Cylinder(0.018, 0.3).Centred().Roll(90).At(0, 0.95, -0.78).In(Plastic.Black),
            Tube(0.005, (0.18, 0.9, -0.73), (0.1, 0.6, -0.6), (0, 0.32, 0.05)).In(Painted.Black),
        ];
    }

    /// <summary>A steel tray on a tube frame, a single wheel in front and two wooden handles.</summary>
    static Shape Wheelbarrow(Finish paint) =>
    [
        Cylinder(0.17, 0.08, 0.02).Roll(90).Centred().At(0, 0.17, 0.62).In(Painted.Black),
        Cylinder(0.07, 0.084, 0).Roll(90).Centred().At(0, 0.17, 0.62).In(Painted.Red),
        Tube(0.014, (0.06, 0.17, 0.62), (0.28, 0.42, -0.02), (0.28, 0.6, -0.6)).MirrorX().In(Metal.Steel),
        Tube(0.014, (0.26, 0.44, -0.1), (0.26, 0, -0.2), (0.26, 0, -0.3)).MirrorX().In(Metal.Steel),
        Tube(0.02, (0.28, 0.6, -0.6), (0.3, 0.68, -0.95)).MirrorX().In(Wood.Oak),
        Lathe(Contour.Through((0.001, 0), (0.22, 0), (0.38, 0.26), (0.36, 0.28), (0.2, 0.03), (0.001, 0.03)), sides: 4)
            .Turn(45).Scale(1, 1, 1.4).At(0, 0.4, 0.05).In(paint),
    ];

    /// <summary>A two-door steel locker with vents at the top and bottom of each door and a key in its lock.</summary>
    static Shape Locker(Finish paint) =>
    [
        Box(0.8, 0.08, 0.44, 0).At(0, 0, -0.01).In(Painted.Graphite),
        Box(0.8, 1.72, 0.46, 0.008).Up(0.08).In(paint.Shaded(0.9)),
        Box(0.396, 1.7, 0.02, 0.004).At(-0.2, 0.09, 0.23).MirrorX().In(paint),
        Many(6, i => Box(0.2, 0.012, 0.004, 0).At(-0.2, 1.55 + 0.03 * i, 0.241)).MirrorX().Toned(0.45).In(paint),
        Many(6, i => Box(0.2, 0.012, 0.004, 0).At(-0.2, 0.2 + 0.03 * i, 0.241)).MirrorX().Toned(0.45).In(paint),
        Box(0.02, 0.16, 0.02, 0.006).At(0.03, 0.95, 0.25).MirrorX().In(Metal.Chrome),
        Cylinder(0.012, 0.01).Tilt(90).At(0.03, 1.16, 0.24).In(Metal.Brass),
        Box(0.08, 0.05, 0.004, 0).At(-0.2, 1.3, 0.241).MirrorX().In(Painted.White),
    ];
}

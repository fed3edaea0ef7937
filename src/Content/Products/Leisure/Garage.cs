/*
 * Models a workbench and a bicycle from primitive shapes and registers both as floor products.
 * Publish hands the two builders to Add with their finishes, and neither builder depends on the
 * other or on shared state. The bench is placed wholly by literal coordinates, while the bicycle
 * derives its wheels, axles and mudguards from a few local constants.
 */
using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

/// <summary>What lives in a garage: a workbench under a pegboard of tools, and a town bicycle.</summary>
sealed class Garage : ProductRange
{
    public override void Publish()
    {
        // The pegboard's 60 holes fill 15 columns and 4 rows: i % 15 picks the column and the
        // integer division i / 15 the row. Hole 17 is in column 2, row 1, at x = -0.5, y = 1.26.
        Add("workbench_pegboard", 340, OnFloor(HobbyTool).Holding, Workbench, Wood.Pine, Wood.Oak);
        Add("bicycle_town", 420, OnFloor(Bicycle), TownBike, Painted.Teal, Painted.Red, Painted.Navy);
    }

    /// <summary>A thick top on a frame with a shelf, and a pegboard behind it with a hammer, a saw, a square and spanners.</summary>
    static Shape Workbench(Finish wood) =>
    [
        Group(
            Box(0.07, 0.86, 0.07, 0.01).AtCorners(0.7, 0.22),
            Box(1.5, 0.05, 0.6, 0.008).Up(0.86),
            Box(1.42, 0.025, 0.52, 0.004).Up(0.16),
            Box(1.42, 0.08, 0.03, 0.004).At(0, 0.74, 0.26)).In(wood),
        Box(1.5, 0.9, 0.02, 0.004).At(0, 0.98, -0.29).In(Wood.Birch.Shaded(0.95)),
        Many(60, i => Cylinder(0.006, 0.003, 0).Tilt(90).At(-0.7 + 0.1 * (i % 15), 1.06 + 0.2 * (i / 15), -0.279)).In(Painted.Black),
        Box(0.04, 0.3, 0.03, 0.008).At(-0.5, 1.3, -0.26).In(Wood.Walnut),
        Box(0.12, 0.04, 0.035, 0.008).At(-0.5, 1.58, -0.26).In(Metal.Iron),
        Extrude(Contour.Outline((0, 0), (0.42, 0.04), (0.42, 0.13), (0, 0.1)), 0.004, 0).At(-0.2, 1.28, -0.27).In(Metal.Steel),
        Box(0.1, 0.12, 0.03, 0.01).At(-0.25, 1.34, -0.26).In(Painted.Red),
        Many(4, i => Box(0.02, 0.16 + 0.03 * i, 0.006, 0.003).At(0.3 + 0.07 * i, 1.2, -0.272)).In(Metal.Chrome),
        Box(0.26, 0.02, 0.006, 0.002).At(0.55, 1.52, -0.272).In(Metal.Steel),
        Box(0.02, 0.2, 0.006, 0.002).At(0.43, 1.34, -0.272).In(Metal.Steel),
        Box(0.36, 0.16, 0.2, 0.01).At(0.45, 0.185, 0.05).In(Painted.Red),
        Box(0.36, 0.02, 0.2, 0.006).At(0.45, 0.345, 0.05).In(Painted.Graphite),
    ];

    /// <summary>An upright town bike, 1.75 m long, with a step-through frame, a basket and mudguards; it faces +x.</summary>
    static Shape TownBike(Finish paint)
    {
        // Hub is the axle height, 0.345. Changing Wheel moves the axles and mudguards, but not the
        // frame's other joints, the saddle or the basket, which are literals.
        const double Wheel = 0.34, Hub = Wheel + 0.005, Back = -0.55, Front = 0.55;
        // Built around the origin with its axle along z, so that At places the hub. Each of the 12
        // spokes runs from the centre outwards, 30 degrees from the next.
        Shape wheel =
        [
            Ring(Wheel, 0.04).Tilt(90).In(Painted.Black),
            Ring(Wheel - 0.03, 0.014).Tilt(90).In(Metal.Chrome),
            Many(12, i => Cylinder(FinestRod, Wheel - 0.04, 0).Roll(30 * i)).In(Metal.Steel),
            Cylinder(0.025, 0.06, 0.004).Tilt(90).At(0, 0, -0.03).In(Metal.Chrome),
        ];
        // Tubes join by repeating a point: (0.38, 0.82, 0) occurs in three of them and must change
        // in all three. The mudguards are arcs about the hubs, 4 cm outside the wheel radius.
        return
        [
            wheel.At(Back, Hub, 0),
            wheel.At(Front, Hub, 0),
            Group(
                Tube(0.02, (Back, Hub, 0), (-0.12, 0.36, 0), (0.38, 0.82, 0)),
                Tube(0.018, (-0.12, 0.36, 0), (-0.2, 0.78, 0)),
                Tube(0.014, (Back, Hub, 0), (-0.2, 0.74, 0)),
                Tube(0.016, (0.38, 0.82, 0), (0.45, 0.6, 0), (Front, Hub, 0)),
                Tube(0.016, (0.38, 0.82, 0), (0.34, 0.98, 0)),
                Tube(0.022, Contour.Arc(Wheel + 0.04, 25, 160)).At(Back, Hub, 0),
                Tube(0.022, Contour.Arc(Wheel + 0.04, 20, 140)).At(Front, Hub, 0)).In(paint),
            Tube(0.012, (0.26, 1.0, -0.26), (0.34, 0.98, 0), (0.26, 1.0, 0.26)).In(Metal.Chrome),
            Cushion(0.22, 0.06, 0.15, 0.02, 0.012).At(-0.22, 0.8, 0).In(Leather.Tan),
            Box(0.3, 0.2, 0.34, 0.02).At(0.62, 0.86, 0).In(Cane.Natural),
        ];
    }
}

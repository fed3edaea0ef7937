/*
 * Adds four lamps to the catalogue. Publish pairs an id and a placement with a builder method and
 * the finishes it comes in, and each builder turns one finish into a shape. That finish covers
 * only the parts named for it, while brass, steel and glowing parts keep theirs in every variant.
 * The floor, table and desk lamps build up from y = 0, but the pendant builds downwards.
 */
using static FreshCoat.Content.Fittings;
using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

sealed class Lamps : ProductRange
{
    public override void Publish()
    {
        Add("floor_lamp_tripod", 150, OnFloor(LightStanding), Tripod, Wood.Oak, Wood.Walnut, Metal.Iron);
        Add("table_lamp_gourd", 75, OnSurface(LightDesk), Gourd, Ceramic.Celadon, Ceramic.Amber, Ceramic.Cobalt);
        Add("desk_lamp_angle", 50, OnSurface(LightDesk), Angle, Plastic.Yellow, Plastic.Black, Plastic.Teal);
        Add("pendant_dome", 110, OnCeiling(LightCeiling), Dome, Metal.Brass, Painted.Graphite, Painted.White);
    }

    /// <summary>
    /// One leg is drawn and Around(3) repeats it about the upright axis. The brass collar at 1.17
    /// to 1.22 hides where the legs meet, and its rod ends at 1.38, inside the shade that starts at
    /// 1.3.
    /// </summary>
    static Shape Tripod(Finish legs) =>
    [
        Tube(0.017, Contour.Through((0, 1.2, 0.025), (0, 0, 0.27)), endRadius: 0.011).Around(3).In(legs),
        Group(Cylinder(0.045, 0.05).Up(1.17), Cylinder(0.012, 0.16, 0).Up(1.22)).In(Metal.Brass),
        Lampshade(0.24, 0.19, 0.3).Up(1.3),
    ];

    static Shape Gourd(Finish glaze) =>
    [
        Lathe(Contour.Through((0.05, 0), (0.095, 0.08), (0.075, 0.17), (0.028, 0.23), (0.02, 0.27)).Smooth(3)).In(glaze),
        Cylinder(0.012, 0.08, 0).Up(0.26).In(Metal.Brass),
        Lampshade(0.16, 0.115, 0.19).Up(0.3),
    ];

    static Shape Angle(Finish enamel)
    {
        // The head is modelled about its own joint, so it must be tilted before At carries it to
        // the arm's end. The glowing cone shares the rim point (0.075, -0.11) with the enamel,
        // which closes the opening without a gap.
        Shape head =
        [
            Lathe((0.075, -0.11), (0.058, -0.05), (0.028, -0.02), (0.026, 0.03), (0, 0.04)).In(enamel),
            Lathe((0, -0.07), (0.075, -0.11)).In(Glow.Warm),
        ];
        return
        [
            Cylinder(0.08, 0.02, 0.008).In(enamel),
            Tube(0.006, (0, 0.02, -0.02), (0, 0.26, -0.12), (0, 0.44, 0.08)).In(Metal.Steel),
            Cylinder(0.016, 0.024, 0).Centred().Roll(90).At(0, 0.26, -0.113).In(enamel),
            head.Tilt(-30).At(0, 0.44, 0.1),
        ];
    }

    /// <summary>Hangs from the origin.</summary>
    static Shape Dome(Finish shell) =>
    [
        Cylinder(0.05, 0.025).Up(-0.025).In(shell),
        Cylinder(0.004, 0.6, 0).Up(-0.6).In(Painted.Black),
        Group(Lathe(Contour.Arc(0.21, 0, 90, 6)), Cylinder(0.025, 0.05).Up(0.2)).Up(-0.82).In(shell),
        Lathe(Contour.Arc(0.208, 90, 0, 3), sides: 20).Up(-0.82).In(Glow.Warm),
    ];
}

/*
 * Publishes three bathroom products and models each one from simple solids. Publish hands the
 * shape methods to Add uncalled, with a price, a placement kind and a choice of finishes. A shape
 * method puts the finish it is given on some parts and fixed materials on the rest. Sizes are in
 * metres, with the floor at y = 0 and the front towards +z.
 */
using static FreshCoat.Content.Fittings;
using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

/// <summary>A modern bathroom's pieces, and the washing machine that often stands there.</summary>
sealed class Laundry : ProductRange
{
    /// <summary>
    /// Catalogue hashes an offered product's name into the number that profiles store, so renaming
    /// an entry gives it a different number.
    /// </summary>
    public override void Publish()
    {
        // The casing is 0.58 deep, which puts its front at z = 0.29. The door, dial and display
        // are placed from that figure and must move if the depth changes.
        Add("washing_machine_front", 480, OnFloor(ApplianceBathroom).Holding, WashingMachine, Plastic.White, Painted.Graphite);
        // Placed on the floor although the pan hangs clear of it, because the model brings its own
        // frame, a box 1.1 high that starts at y = 0.
        Add("toilet_wall_hung", 380, OnFloor(FurnitureBathroom, Plumbing), WallHung, Ceramic.White, Ceramic.Slate);
        // Carcass and door both end at 1.68 (0.08 + 1.6 and 0.88 + 0.8). The towels rise in steps
        // of 0.06, their own thickness, so they lie without gaps.
        Add("bathroom_column_tall", 260, OnFloor(FurnitureBathroom, FurnitureCabinet).Holding, Column, Painted.White, Wood.Oak, Painted.Sage);
    }

    /// <summary>A front loader with a round glass door, a soap drawer and a dial.</summary>
    static Shape WashingMachine(Finish body) =>
    [
        Box(0.58, 0.03, 0.54, 0).At(0, 0, -0.02).In(Painted.Black),
        Box(0.6, 0.82, 0.58, 0.02).Up(0.02).In(body),
        Box(0.6, 0.02, 0.58, 0.006).Up(0.84).In(body.Shaded(0.96)),
        Box(0.2, 0.07, 0.012, 0.006).At(-0.17, 0.72, 0.29).In(body.Shaded(0.92)),
        Lathe(Contour.Through((0.001, 0.002), (0.045, 0.002), (0.05, 0.03), (0.04, 0.032)), sides: 16).Tilt(90).At(0.16, 0.755, 0.29).In(Metal.Chrome),
        Box(0.1, 0.035, 0.006, 0.002).At(0.02, 0.74, 0.292).In(Painted.Graphite),
        Box(0.05, 0.01, 0.004, 0).At(0.02, 0.752, 0.296).In(Glow.Green),
        Ring(0.2, 0.03).Tilt(90).At(0, 0.36, 0.305).In(Metal.Chrome),
        Ring(0.17, 0.02).Tilt(90).At(0, 0.36, 0.31).In(Plastic.Grey),
        Lathe(Contour.Through((0.001, 0.02), (0.16, 0)), sides: 24).Tilt(90).At(0, 0.36, 0.29).In(Glass.Smoked),
        Box(0.04, 0.06, 0.03, 0.01).At(0.2, 0.33, 0.31).In(Plastic.Grey),
    ];

    /// <summary>A pan hung off the wall on a concealed frame, a flush plate above it.</summary>
    static Shape WallHung(Finish ceramic) =>
    [
        Box(0.5, 1.1, 0.16, 0.01).At(0, 0, -0.22).In(Painted.White.Shaded(0.97)),
        Box(0.22, 0.15, 0.012, 0.006).At(0, 0.88, -0.135).In(Metal.Chrome),
        Box(0.1, 0.13, 0.006, 0.003).At(-0.053, 0.89, -0.128).MirrorX().In(Metal.Steel),
        Lathe(Contour.Through((0.001, 0.2), (0.1, 0.22), (0.15, 0.3), (0.18, 0.4), (0.13, 0.41), (0.001, 0.32)), sides: 18)
            .Scale(1, 1, 1.45).At(0, 0, 0.02).In(ceramic),
        Box(0.3, 0.22, 0.2, 0.06).At(0, 0.19, -0.12).In(ceramic),
        Slab(Contour.Ellipse(0.36, 0.52, 28), 0.022, 0.008).At(0, 0.41, 0.02).In(ceramic.Shaded(1.04)),
    ];

    /// <summary>A tall cabinet with a panelled door above, open shelves of towels and a drawer below.</summary>
    static Shape Column(Finish wood) =>
    [
        Box(0.38, 0.08, 0.32, 0).At(0, 0, -0.01).In(Painted.Graphite),
        Carcass(0.4, 1.6, 0.34, shelves: 2).Up(0.08).In(wood.Shaded(0.95)),
        Panelled(0.4, 0.8, bar: 0.05).At(0, 0.88, 0.17).In(wood),
        Knob(0.013).At(0.15, 1.2, 0.19).In(Metal.Brass),
        Drawers(0.4, 0.52, 1, 2, Knob(0.013).In(Metal.Brass)).At(0, 0.09, 0.17).In(wood),
        Many(3, i => Box(0.28, 0.06, 0.24, 0.025).At(0, 0.633 + 0.06 * i, 0).In(i == 1 ? Plush.Rose : Plush.Cream)),
    ];
}

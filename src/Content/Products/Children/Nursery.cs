/*
 * Publishes the furniture and toys of a child's room and models them from simple solids. Publish
 * pairs each product with the method that builds it; all but the toy blocks take a finish, which
 * colours the main parts while bedding, ropes and small details keep materials of their own. Many
 * parts are made once, then repeated or mirrored into place, so one edit changes all the copies.
 * Heights are written out as numbers that depend on one another, and parts that meet have to be
 * changed together.
 */
using static FreshCoat.Content.Fittings;
using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

/// <summary>A child's room, from the cot to the bunk bed: small seats and tables, a box for the toys and things to play in.</summary>
sealed class Nursery : ProductRange
{
    /// <summary>
    /// Shared by the cot's quilt and the tent's cushion, so a change shows in both, whatever finish
    /// is chosen.
    /// </summary>
    static Finish Stars { get; } = Finish.Print(Patterns.Dots(Color.Hex(0xF7F1E5), Color.Hex(0xE5AE45), 5).Under(Patterns.Weave), 0.4);
    /// <summary>
    /// Used for the tent's door flaps, which keep these stripes beside canvas of any colour.
    /// </summary>
    static Finish Bunting { get; } = Finish.Print(Patterns.Stripes(Color.Hex(0xF4ECDC), Color.Hex(0xC8673F), 5, 0.35f).Under(Patterns.Weave), 0.6);

    public override void Publish()
    {
        // The rails start at 0.18 and 0.18 + 0.68 = 0.86. Spindles 0.64 long from 0.22 reach from
        // inside the lower rail to the underside of the upper one, so a new rail height needs a
        // new spindle length. The end spindles are laid out along x like the others and then
        // turned by 90 degrees.
        Add("cot_spindle", 280, OnFloor(Children, FurnitureBed), Cot, Painted.White, Wood.Birch, Painted.Sage);
        Add("bunk_bed_ladder", 620, OnFloor(FurnitureBed, Children).Holding, BunkBed, Wood.Pine, Painted.White, Painted.Blue);
        // The white band is 4 mm wider and deeper than the chest, so it stands 2 mm proud on each
        // side instead of being hidden in the paint.
        Add("toy_box_lidded", 70, OnFloor(Children).Holding, ToyBox, Painted.Coral, Painted.Blue, Painted.Yellow, Painted.Sage);
        // The worktop ends at 0.53 + 0.025 = 0.555, where the first sheet of paper lies. Each
        // further sheet is 0.006 higher, exactly its thickness. Tilts and turns vary with the
        // index, so that crayons and sheets don't line up.
        Add("desk_child_easy", 120, OnFloor(Children, FurnitureDesk).Holding, ChildDesk, Painted.White, Painted.Teal, Painted.Pink);
        // The legs are 0.29 long and the seat starts at 0.28, so they end inside it and the
        // splayed joint stays closed.
        Add("chair_child_round", 35, OnFloor(Children, FurnitureChair), ChildChair, Plastic.Yellow, Plastic.Teal, Plastic.Red, Plastic.Blue);
        Add("rocking_horse", 160, OnFloor(Children, HobbyOther), RockingHorse, Painted.White, Painted.Red, Wood.Oak);
        // Each pole leans from 0.5 on one side to 0.08 past the middle, so the five cross at a
        // height of about 1.38, just above the canvas, which ends at 1.3.
        Add("play_tent_tipi", 90, OnFloor(Children), Tipi, Fabric.Ivory, Fabric.Sage, Fabric.Blush);
        // The one product here without a choice of finishes, since each block has its own colour.
        Add("toy_blocks_stack", 15, OnSurface(Children), ToyBlocks);
    }

    /// <summary>A cot on its legs with spindles all round, a mattress halfway down and a little quilt.</summary>
    static Shape Cot(Finish paint) =>
    [
        Group(
            Box(0.05, 0.92, 0.05, 0.01).AtCorners(0.64, 0.33),
            Box(1.26, 0.05, 0.04, 0.008).Up(0.18).Repeat(2, 0, 0.68, 0).At(0, 0, 0.33).MirrorZ(),
            Box(0.04, 0.05, 0.62, 0.008).Up(0.18).Repeat(2, 0, 0.68, 0).At(0.64, 0, 0).MirrorX(),
            Box(0.022, 0.64, 0.022, 0).Up(0.22).Row(13, 0.095).At(0, 0, 0.33).MirrorZ(),
            Box(0.022, 0.64, 0.022, 0).Up(0.22).Row(6, 0.095).Turn(90).At(0.64, 0, 0).MirrorX(),
            Box(0.18, 0.06, 0.04, 0.02).At(0, 0.89, 0.33).MirrorZ()).In(paint),
        Box(1.2, 0.1, 0.6, 0.03).Up(0.26).In(Fabric.Ivory),
        Cushion(0.62, 0.05, 0.56, 0.02, 0.01).At(0.22, 0.35, 0).In(Stars),
        Pillow(0.32, 0.22, 0.08).Tilt(-80).At(-0.4, 0.37, 0).In(Fabric.Ivory.Shaded(1.03)),
    ];

    /// <summary>Two beds, one over the other, with a guard rail along the top and a ladder at the foot.</summary>
    static Shape BunkBed(Finish wood)
    {
        // Builds a made-up bed with its underside at y = 0, so the same shape serves both bunks
        // and only the duvet differs.
        Shape mattress(Finish duvet) =>
        [
            Box(0.9, 0.16, 1.96, 0.04).In(Fabric.Ivory),
            Cushion(0.96, 0.16, 1.4, 0.06, 0.012).At(0, 0.03, 0.27).In(duvet),
            Pillow(0.6, 0.4, 0.16).Tilt(-66).At(0, 0.2, -0.66).In(Fabric.Ivory.Shaded(1.03)),
        ];
        // The side rails repeat 0.96 apart, and so do the mattresses (0.3 and 1.26), which sinks
        // both equally far into their frames. The guard rail is 1.3 long and centred at z = -0.33,
        // so it stops at 0.32 and leaves the way open to the ladder, whose uprights stand at 0.9
        // and 0.54. Its rungs climb from 0.36 in steps of 0.34 up to 1.38.
        return
        [
            Group(
                Box(0.07, 1.72, 0.07, 0.01).AtCorners(0.49, 1.02),
                Box(0.98, 0.12, 0.03, 0.006).Up(0.22).Repeat(2, 0, 0.96, 0).At(0, 0, 1.02).MirrorZ(),
                Box(0.03, 0.12, 2, 0.006).Up(0.22).Repeat(2, 0, 0.96, 0).At(0.49, 0, 0).MirrorX(),
                Box(0.98, 0.08, 0.03, 0.006).At(0, 1.6, 1.02).MirrorZ(),
                Box(0.03, 0.08, 1.3, 0.006).At(-0.49, 1.6, -0.33),
                Box(0.03, 0.08, 1.3, 0.006).At(-0.49, 1.42, -0.33),
                Box(0.035, 1.72, 0.05, 0.008).At(-0.54, 0, 0.9).Repeat(2, 0, 0, -0.36),
                Box(0.04, 0.03, 0.36, 0.008).At(-0.56, 0.36, 0.72).Repeat(4, 0, 0.34, 0)).In(wood).Solid(),
            mattress(Fabric.Sky).Up(0.3),
            mattress(Fabric.Mustard).Up(1.26),
        ];
    }

    /// <summary>A chest with rope handles and a lid that overhangs a little, painted in the finish.</summary>
    static Shape ToyBox(Finish paint) =>
    [
        Box(0.7, 0.035, 0.36, 0.006).In(Wood.Birch),
        Box(0.72, 0.38, 0.38, 0.02).Up(0.03).In(paint),
        Box(0.6, 0.26, 0.01, 0.004).At(0, 0.09, 0.19).In(paint.Shaded(1.08)),
        Box(0.76, 0.05, 0.42, 0.02).Up(0.41).In(paint.Shaded(0.94)),
        Box(0.724, 0.04, 0.384, 0.01).Up(0.33).In(Painted.White),
        Tube(0.011, Contour.Through((0.36, 0.31, -0.07), (0.4, 0.27, -0.04), (0.4, 0.27, 0.04), (0.36, 0.31, 0.07)).Smooth(2)).MirrorX().In(Fabric.Linen),
    ];

    /// <summary>A low desk with a shelf for crayons on top and a drawer, on round birch legs.</summary>
    static Shape ChildDesk(Finish paint) =>
    [
        Leg(0.52, 0.022, splay: 0.015).AtCorners(0.38, 0.22).In(Wood.Birch),
        Box(0.86, 0.07, 0.5, 0.006).Up(0.46).In(paint.Shaded(0.95)),
        Box(0.3, 0.055, 0.01, 0.004).At(0.2, 0.47, 0.25).In(paint),
        Knob(0.012).At(0.2, 0.497, 0.256).In(Wood.Birch),
        Box(0.9, 0.025, 0.54, 0.008).Up(0.53).In(Wood.Birch),
        Box(0.9, 0.12, 0.1, 0.01).At(0, 0.555, -0.22).In(paint),
        Many(5, i => Cylinder(0.006, 0.13, 0).Tilt(Vary(i, -12, 12)).At(-0.36 + 0.02 * i, 0.6, -0.22)).In(Painted.Coral),
        Many(4, i => Box(0.1, 0.006, 0.14, 0.001).Turn(Vary(i, -20, 20)).At(0.1 + 0.02 * i, 0.555 + 0.006 * i, 0.05)).In(Painted.White),
    ];

    /// <summary>A little moulded chair, seat 30 cm high, with a round back.</summary>
    static Shape ChildChair(Finish plastic) =>
    [
        Leg(0.29, 0.018, splay: 0.02).AtCorners(0.13, 0.12).In(plastic.Shaded(0.9)),
        Slab(0.32, 0.03, 0.3, 0.06).Up(0.28).In(plastic),
        Tube(0.014, (0.12, 0.31, -0.09), (0.12, 0.52, -0.14)).MirrorX().In(plastic),
        Cushion(0.3, 0.13, 0.03, 0.015, 0.008).Bend(0.22).Tilt(-8).At(0, 0.46, -0.15).In(plastic),
    ];

    /// <summary>A dappled horse on bow rockers, with a rope mane, a leather saddle and red reins.</summary>
    static Shape RockingHorse(Finish paint)
    {
        // A slice of a circle of radius 1.6, 20 degrees to either side of its lowest point.
        // Raising it by 1.63 leaves the middle of the tube at 0.03 and its underside at 0.01, just
        // clear of the floor. Radius and lift must change together.
        Shape rocker = Tube(0.02, Contour.Arc(1.6, 250, 290, 10)).Tilt(0).At(0, 1.63, 0);
        // One rocker is mirrored to make the pair, while ears and eyes come from loops of two that
        // switch the sign of z. The mane's beads drop less at each step: from 0.74 the second is
        // 0.034 lower, but the seventh is only about 0.01 below the sixth, at 0.61, so the line
        // flattens towards the back.
        return
        [
            rocker.At(0, 0, 0.16).MirrorZ().In(Wood.Walnut),
            Box(0.05, 0.04, 0.36, 0.008).At(0.45, 0.04, 0).MirrorX().In(Wood.Walnut),
            Group(
                Limb(0.02, (0.22, 0.05, 0.1), (0.18, 0.36, 0.07)), Limb(0.02, (-0.22, 0.05, 0.1), (-0.18, 0.36, 0.07)),
                Limb(0.02, (0.22, 0.05, -0.1), (0.18, 0.36, -0.07)), Limb(0.02, (-0.22, 0.05, -0.1), (-0.18, 0.36, -0.07))).In(paint),
            Limb(0.1, (-0.2, 0.45, 0), (0.2, 0.45, 0)).Scale(1, 1, 0.85).In(paint),
            Limb(0.055, (0.22, 0.5, 0), (0.32, 0.68, 0)).In(paint),
            Limb(0.05, (0.3, 0.7, 0), (0.44, 0.64, 0)).Scale(1, 1, 0.8).In(paint),
            Many(2, i => Cone(0.018, 0.004, 0.05).At(0.3, 0.74, i == 0 ? 0.025 : -0.025)).In(paint),
            Many(2, i => Ball(0.008).At(0.38, 0.69, i == 0 ? 0.035 : -0.035)).In(Painted.Black),
            Many(7, i => Ball(0.024, sides: 8).At(0.3 - 0.035 * i, 0.74 - 0.06 * i * (0.6 - 0.04 * i), 0)).In(Fabric.Linen),
            Tube(0.02, (-0.28, 0.5, 0), (-0.35, 0.38, 0), (-0.33, 0.25, 0)).In(Fabric.Linen),
            Cushion(0.16, 0.04, 0.2, 0.02, 0.01).At(-0.02, 0.54, 0).In(Leather.Chestnut),
            Tube(0.004, (0.44, 0.63, 0.04), (0.2, 0.6, 0.06), (0.08, 0.56, 0.0), (0.2, 0.6, -0.06), (0.44, 0.63, -0.04)).In(Painted.Red),
            Cylinder(0.008, 0.16, 0).Tilt(90).At(0.26, 0.66, -0.08).In(Wood.Walnut),
        ];
    }

    /// <summary>Five poles crossing at the top, and a cone of canvas with its door folded back.</summary>
    static Shape Tipi(Finish canvas) =>
    [
        Tube(0.014, (0.5, 0, 0), (-0.08, 1.6, 0)).Around(5).In(Wood.Pine),
        Lathe(Contour.Through((0.52, 0), (0.06, 1.3)), sides: 5).Turn(36).In(canvas),
        Extrude(Contour.Outline((-0.26, 0), (0.26, 0), (0, 0.8)), 0.01, 0).At(0, 0, 0.44).Toned(0.55).In(canvas),
        Extrude(Contour.Outline((0, 0), (0.16, 0.02), (0.04, 0.7)), 0.01, 0).At(0.16, 0, 0.445).MirrorX().In(Bunting),
        Cushion(0.5, 0.08, 0.5, 0.03).At(0.05, 0, 0.05).In(Stars),
    ];

    /// <summary>
    /// Two cubes carry a third at 0.06, and the roof starts at 0.12, on top of that one. Turning a
    /// sloping line with only four sides makes the roof a pyramid; more sides would bring it closer
    /// to a cone.
    /// </summary>
    static Shape ToyBlocks() =>
    [
        Box(0.06, 0.06, 0.06, 0.006).Turn(8).At(-0.04, 0, 0).In(Painted.Red),
        Box(0.06, 0.06, 0.06, 0.006).Turn(-14).At(0.03, 0, 0.01).In(Painted.Blue),
        Box(0.06, 0.06, 0.06, 0.006).Turn(30).At(0, 0.06, 0).In(Painted.Yellow),
        Lathe(Contour.Through((0.035, 0), (0.001, 0.06)), sides: 4).Turn(45).At(0, 0.12, 0).In(Painted.Green),
        Cylinder(0.025, 0.06).At(0.09, 0, -0.03).In(Painted.Coral),
    ];
}

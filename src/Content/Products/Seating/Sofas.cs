/*
 * Models three sofas and enters them in the shop's range with their prices, tags and finishes.
 * Publish passes the builders to Add as delegates, so a model is made from whichever finish its
 * builder is called with. Each builder makes the seat, the arms and the back solid as separate
 * pieces, and models one arm that MirrorX doubles.
 */
using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

sealed class Sofas : ProductRange
{
    /// <summary>
    /// Made once, when the type is initialised, and used again whenever Harbour is built, whatever
    /// the cloth.
    /// </summary>
    static Finish Chevrons { get; } = Finish.Print(Patterns.Zigzag(Color.Hex(0xF4ECDC), Color.Hex(0x55585F)).Under(Patterns.Weave), 0.4);

    public override void Publish()
    {
        Add("sofa_harbour", 890, OnFloor(FurnitureSofa).Holding, Harbour, Fabric.Teal, Fabric.Ash, Fabric.Navy, Fabric.Rust);
        Add("sofa_drift", 1150, OnFloor(FurnitureSofa).Holding, Drift, Fabric.Linen, Fabric.Sage, Fabric.Charcoal);
        Add("sofa_club", 1480, OnFloor(FurnitureSofa).Holding.Locked, Club, Leather.Tan, Leather.Chestnut, Plush.Emerald);
    }

    /// <summary>
    /// Seat cushions 0.89 wide on a pitch of 0.895 leave a 5 mm seam. The pillows stay outside the
    /// solid groups.
    /// </summary>
    static Shape Harbour(Finish cloth) =>
    [
        Group(
            Leg(0.15, 0.03, splay: 0.025).AtCorners(0.9, 0.32).In(Wood.Oak),
            Box(2.02, 0.035, 0.8).Up(0.14).In(Wood.Oak),
            Box(1.84, 0.13, 0.82, 0.015).Up(0.175).In(cloth),
            Cushion(0.89, 0.14, 0.68).At(0, 0.3, 0.1).Row(2, 0.895).In(cloth.Shaded(1.06))).Solid(),
        Box(0.15, 0.45, 0.86, 0.05).Roll(-4).At(0.96, 0.175, 0).In(cloth).Solid().MirrorX(),
        Group(
            Box(1.9, 0.6, 0.13, 0.05).Tilt(-6).At(0, 0.175, -0.34).In(cloth),
            Cushion(0.88, 0.43, 0.15, 0.06, puff: 0.035).Tilt(-13).At(0, 0.43, -0.19).Row(2, 0.89).In(cloth.Shaded(1.06))).Solid(),
        Pillow(0.43, 0.43, 0.17).Tilt(-24).Turn(-28).At(0.62, 0.44, 0.1).In(Fabric.Mustard),
        Pillow(0.41, 0.41, 0.16).Tilt(-24).Turn(24).At(-0.63, 0.44, 0.1).In(Chevrons),
    ];

    /// <summary>
    /// Three cushions of 0.61 on a pitch of 0.615 span 1.84, just the space between the arms, whose
    /// inner faces are at 1.04 - 0.12 = 0.92. A change to either needs the other.
    /// </summary>
    static Shape Drift(Finish cloth) =>
    [
        Group(
            Box(0.07, 0.05, 0.07, 0).AtCorners(1.05, 0.38).In(Wood.Ebony),
            Box(1.86, 0.2, 0.92, 0.015).Up(0.05).In(cloth),
            Cushion(0.61, 0.18, 0.74, 0.06).At(0, 0.25, 0.12).Row(3, 0.615).In(cloth)).Solid(),
        Box(0.24, 0.52, 0.96, 0.07).At(1.04, 0.05, 0).In(cloth).Solid().MirrorX(),
        Group(
            Box(1.86, 0.64, 0.18, 0.06).At(0, 0.05, -0.39).In(cloth),
            Pillow(0.66, 0.48, 0.26).Tilt(-14).At(0, 0.4, -0.14).Row(3, 0.6).In(cloth.Shaded(1.04))).Solid(),
        Pillow(0.4, 0.36, 0.15).Tilt(-28).Turn(-30).At(0.66, 0.43, 0.16).In(Fabric.Rust),
    ];

    static Shape Club(Finish hide)
    {
        // The arm's cross-section, which Extrude carries along the depth. It is lopsided: positive
        // x is the outward side, where the scroll reaches 0.15, so the other arm has to be a
        // mirror image and not a shifted copy.
        var arm = Contour.Outline((-0.07, 0), (0.07, 0), (0.07, 0.36), (0.15, 0.42), (0.13, 0.55), (-0.02, 0.58), (-0.08, 0.48));
        return
        [
            Group(
                Lathe((0.025, 0), (0.045, 0.05), (0.035, 0.1)).AtCorners(0.76, 0.33).In(Wood.Walnut),
                Box(1.5, 0.2, 0.82, 0.015).Up(0.1).In(hide),
                Cushion(0.72, 0.15, 0.68, puff: 0.03).At(0, 0.3, 0.1).Row(2, 0.725).In(hide.Shaded(1.08))).Solid(),
            Extrude(arm.Rounded(0.06, 2), 0.86, 0.02).At(0.79, 0.1, 0).In(hide).Solid().MirrorX(),
            Group(
                Box(1.6, 0.68, 0.14, 0.06).At(0, 0.1, -0.37).In(hide),
                Box(0.24, 0.42, 0.15, 0.07).Tilt(-9).At(0, 0.42, -0.24).Row(6, 0.238).In(hide.Shaded(1.08))).Solid(),
        ];
    }
}

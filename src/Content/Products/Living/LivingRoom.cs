using static FreshCoat.Content.Fittings;
using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

/// <summary>
/// A living room beyond the sofa: a wing chair and a shell chair, a footstool, a coffee table with a shelf, a glazed bookcase,
/// a shaker sideboard and two floor lamps, an arc and a paper column.
/// </summary>
sealed class LivingRoom : ProductRange
{
    static Finish Tartan { get; } = Finish.Print(Patterns.Checks(Color.Hex(0x3A4F78), Color.Hex(0x8A3A48), 4).Under(Patterns.Weave), 0.5);

    public override void Publish()
    {
        Add("armchair_wingback", 620, OnFloor(FurnitureArmchair), Wingback, Plush.Emerald, Plush.Ochre, Fabric.Charcoal, Tartan);
        Add("armchair_shell", 450, OnFloor(FurnitureArmchair), Shell, Painted.White, Painted.Coral, Painted.Graphite);
        Add("footstool_buttoned", 130, OnFloor(FurnitureArmchair).Holding, Footstool, Leather.Chestnut, Plush.Dove, Fabric.Mustard);
        Add("coffee_table_shelf", 230, OnFloor(FurnitureTable).Holding, ShelfTable, Wood.Oak, Wood.Walnut, Painted.White);
        Add("bookcase_glazed", 540, OnFloor(FurnitureShelf).Holding, GlazedBookcase, Wood.Cherry, Painted.Navy, Painted.Cream);
        Add("sideboard_shaker", 480, OnFloor(FurnitureCabinet).Holding, ShakerSideboard, Painted.Sage, Painted.Cream, Wood.Oak);
        Add("floor_lamp_arc", 230, OnFloor(LightStanding), ArcLamp, Metal.Brass, Metal.Chrome, Metal.Iron);
        Add("floor_lamp_paper", 110, OnFloor(LightStanding), PaperColumn, Wood.Oak, Wood.Ebony);
    }

    /// <summary>A high-backed chair with wings, rolled arms, a loose seat cushion and turned front legs.</summary>
    static Shape Wingback(Finish cloth)
    {
        var wing = Contour.Outline((-0.32, 0), (0.1, 0), (0.14, 0.22), (0.06, 0.4), (-0.1, 0.66), (-0.32, 0.7)).Smooth(2);
        return
        [
            Lathe((0.025, 0), (0.03, 0.06), (0.02, 0.09), (0.028, 0.13)).At(0.3, 0, 0.26).MirrorX().In(Wood.Walnut).Solid(),
            SquareLeg(0.13, 0.045).Tilt(-6).At(0.3, 0, -0.3).MirrorX().In(Wood.Walnut).Solid(),
            Group(
                Box(0.76, 0.2, 0.72, 0.03).At(0, 0.13, -0.02),
                Cushion(0.56, 0.12, 0.6, 0.04).At(0, 0.33, 0.04).In(cloth.Shaded(1.05)),
                Extrude(wing, 0.09, 0.02).Turn(-90).At(0.34, 0.33, 0).MirrorX(),
                Limb(0.055, (0.34, 0.6, 0.32), (0.34, 0.6, -0.1)).MirrorX(),
                Box(0.62, 0.86, 0.14, 0.05).Tilt(-8).At(0, 0.3, -0.3),
                Cushion(0.54, 0.52, 0.1, 0.04, puff: 0.03).Tilt(-10).At(0, 0.45, -0.2).In(cloth.Shaded(1.05))).In(cloth).Solid(),
        ];
    }

    /// <summary>A moulded shell that rises into a back and sweeps down into arms, on a four-legged wooden base, with a seat pad.</summary>
    static Shape Shell(Finish shell) =>
    [
        Group(
            Tube(0.016, Contour.Through((0.2, 0, 0.2), (0.05, 0.36, 0.04)), endRadius: 0.012).Around(4).Turn(45),
            Box(0.14, 0.02, 0.14, 0.006).Up(0.36)).In(Wood.Oak),
        Cylinder(0.012, 0.04).Up(0.36).In(Metal.Iron),
        Lathe(Contour.Through((0.001, 0.4), (0.26, 0.42), (0.34, 0.52), (0.37, 0.82), (0.345, 0.82), (0.31, 0.53), (0.24, 0.45), (0.001, 0.44)), sides: 28)
            .Warp(p => p.Y < 0.5f ? p : p with { Y = 0.5f + (p.Y - 0.5f) * (1 - 0.78f * (p.Z + 0.37f) / 0.74f) }).In(shell),
        Slab(Contour.Ellipse(0.46, 0.42, 20), 0.035, 0.015).At(0, 0.43, 0.03).In(Fabric.Linen),
    ];

    /// <summary>A deep buttoned stool on bun feet.</summary>
    static Shape Footstool(Finish cover) =>
    [
        Ball(0.04).Scale(1, 0.8, 1).AtCorners(0.26, 0.18).Up(0.04).In(Wood.Walnut),
        Cushion(0.64, 0.26, 0.48, 0.07, 0.03).Up(0.07).In(cover),
        Many(6, i => Ball(0.012).At(-0.16 + 0.16 * (i % 3), 0.335, i < 3 ? -0.09 : 0.09)).In(cover.Shaded(0.8)),
    ];

    /// <summary>A square coffee table with a slatted shelf below, magazines on it and a tray on top.</summary>
    static Shape ShelfTable(Finish wood) =>
    [
        Group(
            SquareLeg(0.42, 0.05).AtCorners(0.42, 0.42),
            Box(0.98, 0.035, 0.98, 0.008).Up(0.42),
            Box(0.84, 0.02, 0.09, 0.004).Up(0.12).Row(1, 0).Repeat(7, 0, 0, 0.12).At(0, 0, -0.36)).In(wood),
        Many(3, i => Box(0.3, 0.008, 0.22, 0.002).Turn(Vary(i, -12, 12)).At(-0.15, 0.14 + 0.008 * i, 0.1)).In(Painted.White),
        Box(0.3, 0.008, 0.22, 0.002).Turn(8).At(-0.15, 0.164, 0.1).In(Painted.Coral),
        Slab(0.4, 0.03, 0.28, 0.03).At(0.15, 0.455, 0).In(Painted.Black),
        Lathe((0.04, 0), (0.06, 0.08), (0.03, 0.13), (0.025, 0.15)).At(0.22, 0.485, 0).In(Ceramic.Amber),
        BookPile(2, seed: 4).At(-0.2, 0.455, -0.1),
    ];

    /// <summary>A tall bookcase on a plinth, its upper half behind two glazed doors and its lower behind panels.</summary>
    static Shape GlazedBookcase(Finish wood) =>
    [
        Box(0.94, 0.1, 0.4, 0.006).In(wood.Shaded(0.9)),
        Carcass(0.9, 1.86, 0.38, shelves: 4).Up(0.1).In(wood),
        Books(14, seed: 2).At(-0.4, 1.23, -0.02),
        Books(12, seed: 5).At(-0.4, 1.6, -0.02),
        Books(10, seed: 8).At(-0.36, 0.86, -0.02),
        Group(Surround(0.44, 0.96, 0.05, 0.02), Box(0.02, 0.86, 0.014, 0).At(0, 0.05, 0.002)).At(0, 0.96, 0.2).Row(2, 0.445).In(wood),
        Card(0.34, 0.86).At(0, 1.01, 0.2).Row(2, 0.445).In(Glass.Clear),
        Panelled(0.44, 0.78, bar: 0.06).At(0, 0.14, 0.19).Row(2, 0.445).In(wood),
        Knob(0.012).At(0.04, 1.1, 0.22).MirrorX().In(Metal.Brass),
        Knob(0.012).At(0.04, 0.8, 0.21).MirrorX().In(Metal.Brass),
        Box(0.96, 0.05, 0.42, 0.01).Up(1.96).In(wood),
    ];

    /// <summary>A long sideboard with a row of drawers over three panelled doors, on short turned feet.</summary>
    static Shape ShakerSideboard(Finish paint) =>
    [
        Lathe((0.03, 0), (0.035, 0.05), (0.025, 0.1)).AtCorners(0.7, 0.18).In(paint.Shaded(0.9)),
        Box(1.56, 0.68, 0.44, 0.006).At(0, 0.1, -0.01).In(paint.Shaded(0.92)),
        Drawers(1.5, 0.14, 3, 1, Knob(0.014).In(Metal.Brass)).At(0, 0.62, 0.21).In(paint),
        Group(Panelled(0.49, 0.5, bar: 0.06), Knob(0.014).At(0.19, 0.3, 0.022).In(Metal.Brass)).At(0, 0.12, 0.21).Row(3, 0.5).In(paint),
        Box(1.62, 0.035, 0.48, 0.008).Up(0.78).In(Wood.Oak),
    ];

    /// <summary>A marble foot, a long steel arc and a domed shade that hangs well out over a sofa.</summary>
    static Shape ArcLamp(Finish metal) =>
    [
        Box(0.3, 0.08, 0.3, 0.02).In(Stone.Marble),
        Tube(0.014, Contour.Through((0, 0.08, 0), (0, 1.2, 0.02), (0.12, 1.8, 0.05), (0.6, 2.0, 0.05), (1.1, 1.85, 0.05), (1.4, 1.6, 0.05)).Smooth(4)).In(metal),
        Lathe(Contour.Arc(0.2, 0, 80, 6).Scaled(1, 0.8), sides: 20).Up(1.4).At(1.4, 0, 0.05).In(metal),
        Lathe(Contour.Through((0.001, 1.4), (0.195, 1.4)), sides: 20).At(1.4, 0, 0.05).In(Glow.Warm),
    ];

    /// <summary>A tall column of ribbed paper on a wooden cross foot.</summary>
    static Shape PaperColumn(Finish wood) =>
    [
        Box(0.36, 0.03, 0.05, 0.008).MirrorX().Turn(0).Around(2).In(wood),
        Cylinder(0.015, 0.08).Up(0.03).In(wood),
        Lathe(Contour.Through((0.14, 0.1), (0.16, 0.5), (0.14, 0.9), (0.16, 1.3), (0.14, 1.42)).Smooth(2), sides: 16).In(Glow.Warm),
        Many(4, i => Ring(0.155, 0.005).Up(0.1 + 0.44 * i)).In(Painted.Cream.Shaded(0.9)),
    ];
}

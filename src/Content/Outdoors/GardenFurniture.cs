using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

/// <summary>What a garden is furnished with: a slatted bench, a bistro table and its chairs, a planter of lavender and a terrace.</summary>
sealed class GardenFurniture : ProductRange
{
    public override void Publish()
    {
        Add("garden_bench_slatted", 240, OnFloor(FurnitureGarden, LocationExterior), Bench, Wood.Teak, Wood.Weathered, Painted.Green);
        Add("garden_table_bistro", 180, OnFloor(FurnitureGarden, LocationExterior).Holding, BistroTable, Painted.Sage, Painted.Black);
        Add("garden_chair_bistro", 90, OnFloor(FurnitureGarden, LocationExterior), BistroChair, Painted.Sage, Painted.Black);
        Add("planter_lavender", 70, OnFloor(DecorationGarden, LocationExterior), Planter, Wood.Weathered, Stone.Terracotta);
        Add("terrace_flags", 380, OnFloor(Terrace, LocationExterior).Holding, Flagstones, Stone.Sandstone, Stone.Granite);
    }

    /// <summary>Seat slats and a slatted back between two cast-iron ends, 1.5 m long.</summary>
    static Shape Bench(Finish wood) =>
    [
        Group(
            Tube(0.022, Contour.Through((0.7, 0, 0.22), (0.7, 0.42, 0.2), (0.7, 0.62, 0.22)), endRadius: 0.02),
            Tube(0.022, Contour.Through((0.7, 0, -0.22), (0.7, 0.42, -0.2), (0.7, 0.86, -0.26)), endRadius: 0.02),
            Box(0.04, 0.04, 0.44, 0.012).At(0.7, 0.38, 0),
            Box(0.05, 0.04, 0.5, 0.015).At(0.7, 0.6, 0.02)).MirrorX().In(Metal.Iron),
        Many(4, i => Box(1.5, 0.03, 0.085, 0.01).At(0, 0.42, -0.16 + 0.11 * i)).In(wood),
        Many(3, i => Box(1.5, 0.085, 0.025, 0.01).Tilt(-14).At(0, 0.53 + 0.11 * i, -0.235 - 0.026 * i)).In(wood),
    ];

    /// <summary>A round top on a tripod of bent steel, 72 cm high.</summary>
    static Shape BistroTable(Finish paint) =>
    [
        Cylinder(0.3, 0.025, 0.008).Up(0.7).In(paint),
        Ring(0.3, 0.012).Up(0.705).In(paint.Shaded(0.9)),
        Cylinder(0.022, 0.68, 0).Up(0.02).In(paint),
        Many(3, i => Tube(0.015, Contour.Through((0, 0.28, 0), (0.18, 0.1, 0), (0.25, 0, 0))).Turn(120 * i)).In(paint),
    ];

    /// <summary>A folding chair of steel tube with a slatted seat and a curved back.</summary>
    static Shape BistroChair(Finish paint) => Group(
        Tube(0.012, Contour.Through((0.18, 0, 0.22), (0.18, 0.45, -0.05), (0.17, 0.84, -0.22))).MirrorX(),
        Tube(0.012, (0.19, 0, -0.2), (0.19, 0.46, 0.2)).MirrorX(),
        Many(5, i => Box(0.37, 0.015, 0.06, 0.005).At(0, 0.46, -0.14 + 0.07 * i)),
        Box(0.36, 0.14, 0.02, 0.008).Tilt(-12).At(0, 0.72, -0.2),
        Box(0.36, 0.03, 0.02, 0.005).At(0, 0.25, 0.16)).In(paint);

    /// <summary>A box of boards, 80 cm long, full of lavender in flower.</summary>
    // A trough of boards on little feet, capped by a rim, with three silvery lavender bushes and their purple spikes above.
    static Shape Planter(Finish box) =>
    [
        Box(0.07, 0.03, 0.07, 0.006).AtCorners(0.35, 0.13).In(box.Shaded(0.8)),
        Many(2, i => Box(0.806, 0.006, 0.346, 0).Up(0.03 + 0.115 * (i + 1))).Toned(0.7).In(box),
        Box(0.8, 0.35, 0.34, 0.008).Up(0.03).In(box),
        Box(0.86, 0.03, 0.05, 0.006).At(0, 0.38, 0.175).MirrorZ().In(box.Shaded(1.06)),
        Box(0.05, 0.03, 0.3, 0.006).At(0.405, 0.38, 0).MirrorX().In(box.Shaded(1.06)),
        Box(0.76, 0.02, 0.3, 0).Up(0.36).In(Stone.Soil),
        Many(3, i => Blob(0.14, seed: 30 + i, lumps: 0.3).Scale(1.1, 0.62, 0.85).At(-0.24 + 0.24 * i, 0.4, Vary(i, -0.02, 0.02)))
            .In(Foliage.Silver),
        Many(30, i =>
        {
            var height = Vary(i + 20, 0.09, 0.15);
            return Group(Cylinder(0.0025, height, 0).In(Foliage.Silver), Ball(0.011, 8).Scale(1, 3.2, 1).Up(height + 0.03).In(Lavender))
                .Tilt(Vary(i + 90, -16, 16)).Turn(Vary(i + 110, 0, 360)).At(Vary(i + 30, -0.34, 0.34), 0.44, Vary(i + 70, -0.1, 0.1));
        }),
    ];

    /// <summary>Three metres by two and a half of flagstones in three sizes, laid on the lawn with grass between them.</summary>
    static Shape Flagstones(Finish stone) => Many(5 * 4, i =>
    {
        var (column, row) = (i % 5, i / 5);
        var (width, depth) = (Vary(i, 0.5, 0.58), Vary(i + 40, 0.54, 0.6));
        return Box(width, 0.04, depth, 0.008).Turn(Vary(i + 80, -2, 2)).At(-1.2 + 0.6 * column, 0, -0.94 + 0.625 * row)
            .In(stone.Shaded((float)Vary(i + 120, 0.9, 1.06)));
    });

    static Finish Lavender => Fabric.Wine with { Color = Color.Hex(0x8E72B8) };
}

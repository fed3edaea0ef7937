/*
 * Builds a pedestal basin whose back stays at z = 0, and gives it a stream of water that a
 * TapSwitch controls.
 */
using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

/// <summary>A wash basin on its pedestal, its tap turned on and off with the action button.</summary>
sealed class Basins : ProductRange
{
    /// <summary>
    /// Heights count from the floor, so the bowl's bottom is at 0.84 - 0.16 = 0.68. The shaded
    /// lining starts 0.012 above that, which keeps the two surfaces from coinciding.
    /// </summary>
    const double Rim = 0.84, BowlDepth = 0.16, Width = 0.56;

    public override void Publish() => Add("basin_pedestal", 240, OnFloor(FurnitureBathroom, Plumbing).With(SetUp), Basin, Ceramic.White, Ceramic.Sand);

    static Shape Basin(Finish ceramic) =>
    [
        Lathe((0.1, 0), (0.085, 0.05), (0.07, 0.4), (0.1, Rim - BowlDepth - 0.02), (0.12, Rim - BowlDepth)).At(0, 0, 0.2).In(ceramic).Solid(),
        Group(
            Lathe((0, Rim - BowlDepth), (0.16, Rim - BowlDepth + 0.01), (0.24, Rim - 0.06), (0.265, Rim - 0.01), (0.26, Rim)).Scale(1, 1, 0.82).At(0, 0, 0.22),
            Slab(Width, 0.03, 0.12, corner: 0.03).Up(Rim - 0.03).At(0, 0, 0.06)).In(ceramic).Solid(),
        Lathe((0, Rim - BowlDepth + 0.012), (0.2, Rim - 0.05), (0.23, Rim - 0.006)).Scale(1, 1, 0.82).At(0, 0, 0.22).In(ceramic.Shaded(0.93)),
        Cylinder(0.02, 0.1).At(0, Rim, 0.05).In(Metal.Chrome),
        Tube(0.011, (0, Rim + 0.09, 0.05), (0, Rim + 0.11, 0.09), (0, Rim + 0.08, 0.15)).In(Metal.Chrome),
        Cylinder(0.014, 0.03).Up(Rim + 0.1).At(0, 0, 0.03).In(Metal.Chrome),
        Shapes.Box(0.01, 0.008, 0.06, 0.002).At(0, Rim + 0.13, 0.02).In(Metal.Chrome),
    ];

    /// <summary>
    /// The water starts at y = 0.912 and z = 0.152, just below the spout's end at 0.92 and 0.15;
    /// move both together.
    /// </summary>
    static void SetUp(SceneObject basin) =>
        basin.Add(new TapSwitch { waterSource = PropParts.Water(basin, new Vector3(0, (float)Rim + 0.072f, 0.152f)) });
}

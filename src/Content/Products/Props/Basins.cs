using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

/// <summary>A wash basin on its pedestal, its tap turned on and off with the action button.</summary>
sealed class Basins : ProductRange
{
    const double Rim = 0.84, BowlDepth = 0.16, Width = 0.56, Reach = 0.44;

    public override void Publish() => Add("basin_pedestal", 240, OnFloor(FurnitureBathroom, Plumbing).With(SetUp), Basin, Ceramic.White, Ceramic.Sand);

    static Shape Basin(Finish ceramic) =>
    [
        Lathe((0.1, 0), (0.085, 0.05), (0.07, 0.4), (0.11, Rim - BowlDepth)).At(0, 0, 0.18).In(ceramic),
        Group(
            Slab(Width, 0.04, Reach, corner: 0.08).Up(Rim - 0.04),
            Lathe((0.2, 0), (0.22, 0.02), (0.21, BowlDepth - 0.04)).Scale(1.1, 1, 0.85).At(0, Rim - BowlDepth, 0.22)).In(ceramic).Solid(),
        Lathe((0.17, 0), (0.19, 0.01)).Scale(1.1, 1, 0.85).At(0, Rim - 0.038, 0.22).In(Surface.Clear.Coloured(0xB7D4DE)),
        Cylinder(0.02, 0.1).At(0, Rim, 0.04).In(Metal.Chrome),
        Tube(0.011, (0, Rim + 0.09, 0.04), (0, Rim + 0.11, 0.08), (0, Rim + 0.08, 0.14)).In(Metal.Chrome),
        Cylinder(0.014, 0.03).Up(Rim + 0.1).At(0, 0, 0.02).In(Metal.Chrome),
        Shapes.Box(0.01, 0.008, 0.06, 0.002).At(0, Rim + 0.13, 0.01).In(Metal.Chrome),
    ];

    static void SetUp(SceneObject basin) =>
        basin.Add(new TapSwitch { waterSource = PropParts.Water(basin, new Vector3(0, (float)Rim + 0.075f, 0.145f)) });
}

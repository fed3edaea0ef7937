/*
 * Models a bar stool and an upholstered bench and enters them in the shop's range, Publish giving
 * Add the builder for each.
 */
using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

sealed class Stools : ProductRange
{
    public override void Publish()
    {
        Add("bar_stool_perch", 85, OnFloor(FurnitureChair, FurnitureKitchen), Perch, Wood.Oak, Leather.Tan);
        Add("bench_hall", 160, OnFloor(FurnitureChair).Holding, Bench, Fabric.Ash, Fabric.Moss);
    }

    /// <summary>
    /// The footrest ring has to meet the sloping legs: at height 0.26 a leg is at about 0.15 in
    /// both x and z, which is 0.212 from the axis, the ring's radius.
    /// </summary>
    static Shape Perch(Finish seat) =>
    [
        Tube(0.011, (0.18, 0, 0.18), (0.1, 0.69, 0.1)).Around(4).Grounded().In(Metal.Iron),
        Ring(0.212, 0.016).Up(0.26).In(Metal.Iron),
        Cylinder(0.18, 0.045, 0.015).Up(0.685).In(seat),
    ];

    static Shape Bench(Finish cloth) =>
    [
        Group(
            SquareLeg(0.37, 0.045).AtCorners(0.52, 0.15),
            Box(1.12, 0.035, 0.38).Up(0.36),
            Box(1.04, 0.016, 0.07, 0).At(0, 0.14, -0.135).Repeat(4, 0, 0, 0.09)).In(Wood.Oak),
        Cushion(1.1, 0.06, 0.37, 0.025, puff: 0.012).Up(0.395).In(cloth),
    ];
}

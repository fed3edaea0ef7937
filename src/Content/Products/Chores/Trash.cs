using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

/// <summary>What a client leaves lying about, for the player to throw away. It is never sold, and the shop does not list it.</summary>
sealed class Trash : ProductRange
{
    /// <summary>The tag by which the hands and the scanner know trash.</summary>
    const string GARBAGE = "Garbage";

    static ProductKind Litter { get; } = OnFloor(Other).Placeholder.Tagged(GARBAGE).OnLayer(PhysicsMasks.Garbage);

    public override void Publish()
    {
        Add("trash_bag", 0, Litter, Bag);
        Add("trash_pizza_box", 0, Litter, PizzaBox);
        Add("trash_can_crushed", 0, Litter, CrushedCan);
        Add("trash_paper_ball", 0, Litter, () => Ball(0.045, 9).Rumple(0.012, 0.03, seed: 3).Up(0.042).In(Painted.White));
        Add("trash_takeaway_cup", 0, Litter, TakeawayCup);
        Add("trash_bottle", 0, Litter, Bottle);
    }

    // The lumps of the blob reach below its middle's radius, so the bag is stood on its lowest point.
    static Shape Bag() => Group(
        Blob(0.2, seed: 7, lumps: 0.3).Scale(1, 1.15, 0.9).Up(0.21),
        Cone(0.05, 0.015, 0.09).Up(0.43),
        Blob(0.03, seed: 2).Up(0.53)).Grounded().In(Plastic.Black);

    static Shape PizzaBox() =>
    [
        Box(0.34, 0.04, 0.34, 0.003).In(Painted.Cardboard),
        Card(0.16, 0.11).Tilt(-90).At(0.02, 0.041, -0.03).In(Painted.Red),
    ];

    static Shape CrushedCan() =>
        Cylinder(0.033, 0.09).Scale(1, 0.55, 1).Rumple(0.006, 0.02, seed: 5).Roll(90).At(0, 0.033, 0).In(Metal.Chrome);

    static Shape TakeawayCup() =>
    [
        Cone(0.03, 0.044, 0.12).In(Painted.White),
        Cylinder(0.046, 0.012).Up(0.12).In(Plastic.Black),
    ];

    static Shape Bottle() =>
        Lathe((0.033, 0), (0.034, 0.16), (0.014, 0.21), (0.013, 0.25), (0, 0.25)).Roll(90).At(0.12, 0.033, 0).In(Glass.Green);
}

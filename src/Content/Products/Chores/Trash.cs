using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

/// <summary>What a client leaves lying about, for the player to throw away. It is never sold, and the shop does not list it.</summary>
sealed class Trash : ProductRange
{
    /// <summary>The tag by which the hands and the scanner know trash.</summary>

    static ProductKind Litter { get; } = OnFloor(Other).Placeholder.Tagged(ObjectTags.GARBAGE).OnLayer(PhysicsMasks.Garbage);

    public override void Publish()
    {
        Add("trash_bag", 0, Litter, Bag);
        Add("trash_pizza_box", 0, Litter, PizzaBox);
        Add("trash_can_crushed", 0, Litter, CrushedCan);
        Add("trash_paper_ball", 0, Litter, () => Ball(0.045, 9).Rumple(0.012, 0.03, seed: 3).Up(0.042).In(Painted.White));
        Add("trash_takeaway_cup", 0, Litter, TakeawayCup);
        Add("trash_bottle", 0, Litter, Bottle);
    }

    // A full sack gathered at the neck and tied in two ears. The lumps of the blob reach below its middle's radius, so the bag is
    // stood on its lowest point.
    static Shape Bag() => Group(
        Ball(0.2, 18).Rumple(0.028, 0.11, seed: 7).Scale(1, 1.1, 0.9).Up(0.21),
        Lathe((0.0, 0.0), (0.1, 0.0), (0.055, 0.045), (0.024, 0.085), (0.018, 0.105), (0.0, 0.11)).Rumple(0.005, 0.025, seed: 3).Up(0.38),
        Ball(0.022, 10).Up(0.49),
        Ball(0.03, 10).Scale(1.7, 0.6, 0.45).Roll(35).At(0.04, 0.505, 0),
        Ball(0.03, 10).Scale(1.7, 0.6, 0.45).Roll(-40).At(-0.038, 0.51, 0.01)).Grounded().In(Plastic.Black);

    // A flat box with its lid's printed roundel and a grease mark, the lid sitting a little proud of the base.
    static Shape PizzaBox() =>
    [
        Box(0.34, 0.034, 0.34, 0.003).In(Painted.Cardboard.Shaded(0.92)),
        Box(0.346, 0.008, 0.346, 0.002).Up(0.033).In(Painted.Cardboard),
        Card(0.33, 0.33).Tilt(-90).At(0, 0.0415, 0.165).In(PizzaLid),
    ];

    static Finish PizzaLid { get; } = Finish.Picture((u, v) =>
    {
        var (x, y) = (u - 0.5f, v - 0.5f);
        var board = Color.Hex(0xC9A06C).Shaded(1 - 0.16f * Patterns.Inside(Vector2.Distance(new(u, v), new(0.8f, 0.22f)) - 0.09f));
        var roundel = Color.Mix(board, Color.Hex(0xC23B2E), Patterns.Inside(MathF.Sqrt(x * x + y * y) - 0.27f));
        var slice = Color.Mix(roundel, Color.Hex(0xF2C14E), Patterns.Inside(MathF.Max(-y - 0.17f, MathF.Abs(x) * 1.6f + y - 0.17f)));
        var crust = Color.Mix(slice, Color.Hex(0xC7813A), Patterns.Inside(MathF.Max(MathF.Abs(x) - 0.12f, MathF.Abs(y - 0.155f) - 0.03f)));
        var pepperoni = MathF.Min(Vector2.Distance(new(x, y), new(-0.03f, 0.06f)), MathF.Min(Vector2.Distance(new(x, y), new(0.04f, 0.01f)),
            Vector2.Distance(new(x, y), new(-0.005f, -0.07f))));
        return Color.Mix(crust, Color.Hex(0x9E2A22), Patterns.Inside(pepperoni - 0.025f));
    });

    // A drinks can lying on its side, crushed flat in the middle: a painted body between its rolled aluminium ends.
    static Shape CrushedCan() =>
        Group(
            Lathe(Contour.Through([(0.026, 0), (0.033, 0.012), .. Enumerable.Range(0, 9).Select(i => (0.033, 0.018 + 0.01 * i)), (0.033, 0.102),
                (0.027, 0.112)])).In(Painted.Red),
            Lathe((0.0, 0.003), (0.024, 0.0), (0.026, 0.0)).In(Metal.Chrome),
            Lathe((0.027, 0.112), (0.025, 0.116), (0.0, 0.114)).In(Metal.Chrome))
        .Warp(Crushed).Rumple(0.002, 0.02, seed: 5).Roll(90).At(0.058, 0.033, 0);

    // Pressed from one side, the middle of the can flattens most and bulges a little sideways.
    static Vector3 Crushed(Vector3 point)
    {
        var squeeze = 0.5f * MathF.Exp(-MathF.Pow((point.Y - 0.055f) / 0.028f, 2));
        return new(point.X * (1 - squeeze), point.Y, point.Z * (1 + squeeze * 0.35f));
    }

    // A paper cup in its card sleeve, with a domed lid and its sip hole.
    static Shape TakeawayCup() =>
    [
        Cone(0.03, 0.044, 0.12).In(Painted.White),
        Cone(0.0352, 0.0418, 0.05, 0.002).Up(0.045).In(Painted.Cardboard),
        Lathe((0.0, 0.116), (0.047, 0.116), (0.048, 0.124), (0.043, 0.128), (0.04, 0.136), (0.0, 0.139)).In(Plastic.White.Shaded(0.95)),
        Box(0.012, 0.002, 0.006, 0.001).At(0, 0.137, 0.026).In(Painted.Black),
    ];

    // An empty bottle on its side, with a lip at its neck and a label round its belly.
    static Shape Bottle() => Group(
        Lathe(Contour.Through((0.0, 0.004), (0.03, 0.0), (0.034, 0.01), (0.034, 0.15), (0.028, 0.18), (0.015, 0.205), (0.013, 0.235),
            (0.0145, 0.238), (0.0145, 0.25), (0.0, 0.25)), 12).In(Glass.Green),
        Lathe((0.0362, 0.05), (0.0362, 0.12)).In(Painted.Cream)).Roll(90).At(0.125, 0.0362, 0);
}

using static FreshCoat.Content.Shapes;

namespace FreshCoat.Content;

/// <summary>The trees, shrubs and hedges round a garden: lumpy crowns of several greens on tapering trunks.</summary>
sealed class GardenPlants : IContentSource
{
    public void Publish()
    {
        Bundles.Templates.Add("outdoor_tree_oak", () => Oak().ToObject("outdoor_tree_oak"));
        Bundles.Templates.Add("outdoor_tree_birch", () => Birch().ToObject("outdoor_tree_birch"));
        Bundles.Templates.Add("outdoor_tree_fir", () => Fir().ToObject("outdoor_tree_fir"));
        Bundles.Templates.Add("outdoor_tree_apple", () => Apple().ToObject("outdoor_tree_apple", Shading.Standing));
        Bundles.Templates.Add("outdoor_shrub", () => Shrub().ToObject("outdoor_shrub", Shading.Standing));
        Bundles.Templates.Add("outdoor_hedge", () => Hedge().ToObject("outdoor_hedge", Shading.Standing));
    }

    /// <summary>A broad crown of ten clumps over a stout trunk that forks, about 7 m high.</summary>
    static Shape Oak() =>
    [
        Limb(0.22, (0, 0, 0), (0.1, 2.6, 0), endRadius: 0.16).In(Bark).Solid(),
        Limb(0.11, (0.1, 2.4, 0), (1.2, 3.8, 0.3), endRadius: 0.06).In(Bark),
        Limb(0.1, (0.1, 2.5, 0), (-0.9, 4, -0.4), endRadius: 0.05).In(Bark),
        Many(9, i => Blob(Vary(i, 1.5, 2.1), seed: i).Scale(1, 0.85, 1)
            .At(1.7 * Math.Cos(i * 2.4), Vary(i + 20, 3.2, 5.2), 1.5 * Math.Sin(i * 2.4)).In(Leaves(i, 0.2))),
        Blob(2.2, seed: 9).Scale(1, 0.8, 1).Up(4.4).In(Leaves(9, 0)),
    ];

    /// <summary>A slim pale trunk and a tall, light crown, about 8 m high.</summary>
    static Shape Birch() =>
    [
        Limb(0.12, (0, 0, 0), (-0.15, 4.6, 0.05), endRadius: 0.05).In(BirchBark).Solid(),
        Many(6, i => Blob(Vary(i, 0.8, 1.1), seed: 40 + i).Scale(1, 1.5, 1)
            .At(Vary(i + 10, -0.9, 0.9), 3.6 + 0.65 * i, Vary(i + 30, -0.8, 0.8)).In(Leaves(i, 0.7))),
    ];

    /// <summary>A low, round fruit tree about 4 m high, its crown dotted with red apples.</summary>
    static Shape Apple() =>
    [
        Limb(0.12, (0, 0, 0), (0.08, 1.5, 0), endRadius: 0.09).In(Bark).Solid(),
        Limb(0.06, (0.08, 1.4, 0), (0.8, 2.3, 0.2), endRadius: 0.03).In(Bark),
        Limb(0.06, (0.08, 1.45, 0), (-0.6, 2.4, -0.3), endRadius: 0.03).In(Bark),
        Many(5, i => Blob(Vary(i + 60, 0.85, 1.1), seed: 60 + i).Scale(1, 0.8, 1)
            .At(0.9 * Math.Cos(i * 1.3), Vary(i + 70, 2.2, 2.9), 0.9 * Math.Sin(i * 1.3)).In(Leaves(i + 5, 0.5))),
        Many(14, i => Ball(0.07, 6).At(1.75 * Math.Cos(i * 2.4), Vary(i + 80, 2, 2.8), 1.75 * Math.Sin(i * 2.4)).In(Fruit)),
    ];

    /// <summary>Five drooping tiers of needles, narrowing upwards, about 9 m high.</summary>
    static Shape Fir() =>
    [
        Cone(0.2, 0.12, 1.2).In(Bark).Solid(),
        Many(5, i => Tier(2.1 - 0.38 * i, 2.3 - 0.25 * i, 70 + i).Up(0.9 + 1.45 * i).In(Needles(i))),
    ];

    static Shape Tier(double radius, double height, int seed) =>
        Lathe(Contour.Through((0, height), (radius * 0.45, height * 0.55), (radius, 0.1), (radius * 0.82, 0), (0, 0.15)), 10)
            .Rumple(radius * 0.12, radius * 0.7, seed);

    static Shape Shrub() =>
        Many(4, i => Blob(Vary(i, 0.42, 0.55), seed: 90 + i).Scale(1, 0.85, 1)
            .At(Vary(i + 10, -0.35, 0.35), 0.35 + 0.1 * i, Vary(i + 30, -0.3, 0.3)).In(Leaves(i, 0.45)));

    /// <summary>Two metres of clipped box, 1.3 m high, centred on the origin.</summary>
    static Shape Hedge() => Box(2.1, 1.25, 0.7, 0.12).Rumple(0.03, 0.5, 120).In(Leaves(0, 0).Shaded(0.9)).Solid();

    static Finish Bark => Wood.Walnut.Shaded(0.8);

    static Finish Fruit => Painted.Red with { Color = Color.Hex(0xC7372F) };

    static Finish BirchBark => Painted.White with { Color = Color.Hex(0xE8E4DA) };

    static Finish Leaves(int clump, double fresh) => Foliage.Deep with
    {
        Color = Color.Mix(Foliage.Deep.Color, Foliage.Fresh.Color, (float)Math.Clamp(fresh + Vary(clump + 50, -0.2, 0.35), 0, 1)),
    };

    static Finish Needles(int tier) => Foliage.Deep with { Color = Foliage.Deep.Color.Shaded((float)(0.78 + 0.05 * tier)) };
}

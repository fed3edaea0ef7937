/*
 * Builds three potted plants and registers each under a product name with a price and pot
 * finishes. The shape methods set leaves by index, turning each by the golden angle, while
 * `Thirsty` wraps the product kind so that a built plant also gets its water sign and `Plant`
 * component.
 */
using static FreshCoat.Content.Fittings;
using static FreshCoat.Content.Shapes;

namespace FreshCoat.Content;

sealed class Houseplants : ProductRange
{
    /// <summary>Leaves that follow one another at this angle never shade each other, which is why plants use it too.</summary>
    const double GoldenAngle = 137.5;

    public override void Publish()
    {
        Add("plant_fig", 90, Thirsty(OnFloor(FurnitureTag.Plant), 1.95f), Fig, Cane.Natural, Ceramic.White, Stone.Terracotta);
        Add("plant_snake", 40, Thirsty(OnSurface(FurnitureTag.Plant), 1.2f), Snake, Ceramic.White, Ceramic.Slate);
        Add("plant_fern", 30, Thirsty(OnSurface(FurnitureTag.Plant), 0.62f), Fern, Stone.Terracotta, Ceramic.Sand);
    }

    /// <summary>A plant keeps its water level and shows a sign this high over its foot while it needs water.</summary>
    static ProductKind Thirsty(ProductKind kind, float signHeight) => kind.Tagged(ObjectTags.PLANT).With(plant =>
    {
        // The sign comes back inactive; the `Plant` must hold this same child object to be able to
        // show it.
        var sign = Mess.WaterSign(signHeight);
        plant.AddChild(sign);
        plant.Add(new Plant { billboard = sign });
    });

    /// <summary>
    /// Leaves climb from 0.68 to 1.364 (i = 19), just past the trunk's top at 1.36. Only pot and
    /// trunk are marked solid.
    /// </summary>
    static Shape Fig(Finish pot) =>
    [
        Pot(0.2, 0.36).In(pot).Solid(),
        Tube(0.016, Contour.Through((0, 0.3, 0), (0.02, 0.7, 0.01), (-0.015, 1.05, 0), (0, 1.36, 0)).Smooth(2), endRadius: 0.007)
            .In(Wood.Walnut).Solid(),
        Many(20, i => Leaf(Vary(i, 0.4, 0.5) - 0.005 * i, 0.24, droop: 60)
            .Tilt(52 - 1.7 * i).Turn(i * GoldenAngle).Up(0.68 + 0.036 * i).In(Green(i))),
    ];

    /// <summary>
    /// Each leaf is moved off centre before its turn, so the leaves spiral outwards from 0.015 to
    /// 0.063.
    /// </summary>
    static Shape Snake(Finish pot) =>
    [
        Leg(0.3, 0.014).At(0.1, 0, 0.1).Around(4).In(Wood.Teak),
        Pot(0.135, 0.24).Up(0.14).In(pot),
        Many(13, i => Leaf(0.62 - 0.022 * i, 0.075, droop: 8 + i)
            .Tilt(i).At(0, 0.34, 0.015 + 0.004 * i).Turn(i * GoldenAngle).In(Green(i))),
    ];

    static Shape Fern(Finish pot) =>
    [
        Pot(0.075, 0.12).In(pot),
        Many(18, i => Leaf(0.2 + 0.005 * i, 0.05, droop: 40 + 5 * i).Tilt(1.5 * i).Turn(i * GoldenAngle).Up(0.1).In(Green(i).Shaded(1.12))),
    ];

    /// <summary>
    /// Replaces only the colour; the other properties stay those of `Foliage.Deep`.
    /// </summary>
    static Finish Green(int leaf) =>
        Foliage.Deep with { Color = Color.Mix(Foliage.Deep.Color, Foliage.Fresh.Color, (float)Vary(leaf, 0.1, 1)) };
}

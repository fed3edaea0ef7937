/*
 * Publishes small decorations for tops and walls, most of them turned from a profile. Publish
 * pairs each name with a placement and a builder, which is called with a finish where finishes are
 * listed. The builders keep fixed parts, such as stems, fruit and the clock's Dial, in their own
 * finishes, so only the main material varies.
 */
using static FreshCoat.Content.Fittings;
using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

sealed class Ornaments : ProductRange
{
    static Finish Dial { get; } = Finish.Picture((u, v) =>
    {
        var point = new Vector2(u - 0.5f, v - 0.5f);
        // Folds the angle to the nearest of twelve rays 30 degrees apart, then multiplies by the
        // radius to get a sideways distance, so marks keep their width instead of fanning out. At
        // 40 degrees and radius 0.4 this gives 0.175 * 0.4 = 0.07, well off the mark.
        float offHour = MathF.Abs(MathF.IEEERemainder(MathF.Atan2(point.Y, point.X), MathF.Tau / 12)) * point.Length();
        // The larger of two distances is negative only where both are: within 0.011 of a ray and
        // between radius 0.365 and 0.435.
        float mark = MathF.Max(offHour - 0.011f, MathF.Abs(point.Length() - 0.4f) - 0.035f);
        return Color.Mix(
            Painted.White.Color, Painted.Graphite.Color, Patterns.Inside(mark) + 0.25f * Patterns.Step(0.4f, 0.52f, point.Length()));
    });

    public override void Publish()
    {
        Add("vase_bottle", 30, OnSurface(DecorationOther), Bottle, Ceramic.Cobalt, Ceramic.Sand, Ceramic.Celadon);
        Add("vase_tulips", 40, OnSurface(DecorationOther), Tulips, Painted.Coral, Painted.Yellow);
        Add("bowl_oranges", 25, OnSurface(DecorationKitchen),
            bowl => [Bowl(bowl), Ball(0.04, 12).At(0.047, 0.058, 0).Around(3).In(Plastic.Orange)],
            Ceramic.White, Wood.Teak);
        Add("book_pile", 20, OnSurface(DecorationOffice), () => BookPile(3, seed: 4));
        Add("mug_plain", 8, OnSurface(DecorationKitchen), Mug, Ceramic.White, Ceramic.Amber);
        Add("wall_clock_round", 55, OnWall(DecorationClock), Clock, Wood.Oak, Metal.Iron);
    }

    /// <summary>
    /// The lip and the inside of the neck are added after smoothing, so they stay sharp; the last
    /// point meets the axis and closes the neck.
    /// </summary>
    static Shape Bottle(Finish glaze) =>
        Lathe(Contour.Through((0.045, 0), (0.085, 0.1), (0.06, 0.2), (0.024, 0.26), (0.03, 0.33)).Smooth(3).Then((0.02, 0.33), (0, 0.25)))
            .In(glaze);

    static Shape Bowl(Finish glaze) =>
        Lathe((0.05, 0), (0.11, 0.03), (0.14, 0.08), (0.132, 0.08), (0.1, 0.034), (0, 0.015)).In(glaze);

    /// <summary>
    /// Each stem leans before it turns, so the five spread in different directions; 72 degrees is
    /// 360 / 5 and must change with the count.
    /// </summary>
    static Shape Tulips(Finish petals) =>
    [
        Lathe(Contour.Through((0.04, 0), (0.058, 0.06), (0.036, 0.15), (0.044, 0.18)).Smooth(2).Then((0, 0.14))).In(Ceramic.White),
        Many(5, i => Group(
            Cylinder(0.003, 0.27, 0).In(Foliage.Fresh),
            Leaf(0.16, 0.035).Up(0.1).In(Foliage.Fresh),
            Lathe((0, 0), (0.02, 0.012), (0.021, 0.035), (0.011, 0.058), (0, 0.04)).Up(0.265).In(petals))
                .Tilt(Vary(i, 6, 17)).Turn(72 * i).Up(0.06)),
    ];

    /// <summary>Sides enough for a small round thing that the camera sees close, as on a desk.</summary>
    const int RoundInHand = 28;

    /// <summary>
    /// The drink's disc, radius 0.038, ends inside the wall between 0.036 and 0.041, which leaves
    /// no gap, and at 0.074 it hides where the inner wall stops at 0.07.
    /// </summary>
    static Shape Mug(Finish glaze) =>
    [
        Lathe(Contour.Through([(0.032, 0), (0.04, 0.015), (0.041, 0.09), (0.036, 0.09), (0.036, 0.07)]), RoundInHand).In(glaze),
        Lathe(Contour.Through([(0.038, 0.074), (0, 0.074)]), RoundInHand).In(Painted.Cardboard.Shaded(0.5)),
        Tube(0.005, Contour.Arc(0.026, -100, 100, 12)).At(0.042, 0.048, 0).In(glaze),
    ];

    /// <summary>
    /// Rim and dial are turned about the upright axis, then tilted to face the room. The hands sit
    /// 0.005 in front of the dial.
    /// </summary>
    static Shape Clock(Finish rim) =>
    [
        Lathe((0.17, 0), (0.17, 0.04), (0.152, 0.04), (0.152, 0.02)).Tilt(90).In(rim),
        Lathe((0.155, 0.022), (0, 0.022)).Tilt(90).In(Dial),
        Group(Card(0.011, 0.085).Roll(-55), Card(0.007, 0.12).Roll(60), Knob(0.007)).At(0, 0, 0.027).In(Painted.Black),
    ];
}

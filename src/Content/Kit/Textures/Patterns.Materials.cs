/*
 * Makes near-white surfaces that are multiplied by a colour, here by Tinted or directly in the
 * building patterns: Grain shapes planks, chevrons and siding, and Speckle shapes stones, so a
 * change to either shows there too. Waves and cells come in whole numbers per unit, which keeps
 * the seams closed.
 */
using static FreshCoat.Content.Noise;

namespace FreshCoat.Content;

// What furniture is made of.
public static partial class Patterns
{
    /// <summary>Sawn timber with the grain along u.</summary>
    public static Pattern Grain { get; } = (u, v) =>
    {
        float rings = Wave(v * 20 + 3.6f * Cloudy(u, v, 1, 5, 1, 3));
        float streaks = Cloudy(u, v, 2, 24, 2, 3);
        float pores = Smooth(u, v, 14, 128, 3);
        // Cubing the wave narrows the dark rings and leaves wider pale bands between them.
        float dark = 0.07f * rings * rings * rings + 0.15f * streaks + 0.06f * pores - 0.06f;
        // Late wood is redder as well as darker.
        return new(1 - dark * 0.85f, 1 - dark * 1.1f, 1 - dark * 1.4f);
    };

    public static Pattern Weave { get; } = (u, v) =>
    {
        // The product is positive where both waves are high or both low, giving a chequer of
        // raised threads.
        float threads = (Wave(u * 64) - 0.5f) * (Wave(v * 64) - 0.5f);
        float slubs = Smooth(u, v, 128, 12, 1) + Smooth(u, v, 12, 128, 2) + Smooth(u, v, 64, 64, 3);
        return Grey(0.86f + 0.14f * threads + 0.07f * slubs);
    };

    /// <summary>Carpet, towelling or velvet.</summary>
    public static Pattern Pile { get; } = (u, v) => Grey(0.85f + 0.15f * Cloudy(u, v, 48, 48, 1, 2) + 0.06f * Cloudy(u, v, 5, 5, 2, 3));

    public static Pattern Hide { get; } = (u, v) => Grey(0.78f + 0.06f * Step(0, 0.2f, Cells(u, v, 48).Border) + 0.2f * Cloudy(u, v, 4, 4));

    public static Pattern Wicker { get; } = (u, v) =>
    {
        var (strand, across) = Cell(v, 16);
        // Half a wave of shift on alternate strands makes one pass over where its neighbours pass
        // under.
        float over = Wave(u * 4 + strand * 0.5f);
        return Grey((0.55f + 0.45f * MathF.Sqrt(over * MathF.Sin(MathF.PI * across))) * Swing(Hash(strand, 0), 0.05f));
    };

    public static Pattern Marble { get; } = (u, v) =>
    {
        // From v = 0 to 1 the sine flips sign, and Abs hides that at the seam. Veins run where it
        // is 0.
        float vein = MathF.Abs(MathF.Sin(MathF.PI * (u * 2 + v + 2.4f * Cloudy(u, v, 3, 3, 4, 5))));
        return Grey(1 - 0.26f * Step(0.16f, 0, vein) * Smooth(u, v, 4, 4, 9) - 0.07f * Step(0.7f, 0, vein) - 0.06f * Cloudy(u, v, 6, 6));
    };

    /// <summary>Granite, concrete or stoneware.</summary>
    public static Pattern Speckle { get; } = (u, v) =>
        Grey(0.86f + 0.16f * Cloudy(u, v, 5, 5) - 0.12f * Step(0.75f, 0.95f, Smooth(u, v, 96, 96, 1)));
}

namespace FreshCoat.Engine;

/// <summary>The game's one source of chance. Seed it and a run repeats itself.</summary>
public static class Rng
{
#pragma warning disable RS0030 // Until a run is seeded it plays differently each time, as a player's game should.
    static Random generator = new();
#pragma warning restore RS0030

    /// <summary>A number from 0 to 1.</summary>
    public static float Value => generator.NextSingle();

    public static Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (point.LengthSquared() <= 1)
                    return point;
            }
        }
    }

    public static void Seed(int seed) => generator = new Random(seed);

    /// <summary>An integer below <paramref name="limit"/>, or <paramref name="min"/> when the range is empty.</summary>
    public static int Range(int min, int limit) => limit > min ? generator.Next(min, limit) : min;

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}

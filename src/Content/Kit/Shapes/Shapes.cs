namespace FreshCoat.Content;

/// <summary>
/// The primitives that every model is made from. Unless its summary says otherwise, each stands on the origin: centred in x and z,
/// with its foot at y = 0.
/// </summary>
public static partial class Shapes
{
    const double EdgeBevel = 0.006;

    public static Shape Group(params ReadOnlySpan<Shape> shapes)
    {
        Shape[] all = [.. shapes];
        return new(all.SelectMany(shape => shape.Pieces), all.SelectMany(shape => shape.Attachments));
    }

    public static Shape Many(int count, Func<int, Shape> make) => Group([.. Enumerable.Range(0, count).Select(make)]);

    public static Vector3 Point(double x, double y, double z) => new((float)x, (float)y, (float)z);

    /// <summary>A number in a range that looks random but is the same for the same <paramref name="key"/> in every run.</summary>
    public static double Vary(int key, double from, double to) => from + (to - from) * Noise.Hash(key, 0, 97);

    internal static float Radians(double degrees) => (float)double.DegreesToRadians(degrees);

    /// <summary>
    /// A pixel of the 60-degree, 720-line view a metre away, from where a player sees a table top whole: the most that a large
    /// circle's outline may stray from the true circle between two of its corners.
    /// </summary>
    const double LargeOutlineTolerance = 0.0016;

    const int MostSides = 64;

    /// <summary>
    /// Enough sides for a circle of this radius to look round from across a room; from about 0.4 m, as many as keep its outline
    /// within a pixel from a metre away, where the rule for smaller ones would stop at 36.
    /// </summary>
    static int SidesFor(double radius)
    {
        int sides = 2 * (int)Math.Max(3, Math.Round(1 + 26 * Math.Sqrt(radius)));
        return sides < 36 ? sides : Math.Clamp(OutlineSides(radius, LargeOutlineTolerance), 36, MostSides);
    }

    /// <summary>The fewest sides, an even number, that keep a circle's outline within the tolerance between two of its corners.</summary>
    static int OutlineSides(double radius, double tolerance)
    {
        var halfStep = Math.Acos(Math.Max(-1, 1 - tolerance / radius));
        return 2 * (int)Math.Ceiling(Math.PI / halfStep / 2);
    }
}

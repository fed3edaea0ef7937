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

    /// <summary>Enough sides for a circle of this radius to look round from across a room.</summary>
    static int SidesFor(double radius) => 2 * (int)Math.Clamp(Math.Round(1 + 26 * Math.Sqrt(radius)), 3, 18);
}

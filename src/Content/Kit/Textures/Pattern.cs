namespace FreshCoat.Content;

/// <summary>The colour of a texture at a point of the unit square, v upwards. Called from several threads at once.</summary>
public delegate Color Pattern(float u, float v);

/// <summary>
/// Seamless patterns. Those without a colour parameter are nearly white, to be tinted by a finish or a material.
/// Lines are drawn with soft sides, which is all the antialiasing they need.
/// </summary>
public static partial class Patterns
{
    /// <summary>A texture that is worked out when it is first drawn.</summary>
    public static Texture ToTexture(this Pattern pattern, string name, int size = 256) => new(name, size, size, () =>
    {
        var pixels = new Color32[size * size];
        Parallel.For(0, size, row =>
        {
            for (int column = 0; column < size; column++)
                pixels[row * size + column] = pattern((column + 0.5f) / size, (row + 0.5f) / size);
        });
        return pixels;
    });

    public static Pattern Tinted(this Pattern pattern, Color tint) => (u, v) => pattern(u, v) * tint;

    /// <summary>
    /// Multiplies by another pattern repeated <paramref name="times"/> each way: a weave over stripes, plaster over paint.
    /// </summary>
    public static Pattern Under(this Pattern pattern, Pattern grain, int times = 1) =>
        (u, v) => pattern(u, v) * grain(u * times, v * times);

    /// <summary>Lighter or darker, with the same opacity.</summary>
    public static Color Shaded(this Color color, float factor) => (color * factor) with { A = color.A };

    /// <summary>Eases from 0 to 1 as the value goes from one limit to the other.</summary>
    public static float Step(float from, float to, float value) => Maths.SmoothStep(0, 1, (value - from) / (to - from));

    static Color Grey(float level) => new(level, level, level);

    /// <summary>A factor about 1 from noise about a half.</summary>
    static float Swing(float noise, float amount) => 1 + (noise - 0.5f) * 2 * amount;

    /// <summary>A wave between 0 and 1 with period 1, at its highest on whole numbers.</summary>
    static float Wave(float phase) => 0.5f + 0.5f * MathF.Cos(MathF.Tau * phase);

    /// <summary>One unit of a course of bricks, boards or tiles: a random number of its own, and where in it a point lies.</summary>
    readonly record struct Unit(float Lot, int Column, int Row, float X, float Y, float ToEdge)
    {
        public static Unit At(float u, float v, int columns, int rows, Func<int, float> shiftOfRow)
        {
            var (row, y) = Noise.Cell(v, rows);
            var (column, x) = Noise.Cell(u + shiftOfRow(row) / columns, columns);
            float toEdge = MathF.Min(MathF.Min(x, 1 - x) / columns, MathF.Min(y, 1 - y) / rows);
            return new(Noise.Hash(column, row, 5), column, row, x, y, toEdge);
        }
    }
}

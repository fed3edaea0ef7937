using static FreshCoat.Content.Noise;

namespace FreshCoat.Content;

// Prints for wallpaper and cloth.
public static partial class Patterns
{
    /// <summary>Upright stripes; <paramref name="share"/> is how much of the width the ink covers.</summary>
    public static Pattern Stripes(Color paper, Color ink, int count = 8, float share = 0.5f) => (u, _) =>
        Color.Mix(paper, ink, Inside(MathF.Abs(Cell(u, count).Within - 0.5f) - share / 2, count));

    public static Pattern Checks(Color paper, Color ink, int count = 8)
    {
        var stripes = Stripes(paper, ink, count);
        return (u, v) => Color.Mix(stripes(u, v), stripes(v, u), 0.5f);
    }

    public static Pattern Zigzag(Color paper, Color ink, int count = 6) => (u, v) =>
        Color.Mix(
            paper, ink, Inside(MathF.Abs(Cell(v + MathF.Abs(Cell(u, count).Within - 0.5f) / count, count).Within - 0.5f) - 0.14f, count));

    public static Pattern Dots(Color paper, Color ink, int count = 8) => Motif(paper, ink, count, p => p.Length() - 0.16f);

    public static Pattern Trellis(Color paper, Color ink, int count = 4) => (u, v) =>
    {
        var (x, y) = (Cell(u, count).Within - 0.5f, Cell(v, count).Within - 0.5f);
        return Color.Mix(paper, ink, Inside(MathF.Abs(MathF.Abs(x) + MathF.Abs(y) - 0.5f) - 0.035f, count));
    };

    public static Pattern Flowers(Color paper, Color ink, int count = 6) => Motif(paper, ink, count, p =>
        MathF.Max(p.Length() - 0.13f - 0.17f * MathF.Abs(MathF.Cos(2.5f * MathF.Atan2(p.Y, p.X))), 0.06f - p.Length()));

    /// <summary>Upright sprigs with paired leaves.</summary>
    public static Pattern Sprigs(Color paper, Color ink, int count = 4) => Motif(paper, ink, count, p =>
    {
        float distance = MathF.Max(MathF.Abs(p.X) - 0.008f, MathF.Abs(p.Y + 0.08f) - 0.3f);
        for (int pair = 0; pair < 3; pair++)
        {
            var from = new Vector2(MathF.Abs(p.X) - 0.11f, p.Y + 0.14f - 0.16f * pair);
            distance = MathF.Min(distance, Lens((from.X + from.Y) * 0.707f, (from.X - from.Y) * 0.707f));
        }
        return MathF.Min(distance, Lens(p.Y - 0.32f, p.X));

        static float Lens(float along, float across) => new Vector2(along, MathF.Abs(across) + 0.17f).Length() - 0.21f;
    });

    /// <summary>Repeats a figure in staggered rows. The figure gives the distance outside its edge, for a point in -0.5..0.5.</summary>
    public static Pattern Motif(Color paper, Color ink, int count, Func<Vector2, float> figure) => (u, v) =>
    {
        var unit = Unit.At(u, v, count, count, row => row % 2 * 0.5f);
        return Color.Mix(paper, ink, Inside(figure(new(unit.X - 0.5f, unit.Y - 0.5f)), count));
    };

    /// <summary>1 within an edge and 0 beyond it, blended over about a pixel of a texture with this many cells across.</summary>
    public static float Inside(float distance, int cells = 1) => Step(0.0025f * cells, -0.0025f * cells, distance);
}

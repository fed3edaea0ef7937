/*
 * Draws stains and cracks as one colour whose alpha carries the shape. Both measure how far a
 * point is from the mark's edge and ease alpha over that distance; a stain does so from noise,
 * cracks from line segments grown once, before the pattern is returned, and only read afterwards.
 */
using static FreshCoat.Content.Noise;

namespace FreshCoat.Content;

// Marks on a clear ground. They fade out before the border and are not meant to repeat.
public static partial class Patterns
{
    /// <summary>A ragged blot with a darker tide line and a few splashes round it.</summary>
    public static Pattern Stain(Color dirt, int seed) => (u, v) =>
    {
        float radius = new Vector2(u - 0.5f, v - 0.5f).Length() * 2;
        // Positive inside the blot and negative outside; noise shifts the edge by up to 0.55
        // either way, so the last Step on radius must clear whatever nears the border.
        float depth = 0.6f - radius + 1.1f * (Cloudy(u, v, 4, 4, seed, 5) - 0.5f);
        float body = Step(-0.04f, 0.1f, depth) * (0.3f + 0.55f * Cloudy(u, v, 7, 7, seed + 1) + 0.3f * Step(0.1f, 0.6f, depth));
        float tideLine = 0.25f * Step(0.06f, 0, MathF.Abs(depth - 0.05f));
        float splashes = 0.6f * Step(0.72f, 0.78f, Cloudy(u + v, u - v, 16, 16, seed + 2, 3)) * Step(-0.35f, 0, depth);
        return dirt.Shaded(1 - tideLine) with { A = Maths.Clamp01(MathF.Max(body + tideLine, splashes)) * Step(0.98f, 0.8f, radius) };
    };

    /// <summary>Cracks that wander out from the middle, forking and thinning as they go.</summary>
    public static Pattern Cracks(Color shadow, int seed, float width = 0.008f)
    {
        var lines = new List<(Vector2 From, Vector2 To, float Width)>();
        for (int arm = 0; arm < 3; arm++)
            Grow(new(0.5f), (arm + 0.6f * Hash(arm, seed)) * MathF.Tau / 3, 11);

        return (u, v) =>
        {
            var point = new Vector2(u, v);
            float outside = 1;
            foreach (var (from, to, thickness) in lines)
            {
                float along = Maths.Clamp01(Vector2.Dot(point - from, to - from) / Vector2.DistanceSquared(from, to));
                outside = MathF.Min(outside, Vector2.Distance(point, Vector2.Lerp(from, to, along)) - thickness);
            }
            return shadow with { A = MathF.Max(Inside(outside), 0.16f * Step(0.025f, 0, outside)) };
        };

        // Each segment is 0.04 long and a fork gets at most the steps its parent has left, so no
        // path exceeds 11 * 0.04 = 0.44 from the middle and cracks stay off the border. Width
        // follows the steps left, so forks start thinner. Hashes are keyed by lines.Count, so
        // adding segments in another order changes the shape.
        void Grow(Vector2 from, float heading, int steps)
        {
            for (; steps > 0; steps--)
            {
                float angle = heading + 1.6f * (Hash(lines.Count, seed, 1) - 0.5f);
                var to = from + 0.04f * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                lines.Add((from, to, width * steps / 11));
                from = to;
                if (steps > 3 && Hash(lines.Count, seed, 2) < 0.3f)
                    Grow(from, heading + (lines.Count % 2 == 0 ? 0.9f : -0.9f), steps / 2);
            }
        }
    }
}

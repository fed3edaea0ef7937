/*
 * Publishes two framed prints whose pictures are computed from u and v. Each picture starts from a
 * ground colour and lays inks on it through Over, using signed distances that are negative inside
 * a shape, so later calls cover earlier ones. Framed then stacks print, mount and frame.
 */
using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

/// <summary>Framed prints. Like everything for a wall, each is centred on the origin with its back at z = 0.</summary>
sealed class Pictures : ProductRange
{
    static readonly Color Paper = Color.Hex(0xF2E6D0);

    static Finish Hills { get; } = Finish.Picture((u, v) =>
    {
        var colour = Over(Color.Mix(Color.Hex(0xF0C9A0), Paper, v), 0xDD8248, Disc(u, v * 0.7f, 0.68f, 0.46f, 0.1f));
        // The three ridges go from the highest to the lowest, each filling everything below its
        // wavy line; another order would bury the nearer hills.
        colour = Over(colour, 0x9DB5A8, v - 0.5f - 0.07f * MathF.Sin(u * 7 + 0.4f));
        colour = Over(colour, 0x4F8583, v - 0.36f - 0.09f * MathF.Sin(u * 5 + 3.6f));
        return Over(colour, 0x2F4A5C, v - 0.18f - 0.07f * MathF.Sin(u * 4 + 0.8f));
    });

    static Finish Arches { get; } = Finish.Picture((u, v) =>
    {
        // Below v = 0.42 only the sideways distance counts, which gives the arches straight legs;
        // above it the curve closes over.
        float reach = new Vector2(u - 0.5f, MathF.Max(0, v - 0.42f) * 1.35f).Length();
        // The band covers reach 0.29 to 0.37, and the 0.14 - v term cuts its feet off level.
        var colour = Over(Paper, 0xC8673F, MathF.Max(MathF.Abs(reach - 0.33f) - 0.04f, 0.14f - v));
        colour = Over(colour, 0xE5AE45, MathF.Max(MathF.Abs(reach - 0.22f) - 0.04f, 0.14f - v));
        colour = Over(colour, 0x3F7F80, MathF.Max(MathF.Abs(reach - 0.11f) - 0.04f, 0.14f - v));
        return Over(colour, 0x2F4A5C, Disc(u, v * 1.35f, 0.5f, 1.12f, 0.08f));
    });

    public override void Publish()
    {
        Add("picture_hills", 120, OnWall(DecorationPainting), frame => Framed(1, 0.72, Hills, frame), Wood.Oak, Painted.Black);
        Add("picture_arches", 80, OnWall(DecorationPainting), frame => Framed(0.54, 0.72, Arches, frame), Wood.Oak, Painted.Black);
    }

    /// <summary>
    /// Each card is raised by half of what it lacks in height, 0.02 and 0.08, to stay centred in
    /// the frame; the last shift moves the whole from standing on y = 0 to centred on it.
    /// </summary>
    static Shape Framed(double width, double height, Finish print, Finish frame) => Group(
        Surround(width, height, 0.026, 0.03).At(0, 0, 0.015).In(frame),
        Card(width - 0.04, height - 0.04).At(0, 0.02, 0.016).In(Painted.White),
        Card(width - 0.16, height - 0.16).At(0, 0.08, 0.019).In(print)).Up(-height / 2);

    static float Disc(float u, float v, float x, float y, float radius) => new Vector2(u - x, v - y).Length() - radius;

    static Color Over(Color under, uint ink, float distance) => Color.Mix(under, Color.Hex(ink), Patterns.Inside(distance));
}

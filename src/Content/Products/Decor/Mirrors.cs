/*
 * Publishes a round wall mirror and a tilted standing one, each in the finishes listed after its
 * builder. Round and Cheval take only the frame's finish; the glass in both shares Silvering.
 */
using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

sealed class Mirrors : ProductRange
{
    /// <summary>Nothing is really mirrored: a pale gradient with two streaks of light reads as glass.</summary>
    static Finish Silvering { get; } = Finish.Picture((u, v) =>
    {
        // Each streak centres where its distance is zero, on the parallel lines v = u + 0.15 and v
        // = u - 0.02.
        float streaks = Patterns.Step(0.09f, 0.06f, MathF.Abs(v - u - 0.15f)) + Patterns.Step(0.03f, 0.01f, MathF.Abs(v - u + 0.02f));
        return Color.Mix(Color.Hex(0xAFC1C8), Color.Hex(0xF0F6F7), 0.6f * v + 0.3f * streaks);
    }, Sheen.Gloss, pixels: 128);

    public override void Publish()
    {
        Add("mirror_round", 130, OnWall(DecorationMirror), Round, Metal.Brass, Metal.Iron, Wood.Oak);
        Add("mirror_cheval", 210, OnFloor(DecorationMirror), Cheval, Wood.Oak, Painted.White);
    }

    static Shape Round(Finish rim) =>
    [
        Lathe((0.36, 0), (0.36, 0.035), (0.342, 0.035), (0.342, 0.01)).Tilt(90).In(rim),
        Extrude(Contour.Ellipse(0.7, 0.7), 0.016, bevel: 0).At(0, 0, 0.008).In(Silvering),
    ];

    static Shape Cheval(Finish frame)
    {
        Contour Arch(double radius, double foot) => Contour.Arc(radius, 0, 180, 10).Then((-radius, foot), (radius, foot));
        // The pane is 0.035 smaller all round than its backing: 0.27 - 0.235, and 1.22 - 1.185 at
        // the foot.
        Shape glass = [Extrude(Arch(0.27, -1.22), 0.03, 0.008), Extrude(Arch(0.235, -1.185), 0.004, 0).At(0, 0, 0.015).In(Silvering)];
        // Lifting by 0.45 before the tilt puts the pivot below the arch's centre; the second lift
        // sets that pivot at 0.95.
        return Group(
            glass.Up(0.45).Tilt(-7).Up(0.95),
            Group(Box(0.035, 0.98, 0.04).Up(0.03), Box(0.045, 0.04, 0.46, 0.012), Ball(0.024).Up(1.025)).At(0.29, 0, 0).MirrorX(),
            Box(0.56, 0.035, 0.025).Up(0.08)).In(frame);
    }
}

/*
 * Publishes an oblong rug in two colourings and a round jute one. Both use the Carpet kind, whose
 * AddStackVolume step derives a trigger from the solid box. The weaves are computed pictures:
 * Bordered builds the oblong design from three colours, and Jute draws rings around its centre.
 */
using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

sealed class Rugs : ProductRange
{
    /// <summary>Thin enough to lie under the contact shadows of the furniture that stands on it.</summary>
    const double Thickness = 0.005;

    static Finish Cream { get; } = Finish.Picture(Bordered(Color.Hex(0xF3EBDA), Color.Hex(0xB9A88E), Color.Hex(0xC8673F)), pixels: 512);
    static Finish Indigo { get; } = Finish.Picture(Bordered(Color.Hex(0x44587F), Color.Hex(0xB7C3D4), Color.Hex(0xE9DFC9)), pixels: 512);

    static Finish Jute { get; } = Finish.Picture((u, v) =>
    {
        float radius = new Vector2(u - 0.5f, v - 0.5f).Length();
        var yarn = Color.Hex(radius is > 0.4f and < 0.44f or > 0.2f and < 0.22f ? 0xF1E6D0u : 0xD2B283u);
        // The sine falls to zero at each 0.02 of radius, so dark grooves part the yarn into 25
        // coils between the centre and the edge.
        return yarn.Shaded(0.86f + 0.14f * MathF.Abs(MathF.Sin(radius * 50 * MathF.PI))) * Patterns.Pile(u * 2, v * 2);
    }, pixels: 512);

    /// <summary>
    /// Carpets lie in stacks, 2.5 mm apart. Besides its thin solid box a carpet has a thicker trigger volume, by which the stack
    /// finds the carpets that lie on it and under it.
    /// </summary>
    const float StackVolume = 0.012f;

    static ProductKind Carpet { get; } = OnFloor(DecorationCarpet).OnLayer(PhysicsMasks.Carpets).Tagged(ObjectTags.CARPET).With(AddStackVolume);

    static void AddStackVolume(SceneObject carpet)
    {
        // The solid box must already be on the carpet, as the trigger copies its footprint. The
        // trigger spans y = 0 to 0.012, enough to reach carpets up to four steps of 0.0025 higher.
        var solid = carpet.Require<BoxCollider>();
        carpet.Add(new BoxCollider
        {
            Center = solid.Center with { Y = StackVolume / 2 },
            Size = solid.Size with { Y = StackVolume },
            IsTrigger = true,
        });
    }

    public override void Publish()
    {
        Add("rug_lattice", 260, Carpet, Oblong, Cream, Indigo);
        Add("rug_round", 120, Carpet,
            () => Slab(Contour.Ellipse(1.5, 1.5, 36), Thickness, 0.002).In(Jute));
    }

    /// <summary>
    /// The fringe is laid out along one end, 44 tassels from -0.88 to 0.883 within the 1.8 width,
    /// then turned to the short side and mirrored to the other.
    /// </summary>
    static Shape Oblong(Finish weave) =>
    [
        Box(2.6, Thickness, 1.8, 0.002).In(weave),
        Many(44, i => Card(0.018, 0.07).Roll(Vary(i, -14, 14)).Tilt(90).At(i * 0.041 - 0.88, 0.003, 1.295))
            .Turn(90).MirrorX().In(Painted.Cream),
    ];

    static Pattern Bordered(Color ground, Color lattice, Color border)
    {
        var field = Patterns.Trellis(ground, lattice, count: 6);
        Pattern design = (u, v) =>
        {
            // Distance to the nearest edge, in units of the rug's width; 1.44 is about 2.6 / 1.8,
            // so the border is equally wide on all sides. At u = 0.05, v = 0.5 it is 0.072.
            float inset = MathF.Min((0.5f - MathF.Abs(u - 0.5f)) * 1.44f, 0.5f - MathF.Abs(v - 0.5f));
            // The lattice starts at inset 0.095, just past the inner border line. Its u is
            // stretched by 4/3 about the middle: 0.5 stays 0.5.
            var plain = Color.Mix(ground, field(u * 4 / 3 - 1 / 6f, v), Patterns.Inside(0.095f - inset));
            // The smaller distance joins two lines into one shape: a broad one from 0.036 to 0.064
            // and a fine one from 0.086 to 0.094.
            float lines = MathF.Min(MathF.Abs(inset - 0.05f) - 0.014f, MathF.Abs(inset - 0.09f) - 0.004f);
            return Color.Mix(plain, border, Patterns.Inside(lines));
        };
        return design.Under(Patterns.Pile, times: 3);
    }
}

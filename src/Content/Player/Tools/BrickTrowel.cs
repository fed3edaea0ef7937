using static FreshCoat.Content.Shapes;
using static FreshCoat.Content.ToolRigs;

namespace FreshCoat.Content;

/// <summary>
/// The brick trowel in a gloved fist: a pointed steel blade with a dab of mortar on it, a cranked neck and a turned cherry handle.
/// While it builds it scoops and taps, again and again, at the pace of the trowel's level.
/// </summary>
sealed class BrickTrowel : IContentSource
{
    const string Name = "tool_bricktrowel_01";

    public void Publish() => Bundles.Templates.Add(Name, () =>
    {
        var root = Rooted(Name, ToolModels.Grip, Model(Wood.Cherry).ToObject("body"));
        var animator = Animate(root, Still("body"), ("build", Build()), ToolWallBuilder.ACTION_PARAMETER, ToolWallBuilder.SPEED_PARAMETER,
            blendIn: 0.1f, blendOut: 0.2f);
        root.Add(new ToolWallBuilder { toolAnimator = animator });
        return root.OnLayer(PhysicsMasks.Tools);
    });

    static readonly Finish Mortar = Stone.Concrete.Shaded(1.08);

    // The blade lies flat ahead of the fist, its point away from the player; the neck climbs from its heel to the handle above.
    static Shape Model(Finish handle) =>
    [
        Extrude(Contour.Outline((-0.06, 0), (0.06, 0), (0.012, 0.2), (-0.012, 0.2)), 0.003).Tilt(90).At(0, -0.045, 0.06).In(Metal.Steel),
        Blob(0.022, seed: 3).Scale(1.3, 0.45, 1.6).At(0.005, -0.036, 0.12).In(Mortar),
        Tube(0.0055, (0, -0.042, 0.07), (0, -0.01, 0.058), (0, 0, 0.035)).In(Metal.Steel),
        Cylinder(0.009, 0.018, 0.002).Tilt(90).At(0, 0, 0.026).In(Metal.Brass),
        Lathe((0.011, 0), (0.016, 0.03), (0.017, 0.09), (0.013, 0.125), (0.0, 0.13)).Tilt(-90).At(0, 0, 0.03).In(handle),
        ToolModels.Fist(Fabric.Mustard, Leather.Tan).At(0, 0, -0.03),
    ];

    // Scoop: the point dips and slides ahead, then taps the mortar down twice and comes back.
    static AnimationClip Build() => new AnimationClip(0.8f) { Loops = true }
        .Turn("body", (0, Vector3.Zero), (0.18f, new(22, -4, 6)), (0.34f, new(14, 0, 0)), (0.44f, new(26, 0, 0)), (0.54f, new(14, 0, 0)),
            (0.64f, new(24, 0, 0)), (0.8f, Vector3.Zero))
        .Move("body", (0, Vector3.Zero), (0.18f, new(-0.02f, -0.03f, 0.06f)), (0.34f, new(0, -0.02f, 0.05f)), (0.44f, new(0, -0.035f, 0.05f)),
            (0.54f, new(0, -0.02f, 0.05f)), (0.64f, new(0, -0.034f, 0.05f)), (0.8f, Vector3.Zero));
}

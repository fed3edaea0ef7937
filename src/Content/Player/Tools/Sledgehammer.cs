using static FreshCoat.Content.Shapes;
using static FreshCoat.Content.ToolRigs;

namespace FreshCoat.Content;

/// <summary>
/// The sledgehammer, held low by the end of its oak handle in a gloved fist, the iron head up and ahead. Knocking a wall down, it
/// swings back over the shoulder and drives forward into the wall, three blows to a metre at the first level.
/// </summary>
sealed class Sledgehammer : IContentSource
{
    const string Name = "tool_hammer_01";

    public void Publish() => Bundles.Templates.Add(Name, () =>
    {
        // Leant forward and down, so that the head rests low on the right and leaves the view to the wall.
        var root = Rooted(Name, ToolModels.Grip, Model(Wood.Oak).Tilt(25).At(0.1, -0.13, 0).ToObject("body"));
        var animator = Animate(root, Still("body"), ("swing", Swing()), ToolHammerOfDestruction.ACTION_PARAMETER,
            ToolHammerOfDestruction.SPEED_PARAMETER, blendIn: 0.08f, blendOut: 0.25f);
        root.Add(new ToolHammerOfDestruction { toolAnimator = animator });
        return root.OnLayer(PhysicsMasks.Tools);
    });

    const double HeadHeight = 0.3275;

    // The handle leans forward from the fist through the eye of an eight-sided iron head, whose striking faces are domed steel; the
    // end of the handle shows on top with its wedge.
    static Shape Model(Finish handle) =>
    [
        Lathe((0.017, 0), (0.015, 0.2), (0.014, 0.42), (0.017, 0.5), (0.0, 0.505)).Tilt(30).At(0, -0.15, -0.14).In(handle),
        Extrude(Contour.Ellipse(0.081, 0.081, 8), 0.17, 0.005).Roll(22.5).Turn(90).At(0, HeadHeight, 0.12).In(Metal.Iron),
        Lathe((0.0, 0), (0.036, 0), (0.038, 0.005), (0.035, 0.017), (0.0, 0.021)).Roll(-90).At(0.084, HeadHeight, 0.12).MirrorX().In(Metal.Steel),
        Cylinder(0.012, 0.004, 0.001).Up(HeadHeight + 0.036).At(0, 0, 0.12).In(handle),
        Box(0.022, 0.005, 0.004, 0.001).Up(HeadHeight + 0.038).At(0, 0, 0.12).In(Metal.Steel),
        Cylinder(0.021, 0.16, 0.004).Tilt(30).At(0, -0.15, -0.14).In(Plastic.Black),
        ToolModels.Fist(Fabric.Mustard, Leather.Tan, handleRadius: 0.021).Tilt(-60).At(0, -0.09, -0.1),
    ];

    // Wind up over the shoulder, then drive the head forward and down into the wall, and recoil.
    static AnimationClip Swing() => new AnimationClip(0.56f) { Loops = true }
        .Turn("body", (0, Vector3.Zero), (0.2f, new(-38, 8, -10)), (0.3f, new(-40, 8, -10)), (0.38f, new(34, -4, 4)), (0.44f, new(28, -3, 3)),
            (0.56f, Vector3.Zero))
        .Move("body", (0, Vector3.Zero), (0.2f, new(0.03f, 0.06f, -0.08f)), (0.3f, new(0.03f, 0.065f, -0.085f)), (0.38f, new(-0.02f, -0.02f, 0.1f)),
            (0.44f, new(-0.015f, -0.015f, 0.08f)), (0.56f, Vector3.Zero));
}

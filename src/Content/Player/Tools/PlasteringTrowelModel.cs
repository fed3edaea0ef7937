using static FreshCoat.Content.Shapes;

namespace FreshCoat.Content;

/// <summary>
/// The smooth plastering trowel with a blob of plaster on its blade, which the tool sizes to what it holds. A stroke sweeps the blade
/// across the wall one way and back, tilted to its edge.
/// </summary>
static class PlasteringTrowelModel
{
    public static void Add(string name, Finish handle) => Bundles.Templates.Add(name, () =>
    {
        var (root, body, animator, stroke) = CoveringTools.Build(name, CoveringTools.Trowel(notched: false, handle), Stroke());

        // Scaled from its foot on the blade, so that an empty trowel shows no plaster at all.
        var plaster = Blob(0.035, seed: 4, lumps: 0.25).Scale(1.25, 0.5, 1.5).Up(0.014).In(Surface.Plain.Coloured(0xE9E4DA)).ToObject("plaster");
        plaster.LocalPosition = new(0, 0.002f, 0.12f);
        body.AddChild(plaster);

        root.Add(new ToolPlasteringTrowel { toolAnimator = animator, actionClip = stroke, plaster = plaster });
        return root.OnLayer(PhysicsMasks.Tools);
    });

    static AnimationClip Stroke() => new AnimationClip(CoveringTools.StrokeSeconds) { Loops = true }
        .Move("body", (0, Vector3.Zero), (0.4f, new(-0.07f, 0.05f, 0.09f)), (1.1f, new(0.08f, 0.02f, 0.1f)), (1.7f, new(-0.05f, -0.01f, 0.09f)),
            (CoveringTools.StrokeSeconds, Vector3.Zero))
        .Turn("body", (0, Vector3.Zero), (0.4f, new(-60, -10, 12)), (1.1f, new(-62, 10, -12)), (1.7f, new(-60, -6, 10)),
            (CoveringTools.StrokeSeconds, Vector3.Zero));
}

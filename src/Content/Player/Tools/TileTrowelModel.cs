/*
 * Registers under the given name a factory that builds the notched trowel on the shared rig, hands
 * the tool its animator and stroke, and puts the whole on the tools layer.
 */
namespace FreshCoat.Content;

/// <summary>The notched trowel: a stroke combs the adhesive across, then presses the tile home with two taps of the heel.</summary>
static class TileTrowelModel
{
    public static void Add(string name, Finish handle) => Bundles.Templates.Add(name, () =>
    {
        var (root, _, animator, stroke) = CoveringTools.Build(name, CoveringTools.Trowel(notched: true, handle), Stroke());
        root.Add(new ToolTileTrowel { toolAnimator = animator, actionClip = stroke });
        return root.OnLayer(PhysicsMasks.Tools);
    });

    /// <summary>
    /// The clip loops, so both tracks begin and end at zero or the blade would jump; the taps are
    /// the pushes to z 0.1 at 1.45 s and 1.95 s.
    /// </summary>
    static AnimationClip Stroke() => new AnimationClip(CoveringTools.StrokeSeconds) { Loops = true }
        .Move("body", (0, Vector3.Zero), (0.3f, new(-0.06f, 0.03f, 0.08f)), (0.9f, new(0.07f, 0.01f, 0.09f)), (1.2f, new(0, 0.02f, 0.06f)),
            (1.45f, new(0, 0, 0.1f)), (1.7f, new(0, 0.02f, 0.06f)), (1.95f, new(0, 0, 0.1f)), (2.4f, Vector3.Zero))
        .Turn("body", (0, Vector3.Zero), (0.3f, new(-55, 0, 8)), (0.9f, new(-55, 0, -8)), (1.2f, new(-70, 0, 0)), (1.45f, new(-80, 0, 0)),
            (1.7f, new(-70, 0, 0)), (1.95f, new(-80, 0, 0)), (2.4f, Vector3.Zero));
}

using static FreshCoat.Content.Shapes;

namespace FreshCoat.Content;

/// <summary>
/// What the roller and the two trowels share: a root that carries the tool and its animator, with the model under it as "body",
/// idle until "action" is set, then working through a looping stroke at the pace of "speed".
/// </summary>
static class CoveringTools
{
    /// <summary>One working stroke. Its last 0.4 s are the swing back, which the tools leave out of their pace.</summary>
    public const float StrokeSeconds = 2.4f;

    /// <summary>The tool's root, its body and its animator; the caller adds the tool, which the animator and stroke are handed to.</summary>
    public static (SceneObject Root, SceneObject Body, Animator Animator, AnimationClip Stroke) Build(string name, Shape model, AnimationClip stroke)
    {
        var body = model.ToObject("body");
        var root = ToolRigs.Rooted(name, ToolModels.Grip, body);
        var animator = ToolRigs.Animate(root, ToolRigs.Still("body"), ("work", stroke), "action", "speed", blendIn: 0.12f, blendOut: 0.25f);
        return (root, body, animator, stroke);
    }

    /// <summary>A flat steel blade, either notched for adhesive or smooth for plaster, on a post to a wooden handle in a gloved fist.</summary>
    public static Shape Trowel(bool notched, Finish handle) =>
    [
        Box(0.12, 0.004, 0.26, notched ? 0.001 : 0.01).At(0, 0, 0.09).In(Metal.Steel),
        notched ? Many(8, i => Box(0.008, 0.0042, 0.012, 0).At(-0.0525 + 0.015 * i, 0, 0.216)).In(Plastic.Black) : Group(),
        Tube(0.006, (0, 0, 0.05), (0, 0.045, 0.05), (0, 0.045, 0.0)).In(Metal.Steel),
        Cylinder(0.016, 0.12, 0.006).Tilt(90).At(0, 0.045, -0.08).In(handle),
        Cylinder(0.017, 0.012, 0.003).Tilt(90).At(0, 0.045, -0.085).In(Metal.Brass),
        ToolModels.Fist(Fabric.Mustard, Leather.Tan, handleRadius: 0.016).At(0, 0.045, -0.02),
    ];
}

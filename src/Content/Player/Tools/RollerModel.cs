using static FreshCoat.Content.Shapes;

namespace FreshCoat.Content;

/// <summary>
/// The paint roller: a handle in a gloved fist, a cranked frame and a sleeve that takes the paint's colour and swells as it loads. A stroke pushes
/// the roller up the wall and draws it down again, twice, with a little roll of the wrist.
/// </summary>
static class RollerModel
{
    static readonly Vector3 SleeveCentre = new(0.1f, 0.2f, 0.16f);

    public static void Add(string name, Finish handle) => Bundles.Templates.Add(name, () =>
    {
        Shape frame =
        [
            Cylinder(0.017, 0.13, 0.006).Tilt(-20).At(0, -0.1, 0).In(handle),
            Cylinder(0.019, 0.02, 0.004).Tilt(-20).At(0, 0.02, 0.044).In(Metal.Chrome),
            Tube(0.004, (0, 0.03, 0.05), (0, 0.12, 0.06), (0.1, 0.2, 0.16)).In(Metal.Chrome),
            Cylinder(0.006, 0.012).Roll(90).At(SleeveCentre.X + 0.11f, SleeveCentre.Y, SleeveCentre.Z).In(Metal.Chrome),
            ToolModels.Fist(Fabric.Mustard, Leather.Tan).Tilt(-110).At(0, -0.039, -0.022),
        ];
        var (root, body, animator, stroke) = CoveringTools.Build(name, frame, Stroke());

        // The sleeve turns about its own x axis, so it swells in y and z alone.
        var sleeve = Cylinder(0.032, 0.2, 0.006).Roll(90).At(0.1, 0, 0).In(Fabric.Ivory).ToObject("sponge");
        sleeve.LocalPosition = SleeveCentre;
        body.AddChild(sleeve);

        root.Add(new ToolRoller { toolAnimator = animator, actionClip = stroke, spongeMeshRenderer = sleeve.Get<MeshRenderer>() });
        return root.OnLayer(PhysicsMasks.Tools);
    });

    static AnimationClip Stroke() => new AnimationClip(CoveringTools.StrokeSeconds) { Loops = true }
        .Move("body", (0, Vector3.Zero), (0.5f, new(-0.02f, 0.09f, 0.05f)), (1f, new(0, -0.04f, 0.05f)), (1.5f, new(0.02f, 0.08f, 0.05f)),
            (2f, new(0, -0.03f, 0.04f)), (2.4f, Vector3.Zero))
        .Turn("body", (0, Vector3.Zero), (0.5f, new(-10, 0, -3)), (1f, new(6, 0, 2)), (1.5f, new(-9, 0, 3)), (2f, new(5, 0, -2)),
            (2.4f, Vector3.Zero))
        .Turn("body/sponge", (0, Vector3.Zero), (0.5f, new(-220, 0, 0)), (1f, Vector3.Zero), (1.5f, new(-220, 0, 0)), (2f, Vector3.Zero),
            (2.4f, Vector3.Zero));
}

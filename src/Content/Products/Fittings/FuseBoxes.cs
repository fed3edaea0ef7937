using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

/// <summary>
/// The fuse box on the wall, its door hung from the right, and the inside that opens when it is tapped: six old fuses in a row,
/// six sockets below them each with its screw and the new fuse beside it, and five switches along the bottom.
/// </summary>
sealed class FuseBoxes : ProductRange
{
    public const string Inside = "fuse_box_inside";
    const double Width = 0.42, Height = 0.52, Depth = 0.12, Leaf = 0.02;
    const int Fuses = 6, Switches = 5;
    const double FusePitch = 0.058;

    public override void Publish()
    {
        Bundles.Templates.Add(Inside, BuildInside);
        Add("fuse_box_grey", 120, OnWall(Fitting).Tagged(EnergyBox.TAG).With(SetUp), Box, Painted.Grey, Painted.White);
    }

    static Shape Box(Finish paint) =>
    [
        Shapes.Box(Width, Height, Depth, 0.01).At(0, -Height / 2, Depth / 2).In(paint).Solid(),
        Shapes.Box(Width - 0.04, Height - 0.04, 0.004, 0.002).At(0, -Height / 2 + 0.02, Depth + 0.0005).In(Painted.Graphite),
        Door(paint).At(Width / 2, -Height / 2, Depth).AsPart("door"),
    ];

    // Modelled from its hinge, so that a turn about its own up swings it open away from the wall.
    static Shape Door(Finish paint) => Group(
        Shapes.Box(Width, Height, Leaf, 0.008).At(-Width / 2, 0, Leaf / 2).In(paint).Solid(),
        Card(0.16, 0.05).At(-Width / 2, Height - 0.12, Leaf + 0.001).In(Painted.Yellow),
        Tube(0.006, (-Width + 0.035, Height / 2 - 0.05, Leaf), (-Width + 0.035, Height / 2 - 0.05, Leaf + 0.025),
            (-Width + 0.035, Height / 2 + 0.05, Leaf + 0.025), (-Width + 0.035, Height / 2 + 0.05, Leaf)).In(Metal.Steel));

    static void SetUp(SceneObject box) => box.Add(new EnergyBox
    {
        doors = box.Find("door"),
        asm = Bundles.Templates.Load<SceneObject>(Inside),
    });

    // Everything stands on the box's back plate, in the same frame as the box, whose middle is its origin.
    static SceneObject BuildInside()
    {
        Shape plate =
        [
            Shapes.Box(Width - 0.05, Height - 0.05, 0.01, 0.002).At(0, -Height / 2 + 0.025, 0.012).In(Painted.White),
            Shapes.Box(Width - 0.08, 0.03, 0.012).At(0, 0.14, 0.022).In(Metal.Steel),
            Shapes.Box(Width - 0.08, 0.03, 0.012).At(0, -0.01, 0.022).In(Metal.Steel),
            Shapes.Box(Width - 0.08, 0.05, 0.012).At(0, -0.17, 0.022).In(Plastic.Grey),
        ];
        var inside = plate.ToObject(Inside, Shading.Own);
        for (var i = 0; i < Fuses; i++)
        {
            var x = (i - (Fuses - 1) / 2.0) * FusePitch;
            AddPart(inside, $"old_fuse_{i}", Fuse(Painted.Coral.Shaded(0.7)).At(x, 0.155, 0.034));
            AddPart(inside, $"socket_{i}", Socket().At(x, 0.005, 0.034));
            AddPart(inside, $"screw_{i}", Screw().At(x, -0.045, 0.035));
            AddPart(inside, $"fuse_{i}", Fuse(Ceramic.White).At(x, 0.075, 0.05));
        }
        for (var i = 0; i < Switches; i++)
            AddPart(inside, $"switch_{i}", Lever().At((i - (Switches - 1) / 2.0) * 0.07, -0.15, 0.034));
        inside.Add(new EnergyBoxInside());
        inside.Active = false;
        return inside;
    }

    static void AddPart(SceneObject inside, string name, Shape shape) => inside.AddChild(shape.Solid().ToObject(name, Shading.Own));

    static Shape Fuse(Finish body) =>
    [
        Cylinder(0.012, 0.05).Tilt(90).At(0, 0, 0.025).In(body),
        Cylinder(0.013, 0.006).Tilt(90).At(0, 0, 0.003).In(Metal.Brass),
        Cylinder(0.013, 0.006).Tilt(90).At(0, 0, 0.05).In(Metal.Brass),
    ];

    static Shape Socket() =>
    [
        Shapes.Box(0.04, 0.05, 0.02, 0.004).At(0, -0.025, 0).In(Plastic.Black),
        Cylinder(0.014, 0.004).Tilt(90).At(0, 0, 0.021).In(Metal.Brass),
    ];

    static Shape Screw() => [Cylinder(0.008, 0.006).Tilt(90).In(Metal.Steel), Shapes.Box(0.012, 0.002, 0.002, 0).At(0, -0.001, 0.006).In(Painted.Black)];

    static Shape Lever() =>
    [
        Shapes.Box(0.03, 0.045, 0.016, 0.003).At(0, -0.022, 0).In(Plastic.White),
        Shapes.Box(0.012, 0.022, 0.014, 0.003).At(0, -0.018, 0.016).In(Plastic.Red).AsPart("toggle"),
    ];
}

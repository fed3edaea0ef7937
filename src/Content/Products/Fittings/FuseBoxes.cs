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
        Add("fuse_box_grey", 120, OnWall(Fitting).Tagged(ObjectTags.ENERGY_BOX).With(SetUp), Box, Painted.Grey, Painted.White);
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
        buttonIcon = Art.Get("move"),
    });

    // Everything stands on the box's back plate, in the same frame as the box, whose middle is its origin. An old fuse comes out
    // before its socket takes a new one, whose screw then holds it; the switches go up once every screw is in.
    static SceneObject BuildInside()
    {
        Shape plate =
        [
            Shapes.Box(Width - 0.05, Height - 0.05, 0.01, 0.002).At(0, -Height / 2 + 0.025, 0.012).In(Painted.White),
            Shapes.Box(Width - 0.08, 0.03, 0.012).At(0, 0.14, 0.022).In(Metal.Steel),
            Shapes.Box(Width - 0.08, 0.03, 0.012).At(0, -0.01, 0.022).In(Metal.Steel),
            Shapes.Box(Width - 0.08, 0.05, 0.012).At(0, -0.17, 0.022).In(Plastic.Grey),
            Many(Switches, i => Shapes.Box(0.03, 0.045, 0.016, 0.003).At((i - (Switches - 1) / 2.0) * 0.07, -0.172, 0.034).In(Plastic.White)),
        ];
        var inside = plate.ToObject(Inside, Shading.Own);
        var parts = inside.Add(new EnergyBoxInside());
        var (olds, sockets, fuses, screws) = (new SwitchElement[Fuses], new SocketElement[Fuses], new PlugElement[Fuses], new SwitchElement[Fuses]);
        for (var i = 0; i < Fuses; i++)
        {
            var x = (float)((i - (Fuses - 1) / 2.0) * FusePitch);
            olds[i] = Switch(Part(inside, $"old_fuse_{i}", Fuse(Painted.Coral.Shaded(0.7)), new(x, 0.155f, 0.034f)), new(0, 0.07f, 0.07f), Vector3.Zero);
            sockets[i] = Part(inside, $"socket_{i}", Socket(), new(x, 0.005f, 0.034f))
                .Add(new SocketElement { socketPlugsMask = 1 << i, canBeUsed = new() { mustBeEnabled = [olds[i]] } });
            fuses[i] = Part(inside, $"fuse_{i}", Fuse(Ceramic.White), new(x, -0.07f, 0.09f)).Add(new PlugElement { plugTypeID = 1 << i });
            screws[i] = Switch(Part(inside, $"screw_{i}", Screw(), new(x, -0.045f, 0.038f)), new(0, 0, -0.004f), new(0, 0, 270), "asm_screw_metal");
            screws[i].canBeSwitched = new() { mustBePlugged = [fuses[i]] };
        }
        var levers = new SwitchElement[Switches];
        for (var i = 0; i < Switches; i++)
        {
            var toggle = Part(inside, $"switch_{i}", Shapes.Box(0.012, 0.026, 0.014, 0.003).At(0, -0.013, 0).In(Plastic.Red), new((float)((i - (Switches - 1) / 2.0) * 0.07), -0.15f, 0.042f));
            toggle.LocalAngles = new(-35, 0, 0);
            var down = TransformState.FromLocalTransform(toggle);
            levers[i] = toggle.Add(new SwitchElement { off = down, on = down with { eulerAngles = new(215, 0, 0) }, canBeSwitched = new() { mustBeEnabled = [.. screws] } });
        }
        (parts.oldFuseElements, parts.fuseSockets, parts.fuses, parts.fuseScrews, parts.switchElements) = (olds, sockets, fuses, screws, levers);

        var eye = new Vector3(0, 0, 0.62f);
        inside.Add(new EquipmentAssembler
        {
            bounds = new Bounds(new(0, 0, 0.06f), new((float)Width, (float)Height, 0.12f)),
            availableCameraPositions = [new() { position = eye, rotation = Quaternion.Look(-Vector3.Forward, Vector3.Up) }],
            finishConditions = new() { mustBeEnabled = [.. olds, .. screws, .. levers], mustBePlugged = [.. fuses] },
        });
        inside.OnLayer(PhysicsMasks.Furniture).Active = false;
        return inside;
    }

    static SceneObject Part(SceneObject inside, string name, Shape shape, Vector3 at)
    {
        var part = inside.AddChild(shape.Solid().ToObject(name, Shading.Own));
        part.LocalPosition = at;
        return part;
    }

    // Switched is the other pose: moved by the offset and turned to the angles; an old fuse that comes out also vanishes.
    static SwitchElement Switch(SceneObject part, Vector3 offset, Vector3 angles, string sound = "asm_screw_plastic")
    {
        var off = TransformState.FromLocalTransform(part);
        var on = new TransformState(off.position + offset, angles, sound == "asm_screw_metal" ? Vector3.One : Vector3.Zero);
        return part.Add(new SwitchElement { off = off, on = on, switchSound = sound });
    }

    static Shape Fuse(Finish body) =>
    [
        Cylinder(0.012, 0.05).Tilt(90).At(0, 0, 0.005).In(body),
        Cylinder(0.013, 0.006).Tilt(90).At(0, 0, -0.02).In(Metal.Brass),
        Cylinder(0.013, 0.006).Tilt(90).At(0, 0, 0.03).In(Metal.Brass),
    ];

    static Shape Socket() =>
    [
        Shapes.Box(0.04, 0.05, 0.02, 0.004).At(0, -0.025, -0.01).In(Plastic.Black),
        Cylinder(0.014, 0.004).Tilt(90).At(0, 0, 0.011).In(Metal.Brass),
    ];

    static Shape Screw() => [Cylinder(0.008, 0.006).Tilt(90).In(Metal.Steel), Shapes.Box(0.012, 0.002, 0.002, 0).At(0, -0.001, 0.006).In(Painted.Black)];
}

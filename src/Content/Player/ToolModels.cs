using static FreshCoat.Content.Shapes;

namespace FreshCoat.Content;

/// <summary>
/// The first look of each tool, as the player holds it: low on the right, the working end ahead. A model's origin is the grip, and
/// its forward is the camera's.
/// </summary>
sealed class ToolModels : IContentSource
{
    /// <summary>Where the grip sits in the tool holder, which rests at the camera.</summary>
    internal static readonly Vector3 Grip = new(0.22f, -0.2f, 0.45f);

    static Finish Grips => Rubber with { Color = Color.Hex(0x2E3136) };

    static readonly Finish Rubber = Plastic.Black;

    public void Publish()
    {
        Add("tool_hands_01", () => new ToolHands(), Glove(Fabric.Mustard, Leather.Tan));
        Add("tool_hands_02", () => new ToolHands(), Glove(Fabric.Navy, Leather.Chestnut));
        Add("tool_hands_03", () => new ToolHands(), Glove(Fabric.Sage, Fabric.Charcoal));
        Add("tool_hands_04", () => new ToolHands(), Glove(Fabric.Rust, Fabric.Ivory));
        AddScanner("tool_scanner_01", Plastic.Yellow, 0x6BE58A);
        AddScanner("tool_scanner_02", Plastic.Teal, 0x8FE8FF);
        AddScanner("tool_scanner_03", Plastic.White, 0xFFB547);
        AddScanner("tool_scanner_04", Plastic.Red, 0xFF9BDC);
        RollerModel.Add("tool_roller_01", Plastic.Red);
        RollerModel.Add("tool_roller_02", Plastic.Blue);
        RollerModel.Add("tool_roller_03", Plastic.Yellow);
        RollerModel.Add("tool_roller_04", Plastic.Teal);
        TileTrowelModel.Add("tool_tiletrowel_01", Wood.Teak);
        TileTrowelModel.Add("tool_tiletrowel_02", Wood.Oak);
        TileTrowelModel.Add("tool_tiletrowel_03", Wood.Walnut);
        TileTrowelModel.Add("tool_tiletrowel_04", Wood.Cherry);
        PlasteringTrowelModel.Add("tool_plasteringtrowel_01", Plastic.Orange);
        PlasteringTrowelModel.Add("tool_plasteringtrowel_02", Plastic.Blue);
        PlasteringTrowelModel.Add("tool_plasteringtrowel_03", Plastic.Green);
        PlasteringTrowelModel.Add("tool_plasteringtrowel_04", Plastic.Black);
    }

    static void Add(string name, Func<ToolBase> tool, Shape model) => Bundles.Templates.Add(name, () =>
    {
        var template = model.ToObject(name).OnLayer(PhysicsMasks.Tools);
        template.LocalPosition = Grip;
        template.Add(tool());
        return template;
    });

    // A work glove, palm down, reaching forward.
    static Shape Glove(Finish cloth, Finish cuff) =>
    [
        Box(0.085, 0.03, 0.09, 0.012).At(0, -0.015, 0.02).In(cloth),
        Many(4, i => Cylinder(0.0095, 0.075 - 0.008 * Math.Abs(i - 1.3), 0.004).Tilt(90 - 8).At(-0.03 + 0.02 * i, -0.005, 0.06)).In(cloth),
        Cylinder(0.011, 0.065, 0.004).Tilt(80).Turn(-35).At(-0.03, -0.018, -0.01).In(cloth),
        Cylinder(0.048, 0.05, 0.006).Tilt(90).Scale(1, 0.55, 1).At(0, -0.012, -0.075).In(cuff),
    ];

    /// <summary>A gloved fist closed round a handle that runs along z through the origin.</summary>
    internal static Shape Fist(Finish cloth, Finish cuff) =>
    [
        Box(0.05, 0.07, 0.085, 0.016).At(0.028, -0.004, 0).In(cloth),
        Many(4, i => Ring(0.021, 0.011).Tilt(90).Scale(1.05, 1, 1).At(0, 0, -0.03 + 0.02 * i)).In(cloth),
        Cylinder(0.01, 0.05, 0.004).Tilt(80).Turn(-25).At(-0.014, 0.018, -0.02).In(cloth),
        Cylinder(0.04, 0.045, 0.006).Tilt(90).Scale(1, 0.9, 1).At(0.03, -0.005, -0.085).In(cuff),
    ];

    /// <summary>The screen leans back so that it faces the eye over the grip.</summary>
    const float ScreenLean = 35;

    static readonly Vector3 ScreenFoot = new(0, 0.0176f, -0.037f);

    // The price gun: the body with its screen and lamp, the price written on the screen in the lamp's light, and the kick of a scan.
    static void AddScanner(string name, Finish shell, uint light) => Bundles.Templates.Add(name, () =>
    {
        var root = new SceneObject(name) { LocalPosition = Grip };
        var body = Scanner(shell, Surface.Lit.Coloured(light, $"scanner_lamp_{light:X6}")).ToObject("body");
        root.AddChild(body);

        var price = body.AddChild("price");
        var lean = Quaternion.Euler(ScreenLean, 0, 0);
        price.LocalPosition = ScreenFoot + lean * new Vector3(0, 0.032f, -0.0082f);
        price.LocalRotation = lean;
        var text = price.Add(new WorldText { Size = 0.0105f, Font = Font.Bold, Color = Color.Hex(light) });

        var scan = ScanClip();
        var animator = root.Add(new Animator
        {
            Graph = new(new AnimationState("idle", RestClip()), new AnimationState("scan", scan, SpeedParameter: ToolScanner.SPEED_PARAMETER))
            {
                Transitions =
                [
                    new("idle", "scan", ToolScanner.ACTION_PARAMETER) { BlendSeconds = 0.08f },
                    new("scan", "idle", ToolScanner.ACTION_PARAMETER, When: false) { BlendSeconds = 0.15f },
                ],
            },
        });
        root.Add(new ToolScanner { toolAnimator = animator, actionClip = scan, priceText = text });
        return root.OnLayer(PhysicsMasks.Tools);
    });

    // A scan kicks the nose up, holds it while the lamp pulses, and settles back.
    static AnimationClip ScanClip() => new AnimationClip(1.2f) { Loops = true }
        .Turn("body", (0, Vector3.Zero), (0.12f, new(-9, 0, 0)), (0.6f, new(-6, 1.5f, 0)), (1.2f, Vector3.Zero))
        .Move("body", (0, Vector3.Zero), (0.12f, new(0, 0.004f, -0.012f)), (0.6f, new(0, 0.003f, -0.008f)), (1.2f, Vector3.Zero))
        .Scale("body/lamp", (0, Vector3.One), (0.15f, new(1.15f, 1.8f, 1)), (0.4f, new(1, 1.2f, 1)), (0.65f, new(1.15f, 1.8f, 1)),
            (1.2f, Vector3.One));

    static AnimationClip RestClip() => new AnimationClip(1) { Loops = true }
        .Turn("body", (0, Vector3.Zero), (1, Vector3.Zero))
        .Move("body", (0, Vector3.Zero), (1, Vector3.Zero))
        .Scale("body/lamp", (0, Vector3.One), (1, Vector3.One));

    // A compact head with a bumper round its waist and a nose for the lamp, the screen leaning back over the grip.
    static Shape Scanner(Finish shell, Finish lamp) =>
    [
        Box(0.076, 0.066, 0.11, 0.016).At(0, 0.004, 0.045).In(shell),
        Box(0.08, 0.014, 0.114, 0.006).At(0, 0, 0.045).In(Grips),
        Box(0.06, 0.046, 0.03, 0.012).At(0, 0.014, 0.11).In(shell),
        Box(0.05, 0.034, 0.006, 0.004).At(0, 0.02, 0.126).In(Plastic.Black),
        Box(0.04, 0.008, 0.003, 0.002).At(0, 0.033, 0.13).In(lamp).AsPart("lamp"),
        Box(0.07, 0.064, 0.014, 0.006).Tilt(ScreenLean).At(ScreenFoot.X, ScreenFoot.Y, ScreenFoot.Z).In(Plastic.Black),
        Box(0.06, 0.05, 0.001, 0).At(0, 0.007, -0.0075).Tilt(ScreenLean).At(ScreenFoot.X, ScreenFoot.Y, ScreenFoot.Z).In(Screen),
        Box(0.034, 0.11, 0.04, 0.012).Tilt(-14).At(0, -0.1, 0.004).In(Grips),
        Box(0.012, 0.03, 0.014, 0.005).Tilt(-10).At(0, -0.032, 0.034).In(Plastic.Black),
    ];

    static readonly Finish Screen = Surface.Lit.Coloured(0x14272B, "scanner_screen");
}

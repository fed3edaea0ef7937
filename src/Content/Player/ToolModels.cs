using static FreshCoat.Content.Shapes;
using static FreshCoat.Content.ToolRigs;

namespace FreshCoat.Content;

/// <summary>
/// The first look of each tool, as the player holds it: low on the right, the working end ahead. A model's origin is the grip, and
/// its forward is the camera's.
/// </summary>
sealed class ToolModels : IContentSource
{
    /// <summary>Where the grip sits in the tool holder, which rests at the camera.</summary>
    internal static readonly Vector3 Grip = new(0.22f, -0.2f, 0.45f);

    internal static Finish Grips => Rubber with { Color = Color.Hex(0x2E3136) };

    static readonly Finish Rubber = Plastic.Black;

    public void Publish()
    {
        Skins<(Finish Cloth, Finish Cuff)>("tool_hands", (name, glove) => Add(name, () => new ToolHands(), Glove(glove.Cloth, glove.Cuff)),
            (Fabric.Mustard, Leather.Tan), (Fabric.Navy, Leather.Chestnut), (Fabric.Sage, Fabric.Charcoal), (Fabric.Rust, Fabric.Ivory));
        Skins<(Finish Shell, uint Light)>("tool_scanner", (name, look) => AddScanner(name, look.Shell, look.Light),
            (Plastic.Yellow, 0x6BE58A), (Plastic.Teal, 0x8FE8FF), (Plastic.White, 0xFFB547), (Plastic.Red, 0xFF9BDC));
        Skins("tool_roller", RollerModel.Add, Plastic.Red, Plastic.Blue, Plastic.Yellow, Plastic.Teal);
        Skins("tool_tiletrowel", TileTrowelModel.Add, Wood.Teak, Wood.Oak, Wood.Walnut, Wood.Cherry);
        Skins("tool_plasteringtrowel", PlasteringTrowelModel.Add, Plastic.Orange, Plastic.Blue, Plastic.Green, Plastic.Black);
    }

    static void Add(string name, Func<ToolBase> tool, Shape model) => Bundles.Templates.Add(name, () =>
    {
        var template = model.ToObject(name).OnLayer(PhysicsMasks.Tools);
        template.LocalPosition = Grip;
        template.Add(tool());
        return template;
    });

    // A work glove, palm down, reaching forward: a padded back, fingers in two joints that curl a little, the thumb out to the left,
    // a leather pad over the knuckles and a ribbed cuff.
    static Shape Glove(Finish cloth, Finish cuff) =>
    [
        Cushion(0.076, 0.005, 0.022, 0.002, puff: 0.0015).Tilt(-6).At(-0.002, -0.0035, 0.049).In(cuff),
        Many(4, i => Finger(-0.03 + 0.02 * i, FingerLengths[i], i == 3 ? 0.0088 : 0.0102)).In(cloth),
        Limb(0.0112, (-0.032, -0.02, 0.004), (-0.052, -0.026, 0.034), 0.0108).In(cloth),
        Limb(0.0108, (-0.052, -0.026, 0.034), (-0.058, -0.033, 0.058), 0.0098).In(cloth),
        Cushion(0.088, 0.026, 0.096, 0.012, puff: 0.006).At(0, -0.027, 0.014).Warp(NarrowToTheWrist).In(cloth),
        Cuff(0.037).Scale(1, 0.6, 1).At(0, -0.016, -0.02).In(cuff),
    ];

    // A knitted cuff reaching back from the wrist along -z, flaring a little, with ribs round it.
    static Shape Cuff(double wrist) => Lathe(Contour.Through(
        (0.0, 0.0), (wrist, 0.0), (wrist * 1.08, 0.012), (wrist * 1.14, 0.02), (wrist * 1.1, 0.026), (wrist * 1.17, 0.034),
        (wrist * 1.13, 0.04), (wrist * 1.2, 0.048), (wrist * 1.2, 0.058), (0.0, 0.058)).Rounded(0.003, 1)).Tilt(-90);

    static readonly double[] FingerLengths = [0.07, 0.079, 0.074, 0.058];

    // A finger from its knuckle on the front of the hand, straight for its first joint and then bending down to the tip.
    static Shape Finger(double x, double length, double radius)
    {
        var (knuckle, bend, tip) = ((x, -0.013, 0.056), (x * 1.12, -0.019, 0.056 + length * 0.56), (x * 1.2, -0.031, 0.056 + length * 0.95));
        return [Limb(radius, knuckle, bend, radius * 0.97), Limb(radius * 0.97, bend, tip, radius * 0.9)];
    }

    static Vector3 NarrowToTheWrist(Vector3 point) =>
        point * new Vector3(1 - 0.16f * Math.Clamp((0.01f - point.Z) / 0.05f, 0, 1), 1, 1);

    /// <summary>
    /// A gloved fist closed round a handle of the given radius that runs along z through the origin: the back of the hand to the
    /// right, four fingers curled under and up the far side, index finger ahead, and the thumb laid over the top.
    /// </summary>
    internal static Shape Fist(Finish cloth, Finish cuff, double handleRadius = 0.017) =>
    [
        Many(4, i => Curled(handleRadius + 0.0095, -0.03 + 0.02 * (3 - i), i == 0 ? 0.0088 : 0.0102)).In(cloth),
        Limb(0.0112, (0.026, 0.02, -0.03), (0.004, handleRadius + 0.011, 0.006), 0.0108).In(cloth),
        Limb(0.0108, (0.004, handleRadius + 0.011, 0.006), (-0.012, handleRadius + 0.007, 0.036), 0.0095).In(cloth),
        Cushion(0.03, 0.07, 0.09, 0.012, puff: 0.006).At(handleRadius + 0.017, -0.037, -0.008).In(cloth),
        Cuff(0.034).Scale(0.85, 1, 1).At(handleRadius + 0.012, -0.004, -0.05).In(cuff),
    ];

    // A finger wrapped round the handle, from its knuckle at the back of the hand, under the handle and up the far side.
    static Shape Curled(double radius, double z, double thickness)
    {
        const int Steps = 9;
        var points = Enumerable.Range(0, Steps + 1).Select(i =>
        {
            var angle = Radians(40 - 225.0 * i / Steps);
            return (radius * Math.Cos(angle) * 1.06, radius * Math.Sin(angle), z);
        }).ToArray();
        return [Tube(thickness, Contour.Through(points), thickness * 0.9), Ball(thickness * 1.08, 10).At(points[0].Item1, points[0].Item2, z),
            Ball(thickness * 0.9, 10).At(points[^1].Item1, points[^1].Item2, z)];
    }

    /// <summary>The screen leans back so that it faces the eye over the grip.</summary>
    const float ScreenLean = 35;

    static readonly Vector3 ScreenFoot = new(0, 0.0176f, -0.037f);

    // The price gun: the body with its screen and lamp, the price written on the screen in the lamp's light, and the kick of a scan.
    static void AddScanner(string name, Finish shell, uint light) => Bundles.Templates.Add(name, () =>
    {
        var body = Scanner(shell, Surface.Lit.Coloured(light, $"scanner_lamp_{light:X6}")).ToObject("body");
        var root = Rooted(name, Grip, body);

        var price = body.AddChild("price");
        var lean = Quaternion.Euler(ScreenLean, 0, 0);
        price.LocalPosition = ScreenFoot + lean * new Vector3(0, 0.032f, -0.0082f);
        price.LocalRotation = lean;
        var text = price.Add(new WorldText { Size = 0.0105f, Font = Font.Bold, Color = Color.Hex(light) });

        var scan = ScanClip();
        var animator = Animate(root, RestClip(), ("scan", scan), ToolScanner.ACTION_PARAMETER, ToolScanner.SPEED_PARAMETER,
            blendIn: 0.08f, blendOut: 0.15f);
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
        // The fist stands up round the grip, the fingers round its front under the trigger and the wrist below.
        Fist(Fabric.Mustard, Leather.Tan, handleRadius: 0.02).Tilt(-104).At(0, -0.048, -0.009),
        Box(0.012, 0.03, 0.014, 0.005).Tilt(-10).At(0, -0.032, 0.034).In(Plastic.Black),
    ];

    static readonly Finish Screen = Surface.Lit.Coloured(0x14272B, "scanner_screen");
}

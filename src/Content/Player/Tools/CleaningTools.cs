using static FreshCoat.Content.Shapes;
using static FreshCoat.Content.ToolModels;
using static FreshCoat.Content.ToolRigs;

namespace FreshCoat.Content;

/// <summary>
/// The mop, the vacuum cleaner and the spray bottle as the player holds them, each with the animation that its work plays: the mop
/// wipes side to side, the vacuum cleaner hums and draws its nose in, and the bottle's trigger is squeezed as the water sprays.
/// </summary>
sealed class CleaningTools : IContentSource
{
    /// <summary>The vacuum cleaner's origin lies on the line of sight, as its cone of suction opens from the eye through it.</summary>
    static readonly Vector3 VacuumOrigin = new(0, -0.03f, 0.55f);

    /// <summary>The wiping and spraying clips; their length less the lift before the work sets the pace.</summary>
    const float WorkSeconds = 2.4f;

    /// <summary>How long each tool takes to blend into its work, and back to rest.</summary>
    const float BlendIn = 0.12f, BlendOut = 0.2f;

    public void Publish()
    {
        Skins("tool_mop", (name, head) => Bundles.Templates.Add(name, () => Mop(name, head)),
            Plastic.Blue, Plastic.Green, Plastic.Yellow, Plastic.Red);
        Bundles.Templates.Add("tool_vacuum_cleaner_01", () => Vacuum("tool_vacuum_cleaner_01", Plastic.Teal));
        Bundles.Templates.Add("tool_spray_bottle_01", () => SprayBottle("tool_spray_bottle_01", Plastic.Green));
    }

    // The mop: the pole from the gloved hand down and ahead to a flat head with a fringe of strings.
    static SceneObject Mop(string name, Finish head)
    {
        Shape shape =
        [
            Cylinder(0.012, 1.1, 0.003).Tilt(118).At(0, 0.1, -0.2).In(Metal.Steel),
            Cylinder(0.016, 0.14, 0.003).Tilt(118).At(0, 0.07, -0.14).In(Grips),
            Ball(0.017, 10).At(0, 0.1, -0.2).In(Grips),
            ToolModels.Fist(Fabric.Mustard, Leather.Tan, handleRadius: 0.016).Tilt(28).At(0, 0.037, -0.078),
            Box(0.22, 0.03, 0.06, 0.012).At(0, -0.45, 0.77).In(head),
            Box(0.05, 0.04, 0.03, 0.01).At(0, -0.42, 0.76).In(head),
            Many(18, i => Cylinder(0.008, 0.085 + 0.01 * (i % 2), 0.002).Tilt(6 * (i % 3 - 1)).At(-0.1 + 0.0118 * i, -0.545, 0.77 + 0.014 * (i % 3 - 1))).In(Fabric.Ivory),
        ];
        var root = Rooted(name, Grip, shape.ToObject("mop"));
        // The mop is lifted to the spot in view, scrubs across it and back, and is lowered again.
        var wipe = new AnimationClip(WorkSeconds) { Loops = true }
            .Turn("mop", (0, Vector3.Zero), (0.4f, new(-34, -9, 0)), (1.0f, new(-36, -20, 4)), (1.6f, new(-33, 2, -4)), (2.0f, new(-35, -12, 2)),
                (WorkSeconds, Vector3.Zero))
            .Move("mop", (0, Vector3.Zero), (0.4f, new(-0.02f, 0.05f, 0.05f)), (1.0f, new(-0.05f, 0.06f, 0.09f)), (1.6f, new(0.0f, 0.05f, 0.07f)),
                (2.0f, new(-0.04f, 0.06f, 0.09f)), (WorkSeconds, Vector3.Zero));
        var animator = Animate(root, Still("mop"), ("work", wipe), ToolMop.ACTIVE_PARAMETER, ToolMop.SPEED_PARAMETER, BlendIn, BlendOut);
        root.Add(new ToolMop { toolAnimator = animator, actionClip = wipe });
        return root.OnLayer(PhysicsMasks.Tools);
    }

    /// <summary>The tip of the vacuum cleaner's nozzle, in the model's own space.</summary>
    static readonly Vector3 NozzleTip = new(0, -0.06f, 0.5f);

    // A hand-held vacuum: a ribbed motor under a loop of handle, a see-through bin ahead of it, and a long nozzle reaching down ahead.
    static SceneObject Vacuum(string name, Finish shell)
    {
        Shape shape =
        [
            Cylinder(0.042, 0.13, 0.012).Tilt(90).At(0, 0, -0.05).In(shell),
            Many(4, i => Cylinder(0.0445, 0.006, 0.002).Tilt(90).At(0, 0, -0.04 + 0.014 * i)).In(Plastic.Black),
            Ball(0.042, 14).Scale(1, 1, 0.5).At(0, 0, -0.05).In(shell),
            // The top of the loop rises to the front, so that the wrist behind the fist drops away below the line of sight.
            Tube(0.014, (0, 0.03, -0.07), (0, 0.072, -0.062), (0, 0.1, 0.018), (0, 0.04, 0.07)).In(Grips),
            ToolModels.Fist(Fabric.Mustard, Leather.Tan, handleRadius: 0.014).Tilt(-19).At(0, 0.086, -0.022),
            Box(0.012, 0.018, 0.02, 0.005).At(0, 0.07, 0.045).In(Plastic.Red),
            Cylinder(0.04, 0.11, 0.01).Tilt(90).At(0, 0, 0.075).In(Glass.Smoked),
            Cylinder(0.03, 0.05, 0.006).Tilt(90).At(0, -0.018, 0.085).In(Fabric.Ash),
            Cylinder(0.043, 0.012, 0.004).Tilt(90).At(0, 0, 0.18).In(shell),
            Cone(0.022, 0.014, 0.31, 0.003).Tilt(100).At(0, 0, 0.19).In(Plastic.Grey),
            Box(0.07, 0.016, 0.028, 0.006).Tilt(10).At(NozzleTip.X, NozzleTip.Y, NozzleTip.Z).In(Plastic.Black),
        ];
        var body = shape.ToObject("body");
        var offset = Grip - VacuumOrigin;
        body.LocalPosition = offset;
        var root = Rooted(name, VacuumOrigin, body);

        // The motor's hum shakes the body, and the nose draws back a little each time it swallows.
        var hum = new AnimationClip(0.6f) { Loops = true }
            .Move("body", (0, offset), (0.1f, offset + new Vector3(0.0015f, -0.001f, -0.008f)), (0.2f, offset + new Vector3(-0.001f, 0.001f, -0.004f)),
                (0.3f, offset + new Vector3(0.001f, 0, -0.01f)), (0.45f, offset + new Vector3(-0.0015f, -0.001f, -0.005f)), (0.6f, offset))
            .Turn("body", (0, Vector3.Zero), (0.15f, new(-1.5f, 0.6f, 0)), (0.3f, new(-0.5f, -0.6f, 0.4f)), (0.45f, new(-1.8f, 0.3f, -0.4f)), (0.6f, Vector3.Zero));
        var rest = new AnimationClip(1) { Loops = true }.Move("body", (0, offset), (1, offset)).Turn("body", (0, Vector3.Zero), (1, Vector3.Zero));
        var animator = Animate(root, rest, ("work", hum), ToolVacuumCleaner.ACTION_PARAMETER, ToolVacuumCleaner.SPEED_PARAMETER,
            BlendIn, BlendOut);
        root.Add(new ToolVacuumCleaner { toolAnimator = animator, vacuumingPoint = offset + NozzleTip });
        return root.OnLayer(PhysicsMasks.Tools);
    }

    /// <summary>The bottle's shoulder just below the cap, where the hand closes round it.</summary>
    const double NeckRadius = 0.026;

    static readonly Vector3 SprayNozzle = new(0, 0.08f, 0.092f);

    /// <summary>The bottle is held higher than the long tools, so that its head and nozzle show.</summary>
    static readonly Vector3 BottleGrip = new(0.19f, -0.13f, 0.42f);

    // A clear bottle with the water showing, a screw cap and a trigger head that points its nozzle ahead.
    static SceneObject SprayBottle(string name, Finish liquid)
    {
        Shape bottle =
        [
            Cylinder(0.038, 0.16, 0.01).At(0, -0.15, 0).In(Glass.Clear),
            Cylinder(0.034, 0.105, 0.004).At(0, -0.147, 0).In(liquid),
            Cone(0.038, 0.018, 0.03, 0.004).At(0, 0.01, 0).In(Glass.Clear),
            Cylinder(0.02, 0.028, 0.004).At(0, 0.035, 0).In(Plastic.White),
            Box(0.034, 0.045, 0.11, 0.012).At(0, 0.058, 0.02).In(Plastic.White),
            Cone(0.008, 0.005, 0.018, 0.002).Tilt(90).At(SprayNozzle.X, SprayNozzle.Y, SprayNozzle.Z - 0.012).In(liquid),
            // The fist stands up round the neck, the fingers round its front where the trigger is and the thumb behind.
            ToolModels.Fist(Fabric.Mustard, Leather.Tan, handleRadius: NeckRadius).Tilt(-90).At(0, 0.03, 0),
        ];
        Shape trigger = Box(0.014, 0.045, 0.012, 0.005).Tilt(12).At(0, -0.045, 0).In(liquid);

        var body = bottle.ToObject("body");
        var lever = trigger.ToObject("trigger");
        lever.LocalPosition = new(0, 0.06f, 0.05f);
        body.AddChild(lever);
        var root = Rooted(name, BottleGrip, body);

        var water = new SceneObject("water") { LocalPosition = SprayNozzle };
        var spray = water.Add(new ParticleEmitter
        {
            SharedMaterial = WaterMaterial,
            Style = new()
            {
                Rate = 90,
                Capacity = 160,
                Lifetime = 0.45f,
                Speed = 2.4f,
                Spread = 0.16f,
                Acceleration = new(0, -3, 0),
                StartSize = 0.008f,
                EndSize = 0.05f,
                StartColor = new(0.8f, 0.92f, 1, 0.7f),
                EndColor = new(0.85f, 0.95f, 1, 0),
                Variety = 0.4f,
            },
        });
        body.AddChild(water);

        // Two squeezes to a clip: the trigger pulled in, the bottle kicking up at each puff.
        var squeeze = new AnimationClip(WorkSeconds) { Loops = true }
            .Turn("body/trigger", (0, Vector3.Zero), (0.3f, new(-28, 0, 0)), (0.55f, Vector3.Zero), (1.5f, new(-28, 0, 0)), (1.75f, Vector3.Zero),
                (WorkSeconds, Vector3.Zero))
            .Turn("body", (0, Vector3.Zero), (0.32f, new(-4, 0, 0)), (0.8f, new(-1, 0, 0)), (1.52f, new(-4, 0, 0)), (2.0f, new(-1, 0, 0)),
                (WorkSeconds, Vector3.Zero))
            .Move("body", (0, Vector3.Zero), (0.32f, new(0, 0.004f, -0.01f)), (0.8f, Vector3.Zero), (1.52f, new(0, 0.004f, -0.01f)),
                (WorkSeconds, Vector3.Zero));
        var rest = new AnimationClip(1) { Loops = true }
            .Turn("body/trigger", (0, Vector3.Zero), (1, Vector3.Zero)).Turn("body", (0, Vector3.Zero), (1, Vector3.Zero)).Move("body", (0, Vector3.Zero), (1, Vector3.Zero));
        var animator = Animate(root, rest, ("work", squeeze), ToolSprayBottle.ACTION_PARAMETER, ToolSprayBottle.SPEED_PARAMETER,
            BlendIn, BlendOut);
        root.Add(new ToolSprayBottle { toolAnimator = animator, actionClip = squeeze, waterParticleSystem = spray });
        return root.OnLayer(PhysicsMasks.Tools);
    }

    static Material WaterMaterial => field ??= new Material(Shader.Find("Particle"), "spray_water") { Color = Color.White };
}

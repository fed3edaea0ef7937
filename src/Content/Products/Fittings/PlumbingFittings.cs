using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;
using SnapMode = FreshCoat.Game.Snapper.SnapMode;

namespace FreshCoat.Content;

/// <summary>
/// A wall-hung washbasin and a shower, and the kits that the panel radiator, the basin and the shower come in when assembly is on:
/// the item's body stands where it was put, its loose parts lie on a cardboard tray in front, and the camera looks on from the room.
/// </summary>
sealed class PlumbingFittings : ProductRange
{
    const string AssemblySuffix = "_asm";

    // Plug and socket kinds, as bits. Each valve fits only the pipe on its own side, so that a tapped valve never flies across to the
    // other one.
    const int LeftValve = 1, Tap = 2, Trap = 4, Head = 8, Drain = 16, RightValve = 32;

    public override void Publish()
    {
        Add("washbasin_wall", 210, OnWall(FurnitureTag.Plumbing), Basin, Ceramic.White, Ceramic.Celadon);
        Add("shower_tray_square", 540, OnFloor(FurnitureTag.Plumbing), () => Shower(Metal.Chrome));

        foreach (var (name, finish) in new[] { ("radiator_panel", Painted.White), ("radiator_panel_graphite", Painted.Graphite) })
            Bundles.Templates.Add(name + AssemblySuffix, () => RadiatorKit(name + AssemblySuffix, name, finish));
        foreach (var (name, finish) in new[] { ("washbasin_wall", Ceramic.White), ("washbasin_wall_celadon", Ceramic.Celadon) })
            Bundles.Templates.Add(name + AssemblySuffix, () => BasinKit(name + AssemblySuffix, name, finish));
        Bundles.Templates.Add("shower_tray_square" + AssemblySuffix, () => ShowerKit("shower_tray_square" + AssemblySuffix, "shower_tray_square"));
    }

    // A basin 55 cm wide whose back is on the wall, its rim at y = 0.16, with a pillar tap and a chrome trap below.
    static Shape Basin(Finish ceramic) => Group(
        BasinBowl(ceramic),
        TapShape().At(0, 0.16, 0.08),
        TrapShape().At(0, -0.02, 0.2));

    // Turned as a round vessel, then squared off into a rounded oblong: the bowl sits a little forward and shallower than the rim, so
    // that the tap stands on the rim behind it.
    static Shape BasinBowl(Finish ceramic) => Group(
        Cylinder(0.02, 0.004).At(0, BowlFloor - 0.001, 0.21 + BowlAhead).In(Metal.Chrome),
        Lathe((0.0, 0.0), (0.23, 0.0), (0.245, 0.012), (0.25, 0.03), (0.25, 0.15), (0.246, 0.16), (0.22, 0.164), (0.195, 0.16), (0.19, 0.15),
                (0.175, 0.12), (0.14, 0.09), (0.08, BowlFloor + 0.005), (0.0, BowlFloor))
            .Warp(IntoTheBowl).Warp(Squared).Scale(1.1, 1, 0.84).At(0, 0, 0.21)).In(ceramic);

    const double BowlFloor = 0.065, BowlAhead = 0.015;

    static Vector3 IntoTheBowl(Vector3 point)
    {
        var inner = Math.Clamp((0.245f - MathF.Sqrt(point.X * point.X + point.Z * point.Z)) / 0.055f, 0, 1);
        return point with { Z = point.Z * (1 - 0.25f * inner) + inner * (float)BowlAhead / 0.84f };
    }

    // Pushes a round outline out towards a square, keeping its width: a rounded oblong once scaled.
    static Vector3 Squared(Vector3 point)
    {
        var angle = MathF.Atan2(point.Z, point.X);
        var reach = MathF.Pow(MathF.Pow(MathF.Abs(MathF.Cos(angle)), 4) + MathF.Pow(MathF.Abs(MathF.Sin(angle)), 4), -0.25f);
        return point with { X = point.X * reach, Z = point.Z * reach };
    }

    static Shape TapShape() => Group(
        Cylinder(0.022, 0.09),
        Tube(0.011, (0, 0.08, 0), (0, 0.12, 0.03), (0, 0.1, 0.1)),
        Box(0.07, 0.012, 0.02, 0.005).Up(0.1)).In(Metal.Chrome);

    static Shape TrapShape() => Group(Lathe((0.03, -0.16), (0.035, -0.12), (0.022, -0.06), (0.02, 0)), Tube(0.016, (0, -0.14, 0), (0, -0.14, -0.18)))
        .In(Metal.Chrome);

    // A square tray with a drain, a glass screen along one side, a rail with its head on the wall and a round mixer below it.
    static Shape Shower(Finish chrome) => Group(
        Slab(0.9, 0.05, 0.9, 0.03).At(0, 0, 0.45).In(Ceramic.White),
        Cylinder(0.045, 0.004).At(0, 0.05, 0.45).In(chrome),
        Box(0.008, 1.9, 0.9, 0.002).At(0.44, 0.05, 0.45).In(Glass.Clear),
        Box(0.02, 1.9, 0.02, 0.004).At(0.44, 0.05, 0.89).In(chrome),
        RailShape().In(chrome),
        HeadShape().At(0, 1.8, 0.08).In(chrome),
        MixerShape().At(0, 1.0, 0).In(chrome));

    static Shape RailShape() => Group(Cylinder(0.012, 0.9).At(0, 1.05, 0.05), Box(0.04, 0.04, 0.05, 0.01).At(0, 1.05, 0.025).Repeat(2, 0, 0.86, 0));

    static Shape HeadShape() => Group(Cylinder(0.07, 0.02).Tilt(-20), Cylinder(0.012, 0.08).At(0, -0.06, -0.02));

    static Shape MixerShape() => Group(Cylinder(0.06, 0.02).Tilt(90).At(0, 0, 0.01), Box(0.015, 0.07, 0.03, 0.006).At(0, 0, 0.03));

    // The parts of a kit: each its own object under the kit, with a collider round it to pick it by.
    static SceneObject Part(SceneObject kit, string name, Shape shape, Vector3 at, Vector3? angles = null)
    {
        var part = new SceneObject(name).With(shape.Solid(), Shading.Own);
        kit.AddChild(part);
        part.LocalPosition = at;
        part.LocalAngles = angles ?? Vector3.Zero;
        return part;
    }

    static SceneObject Kit(string name, string product, Shape body, Bounds bounds, float trayY, params (Vector3 Eye, Vector3 LookAt)[] stations)
    {
        var kit = Build(name, body).OnLayer(PhysicsMasks.Furniture);
        var asm = kit.Add(new EquipmentAssembler { targetObject = Bundles.Templates.Load<SceneObject>(product), bounds = bounds });
        foreach (var (eye, lookAt) in stations)
        {
            asm.availableCameraPositions.Add(new()
            {
                position = eye,
                rotation = Quaternion.Look(lookAt - eye, Vector3.Up),
                alternativePositions = [new(eye with { X = eye.X + 0.45f, Z = eye.Z - 0.2f }, Quaternion.Look(lookAt - eye with { X = eye.X + 0.45f }, Vector3.Up).Angles, Vector3.One)],
            });
        }
        Part(kit, "Tray", Box(0.7, 0.02, 0.3, 0.004).In(Painted.Cardboard), new(0, trayY, 0.42f));
        return kit;
    }

    static PlugElement Plug(SceneObject kit, string name, Shape shape, Vector3 at, int kind) =>
        Part(kit, name, shape, at).Add(new PlugElement { plugTypeID = kind });

    static SocketElement Socket(SceneObject kit, string name, Vector3 at, int kinds, SocketElement.Flags flags, double radius = 0.03) =>
        Part(kit, name, Ring(radius, 0.006).In(Metal.Steel), at).Add(new SocketElement { socketPlugsMask = kinds, flags = flags });

    static SwitchElement Screw(SceneObject kit, string name, Vector3 at, Vector3 onAngles, float travel)
    {
        var screw = Part(kit, name, Group(Cylinder(0.012, 0.006).Tilt(90), Box(0.016, 0.003, 0.003, 0).At(0, 0, 0.006)).In(Metal.Steel), at);
        var off = TransformState.FromLocalTransform(screw);
        return screw.Add(new SwitchElement
        {
            off = off,
            on = off with { position = at - new Vector3(0, 0, travel), eulerAngles = onAngles },
            switchSound = "asm_screw_metal",
        });
    }

    /// <summary>The radiator's panel on its brackets, its two valves on the tray, and the screws that hold it to the brackets.</summary>
    static SceneObject RadiatorKit(string name, string product, Finish paint)
    {
        var body = Group(
            Many(12, i => Box(0.065, 0.55, 0.09, 0.02).At(-0.39 + i * 0.071, 0, 0.05)),
            Box(0.84, 0.03, 0.05, 0.01).Repeat(2, 0, 0.5, 0).At(0, 0.01, 0.05)).In(paint);
        var kit = Kit(name, product, body, new Bounds(new(0, 0.28f, 0.05f), new(0.5f, 0.3f, 0.07f)), 0, (new(0, 0.5f, 1.05f), new(0, 0.2f, 0.05f)));

        var valve = Group(Cylinder(0.014, 0.05).Roll(90), Cylinder(0.022, 0.03).At(0.02, 0, 0), Box(0.03, 0.01, 0.01, 0.003).At(0.02, 0.02, 0)).In(Metal.Chrome);
        var left = Plug(kit, "ValveLeft", valve, new(-0.2f, 0.03f, 0.42f), LeftValve);
        var right = Plug(kit, "ValveRight", valve, new(0.2f, 0.03f, 0.42f), RightValve);
        Socket(kit, "PipeLeft", new(-0.47f, 0.04f, 0.05f), LeftValve, SocketElement.Flags.OnlyPosition, 0.02);
        Socket(kit, "PipeRight", new(0.47f, 0.04f, 0.05f), RightValve, SocketElement.Flags.OnlyPosition, 0.02);

        var screws = new[] { Screw(kit, "ScrewLeft", new(-0.3f, 0.52f, 0.1f), new(0, 0, 270), 0.012f), Screw(kit, "ScrewRight", new(0.3f, 0.52f, 0.1f), new(0, 0, 270), 0.012f) };
        foreach (var screw in screws)
            screw.canBeSwitched = new() { mustBePlugged = [left, right] };

        var head = Part(kit, "Thermostat", Group(Cylinder(0.025, 0.06), Cylinder(0.027, 0.01).Up(0.05)).In(Plastic.White), new(0.47f, 0.3f, 0.05f));
        var shown = TransformState.FromLocalTransform(head);
        head.Add(new AssemblyAnimation
        {
            off = shown,
            on = shown with { position = new(0.47f, 0.08f, 0.05f) },
            animateOnlyPosition = true,
            sound = "asm_radiator_handler_screw_plug",
            shouldBePlayed = new() { mustBeEnabled = [.. screws] },
        });
        kit.Get<EquipmentAssembler>()!.finishConditions = new() { mustBePlugged = [left, right], mustBeEnabled = [.. screws] };
        return kit;
    }

    /// <summary>The bowl on the wall; the tap goes into its hole and the trap under its drain, then the isolating valve opens.</summary>
    static SceneObject BasinKit(string name, string product, Finish ceramic)
    {
        var kit = Kit(name, product, BasinBowl(ceramic), new Bounds(new(0, 0.02f, 0.21f), new(0.3f, 0.2f, 0.22f)), -0.6f, (new(0, 0.45f, 1f), new(0, -0.05f, 0.15f)));
        var tap = Plug(kit, "Tap", TapShape(), new(-0.18f, -0.58f, 0.42f), Tap);
        Socket(kit, "TapHole", new(0, 0.16f, 0.08f), Tap, SocketElement.Flags.SameUpDirection, 0.025);
        var trap = Plug(kit, "Trap", TrapShape(), new(0.15f, -0.42f, 0.42f), Trap);
        Socket(kit, "Drain", new(0, -0.02f, 0.2f), Trap, SocketElement.Flags.ExactRotation);
        tap.startPlugAnimSound = trap.startPlugAnimSound = "asm_radiator_handler_screw_plug";

        // A flexible hose from the wall's outlet to the trap, which bends as the trap is carried.
        var outlet = Part(kit, "Outlet", Cylinder(0.02, 0.03).Tilt(90).In(Metal.Steel), new(0, -0.3f, 0.01f));
        var hose = outlet;
        foreach (var segment in new[] { "HoseA", "HoseB", "HoseEnd" })
        {
            var next = new SceneObject(segment).With(Cylinder(0.012, 0.09).Up(-0.09).In(Plastic.Grey), Shading.Own);
            hose.AddChild(next);
            next.LocalPosition = new(0, 0, 0.09f);
            hose = next;
        }
        hose.Add(new CableInverseKinematics { target = trap.Owner, chainLength = 3 });

        var valve = Part(kit, "Valve", Group(Cylinder(0.015, 0.04).Tilt(90), Box(0.06, 0.012, 0.012, 0.004).At(0, 0, 0.04)).In(Plastic.Red), new(0.16f, -0.3f, 0.03f));
        var shut = TransformState.FromLocalTransform(valve);
        var open = valve.Add(new SwitchElement { off = shut, on = shut with { eulerAngles = new(0, 0, 90) }, canBeSwitched = new() { mustBePlugged = [tap, trap] } });
        kit.Get<EquipmentAssembler>()!.finishConditions = new() { mustBePlugged = [tap, trap], mustBeEnabled = [open] };
        return kit;
    }

    /// <summary>
    /// The tray first, from above: its drain goes in. Then the camera rises to the rail, where the head on its hose goes into its
    /// holder and the mixer is turned on.
    /// </summary>
    static SceneObject ShowerKit(string name, string product)
    {
        var body = Group(Slab(0.9, 0.05, 0.9, 0.03).At(0, 0, 0.45).In(Ceramic.White), Box(0.008, 1.9, 0.9, 0.002).At(0.44, 0.05, 0.45).In(Glass.Clear),
            RailShape().In(Metal.Chrome));
        var kit = Kit(name, product, body, new Bounds(new(0, 1f, 0.45f), new(0.46f, 1f, 0.46f)), 0.05f,
            (new(-0.1f, 1.3f, 1.45f), new(0, 0.05f, 0.45f)), (new(-0.1f, 1.25f, 1.75f), new(0, 0.95f, 0.2f)));
        var kitAsm = kit.Get<EquipmentAssembler>()!;

        var drain = Plug(kit, "DrainCover", Cylinder(0.045, 0.006).In(Metal.Chrome), new(-0.3f, 0.08f, 0.3f), Drain);
        Socket(kit, "DrainHole", new(0, 0.05f, 0.45f), Drain, SocketElement.Flags.ExactRotation, 0.05);
        // The second station stands back to take in both the tray and the top of the rail.
        kitAsm.availableCameraPositions[1].changeCameraConditions = new() { mustBePlugged = [drain] };
        kitAsm.availableCameraPositions[1].fov = 75;

        var mixer = Part(kit, "Mixer", MixerShape().In(Metal.Chrome), new(0, 1f, 0));
        var head = Plug(kit, "Head", HeadShape().In(Metal.Chrome), new(-0.12f, 0.1f, 0.3f), Head);
        head.canBePlugged = new() { cameraMustBeInPosition = [1] };
        Socket(kit, "Holder", new(0, 1.8f, 0.08f), Head, SocketElement.Flags.SameForwardDirection, 0.035);

        var hose = mixer;
        foreach (var segment in new[] { "HoseA", "HoseB", "HoseC", "HoseEnd" })
        {
            var next = new SceneObject(segment).With(Cylinder(0.01, 0.25).Up(-0.25).In(Metal.Steel), Shading.Own);
            hose.AddChild(next);
            next.LocalPosition = new(0, -0.25f, 0.02f);
            hose = next;
        }
        hose.Add(new CableInverseKinematics { target = head.Owner, chainLength = 4 });

        var lever = mixer.AddChild(new SceneObject("Lever").With(Box(0.015, 0.07, 0.03, 0.006).Solid().In(Metal.Chrome), Shading.Own));
        lever.LocalPosition = new(0, 0, 0.04f);
        var off = TransformState.FromLocalTransform(lever);
        var on = lever.Add(new SwitchElement
        {
            off = off,
            on = off with { eulerAngles = new(0, 0, -90) },
            canBeSwitched = new() { mustBePlugged = [drain, head], cameraMustBeInPosition = [1] },
        });
        kitAsm.finishConditions = new() { mustBePlugged = [drain, head], mustBeEnabled = [on] };
        return kit;
    }
}

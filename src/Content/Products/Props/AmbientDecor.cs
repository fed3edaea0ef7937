/*
 * Publishes six props that move without being touched. For each, Publish pairs a shape builder,
 * which makes the still model in a given finish, with a set-up callback that adds the moving
 * pieces and their animation components to the built object. The fan and the tortoise move parts
 * of the model itself, found by name, so the name given in the shape and the one used in the
 * set-up must agree. The other set-ups add child objects, placed by numbers that follow the
 * model's measures.
 */
using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

/// <summary>
/// Things that move by themselves: a ceiling fan, moths round a lantern, a lava lamp, a photo frame that turns its pictures over,
/// an aquarium with waving weed and a drifting surface, and a tortoise in its tank that eats and sleeps by the clock.
/// </summary>
sealed class AmbientDecor : ProductRange
{
    /// <summary>
    /// The tank's shape and the head's clips both start from this point, so body and head stay
    /// together when it changes. Its y is the top of the sand: 0.04 of base plus 0.02 of sand.
    /// </summary>
    static readonly Vector3 TortoiseAt = new(-0.08f, 0.06f, 0);

    public override void Publish()
    {
        Add("ceiling_fan_breeze", 180, OnCeiling(LightCeiling).With(SetUpFan), Fan, Wood.Walnut, Painted.White);
        // The order of the tags counts, since the first one that a category covers files the
        // product: DecorationOther is tried before LightDesk.
        Add("lantern_moths", 40, OnSurface(DecorationOther, LightDesk).With(SetUpLantern), Lantern, Metal.Iron, Metal.Brass);
        Add("lava_lamp_retro", 35, OnSurface(DecorationOther).With(SetUpLavaLamp), LavaLamp, Metal.Chrome, Metal.Copper);
        Add("photo_frame_slideshow", 55, OnSurface(ApplianceElectronic, DecorationPainting).With(SetUpFrame), Frame, Plastic.Black, Wood.Oak);
        Add("aquarium_reef", 320, OnSurface(Pet).With(SetUpAquarium), Aquarium, Painted.Black, Wood.Walnut);
        Add("tortoise_tank", 150, OnSurface(Pet, PetAccessory).With(SetUpTortoise), TortoiseTank, Wood.Oak, Painted.White);
    }

    // Hangs from the origin; the blades are a part that the fan turns.
    static Shape Fan(Finish blades) =>
    [
        Cylinder(0.06, 0.03).Up(-0.03).In(Painted.White),
        Cylinder(0.012, 0.25, 0).Up(-0.28).In(Painted.White),
        Cylinder(0.09, 0.12).Up(-0.4).In(Painted.White),
        Lathe(Contour.Arc(0.08, 90, 0, 3)).Up(-0.41).In(Glow.Warm),
        Group(Many(4, i => Shapes.Box(0.13, 0.008, 0.6, 0.004).At(0, 0, 0.4).Turn(i * 90)).In(blades),
            Cylinder(0.1, 0.02).In(Painted.White)).Up(-0.3).AsPart("blades"),
    ];

    static void SetUpFan(SceneObject fan) => fan.Find("blades")!.Add(new RotateTransform { speed = new(0, 200, 0) });

    /// <summary>
    /// The glass rises from 0.015 to 0.215, where the roof begins. Nothing is marked solid, so
    /// Build puts one collider round this shape; the moths come later and do not widen it.
    /// </summary>
    static Shape Lantern(Finish metal) =>
    [
        Shapes.Box(0.16, 0.015, 0.16, 0.004).In(metal),
        Shapes.Box(0.14, 0.2, 0.14, 0.002).Up(0.015).In(Surface.Clear.Coloured(0xE9F0EE)),
        Many(4, i => Shapes.Box(0.012, 0.2, 0.012, 0.002).At(0.068, 0.015, 0.068).Turn(i * 90)).In(metal),
        Lathe((0.1, 0.215), (0.02, 0.29), (0, 0.29)).In(metal),
        Tube(0.005, (-0.04, 0.29, 0), (0, 0.34, 0), (0.04, 0.29, 0)).In(metal),
        Lathe(Contour.Through((0, 0.03), (0.025, 0.06), (0.015, 0.1), (0, 0.12)).Smooth(2)).In(Glow.Warm),
    ];

    static void SetUpLantern(SceneObject lantern)
    {
        // Height, radius and speed all grow with i, so the moths keep apart and out of step: the
        // first circles at 0.26 with radius 0.16 and speed 2.4, the third at 0.36 with 0.24 and
        // 3.4.
        for (var i = 0; i < 3; i++)
        {
            var pivot = lantern.AddChild($"moth_{i}");
            pivot.LocalPosition = new(0, 0.26f + 0.05f * i, 0);
            var moth = pivot.AddChild(Group(Lathe(Contour.Arc(0.006, 0, 180, 3)).Scale(1, 0.6, 2.2).In(Wood.Weathered),
                Card(0.02, 0.012).Tilt(-90).At(0.01, 0, 0).In(Painted.Cream), Card(0.02, 0.012).Tilt(-90).At(-0.01, 0, 0).In(Painted.Cream))
                .ToObject("moth", Shading.None));
            pivot.Add(new InsectAnimation { insect = moth, radius = 0.16f + 0.04f * i, speed = 2.4f + 0.5f * i, minScale = 0.8f, maxScale = 1.2f });
        }
    }

    static Shape LavaLamp(Finish metal) =>
    [
        Lathe((0.07, 0), (0.05, 0.12), (0.045, 0.13)).In(metal),
        Lathe((0.045, 0.13), (0.065, 0.3), (0.03, 0.42)).In(Surface.Clear.Coloured(0xF2A65A)),
        Lathe((0.03, 0.42), (0.025, 0.47), (0, 0.47)).In(metal),
    ];

    // Blobs of wax in four poses, shown one after another.
    static void SetUpLavaLamp(SceneObject lamp)
    {
        // From frame 0 to 3 the tall blob climbs from 0.17 to 0.32 while the small one sinks from
        // 0.36 to 0.24, and the flat one stays at the bottom. The objects are built only for their
        // meshes; one renderer shows them all with the first frame's materials, so every pose must
        // use the same finish.
        var frames = Enumerable.Range(0, 4).Select(frame => Group(
            Ball(0.022).Scale(1, 1.3, 1).At(0.005 * frame, 0.17 + 0.05 * frame, 0),
            Ball(0.016).At(-0.01, 0.36 - 0.04 * frame, 0.005),
            Ball(0.03).Scale(1.2, 0.5, 1.2).Up(0.14)).In(Glow.Red).ToObject($"wax_{frame}", Shading.None).Get<MeshRenderer>()!).ToArray();
        var wax = lamp.AddChild("wax");
        var renderer = wax.Add(new MeshRenderer { Mesh = frames[0].Mesh, SharedMaterials = frames[0].SharedMaterials });
        wax.Add(new MultipleMeshesAnimation { meshFilter = renderer, meshes = [.. frames.Select(frame => frame.Mesh!)], frameDeltaTime = 0.9f });
    }

    static Shape Frame(Finish shell) =>
    [
        Shapes.Box(0.26, 0.19, 0.018, 0.006).Tilt(-12).At(0, 0.01, 0).In(shell).Solid(),
        Shapes.Box(0.02, 0.14, 0.01, 0.003).Tilt(20).At(0, 0, -0.05).In(shell),
    ];

    static readonly Pattern Slides = (u, v) =>
    {
        // The texture holds four pictures in a grid of two by two, and x and y run from 0 to 1
        // within each. At u = 0.75, v = 0.25 the cell is column 1, row 0, with x = y = 0.5; the
        // hill there reaches about 0.36, so the point is sky.
        var (column, row) = ((int)(u * 2), (int)(v * 2));
        var (x, y) = (u * 2 - column, v * 2 - row);
        var sky = Color.Mix(Color.Hex(0xF7D08A), Color.Hex(0x7FA5C4), y + 0.2f * (column + row));
        var ground = (column + 2 * row) switch { 0 => 0x3FA45B, 1 => 0x2F8C87, 2 => 0xC8673F, _ => 0x5F7D52 };
        return y < 0.35f + 0.1f * MathF.Sin(x * (5 + column + row)) ? Color.Hex((uint)ground) : sky;
    };

    static void SetUpFrame(SceneObject frame)
    {
        var screen = frame.AddChild("slides");
        screen.LocalPosition = new(0, 0.105f, 0.0105f);
        // The tilt repeats the shell's -12 degrees, so that the picture lies parallel to its
        // front. The screen is smaller than the shell, which leaves a border of 0.015 at each
        // side.
        screen.LocalRotation = Quaternion.Euler(-12, 180, 0);
        screen.LocalScale = new(0.23f, 0.165f, 1);
        var slides = new Material(Shader.Find("Tessaravon/TvLogo"), "photo_frame_slides") { MainTexture = Slides.ToTexture("photo_frame_slides", 256) };
        // Half the texture each way shows a single picture. This must agree with the two by two
        // frames of the animation below and with the grid in Slides.
        slides.MainTextureScale = new(0.5f, 0.5f);
        screen.Add(new MeshRenderer { Mesh = Mesh.Quad, SharedMaterial = slides });
        screen.Add(new UVAnimation { horizontalFrames = 2, verticalFrames = 2, frameDeltaTime = 4 });
    }

    static Shape Aquarium(Finish stand) =>
    [
        Shapes.Box(0.62, 0.03, 0.3, 0.008).In(stand).Solid(),
        Shapes.Box(0.6, 0.34, 0.28, 0.004).Up(0.03).In(Surface.Clear.Coloured(0xCFE8EC)),
        Shapes.Box(0.58, 0.04, 0.26, 0.01).Up(0.03).In(Stone.Sandstone),
        Many(5, i => Leaf(0.22 + 0.03 * (i % 3), 0.03, droop: 10).At(-0.22 + 0.11 * i, 0.07, -0.06 + 0.03 * (i % 2)).In(Foliage.Fresh)),
        Shapes.Box(0.62, 0.03, 0.3, 0.008).Up(0.37).In(stand),
    ];

    static void SetUpAquarium(SceneObject tank)
    {
        var water = tank.AddChild("water");
        water.LocalPosition = new(0, 0.33f, 0);
        water.LocalRotation = Quaternion.Euler(90, 0, 0);
        water.LocalScale = new(0.58f, 0.26f, 1);
        var surface = new Material(Shader.Find("Tessaravon/PoolWater"), "aquarium_water");
        water.Add(new MeshRenderer { Mesh = Mesh.Quad, SharedMaterial = surface });
        water.Add(new PoolTimeSetter());
        water.Add(new TextureOffsetAnimation { sourceMaterial = surface, coordinate = TextureOffsetAnimation.Coordinate.XY, speed = 0.05f });

        var light = tank.AddChild("light");
        // The glass ends at z = -0.14, so the sheet of light lies 0.001 behind it and does not
        // coincide with its back. Its height of 0.2 is the middle of the glass, which runs from
        // 0.03 to 0.37.
        light.LocalPosition = new(0, 0.2f, -0.141f);
        light.LocalScale = new(0.58f, 0.3f, 1);
        var glow = new Material(Shader.Find("Tessaravon/TvLogo"), "aquarium_glow")
        {
            MainTexture = ((Pattern)((u, v) => new Color(0.6f, 0.85f, 1, 0.25f * Patterns.Step(0.45f, 0.5f, MathF.Sin(u * 40 + v * 9) * 0.5f + 0.5f))))
                .ToTexture("aquarium_caustics", 128),
        };
        light.Add(new MeshRenderer { Mesh = Mesh.Quad, SharedMaterial = glow });
        light.Add(new UVScrollAnimation { scrollingVector = new(0.04f, 0.01f) });
    }

    static Shape TortoiseTank(Finish wood) =>
    [
        Shapes.Box(0.7, 0.04, 0.4, 0.01).In(wood).Solid(),
        Shapes.Box(0.68, 0.22, 0.38, 0.004).Up(0.04).In(Surface.Clear.Coloured(0xE3EEEC)),
        Shapes.Box(0.66, 0.02, 0.36, 0.01).Up(0.04).In(Stone.Sandstone),
        Many(3, i => Leaf(0.08, 0.04, droop: 70).Turn(i * 120).At(0.22, 0.06, 0.08).In(Foliage.Fresh)),
        Tortoise().At(TortoiseAt.X, TortoiseAt.Y, TortoiseAt.Z),
    ];

    static Shape Tortoise() =>
    [
        Lathe(Contour.Arc(0.09, 0, 90, 5)).Scale(1, 0.55, 1.15).Up(0.015).In(Wood.Walnut),
        Lathe(Contour.Arc(0.092, 0, 10, 1)).Scale(1, 1, 1.15).Up(0.012).In(Wood.Teak),
        Ball(0.018).Scale(1, 0.7, 1.2).AtCorners(0.06, 0.07).Up(0.01).In(Painted.Sage),
        Ball(0.022).Scale(0.9, 0.8, 1.3).At(0, 0.03, 0.02).In(Painted.Sage).AsPart("head"),
    ];

    // The head stretches out to the leaves to eat, draws in to sleep, and looks round in between.
    static void SetUpTortoise(SceneObject tank)
    {
        var head = "head";
        var rest = TortoiseAt;
        // The last key of each track equals its first, so the loop closes without a jump. The
        // unchanging Move track gives the head a place to return to when Eat or Sleep blends back.
        var idle = new AnimationClip(4) { Loops = true }
            .Move(head, (0, rest), (4, rest))
            .Turn(head, (0, new(0, -20, 0)), (2, new(0, 20, 0)), (4, new(0, -20, 0)));
        // The head is held 0.05 forward and pitched by 15 degrees; halfway through it reaches 0.07
        // forward and dips from y = 0.06 to 0.048 for the bite.
        var eat = new AnimationClip(1.6f) { Loops = true }
            .Move(head, (0, rest + new Vector3(0, 0, 0.05f)), (0.8f, rest + new Vector3(0, -0.012f, 0.07f)), (1.6f, rest + new Vector3(0, 0, 0.05f)))
            .Turn(head, (0, new(15, 0, 0)), (1.6f, new(15, 0, 0)));
        // A still pose, written as two equal keys: the head is 0.035 back and 0.006 lower than at
        // rest.
        var sleep = new AnimationClip(1) { Loops = true }
            .Move(head, (0, rest + new Vector3(0, -0.006f, -0.035f)), (1, rest + new Vector3(0, -0.006f, -0.035f)))
            .Turn(head, (0, Vector3.Zero), (1, Vector3.Zero));
        // Idle is the hub: GoEat or GoSleep leads out of it, and the same flag turning false leads
        // back. Eat and Sleep have no direct link, so going from one to the other passes through
        // Idle.
        var graph = new AnimationGraph(new AnimationState("Idle", idle), new AnimationState("Eat", eat), new AnimationState("Sleep", sleep))
        {
            Transitions =
            [
                new("Idle", "Eat", "GoEat") { BlendSeconds = 0.5f }, new("Idle", "Sleep", "GoSleep") { BlendSeconds = 1 },
                new("Eat", "Idle", "GoEat", When: false) { BlendSeconds = 0.5f }, new("Sleep", "Idle", "GoSleep", When: false) { BlendSeconds = 1 },
            ],
        };
        var animator = tank.Add(new Animator { Graph = graph });
        tank.Add(new TortoiseAnimator { animator = animator });
    }
}

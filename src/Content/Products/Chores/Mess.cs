using SkiaSharp;
using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

/// <summary>
/// The mess that the cleaning tools take away: stains on walls, floors and furniture for the mop, heaps of insects or broken glass and
/// loose fluff for the vacuum cleaner. A stain is a soft-edged picture on a quad whose forward axis points out of its surface.
/// </summary>
sealed class Mess : ProductRange
{

    /// <summary>How far a stain floats off its surface, so that it never fights with it.</summary>
    const float StainLift = 0.003f;

    static ProductKind Fluff { get; } = OnFloor(Other).Placeholder.Tagged(ObjectTags.VACUUMABLE).OnLayer(PhysicsMasks.Garbage);

    public override void Publish()
    {
        Bundles.Pictures.Add("water_sign", () => Texture.Painted("water_sign", 128, 128, PaintWaterSign));
        AddStain("dirt_wall_01", 0.9f, 0x5B4A36, seed: 3, lying: false);
        AddStain("dirt_wall_02", 0.7f, 0x3C3C3A, seed: 11, lying: false);
        AddStain("dirt_floor_01", 1.0f, 0x4E3B27, seed: 5, lying: true);
        AddStain("dirt_floor_02", 0.75f, 0x6A5A3A, seed: 17, lying: true);
        AddStain("dirt_furniture_01", 0.32f, 0x4A3A2C, seed: 23, lying: false);

        var bugs = (Piece("bug_beetle", Beetle(Painted.Black)), Piece("bug_beetle_brown", Beetle(Leather.Chestnut)));
        var glass = (Piece("glass_shard", Shard(0.07, 0.04, Glass.Green)), Piece("glass_shard_long", Shard(0.1, 0.03, Glass.Smoked)));
        AddHeap("bugs_spawner_01", [bugs.Item1, bugs.Item2]);
        AddHeap("glass_spawner_01", [glass.Item1, glass.Item2]);

        Add("fluff_ball", 0, Fluff, FluffBall);
    }

    // A dust bunny: soft grey clumps matted together, with a thread trailing out of it over the floor.
    static Shape FluffBall() =>
    [
        Tube(0.0012, (-0.02, 0.014, 0.03), (0.0, 0.012, 0.05), (0.03, 0.004, 0.062), (0.06, 0.0012, 0.05), (0.075, 0.0012, 0.07)).In(Fabric.Linen),
        Clump(0.026, 4).Scale(1, 0.62, 1).At(0.042, 0.015, 0.018).In(Plush.Dove.Shaded(0.92)),
        Clump(0.022, 5).Scale(1, 0.6, 1).At(-0.036, 0.013, -0.028).In(Plush.Dove.Shaded(1.05)),
        Clump(0.046, 9).Scale(1.15, 0.58, 1).Up(0.026).In(Plush.Dove),
    ];

    static Shape Clump(double radius, int seed) => Ball(radius, 14).Rumple(radius * 0.14, radius * 0.6, seed);

    // A stain on a wall, or on a floor when it lies: turned so that its forward axis points up out of the floor, which the house plan's
    // turn about the vertical keeps.
    static void AddStain(string name, float size, uint colour, int seed, bool lying) => Bundles.Templates.Add(name, () =>
    {
        var stain = new SceneObject(name) { Layer = PhysicsMasks.Dirt, LocalRotation = lying ? Quaternion.Euler(-90, 0, 0) : Quaternion.Identity };
        var material = new Material(Shader.Find("Tessaravon/Unlit"), name)
        {
            MainTexture = Patterns.Stain(Color.Hex(colour), seed).ToTexture($"{name}_stain"),
            Color = new(0.9f, 0.9f, 0.9f, 1),
        };
        MaterialUtils.SetBlendMode(material, MaterialUtils.BlendMode.Transparent, 0);
        stain.Add(new MeshRenderer { Mesh = Facing(size), SharedMaterial = material });
        stain.Add(new BoxCollider { Center = new(0, 0, StainLift), Size = new(size, size, 0.004f) });
        return stain;
    });

    /// <summary>A square of the size whose face looks along +z, lifted off the surface behind it.</summary>
    static Mesh Facing(float size)
    {
        var half = size / 2;
        return new Mesh(FormattableString.Invariant($"stain_{size:0.00}"))
        {
            Positions = [new(-half, -half, StainLift), new(-half, half, StainLift), new(half, half, StainLift), new(half, -half, StainLift)],
            Normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
            Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
            Indices = [0, 2, 1, 0, 3, 2],
        };
    }

    static SceneObject Piece(string name, Shape shape)
    {
        var piece = shape.ToObject(name);
        var box = shape.Bounds;
        piece.Add(new BoxCollider { Center = box.Center, Size = Vector3.Max(box.Size, new(0.02f)) });
        piece.Tag = ObjectTags.VACUUMABLE;
        return piece.OnLayer(PhysicsMasks.Garbage);
    }

    // A heap is no thing of its own: it has no collider, and what the tools find are its pieces.
    static void AddHeap(string name, SceneObject[] pieces) => Bundles.Templates.Add(name, () =>
    {
        var heap = new SceneObject(name) { Layer = PhysicsMasks.Garbage, Tag = ObjectTags.VACUUMABLE };
        heap.Add(new VacuumableObjectsGroup { spawnOnlyOnFloor = true, objectsToSpawn = pieces, count = 30, radius = 0.7f });
        return heap;
    });

    // A beetle: a domed back split down the middle, a head, and three legs a side.
    static Shape Beetle(Finish shell) =>
    [
        Ball(0.011, 10).Scale(1, 0.55, 1.45).Up(0.006).In(shell),
        Box(0.0008, 0.003, 0.03, 0).Up(0.0118).In(Plastic.Black),
        Ball(0.0055, 8).Scale(1.1, 0.8, 1).At(0, 0.005, 0.017).In(Plastic.Black),
        Many(6, i => Cylinder(0.0009, 0.012, 0).Roll(i < 3 ? 70 : -70).Turn(-25 + 25 * (i % 3)).At(i < 3 ? 0.008 : -0.008, 0.004, -0.008 + 0.008 * (i % 3)))
            .In(Plastic.Black),
    ];

    // A splinter of bottle or window glass lying flat: a thin uneven wedge, tinted so that it shows on a pale floor.
    static Shape Shard(double length, double width, Finish glass) =>
        Extrude(Contour.Outline((-width / 2, 0), (width / 2, length * 0.15), (width * 0.2, length), (-width * 0.3, length * 0.55)), 0.004)
            .Tilt(90).At(0, 0.002, -length / 2).In(glass);

    /// <summary>The sign over a plant that needs water: a drop in a round white badge.</summary>
    public static SceneObject WaterSign(float height)
    {
        var sign = new SceneObject("water_sign") { LocalPosition = new(0, height, 0), LocalScale = new(0.13f) };
        var material = new Material(Shader.Find("Transparent"), "water_sign") { MainTexture = Bundles.Pictures.Load<Texture>("water_sign"), Color = Color.White };
        MaterialUtils.SetBlendMode(material, MaterialUtils.BlendMode.Transparent, 0);
        sign.Add(new MeshRenderer { Mesh = SignMesh, SharedMaterial = material });
        sign.Add(new Billboard());
        sign.Active = false;
        return sign;
    }

    /// <summary>Two units across in the xz plane, its face up, as the sign turns its up side to the camera.</summary>
    static Mesh SignMesh => field ??= Quads.Level("water_sign", 1, [new(0, 1), new(0, 0), new(1, 0), new(1, 1)]);

    static void PaintWaterSign(SKCanvas canvas)
    {
        const float Side = 128, Middle = Side / 2;
        canvas.Clear(SKColors.Transparent);
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0x1F, 0x2A, 0x37, 0x55) };
        canvas.DrawCircle(Middle, Middle + 3, Middle - 6, shadow);
        using var badge = new SKPaint { IsAntialias = true, Color = new SKColor(0xFA, 0xF7, 0xF2) };
        canvas.DrawCircle(Middle, Middle, Middle - 8, badge);
        using var ring = new SKPaint { IsAntialias = true, Color = new SKColor(0x1F, 0xA6, 0x9A), Style = SKPaintStyle.Stroke, StrokeWidth = 6 };
        canvas.DrawCircle(Middle, Middle, Middle - 11, ring);

        using var builder = new SKPathBuilder();
        builder.MoveTo(Middle, 26);
        builder.CubicTo(Middle + 10, 44, Middle + 26, 60, Middle + 26, 76);
        builder.CubicTo(Middle + 26, 92, Middle + 13, 104, Middle, 104);
        builder.CubicTo(Middle - 13, 104, Middle - 26, 92, Middle - 26, 76);
        builder.CubicTo(Middle - 26, 60, Middle - 10, 44, Middle, 26);
        using var drop = builder.Detach();
        using var water = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new(Middle, 26), new(Middle, 104), [new SKColor(0x7F, 0xD3, 0xF5), new SKColor(0x2B, 0x8F, 0xD6)], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(drop, water);
        using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(0xC0), Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeCap = SKStrokeCap.Round };
        canvas.DrawArc(new SKRect(Middle - 16, 62, Middle + 4, 96), 150, 70, false, shine);
    }
}

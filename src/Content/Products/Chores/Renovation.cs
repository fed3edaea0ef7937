using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

/// <summary>
/// What plastering needs: the bucket of plaster that the trowel takes from, and the cracks it fills. A crack has a filled twin,
/// named after it with "_filled", which takes its place once the plaster is in.
/// </summary>
sealed class Renovation : ProductRange
{
    public const string PlasterBucket = "coat_bucket";
    const string FILLED = "_filled";

    const float TubRadius = 0.16f, TubHeight = 0.36f;

    /// <summary>How far the plaster's surface sits below the rim when the tub is full.</summary>
    const float Headroom = 0.03f;

    static readonly Color CrackShadow = Color.Hex(0x3B342D);
    static readonly Color FreshPlaster = Color.Hex(0xDDD8CF);

    // The quad's corners in the order that the cut expects, facing +z.
    static Mesh DecalMesh => field ??= Quads.Through("decal_quad", Vector3.Forward,
        [new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0), new(-0.5f, -0.5f, 0)], [new(1, 1), new(1, 0), new(0, 0), new(0, 1)]);

    public override void Publish()
    {
        var bucket = new ProductKind(Snapper.SnapMode.SnapToSurfaces, Plaster, WallFinish).Tagged(ObjectTags.PLASTER_BUCKET).OnLayer(PhysicsMasks.PlasterBuckets);
        Catalogue.Add(PlasterBucket, 30, bucket, Tub);

        AddCrack("crack_01", seed: 3, new(1.1f, 1.1f, 1));
        AddCrack("crack_02", seed: 11, new(0.8f, 0.8f, 1));
        AddCrack("crack_03", seed: 29, new(1.4f, 1.0f, 1));
    }

    /// <summary>A white tub with a grey band; the plaster is a child, so that it can sink as it is used.</summary>
    static SceneObject Tub()
    {
        Shape tub =
        [
            Lathe([(0, 0), (TubRadius - 0.015, 0), (TubRadius, TubHeight), (TubRadius - 0.007, TubHeight), (TubRadius - 0.022, 0.012), (0, 0.012)])
                .In(Plastic.White),
            Lathe([(TubRadius - 0.004, TubHeight - 0.03), (TubRadius + 0.006, TubHeight - 0.03), (TubRadius + 0.006, TubHeight), (TubRadius - 0.004, TubHeight)])
                .In(Plastic.Grey),
            Lathe([(TubRadius - 0.0085, 0.1), (TubRadius - 0.0045, 0.24)]).In(Painted.Grey),
        ];
        var root = tub.Solid().ToObject(PlasterBucket, Shading.Standing).OnLayer(PhysicsMasks.PlasterBuckets);

        var surface = Cylinder(TubRadius - 0.009, 0.006).Up(TubHeight - Headroom - 0.006).In(Surface.Plain.Coloured(0xE9E4DA))
            .ToObject("coatTop", Shading.None).OnLayer(PhysicsMasks.PlasterBuckets);
        root.AddChild(surface);
        root.Add(new CoatBucket { coatTop = surface });
        return root;
    }

    static void AddCrack(string name, int seed, Vector3 size)
    {
        var crack = Patterns.Cracks(CrackShadow, seed);
        var texture = crack.ToTexture(name, 256);
        var filledTexture = Smear(crack).ToTexture(name + FILLED, 256);
        Bundles.Pictures.Add(name, () => texture);
        Bundles.Pictures.Add(name + FILLED, () => filledTexture);
        Bundles.Templates.Add(name, () => Decal(name, PhysicsMasks.Cracks, Material("Crack", name, texture), size));
        Bundles.Templates.Add(name + FILLED, () => Decal(name + FILLED, PhysicsMasks.FilledCracks, Material("Crack", name + FILLED, filledTexture), size));
    }

    static Material Material(string shader, string name, Texture texture) => new(Shader.Find(shader), name) { MainTexture = texture };

    /// <summary>
    /// Fresh plaster pressed into the crack and smoothed a little past its edges, by the same rule as the filling shader draws it,
    /// so that nothing changes when the filled twin takes the crack's place.
    /// </summary>
    static Pattern Smear(Pattern crack) => (u, v) =>
    {
        const float Reach = 0.012f;
        float spread = crack(u + Reach, v + Reach).A + crack(u + Reach, v - Reach).A + crack(u - Reach, v + Reach).A + crack(u - Reach, v - Reach).A;
        float seam = crack(u, v).A;
        float grain = 0.96f + 0.04f * Noise.Cloudy(u, v, 64, 64, 5);
        return FreshPlaster.Shaded(grain * (1 - 0.08f * seam)) with { A = Maths.Clamp01(MathF.Max(seam * 1.8f, spread * 0.5f)) };
    };

    static SceneObject Decal(string name, int layer, Material material, Vector3 size)
    {
        var decal = new SceneObject(name) { Layer = layer, LocalScale = size };
        decal.Add(new MeshRenderer { Mesh = DecalMesh, SharedMaterial = material });
        decal.Add(new BoxCollider { Size = new(1, 1, 0.01f) });
        decal.Add(new Decal());
        return decal;
    }
}

using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.PaintBucket;

namespace FreshCoat.Content;

/// <summary>
/// A family of paints, tiles, wallpapers or panels. Each covering is published as its record in <see cref="Registry"/> and as the
/// product template of the same name. A covering's texture spans one metre.
/// </summary>
public abstract class CoveringRange : IContentSource
{
    const int TextureSize = 512;
    const float EmulsionPrice = 45, StuccoPrice = 55, StructuralPrice = 60, FacadePaintPrice = 65;
    const float TilesPrice = 20, WallpaperPrice = 15, PanelsPrice = 35, CladdingPrice = 30;

    static readonly Dictionary<PaintType, Texture> paintTextures = [];

    /// <summary>The paint of each colour, as a paint's name and description are found by its colour.</summary>
    static readonly Dictionary<string, string> paintOfColour = [];

    public static WallCoveringsStorage Registry { get; } = new();

    public abstract void Publish();

    /// <summary>A paint's name begins with "paint_".</summary>
    protected static void AddPaint(string name, Color color, PaintType type = PaintType.Emulsion)
    {
        if (!paintOfColour.TryAdd(color.ToHex(), name))
            throw new InvalidOperationException($"\"{name}\" has the colour of \"{paintOfColour[color.ToHex()]}\", and would be called by its name.");
        var covering = Register(name, PaintTexture(type), color, outdoor: type == PaintType.Facade);
        covering.paintType = type;
        var kindTag = Enum.Parse<FurnitureTag>($"Paint{type}");
        var kind = type == PaintType.Facade
            ? new ProductKind(Snapper.SnapMode.SnapToSurfaces, kindTag, FurnitureTag.LocationExterior)
            : new ProductKind(Snapper.SnapMode.SnapToSurfaces, kindTag, FurnitureTag.Paint, FurnitureTag.WallFinish);
        Catalogue.Add(name, PriceOf(type), kind.Tagged(ObjectTags.PAINT_BUCKET).OnLayer(PhysicsMasks.PaintBuckets), () => Bucket(covering)).colorHex = color.ToHex();
    }

    /// <summary>Tiles, wallpaper or panels: whatever is laid with the trowel. The name begins with which it is.</summary>
    protected static void AddTiles(string name, Pattern pattern, string tag = SceneObject.Untagged, bool outdoor = false)
    {
        var covering = Register(name, AddTexture(name, pattern, TextureSize), Color.White, outdoor);
        covering.coveringTag = tag;
        var family = outdoor ? FurnitureTag.PanelFacade : Enum.Parse<FurnitureTag>(name.Split('_')[0].TrimEnd('s'), ignoreCase: true);
        FurnitureTag[] tags = outdoor ? [family, FurnitureTag.LocationExterior] : [family, FurnitureTag.WallFinish];
        var kind = new ProductKind(Snapper.SnapMode.SnapNone, tags).Tagged(covering.objectTag).OnLayer(PhysicsMasks.Default);
        Catalogue.Add(name, PriceOf(family), kind, () => Sample(covering));
    }

    // Every covering of a kind costs the same, so that none of those the houses start with is a bargain beside its neighbours.
    static float PriceOf(PaintType type) => type switch
    {
        PaintType.Stucco => StuccoPrice,
        PaintType.Structural => StructuralPrice,
        PaintType.Facade => FacadePaintPrice,
        _ => EmulsionPrice,
    };

    static float PriceOf(FurnitureTag family) => family switch
    {
        FurnitureTag.Wallpaper => WallpaperPrice,
        FurnitureTag.Panel => PanelsPrice,
        FurnitureTag.PanelFacade => CladdingPrice,
        _ => TilesPrice,
    };

    /// <summary>A covering that no product stands for.</summary>
    protected static void AddBare(string name, Pattern pattern) =>
        Register(name, AddTexture(name, pattern, TextureSize), Color.White, outdoor: false);

    protected static Texture AddTexture(string name, Pattern pattern, int size)
    {
        var texture = pattern.ToTexture(name, size);
        Bundles.Pictures.Add(name, () => texture);
        return texture;
    }

    static WallCoveringData Register(string name, Texture texture, Color color, bool outdoor) =>
        Registry.wallCoverings[name] = new WallCoveringData
        {
            prefabName = name,
            color = color,
            texture = texture,
            textureName = texture.Name,
            outdoorCovering = outdoor,
        };

    static Texture PaintTexture(PaintType type) => paintTextures.GetValueOrDefault(type) ?? (paintTextures[type] =
        AddTexture($"wall_paint_0{(int)type + 1}", type == PaintType.Emulsion ? Patterns.Plaster : Patterns.Stucco, 256));

    static Material MaterialOf(WallCoveringData covering)
    {
        var material = new Material(Shader.Find("Tessaravon/Unlit"), covering.prefabName);
        MaterialUtils.SetDataFromWallCovering(material, covering, excludeTexture: false);
        return material;
    }

    /// <summary>An open tin with a band of its colour. The paint is a child, so that it can sink as it is used.</summary>
    static SceneObject Bucket(WallCoveringData covering)
    {
        const float Radius = 0.14f, Height = 0.31f;

        Shape tin =
        [
            Lathe([(0, 0), (Radius, 0), (Radius, Height), (Radius - 0.006, Height), (Radius - 0.006, 0.01), (0, 0.01)]).In(Plastic.White),
            Lathe([(Radius + 0.002, 0.07), (Radius + 0.002, 0.22)]).In(Painted.White with { Color = covering.color }),
        ];
        var bucket = tin.Solid().ToObject(covering.prefabName, Shading.Standing).OnLayer(PhysicsMasks.PaintBuckets);
        bucket.Add(new PaintBucket { paintType = covering.paintType, paintColor = covering.color, paintTexture = covering.texture });

        var paint = Cylinder(Radius - 0.006, 0.004).Up(Height - 0.028).ToObject("paint", Shading.None).OnLayer(PhysicsMasks.PaintBuckets);
        paint.Require<MeshRenderer>().SharedMaterial = MaterialOf(covering);
        bucket.AddChild(paint);
        return bucket;
    }

    /// <summary>A square metre of the covering, facing +z, as the shop shows it.</summary>
    static SceneObject Sample(WallCoveringData covering)
    {
        var sample = new SceneObject(covering.prefabName) { Tag = covering.objectTag };
        sample.Add(new MeshRenderer { Mesh = SampleMesh, SharedMaterial = MaterialOf(covering) });
        sample.Add(new Tile { color = covering.color, texture = covering.texture, outdoorTile = covering.outdoorCovering });
        return sample;
    }

    static Mesh SampleMesh => field ??= Quads.Upright("covering_sample");
}

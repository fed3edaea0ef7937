using System.Diagnostics.CodeAnalysis;

namespace FreshCoat.Game;

/// <summary>One covering of the house's shell: a paint, a tile, a wallpaper or a panel.</summary>
public sealed class WallCoveringData
{
    // Together with hue and saturation switched off, these two are the unadjusted look.
    public const float DEFAULT_BRIGHTNESS = 0.02f;
    public const float DEFAULT_CONTRAST = 1.1f;

    /// <summary>The covering's name, which is the template name of its bucket or tile.</summary>
    public string prefabName { get; set; } = "";

    public Color color { get; set; } = Color.White;

    public PaintBucket.PaintType paintType { get; set; }

    public string textureName { get; init; } = "";

    public bool outdoorCovering { get; init; }

    public ColorAdjustment adjustment { get; set; } = ColorAdjustment.UNADJUSTED;

    /// <summary>The tag that a covered block takes, which decides how footsteps sound on it. May be empty.</summary>
    public string coveringTag { get; set; } = "";

    /// <summary>The product's name in the player's language.</summary>
    public string? name { get; set; }

    public Texture? texture { get; set; }

    public string objectTag => coveringTag.Length > 0 ? coveringTag : SceneObject.Untagged;

    public static WallCoveringData? FromPaintBucket(PaintBucket? bucket) =>
        bucket.Exists() ? LookOf(bucket).NamedAfter(bucket.Owner) : null;

    public static WallCoveringData? FromTiles(Tile? tile) => !tile.Exists() ? null : new WallCoveringData
    {
        color = tile.color,
        texture = tile.texture,
        textureName = tile.texture?.Name ?? "",
        adjustment = tile.adjustment,
        outdoorCovering = tile.outdoorTile,
        coveringTag = tile.Owner.Tag,
    }.NamedAfter(tile.Owner);

    /// <summary>Reads a covering back from its material, which does not tell the kind of paint or the tag.</summary>
    public static WallCoveringData FromMaterial(Material material) => new()
    {
        prefabName = material.Name,
        color = material.Color,
        texture = material.MainTexture,
        textureName = material.MainTexture?.Name ?? "",
        adjustment = ColorAdjustment.Of(material),
        outdoorCovering = MaterialUtils.UsingDirectionalLight(material),
    };

    /// <summary>Whether the two look the same, whatever products they came from.</summary>
    public bool Equals([NotNullWhen(true)] WallCoveringData? other) =>
        other is not null
        && Maths.Nearly(color.R, other.color.R) && Maths.Nearly(color.G, other.color.G) && Maths.Nearly(color.B, other.color.B)
        && paintType == other.paintType
        && textureName == other.textureName
        && adjustment.Matches(other.adjustment)
        && outdoorCovering == other.outdoorCovering;

    public bool Equals([NotNullWhen(true)] PaintBucket? bucket) => bucket.Exists() && Equals(LookOf(bucket));

    static WallCoveringData LookOf(PaintBucket bucket) => new()
    {
        paintType = bucket.paintType,
        color = bucket.paintColor,
        texture = bucket.paintTexture,
        textureName = bucket.paintTexture?.Name ?? "",
        adjustment = bucket.adjustment,
        outdoorCovering = bucket.outdoorPaint,
    };

    WallCoveringData NamedAfter(SceneObject product)
    {
        prefabName = PrefabLookup.instance?.GetPrefabName(product.Id) ?? product.Name;
        name = LocalizationUtils.GetProductName(prefabName);
        return this;
    }
}

namespace FreshCoat.Game;

// TODO: the rest of a product's record.
public sealed class FurnitureData
{
    /// <summary>The catalogue number, by which profiles remember what they have unlocked; -1 if the shop does not offer it.</summary>
    public int index { get; init; } = -1;

    public string prefabName { get; init; } = "";

    /// <summary>The main product of a variant; empty for a main product.</summary>
    public string prefabParent { get; init; } = "";

    public Snapper.SnapMode snapMode { get; init; }

    public List<string> variants { get; init; } = [];

    public List<FurnitureTag> tags { get; init; } = [];

    /// <summary>The product's class, such as "PaintBucket".</summary>
    public string tag { get; init; } = "";

    public string colorHex { get; init; } = "";

    /// <summary>The variant that the shop shows; -1 until one is chosen.</summary>
    public int selectedVariantIndex { get; set; } = -1;

    public string mainVariantName => prefabParent == "" ? prefabName : prefabParent;

    public bool HasTag(FurnitureTag tag) => tags.Contains(tag);

    public bool HasOneOfTags(ReadOnlySpan<FurnitureTag> wanted)
    {
        foreach (var tag in wanted)
        {
            if (HasTag(tag))
                return true;
        }
        return false;
    }
}

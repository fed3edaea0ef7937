using System.Runtime.InteropServices;

namespace FreshCoat.Game;

/// <summary>The catalogue's record of one template that can be bought, placed, sold or named in an order.</summary>
public sealed class FurnitureData
{
    public const int NOT_OFFERED = -1;
    public const int MAIN_VARIANT = -1;

    FurnitureCategoryData? categoryDataValue;

    public enum Status { Regular, Damaged, Hidden }

    /// <summary>The catalogue number, by which profiles remember what they have unlocked.</summary>
    public int index { get; init; } = NOT_OFFERED;

    public string prefabName { get; set; } = "";

    /// <summary>The main product of a variant; empty for a main product.</summary>
    public string prefabParent { get; set; } = "";

    /// <summary>The tag of the template's root, if it has one.</summary>
    public string? tag { get; set; }

    public int layer { get; set; }

    public Snapper.SnapMode snapMode { get; set; }

    /// <summary>Other things may stand on it.</summary>
    public bool canHaveFurniture { get; set; }

    /// <summary>It has to be unlocked with Brickcoins before it can be bought.</summary>
    public bool lockedInStore { get; set; }

    public bool sellable { get; init; } = true;

    public Status status { get; set; }

    public float price { get; set; }

    /// <summary>A main product's other colours, in browsing order.</summary>
    public List<string> variants { get; set; } = [];

    /// <summary>The first of these that a category covers decides the category.</summary>
    public List<FurnitureTag> tags { get; set; } = [];

    public FurniturePose? pose { get; set; }

    /// <summary>The key of a paint's name and description.</summary>
    public string colorHex { get; set; } = "";

    /// <summary>Which of <see cref="variants"/> the player has browsed to during this visit to a house.</summary>
    public int selectedVariantIndex { get; set; } = MAIN_VARIANT;

    public string mainVariantName => prefabParent == "" ? prefabName : prefabParent;

    public FurnitureCategoryData? categoryData => categoryDataValue ??= FurnitureDataStorage.instance.GetCategoryData(tags);

    public string categoryName => categoryData?.categoryNameLocalized ?? "";

    public string categoryNameWithParentName => categoryData?.categoryNameWithParentLocalized ?? "";

    public bool availableInStore =>
        index != NOT_OFFERED && status != Status.Damaged && categoryData is not null
        && (prefabParent == "" || FurnitureDataStorage.instance.GetFurnitureData(prefabParent) is { availableInStore: true });

    /// <summary>A first record for a template, from its name, tag and layer alone.</summary>
    public static FurnitureData CreateFromGameObject(SceneObject template)
    {
        var status = StatusOf(template.Name);
        return new FurnitureData
        {
            prefabName = template.Name,
            tag = template.Tag == SceneObject.Untagged ? null : template.Tag,
            layer = template.Layer,
            status = status,
            lockedInStore = status == Status.Regular,
        };
    }

    /// <summary>The wider sizes of a curtain are hidden behind the narrowest.</summary>
    public static Status StatusOf(string name) => name switch
    {
        [.., '_', 'b' or 'c'] when name.StartsWith("curtains_", StringComparison.Ordinal) => Status.Hidden,
        _ when name.Contains("_damaged", StringComparison.Ordinal) => Status.Damaged,
        _ => Status.Regular,
    };

    public void RefreshCategory() => categoryDataValue = FurnitureDataStorage.instance.GetCategoryData(tags);

    public bool HasTag(FurnitureTag wanted) => tags.Contains(wanted);

    public bool HasOneOfTags(params ReadOnlySpan<FurnitureTag> wanted) => CollectionsMarshal.AsSpan(tags).ContainsAny(wanted);

    public bool HasOneOfTags(IReadOnlyList<FurnitureTag> wanted)
    {
        for (var i = 0; i < wanted.Count; i++)
        {
            if (HasTag(wanted[i]))
                return true;
        }

        return false;
    }

    public void CopyDataFrom(FurnitureData other)
    {
        (prefabName, prefabParent, tag, layer, snapMode) = (other.prefabName, other.prefabParent, other.tag, other.layer, other.snapMode);
        (canHaveFurniture, lockedInStore, status, price) = (other.canHaveFurniture, other.lockedInStore, other.status, other.price);
        (pose, colorHex, variants, tags) = (other.pose, other.colorHex, [.. other.variants], [.. other.tags]);
    }

    /// <summary>Compares what <see cref="CopyDataFrom"/> copies.</summary>
    public bool Equals(FurnitureData? other) =>
        other is not null
        && (prefabName, prefabParent, tag, layer, snapMode) == (other.prefabName, other.prefabParent, other.tag, other.layer, other.snapMode)
        && (canHaveFurniture, lockedInStore, status, colorHex) == (other.canHaveFurniture, other.lockedInStore, other.status, other.colorHex)
        && Maths.Nearly(price, other.price)
        && variants.SequenceEqual(other.variants)
        && tags.SequenceEqual(other.tags)
        && (pose?.Equals(other.pose) ?? other.pose is null);
}

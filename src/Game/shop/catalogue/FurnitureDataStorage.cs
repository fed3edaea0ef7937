/*
 * Holds the shop's products and categories and answers lookups by template name or by tags. The
 * shared instance is loaded from an asset bundle when first read, and its lookup methods pass
 * straight on to the two lists it owns. ResetSelectedVariants changes the stored product records
 * themselves, so whoever holds the same records sees the change.
 */
namespace FreshCoat.Game;

/// <summary>The catalogue: every product and every shop category.</summary>
public sealed class FurnitureDataStorage
{
    static readonly FurnitureDataStorage empty = new();

    /// <summary>Empty until the bundles have loaded.</summary>
    public static FurnitureDataStorage instance
    {
        // Only a loaded asset is kept in the field: while loading gives null, readers get the
        // empty catalogue and the next read tries again.
        get => (field ??= GameManager.assetBundleHandler.LoadAsset<FurnitureDataStorage>(BundleNames.COMPRESSED, "FurnitureDataStorage"))
            ?? empty;
        internal set;
    }

    /// <summary>The tiles of the shop's first page.</summary>
    public List<FurnitureCategoryData> mainCategories { get; init; } = [];

    public FurnitureCategoryDataList categories { get; init; } = new();

    public FurnitureDataList furniture { get; init; } = new();

    public FurnitureData? GetFurnitureData(string? prefabName) => furniture.GetFurnitureData(prefabName);

    public FurnitureCategoryData? GetCategoryData(IReadOnlyList<FurnitureTag> tags) => categories.GetCategoryData(tags);

    /// <summary>
    /// Equal names match before any lookup, so two nulls or the same unknown name twice count as
    /// equal.
    /// </summary>
    public bool IsMainVariantEqual(string? name1, string? name2) =>
        name1 == name2 || (GetFurnitureData(name1) is { } first && first.mainVariantName == GetFurnitureData(name2)?.mainVariantName);
}

public sealed class FurnitureDataList
{
    public DictionaryOfStringAndFurnitureData data { get; init; } = [];

    /// <summary>A catalogue number that no product has yet.</summary>
    public int nextIndex { get; init; }

    public FurnitureData? GetFurnitureData(string? prefabName) => prefabName is null ? null : data.GetValueOrDefault(prefabName);

    public DictionaryOfStringAndFurnitureData GetFurnitureList() => data;

    public void ResetSelectedVariants()
    {
        foreach (var product in data.Values)
            product.selectedVariantIndex = FurnitureData.MAIN_VARIANT;
    }
}

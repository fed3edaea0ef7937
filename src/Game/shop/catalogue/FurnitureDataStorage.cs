namespace FreshCoat.Game;

// TODO: the categories, and the catalogue's content.
public sealed class FurnitureDataStorage
{
    // TODO: load it from its bundle on first use.
    public static FurnitureDataStorage instance { get; internal set; } = new();

    public FurnitureDataList furniture { get; init; } = new();

    public FurnitureData? GetFurnitureData(string? prefabName) => furniture.GetFurnitureData(prefabName);
}

public sealed class FurnitureDataList
{
    public DictionaryOfStringAndFurnitureData data { get; init; } = [];

    public FurnitureData? GetFurnitureData(string? prefabName) => prefabName is null ? null : data.GetValueOrDefault(prefabName);

    public void ResetSelectedVariants()
    {
        foreach (var product in data.Values)
            product.selectedVariantIndex = -1;
    }
}

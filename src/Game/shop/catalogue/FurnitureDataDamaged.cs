namespace FreshCoat.Game;

/// <summary>The worn-out models of each product, which an order may leave in a house for the player to replace.</summary>
public sealed class FurnitureDataDamaged
{
    /// <summary>What a product without worn-out models has; shared, and nobody can add to it.</summary>
    public static readonly IReadOnlyList<string> emptyList = [];

    /// <summary>The main product's template name, and the template names of its worn-out models.</summary>
    public DictionaryOfStringAndListOfStrings data { get; init; } = [];

    public IReadOnlyList<string> GetDamagedVariants(string prefabName) => data.TryGetValue(prefabName, out var damaged) ? damaged.list : emptyList;

    /// <summary>Files a worn-out model under its main product. Other records are left out.</summary>
    public void AddDamagedObjectIfNotExists(FurnitureData record)
    {
        if (record is not { status: FurnitureData.Status.Damaged, prefabParent: not "" })
            return;

        if (!data.TryGetValue(record.prefabParent, out var damaged))
            data.Add(record.prefabParent, damaged = new());
        if (!damaged.list.Contains(record.prefabName))
            damaged.list.Add(record.prefabName);
    }

    /// <summary>Files the catalogue's worn-out models afresh, so that none that has gone stays.</summary>
    public void UpdateList()
    {
        data.Clear();
        foreach (var record in FurnitureDataStorage.instance.furniture.data.Values)
            AddDamagedObjectIfNotExists(record);
    }
}

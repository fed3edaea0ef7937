namespace FreshCoat.Game;

/// <summary>
/// Movable things: set knocked-over items back, sell pieces, replace them with given products, buy and place new ones, or mount
/// products on given slots. Entries name house objects by identifier and products by template name.
/// </summary>
public sealed partial class FurnishTaskData() : OrderTaskData(Type.Furnish)
{
    public enum Action { SetItems, Remove, Replace, Add, Mount }

    /// <summary>A product, and the identifier of the house object that stands for it.</summary>
    public sealed class FurnitureIdentifier(string prefabName, string objectIdentifier)
    {
        public string prefabName { get; init; } = prefabName;

        public string objectIdentifier { get; init; } = objectIdentifier;
    }

    public Action action { get; init; }

    /// <summary>Replacements, products to place or products to mount, by action.</summary>
    public List<FurnitureIdentifier> furnitureToAdd { get; init; } = [];

    /// <summary>Items to set in place, to sell or to be replaced, by action.</summary>
    public List<FurnitureIdentifier> furnitureToRemove { get; init; } = [];

    /// <summary>For mounting: the slot for the product of the same index.</summary>
    public List<FurnitureIdentifier> mountingSlots { get; init; } = [];

    /// <summary>The entries found done, in the order in which they were first found; a level's end forgets them.</summary>
    public List<FurnitureIdentifier> progressFurniture { get; } = [];

    public override bool isAddTask => action == Action.Add;

    static FurnitureDataStorage catalogue => FurnitureDataStorage.instance;

    // Entries found done in one house, or by one profile, must not name the products of the next.
    public override void OnLevelEnded() => progressFurniture.Clear();

    public override int GetSortOrder() => action switch
    {
        Action.SetItems => 4,
        Action.Remove => 3,
        Action.Replace => 15,
        Action.Add => 16,
        Action.Mount => 14,
        _ => 0,
    };

    public override int GetMaxProgress() => action switch
    {
        Action.SetItems or Action.Remove => furnitureToRemove.Count,
        Action.Replace or Action.Add or Action.Mount => furnitureToAdd.Count,
        _ => 1,
    };

    public override int GetProgressImpactMultiplier() => action switch
    {
        Action.SetItems or Action.Remove => 4,
        Action.Replace or Action.Add or Action.Mount => 24,
        _ => 1,
    };

    public override void CalculateProgress()
    {
        progress = 0;
        switch (action)
        {
            case Action.SetItems or Action.Remove:
                foreach (var entry in furnitureToRemove.Where(entry => !Resolves(entry.objectIdentifier)))
                    CountDone(entry);
                break;
            case Action.Add or Action.Mount:
                foreach (var entry in furnitureToAdd.Where(entry => Resolves(entry.objectIdentifier)))
                    CountDone(entry);
                break;
            case Action.Replace:
                for (var i = 0; i < Math.Min(furnitureToAdd.Count, furnitureToRemove.Count); i++)
                {
                    if (!Resolves(furnitureToRemove[i].objectIdentifier) && Resolves(furnitureToAdd[i].objectIdentifier))
                        CountDone(furnitureToAdd[i]);
                }
                break;
        }

        void CountDone(FurnitureIdentifier entry)
        {
            progress++;
            if (!progressFurniture.Contains(entry))
                progressFurniture.Add(entry);
        }
    }

    public override bool ContainsObject(SceneObject target, bool excludeFinished)
    {
        if (!target.Exists())
            return false;

        switch (action)
        {
            case Action.SetItems or Action.Remove or Action.Replace:
                return furnitureToRemove.Exists(entry => ObjectIdentifier.GetObject(entry.objectIdentifier) == target);
            case Action.Add:
                return PrefabLookup.instance?.GetPrefabName(target.Id) is { } template
                    && furnitureToAdd.Exists(entry => catalogue.IsMainVariantEqual(entry.prefabName, template));
            case Action.Mount:
                for (var i = 0; i < mountingSlots.Count; i++)
                {
                    if (ObjectIdentifier.GetObject(mountingSlots[i].objectIdentifier) == target)
                        return !excludeFinished || i >= furnitureToAdd.Count || !Resolves(furnitureToAdd[i].objectIdentifier);
                }
                return false;
            default:
                return false;
        }
    }

    public bool ContainsPrefab(string prefabName, bool excludeFinished) =>
        furnitureToAdd.Exists(entry => entry.prefabName == prefabName && !(excludeFinished && Resolves(entry.objectIdentifier)));

    /// <summary>Whether the entry of an index still waits: a product not yet placed, or a slot that is there to mount on.</summary>
    bool IsOpen(int index) => action switch
    {
        Action.Add => !Resolves(furnitureToAdd[index].objectIdentifier),
        Action.Mount => index < mountingSlots.Count && Resolves(mountingSlots[index].objectIdentifier),
        _ => true,
    };
}

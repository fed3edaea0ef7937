namespace FreshCoat.Game;

/// <summary>One task of an order. Each kind knows its progress, its description, its objects and its weight.</summary>
public class OrderTaskData(OrderTaskData.Type type = OrderTaskData.Type.None)
{
    public enum Type
    {
        None,
        TakeOutTrash,
        CleanWindows,
        Clean,
        PlasterWalls,
        CoverWalls,
        Furnish,
        Vacuum,
        ReplaceFuses,
        Demolish,
        BuildWalls,
        BuyDoors,
        WaterPlants,
    }

    public Type type { get; } = type;

    /// <summary>0 for the whole house, then the outdoor area if there is one, then the rooms.</summary>
    public int roomIndex { get; set; }

    public string roomName { get; set; } = "";

    /// <summary>In the task's own units, out of <see cref="GetMaxProgress"/>. It can be negative.</summary>
    public int progress { get; set; }

    /// <summary>What the player last aimed at while this task was on the task button.</summary>
    public SceneObject? lastRaycastTargetObject { get; set; }

    /// <summary>Whether progress comes from counting the task objects left in the room.</summary>
    public bool isCounted => type is Type.TakeOutTrash or Type.CleanWindows or Type.Clean or Type.PlasterWalls or Type.Vacuum
        or Type.ReplaceFuses or Type.WaterPlants;

    /// <summary>Whether this is a furnish task that asks for new items.</summary>
    public virtual bool isAddTask => false;

    // TODO: make the class of the kind, once the twelve kinds have theirs.
    public static OrderTaskData Create(Type taskType) => new(Enum.IsDefined(taskType) ? taskType : Type.None);

    public virtual void OnLevelEnded() { }

    public virtual void OnLevelLoaded() { }

    /// <summary>Ranks the tasks while an order is put together, lowest first.</summary>
    public virtual int GetSortOrder() => 0;

    public virtual string GetShortDescription(bool includeRoomName) => GetDescription(includeRoomName);

    public virtual string GetProgressDescription() => GetDescription(includeRoomName: true);

    public virtual string GetDescription(bool includeRoomName) => type.ToString();

    public virtual void CalculateProgress() { }

    public virtual int GetMaxProgress() => 1;

    /// <summary>What a unit of this task weighs in the order's progress.</summary>
    public virtual int GetProgressImpactMultiplier() => 1;

    public virtual bool ContainsObject(SceneObject target, bool excludeFinished) => false;
}

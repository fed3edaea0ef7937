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
    public bool isCounted => this is CounterTaskData;

    /// <summary>Whether this is a furnish task that asks for new items.</summary>
    public virtual bool isAddTask => false;

    public bool isFinished => progress >= GetMaxProgress();

    public static OrderTaskData Create(Type taskType) => taskType switch
    {
        Type.TakeOutTrash => new TakeOutTrashTaskData(),
        Type.CleanWindows => new CleanWindowsTaskData(),
        Type.Clean => new CleanTaskData(),
        Type.PlasterWalls => new PlasterWallsTaskData(),
        Type.CoverWalls => new CoverWallsTaskData(),
        Type.Furnish => new FurnishTaskData(),
        Type.Vacuum => new VacuumTaskData(),
        Type.ReplaceFuses => new ReplaceFusesTaskData(),
        Type.Demolish => new DemolishTaskData(),
        Type.BuildWalls => new BuildWallsTaskData(),
        Type.BuyDoors => new BuyDoorsTaskData(),
        Type.WaterPlants => new WaterPlantsTaskData(),
        _ => new OrderTaskData(),
    };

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

    /// <summary>The room's name and a dash before a description, when the task has a room and the name is wanted.</summary>
    protected string RoomPrefix(bool includeRoomName, bool formatted = true)
    {
        if (!includeRoomName || roomIndex <= 0)
            return "";

        var name = LocalizationUtils.GetRoomNameAmongTags(roomName);
        return (formatted ? StringUtils.FormatUsingOpenSansFont(name) : name) + " - ";
    }

    /// <summary>A product's name on one line.</summary>
    protected static string ProductName(string? prefabName) => LocalizationUtils.GetProductName(prefabName ?? "").Replace("<br>", " - ");

    protected static bool Resolves(string? identifier) => ObjectIdentifier.GetObject(identifier) is not null;
}

namespace FreshCoat.Game;

/// <summary>A client's job in one house. Shared by all profiles; only its tasks' progress changes while the game runs.</summary>
public sealed partial class OrderData
{
    /// <summary>The order's key, and the name of its house.</summary>
    public string fileName { get; init; } = "";

    /// <summary>The client.</summary>
    public int characterIndex { get; init; }

    public float rewardMoney { get; init; }

    public int rewardCoins { get; init; }

    /// <summary>With <see cref="additionalRewardCoins"/>, the bonus for keeping to the time limit.</summary>
    public float additionalRewardMoney { get; init; }

    public int additionalRewardCoins { get; init; }

    /// <summary>In seconds of playing time; 0 for none.</summary>
    public int timeLimit { get; init; }

    /// <summary>The seasonal event that owns the order; empty for none.</summary>
    public string eventName { get; init; } = "";

    public string backyardSceneName { get; init; } = "";

    public bool markedAsNew { get; init; }

    /// <summary>Withdrawn: a profile that has taken it loses it.</summary>
    public bool disabled { get; init; }

    /// <summary>Whether the order is ever offered.</summary>
    public bool availableInGame { get; init; }

    /// <summary>In the order in which the task panel lists them.</summary>
    public List<OrderTaskData> tasks { get; init; } = [];

    /// <summary>Follow-up orders, offered once this one is completed.</summary>
    public List<OrderData> continuations { get; init; } = [];

    public void OnLevelLoaded() => tasks.ForEach(task => task.OnLevelLoaded());

    public void OnLevelEnded() => tasks.ForEach(task => task.OnLevelEnded());

    public bool HasTaskOfType(OrderTaskData.Type type) => tasks.Exists(task => task.type == type);

    public bool HasTaskOfTypeAndRoom(OrderTaskData.Type type, int roomIndex) => GetTaskOfTypeAndRoom(type, roomIndex) is not null;

    public OrderTaskData? GetTaskOfTypeAndRoom(OrderTaskData.Type type, int roomIndex) =>
        tasks.Find(task => task.type == type && task.roomIndex == roomIndex);

    /// <summary>True, too, when there is no object to ask about.</summary>
    public bool ContainsObject(SceneObject? target, bool excludeFinished) =>
        !target.Exists() || GetTaskDataForAnObject(target, excludeFinished, excludeAddTasks: false) is not null;

    public OrderTaskData? GetTaskDataForAnObject(SceneObject? target, bool excludeFinished, bool excludeAddTasks)
    {
        if (!target.Exists())
            return null;

        foreach (var task in tasks)
        {
            if (!(excludeAddTasks && task.isAddTask) && task.ContainsObject(target, excludeFinished))
                return task;
        }
        return null;
    }
}

namespace FreshCoat.Game;

/// <summary>How many task objects of each kind are left in each room.</summary>
public sealed class TaskCounters
{
    readonly OrderedDictionary<int, Dictionary<OrderTaskData.Type, int>> taskCounters = [];

    /// <summary>By room number, in the order in which the rooms were first counted.</summary>
    public IReadOnlyDictionary<int, Dictionary<OrderTaskData.Type, int>> GetCounters() => taskCounters;

    public int GetCounterFor(OrderTaskData.Type taskType, int roomIndex) =>
        taskCounters.TryGetValue(roomIndex, out var room) ? room.GetValueOrDefault(taskType) : 0;

    public void IncreaseCounterFor(OrderTaskData.Type taskType, int roomIndex)
    {
        if (!taskCounters.TryGetValue(roomIndex, out var room))
            taskCounters[roomIndex] = room = [];
        room[taskType] = room.GetValueOrDefault(taskType) + 1;
    }
}

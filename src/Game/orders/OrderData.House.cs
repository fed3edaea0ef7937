namespace FreshCoat.Game;

// The order measured against the loaded house.
public sealed partial class OrderData
{
    /// <summary>The names of the rooms by room number; null when there are no rooms.</summary>
    public static string[]? FindRoomNames()
    {
        // TODO: "All", then "Backyard" if the house has an outdoor area, then the rooms.
        return null;
    }

    /// <summary>The chores to be found in one of the player's own houses, as an order without a client.</summary>
    public static OrderData CreateDummy()
    {
        // TODO: a counted task for each kind of task object in each room.
        return new OrderData();
    }

    public void CalculateTasksProgressFromCurrentScenes()
    {
        // TODO: pass the house's own list of task objects.
        var remaining = OrdersStorage.instance.CalculateTaskCountersForObjects(null, this);
        foreach (var task in tasks)
        {
            if (task.isCounted)
                task.progress = task.GetMaxProgress() - remaining.GetCounterFor(task.type, task.roomIndex);
            else
                task.CalculateProgress();
        }
    }

    /// <summary>Tells the order of an object that has just been placed, mounted or bought.</summary>
    public void ReportObject(SceneObject placed, string? prefabName, bool isNew, SceneObject? slot)
    {
        // TODO: tie the object to the furnish task that it serves.
    }
}

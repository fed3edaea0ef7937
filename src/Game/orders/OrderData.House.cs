/*
 * Ties an order to the loaded house, both by counting the work left there and by handling what the
 * player puts in it. The counts come per room number and kind, and FindRoomNames supplies names
 * for those numbers. CreateDummy turns them into the tasks of a new order, while an existing order
 * has them subtracted from its counted tasks' maximum. A placed object is first matched to a task,
 * which decides how OrderHandler then settles its identifier.
 */
namespace FreshCoat.Game;

// The order measured against the loaded house.
public sealed partial class OrderData
{
    const string ALL_ROOMS = "All";

    /// <summary>The kinds that an owned house's chores are listed in, for each room.</summary>
    static readonly OrderTaskData.Type[] dummyTaskTypes =
    [
        OrderTaskData.Type.ReplaceFuses, OrderTaskData.Type.Vacuum, OrderTaskData.Type.TakeOutTrash, OrderTaskData.Type.CleanWindows,
        OrderTaskData.Type.Clean, OrderTaskData.Type.PlasterWalls, OrderTaskData.Type.WaterPlants,
    ];

    /// <summary>The names of the rooms by room number; null when there are no rooms.</summary>
    public static string[]? FindRoomNames()
    {
        if (House.roomsRoot is not { Children.Count: > 0 } rooms)
            return null;

        // The position in this list is the room number, so the order of adding matters. With
        // outdoors, the backyard is 1 and the first room 2; without, the first room is 1. A room
        // lacking a RoomBounding still adds an empty name, or later rooms would shift.
        List<string> names = [ALL_ROOMS];
        if (House.instance?.outdoors is not null)
            names.Add(RoomBounding.BACKYARD);
        names.AddRange(rooms.Children.Select(room => room.Get<RoomBounding>()?.roomName ?? ""));
        return [.. names];
    }

    /// <summary>The chores to be found in one of the player's own houses, as an order without a client.</summary>
    public static OrderData CreateDummy()
    {
        var dummy = new OrderData();
        var counters = OrdersStorage.instance.CalculateTaskCountersForObjects(House.instance?.objectsForTaskCounters, null);
        var names = FindRoomNames();
        foreach (var (room, kinds) in counters.GetCounters())
        {
            var roomName = names is not null && room < names.Length ? names[room] : "";
            foreach (var kind in dummyTaskTypes)
            {
                if (kinds.GetValueOrDefault(kind) is not (> 0 and var count))
                    continue;

                // The cast holds only while each kind in dummyTaskTypes is created as a
                // CounterTaskData; another kind would throw here.
                var task = (CounterTaskData)OrderTaskData.Create(kind);
                (task.count, task.roomIndex, task.roomName) = (count, room, roomName);
                dummy.tasks.Add(task);
            }
        }
        return dummy;
    }

    public void CalculateTasksProgressFromCurrentScenes()
    {
        if (GameManager.instance is null)
            return;

        var remaining = OrdersStorage.instance.CalculateTaskCountersForObjects(House.instance?.objectsForTaskCounters, this);
        foreach (var task in tasks)
        {
            // Counted tasks derive progress from what is left: a maximum of 5 with 2 remaining
            // gives 3. Other tasks work out their own.
            if (task.isCounted)
                task.progress = task.GetMaxProgress() - remaining.GetCounterFor(task.type, task.roomIndex);
            else
                task.CalculateProgress();
        }
    }

    /// <summary>Tells the order of an object that has just been placed, mounted or bought.</summary>
    public void ReportObject(SceneObject placed, string? prefabName, bool isNew, SceneObject? slot)
    {
        if (!string.IsNullOrEmpty(prefabName))
            PrefabLookup.AddPrefab(placed.Id, prefabName);

        var task = GetTaskDataForAnObject(placed, excludeFinished: true, excludeAddTasks: false);
        var slotTask = slot is null ? null : GetTaskDataForAnObject(slot, excludeFinished: true, excludeAddTasks: true);
        if (task is FurnishTaskData { action: FurnishTaskData.Action.SetItems })
        {
            OrderHandler.RemoveObjectIdentifierForFurnitureSetItems(placed);
            GameManager.achievementHandler.MakeProgress(AchievementType.SetItems, 1);
            return;
        }

        // Mount applies if the object already belongs to a task that is not an add task, or if its
        // slot belongs to a mount task or one outside furnishing. A slot named only by a replace
        // task therefore still yields Add.
        var action = task is not null && !task.isAddTask ? FurnishTaskData.Action.Mount
            : slotTask is not null && slotTask is not FurnishTaskData { action: not FurnishTaskData.Action.Mount } ? FurnishTaskData.Action.Mount
            : FurnishTaskData.Action.Add;
        if (string.IsNullOrEmpty(prefabName))
            prefabName = PrefabLookup.instance?.GetPrefabName(placed.Id) ?? "";
        OrderHandler.AssignObjectIdentifierForFurnitureAddOrMount(action, placed, prefabName, isNew, slot);
    }
}

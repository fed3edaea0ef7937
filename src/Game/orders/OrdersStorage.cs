namespace FreshCoat.Game;

/// <summary>The catalogue of orders. A continuation is in neither list, but belongs to its parent.</summary>
public sealed class OrdersStorage
{
    const float DOOR_ROOM_RAY_LENGTH = 1;

    /// <summary>A pane cleaner than this is clean enough for a task.</summary>
    const float DIRTY_PANE_BELOW = 0.99f;

    static readonly OrdersStorage empty = new();

    /// <summary>Empty in a tool that has not started the game.</summary>
    public static OrdersStorage instance { get => (field ??= GameManager.instance?.ordersStorage) ?? empty; internal set; }

    /// <summary>The special orders.</summary>
    public List<OrderData> orders { get; init; } = [];

    public List<OrderData> genericOrders { get; init; } = [];

    /// <summary>Each order followed by its continuations, but not by theirs.</summary>
    public static IEnumerable<OrderData> WithContinuations(IEnumerable<OrderData> parents) =>
        parents.SelectMany(order => order.continuations.Prepend(order));

    public OrderData? FindOrderDataByName(string? orderName) =>
        WithContinuations(orders.Concat(genericOrders)).FirstOrDefault(order => order.fileName == orderName);

    /// <summary>Without a list, every object of the open scenes is looked at. The order, if given, caps the dry plants.</summary>
    public TaskCounters CalculateTaskCountersForObjects(IReadOnlyList<SceneObject>? objects, OrderData? orderData)
    {
        var counters = new TaskCounters();
        foreach (var target in objects ?? AllObjects())
        {
            if (!target.Exists() || target.Scene is not { Name.Length: > 0 })
                continue;
            if (KindOf(target, FindRoomIndex(target), counters, orderData) is var (kind, room, amount))
            {
                for (var i = 0; i < amount; i++)
                    counters.IncreaseCounterFor(kind, room);
            }
        }
        return counters;
    }

    /// <summary>The number by which tasks know a room: from 2 behind an outdoor area, which is 1, and from 1 without one.</summary>
    public static int RoomNumberOf(RoomBounding room) => firstRoomNumber + room.Owner.SiblingIndex;

    static int firstRoomNumber => House.instance?.outdoors is not null ? 2 : 1;

    /// <summary>0 for no room in particular, else the number of the room that holds the object (<see cref="RoomNumberOf"/>).</summary>
    public static int FindRoomIndex(SceneObject target)
    {
        if (target.Scene is null)
            return 0;

        var hasOutdoors = House.instance?.outdoors is not null;
        var first = firstRoomNumber;
        if (target.Parent is { Layer: PhysicsMasks.Doors } door)
            return target.Layer == PhysicsMasks.Default ? 0 : RoomInFrontOf(target, door, first);

        for (var ancestor = target.Parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor.Name == House.OUTDOORS)
                return hasOutdoors ? 1 : 0;
            if (ancestor.Name.StartsWith(RoomBounding.NAME_PREFIX, StringComparison.Ordinal))
                return first + ancestor.SiblingIndex;
        }
        return 0;
    }

    /// <summary>The kind of task that an object counts for, the room it counts in and how many times, if any.</summary>
    static (OrderTaskData.Type Kind, int Room, int Amount)? KindOf(SceneObject target, int room, TaskCounters counters, OrderData? orderData)
    {
        if (target.Layer == PhysicsMasks.Garbage && target.Parent is not { Layer: PhysicsMasks.Garbage })
        {
            var isGroup = target.Tag == ObjectTags.VACUUMABLE && target.Has<VacuumableObjectsGroup>();
            return (isGroup ? OrderTaskData.Type.Vacuum : OrderTaskData.Type.TakeOutTrash, room, 1);
        }

        if (target.Layer == PhysicsMasks.Dirt)
            return (OrderTaskData.Type.Clean, room, 1);
        if (target.Layer == PhysicsMasks.Cracks)
            return (OrderTaskData.Type.PlasterWalls, room, 1);
        if (target.Tag == ObjectTags.ENERGY_BOX)
            return target.Get<EnergyBox>() is { isRepaired: false } ? (OrderTaskData.Type.ReplaceFuses, room, 1) : null;
        if (Window.HasWindowTag(target))
        {
            if (!target.Has<Furniture>())
                return null;
            var dirty = target.GetAllInChildren<Window>(includeInactive: true).Count(pane => pane.cleanness < DIRTY_PANE_BELOW);
            return dirty > 0 ? (OrderTaskData.Type.CleanWindows, room, dirty) : null;
        }
        if (target.Tag == ObjectTags.PLANT && !IsWateringDone(room, counters, orderData))
            return target.Get<Plant>() is { } plant && plant.ShouldBeWatered() ? (OrderTaskData.Type.WaterPlants, room, 1) : null;
        return null;
    }

    // More plants may wilt than the order planned for, and its task must not ask for more than its count.
    static bool IsWateringDone(int room, TaskCounters counters, OrderData? orderData) =>
        orderData?.GetTaskOfTypeAndRoom(OrderTaskData.Type.WaterPlants, room) is { } task
        && counters.GetCounterFor(OrderTaskData.Type.WaterPlants, room) >= task.GetMaxProgress();

    /// <summary>What hangs on a door belongs to the room that it faces, numbered like every other room.</summary>
    static int RoomInFrontOf(SceneObject target, SceneObject door, int first)
    {
        var turn = door.LocalRotation;
        door.LocalRotation = Quaternion.Identity;
        var found = Physics.Raycast(door.Position, target.Forward, DOOR_ROOM_RAY_LENGTH, PhysicsMasks.RoomBoundingsMask, out var hit);
        door.LocalRotation = turn;
        return found && RoomBounding.FindObjectsRoom(hit.Collider.Owner) is { } room ? first + room.SiblingIndex : 0;
    }

    static IEnumerable<SceneObject> AllObjects() =>
        Stage.Scenes.SelectMany(scene => scene.Roots).SelectMany(root => root.SelfAndDescendants()).ToList();
}

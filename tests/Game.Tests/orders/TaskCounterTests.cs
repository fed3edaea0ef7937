/*
 * Counts task objects per room through OrdersStorage.CalculateTaskCountersForObjects, on a small
 * house split by one wall. TwoRooms builds and names the rooms, Put and Window add objects to the
 * house's objectsForTaskCounters list, and Number gives the index under which a room's counters
 * are expected. TwoRooms must run first, because the others find rooms by tile.
 */
using static FreshCoat.Game.Tests.Site;
using TaskType = FreshCoat.Game.OrderTaskData.Type;

namespace FreshCoat.Game.Tests;

/// <summary>The task objects left in each room of a house, and the chores of an owned house.</summary>
public class TaskCounterTests
{
    /// <summary>Two rooms side by side: x from 0 to 2 and from 2 to 4.</summary>
    static Site TwoRooms(bool outdoors)
    {
        var site = new Site(new Rect(0, 0, 4, 2));
        site.Wall(AlongZ(2, 0), AlongZ(2, 1));
        // The rooms are worked out anew once the wall stands; the names given just below replace
        // whatever this sets.
        RoomBounding.UpdateRoomNamesAndIndices();
        foreach (var room in RoomBounding.All())
            room.roomName = room == Tile(0, 0).room ? "Kitchen" : "Hall";
        // The outdoor area comes after the naming loop, so it cannot be named Hall.
        if (outdoors)
            site.House.CreateOutdoors();
        return site;
    }

    /// <summary>
    /// Without a parent the object goes under the room at x, so x below 2 means the kitchen. A
    /// given parent replaces that root, which is how things end up inside a bag or on a door.
    /// </summary>
    static SceneObject Put(int layer, float x, string tag = SceneObject.Untagged, SceneObject? parent = null)
    {
        var thing = Prop(layer, new(x, 0.2f, 1), new(0.2f), parent ?? Tile(x, 1).room!.GetObjectsRoot());
        thing.Tag = tag;
        House.instance!.objectsForTaskCounters.Add(thing);
        return thing;
    }

    /// <summary>
    /// Only the window itself joins the house's list; its panes are children, one for each
    /// cleanness given.
    /// </summary>
    static SceneObject Window(float x, params float[] panes)
    {
        var window = Put(PhysicsMasks.Furniture, x, "Window");
        window.Add<Furniture>();
        foreach (var cleanness in panes)
            window.AddChild("pane").Add(new Window { cleanness = cleanness });
        return window;
    }

    /// <summary>
    /// Index 0 stands for all rooms and an outdoor area takes 1, so the room with sibling index 0
    /// is number 1 without outdoors and 2 with it.
    /// </summary>
    static int Number(float x, bool outdoors) => (outdoors ? 2 : 1) + Tile(x, 0).room!.Owner.SiblingIndex;

    [Fact]
    public void Each_kind_of_task_object_counts_in_its_room_and_garbage_inside_garbage_is_part_of_it() => Fresh.Run(() =>
    {
        TwoRooms(outdoors: false);
        // Four garbage objects give two for the trash task: the one inside the bag goes with the
        // bag, and the vacuumable one counts as vacuuming instead.
        var bag = Put(PhysicsMasks.Garbage, 0.5f);
        Put(PhysicsMasks.Garbage, 0.6f);
        Put(PhysicsMasks.Garbage, 0.7f, parent: bag);
        Put(PhysicsMasks.Garbage, 0.8f, "Vacuumable").Add<VacuumableObjectsGroup>();
        Put(PhysicsMasks.Dirt, 3.1f);
        Put(PhysicsMasks.Cracks, 3.2f);
        Put(PhysicsMasks.Default, 3.3f, "EnergyBox").Add(new EnergyBox { boxState = 2 });
        Put(PhysicsMasks.Default, 3.4f, "EnergyBox").Add(new EnergyBox { boxState = 0 });
        // Windows are counted by pane: 0.5 and 0.98 both still need cleaning and 1 does not, hence
        // two.
        Window(3.5f, 0.5f, 1, 0.98f);

        var counters = OrdersStorage.instance.CalculateTaskCountersForObjects(null, null);
        var (kitchen, hall) = (Number(0, false), Number(3, false));
        Assert.Equal((2, 1), (counters.GetCounterFor(TaskType.TakeOutTrash, kitchen), counters.GetCounterFor(TaskType.Vacuum, kitchen)));
        Assert.Equal(
            (1, 1, 1, 2),
            (counters.GetCounterFor(TaskType.Clean, hall), counters.GetCounterFor(TaskType.PlasterWalls, hall),
             counters.GetCounterFor(TaskType.ReplaceFuses, hall), counters.GetCounterFor(TaskType.CleanWindows, hall)));
        // An index that no room has gives 0 and does not throw.
        Assert.Equal(0, counters.GetCounterFor(TaskType.Clean, 7));
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Rooms_count_from_2_behind_an_outdoor_area_and_so_does_what_hangs_on_a_door(bool outdoors) => Fresh.Run(() =>
    {
        TwoRooms(outdoors);
        var door = Prop(PhysicsMasks.Doors, new(2.05f, 1, 0.5f), new(0.1f, 2, 0.8f), House.doorsRoot);
        var onDoor = Put(PhysicsMasks.Dirt, 2, parent: door);
        // The dirt lies at x = 2, on the line between the rooms, and its door stands slightly to
        // the hall's side. Turned this way it counts for the kitchen.
        onDoor.Rotation = Quaternion.Yaw(-90);
        Put(PhysicsMasks.Dirt, 3);

        var counters = OrdersStorage.instance.CalculateTaskCountersForObjects(null, null);
        Assert.Equal(1, counters.GetCounterFor(TaskType.Clean, Number(0, outdoors)));
        Assert.Equal(1, counters.GetCounterFor(TaskType.Clean, Number(3, outdoors)));
        // One counter for each room and no third, so the dirt on the door is not counted twice.
        Assert.Equal(2, counters.GetCounters().Count);

        var names = OrderData.FindRoomNames()!;
        Assert.Equal(["All", .. outdoors ? ["Backyard"] : Array.Empty<string>()], names[..(outdoors ? 2 : 1)]);
        Assert.Equal(("Kitchen", "Hall"), (names[Number(0, outdoors)], names[Number(3, outdoors)]));
    });

    [Fact]
    public void An_order_caps_the_dry_plants_of_its_watering_task_and_a_dummy_order_lists_each_room_in_a_fixed_order() => Fresh.Run(() =>
    {
        TwoRooms(outdoors: false);
        // The plants stand at x = 0.2, 0.5, 0.8 and 1.1, all in the kitchen.
        for (var i = 0; i < 4; i++)
            Put(PhysicsMasks.Default, 0.2f + 0.3f * i, "Plant").Add(new Plant { state = 0 });
        Put(PhysicsMasks.Garbage, 0.5f);
        Put(PhysicsMasks.Dirt, 3);
        var kitchen = Number(0, false);
        var watering = (CounterTaskData)OrderTaskData.Create(TaskType.WaterPlants);
        (watering.count, watering.roomIndex) = (2, kitchen);
        var order = new OrderData { tasks = [watering] };

        // The order's task asks for two, which caps the four dry plants; without an order all four
        // count.
        Assert.Equal(2, OrdersStorage.instance.CalculateTaskCountersForObjects(null, order).GetCounterFor(TaskType.WaterPlants, kitchen));
        Assert.Equal(4, OrdersStorage.instance.CalculateTaskCountersForObjects(null, null).GetCounterFor(TaskType.WaterPlants, kitchen));

        var dummy = OrderData.CreateDummy();
        var rows = dummy.tasks.Select(task => (task.type, task.roomIndex, task.GetMaxProgress(), task.progress)).ToList();
        Assert.Contains((TaskType.TakeOutTrash, kitchen, 1, 0), rows);
        // The plants were put down before the garbage, so the order of the rows does not follow
        // the order of the objects.
        Assert.True(rows.FindIndex(row => row.type == TaskType.TakeOutTrash) < rows.FindIndex(row => row.type == TaskType.WaterPlants));
        Assert.Equal("Kitchen", dummy.tasks.First(task => task.roomIndex == kitchen).roomName);
    });
}

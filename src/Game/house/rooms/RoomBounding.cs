namespace FreshCoat.Game;

/// <summary>
/// The root of one room. Its trigger boxes are the room's volume, by which points, objects and the player find their room.
/// </summary>
public sealed partial class RoomBounding : Component
{
    public const string NAME_PREFIX = "Room_";

    /// <summary>What the outdoors is called wherever a room's name is shown.</summary>
    public const string BACKYARD = "Backyard";

    /// <summary>An object on a door leaf that lies further back than this hangs on the door's back.</summary>
    const float DOOR_LEAF_MIDDLE = -0.02f;

    /// <summary>How far past its boxes a room looks for the doors that touch it.</summary>
    static readonly Vector3 DOOR_REACH = new(0.1f);

    /// <summary>
    /// Goes up whenever rooms are split, merged or renumbered, so that a long walk over them can tell it must start again.
    /// </summary>
    public static int layoutVersion { get; private set; }

    /// <summary>The doors and wall frames that lead out of the room. They enter themselves here.</summary>
    public List<DoorBounding> doors { get; } = [];

    /// <summary>The room's place among the children of "Rooms".</summary>
    public int roomIndex { get; set; }

    /// <summary>A text key, or whatever the player has typed.</summary>
    public string roomName { get; set; } = "";

    /// <summary>A room prepared in the house file, switched off until a new wall closes it.</summary>
    public bool isDummy { get; set; }

    /// <summary>Adds an empty room, with its two groups, as the last child of <paramref name="rooms"/>.</summary>
    public static RoomBounding Create(SceneObject rooms, string roomName)
    {
        var index = rooms.Children.Count;
        var root = new SceneObject(NAME_PREFIX + index) { Layer = PhysicsMasks.RoomBoundings };
        root.AddChild(House.BUILDING_BLOCKS);
        root.AddChild(House.OBJECTS);
        var room = root.Add(new RoomBounding { roomName = roomName, roomIndex = index });
        rooms.AddChild(root);
        return room;
    }

    /// <summary>Every room of the house in order, dummies included.</summary>
    public static List<RoomBounding> All() =>
        House.roomsRoot is { } rooms ? [.. rooms.Children.Select(root => root.Get<RoomBounding>()).OfType<RoomBounding>()] : [];

    public static void UpdateRoomNamesAndIndices()
    {
        layoutVersion++;
        foreach (var room in All())
        {
            room.roomIndex = room.Owner.SiblingIndex;
            room.Owner.Name = NAME_PREFIX + room.roomIndex;
        }
    }

    public static void OnlyDummyRoomsEnabled() => All().ForEach(room => room.SwitchOn(room.isDummy));

    public static void OnlyDummyRoomsDisabled() => All().ForEach(room => room.SwitchOn(!room.isDummy));

    /// <summary>The root of the room that an object lies in.</summary>
    public static SceneObject? FindObjectsRoom(SceneObject? obj) =>
        obj is null || obj.Layer == PhysicsMasks.RoomBoundings ? obj : FindObjectsRoom(obj.Parent);

    /// <summary>The outdoor objects' group, if the object lies in it.</summary>
    public static SceneObject? FindObjectOutdoorsObject(SceneObject obj) =>
        House.instance?.outdoorsObjects is { } group && obj.IsWithin(group) ? group : null;

    public static string FindRoomName(SceneObject obj)
    {
        if (obj.Scene is null)
            return "";

        for (var ancestor = obj.Parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor.Layer == PhysicsMasks.Doors)
                return ancestor.GetInParents<DoorBounding>() is { } door ? NameOfRoomFacing(obj, door) : "";
            if (ancestor.Name == House.OUTDOORS)
                return BACKYARD;
            if (ancestor.Name.StartsWith(NAME_PREFIX, StringComparison.Ordinal))
                return ancestor.Get<RoomBounding>()?.roomName ?? "";
        }
        return "";
    }

    public SceneObject GetOrCreateBuildingBlocksRoot()
    {
        if (Owner.Find(House.BUILDING_BLOCKS) is { } existing)
            return existing;

        var loose = Owner.Children.ToArray();
        var group = Owner.AddChild(House.BUILDING_BLOCKS);
        foreach (var child in loose)
            child.SetParent(group);
        return group;
    }

    public SceneObject? GetObjectsRoot() => Owner.Find(House.OBJECTS);

    /// <summary>Has every door that touches the room, and is not linked to it yet, look for its rooms.</summary>
    public void DetectDoors()
    {
        foreach (var box in boxes)
        {
            var centre = Owner.Position + Owner.Rotation * box.Center;
            var reach = box.Size / 2 + DOOR_REACH;

            // The second buffer, because a door uses the first to find its rooms.
            var hits = Physics.OverlapBox(centre, reach, Owner.Rotation, PhysicsMasks.DoorBoundingsMask, PhysicsExt.collidersStack1);
            foreach (var hit in hits)
            {
                if (hit.Owner.Get<DoorBounding>() is { } door && !doors.Contains(door))
                    door.DetectRooms();
            }
        }
    }

    /// <summary>Switches the room's object and its boxes on or off together.</summary>
    public void SwitchOn(bool on)
    {
        Owner.Active = on;
        SetCollidersEnabled(on);
    }

    protected override void OnStart() => UntilDestroyed.OnEvent<LevelLoadedEvent>(OnLevelLoaded);

    static string NameOfRoomFacing(SceneObject obj, DoorBounding door) =>
        (obj.Parent!.LocalPosition.Z > DOOR_LEAF_MIDDLE ? door.frontRoom : door.backRoom).IfExists()?.roomName ?? BACKYARD;

    void OnLevelLoaded(LevelLoadedEvent _)
    {
        if (isDummy)
        {
            SwitchOn(false);
            return;
        }

        DetectDoors();
        PlayerHead.instance?.FindRoom();
        Show();
        CullIfClosed();
    }
}

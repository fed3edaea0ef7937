namespace FreshCoat.Game;

/// <summary>The root of a door or a wall frame: links the opening to the rooms on its two sides.</summary>
public sealed partial class DoorBounding : Component
{
    static readonly Vector3 roomProbeExtents = new(0.05f, 0.1f, 0.2f);
    static readonly Vector3 roomProbeReach = new(0, 0, 0.25f);
    static readonly Vector3 wallTopExtents = new(0.5f, 0.3f, 0.45f);
    static readonly Vector3 wallTopBehind = new(-0.47f, 2.7f, -0.34f);
    static readonly Vector3 wallTopInFront = new(-0.47f, 2.7f, 0.16f);

    /// <summary>From a door's pivot to the exact point where it meets the wall, in the door's own axes.</summary>
    public static readonly Vector3 insertionBias = new(0.0183f, 0, -0.09f);

    public Door.Type doorType { get; set; } = Door.Type.Interior;

    readonly List<RoomBounding> linkedRooms = new(2);

    /// <summary>The rooms on the opening's two sides, as it last found them or took them over.</summary>
    public IReadOnlyList<RoomBounding> rooms => linkedRooms;

    /// <summary>An open wall frame rather than a door.</summary>
    public bool isFrame { get; init; }

    /// <summary>The opening can be seen and walked through.</summary>
    [field: NotCopied]
    public bool opened { get; private set; } = true;

    [field: NotCopied]
    public RoomBounding? frontRoom { get; private set; }

    [field: NotCopied]
    public RoomBounding? backRoom { get; private set; }

    bool isDouble => doorType is Door.Type.DoubleInterior or Door.Type.DoubleExterior;

    bool isOuter => doorType is Door.Type.Exterior or Door.Type.DoubleExterior;

    public void Open()
    {
        opened = true;
        foreach (var room in linkedRooms.ToArray())
            room.IfExists()?.Show();
    }

    public void Close()
    {
        opened = false;
        foreach (var room in linkedRooms.ToArray())
            room.IfExists()?.CullIfClosed();
    }

    /// <summary>The room in front of the opening when the vector points along its forward axis, else the one behind.</summary>
    public RoomBounding? GetRoomFormSide(Vector3 sideVec) => Vector3.Dot(sideVec, Owner.Forward) > 0 ? frontRoom : backRoom;

    public void DisconnectFromRooms()
    {
        foreach (var room in linkedRooms)
            room.IfExists()?.doors.Remove(this);
        linkedRooms.Clear();
    }

    /// <summary>Knows no rooms any more, while the rooms still list it: for a copy of a door whose rooms stay with the door.</summary>
    public void ForgetRooms()
    {
        (frontRoom, backRoom) = (null, null);
        linkedRooms.Clear();
    }

    /// <summary>Links the rooms that lie just in front of the opening and just behind it.</summary>
    public void DetectRooms()
    {
        DisconnectFromRooms();
        if (Owner.Get<BoxCollider>() is not { } box)
            return;

        // A side with no room keeps none: the rooms the door stood between before no longer list it.
        frontRoom = RoomAt(box.Center + roomProbeReach);
        backRoom = RoomAt(box.Center - roomProbeReach);

        // The threshold of an outer door is part of the room inside, so the probe outside finds that room too; the room lies
        // on the side where its volume is, and outside there is none.
        if (isOuter && frontRoom is { } room && room == backRoom)
        {
            var (middle, forward) = (Owner.Position + Owner.Rotation * box.Center, Owner.Forward);
            var inFront = room.boxes.Sum(part => Vector3.Dot(part.Bounds.Center - middle, forward) * Volume(part.Bounds));
            if (inFront > 0)
                backRoom = null;
            else
                frontRoom = null;
        }
        Link(frontRoom);
        Link(backRoom);

        void Link(RoomBounding? room)
        {
            if (room is null)
                return;
            linkedRooms.Add(room);
            if (!room.doors.Contains(this))
                room.doors.Add(this);
        }

        static float Volume(Bounds part) => part.Size.X * part.Size.Y * part.Size.Z;

        RoomBounding? RoomAt(Vector3 local)
        {
            foreach (var hit in Physics.OverlapBox(
                Owner.Position + Owner.Rotation * local, roomProbeExtents, Owner.Rotation, PhysicsMasks.RoomBoundingsMask, PhysicsExt.collidersStack1))
            {
                if (hit.Owner.GetInParents<RoomBounding>() is { } room)
                    return room;
            }
            return null;
        }
    }

    /// <summary>Takes over the links of the bounding that this one replaces.</summary>
    public void Set(DoorBounding baseBounding)
    {
        linkedRooms.Clear();
        linkedRooms.AddRange(baseBounding.rooms);
        (frontRoom, backRoom) = (baseBounding.frontRoom, baseBounding.backRoom);
        foreach (var room in linkedRooms.Where(room => room.Exists()))
        {
            room.doors.Remove(baseBounding);
            if (!room.doors.Contains(this))
                room.doors.Add(this);
        }
    }

    /// <summary>Without a solver, a door none of whose rooms shows is not drawn either.</summary>
    public void CullIfSeparated()
    {
        if (MainCamera.IsOcclusionCullingUsed() || linkedRooms.Exists(room => room.Exists() && room.isActive))
            return;

        foreach (var renderer in Owner.GetAllInChildren<Renderer>(includeInactive: true))
            renderer.ForcedOff = true;
    }

    public void Show()
    {
        if (MainCamera.IsOcclusionCullingUsed())
            return;

        foreach (var renderer in Owner.GetAllInChildren<Renderer>(includeInactive: true))
            renderer.ForcedOff = false;
    }

    /// <summary>The lintel above the opening, looked for on the wall behind and then in front.</summary>
    public BuildingBlock? FindWallTop() => FindWallTopAt(0);

    /// <summary>For a single door the one lintel, found or not; for a double door those found over either metre.</summary>
    public BuildingBlock?[] FindWallTops()
    {
        if (!isDouble)
            return [FindWallTop()];

        BuildingBlock?[] found = [FindWallTopAt(0), FindWallTopAt(-1)];
        return [.. found.OfType<BuildingBlock>()];
    }

    BuildingBlock? FindWallTopAt(float metre)
    {
        var (position, rotation) = (Owner.Position, Owner.Rotation);
        var shift = new Vector3(metre, 0, 0);
        return BuildingBlock.OverlapBoxForOneBlock(
                position + rotation * (wallTopBehind + shift), wallTopExtents, rotation * Quaternion.Euler(0, -90, 0), BuildingBlock.Type.WallTop)
            ?? BuildingBlock.OverlapBoxForOneBlock(
                position + rotation * (wallTopInFront + shift), wallTopExtents, rotation * Quaternion.Euler(0, 90, 0), BuildingBlock.Type.WallTop);
    }
}

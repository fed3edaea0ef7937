namespace FreshCoat.Game;

// Which room the body stands in, and the news when that changes.
public sealed partial class PlayerHead
{
    static readonly Vector3 ROOM_PROBE_HALF = new(0.1f, 0.6f, 0.1f);

    /// <summary>Finds the room around the body and announces a change, the backyard included.</summary>
    public void FindRoom()
    {
        var body = Owner.Parent ?? Owner;
        var found = Physics.OverlapBox(body.Position, ROOM_PROBE_HALF, Quaternion.Identity, PhysicsMasks.RoomBoundingsMask, roomColliderBuffer);
        if (found.IsEmpty)
        {
            LeaveForOutdoors();
            return;
        }

        if (DeepestRoom(found) is not { } candidate || candidate.Owner == room?.Owner)
            return;

        var previous = room.IfExists();
        room = candidate;
        currentRoomName = candidate.roomName;
        previous?.CullIfClosed();
        EventManager.Publish(new ChangeRoomEvent(candidate.roomName, candidate.CalculateFloorArea(), candidate));
    }

    // Outdoors only where the house has an outside; the backyard is announced once, however long the player stays in it.
    void LeaveForOutdoors()
    {
        if (House.instance?.outdoors is null)
            return;

        room = null;
        if (currentRoomName == BACKYARD)
            return;

        var area = OutdoorScene.instance?.field is { } field ? field.w * field.h : 0;
        currentRoomName = BACKYARD;
        EventManager.Publish(new ChangeRoomEvent(BACKYARD, area, null));
    }

    // Standing in a doorway between two rooms, the player is in the one that the body reaches into furthest.
    RoomBounding? DeepestRoom(Span<Collider> found)
    {
        RoomBounding? deepest = null;
        var depth = float.NegativeInfinity;
        foreach (var collider in found)
        {
            if (collider.Owner.GetInParents<RoomBounding>() is not { } candidate)
                continue;

            var reach = characterController.Penetrates(collider, out var push) ? push.Depth : 0;
            if (reach > depth)
                (deepest, depth) = (candidate, reach);
        }
        return deepest;
    }
}

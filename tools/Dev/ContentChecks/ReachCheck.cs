namespace FreshCoat.Dev;

/// <summary>
/// Every room can be reached on foot from where the player starts: through doors and wall frames that no furniture bars, up and
/// down the stairs, and round through the garden where the house has one. The links come from the house itself, as its doors and
/// flights find their rooms, so a new house needs no list of them.
/// </summary>
sealed class ReachCheck : IHouseCheck
{
    /// <summary>How far along a flight its ends are probed for their rooms: over the bottom step, and beyond the top one.</summary>
    const float StepOff = 0.3f;

    /// <summary>How high above a floor a room is probed.</summary>
    const float AboveFloor = 0.5f;

    /// <summary>How far the measures of a flight may lie off a storey's.</summary>
    const float Slack = 0.05f;

    /// <summary>How far in front of a doorway furniture still bars it, and how much of its width at each side and its height it may take.</summary>
    const float Clearance = 0.3f;
    const float Jamb = 0.15f;
    const float Headroom = 0.4f;

    /// <summary>What a player cannot walk through; rugs and litter are stepped over.</summary>
    const int Obstacles = PhysicsMasks.FurnitureMask | PhysicsMasks.RadiatorsMask | PhysicsMasks.PaintBucketsMask | PhysicsMasks.PlasterBucketsMask;

    public IEnumerable<string> FaultsIn(House house)
    {
        List<string> faults = [];
        var links = Links(house, faults);
        var start = RoomAt(house.playerStart.Position);
        if (start is null && OutdoorScene.instance is null)
            return [.. faults, "The player starts in no room."];

        var reached = new HashSet<RoomBounding?> { start };
        var frontier = new Queue<RoomBounding?>(reached);
        while (frontier.TryDequeue(out var room))
        {
            foreach (var (a, b) in links)
            {
                var next = a == room ? b : b == room ? a : null;
                if (next is not null && reached.Add(next))
                    frontier.Enqueue(next);
            }
        }
        return [.. faults, .. RoomBounding.All().Where(room => !room.isDummy && !reached.Contains(room))
            .Select(room => $"{room.roomName} ({room.Owner.Name}) cannot be reached on foot from where the player starts.")];
    }

    /// <summary>Pairs of places that one can walk between; null stands for the garden.</summary>
    static List<(RoomBounding? A, RoomBounding? B)> Links(House house, List<string> faults)
    {
        List<(RoomBounding?, RoomBounding?)> links = [];
        var hasGarden = OutdoorScene.instance is not null;
        foreach (var door in Stage.FindAll<DoorBounding>().Where(door => door.Owner.IsWithin(House.doorsRoot ?? house.Owner)))
        {
            door.DetectRooms();
            if (BarOf(door) is { } bar)
            {
                faults.Add($"The doorway of {string.Join(" and ", door.rooms.Select(room => room.roomName).Distinct())} is barred by {bar.prefabName} {PlacedObjects.Where(bar.Owner)}.");
                continue;
            }
            var sides = door.rooms.Where(room => !room.isDummy).Distinct().ToList();
            if (sides is [var one, var other])
                links.Add((one, other));
            else if (sides is [var inside] && hasGarden && door.doorType is Door.Type.Exterior or Door.Type.DoubleExterior)
                links.Add((inside, null));
        }
        foreach (var flight in Stage.FindAll<Stairs>().Select(segment => segment.Owner).Where(IsFlight))
        {
            var (foot, top) = (RoomAt(Foot(flight)), RoomAt(Top(flight)));
            if (foot is not null && top is not null)
                links.Add((foot, top));
        }
        return links;
    }

    /// <summary>The furniture that stands in the doorway or just in front of it, if any. The opening is the bounding's box: width along x, depth along z.</summary>
    static Furniture? BarOf(DoorBounding door)
    {
        if (door.Owner.Get<BoxCollider>() is not { } opening)
            return null;

        var half = new Vector3(opening.Size.X / 2 - Jamb, opening.Size.Y / 2 - Headroom / 2, opening.Size.Z / 2 + Clearance);
        var centre = door.Owner.PointToWorld(opening.Center + new Vector3(0, Headroom / 2, 0));
        foreach (var obstacle in PhysicsExt.OverlapBox(centre, half, door.Owner.Rotation, Obstacles, Triggers.Ignore))
        {
            if (!obstacle.Owner.IsWithin(door.Owner) && obstacle.Owner.GetInParents<Furniture>() is { } piece)
                return piece;
        }
        return null;
    }

    /// <summary>A flight is the segment of a staircase that stands on one floor and rises to the next; rails and bars hang clear of the floor.</summary>
    static bool IsFlight(SceneObject segment) =>
        PlacedObjects.BoundsOf(PlacedObjects.Body(segment)) is { } box
        && MathF.Abs(box.Min.Y - segment.Position.Y) < Slack && box.Size.Y > BuildingBlock.STOREY_HEIGHT - Slack;

    // A flight starts at its origin, on the front edge of its bottom step, which may be against a wall, and rises along its forward axis.
    static Vector3 Foot(SceneObject flight) => flight.Position + flight.Forward * StepOff + Vector3.UnitY * AboveFloor;

    static Vector3 Top(SceneObject flight)
    {
        var box = PlacedObjects.BoundsOf(PlacedObjects.Body(flight))!.Value;
        var run = Vector3.Dot(box.Center - flight.Position, flight.Forward) + Vector3.Dot(box.Extents, Vector3.Abs(flight.Forward));
        return flight.Position + flight.Forward * (run + StepOff) + Vector3.UnitY * (box.Max.Y - flight.Position.Y + AboveFloor);
    }

    /// <summary>The room whose volume holds the point; none outside.</summary>
    static RoomBounding? RoomAt(Vector3 point)
    {
        foreach (var volume in PhysicsExt.OverlapBox(point, new Vector3(0.01f), PhysicsMasks.RoomBoundingsMask))
        {
            if (volume.Owner.GetInParents<RoomBounding>() is { isDummy: false } room)
                return room;
        }
        return null;
    }
}

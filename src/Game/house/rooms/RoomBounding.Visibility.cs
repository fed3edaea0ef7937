namespace FreshCoat.Game;

// In a house without an occlusion solver, a room that is shut off from the player is simply not drawn.
public sealed partial class RoomBounding
{
    const int DEEPEST_FRAME_SEARCH = 9;

    /// <summary>Whether the room is being shown.</summary>
    public bool isActive { get; private set; } = true;

    public void CullIfClosed()
    {
        if (isActive && !CheckIfHasDoorOpenOrIsPlayerInsideRecursively(PlayerHead.instance?.room, this, DEEPEST_FRAME_SEARCH))
            Hide();
    }

    /// <summary>Whether the player or an open door is in the room, or in one joined to it by wall frames.</summary>
    public static bool CheckIfHasDoorOpenOrIsPlayerInsideRecursively(RoomBounding? playerRoom, RoomBounding roomBounding, int maxDepth)
    {
        // Breadth first, so that rooms with many frames between them are each looked at once.
        HashSet<RoomBounding> reached = [roomBounding];
        List<RoomBounding> ring = [roomBounding];
        for (var depth = maxDepth; depth >= 0 && ring.Count > 0; depth--)
        {
            var openings = ring.SelectMany(room => room.doors).Where(door => door.Exists() && door.opened).ToList();
            if (openings.Exists(door => !door.isFrame))
                return true;
            ring = [.. openings.SelectMany(frame => frame.rooms).Where(reached.Add)];
        }
        return playerRoom is not null && reached.Contains(playerRoom);
    }

    public void Hide()
    {
        if (!this.Exists() || !isActive)
            return;

        SetShown(false);
        foreach (var door in doors.Where(door => door.Exists()))
        {
            foreach (var neighbour in RoomsBeyondFrame(door))
                neighbour.CullIfClosed();
            door.CullIfSeparated();
        }
    }

    public void Show()
    {
        if (isActive)
            return;

        SetShown(true);
        foreach (var door in doors.Where(door => door.Exists()))
        {
            foreach (var neighbour in RoomsBeyondFrame(door))
                neighbour.Show();
            door.Show();
        }
    }

    IEnumerable<RoomBounding> RoomsBeyondFrame(DoorBounding door) =>
        door.isFrame ? door.rooms.Where(room => room.Exists() && room != this) : [];

    void SetShown(bool shown)
    {
        isActive = shown;
        if (MainCamera.IsOcclusionCullingUsed())
            return;

        foreach (var renderer in Owner.GetAllInChildren<Renderer>(includeInactive: true))
            renderer.ForcedOff = !shown;
    }
}

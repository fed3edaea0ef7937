namespace FreshCoat.Game;

// TODO: the name, bounds, doors and visibility of a room.
public sealed class RoomBounding : Component
{
    public int roomIndex { get; set; }
}

namespace FreshCoat.Game;

// TODO: tools, aiming and the rest of the player's head.
public sealed partial class PlayerHead : Component
{
    public static PlayerHead? instance { get => field.IfExists(); private set; }

    /// <summary>Flashes what stands in the way of something the player tried.</summary>
    public ObjectsBlinker objectsBlinker { get; } = new();

    /// <summary>The room that the player stands in; none outdoors.</summary>
    public RoomBounding? room { get; internal set; }

    // TODO: find the room around the player.
    public void FindRoom() { }

    protected override void OnCreate() => instance ??= this;
}

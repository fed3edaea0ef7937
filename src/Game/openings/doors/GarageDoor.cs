namespace FreshCoat.Game;

// TODO: the garage door.
public sealed class GarageDoor : Component
{
    public bool open { get; private set; }

    // TODO: the roll.
    public bool IsAnimating() => false;

    // TODO: roll up or down.
    public void ToggleOpen() { }
}

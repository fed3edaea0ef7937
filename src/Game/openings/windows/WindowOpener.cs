namespace FreshCoat.Game;

// TODO: the sash's swing.
public sealed class WindowOpener : Component
{
    public bool open { get; private set; }

    public bool IsAnimating() => false;

    public void ToggleOpen() { }
}

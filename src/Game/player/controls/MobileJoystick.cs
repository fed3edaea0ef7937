namespace FreshCoat.Game;

// TODO: the stick and its fades.
public sealed class MobileJoystick : Component
{
    public void Show() { }

    public void Hide() { }
}

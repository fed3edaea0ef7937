namespace FreshCoat.Game;

// TODO: drags.
public sealed class MovePad : Component
{
    public required MobileJoystick joystick { get; init; }
}

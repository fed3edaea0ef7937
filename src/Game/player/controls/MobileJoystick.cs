namespace FreshCoat.Game;

/// <summary>The movement stick, placed under the finger on the move pad.</summary>
public sealed class MobileJoystick : Component
{
    public static MobileJoystick? instance { get => field.IfExists(); private set; }

    protected override void OnCreate() => instance = this;

    /// <summary>Hidden while panels cover the house.</summary>
    public bool hidden { get; set; }

    // TODO: the stick and its fades.
    public void Show() { }

    public void Hide() { }

    public Vector3 MoveInput() => Vector3.Zero;
}

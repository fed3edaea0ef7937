namespace FreshCoat.Game;

/// <summary>A touch area that turns drags into smoothed look, and taps into the held tool's pointer.</summary>
public sealed class LookPad : Component
{
    public static LookPad? instance { get => field.IfExists(); private set; }

    protected override void OnCreate() => instance = this;

    // TODO: drags and taps.
    public Vector2 LookInput() => Vector2.Zero;
}

namespace FreshCoat.Game;

/// <summary>Which keys, buttons and sticks stand for which of the player's actions.</summary>
public static class Controls
{
    // Look axes are in the look pad's units, which the sensitivity setting turns into degrees: at the settings that screens start
    // with (1.3 to 1.5) the keys turn 85 to 98 degrees a second, a quarter turn in about a second, which faces the next wall of a
    // small room without overshooting it.
    const float LOOK_PER_SECOND = 65;
    const float LOOK_PER_MOUSE_COUNT = 0.08f;

    /// <summary>Held, it frees the captured cursor for the interface; the key bar names it.</summary>
    public const Key FREE_POINTER_KEY = Key.Alt;

    public static ActionMap actions { get; } = new()
    {
        Axes =
        {
            ["Move Horizontal"] = [new(Key.A, Key.D, Stick.LeftX)],
            ["Move Vertical"] = [new(Key.S, Key.W, Stick.LeftY)],
            ["Look Horizontal"] = [Look(Key.Left, Key.Right, Stick.RightX, Vector2.UnitX)],
            ["Look Vertical"] = [Look(Key.Down, Key.Up, Stick.RightY, Vector2.UnitY)],
            ["Snapping Rotate"] = [new(Key.Q, Key.E), new(Key.PadLeftShoulder, Key.PadRightShoulder)],
        },
        Buttons =
        {
            ["Tool Primary Action"] = [Key.Space, Key.CapturedClick, Key.PadRightTrigger, Key.PadSouth],
            ["Tool Secondary Action"] = [Key.PadLeftTrigger],
            ["Tool Ternary Action"] = [Key.PadRightStick],
            ["Change Tool Menu"] = [Key.PadNorth],
            ["Toggle Tool Menu"] = [Key.Tab],
            ["Next Tool"] = [Key.PadUp],
            ["Prev Tool"] = [Key.PadDown],
            ["Revert Snapping"] = [Key.X, Key.PadEast],
            ["Snapping Next Variant"] = [Key.Period, Key.PadRight],
            ["Snapping Prev Variant"] = [Key.Comma, Key.PadLeft],
            ["Buy Multiple Toggle"] = [Key.M, Key.PadLeftStick],
            ["Snapping Grid Toggle"] = [Key.G, Key.PadWest],
        },
    };

    static AxisBinding Look(Key negative, Key positive, Stick stick, Vector2 mouseAxis) =>
        new(negative, positive, stick) { PerSecond = LOOK_PER_SECOND, PerMouseCount = mouseAxis * LOOK_PER_MOUSE_COUNT };
}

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

    // The actions of carrying, whose buttons show the keys bound to them here.
    public const string REVERT_SNAPPING = "Revert Snapping";
    public const string SNAPPING_ROTATE = "Snapping Rotate";
    public const string NEXT_VARIANT = "Snapping Next Variant";
    public const string PREV_VARIANT = "Snapping Prev Variant";
    public const string BUY_MULTIPLE_TOGGLE = "Buy Multiple Toggle";
    public const string GRID_TOGGLE = "Snapping Grid Toggle";

    public static ActionMap actions { get; } = new()
    {
        Axes =
        {
            ["Move Horizontal"] = [new(Key.A, Key.D, Stick.LeftX)],
            ["Move Vertical"] = [new(Key.S, Key.W, Stick.LeftY)],
            ["Look Horizontal"] = [Look(Key.Left, Key.Right, Stick.RightX, Vector2.UnitX)],
            ["Look Vertical"] = [Look(Key.Down, Key.Up, Stick.RightY, Vector2.UnitY)],
            [SNAPPING_ROTATE] = [new(Key.Q, Key.E), new(Key.PadLeftShoulder, Key.PadRightShoulder)],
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
            [REVERT_SNAPPING] = [Key.X, Key.PadEast],
            [NEXT_VARIANT] = [Key.Period, Key.PadRight],
            [PREV_VARIANT] = [Key.Comma, Key.PadLeft],
            [BUY_MULTIPLE_TOGGLE] = [Key.M, Key.PadLeftStick],
            [GRID_TOGGLE] = [Key.G, Key.PadWest],
        },
    };

    /// <summary>The keyboard's key for an action: the first of its bindings, which its button's badge shows.</summary>
    public static Key KeyOf(string action) => actions.Buttons[action][0];

    /// <summary>The keyboard's keys for an axis, the one that lowers it and the one that raises it: its first binding's.</summary>
    public static (Key negative, Key positive) KeysOf(string axis) => (actions.Axes[axis][0].Negative, actions.Axes[axis][0].Positive);

    static AxisBinding Look(Key negative, Key positive, Stick stick, Vector2 mouseAxis) =>
        new(negative, positive, stick) { PerSecond = LOOK_PER_SECOND, PerMouseCount = mouseAxis * LOOK_PER_MOUSE_COUNT };
}

namespace FreshCoat.Engine;

/// <summary>
/// Looking around with a captured mouse. The game keeps <see cref="IsAvailable"/> set while the view is free to be looked round;
/// whatever needs the cursor clears it for a while, and the capture comes back afterwards.
/// </summary>
public static class MouseLook
{
    public static bool IsAvailable { get; set; }

    /// <summary>Whether the cursor is captured now.</summary>
    public static bool IsActive => IsAvailable && Application.HasFocus && !TextEntry.IsActive;

    /// <summary>
    /// This frame's movement, all of it, with a button held or not: the view turns in step with the hand. Whether a click that moved
    /// a little is still a click is the tool's to judge, from how far the view has turned since the press.
    /// </summary>
    public static Vector2 Delta { get; private set; }

    internal static void Update() => Delta = IsActive ? Input.MouseDelta : Vector2.Zero;
}

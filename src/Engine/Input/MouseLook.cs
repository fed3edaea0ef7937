namespace FreshCoat.Engine;

/// <summary>
/// Looking around with a captured mouse. The game keeps <see cref="IsAvailable"/> set while the view is free to be looked round;
/// whatever needs the cursor clears it for a while, and the capture comes back afterwards.
/// </summary>
public static class MouseLook
{
    /// <summary>How far a hand may slip during a click before it counts as looking.</summary>
    const float SteadyRadius = 12;

    static Vector2 slip;
    static bool steadying;

    public static bool IsAvailable { get; set; }

    /// <summary>Whether the cursor is captured now.</summary>
    public static bool IsActive => IsAvailable && Application.HasFocus && !TextEntry.IsActive;

    /// <summary>This frame's movement, less the tremble of a click.</summary>
    public static Vector2 Delta { get; private set; }

    internal static void Update()
    {
        if (Input.WentDown(Key.CapturedClick))
        {
            steadying = true;
            slip = Vector2.Zero;
        }

        slip += Input.MouseDelta;
        steadying &= slip.Length() <= SteadyRadius;
        Delta = IsActive && !steadying ? Input.MouseDelta : Vector2.Zero;
        steadying &= Input.IsDown(Key.CapturedClick);
    }
}

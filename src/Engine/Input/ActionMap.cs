namespace FreshCoat.Engine;

/// <summary>What moves a named axis: a pair of keys, a stick, the captured mouse, or any of them together.</summary>
public sealed record AxisBinding(Key Negative, Key Positive, Stick Stick = Stick.None)
{
    /// <summary>When set, the axis is an amount for one frame: keys and the stick give this much in a second.</summary>
    public float? PerSecond { get; init; }

    /// <summary>What one count of mouse look adds, along x and along y.</summary>
    public Vector2 PerMouseCount { get; init; }

    internal float Read()
    {
        var keys = (Input.IsDown(Positive) ? 1 : 0) - (Input.IsDown(Negative) ? 1 : 0);
        var held = Math.Clamp(keys + Input.Tilt(Stick), -1, 1);
        return held * (PerSecond * Time.UnscaledDelta ?? 1) + Vector2.Dot(MouseLook.Delta, PerMouseCount);
    }
}

/// <summary>A table of named actions and axes. It reports nothing while it is disabled or text is being typed.</summary>
public sealed class ActionMap
{
    public Dictionary<string, Key[]> Buttons { get; } = [];

    public Dictionary<string, AxisBinding[]> Axes { get; } = [];

    public bool Enabled { get; set; } = true;

    bool IsListening => Enabled && !TextEntry.IsActive;

    public bool IsHeld(string action)
    {
        foreach (var key in Buttons[action])
        {
            if (Input.IsDown(key))
                return IsListening;
        }

        return false;
    }

    /// <summary>The value of the first of the axis's bindings that is not at rest.</summary>
    public float Axis(string name)
    {
        foreach (var binding in Axes[name])
        {
            if (binding.Read() is not 0 and var value)
                return IsListening ? value : 0;
        }

        return 0;
    }
}

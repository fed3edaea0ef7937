namespace FreshCoat.Engine;

/// <summary>A control that a key or a controller button can press, as a click would.</summary>
public interface ISubmitHandler
{
    void OnSubmit();
}

/// <summary>
/// The control that the keyboard and a controller work: the arrows or the pad's cross move it to the nearest control that way that
/// can be pressed and shows on top, and Enter, Space or the pad's south button presses it. While nothing has it, a main control
/// that comes into reach takes it, unless the player is on touch; otherwise the first move picks the control nearest the top left.
/// A control that goes out of reach loses it, and a key that presses a control is spent, so that nothing else takes that press.
/// </summary>
public static class Focus
{
    static readonly (Key Key, Vector2 Way)[] Moves =
    [
        (Key.Up, Vector2.UnitY), (Key.Down, -Vector2.UnitY), (Key.Left, -Vector2.UnitX), (Key.Right, Vector2.UnitX),
        (Key.PadUp, Vector2.UnitY), (Key.PadDown, -Vector2.UnitY), (Key.PadLeft, -Vector2.UnitX), (Key.PadRight, Vector2.UnitX),
    ];

    static readonly Key[] Submits = [Key.Enter, Key.Space, Key.PadSouth];

    static readonly List<Control> mains = [];

    // Sideways distance counts more than distance along the way, so that a move keeps to its row or column.
    const float SidewaysWeight = 2;

    public static Control? Current { get; private set; }

    /// <summary>Cleared while the keys mean something else, such as walking and looking.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Drawn round the control that has the focus: dark outside and light within, so that it reads on any colour.</summary>
    public static (Color Outer, Color Inner) RingColors { get; set; } = (Color.Hex(0x1F2A37), Color.Hex(0xFAF7F2));

    public static void Set(Control? control)
    {
        if (Current == control)
            return;

        Current?.ShowFocus(false);
        Current = control;
        Current?.ShowFocus(true);
    }

    /// <summary>Moves the focus to the nearest reachable control that lies that way from it.</summary>
    public static void Move(Vector2 way)
    {
        var from = Current is { } current ? PointOf(current) : null;
        Control? best = null;
        var bestScore = float.MaxValue;
        foreach (var control in CanvasProbe.Visible<Control>())
        {
            if (control == Current || control is not ISubmitHandler || !control.IsInteractable || PointOf(control) is not { } point)
                continue;

            var score = from is { } start ? Score(point - start, way) : -point.Y * Screen.Width + point.X;
            if (score < bestScore)
                (best, bestScore) = (control, score);
        }

        if (best is not null)
            Set(best);
    }

    internal static void Update()
    {
        if (Current is { } current && !(current.IsRunning && current.IsInteractable && PointOf(current) is not null))
            Set(null);

        if (!Enabled || TextEntry.IsActive)
            return;

        if (Current is null && !Input.LastWasTouch)
            Set(mains.Find(static main => main.IsRunning && main.IsInteractable && PointOf(main) is not null));

        foreach (var (key, way) in Moves)
        {
            if (Input.WentDown(key))
                Move(way);
        }

        var submit = Array.Find(Submits, Input.WentDown);
        if (Current is ISubmitHandler pressed && submit != Key.None)
        {
            Input.Spend(submit);
            pressed.OnSubmit();
        }
    }

    internal static void Note(Control control, bool isMain)
    {
        mains.Remove(control);
        if (isMain)
            mains.Add(control);
    }

    static Vector2? PointOf(Control control) => control.Owner.IsActiveInScene ? CanvasProbe.HittablePoint(control.Owner) : null;

    static float Score(Vector2 offset, Vector2 way)
    {
        var along = Vector2.Dot(offset, way);
        if (along <= 0)
            return float.MaxValue;

        var sideways = MathF.Abs(offset.X * way.Y - offset.Y * way.X);
        return along + SidewaysWeight * sideways;
    }
}

namespace FreshCoat.Engine;

/// <summary>
/// Keys, buttons, sticks and pointers as they are in this frame. Posted events wait in a queue, so that each press and each
/// release is seen exactly once and in separate frames, however short the click.
/// </summary>
public static partial class Input
{
    static readonly Queue<InputEvent> queue = new();
    static readonly bool[] down = new bool[Enum.GetValues<Key>().Length];
    static readonly bool[] changed = new bool[down.Length];
    static readonly bool[] spent = new bool[down.Length];
    static readonly float[] sticks = new float[Enum.GetValues<Stick>().Length];
    static bool happened;

    /// <summary>How far the captured mouse moved in this frame, y up.</summary>
    public static Vector2 MouseDelta { get; private set; }

    /// <summary>Notches that the wheel turned in this frame; positive is away from the player.</summary>
    public static float Wheel { get; private set; }

    /// <summary>Whether any key, button or finger is down.</summary>
    public static bool AnyHeld => down.Contains(true) || fingers.Count > 0;

    /// <summary>Whether the player did anything in this frame: something happened, or a key, button, finger or stick is held.</summary>
    public static bool AnyActivity => happened || AnyHeld || sticks.Any(static tilt => tilt != 0);

    /// <summary>Whether a finger has touched the screen since the game started.</summary>
    public static bool HasSeenTouch { get; private set; }

    /// <summary>Whether the latest press or touch was a finger's.</summary>
    public static bool LastWasTouch { get; private set; }

    /// <summary>Whether posted events are still waiting for their frame.</summary>
    public static bool HasBacklog => queue.Count > 0;

    public static bool IsDown(Key key) => down[(int)key];

    public static bool WentDown(Key key) => changed[(int)key] && IsDown(key);

    public static bool WentUp(Key key) => changed[(int)key] && !IsDown(key);

    public static float Tilt(Stick stick) => sticks[(int)stick];

    /// <summary>Takes this frame's press of the key: it reads as up, and its release goes unseen.</summary>
    public static void Spend(Key key)
    {
        if (!WentDown(key))
            return;

        (down[(int)key], changed[(int)key], spent[(int)key]) = (false, false, true);
    }

    public static void Post(InputEvent happening) => queue.Enqueue(happening);

    /// <summary>Lets go of everything, for when the releases will go to another window.</summary>
    public static void ReleaseAll()
    {
        foreach (var key in Enum.GetValues<Key>())
            Post(InputEvent.Release(key));

        Array.Clear(sticks);
    }

    internal static void BeginFrame()
    {
        Array.Clear(changed);
        happened = false;
        MouseDelta = Vector2.Zero;
        Wheel = 0;
        TextEntry.BeginFrame();
        AgePointers();

        while (queue.TryPeek(out var next) && TryApply(next))
        {
            queue.Dequeue();
            happened = true;
        }

        ListPointers();
        MouseLook.Update();
    }

    // False leaves the event, and all behind it, for the next frame.
    static bool TryApply(InputEvent happening)
    {
        switch (happening.Kind)
        {
            case InputEventKind.Press:
                LastWasTouch = false;
                return TrySet(happening.Key == Key.MouseLeft && MouseLook.IsActive ? Key.CapturedClick : happening.Key, true);
            case InputEventKind.Release:
                return TrySet(happening.Key == Key.MouseLeft && IsDown(Key.CapturedClick) ? Key.CapturedClick : happening.Key, false);
            case InputEventKind.Move:
                return TryMoveMouse(happening.Value);
            case InputEventKind.Touch:
                HasSeenTouch = LastWasTouch = true;
                return TryTouch(happening.Id, happening.Value);
            case InputEventKind.Lift:
                return TryLift(happening.Id);
            case InputEventKind.Repeat or InputEventKind.Type:
                TextEntry.Add(happening.Key, happening.Text);
                break;
            case InputEventKind.Nudge:
                MouseDelta += happening.Value;
                break;
            case InputEventKind.Scroll:
                Wheel += happening.Value.Y;
                break;
            case InputEventKind.Tilt:
                sticks[happening.Id] = happening.Value.X;
                break;
        }

        return true;
    }

    static bool TrySet(Key key, bool isDown)
    {
        if (spent[(int)key])
        {
            spent[(int)key] = isDown;
            return true;
        }

        if (IsDown(key) == isDown)
            return true;

        if (changed[(int)key])
            return false;

        down[(int)key] = isDown;
        changed[(int)key] = true;
        if (isDown && key < Key.Shift)
            TextEntry.Add(key, null);

        return true;
    }
}

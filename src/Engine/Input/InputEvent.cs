namespace FreshCoat.Engine;

/// <summary>One thing that the player did, as a host posts it. Positions are in pixels from the bottom left.</summary>
public readonly record struct InputEvent(InputEventKind Kind, Key Key = Key.None, Vector2 Value = default, int Id = 0, string? Text = null)
{
    public static InputEvent Press(Key key) => new(InputEventKind.Press, key);

    public static InputEvent Release(Key key) => new(InputEventKind.Release, key);

    /// <summary>The keyboard's auto-repeat of a held key, which only text entry hears.</summary>
    public static InputEvent Repeat(Key key) => new(InputEventKind.Repeat, key);

    public static InputEvent Type(string text) => new(InputEventKind.Type, Text: text);

    /// <summary>The free cursor has moved to a position.</summary>
    public static InputEvent Move(Vector2 position) => new(InputEventKind.Move, Value: position);

    /// <summary>The captured mouse has moved by an amount.</summary>
    public static InputEvent Nudge(Vector2 delta) => new(InputEventKind.Nudge, Value: delta);

    /// <summary>The wheel has turned; positive is away from the player.</summary>
    public static InputEvent Scroll(float notches) => new(InputEventKind.Scroll, Value: new(0, notches));

    public static InputEvent Tilt(Stick stick, float value) => new(InputEventKind.Tilt, Value: new(value, 0), Id: (int)stick);

    /// <summary>A finger, numbered from 0, has landed on or moved to a position.</summary>
    public static InputEvent Touch(int finger, Vector2 position) => new(InputEventKind.Touch, Value: position, Id: finger);

    public static InputEvent Lift(int finger) => new(InputEventKind.Lift, Id: finger);
}

/// <summary>The kinds of <see cref="InputEvent"/>.</summary>
public enum InputEventKind
{
    Press,
    Release,
    Repeat,
    Type,
    Move,
    Nudge,
    Scroll,
    Tilt,
    Touch,
    Lift,
}

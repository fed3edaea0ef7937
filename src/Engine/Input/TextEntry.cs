using System.Runtime.InteropServices;

namespace FreshCoat.Engine;

/// <summary>Typed text (when <see cref="Text"/> is set) or an editing key, with the modifiers that were held.</summary>
public readonly record struct Keystroke(Key Key, string? Text, bool Shift, bool Control);

/// <summary>The keyboard as a typewriter. While it is active, no named action is reported.</summary>
public static class TextEntry
{
    static readonly List<Keystroke> strokes = [];

    public static bool IsActive { get; private set; }

    /// <summary>What was typed in this frame, in order and with the keyboard's repeats.</summary>
    public static ReadOnlySpan<Keystroke> Strokes => CollectionsMarshal.AsSpan(strokes);

    public static void Begin() => IsActive = true;

    public static void End() => IsActive = false;

    internal static void BeginFrame() => strokes.Clear();

    internal static void Add(Key key, string? text)
    {
        if (IsActive)
            strokes.Add(new(key, text, Input.IsDown(Key.Shift), Input.IsDown(Key.Control)));
    }
}

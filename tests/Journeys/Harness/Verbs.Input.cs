using System.Runtime.CompilerServices;

namespace FreshCoat.Journeys;

public static partial class Verbs
{
    const int DragSteps = 12;

    public static void Press(Key key) => Do(InputEvent.Press(key), InputEvent.Release(key));

    /// <summary>Presses a key while another is held, as for pasting.</summary>
    public static void Press(Key modifier, Key key) => Holding(modifier, () => Press(key));

    public static void Hold(Key key, float seconds) => Holding(key, () => Linger(seconds));

    public static void HoldUntil(
        Key key, Func<bool> condition, float seconds = PatienceSeconds, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Holding(key, () => WaitUntil(condition, seconds, what));

    public static void Holding(Key key, Action meanwhile)
    {
        Do(InputEvent.Press(key));
        meanwhile();
        Do(InputEvent.Release(key));
    }

    public static void Type(string text)
    {
        foreach (var letter in text.EnumerateRunes())
            Do(InputEvent.Type(letter.ToString()));
    }

    /// <summary>Moves the cursor to a position in pixels from the bottom left.</summary>
    public static void PointAt(Vector2 position) => WithTheCursor(() => Do(InputEvent.Move(position)));

    public static void ClickAt(Vector2 position) => WithTheCursor(() =>
    {
        Do(InputEvent.Move(position));
        Press(Key.MouseLeft);
    });

    public static void Drag(Vector2 from, Vector2 to) => WithTheCursor(() =>
    {
        Do(InputEvent.Move(from));
        Holding(Key.MouseLeft, () =>
        {
            for (var step = 1f; step <= DragSteps; step++)
                Do(InputEvent.Move(Vector2.Lerp(from, to, step / DragSteps)));
        });
    });

    /// <summary>
    /// Points as a player with a mouse does: where the mouse looks, by holding the key that frees the cursor, and then as a finger.
    /// </summary>
    public static void WithTheCursor(Action pointing)
    {
        if (MouseLook.IsActive)
            Holding(Controls.FREE_POINTER_KEY, pointing);
        else
            pointing();
    }

    /// <summary>Clicks where the crosshair is, with the captured mouse.</summary>
    public static void ClickAtTheCrosshair()
    {
        WaitUntil(() => MouseLook.IsActive, 3, "the mouse to look");
        Press(Key.MouseLeft);
    }

    /// <summary>Turns the wheel; positive is away from the player.</summary>
    public static void Scroll(float notches) => Do(InputEvent.Scroll(notches));

    /// <summary>Moves the captured mouse, y up.</summary>
    public static void MoveMouse(Vector2 counts) => Do(InputEvent.Nudge(counts));

    /// <summary>Posts raw events and runs frames until the game has seen them all.</summary>
    public static void Do(params ReadOnlySpan<InputEvent> events)
    {
        foreach (var happening in events)
            Input.Post(happening);

        Play.Until(() => !Input.HasBacklog);
    }
}

namespace FreshCoat.Game;

// The tap every tool acts on: a press, then a release that has not turned into a look.
public abstract partial class ToolBase
{
    /// <summary>A tap that acts in the step after it is made.</summary>
    public enum TapState { Aimed, Pressed, Tapped }

    /// <summary>
    /// Steps the handshake held in <paramref name="state"/>: aimed becomes pressed on a press; pressed falls back to aimed once
    /// the pointer has moved too far for a tap. True on the valid release, with the state left pressed for the caller to act on.
    /// </summary>
    protected bool Tapped<T>(ref T state, T aimed, T pressed)
        where T : struct, Enum
    {
        var equal = EqualityComparer<T>.Default;
        if (equal.Equals(state, aimed))
        {
            if (pointerDownStatus)
                state = pressed;
            return false;
        }
        if (!equal.Equals(state, pressed))
            return false;
        if (pointerUpStatus && IsPointerUpValid())
            return true;
        if (!IsPointerUpValid())
            state = aimed;
        return false;
    }

    /// <summary>Steps a tap that acts in the step after it is made; a press that has turned into a look is no tap.</summary>
    protected void StepTap(ref TapState state)
    {
        if (Tapped(ref state, TapState.Aimed, TapState.Pressed))
            state = TapState.Tapped;
    }
}

namespace FreshCoat.Game;

// The tap every tool acts on: a press, then a release that has not turned into a look.
public abstract partial class ToolBase
{
    /// <summary>A tap that acts in the step after it is made.</summary>
    public enum TapState { Aimed, Pressed, Tapped }

    /// <summary>The pointer went up this step, and the press it ends counts as a tap.</summary>
    protected bool IsTapReleased() => pointerUpStatus && IsPointerUpValid();

    /// <summary>
    /// Steps the handshake held in <paramref name="state"/>: aimed becomes pressed on a press; pressed falls back to aimed once
    /// the pointer has moved too far for a tap, unless <paramref name="lookUndoesPress"/> is false, as while a carried opening
    /// follows the view. True on the valid release, with the state left pressed for the caller to act on.
    /// </summary>
    protected bool Tapped<T>(ref T state, T aimed, T pressed, bool lookUndoesPress = true)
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
        if (IsTapReleased())
            return true;
        if (lookUndoesPress && !IsPointerUpValid())
            state = aimed;
        return false;
    }

    /// <summary>
    /// Steps a tap that acts in the step after it is made. True exactly once, in that step, with the tap aimed again for the next;
    /// a press that has turned into a look is no tap.
    /// </summary>
    protected bool ActsOnTap(ref TapState state)
    {
        if (state == TapState.Tapped)
        {
            state = TapState.Aimed;
            return true;
        }
        if (Tapped(ref state, TapState.Aimed, TapState.Pressed))
            state = TapState.Tapped;
        return false;
    }

    /// <summary>This step's press would begin the tap held in <paramref name="state"/>.</summary>
    protected bool BeginsTap(TapState state) => BeginsTap(state, TapState.Aimed);

    /// <summary>This step's press would begin a tap from <paramref name="aimed"/>, as <see cref="Tapped"/> would step it.</summary>
    protected bool BeginsTap<T>(T state, T aimed)
        where T : struct, Enum => EqualityComparer<T>.Default.Equals(state, aimed) && pointerDownStatus;
}

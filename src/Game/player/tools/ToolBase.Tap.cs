namespace FreshCoat.Game;

// The tap every tool acts on: a press, then a release that has not turned into a look, and the action that release begins.
public abstract partial class ToolBase
{
    /// <summary>Where an action begun with a tap stands: waiting for a press, pressed, or begun by a valid release.</summary>
    public enum ActionState { Idle, Pressed, Acting }

    /// <summary>The length of a tool's action clip when it has none, in seconds; the clip sets the pace of the work.</summary>
    protected const float DEFAULT_CLIP_SECONDS = 2.4f;

    /// <summary>The pointer went up this step, and the press it ends counts as a tap.</summary>
    protected bool IsTapReleased() => pointerUpStatus && IsPointerUpValid();

    /// <summary>
    /// Steps the tap held in <paramref name="state"/>: idle becomes pressed on a press; pressed falls back to idle once the pointer
    /// has moved too far for a tap, unless <paramref name="lookUndoesPress"/> is false, as while a carried opening follows the view.
    /// True on the valid release, with the action begun; the caller may still refuse it and set the state back to idle.
    /// </summary>
    protected bool Tapped(ref ActionState state, bool lookUndoesPress = true)
    {
        switch (state)
        {
            case ActionState.Idle:
                if (pointerDownStatus)
                    state = ActionState.Pressed;
                return false;
            case ActionState.Pressed when IsTapReleased():
                state = ActionState.Acting;
                return true;
            case ActionState.Pressed when lookUndoesPress && !IsPointerUpValid():
                state = ActionState.Idle;
                return false;
            default:
                return false;
        }
    }

    /// <summary>
    /// Steps a tap whose action is done in the one step after it is made. True exactly once, in that step, with the tap idle again
    /// for the next; a press that has turned into a look is no tap.
    /// </summary>
    protected bool ActsOnTap(ref ActionState state)
    {
        if (state == ActionState.Acting)
        {
            state = ActionState.Idle;
            return true;
        }
        Tapped(ref state);
        return false;
    }

    /// <summary>This step's press would begin the tap held in <paramref name="state"/>, as <see cref="Tapped"/> would step it.</summary>
    protected bool BeginsTap(ActionState state) => state == ActionState.Idle && pointerDownStatus;
}

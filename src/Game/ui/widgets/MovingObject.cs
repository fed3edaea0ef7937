/*
 * Show activates the object, starts a ping-pong move from its resting place and fades it in; Hide,
 * called directly or when the loops run out, fades it out and only then deactivates it. Until that
 * fade ends the object is still active, so Show does nothing.
 */
namespace FreshCoat.Game;

/// <summary>A hint arrow that swings back and forth.</summary>
public sealed class MovingObject : Component
{
    const float FADE_SECONDS = 0.2f;

    Vector2? basePosition;
    TweenData.Handle moveTweenHandle;
    Action? onShow, onHide;

    public enum Direction { Left, Up, Right, Down }

    public Direction direction { get; init; }

    public float maxMovement { get; init; } = 10;

    public float animationTime { get; init; } = 1;

    UiRect rect => Owner.Require<UiRect>();

    /// <summary>
    /// Y grows downwards here: Up with a maxMovement of 10 gives (0, -10).
    /// </summary>
    Vector2 movementVector => maxMovement * direction switch
    {
        Direction.Left => -Vector2.UnitX,
        Direction.Up => -Vector2.UnitY,
        Direction.Right => Vector2.UnitX,
        _ => Vector2.UnitY,
    };

    /// <summary>With 0 swings it goes on until it is hidden.</summary>
    public void Show(int hideAfterLoops = 0)
    {
        if (Owner.Active)
            return;

        Owner.Active = true;
        // The resting place is taken once, on the first Show, and restored on later ones, so a
        // swing cut short does not shift it.
        rect.AnchoredPosition = basePosition ??= rect.AnchoredPosition;
        Tween.Cancel(Owner);
        moveTweenHandle = Tween.Move(rect, basePosition.Value + movementVector, animationTime)
            .SetLoopPingPong(hideAfterLoops).SetOnComplete(Hide).GetHandle();
        Tween.Alpha(rect, 1, FADE_SECONDS);
        onShow?.Invoke();
    }

    public void Hide()
    {
        // Without a first Show there is nothing to hide, and onHide stays silent.
        if (basePosition is null)
            return;

        Tween.Cancel(Owner);
        Tween.Alpha(rect, 0, FADE_SECONDS).SetOnComplete(() => Owner.Active = false);
        onHide?.Invoke();
    }

    public void SetLoopCountToHide(int loopCount) => moveTweenHandle.data?.SetLoopPingPong(loopCount);

    public MovingObject OnShow(Action action)
    {
        onShow += action;
        return this;
    }

    public MovingObject OnHide(Action action)
    {
        onHide += action;
        return this;
    }
}

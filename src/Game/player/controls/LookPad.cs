namespace FreshCoat.Game;

/// <summary>
/// The touch area over most of the screen: a finger's drag turns the view, eased so that the turn follows the finger smoothly, and
/// its presses and releases are the held tool's pointer.
/// </summary>
public sealed class LookPad : Component, IPressHandler, IDragHandler
{
    const float DRAG_EASE_SECONDS = 0.02f;

    /// <summary>Pixels of drag to look units.</summary>
    const float LOOK_PER_PIXEL = 0.2f;

    public static LookPad? instance { get => field.IfExists(); private set; }

    public bool isPressed { get; private set; }

    public int pointerId { get; private set; }

    /// <summary>The last drag step; none in a frame without one.</summary>
    public Vector2 touchPositionDelta { get; private set; }

    public Vector2 previousTouchPosition { get; private set; }

    /// <summary>Rises from 0 to 1 as a drag begins, so that the first movement does not jerk the view.</summary>
    public float dragFactor { get; private set; }

    public bool useDragFactor { get; init; } = true;

    /// <summary>Smoothing rate, per second.</summary>
    public float lambda { get; init; } = 32;

    public Vector2 previousPosition { get; private set; }

    public Vector2 currentPosition { get; private set; }

    public Vector2 targetPosition { get; private set; }

    float dragBegan = float.NegativeInfinity;

    bool IDragHandler.UsesDragThreshold => false;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (isPressed)
            return;

        (isPressed, pointerId, previousTouchPosition) = (true, pointer.Id, pointer.Position);
        EventManager.Publish(new LookpadPointerDownEvent(pointer));
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (useDragFactor)
            (dragBegan, dragFactor) = (Time.Now, 0);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (pointer.Id != pointerId)
            return;

        // A finger that slides off the right edge of the screen is reported there; it adds nothing.
        var position = pointer.Position.X >= Screen.Width ? previousTouchPosition : pointer.Position;
        var delta = (position - previousTouchPosition) * (useDragFactor ? dragFactor : 1);
        previousTouchPosition = position;
        touchPositionDelta = delta;
        targetPosition += delta;
    }

    /// <summary>Ends the drag, whichever finger lifts; windows that take the pointer away call it too.</summary>
    public void OnPointerUp(PointerEvent pointer)
    {
        isPressed = false;
        previousPosition = currentPosition = targetPosition;
        dragFactor = 0;
        dragBegan = float.NegativeInfinity;
        EventManager.Publish(new LookpadPointerUpEvent(pointer));
    }

    protected override void OnUpdate()
    {
        if (useDragFactor && dragBegan > float.NegativeInfinity)
        {
            var t = Maths.Clamp01((Time.Now - dragBegan) / DRAG_EASE_SECONDS);
            dragFactor = t * t * t;
        }

        previousPosition = currentPosition;
        currentPosition += (targetPosition - currentPosition) * Maths.Clamp01(1 - MathF.Exp(-lambda * Time.Delta));
        touchPositionDelta = Vector2.Zero;
    }

    /// <summary>This frame's share of the drag, in look units, the same at any rendering resolution.</summary>
    public Vector2 LookInput()
    {
        if (!Owner.IsActiveInScene)
            return Vector2.Zero;

        var baseWidth = GameManager.settings?.baseScreenWidth ?? Screen.Width;
        return (currentPosition - previousPosition) * (baseWidth / (float)Math.Max(Screen.Width, 1)) * LOOK_PER_PIXEL;
    }
}

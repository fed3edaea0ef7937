namespace FreshCoat.Engine;

/// <summary>Slides content behind a viewport along one axis, by dragging and by the wheel, and lets it coast.</summary>
public class ScrollView : UiComponent, IDragHandler, IWheelHandler
{
    const float UnitsPerNotch = 72;
    const float WheelRate = 22;
    const float CoastingDrag = 3.5f;
    const float FlingRate = 18;
    const float RestingSpeed = 4;

    int? draggingPointer;
    float dragPoint;
    float draggedThisFrame;
    float wheelDebt;
    float speed;

    public required UiRect Viewport { get; init; }

    /// <summary>A child of the viewport, anchored and pivoted at its top left.</summary>
    public required UiRect Content { get; init; }

    public Axis Axis { get; init; } = Axis.Vertical;

    /// <summary>How far the content has moved from its start, in units.</summary>
    public float Offset
    {
        get => Vector2.Dot(Content.AnchoredPosition, Onwards);
        set => Content.AnchoredPosition = Onwards * Math.Clamp(value, 0, Range);
    }

    public float ViewLength => Viewport.Size[(int)Axis];

    public float Range => MathF.Max(Content.Size[(int)Axis] - ViewLength, 0);

    /// <summary>The content's velocity in units a second. Setting zero stops it.</summary>
    public Vector2 Velocity
    {
        get => Onwards * speed;
        set => (speed, wheelDebt) = (Vector2.Dot(value, Onwards), 0);
    }

    /// <summary>From 0 at the bottom or left to 1 at the top or right.</summary>
    public float NormalizedPosition
    {
        get => Flipped(Maths.DivideOrZero(Offset, Range));
        set
        {
            Layout.Fit(Content);
            JumpTo(Flipped(value) * Range);
        }
    }

    /// <summary>The way that the content moves to show later items.</summary>
    Vector2 Onwards => Axis == Axis.Vertical ? Vector2.UnitY : -Vector2.UnitX;

    public void JumpTo(float offset) => (Velocity, Offset) = (Vector2.Zero, offset);

    void IDragHandler.OnDragPossible(PointerEvent pointer) => Velocity = Vector2.Zero;

    void IDragHandler.OnBeginDrag(PointerEvent pointer) =>
        (draggingPointer, dragPoint) = (pointer.Id, Along(pointer.Position - pointer.Delta));

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (pointer.Id != draggingPointer)
            return;

        var moved = Along(pointer.Position) - dragPoint;
        dragPoint += moved;
        draggedThisFrame += moved;
        Offset += moved;
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer)
    {
        if (pointer.Id == draggingPointer)
            draggingPointer = null;
    }

    void IWheelHandler.OnWheel(float notches) => (speed, wheelDebt) = (0, wheelDebt - notches * UnitsPerNotch);

    internal override void Arrange()
    {
        Layout.Fit(Content);
        KeepOffsetInRange();
    }

    /// <summary>Brings the offset back within the content after the content or the viewport changed size.</summary>
    protected void KeepOffsetInRange() => Offset = Math.Clamp(Offset, 0, Range);

    protected internal override void OnLateUpdate()
    {
        var seconds = Time.UnscaledDelta;
        if (draggingPointer is not null)
            speed = Maths.Mix(speed, draggedThisFrame / seconds, FlingRate * seconds);
        else if (speed != 0 || wheelDebt != 0)
            Coast(seconds);
        draggedThisFrame = 0;
    }

    protected override void OnDisable() => (draggingPointer, Velocity) = (null, Vector2.Zero);

    void Coast(float seconds)
    {
        var paid = MathF.Abs(wheelDebt) < 1 ? wheelDebt : wheelDebt * (1 - MathF.Exp(-WheelRate * seconds));
        var wanted = Offset + speed * seconds + paid;
        Offset = wanted;
        wheelDebt -= paid;
        speed = MathF.Abs(speed) < RestingSpeed ? 0 : speed * MathF.Exp(-CoastingDrag * seconds);
        if (wanted < 0 || wanted > Range)
            Velocity = Vector2.Zero;
    }

    float Along(Vector2 screenPoint) => Vector2.Dot(Viewport.ScreenToLocal(screenPoint), Onwards);

    float Flipped(float fraction) => Axis == Axis.Vertical ? 1 - fraction : fraction;
}

namespace FreshCoat.Game;

/// <summary>The strip at the side of the screen where a finger puts the movement stick down and drags it.</summary>
public sealed class MovePad : Component, IPressHandler, IDragHandler
{
    public required MobileJoystick joystick { get; init; }

    public bool isDragging { get; private set; }

    public int pointerId { get; private set; }

    bool IDragHandler.UsesDragThreshold => false;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (isDragging)
            return;

        joystick.HandlePointerDown(pointer);
        EventManager.Publish(new MovepadPointerDownEvent(pointer));
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        (isDragging, pointerId) = (true, pointer.Id);
        joystick.HandleBeginDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (isDragging && pointer.Id == pointerId)
            joystick.HandleDrag(pointer);
    }

    /// <summary>Lets go of the stick; windows that take the pointer away call it too.</summary>
    public void OnPointerUp(PointerEvent pointer)
    {
        isDragging = false;
        joystick.HandlePointerUp(pointer);
        EventManager.Publish(new MovepadPointerUpEvent(pointer));
    }
}

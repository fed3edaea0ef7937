namespace FreshCoat.Game;

/// <summary>
/// A tile in a list that a tap opens, and Enter or a controller's button as well. A tap is told from a scroll: the pointer must come
/// up over the tile, undragged, near where it went down. The tile's own image shows the focus.
/// </summary>
public abstract class TapTile : Control, ISubmitHandler
{
    const float MAX_TAP_MOVEMENT = 50;

    Vector2 mouseDownPosition;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        mouseDownPosition = pointer.Position;
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        if (!pointer.IsDragging && IsPointerOver && Vector2.Distance(pointer.Position, mouseDownPosition) < MAX_TAP_MOVEMENT)
            OnTap();
    }

    public void OnSubmit()
    {
        if (IsInteractable)
            OnTap();
    }

    protected abstract void OnTap();

    protected override void OnCreate() => Background ??= Owner.Get<Image>();
}

namespace FreshCoat.Engine;

/// <summary>A pointer at one moment, in pixels from the bottom left. It stays true however long it is kept.</summary>
/// <param name="Id">The finger, or <see cref="Pointer.MouseId"/>.</param>
/// <param name="Delta">The movement in this frame.</param>
/// <param name="IsDragging">From the beginning of a drag up to and including its release.</param>
public readonly record struct PointerEvent(
    int Id, Vector2 Position, Vector2 Delta = default, Vector2 PressPosition = default, bool IsDragging = false);

// An event goes to the nearest object, from the graphic under the pointer upwards, that has a running handler of its kind.

public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer) { }

    /// <summary>Goes to whatever was pressed, wherever the pointer is by now.</summary>
    void OnPointerUp(PointerEvent pointer) { }
}

public interface IClickHandler
{
    /// <summary>Pressed and released on this object, without dragging another one in between.</summary>
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Unlike the other events, these go to every handler from the graphic upwards.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer) { }

    void OnPointerExit(PointerEvent pointer) { }
}

public interface IDragHandler
{
    /// <summary>False makes the drag begin with the first movement.</summary>
    bool UsesDragThreshold => true;

    /// <summary>A press has landed that may become a drag.</summary>
    void OnDragPossible(PointerEvent pointer) { }

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer) { }

    void OnEndDrag(PointerEvent pointer) { }
}

public interface IWheelHandler
{
    /// <summary>Notches are positive away from the player.</summary>
    void OnWheel(float notches);
}

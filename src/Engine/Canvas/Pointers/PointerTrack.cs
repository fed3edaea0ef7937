/*
 * Turns one pointer's state in each frame into hover, press, drag and click events. PointerRouter
 * calls Follow while the pointer is reported and Leave once it is not. The objects found at the
 * press are kept until the release, so drags and the release reach them wherever the pointer has
 * gone.
 */
using static FreshCoat.Engine.PointerRouter;

namespace FreshCoat.Engine;

/// <summary>What one pointer hovers over, has pressed and is dragging.</summary>
sealed class PointerTrack(int id)
{
    readonly List<SceneObject> hovered = [];
    SceneObject? pressed;
    SceneObject? clickable;
    SceneObject? draggable;
    PointerEvent now = new(id, default);

    public int Id => id;

    public int LastFrame { get; private set; }

    public void Follow(Pointer pointer, SceneObject? hit)
    {
        LastFrame = Time.FrameCount;
        now = now with { Position = pointer.Position, Delta = pointer.Delta };
        Hover(hit);
        if (pointer.WentDown)
            Press(hit);
        else if (pointer.Delta != Vector2.Zero)
            Drag();

        // Runs after Press, so a press and release within one frame still click. Without WentUp
        // the hit is withheld, which ends the press with no click.
        if (!pointer.IsDown)
            Release(pointer.WentUp ? hit : null);
    }

    /// <summary>The finger has been lifted or the mouse captured.</summary>
    public void Leave()
    {
        Hover(null);
        Release(null);
    }

    void Hover(SceneObject? hit)
    {
        // Runs backwards because entries are removed on the way.
        for (var i = hovered.Count - 1; i >= 0; i--)
        {
            var element = hovered[i];
            if (hit is not null && hit.IsWithin(element))
                continue;

            hovered.RemoveAt(i);
            Send<IHoverHandler>(element, now, static (handler, pointer) => handler.OnPointerExit(pointer));
        }

        for (var element = HandlerOwner<IHoverHandler>(hit); element is not null; element = HandlerOwner<IHoverHandler>(element.Parent))
        {
            if (hovered.Contains(element))
                continue;

            hovered.Add(element);
            Send<IHoverHandler>(element, now, static (handler, pointer) => handler.OnPointerEnter(pointer));
        }
    }

    void Press(SceneObject? hit)
    {
        now = now with { PressPosition = now.Position, IsDragging = false };
        pressed = HandlerOwner<IPressHandler>(hit);
        clickable = HandlerOwner<IClickHandler>(hit);
        draggable = HandlerOwner<IDragHandler>(hit);

        // A button on a backdrop that closes when clicked keeps the press to itself.
        if (pressed is not null && clickable is not null && !clickable.IsWithin(pressed))
            clickable = null;

        Send<IPressHandler>(pressed, now, static (handler, pointer) => handler.OnPointerDown(pointer));
        Send<IDragHandler>(draggable, now, static (handler, pointer) => handler.OnDragPossible(pointer));
    }

    void Drag()
    {
        if (draggable is not { IsActiveInScene: true } || draggable.Get<IDragHandler>() is not { } first)
            return;

        if (!now.IsDragging)
        {
            // With a threshold of 10, a move of (6, 7) is about 9.2 and waits, while (6, 8) is
            // exactly 10 and begins the drag. Once dragging, the distance no longer matters.
            if (first.UsesDragThreshold && Vector2.Distance(now.Position, now.PressPosition) < DragThreshold)
                return;

            now = now with { IsDragging = true };
            // A drag takes the click from any other object, but one that handles both can still be
            // clicked after being dragged.
            if (clickable != draggable)
                clickable = null;
            Send<IDragHandler>(draggable, now, static (handler, pointer) => handler.OnBeginDrag(pointer));
        }
        Send<IDragHandler>(draggable, now, static (handler, pointer) => handler.OnDrag(pointer));
    }

    void Release(SceneObject? hit)
    {
        // Settled before OnPointerUp goes out, since a handler there may switch objects off and
        // change what HandlerOwner finds.
        var clicked = clickable is not null && HandlerOwner<IClickHandler>(hit) == clickable ? clickable : null;
        Send<IPressHandler>(pressed, now, static (handler, pointer) => handler.OnPointerUp(pointer));
        Send<IClickHandler>(clicked, now, static (handler, pointer) => handler.OnPointerClick(pointer));
        Send<IDragHandler>(now.IsDragging ? draggable : null, now, static (handler, pointer) => handler.OnEndDrag(pointer));
        (pressed, clickable, draggable) = (null, null, null);
        // Cleared only after the events are sent, so that they still report the drag that is
        // ending.
        now = now with { IsDragging = false };
    }
}

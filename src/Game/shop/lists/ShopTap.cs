namespace FreshCoat.Game;

/// <summary>Tells a tap on a tile from a scroll: the pointer must come up over the tile, undragged, near where it went down.</summary>
public struct ShopTap
{
    const float MAX_TAP_MOVEMENT = 50;

    Vector2 mouseDownPosition;

    public bool isMouseOver { get; set; }

    public void Down(PointerEvent pointer) => mouseDownPosition = pointer.Position;

    public readonly bool IsTap(PointerEvent pointer) =>
        !pointer.IsDragging && isMouseOver && Vector2.Distance(pointer.Position, mouseDownPosition) < MAX_TAP_MOVEMENT;
}

/*
 * Converts horizontal drag movement into the product window's rotation. A drag pauses the window's
 * own turning, adds its offset to the angle it began at, and on release hands the final angle back
 * before turning resumes.
 */
namespace FreshCoat.Game;

/// <summary>Turns the product window's model as the player drags across it, from the first movement.</summary>
public sealed class ShopProductRotator : Component, IDragHandler
{
    const float DEGREES_PER_PIXEL = 0.5f;

    public required ShopProductWindow shopProductWindow { get; init; }

    [field: NotCopied] public float baseRotation { get; private set; }

    [field: NotCopied] public float rotationOffset { get; private set; }

    [field: NotCopied] public int pointerId { get; private set; }

    public bool UsesDragThreshold => false;

    public void OnBeginDrag(PointerEvent pointer)
    {
        pointerId = pointer.Id;
        baseRotation = shopProductWindow.furnitureRotation;
        shopProductWindow.furnitureRotationPaused = true;
    }

    public void OnDrag(PointerEvent pointer)
    {
        // Movement of a pointer other than the one that last began a drag is ignored.
        if (pointer.Id != pointerId)
            return;

        // Movements add up: 100 pixels in total turn the model by 50 degrees.
        rotationOffset += DEGREES_PER_PIXEL * pointer.Delta.X;
        shopProductWindow.furnitureRotation = baseRotation + rotationOffset;
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        shopProductWindow.furnitureRotation = baseRotation + rotationOffset;
        // The next drag takes the current angle as its base, so a leftover offset would be added
        // twice and make the model jump.
        rotationOffset = 0;
        shopProductWindow.furnitureRotationPaused = false;
    }
}

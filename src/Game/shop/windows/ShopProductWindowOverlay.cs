namespace FreshCoat.Game;

/// <summary>Lets the product window's model be turned by a drag that starts anywhere on the veil around it.</summary>
public sealed class ShopProductWindowOverlay : Component, IDragHandler
{
    public required ShopProductRotator shopProductRotator { get; init; }

    public bool UsesDragThreshold => false;

    public void OnBeginDrag(PointerEvent pointer) => shopProductRotator.OnBeginDrag(pointer);

    public void OnDrag(PointerEvent pointer) => shopProductRotator.OnDrag(pointer);

    public void OnEndDrag(PointerEvent pointer) => shopProductRotator.OnEndDrag(pointer);
}

namespace FreshCoat.Engine;

/// <summary>The track beside a vertical scroll view. Its thumb shows while there is something to scroll, and follows a press.</summary>
public sealed class ScrollBar : UiComponent, IDragHandler
{
    const float ShortestThumb = 32;

    float grip;

    public required ScrollView View { get; init; }

    /// <summary>A child that is anchored and pivoted at the top.</summary>
    public required UiRect Thumb { get; init; }

    bool IDragHandler.UsesDragThreshold => false;

    float Travel => Rect.Height - Thumb.Height;

    void IDragHandler.OnDragPossible(PointerEvent pointer)
    {
        grip = Depth(pointer) + Thumb.AnchoredPosition.Y;
        if (grip >= 0 && grip <= Thumb.Height)
            return;

        grip = Thumb.Height / 2;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer) => View.JumpTo(Maths.DivideOrZero(Depth(pointer) - grip, Travel) * View.Range);

    internal override void Arrange()
    {
        var range = View.Range;
        Thumb.Owner.Active = range > 0.5f;
        Thumb.Height = MathF.Max(Rect.Height * Maths.DivideOrZero(View.ViewLength, View.ViewLength + range), ShortestThumb);
        Thumb.AnchoredPosition = new Vector2(0, -Travel * Maths.DivideOrZero(View.Offset, range));
    }

    float Depth(PointerEvent pointer) => Rect.Rect.Max.Y - Rect.ScreenToLocal(pointer.Position).Y;
}

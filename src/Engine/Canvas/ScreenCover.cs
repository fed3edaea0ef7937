namespace FreshCoat.Engine;

/// <summary>
/// Marks an element that is opaque and fills the screen. While it shows at full strength, nothing that would be drawn before its
/// canvas could be seen, so none of it is drawn: a loading screen costs its own painting alone.
/// </summary>
public sealed class ScreenCover : Component
{
    static readonly List<ScreenCover> Running = [];

    /// <summary>The canvas that paints the topmost cover that shows, if any does.</summary>
    internal static Canvas? TopLayer()
    {
        Canvas? top = null;
        foreach (var cover in Running)
        {
            if (cover.Layer is { IsShown: true } layer && CanvasGroup.AlphaAt(cover.Owner) >= 1
                && (top is null || layer.DrawOrder > top.DrawOrder))
                top = layer;
        }
        return top;
    }

    Canvas? Layer => Owner.GetInParents<Canvas>()?.Layer;

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}

using SkiaSharp;

namespace FreshCoat.Engine;

/// <summary>Something painted flat onto the window, in turn with the cameras.</summary>
public interface IOverlay
{
    /// <summary>On the scale of <see cref="Camera.DrawOrder"/>. A camera of equal order draws first.</summary>
    float Order { get; }

    /// <summary>The canvas is the window, in pixels, with y down.</summary>
    void Paint(SKCanvas canvas);
}

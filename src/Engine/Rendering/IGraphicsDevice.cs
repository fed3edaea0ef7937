using SkiaSharp;

namespace FreshCoat.Engine;

/// <summary>Pixels of a target, counted from its lower left corner.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);

/// <summary>What a host with a window gives the engine to draw with. A null target is the window.</summary>
public interface IGraphicsDevice
{
    /// <summary>
    /// How many ways of drawing have been met: programs, each with its state, its kind of target and the kinds of texture that it
    /// reads. A software renderer compiles code for each new one inside the draw that meets it.
    /// </summary>
    int WaysOfDrawing { get; }

    void SetTarget(RenderTexture? target, PixelRect viewport);

    /// <summary>Wipes the viewport. The stencil goes with the depth.</summary>
    void Clear(Color? color, bool depth);

    /// <summary>Sets the instances that the following draws count into.</summary>
    void SetInstances(ReadOnlySpan<DrawInstance> instances);

    void Draw(in DrawCall call, int firstInstance, int instanceCount);

    /// <summary>Stretches a picture over the whole window.</summary>
    void Present(RenderTexture view);

    /// <summary>Waits for the drawing and reads a whole target, row 0 at the bottom.</summary>
    void ReadPixels(RenderTexture? source, int width, int height, Span<Color32> destination);

    /// <summary>The window as a canvas, until <see cref="EndOverlay"/>.</summary>
    SKCanvas BeginOverlay();

    void EndOverlay();

    /// <summary>A render texture in the form that an overlay can draw.</summary>
    SKImage? ImageOf(RenderTexture texture);

    void Release(GraphicsResource resource);

    /// <summary>Frees the copies that can be made again and were last used before a frame, and those whose resource is gone.</summary>
    void ReleaseUnused(int beforeFrame);
}

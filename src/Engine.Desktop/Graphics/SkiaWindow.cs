using Silk.NET.OpenGL;
using SkiaSharp;

namespace FreshCoat.Engine.Desktop;

/// <summary>The window as a Skia surface.</summary>
sealed class SkiaWindow : IDisposable
{
    const int StencilBits = 8;

    readonly GRGlInterface functions;
    readonly GRContext context;
    SKSurface? surface;
    SKCanvas? canvas;
    (int Width, int Height) size;

    public SkiaWindow(Func<string, nint> findFunction)
    {
        // GLX hands out an address for any name at all, and Skia would call the EGL ones.
        functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : findFunction(name));
        context = GRContext.CreateGl(functions) ?? throw new StartException($"{Application.Name} cannot draw with this OpenGL driver.");
    }

    public SKCanvas Begin(int width, int height)
    {
        if (canvas is null || size != (width, height))
        {
            size = (width, height);
            surface?.Dispose();
            using var window = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, (uint)GLEnum.Rgba8));
            surface = SKSurface.Create(context, window, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            canvas = surface.Canvas;
        }
        return canvas;
    }

    public void Flush() => context.Flush();

    /// <summary>Tells Skia that someone else has used the context.</summary>
    public void ForgetState() => context.ResetContext();

    /// <summary>An image over a texture that stays ours.</summary>
    public SKImage? Borrow(uint texture, int width, int height)
    {
        var info = new GRGlTextureInfo((uint)GLEnum.Texture2D, texture, (uint)GLEnum.Rgba8);
        using var backend = new GRBackendTexture(width, height, mipmapped: false, info);
        return SKImage.FromTexture(context, backend, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888, SKAlphaType.Premul);
    }

    public void Dispose()
    {
        surface?.Dispose();
        context.AbandonContext(releaseResources: true);
        context.Dispose();
        functions.Dispose();
    }
}

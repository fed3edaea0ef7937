/*
 * Copies the window's back buffer into a new bitmap, turned the right way up, which the caller
 * owns and must dispose.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace FreshCoat.Engine.Desktop;

/// <summary>Reads back what has been drawn for the window and not yet shown.</summary>
static class Screenshot
{
    public static unsafe SKBitmap Take(GL gl)
    {
        using var upsideDown = new SKBitmap(Screen.Width, Screen.Height, SKColorType.Rgb888x, SKAlphaType.Opaque);
        gl.GetInteger(GetPName.ReadFramebufferBinding, out var bound);
        // Framebuffer 0 is the window's own. The earlier read binding goes back afterwards, so
        // rendering is not disturbed.
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
        gl.ReadPixels(0, 0, (uint)Screen.Width, (uint)Screen.Height, PixelFormat.Rgba, PixelType.UnsignedByte, (void*)upsideDown.GetPixels());
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, (uint)bound);

        var picture = new SKBitmap(Screen.Width, Screen.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var canvas = new SKCanvas(picture);
        // OpenGL's rows start at the bottom. Mirroring about half the height sends y to Height -
        // y.
        canvas.Scale(1, -1, 0, Screen.Height / 2f);
        canvas.DrawBitmap(upsideDown, 0, 0, SKSamplingOptions.Default);
        return picture;
    }
}

/*
 * Holds the GL side of a render texture: the texture with its framebuffer, depth if wanted, and a
 * second framebuffer when it is multisampled. BeginDrawing marks the texture stale, and Resolve
 * copies the samples into it at the next read, once per round of drawing. Without multisampling
 * both framebuffers are the same and nothing is copied. A blit changes the framebuffer bindings,
 * so callers must bind their own target again.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace FreshCoat.Engine.Desktop;

/// <summary>A render texture's buffers. A multisampled one is drawn in a second framebuffer and resolved when it is next read.</summary>
sealed class GlTarget : IDisposable
{
    readonly GL gl;
    readonly int width;
    readonly int height;
    readonly uint resolved;
    readonly uint drawn;
    readonly List<uint> renderbuffers = [];
    bool isResolved;

    public GlTarget(GL gl, RenderTexture texture)
    {
        (this.gl, width, height) = (gl, texture.Width, texture.Height);
        Handle = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        GlTexture.Fill(gl, texture, []);
        // Only level 0 exists. Without this limit a mipmapping filter would find the texture
        // incomplete.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, 0);

        drawn = resolved = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, resolved);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Handle, 0);

        // Asking for 8 where the driver allows 4 gives 4, while 1 or less gives 0, meaning no
        // second framebuffer.
        uint samples = texture.Samples > 1 ? (uint)Math.Min(texture.Samples, gl.GetInteger(GLEnum.MaxSamples)) : 0;
        if (samples > 0)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, drawn = gl.GenFramebuffer());
            Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, samples);
        }
        // Depth joins whichever framebuffer was bound last, which is the one drawn in, and has the
        // same sample count as its colour, as GL requires.
        if (texture.HasDepth)
            Attach(FramebufferAttachment.DepthStencilAttachment, InternalFormat.Depth24Stencil8, samples);
    }

    /// <summary>The texture that holds the resolved picture.</summary>
    public uint Handle { get; }

    public SKImage? Image { get; set; }

    /// <summary>Gives the framebuffer to draw in.</summary>
    public uint BeginDrawing()
    {
        isResolved = false;
        return drawn;
    }

    /// <summary>Brings the texture up to date and gives its framebuffer.</summary>
    public uint Resolve()
    {
        if (!isResolved && drawn != resolved)
            Blit(drawn, resolved, width, height);
        isResolved = true;
        return resolved;
    }

    /// <summary>
    /// Without resolving first, the samples are read directly, which GL allows only at equal sizes,
    /// and the texture stays stale.
    /// </summary>
    public void CopyTo(uint framebuffer, int toWidth, int toHeight, bool resolveFirst) =>
        Blit(resolveFirst ? Resolve() : drawn, framebuffer, toWidth, toHeight);

    public void Dispose()
    {
        Image?.Dispose();
        // Both names may be the same; GL ignores the second, which is no longer in use by then.
        gl.DeleteFramebuffers([resolved, drawn]);
        gl.DeleteRenderbuffers([.. renderbuffers]);
        gl.DeleteTexture(Handle);
    }

    void Attach(FramebufferAttachment attachment, InternalFormat format, uint samples)
    {
        uint buffer = gl.GenRenderbuffer();
        renderbuffers.Add(buffer);
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, format, (uint)width, (uint)height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
    }

    void Blit(uint from, uint to, int toWidth, int toHeight)
    {
        // Equal sizes copy pixel for pixel, and only a change of size needs smoothing.
        var filter = (toWidth, toHeight) == (width, height) ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        gl.BlitFramebuffer(0, 0, width, height, 0, 0, toWidth, toHeight, ClearBufferMask.ColorBufferBit, filter);
        // Both bindings now point to the destination, as if it had been bound whole.
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, to);
    }
}

/*
 * Keeps a GL texture in step with an engine texture, uploading again only after a change. Fill
 * also serves GlTarget, which needs storage without pixels.
 */
using Silk.NET.OpenGL;

namespace FreshCoat.Engine.Desktop;

/// <summary>A texture's pixels in the context.</summary>
sealed class GlTexture(GL gl) : IDisposable
{
    (int Version, TextureFilter Filter)? uploaded;

    public uint Handle { get; } = gl.GenTexture();

    public void Refresh(Texture texture)
    {
        // The filter counts too: a texture switched to Mipmapped needs its smaller levels made,
        // though its pixels are the same.
        if (uploaded == (texture.Version, texture.Filter))
            return;

        uploaded = (texture.Version, texture.Filter);
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        Fill(gl, texture, texture.Pixels);
        if (texture.Filter == TextureFilter.Mipmapped)
            gl.GenerateMipmap(TextureTarget.Texture2D);
    }

    /// <summary>Gives the bound texture its size, and its pixels if there are any.</summary>
    public static unsafe void Fill(GL gl, Texture texture, ReadOnlySpan<Color32> pixels)
    {
        var (width, height) = ((uint)texture.Width, (uint)texture.Height);
        // An empty span is pinned as null, for which GL reserves the storage and leaves its
        // contents undefined.
        fixed (Color32* first = pixels)
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, width, height, 0, GLEnum.Rgba, GLEnum.UnsignedByte, first);
    }

    public void Dispose() => gl.DeleteTexture(Handle);
}

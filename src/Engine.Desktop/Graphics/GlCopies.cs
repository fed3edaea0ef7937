/*
 * Keeps one device copy per mesh or texture, stored on the resource itself, and a table from each
 * copy back to its owner. The Of methods find or make a copy and stamp the resource with the
 * current frame; the release methods use that stamp and the table to decide what to free.
 */
using Silk.NET.OpenGL;

namespace FreshCoat.Engine.Desktop;

/// <summary>Makes, refreshes and frees the context's copies of meshes and textures.</summary>
sealed class GlCopies(GL gl, GlInstances instances) : IDisposable
{
    const int CopiesBetweenSweeps = 64;

    // Weak, so that a resource which the game has simply dropped is freed too.
    readonly Dictionary<IDisposable, WeakReference<GraphicsResource>> owners = [];
    int made;

    public GlMesh Of(Mesh mesh)
    {
        var copy = Existing<GlMesh>(mesh) ?? Keep(mesh, new GlMesh(gl, instances));
        copy.Refresh(mesh);
        return copy;
    }

    public GlTexture Of(Texture texture)
    {
        var copy = Existing<GlTexture>(texture) ?? Keep(texture, new GlTexture(gl));
        copy.Refresh(texture);
        return copy;
    }

    public GlTarget Of(RenderTexture texture) => Existing<GlTarget>(texture) ?? Keep(texture, new GlTarget(gl, texture));

    public void Release(GraphicsResource resource)
    {
        if (resource.DeviceCopy is IDisposable copy)
            Free(copy, resource);
    }

    /// <summary>
    /// No frame lies before int.MinValue, so with that value only copies of collected owners go.
    /// </summary>
    public void ReleaseUnused(int beforeFrame)
    {
        foreach (var (copy, owner) in owners)
        {
            // A render texture is spared however old, since its Of has no refresh that could
            // restore what was drawn. Removing entries during this loop is allowed by Dictionary.
            if (!owner.TryGetTarget(out var resource) || (resource is not RenderTexture && resource.LastUsed < beforeFrame))
                Free(copy, resource);
        }
    }

    public void Dispose()
    {
        foreach (var (copy, owner) in owners)
            Free(copy, owner.TryGetTarget(out var resource) ? resource : null);
    }

    static T? Existing<T>(GraphicsResource resource) where T : class
    {
        resource.LastUsed = Graphics.FrameNumber;
        return (T?)resource.DeviceCopy;
    }

    T Keep<T>(GraphicsResource resource, T copy) where T : IDisposable
    {
        // Sweeps on the 64th, 128th and so on, before the new copy is listed.
        if (++made % CopiesBetweenSweeps == 0)
            ReleaseUnused(beforeFrame: int.MinValue);
        owners[copy] = new WeakReference<GraphicsResource>(resource);
        resource.DeviceCopy = copy;
        return copy;
    }

    void Free(IDisposable copy, GraphicsResource? resource)
    {
        owners.Remove(copy);
        copy.Dispose();
        // Cleared so that the next Of makes a new copy.
        resource?.DeviceCopy = null;
    }
}

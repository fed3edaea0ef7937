namespace FreshCoat.Engine;

/// <summary>
/// Something of which the graphics device keeps a copy, made on first use and refreshed when <see
/// cref="Version"/> moves.
/// </summary>
public abstract class GraphicsResource : Asset
{
    protected GraphicsResource(string name) => Name = name;

    public int Version { get; private set; }

    /// <summary>The device's copy. Only the device knows what it is.</summary>
    internal object? DeviceCopy { get; set; }

    /// <summary>The last <see cref="Graphics.FrameNumber"/> in which this was needed.</summary>
    internal int LastUsed { get; set; }

    /// <summary>Announces that the data was edited in place.</summary>
    public virtual void MarkChanged() => Version++;

    /// <summary>Frees the device's copy. The resource stays usable; a render texture loses its picture.</summary>
    public void Release() => Graphics.Device?.Release(this);

    private protected override void Dismantle() => Release();
}

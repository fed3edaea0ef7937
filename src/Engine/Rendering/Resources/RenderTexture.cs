using SkiaSharp;

namespace FreshCoat.Engine;

/// <summary>
/// A texture that is drawn into. Its picture lives on the graphics device; without one it holds only its last
/// clear colour.
/// </summary>
public sealed class RenderTexture : Texture
{
    const int FramesKeptIdle = 120;

    // Dragging the window's edge asks for a new size in every frame.
    const int MostKeptIdle = 8;

    static readonly List<RenderTexture> Idle = [];

    public RenderTexture(string name, int width, int height, bool depth = false, int samples = 1)
        : base(name, Math.Max(width, 1), Math.Max(height, 1))
    {
        HasDepth = depth;
        Samples = Math.Max(samples, 1);
        Wrap = TextureWrap.Clamp;
        Filter = TextureFilter.Bilinear;
    }

    /// <summary>Whether there is a depth and stencil buffer.</summary>
    public bool HasDepth { get; }

    public int Samples { get; }

    /// <summary>Reads the picture back, waiting for the drawing to finish. Each reading is a new array.</summary>
    public override Color32[] Pixels
    {
        get
        {
            var read = new Color32[Width * Height];
            ReadPixels(read);
            return read;
        }
    }

    internal Color32 ClearedTo { get; set; }

    /// <summary>Borrows a target with whatever its last user left in it; give it back with <see cref="Return"/>.</summary>
    public static RenderTexture Rent(int width, int height, bool depth = false, int samples = 1)
    {
        foreach (var idle in Idle)
        {
            if (idle.Is(width, height, depth, samples))
            {
                Idle.Remove(idle);
                return idle;
            }
        }
        return new RenderTexture("Temporary", width, height, depth, samples);
    }

    public void Return()
    {
        LastUsed = Graphics.FrameNumber;
        if (!Idle.Contains(this))
            Idle.Add(this);
    }

    public void ReadPixels(Span<Color32> destination)
    {
        destination = destination[..(Width * Height)];
        if (Graphics.Device is { } device)
            device.ReadPixels(this, Width, Height, destination);
        else
            destination.Fill(ClearedTo);
    }

    /// <summary>An ordinary texture with the picture as it is now.</summary>
    public Texture Read()
    {
        Color32[] read = Pixels;

        // A camera's picture comes multiplied by its alpha, which would leave a dark rim on a clear background.
        foreach (ref var pixel in HasDepth ? read.AsSpan() : [])
        {
            if (pixel.A is > 0 and < 255)
                pixel = ((Color)pixel * (255f / pixel.A)) with { A = pixel.A / 255f };
        }
        return new Texture(Name, Width, Height, () => read) { Wrap = Wrap, Filter = Filter };
    }

    public override SKImage? AsImage() => Graphics.Device?.ImageOf(this);

    internal bool Is(int width, int height, bool depth, int samples) =>
        (Width, Height, HasDepth, Samples) == (Math.Max(width, 1), Math.Max(height, 1), depth, Math.Max(samples, 1));

    internal static void ReleaseIdle()
    {
        while (Idle is [var oldest, ..] && (Idle.Count > MostKeptIdle || Graphics.FrameNumber - oldest.LastUsed > FramesKeptIdle))
        {
            oldest.Release();
            Idle.RemoveAt(0);
        }
    }
}

namespace FreshCoat.Engine;

/// <summary>What the picture may cost.</summary>
public static class Quality
{
    /// <summary>The size of the 3D view as a share of the window's. The interface is always drawn at full size.</summary>
    public static float ResolutionScale { get; set => field = Math.Clamp(value, LeastResolutionScale, 1); } = 1;

    const float LeastResolutionScale = 0.1f;

    /// <summary>
    /// Samples in each pixel of the 3D view; with 1 a filter smooths the edges, less crisply but far cheaper in
    /// software.
    /// </summary>
    public static int Samples { get; set; } = 1;

    /// <summary>How many of a mipmapped texture's largest sizes go unused.</summary>
    public static int TextureMipLimit { get; set; }
}

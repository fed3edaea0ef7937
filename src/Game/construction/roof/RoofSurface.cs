namespace FreshCoat.Game;

/// <summary>How a roof's faces and eaves are shaped and textured: set on the roof, and handed to each generation.</summary>
public sealed record RoofSurface
{
    /// <summary>The fascia's height, which the gutter hangs under.</summary>
    public const float FASCIA_HEIGHT = 0.032f;

    /// <summary>Rise per metre of horizontal travel.</summary>
    public float roofHeightScale { get; init; } = 0.75f;

    public float roofUVScale { get; init; } = 0.2f;

    /// <summary>How deep the siding boards are.</summary>
    public float sidingsOffset { get; init; } = 0.05f;

    public float panelsUVScale { get; init; } = 0.5f;

    /// <summary>How tall the fascia under the roof's edge is.</summary>
    public float roofEdgeSize { get; init; } = FASCIA_HEIGHT;

    public float sidingsUVScale { get; init; } = 0.5f;

    public float ridgeWidth { get; init; } = 0.2f;
}

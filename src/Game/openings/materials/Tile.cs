namespace FreshCoat.Game;

/// <summary>
/// The sample of a covering that the tile trowel lays: tiles, panels, wallpaper or facade panels. It sits on the product's template,
/// whose material follows these values, and never stands in the house.
/// </summary>
public sealed class Tile : Component
{
    MeshRenderer? m_meshRenderer;
    [Copied] Color m_color = Color.White;
    [Copied] Texture? m_texture;
    [Copied] ColorAdjustment m_adjustment = ColorAdjustment.UNADJUSTED;
    [Copied] bool m_outdoorTile;

    public MeshRenderer? meshRenderer => m_meshRenderer ??= Owner.Get<MeshRenderer>();

    public bool outdoorTile { get => m_outdoorTile; set => Change(ref m_outdoorTile, value); }

    public Texture? texture { get => m_texture; set => Change(ref m_texture, value); }

    public Color color { get => m_color; set => Change(ref m_color, value); }

    /// <summary>Written afresh, a value that differs from the material's switches its pair on.</summary>
    public ColorAdjustment adjustment { get => m_adjustment; set => Change(ref m_adjustment, value); }

    /// <summary>Brings the sample's material in line with the values, writing only what differs.</summary>
    public void UpdateVisuals()
    {
        if (Owner is null || meshRenderer?.SharedMaterial is not { } material)
            return;

        CoveringLook.Apply(material, m_color, ref m_adjustment);
        if (m_texture != material.MainTexture)
            material.MainTexture = m_texture;
    }

    /// <summary>Takes on a covering's look; whether it is for outdoor walls stays the tile's own.</summary>
    public void SetFromWallCoveringData(WallCoveringData w)
    {
        color = w.color;
        texture = GameManager.assetBundleHandler.LoadAsset<Texture>(BundleNames.UNCOMPRESSED, w.textureName, usePersistentCache: false);
        adjustment = w.adjustment;
    }

    void Change<T>(ref T field, T value)
    {
        field = value;
        UpdateVisuals();
    }
}

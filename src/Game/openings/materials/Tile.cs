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
    [Copied] bool m_brightnessContrast = true;
    [Copied] float m_brightness = WallCoveringData.DEFAULT_BRIGHTNESS;
    [Copied] float m_contrast = WallCoveringData.DEFAULT_CONTRAST;
    [Copied] bool m_hueSaturation;
    [Copied] float m_hue;
    [Copied] float m_saturation = 1;
    [Copied] bool m_outdoorTile;

    public MeshRenderer? meshRenderer => m_meshRenderer ??= Owner.Get<MeshRenderer>();

    public bool outdoorTile { get => m_outdoorTile; set => Change(ref m_outdoorTile, value); }

    public Texture? texture { get => m_texture; set => Change(ref m_texture, value); }

    public Color color { get => m_color; set => Change(ref m_color, value); }

    public bool brightnessContrast { get => m_brightnessContrast; set => Change(ref m_brightnessContrast, value); }

    public float brightness { get => m_brightness; set => Change(ref m_brightness, value); }

    public float contrast { get => m_contrast; set => Change(ref m_contrast, value); }

    public bool hueSaturation { get => m_hueSaturation; set => Change(ref m_hueSaturation, value); }

    public float hue { get => m_hue; set => Change(ref m_hue, value); }

    public float saturation { get => m_saturation; set => Change(ref m_saturation, value); }

    /// <summary>Brings the sample's material in line with the values, writing only what differs.</summary>
    public void UpdateVisuals()
    {
        if (Owner is null || meshRenderer?.SharedMaterial is not { } material)
            return;

        CoveringLook.Apply(material, m_color, ref m_brightnessContrast, m_brightness, m_contrast, ref m_hueSaturation, m_hue, m_saturation);
        if (m_texture != material.MainTexture)
            material.MainTexture = m_texture;
    }

    /// <summary>Takes on a covering's look; whether it is for outdoor walls stays the tile's own.</summary>
    public void SetFromWallCoveringData(WallCoveringData w)
    {
        color = w.color;
        texture = GameManager.assetBundleHandler.LoadAsset<Texture>(BundleNames.UNCOMPRESSED, w.textureName, usePersistentCache: false);
        brightnessContrast = w.brightnessContrastEnabled;
        brightness = w.brightness;
        contrast = w.contrast;
        hueSaturation = w.hueSaturationEnabled;
        hue = w.hue;
        saturation = w.saturation;
    }

    void Change<T>(ref T field, T value)
    {
        field = value;
        UpdateVisuals();
    }
}

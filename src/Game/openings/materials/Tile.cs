namespace FreshCoat.Game;

/// <summary>
/// The sample of a covering that the tile trowel lays: tiles, panels, wallpaper or facade panels. It sits on the product's template,
/// whose material follows these values, and never stands in the house.
/// </summary>
public sealed class Tile : Component
{
    MeshRenderer? meshRendererValue;
    [Copied] Color colorValue = Color.White;
    [Copied] Texture? textureValue;
    [Copied] ColorAdjustment adjustmentValue = ColorAdjustment.UNADJUSTED;
    [Copied] bool outdoorTileValue;

    public MeshRenderer? meshRenderer => meshRendererValue ??= Owner.Get<MeshRenderer>();

    public bool outdoorTile { get => outdoorTileValue; set => Change(ref outdoorTileValue, value); }

    public Texture? texture { get => textureValue; init => Change(ref textureValue, value); }

    public Color color { get => colorValue; set => Change(ref colorValue, value); }

    /// <summary>Written afresh, a value that differs from the material's switches its pair on.</summary>
    public ColorAdjustment adjustment { get => adjustmentValue; set => Change(ref adjustmentValue, value); }

    /// <summary>Brings the sample's material in line with the values, writing only what differs.</summary>
    public void UpdateVisuals()
    {
        if (Owner is null || meshRenderer?.SharedMaterial is not { } material)
            return;

        CoveringLook.Apply(material, colorValue, ref adjustmentValue);
        if (textureValue != material.MainTexture)
            material.MainTexture = textureValue;
    }

    /// <summary>Takes on a covering's look; whether it is for outdoor walls stays the tile's own.</summary>
    public void SetFromWallCoveringData(WallCoveringData w)
    {
        color = w.color;
        // The adjustment's write below brings the new texture to the material.
        textureValue = GameManager.assetBundleHandler.LoadAsset<Texture>(BundleNames.UNCOMPRESSED, w.textureName, usePersistentCache: false);
        adjustment = w.adjustment;
    }

    void Change<T>(ref T field, T value)
    {
        field = value;
        UpdateVisuals();
    }
}

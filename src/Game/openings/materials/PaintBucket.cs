namespace FreshCoat.Game;

/// <summary>
/// A bucket of one paint, from which the roller loads. It shows the paint on its child "paint", whose colour follows the paint and
/// whose height follows what is left; the amount is kept in the house file.
/// </summary>
public sealed class PaintBucket : SinkingBucket
{
    const string PAINT_CHILD = "paint";

    /// <summary>Less than this is the dried film at the bottom: the bucket counts as empty.</summary>
    public const float EMPTY = 0.01f;

    public enum PaintType { Emulsion, Stucco, Structural, Facade }

    MeshRenderer? paintMeshRendererValue;
    [Copied] PaintType paintTypeValue;
    [Copied] Color paintColorValue = Color.White;
    [Copied] Texture? paintTextureValue;
    [Copied] ColorAdjustment adjustmentValue = ColorAdjustment.UNADJUSTED;

    public PaintType paintType { get => paintTypeValue; set => Change(ref paintTypeValue, value); }

    public Color paintColor { get => paintColorValue; set => Change(ref paintColorValue, value); }

    public Texture? paintTexture { get => paintTextureValue; set => Change(ref paintTextureValue, value); }

    /// <summary>Written afresh, a value that differs from the material's switches its pair on.</summary>
    public ColorAdjustment adjustment { get => adjustmentValue; private set => Change(ref adjustmentValue, value); }

    public bool outdoorPaint => paintTypeValue == PaintType.Facade;

    public MeshRenderer? paintMeshRenderer => paintMeshRendererValue ??= Owner.Find(PAINT_CHILD)?.Get<MeshRenderer>();

    protected override float surfaceTravel => 0.268f;

    protected override SceneObject? surface => paintMeshRenderer?.Owner;

    /// <summary>Brings the surface's material in line with the paint. A value written afresh switches its adjustment on.</summary>
    public void UpdateVisuals()
    {
        if (Owner is null || paintMeshRenderer?.SharedMaterial is not { } material)
            return;

        CoveringLook.Apply(material, paintColorValue, ref adjustmentValue);
    }

    /// <summary>Takes on a covering's paint, one value at a time.</summary>
    public void SetFromWallCoveringData(WallCoveringData w)
    {
        paintColor = w.color;
        paintType = w.paintType;
        paintTexture = GameManager.assetBundleHandler.LoadAsset<Texture>(BundleNames.UNCOMPRESSED, w.textureName, usePersistentCache: false);
        adjustment = w.adjustment;
    }

    void Change<T>(ref T field, T value)
    {
        field = value;
        UpdateVisuals();
    }
}

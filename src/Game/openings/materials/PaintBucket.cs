namespace FreshCoat.Game;

/// <summary>
/// A bucket of one paint, from which the roller loads. It shows the paint on its child "paint", whose colour follows the paint and
/// whose height follows what is left; the amount is kept in the house file.
/// </summary>
public sealed class PaintBucket : Component
{
    const string PAINT_CHILD = "paint";

    /// <summary>How far the surface sinks from full to empty.</summary>
    const float SURFACE_TRAVEL = 0.268f;

    /// <summary>Less than this is the dried film at the bottom: the bucket counts as empty.</summary>
    public const float EMPTY = 0.01f;

    public enum PaintType { Emulsion, Stucco, Structural, Facade }

    MeshRenderer? paintMeshRendererValue;
    [Copied] PaintType paintTypeValue;
    [Copied] Color paintColorValue = Color.White;
    [Copied] Texture? paintTextureValue;
    [Copied] ColorAdjustment adjustmentValue = ColorAdjustment.UNADJUSTED;
    [Copied] float amount = 5;
    [Copied] float maxAmount = 5;

    public PaintType paintType { get => paintTypeValue; set => Change(ref paintTypeValue, value); }

    public Color paintColor { get => paintColorValue; set => Change(ref paintColorValue, value); }

    public Texture? paintTexture { get => paintTextureValue; set => Change(ref paintTextureValue, value); }

    /// <summary>Written afresh, a value that differs from the material's switches its pair on.</summary>
    public ColorAdjustment adjustment { get => adjustmentValue; set => Change(ref adjustmentValue, value); }

    public bool outdoorPaint => paintTypeValue == PaintType.Facade;

    public MeshRenderer? paintMeshRenderer => paintMeshRendererValue ??= Owner.Find(PAINT_CHILD)?.Get<MeshRenderer>();

    public float GetAmount() => amount;

    public float GetMaxAmount() => maxAmount;

    protected override void OnCreate()
    {
        if (GameObjectData.TryGetCustomParameters(Owner, out var record))
            SetAmount(record.floatParam1);
        else
            GameObjectData.AddGameObject(Owner, amount, 1, 1, 1, (string?)null);
    }

    /// <summary>Keeps the amount, saved as given, and sinks the surface; the last drops count as nothing and hide it.</summary>
    public void SetAmount(float a)
    {
        amount = a;
        GameObjectData.UpdateCustomFloatParameters(Owner, a, 1, 1, 1);
        var surface = paintMeshRenderer?.Owner;
        if (a < EMPTY)
        {
            surface?.Active = false;
            amount = 0;
            return;
        }
        surface?.LocalPosition = new(0, (amount - maxAmount) * SURFACE_TRAVEL / maxAmount, 0);
    }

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

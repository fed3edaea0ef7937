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

    MeshRenderer? m_paintMeshRenderer;
    [Copied] PaintType m_paintType;
    [Copied] Color m_paintColor = Color.White;
    [Copied] Texture? m_paintTexture;
    [Copied] ColorAdjustment m_adjustment = ColorAdjustment.UNADJUSTED;
    [Copied] float m_amount = 5;
    [Copied] float m_maxAmount = 5;

    public PaintType paintType { get => m_paintType; set => Change(ref m_paintType, value); }

    public Color paintColor { get => m_paintColor; set => Change(ref m_paintColor, value); }

    public Texture? paintTexture { get => m_paintTexture; set => Change(ref m_paintTexture, value); }

    /// <summary>Written afresh, a value that differs from the material's switches its pair on.</summary>
    public ColorAdjustment adjustment { get => m_adjustment; set => Change(ref m_adjustment, value); }

    public bool outdoorPaint => m_paintType == PaintType.Facade;

    public MeshRenderer? paintMeshRenderer => m_paintMeshRenderer ??= Owner.Find(PAINT_CHILD)?.Get<MeshRenderer>();

    public float GetAmount() => m_amount;

    public float GetMaxAmount() => m_maxAmount;

    protected override void OnCreate()
    {
        if (GameObjectData.TryGetCustomParameters(Owner, out var record))
            SetAmount(record.floatParam1);
        else
            GameObjectData.AddGameObject(Owner, m_amount, 1, 1, 1, (string?)null);
    }

    /// <summary>Keeps the amount, saved as given, and sinks the surface; the last drops count as nothing and hide it.</summary>
    public void SetAmount(float a)
    {
        m_amount = a;
        GameObjectData.UpdateCustomFloatParameters(Owner, a, 1, 1, 1);
        var surface = paintMeshRenderer?.Owner;
        if (a < EMPTY)
        {
            surface?.Active = false;
            m_amount = 0;
            return;
        }
        surface?.LocalPosition = new(0, (m_amount - m_maxAmount) * SURFACE_TRAVEL / m_maxAmount, 0);
    }

    /// <summary>Brings the surface's material in line with the paint. A value written afresh switches its adjustment on.</summary>
    public void UpdateVisuals()
    {
        if (Owner is null || paintMeshRenderer?.SharedMaterial is not { } material)
            return;

        CoveringLook.Apply(material, m_paintColor, ref m_adjustment);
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

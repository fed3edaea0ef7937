namespace FreshCoat.Game;

// TODO: the amount of paint, and keeping the paint's surface in line with these values.
public sealed class PaintBucket : Component
{
    public const string TAG = "PaintBucket";

    float m_amount = 5;

    public enum PaintType { Emulsion, Stucco, Structural, Facade }

    public PaintType paintType { get; set; }

    public Color paintColor { get; set; } = Color.White;

    public Texture? paintTexture { get; set; }

    public bool brightnessContrast { get; set; } = true;

    public float brightness { get; set; } = WallCoveringData.DEFAULT_BRIGHTNESS;

    public float contrast { get; set; } = WallCoveringData.DEFAULT_CONTRAST;

    public bool hueSaturation { get; set; }

    public float hue { get; set; }

    public float saturation { get; set; } = 1;

    public bool outdoorPaint => paintType == PaintType.Facade;

    public float GetAmount() => m_amount;

    public float GetMaxAmount() => 5;

    // TODO: show the level, and count the last drops as nothing.
    public void SetAmount(float a) => GameObjectData.UpdateCustomFloatParameters(Owner, m_amount = a, 1, 1, 1);
}

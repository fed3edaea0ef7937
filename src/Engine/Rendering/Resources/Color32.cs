namespace FreshCoat.Engine;

/// <summary>One pixel: a byte for each channel, with straight alpha.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static implicit operator Color32(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new Color32(r, g, b, a);
    }

    public static implicit operator Color(Color32 pixel) => Color.FromBytes(pixel.R, pixel.G, pixel.B, pixel.A);
}

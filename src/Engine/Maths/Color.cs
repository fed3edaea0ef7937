using System.Globalization;

namespace FreshCoat.Engine;

/// <summary>A colour as it is written in a design (sRGB), with straight alpha. Channels may leave 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public Color(Vector4 channels) : this(channels.X, channels.Y, channels.Z, channels.W) { }

    public Vector4 Channels => new(R, G, B, A);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(new Vector4(r, g, b, a) / 255);

    /// <summary>An opaque colour from a literal such as <c>0x1FA69A</c>.</summary>
    public static Color Hex(uint rgb) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>Reads RRGGBB or RRGGBBAA, with or without a leading '#'.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        text = text.TrimStart('#');
        color = default;
        if (text.Length is not (6 or 8) || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
            return false;

        color = text.Length == 6 ? Hex(bits) : Hex(bits >> 8) with { A = (byte)bits / 255f };
        return true;
    }

    /// <summary>Blends with <paramref name="t"/> held to 0..1.</summary>
    public static Color Mix(Color from, Color to, float t) => new(Vector4.Lerp(from.Channels, to.Channels, Maths.Clamp01(t)));

    public static Color operator *(Color a, Color b) => new(a.Channels * b.Channels);

    public static Color operator *(Color color, float factor) => new(color.Channels * factor);

    public static Color operator +(Color a, Color b) => new(a.Channels + b.Channels);

    public (byte R, byte G, byte B, byte A) ToBytes() => (ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>RRGGBB, without alpha or '#'.</summary>
    public string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * 255 + 0.5f);
}

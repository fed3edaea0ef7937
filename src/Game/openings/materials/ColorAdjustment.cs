namespace FreshCoat.Game;

/// <summary>How a covering's colours are adjusted: brightness and contrast, and hue and saturation, each pair with its switch.</summary>
public readonly record struct ColorAdjustment(bool brightnessContrast, float brightness, float contrast, bool hueSaturation, float hue, float saturation)
{
    /// <summary>The look of a covering that nobody has adjusted.</summary>
    public static readonly ColorAdjustment UNADJUSTED =
        new(true, WallCoveringData.DEFAULT_BRIGHTNESS, WallCoveringData.DEFAULT_CONTRAST, false, 0, 1);

    public static ColorAdjustment Of(Material material) => new(
        MaterialUtils.IsBrightnessContrastEnabled(material), MaterialUtils.GetBrightness(material), MaterialUtils.GetContrast(material),
        MaterialUtils.IsHueSaturationEnabled(material), MaterialUtils.GetHue(material), MaterialUtils.GetSaturation(material));

    /// <summary>The same switches and nearly the same values.</summary>
    public bool Matches(ColorAdjustment other) =>
        brightnessContrast == other.brightnessContrast
        && Maths.Nearly(brightness, other.brightness) && Maths.Nearly(contrast, other.contrast)
        && hueSaturation == other.hueSaturation
        && Maths.Nearly(hue, other.hue) && Maths.Nearly(saturation, other.saturation);
}

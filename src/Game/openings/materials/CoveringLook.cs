namespace FreshCoat.Game;

/// <summary>How a bucket's surface or a covering sample keeps its material in line with its values.</summary>
static class CoveringLook
{
    const float SAME_COLOR = 1e-10f;

    /// <summary>
    /// Writes only what differs. Adjustment values that differ from the material's are written and switch the adjustment on, in
    /// the material and in the caller's own switch; then a switch that still differs from the material's is written.
    /// </summary>
    public static void Apply(Material material, Color color, ref ColorAdjustment adjustment)
    {
        if ((color.Channels - material.Color.Channels).LengthSquared() >= SAME_COLOR)
            material.Color = color;

        if (!Maths.Nearly(MaterialUtils.GetBrightness(material), adjustment.brightness) || !Maths.Nearly(MaterialUtils.GetContrast(material), adjustment.contrast))
        {
            MaterialUtils.SetBrightnessContrast(material, adjustment.brightness, adjustment.contrast);
            adjustment = adjustment with { brightnessContrast = true };
        }
        if (adjustment.brightnessContrast != MaterialUtils.IsBrightnessContrastEnabled(material))
            MaterialUtils.SetBrightnessContrastEnabled(material, adjustment.brightnessContrast);

        if (!Maths.Nearly(MaterialUtils.GetHue(material), adjustment.hue) || !Maths.Nearly(MaterialUtils.GetSaturation(material), adjustment.saturation))
        {
            MaterialUtils.SetHueSaturation(material, adjustment.hue, adjustment.saturation);
            adjustment = adjustment with { hueSaturation = true };
        }
        if (adjustment.hueSaturation != MaterialUtils.IsHueSaturationEnabled(material))
            MaterialUtils.SetHueSaturationEnabled(material, adjustment.hueSaturation);
    }
}

namespace FreshCoat.Game;

/// <summary>How a bucket's surface or a covering sample keeps its material in line with its values.</summary>
static class CoveringLook
{
    const float SAME_COLOR = 1e-10f;

    /// <summary>
    /// Writes only what differs. Adjustment values that differ from the material's are written and switch the adjustment on, in
    /// the material and in the caller's own switch; then a switch that still differs from the material's is written.
    /// </summary>
    public static void Apply(
        Material material, Color color, ref bool brightnessContrast, float brightness, float contrast, ref bool hueSaturation, float hue,
        float saturation)
    {
        if ((color.Channels - material.Color.Channels).LengthSquared() >= SAME_COLOR)
            material.Color = color;

        if (!Maths.Nearly(MaterialUtils.GetBrightness(material), brightness) || !Maths.Nearly(MaterialUtils.GetContrast(material), contrast))
        {
            MaterialUtils.SetBrightnessContrast(material, brightness, contrast);
            brightnessContrast = true;
        }
        if (brightnessContrast != MaterialUtils.IsBrightnessContrastEnabled(material))
            MaterialUtils.SetBrightnessContrastEnabled(material, brightnessContrast);

        if (!Maths.Nearly(MaterialUtils.GetHue(material), hue) || !Maths.Nearly(MaterialUtils.GetSaturation(material), saturation))
        {
            MaterialUtils.SetHueSaturation(material, hue, saturation);
            hueSaturation = true;
        }
        if (hueSaturation != MaterialUtils.IsHueSaturationEnabled(material))
            MaterialUtils.SetHueSaturationEnabled(material, hueSaturation);
    }
}

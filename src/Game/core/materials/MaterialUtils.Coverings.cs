/*
 * Carries a wall covering's colour, texture and colour adjustment into a material, by one of two
 * routes. SetDataFromWallCovering writes them as the material's own look, while
 * SetCoverDataFromWallCovering writes the separate cover properties and keywords, leaving that
 * look in place beneath. Only the second route treats structural paint apart, with a shifted
 * colour and a highlight texture.
 */
namespace FreshCoat.Game;

public static partial class MaterialUtils
{
    public static readonly PropertyId CoverColor = "_CoverColor";
    public static readonly PropertyId CoverTex = "_CoverTex";
    public static readonly PropertyId CoverSecondaryTex = "_CoverSecondaryTex";
    public static readonly PropertyId CoverBrightnessContrastToggle = "_CoverBrightnessContrastToggle";
    public static readonly PropertyId CoverBrightness = "_CoverBrightness";
    public static readonly PropertyId CoverContrast = "_CoverContrast";
    public static readonly PropertyId CoverHueSaturationToggle = "_CoverHueSaturationToggle";
    public static readonly PropertyId CoverHue = "_CoverHue";
    public static readonly PropertyId CoverSaturation = "_CoverSaturation";

    /// <summary>
    /// Added to the saturation, not multiplied by it: 0.5 becomes 0.5236.
    /// </summary>
    const float STRUCTURAL_SATURATION_GAIN = 0.0236f;

    /// <summary>The pale ridges of structural paint.</summary>
    public static Texture? structuralHighlights =>
        GameManager.assetBundleHandler.LoadAsset<Texture>(BundleNames.UNCOMPRESSED, "wall_paint_03_hilight", usePersistentCache: true);

    public static void SetDataFromWallCovering(Material material, WallCoveringData covering, bool excludeTexture = false)
    {
        material.Color = covering.color;
        // When excluded, the material keeps whatever texture it already had.
        if (!excludeTexture)
            material.MainTexture = covering.texture;

        SetAdjustment(material, covering.adjustment);
    }

    /// <summary>Sets both switches, and the values of each pair that is on.</summary>
    public static void SetAdjustment(Material material, ColorAdjustment adjustment)
    {
        // The switch is written even when off, since a reused material may still have it on; the
        // numbers of an off pair stay as they were.
        SetBrightnessContrastEnabled(material, adjustment.brightnessContrast);
        if (adjustment.brightnessContrast)
            SetBrightnessContrast(material, adjustment.brightness, adjustment.contrast);
        SetHueSaturationEnabled(material, adjustment.hueSaturation);
        if (adjustment.hueSaturation)
            SetHueSaturation(material, adjustment.hue, adjustment.saturation);
    }

    /// <summary>Tells the covering-in-progress shader what is being applied over the material's own covering.</summary>
    public static void SetCoverDataFromWallCovering(Material material, WallCoveringData covering)
    {
        var isStructural = covering.paintType == PaintBucket.PaintType.Structural;
        material.SetColor(CoverColor, isStructural ? StructuralPaintColor(covering.color) : covering.color);
        material.SetTexture(CoverTex, covering.texture);
        // Set both ways, so that ordinary paint following structural paint on the same material
        // turns the second texture off.
        material.SetKeyword("COVER_SECONDARY_TEX_ON", isStructural);
        if (isStructural)
            material.SetTexture(CoverSecondaryTex, structuralHighlights);

        var adjustment = covering.adjustment;
        // The property and the keyword come from the same flag and must agree; unlike in
        // SetAdjustment, the numbers are written even when it is off.
        material.SetInt(CoverBrightnessContrastToggle, adjustment.brightnessContrast ? 1 : 0);
        material.SetKeyword("COVER_BRIGHTNESS_CONTRAST_ON", adjustment.brightnessContrast);
        material.SetFloat(CoverBrightness, adjustment.brightness);
        material.SetFloat(CoverContrast, adjustment.contrast);

        material.SetInt(CoverHueSaturationToggle, adjustment.hueSaturation ? 1 : 0);
        material.SetKeyword("COVER_HUE_SATURATION_ON", adjustment.hueSaturation);
        material.SetFloat(CoverHue, adjustment.hue);
        material.SetFloat(CoverSaturation, adjustment.saturation);
    }

    /// <summary>A little more saturated, to make up for the highlights; opaque and not clamped. Grey counts as a red.</summary>
    public static Color StructuralPaintColor(Color color)
    {
        var rgb = color.Channels.AsVector3();
        var value = Math.Max(rgb.X, Math.Max(rgb.Y, rgb.Z));
        // Zero for any grey, which is why the division below is guarded.
        var chroma = value - Math.Min(rgb.X, Math.Min(rgb.Y, rgb.Z));

        // At one hue and value, each channel falls in step with the saturation.
        var fall = chroma > 0 ? (new Vector3(value) - rgb) / chroma : new Vector3(0, 1, 1);
        // The largest channel has a fall of 0 and stays put. For (0.8, 0.4, 0.6) the falls are 0,
        // 1 and 0.5, giving about (0.8, 0.381, 0.591). Pure red gets -0.0236 in green and blue,
        // and black stays black because its value is 0.
        return new Color(new Vector4(rgb - fall * value * STRUCTURAL_SATURATION_GAIN, 1));
    }
}

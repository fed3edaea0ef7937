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

    const float STRUCTURAL_SATURATION_GAIN = 0.0236f;

    /// <summary>The pale ridges of structural paint.</summary>
    public static Texture? structuralHighlights =>
        GameManager.assetBundleHandler.LoadAsset<Texture>(BundleNames.UNCOMPRESSED, "wall_paint_03_hilight", usePersistentCache: true);

    public static void SetDataFromWallCovering(Material material, WallCoveringData covering, bool excludeTexture = false)
    {
        material.Color = covering.color;
        if (!excludeTexture)
            material.MainTexture = covering.texture;

        SetBrightnessContrastEnabled(material, covering.brightnessContrastEnabled);
        if (covering.brightnessContrastEnabled)
            SetBrightnessContrast(material, covering.brightness, covering.contrast);
        SetHueSaturationEnabled(material, covering.hueSaturationEnabled);
        if (covering.hueSaturationEnabled)
            SetHueSaturation(material, covering.hue, covering.saturation);
    }

    /// <summary>Tells the covering-in-progress shader what is being applied over the material's own covering.</summary>
    public static void SetCoverDataFromWallCovering(Material material, WallCoveringData covering)
    {
        var isStructural = covering.paintType == PaintBucket.PaintType.Structural;
        material.SetColor(CoverColor, isStructural ? StructuralPaintColor(covering.color) : covering.color);
        material.SetTexture(CoverTex, covering.texture);
        material.SetKeyword("COVER_SECONDARY_TEX_ON", isStructural);
        if (isStructural)
            material.SetTexture(CoverSecondaryTex, structuralHighlights);

        material.SetInt(CoverBrightnessContrastToggle, covering.brightnessContrastEnabled ? 1 : 0);
        material.SetKeyword("COVER_BRIGHTNESS_CONTRAST_ON", covering.brightnessContrastEnabled);
        material.SetFloat(CoverBrightness, covering.brightness);
        material.SetFloat(CoverContrast, covering.contrast);

        material.SetInt(CoverHueSaturationToggle, covering.hueSaturationEnabled ? 1 : 0);
        material.SetKeyword("COVER_HUE_SATURATION_ON", covering.hueSaturationEnabled);
        material.SetFloat(CoverHue, covering.hue);
        material.SetFloat(CoverSaturation, covering.saturation);
    }

    /// <summary>A little more saturated, to make up for the highlights; opaque and not clamped. Grey counts as a red.</summary>
    public static Color StructuralPaintColor(Color color)
    {
        var rgb = color.Channels.AsVector3();
        var value = Math.Max(rgb.X, Math.Max(rgb.Y, rgb.Z));
        var chroma = value - Math.Min(rgb.X, Math.Min(rgb.Y, rgb.Z));

        // At one hue and value, each channel falls in step with the saturation.
        var fall = chroma > 0 ? (new Vector3(value) - rgb) / chroma : new Vector3(0, 1, 1);
        return new Color(new Vector4(rgb - fall * value * STRUCTURAL_SATURATION_GAIN, 1));
    }
}

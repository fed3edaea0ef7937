/*
 * Moves rendering state on and off materials, where one feature may live in several places: a
 * toggle property, the keyword that goes with it, and for blending also tags, blend factors and
 * the queue. The toggle setters funnel into SetIfPresent, whose answer tells them whether the
 * shader has the toggle and so whether to touch its keyword or pass. SwitchShader ties the parts
 * together: it reads the features off the old shader, swaps, then writes them back through the
 * same setters. Reflections work differently, through two shared property blocks laid over
 * renderer slots, which leave the materials themselves unchanged.
 */
namespace FreshCoat.Game;

/// <summary>
/// Reads and writes the properties and keywords that the game's shaders share. A switch that a shader lacks is
/// left alone.
/// </summary>
public static partial class MaterialUtils
{
    /// <summary>
    /// SetBlendMode writes the member's number to _Mode (Opaque 0, Transparent 1, TransparentCutout
    /// 2), so reordering the members changes what materials store.
    /// </summary>
    public enum BlendMode { Opaque, Transparent, TransparentCutout }

    public static readonly PropertyId SrcBlend = "_SrcBlend";
    public static readonly PropertyId DstBlend = "_DstBlend";
    public static readonly PropertyId ZWrite = "_ZWrite";
    public static readonly PropertyId Mode = "_Mode";
    public static readonly PropertyId Cull = "_Cull";
    public static readonly PropertyId SecondaryColor = "_SecondaryColor";
    public static readonly PropertyId BrightnessContrastToggle = "_BrightnessContrastToggle";
    public static readonly PropertyId Brightness = "_Brightness";
    public static readonly PropertyId Contrast = "_Contrast";
    public static readonly PropertyId HueSaturationToggle = "_HueSaturationToggle";
    public static readonly PropertyId Hue = "_Hue";
    public static readonly PropertyId Saturation = "_Saturation";
    public static readonly PropertyId LightmapToggle = "_LightmapToggle";
    public static readonly PropertyId LightBlend = "_LightBlend";
    public static readonly PropertyId OverlayToggle = "_OverlayToggle";
    public static readonly PropertyId GlobalDirectionalLightToggle = "_GlobalDirectionalLightToggle";

    const string BRIGHTNESS_CONTRAST_KEYWORD = "BRIGHTNESS_CONTRAST_ON";
    const string HUE_SATURATION_KEYWORD = "HUE_SATURATION_ON";
    const string LIGHTMAP_KEYWORD = "LIGHTMAP_ON";

    /// <summary>
    /// Built on first use and then kept, so repeated calls to SetInsideReflectionsFlag make no new
    /// blocks. Both blocks are shared between renderers: a change to one is not private to a single
    /// object.
    /// </summary>
    static PropertyBlock glossySurfaceInsidePropertyBlock => field ??= ReflectionsBlock(outside: false);

    static PropertyBlock glossySurfaceOutsidePropertyBlock => field ??= ReflectionsBlock(outside: true);

    public static bool UsingDirectionalLight(Material material) => IsOn(material, GlobalDirectionalLightToggle);

    /// <summary>
    /// Pass 0 or 1. The keyword follows any non-zero value, while UsingDirectionalLight recognises
    /// 1 alone.
    /// </summary>
    public static void SetDirectionalLightToggle(Material material, int value) =>
        SetSwitch(material, GlobalDirectionalLightToggle, "USE_GLOBAL_DIRECTIONAL_LIGHT", value);

    /// <summary>Has the object's glossy surfaces mirror a room, or else the sky.</summary>
    public static void SetInsideReflectionsFlag(SceneObject root, bool flagValue)
    {
        var block = flagValue ? glossySurfaceInsidePropertyBlock : glossySurfaceOutsidePropertyBlock;
        // The list is borrowed for this call and given back when the method ends, so nothing may
        // hold on to it afterwards.
        using var renderers = Scratch<Renderer>.Borrow();
        foreach (var renderer in root.GetAllInChildren(renderers.List))
        {
            // The block is set slot by slot because one renderer can mix glossy and other
            // materials, and the others must keep their own values.
            for (var slot = 0; slot < renderer.MaterialCount; slot++)
            {
                // An empty slot yields null here, which matches no name, so it is skipped.
                if (renderer.GetSharedMaterial(slot)?.Shader.Name == "Tessaravon/GlossySurfaces")
                    renderer.SetPropertyBlock(block, slot);
            }
        }
    }

    /// <summary>
    /// Works from the tag that SetBlendMode writes, not from _Mode, which a shader may lack. A tag
    /// that is neither of the two names counts as Opaque.
    /// </summary>
    public static BlendMode GetBlendMode(Material material) => material.GetTag("RenderType") switch
    {
        "Transparent" => BlendMode.Transparent,
        "TransparentCutout" => BlendMode.TransparentCutout,
        _ => BlendMode.Opaque,
    };

    /// <summary>
    /// Sets everything that a mode consists of, so a material can go from any mode to any other
    /// without leftovers. For example, Transparent with an offset of 5 gives alpha blending, no
    /// depth writes, TRANSPARENCY_ON without ALPHATEST_ON, and the queue RenderQueue.Transparent +
    /// 5.
    /// </summary>
    public static void SetBlendMode(Material material, BlendMode mode, int queueOffset = 0)
    {
        var (renderType, queue) = mode switch
        {
            BlendMode.Transparent => ("Transparent", RenderQueue.Transparent),
            BlendMode.TransparentCutout => ("TransparentCutout", RenderQueue.Cutout),
            _ => ("", RenderQueue.Opaque),
        };
        var blends = mode == BlendMode.Transparent;

        material.SetTag("RenderType", renderType);
        material.SetTag("IgnoreProjector", mode == BlendMode.Opaque ? "" : "True");
        // With blending, an alpha of 0.25 shows a quarter of the surface and three quarters of
        // what lies behind it. One and Zero replace the background outright, which cutout needs
        // too, since its pixels are either drawn or dropped.
        material.SetInt(SrcBlend, (int)(blends ? BlendFactor.SrcAlpha : BlendFactor.One));
        material.SetInt(DstBlend, (int)(blends ? BlendFactor.OneMinusSrcAlpha : BlendFactor.Zero));
        // A see-through surface that wrote depth would hide things drawn behind it later.
        material.SetInt(ZWrite, blends ? 0 : 1);
        // The offset orders materials within one mode; a large one could push a material into
        // another mode's range.
        material.Queue = queue + queueOffset;
        material.SetKeyword("ALPHATEST_ON", mode == BlendMode.TransparentCutout);
        material.SetKeyword("TRANSPARENCY_ON", blends);
        SetIfPresent(material, Mode, (int)mode);
    }

    public static void SetCullMode(Material material, CullMode mode) => SetIfPresent(material, Cull, (int)mode);

    public static void SetKeyword(Material material, string keyword, bool state) => material.SetKeyword(keyword, state);

    /// <summary>
    /// White stands in when the shader has no such property, so callers can read the colour without
    /// checking first.
    /// </summary>
    public static Color GetSecondaryColor(Material material) =>
        material.Has(SecondaryColor) ? material.GetColor(SecondaryColor) : Color.White;

    public static void SetSecondaryColor(Material material, Color color)
    {
        if (material.Has(SecondaryColor))
            material.SetColor(SecondaryColor, color);
    }

    public static bool IsBrightnessContrastEnabled(Material material) => IsOn(material, BrightnessContrastToggle);

    public static void SetBrightnessContrastEnabled(Material material, bool enabled) =>
        SetSwitch(material, BrightnessContrastToggle, BRIGHTNESS_CONTRAST_KEYWORD, enabled ? 1 : 0);

    /// <summary>
    /// Unlike GetSecondaryColor, this has no fallback of its own; the caller should know that the
    /// shader has the property.
    /// </summary>
    public static float GetBrightness(Material material) => material.GetFloat(Brightness);

    public static float GetContrast(Material material) => material.GetFloat(Contrast);

    /// <summary>
    /// Writing values also switches the effect on. To turn it off, call
    /// SetBrightnessContrastEnabled with false, which leaves the two numbers stored.
    /// </summary>
    public static void SetBrightnessContrast(Material material, float brightness, float contrast) =>
        SetAdjustment(material, BrightnessContrastToggle, BRIGHTNESS_CONTRAST_KEYWORD, (Brightness, brightness), (Contrast, contrast));

    public static bool IsHueSaturationEnabled(Material material) => IsOn(material, HueSaturationToggle);

    public static void SetHueSaturationEnabled(Material material, bool enabled) =>
        SetSwitch(material, HueSaturationToggle, HUE_SATURATION_KEYWORD, enabled ? 1 : 0);

    public static float GetHue(Material material) => material.GetFloat(Hue);

    public static float GetSaturation(Material material) => material.GetFloat(Saturation);

    public static void SetHueSaturation(Material material, float hue, float saturation) =>
        SetAdjustment(material, HueSaturationToggle, HUE_SATURATION_KEYWORD, (Hue, hue), (Saturation, saturation));

    public static void SetLightmapEnabled(Material material, bool enabled) =>
        SetSwitch(material, LightmapToggle, LIGHTMAP_KEYWORD, enabled ? 1 : 0);

    public static float GetLightBlend(Material material) => material.GetFloat(LightBlend);

    public static void SetLightBlend(Material material, float value) => SetIfPresent(material, LightBlend, value);

    /// <summary>
    /// The overlay is governed by a shader pass instead of a keyword. The pass is touched only when
    /// the shader has the toggle, because other shaders may need their ForwardBase pass to draw at
    /// all.
    /// </summary>
    public static void SetOverlayEnabled(Material material, bool enabled)
    {
        if (SetIfPresent(material, OverlayToggle, enabled ? 1 : 0))
            material.SetPassEnabled("ForwardBase", enabled);
    }

    /// <summary>Changes the shader and carries over the switches that the new one has.</summary>
    public static void SwitchShader(Material material, Shader shader)
    {
        // Everything down to the swap must be read first: afterwards, Has and Shader.Name answer
        // for the new shader.
        var mode = GetBlendMode(material);
        // Cutout survives only on the two shaders named here; on another shader the material
        // becomes opaque. Transparent is carried over to any shader.
        if (mode == BlendMode.TransparentCutout && shader.Name is not ("Tessaravon/Unlit" or "Tessaravon/Disintegrate"))
            mode = BlendMode.Opaque;
        // A shader with both values but no toggle counts as having the adjustment on, so the
        // effect is kept when the new shader does have a toggle.
        var brightnessContrast = material.Has(Brightness) && material.Has(Contrast)
            && (!material.Has(BrightnessContrastToggle) || IsBrightnessContrastEnabled(material));
        var hueSaturation = material.IsKeywordEnabled(HUE_SATURATION_KEYWORD);
        // A shader with "Lightmap" in its name counts as lightmapped even when the keyword is off.
        var lightmap = material.Shader.Name.Contains("Lightmap") || material.IsKeywordEnabled(LIGHTMAP_KEYWORD);
        var overlay = IsOn(material, OverlayToggle);

        material.Shader = shader;
        // The queue is set afresh with no offset, so a caller that uses one must call SetBlendMode
        // again after the switch.
        SetBlendMode(material, mode);
        SetBrightnessContrastEnabled(material, brightnessContrast);
        SetHueSaturationEnabled(material, hueSaturation);
        SetLightmapEnabled(material, lightmap);
        SetOverlayEnabled(material, overlay);
    }

    // An adjustment's two values work only with its switch on, which writing them turns on; a material without the switch has neither.
    static void SetAdjustment(
        Material material, PropertyId toggle, string keyword, (PropertyId id, float value) first, (PropertyId id, float value) second)
    {
        if (!material.Has(toggle))
            return;

        // A switch that is already on is left alone, keyword included; only 0 leads to a write.
        if (material.GetInt(toggle) == 0)
            SetSwitch(material, toggle, keyword, 1);
        material.SetFloat(first.id, first.value);
        material.SetFloat(second.id, second.value);
    }

    /// <summary>
    /// A missing toggle reads as off, and so does any value other than 1.
    /// </summary>
    static bool IsOn(Material material, PropertyId toggle) => material.Has(toggle) && material.GetInt(toggle) == 1;

    /// <summary>
    /// Property and keyword change together or not at all, so that the stored toggle and the shader
    /// variant agree.
    /// </summary>
    static void SetSwitch(Material material, PropertyId toggle, string keyword, int value)
    {
        if (SetIfPresent(material, toggle, value))
            material.SetKeyword(keyword, value != 0);
    }

    /// <summary>
    /// Toggles and enum numbers pass through here as floats, which hold such small whole numbers
    /// exactly, so IsOn can compare them as integers. The result says whether the shader has the
    /// property, not whether its value changed.
    /// </summary>
    static bool SetIfPresent(Material material, PropertyId property, float value)
    {
        if (material.Has(property))
            material.SetFloat(property, value);
        return material.Has(property);
    }

    static PropertyBlock ReflectionsBlock(bool outside)
    {
        var block = new PropertyBlock();
        block.SetFloat("_IsObjectOutside", outside ? 1 : 0);
        return block;
    }
}

// The adjustments by which one picture serves many products.
@keywords BRIGHTNESS_CONTRAST_ON HUE_SATURATION_ON
@float _BrightnessContrastToggle 0
@float _Brightness 0
@float _Contrast 1
@float _HueSaturationToggle 0
@float _Hue 0
@float _Saturation 1

@fragment
vec3 withBrightnessContrast(vec3 color, float brightness, float contrast)
{
    return clamp((color - 0.5) * contrast + 0.5 + brightness, 0.0, 1.0);
}

// The hue turns about the grey axis, in degrees.
vec3 withHueSaturation(vec3 color, float hue, float saturation)
{
    const vec3 AXIS = vec3(0.57735);
    vec3 grey = AXIS * dot(AXIS, color);
    vec3 chroma = (color - grey) * cos(radians(hue)) + cross(AXIS, color) * sin(radians(hue));
    return clamp(grey + chroma * saturation, 0.0, 1.0);
}

// The ridges of structural paint stay pale whatever its colour.
vec3 withHighlights(vec3 color, vec4 highlights)
{
    return mix(color, vec3(1.0), highlights.r * highlights.a * 0.25);
}

vec3 adjusted(vec3 color)
{
#ifdef HUE_SATURATION_ON
    color = withHueSaturation(color, _Hue, _Saturation);
#endif
#ifdef BRIGHTNESS_CONTRAST_ON
    color = withBrightnessContrast(color, _Brightness, _Contrast);
#endif
    return color;
}

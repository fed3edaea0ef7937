// A block that is being covered: the old covering, and the new one up to a moving front.
// The alpha of _Color is the front, where 0.77 is three metres of the block's texture coordinates; from there to 1 the paint dries.
// The alpha of _CoverColor says what the task wants: 1 the new covering, 0 the old one, 0.5 neither.
@name Tessaravon/CoverWalls
@include surface
@keywords LEFT_TO_RIGHT RIGHT_TO_LEFT TOP_TO_BOTTOM BOTTOM_TO_TOP
@keywords COVER_SECONDARY_TEX_ON COVER_BRIGHTNESS_CONTRAST_ON COVER_HUE_SATURATION_ON
@color _CoverColor 1 1 1 1
@texture _CoverTex white
@texture _CoverSecondaryTex clear
@float _CoverBrightnessContrastToggle 0
@float _CoverBrightness 0
@float _CoverContrast 1
@float _CoverHueSaturationToggle 0
@float _CoverHue 0
@float _CoverSaturation 1
@varying vec2 sweep

@vertex
void main()
{
    lightVertex();
#if defined(LEFT_TO_RIGHT)
    sweep = vec2(3.0 - meshUv.x, meshUv.y);
#elif defined(RIGHT_TO_LEFT)
    sweep = meshUv;
#elif defined(BOTTOM_TO_TOP)
    sweep = meshUv.yx;
#else
    sweep = vec2(3.0 - meshUv.y, meshUv.x);
#endif
}

@fragment
// Metres behind the front, which is a little ragged but never runs ahead of where the alpha puts it.
float behindFront()
{
    float ragged = 0.016 + 0.01 * sin(sweep.y * 23.0) + 0.006 * sin(sweep.y * 71.0);
    return _Color.a / 0.77 * 3.0 - ragged - sweep.x;
}

@pass Surface
@fragment
vec3 cover()
{
    vec3 color = texture(_CoverTex, uv).rgb * _CoverColor.rgb;
#ifdef COVER_SECONDARY_TEX_ON
    color = withHighlights(color, texture(_CoverSecondaryTex, uv));
#endif
#ifdef COVER_HUE_SATURATION_ON
    color = withHueSaturation(color, _CoverHue, _CoverSaturation);
#endif
#ifdef COVER_BRIGHTNESS_CONTRAST_ON
    color = withBrightnessContrast(color, _CoverBrightness, _CoverContrast);
#endif
    return color;
}

void main()
{
    float behind = behindFront();
    float wet = 1.0 - smoothstep(0.0, 0.85, behind);
    pixel = lit(vec4(mix(albedo().rgb, cover() * (1.0 - 0.1 * wet), smoothstep(0.0, 0.012, behind)), 1.0));
}

@include highlight-pass
@fragment
void main()
{
    bool isWanted = behindFront() > 0.0 ? _CoverColor.a > 0.75 : _CoverColor.a < 0.25;
    if (isWanted)
        discard;
    pixel = vec4(1.0);
}

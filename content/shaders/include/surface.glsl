// What the house's shaders share. Light is worked out at the vertices, which leaves a pixel little more than its texture to fetch.
@keywords ALPHATEST_ON TRANSPARENCY_ON LIGHTMAP_ON USE_GLOBAL_DIRECTIONAL_LIGHT SECONDARY_TEX_ON
@color _Color 1 1 1 1
@color _SecondaryColor 1 1 1 1     // tints the finished surface
@color _Emission 0 0 0 0           // light of its own, which stays on in the dark
@texture _MainTex white
@texture _SecondaryTex clear
@float _Gloss 0.08
@float _LightBlend 0               // daylight coming through, as through a drawn curtain
@float _LightmapToggle 0
@float _GlobalDirectionalLightToggle 0
@float _OverlayToggle 0
@float _Mode 0
@float _SrcBlend 1
@float _DstBlend 0
@float _ZWrite 1
@float _Cull 2
@blend _SrcBlend _DstBlend
@depth-write _ZWrite
@cull _Cull
@include light
@include adjust
@varying vec2 uv
@varying vec2 lightmapUv
@varying centroid vec3 light      // or a bevel thinner than a pixel is lit from outside itself, and sparkles
@varying float opacity
@varying float shine

@vertex
vec3 lightVertex()
{
    vec3 world = placeVertex();
    vec3 normal = worldNormal();
#ifdef USE_GLOBAL_DIRECTIONAL_LIGHT
    vec3 lamps = outdoorLight(normal);
#else
    vec3 lamps = indoorLight(normal);
#endif
    vec3 tint = meshColor.rgb * _SecondaryColor.rgb;
    light = (mix(lamps, vec3(1.08, 1.03, 0.94), _LightBlend * 0.6) + _Emission.rgb) * tint;
    shine = _Gloss * sheen(normal, normalize(_CameraPosition.xyz - world)) * lamps.r * max(tint.r, max(tint.g, tint.b));
    opacity = meshColor.a * _SecondaryColor.a * _Color.a;
    uv = tiled(_MainTex_ST);
    lightmapUv = tiled(lightmapScaleOffset);
    return world;
}

@fragment
uniform sampler2D _Lightmap;

vec4 albedo()
{
    vec4 texel = texture(_MainTex, uv);
    vec3 color = texel.rgb * _Color.rgb;
#ifdef SECONDARY_TEX_ON
    color = withHighlights(color, texture(_SecondaryTex, uv));
#endif
#if defined(TRANSPARENCY_ON) || defined(ALPHATEST_ON)
    float alpha = texel.a * opacity;
#else
    float alpha = 1.0;
#endif
#ifdef ALPHATEST_ON
    if (alpha < 0.5)
        discard;
    alpha = 1.0;
#endif
    return vec4(adjusted(color), alpha);
}

vec4 lit(vec4 surface)
{
    vec3 color = surface.rgb * light + shine;
#ifdef LIGHTMAP_ON
    color *= texture(_Lightmap, lightmapUv).rgb;
#endif
    return vec4(shoulder(color), surface.a);
}

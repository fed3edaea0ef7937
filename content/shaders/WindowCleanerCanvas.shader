// The grime on a pane being cleaned: the stain, cut away where the mask was wiped, and thinned as a whole by "_Alpha". What shows
// is what the cleaner measures.
@name Unlit/WindowCleanerCanvas
@include blended
@include grime
@cull off
@color _Color 1 1 1 1
@texture _MainTex white
@texture _MaskTexture white
@float _Alpha 1
@varying vec2 uv
@varying vec2 maskUv
@varying vec4 tint

@vertex
void main()
{
    placeVertex();
    uv = tiled(_MainTex_ST);
    maskUv = meshUv;
    tint = meshColor * _Color;
}

@fragment
void main()
{
    vec4 stain = texture(_MainTex, uv) * tint;
    float mask = texture(_MaskTexture, maskUv).r;
    float left = clamp(15.0 * mask - 13.0, 0.0, 1.0);
    float dirt = clamp(stain.a * grimeAlong(maskUv), 0.0, 1.0) * clamp(left + _Alpha - 1.0, 0.0, 1.0);
    // A faint smear where the cloth has just passed, which the dirt around it frames.
    float smear = smoothstep(0.55, 0.87, mask) * (1.0 - left) * _Alpha;
    pixel = vec4(mix(stain.rgb, vec3(0.85, 0.88, 0.9), smear), max(dirt, smear * 0.14));
}

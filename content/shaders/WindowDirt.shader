// The grime in front of a pane: the stain, heavier along the frame, as thick as "_Alpha" says.
@include blended
@include grime
@cull off
@color _Color 1 1 1 1
@texture _MainTex white
@float _Alpha 1
@varying vec2 uv
@varying vec2 paneUv
@varying vec4 tint

@vertex
void main()
{
    placeVertex();
    uv = tiled(_MainTex_ST);
    paneUv = meshUv;
    tint = meshColor * _Color;
}

@fragment
void main()
{
    vec4 stain = texture(_MainTex, uv) * tint;
    pixel = vec4(stain.rgb, clamp(stain.a * grimeAlong(paneUv), 0.0, 1.0) * _Alpha);
}

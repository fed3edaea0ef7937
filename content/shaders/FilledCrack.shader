// A crack that has been filled: a smear of fresh plaster, brighter than the wall round it until it is painted over.
@include blended
@cull off
@depth-bias -1
@color _Color 0.93 0.91 0.87 1
@texture _MainTex white
@varying vec2 uv
@varying vec4 tint

@vertex
void main()
{
    placeVertex();
    uv = tiled(_MainTex_ST);
    tint = meshColor * _Color;
}

@fragment
void main()
{
    // The same smear as the filling drew, so that the crack does not change as it is replaced.
    float spread = 0.0;
    for (int i = 0; i < 4; i++)
    {
        vec2 offset = vec2(i < 2 ? 0.012 : -0.012, (i % 2 == 0) ? 0.012 : -0.012);
        spread += texture(_MainTex, uv + offset).a;
    }
    float smear = clamp(max(texture(_MainTex, uv).a * 1.6, spread * 0.4), 0.0, 1.0);
    float grain = 0.96 + 0.04 * fract(sin(dot(uv, vec2(127.1, 311.7))) * 43758.5);
    pixel = vec4(tint.rgb * grain, smear * tint.a);
}

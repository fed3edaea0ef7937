@include picture

// One step of the wave equation. Red holds the height and green the height before it, both around a half.
@fragment
void main()
{
    vec2 texel = 1.0 / vec2(textureSize(_MainTex, 0));
    vec4 here = texture(_MainTex, uv);
    float around = texture(_MainTex, uv + vec2(texel.x, 0.0)).r + texture(_MainTex, uv - vec2(texel.x, 0.0)).r
        + texture(_MainTex, uv + vec2(0.0, texel.y)).r + texture(_MainTex, uv - vec2(0.0, texel.y)).r - 2.0;
    float next = (around * 0.5 - (here.g - 0.5)) * 0.985;
    pixel = vec4(clamp(next + 0.5, 0.0, 1.0), here.r, 0.0, 1.0);
}

@include picture

// Frost creeps back from the edges of a wiped patch, and a little everywhere.
@fragment
void main()
{
    vec2 texel = 1.0 / vec2(textureSize(_MainTex, 0));
    float here = texture(_MainTex, uv).r;
    float around = texture(_MainTex, uv + vec2(texel.x, 0.0)).r + texture(_MainTex, uv - vec2(texel.x, 0.0)).r
        + texture(_MainTex, uv + vec2(0.0, texel.y)).r + texture(_MainTex, uv - vec2(0.0, texel.y)).r;
    float grown = min(here, around * 0.25 + 0.004) - 0.0015;
    pixel = vec4(vec3(clamp(grown, 0.0, 1.0)), 1.0);
}

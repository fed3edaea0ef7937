@include picture

// Bent grass stands up again, slowly, and its lean softens with its neighbours'.
@fragment
void main()
{
    vec2 texel = 1.0 / vec2(textureSize(_MainTex, 0));
    vec4 here = texture(_MainTex, uv);
    vec4 around = texture(_MainTex, uv + vec2(texel.x, 0.0)) + texture(_MainTex, uv - vec2(texel.x, 0.0))
        + texture(_MainTex, uv + vec2(0.0, texel.y)) + texture(_MainTex, uv - vec2(0.0, texel.y));
    vec4 soft = mix(here, around * 0.25, 0.08);
    pixel = vec4(soft.rg, min(soft.b + 0.0035, 1.0), 1.0);
}

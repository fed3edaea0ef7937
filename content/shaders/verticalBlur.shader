// One direction of the soft glow round the assembly's marks: nine texels in five fetches.
@include picture

@fragment
vec4 pair(vec2 texels)
{
    vec2 offset = texels / vec2(textureSize(_MainTex, 0));
    return texture(_MainTex, uv + offset) + texture(_MainTex, uv - offset);
}

void main()
{
    vec2 direction = vec2(0.0, 1.0);
    pixel = texture(_MainTex, uv) * 0.22703 + pair(direction * 1.38462) * 0.31622 + pair(direction * 3.23077) * 0.07027;
}

@include picture

@fragment
vec4 pair(vec2 texels)
{
    vec2 offset = texels / vec2(textureSize(_MainTex, 0));
    return texture(_MainTex, uv + offset) + texture(_MainTex, uv - offset);
}

// Nine texels in five fetches: each outer fetch falls between two of them.
vec4 blur(vec2 direction)
{
    return texture(_MainTex, uv) * 0.22703 + pair(direction * 1.38462) * 0.31622 + pair(direction * 3.23077) * 0.07027;
}

@pass Quarter
@fragment
void main()
{
    pixel = (pair(vec2(1.0, 1.0)) + pair(vec2(1.0, -1.0))) * 0.25;
}

@pass Vertical
@fragment
void main()
{
    pixel = blur(vec2(0.0, 1.0));
}

@pass Horizontal
@fragment
void main()
{
    pixel = blur(vec2(1.0, 0.0));
}

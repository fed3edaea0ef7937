// Antialiasing after the fact: finds which way an edge runs from four neighbours, and averages along it.
@include picture

@fragment
float brightness(ivec2 texel)
{
    return dot(texelFetch(_MainTex, texel, 0).rg, vec2(0.35, 0.65));
}

ivec2 texelAt(vec2 place)
{
    return ivec2(place * vec2(textureSize(_MainTex, 0)));
}

vec4 smoothed(ivec2 centre, vec4 middle)
{
    ivec2 size = textureSize(_MainTex, 0);
    ivec2 low = max(centre - 1, 0);
    ivec2 high = min(centre + 1, size - 1);
    float rising = brightness(high) - brightness(low);
    float falling = brightness(ivec2(high.x, low.y)) - brightness(ivec2(low.x, high.y));
    vec2 along = vec2(falling - rising, falling + rising);

    // The nearer an edge is to level or upright, the longer its steps and the further the reach. Faint detail is left sharp.
    vec2 amount = abs(along);
    float strength = smoothstep(0.05, 0.2, amount.x + amount.y);
    vec2 reach = clamp(along / (min(amount.x, amount.y) * 2.0 + 0.01), -1.4, 1.4) * strength / vec2(size);
    return (texture(_MainTex, uv - reach) + middle + texture(_MainTex, uv + reach)) / 3.0;
}

// A view the size of the window has a texel under each pixel, which needs no filtering: in software a filtered fetch is dear.
@pass Whole
@fragment
void main()
{
    ivec2 centre = texelAt(uv);
    pixel = smoothed(centre, texelFetch(_MainTex, centre, 0));
}

@pass Scaled
@fragment
void main()
{
    pixel = smoothed(texelAt(uv), texture(_MainTex, uv));
}

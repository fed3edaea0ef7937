// Water seen from above: two ripples that cross, on the clock that every pool of the house shares ("_WaterTime").
@name Tessaravon/PoolWater
@include blended
@color _Color 0.35 0.65 0.8 0.75
@vector _WaterTime 0 0 0 0
@texture _MainTex white
@varying vec2 uv
@varying vec2 ripples

@vertex
void main()
{
    placeVertex();
    uv = meshUv;
    ripples = tiled(_MainTex_ST);
}

@fragment
void main()
{
    float t = _WaterTime.x;
    float a = sin((ripples.x + ripples.y * 0.6) * 23.0 + t * 1.7);
    float b = sin((ripples.y - ripples.x * 0.4) * 19.0 - t * 1.3);
    float glint = smoothstep(1.35, 1.9, a + b);
    vec3 color = _Color.rgb * (0.9 + 0.1 * a) + glint * 0.35;
    pixel = vec4(color, _Color.a);
}

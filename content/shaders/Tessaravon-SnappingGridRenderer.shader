// The grid disc under a held object: metre lines, fading towards the rim and with the request that keeps it up.
@name Tessaravon/SnappingGridRenderer
@include blended
@cull off
@depth-bias -2
@texture _MainTex white
@vector _GridCenter 0 0 0 0
@vector _UVBias 0 0 0 0
@varying vec2 uv
@varying vec3 world

@vertex
void main()
{
    world = placeVertex();
    uv = meshUv + _UVBias.xy;
}

@fragment
void main()
{
    // Thin lines every 25 cm, five steps of the coarse grid, and a firmer one on every metre.
    vec2 quarter = abs(fract(uv * 4.0 + 0.5) - 0.5) / fwidth(uv * 4.0);
    vec2 metre = abs(fract(uv + 0.5) - 0.5) / fwidth(uv);
    float line = max(1.0 - min(quarter.x, quarter.y), 0.0) * 0.35 + max(1.0 - min(metre.x, metre.y) * 0.7, 0.0) * 0.6;
    float rim = 1.0 - smoothstep(0.5, 2.2, distance(world, _GridCenter.xyz));
    vec4 lines = texture(_MainTex, uv);
    pixel = vec4(lines.rgb * vec3(0.55, 1.0, 0.93), min(line, 1.0) * rim * _GridCenter.w * lines.a);
}

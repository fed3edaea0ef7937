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
    // Lines every 5 cm, stronger every 25 cm, as the coarse steps fall.
    vec2 fine = abs(fract(uv * 20.0 + 0.5) - 0.5) / fwidth(uv * 20.0);
    vec2 coarse = abs(fract(uv * 4.0 + 0.5) - 0.5) / fwidth(uv * 4.0);
    float line = max(1.0 - min(fine.x, fine.y), 0.0) * 0.45 + max(1.0 - min(coarse.x, coarse.y) * 0.6, 0.0);
    float rim = 1.0 - smoothstep(1.2, 3.0, distance(world, _GridCenter.xyz));
    vec4 lines = texture(_MainTex, uv);
    pixel = vec4(lines.rgb * vec3(0.55, 1.0, 0.93), min(line, 1.0) * rim * _GridCenter.w * lines.a);
}

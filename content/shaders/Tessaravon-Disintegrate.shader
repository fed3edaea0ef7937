// Burns a surface away behind a glowing edge: from the top down to _LaserHeight, or out from a centre as far as minus _LaserHeight.
@name Tessaravon/Disintegrate
@include surface
@keywords CENTER_BASED_ANIMATION_ON
@texture _NoiseTex black
@color _LaserColor 1 0.3 0.1 1
@float _LaserHeight 10
@vector _DesintegrationCenter 0 0 0 0
@varying vec3 world

@vertex
void main()
{
    world = lightVertex();
}

@fragment
void main()
{
    float noise = texture(_NoiseTex, world.xz * 1.3 + world.y * vec2(0.9, -0.7)).r;
#ifdef CENTER_BASED_ANIMATION_ON
    float ahead = distance(world, _DesintegrationCenter.xyz) + _LaserHeight;
    float left = ahead + noise * 0.35;
#else
    // The laser starts a metre above the object, so its line is drawn that much lower and the burning follows it.
    float ahead = _LaserHeight - 1.0 - world.y;
    float left = ahead + 0.15 + noise * 0.6;
#endif
    vec4 surface = lit(albedo());
    if (left < 0.0)
        discard;

    float glow = max(1.0 - smoothstep(0.0, 0.09, left), 1.0 - smoothstep(0.0, 0.025, abs(ahead)));
    pixel = vec4(mix(surface.rgb, _LaserColor.rgb + glow * glow * 0.45, glow), max(surface.a, glow));
}

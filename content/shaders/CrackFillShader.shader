// A crack being filled. Above the front, whose plane is dot(_DirectionProgress.xyz, world) = _DirectionProgress.w, the crack is
// packed with fresh plaster, a little wider than the crack itself; below it the crack still shows.
@name Unlit/CrackFillShader
@include blended
@cull off
@depth-bias -1
@color _Color 1 1 1 1
@color _PlasterColor 0.867 0.847 0.812 1
@texture _SecTex white
@vector _DirectionProgress 0 -1 0 0
@varying vec2 uv
@varying vec4 tint
@varying vec3 world

@vertex
void main()
{
    world = placeVertex();
    uv = tiled(_SecTex_ST);
    tint = meshColor * _Color;
}

@fragment
void main()
{
    // The crack's own alpha, and a blurred one for the wider smear of the plaster, from a few taps round the pixel.
    vec4 crack = texture(_SecTex, uv) * tint;
    float spread = 0.0;
    for (int i = 0; i < 4; i++)
    {
        vec2 offset = vec2(i < 2 ? 0.012 : -0.012, (i % 2 == 0) ? 0.012 : -0.012);
        spread += texture(_SecTex, uv + offset).a;
    }
    float smear = clamp(max(crack.a * 1.8, spread * 0.5), 0.0, 1.0);
    float behind = _DirectionProgress.w - dot(_DirectionProgress.xyz, world);
    float filled = smoothstep(-0.01, 0.01, behind);
    // The line of the crack stays faintly as a seam in the fresh plaster.
    float grain = 0.96 + 0.04 * fract(sin(dot(uv, vec2(127.1, 311.7))) * 43758.5);
    vec4 plaster = vec4(_PlasterColor.rgb * grain * (1.0 - 0.08 * crack.a), smear);
    pixel = mix(crack, plaster, filled);
}

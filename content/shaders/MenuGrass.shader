// Blades of grass, each one built here from its root: it leans, sways in the wind, lies down where the field says it
// has been pressed, and grows with _Height. Every vertex carries its blade's root; the normal holds the blade's turn,
// height and width, and the texture coordinates its side and the share of its height.
@cull off
@texture _GlobalNormalMap white
@float _Height 1
@vector _WindTime 0 0.15 0 1.5
@varying vec3 tint

uniform vec4 GlobalLightColor;

// The lawn's extent, which the field covers.
const vec2 HALF_LAWN = vec2(70.0, 30.0);
const vec3 HAZE = vec3(0.70, 0.80, 0.72);
const vec3 SUN = vec3(-0.45, 0.55, 0.70);
// How far a pressed blade leans: its tip lies at about 70 degrees.
const float PRESSED_BEND = 3.0;

@vertex
void main()
{
    vec4 local = vec4(meshPosition, 1.0);
    vec3 root = vec3(dot(toWorldX, local), dot(toWorldY, local), dot(toWorldZ, local));
    // The blades shoot up at first and slow as they reach their height, so that they have covered the ground by the time the
    // flat picture under them has gone.
    float grown = 1.0 - pow(1.0 - clamp(_Height, 0.0, 1.0), 4.0);
    float turn = meshNormal.x, tall = meshNormal.y * grown, wide = meshNormal.z;
    float side = meshUv.x, up = meshUv.y, seed = meshColor.a;

    vec4 field = textureLod(_GlobalNormalMap, root.xz / HALF_LAWN * 0.5 + 0.5, 0.0);
    float pressed = 1.0 - field.b;

    // A slow wave of wind rolls across the lawn, with a flutter of each blade's own.
    float wave = sin(_WindTime.z - root.x * 0.11 - root.z * 0.045 + seed * 0.8);
    float flutter = sin(_WindTime.x * _WindTime.w * 2.3 + seed * 40.0) * 0.04;
    vec2 ownLean = vec2(cos(turn * 1.7 + seed * 9.0), sin(turn * 1.3 + seed * 5.0)) * 0.22;
    vec2 wind = vec2(1.0, 0.25) * (_WindTime.y * (0.35 + 1.1 * (wave * 0.5 + 0.5)) + flutter);
    vec2 bend = ownLean + wind * (1.0 - pressed) + (field.rg * 2.0 - 1.0) * pressed * PRESSED_BEND;

    // Bent blades keep their length, so they come lower as they lean.
    float curve = up * up;
    float keep = inversesqrt(1.0 + dot(bend, bend) * curve);
    vec3 across = vec3(cos(turn), 0.0, sin(turn)) * wide * (1.0 - up * 0.85) * side;
    vec3 world = root + across + vec3(bend.x * curve, up, bend.y * curve) * tall * keep;
    gl_Position = _ViewProjection * vec4(world, 1.0);

    // Dark at the root, light at the tip; the sun catches blades that face it and shines through the rest.
    vec3 facing = normalize(vec3(sin(turn), 0.35, -cos(turn)));
    float sunlit = abs(dot(facing, SUN)) * 0.35 + 0.75;
    // The ground, which has no blade height, is the shade between the roots, a little lighter than the roots themselves.
    float shade = meshNormal.y > 0.0 ? 0.32 : 0.5;
    vec3 colour = mix(meshColor.rgb * shade, meshColor.rgb, smoothstep(0.0, 1.0, up)) * sunlit;
    colour += vec3(0.16, 0.15, 0.02) * pow(up, 3.0) * (wave * 0.5 + 0.5);
    // Grass that lies down shows its paler side, as a trodden lawn does.
    colour = mix(colour, colour * 1.3 + vec3(0.07, 0.08, 0.02), pressed * (0.4 + 0.6 * up));

    // Clouds drift over, and the distance fades into haze.
    float cloud = sin(root.x * 0.045 + _WindTime.x * 0.05) * sin(root.z * 0.08 - _WindTime.x * 0.035);
    colour *= 0.9 + 0.12 * cloud;
    float far = smoothstep(20.0, 95.0, length(world - _CameraPosition.xyz));
    tint = mix(colour, HAZE, far * 0.55) * GlobalLightColor.rgb;
}

@fragment
void main()
{
    pixel = vec4(tint, 1.0);
}

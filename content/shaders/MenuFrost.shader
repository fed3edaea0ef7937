@include picture
@animated
@texture _DistanceFields black
@vector _InvUVRect 1 1 1 1

float hash(vec2 p)
{
    return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453);
}

float noise(vec2 p)
{
    vec2 i = floor(p), f = fract(p);
    vec2 s = f * f * (3.0 - 2.0 * f);
    return mix(mix(hash(i), hash(i + vec2(1.0, 0.0)), s.x), mix(hash(i + vec2(0.0, 1.0)), hash(i + vec2(1.0, 1.0)), s.x), s.y);
}

// Fine lines where the noise crosses its middle, as the spines of ice crystals are.
float spines(vec2 p)
{
    return pow(1.0 - abs(noise(p) * 2.0 - 1.0), 10.0);
}

// Ice in feathery crystals, thickest at the corners of the pane, with the wiped field cut out of it. Each crystal is a spine
// with finer ones branching off it, bent along the direction the frost grew in from the nearest corner.
@fragment
void main()
{
    vec2 p = uv * 7.0;
    vec2 fromCorner = uv - 0.5;
    vec2 grain = normalize(fromCorner + vec2(1e-4)) * 0.9;
    vec2 warp = vec2(noise(p * 0.7 + 1.3), noise(p * 0.7 + 7.9)) * 1.6;
    float crystals = noise(p) * 0.5 + noise(p * 2.3 + 4.1) * 0.3 + noise(p * 6.1 + 9.7) * 0.2;
    float veins = spines(p * 0.9 + warp) + spines((p + warp) * 2.2 + grain * 3.0) * 0.6 + spines((p + warp) * 4.7 - grain * 5.0) * 0.35;
    float corner = smoothstep(0.3, 1.15, length(fromCorner * 2.0));
    float wiped = texture(_DistanceFields, uv).r;
    float ice = clamp(crystals * 0.22 + corner * 0.72 + veins * 0.28, 0.0, 0.92) * (1.0 - wiped);
    vec3 colour = mix(vec3(0.82, 0.89, 0.96), vec3(1.0), clamp(crystals * 0.4 + veins * 0.7, 0.0, 1.0));
    pixel = vec4(colour * ice, ice);
}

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

// Ice in feathery crystals, thickest at the corners of the pane, with the wiped field cut out of it.
@fragment
void main()
{
    vec2 p = uv * 7.0;
    float crystals = noise(p) * 0.5 + noise(p * 2.3 + 4.1) * 0.3 + noise(p * 6.1 + 9.7) * 0.2;
    float veins = pow(1.0 - abs(noise(p * 1.7 + 2.0) * 2.0 - 1.0), 8.0);
    vec2 edge = abs(uv - 0.5) * 2.0;
    float corner = smoothstep(0.35, 1.2, length(edge));
    float wiped = texture(_DistanceFields, uv).r;
    float ice = clamp(crystals * 0.3 + corner * 0.7 + veins * 0.15, 0.0, 0.9) * (1.0 - wiped);
    vec3 colour = mix(vec3(0.86, 0.92, 0.97), vec3(1.0), crystals * 0.5 + veins * 0.5);
    pixel = vec4(colour * ice, ice);
}

// The lamps are fixed, and set so that no two faces of a box match: a warm key, a cool fill, and warmth thrown up from the floor.
uniform vec4 _Ambient;
uniform vec4 GlobalLightColor;

const vec3 KEY = vec3(0.560, 0.710, -0.427);
const vec3 FILL = vec3(-0.750, 0.260, 0.608);

vec3 indoorLight(vec3 normal)
{
    // Only what looks straight down gets the floor's warmth: ceilings stay bright while rounded things darken as they turn under.
    float down = max(-normal.y, 0.0);
    vec3 light = _Ambient.rgb * vec3(1.02, 1.0, 0.975) * (1.0 - 0.2 * down)
        + vec3(0.31, 0.285, 0.235) * max(dot(normal, KEY), 0.0)
        + vec3(0.13, 0.14, 0.15) * max(dot(normal, FILL), 0.0)
        + vec3(0.29, 0.29, 0.28) * pow(down, 8.0);
    return light * GlobalLightColor.rgb;
}

// The sun does not care about the fuse box.
vec3 outdoorLight(vec3 normal)
{
    return mix(vec3(0.56, 0.56, 0.54), vec3(0.70, 0.76, 0.86), normal.y * 0.5 + 0.5)
        + vec3(0.52, 0.43, 0.26) * max(dot(normal, KEY), 0.0)
        + vec3(0.08, 0.09, 0.11) * max(dot(normal, FILL), 0.0);
}

// The key lamp's highlight and a pale rim.
float sheen(vec3 normal, vec3 toEye)
{
    float highlight = max(dot(normal, normalize(KEY + toEye)), 0.0);
    highlight *= highlight;
    highlight *= highlight;
    highlight *= highlight;
    float rim = 1.0 - abs(dot(normal, toEye));
    return highlight * highlight * 0.6 + rim * rim * rim * 0.3;
}

// Eases the brightest tones in under white, so that a white wall keeps its shading.
// All channels give way together, or cream turns green.
vec3 shoulder(vec3 color)
{
    float peak = max(max(color.r, color.g), max(color.b, 0.01));
    return color * min(1.0, 0.55 / peak + 0.4);
}

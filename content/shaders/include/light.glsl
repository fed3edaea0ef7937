// The lamps are fixed, and set so that no two faces of a box match: a warm key, a cool fill, and warmth thrown up from the floor.
uniform vec4 _Ambient;
uniform vec4 GlobalLightColor;

const vec3 KEY = vec3(0.560, 0.710, -0.427);
const vec3 FILL = vec3(-0.830, 0.260, 0.493);

vec3 indoorLight(vec3 normal)
{
    vec3 light = _Ambient.rgb * vec3(0.93, 0.92, 0.91)
        + vec3(0.31, 0.27, 0.20) * max(dot(normal, KEY), 0.0)
        + vec3(0.07, 0.10, 0.16) * max(dot(normal, FILL), 0.0)
        + vec3(0.15, 0.135, 0.11) * max(-normal.y, 0.0);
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
vec3 shoulder(vec3 color)
{
    return min(color, 0.55 + 0.4 * color);
}

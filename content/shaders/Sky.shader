// Fills whatever the solid things have left empty, so it is drawn after them at the greatest depth.
@queue 2500
@cull off
@depth-write false
@varying vec3 ray

@vertex
uniform mat4 _ClipToWorld;

void main()
{
    vec2 corner = meshPosition.xy * 2.0;
    vec4 near = _ClipToWorld * vec4(corner, -1.0, 1.0);
    vec4 far = _ClipToWorld * vec4(corner, 0.99, 1.0);
    ray = far.xyz / far.w - near.xyz / near.w;
    gl_Position = vec4(corner, 1.0, 1.0);
}

@fragment
const vec3 ZENITH = vec3(0.33, 0.58, 0.90);
const vec3 HORIZON = vec3(0.89, 0.94, 0.97);
const vec3 GROUND = vec3(0.62, 0.72, 0.60);

void main()
{
    float height = normalize(ray).y;
    float low = 1.0 - max(height, 0.0);
    pixel = vec4(mix(mix(ZENITH, HORIZON, low * low * low), GROUND, clamp(-height * 12.0, 0.0, 1.0)), 1.0);
}

// Glaze, lacquer and metal: the standard surface, mirroring a simple room or the sky.
@name Tessaravon/GlossySurfaces
@include surface
@float _Gloss 0.5
@float _Metallic 0
@float _IsObjectOutside 0

@pass Surface
@varying centroid vec3 normal
@varying vec3 fromEye
@vertex
void main()
{
    fromEye = lightVertex() - _CameraPosition.xyz;
    normal = worldNormal();
    shine = 0.0;
}

@fragment
vec3 surroundings(vec3 ray)
{
    float above = smoothstep(-0.25, 0.1, ray.y);
    float windows = smoothstep(0.72, 0.9, abs(dot(ray, vec3(0.79, 0.1, -0.6))));
    vec3 room = (mix(vec3(0.42, 0.38, 0.34), vec3(0.95, 0.94, 0.92), above) + windows * 0.3) * GlobalLightColor.rgb;
    vec3 sky = mix(vec3(0.33, 0.42, 0.28), mix(vec3(0.92, 0.96, 1.0), vec3(0.5, 0.7, 1.0), max(ray.y, 0.0)), above);
    return mix(room, sky, _IsObjectOutside);
}

void main()
{
    vec3 facing = normalize(normal);
    vec3 view = normalize(fromEye);
    vec3 ray = reflect(view, facing);
    vec3 mirrored = surroundings(ray);
    float slant = 1.0 - abs(dot(view, facing));
    float glint = smoothstep(0.93, 0.99, dot(ray, KEY));

    vec4 surface = albedo();
    surface.rgb *= mix(vec3(1.0), mirrored * 1.15, _Metallic);
    surface.rgb = mix(surface.rgb, mirrored, _Gloss * (0.1 + 0.7 * slant * slant * slant)) + glint * _Gloss * 0.7;
    pixel = lit(surface);
}

@include highlight

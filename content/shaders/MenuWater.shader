@include picture
@animated
@texture _DistanceFields black
@vector _InvUVRect 1 1 1 1
@color _Deep 0.04 0.36 0.33 1
@color _Shallow 0.16 0.68 0.62 1

// Paint lit from above, its surface tilted by the wave field and by a slow swell.
@fragment
void main()
{
    vec2 texel = 1.0 / vec2(textureSize(_DistanceFields, 0));
    float dx = texture(_DistanceFields, uv + vec2(texel.x, 0.0)).r - texture(_DistanceFields, uv - vec2(texel.x, 0.0)).r;
    float dy = texture(_DistanceFields, uv + vec2(0.0, texel.y)).r - texture(_DistanceFields, uv - vec2(0.0, texel.y)).r;
    float swell = sin(uv.x * 23.0 + _Time * 1.3) * 0.5 + sin(uv.x * 41.0 - uv.y * 9.0 + _Time * 0.8) * 0.5;
    vec3 normal = normalize(vec3(dx * 3.0, dy * 3.0 + swell * 0.04, 0.25));
    float light = clamp(dot(normal, normalize(vec3(-0.3, 0.6, 0.75))), 0.0, 1.0);
    vec3 colour = mix(_Deep.rgb, _Shallow.rgb, uv.y * 0.6 + light * 0.4);
    float glint = pow(light, 24.0) * 0.8;
    pixel = vec4(colour + glint, 1.0);
}

// Draws a block into its own part of a lightmap instead of onto the screen, adding the direct light of one lamp.
@vector _LightmapScaleOffset 1 1 0 0
@vector _LightPositionPower 0 0 0 0
@blend one one
@cull off
@depth-write false
@varying vec3 toLamp
@varying vec3 normal

@vertex
void main()
{
    toLamp = _LightPositionPower.xyz - placeVertex();
    normal = worldNormal();
    gl_Position = vec4(tiled(_LightmapScaleOffset) * 2.0 - 1.0, 0.0, 1.0);
}

@fragment
void main()
{
    float light = _LightPositionPower.w * max(dot(normal, normalize(toLamp)), 0.0) / (1.0 + dot(toLamp, toLamp));
    pixel = vec4(vec3(light), 1.0);
}

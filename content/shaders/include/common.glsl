// Every shader begins with this.
uniform vec4 _CameraPosition;

@vertex
layout(location = 0) in vec3 meshPosition;
layout(location = 1) in vec3 meshNormal;
layout(location = 2) in vec2 meshUv;
layout(location = 3) in vec4 meshColor;
layout(location = 4) in vec4 toWorldX;
layout(location = 5) in vec4 toWorldY;
layout(location = 6) in vec4 toWorldZ;
layout(location = 7) in vec4 lightmapScaleOffset;

uniform mat4 _ViewProjection;

// Two passes over one mesh must agree on its depth.
invariant gl_Position;

// Puts the vertex on the screen and gives its place in the world.
vec3 placeVertex()
{
    vec4 local = vec4(meshPosition, 1.0);
    vec3 world = vec3(dot(toWorldX, local), dot(toWorldY, local), dot(toWorldZ, local));
    gl_Position = _ViewProjection * vec4(world, 1.0);
    return world;
}

// Cofactors keep a normal square to its surface under any scale, mirrors included.
vec3 worldNormal()
{
    vec3 x = cross(toWorldY.xyz, toWorldZ.xyz);
    vec3 y = cross(toWorldZ.xyz, toWorldX.xyz);
    vec3 z = cross(toWorldX.xyz, toWorldY.xyz);
    vec3 normal = vec3(dot(x, meshNormal), dot(y, meshNormal), dot(z, meshNormal)) * sign(dot(x, toWorldX.xyz));
    return normal * inversesqrt(max(dot(normal, normal), 1e-30));
}

vec2 tiled(vec4 scaleOffset)
{
    return meshUv * scaleOffset.xy + scaleOffset.zw;
}

@fragment
out vec4 pixel;

// A television's programme: a hill country under a drifting sky, seen as a broadcast with its scan lines. "_Color.r" is the
// clock of the programme, which the sets of a kind share and turn slowly; "_Vintage" washes it to the warm grey of an old tube.
@name Tessaravon/TvPicture
@color _Color 0 1 1 1
@float _Vintage 0
@varying vec2 uv

@vertex
void main()
{
    placeVertex();
    uv = meshUv;
}

@fragment
void main()
{
    float t = _Color.r * 6.2831853;
    float drift = fract(_Color.r * 4.0);
    vec2 p = uv;
    vec3 sky = mix(vec3(0.98, 0.74, 0.52), vec3(0.32, 0.52, 0.86), smoothstep(0.3, 1.0, p.y));
    float cloud = smoothstep(0.62, 0.7, 0.5 + 0.25 * sin((p.x + drift) * 9.0) * sin((p.x + drift) * 3.1 + 1.7) + (p.y - 0.75) * -1.8);
    sky = mix(sky, vec3(1.0, 0.97, 0.93), cloud * 0.8);
    vec2 sun = vec2(0.72 + 0.05 * sin(t), 0.62);
    sky = mix(sky, vec3(1.0, 0.88, 0.55), smoothstep(0.1, 0.085, length((p - sun) * vec2(1.6, 1.0))));
    float far = 0.42 + 0.06 * sin(p.x * 7.0 + 1.3) + 0.03 * sin(p.x * 17.0);
    float near = 0.27 + 0.08 * sin(p.x * 4.0 + 2.0 + 0.2 * sin(t));
    vec3 color = mix(sky, vec3(0.36, 0.55, 0.42), step(p.y, far));
    color = mix(color, vec3(0.2, 0.4, 0.28), step(p.y, near));
    float lines = 0.93 + 0.07 * sin(p.y * 540.0);
    float edge = smoothstep(0.0, 0.08, p.x) * smoothstep(1.0, 0.92, p.x) * smoothstep(0.0, 0.08, p.y) * smoothstep(1.0, 0.92, p.y);
    vec3 old = vec3(dot(color, vec3(0.3, 0.55, 0.15))) * vec3(1.05, 0.98, 0.86);
    color = mix(color, old, _Vintage) * lines * mix(1.0, 0.55 + 0.45 * edge, _Vintage * 0.8 + 0.2);
    pixel = vec4(color, 1.0);
}

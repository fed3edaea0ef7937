// An old set's glass: a dark vignette and a faint glare that sweeps across as "_Color.r" turns.
@name Tessaravon/TvVintageLogo
@include blended
@color _Color 0 0 0 0.75
@texture _MainTex white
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
    vec2 centred = uv - 0.5;
    float vignette = smoothstep(0.25, 0.75, length(centred * vec2(1.0, 1.25)));
    float sweep = fract(_Color.r * 3.0);
    float glare = smoothstep(0.06, 0.0, abs(uv.x + uv.y * 0.4 - sweep * 1.6 + 0.2)) * 0.12;
    vec4 mark = texture(_MainTex, uv);
    float alpha = clamp(_Color.a, 0.0, 1.0);
    pixel = vec4(mix(vec3(0.0), vec3(1.0, 0.97, 0.9), glare + mark.a * 0.25), (vignette * 0.85 + glare + mark.a * 0.2) * alpha);
}

// The gleam over a pane that has just come clean: a bright slanting band sweeps down the glass as "_Alpha" goes from -0.25 to
// 0.5, then the whole pane glows softly and fades by 1.
@include blended
@cull off
@blend src-alpha one
@texture _MainTex white
@float _Alpha 0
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
    float a = _Alpha;
    float centre = 1.0 - 2.0 * a - 0.15 * uv.x;
    float band = exp(-pow((uv.y - centre) / 0.07, 2.0)) + 0.35 * exp(-pow((uv.y - centre - 0.12) / 0.03, 2.0));
    float glow = 0.1 * sin(3.14159 * clamp(a + 0.25, 0.0, 1.25) / 1.25);
    float fade = 1.0 - smoothstep(0.75, 1.0, a);
    pixel = vec4(vec3(1.0, 0.97, 0.88), clamp(band * 0.6 + glow, 0.0, 1.0) * fade);
}

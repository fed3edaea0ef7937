// Brings the small blurred marks back to the size of the view, smoothed by the filter and lifted so that the glow stays bright.
@include picture

@fragment
void main()
{
    vec4 glow = texture(_MainTex, uv);
    pixel = vec4(glow.rgb / max(glow.a, 0.001), min(glow.a * 2.2, 1.0));
}

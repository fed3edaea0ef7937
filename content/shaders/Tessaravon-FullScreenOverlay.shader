// The task highlight: what the highlighted objects and shapes marked in the stencil, wherever they lie, in the settings' colour.
// Red of the main colour is the phase of slow bands that drift over the marks, green the fade.
@name Tessaravon/FullScreenOverlay
@include picture
@blend src-alpha one-minus-src-alpha
@depth-test always
@depth-write false
@cull off
@stencil marked
@color _OverlayColor 0.2 0.95 0.85 1
@color _Color 0 0 0 0

@fragment
void main()
{
    float phase = _Color.r;
    float band = fract((gl_FragCoord.x + gl_FragCoord.y) / 28.0 - phase * 60.0);
    float stripe = smoothstep(0.0, 0.2, band) * (1.0 - smoothstep(0.45, 0.65, band));
    float pulse = 0.5 + 0.5 * sin(phase * 6.2832 * 20.0);
    pixel = vec4(_OverlayColor.rgb, _Color.g * (0.3 + 0.22 * stripe + 0.08 * pulse));
}

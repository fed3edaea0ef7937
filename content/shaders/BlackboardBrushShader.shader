@include picture
@keywords RUBBER
@texture _CanvasCopy white
@vector _DistanceLine 0 0 0 0
@vector _CanvasSize 1 1 0.1 1

// A chalk stroke along the segment, laid over what the board held before. The drawing keeps the chalk's colour in rgb and how
// bare the board is in alpha, so a blank board is white all over; the eraser gives the bare board back.
@fragment
void main()
{
    vec2 scale = _CanvasSize.xy;
    vec2 a = _DistanceLine.xy * scale, b = _DistanceLine.zw * scale, p = uv * scale;
    vec2 ab = b - a;
    float t = clamp(dot(p - a, ab) / max(dot(ab, ab), 1e-6), 0.0, 1.0);
    float reach = 1.0 - smoothstep(_CanvasSize.z * 0.6, _CanvasSize.z, length(p - a - ab * t));
    vec4 before = texture(_CanvasCopy, uv);
#ifdef RUBBER
    pixel = vec4(before.rgb, max(before.a, reach));
#else
    float mask = _CanvasSize.w;
    vec3 chalk = vec3(mod(mask, 2.0), mod(floor(mask / 2.0), 2.0), mod(floor(mask / 4.0), 2.0));
    // Fresh chalk takes over the colour where it is laid thickest.
    float cover = reach * 0.85;
    vec3 color = mix(before.rgb, chalk, step(1.0 - before.a, cover) * reach);
    pixel = vec4(color, min(before.a, 1.0 - cover));
#endif
}

@include picture
@keywords WIPES_MASK
@texture _CanvasCopy black
@vector _DistanceLine 0 0 0 0
@vector _CanvasSize 1 1 1 0

// A soft band along the stroke, kept with what was there before. A field that counts what is wiped rises to 1 near the stroke;
// a window's dirt mask starts white and falls to 0 there instead.
@fragment
void main()
{
    vec2 scale = _CanvasSize.xy;
    vec2 a = _DistanceLine.xy * scale, b = _DistanceLine.zw * scale, p = uv * scale;
    vec2 ab = b - a;
    float t = clamp(dot(p - a, ab) / max(dot(ab, ab), 1e-6), 0.0, 1.0);
    float reach = 1.0 - smoothstep(_CanvasSize.z * 0.45, _CanvasSize.z, length(p - a - ab * t));
    float before = texture(_CanvasCopy, uv).r;
#ifdef WIPES_MASK
    pixel = vec4(vec3(min(before, 1.0 - reach)), 1.0);
#else
    pixel = vec4(vec3(max(before, reach)), 1.0);
#endif
}

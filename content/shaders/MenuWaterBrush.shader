@include picture
@texture _CanvasCopy black
@vector _DistanceLine 0 0 0 0
@vector _CanvasSize 1 1 1 0

// Presses the water down along the stroke, so that rings run out from it.
@fragment
void main()
{
    vec2 scale = _CanvasSize.xy;
    vec2 a = _DistanceLine.xy * scale, b = _DistanceLine.zw * scale, p = uv * scale;
    vec2 ab = b - a;
    float t = clamp(dot(p - a, ab) / max(dot(ab, ab), 1e-6), 0.0, 1.0);
    float reach = 1.0 - smoothstep(0.0, _CanvasSize.z, length(p - a - ab * t));
    vec4 before = texture(_CanvasCopy, uv);
    pixel = vec4(mix(before.r, 0.2, reach), before.g, 0.0, 1.0);
}

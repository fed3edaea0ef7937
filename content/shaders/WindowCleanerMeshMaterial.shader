@include picture
@texture _CanvasCopy black
@vector _DistanceLine 0 0 0 0
@vector _CanvasSize 1 1 1 0

// Wipes a band along the stroke: the field goes to 1 near it, softly, and keeps what was wiped before.
@fragment
void main()
{
    vec2 scale = _CanvasSize.xy;
    vec2 a = _DistanceLine.xy * scale, b = _DistanceLine.zw * scale, p = uv * scale;
    vec2 ab = b - a;
    float t = clamp(dot(p - a, ab) / max(dot(ab, ab), 1e-6), 0.0, 1.0);
    float reach = 1.0 - smoothstep(_CanvasSize.z * 0.45, _CanvasSize.z, length(p - a - ab * t));
    float before = texture(_CanvasCopy, uv).r;
    pixel = vec4(vec3(max(before, reach)), 1.0);
}

@include picture
@texture _CanvasCopy white
@vector _DistanceLine 0 0 0 0
@vector _CanvasSize 1 1 1 1

// Lays the grass down along the stroke, pushed away from its line and a little along it. Blue is how upright the grass
// stands, red and green the way it leans.
@fragment
void main()
{
    vec2 scale = _CanvasSize.xy * 2.0;
    vec2 a = _DistanceLine.xy * scale, b = _DistanceLine.zw * scale, p = uv * scale;
    vec2 ab = b - a;
    float t = clamp(dot(p - a, ab) / max(dot(ab, ab), 1e-6), 0.0, 1.0);
    vec2 off = p - a - ab * t;
    float radius = _CanvasSize.z * scale.x;
    float reach = 1.0 - smoothstep(radius * 0.25, radius, length(off));
    vec2 lean = normalize(off / radius + normalize(ab + vec2(1e-6)) * 0.7 + vec2(1e-6));
    vec4 before = texture(_CanvasCopy, uv);
    vec2 way = mix(before.rg, lean * 0.5 + 0.5, reach);
    pixel = vec4(way, min(before.b, 1.0 - reach * 0.95), 1.0);
}

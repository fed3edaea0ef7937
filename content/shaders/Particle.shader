// A soft dot on each square. Set _DstBlend to 1 for sparks and flames, which add their light.
@include blended
@include unlit
@float _DstBlend 10
@blend src-alpha _DstBlend
@cull off

@fragment
void main()
{
    pixel = texture(_MainTex, uv) * tint;
    pixel.a *= 1.0 - smoothstep(0.1, 0.5, distance(uv, vec2(0.5)));
}

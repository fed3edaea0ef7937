// The soft dark patch under a piece of furniture, on a square with texture coordinates from 0 to 1.
// It may lie exactly on the floor. _Softness is the share of the square, from each edge, over which it fades in;
// the alpha of a texture can give it a shape.
@include blended
@include unlit
@color _Color 0.13 0.09 0.07 0.45
@float _Softness 0.3
@queue 2900
@cull off
@depth-bias -2

@fragment
void main()
{
    vec2 outside = max(abs(uv - 0.5) - (0.5 - _Softness), 0.0) / max(_Softness, 1e-4);
    pixel = vec4(tint.rgb, tint.a * texture(_MainTex, uv).a * (1.0 - smoothstep(0.0, 1.0, length(outside))));
}

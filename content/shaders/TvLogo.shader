// The channel's mark over the picture, faded and tinted by the set's own colour as it powers on.
@name Tessaravon/TvLogo
@include blended
@color _Color 1 1 1 1
@texture _MainTex white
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
    vec4 mark = texture(_MainTex, uv);
    pixel = vec4(mark.rgb * _Color.rgb, mark.a * clamp(_Color.a, 0.0, 1.0));
}

// Lays the glow of the assembly's marks over the view, faded in by its colour.
@include picture
@blend src-alpha one-minus-src-alpha
@depth-test always
@depth-write false
@color _Color 1 1 1 1

@fragment
void main()
{
    vec4 glow = texture(_MainTex, uv);
    pixel = vec4(glow.rgb * _Color.rgb, glow.a * _Color.a);
}

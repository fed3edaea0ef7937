// A solid surface in exactly its colour, whatever the light.
@include unlit

@fragment
void main()
{
    pixel = vec4(texture(_MainTex, uv).rgb * tint.rgb, 1.0);
}

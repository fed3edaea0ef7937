@name Tessaravon/OutdoorTransition
// Daylight in an open window or doorway, which comes in as "_Fade" goes from 0 to 1.
@include blended
@include unlit
@float _Fade 0
@cull off

@fragment
void main()
{
    vec4 light = texture(_MainTex, uv) * tint;
    pixel = vec4(light.rgb, light.a * _Fade);
}

// The grime in front of a pane: a stain that the cleaning wipes away, as thick as "_Alpha" says.
@include blended
@include unlit
@float _Alpha 1

@fragment
void main()
{
    vec4 stain = texture(_MainTex, uv) * tint;
    pixel = vec4(stain.rgb, stain.a * _Alpha);
}

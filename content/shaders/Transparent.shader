// A see-through picture in exactly its colour, from both sides: signs, lines, panes.
@include blended
@include unlit
@cull off

@fragment
void main()
{
    pixel = texture(_MainTex, uv) * tint;
}

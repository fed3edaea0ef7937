// A crack in a wall: a see-through picture laid a hair in front of the plaster, darkened a little by the room's shade.
@include blended
@include unlit
@cull off
@depth-bias -1

@fragment
void main()
{
    pixel = texture(_MainTex, uv) * tint;
}

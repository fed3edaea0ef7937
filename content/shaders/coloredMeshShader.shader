// The parts of an assembly that can be used next, drawn flat in one colour for their glow.
@color _Color 0 1 1 1
@cull off

@vertex
void main()
{
    placeVertex();
}

@fragment
void main()
{
    pixel = _Color;
}

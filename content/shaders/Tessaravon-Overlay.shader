// A flat warning colour laid over what is in the way, in front of everything, fading with its alpha.
@name Tessaravon/Overlay
@include blended
@queue 3300
@depth-test always
@color _Color 1 0.25 0 0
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

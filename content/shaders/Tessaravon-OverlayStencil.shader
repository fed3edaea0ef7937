// Marks a free-standing shape for the task highlight, such as a wall still to be built, which has no surface of its own to show.
@name Tessaravon/OverlayStencil
@queue 3200
@color-write false
@depth-write false
@depth-test always
@cull off
@stencil mark

@vertex
void main()
{
    placeVertex();
}

@fragment
void main()
{
    pixel = vec4(0.0);
}

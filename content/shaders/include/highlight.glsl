@include highlight-pass
@vertex
void main()
{
    lightVertex();
}

@fragment
void main()
{
    pixel = albedo();
    if (pixel.a < 0.15)
        discard;
}

// The standard surface of the house and of nearly everything in it. No lamp in the scene lights it, hence the name.
@name Tessaravon/Unlit
@include surface

@pass Surface
@vertex
void main()
{
    lightVertex();
}

@fragment
void main()
{
    pixel = lit(albedo());
}

@include highlight

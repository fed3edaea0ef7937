// The green see-through copy left where a moved object stood. The depth is laid first, so only its nearest faces show.
// With FADE_ON it is the object itself going see-through by its colour's alpha, as things in the way of a close view do.
@name Tessaravon/UnlitAlphaDepth
@include surface
@keywords FADE_ON

@pass Depth
@queue 3000
@color-write false
@vertex
void main()
{
    lightVertex();
}

@fragment
void main()
{
    pixel = vec4(0.0);
}

@pass Ghost
@queue 3001
@blend src-alpha one-minus-src-alpha
@depth-write false
@vertex
void main()
{
    lightVertex();
}

@fragment
void main()
{
    vec4 surface = lit(albedo());
#ifdef FADE_ON
    pixel = vec4(surface.rgb, _Color.a);
#else
    float grey = dot(surface.rgb, vec3(0.3, 0.59, 0.11));
    vec3 green = mix(vec3(grey), _SecondaryColor.rgb, 0.65) * 1.1;
    pixel = vec4(green, _SecondaryColor.a);
#endif
}

// A paint's tile in the shop: the paint's surface, adjusted as it is on the walls, lit from above like a card, and left for the
// tile's own colour to tint.
@include picture
@include adjust

@fragment
void main()
{
    vec3 surface = adjusted(texture(_MainTex, uv).rgb);
    pixel = vec4(surface * mix(0.9, 1.04, uv.y), 1.0);
}

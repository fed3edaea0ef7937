@color _Color 1 1 1 1
@texture _MainTex white
@varying vec2 uv
@varying vec4 tint

@vertex
void main()
{
    placeVertex();
    uv = tiled(_MainTex_ST);
    tint = meshColor * _Color;
}

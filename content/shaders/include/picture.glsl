// For shaders that turn one picture into another.
@texture _MainTex white
@varying vec2 uv

@vertex
void main()
{
    placeVertex();
    uv = meshUv;
}

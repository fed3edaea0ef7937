// The arcade game as an old set shows it: warm grey with a faint rolling band. "_Color.r" is the band's place down the picture,
// which the game turns slowly.
@include picture
@color _Color 0 1 1 1

@fragment
void main()
{
    vec4 c = texture(_MainTex, uv);
    float grey = dot(c.rgb, vec3(0.3, 0.59, 0.11));
    float band = 1.0 - 0.12 * smoothstep(0.0, 0.08, 0.08 - abs(fract(uv.y + _Color.r) - 0.5));
    pixel = vec4(vec3(grey * 1.02, grey * 0.98, grey * 0.9) * band * c.a, c.a);
}

// A slate board in its house's light, with the chalk of "_MaskTexture" on it: the colour in rgb where its alpha has fallen from 1.
@name Tessaravon/BlackboardCanvas
@include surface
@texture _MaskTexture white
@color _BoardColor 0.16 0.22 0.2 1

@pass Surface
@varying vec2 boardUv
@vertex
void main()
{
    lightVertex();
    boardUv = meshUv;
    shine = 0.0;
}

@fragment
void main()
{
    vec4 drawn = texture(_MaskTexture, boardUv);
    // Chalk is never solid: the board's grain shows through it.
    float grain = fract(sin(dot(floor(boardUv * 512.0), vec2(12.9898, 78.233))) * 43758.5453);
    float chalk = clamp((1.0 - drawn.a) * (0.8 + 0.25 * grain), 0.0, 1.0);
    vec3 board = _BoardColor.rgb * (0.92 + 0.08 * grain);
    vec3 color = mix(board, mix(drawn.rgb, vec3(1.0), 0.15), chalk);
    pixel = lit(vec4(adjusted(color), 1.0));
}

@include highlight

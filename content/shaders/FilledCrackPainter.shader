// A filled crack under a covering that is sweeping in: it shows ahead of the front and is gone behind it.
// The alpha of _Color is the block's front; the wall planes give each point its place on the block in metres.
@include blended
@keywords LEFT_TO_RIGHT RIGHT_TO_LEFT TOP_TO_BOTTOM BOTTOM_TO_TOP
@color _Color 1 1 1 1
@texture _MainTex white
@texture _SecTex white
@texture _ThrTex white
@vector _WallTangent 1 0 0 0
@vector _WallBinormal 0 1 0 0
@varying vec2 uv
@varying vec2 onWall
@varying vec4 tint

@vertex
void main()
{
    vec3 world = placeVertex();
    uv = tiled(_MainTex_ST);
    onWall = vec2(dot(world, _WallTangent.xyz) - _WallTangent.w, dot(world, _WallBinormal.xyz) - _WallBinormal.w);
    tint = meshColor * vec4(_Color.rgb, 1.0);
}

@fragment
void main()
{
#if defined(LEFT_TO_RIGHT)
    float along = 1.0 - onWall.x / 3.0;
#elif defined(RIGHT_TO_LEFT)
    float along = onWall.x / 3.0;
#elif defined(BOTTOM_TO_TOP)
    float along = onWall.y / 3.0;
#else
    float along = 1.0 - onWall.y / 3.0;
#endif
    vec4 crack = texture(_MainTex, uv) * tint;
    float covered = smoothstep(-0.004, 0.0, _Color.a - along * 0.77);
    pixel = vec4(crack.rgb, crack.a * (1.0 - covered));
}

// The shade that a roof casts on the walls under its eaves and on the ground round the house. The mesh's colour says how deep it
// is: white is the darkest, black none at all.
@include blended
@include unlit
@color _Shade 0.08 0.06 0.05 0.9
@queue 2900
@depth-bias -2

@fragment
void main()
{
    pixel = vec4(_Shade.rgb, _Shade.a * sqrt(tint.r));
}

using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

/// <summary>
/// Two fence designs of six pieces each, numbered so that any piece names the rest of its design: two metres with and without the
/// end post, one metre with and without it, a wicket gate and a driveway gate. Each piece's panel runs along x from its origin.
/// </summary>
sealed class Fences : ProductRange
{
    const double Large = 2, Small = 1, PostSize = 0.09;

    public override void Publish()
    {
        Design('a', 100, Painted.White, Picket);
        Design('b', 200, Wood.Weathered, Boards);
    }

    static void Design(char design, float price, Finish finish, Func<double, Finish, Shape> panel)
    {
        ProductKind Kind(FurnitureTag piece) => OnFloor(piece, LocationExterior).Tagged(ObjectTags.FENCE);
        Add($"fence_large_01_{design}", price, Kind(FenceRight), () => Group(panel(Large, finish), Post(Large / 2, finish)));
        Add($"fence_large_02_{design}", price * 0.9f, Kind(FenceMid), () => panel(Large, finish));
        Add($"fence_small_01_{design}", price * 0.6f, Kind(FenceSmallRight), () => Group(panel(Small, finish), Post(Small / 2, finish)));
        Add($"fence_small_02_{design}", price * 0.5f, Kind(FenceSmallMid), () => panel(Small, finish));
        Add($"fence_small_03_{design}", price * 1.2f, Kind(WicketGate), () => Gate(Small, finish, panel));
        Add($"fence_small_04_{design}", price * 3, Kind(DrivewayGate), () => Gate(3, finish, panel));
    }

    static Shape Post(double x, Finish finish) => Group(Box(PostSize, 1.15, PostSize, 0.01), Box(PostSize + 0.03, 0.03, PostSize + 0.03, 0.008).Up(1.15))
        .At(x, 0, 0).In(finish);

    static Shape Picket(double width, Finish paint)
    {
        var count = (int)Math.Round(width * 9);
        return Group(
            Many(count, i => Group(Box(0.07, 0.9, 0.02, 0.006), Box(0.05, 0.05, 0.02, 0.02).Turn(0).Roll(45).Up(0.9)).At(-width / 2 + (i + 0.5) * width / count, 0, 0)),
            Box(width, 0.06, 0.025, 0.006).At(0, 0.22, -0.022),
            Box(width, 0.06, 0.025, 0.006).At(0, 0.7, -0.022)).In(paint);
    }

    static Shape Boards(double width, Finish wood)
    {
        var count = (int)Math.Round(width * 6.5);
        return Group(
            Many(count, i => Box(width / count - 0.008, 1.05, 0.022, 0.004).At(-width / 2 + (i + 0.5) * width / count, 0.04, 0).Toned(1 - 0.04 * (i % 3))),
            Box(width, 0.08, 0.03, 0.006).At(0, 0.2, -0.026).Repeat(2, 0, 0.6, 0),
            Box(width, 0.04, 0.05, 0.006).Up(1.09)).In(wood);
    }

    // A gate between two posts, its leaf a little short of the ground, with a brace and a latch.
    static Shape Gate(double width, Finish finish, Func<double, Finish, Shape> panel) => Group(
        panel(width - 2 * PostSize - 0.04, finish).Up(0.04),
        Tube(0.012, (-width / 2 + 0.14, 0.25, -0.03), (width / 2 - 0.14, 0.75, -0.03)).In(finish.Shaded(0.9)),
        Box(0.05, 0.02, 0.02, 0.004).At(width / 2 - 0.18, 0.62, 0.02).In(Metal.Iron),
        Post(-width / 2 + PostSize / 2, finish), Post(width / 2 - PostSize / 2, finish));
}

using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.Snapper;

namespace FreshCoat.Content;

/// <summary>
/// What dresses the outside of a house once it stands: boards and quoins for the corners of its skin, which take the place of the
/// plain boards that every house is built with, and a square gutter beside the half-round one.
/// </summary>
sealed class HouseTrims : ProductRange
{
    const double Height = BuildingBlock.PLINTH_HEIGHT + BuildingBlock.STOREY_HEIGHT;
    const double Course = 0.3;

    public override void Publish()
    {
        // Outside boards wrap the corner, which is at the origin with the skin running off along -x and -z behind them.
        var outside = new ProductKind(SnapMode.SnapNone, FurnitureTag.OutsideWallCorner, FurnitureTag.LocationExterior).Tagged(ObjectTags.HOUSE_OUTSIDE_CORNER);
        Add("corner_outside_quoins", 180, outside, Quoins, Stone.Sandstone, Stone.Concrete);
        Add("corner_outside_timber", 120, outside, TimberCorner, Wood.Walnut);

        // Inside boards fill the corner where the skin turns in, centred on it.
        var inside = new ProductKind(SnapMode.SnapNone, FurnitureTag.InsideWallCorner, FurnitureTag.LocationExterior).Tagged(ObjectTags.HOUSE_INSIDE_CORNER);
        Add("corner_inside_cove", 90, inside, Cove, Painted.White, Painted.Graphite);
        Add("corner_inside_timber", 110, inside, TimberFillet, Wood.Walnut);

        var gutter = new ProductKind(SnapMode.SnapNone, FurnitureTag.Gutter, FurnitureTag.LocationExterior).Tagged(ObjectTags.GUTTER);
        Add("gutter_02", 720, gutter, paint => Gutters.PaintedGutter(paint, GutterPieces.Trough.Square), Painted.White, Painted.Graphite);
    }

    // Courses of dressed stone, long and short by turns on each face, over a flush board that closes the joint between them.
    static Shape Quoins(Finish stone)
    {
        var courses = (int)(Height / Course);
        return Group(
            Box(0.16, Height, 0.16, 0.004).At(0.05, 0, 0.05).In(Painted.White),
            Many(courses, i => i % 2 == 0
                ? Box(0.36, Course - 0.02, 0.2, 0.012).At(-0.03, i * Course + 0.01, 0.07)
                : Box(0.2, Course - 0.02, 0.36, 0.012).At(0.07, i * Course + 0.01, -0.03)).In(stone));
    }

    // A square post with a plinth block and a cap.
    static Shape TimberCorner(Finish wood) => Group(
        Box(0.19, Height, 0.19, 0.012).At(0.06, 0, 0.06).In(wood),
        Box(0.23, 0.3, 0.23, 0.01).At(0.06, 0, 0.06).In(wood),
        Box(0.23, 0.06, 0.23, 0.01).At(0.06, Height - 0.06, 0.06).In(wood));

    static Shape Cove(Finish paint) => Group(
        Cylinder(0.07, Height, 0.01).In(paint),
        Cylinder(0.085, 0.12, 0.01).In(paint));

    static Shape TimberFillet(Finish wood) => Group(
        Box(0.14, Height, 0.14, 0.01).In(wood),
        Box(0.17, 0.05, 0.17, 0.01).Up(Height - 0.05).In(wood));
}

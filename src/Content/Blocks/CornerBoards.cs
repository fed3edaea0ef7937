using static FreshCoat.Content.Shapes;

namespace FreshCoat.Content;

/// <summary>
/// The boards that hide the joint where two sides of the outer skin meet. Each stands on the ground, on the corner, and is tagged as
/// an inside or outside corner so that the hands offer other boards for it and the scanner leaves it alone.
/// </summary>
sealed class CornerBoards : IContentSource
{
    const float Height = BuildingBlock.PLINTH_HEIGHT + BuildingBlock.STOREY_HEIGHT;

    public void Publish()
    {
        Add("corner_outside_01", ObjectTags.HOUSE_OUTSIDE_CORNER, () => Box(0.18, Height, 0.18).At(0.06, 0, 0.06));
        Add("corner_inside_01", ObjectTags.HOUSE_INSIDE_CORNER, () => Box(0.12, Height, 0.12));
    }

    static void Add(string name, string tag, Func<Shape> board) => Bundles.Templates.Add(name, () =>
    {
        var corner = board().In(Painted.White).Solid().ToObject(name, Shading.None).OnLayer(PhysicsMasks.Furniture);
        corner.Tag = tag;
        return corner;
    });
}

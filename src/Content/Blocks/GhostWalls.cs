using static FreshCoat.Content.Shapes;

namespace FreshCoat.Content;

/// <summary>
/// The shapes of a metre of wall and of lintel still to be built, which the task highlight draws where an order wants them. Each
/// ends at its insertion point and runs a metre back along z, as the brick trowel builds it.
/// </summary>
sealed class GhostWalls : IContentSource
{
    const double Thickness = 0.2;
    const double LintelFoot = 2.2;

    public void Publish()
    {
        Add("dummy_full_wall", Box(Thickness, BuildingBlock.WALL_HEIGHT, 1, 0));
        Add("dummy_full_wall_top", Box(Thickness, BuildingBlock.WALL_HEIGHT - LintelFoot, 1, 0).Up(LintelFoot));
    }

    static void Add(string name, Shape shape) =>
        Bundles.Templates.Add(name, () => shape.At(0, 0, -0.5).In(Painted.White).ToObject(name, Shading.None));
}

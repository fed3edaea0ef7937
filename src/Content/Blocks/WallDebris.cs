using static FreshCoat.Content.Shapes;

namespace FreshCoat.Content;

/// <summary>
/// The rubble that a knocked-down wall, or the piece of wall over a doorway, bursts into. It stands where the wall stood, centred on
/// its grid line: local z runs from -1 to 0 along it and -x faces the room whose side was struck. Each chunk wears the struck face in
/// front, the far face behind, and broken plaster between.
/// </summary>
sealed class WallDebris : IContentSource
{
    const double Thickness = 0.2;
    const double Skin = 0.01;
    const int Columns = 3;

    public void Publish()
    {
        Add("break_wall_animation", from: 0, to: BuildingBlock.WALL_HEIGHT, rows: 6);
        Add("break_wall_top_animation", from: BuildingBlock.DOORWAY_HEIGHT, to: BuildingBlock.WALL_HEIGHT, rows: 1);
    }

    static void Add(string name, double from, double to, int rows) => Bundles.Templates.Add(name, () =>
    {
        var debris = new SceneObject(name);
        List<BuildingBlockExplosion.MaterialSetter> front = [], back = [];
        var (width, height) = (1.0 / Columns, (to - from) / rows);
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                // Every other row is laid half a chunk along, as bricks are, so the wall breaks along no straight line.
                var shift = row % 2 == 0 ? 0 : width / 2 * (column == Columns - 1 ? 0 : 1);
                var piece = Chunk(debris, $"chunk_{row}_{column}", width * (0.92 - 0.08 * Vary(row * 7 + column, 0, 1)), height * 0.94);
                piece.LocalPosition = Point(0, from + height * (row + 0.5), -width * (column + 0.5) + shift);
                front.Add(new() { obj = piece.Find("front"), matIndex = 0 });
                back.Add(new() { obj = piece.Find("back"), matIndex = 0 });
            }
        }
        debris.Add(new BuildingBlockExplosion { front = [.. front], back = [.. back] });
        // Off the layers that tools and checks look at, so that rubble still flying never stands in the way of the next wall.
        return debris.OnLayer(PhysicsMasks.TransparentFX);
    });

    // A chunk's origin is its centre, which is where the falling body turns about.
    static SceneObject Chunk(SceneObject debris, string name, double width, double height)
    {
        var piece = debris.AddChild(name);
        piece.Add(new FallingBody { Size = Point(Thickness, height, width), Mass = 2, Mask = PhysicsMasks.LayersCollidingWithPlayer });
        var core = Box(Thickness - 2 * Skin, height, width, 0.01).Up(-height / 2).In(Stone.Concrete);
        piece.AddChild(core.ToObject("core", Shading.None));
        var face = Box(Skin, height, width, 0.002).Up(-height / 2).In(Painted.White);
        piece.AddChild(face.At(-(Thickness - Skin) / 2, 0, 0).ToObject("front", Shading.None));
        piece.AddChild(face.At((Thickness - Skin) / 2, 0, 0).ToObject("back", Shading.None));
        return piece;
    }
}

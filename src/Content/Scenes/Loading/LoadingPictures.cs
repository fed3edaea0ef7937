using static FreshCoat.Content.Shapes;

namespace FreshCoat.Content;

/// <summary>The pictures of the house loading screen: corners of finished rooms, cut away like an architect's model.</summary>
sealed class LoadingPictures : IContentSource
{
    public const int Width = 1200, Height = 1000;

    /// <summary>The two walls stand at x = <see cref="Side"/> and z = <see cref="Back"/>.</summary>
    const float Side = 2.1f, Back = -2;

    const float WallHeight = 2.6f, Thickness = 0.16f;

    public void Publish()
    {
        Add("loading_screen_01", Study);
        Add("loading_screen_02", LivingRoom);
        Add("loading_screen_03", Bedroom);
        Add("loading_screen_04", DiningRoom);
    }

    static SceneObject LivingRoom() => Room(Patterns.Planks(Color.Hex(0xD2A878), boards: 12), Color.Hex(0x8FB8AE),
    [
        new("rug_lattice", -0.3, -0.35), new("sofa_harbour", -0.3, -1.5), new("coffee_table_pebble", -0.3, -0.25),
        new("vase_tulips", -0.1, -0.3, Y: 0.42), new("book_pile", -0.55, -0.2, 20, 0.42), new("floor_lamp_tripod", 1.4, -1.55),
        new("picture_hills", -0.75, Back, Y: 1.6), new("picture_arches", 0.25, Back, Y: 1.6), new("plant_snake", -1.8, -1.7),
        new("armchair_fjord", 1.35, 0.1, -100), new("plant_fig", 1.6, 1.45),
    ]);

    static SceneObject Bedroom() => Room(Patterns.Planks(Color.Hex(0xE0C39A), boards: 10), Color.Hex(0xDDB1A0),
    [
        new("rug_round", -0.1, 0.5), new("bed_double_haven", -0.1, -0.85), new("bedside_table_nook", -1.3, -1.78),
        new("bedside_table_nook", 1.1, -1.78), new("table_lamp_gourd", -1.3, -1.8, Y: 0.56), new("vase_bottle", 1.1, -1.8, Y: 0.56),
        new("picture_arches", -0.1, Back, Y: 1.8), new("chest_of_drawers_six", 1.84, 1.2, -90), new("plant_fern", 1.84, 1.45, Y: 0.85),
        new("pouf_round", -1.3, 1.1),
    ]);

    static SceneObject DiningRoom() => Room(Patterns.Tiles(Color.Hex(0xF1E9DA), Color.Hex(0xCFC6B5), second: Color.Hex(0x9DB4BA)), Color.Hex(0xEBC679),
    [
        new("dining_table_farmhouse", -0.1, 0.3), new("chair_spindle", -0.5, -0.3), new("chair_spindle", 0.3, -0.3),
        new("chair_spindle", -0.5, 0.95, 175), new("chair_spindle", 0.35, 1, 195), new("bowl_oranges", -0.1, 0.3, Y: 0.76),
        new("sideboard_cane", -0.6, -1.76), new("vase_tulips", -1.05, -1.76, Y: 0.748), new("vase_bottle", -0.15, -1.76, Y: 0.748),
        new("wall_clock_round", -0.6, Back, Y: 1.75), new("plant_fig", 1.45, -1.4),
    ]);

    static SceneObject Study() => Room(Patterns.Chevron(Color.Hex(0xBE8F60)), Color.Hex(0x6F8FB0),
    [
        new("rug_round", -0.3, 0.4), new("bookcase_reader", -1.4, -1.82), new("desk_writer", 0.3, -1.66),
        new("laptop_slim", 0.25, -1.62, Y: 0.75), new("desk_lamp_angle", 0.78, -1.78, -30, 0.75), new("mug_plain", -0.15, -1.55, Y: 0.75),
        new("office_chair_swivel", 0.2, -0.9, 210), new("picture_hills", 0.3, Back, Y: 1.7), new("plant_snake", 1.7, -1.6),
        new("armchair_tub", 1.4, 1.1, -110), new("side_table_tripod", 1.65, 0.15), new("book_pile", 1.65, 0.15, Y: 0.53),
    ]);

    // Without a window nobody would see the picture, so the room is not built.
    static void Add(string name, Func<SceneObject> room) => Bundles.Pictures.Add(name, () => Graphics.Device is null
        ? Texture.Solid(name, Theme.Ink)
        : new PhotoStudio(Width, Height) { Background = Theme.Ink, Yaw = 38, Pitch = 24, Fill = 0.98f }.Photograph(room()));

    static SceneObject Room(Pattern floor, Color paint, Furnishing[] furnishings)
    {
        var room = Shell(floor, paint).ToObject("Room", Shading.None);
        foreach (var (product, x, z, yaw, y) in furnishings)
        {
            var copy = room.AddChild(Bundles.Templates.Load<SceneObject>(product)!.Copy());
            (copy.LocalPosition, copy.LocalRotation) = (Point(x, y, z), Quaternion.Yaw(yaw));
        }
        return room;
    }

    static Shape Shell(Pattern floor, Color paint) =>
    [
        Face(2 * Side, -2 * Back).Tilt(-90).At(0, 0, -Back).In(InCorner(Finish.Print(floor, 2, pixels: 512))),
        Box(2 * Side + Thickness, 0.2, Thickness - 2 * Back, 0.012).At(Thickness / 2, -0.202, -Thickness / 2).In(Painted.White.Shaded(0.9)),
        Wall(2 * Side, paint).At(0, 0, Back),
        Wall(-2 * Back, Color.Hex(0xF4ECDF)).Turn(-90).At(Side, 0, 0),
        Box(Thickness, WallHeight, Thickness, 0).At(Side + Thickness / 2, 0, Back - Thickness / 2).In(Painted.White),
        Window().Turn(-90).At(Side, 1, -0.2),
    ];

    static Shape Wall(double length, Color paint) =>
    [
        Face(length, WallHeight).At(0, 0, 0.002).In(InCorner(Painted.White with { Color = paint })),
        Group(Box(length, WallHeight, Thickness, 0).At(0, 0, -Thickness / 2), Box(length, 0.11, 0.036)).In(Painted.White),
    ];

    static Shape Window() =>
    [
        Card(1.4, 1.25).At(0, 0, 0.006).In(Painted.White with { Wash = p => Color.Mix(new(1.1f, 1.2f, 1.25f), new(0.65f, 0.95f, 1.25f), p.Y - 1) }),
        Group(Surround(0.72, 1.25, 0.05, 0.08).Row(2, 0.7), Box(1.4, 0.025, 0.04).Up(0.85), Box(1.56, 0.035, 0.16).Up(-0.035)).In(Painted.White),
        Tube(0.012, (-1.1, 1.4, 0.1), (1.1, 1.4, 0.1)).In(Metal.Brass),
        Drape(0.36, 1.6, folds: 4).At(0.88, -0.21, 0.1).MirrorX().In(Fabric.Ivory),
    ];

    /// <summary>Finely divided, to carry the corners' shade in its vertices.</summary>
    static Shape Face(double width, double height) => Card(width, height, 20, 16);

    static Finish InCorner(Finish finish) => finish with
    {
        Wash = point => Color.White.Shaded(
            new[] { Side - point.X, point.Y, point.Z - Back }.Order().Skip(1).Aggregate(1f, (light, gap) => light * (1 - 0.22f * MathF.Exp(-gap / 0.4f)))),
    };

    readonly record struct Furnishing(string Product, double X, double Z, float Yaw = 0, double Y = 0);
}

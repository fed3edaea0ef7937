using static FreshCoat.Content.Fittings;
using static FreshCoat.Content.Shapes;

namespace FreshCoat.Content;

/// <summary>
/// The houses next door and across the street, each a little different: walls, a gable roof with a chimney, white-framed windows
/// on every side, some with the lights on, and a panelled front door under a canopy. The front faces +z; the walls stand on the lawn.
/// </summary>
sealed class NeighbourHouses : IContentSource
{
    const double StoreyHeight = 2.8, Plinth = 0.35, WindowWidth = 1.1, WindowHeight = 1.3;

    static readonly Surface Brick = new("neighbour_brick", Sheen.Matt,
        Patterns.Brick(Color.Hex(0xB0654B), Color.Hex(0xD8D0C3)).ToTexture("neighbour_brick"), 1);

    static readonly Surface Render = new("neighbour_render", Sheen.Matt, Patterns.Stucco.ToTexture("neighbour_render"), 1.5);

    static readonly Surface Boards = new("neighbour_boards", Sheen.Matt, Patterns.Siding(Color.Hex(0xFFFFFF), boards: 6).ToTexture("neighbour_boards"), 1);

    static readonly Surface Tiles = new("neighbour_tiles", Sheen.Matt, Patterns.RoofTiles(Color.Hex(0xFFFFFF)).ToTexture("neighbour_tiles"), 1);

    /// <summary>Width, depth, storeys, walls, roof, door, and which windows are lit.</summary>
    static readonly (string Name, double Width, double Depth, int Storeys, Finish Walls, Finish Roof, Finish Door, int LitSeed)[] Houses =
    [
        ("outdoor_house_brick", 9, 8, 2, Brick.Coloured(0xFFFFFF), Tiles.Coloured(0xB5674E), Painted.Navy, 1),
        ("outdoor_house_render", 11, 8, 1, Render.Coloured(0xEFE3C8), Tiles.Coloured(0x6D7078), Painted.Green, 2),
        ("outdoor_house_boards", 8, 9, 2, Boards.Coloured(0xA9C3CF), Tiles.Coloured(0x5D5552), Painted.Red, 3),
    ];

    public void Publish()
    {
        foreach (var house in Houses)
            Bundles.Templates.Add(house.Name, () => House(house.Width, house.Depth, house.Storeys, house.Walls, house.Roof, house.Door, house.LitSeed)
                .Up(LawnMeshGenerator.LAWN_HEIGHT).ToObject(house.Name));
    }

    static Shape House(double width, double depth, int storeys, Finish walls, Finish roof, Finish door, int litSeed)
    {
        var eaves = Plinth + storeys * StoreyHeight;
        var rise = depth * 0.42;
        return
        [
            Box(width + 0.08, Plinth, depth + 0.08, 0.01).In(Stone.Concrete),
            Box(width, storeys * StoreyHeight, depth, 0.02).Up(Plinth).In(walls).Solid(),
            Extrude(Contour.Outline((-depth / 2, 0), (depth / 2, 0), (0, rise)), width, 0).Turn(90).Up(eaves).In(walls),
            Roof(width, depth, rise).Up(eaves).In(roof),
            Box(0.7, 1.6, 0.7, 0.01).At(width * 0.28, rise * 0.55, -depth * 0.1).Up(eaves).In(Brick.Coloured(0xFFFFFF)),
            Windows(width, depth, storeys, litSeed),
            FrontDoor(door).At(-width * 0.18, Plinth, depth / 2),
        ];
    }

    /// <summary>Two slopes that overhang the walls by 40 cm, with a ridge along x.</summary>
    static Shape Roof(double width, double depth, double rise)
    {
        const double Overhang = 0.4, Thickness = 0.12;
        var slope = Math.Sqrt(rise * rise + depth * depth / 4) + Overhang;
        var pitch = Math.Atan2(rise, depth / 2) * 180 / Math.PI;
        var side = Box(width + 2 * Overhang, Thickness, slope, 0.01).At(0, 0, -slope / 2).Tilt(-pitch).At(0, rise + 0.05, 0);
        return [side, side.Scale(1, 1, -1), Box(width + 2 * Overhang, 0.16, 0.22, 0.04).Up(rise).In(Painted.Graphite)];
    }

    /// <summary>A row of windows on each storey of each side, but where the front door is.</summary>
    static Shape Windows(double width, double depth, int storeys, int litSeed)
    {
        List<Shape> all = [];
        foreach (var (along, across, turn) in ((double, double, double)[])[(width, depth, 0), (depth, width, 90), (width, depth, 180), (depth, width, 270)])
        {
            var columns = Math.Max(1, (int)(along / 2.6));
            for (var storey = 0; storey < storeys; storey++)
            {
                for (var column = 0; column < columns; column++)
                {
                    var x = (column + 0.5) * along / columns - along / 2;
                    if (turn == 0 && storey == 0 && Math.Abs(x + width * 0.18) < 1.2)
                        continue;
                    var key = litSeed * 100 + (int)turn + storey * 10 + column;
                    all.Add(Window(Vary(key, 0, 1) < 0.45).At(x, Plinth + storey * StoreyHeight + 0.9, across / 2).Turn(turn));
                }
            }
        }
        return Group([.. all]);
    }

    /// <summary>A white frame with a glazing bar, proud of the wall, and a sill; seen only from afar, so with sharp edges.</summary>
    static Shape Window(bool isLit) =>
    [
        Surround(WindowWidth, WindowHeight, 0.08, 0.08, 0).At(0, 0, 0.02).In(Painted.White),
        Box(WindowWidth - 0.1, 0.05, 0.05, 0).Up(WindowHeight * 0.6).At(0, 0, 0.02).In(Painted.White),
        Box(WindowWidth + 0.12, 0.05, 0.14, 0).At(0, -0.04, 0.05).In(Stone.Concrete),
        Box(WindowWidth - 0.1, WindowHeight - 0.1, 0.02, 0).At(0, 0.05, 0).In(isLit ? Glow.Warm : Glass.Smoked with { Surface = Surface.Glossy }),
    ];

    static Shape FrontDoor(Finish paint) =>
    [
        Panelled(1, 2.1).At(0, 0, 0.02).In(paint),
        Surround(1.16, 2.18, 0.08, 0.1).In(Painted.White),
        Knob().At(0.38, 1.0, 0.06).In(Metal.Brass),
        Box(1.6, 0.08, 0.7).At(0, 2.35, 0.3).In(Painted.White),
        Box(1.4, 0.15, 0.5).At(0, -Plinth, 0.35).In(Stone.Concrete),
    ];
}

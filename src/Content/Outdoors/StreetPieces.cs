using static FreshCoat.Content.Shapes;

namespace FreshCoat.Content;

/// <summary>
/// What lies between a garden and the street and along it: picket fence, path, pavement, road and lamps. Long pieces run along x,
/// centred on the origin, so that a description lays them end to end; their tops stand just above the lawn.
/// </summary>
sealed class StreetPieces : IContentSource
{
    /// <summary>The length of a stretch of fence, and of one bay of it between two posts.</summary>
    public const double Stretch = 6, Bay = 2;

    /// <summary>The length of a piece of driveway, which runs along z.</summary>
    public const double DrivewayLength = 5;

    const double DrivewayWidth = 3.8;

    /// <summary>The length of a stretch of road or pavement: few and long, as each costs a draw.</summary>
    public const double StreetStretch = 24;

    /// <summary>The width of the road between its kerbs, and of a pavement.</summary>
    public const double RoadWidth = 7, PavementWidth = 2.2;

    const double Ground = LawnMeshGenerator.LAWN_HEIGHT;

    /// <summary>Pickets in a bay of fence, with gaps a little wider than themselves.</summary>
    const int PicketsInABay = 12;

    static readonly Surface Tarmac = new("street_tarmac", Sheen.Matt, Patterns.Asphalt.ToTexture("street_tarmac"), 3);

    static readonly Surface Flags = new("street_flags", Sheen.Matt,
        Patterns.Tiles(Color.Hex(0xC9C5BC), Color.Hex(0x8F8B84), columns: 2, rows: 2).ToTexture("street_flags"), 1.2);

    static readonly Surface Blocks = new("street_blocks", Sheen.Matt,
        Patterns.Tiles(Color.Hex(0xA8A39A), Color.Hex(0x7D786F), columns: 5, rows: 10, shift: 0.5f).ToTexture("street_blocks"), 1);

    public void Publish()
    {
        Bundles.Templates.Add("outdoor_fence_picket", () => PicketFence(bays: 3).ToObject("outdoor_fence_picket", Shading.Standing));
        Bundles.Templates.Add("outdoor_fence_bay", () => PicketFence(bays: 1).ToObject("outdoor_fence_bay", Shading.Standing));
        Bundles.Templates.Add("outdoor_driveway", () => Driveway().ToObject("outdoor_driveway"));
        Bundles.Templates.Add("outdoor_garden_path", () => GardenPath().ToObject("outdoor_garden_path"));
        Bundles.Templates.Add("outdoor_road", () => Road().ToObject("outdoor_road", Shading.None));
        Bundles.Templates.Add("outdoor_pavement", () => Pavement().ToObject("outdoor_pavement"));
        Bundles.Templates.Add("outdoor_street_lamp", () => StreetLamp().ToObject("outdoor_street_lamp"));
    }

    /// <summary>Bays of white pickets between square posts, a metre high.</summary>
    static Shape PicketFence(int bays)
    {
        var picket = Extrude(Contour.Outline((-0.035, 0), (0.035, 0), (0.035, 0.86), (0, 0.93), (-0.035, 0.86)), 0.02, 0);
        var (length, pickets) = (bays * Bay, bays * PicketsInABay);
        return Group(
            Box(0.09, 1.02, 0.09, 0).Row(bays + 1, Bay),
            Box(0.12, 0.03, 0.12, 0).Up(1.02).Row(bays + 1, Bay),
            Box(length, 0.07, 0.03, 0).At(0, 0.22, -0.03),
            Box(length, 0.07, 0.03, 0).At(0, 0.7, -0.03),
            picket.Row(pickets, length / pickets).At(0, 0.06, 0.005)
        ).In(Painted.White).Up(Ground).Solid();
    }

    /// <summary>
    /// Grey block paving between granite edges, a little proud of the lawn; one piece is five metres of it along z. The player walks
    /// on it, not through it.
    /// </summary>
    static Shape Driveway() =>
    [
        Box(DrivewayWidth, 0.06, DrivewayLength, 0).Up(Ground - 0.02).In(Blocks.Coloured(0xFFFFFF)).Solid(),
        Box(0.12, 0.08, DrivewayLength, 0.01).At(DrivewayWidth / 2 + 0.06, Ground - 0.02, 0).MirrorX().In(Stone.Concrete),
    ];

    /// <summary>Three metres of stepping slabs along z, each a little off the line, and each one stepped on.</summary>
    static Shape GardenPath() =>
        Many(5, i => Box(Vary(i, 0.85, 1), 0.05, Vary(i + 7, 0.45, 0.52), 0.015).Turn(Vary(i + 14, -6, 6))
            .At(Vary(i + 21, -0.06, 0.06), Ground - 0.01, -1.2 + 0.6 * i).In(Stone.Sandstone).Solid());

    /// <summary>Tarmac with a dashed middle line, between kerbs; the road's surface lies 12 cm below the pavements.</summary>
    static Shape Road() =>
    [
        Box(StreetStretch, 0.04, RoadWidth, 0).Up(Ground).In(Tarmac.Coloured(0xFFFFFF)),
        Box(1.8, 0.005, 0.12, 0).Up(Ground + 0.04).Row(8, StreetStretch / 8).In(Painted.White),
        Box(StreetStretch, 0.18, 0.2, 0.01).At(0, Ground, RoadWidth / 2 + 0.1).MirrorZ().In(Stone.Concrete),
    ];

    /// <summary>Grey flags, 16 cm proud of the lawn.</summary>
    static Shape Pavement() => Box(StreetStretch, 0.16, PavementWidth, 0.01).Up(Ground).In(Flags.Coloured(0xFFFFFF));

    /// <summary>A dark post with a warm lantern, 4.5 m high.</summary>
    static Shape StreetLamp() =>
    [
        Cone(0.09, 0.05, 4.3).In(Metal.Iron).Solid(),
        Box(0.08, 0.05, 0.7).At(0, 4.25, 0.3).In(Metal.Iron),
        Cone(0.06, 0.2, 0.16).At(0, 4.1, 0.6).In(Metal.Iron),
        Ball(0.1, 8).At(0, 4.08, 0.6).In(Glow.Warm),
    ];
}

using Newtonsoft.Json;
using Field = FreshCoat.Game.OutdoorSceneData.FieldData;
using Record = FreshCoat.Game.OutdoorSceneData.PrefabData;

namespace FreshCoat.Content;

/// <summary>
/// The description of each backyard's surroundings. The house stands near the origin with its front towards -z; the garden is
/// fenced in, with a gate and a path at the front, and a street runs past it along x with neighbours on every side.
/// </summary>
sealed class Backyards : IContentSource
{
    /// <summary>
    /// One backyard: its garden field, where along x the gate in the front fence is, where a driveway runs from the house to the
    /// street if there is one, and what grows in the garden. The street, the neighbours and the woods are alike round every garden.
    /// </summary>
    sealed record Plot(string Name, Field Garden, float Gate, Action<Layout, Field> Planting, (float From, float To)? Driveway = null);

    static readonly Plot[] Plots =
    [
        // 36 m square, from -9.5 to 26.5 m in x and -10 to 26 m in z.
        new("backyard_01", new() { x = 8.5f, y = 8, w = 36, h = 36 }, Gate: 3.5f, Garden01),

        // 32 m by 35 m, from -9.5 to 22.5 m in x and -10 to 25 m in z, with a driveway to a garage at the front left.
        new("backyard_02", new() { x = 6.5f, y = 7.5f, w = 32, h = 35 }, Gate: 5.5f, Orchard, Driveway: (0.6f, 4.4f)),
    ];

    /// <summary>The lawn reaches this far past the garden on every side, under the street and the neighbours.</summary>
    const float LawnMargin = 14;

    static readonly JsonSerializerSettings Omitting = new() { NullValueHandling = NullValueHandling.Ignore };

    public void Publish()
    {
        foreach (var plot in Plots)
            Bundles.Outdoors.Add(plot.Name, () => JsonConvert.SerializeObject(Suburb(plot), Omitting));
    }

    /// <summary>The lawn template of each backyard and the rectangle that its grass covers, x along world x and y along world z.</summary>
    public static IEnumerable<(string Name, Vector2 Start, Vector2 End)> Lawns => Plots.Select(plot =>
    {
        var middle = new Vector2(plot.Garden.x, plot.Garden.y);
        var half = new Vector2(plot.Garden.w, plot.Garden.h) / 2 + new Vector2(LawnMargin);
        return (LawnOf(plot.Name), middle - half, middle + half);
    });

    static string LawnOf(string backyard) => "lawn_" + backyard;

    static OutdoorSceneData Suburb(Plot plot)
    {
        var scene = new Layout(plot.Garden);
        scene.Put(LawnOf(plot.Name), 0, 0);
        scene.Put("outdoor_far_ground", 0, 0);
        scene.Put("outdoor_woods", plot.Garden.x, plot.Garden.y);
        Fence(scene, plot);
        Street(scene, plot.Garden);
        Neighbours(scene, plot.Garden);
        plot.Planting(scene, plot.Garden);
        return scene.Data;
    }

    /// <summary>
    /// Pickets on all four sides, just inside the field. The front is single bays, one of them left out for the gate, so the gate
    /// must lie a whole number of bays and a half from either corner; the driveway leaves out those that it crosses.
    /// </summary>
    static void Fence(Layout scene, Plot plot)
    {
        var garden = plot.Garden;
        var (west, east, south, north) = Sides(garden);
        var stretch = (float)StreetPieces.Stretch;
        for (var x = west + stretch / 2; x < east; x += stretch)
            scene.Put("outdoor_fence_picket", x, north - 0.3f, yaw: 180);
        for (var z = south + stretch / 2; z < north; z += stretch)
        {
            scene.Put("outdoor_fence_picket", west + 0.3f, z, yaw: 90);
            scene.Put("outdoor_fence_picket", east - 0.3f, z, yaw: -90);
        }

        var bay = (float)StreetPieces.Bay;
        for (var x = west + bay / 2; x < east; x += bay)
        {
            var atGate = MathF.Abs(x - plot.Gate) < bay / 2;
            var onDriveway = plot.Driveway is var (from, to) && x + bay / 2 > from && x - bay / 2 < to;
            if (!atGate && !onDriveway)
                scene.Put("outdoor_fence_bay", x, south + 0.3f);
        }

        for (var z = south + 1.8f; z < -1; z += 3)
            scene.Put("outdoor_garden_path", plot.Gate, z);
        if (plot.Driveway is var (start, end))
        {
            var length = (float)StreetPieces.DrivewayLength;
            for (var z = -length / 2; z + length / 2 > south; z -= length)
                scene.Put("outdoor_driveway", (start + end) / 2, z);
        }
    }

    /// <summary>A pavement on each side of the road, and lamps along the near one.</summary>
    static void Street(Layout scene, Field garden)
    {
        var stretch = (float)StreetPieces.StreetStretch;
        var (pavement, road) = ((float)StreetPieces.PavementWidth, (float)StreetPieces.RoadWidth);
        var nearPavement = garden.y - garden.h / 2 - pavement / 2;
        var middle = nearPavement - pavement / 2 - road / 2 - 0.2f;
        var farPavement = middle - road / 2 - 0.2f - pavement / 2;
        for (var x = -64f; x <= 80; x += stretch)
        {
            scene.Put("outdoor_pavement", x, nearPavement);
            scene.Put("outdoor_road", x, middle);
            scene.Put("outdoor_pavement", x, farPavement);
        }
        for (var x = -14f; x <= 40; x += 24)
            scene.Put("outdoor_street_lamp", x, nearPavement - 0.6f, yaw: 180);
    }

    /// <summary>Three across the street, one on each side, two behind: every window of the house looks out on a neighbour.</summary>
    static void Neighbours(Layout scene, Field garden)
    {
        var across = garden.y - garden.h / 2 - 20;
        scene.Put("outdoor_house_boards", -14, across, yaw: 0);
        scene.Put("outdoor_house_brick", 6, across - 1, yaw: 0);
        scene.Put("outdoor_house_render", 27, across, yaw: 0);
        scene.Put("outdoor_house_render", garden.x - garden.w / 2 - 9, 2, yaw: 180);
        scene.Put("outdoor_house_brick", garden.x + garden.w / 2 + 8, 3, yaw: 180);
        scene.Put("outdoor_house_brick", -1, garden.y + garden.h / 2 + 10, yaw: 0);
        scene.Put("outdoor_house_boards", 19, garden.y + garden.h / 2 + 11, yaw: 0);
    }

    /// <summary>Trees along the street and beyond the fences, seen from every garden.</summary>
    static void StreetTrees(Layout scene, Field garden)
    {
        scene.Put("outdoor_tree_fir", -36, 14, yaw: 50, scale: 1.2f);
        scene.Put("outdoor_tree_oak", 42, 20, yaw: 200, scale: 1.1f);
        scene.Put("outdoor_tree_oak", 8, 44, yaw: 100, scale: 1.2f);
        for (var x = -22f; x <= 40; x += 15)
            scene.Put("outdoor_tree_birch", x, garden.y - garden.h / 2 - 16.3f, yaw: x * 7, scale: 0.9f);
    }

    /// <summary>Trees in the corners, shrubs by the gate, a hedge along the back.</summary>
    static void Garden01(Layout scene, Field garden)
    {
        StreetTrees(scene, garden);
        scene.Put("outdoor_tree_oak", 20, 19, yaw: 30);
        scene.Put("outdoor_tree_birch", -5, 18, yaw: 0);
        scene.Put("outdoor_tree_birch", -6.5f, 15.5f, yaw: 120, scale: 0.85f);
        scene.Put("outdoor_tree_fir", 22, -4, yaw: 0);
        for (var x = 2f; x <= 16; x += 2)
            scene.Put("outdoor_hedge", x, garden.y + garden.h / 2 - 1.2f);
        scene.Put("outdoor_shrub", 1.4f, garden.y - garden.h / 2 + 1.2f);
        scene.Put("outdoor_shrub", 5.7f, garden.y - garden.h / 2 + 1.1f, yaw: 90, scale: 0.8f);
        scene.Put("outdoor_shrub", -8.5f, 24.5f, yaw: 40, scale: 1.2f);
        scene.Put("outdoor_shrub", 24.5f, 10, yaw: 10);
    }

    /// <summary>Fruit trees behind the house, a birch at the front, a hedge down one side and shrubs along the front fence.</summary>
    static void Orchard(Layout scene, Field garden)
    {
        StreetTrees(scene, garden);
        var (west, east, south, north) = Sides(garden);
        for (var row = 0; row < 2; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var (x, z, scale) = (-6 + 4.5f * column + 2.2f * row, 15.5f + 4.5f * row, 0.9f + 0.05f * ((column + row) % 3));
                scene.Put("outdoor_tree_apple", x, z, yaw: 70 * column + 40 * row, scale: scale);
            }
        }
        scene.Put("outdoor_tree_birch", east - 2, south + 8, yaw: 20);
        scene.Put("outdoor_tree_fir", west + 2.5f, north - 3, yaw: 10);
        scene.Put("outdoor_tree_oak", west + 2.5f, 8, yaw: 160, scale: 0.9f);
        for (var z = 1f; z <= 13; z += 2)
            scene.Put("outdoor_hedge", east - 1.2f, z, yaw: 90);
        scene.Put("outdoor_shrub", 8, south + 1.1f, yaw: 30);
        scene.Put("outdoor_shrub", 12.5f, south + 1.2f, scale: 0.85f);
        scene.Put("outdoor_shrub", -3.5f, south + 1.1f, yaw: 200, scale: 1.1f);
        scene.Put("outdoor_shrub", west + 1.2f, 6, yaw: 80);
    }

    static (float West, float East, float South, float North) Sides(Field garden) =>
        (garden.x - garden.w / 2, garden.x + garden.w / 2, garden.y - garden.h / 2, garden.y + garden.h / 2);

    /// <summary>Gathers records, adding each template to the table when it is first used.</summary>
    sealed class Layout(Field garden)
    {
        public readonly OutdoorSceneData Data = new() { field = garden };

        public void Put(string template, float x, float z, float yaw = 0, float scale = 1)
        {
            var index = Data.prefabLookupData.IndexOf(template);
            if (index < 0)
                Data.prefabLookupData.Add(template);
            Data.prefabsData.Add(new Record
            {
                index = index < 0 ? Data.prefabLookupData.Count - 1 : index,
                position = new(x, 0, z),
                eulerAngles = yaw == 0 ? null : new(0, yaw, 0),
                localScale = scale == 1 ? null : new(scale, scale, scale),
            });
        }
    }
}

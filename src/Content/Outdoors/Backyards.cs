using Newtonsoft.Json;
using Record = FreshCoat.Game.OutdoorSceneData.PrefabData;

namespace FreshCoat.Content;

/// <summary>
/// The description of each backyard's surroundings. The house stands near the origin with its front towards -z; the garden is
/// fenced in, with a gate and a path at the front, and a street runs past it along x with neighbours on every side.
/// </summary>
sealed class Backyards : IContentSource
{
    /// <summary>The garden: 36 m square, from -10 to 26 m in x and z.</summary>
    static readonly OutdoorSceneData.FieldData Garden = new() { x = 8, y = 8, w = 36, h = 36 };

    /// <summary>Where the gate in the front fence is, along x.</summary>
    const float Gate = 4;

    static readonly JsonSerializerSettings Omitting = new() { NullValueHandling = NullValueHandling.Ignore };

    public void Publish() => Bundles.Outdoors.Add("backyard_01", () => JsonConvert.SerializeObject(Suburb("lawn_backyard_01"), Omitting));

    static OutdoorSceneData Suburb(string lawn)
    {
        var scene = new Layout();
        scene.Put(lawn, 0, 0);
        scene.Put("outdoor_far_ground", 0, 0);
        scene.Put("outdoor_woods", Garden.x, Garden.y);
        Fence(scene);
        Street(scene);
        Neighbours(scene);
        Plants(scene);
        return scene.data;
    }

    /// <summary>Pickets on all four sides, just inside the field, but for the gate.</summary>
    static void Fence(Layout scene)
    {
        var (west, east, south, north) = (Garden.x - Garden.w / 2, Garden.x + Garden.w / 2, Garden.y - Garden.h / 2, Garden.y + Garden.h / 2);
        var stretch = (float)StreetPieces.Stretch;
        for (var x = west + stretch / 2; x < east; x += stretch)
        {
            if (MathF.Abs(x - Gate) > stretch / 2)
                scene.Put("outdoor_fence_picket", x, south + 0.3f);
            scene.Put("outdoor_fence_picket", x, north - 0.3f, yaw: 180);
        }
        for (var z = south + stretch / 2; z < north; z += stretch)
        {
            scene.Put("outdoor_fence_picket", west + 0.3f, z, yaw: 90);
            scene.Put("outdoor_fence_picket", east - 0.3f, z, yaw: -90);
        }
        for (var z = south + 1.8f; z < -1; z += 3)
            scene.Put("outdoor_garden_path", Gate, z);
    }

    /// <summary>A pavement on each side of the road, and lamps along the near one.</summary>
    static void Street(Layout scene)
    {
        var stretch = (float)StreetPieces.StreetStretch;
        var (pavement, road) = ((float)StreetPieces.PavementWidth, (float)StreetPieces.RoadWidth);
        var nearPavement = Garden.y - Garden.h / 2 - pavement / 2;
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
    static void Neighbours(Layout scene)
    {
        var across = Garden.y - Garden.h / 2 - 20;
        scene.Put("outdoor_house_boards", -14, across, yaw: 0);
        scene.Put("outdoor_house_brick", 6, across - 1, yaw: 0);
        scene.Put("outdoor_house_render", 27, across, yaw: 0);
        scene.Put("outdoor_house_render", Garden.x - Garden.w / 2 - 9, 2, yaw: 180);
        scene.Put("outdoor_house_brick", Garden.x + Garden.w / 2 + 8, 3, yaw: 180);
        scene.Put("outdoor_house_brick", -1, Garden.y + Garden.h / 2 + 10, yaw: 0);
        scene.Put("outdoor_house_boards", 19, Garden.y + Garden.h / 2 + 11, yaw: 0);
    }

    /// <summary>Trees in the corners and along the street, shrubs by the gate, a hedge along the back.</summary>
    static void Plants(Layout scene)
    {
        scene.Put("outdoor_tree_oak", 20, 19, yaw: 30);
        scene.Put("outdoor_tree_birch", -5, 18, yaw: 0);
        scene.Put("outdoor_tree_birch", -6.5f, 15.5f, yaw: 120, scale: 0.85f);
        scene.Put("outdoor_tree_fir", 22, -4, yaw: 0);
        scene.Put("outdoor_tree_fir", -36, 14, yaw: 50, scale: 1.2f);
        scene.Put("outdoor_tree_oak", 42, 20, yaw: 200, scale: 1.1f);
        scene.Put("outdoor_tree_oak", 8, 44, yaw: 100, scale: 1.2f);
        for (var x = -22f; x <= 40; x += 15)
            scene.Put("outdoor_tree_birch", x, Garden.y - Garden.h / 2 - 16.3f, yaw: x * 7, scale: 0.9f);
        for (var x = 2f; x <= 16; x += 2)
            scene.Put("outdoor_hedge", x, Garden.y + Garden.h / 2 - 1.2f);
        scene.Put("outdoor_shrub", Gate - 2, Garden.y - Garden.h / 2 + 1.2f);
        scene.Put("outdoor_shrub", Gate + 2.2f, Garden.y - Garden.h / 2 + 1.1f, yaw: 90, scale: 0.8f);
        scene.Put("outdoor_shrub", -8.5f, 24.5f, yaw: 40, scale: 1.2f);
        scene.Put("outdoor_shrub", 24.5f, 10, yaw: 10);
    }

    /// <summary>Gathers records, adding each template to the table when it is first used.</summary>
    sealed class Layout
    {
        public readonly OutdoorSceneData data = new() { field = Garden };

        public void Put(string template, float x, float z, float yaw = 0, float scale = 1)
        {
            var index = data.prefabLookupData.IndexOf(template);
            if (index < 0)
                data.prefabLookupData.Add(template);
            data.prefabsData.Add(new Record
            {
                index = index < 0 ? data.prefabLookupData.Count - 1 : index,
                position = new(x, 0, z),
                eulerAngles = yaw == 0 ? null : new(0, yaw, 0),
                localScale = scale == 1 ? null : new(scale, scale, scale),
            });
        }
    }
}

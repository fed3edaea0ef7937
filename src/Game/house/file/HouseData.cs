using Newtonsoft.Json;

namespace FreshCoat.Game;

// The records of a house file. Profiles keep a digest of the exact text, so the keys and their order must never change.

public sealed class HouseData
{
    public const string VERSION = "107";

    [JsonProperty("v")] public string? version;
    [JsonProperty("n")] public string houseName = "";
    [JsonProperty("p")] public TransformData playerStart = new();

    /// <summary>The covering table, which blocks refer to by position.</summary>
    [JsonProperty("m")] public List<MaterialData> materialCacheData = [];

    /// <summary>The template table, which blocks, doors and objects refer to by position.</summary>
    [JsonProperty("l")] public List<string> prefabLookupData = [];

    [JsonProperty("r")] public List<HouseRoomData> roomsData = [];
    [JsonProperty("d")] public List<HouseDoorData>? doorsData;
    [JsonProperty("o")] public OutdoorData? outdoorData;

    /// <summary>Unix seconds; 0 in a house that comes with the game.</summary>
    [JsonProperty("t")] public long lastSaveTime;
}

public sealed class MaterialData(string? prefabName)
{
    /// <summary>The name of a covering.</summary>
    [JsonProperty("p")] public string? prefabName = prefabName;
}

/// <summary>What a room and the outdoors both hold.</summary>
public class HouseAreaData
{
    [JsonProperty("b", Order = 1)] public List<BuildingBlockData> buildingBlocksData = [];

    /// <summary>Flat: an object comes before those that stand on it.</summary>
    [JsonProperty("p", Order = 2)] public List<PrefabData> prefabsData = [];
}

public sealed class OutdoorData : HouseAreaData;

public sealed class HouseRoomData : HouseAreaData
{
    [JsonProperty("d")] public bool isDummy;
    [JsonProperty("r")] public string? roomName;
    [JsonProperty("t")] public TransformData transformData = new();
    [JsonProperty("c")] public List<HouseRoomBoundingData> boundingsData = [];
}

public sealed class HouseRoomBoundingData
{
    [JsonProperty("c")] public Vector3Data center;

    // A size of one is stripped from the text like a scale of one.
    [JsonProperty("s")] public Vector3Data size = new(1, 1, 1);
}

public sealed class BuildingBlockData
{
    /// <summary>In place of a template: the block is part of its parent's.</summary>
    public const int CHILD = -1;

    public const int NO_LIGHTMAP = -1;

    [JsonProperty("i")] public int prefabIndex;
    [JsonProperty("t")] public TransformData transformData = new();
    /// <summary>The block's lightmap in the scene's list, or <see cref="NO_LIGHTMAP"/>.</summary>
    [JsonProperty("l")] public int lightmapIndex;
    [JsonProperty("o")] public Vector4Data lightmapScaleOffset;
    [JsonProperty("m")] public int materialIndex;
    [JsonProperty("b")] public List<BuildingBlockData>? childBlocksData;
}

public sealed class HouseDoorData
{
    [JsonProperty("i")] public int prefabIndex;
    [JsonProperty("t")] public TransformData transformData = new();

    /// <summary>What is fixed to the door, posed relative to its leaf.</summary>
    [JsonProperty("p")] public List<PrefabData>? prefabsData;
}

public sealed class PrefabData
{
    [JsonProperty("i")] public int index;
    [JsonProperty("t")] public TransformData transformData = new();
    [JsonProperty("b")] public float floatParam1 = 1;
    [JsonProperty("e")] public float floatParam2 = 1;
    [JsonProperty("f")] public float floatParam3 = 1;
    [JsonProperty("g")] public float floatParam4 = 1;
    [JsonProperty("j")] public string stringParam = "";

    /// <summary>Positions in the same list.</summary>
    [JsonProperty("c")] public List<int>? childPrefabIndexes;

    [JsonIgnore] public bool loaded;
}

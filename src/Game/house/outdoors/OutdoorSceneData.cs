using Newtonsoft.Json;

namespace FreshCoat.Game;

/// <summary>A backyard's neighbourhood: the objects round the garden, the objects that older saves lack, and the garden field.</summary>
public sealed class OutdoorSceneData
{
    /// <summary>Template names that the records refer to by index; an empty entry names no template.</summary>
    [JsonProperty("l", Required = Required.Always)] public List<string> prefabLookupData = [];
    [JsonProperty("p", Required = Required.Always)] public List<PrefabData> prefabsData = [];
    [JsonProperty("m")] public List<MigrationData>? migrationData;
    [JsonProperty("f", Required = Required.Always)] public FieldData field = new();

    public static OutdoorSceneData Read(string text) =>
        JsonConvert.DeserializeObject<OutdoorSceneData>(text) ?? throw new InvalidDataException("The outdoor scene holds no description.");

    public sealed class PrefabData
    {
        [JsonProperty("i")] public int index;
        [JsonProperty("p")] public Vector3Data? position;
        [JsonProperty("r")] public Vector3Data? eulerAngles;
        [JsonProperty("s")] public Vector3Data? localScale;

        /// <summary>Kept in the format; loading does not use it.</summary>
        [JsonProperty("c")] public List<int>? childPrefabIndexes;
    }

    /// <summary>The objects that the save version <see cref="version"/> brought into the garden.</summary>
    public sealed class MigrationData
    {
        [JsonProperty("v")] public int version;
        [JsonProperty("p")] public List<PrefabData>? prefabsData;
    }

    /// <summary>A rectangle <see cref="w"/> wide along world x and <see cref="h"/> deep along world z, centred at (x, y) on the ground.</summary>
    public sealed class FieldData
    {
        [JsonProperty("x")] public float x;
        [JsonProperty("y")] public float y;
        [JsonProperty("w")] public float w;
        [JsonProperty("h")] public float h;
    }
}

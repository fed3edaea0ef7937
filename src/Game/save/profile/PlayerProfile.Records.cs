using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace FreshCoat.Game;

public sealed partial class PlayerProfile
{
    // The JSON holds a record's id only as its key. A record that is null would crash much later, so it fails the read.
    [OnDeserialized]
    void AfterRead(StreamingContext _)
    {
        object?[] records =
        [
            .. tools.Values, .. achievements.Values, .. activeOrders.Values,
            .. ownedHouses.Values, .. soldHouses.Values, .. activeEvents.Values,
        ];
        if (records.Contains(null))
            throw new JsonSerializationException("A profile holds an empty record.");

        foreach (var (id, achievement) in achievements)
            achievement.id = id;
        AddMissingTools();
    }

    [JsonObject(MemberSerialization.OptIn)]
    public sealed class ToolData()
    {
        public ToolData(string toolId, int toolSkinId) : this() => (id, skinId) = (toolId, toolSkinId);

        public string id { get; set; } = "";

        [JsonProperty("a1")] public int levelProgress { get; set; }
        [JsonProperty("b1")] public int level { get; set; } = 1;
        [JsonProperty("c1")] public int skinId { get; set; }

        public bool isAtTopLevel => level >= ToolHandler.MAX_LEVEL;
    }

    [JsonObject(MemberSerialization.OptIn)]
    public sealed class AchievementData()
    {
        public AchievementData(string achievementId) : this() => id = achievementId;

        public string id { get; set; } = "";

        /// <summary>A running total over all levels.</summary>
        [JsonProperty("a2")] public int levelProgress { get; set; }

        /// <summary>The number of levels collected.</summary>
        [JsonProperty("b2")] public int level { get; set; }
    }

    [JsonObject(MemberSerialization.OptIn)]
    public sealed class HouseData() : IHouseAccount
    {
        public HouseData(float value, float area, int numberOfRooms, Rebuilding canBuildAndDemolish) : this() =>
            (this.value, this.area, this.numberOfRooms, this.canBuildAndDemolish) = (value, area, numberOfRooms, canBuildAndDemolish);

        [JsonProperty("a4")] public float value { get; set; }
        [JsonProperty("b4")] public float area { get; set; }
        [JsonProperty("c4")] public int numberOfRooms { get; set; }
        [JsonProperty("d4")] public string? hash { get; set; }
        [JsonProperty("e4")] public float renovationCost { get; set; }
        [JsonProperty("f4")] public float purchasedFurnitureValue { get; set; }
        [JsonProperty("g4")] public float soldFurnitureValue { get; set; }

        [JsonProperty("h4")] public Rebuilding canBuildAndDemolish { get; set; }
    }

    [JsonObject(MemberSerialization.OptIn)]
    public sealed class ActiveEventData(long startTime)
    {
        [JsonProperty("a5")] public long startTime { get; set; } = startTime;

        /// <summary>The event's state, in a form of the event's choosing.</summary>
        [JsonProperty("b5")] public List<string>? parameters { get; set; }
    }

    /// <summary>
    /// The profile as a record write sent it, kept when the write reported failure: the write may have landed all the same,
    /// and the next synchronisation looks whether it did.
    /// </summary>
    [JsonObject(MemberSerialization.OptIn)]
    public sealed class UnconfirmedUpload(string uniqueId, long lastUploadTime, float playingTime)
    {
        [JsonProperty] public string uniqueId { get; } = uniqueId;
        [JsonProperty] public long lastUploadTime { get; } = lastUploadTime;
        [JsonProperty] public float playingTime { get; } = playingTime;
    }

    /// <summary>The money that has gone into and come out of one house, the player's or a client's.</summary>
    public interface IHouseAccount
    {
        float renovationCost { get; set; }

        float purchasedFurnitureValue { get; set; }

        float soldFurnitureValue { get; set; }
    }
}

using Newtonsoft.Json;

namespace FreshCoat.Game;

/// <summary>One save slot. Every stored member is in this file, because the order of declaration is the order in the JSON.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed partial class PlayerProfile
{
    public const string FIRST_OFFICE = "h000";
    public const string FIRST_TUTORIAL = "o000a";

    /// <summary>Whether the window that asks for a rating has been shown.</summary>
    public enum ReviewOffer { NotShown, Shown }

    /// <summary>Whether the player has gone to rate the game, and has had the reward for it.</summary>
    public enum ReviewAnswer { NotAccepted, Accepted }

    /// <summary>Whether the walls of a house may be built and knocked down.</summary>
    public enum Rebuilding { Forbidden, Allowed }

    public PlayerProfile() => AddMissingTools();

    /// <summary>On for the save file, off for the cloud copy, which leaves out the seven members that follow.</summary>
    public bool serializeLocalData { get; set; }

    /// <summary>The profile's key in the cloud; none until it has been there.</summary>
    [JsonProperty] public string? uniqueId { get; set; }

    /// <summary>The name of the profile's folder, a number.</summary>
    [JsonProperty] public string directory { get; set; } = "";

    /// <summary>0 until it has been worked out.</summary>
    [JsonProperty] public int levelUpRequirement { get; set; }
    [JsonProperty] public float playingTimeSinceLastUploadTime { get; set; }
    [JsonProperty] public List<string> savedHousesSinceLastUpload { get; init; } = [];

    /// <summary>Houses and orders whose cloud files go at the next synchronisation.</summary>
    [JsonProperty] public List<string> housesToDelete { get; init; } = [];

    /// <summary>None but between a record write that reported failure and the synchronisation after it.</summary>
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)] public UnconfirmedUpload? unconfirmedUpload { get; set; }

    // Times are Unix seconds.
    [JsonProperty("a")] public long createTime { get; set; } = UnixTime.now;
    [JsonProperty("b")] public long lastSaveTime { get; set; }
    [JsonProperty("c")] public long lastUploadTime { get; set; }

    [JsonProperty("d")] public string name { get; set; } = "";
    [JsonProperty("e")] public string? hash { get; set; }
    [JsonProperty("f")] public float money { get; set; }
    [JsonProperty("g")] public int coins { get; set; }
    [JsonProperty("h")] public int level { get; set; } = 1;
    [JsonProperty("i")] public int levelProgress { get; set; }
    [JsonProperty("j")] public string countryCode { get; set; } = GameManager.countryCode;
    [JsonProperty("k")] public string? avatarUrl { get; set; }

    /// <summary>The name of the office house; none during the tutorial.</summary>
    [JsonProperty("l")] public string? office { get; set; }
    [JsonProperty("m")] public float earnedMoney { get; set; }
    [JsonProperty("n")] public float earnedCoins { get; set; }
    [JsonProperty("o")] public float spentMoney { get; set; }
    [JsonProperty("p")] public float spentCoins { get; set; }

    /// <summary>Only the seconds that the cloud knows of: see <see cref="totalPlayingTime"/>.</summary>
    [JsonProperty("q")] public float playingTime { get; set; }
    [JsonProperty("r")] public ReviewOffer reviewWindowShown { get; set; }
    [JsonProperty("s")] public ReviewAnswer reviewAccepted { get; set; }
    [JsonProperty("t")] public int loadHouseCounter { get; set; }
    [JsonProperty("u")] public int completedOrdersCount { get; set; }

    /// <summary>How often the special orders have started over.</summary>
    [JsonProperty("v")] public int completedAllOrdersCount { get; set; }

    /// <summary>Purchases no longer in <see cref="boughtHouses"/>, because those houses went back on the market.</summary>
    [JsonProperty("w")] public int restoredBoughtHousesCount { get; set; }

    /// <summary>Sales of houses that were already in <see cref="soldHouses"/>.</summary>
    [JsonProperty("x")] public int soldHousesCount { get; set; }
    [JsonProperty("y")] public string? latestChangeLogShown { get; set; }
    [JsonProperty("z")] public int avatarIndex { get; set; }

    [JsonProperty("A")] public OrderedDictionary<string, ToolData> tools { get; init; } = [];
    [JsonProperty("B")] public OrderedDictionary<string, AchievementData> achievements { get; init; } = [];

    /// <summary>Catalogue numbers.</summary>
    [JsonProperty("C")] public List<int> unlockedProducts { get; init; } = [];

    /// <summary>Orders taken and not yet paid for.</summary>
    [JsonProperty("D")] public OrderedDictionary<string, ActiveOrderData> activeOrders { get; init; } = [];
    [JsonProperty("E")] public List<string> completedOrders { get; init; } = [];
    [JsonProperty("F")] public OrderedDictionary<string, HouseData> ownedHouses { get; init; } = [];

    /// <summary>Each with its record from its first sale.</summary>
    [JsonProperty("G")] public OrderedDictionary<string, HouseData> soldHouses { get; init; } = [];

    /// <summary>A sold house stays here until the market is refilled.</summary>
    [JsonProperty("H")] public List<string> boughtHouses { get; init; } = [];
    [JsonProperty("K")] public OrderedDictionary<string, ActiveEventData> activeEvents { get; init; } = [];
    [JsonProperty("L")] public List<string> completedEvents { get; init; } = [];

    /// <summary>The tutorial lessons given, each named by its text's key.</summary>
    [JsonProperty("M")] public List<string> tutorialLessons { get; init; } = [];

    // A profile that was given no lesson is written as it always was.
    public bool ShouldSerializetutorialLessons() => tutorialLessons.Count > 0;

    /// <summary>Tells a played profile from an untouched one.</summary>
    public bool HasAnyProgress() => completedOrdersCount > 0 || ownedHouses.Count > 0;
}

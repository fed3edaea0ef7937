using System.Globalization;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace FreshCoat.Game;

/// <summary>The JSON form of profiles, in the save file and in the cloud alike.</summary>
public static class SaveJson
{
    static readonly JsonSerializerSettings WRITING = new()
    {
        ContractResolver = new LocalDataResolver(),
        Converters = [new ObscuredValueConverter()],
        Culture = CultureInfo.InvariantCulture,

        // A player may well be called "2026-01-01T00:00:00".
        DateParseHandling = DateParseHandling.None,
    };

    // A null leaves the member as it was constructed, so that no list or dictionary goes missing.
    static readonly JsonSerializerSettings READING = new(WRITING) { NullValueHandling = NullValueHandling.Ignore };

    public static string Write(object value) => JsonConvert.SerializeObject(value, WRITING);

    /// <summary>Throws if the text is anything but the JSON of a <typeparamref name="T"/>.</summary>
    public static T Read<T>(string json) where T : class =>
        JsonConvert.DeserializeObject<T>(json, READING) ?? throw new JsonSerializationException("The text holds no data.");

    /// <summary>The text as a tree of JSON, with its strings left as they are.</summary>
    /// <exception cref="JsonReaderException">The text is not a JSON object.</exception>
    public static JObject ReadTree(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        return JObject.Load(reader);
    }

    internal static string WriteSave(PlayerData playerData)
    {
        // An upload may have switched this off since the profiles were signed.
        playerData.profiles.ForEach(profile => profile.serializeLocalData = true);
        return Write(playerData);
    }

    sealed class LocalDataResolver : DefaultContractResolver
    {
        static readonly string[] LOCAL_ONLY =
        [
            nameof(PlayerProfile.uniqueId), nameof(PlayerProfile.directory), nameof(PlayerProfile.levelUpRequirement),
            nameof(PlayerProfile.playingTimeSinceLastUploadTime), nameof(PlayerProfile.savedHousesSinceLastUpload),
            nameof(PlayerProfile.housesToDelete), nameof(PlayerProfile.unconfirmedUpload),
        ];

        protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
        {
            var property = base.CreateProperty(member, memberSerialization);
            if (member.DeclaringType == typeof(PlayerProfile) && LOCAL_ONLY.Contains(member.Name))
                property.ShouldSerialize = profile => ((PlayerProfile)profile).serializeLocalData;
            return property;
        }
    }
}

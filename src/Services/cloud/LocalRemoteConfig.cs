/*
 * Serves configuration values in two steps: Fetch copies the cloud's values into the state, and
 * only Activate makes them the ones GetValue answers with. Both save the state to stateFile, and
 * Load reads it back on first use. Fetch and Activate work on workers while GetValue and
 * SetDefaults run on the caller's thread, so gate guards state and defaults.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace FreshCoat.Services;

/// <summary>
/// Remote values come from an optional "config.json" of members in the cloud folder. What was fetched and what is active are kept
/// in the data folder, so activated values hold across runs and a fetch within the cache age reads nothing.
/// </summary>
sealed class LocalRemoteConfig(LocalCloud cloud, string stateFile) : IRemoteConfig
{
    readonly Lock gate = new();
    Dictionary<string, string> defaults = [];
    State? state;

    public Task SetDefaults(IReadOnlyDictionary<string, object> defaults)
    {
        // The invariant culture keeps 0.5 as "0.5" on a computer that writes decimals with a
        // comma.
        var texts = defaults.ToDictionary(entry => entry.Key, entry => Convert.ToString(entry.Value, CultureInfo.InvariantCulture) ?? "");
        lock (gate)
            this.defaults = texts;
        return Task.CompletedTask;
    }

    string cloudFile => cloud.folder.PathOf("config.json");

    public Task Fetch(TimeSpan cacheExpiration) => cloud.Call(new CloudCall("remoteConfig", "fetch", ""), message => new CloudException(0, message), () =>
    {
        var now = Time.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        lock (gate)
        {
            var current = Load();
            // A fetchedAt of 0 means never fetched. With a cache age of one hour, a fetch after 59
            // minutes returns here and one after 60 reads again.
            if (current.fetchedAt > 0 && now - current.fetchedAt < cacheExpiration.TotalMilliseconds)
                return;
            // If reading throws, neither the values nor the time change, so the next fetch tries
            // again.
            state = current with { fetched = ReadCloudValues(), fetchedAt = now };
            Save(state);
        }
    });

    public Task<bool> Activate() => cloud.Call(new CloudCall("remoteConfig", "activate", ""), message => new CloudException(0, message), () =>
    {
        lock (gate)
        {
            var current = Load();
            // Sorted by key, so the same values in another order do not count as a change.
            var changed = !current.fetched.OrderBy(entry => entry.Key).SequenceEqual(current.active.OrderBy(entry => entry.Key));
            state = current with { active = current.fetched };
            Save(state);
            return changed;
        }
    }, needsFolder: false);

    public string GetValue(string key)
    {
        // An activated value wins over a default, and a key with neither gives empty text.
        lock (gate)
            return Load().active.GetValueOrDefault(key) ?? defaults.GetValueOrDefault(key) ?? "";
    }

    Dictionary<string, string> ReadCloudValues()
    {
        if (CloudFolder.ReadJson(cloudFile) is not JObject values)
            return [];

        // Everything becomes text: 5 gives "5", true gives "True", null gives "", and an object or
        // array its compact JSON.
        return values.Properties().ToDictionary(property => property.Name, property => property.Value switch
        {
            JValue { Value: string text } => text,
            JValue value => Convert.ToString(value.Value, CultureInfo.InvariantCulture) ?? "",
            var other => other.ToString(Formatting.None),
        });
    }

    // A damaged or missing file is a fresh start: the defaults answer until the next fetch.
    State Load()
    {
        if (state is not null)
            return state;

        try
        {
            state = CloudFolder.ReadJson(stateFile)?.ToObject<State>();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException)
        {
            state = null;
        }
        return state ??= new State([], [], 0);
    }

    void Save(State saved) => FileUtils.Attempt(() => CloudFolder.WriteJson(stateFile, JObject.FromObject(saved)), failureMessage: null);

    sealed record State(Dictionary<string, string> fetched, Dictionary<string, string> active, long fetchedAt);
}

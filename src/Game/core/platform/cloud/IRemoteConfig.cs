namespace FreshCoat.Game;

/// <summary>Values that the cloud can change without an update. Fetched values count only once activated, and stay active across runs.</summary>
public interface IRemoteConfig
{
    Task SetDefaults(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Fetched values younger than the cache age are kept rather than asked for again.</summary>
    Task Fetch(TimeSpan cacheExpiration);

    /// <summary>True when the fetched values differed from the active ones.</summary>
    Task<bool> Activate();

    /// <summary>The active value, else the default, as text; empty for a key that neither has.</summary>
    string GetValue(string key);
}

namespace FreshCoat.Game;

/// <summary>What the configuration file beside the program holds. Where an address is empty, nothing is contacted.</summary>
public sealed record GameConfiguration
{
    /// <summary>A server whose root is asked for to learn whether the internet works.</summary>
    public string connectionProbeAddress { get; init; } = "";

    /// <summary>A server that answers "/geo" with the caller's country code.</summary>
    public string countryServerAddress { get; init; } = "";

    /// <summary>The game's page in its store, where it can be rated.</summary>
    public string storeAddress { get; init; } = "";

    public string privacyPolicyAddress { get; init; } = "";

    /// <summary>The save archive's password. Changing it makes every existing save unreadable.</summary>
    public string archivePassword { get; init; } = "";

    /// <summary>The key of the digests in a save. Changing it makes every existing save count as damaged.</summary>
    public string digestKey { get; init; } = "";

    // A record would print its secrets.
    public override string ToString() => nameof(GameConfiguration);
}

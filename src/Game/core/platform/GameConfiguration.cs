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

    /// <summary>The folder that holds the cloud's accounts, records and files, shared by every copy of the game that names it. Empty for one per user.</summary>
    public string cloudFolder { get; init; } = "";

    /// <summary>The address of the cloud's file bucket, which every stored file's address begins with.</summary>
    public string cloudStorageAddress { get; init; } = "cloud://fresh-coat";

    /// <summary>A server whose cloud functions are called by name.</summary>
    public string cloudFunctionsAddress { get; init; } = "";

    /// <summary>The player's account with the game services. Empty for the name of the computer's user.</summary>
    public string gameServicesAccount { get; init; } = "";

    /// <summary>The player's account with the social login, an e-mail address or a name. Empty for the name of the computer's user.</summary>
    public string socialAccount { get; init; } = "";

    // A record would print its secrets.
    public override string ToString() => nameof(GameConfiguration);
}

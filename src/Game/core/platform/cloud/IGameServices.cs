namespace FreshCoat.Game;

/// <summary>The platform's own game account, which signs the player in without asking.</summary>
public interface IGameServices
{
    bool debugLogEnabled { get; set; }

    /// <summary>Makes these services the platform's social service.</summary>
    void Activate();

    /// <summary>Signs the local player in; true when they are.</summary>
    Task<bool> Authenticate();

    bool isAuthenticated { get; }

    /// <summary>A one-time code for the cloud to sign in with. Empty when the player is not signed in.</summary>
    Task<string> RequestServerCode(bool forceRefresh);

    /// <summary>Where the player's picture can be fetched; empty when there is none to fetch.</summary>
    string avatarUrl { get; }
}

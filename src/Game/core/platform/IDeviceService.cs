namespace FreshCoat.Game;

/// <summary>What the operating system knows about the player's whereabouts and connection. An unknown text is empty.</summary>
public interface IDeviceService
{
    /// <summary>The country of the mobile network.</summary>
    string networkCountry { get; }

    string localeCountry { get; }

    /// <summary>Whether the system's own background check has reached the internet.</summary>
    bool isInternetVerified { get; }

    /// <summary>The link through which the game was opened.</summary>
    string launchLink { get; }
}

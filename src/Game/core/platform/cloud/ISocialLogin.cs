namespace FreshCoat.Game;

/// <summary>A social network's login, which gives an access token and answers questions about the player.</summary>
public interface ISocialLogin
{
    bool isInitialized { get; }

    /// <summary>Calls back once, whether or not it worked. While its own interface covers the game, the second callback says false.</summary>
    void Init(Action onInitComplete, Action<bool> onHideGame);

    void ActivateEvents();

    bool isLoggedIn { get; }

    /// <summary>Ends when the login has answered, whatever the answer; a cancelled login ends cancelled.</summary>
    Task LogIn(IReadOnlyList<string> permissions, CancellationToken cancellation = default);

    /// <summary>Empty while nobody is logged in.</summary>
    string accessToken { get; }

    /// <summary>Asks about the logged-in player, as "/me?fields=email"; the answer's members by name.</summary>
    Task<IReadOnlyDictionary<string, string>> Query(string query);

    void LogOut();
}

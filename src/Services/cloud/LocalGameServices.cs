using System.Security.Cryptography;

namespace FreshCoat.Services;

/// <summary>
/// The computer's game account: the name in the configuration, or the computer's user. Signing in asks nothing, and each code it
/// hands out lets the cloud open that account once.
/// </summary>
public sealed class LocalGameServices(LocalCloud cloud, string accountName) : IGameServices
{
    const int CODE_LENGTH = 32;
    static readonly TimeSpan codeLifetime = TimeSpan.FromMinutes(10);

    public bool debugLogEnabled { get; set; }

    public bool isActivated { get; private set; }

    public bool isAuthenticated { get; private set; }

    // Nothing to fetch: the chooser's own pictures serve.
    public string avatarUrl => "";

    public void Activate() => isActivated = true;

    public Task<bool> Authenticate() => Call("authenticate", () => isAuthenticated = true);

    /// <summary>Every code is new, refreshed or not: this side cannot know whether the last one has been spent.</summary>
    public Task<string> RequestServerCode(bool forceRefresh) => Call("requestServerCode", () =>
    {
        if (!isAuthenticated)
            return "";

        var code = RandomNumberGenerator.GetString(RandomUtils.CHARACTERS, CODE_LENGTH);
        cloud.accounts.Grant(code, AuthProviders.GOOGLE_PLAY_GAMES, accountName, codeLifetime, once: true);
        return code;
    });

    Task<T> Call<T>(string operation, Func<T> work) =>
        cloud.Call(new CloudCall("gameServices", operation, ""), message => new CloudException(0, message), work);
}

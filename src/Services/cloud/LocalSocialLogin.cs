using System.Security.Cryptography;

namespace FreshCoat.Services;

/// <summary>
/// The social login on this computer: the account in the configuration, or the computer's user, logged in without a dialog. The
/// token lives only as long as the run, so no key to the account is ever written down.
/// </summary>
public sealed class LocalSocialLogin(LocalCloud cloud, string accountName) : ISocialLogin
{
    const int TOKEN_LENGTH = 40;
    const string ME_EMAIL = "/me?fields=email";
    static readonly TimeSpan tokenLifetime = TimeSpan.FromHours(1);

    volatile string token = "";
    long tokenExpiresMillis;

    public bool isInitialized { get; private set; }

    public bool areAppEventsActivated { get; private set; }

    /// <summary>Until the token is too old for the cloud, when the player must log in again.</summary>
    public bool isLoggedIn => token.Length > 0 && Time.Clock.GetUtcNow().ToUnixTimeMilliseconds() < Interlocked.Read(ref tokenExpiresMillis);

    public string accessToken => isLoggedIn ? token : "";

    // Nothing here covers the game, so the second callback is never needed.
    public void Init(Action onInitComplete, Action<bool> onHideGame) => Task.Run(() =>
    {
        isInitialized = true;
        MainThread.Post(onInitComplete);
    });

    public void ActivateEvents() => areAppEventsActivated = true;

    public Task LogIn(IReadOnlyList<string> permissions, CancellationToken cancellation = default) => Call("logIn", () =>
    {
        var fresh = RandomNumberGenerator.GetString(RandomUtils.CHARACTERS, TOKEN_LENGTH);
        // The cloud takes it a little longer than it is offered, so a token that shows as logged in is never refused as old.
        var expires = Time.Clock.GetUtcNow().Add(tokenLifetime);
        cloud.accounts.Grant(fresh, AuthProviders.FACEBOOK, accountName, tokenLifetime + TimeSpan.FromMinutes(1), once: false);
        Interlocked.Exchange(ref tokenExpiresMillis, expires.ToUnixTimeMilliseconds());
        token = fresh;
        return true;
    }, cancellation);

    public Task<IReadOnlyDictionary<string, string>> Query(string query) => Call<IReadOnlyDictionary<string, string>>("query", () =>
        isLoggedIn && query == ME_EMAIL
            ? new Dictionary<string, string> { ["id"] = accountName, ["email"] = LocalAuth.EmailOf(accountName) }
            : throw new InvalidOperationException(isLoggedIn ? $"\"{query}\" is not asked here." : "Nobody is logged in."));

    public void LogOut()
    {
        var old = token;
        token = "";
        if (old.Length > 0)
            Task.Run(() => FileUtils.Attempt(() => cloud.accounts.Revoke(old), failureMessage: null));
    }

    Task<T> Call<T>(string operation, Func<T> work, CancellationToken cancellation = default) =>
        cloud.Call(new CloudCall("socialLogin", operation, ""), message => new CloudException(0, message), work, cancellation);
}

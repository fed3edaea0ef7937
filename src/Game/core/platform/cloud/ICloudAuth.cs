namespace FreshCoat.Game;

/// <summary>The cloud's accounts. Each belongs to the outside accounts linked to it; the signed-in one is remembered across runs.</summary>
public interface ICloudAuth
{
    ICloudUser? currentUser { get; }

    /// <summary>Raised on sign-in, on a switch to another account and on sign-out.</summary>
    event EventHandler? stateChanged;

    /// <summary>Opens the account that owns the credential, or creates one for it, and makes it the current user.</summary>
    Task<ICloudUser> SignIn(AuthCredential credential);

    /// <summary>The same, with what the outside account told about itself.</summary>
    Task<SignInResult> SignInWithUserData(AuthCredential credential);

    /// <summary>Adds the credential's provider to the current user. Fails when another account owns that outside account.</summary>
    Task<ICloudUser> Link(AuthCredential credential);

    Task<ICloudUser> Unlink(string providerId);

    void SignOut();

    /// <summary>The providers of the accounts registered under an e-mail address, in the order they were linked.</summary>
    Task<IReadOnlyList<string>> ProvidersForEmail(string email);
}

/// <summary>One account. The same account is always the same object, so users can be compared.</summary>
public interface ICloudUser
{
    string userId { get; }

    string displayName { get; }

    /// <summary>The linked providers in the order they were linked.</summary>
    IReadOnlyList<string> providerIds { get; }
}

public sealed record SignInResult(ICloudUser user, IReadOnlyDictionary<string, string> additionalUserInfo);

/// <summary>Proof of an outside account, checked by the cloud when it is used.</summary>
public sealed record AuthCredential(string providerId, string token)
{
    // A token is a key to an account.
    public override string ToString() => providerId;
}

public static class AuthProviders
{
    public const string GOOGLE_PLAY_GAMES = "playgames";
    public const string GAME_CENTER = "gamecenter";
    public const string FACEBOOK = "facebook";
    public const string APPLE = "apple";

    /// <summary>From a one-time code of the game services.</summary>
    public static AuthCredential GooglePlayGamesCredential(string serverAuthCode) => new(GOOGLE_PLAY_GAMES, serverAuthCode);

    /// <summary>From the social login's access token.</summary>
    public static AuthCredential FacebookCredential(string accessToken) => new(FACEBOOK, accessToken);
}

public enum AuthError
{
    None,
    Failure,
    InvalidCredential,

    /// <summary>The outside account is new, but its e-mail address belongs to an account linked to other providers.</summary>
    AccountExistsWithDifferentCredentials,

    /// <summary>Another account owns the outside account.</summary>
    CredentialAlreadyInUse,
    ProviderAlreadyLinked,
    NoSuchProvider,
    NoSignedInUser,
    UserNotFound,
}

public sealed class AuthException(AuthError error, string message) : CloudException((int)error, message)
{
    public AuthError authError { get; } = error;
}

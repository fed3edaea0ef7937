namespace FreshCoat.Game;

/// <summary>Signs in with the game services: links them to the current cloud user, signs in with them, or moves to the account that owns them.</summary>
public sealed class GooglePlayGamesSignInOperation(bool blocking) : ProviderSignInOperation(blocking)
{
    const string PROVIDER = "Google Play Games";

    IGameServices? gameServices;

    /// <summary>The last code of this run; once there is one, every later one is asked for afresh.</summary>
    public static string? baseAuthCode { get; private set; }

    protected override string providerName => PROVIDER;

    protected override IEnumerator<Wait> Coroutine()
    {
        if (!TryStart(GameManager.gameServices, out gameServices))
            yield break;

        var authentication = gameServices.Authenticate();
        yield return Wait.Until(() => authentication.IsCompleted);
        if (authentication is not { IsCompletedSuccessfully: true, Result: true })
        {
            Logger.Log($"{PROVIDER} - Authentication failure.", Logger.MessageType.Error);
            Finish(false);
            yield break;
        }

        // Already this account: nothing to link, and the picture stays as it is.
        if (cloudHandler.IsUserValid() && cloudHandler.userAuthProviderIds.Contains(AuthProviders.GOOGLE_PLAY_GAMES))
        {
            Finish(true);
            yield break;
        }

        yield return Wait.For(RequestAuthCode(forceRefresh: baseAuthCode is not null));
        yield return Wait.For(TryToLinkAccounts());
    }

    public IEnumerator<Wait> TryToLinkAccounts() => SignInOrLink(baseAuthCode, AuthProviders.GooglePlayGamesCredential);

    protected override IEnumerator<Wait> SignIn(ICloudAuth auth, AuthCredential credential, string outcome)
    {
        var signIn = auth.SignIn(credential);
        yield return Wait.Until(() => signIn.IsCompleted);
        if (signIn.IsCompletedSuccessfully)
        {
            Succeed(outcome, signIn.Result);
            yield break;
        }

        KeepError(signIn, "SignIn");
        Finish(false);
    }

    // Another cloud account owns these game services: move to it, with a fresh code, as the old one has been spent.
    protected override IEnumerator<Wait> MoveToOwner(ICloudAuth auth, AuthCredential credential)
    {
        yield return Wait.For(RequestAuthCode(forceRefresh: true));
        if (TryGetAuth(baseAuthCode, out var current))
            yield return Wait.For(SignIn(current, AuthProviders.GooglePlayGamesCredential(baseAuthCode), MERGED));
    }

    /// <summary>Takes the player's picture when it is new or not loaded.</summary>
    protected override void OnSignedIn()
    {
        var avatarUrl = gameServices?.avatarUrl ?? "";
        if (GameManager.playerData?.profile is { } profile && (avatarUrl != profile.avatarUrl || profile.avatarTexture is null))
        {
            profile.avatarUrl = avatarUrl;
            profile.DownloadAvatar();
        }
    }

    IEnumerator<Wait> RequestAuthCode(bool forceRefresh)
    {
        var request = gameServices!.RequestServerCode(forceRefresh);
        yield return Wait.Until(() => request.IsCompleted);
        baseAuthCode = request.IsCompletedSuccessfully ? request.Result : "";
    }
}

namespace FreshCoat.Game;

/// <summary>Signs in with the game services: links them to the current cloud user, signs in with them, or moves to the account that owns them.</summary>
public sealed class GooglePlayGamesSignInOperation(bool blocking) : ProviderSignInOperation(blocking)
{
    const string PROVIDER = "Google Play Games";

    CloudHandler? cloudHandler;
    IGameServices? gameServices;

    /// <summary>The last code of this run; once there is one, every later one is asked for afresh.</summary>
    public static string? baseAuthCode { get; private set; }

    protected override string providerName => PROVIDER;

    protected override IEnumerator<Wait> Coroutine()
    {
        cloudHandler = GameManager.cloudHandler;
        gameServices = GameManager.gameServices;
        if (cloudHandler is null || gameServices is null)
        {
            Finish(false);
            yield break;
        }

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

    public IEnumerator<Wait> TryToLinkAccounts()
    {
        if (string.IsNullOrEmpty(baseAuthCode) || cloudHandler?.auth is not { } auth)
        {
            LogEmptyCode();
            Finish(false);
            yield break;
        }

        var credential = AuthProviders.GooglePlayGamesCredential(baseAuthCode);
        if (auth.currentUser is null)
        {
            var signIn = auth.SignIn(credential);
            yield return Wait.Until(() => signIn.IsCompleted);
            if (signIn.IsCompletedSuccessfully)
                Succeed($"{PROVIDER} - User signed in successfully: {{0}} ({{1}})", signIn.Result);
            else
                Fail(signIn, "SignIn");
            yield break;
        }

        var link = auth.Link(credential);
        yield return Wait.Until(() => link.IsCompleted);
        if (link.IsCompletedSuccessfully)
        {
            Succeed($"{PROVIDER} - Credentials successfully linked: {{0}} ({{1}})", link.Result);
            yield break;
        }

        KeepError(link, "Link");
        if (!link.IsFaulted)
        {
            Finish(false);
            yield break;
        }

        // Another cloud account owns these game services: move to it, with a fresh code, as the old one has been spent.
        yield return Wait.For(RequestAuthCode(forceRefresh: true));
        yield return Wait.For(MergeAccounts());
    }

    public IEnumerator<Wait> MergeAccounts()
    {
        if (string.IsNullOrEmpty(baseAuthCode) || cloudHandler?.auth is not { } auth)
        {
            LogEmptyCode();
            Finish(false);
            yield break;
        }

        var signIn = auth.SignIn(AuthProviders.GooglePlayGamesCredential(baseAuthCode));
        yield return Wait.Until(() => signIn.IsCompleted);
        if (signIn.IsCompletedSuccessfully)
            Succeed($"{PROVIDER} - Accounts successfully merged", signIn.Result);
        else
            Fail(signIn, "SignIn");
    }

    /// <summary>Takes the new providers, and the player's picture when it is new or not loaded.</summary>
    public void AfterSuccessfulLogin()
    {
        cloudHandler?.RefreshUserAuthProviderIdsList();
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

    void Succeed(string format, ICloudUser user)
    {
        LogSignedIn(format, user);
        AfterSuccessfulLogin();
        Finish(true);
    }

    void Fail(Task call, string callName)
    {
        KeepError(call, callName);
        Finish(false);
    }
}

/*
 * Runs the social login and then ties it to the cloud user. Coroutine logs in where needed, and
 * AfterLogin ends the run when there is no token or the provider is already linked; otherwise the
 * token goes to the inherited SignInOrLink. SignIn and MoveToOwner are the steps this class
 * supplies to its base. A sign-in refused because the account exists with different credentials
 * leads on to a query for the email, and a message naming the providers to use first.
 */
namespace FreshCoat.Game;

/// <summary>Logs in with the social login and links it to the cloud user, signs in with it, or moves to the account that owns it.</summary>
public sealed class FacebookLoginOperation(bool blocking) : ProviderSignInOperation(blocking)
{
    const string PROVIDER = "Facebook";
    const string ME_EMAIL = "/me?fields=email";
    const string OTHER_PROVIDERS_MESSAGE = "You need to sign in using one of the following providers before you can use Facebook Login: ";
    const string NO_PROVIDER_MESSAGE = "Couldn't login using Facebook. Please contact support using Support button in the game settings.";

    static readonly string[] readPermissions = ["public_profile", "email"];

    static readonly Dictionary<string, string> providerNames = new()
    {
        [AuthProviders.GOOGLE_PLAY_GAMES] = "Google Play Games",
        [AuthProviders.APPLE] = "Sign-in with Apple",
        [AuthProviders.GAME_CENTER] = "Game Center",
    };

    ISocialLogin? socialLogin;

    protected override string providerName => PROVIDER;

    protected override IEnumerator<Wait> Coroutine()
    {
        if (!TryStart(GameManager.socialLogin, out socialLogin))
            yield break;

        if (!socialLogin.isLoggedIn)
        {
            var login = socialLogin.LogIn(readPermissions);
            // The task's own outcome is not looked at: AfterLogin judges by isLoggedIn and the
            // token, so a login that failed ends there like a cancelled one.
            yield return Wait.Until(() => login.IsCompleted);
        }
        yield return Wait.For(AfterLogin());
    }

    public IEnumerator<Wait> AfterLogin()
    {
        // Cancelled or refused: nothing to say.
        if (socialLogin is not { isLoggedIn: true, accessToken.Length: > 0 })
        {
            Finish(false);
            yield break;
        }

        if (cloudHandler!.IsUserValid() && cloudHandler.userAuthProviderIds.Contains(AuthProviders.FACEBOOK))
        {
            cloudHandler.RefreshUserAuthProviderIdsList();
            Finish(true);
            yield break;
        }
        yield return Wait.For(TryToLinkAccounts(socialLogin.accessToken));
    }

    public IEnumerator<Wait> TryToLinkAccounts(string accessToken) => SignInOrLink(accessToken, AuthProviders.FacebookCredential);

    protected override IEnumerator<Wait> SignIn(ICloudAuth auth, AuthCredential credential, string outcome)
    {
        var signIn = auth.SignInWithUserData(credential);
        yield return Wait.Until(() => signIn.IsCompleted);
        if (signIn.IsCompletedSuccessfully)
            Succeed(outcome, signIn.Result.user);
        else
            yield return Wait.For(HandleSignInErrors(signIn));
    }

    /// <summary>
    /// The same credential serves again, with no new token fetched; only the reported outcome
    /// differs from a plain sign-in.
    /// </summary>
    protected override IEnumerator<Wait> MoveToOwner(ICloudAuth auth, AuthCredential credential) => SignIn(auth, credential, MERGED);

    /// <summary>Tells the player which sign-in to use first, by the providers registered for the address of the social account.</summary>
    public IEnumerator<Wait> FetchFacebookEmail(IReadOnlyDictionary<string, string> result)
    {
        var email = result.GetValueOrDefault("email") ?? "";
        var lookUp = cloudHandler!.auth!.ProvidersForEmail(email);
        yield return Wait.Until(() => lookUp.IsCompleted);
        if (!lookUp.IsCompletedSuccessfully)
        {
            Logger.Log($"{PROVIDER} - Couldn't fetch providers for " + email);
            Finish(false);
            yield break;
        }

        Logger.Log($"{PROVIDER} - Fetched providers for " + email);
        // An id without an entry is shown as it stands, so Google Play Games and an unlisted
        // "password" give "Google Play Games, password".
        var names = lookUp.Result.Select(id => providerNames.GetValueOrDefault(id) ?? id).ToList();
        var message = names.Count > 0 ? OTHER_PROVIDERS_MESSAGE + string.Join(", ", names) : NO_PROVIDER_MESSAGE;
        WindowManager.instance?.messageWindow.Message(message).Show();
        // Unsuccessful even when the lookup worked, since the player still has to sign in another
        // way.
        Finish(false);
    }

    IEnumerator<Wait> HandleSignInErrors(Task signIn)
    {
        // Remembered across the loop, because exception and authError keep only the last cloud
        // error and a later one could hide the conflict.
        var conflict = false;
        foreach (var error in signIn.Exception?.Flatten().InnerExceptions ?? [])
        {
            if (error is not CloudException cloud)
                continue;

            (exception, authError) = (cloud, AuthErrors.CodeOf(cloud));
            AuthErrors.Log(PROVIDER, "SignInWithUserData", signIn, cloud);
            conflict |= authError == AuthError.AccountExistsWithDifferentCredentials;
        }

        if (!conflict)
        {
            Finish(false);
            yield break;
        }

        // The address to look up comes from the social account. FetchFacebookEmail ends the
        // operation on each of its paths, so Finish is called here only when the query fails.
        var graph = socialLogin!.Query(ME_EMAIL);
        yield return Wait.Until(() => graph.IsCompleted);
        if (graph.IsCompletedSuccessfully)
            yield return Wait.For(FetchFacebookEmail(graph.Result));
        else
            Finish(false);
    }
}

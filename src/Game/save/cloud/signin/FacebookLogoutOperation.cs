namespace FreshCoat.Game;

/// <summary>Logs out of the social login; the caller then signs out of the cloud.</summary>
public sealed class FacebookLogoutOperation : AsynchronousOperation
{
    public FacebookLogoutOperation()
    {
        shouldBlockUI = true;
        requiresInternetConnection = true;
    }

    public CloudException? exception { get; private set; }

    public AuthError authError { get; private set; }

    protected override IEnumerator<Wait> Coroutine()
    {
        if (GameManager.cloudHandler is not { } cloudHandler)
        {
            Finish(false);
            yield break;
        }

        if (GameManager.socialLogin is { isLoggedIn: true } socialLogin)
            socialLogin.LogOut();
        cloudHandler.RefreshUserAuthProviderIdsList();
        Finish(true);
    }
}

namespace FreshCoat.Game;

/// <summary>Forgets the game services' provider. The game services stay signed in; the caller then signs out of the cloud.</summary>
public sealed class GooglePlayGamesSignOutOperation : AsynchronousOperation
{
    public GooglePlayGamesSignOutOperation()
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

        cloudHandler.RefreshUserAuthProviderIdsList();
        Finish(true);
    }
}

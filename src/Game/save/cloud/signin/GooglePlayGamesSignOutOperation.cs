namespace FreshCoat.Game;

/// <summary>Forgets the game services' provider; the caller then signs out of the cloud.</summary>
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
        // TODO: refresh the provider list.
        Finish(false);
        yield break;
    }
}

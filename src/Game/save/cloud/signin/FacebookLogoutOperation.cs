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
        // TODO: log out and refresh the provider list.
        Finish(false);
        yield break;
    }
}

namespace FreshCoat.Game;

/// <summary>Logs in with the social login and links it to the cloud user, signs in with it, or moves to the account that owns it.</summary>
public sealed class FacebookLoginOperation : AsynchronousOperation
{
    public FacebookLoginOperation(bool blocking)
    {
        shouldBlockUI = blocking;
        requiresInternetConnection = true;
    }

    /// <summary>The cloud's error of the last failed call.</summary>
    public CloudException? exception { get; private set; }

    public AuthError authError { get; private set; }

    protected override IEnumerator<Wait> Coroutine()
    {
        // TODO: log in, then link, sign in or merge.
        Finish(false);
        yield break;
    }
}

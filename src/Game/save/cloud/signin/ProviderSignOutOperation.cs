namespace FreshCoat.Game;

/// <summary>
/// Forgets a provider that the cloud user signed in with: leaves the provider itself where it has a session of its own, then reads the
/// cloud user's providers again. The caller then signs out of the cloud.
/// </summary>
public abstract class ProviderSignOutOperation : AsynchronousOperation
{
    protected ProviderSignOutOperation()
    {
        shouldBlockUI = true;
        requiresInternetConnection = true;
    }

    public CloudException? exception { get; private set; }

    public AuthError authError { get; private set; }

    /// <summary>Ends the provider's own session, for those that keep one apart from the cloud's.</summary>
    protected virtual void LeaveProvider() { }

    protected sealed override IEnumerator<Wait> Coroutine()
    {
        if (GameManager.cloudHandler is not { } cloudHandler)
        {
            Finish(false);
            yield break;
        }

        LeaveProvider();
        cloudHandler.RefreshUserAuthProviderIdsList();
        Finish(true);
    }
}

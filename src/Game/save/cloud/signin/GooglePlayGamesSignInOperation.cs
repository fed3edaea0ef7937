namespace FreshCoat.Game;

/// <summary>Signs in with the game services: links them to the current cloud user, signs in with them, or moves to the account that owns them.</summary>
public sealed class GooglePlayGamesSignInOperation : AsynchronousOperation
{
    public GooglePlayGamesSignInOperation(bool blocking)
    {
        shouldBlockUI = blocking;
        requiresInternetConnection = true;
    }

    /// <summary>The last code of this run; once there is one, every later one is asked for afresh.</summary>
    public static string? baseAuthCode { get; private set; }

    /// <summary>The cloud's error of the last failed call.</summary>
    public CloudException? exception { get; private set; }

    public AuthError authError { get; private set; }

    protected override IEnumerator<Wait> Coroutine()
    {
        // TODO: authenticate, then link, sign in or merge.
        Finish(false);
        yield break;
    }
}

using System.Diagnostics.CodeAnalysis;

namespace FreshCoat.Game;

/// <summary>
/// What the sign-ins with a provider share: the blocking choice, the cloud's last error, one log line for each outcome, and the way
/// from the provider's credential to a signed-in cloud user.
/// </summary>
public abstract class ProviderSignInOperation : AsynchronousOperation
{
    const string SIGNED_IN = "User signed in successfully: {0} ({1})";
    const string LINKED = "Credentials successfully linked: {0} ({1})";
    protected const string MERGED = "Accounts successfully merged";

    protected CloudHandler? cloudHandler;

    protected ProviderSignInOperation(bool blocking)
    {
        shouldBlockUI = blocking;
        requiresInternetConnection = true;
    }

    /// <summary>The cloud's error of the last failed call.</summary>
    public CloudException? exception { get; protected set; }

    public AuthError authError { get; protected set; }

    /// <summary>The provider's name as the log lines give it.</summary>
    protected abstract string providerName { get; }

    /// <summary>Keeps the call's first cloud error and logs the failure.</summary>
    protected void KeepError(Task call, string callName)
    {
        if (call.Exception is null)
            return;

        // The line tells of this call alone, never of the code that an earlier call left behind.
        var first = AuthErrors.FirstOf(call);
        if (first is not null)
            (exception, authError) = (first, AuthErrors.CodeOf(first));
        AuthErrors.Log(providerName, callName, call, first);
    }

    /// <summary>Takes the cloud for this run; without it, or without the provider's own service, the sign-in ends here.</summary>
    [MemberNotNullWhen(true, nameof(cloudHandler))]
    protected bool TryStart<T>(T? service, [NotNullWhen(true)] out T? started) where T : class
    {
        cloudHandler = GameManager.cloudHandler;
        started = service;
        if (cloudHandler is not null && started is not null)
            return true;

        Finish(false);
        return false;
    }

    /// <summary>The cloud's accounts, where the provider's code or token came; else the sign-in ends.</summary>
    protected bool TryGetAuth([NotNullWhen(true)] string? code, [NotNullWhen(true)] out ICloudAuth? auth)
    {
        auth = cloudHandler?.auth;
        if (!string.IsNullOrEmpty(code) && auth is not null)
            return true;

        Logger.Log($"{providerName} - Empty authCode.", Logger.MessageType.Error);
        Finish(false);
        return false;
    }

    /// <summary>Signs in or links with the credential of the provider's code or token, where it came and the cloud has accounts.</summary>
    protected IEnumerator<Wait> SignInOrLink(string? code, Func<string, AuthCredential> credentialOf)
    {
        if (TryGetAuth(code, out var auth))
            yield return Wait.For(SignInOrLink(auth, credentialOf(code)));
    }

    /// <summary>
    /// Signs in with the credential where nobody is signed in; else links it to the cloud user, and moves to the account that owns
    /// it where the link finds one.
    /// </summary>
    protected IEnumerator<Wait> SignInOrLink(ICloudAuth auth, AuthCredential credential)
    {
        if (auth.currentUser is null)
        {
            yield return Wait.For(SignIn(auth, credential, SIGNED_IN));
            yield break;
        }

        var link = auth.Link(credential);
        yield return Wait.Until(() => link.IsCompleted);
        if (link.IsCompletedSuccessfully)
        {
            Succeed(LINKED, link.Result);
            yield break;
        }

        KeepError(link, "Link");
        if (link.IsFaulted)
            yield return Wait.For(MoveToOwner(auth, credential));
        else
            Finish(false);
    }

    /// <summary>Signs in with the credential; on success the line logged says what it did.</summary>
    protected abstract IEnumerator<Wait> SignIn(ICloudAuth auth, AuthCredential credential, string outcome);

    /// <summary>Signs in to the account that owns the provider's account, which the link could not take over.</summary>
    protected abstract IEnumerator<Wait> MoveToOwner(ICloudAuth auth, AuthCredential credential);

    /// <summary>What a provider does once it is signed in, beside reading the providers again.</summary>
    protected virtual void OnSignedIn() { }

    protected void Succeed(string outcome, ICloudUser user)
    {
        Logger.LogFormat($"{providerName} - {outcome}", Logger.MessageType.Information, false, user.displayName, user.userId);
        cloudHandler?.RefreshUserAuthProviderIdsList();
        OnSignedIn();
        Finish(true);
    }
}

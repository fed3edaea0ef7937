namespace FreshCoat.Game;

/// <summary>What the sign-ins with a provider share: the blocking choice, the cloud's last error, and one log line for each outcome.</summary>
public abstract class ProviderSignInOperation : AsynchronousOperation
{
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

    protected void LogSignedIn(string format, ICloudUser user) =>
        Logger.LogFormat(format, Logger.MessageType.Information, false, user.displayName, user.userId);

    protected void LogEmptyCode() => Logger.Log($"{providerName} - Empty authCode.", Logger.MessageType.Error);
}

namespace FreshCoat.Game;

/// <summary>How the sign-ins read the outcome of a failed call to the cloud's accounts.</summary>
static class AuthErrors
{
    /// <summary>The cloud's first error of the call, or null when it carries none of the cloud's own.</summary>
    public static CloudException? FirstOf(Task call) => call.Exception?.InnerExceptions.FirstOrDefault() as CloudException;

    public static AuthError CodeOf(CloudException? exception) => exception switch
    {
        AuthException auth => auth.authError,
        null => AuthError.None,
        _ => AuthError.Failure,
    };

    /// <summary>Logs the failure as one line that names the call and the error.</summary>
    public static void Log(string provider, string callName, Task call, CloudException? exception)
    {
        var detail = exception is null ? $"{call.Exception}" : $"{CodeOf(exception)}";
        Logger.Log($"{provider} - {callName} encountered an error: {detail}", Logger.MessageType.Error);
    }
}

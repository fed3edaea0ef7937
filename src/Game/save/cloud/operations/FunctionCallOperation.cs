namespace FreshCoat.Game;

/// <summary>Calls a cloud function by name with a plain web request.</summary>
public sealed class FunctionCallOperation : AsynchronousOperation
{
    readonly string functionName;
    readonly IReadOnlyDictionary<string, string>? queryParameters;

    public FunctionCallOperation(string functionName, IReadOnlyDictionary<string, string>? queryParameters)
    {
        this.functionName = functionName;
        this.queryParameters = queryParameters;
        shouldBlockUI = true;
    }

    /// <summary>Where the functions are served, ending in "/"; empty where none is configured.</summary>
    public static string functionsUrl => GameManager.configuration.cloudFunctionsAddress;

    /// <summary>The answer's text; empty unless the call succeeded.</summary>
    public string result { get; private set; } = "";

    protected override IEnumerator<Wait> Coroutine()
    {
        // TODO: send the request and wait at most ten seconds for its answer.
        Finish(false);
        yield break;
    }
}

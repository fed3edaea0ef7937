using System.Text;

namespace FreshCoat.Game;

/// <summary>Calls a cloud function by name with a plain web request.</summary>
public sealed class FunctionCallOperation : AsynchronousOperation
{
    const float TIMEOUT_SECONDS = 10;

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
        using var request = NetUtils.GetResponseFromUrl(functionsUrl + functionName + QueryText(queryParameters));
        var deadline = Time.Real + TIMEOUT_SECONDS;
        while (!request.IsDone && Time.Real < deadline)
            yield return Wait.Frame;

        if (request is { IsDone: true, isSuccessful: true })
            result = request.text;
        Finish(request is { IsDone: true, isSuccessful: true });
    }

    /// <summary>"?key=value&amp;key=value", escaped, in the dictionary's order; empty without parameters.</summary>
    public static string QueryText(IReadOnlyDictionary<string, string>? parameters)
    {
        var text = new StringBuilder();
        foreach (var (key, value) in parameters ?? new Dictionary<string, string>())
            text.Append(text.Length == 0 ? '?' : '&').Append(Uri.EscapeDataString(key)).Append('=').Append(Uri.EscapeDataString(value));
        return text.ToString();
    }
}

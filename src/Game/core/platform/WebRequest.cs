using System.Text;

namespace FreshCoat.Game;

/// <summary>A web request in flight, for a routine to poll. It has no time limit of its own; disposing of it aborts it.</summary>
public class WebRequest : IPending, IDisposable
{
    const int MAX_ANSWER_BYTES = 16 << 20;

    readonly CancellationTokenSource abort = new();
    readonly Task<byte[]?> answer;

    /// <summary>Without an address, the request has failed at once.</summary>
    public WebRequest(HttpMethod method, string? url, params (string name, string value)[] headers) =>
        answer = Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "https" or "http"
            ? Task.Run(() => Send(method, address, headers))
            : Task.FromResult<byte[]?>(null);

    public bool IsDone => answer.IsCompleted;

    public bool isSuccessful => answer is { IsCompletedSuccessfully: true, Result: not null };

    /// <summary>Empty unless the request has succeeded.</summary>
    public byte[] data => isSuccessful ? answer.Result! : [];

    public string text => Encoding.UTF8.GetString(data);

    public void Dispose() => abort.Cancel();

    async Task<byte[]?> Send(HttpMethod method, Uri address, (string name, string value)[] headers)
    {
        using var client = new HttpClient { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = MAX_ANSWER_BYTES };
        using var request = new HttpRequestMessage(method, address);
        foreach (var (name, value) in headers)
            request.Headers.TryAddWithoutValidation(name, value);

        try
        {
            using var response = await client.SendAsync(request, abort.Token);
            return response.IsSuccessStatusCode ? await response.Content.ReadAsByteArrayAsync(abort.Token) : null;
        }
        catch (Exception exception) when (exception is HttpRequestException or OperationCanceledException)
        {
            // Being offline is ordinary, and the caller sees the outcome.
            return null;
        }
    }
}

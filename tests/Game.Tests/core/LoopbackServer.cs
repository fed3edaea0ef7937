/*
 * Answers HTTP requests on the loopback address so that tests can use a real connection without
 * leaving the machine. A background task takes one client at a time, notes its request in Requests
 * and sends what the answer function returns, while the test goes on playing frames; the queue is
 * concurrent because both sides use it.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace FreshCoat.Game.Tests;

/// <summary>A web server on this machine. It answers each path with a text, or with an error for null.</summary>
sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free one. It is known only after Start, so Address is of use
    /// from then on.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public LoopbackServer(Func<string, string?> answer)
    {
        // A WebProxy without an address sends requests directly, whatever proxy the machine has
        // set. The setting holds for the whole process and is not put back.
        HttpClient.DefaultProxy = new WebProxy();
        listener.Start();
        // The loop is not awaited; it ends when Dispose stops the listener and the pending accept
        // throws.
        _ = Task.Run(() => Serve(answer));
    }

    public string Address => $"http://{listener.LocalEndpoint}";

    public ConcurrentQueue<string> Requests { get; } = [];

    /// <summary>Plays no faster than real time, which a real connection needs.</summary>
    public static void PlayUntil(Func<bool> condition) => Play.Until(() =>
    {
        Thread.Sleep(TimeSpan.FromSeconds(Play.FrameSeconds));
        return condition();
    });

    public void Dispose() => listener.Dispose();

    async Task Serve(Func<string, string?> answer)
    {
        while (true)
        {
            using var client = await listener.AcceptTcpClientAsync();
            var reader = new StreamReader(client.GetStream());
            var request = reader.ReadLine()!.Split(' ');
            // The pattern matches a line with at least one character, so reading stops at the
            // blank line after the headers, or at null if the client hangs up.
            while (reader.ReadLine() is [_, ..])
                continue;

            Requests.Enqueue($"{request[0]} {request[1]}");
            var body = answer(request[1]);
            // Latin1 writes one byte per character, which makes body.Length the right
            // Content-Length. At the end of each round the writer is disposed before the client,
            // so the answer is flushed before the connection closes.
            using var writer = new StreamWriter(client.GetStream(), Encoding.Latin1);
            writer.Write($"HTTP/1.1 {(body is null ? "500 Broken" : "200 OK")}\r\nContent-Length: {body?.Length ?? 0}\r\n\r\n{body}");
        }
    }
}

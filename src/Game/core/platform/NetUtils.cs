namespace FreshCoat.Game;

public static class NetUtils
{
    public static WebRequest GetResponseFromUrl(string? url) => new(HttpMethod.Get, url);

    public static WebRequest IsUrlReachable(string? url) => new(HttpMethod.Head, url, ("Accept-Encoding", ""));

    public static WebRequest HasConnection() => IsUrlReachable(UrlOn(GameManager.configuration.connectionProbeAddress, "/"));

    public static TextureRequest DownloadTexture(string? url) => new(url);

    /// <summary>A path on a configured server, or null if it is not set. Only a server on this machine may do without HTTPS.</summary>
    public static string? UrlOn(string serverAddress, string path) =>
        Uri.TryCreate(serverAddress, UriKind.Absolute, out var server) && server is { Scheme: "https" } or { Scheme: "http", IsLoopback: true }
            ? new Uri(server, path).AbsoluteUri
            : null;
}

namespace FreshCoat.Game;

/// <summary>A download of a picture.</summary>
public sealed class TextureRequest(string? url) : WebRequest(HttpMethod.Get, url)
{
    /// <summary>Null until the request has succeeded, and when the answer is not a picture.</summary>
    public Texture? texture => field ??= isSuccessful ? Texture.Decode("Download", data) : null;
}

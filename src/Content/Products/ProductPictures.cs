using System.Security.Cryptography;
using System.Text;

namespace FreshCoat.Content;

/// <summary>
/// The picture of each product and tool look, photographed from its template a few frames after it is first asked for
/// (<see cref="ThumbnailHandler"/>). Products are seen from the front and a little above, tools from their side.
/// </summary>
public sealed class ProductPictures : IContentSource
{
    static readonly PhotoStudio ProductStudio = new(ThumbnailHandler.SIZE, ThumbnailHandler.SIZE) { Background = Theme.Paper };

    static readonly PhotoStudio ToolStudio = ProductStudio with { Yaw = 115, Pitch = 25, Fill = 0.9f };

    /// <summary>Names the code and the content files that a picture shows, so that a change of either makes it again.</summary>
    static string Fingerprint => field ??= MakeFingerprint();

    /// <summary>The products come as their ranges publish them; each tool look is named by the tools' catalogue.</summary>
    public void Publish()
    {
        var tools = new ToolHandler();
        tools.Init();
        foreach (var skin in tools.availableSkinsById.Values)
            Add(skin.prefabName, ToolStudio);
    }

    public static void AddProduct(string templateName) => Add(templateName, ProductStudio);

    static void Add(string templateName, PhotoStudio studio) => Bundles.Thumbnails.Add(templateName, () =>
        ThumbnailHandler.Order(templateName, Fingerprint, () =>
            Bundles.Templates.Load<SceneObject>(templateName) is { } template ? studio.Photograph(template) : null));

    static string MakeFingerprint()
    {
        var words = new StringBuilder();
        foreach (var type in new[] { typeof(Stage), typeof(ThumbnailHandler), typeof(ProductPictures) })
            words.AppendLine(type.Assembly.ManifestModule.ModuleVersionId.ToString());
        foreach (var path in ContentFiles.List("", "*"))
        {
            var file = new FileInfo(path);
            words.Append(Path.GetRelativePath(ContentFiles.PathOf(""), path)).Append(' ').Append(file.Length).Append(' ')
                .AppendLine(file.LastWriteTimeUtc.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(words.ToString())))[..16].ToLowerInvariant();
    }
}

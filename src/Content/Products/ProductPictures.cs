namespace FreshCoat.Content;

/// <summary>
/// The picture of each product and tool look, photographed from its template a few frames after it is first asked for
/// (<see cref="ThumbnailHandler"/>). Products are seen from the front and a little above, tools from their side.
/// </summary>
public sealed class ProductPictures : IContentSource
{
    static readonly PhotoStudio ProductStudio = new(ThumbnailHandler.SIZE, ThumbnailHandler.SIZE) { Background = Theme.Paper };

    static readonly PhotoStudio ToolStudio = ProductStudio with { Yaw = 115, Pitch = 25, Fill = 0.9f };

    /// <summary>A picture is made again when the code or the content that it shows changes, as a kept house is.</summary>
    static string Fingerprint => KeptFiles.Key;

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

}

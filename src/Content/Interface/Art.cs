namespace FreshCoat.Content;

/// <summary>
/// The drawings under content/art, each published as a sprite under its file name. A folder in "sheets" is also published as
/// a sprite sheet. Those in "icons" are white, to be tinted.
/// </summary>
public sealed class Art : IContentSource
{
    /// <summary>A sprite that must exist.</summary>
    public static Sprite Get(string name) =>
        Bundles.Pictures.Load<Sprite>(name) ?? throw new KeyNotFoundException($"There is no sprite \"{name}\".");

    public void Publish()
    {
        foreach (var path in ContentFiles.List("art", "*.svg"))
            Bundles.Pictures.Add(NameOf(path), () => Read(path));
        foreach (var sheet in ContentFiles.List("art/sheets", "*.svg").GroupBy(FolderOf))
            Bundles.Pictures.Add(sheet.Key, () => new SpriteSheet(sheet.Select(path => Get(NameOf(path)))));

        RichText.FindSprite = name => Bundles.Pictures.Load<Sprite>(name);
    }

    static Sprite Read(string path)
    {
        var sprite = Sprite.FromSvg(NameOf(path), File.ReadAllText(path));
        sprite.IsStencil = FolderOf(path) == "icons";
        return sprite;
    }

    static string NameOf(string path) => Path.GetFileNameWithoutExtension(path);

    static string FolderOf(string path) => Path.GetFileName(Path.GetDirectoryName(path))!;
}

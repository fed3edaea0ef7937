namespace FreshCoat.Content;

/// <summary>Publishes every file in content/shaders under its file name.</summary>
sealed class ShaderSource : IContentSource
{
    public void Publish()
    {
        foreach (var name in ContentFiles.List("shaders", "*.shader").Select(path => Path.GetFileNameWithoutExtension(path)))
            Bundles.Data.Add(name, () => Shader.Find(name));
    }
}

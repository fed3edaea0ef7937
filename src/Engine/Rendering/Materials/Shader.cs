namespace FreshCoat.Engine;

/// <summary>A drawing program, read from content/shaders/{asset name}.shader. docs/shaders.md describes the format.</summary>
public sealed class Shader : Asset
{
    static readonly Lazy<Shader[]> Library = new(ReadFolder);

    internal Shader(string assetName) => Name = AssetName = assetName;

    public static IReadOnlyList<Shader> All => Library.Value;

    /// <summary>Values for every shader that reads a uniform which neither the renderer nor the material gives.</summary>
    public static PropertyBlock Globals { get; } = Lighting.CreateGlobals();

    /// <summary>The file's name, by which bundles know it.</summary>
    public string AssetName { get; }

    public int Queue { get; internal set; } = RenderQueue.Opaque;

    public ShaderPass[] Passes { get; internal set; } = [];

    public string[] Keywords { get; internal set; } = [];

    /// <summary>Whether it reads the clock, so that its picture never stands still.</summary>
    public bool IsAnimated { get; internal set; }

    /// <summary>The declared values; a texture here stands in where the material has none.</summary>
    public PropertyBlock Defaults { get; } = new();

    internal Dictionary<string, string> Tags { get; } = [];

    internal HashSet<PropertyId> Properties { get; } = [];

    /// <summary>The shader with this name or asset name.</summary>
    public static Shader Find(string name) =>
        Array.Find(Library.Value, shader => shader.Name == name || shader.AssetName == name)
        ?? throw new ArgumentException($"There is no shader called \"{name}\".", nameof(name));

    public static Shader Parse(string assetName, string text) =>
        new ShaderReader(assetName, include => File.ReadAllText(ContentFiles.PathOf($"shaders/include/{include}.glsl"))).Read(text);

    public bool Has(PropertyId property) => Properties.Contains(property);

    internal int VariantOf(HashSet<string> enabled)
    {
        int variant = 0;
        for (int i = 0; i < Keywords.Length; i++)
            variant |= enabled.Contains(Keywords[i]) ? 1 << i : 0;
        return variant;
    }

    static Shader[] ReadFolder() =>
    [
        .. ContentFiles.List("shaders", "*.shader").Select(path => Parse(Path.GetFileNameWithoutExtension(path), File.ReadAllText(path))),
    ];
}

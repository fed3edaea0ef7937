using SkiaSharp;

namespace FreshCoat.Engine;

/// <summary>
/// A shader with values for it. Values, keywords and tags stay when the shader changes, even those that it does
/// not know.
/// </summary>
public sealed class Material : PropertyBlock
{
    readonly HashSet<string> keywords = [];
    readonly Dictionary<string, string> tags = [];
    readonly Dictionary<string, bool> passSwitches = [];
    int? queue;
    int? variant;
    Dictionary<Texture, BakedImage>? baked;

    public Material(Shader shader, string name = "") => (Shader, Name) = (shader, name);

    /// <summary>Makes a copy, which keeps the name.</summary>
    public Material(Material source) : this(source.Shader, source.Name)
    {
        CopyValuesFrom(source);
        keywords = [.. source.keywords];
        tags = new(source.tags);
        passSwitches = new(source.passSwitches);
        queue = source.queue;
    }

    /// <summary>Setting another shader also goes back to that shader's queue.</summary>
    public Shader Shader
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            queue = variant = null;
            Version++;
        }
    }

    /// <summary>Lower queues draw first; see <see cref="RenderQueue"/>.</summary>
    public int Queue { get => queue ?? Shader.Queue; set => queue = value; }

    public Color Color { get => GetColor(PropertyId.Color); set => SetColor(PropertyId.Color, value); }

    public Texture? MainTexture { get => GetTexture(PropertyId.MainTexture); set => SetTexture(PropertyId.MainTexture, value); }

    public Vector2 MainTextureScale
    {
        get => GetVector(PropertyId.MainTextureTiling).AsVector2();
        set => SetVector(PropertyId.MainTextureTiling, GetVector(PropertyId.MainTextureTiling) with { X = value.X, Y = value.Y });
    }

    public Vector2 MainTextureOffset
    {
        get => new(GetVector(PropertyId.MainTextureTiling).Z, GetVector(PropertyId.MainTextureTiling).W);
        set => SetVector(PropertyId.MainTextureTiling, GetVector(PropertyId.MainTextureTiling) with { Z = value.X, W = value.Y });
    }

    /// <summary>One bit for each of the shader's keywords that is enabled.</summary>
    public int Variant => variant ??= Shader.VariantOf(keywords);

    /// <summary>The renderer for which this copy was made.</summary>
    internal int OwnerId { get; init; }

    protected override PropertyBlock Defaults => Shader.Defaults;

    /// <summary>Whether the shader declares the property.</summary>
    public bool Has(PropertyId property) => Shader.Has(property);

    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    public void SetKeyword(string keyword, bool enabled)
    {
        if (enabled ? keywords.Add(keyword) : keywords.Remove(keyword))
        {
            variant = null;
            Version++;
        }
    }

    /// <summary>The material's own tag, else the shader's, else empty.</summary>
    public string GetTag(string tag) => tags.GetValueOrDefault(tag) ?? Shader.Tags.GetValueOrDefault(tag, "");

    /// <summary>Overrides a tag of the shader; empty text takes the override away.</summary>
    public void SetTag(string tag, string value)
    {
        if (value.Length == 0)
            tags.Remove(tag);
        else
            tags[tag] = value;
    }

    public bool IsPassEnabled(ShaderPass pass) => passSwitches.GetValueOrDefault(pass.Name, !pass.IsOptional);

    public void SetPassEnabled(string pass, bool enabled) => passSwitches[pass] = enabled;

    /// <summary>What the shader makes of a picture, for the interface to draw; null without a graphics device.</summary>
    public SKImage? Bake(Texture? source, int width, int height)
    {
        if (Graphics.Device is null)
            return null;

        source ??= MainTexture ?? Texture.White;
        baked ??= [];
        if (!baked.TryGetValue(source, out var image))
            baked[source] = image = new BakedImage(this, source);
        return image.Get(width, height);
    }
}

namespace FreshCoat.Engine;

/// <summary>The light that all lit shaders share. The lamps themselves are fixed, in content/shaders/include/light.glsl.</summary>
public static class Lighting
{
    static readonly PropertyId AmbientId = "_Ambient";

    /// <summary>The pictures that <see cref="Renderer.LightmapIndex"/> points into.</summary>
    public static List<Texture> Lightmaps { get; } = [];

    /// <summary>The lightmap at a renderer's index, or null where it has none or the index lies past the list.</summary>
    public static Texture? LightmapAt(int? index) => index is { } at && (uint)at < (uint)Lightmaps.Count ? Lightmaps[at] : null;

    /// <summary>Puts a picture among the lightmaps unless it is there already, and gives its place.</summary>
    public static int IncludeLightmap(Texture picture)
    {
        if (!Lightmaps.Contains(picture))
            Lightmaps.Add(picture);
        return Lightmaps.IndexOf(picture);
    }

    public static Color Ambient { get => Shader.Globals.GetColor(AmbientId); set => Shader.Globals.SetColor(AmbientId, value); }

    internal static PropertyBlock CreateGlobals()
    {
        var globals = new PropertyBlock();
        globals.SetVector(AmbientId, new Vector4(0.82f, 0.82f, 0.82f, 1));
        globals.SetVector("GlobalLightColor", Vector4.One);
        return globals;
    }
}

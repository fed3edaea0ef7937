using System.Runtime.CompilerServices;

namespace FreshCoat.Content;

/// <summary>How a surface answers light.</summary>
public enum Sheen { Matt, Satin, Gloss, Metal, Glass, Glow }

/// <summary>
/// A texture and a sheen: one material, and so one draw call in each model that uses it, in however many colours.
/// </summary>
/// <param name="metres">The size of one repeat of the texture, or <see cref="Fitted"/>.</param>
public sealed class Surface(string name, Sheen sheen = Sheen.Matt, Texture? texture = null, double metres = 1)
{
    /// <summary>In place of a size: the texture is a picture, stretched once over each piece.</summary>
    public const double Fitted = 0;

    const string StandardShader = "Tessaravon/Unlit", GlossyShader = "Tessaravon/GlossySurfaces";

    public static Surface Plain { get; } = new("plain");
    public static Surface Glossy { get; } = new("glossy", Sheen.Gloss);
    public static Surface Metallic { get; } = new("metallic", Sheen.Metal);
    public static Surface Clear { get; } = new("clear_glass", Sheen.Glass);
    public static Surface Lit { get; } = new("lit", Sheen.Glow);
    public static Surface Timber { get; } = new("timber", Sheen.Satin, Patterns.Grain.ToTexture("grain"), 0.7);
    public static Surface Woven { get; } = new("woven", Sheen.Matt, Patterns.Weave.ToTexture("weave"), 0.45);
    public static Surface Tufted { get; } = new("tufted", Sheen.Matt, Patterns.Pile.ToTexture("pile"), 0.6);
    public static Surface Hide { get; } = new("hide", Sheen.Satin, Patterns.Hide.ToTexture("hide"), 0.4);
    public static Surface Plaited { get; } = new("plaited", Sheen.Matt, Patterns.Wicker.ToTexture("wicker", 128), 0.22);
    public static Surface Veined { get; } = new("veined", Sheen.Gloss, Patterns.Marble.ToTexture("marble"), 0.9);
    public static Surface Speckled { get; } = new("speckled", Sheen.Matt, Patterns.Speckle.ToTexture("speckle"), 0.4);

    public Sheen Sheen => sheen;
    public double Metres => metres;

    public Material Material => field ??= MakeMaterial();

    /// <summary>A finish that takes its name from the property it is kept in. Glass is see-through whatever its colour.</summary>
    public Finish Coloured(uint rgb, [CallerMemberName] string name = "") =>
        new(name, this, Color.Hex(rgb) with { A = sheen == Sheen.Glass ? 0.38f : 1 });

    Material MakeMaterial()
    {
        var (shader, gloss) = sheen switch
        {
            Sheen.Matt => (StandardShader, 0.05f),
            Sheen.Satin => (StandardShader, 0.2f),
            Sheen.Glow => ("Flat", 0),
            _ => (GlossyShader, 0.45f),
        };
        var material = new Material(Shader.Find(shader), name) { MainTexture = texture };
        texture?.Wrap = metres == Fitted ? TextureWrap.Clamp : TextureWrap.Repeat;
        material.SetFloat("_Gloss", gloss);
        material.SetFloat("_Metallic", sheen == Sheen.Metal ? 0.85f : 0);
        if (sheen == Sheen.Glass)
            MaterialUtils.SetBlendMode(material, MaterialUtils.BlendMode.Transparent, 0);
        return material;
    }
}

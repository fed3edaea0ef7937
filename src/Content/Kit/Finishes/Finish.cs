using System.Runtime.CompilerServices;
using SkiaSharp;

namespace FreshCoat.Content;

/// <summary>A surface in a colour. The colour goes into the mesh's vertices, so it costs nothing to use many.</summary>
public sealed record Finish(string Name, Surface Surface, Color Color)
{
    /// <summary>A further tint that depends on where a vertex lies in the finished model: a gradient, grime, a pool of light.</summary>
    public Func<Vector3, Color>? Wash { get; init; }

    /// <summary>The same finish, darker below 1 and lighter above.</summary>
    public Finish Shaded(double factor) => this with { Color = Color.Shaded((float)factor) };

    /// <summary>
    /// A pattern in its own colours that repeats every so many metres. Keep it in a static property, to share the texture.
    /// </summary>
    public static Finish Print(
        Pattern pattern, double metres, Sheen sheen = Sheen.Matt, int pixels = 256, [CallerMemberName] string name = "") =>
        new(name, new Surface(name, sheen, pattern.ToTexture(name, pixels), metres), Color.White);

    /// <summary>A pattern stretched once over each piece, as seen from its front or from above: a painting, a screen, a rug.</summary>
    public static Finish Picture(Pattern pattern, Sheen sheen = Sheen.Matt, int pixels = 256, [CallerMemberName] string name = "") =>
        Print(pattern, Surface.Fitted, sheen, pixels, name);

    /// <summary>A picture drawn in pixels with y down: a label, a dial, a poster.</summary>
    public static Finish Drawing(
        int width, int height, Action<SKCanvas> draw, Sheen sheen = Sheen.Matt, [CallerMemberName] string name = "") =>
        new(name, new Surface(name, sheen, Texture.Painted(name, width, height, draw), Surface.Fitted), Color.White);
}

namespace FreshCoat.Engine.Desktop;

/// <summary>
/// The ways of drawing met so far. A software renderer compiles code for each program anew for each state, kind of target and
/// kind of texture that it reads, inside the draw that first meets it, so each new one here is a stall of tens of milliseconds.
/// The vertex layout is not counted: every mesh has the same one, which stays as made where <see cref="GlInstances"/> can start a
/// draw at any instance.
/// </summary>
sealed class GlDrawingWays
{
    readonly HashSet<(uint Program, RenderState State, bool Mirrored, int Target, int Textures)> met = [];
    int target;

    public int Count => met.Count;

    /// <summary>The window counts as a kind of its own; a texture's kind is its samples and whether it has depth.</summary>
    public void Target(RenderTexture? texture) => target = texture is null ? 0 : texture.Samples * 2 + (texture.HasDepth ? 1 : 0);

    public void Meet(GlProgram program, in DrawCall call)
    {
        var textures = new HashCode();
        foreach (var property in program.Textures)
            textures.Add(KindOf(call.GetTexture(property)));
        met.Add((program.Handle, call.State, call.IsMirrored, target, textures.ToHashCode()));
    }

    // What the compiled code depends on: how the texture is sampled, whether its sides are powers of two, and whether it has more
    // than one level. A drawn texture has one, and so has a single pixel, mipmapped or not.
    static (TextureWrap, TextureFilter, bool, bool, bool) KindOf(Texture texture) =>
        (texture.Wrap, texture.Filter, int.IsPow2(texture.Width), int.IsPow2(texture.Height), HasLevels(texture));

    static bool HasLevels(Texture texture) =>
        texture is not RenderTexture && texture.Filter == TextureFilter.Mipmapped && Math.Max(texture.Width, texture.Height) > 1;
}

/*
 * Draws meshes into render textures or the window, and lends the same GL context to Skia for
 * overlays. SetTarget picks the framebuffer, Clear and Draw work on it, and Present copies a
 * finished view to the window. Skia and the engine change GL state without telling each other, so
 * TakeContext goes before the engine's work and GiveContextToSkia before Skia's, with
 * skiaHasContext recording whose turn it is. Clear and Draw do not take the context themselves but
 * rely on an earlier SetTarget.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace FreshCoat.Engine.Desktop;

/// <summary>The graphics device on an OpenGL 3.3 context, which it shares with Skia.</summary>
sealed class GlRenderer : IGraphicsDevice, IDisposable
{
    const int TrianglesPerFlush = 8000;

    readonly GL gl;
    readonly GlState state;
    readonly GlCopies copies;
    readonly GlSamplers samplers;
    readonly SkiaWindow skia;
    readonly GlDrawingWays ways = new();
    /// <summary>
    /// A failed build is kept as null, so a faulty pass is compiled and logged once and not at
    /// every draw.
    /// </summary>
    readonly Dictionary<(int Shader, int Pass, int Variant), GlProgram?> programs = [];
    readonly GlInstances instances;
    readonly bool isSoftware;
    uint framebuffer;
    int unflushedTriangles;
    /// <summary>
    /// Starts as true so that the first TakeContext resets a state of which nothing is known yet.
    /// </summary>
    bool skiaHasContext = true;
    bool isPainting;
    /// <summary>
    /// Null until the first direct resolve has been tried, then the driver's answer.
    /// </summary>
    bool? resolvesToWindow;
    PixelRect? clearArea;

    public GlRenderer(GL gl, Func<string, nint> findFunction)
    {
        this.gl = gl;
        isSoftware = gl.GetStringS(StringName.Renderer).Contains("llvmpipe");
        if (isSoftware)
            NativeHeap.KeepFreedMemory();

        state = new GlState(gl);
        instances = new GlInstances(gl);
        copies = new GlCopies(gl, instances);
        samplers = new GlSamplers(gl, isSoftware);
        skia = new SkiaWindow(findFunction);
    }

    public int WaysOfDrawing => ways.Count;

    public void SetTarget(RenderTexture? target, PixelRect viewport)
    {
        TakeContext();
        unflushedTriangles = 0;
        // Framebuffer 0 is the window. BeginDrawing also marks the texture's resolved picture as
        // out of date.
        framebuffer = target is null ? 0 : copies.Of(target).BeginDrawing();
        ways.Target(target);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(viewport.X, viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
        // A GL clear ignores the viewport, so a partial one is kept for Clear to cut out with the
        // scissor. Null stands for the whole target.
        bool isWhole = viewport == new PixelRect(0, 0, target?.Width ?? Screen.Width, target?.Height ?? Screen.Height);
        clearArea = isWhole ? null : viewport;
    }

    public void Clear(Color? color, bool depth)
    {
        // A GL clear obeys the colour and depth write masks, so the last draw's masks must not
        // decide what is cleared.
        state.Apply(RenderState.Opaque, mirrored: false);
        if (clearArea is { } area)
        {
            gl.Enable(EnableCap.ScissorTest);
            gl.Scissor(area.X, area.Y, (uint)area.Width, (uint)area.Height);
        }

        var buffers = depth ? ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit : 0;
        if (color is var (r, g, b, a))
        {
            gl.ClearColor(r, g, b, a);
            buffers |= ClearBufferMask.ColorBufferBit;
        }
        gl.Clear(buffers);
        // Left on, the scissor would also clip the draws and blits that follow.
        gl.Disable(EnableCap.ScissorTest);
    }

    public void SetInstances(ReadOnlySpan<DrawInstance> instances) => this.instances.Fill(instances);

    public void Draw(in DrawCall call, int firstInstance, int instanceCount)
    {
        if (ProgramFor(call) is not { } program)
            return;

        ways.Meet(program, call);
        state.Use(program);
        state.Apply(call.State, call.IsMirrored);
        program.SetUniforms(call);
        for (int unit = 0; unit < program.Textures.Length; unit++)
            BindTexture(unit, call.GetTexture(program.Textures[unit]));
        copies.Of(call.Mesh).Draw(call.SubMesh, firstInstance, instanceCount);

        // In software this thread sets triangles up and others fill them, but those only begin on a flush.
        unflushedTriangles += call.Mesh.GetIndices(call.SubMesh).Length / 3 * instanceCount;
        // A submesh of 3000 indices drawn 10 times counts as 10000 triangles, which is over 8000
        // and flushes at once.
        if (isSoftware && unflushedTriangles > TrianglesPerFlush)
        {
            gl.Flush();
            unflushedTriangles = 0;
        }
    }

    public void Present(RenderTexture view)
    {
        SetTarget(null, new PixelRect(0, 0, Screen.Width, Screen.Height));
        var source = copies.Of(view);

        // Resolving straight into the window saves a copy, but a driver may refuse it when their formats differ.
        if (view.Width == Screen.Width && view.Height == Screen.Height && resolvesToWindow != false)
        {
            source.CopyTo(0, Screen.Width, Screen.Height, resolveFirst: false);
            // The error is asked for only on the first try. If it failed, control falls through to
            // the copy below in the same frame, and later frames skip the attempt.
            if (resolvesToWindow ??= gl.GetError() == GLEnum.NoError)
                return;
        }
        // This also serves a view of another size than the window, since GL cannot scale while it
        // resolves samples.
        source.CopyTo(0, Screen.Width, Screen.Height, resolveFirst: true);
    }

    public void ReadPixels(RenderTexture? source, int width, int height, Span<Color32> destination)
    {
        TakeContext();
        // GL cannot read pixels from a multisampled framebuffer, so the resolved one is read. The
        // bottom row comes first.
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, source is null ? 0 : copies.Of(source).Resolve());
        gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, MemoryMarshal.AsBytes(destination));
        // Resolving and reading have moved the bindings, and later draws still expect the current
        // target.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);

        // A picture's recipe may take a photograph in the middle of an overlay.
        if (isPainting)
            GiveContextToSkia();
    }

    public SKCanvas BeginOverlay()
    {
        isPainting = true;
        GiveContextToSkia();
        return skia.Begin(Screen.Width, Screen.Height);
    }

    public void EndOverlay()
    {
        isPainting = false;
        // Engine work since BeginOverlay, such as a SetTarget, may have taken the context, and
        // Skia needs it back to flush.
        GiveContextToSkia();
        skia.Flush();
    }

    public SKImage? ImageOf(RenderTexture texture)
    {
        TakeContext();
        var target = copies.Of(texture);
        // Resolving comes before the handover because its blit changes bindings that Skia would
        // otherwise misremember. The image is made once and wraps the texture itself, so it is
        // reused on later calls.
        target.Resolve();
        GiveContextToSkia();
        return target.Image ??= skia.Borrow(target.Handle, texture.Width, texture.Height);
    }

    public void Release(GraphicsResource resource) => copies.Release(resource);

    public void ReleaseUnused(int beforeFrame) => copies.ReleaseUnused(beforeFrame);

    /// <summary>The rest goes with the context.</summary>
    public void Dispose()
    {
        // Images borrowed from Skia hang on the render targets, so the copies go while Skia's
        // context is still alive.
        copies.Dispose();
        skia.Dispose();
    }

    GlProgram? ProgramFor(in DrawCall call)
    {
        var (shader, variant) = (call.Material.Shader, call.Material.Variant);
        var key = (shader.Id, call.PassIndex, variant);
        if (!programs.TryGetValue(key, out var program))
        {
            programs[key] = program = GlProgram.Build(gl, shader, call.Pass, variant);
            // Building leaves the new program in use behind GlState's back. Without this, its next
            // Use might skip a switch that is needed.
            state.ForgetProgram();
        }
        return program;
    }

    void BindTexture(int unit, Texture texture)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        if (texture is RenderTexture drawn)
        {
            var target = copies.Of(drawn);
            target.Resolve();
            gl.BindTexture(TextureTarget.Texture2D, target.Handle);
            // Resolve may have left its own framebuffer bound, and the draw would then land there.
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        }
        else
        {
            gl.BindTexture(TextureTarget.Texture2D, copies.Of(texture).Handle);
        }
        gl.BindSampler((uint)unit, samplers.For(texture));
    }

    void TakeContext()
    {
        // If the engine already had the context, what GlState remembers still holds and is worth
        // keeping.
        if (skiaHasContext)
            state.Reset();
        skiaHasContext = false;
    }

    void GiveContextToSkia()
    {
        if (skiaHasContext)
            return;

        // A bound sampler overrides the texture's own parameters, which would spoil Skia's reading
        // of its textures.
        samplers.Unbind();
        skia.ForgetState();
        skiaHasContext = true;
    }
}

/*
 * Brings the context's program, blending, stencil, depth and culling to what a draw asks for, and
 * remembers the last request so that a repeated one costs no GL calls. Use handles the program and
 * Apply the rest as one block. The memory is right only while nobody else changes these settings,
 * so Reset must follow Skia's work and ForgetProgram the building of a program.
 */
using Silk.NET.OpenGL;

namespace FreshCoat.Engine.Desktop;

/// <summary>Sets the context's drawing state, skipping what is already so.</summary>
sealed class GlState(GL gl)
{
    (RenderState State, bool Mirrored)? applied;
    GlProgram? program;

    /// <summary>Undoes whatever Skia may have left behind.</summary>
    public void Reset()
    {
        // With both forgotten, the next Apply and Use send everything. The calls below cover
        // settings that Apply takes for granted or does not touch.
        applied = null;
        program = null;
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.FramebufferSrgb);
        gl.Enable(EnableCap.Multisample);
        gl.Enable(EnableCap.DepthTest);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        gl.StencilMask(0xFF);
        gl.ClearStencil(0);
        // With a pixel buffer bound, GL would take the pointers given to TexImage2D and ReadPixels
        // as offsets into that buffer.
        gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        gl.BindBuffer(BufferTargetARB.PixelPackBuffer, 0);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
    }

    public void ForgetProgram() => program = null;

    public void Use(GlProgram wanted)
    {
        if (program != wanted)
            gl.UseProgram((program = wanted).Handle);
    }

    public void Apply(in RenderState state, bool mirrored)
    {
        if (applied == (state, mirrored))
            return;

        applied = (state, mirrored);
        ApplyBlend(state.Source, state.Destination);
        ApplyStencil(state.Stencil);
        gl.ColorMask(state.WritesColor, state.WritesColor, state.WritesColor, state.WritesColor);

        Switch(EnableCap.CullFace, state.Cull != CullMode.Off);
        gl.CullFace(state.Cull == CullMode.Front ? TriangleFace.Front : TriangleFace.Back);
        // Mirroring reverses the order in which a triangle's corners appear, so the front winding
        // turns too and the same faces are culled.
        gl.FrontFace(mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);

        gl.DepthMask(state.WritesDepth);
        // The depth test itself stays enabled, because GL writes no depth without it. Always lets
        // each fragment pass instead.
        gl.DepthFunc(ToGl(state.DepthTest));
        // Constant only: a share of the slope would lift a shadow on a wall seen aslant over the mirror that hangs on it.
        Switch(EnableCap.PolygonOffsetFill, state.DepthBias != 0);
        gl.PolygonOffset(0, state.DepthBias);
    }

    // Alpha adds up as coverage, so that a picture drawn on a clear background can be laid over another.
    void ApplyBlend(BlendFactor source, BlendFactor destination)
    {
        // One and Zero just replace what is there, which is the same as not blending.
        Switch(EnableCap.Blend, (source, destination) != (BlendFactor.One, BlendFactor.Zero));
        // Coverage of 0.5 laid over 0.5 gives 0.5 + 0.5 * (1 - 0.5) = 0.75. With another
        // destination factor, blending leaves the target's alpha as it was.
        var (alphaSource, alphaDestination) = destination == BlendFactor.OneMinusSrcAlpha
            ? (BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha)
            : (BlendingFactor.Zero, BlendingFactor.One);
        gl.BlendFuncSeparate(ToGl(source), ToGl(destination), alphaSource, alphaDestination);
    }

    void ApplyStencil(StencilUse use)
    {
        Switch(EnableCap.StencilTest, use != StencilUse.Off);
        bool writes = use is StencilUse.Mark or StencilUse.Unmark;
        // Mark writes 1 and Unmark writes 0, wherever the depth test also passes. Marked draws
        // only where the stencil holds 1, and a remaining use other than Off only where it holds
        // 0.
        gl.StencilFunc(writes ? StencilFunction.Always : StencilFunction.Equal, use is StencilUse.Mark or StencilUse.Marked ? 1 : 0, 0xFF);
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, writes ? StencilOp.Replace : StencilOp.Keep);
    }

    void Switch(EnableCap capability, bool on)
    {
        if (on)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }

    static BlendingFactor ToGl(BlendFactor factor) => factor switch
    {
        BlendFactor.Zero => BlendingFactor.Zero,
        BlendFactor.DstColor => BlendingFactor.DstColor,
        BlendFactor.SrcColor => BlendingFactor.SrcColor,
        BlendFactor.OneMinusDstColor => BlendingFactor.OneMinusDstColor,
        BlendFactor.SrcAlpha => BlendingFactor.SrcAlpha,
        BlendFactor.OneMinusSrcColor => BlendingFactor.OneMinusSrcColor,
        BlendFactor.OneMinusSrcAlpha => BlendingFactor.OneMinusSrcAlpha,
        _ => BlendingFactor.One,
    };

    /// <summary>
    /// A test not listed falls back to Lequal, which lets a surface be drawn again at the same
    /// depth.
    /// </summary>
    static DepthFunction ToGl(DepthTest test) => test switch
    {
        DepthTest.Less => DepthFunction.Less,
        DepthTest.Equal => DepthFunction.Equal,
        DepthTest.Greater => DepthFunction.Greater,
        DepthTest.Always => DepthFunction.Always,
        _ => DepthFunction.Lequal,
    };
}

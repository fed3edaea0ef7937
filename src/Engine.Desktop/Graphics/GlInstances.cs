using Silk.NET.OpenGL;

namespace FreshCoat.Engine.Desktop;

/// <summary>
/// The buffer of the instances that the draws count into. Where the driver can start a draw at any instance, each mesh's layout
/// points at the buffer's start once and for all: a software renderer takes a layout whose attributes keep being pointed elsewhere,
/// after a few times, for a layout of another kind, and compiles the drawing code of every program that meets it anew.
/// </summary>
sealed class GlInstances(GL gl)
{
    public uint Buffer { get; } = gl.GenBuffer();

    public bool StartAnywhere { get; } = gl.IsExtensionPresent("GL_ARB_base_instance");

    public void Fill(ReadOnlySpan<DrawInstance> instances)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, Buffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, instances, BufferUsageARB.StreamDraw);
    }
}

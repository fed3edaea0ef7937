namespace FreshCoat.Engine;

/// <summary>The usual places in the drawing order. Up to <see cref="LastOpaque"/> near things draw first, beyond it far things.</summary>
public static class RenderQueue
{
    public const int Opaque = 2000;
    public const int Cutout = 2450;
    public const int LastOpaque = 2500;
    public const int Transparent = 3000;
}

/// <summary>The numbers are those that materials store.</summary>
public enum BlendFactor
{
    Zero = 0,
    One = 1,
    DstColor = 2,
    SrcColor = 3,
    OneMinusDstColor = 4,
    SrcAlpha = 5,
    OneMinusSrcColor = 6,
    OneMinusSrcAlpha = 10,
}

/// <summary>Which faces are left out. The numbers are those that materials store.</summary>
public enum CullMode { Off = 0, Front = 1, Back = 2 }

public enum DepthTest { LessEqual, Less, Equal, Greater, Always }

/// <summary>The stencil is a single mark on each pixel.</summary>
public enum StencilUse { Off, Mark, Unmark, Marked, Unmarked }

/// <summary>How a pass's pixels meet the target.</summary>
public readonly record struct RenderState
{
    public static RenderState Opaque { get; } =
        new() { Source = BlendFactor.One, Cull = CullMode.Back, WritesDepth = true, WritesColor = true };

    public BlendFactor Source { get; init; }

    public BlendFactor Destination { get; init; }

    public CullMode Cull { get; init; }

    public DepthTest DepthTest { get; init; }

    public bool WritesDepth { get; init; }

    public bool WritesColor { get; init; }

    /// <summary>Negative values pull a surface in front of one that lies in the same plane, by that many steps of depth at any slant.</summary>
    public float DepthBias { get; init; }

    public StencilUse Stencil { get; init; }
}

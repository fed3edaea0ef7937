namespace FreshCoat.Engine;

/// <summary>One drawing of a mesh: two GLSL stages and the state they run in.</summary>
public sealed record ShaderPass
{
    public string Name { get; init; } = "";

    /// <summary>An optional pass draws only for materials that have switched it on.</summary>
    public bool IsOptional { get; init; }

    /// <summary>Its own place in the drawing order, in place of the material's.</summary>
    public int? Queue { get; init; }

    public string VertexSource { get; init; } = "";

    public string FragmentSource { get; init; } = "";

    internal RenderState State { get; init; } = RenderState.Opaque;

    internal PropertyId? SourceFrom { get; init; }

    internal PropertyId? DestinationFrom { get; init; }

    internal PropertyId? CullFrom { get; init; }

    internal PropertyId? WritesDepthFrom { get; init; }

    public RenderState StateFor(Material material) => State with
    {
        Source = SourceFrom is { } source ? (BlendFactor)material.GetInt(source) : State.Source,
        Destination = DestinationFrom is { } destination ? (BlendFactor)material.GetInt(destination) : State.Destination,
        Cull = CullFrom is { } cull ? (CullMode)material.GetInt(cull) : State.Cull,
        WritesDepth = WritesDepthFrom is { } depth ? material.GetInt(depth) != 0 : State.WritesDepth,
    };
}

namespace FreshCoat.Engine;

/// <summary>What differs between the things drawn in one call: the pose as three columns, and the place in the lightmap.</summary>
public readonly record struct DrawInstance(Vector4 ToWorldX, Vector4 ToWorldY, Vector4 ToWorldZ, Vector4 LightmapScaleOffset)
{
    public DrawInstance(in Matrix4x4 m, Vector4 lightmapScaleOffset)
        : this(new(m.M11, m.M21, m.M31, m.M41), new(m.M12, m.M22, m.M32, m.M42), new(m.M13, m.M23, m.M33, m.M43), lightmapScaleOffset)
    {
    }

    /// <summary>A mirroring pose turns the triangles' winding round.</summary>
    public bool IsMirrored => Vector3.Dot(Vector3.Cross(ToWorldX.AsVector3(), ToWorldY.AsVector3()), ToWorldZ.AsVector3()) < 0;
}

/// <summary>What the things drawn in one call have in common.</summary>
public readonly record struct DrawCall(Mesh Mesh, int SubMesh, Material Material, int PassIndex)
{
    static readonly PropertyId LightmapId = "_Lightmap";

    public PropertyBlock? Block { get; init; }

    public Texture? Lightmap { get; init; }

    public bool IsMirrored { get; init; }

    /// <summary>A flat drawing has no back and no depth.</summary>
    public bool IsFlat { get; init; }

    public ShaderPass Pass => Material.Shader.Passes[PassIndex];

    public RenderState State => IsFlat
        ? Pass.StateFor(Material) with { Cull = CullMode.Off, DepthTest = DepthTest.Always, WritesDepth = false }
        : Pass.StateFor(Material);

    public Vector4 GetVector(PropertyId property) =>
        (Block is not null && Block.TryGet(property, out Vector4 value)) || Material.TryGet(property, out value)
            ? value
            : Shader.Globals.GetVector(property);

    public Matrix4x4 GetMatrix(PropertyId property) =>
        (Block is not null && Block.TryGet(property, out Matrix4x4 value))
        || Material.TryGet(property, out value)
        || Shader.Globals.TryGet(property, out value)
            ? value
            : Matrix4x4.Identity;

    public Texture GetTexture(PropertyId property) => property == LightmapId
        ? Lightmap ?? Texture.White
        : Block?.GetTexture(property)
            ?? Material.GetTexture(property)
            ?? Shader.Globals.GetTexture(property)
            ?? Material.Shader.Defaults.GetTexture(property)
            ?? Texture.White;
}

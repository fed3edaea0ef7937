namespace FreshCoat.Engine;

/// <summary>
/// Drawing outside the scene: into textures, over a camera's picture, or for one frame. Without a device it does
/// nothing.
/// </summary>
public static partial class Graphics
{
    static readonly PropertyId ViewProjectionId = "_ViewProjection";
    static readonly Matrix4x4 UnitSquareToClip = Matrix4x4.CreateScale(2, 2, 1) * Matrix4x4.CreateTranslation(-1, -1, 0);
    static readonly Mesh WholeTarget = new("Whole target")
    {
        Positions = [.. Mesh.Quad.Uvs.Select(Lift)],
        Uvs = Mesh.Quad.Uvs,
        Indices = Mesh.Quad.Indices,
    };

    static readonly Mesh AnyQuad = WholeTarget.Copy();
    static readonly PropertyBlock FlatValues = new();
    static readonly List<LooseMesh> LooseMeshes = [];
    static Material? copy;

    /// <summary>Set by a host that has a window.</summary>
    public static IGraphicsDevice? Device { get; set; }

    /// <summary>Where <see cref="Clear"/>, <see cref="DrawQuad"/> and <see cref="DrawMeshNow"/> draw; null is the screen.</summary>
    public static RenderTexture? Target { get; set; }

    public static void Clear(Color color)
    {
        Target?.ClearedTo = color;
        Bind()?.Clear(color, depth: true);
    }

    /// <summary>
    /// Covers a target through a material, or with a plain copy. The source becomes "_MainTex", the destination the
    /// target.
    /// </summary>
    public static void Blit(Texture? source, RenderTexture? destination, Material? material = null, int pass = 0)
    {
        Target = destination;
        if (Device is not null)
            DrawFlat(WholeTarget, source, material ?? (copy ??= new Material(Shader.Find("Copy"))), pass);
    }

    /// <summary>Draws four corners given as shares of the target, which are also their texture coordinates.</summary>
    public static void DrawQuad(Material material, Vector2 a, Vector2 b, Vector2 c, Vector2 d, int pass = 0)
    {
        ReadOnlySpan<Vector2> corners = [a, b, c, d];
        for (int i = 0; i < corners.Length; i++)
            (AnyQuad.Positions[i], AnyQuad.Uvs[i]) = (Lift(corners[i]), corners[i]);
        AnyQuad.MarkChanged();
        DrawFlat(AnyQuad, null, material, pass);
    }

    /// <summary>Draws a mesh into the target at once, seen by the given camera or else by the one that drew last.</summary>
    public static void DrawMeshNow(Mesh mesh, Matrix4x4 toWorld, Material material, int pass = 0, Camera? camera = null)
    {
        if (Bind() is not { } device)
            return;

        if (camera is not null)
            LookThrough(camera);
        var instance = new DrawInstance(toWorld, default);
        device.SetInstances([instance]);
        for (int subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
            Submit(device, new DrawCall(mesh, subMesh, material, pass) { IsMirrored = instance.IsMirrored }, 0, 1);
    }

    /// <summary>Shows all of a mesh's sub-meshes in this frame, to the cameras that see the layer.</summary>
    public static void DrawMesh(Mesh mesh, Matrix4x4 toWorld, Material material, int layer) =>
        LooseMeshes.Add(new LooseMesh(mesh, toWorld, material, layer));

    /// <summary>Frees the device's memory of meshes and textures that no active renderer has and nothing has drawn lately.</summary>
    public static void ReleaseUnused()
    {
        foreach (var renderer in Renderer.All)
        {
            (renderer as MeshRenderer)?.Mesh?.LastUsed = FrameNumber;
            for (int slot = 0; slot < renderer.MaterialCount; slot++)
            {
                foreach (var texture in renderer.GetSharedMaterial(slot) is { } material ? material.Textures : [])
                    texture?.LastUsed = FrameNumber;
            }
        }
        Device?.ReleaseUnused(beforeFrame: FrameNumber - 1);
    }

    internal static void Submit(IGraphicsDevice device, in DrawCall call, int firstInstance, int instanceCount)
    {
        call.Mesh.Complete();
        DrawCalls++;
        Triangles += call.Mesh.GetIndices(call.SubMesh).Length / 3 * instanceCount;
        device.Draw(call, firstInstance, instanceCount);
    }

    static void DrawFlat(Mesh mesh, Texture? source, Material material, int pass)
    {
        if (Bind() is not { } device)
            return;

        FlatValues.SetMatrix(ViewProjectionId, UnitSquareToClip);
        FlatValues.SetTexture(PropertyId.MainTexture, source);
        device.SetInstances([new DrawInstance(Matrix4x4.Identity, default)]);
        Submit(device, new DrawCall(mesh, 0, material, pass) { Block = FlatValues, IsFlat = true }, 0, 1);
    }

    static IGraphicsDevice? Bind() => Bind(Rect.Unit);

    static IGraphicsDevice? Bind(Rect viewport)
    {
        var target = Target ?? openView;
        target?.MarkChanged();
        var (width, height) = target is null ? (Screen.Width, Screen.Height) : (target.Width, target.Height);
        var (left, bottom) = (ToPixel(viewport.X, width), ToPixel(viewport.Y, height));
        var (right, top) = (ToPixel(viewport.X + viewport.Width, width), ToPixel(viewport.Y + viewport.Height, height));
        Device?.SetTarget(target, new PixelRect(left, bottom, Math.Max(right - left, 0), Math.Max(top - bottom, 0)));
        return Device;
    }

    static int ToPixel(float share, int size) => (int)MathF.Round(share * size);

    static Vector3 Lift(Vector2 point) => new(point, 0);
}

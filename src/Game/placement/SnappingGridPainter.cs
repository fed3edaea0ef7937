namespace FreshCoat.Game;

/// <summary>
/// The grid disc under, over or behind a held object while grid alignment is on. Each request keeps it up; without requests it
/// holds a moment and fades. Its texture offset follows an anchor so that the lines stay put across a room's floor.
/// </summary>
public sealed class SnappingGridPainter
{
    const string SHADER = "Tessaravon-SnappingGridRenderer";
    const float RISE_PER_SECOND = 8;
    const float FALL_PER_SECOND = 4;
    const float DELAY_SHARE = 4;
    const float MOST = 1.3f;
    const float RADIUS = 3;
    const int SEGMENTS = 12;

    static readonly PropertyId GridCenter = "_GridCenter";
    static readonly PropertyId GridUVBias = "_UVBias";

    public Material? backgroundMaterial { get; }
    public float gridFadeFactor { get; private set; }
    public Vector3 center { get; private set; }
    public Mesh? mesh { get; private set; }
    public Matrix4x4 transform { get; private set; } = Matrix4x4.Identity;

    Vector4 uvBias = Vector4.One;

    public SnappingGridPainter(Texture? gridTexture)
    {
        if (GameManager.assetBundleHandler?.LoadAsset<Shader>(BundleNames.COMPRESSED, SHADER) is { } shader)
            backgroundMaterial = new Material(shader, "SnappingGrid") { MainTexture = gridTexture };
    }

    public bool IsVisible() => gridFadeFactor > 0;

    public void UpdateFadeFactor() => gridFadeFactor = MathF.Min(gridFadeFactor + RISE_PER_SECOND * Time.Delta, MOST);

    public void AddFadeDelay(float time) => gridFadeFactor += DELAY_SHARE * time;

    public void SetFadeFactor(float value) => gridFadeFactor = value;

    /// <summary>Keeps the disc up at the position, facing along the normal, with its lines through the anchor.</summary>
    public void SetCenter(Vector3 position, Vector3 normal, Vector3 anchor)
    {
        UpdateFadeFactor();
        center = position;
        var turn = Quaternion.FromTo(Vector3.Up, normal);
        transform = Matrix4x4.Compose(position, turn, Vector3.One);
        var (right, ahead) = (turn * Vector3.Right, turn * Vector3.Forward);
        var f = new Vector3(Frac(anchor.X), Frac(anchor.Y), Frac(anchor.Z));
        uvBias = new(Frac(Vector3.Dot(f, right)), Frac(Vector3.Dot(f, ahead)), 0, 0);
    }

    static float Frac(float x) => Maths.Clamp01(x - MathF.Floor(x));

    public void Update()
    {
        if (gridFadeFactor <= 0 || backgroundMaterial is null)
            return;

        mesh ??= SetupMesh(RADIUS, SEGMENTS);
        gridFadeFactor = MathF.Max(gridFadeFactor - FALL_PER_SECOND * Time.Delta, 0);
        backgroundMaterial.SetVector(GridCenter, new Vector4(center, MathF.Min(gridFadeFactor, 1)));
        backgroundMaterial.SetVector(GridUVBias, uvBias);
        Graphics.DrawMesh(mesh, transform, backgroundMaterial, PhysicsMasks.Dirt);
    }

    /// <summary>A fan of triangles from the last rim vertex; texture coordinates are the disc's own metres.</summary>
    public static Mesh SetupMesh(float radius, int segments)
    {
        var positions = new Vector3[segments];
        var uvs = new Vector2[segments];
        for (var i = 0; i < segments; i++)
        {
            var phi = 2 * MathF.PI * i / segments;
            positions[i] = new(radius * MathF.Sin(phi), 0, radius * MathF.Cos(phi));
            uvs[i] = new(radius * MathF.Sin(phi), radius * MathF.Cos(phi));
        }

        var indices = new int[segments * 3];
        for (var i = 1; i < segments; i++)
            (indices[(i - 1) * 3], indices[(i - 1) * 3 + 1], indices[(i - 1) * 3 + 2]) = (i - 1, i, segments - 1);

        var disc = new Mesh("SnappingGrid") { Positions = positions, Uvs = uvs, Normals = [.. Enumerable.Repeat(Vector3.Up, segments)] };
        disc.SetIndices(indices);
        return disc;
    }
}

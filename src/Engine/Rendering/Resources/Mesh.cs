namespace FreshCoat.Engine;

/// <summary>Triangles, clockwise seen from the front, in one sub-mesh for each material. Only the positions are required.</summary>
public sealed class Mesh(string name = "") : GraphicsResource(name)
{
    readonly List<int[]> subMeshes = [];
    Bounds? bounds;

    /// <summary>A unit square in the xy plane, centred, seen from negative z.</summary>
    public static Mesh Quad { get; } = new("Quad")
    {
        Positions = [new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)],
        Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
        Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
        Indices = [0, 1, 2, 0, 2, 3],
    };

    public Vector3[] Positions { get; set => Replace(ref field, value); } = [];

    public Vector3[] Normals { get; set => Replace(ref field, value); } = [];

    public Vector2[] Uvs { get; set => Replace(ref field, value); } = [];

    /// <summary>Multiplies the surface's colour: tint and baked occlusion. White where absent.</summary>
    public Color[] Colors { get; set => Replace(ref field, value); } = [];

    /// <summary>Where each vertex lies in the blend shape; see <see cref="MeshRenderer.BlendWeight"/>.</summary>
    public Vector3[] BlendPositions { get; set => Replace(ref field, value); } = [];

    public Vector3[] BlendNormals { get; set => Replace(ref field, value); } = [];

    /// <summary>
    /// Work that only the picture needs, such as baking shade. It may add vertices, but must keep the form and the sub-meshes.
    /// </summary>
    public Action? BeforeFirstDraw { get; set; }

    public int SubMeshCount => subMeshes.Count;

    /// <summary>The triangles of all sub-meshes together. Setting them leaves one sub-mesh.</summary>
    public int[] Indices
    {
        get => subMeshes is [var only] ? only : [.. subMeshes.SelectMany(indices => indices)];
        set
        {
            subMeshes.Clear();
            SetIndices(value);
        }
    }

    /// <summary>The box around the vertices, in both shapes.</summary>
    public Bounds Bounds => bounds ??= Measure();

    public int[] GetIndices(int subMesh = 0) => subMeshes[subMesh];

    public void SetIndices(int[] indices, int subMesh = 0)
    {
        while (subMeshes.Count <= subMesh)
            subMeshes.Add([]);
        subMeshes[subMesh] = indices;
        MarkChanged();
    }

    /// <summary>Runs <see cref="BeforeFirstDraw"/> now, if it is still to do.</summary>
    public void Complete()
    {
        if (BeforeFirstDraw is not { } work)
            return;

        BeforeFirstDraw = null;
        work();
    }

    public void Clear()
    {
        BeforeFirstDraw = null;
        Positions = Normals = BlendPositions = BlendNormals = [];
        Uvs = [];
        Colors = [];
        subMeshes.Clear();
    }

    public Mesh Copy()
    {
        Complete();
        var copy = new Mesh(Name)
        {
            Positions = [.. Positions],
            Normals = [.. Normals],
            Uvs = [.. Uvs],
            Colors = [.. Colors],
            BlendPositions = [.. BlendPositions],
            BlendNormals = [.. BlendNormals],
        };
        copy.subMeshes.AddRange(subMeshes.Select(indices => indices.ToArray()));
        return copy;
    }

    public override void MarkChanged()
    {
        base.MarkChanged();
        bounds = null;
    }

    void Replace<T>(ref T[] channel, T[] values)
    {
        channel = values;
        MarkChanged();
    }

    Bounds Measure() =>
        BlendPositions.Length == 0 ? Bounds.Around(Positions) : Bounds.Around(Positions).Including(Bounds.Around(BlendPositions));
}

namespace FreshCoat.Game;

/// <summary>Knows which triangles use each vertex of a mesh, as the mesh was when the graph was made.</summary>
public sealed class MeshGraph
{
    readonly int[] indices;
    readonly List<int>?[] vertsToTris;
    readonly bool[] isTriUsed;
    readonly bool[] isVertUsed;

    public MeshGraph(Mesh mesh)
    {
        target = mesh;
        indices = [.. mesh.Indices];
        vertsToTris = new List<int>?[mesh.Positions.Length];
        isTriUsed = new bool[indices.Length / 3];
        isVertUsed = new bool[vertsToTris.Length];
        for (var i = 0; i < indices.Length; i++)
            (vertsToTris[indices[i]] ??= []).Add(i / 3);
    }

    public Mesh target { get; }

    public void ZeroCache()
    {
        Array.Clear(isTriUsed);
        Array.Clear(isVertUsed);
    }

    /// <summary>The given triangle and all that are joined to it through shared vertex indices, nearest first.</summary>
    public int[] getTrianglesIsland(int triIndex)
    {
        ZeroCache();
        List<int> island = [triIndex];
        isTriUsed[triIndex] = true;
        for (var next = 0; next < island.Count; next++)
        {
            foreach (var vertex in indices.AsSpan(island[next] * 3, 3))
                Expand(vertex, island);
        }
        return [.. island];
    }

    void Expand(int vertex, List<int> island)
    {
        if (isVertUsed[vertex])
            return;

        isVertUsed[vertex] = true;
        foreach (var triangle in vertsToTris[vertex]!)
        {
            if (!isTriUsed[triangle])
                island.Add(triangle);
            isTriUsed[triangle] = true;
        }
    }
}

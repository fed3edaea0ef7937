namespace FreshCoat.Game;

public static class MeshExt
{
    /// <summary>
    /// The given triangle, then all that are joined to it through shared vertex indices; null for a negative index.
    /// Scans the whole mesh again and again: for repeated questions keep a <see cref="MeshGraph"/>.
    /// </summary>
    public static List<int>? GetAdjacentTriangleIndices(this Mesh mesh, int triangleIndex)
    {
        if (triangleIndex < 0)
            return null;

        var indices = mesh.Indices;
        var isTriangleTaken = new bool[indices.Length / 3];
        var isVertexReached = new bool[mesh.Positions.Length];
        List<int> island = [];
        Take(triangleIndex);
        for (var known = 0; known < island.Count;)
        {
            known = island.Count;
            for (var i = 0; i < indices.Length; i++)
            {
                if (!isTriangleTaken[i / 3] && isVertexReached[indices[i]])
                    Take(i / 3);
            }
        }
        return island;

        void Take(int triangle)
        {
            island.Add(triangle);
            isTriangleTaken[triangle] = true;
            foreach (var vertex in indices.AsSpan(triangle * 3, 3))
                isVertexReached[vertex] = true;
        }
    }
}

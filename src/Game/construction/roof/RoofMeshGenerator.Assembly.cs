namespace FreshCoat.Game;

// The buffers become two meshes: the shadow, and the roof with its soffits, sidings and faces as three sub-meshes.
public sealed partial class RoofMeshGenerator
{
    public void CreateMeshes()
    {
        shadowMesh ??= new Mesh("Generated shadow mesh");
        shadowMesh.Clear();
        shadowMesh.Positions = [.. shadow_vertices];
        shadowMesh.Colors = [.. shadow_colors];
        shadowMesh.Indices = [.. shadow_indices];

        roofMesh ??= new Mesh("Generated roof mesh");
        roofMesh.Clear();
        roofMesh.Positions = [.. panels_vertices, .. sidings_vertices, .. roof_vertices];
        roofMesh.Normals = [.. panels_normals, .. sidings_normals, .. roof_normals];
        roofMesh.Uvs = [.. panels_uvs, .. sidings_uvs, .. roof_uvs];

        Offset(sidings_indices, panels_vertices.Count);
        Offset(roof_indices, panels_vertices.Count + sidings_vertices.Count);
        roofMesh.SetIndices([.. panels_indices], 0);
        roofMesh.SetIndices([.. sidings_indices], 1);
        roofMesh.SetIndices([.. roof_indices], 2);
    }

    /// <summary>Logs every roof vertex that is not a number, for hunting down a bad outline.</summary>
    public void FindNaNVertices()
    {
        foreach (var (index, vertex) in roof_vertices.Index())
        {
            if (float.IsNaN(vertex.X) || float.IsNaN(vertex.Y) || float.IsNaN(vertex.Z))
                Log($"NaN problem found at vertex number {index} : ({vertex.X}, {vertex.Y}, {vertex.Z})", Logger.MessageType.Error);
        }
    }

    static void Offset(List<int> indices, int by)
    {
        for (var i = 0; i < indices.Count; i++)
            indices[i] += by;
    }
}

namespace FreshCoat.Game;

// The buffers become two meshes: the shadow, and the roof with its soffits, sidings and faces as three sub-meshes.
public sealed partial class RoofMeshGenerator
{
    public void CreateMeshes()
    {
        shadowMesh ??= new Mesh("Generated shadow mesh");
        shadowMesh.Clear();
        shadowMesh.Positions = [.. shadowVertices];
        shadowMesh.Colors = [.. shadowColors];
        shadowMesh.Indices = [.. shadowIndices];

        roofMesh ??= new Mesh("Generated roof mesh");
        roofMesh.Clear();
        roofMesh.Positions = [.. panelsVertices, .. sidingsVertices, .. roofVertices];
        roofMesh.Normals = [.. panelsNormals, .. sidingsNormals, .. roofNormals];
        roofMesh.Uvs = [.. panelsUvs, .. sidingsUvs, .. roofUvs];

        Offset(sidingsIndices, panelsVertices.Count);
        Offset(roofIndices, panelsVertices.Count + sidingsVertices.Count);
        roofMesh.SetIndices([.. panelsIndices], 0);
        roofMesh.SetIndices([.. sidingsIndices], 1);
        roofMesh.SetIndices([.. roofIndices], 2);
    }

    /// <summary>Logs every roof vertex that is not a number, for hunting down a bad outline.</summary>
    public void FindNaNVertices()
    {
        foreach (var (index, vertex) in roofVertices.Index())
        {
            if (float.IsNaN(vertex.X) || float.IsNaN(vertex.Y) || float.IsNaN(vertex.Z))
                Log(FormattableString.Invariant($"NaN problem found at vertex number {index} : ({vertex.X}, {vertex.Y}, {vertex.Z})"),
                    Logger.MessageType.Error);
        }
    }

    static void Offset(List<int> indices, int by)
    {
        for (var i = 0; i < indices.Count; i++)
            indices[i] += by;
    }
}

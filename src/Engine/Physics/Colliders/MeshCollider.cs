namespace FreshCoat.Engine;

/// <summary>
/// The triangles of a mesh: a shell with no inside, which rays hit from the front only. Every triangle is tried, so keep the mesh coarse.
/// </summary>
public sealed class MeshCollider : Collider
{
    /// <summary>Assign the mesh again after rewriting it.</summary>
    public Mesh? Mesh { get; set => Reshape(ref field, value); }

    internal override int PartCount
    {
        get
        {
            var corners = 0;
            for (var subMesh = 0; subMesh < Mesh?.SubMeshCount; subMesh++)
                corners += Mesh.GetIndices(subMesh).Length;
            return corners / 3;
        }
    }

    internal override Shape PartAt(int index, in Placement placement)
    {
        var corners = CornersOf(Mesh!, index);
        var positions = Mesh!.Positions;
        var a = placement.Place(positions[corners[0]]);
        var b = placement.Place(positions[corners[1]]);
        var c = placement.Place(positions[corners[2]]);
        return placement.IsMirrored ? Shape.Triangle(a, c, b) : Shape.Triangle(a, b, c);
    }

    static ReadOnlySpan<int> CornersOf(Mesh mesh, int triangle)
    {
        var (subMesh, first) = (0, triangle * 3);
        while (first >= mesh.GetIndices(subMesh).Length)
            first -= mesh.GetIndices(subMesh++).Length;
        return mesh.GetIndices(subMesh).AsSpan(first, 3);
    }
}

namespace FreshCoat.Game;

// The box of a piece of furniture or a rug is coarser than the piece: past a chair's seat, beside a round rug or over a sofa's arm the
// crosshair is on the floor or on what stands behind, and that, not the box, is what the hands aim at.
public sealed partial class ToolHands
{
    const float PARALLEL = 1e-7f;

    SceneObject? drawnOwner;
    readonly List<MeshRenderer> drawnParts = [];

    /// <summary>The first hit on the look whose object is drawn where the look meets it; none when only coarse boxes were met.</summary>
    bool FirstDrawnHit(RayHit hit, SceneObject head, out RayHit drawn)
    {
        drawn = hit;
        if (!HasCoarseBox(hit.Owner) || MeetsDrawnSurface(hit.Owner, head.Position, head.Forward))
            return true;

        foreach (var next in PhysicsExt.RaycastAll(head.Position, head.Forward, range, PhysicsMasks.RaycastToolHands, Triggers.Ignore))
        {
            if (next.Distance < hit.Distance || HasCoarseBox(next.Owner) && !MeetsDrawnSurface(next.Owner, head.Position, head.Forward))
                continue;
            drawn = next;
            return true;
        }
        return false;
    }

    static bool HasCoarseBox(SceneObject obj) => obj.Layer is PhysicsMasks.Furniture or PhysicsMasks.Carpets;

    bool MeetsDrawnSurface(SceneObject hitObject, Vector3 origin, Vector3 direction)
    {
        var owner = hitObject.GetInParents<Furniture>()?.Owner ?? hitObject;
        if (owner != drawnOwner)
        {
            drawnOwner = owner;
            drawnParts.Clear();
            drawnParts.AddRange(owner.GetAllInChildren<MeshRenderer>().Where(part => part.Mesh is { Positions.Length: > 0 }));
        }

        // A piece drawn in some other way, or not drawn at all as the unseen boxes of bare eaves, is taken at its box.
        if (drawnParts.Count == 0)
            return true;
        foreach (var part in drawnParts)
        {
            if (part.Owner.IsActiveInScene && Meets(part, origin, direction, range))
                return true;
        }
        return false;
    }

    // Both faces of every triangle count: a rug or a seat is aimed at from above and from the side. The look is taken into the part's
    // own space, where a distance along it is still one in the world.
    static bool Meets(MeshRenderer part, Vector3 origin, Vector3 direction, float length)
    {
        var mesh = part.Mesh!;
        var toLocal = part.Owner.ToLocal;
        var (from, along) = (Vector3.Transform(origin, toLocal), Vector3.TransformNormal(direction, toLocal));
        var positions = DrawnPositions(part);
        for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            var indices = mesh.GetIndices(subMesh);
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                if (Crosses(from, along, length, positions[indices[i]], positions[indices[i + 1]], positions[indices[i + 2]]))
                    return true;
            }
        }
        return false;
    }

    // A part moved into its blend shape, such as drawn curtains, is met where it is drawn and not where its mesh rests.
    static Vector3[] DrawnPositions(MeshRenderer part)
    {
        var mesh = part.Mesh!;
        if (part.BlendWeight == 0 || mesh.BlendPositions.Length != mesh.Positions.Length)
            return mesh.Positions;
        var blended = new Vector3[mesh.Positions.Length];
        for (var i = 0; i < blended.Length; i++)
            blended[i] = Vector3.Lerp(mesh.Positions[i], mesh.BlendPositions[i], part.BlendWeight);
        return blended;
    }

    static bool Crosses(Vector3 origin, Vector3 direction, float length, Vector3 a, Vector3 b, Vector3 c)
    {
        var (ab, ac) = (b - a, c - a);
        var p = Vector3.Cross(direction, ac);
        var determinant = Vector3.Dot(ab, p);
        if (MathF.Abs(determinant) < PARALLEL)
            return false;

        var inverse = 1 / determinant;
        var fromA = origin - a;
        var u = Vector3.Dot(fromA, p) * inverse;
        if (u is < 0 or > 1)
            return false;
        var q = Vector3.Cross(fromA, ab);
        var v = Vector3.Dot(direction, q) * inverse;
        if (v < 0 || u + v > 1)
            return false;
        var distance = Vector3.Dot(ac, q) * inverse;
        return distance >= 0 && distance <= length;
    }
}

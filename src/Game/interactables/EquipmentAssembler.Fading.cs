namespace FreshCoat.Game;

// What stands between a camera station and the kit fades out of the way, and what no longer does fades back in.
public sealed partial class EquipmentAssembler
{
    [field: NotCopied]
    ObjectGroupFader fadeOutGroup { get; set; } = new();

    [field: NotCopied]
    ObjectGroupFader fadeInGroup { get; set; } = new();

    /// <summary>
    /// The hull of a handful of points, found by trying every triangle: a face has every other point on one side. With only three
    /// points both faces are kept, and four points in one plane give their face twice, which no overlap test minds.
    /// </summary>
    public static Mesh BuildConvexMesh(Vector3[] p)
    {
        List<int> triangles = [];
        for (var j = 0; j < p.Length; j++)
        {
            for (var i = j + 1; i < p.Length; i++)
            {
                for (var k = i + 1; k < p.Length; k++)
                {
                    var normal = Vector3.Cross(p[i] - p[j], p[k] - p[j]);
                    var d = Vector3.Dot(normal, p[j]);
                    var (above, belowOrOn) = (0, 0);
                    for (var q = 0; q < p.Length; q++)
                    {
                        if (q == i || q == j || q == k)
                            continue;
                        if (Vector3.Dot(normal, p[q]) > d)
                            above++;
                        else
                            belowOrOn++;
                    }
                    if (above == 0)
                        triangles.AddRange([j, i, k]);
                    if (belowOrOn == 0)
                        triangles.AddRange([k, i, j]);
                }
            }
        }
        return new Mesh("Convex hull") { Positions = [.. p], Indices = [.. triangles] };
    }

    /// <summary>
    /// Fades what lies in the hull of the camera's position and the corners of the kit's box, given in the kit's own space. What was
    /// faded for the station before and is still in the way stays faded; the rest comes back.
    /// </summary>
    public void FadeObjectsInTheWay(Vector3 cameraPosition, Bounds bounds)
    {
        Vector3[] points = [cameraPosition, .. Corners(bounds).Select(corner => Vector3.Transform(corner, Owner.ToWorld))];
        var hullMesh = BuildConvexMesh(points);

        (fadeInGroup, fadeOutGroup) = (fadeOutGroup, fadeInGroup);
        fadeOutGroup.ReleaseObjects();

        // The hull's points are already in the world, so it is tested from the origin, unturned and unscaled.
        var hull = new SceneObject("Hull").Add(new HullCollider { Points = hullMesh.Positions });
        var box = Bounds.Around(points);
        foreach (var collider in Physics.OverlapBox(box.Center, box.Extents, Quaternion.Identity, PhysicsMasks.FadeOffObjectsMask, PhysicsExt.collidersStack))
        {
            var other = collider.Owner;
            if (other.IsWithin(Owner) || Owner.IsWithin(other))
                continue;
            if (!Physics.Penetration(hull, Vector3.Zero, Quaternion.Identity, collider, other.Position, other.Rotation, out _))
                continue;

            fadeInGroup.MoveObjectsToFaderRecursively(other, fadeOutGroup);
            fadeOutGroup.AddRecursively(other);
        }
        fadeInGroup.SetFadeOn();
        fadeOutGroup.SetFadeOff();
    }

    /// <summary>A frame of both fades, the one going out first.</summary>
    public void UpdateFadedObjects()
    {
        fadeOutGroup.Update();
        fadeInGroup.Update();
    }

    /// <summary>Gives everything faded its own materials back.</summary>
    public void ReleaseFadedObjects()
    {
        fadeOutGroup.ReleaseObjects();
        fadeInGroup.ReleaseObjects();
    }

    static IEnumerable<Vector3> Corners(Bounds bounds)
    {
        for (var corner = 0; corner < 8; corner++)
        {
            var sign = new Vector3((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1);
            yield return bounds.Center + bounds.Extents * sign;
        }
    }
}

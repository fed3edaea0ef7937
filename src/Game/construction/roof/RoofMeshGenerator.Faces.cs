namespace FreshCoat.Game;

// Roof faces and ridge strips. Points here are local: (x, h, y) in metres from the house box's least corner, h above the
// storey's base; texture coordinates come from the frame of the face being emitted.
public sealed partial class RoofMeshGenerator
{
    public void AddRoofTriangle(Vector3 p0, Vector3 p1, Vector3 p2, Vector2 uv0, Vector2 uv1, Vector2 uv2)
    {
        var normal = FaceNormal(p0, p1, p2);
        var start = roofVertices.Count;
        roofVertices.AddRange([ToWorld(p0), ToWorld(p1), ToWorld(p2)]);
        roofUvs.AddRange([uv0, uv1, uv2]);
        roofNormals.AddRange([normal, normal, normal]);
        roofIndices.AddRange([start, start + 1, start + 2]);
    }

    public void AddRoofTriangle(Vector3 p0, Vector3 p1, Vector3 p2)
    {
        var normal = FaceNormal(p0, p1, p2);
        AddRoofTriangle(p0, p1, p2, FrameUv(p0, normal), FrameUv(p1, normal), FrameUv(p2, normal));
    }

    public void AddRoofQuad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3)
    {
        var normal = FaceNormal(p0, p1, p2);
        var start = roofVertices.Count;
        roofVertices.AddRange([ToWorld(p0), ToWorld(p1), ToWorld(p2), ToWorld(p3)]);
        roofUvs.AddRange([uv0, uv1, uv2, uv3]);
        roofNormals.AddRange([normal, normal, normal, normal]);
        roofIndices.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
    }

    public void AddRoofQuad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var normal = FaceNormal(p0, p1, p2);
        AddRoofQuad(p0, p1, p2, p3, FrameUv(p0, normal), FrameUv(p1, normal), FrameUv(p2, normal), FrameUv(p3, normal));
    }

    public void condOrientationAddRoofTriangle(Vector3 a, Vector3 b, Vector3 c) => AddRoofTriangle(a, b, c);

    /// <summary>A strip from the ridge line v-u to its edge vr-ur, textured along the line.</summary>
    public void addRidge(Vector3 v, Vector3 u, Vector3 vr, Vector3 ur, bool convex)
    {
        var direction = Vector3.DistanceSquared(u, v) < TravellingEdge.SAME ? TravellingEdge.Unit(ur - vr) : TravellingEdge.Unit(u - v);
        roofSegmentBase = v - direction * Vector3.Dot(v, direction);
        roofSegmentTangent = direction / ridgeUVScale * (convex ? -1 : 1);
        AddRoofTriangle(v, u, ur);
        AddRoofTriangle(v, ur, vr);
    }

    public void addEndRidge(Vector3 v, Vector3 u, Vector3 vr, Vector3 ur)
    {
        addRidge(v, u, vr, ur, convex: true);
        for (var i = roofUvs.Count - 6; i < roofUvs.Count; i++)
            roofUvs[i] = Vector2.Zero;
    }

    /// <summary>A ridge strip raised by the height: its top, its outer side and both end caps.</summary>
    public void addElevatedRidge(Vector3 v, Vector3 u, Vector3 vr, Vector3 ur, float height, bool convex)
    {
        var raise = new Vector3(0, height, 0);
        var (vTop, uTop, vrTop, urTop) = (v + raise, u + raise, vr + raise, ur + raise);
        addRidge(vTop, uTop, vrTop, urTop, convex);
        AddRoofTriangle(vrTop, urTop, ur);
        AddRoofTriangle(vrTop, ur, vr);
        addEndRidge(vTop, vrTop, v, vr);
        addEndRidge(u, ur, uTop, urTop);
    }

    public void addSideRidge(Vector3 v, Vector3 u, Vector3 vr, Vector3 ur)
    {
        AddRoofTriangle(v, u, ur);
        AddRoofTriangle(v, ur, vr);
    }

    /// <summary>The ridge that two facing edges leave where they meet, on the face to the right of a to b.</summary>
    public void createSpineRidge(Vector2 a, Vector2 b, float height, float scale)
    {
        if (Vector2.DistanceSquared(a, b) < TravellingEdge.SAME)
            return;

        var d = TravellingEdge.Unit(b - a);
        var down = TravellingEdge.Unit(new Vector3(d.Y, -scale, -d.X)) * surface.ridgeWidth;
        var (start, end) = (new Vector3(a.X, height, a.Y), new Vector3(b.X, height, b.Y));
        addElevatedRidge(start, end, start + down, end + down, ridgeHeight, convex: true);
    }

    /// <summary>A local point as a vertex of the house.</summary>
    Vector3 ToWorld(Vector3 local) => new(origin.X + local.X, roofHeight + local.Y, origin.Z + local.Z);

    static Vector3 FaceNormal(Vector3 p0, Vector3 p1, Vector3 p2) =>
        TravellingEdge.Unit(Vector3.Cross(TravellingEdge.Unit(p1 - p0), TravellingEdge.Unit(p2 - p0)));

    Vector2 FrameUv(Vector3 point, Vector3 normal)
    {
        var across = TravellingEdge.Unit(Vector3.Cross(roofSegmentTangent, normal));
        var offset = point - roofSegmentBase;
        return surface.roofUVScale * new Vector2(Vector3.Dot(offset, roofSegmentTangent), Vector3.Dot(offset, across));
    }
}

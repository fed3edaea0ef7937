namespace FreshCoat.Game;

// The eaves of each outline edge, in section from outside inward: the fascia under the roof's edge, sidings that step in and up
// and drop, the soffit flat under the overhang, and the shadow hanging on the wall below. 2D points are local metres.
public sealed partial class RoofMeshGenerator
{
    const float SOFFIT_DROP = 0.2f;
    const float SHADOW_DEPTH = 0.5f;
    const float SHADOW_LIFT = 0.001f;
    const float GROUND_SHADOW_HEIGHT = -0.31f;

    /// <summary>The sloped steps of the sidings, seen at a right angle to their boards, are this much shorter.</summary>
    const float DIAGONAL_SHARE = 0.70710677f;

    void createOutlineGeometry(IReadOnlyList<TravellingEdge> outline)
    {
        var so = surface.sidingsOffset;
        foreach (var edge in outline)
        {
            if (edge.normalSpeed == 0)
                continue;

            var (a, b, t, n) = (edge.a, edge.b, edge.tangent, edge.normal);
            var innerA = a + n * 0.5f + sign(edge.ats) * 0.5f * t;
            var innerB = b + n * 0.5f + sign(edge.bts) * 0.5f * t;
            AddEdgeGeometry(innerA, innerB, b, a);

            // A corner that slides along the wall of a higher storey shades that wall too.
            if (edge.ats == 0)
            {
                var vA = edge.getASpeed() / edge.normalSpeed;
                AddWallShadowGeometry(a + so * vA, a + 0.5f * vA);
                AddWallLeftShadowFade(a + so * vA, a - 0.5f * vA);
            }
            if (edge.bts == 0)
            {
                var vB = edge.getBSpeed() / edge.normalSpeed;
                AddWallShadowGeometry(b + 0.5f * vB, b + so * vB);
                AddWallRightShadowFade(b + so * vB, b - 0.5f * vB);
            }
        }
    }

    /// <summary>The inner line's two ends, then the outline edge's end and start.</summary>
    public void AddEdgeGeometry(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        AddWallShadowGeometry(p0, p1);
        AddRoofEdge(p2, p3);
        AddSidings(p0, p1, p2, p3);
        AddPanelsQuad(p0, p1, p2, p3);
    }

    public void AddEdgeGeometryFromVectors(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3) => AddEdgeGeometry(p0, p1, p2, p3);

    /// <summary>The fascia, hanging the edge's height under the roof's outer line.</summary>
    public void AddRoofEdge(Vector2 p0, Vector2 p1)
    {
        var (e0, e1) = (new Vector3(p0.X, 0, p0.Y), new Vector3(p1.X, 0, p1.Y));
        var drop = new Vector3(0, surface.roofEdgeSize, 0);
        var d = TravellingEdge.Unit(e0 - e1);
        roofSegmentBase = e1 - d * Vector3.Dot(d, e1);
        roofSegmentTangent = d;
        AddRoofTriangle(e1, e0, e1 - drop);
        AddRoofTriangle(e0, e0 - drop, e1 - drop);
    }

    /// <summary>The soffit, facing down under the overhang, from the inner line to just inside the sidings.</summary>
    public void AddPanelsQuad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        var y = roofHeight - SOFFIT_DROP;
        var (d1, d2) = (TravellingEdge.Unit(p2 - p1), TravellingEdge.Unit(p3 - p0));
        Vector3[] corners = [Place(p0, y), Place(p1, y), Place(p2 - 2 * surface.sidingsOffset * d1, y), Place(p3 - 2 * surface.sidingsOffset * d2, y)];
        var scale = surface.panelsUVScale;
        var (near, far) = (Vector3.Distance(corners[1], corners[0]), Vector3.Distance(corners[3], corners[2]));
        Vector2[] uvs = [new(0, 0), new(near * scale, 0), new(far * scale, scale), new(0, scale)];
        AddQuad(panelsVertices, panelsUvs, panelsNormals, panelsIndices, corners, uvs, Vector3.Down);
    }

    /// <summary>Three bands of boards under the roof's edge: in and up, straight down, in and up again to the soffit.</summary>
    public void AddSidings(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        var (hs, e, su, so) = (surface.roofHeightScale, surface.roofEdgeSize, surface.sidingsUVScale, surface.sidingsOffset);
        var yb = roofHeight - e;
        var (d1, d2) = (TravellingEdge.Unit(p2 - p1), TravellingEdge.Unit(p3 - p0));
        var s1 = so * new Vector3(d1.X, -hs, d1.Y);
        var s2 = so * new Vector3(d2.X, -hs, d2.Y);
        var k = 2 * hs * so + SOFFIT_DROP - e;
        var drop = new Vector3(0, k, 0);
        var (start, end) = (Place(p3, yb), Place(p2, yb));

        var q = DIAGONAL_SHARE * s1.Length() * su;
        var (v0, v1, v2, v3) = (start, start - s2, end - s1, end);
        AddSidingQuad([v0, v1, v2, v3], [new(Vector3.Distance(v0, v3) * su, 0), new(Vector3.Distance(v1, v2) * su, q), new(0, q), new(0, 0)],
            TravellingEdge.Unit(Vector3.Cross(v2 - v3, v0 - v3)));

        // The boards that hang straight down face away from the house, as their triangles do.
        var (v5, v6) = (v1 - drop, v2 - drop);
        var q1 = q + k * su;
        AddSidingQuad([v1, v5, v6, v2], [new(Vector3.Distance(v1, v2) * su, q), new(Vector3.Distance(v5, v6) * su, q1), new(0, q1), new(0, q)],
            TravellingEdge.Unit(new Vector3(p2.Y - p3.Y, 0, p3.X - p2.X)));

        var (v9, v10) = (v5 - s2, v6 - s1);
        var q2 = q1 + DIAGONAL_SHARE * s1.Length() * su;
        AddSidingQuad([v5, v9, v10, v6], [new(Vector3.Distance(v5, v6) * su, q1), new(Vector3.Distance(v9, v10) * su, q2), new(0, q2), new(0, q1)],
            TravellingEdge.Unit(Vector3.Cross(v10 - v6, v5 - v6)));
    }

    public void AddShadowEdgeQuad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3) => AddShadowQuad([p0, p1, p2, p3], Color.White, Color.White);

    public void AddShadowCornerQuad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3) => AddShadowQuad([p0, p1, p2, p3], Color.White, Color.Black);

    /// <summary>Half a metre of shade down the wall under a stretch of the soffit's inner line, from its darkest at the top.</summary>
    public void AddWallShadowGeometry(Vector2 p, Vector2 q)
    {
        var y = roofHeight - SOFFIT_DROP;
        var (from, to) = (Place(p, y), Place(q, y));
        var d = TravellingEdge.Unit(to - from);
        var o = SHADOW_LIFT * new Vector3(d.Z, 0, -d.X);
        var depth = new Vector3(0, SHADOW_DEPTH, 0);
        AddShadowEdgeQuad(from + o, to + o, to + o - depth, from + o - depth);
    }

    public void AddWallLeftShadowFade(Vector2 s, Vector2 e)
    {
        var y = roofHeight - SOFFIT_DROP;
        var (start, end) = (Place(s, y), Place(e, y));
        var delta = end - start;
        var o = SHADOW_LIFT * TravellingEdge.Unit(new Vector3(-delta.Z, 0, delta.X));
        var depth = new Vector3(0, SHADOW_DEPTH, 0);
        AddShadowCornerQuad(start + o, start - depth + o, end - depth + o, end + o);
    }

    public void AddWallRightShadowFade(Vector2 s, Vector2 e)
    {
        var y = roofHeight - SOFFIT_DROP;
        var (start, end) = (Place(s, y), Place(e, y));
        var delta = end - start;
        var o = SHADOW_LIFT * TravellingEdge.Unit(new Vector3(delta.Z, 0, -delta.X));
        var depth = new Vector3(0, SHADOW_DEPTH, 0);
        AddShadowCornerQuad(start + o, end + o, end - depth + o, start - depth + o);
    }

    /// <summary>A stretch of the band on the ground: the first two points on the outline, the others half a metre out.</summary>
    public void AddGroundShadowGeometry(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3) =>
        AddShadowEdgeQuad(
            Place(p0, GROUND_SHADOW_HEIGHT), Place(p1, GROUND_SHADOW_HEIGHT), Place(p2, GROUND_SHADOW_HEIGHT), Place(p3, GROUND_SHADOW_HEIGHT));

    public void AddGroundShadowFromVectors(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3) => AddGroundShadowGeometry(p0, p1, p2, p3);

    /// <summary>A local 2D point at a height of the house.</summary>
    Vector3 Place(Vector2 point, float y) => new(origin.X + point.X, y, origin.Z + point.Y);

    void AddSidingQuad(Vector3[] corners, Vector2[] uvs, Vector3 normal) =>
        AddQuad(sidingsVertices, sidingsUvs, sidingsNormals, sidingsIndices, corners, uvs, normal);

    /// <summary>Four corners as two triangles, (2, 1, 0) and (3, 2, 0).</summary>
    static void AddQuad(
        List<Vector3> vertices, List<Vector2> uvs, List<Vector3> normals, List<int> indices, Vector3[] corners, Vector2[] cornerUvs, Vector3 normal)
    {
        var start = vertices.Count;
        vertices.AddRange(corners);
        uvs.AddRange(cornerUvs);
        normals.AddRange([normal, normal, normal, normal]);
        indices.AddRange([start + 2, start + 1, start, start + 3, start + 2, start]);
    }

    /// <summary>White is where the shade is deepest.</summary>
    void AddShadowQuad(Vector3[] corners, Color first, Color second)
    {
        var start = shadowVertices.Count;
        shadowVertices.AddRange(corners);
        shadowColors.AddRange([first, second, Color.Black, Color.Black]);
        shadowIndices.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
    }
}

namespace FreshCoat.Game;

// The wavefront moves from event to event: the next moment at which a corner of one edge reaches another. Each advance emits
// the faces swept and the ridges traced; at each event the edges are cut up and rebuilt, and facing edges leave a spine.
public sealed partial class RoofMeshGenerator
{
    /// <summary>
    /// Far more events than any house's roof needs. An outline whose edges never vanish stops here with the roof built so far.
    /// </summary>
    public const int MAX_ADVANCES = 2000;

    /// <summary>How many advances the storey's roof took.</summary>
    public int advances { get; private set; }

    /// <summary>Some storey's roof ended with edges that still enclosed something, or that never met at all.</summary>
    public bool wasCutShort { get; private set; }

    void GenerateRoofWithSkeleton()
    {
        Log($"Starting skeleton generating from {edges.Count} edges.");
        float cur = 0;
        advances = 0;
        while (edges.Count > 0)
        {
            var step = nextHeightStep();
            Log(FormattableString.Invariant($"Height step found: {step}"));
            // One edge or two that an event left over enclose nothing: there is no face left for them to close.
            if (step == float.MaxValue && edges.Count < 3 && advances > 0)
                break;

            if (step == float.MaxValue || advances == MAX_ADVANCES)
            {
                // With no event ahead the edges would run on for ever.
                wasCutShort = true;
                Logger.Log(
                    FormattableString.Invariant($"The roof at {roofHeight} m stopped after {advances} steps with {edges.Count} edges left."),
                    Logger.MessageType.Warning);
                break;
            }

            advances++;
            for (var i = 0; i < edges.Count; i++)
                edges[i] = travelAndMakeRoof(edges[i], cur, step);
            deleteUnnecessaryEdges();
            cur += step;

            List<TravellingEdge> connectors = [];
            foreach (var edge in edges)
                connectors.AddRange(edge.setBreakPoints(edges));

            List<TravellingEdge> rebuilt = [];
            foreach (var edge in edges)
            {
                var (subEdges, spines) = edge.splitEdge();
                rebuilt.AddRange(subEdges);
                foreach (var (start, end) in spines)
                    createSpineRidge(start, end, cur, 1 / edge.normalSpeed);
            }

            AddRidgeStarts(rebuilt, cur);
            // A connector stays where it fills a gap beside a moving sub-edge; connectors kept before it are no sub-edges.
            var kept = connectors.Where(connector => rebuilt.Any(edge =>
                edge.isOnEdge(connector.a) && !TravellingEdge.Same(edge.normal, connector.normal) && edge.normalSpeed != 0)).ToList();
            rebuilt.AddRange(kept);
            edges = [.. rebuilt];
        }
    }

    /// <summary>The time to the next event: the earliest meeting of any two edges that lies ahead.</summary>
    public float nextHeightStep()
    {
        var next = float.MaxValue;
        for (var i = 0; i < edges.Count; i++)
        {
            for (var j = 0; j < i; j++)
            {
                var meeting = edges[i].willCollide(edges[j]);
                if (meeting != 0)
                    next = MathF.Min(next, meeting);
            }
        }
        return next;
    }

    public void deleteUnnecessaryEdges() => edges.RemoveAll(edge => TravellingEdge.Same(edge.a, edge.b));

    public static float sin3d(Vector3 v, Vector3 u) => Vector3.Cross(TravellingEdge.Unit(v), TravellingEdge.Unit(u)).Length();

    /// <summary>Advances one edge, and emits the piece of its face that it swept, inset from its ridges, with those ridges.</summary>
    public TravellingEdge travelAndMakeRoof(TravellingEdge e1, float cur, float heightStep)
    {
        var h1 = cur + heightStep;
        var e2 = e1.travel(heightStep);
        if (e1.normalSpeed == 0)
            return e2;

        var (a1, b1, a2, b2) = (e1.a, e1.b, e2.a, e2.b);
        var (t1, t2) = (e1.tangent, e2.tangent);
        var along = Flat(t1);
        var (riseA, riseB) = (Rise(a2 - a1, h1 - cur), Rise(b2 - b1, h1 - cur));
        var insetA = e1.leftRidge ? Across(along, riseA) : 0;
        var insetB = e1.rightRidge ? Across(along, riseB) : 0;

        var fromA = e1.rightRidge ? TravellingEdge.Unit(e2.get3dASpeed()) : Vector3.Zero;
        var fromB = e1.leftRidge ? TravellingEdge.Unit(e2.get3dBSpeed()) : Vector3.Zero;
        var apex = TravellingEdge.Unit(fromA + fromB);
        var apexInset = apex * Across(apex, e1.leftRidge ? riseA : riseB);

        var (leftTop, rightTop) = TravellingEdge.Same(a2, b2)
            ? (At(a2, h1) - apexInset, At(a2, h1) - apexInset)
            : (At(a2 + insetA * t2, h1), At(b2 - insetB * t2, h1));
        var (leftBottom, rightBottom) = TravellingEdge.Same(a1, b1)
            ? (At(a1, cur) + apexInset, At(a1, cur) + apexInset)
            : (At(a1 + insetA * t1, cur), At(b1 - insetB * t1, cur));

        if (e1.leftRidge)
            addElevatedRidge(At(a1, cur), At(a2, h1), leftBottom, leftTop, ridgeHeight * 0.5f, convex: e1.ats > 0);
        if (e1.rightRidge)
            addElevatedRidge(At(b2, h1), At(b1, cur), rightTop, rightBottom, ridgeHeight * 0.5f, convex: e1.bts < 0);

        // The corner's track followed back to the eaves: every piece of one face shares its texture.
        var eaves = At(a1, cur) - e1.get3dASpeed() * cur;
        roofSegmentBase = eaves - along * Vector3.Dot(along, eaves);
        roofSegmentTangent = along;

        AddRoofTriangle(leftBottom, leftTop, rightBottom);
        if (!TravellingEdge.Same(a2, b2))
            AddRoofTriangle(rightBottom, leftTop, rightTop);
        return e2;
    }

    /// <summary>Where a corner that had no ridge now begins one, a short strip closes the gap between the two faces.</summary>
    void AddRidgeStarts(List<TravellingEdge> rebuilt, float cur)
    {
        var w = surface.ridgeWidth;
        foreach (var item in edges)
        {
            foreach (var item2 in rebuilt)
            {
                if (!TravellingEdge.Same(item.normal, item2.normal))
                    continue;

                var (dirA, dirA2) = (TravellingEdge.Unit(item.get3dASpeed()), TravellingEdge.Unit(item2.get3dASpeed()));
                if (TravellingEdge.Same(item.a, item2.a) && !item.leftRidge && item2.leftRidge && !Same(dirA, dirA2))
                {
                    var p = At(item.a, cur);
                    addElevatedRidge(p, p, p - dirA * Safe(w, sin3d(dirA, dirA2)),
                        p + item.get3dTangent() * Safe(w, sin3d(item2.get3dTangent(), item2.get3dASpeed())), ridgeHeight * 0.5f, convex: true);
                }

                var (dirB, dirB2) = (TravellingEdge.Unit(item.get3dBSpeed()), TravellingEdge.Unit(item2.get3dBSpeed()));
                if (TravellingEdge.Same(item.b, item2.b) && !item.rightRidge && item2.rightRidge && !Same(dirB, dirB2))
                {
                    var p = At(item.b, cur);
                    addElevatedRidge(p, p, p - item.get3dTangent() * Safe(w, sin3d(item2.get3dTangent(), item2.get3dBSpeed())),
                        p - dirB * Safe(w, sin3d(dirB, dirB2)), ridgeHeight * 0.5f, convex: true);
                }
            }
        }
    }

    /// <summary>How far along a direction a strip of the ridge width reaches, measured square to a line; none along the line.</summary>
    float Across(Vector3 direction, Vector3 line) => Safe(surface.ridgeWidth, sin3d(direction, line));

    static float Safe(float width, float sine) => sine > TravellingEdge.SAME ? width / sine : 0;

    static bool Same(Vector3 v, Vector3 u) => Vector3.DistanceSquared(v, u) < TravellingEdge.SAME;

    static Vector3 Flat(Vector2 v) => new(v.X, 0, v.Y);

    static Vector3 Rise(Vector2 run, float height) => new(run.X, height, run.Y);

    static Vector3 At(Vector2 point, float height) => new(point.X, height, point.Y);
}

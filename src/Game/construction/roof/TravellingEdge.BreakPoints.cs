namespace FreshCoat.Game;

// At each event the edges are cut where corners of other edges touch them, and facing stretches cancel out.
public sealed partial class TravellingEdge
{
    /// <summary>A mark along an edge where a sub-edge begins or ends.</summary>
    public sealed record BreakPoint(float position, Vector2 velocity, bool beginning, bool isCancelPoint, bool isRidge);

    /// <summary>Along the edge; at one place ends before beginnings, so that touching sub-edges stay apart.</summary>
    public int compareBreakPoints(BreakPoint p, BreakPoint q)
    {
        if (p.position != q.position)
            return p.position.CompareTo(q.position);
        if (p.beginning != q.beginning)
            return p.beginning ? 1 : -1;
        if (p.isCancelPoint != q.isCancelPoint)
            return p.beginning == p.isCancelPoint ? 1 : -1;

        var (along, alongOther) = (Vector2.Dot(Unit(p.velocity), tangent), Vector2.Dot(Unit(q.velocity), tangent));
        if (along != alongOther)
            return along.CompareTo(alongOther);
        if (p.isRidge != q.isRidge)
            return p.beginning == p.isRidge ? 1 : -1;
        return 0;
    }

    /// <summary>Marks where this edge and the others touch, on both; returns the edges that open between collinear neighbours.</summary>
    public List<TravellingEdge> setBreakPoints(List<TravellingEdge> edges)
    {
        List<TravellingEdge> connectors = [];
        if (Same(a, b))
            return connectors;

        var isSwallowed = IsSwallowed(this, edges);
        foreach (var other in edges)
        {
            if (other == this)
                continue;

            if (IsFacing(other))
                MarkFacing(other);
            else if (!isSwallowed && !IsSwallowed(other, edges))
                MarkMeeting(other, connectors);
        }
        return connectors;
    }

    bool IsFacing(TravellingEdge other) => (normal + other.normal).LengthSquared() < SAME;

    // An edge that a facing one covers end to end becomes a spine at this event, and its corners steer no edge beside it: where two
    // parts of a storey touch at a point, it would lend its speed to a collinear edge of the other part, whose ends then run off.
    static bool IsSwallowed(TravellingEdge edge, List<TravellingEdge> edges) =>
        !Same(edge.a, edge.b) && edges.Any(other => other != edge && edge.IsFacing(other) && other.isOnEdge(edge.a) && other.isOnEdge(edge.b));

    /// <summary>The pieces between the break points, and the stretches that a facing edge cancelled, which become spines.</summary>
    public (List<TravellingEdge> subEdges, List<(Vector2 start, Vector2 end)> spines) splitEdge()
    {
        breakPointList = [.. breakPointList.Order(Comparer<BreakPoint>.Create(compareBreakPoints))];
        List<TravellingEdge> subEdges = [];
        List<(Vector2, Vector2)> spines = [];
        for (var i = 0; i + 1 < breakPoints.Count; i++)
        {
            var (p, q) = (breakPoints[i], breakPoints[i + 1]);
            if (p.position == q.position)
                continue;

            var (start, end) = (a + p.position * tangent, a + q.position * tangent);
            if (p is { isCancelPoint: true, beginning: true })
            {
                if (normalSpeed != 0)
                    spines.Add((start, end));
                continue;
            }

            var piece = new TravellingEdge(start, end, Vector2.Dot(p.velocity, tangent), Vector2.Dot(q.velocity, tangent), normalSpeed)
            {
                height = height,
            };
            piece.leftRidge = piece.ats != 0 || p.isRidge;
            piece.rightRidge = piece.bts != 0 || q.isRidge;
            subEdges.Add(piece);
        }
        return (subEdges, spines);
    }

    void MarkFacing(TravellingEdge other)
    {
        if (other.isOnEdge(a) && !Same(a, other.a))
        {
            other.breakPointList.Add(new(PositionOn(other, a), Vector2.Zero, beginning: false, isCancelPoint: true, isRidge: true));
            breakPointList.Add(new(0, Vector2.Zero, beginning: true, isCancelPoint: true, isRidge: true));
        }
        if (other.isOnEdge(b) && !Same(b, other.b))
        {
            other.breakPointList.Add(new(PositionOn(other, b), Vector2.Zero, beginning: true, isCancelPoint: true, isRidge: true));
            breakPointList.Add(new(Vector2.Distance(a, b), Vector2.Zero, beginning: false, isCancelPoint: true, isRidge: true));
        }
    }

    void MarkMeeting(TravellingEdge other, List<TravellingEdge> connectors)
    {
        var (h, m) = (normal * normalSpeed, other.normal * other.normalSpeed);
        var isRidge = !Same(normal, other.normal);

        // Collinear neighbours that move at different speeds: the corner keeps to the faster one's face.
        var isCollinearPair = collinear(h, m) && Vector2.Dot(m, h) >= 0 && !Same(h, m) && !isRidge;
        var spread = MathF.Sqrt(MathF.Abs(h.LengthSquared() - m.LengthSquared()));
        var slower = m.Length() < h.Length();

        if (other.isOnEdge(a) && !Same(a, other.a))
        {
            var velocity = isCollinearPair ? h + (slower ? -spread : spread) * tangent : constructNormalSum(m, h);
            other.breakPointList.Add(new(PositionOn(other, a), velocity, beginning: false, isCancelPoint: false, isRidge));
            breakPointList.Add(new(0, velocity, beginning: true, isCancelPoint: false, isRidge));
        }
        if (other.isOnEdge(b) && !Same(b, other.b))
        {
            var velocity = constructNormalSum(m, h);
            if (isCollinearPair)
            {
                var r = slower ? spread : -spread;
                velocity = h + r * tangent;
                connectors.Add(new TravellingEdge(b, h + r * tangent, m + r * tangent));
            }
            other.breakPointList.Add(new(PositionOn(other, b), velocity, beginning: true, isCancelPoint: false, isRidge));
            breakPointList.Add(new(Vector2.Distance(a, b), velocity, beginning: false, isCancelPoint: false, isRidge));
        }
    }

    static float PositionOn(TravellingEdge edge, Vector2 point) => Vector2.Dot(edge.tangent, point - edge.a);
}

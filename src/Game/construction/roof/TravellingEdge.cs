namespace FreshCoat.Game;

/// <summary>
/// A stretch of a roof's wavefront. Its line moves inward along its normal as the roof rises, and its ends slide along it; time is
/// height, so the edge sweeps out a roof face. Points are metres in the horizontal plane, x along world x and y along world z.
/// </summary>
public sealed partial class TravellingEdge
{
    /// <summary>Points and vectors closer than this, squared, are the same.</summary>
    public const float SAME = 1e-10f;

    const float NORMALISABLE = 1e-5f;

    public Vector2 a { get; private set; }
    public Vector2 b { get; private set; }

    /// <summary>From a to b as built.</summary>
    public Vector2 tangent { get; private set; }

    /// <summary>To the left of the tangent: into the roofed area.</summary>
    public Vector2 normal { get; private set; }

    /// <summary>0 for an edge along the wall of a higher storey, which stands still.</summary>
    public float normalSpeed { get; private set; }

    public float ats { get; private set; }
    public float bts { get; private set; }

    /// <summary>Whether the line that each end traces carries a ridge strip.</summary>
    public bool leftRidge { get; private set; } = true;

    public bool rightRidge { get; private set; } = true;

    public float height { get; private set; }

    List<BreakPoint> breakPointList = [];

    /// <summary>Where this edge meets others as it travels, along it from <c>a</c>; what splits it at the next event.</summary>
    public IReadOnlyList<BreakPoint> breakPoints => breakPointList;

    public TravellingEdge(Vector2 a, Vector2 b, float ats, float bts, float normalSpeed)
    {
        (this.a, this.b, this.ats, this.bts, this.normalSpeed) = (a, b, ats, bts, normalSpeed);
        tangent = Unit(b - a);
        normal = LeftOf(tangent);
    }

    public TravellingEdge(Vector2 a, Vector2 b) : this(a, b, 0, 0, 1) { }

    public TravellingEdge(Vector2 a, Vector2 b, float ats, float bts) : this(a, b, ats, bts, 1) { }

    /// <summary>An edge whose ends move with the given velocities, as the outline's edges do.</summary>
    public TravellingEdge(Vector2 a, Vector2 b, Vector2 av, Vector2 bv) : this(a, b, 0, 0, 1)
    {
        normalSpeed = Vector2.Dot(av, normal);
        ats = Vector2.Dot(av, tangent);
        bts = Vector2.Dot(bv, tangent);
    }

    /// <summary>An edge that starts as a point and opens as its ends move apart.</summary>
    public TravellingEdge(Vector2 ab, Vector2 av, Vector2 bv)
    {
        (a, b) = (ab, ab);
        tangent = Unit(bv - av);
        normal = LeftOf(tangent);
        normalSpeed = Vector2.Dot(av, normal);
        ats = Vector2.Dot(av, tangent);
        bts = Vector2.Dot(bv, tangent);
    }

    public TravellingEdge(TravellingEdge other)
    {
        (a, b, tangent, normal) = (other.a, other.b, other.tangent, other.normal);
        (normalSpeed, ats, bts) = (other.normalSpeed, other.ats, other.bts);
        (leftRidge, rightRidge, height) = (other.leftRidge, other.rightRidge, other.height);
        breakPointList = [.. other.breakPointList];
    }

    public static bool Same(Vector2 p, Vector2 q) => Vector2.DistanceSquared(p, q) < SAME;

    /// <summary>The direction of a vector, or nothing for one too short to have one.</summary>
    public static Vector2 Unit(Vector2 v) => v.Length() is var length && length > NORMALISABLE ? v / length : Vector2.Zero;

    public static Vector3 Unit(Vector3 v) => v.Length() is var length && length > NORMALISABLE ? v / length : Vector3.Zero;

    public static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    public static bool collinear(Vector2 u, Vector2 v) => Cross(u, v) == 0;

    /// <summary>The velocity of the point where two lines meet that move with these normal velocities.</summary>
    public static Vector2 constructNormalSum(Vector2 v, Vector2 u)
    {
        if (v.LengthSquared() < SAME || u.LengthSquared() < SAME)
            return v + u;

        var c = Cross(v, u);
        if (c == 0)
            return Same(v, u) ? v : Vector2.Zero;

        var (vv, uu) = (v.LengthSquared(), u.LengthSquared());
        return new((u.Y * vv - v.Y * uu) / c, (v.X * uu - u.X * vv) / c);
    }

    public void scaleSpeed(float scale)
    {
        normalSpeed *= scale;
        ats *= scale;
        bts *= scale;
    }

    public Vector2 getASpeed() => tangent * ats + normal * normalSpeed;

    public Vector2 getBSpeed() => tangent * bts + normal * normalSpeed;

    public Vector2 getNSpeed() => normal * normalSpeed;

    public Vector3 get3dASpeed() => Up(getASpeed(), 1);

    public Vector3 get3dBSpeed() => Up(getBSpeed(), 1);

    public Vector3 get3dA() => Up(a, height);

    public Vector3 get3dB() => Up(b, height);

    public Vector3 get3dTangent() => Up(tangent, 0);

    /// <summary>A copy moved on by the time, or only until its ends meet if that comes sooner.</summary>
    public TravellingEdge travel(float time)
    {
        var moved = new TravellingEdge(this);
        moved.travelInPlace(time);
        return moved;
    }

    public void travelInPlace(float time)
    {
        var t = time;
        if (ats != bts)
        {
            var vanishing = Vector2.Dot(a - b, tangent) / (bts - ats);
            if (vanishing > 0 && vanishing < time)
                t = vanishing;
        }
        (a, b) = (a + getASpeed() * t, b + getBSpeed() * t);
        height += t;
    }

    public bool isOnEdge(Vector2 p)
    {
        var (d1, d2) = (p - a, p - b);
        return Vector2.Dot(d1, d2) <= 0 && Cross(d1, d2) == 0;
    }

    /// <summary>When a moving point reaches this moving edge, or the largest float if it never does.</summary>
    public float collisionWithPoint(Vector2 x, Vector2 xv)
    {
        var r = normalSpeed - Vector2.Dot(xv, normal);
        if (r == 0)
            return float.MaxValue;

        var t = Vector2.Dot(normal, x - a) / r;
        if (t < 0)
            return float.MaxValue;

        return travel(t).isOnEdge(x + xv * t) ? t : float.MaxValue;
    }

    /// <summary>When a corner of either edge first reaches the other. Neighbours never collide.</summary>
    public float willCollide(TravellingEdge other)
    {
        if (Same(a, other.b) || Same(b, other.a))
            return float.MaxValue;

        return MathF.Min(
            MathF.Min(collisionWithPoint(other.a, other.getASpeed()), collisionWithPoint(other.b, other.getBSpeed())),
            MathF.Min(other.collisionWithPoint(a, getASpeed()), other.collisionWithPoint(b, getBSpeed())));
    }

    public override string ToString() => FormattableString.Invariant($"{a} -> {b}, speeds {ats} {bts} {normalSpeed}");

    static Vector2 LeftOf(Vector2 v) => new(-v.Y, v.X);

    static Vector3 Up(Vector2 point, float y) => new(point.X, y, point.Y);
}

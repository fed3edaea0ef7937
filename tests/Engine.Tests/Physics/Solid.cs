namespace FreshCoat.Engine.Tests;

/// <summary>The slow and sure idea of a convex shape that the queries are held against: corners, rounded off by a radius.</summary>
sealed record Solid(Vector3[] Corners, float Radius = 0)
{
    public static Solid Box(Vector3 center, Vector3 half, Quaternion rotation) =>
        new([.. UnitCorners().Select(corner => center + rotation * (corner * half))]);

    /// <summary>For a collider whose object has an even scale if it is round.</summary>
    public static Solid Of(Collider collider)
    {
        var (local, radius) = collider switch
        {
            BoxCollider box => (UnitCorners().Select(corner => box.Center + corner * box.Size / 2), 0f),
            SphereCollider ball => ([ball.Center], ball.Radius),
            CapsuleCollider pill =>
                (new[] { -1, 1 }.Select(end => pill.Center + Vector3.Up * end * (pill.Height / 2 - pill.Radius)), pill.Radius),
            HullCollider hull => (hull.Points, 0f),
            _ => throw new ArgumentException($"{collider} is not convex."),
        };
        return new Solid([.. local.Select(collider.Owner.PointToWorld)], radius * collider.Owner.WorldScale.X);
    }

    public Solid Moved(Vector3 offset) => this with { Corners = [.. Corners.Select(corner => corner + offset)] };

    /// <summary>The distance, or below zero the depth of overlap: the widest gap along any axis that two of their features span.</summary>
    public float GapTo(Solid other)
    {
        Vector3[] edges = [.. Edges(), .. other.Edges()];
        var gap = float.MinValue;
        foreach (var between in Corners.SelectMany(_ => other.Corners, (own, theirs) => own - theirs))
        {
            Try(between);
            foreach (var edge in edges)
                Try(Vector3.ProjectOnPlane(between, edge));
        }
        for (var i = 0; i < edges.Length; i++)
        {
            for (var j = 0; j < i; j++)
                Try(Vector3.Cross(edges[i], edges[j]));
        }
        return gap - Radius - other.Radius;

        void Try(Vector3 axis)
        {
            if ((axis = axis.Normalized) == Vector3.Zero)
                return;

            var (own, theirs) = (Shadow(axis), other.Shadow(axis));
            gap = MathF.Max(gap, MathF.Max(own.Low - theirs.High, theirs.Low - own.High));
        }
    }

    static IEnumerable<Vector3> UnitCorners() =>
        from x in (int[])[-1, 1] from y in (int[])[-1, 1] from z in (int[])[-1, 1] select new Vector3(x, y, z);

    IEnumerable<Vector3> Edges() => Corners.Length == 8
        ? [Corners[1] - Corners[0], Corners[2] - Corners[0], Corners[4] - Corners[0]]
        : Corners.SelectMany((corner, i) => Corners.Take(i).Select(earlier => corner - earlier));

    (float Low, float High) Shadow(Vector3 axis)
    {
        var (low, high) = (float.MaxValue, float.MinValue);
        foreach (var corner in Corners)
            (low, high) = (MathF.Min(low, Vector3.Dot(corner, axis)), MathF.Max(high, Vector3.Dot(corner, axis)));
        return (low, high);
    }
}

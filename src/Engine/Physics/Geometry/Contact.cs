namespace FreshCoat.Engine;

/// <summary>How one shape lies to another.</summary>
/// <param name="Gap">The distance between them, or below zero the depth of their overlap. For two boxes apart, no more than it.</param>
/// <param name="Normal">The direction in which the first shape gets away from the second soonest.</param>
/// <param name="Point">Where the second shape comes nearest. For two boxes, its point nearest the first one's centre.</param>
readonly record struct Contact(float Gap, Vector3 Normal, Vector3 Point)
{
    /// <summary>Shapes this close count as touching: about what single precision can tell apart across a building plot.</summary>
    public const float TouchTolerance = 8e-6f;

    // Below this, the line between two nearest points has no direction to speak of.
    const float CoresMeet = 1e-5f;

    public static bool Touch(in Shape a, in Shape b) =>
        a.IsNear(b, TouchTolerance) && (a.FillsBounds && b.FillsBounds || Between(a, b).Gap <= TouchTolerance);

    public static Contact Between(in Shape a, in Shape b)
    {
        var cores = !a.HasBoxCore || !b.HasBoxCore ? ConvexSolver.Between(a, b)
            : a.Kind == ShapeKind.Capsule ? SegmentToBox(a, b)
            : b.Kind == ShapeKind.Capsule ? SegmentToBox(b, a).Reversed()
            : BoxToBox(a, b);
        return new Contact(cores.Gap - a.Radius - b.Radius, cores.Normal, cores.Point + cores.Normal * b.Radius);
    }

    Contact Reversed() => new(Gap, -Normal, Point + Normal * Gap);

    /// <summary>Tries the fifteen axes that can separate two boxes and keeps the one with the widest gap.</summary>
    static Contact BoxToBox(in Shape a, in Shape b)
    {
        const float Parallel = 1e-8f;

        // Rounding must not let a pair of edges win over the face that they lie in.
        const float EdgeHandicap = 1e-6f;

        var offset = a.Center - b.Center;
        var (gap, normal) = (float.MinValue, Vector3.Up);
        ReadOnlySpan<Vector3> faces = [b.X, b.Y, b.Z, a.X, a.Y, a.Z];
        foreach (var face in faces)
            Try(a, b, face, 0);
        foreach (var edge in faces[..3])
        {
            foreach (var otherEdge in faces[3..])
            {
                var across = Vector3.Cross(edge, otherEdge);
                if (across.LengthSquared() > Parallel)
                    Try(a, b, across.Normalized, EdgeHandicap);
            }
        }
        return new Contact(gap, normal, b.Center + b.FromAxes(Vector3.ClampNative(b.ToAxes(offset), -b.Half, b.Half)));

        void Try(in Shape a, in Shape b, Vector3 axis, float handicap)
        {
            var apart = Vector3.Dot(offset, axis);
            var reach = Vector3.Dot(Vector3.Abs(a.ToAxes(axis)), a.Half) + Vector3.Dot(Vector3.Abs(b.ToAxes(axis)), b.Half);
            if (MathF.Abs(apart) - reach > gap + handicap)
                (gap, normal) = (MathF.Abs(apart) - reach, apart < 0 ? -axis : axis);
        }
    }

    static Contact SegmentToBox(in Shape segment, in Shape box)
    {
        var halfRun = box.ToAxes(segment.Y) * segment.Half.Y;
        var onSegment = NearestToBox(box.ToAxes(segment.Center - box.Center) - halfRun, halfRun * 2, box.Half);
        var onBox = Vector3.ClampNative(onSegment, -box.Half, box.Half);
        var distance = Vector3.Distance(onSegment, onBox);
        return distance < CoresMeet
            ? BoxToBox(segment, box)
            : new Contact(distance, box.FromAxes((onSegment - onBox) / distance), box.Center + box.FromAxes(onBox));
    }

    /// <summary>
    /// The point of a segment nearest a box around the origin. The slope of the squared distance along the segment only rises, and is
    /// straight between the places where the segment crosses the box's planes, so its zero can be found exactly.
    /// </summary>
    static Vector3 NearestToBox(Vector3 start, Vector3 run, Vector3 half)
    {
        var (low, high) = ((At: 0f, Slope: SlopeAt(0)), (At: 1f, Slope: SlopeAt(1)));
        if (low.Slope >= 0)
            return start;
        if (high.Slope <= 0)
            return start + run;

        var (near, far) = ((-half - start) / run, (half - start) / run);
        foreach (var crossing in (ReadOnlySpan<float>)[near.X, near.Y, near.Z, far.X, far.Y, far.Z])
        {
            if (!(crossing > low.At && crossing < high.At))
                continue;

            var slope = SlopeAt(crossing);
            if (slope < 0)
                low = (crossing, slope);
            else
                high = (crossing, slope);
        }
        return start + run * float.Lerp(low.At, high.At, low.Slope / (low.Slope - high.Slope));

        float SlopeAt(float t)
        {
            var point = start + run * t;
            return Vector3.Dot(point - Vector3.ClampNative(point, -half, half), run);
        }
    }
}

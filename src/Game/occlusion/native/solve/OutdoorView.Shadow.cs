/*
 * Works out, for a camera outside the house, what one storey hides. ShadowOf picks the stretch of
 * the outline that faces the camera, reduces it to the points that reach deepest, and makes a
 * wedge of them, with a line for each wall of a recess. The chain is built in debugPoints,
 * relative to the camera, and each call replaces the last one's points.
 */
namespace FreshCoat.NativeOcclusion;

sealed unsafe partial class OutdoorView
{
    const float FARTHEST_EDGE = 1000;

    /// <summary>The wedge behind the side of the storey that faces the camera.</summary>
    Wedge ShadowOf(int storey)
    {
        var outline = outlines.Points(storey);
        var (start, end) = ChainAroundCamera(outline, outlines.HullFlags(storey)) ?? ChainFacingCamera(outline);
        // A chain that runs past the last point gets an end beyond the length: from 6 to 1 of 8
        // points becomes 6 to 9.
        KeepDeepestPoints(outline, start, end > start ? end : end + outline.Length);

        var kept = debugPoints.span;
        var wedge = Wedge.Between(kept[0], kept[^1]);
        // With the last point to the right of the first, the rays bound a shadow; otherwise Sees
        // takes the wedge as what is visible.
        wedge.isShadow = Vector2.Dot(wedge.left.normal, kept[^1]) > 0;
        if (kept.Length > 2)
        {
            wedge.recessCount = kept.Length - 1;
            // Four kept points make three walls. They live in scratch memory, only until
            // LookFromOutside rewinds it.
            wedge.recess = scratch.Allocate<Line>(wedge.recessCount);
            for (var n = 0; n < wedge.recessCount; n++)
                wedge.recess[n] = Line.Through(kept[n], (kept[n + 1] - kept[n]).unit.right);
        }
        return wedge;
    }

    /// <summary>The ends of the recess that the camera stands in, if it is inside the outline's hull.</summary>
    (int start, int end)? ChainAroundCamera(ReadOnlySpan<Vector2> outline, ReadOnlySpan<bool> onHull)
    {
        var (center, size) = BoundsOf(outline);
        // The size is the full width, not half, so this turns away only distant cameras; the side
        // test below decides.
        if (!Vector2.LessThanAll(Vector2.Abs(center - eye), size) || NearestEdgeAbreast(outline) is not { } edge)
            return null;

        // Goes out from the edge to the nearest hull point each way. With hull points 0, 2 and 5
        // of 8, edge 6 gives 5 and 0.
        var start = Math.Max(onHull[..(edge + 1)].LastIndexOf(true), 0);
        var end = onHull[(edge + 1)..].IndexOf(true) is var after and >= 0 ? edge + 1 + after : 0;
        return Vector2.Dot((outline[end] - outline[start]).left, eye - outline[start]) > 0 ? (start, end) : null;
    }

    /// <summary>Of the edges that pass the camera in x, the nearest in z.</summary>
    int? NearestEdgeAbreast(ReadOnlySpan<Vector2> outline)
    {
        (int? edge, float distance) nearest = (null, FARTHEST_EDGE);
        for (var n = 0; n < outline.Length; n++)
        {
            Vector2 from = outline[n] - eye, to = outline[(n + 1) % outline.Length] - eye;
            if (from.X * to.X < 0 && MathF.Abs(from.Y) < nearest.distance)
                nearest = (n, MathF.Abs(from.Y));
        }
        return nearest.edge;
    }

    /// <summary>The leftmost and rightmost points of the outline as the camera sees it.</summary>
    (int start, int end) ChainFacingCamera(ReadOnlySpan<Vector2> outline)
    {
        var ahead = (BoundsOf(outline).center - eye).unit;
        (int point, float cosine) left = (0, float.MaxValue), right = left;
        for (var n = 0; n < outline.Length; n++)
        {
            var ray = outline[n] - eye;
            var cosine = Vector2.Dot(ahead, ray.unit);
            ref var widest = ref Vector2.Dot(ahead.right, ray) <= 0 ? ref left : ref right;
            // The smallest cosine is the widest angle: 0.5, at 60 degrees, beats 0.9.
            if (cosine < widest.cosine)
                widest = (n, cosine);
        }
        return (left.point, right.point);
    }

    /// <summary>Reduces a chain to its ends and the points that reach deepest into the house.</summary>
    void KeepDeepestPoints(ReadOnlySpan<Vector2> outline, int start, int end)
    {
        debugPoints.Clear();
        debugPoints.Add(outline[start] - eye);
        KeepUpTo(outline, start, end);
    }

    /// <summary>
    /// Adds the points after start, which the caller has added already. Given (along, depth) points
    /// (0, 0), (1, 2), (3, 1) and (4, 0), the second is kept as deepest, then the third, because
    /// the line from the second to the last is only 0.67 deep there; at depth 0.5 it would be
    /// dropped.
    /// </summary>
    void KeepUpTo(ReadOnlySpan<Vector2> outline, int start, int end)
    {
        Vector2 from = outline[start % outline.Length], to = outline[end % outline.Length];
        var inwards = (to - from).unit.left;
        (int? point, float depth) deepest = (null, 0);
        for (var n = start + 1; n < end; n++)
        {
            var depth = Vector2.Dot(inwards, outline[n % outline.Length] - from);
            if (depth > deepest.depth)
                deepest = (n, depth);
        }

        if (deepest.point is { } middle)
        {
            KeepUpTo(outline, start, middle);
            KeepUpTo(outline, middle, end);
        }
        else
        {
            debugPoints.Add(to - eye);
        }
    }

    /// <summary>
    /// Needs at least one point; LookFromOutside skips storeys that have none.
    /// </summary>
    static (Vector2 center, Vector2 size) BoundsOf(ReadOnlySpan<Vector2> outline)
    {
        Vector2 min = outline[0], max = min;
        foreach (var point in outline)
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        return ((min + max) / 2, max - min);
    }
}

namespace FreshCoat.NativeOcclusion;

/// <summary>
/// Decides what is visible out of doors with a few lines in the ground plane: from outside, the shadow that each storey casts
/// away from the camera; from a doorway, the wedge through it. All points here are relative to the camera.
/// </summary>
sealed unsafe partial class OutdoorView(NativeHeap heap, Grid grid, Outlines outlines, View view)
{
    const float DOORWAY_SLACK = -0.01f;

    // A mixed renderable is part of the wall; pulled this far towards the camera it is not hidden by its own house.
    const float MIXED_PULL = 0.25f;

    // The sight line over the ground storey clears its walls this far behind the front.
    const float SIGHT_LINE_SETBACK = 3;

    readonly RingAllocator scratch = new(heap);
    readonly NativeList<Wedge> wedges = heap.NewList<Wedge>(grid.size.j);

    public NativeList<Vector2> debugPoints { get; } = heap.NewList<Vector2>();

    Vector2 eye => view.position.onGround;

    public void LookThrough(Hole hole)
    {
        debugPoints.Clear();
        debugPoints.Add(hole.from - eye);
        debugPoints.Add(hole.to - eye);
        var wedge = Wedge.Between(debugPoints[0], debugPoints[1]);
        wedges.span.Fill(wedge with { front = wedge.front with { distance = DOORWAY_SLACK } });
    }

    public void LookFromOutside()
    {
        scratch.Rewind();
        for (var storey = wedges.count - 1; storey >= 0; storey--)
        {
            // An empty wedge hides nothing, which is right for a storey without rooms.
            wedges[storey] = outlines.Points(storey).IsEmpty ? default : ShadowOf(storey);
        }
    }

    public bool Sees(Box box, bool isMixed = false)
    {
        var storey = Math.Clamp(grid.StoreyAt(box.center.Y), 0, wedges.count - 1);
        ref var wedge = ref wedges[storey];
        var center = box.center.onGround - eye - (isMixed ? wedge.front.normal * MIXED_PULL : Vector2.Zero);
        var half = box.extents.onGround;

        var isInView = wedge.isShadow
            ? wedge.left.HasCornerBehind(center, half) || wedge.front.HasCornerBehind(center, half) || wedge.right.HasCornerBehind(center, half)
                || (storey == 0 && box.max.Y > SightLineAt(center, wedge.front))
            : wedge.left.Admits(center, half) && wedge.front.Admits(center, half) && wedge.right.Admits(center, half);
        return isInView || IsInRecess(center, half, new ReadOnlySpan<Line>(wedge.recess, wedge.recessCount));
    }

    float SightLineAt(Vector2 point, Line front) =>
        view.position.Y + (Vector2.Dot(front.normal, point) - SIGHT_LINE_SETBACK) * (Grid.STOREY_HEIGHT - view.position.Y) / front.distance;

    static bool IsInRecess(Vector2 center, Vector2 half, ReadOnlySpan<Line> walls)
    {
        foreach (var wall in walls)
        {
            if (wall.IsWhollyBehind(center, half))
                return false;
        }
        return !walls.IsEmpty;
    }

    readonly record struct Line(Vector2 normal, float distance)
    {
        public static Line Through(Vector2 point, Vector2 normal) => new(normal, Vector2.Dot(normal, point));

        public bool HasCornerBehind(Vector2 center, Vector2 half) => Vector2.Dot(normal, center) - Reach(half) < distance;

        public bool IsWhollyBehind(Vector2 center, Vector2 half) => Vector2.Dot(normal, center) + Reach(half) < distance;

        public bool Admits(Vector2 center, Vector2 half) => Vector2.Dot(normal, center) - Reach(half) <= -distance;

        float Reach(Vector2 half) => Vector2.Dot(Vector2.Abs(normal), half);
    }

    /// <summary>The rays to two points and the line joining them.</summary>
    struct Wedge
    {
        public Line left, front, right;

        /// <summary>Whether the wedge holds what is hidden, not what is seen.</summary>
        public bool isShadow;

        /// <summary>The walls of a recess behind the front line, facing out.</summary>
        public Line* recess;
        public int recessCount;

        public static Wedge Between(Vector2 a, Vector2 b) => new()
        {
            left = new Line(a.unit.right, 0),
            front = Line.Through(a, (b - a).unit.left),
            right = new Line(b.unit.left, 0),
        };
    }
}

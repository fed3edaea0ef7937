namespace FreshCoat.Game;

public static partial class MathUtils
{
    /// <summary>The one point common to three planes; not finite if there is no such point.</summary>
    public static Vector3 PointOfPlanesIntersection(Plane a, Plane b, Plane c)
    {
        var (bc, ca, ab) = (Vector3.Cross(b.normal, c.normal), Vector3.Cross(c.normal, a.normal), Vector3.Cross(a.normal, b.normal));
        return -(a.data.W * bc + b.data.W * ca + c.data.W * ab) / Vector3.Dot(a.normal, bc);
    }

    /// <summary>The clip planes of a view-projection whose depth runs from -w to w. They face inwards and are not normalised.</summary>
    public static void ExtractFurstumPlanesFormViewProjectionMatrix(
        in Matrix4x4 matrix, out Vector4 left, out Vector4 right, out Vector4 bottom, out Vector4 top, out Vector4 near, out Vector4 far)
    {
        // Matrices act on row vectors, so each clip coordinate comes from a column.
        var clip = Matrix4x4.Transpose(matrix);
        (left, right) = (clip.W + clip.X, clip.W - clip.X);
        (bottom, top) = (clip.W + clip.Y, clip.W - clip.Y);
        (near, far) = (clip.W + clip.Z, clip.W - clip.Z);
    }

    /// <summary>The points p with normal·p + w = 0. The side that the normal points to is the front.</summary>
    public readonly record struct Plane(Vector4 data)
    {
        public Plane(Vector3 position, Vector3 dir) : this(new Vector4(dir, -Vector3.Dot(position, dir))) { }

        public Vector3 normal => data.AsVector3();

        /// <summary>1 if no point is in front, -1 if all are, 0 if they lie on both sides.</summary>
        public int TestPoints(ReadOnlySpan<Vector3> points)
        {
            var inFront = 0;
            foreach (var point in points)
            {
                if (ValueAt(point) > 0)
                    inFront++;
            }
            return inFront == 0 ? 1 : inFront == points.Length ? -1 : 0;
        }

        /// <summary>Whether the box reaches the front side, if only by touching the plane.</summary>
        public bool IsForward(Bounds box) => ValueAt(box.Center) >= -Vector3.Dot(Vector3.Abs(normal), box.Extents);

        float ValueAt(Vector3 point) => Vector3.Dot(normal, point) + data.W;
    }

    /// <summary>What a camera sees, as six planes that face inwards and measure in metres.</summary>
    public readonly struct Frustum
    {
        public readonly Plane near, far, up, down, left, right;

        public Frustum(Camera camera)
        {
            ExtractFurstumPlanesFormViewProjectionMatrix(
                camera.ViewProjection, out var l, out var r, out var b, out var t, out var n, out var f);
            (near, far, up, down, left, right) = (Unit(n), Unit(f), Unit(t), Unit(b), Unit(l), Unit(r));

            static Plane Unit(Vector4 plane) => new(plane / plane.AsVector3().Length());
        }

        /// <summary>False only for a box wholly behind one plane, so a box just off a corner may still count.</summary>
        public bool Overlap(Bounds box) =>
            near.IsForward(box) && far.IsForward(box) && up.IsForward(box) && down.IsForward(box)
            && left.IsForward(box) && right.IsForward(box);

        /// <summary>The near corners, then the far ones; each four from lower left to upper right.</summary>
        public Vector3[] GetFrustumCornerPoints() => [.. Corners(near, up, down, left, right), .. Corners(far, up, down, left, right)];
    }

    /// <summary>A <see cref="Frustum"/> that goes on for ever.</summary>
    public readonly struct NoFarFrustum
    {
        const float CORNER_DEPTH = 2;

        public readonly Plane near, up, down, left, right;

        public NoFarFrustum(Camera camera)
        {
            var whole = new Frustum(camera);
            (near, up, down, left, right) = (whole.near, whole.up, whole.down, whole.left, whole.right);
        }

        public bool Overlap(Bounds box) =>
            near.IsForward(box) && up.IsForward(box) && down.IsForward(box) && left.IsForward(box) && right.IsForward(box);

        /// <summary>The near corners, then four that stand in for the far ones, two metres further in.</summary>
        public Vector3[] GetFrustumCornerPoints()
        {
            var further = new Plane(near.data - Vector4.UnitW * CORNER_DEPTH);
            return [.. Corners(near, up, down, left, right), .. Corners(further, up, down, left, right)];
        }
    }

    static Vector3[] Corners(Plane end, Plane up, Plane down, Plane left, Plane right) =>
    [
        PointOfPlanesIntersection(end, down, left),
        PointOfPlanesIntersection(end, down, right),
        PointOfPlanesIntersection(end, up, left),
        PointOfPlanesIntersection(end, up, right),
    ];
}

namespace FreshCoat.NativeOcclusion;

/// <summary>The camera, and what it makes of a box.</summary>
sealed class View
{
    // Pixels added round an object's rectangle, to make up for the coarse raster.
    const int MARGIN = 2;

    // Added to the far corner before it is cut to whole pixels, so that the pixel it lies in counts.
    const float TO_PIXEL_END = 0.999f;

    readonly Plane[] planes = new Plane[6];
    (Vector3 position, Vector3 forward, Vector3 up) given;
    Vector3 right, up;
    Vector2 zoom;
    bool isYUp;

    public Matrix4x4 viewProjection { get; private set; }

    public Vector3 position { get; private set; }

    public Vector3 forward { get; private set; }

    public float near { get; private set; }

    /// <summary>Within this distance a portal may cut the near plane, and cannot be drawn.</summary>
    public float nearReach { get; private set; }

    /// <summary>How much wider a portal is made for each metre of distance, times the raster's width.</summary>
    public float spread => 2 * MathF.Abs(zoom.X);

    public void Set(in Matrix4x4 matrix, Vec4 projection, ReadOnlySpan<Plane> frustum, Vector3 eye, Vector3 ahead, Vector3 above, float nearDistance)
    {
        frustum.CopyTo(planes);
        (viewProjection, near, given) = (matrix, nearDistance, (eye, ahead, above));
        zoom = new Vector2(projection.x, projection.y);
        nearReach = new Vector3(zoom * near, near).Length();
    }

    public void BeginSolve(bool yUp)
    {
        isYUp = yUp;
        position = Upright(given.position);
        forward = Upright(given.forward).unit;
        right = Vector3.Cross(Upright(given.up), forward).unit;
        up = Vector3.Cross(forward, right);
    }

    public Box Upright(Box box) => new(Upright(box.min), Upright(box.max));

    public bool MayContain(Box box)
    {
        foreach (var plane in planes)
        {
            if (Plane.DotCoordinate(plane, box.center) + Vector3.Dot(Vector3.Abs(plane.Normal), box.extents) < 0)
                return false;
        }
        return true;
    }

    public ScreenRect Project(Box box, int width, int height)
    {
        var (center, extents) = (ToCamera(box.center - position), box.extents);
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (var pair = 0; pair < 4; pair++)
        {
            var arm = ToCamera(extents * new Vector3((pair & 1) * 2 - 1, (pair & 2) - 1, 1));
            if (center.Z + MathF.Abs(arm.Z) < 0)
                return ScreenRect.EMPTY;

            Vector2 a = ToScreen(center + arm), b = ToScreen(center - arm);
            (min, max) = (Vector2.Min(min, Vector2.Min(a, b)), Vector2.Max(max, Vector2.Max(a, b)));
        }

        var size = new Vector2(width, height);
        (min, max) = (min * size, max * size);
        if (min.X >= width || min.Y > height || max.X < 0 || max.Y < 0)
            return ScreenRect.EMPTY;

        // A corner beside the lens lands almost at infinity, which no integer holds.
        (min, max) = (Vector2.Max(min, Vector2.Zero), Vector2.Min(max, size) + new Vector2(TO_PIXEL_END));
        return new ScreenRect((int)min.X - MARGIN, (int)min.Y - MARGIN, (int)max.X + MARGIN, (int)max.Y + MARGIN)
            .Intersect(new ScreenRect(0, 0, width, height));
    }

    Vector3 Upright(Vector3 v) => isYUp ? v : new Vector3(v.X, v.Z, v.Y);

    Vector3 ToCamera(Vector3 v) => new(Vector3.Dot(v, right), Vector3.Dot(v, up), Vector3.Dot(v, forward));

    Vector2 ToScreen(Vector3 v) => new Vector2(v.X, v.Y) / (v.Z <= 0 ? near : v.Z) * zoom / 2 + new Vector2(0.5f);
}

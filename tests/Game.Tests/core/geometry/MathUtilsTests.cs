/*
 * Checks the geometry helpers in MathUtils against values worked out by hand: solving linear
 * equations, crossing segments, points in a polygon, planes and camera frusta. The cases sit on
 * the borders, such as end points, parallel lines and boxes that just touch, where a changed
 * comparison would show first. Only the frustum test needs a scene, for its camera.
 */
namespace FreshCoat.Game.Tests;

public class MathUtilsTests
{
    /// <summary>
    /// Each row holds three factors and the right-hand side. The first row has 0 for x, so dividing
    /// by it without a swap would fail.
    /// </summary>
    [Fact]
    public void SolvesASystemThatNeedsARowSwap() =>
        Assert.Equal([1, 2, 3], MathUtils.GaussElimination(new float[,] { { 0, 1, 1, 5 }, { 0, 2, 1, 7 }, { 2, 1, 0, 4 } }));

    [Theory]
    [InlineData(0, 0, 2, 2, 1, 1, true)]
    [InlineData(0, 0, 1, 1, 1, 1, true)]
    [InlineData(0, 0, 0.5f, 0.5f, 1, 1, false)]
    [InlineData(3, -5, 3, 5, 3, -1, false)]
    [InlineData(0.1f, 0.3f, 0.1f, 2.7f, 0.1f, 1.9f, true)]
    [InlineData(0, 1, 1, 0, float.NegativeInfinity, float.NegativeInfinity, false)]
    public void CrossesASegmentWithTheFallingDiagonal(float x1, float y1, float x2, float y2, float x, float y, bool onBoth)
    {
        // The second segment lies on x + y = 2, and its third components, 9 and -9, must not
        // matter. The crossing of the endless lines is returned even when it lies off a segment,
        // as (1, 1) does for one that ends at 0.5. Parallel lines give negative infinity.
        var point = MathUtils.GetIntersectionPoint(new(x1, y1), new(x2, y2), new(0, 2, 9), new(2, 0, -9), out var onLines);
        Assert.Equal(x, point.X, 5);
        Assert.Equal(y, point.Y, 5);
        Assert.Equal(onBoth, onLines);
    }

    /// <summary>
    /// The second point is level with the edge at y = 1, where a ray test could count a corner
    /// twice. The third lies in the notch of the L.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1.5f, true)]
    [InlineData(0.5f, 1, true)]
    [InlineData(1.5f, 1.5f, false)]
    [InlineData(-1, 0.5f, false)]
    public void FindsPointsInsideAnLShape(float x, float y, bool isInside) =>
        Assert.Equal(isInside, MathUtils.IsPointInsidePoly(new(x, y), [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)]));

    [Fact]
    public void APointOnAPlaneIsNotInFrontButABoxThatTouchesItIs()
    {
        var plane = new MathUtils.Plane(Vector3.Up, Vector3.Up);
        var (above, on) = (Vector3.Up * 2, Vector3.One);

        // 1 means that no point is in front, also for an empty list, -1 that all are, and 0 a mix.
        // A point on the plane y = 1 counts as not in front.
        Assert.Equal([1, 1, 0, -1], new Vector3[][] { [], [on], [on, above], [above] }.Select(points => plane.TestPoints(points)));
        Assert.True(plane.IsForward(new Bounds(Vector3.Zero, new Vector3(2))));
        // A height of 1.9 reaches only to 0.95, just short of the plane at 1.
        Assert.False(plane.IsForward(new Bounds(Vector3.Zero, new Vector3(9, 1.9f, 9))));
    }

    [Fact]
    public void FrustaFollowTheCamera() => Fresh.Run(() =>
    {
        var camera = SceneObject.Create("Camera").Add(new Camera { FieldOfView = 90, Near = 1, Far = 10 });
        // The camera stands at height 1 and looks along +x, so depth is read on x, and its left is
        // +z.
        camera.Owner.SetPose(Vector3.Up, Quaternion.Yaw(90));
        var (whole, endless) = (new MathUtils.Frustum(camera), new MathUtils.NoFarFrustum(camera));

        // The box at 500 lies beyond the far plane and tells the two frusta apart. The others are
        // ahead, behind, above and to the side.
        foreach (var (place, inWhole, inEndless) in new (Vector3, bool, bool)[]
        {
            (new(5, 1, 0), true, true), (new(500, 1, 0), false, true), (new(-5, 1, 0), false, false),
            (new(5, 9, 0), false, false), (new(5, 1, 30), false, false),
        })
        {
            var box = new Bounds(place, Vector3.One);
            Assert.Equal((inWhole, inEndless), (whole.Overlap(box), endless.Overlap(box)));
        }

        var aspect = (float)Screen.Width / Screen.Height;
        // At 90 degrees the half height equals the depth. Corner 0 is the near one at the bottom
        // left: height 1 - 1 = 0 at depth 1.
        Assert.Equal(0, Vector3.Distance(new(1, 0, aspect), whole.GetFrustumCornerPoints()[0]), 0.001f);
        Assert.Equal(0, Vector3.Distance(new(10, -9, -10 * aspect), whole.GetFrustumCornerPoints()[5]), 0.001f);
        // With no far plane, the outer corners are given at depth 3: height 1 + 3 = 4.
        Assert.Equal(0, Vector3.Distance(new(3, 4, 3 * aspect), endless.GetFrustumCornerPoints()[6]), 0.001f);
    });
}

using static FreshCoat.Game.Tests.Openings;

namespace FreshCoat.Game.Tests;

/// <summary>
/// A face that slants between a door leaf's front and its side is seen edge-on from across a room. Narrower than a pixel of the view
/// that a new player is given, with one sample to a pixel, it is hit by some rows and missed by the rest, and draws as a dashed line.
/// </summary>
public class LeafEdgeTests
{
    // Between these, a face is neither the leaf's front nor one of its sides.
    const float FRONT = 0.985f, SIDE = 0.17f;

    // Shorter than this, a slanted face is part of something small and round, a handle, and draws no line of its own.
    const float SHORTEST_LINE = 0.2f;

    // A slanted face of this width shows as its own band face-on from 1.5 m and shrinks below a pixel once seen aslant from 2.5 m.
    const float WIDEST_SLANT = 0.008f;

    [Fact]
    public void NoLeafHasASlantedFaceWideEnoughToDrawAsADashedLine() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 1, 1));
        var names = Catalogue.Records.Keys.Where(name => Template(name).GetAllInChildren<Door>(includeInactive: true).Count > 0).ToList();
        Assert.Contains("door_interior_01_a", names);

        foreach (var name in names)
        {
            foreach (var leaf in Template(name).GetAllInChildren<Door>(includeInactive: true))
            {
                var widest = SolidTriangles(leaf.Owner).Where(face => IsSlanted(face) && Longest(face) > SHORTEST_LINE).Select(Width).DefaultIfEmpty().Max();
                Assert.True(widest <= WIDEST_SLANT, $"{name}'s {leaf.Owner.Name} has a slanted face {widest * 1000:F1} mm wide");
            }
        }
    });

    static Vector3 Normal((Vector3 A, Vector3 B, Vector3 C) triangle) => Vector3.Cross(triangle.B - triangle.A, triangle.C - triangle.A);

    static bool IsSlanted((Vector3 A, Vector3 B, Vector3 C) triangle)
    {
        var normal = Normal(triangle);
        if (normal.LengthSquared() < 1e-14f)
            return false;
        var front = MathF.Abs(Vector3.Normalize(normal).Z);
        return front is > SIDE and < FRONT;
    }

    // The smallest height of the triangle: across a long strip of two triangles, the strip's width.
    static float Width((Vector3 A, Vector3 B, Vector3 C) triangle) => Normal(triangle).Length() / Longest(triangle);

    static float Longest((Vector3 A, Vector3 B, Vector3 C) triangle) =>
        MathF.Max((triangle.B - triangle.A).Length(), MathF.Max((triangle.C - triangle.B).Length(), (triangle.A - triangle.C).Length()));
}

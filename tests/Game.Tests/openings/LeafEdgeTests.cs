using static FreshCoat.Game.Tests.Openings;

namespace FreshCoat.Game.Tests;

/// <summary>
/// A face that slants between a door leaf's front and its side is seen edge-on from across a room. Narrower than a pixel of the view
/// that a new player is given, with one sample to a pixel, it is hit by some rows and missed by the rest, and draws as a dashed line.
/// So does the floor of a groove where two parts, each rounded on its own, meet or stop short of each other.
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
        foreach (var name in DoorNames("door_interior_01_a"))
        {
            foreach (var leaf in Template(name).GetAllInChildren<Door>(includeInactive: true))
            {
                var widest = SolidTriangles(leaf.Owner).Where(face => IsSlanted(face) && Longest(face) > SHORTEST_LINE).Select(Width).DefaultIfEmpty().Max();
                Assert.True(widest <= WIDEST_SLANT, $"{name}'s {leaf.Owner.Name} has a slanted face {widest * 1000:F1} mm wide");
            }
        }
    });

    // Heights clear of the handle and of the rail between two panels, and how far in from each face the leaf's end may round off.
    static readonly float[] heights = [0.5f, 1.6f];
    const float ROUNDED_OFF = 0.005f, STEP = 0.0005f;

    // The handles stand out from the faces round this height and are left out of the leaf's thickness.
    const float HANDLE_HEIGHT = 1, HANDLE_REACH = 0.1f;

    // Down the middle of the stile on the hinge side, and down its rounded outer edge, clear of the leaf's foot and of the head
    // where the panels end. The rounding is thinner than a pixel, and a square piece across it breaks its line.
    const float STILE_MIDDLE = 0.04f, STILE_ROUNDING = 0.002f, LOWEST = 0.2f, HIGHEST = 2, STILE_STEP = 0.002f;

    // Deeper than this, a dip in a leaf's surface is a groove whose floor, seen from across a room, draws as a dashed line.
    const float DEEPEST_DIP = 0.0003f;

    [Fact]
    public void EachEndOfEveryLeafIsOneFaceWithoutGrooves() => Fresh.Run(() =>
    {
        foreach (var (name, leaf, triangles) in Leaves())
        {
            var points = triangles.SelectMany(face => (Vector3[])[face.A, face.B, face.C]).Where(point => MathF.Abs(point.Y - HANDLE_HEIGHT) > HANDLE_REACH).ToList();
            var (left, right) = (points.Min(point => point.X), points.Max(point => point.X));
            var (back, front) = (points.Min(point => point.Z), points.Max(point => point.Z));
            foreach (var (from, towards) in (ReadOnlySpan<(float, Vector3)>)[(left - 0.1f, Vector3.UnitX), (right + 0.1f, -Vector3.UnitX)])
            {
                foreach (var height in heights)
                {
                    var dip = Dip(triangles, back + ROUNDED_OFF, front - ROUNDED_OFF, STEP, z => new(from, height, z), towards);
                    Assert.True(dip <= DEEPEST_DIP, $"{name}'s {leaf.Owner.Name} dips {dip * 1000:F1} mm across its end at {height} m");
                }
            }
        }
    });

    [Fact]
    public void TheStilesOfEveryLeafRunUnbrokenOnBothFaces() => Fresh.Run(() =>
    {
        foreach (var (name, leaf, triangles) in Leaves())
        {
            var points = triangles.SelectMany(face => (Vector3[])[face.A, face.B, face.C]).ToList();
            var (left, right) = (points.Min(point => point.X), points.Max(point => point.X));
            var hinge = leaf.Owner.Position.X;
            foreach (var inset in (ReadOnlySpan<float>)[STILE_MIDDLE, STILE_ROUNDING])
            {
                var x = MathF.Abs(hinge - left) < MathF.Abs(hinge - right) ? left + inset : right - inset;
                foreach (var (from, towards) in (ReadOnlySpan<(float, Vector3)>)[(points.Max(point => point.Z) + 0.1f, -Vector3.UnitZ), (points.Min(point => point.Z) - 0.1f, Vector3.UnitZ)])
                {
                    var dip = Dip(triangles, LOWEST, HIGHEST, STILE_STEP, y => new(x, y, from), towards);
                    Assert.True(dip <= DEEPEST_DIP, $"{name}'s {leaf.Owner.Name} dips {dip * 1000:F1} mm down a stile, {inset * 1000:F0} mm in from its end");
                }
            }
        }
    });

    // From the top of a shut leaf to just under the top of the strip over the frame's head, at points along the head.
    const float HEAD_LOWEST = 2.205f, HEAD_HIGHEST = 2.248f, HEAD_STEP = 0.0005f;
    static readonly float[] alongHead = [0.3f, 0.5f, 0.7f];

    // The strip over a door frame's head meets the head's face: a step or a groove between them has an underside that, seen from
    // where a player stands, is thinner than a pixel and draws as a dashed line along the head.
    [Fact]
    public void TheHeadOfEveryDoorFrameAndTheStripOverItAreOneFace() => Fresh.Run(() =>
    {
        foreach (var name in DoorNames("door_exterior_01_a"))
        {
            var triangles = SolidTriangles(Template(name), drawnOnly: true).ToList();
            var points = triangles.SelectMany(face => (Vector3[])[face.A, face.B, face.C]).ToList();
            var (left, right) = (points.Min(point => point.X), points.Max(point => point.X));
            foreach (var (from, towards) in (ReadOnlySpan<(float, Vector3)>)[(points.Max(point => point.Z) + 0.1f, -Vector3.UnitZ), (points.Min(point => point.Z) - 0.1f, Vector3.UnitZ)])
            {
                foreach (var fraction in alongHead)
                {
                    var x = left + (right - left) * fraction;
                    var dip = Dip(triangles, HEAD_LOWEST, HEAD_HIGHEST, HEAD_STEP, y => new(x, y, from), towards);
                    Assert.True(dip <= DEEPEST_DIP, $"{name}'s head steps {dip * 1000:F1} mm under its strip at x = {x:F2}");
                }
            }
        }
    });

    // The run-on beside each jamb stands half as proud as the frame; whatever stands prouder belongs to the frame, and past its
    // sides it stands over the wall with nothing under it.
    const float RUN_ON_FACE = 0.106f, HAIR = 0.0005f;

    [Fact]
    public void NothingAsProudAsTheFrameReachesPastItsSides() => Fresh.Run(() =>
    {
        foreach (var name in DoorNames("door_interior_01_a"))
        {
            var width = Template(name).Require<DoorBounding>().doorType is Door.Type.DoubleInterior or Door.Type.DoubleExterior ? 2 : 1;
            var grid = Template(name).Require<BoxCollider>().Center.Z;
            var proud = SolidTriangles(Template(name), drawnOnly: true).SelectMany(face => (Vector3[])[face.A, face.B, face.C])
                .Where(point => point.Y > HEAD_LOWEST && MathF.Abs(point.Z - grid) > RUN_ON_FACE + HAIR).ToList();
            Assert.NotEmpty(proud);
            var (left, right) = (proud.Min(point => point.X), proud.Max(point => point.X));
            Assert.True(left >= -width - HAIR && right <= HAIR, $"{name}'s head reaches from {left:F3} to {right:F3} over a frame from {-width} to 0");
        }
    });

    static IEnumerable<(string Name, Door Leaf, List<(Vector3 A, Vector3 B, Vector3 C)> Triangles)> Leaves()
    {
        foreach (var name in DoorNames("door_double_interior_01_a"))
        {
            foreach (var leaf in Template(name).GetAllInChildren<Door>(includeInactive: true))
                yield return (name, leaf, SolidTriangles(leaf.Owner).ToList());
        }
    }

    // Every product with a leaf, among them the one named, so that a test cannot pass over none.
    static List<string> DoorNames(string among)
    {
        _ = new Site(new Rect(0, 0, 1, 1));
        var names = Catalogue.Records.Keys.Where(name => Template(name).GetAllInChildren<Door>(includeInactive: true).Count > 0).ToList();
        Assert.Contains(among, names);
        return names;
    }

    // How much further some rays of the row go before they meet the leaf than others.
    static float Dip(List<(Vector3 A, Vector3 B, Vector3 C)> triangles, float first, float last, float step, Func<float, Vector3> origin,
        Vector3 direction)
    {
        var depths = new List<float>();
        for (var along = first; along <= last; along += step)
            depths.Add(Nearest(triangles, origin(along), direction));
        return depths.Max() - depths.Min();
    }

    // How far the ray goes before it meets a triangle, from either side.
    static float Nearest(List<(Vector3 A, Vector3 B, Vector3 C)> triangles, Vector3 origin, Vector3 direction)
    {
        var nearest = float.PositiveInfinity;
        foreach (var (a, b, c) in triangles)
        {
            var (ab, ac) = (b - a, c - a);
            var p = Vector3.Cross(direction, ac);
            var determinant = Vector3.Dot(ab, p);
            if (MathF.Abs(determinant) < 1e-12f)
                continue;
            var t = origin - a;
            var u = Vector3.Dot(t, p) / determinant;
            var q = Vector3.Cross(t, ab);
            var v = Vector3.Dot(direction, q) / determinant;
            var distance = Vector3.Dot(ac, q) / determinant;
            if (u >= 0 && v >= 0 && u + v <= 1 && distance > 0)
                nearest = MathF.Min(nearest, distance);
        }
        return nearest;
    }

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

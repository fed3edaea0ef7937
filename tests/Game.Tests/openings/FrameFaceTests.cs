using static FreshCoat.Game.Tests.Openings;
using static FreshCoat.Game.Tests.Site;

namespace FreshCoat.Game.Tests;

/// <summary>
/// Two faces that look the same way from the same plane take turns at each pixel, so where a frame overlaps the wall round its
/// opening, a face of the frame in the wall's face shows the wall through it in dots.
/// </summary>
public class FrameFaceTests
{
    // Closer than this to a face's plane, a face fights it for depth at any distance in a room.
    const float NEAR = 0.0005f;
    const float LEAST_AREA = 1e-6f;

    [Fact]
    public void NoFaceOfADoorOrFrameLiesOnTheWallRoundItsOpening() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 1, 1));
        var names = Catalogue.Records.Keys.Where(name => Template(name).Has<DoorBounding>()).ToList();
        Assert.Contains("garage_door_triple_01_a", names);
        Assert.Contains("wall_frame_01_single_a", names);

        foreach (var name in names)
        {
            var width = Window.HasGarageDoorTag(Template(name)) ? 3
                : Template(name).Require<DoorBounding>().doorType is Door.Type.DoubleInterior or Door.Type.DoubleExterior ? 2 : 1;
            var site = new Site(new Rect(0, 0, width + 2, 2));
            site.Wall(AlongX(0, 1), AlongX(width + 1, 1));
            for (var metre = 1; metre <= width; metre++)
                site.Lintel(AlongX(metre, 1));
            var gridPoint = new Vector3(width + 1, 0, 1);
            var opening = Template(name).Require<DoorBounding>().isFrame ? Frame(name, gridPoint) : Door(name, gridPoint);

            var walls = Blocks().SelectMany(block => SolidTriangles(block.Owner, drawnOnly: true)).ToList();
            foreach (var face in SolidTriangles(opening, drawnOnly: true))
            {
                var shared = walls.Where(wall => CoveredTogether(face, wall) > LEAST_AREA).Select(Middle).FirstOrDefault();
                Assert.True(shared == default, $"{name} has a face on the wall's at {shared:F3}");
            }
        }
    });

    // Within one door, frame or window, two faces in one plane fight each other the same way wherever their parts overlap or meet
    // flush: along a casing's joints, over a frame's head, at a strip's ends.
    [Fact]
    public void NoTwoFacesOfOneOpeningLieOnEachOther() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 1, 1));
        var names = Catalogue.Records.Keys.Where(name => Template(name).Has<DoorBounding>() || Template(name).GetInChildren<Window>(includeInactive: true) is not null).ToList();
        Assert.Contains("window_double_02_a", names);
        Assert.Contains("door_interior_01_a", names);
        Assert.Contains("wall_frame_01_single_a", names);

        List<string> fights = [];
        foreach (var name in names)
        {
            var faces = SolidTriangles(Template(name), drawnOnly: true).Where(face => !IsUnderfoot(face)).ToList();
            for (var i = 0; i < faces.Count; i++)
            {
                for (var j = i + 1; j < faces.Count; j++)
                {
                    if (CoveredTogether(faces[i], faces[j], SAME_PLANE) > LEAST_AREA)
                        fights.Add($"{name} at {Middle(faces[i]):F3}");
                }
            }
        }
        Assert.True(fights.Count == 0, $"{fights.Count} faces lie on others: {string.Join("; ", fights.Distinct().Take(20))}");
    });

    // Parts of one piece stand further apart than this on purpose, a lipping proud of a leaf's stiles, and that is plenty for depth.
    const float SAME_PLANE = 0.0001f;

    // Feet stand on the floor, which hides whatever they share there.
    static bool IsUnderfoot((Vector3 A, Vector3 B, Vector3 C) face) => MathF.Max(face.A.Y, MathF.Max(face.B.Y, face.C.Y)) <= 0.001f;

    static Vector3 Middle((Vector3 A, Vector3 B, Vector3 C) triangle) => (triangle.A + triangle.B + triangle.C) / 3;

    static Vector3 Normal((Vector3 A, Vector3 B, Vector3 C) triangle) => Vector3.Cross(triangle.B - triangle.A, triangle.C - triangle.A);

    /// <summary>The area that two triangles facing the same way in one plane both cover, or 0 for any other two.</summary>
    static float CoveredTogether((Vector3 A, Vector3 B, Vector3 C) face, (Vector3 A, Vector3 B, Vector3 C) wall, float near = NEAR)
    {
        var (normal, other) = (Normal(face), Normal(wall));
        if (normal.LengthSquared() < LEAST_AREA * LEAST_AREA || other.LengthSquared() < LEAST_AREA * LEAST_AREA)
            return 0;
        (normal, other) = (Vector3.Normalize(normal), Vector3.Normalize(other));
        if (Vector3.Dot(normal, other) < 0.9999f)
            return 0;
        var plane = Vector3.Dot(normal, face.A);
        if (((ReadOnlySpan<Vector3>)[wall.A, wall.B, wall.C]).ToArray().Any(corner => MathF.Abs(Vector3.Dot(normal, corner) - plane) > near))
            return 0;

        // Cut the face by each edge of the wall's triangle, in the plane, and measure what is left.
        List<Vector3> left = [face.A, face.B, face.C];
        foreach (var (from, to) in (ReadOnlySpan<(Vector3, Vector3)>)[(wall.A, wall.B), (wall.B, wall.C), (wall.C, wall.A)])
            left = Clip(left, from, to, normal);
        var area = Vector3.Zero;
        for (var i = 1; i + 1 < left.Count; i++)
            area += Vector3.Cross(left[i] - left[0], left[i + 1] - left[0]);
        return area.Length() / 2;
    }

    // Keeps the part of the polygon on the inner side of the edge, the side that the triangle's own corners lie on.
    static List<Vector3> Clip(List<Vector3> polygon, Vector3 from, Vector3 to, Vector3 normal)
    {
        var inward = Vector3.Cross(normal, to - from);
        float Side(Vector3 point) => Vector3.Dot(inward, point - from);
        List<Vector3> kept = [];
        for (var i = 0; i < polygon.Count; i++)
        {
            var (here, next) = (polygon[i], polygon[(i + 1) % polygon.Count]);
            var (hereSide, nextSide) = (Side(here), Side(next));
            if (hereSide >= 0)
                kept.Add(here);
            if ((hereSide >= 0) != (nextSide >= 0))
                kept.Add(Vector3.Lerp(here, next, hereSide / (hereSide - nextSide)));
        }
        return kept;
    }
}

using static FreshCoat.Game.BuildingBlock;
using static FreshCoat.Game.Tests.Site;
using Type = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Game.Tests;

/// <summary>The faces and fillers at one grid point, against the rules written out arm by arm.</summary>
public class WallEndingsTests
{
    enum Arm { PlusX, MinusX, PlusZ, MinusZ }

    /// <summary>Side a is the +z side of an arm along x and the +x side of one along z; side b is the other.</summary>
    readonly record struct Face(Arm Arm, bool IsSideA);

    const float SPACING = 3;
    const int PER_ROW = 8;

    // Faces around the point, and the 10 cm filler expected there: "offset" stands 0.1 m along its own +z from the point,
    // "plain" on it; with both walls across an exterior end full, only the first rule's first test makes one.
    static readonly (string faces, string filler)[] rows =
    [
        ("+x:a +z:ab", "offset 270"),
        ("+x:b -z:ab", "plain 90"),
        ("+x:a +z:ab -z:ab", "offset 270"),
        ("-x:a +z:ab", "plain 270"),
        ("-x:b -z:ab", "offset 90"),
        ("-x:a +z:ab -z:ab", "plain 270"),
        ("+z:a +x:ab", "plain 0"),
        ("+z:b -x:ab", "offset 180"),
        ("+z:a +x:ab -x:ab", "plain 0"),
        ("-z:a +x:ab", "offset 0"),
        ("-z:b -x:ab", "plain 180"),
        ("-z:b +x:ab -x:ab", "offset 0"),
        ("+x:a", ""),
        ("+x:a +z:a", ""),
        ("+x:a -x:a +z:ab", ""),
        ("+x:ab +z:ab", ""),
        ("+x:ab -x:ab +z:ab", ""),
        ("+x:ab -x:ab +z:ab -z:ab", ""),
        ("+x:ab -z:ab", ""),
        ("-x:ab +z:ab", ""),
        ("-x:ab -z:ab", ""),
        ("+x:a -x:a", ""),
        ("+x:b -x:b +z:ab", ""),
        ("+z:a -z:a -x:ab", ""),
        ("+z:b -z:b +x:ab", ""),
        ("+z:a -z:b +x:ab -x:ab", ""),
        ("+x:a -x:b +z:ab -z:ab", ""),
        ("+x:b +z:b -z:ab", "plain 90"),
        ("-x:a -z:a +z:ab", "plain 270"),
        ("+x:ab +z:a -z:b", ""),
    ];

    [Fact]
    public void EveryFaceAndFillerAtAJunctionFollowsTheRules() => Fresh.Run(() =>
    {
        var columns = Math.Min(rows.Length, PER_ROW);
        var site = new Site(new Rect(0, 0, SPACING * columns + 2, SPACING * ((rows.Length + PER_ROW - 1) / PER_ROW) + 2));
        var points = rows.Select((_, n) => new Vector3(2 + SPACING * (n % PER_ROW), 0, 2 + SPACING * (n / PER_ROW))).ToArray();
        var present = rows.Select(row => row.faces.Split(' ').SelectMany(Parse).ToHashSet()).ToArray();
        for (var n = 0; n < rows.Length; n++)
        {
            foreach (var face in present[n])
                Put(site, points[n], face);
        }

        List<string> wrong = [];
        for (var n = 0; n < rows.Length; n++)
        {
            var (point, faces) = (points[n], present[n]);
            site.Builder.MakeWallEndings(point, Tile(point.X, point.Z).Owner.Parent!);

            var fillers = Blocks(Type.WallComplLeft10).Where(block => Vector3.Distance(block.Owner.Position, point) < 0.5f)
                .Select(block => Describe(block, point)).ToList();
            if (!fillers.SequenceEqual(rows[n].filler.Length == 0 ? [] : [rows[n].filler]))
                wrong.Add($"{rows[n].faces}: fillers [{string.Join(", ", fillers)}], not [{rows[n].filler}]");

            foreach (var face in faces)
            {
                var expected = Expected(faces, face);
                var actual = At(Probe(point, face), standardWallTypes) is { } block ? WallPiece.Of(block) : null;
                if (actual != expected)
                    wrong.Add($"{rows[n].faces}: {face} is {actual}, not {expected}");
            }
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    });

    static IEnumerable<Face> Parse(string arm)
    {
        var (name, sides) = (arm[..2], arm[3..]);
        var which = name switch { "+x" => Arm.PlusX, "-x" => Arm.MinusX, "+z" => Arm.PlusZ, _ => Arm.MinusZ };
        return sides.Select(side => new Face(which, side == 'a'));
    }

    /// <summary>The ends set at the junction, arm by arm, each face from its left or right end, with the face across that keeps it in line.</summary>
    static WallPiece Expected(HashSet<Face> faces, Face face)
    {
        bool Has(Arm arm, bool isSideA) => faces.Contains(new Face(arm, isSideA));
        bool Full(Arm arm) => Has(arm, true) && Has(arm, false);

        var (opposite, front, back) = face.Arm switch
        {
            Arm.PlusZ => (Arm.MinusZ, Full(Arm.MinusX), Full(Arm.PlusX)),
            Arm.MinusZ => (Arm.PlusZ, Full(Arm.PlusX), Full(Arm.MinusX)),
            Arm.PlusX => (Arm.MinusX, Full(Arm.PlusZ), Full(Arm.MinusZ)),
            _ => (Arm.PlusX, Full(Arm.MinusZ), Full(Arm.PlusZ)),
        };
        var both = Full(face.Arm);

        // With both faces the first is set from its left on +z and -x and from its right on -z and +x; a lone face the other way.
        var firstFromRight = face.Arm is Arm.MinusZ or Arm.PlusX;
        var fromRight = (face.IsSideA == firstFromRight) == both;
        var inline = Has(opposite, face.IsSideA);
        var end = fromRight
            ? front ? WallEnd.Short : !back || inline ? WallEnd.Normal : WallEnd.Long
            : back ? WallEnd.Short : !front || inline ? WallEnd.Normal : WallEnd.Long;
        return fromRight ? new(WallPiece.Family.Face, WallEnd.Normal, end) : new(WallPiece.Family.Face, end, WallEnd.Normal);
    }

    static WallSpan SpanOf(Vector3 point, Arm arm) => arm switch
    {
        Arm.PlusX => new(point + Vector3.Right, horizontal: true),
        Arm.MinusX => new(point, horizontal: true),
        Arm.PlusZ => new(point + Vector3.Forward, horizontal: false),
        _ => new(point, horizontal: false),
    };

    // A span's first face lies on its -z side along x and on its +x side along z.
    static void Put(Site site, Vector3 point, Face face)
    {
        var span = SpanOf(point, face.Arm);
        var first = face.IsSideA != span.horizontal;
        site.Builder.InsertBlock(first ? span.firstFacePosition : span.secondFacePosition, first ? span.firstFaceRotation : span.secondFaceRotation,
            Tile(point.X, point.Z).Owner.Parent!, Type.Wall);
    }

    static Vector3 Probe(Vector3 point, Face face)
    {
        var span = SpanOf(point, face.Arm);
        var sideA = span.horizontal ? Vector3.Forward : Vector3.Right;
        return span.middle + sideA * (face.IsSideA ? 0.05f : -0.05f) + Vector3.Up * 1.5f;
    }

    static string Describe(BuildingBlock filler, Vector3 point)
    {
        var yaw = Maths.RoundToInt(filler.Owner.Rotation.Angles.Y + 360) % 360;
        var offset = Vector3.Distance(filler.Owner.Position, point) > 0.05f;
        return $"{(offset ? "offset" : "plain")} {yaw}";
    }
}

namespace FreshCoat.Content;

/// <summary>
/// The pieces that a gutter is put together from: a half-round or a square trough swept along a path. In a piece's own frame the house lies
/// towards +x and the trough hangs from the roof's edge at y = 0, on the right of the path.
/// </summary>
static class GutterPieces
{
    public enum Trough { HalfRound, Square }

    const int ArcSteps = 10;
    const float Radius = 0.065f, Wall = 0.006f;

    /// <summary>The trough's middle, out from the fascia and at the height of its rim.</summary>
    static readonly Vector2 Middle = new(0.072f, 0.012f);

    /// <summary>A metre of straight gutter along z; without a paint its boxes alone, which the bare eaves are aimed at by.</summary>
    public static SceneObject Edge(Finish? paint, Trough trough = Trough.HalfRound) =>
        Piece("gutter_edge", paint, trough, [new(0, 0, 0.5f), new(0, 0, -0.5f)]);

    /// <summary>Turns round the outside of a corner, with half-metre legs along +x and -z.</summary>
    public static SceneObject OutsideCorner(Finish? paint, Trough trough = Trough.HalfRound) =>
        Piece("gutter_outside_corner", paint, trough, [new(0.5f, 0, 0), Vector3.Zero, new(0, 0, -0.5f)]);

    /// <summary>Turns into a corner of the house, with half-metre legs along -x and -z.</summary>
    public static SceneObject InsideCorner(Finish? paint, Trough trough = Trough.HalfRound) =>
        Piece("gutter_inside_corner", paint, trough, [new(-0.5f, 0, 0), Vector3.Zero, new(0, 0, -0.5f)]);

    static SceneObject Piece(string name, Finish? paint, Trough trough, Vector3[] path)
    {
        var piece = new SceneObject(name) { Layer = PhysicsMasks.Furniture };
        if (paint is { } finish)
            piece.Add(new MeshRenderer { Mesh = Sweep(name, path, trough == Trough.Square ? SquareProfile() : Profile(), finish.Color), SharedMaterial = OutdoorLooks.GutterMetal });
        for (var leg = 0; leg + 1 < path.Length; leg++)
            piece.Add(new HullCollider { Points = LegBox(path[leg], path[leg + 1]) });
        return piece;
    }

    /// <summary>Where the trough's surfaces cross a path, as (outward, up) with their normals: outside, inside, and the two rims.</summary>
    static List<(Vector2 At, Vector2 Normal)[]> Profile()
    {
        (Vector2, Vector2) OnArc(float radius, int step, float facing)
        {
            var angle = MathF.PI * (1 + step / (float)ArcSteps);
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            return (Middle + direction * radius, direction * facing);
        }

        var inner = Radius - Wall;
        return
        [
            [.. Enumerable.Range(0, ArcSteps + 1).Select(step => OnArc(Radius, step, 1))],
            [.. Enumerable.Range(0, ArcSteps + 1).Select(step => OnArc(inner, ArcSteps - step, -1))],
            [(Middle + new Vector2(Radius, 0), Vector2.UnitY), (Middle + new Vector2(inner, 0), Vector2.UnitY)],
            [(Middle - new Vector2(inner, 0), Vector2.UnitY), (Middle - new Vector2(Radius, 0), Vector2.UnitY)],
        ];
    }

    /// <summary>
    /// A box trough as deep as the round one, with chamfered lower edges and a rolled bead along its front rim. Each flat face is a
    /// strip of its own so that its edges stay sharp; the bead is shaded round.
    /// </summary>
    static List<(Vector2 At, Vector2 Normal)[]> SquareProfile()
    {
        const float Chamfer = 0.011f, Bead = 0.008f;
        var (outer, inner) = (Radius, Radius - Wall);
        var beadCentre = new Vector2(inner + Bead, 0);
        (Vector2 At, Vector2 Normal)[] Face(Vector2 from, Vector2 to, Vector2 normal) =>
            [(Middle + from, Vector2.Normalize(normal)), (Middle + to, Vector2.Normalize(normal))];
        (Vector2, Vector2) OnBead(int step)
        {
            var angle = MathF.PI * (-0.5f + 1.5f * step / ArcSteps);
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            return (Middle + beadCentre + direction * Bead, direction);
        }

        return
        [
            Face(new(-outer, 0), new(-outer, Chamfer - outer), -Vector2.UnitX),
            Face(new(-outer, Chamfer - outer), new(Chamfer - outer, -outer), new(-1, -1)),
            Face(new(Chamfer - outer, -outer), new(outer - Chamfer, -outer), -Vector2.UnitY),
            Face(new(outer - Chamfer, -outer), new(outer, Chamfer - outer), new(1, -1)),
            Face(new(outer, Chamfer - outer), new(beadCentre.X, -Bead), new(1, -0.05f)),
            [.. Enumerable.Range(0, ArcSteps + 1).Select(OnBead)],
            Face(new(inner, 0), new(inner, -inner), -Vector2.UnitX),
            Face(new(inner, -inner), new(-inner, -inner), Vector2.UnitY),
            Face(new(-inner, -inner), new(-inner, 0), Vector2.UnitX),
            Face(new(-inner, 0), new(-outer, 0), Vector2.UnitY),
        ];
    }

    /// <summary>Sweeps each strip of the profile along the path, mitred where the path turns.</summary>
    static Mesh Sweep(string name, Vector3[] path, List<(Vector2 At, Vector2 Normal)[]> profile, Color color)
    {
        List<Vector3> positions = [], normals = [];
        List<Vector2> uvs = [];
        List<int> indices = [];
        var lengths = new float[path.Length];
        for (var i = 1; i < path.Length; i++)
            lengths[i] = lengths[i - 1] + Vector3.Distance(path[i - 1], path[i]);

        foreach (var strip in profile)
        {
            var start = positions.Count;
            for (var i = 0; i < path.Length; i++)
            {
                var outward = OutwardAt(path, i);
                foreach (var (index, (at, normal)) in strip.Index())
                {
                    positions.Add(path[i] + outward * at.X + Vector3.UnitY * at.Y);
                    normals.Add(Geometry.Unit(RightOfPath(path, i) * normal.X + Vector3.UnitY * normal.Y));
                    uvs.Add(new(lengths[i], index * 0.02f));
                }
            }

            var across = strip.Length;
            for (var i = 0; i + 1 < path.Length; i++)
            {
                for (var j = 0; j + 1 < across; j++)
                {
                    var (a, b, c, d) = (start + i * across + j, start + i * across + j + 1, start + (i + 1) * across + j + 1, start + (i + 1) * across + j);
                    AddFacing(indices, positions, normals, a, b, c);
                    AddFacing(indices, positions, normals, a, c, d);
                }
            }
        }

        return new Mesh(name)
        {
            Positions = [.. positions],
            Normals = [.. normals],
            Uvs = [.. uvs],
            Colors = [.. Enumerable.Repeat(color, positions.Count)],
            Indices = [.. indices],
        };
    }

    /// <summary>A triangle wound so that its front is on the side its normals face.</summary>
    static void AddFacing(List<int> indices, List<Vector3> positions, List<Vector3> normals, int a, int b, int c)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        indices.AddRange(Vector3.Dot(face, normals[a] + normals[b] + normals[c]) >= 0 ? [a, b, c] : [a, c, b]);
    }

    /// <summary>To the right of the way the path runs; at a turn, the mitre that keeps the trough as wide on both legs.</summary>
    static Vector3 OutwardAt(Vector3[] path, int i)
    {
        var before = i > 0 ? Right(path[i] - path[i - 1]) : Vector3.Zero;
        var after = i + 1 < path.Length ? Right(path[i + 1] - path[i]) : Vector3.Zero;
        if (before == Vector3.Zero || after == Vector3.Zero)
            return before + after;

        var mitre = before + after;
        return mitre / Vector3.Dot(mitre, before);
    }

    static Vector3 RightOfPath(Vector3[] path, int i) => Geometry.Unit(OutwardAt(path, i));

    static Vector3 Right(Vector3 heading)
    {
        var flat = Geometry.Unit(heading with { Y = 0 });
        return new Vector3(flat.Z, 0, -flat.X);
    }

    /// <summary>The box that a leg of trough fills, reaching on past its ends so that a corner is solid too.</summary>
    static Vector3[] LegBox(Vector3 from, Vector3 to)
    {
        var heading = Geometry.Unit(to - from);
        var outward = Right(heading);
        var reach = Middle.X + Radius;
        var (low, high) = (Middle.Y - Radius, 0.03f);
        Vector3[] ends = [from - heading * reach, to + heading * reach];
        return [.. from end in ends from o in (float[])[0, reach] from y in (float[])[low, high] select end + outward * o + Vector3.UnitY * y];
    }
}

using CsCheck;

namespace FreshCoat.Game.Tests;

/// <summary>Random houses of one and two storeys: every roof finishes and covers the house, and the top gutter closes.</summary>
public class RoofPropertyTests
{
    const float Eaves = 0.75f;

    static readonly Gen<Rect> Rooms = Gen.Select(Gen.Int[0, 6], Gen.Int[0, 6], Gen.Int[1, 5], Gen.Int[1, 5], (x, z, w, d) => new Rect(x, z, w, d));

    // An upper room stands on a ground room, cut to it: a storey over nothing cannot be built, and its roof has no closed outline.
    static readonly Gen<(Rect[] Ground, Rect[] Upper, float Slope)> Houses =
        Gen.Select(Rooms.Array[1, 3], Rooms.Array[0, 2], Gen.Int[2, 4].Select(quarters => quarters / 4f),
            (ground, upper, slope) => (ground, upper.SelectMany(room => ground.Where(room.Overlaps).Take(1).Select(under => Under(room, under))).ToArray(), slope));

    static Rect Under(Rect room, Rect under) => Rect.FromCorners(Vector2.Max(room.Min, under.Min), Vector2.Min(room.Max, under.Max));

    // The check plays the same houses every run, so that it passes or fails on the code alone. Other houses are tried by running
    // this with another seed (or none, for a random one); what they find joins the cases below.
    const string Seed = "0PUBKrXIwrAm";

    [Fact]
    public void EveryRoofFinishesAndCoversTheHouseAndTheTopGutterCloses() => Fresh.Run(() =>
        Houses.Sample(
            house =>
            {
                var roof = RoofThatCovers(house.Ground, house.Upper, house.Slope);
                var gutter = new GutterPuzzleGenerator();
                gutter.GeneratePuzzle();
                GutterCloses(gutter, roof.stories);
            },
            iter: 150,
            threads: 1, seed: Seed));

    // Once found by the property above: an event left a lone half-metre edge beside the small upper room, and the roof stopped.
    [Fact]
    public void AnEdgeLeftAloneByAnEventEndsTheRoofInsteadOfCuttingItShort() => Fresh.Run(() =>
        RoofThatCovers([new Rect(2, 5, 3, 2), new Rect(5, 4, 2, 5)], [new Rect(6, 4, 1, 1), new Rect(2, 6, 3, 1)], 0.75f));

    // Found by the property above with another seed: the two upper rooms' roofs touch at a corner, so the ground storey's roof is
    // two parts that meet at a point, and as one part closed there its edges sent the ends of the other's running, which left a
    // hole in the ground storey's roof beside the upper rooms.
    [Fact]
    public void TwoUpperRoomsOverThreeGroundRoomsAreCovered() => Fresh.Run(() =>
        RoofThatCovers([new Rect(2, 1, 4, 4), new Rect(1, 4, 2, 3), new Rect(6, 2, 3, 2)], [new Rect(3, 4, 2, 1), new Rect(6, 2, 2, 1)], 0.5f));

    /// <summary>Builds the ground rooms and the upper ones over them, then a roof, which must finish and cover the house.</summary>
    static RoofMeshGenerator RoofThatCovers(Rect[] ground, Rect[] upper, float slope)
    {
        var site = new Site(ground);
        foreach (var room in upper)
            site.Builder.FillSpaceWithFloorAndCeil(room, floorLevel: 1);
        Play.Frames();

        var roof = new RoofMeshGenerator(new RoofSurface { roofHeightScale = slope });
        roof.GenerateMeshes();
        Assert.False(roof.wasCutShort, "the roof finished");
        Assert.All(roof.roofMesh!.Positions, vertex => Assert.True(float.IsFinite(vertex.X + vertex.Y + vertex.Z)));
        RoofCovers(roof.roofMesh, Site.Blocks(BuildingBlock.Type.Floor));
        return roof;
    }

    /// <summary>Above every point of the house and of its eaves, a roof at least as high as the storeys there.</summary>
    static void RoofCovers(Mesh roof, List<BuildingBlock> floors)
    {
        var cells = floors.Select(tile => (Middle: FootprintGrid.TileCentre(tile), Storey: RoofMeshGenerator.StoreyOf(tile.Owner.Position.Y))).ToList();
        var triangles = roof.GetIndices(2).Chunk(3).Select(corners => corners.Select(index => roof.Positions[index]).ToArray()).ToList();
        var (low, high) = (cells.Select(cell => cell.Middle).Aggregate(Vector3.Min), cells.Select(cell => cell.Middle).Aggregate(Vector3.Max));
        for (var x = low.X - 1.25f; x <= high.X + 1.25f; x += 0.5f)
        {
            for (var z = low.Z - 1.25f; z <= high.Z + 1.25f; z += 0.5f)
            {
                var point = new Vector2(x, z);
                var storeys = cells.Where(cell => MathF.Max(MathF.Abs(cell.Middle.X - x), MathF.Abs(cell.Middle.Z - z)) < 0.5f + Eaves).Select(cell => cell.Storey);
                if (!storeys.Any())
                    continue;

                var needed = storeys.Max() * BuildingBlock.STOREY_HEIGHT;
                Assert.True(triangles.Any(triangle => HeightAt(triangle, point) >= needed), $"the roof covers {point} at {needed} m");
            }
        }
    }

    /// <summary>The top storey has no wall above it, so its pieces join end to end all the way round.</summary>
    static void GutterCloses(GutterPuzzleGenerator gutter, int storeys)
    {
        var height = storeys * BuildingBlock.STOREY_HEIGHT + 0.2f - gutter.roofEdgeSize;
        List<(Vector3 From, Vector3 To, int Piece)> stretches = [];
        List<(Vector3 End, int Piece)> ends = [];
        void Add(GutterPuzzleGenerator.Piece piece, Quaternion turn, Vector3 from, params Vector3[] to)
        {
            if (MathF.Abs(piece.position.Y - height) > 0.001f)
                return;

            var number = ends.Count;
            foreach (var end in to)
            {
                var (start, finish) = (piece.position + turn * piece.rotation * from, piece.position + turn * piece.rotation * end);
                stretches.Add((start, finish, number));
                ends.Add((finish, number));
            }
        }

        // As the pieces are made: corners have half-metre legs, along +x and -z outside and -x and -z inside; edges span z +-0.5.
        var back = Quaternion.Yaw(-90);
        foreach (var corner in gutter.gutterOutsideCorners)
            Add(corner, back, Vector3.Zero, new Vector3(0.5f, 0, 0), new Vector3(0, 0, -0.5f));
        foreach (var corner in gutter.gutterInsideCorners)
            Add(corner, Quaternion.Identity, Vector3.Zero, new Vector3(-0.5f, 0, 0), new Vector3(0, 0, -0.5f));
        foreach (var edge in gutter.gutterEdges)
        {
            Add(edge, back, new Vector3(0, 0, -0.5f), new Vector3(0, 0, 0.5f));
            Add(edge, back, new Vector3(0, 0, 0.5f), new Vector3(0, 0, -0.5f));
        }

        Assert.NotEmpty(ends);
        foreach (var (end, piece) in ends)
            Assert.True(stretches.Any(other => other.Piece != piece && Lies(end, other.From, other.To)), $"the gutter is joined at {end}");
    }

    static bool Lies(Vector3 point, Vector3 from, Vector3 to) =>
        Bounds.FromCorners(Vector3.Min(from, to), Vector3.Max(from, to)).Grown(0.002f).Contains(point);

    /// <summary>The triangle's height over a point of the ground, or minus infinity if it is not over it.</summary>
    static float HeightAt(Vector3[] triangle, Vector2 point)
    {
        var (a, b, c) = (triangle[0], triangle[1], triangle[2]);
        var area = Cross(b.XZ - a.XZ, c.XZ - a.XZ);
        if (MathF.Abs(area) < 1e-8f)
            return float.NegativeInfinity;

        var (u, v) = (Cross(point - a.XZ, c.XZ - a.XZ) / area, Cross(b.XZ - a.XZ, point - a.XZ) / area);
        const float Slack = -1e-4f;
        return u >= Slack && v >= Slack && u + v <= 1 - Slack ? a.Y + u * (b.Y - a.Y) + v * (c.Y - a.Y) : float.NegativeInfinity;

        static float Cross(Vector2 p, Vector2 q) => p.X * q.Y - p.Y * q.X;
    }
}

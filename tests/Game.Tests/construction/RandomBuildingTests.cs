using CsCheck;
using static FreshCoat.Game.BuildingBlock;
using Cell = (int X, int Z);
using Type = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Game.Tests;

/// <summary>Builds and demolishes at random, and after every change holds the house against a plain model of its grid.</summary>
public class RandomBuildingTests
{
    // A cross, so that interior walls meet the outline at all four kinds of inward corner.
    static readonly Rect[] Floors = [new(0, 1, 5, 3), new(1, 0, 3, 1), new(1, 4, 3, 1)];

    static readonly Cell[] Cells =
    [
        .. from x in Enumerable.Range(0, 5)
           from z in Enumerable.Range(0, 5)
           where Floors.Any(floor => floor.Contains(new Vector2(x, z)))
           select (x, z),
    ];

    static readonly Edge[] Edges =
    [
        .. Cells
            .SelectMany(cell => new Edge[]
            {
                new(Site.AlongX(cell.X, cell.Z), cell, (cell.X, cell.Z - 1)),
                new(Site.AlongZ(cell.X, cell.Z), cell, (cell.X - 1, cell.Z)),
            })
            .Where(edge => Cells.Contains(edge.B)),
    ];

    enum Built { Nothing, Wall, Lintel }

    // The check plays the same moves every run, so that it passes or fails on the code alone; other moves are tried by running
    // this with another seed.
    const string Seed = "0PUBKrXIwrAm";

    /// <param name="reloads">In an owned house, which is saved and loaded again after every change, and built on as loaded.</param>
    [Theory]
    [InlineData(0, false)]
    [InlineData(40, false)]
    [InlineData(30, true)]
    public void TheShellStaysWholeAndEveryRoomIsOneFloodFill(int lintelPercent, bool reloads) => Fresh.Run(() =>
        Gen.Select(Gen.Int[0, Edges.Length - 1], Gen.Int[0, 99], Gen.Bool).Array[1, reloads ? 30 : 80].Sample(
            moves =>
            {
                var site = new Site(Floors);
                site.House.houseName = "h901";
                Dictionary<Edge, Built> model = [];
                foreach (var (index, dice, fromBehind) in moves)
                {
                    var edge = Edges[index];
                    if (model.Remove(edge))
                        site.Demolish(edge.Span, fromBehind ? -1 : 1);
                    else
                        Build(site, edge.Span, model[edge] = dice < lintelPercent ? Built.Lintel : Built.Wall);

                    // Half of the changes come while the last one's leavings are still waiting to be destroyed.
                    if (dice % 2 == 0)
                        Play.Frames();
                    if (reloads)
                        SurvivesASaveAndLoad(site);

                    RoomsMatch(model);
                    SpansMatch(model);
                    FacesJoinUp(height: 1.5f, endToEnd: true);
                    FacesJoinUp(height: 2.6f, endToEnd: false);
                    LightIsCurrent(site);
                }
            },
            iter: reloads ? 12 : 25,
            threads: 1,
            seed: Seed));

    [Fact]
    public void EveryKindOfJunctionIsClosed() => Fresh.Run(() =>
    {
        // In the open, on a straight stretch of the outline, and on each inward corner.
        foreach (var point in (Vector3[])[new(2, 0, 2), new(2, 0, 0), new(0, 0, 2), new(1, 0, 1), new(4, 0, 1), new(1, 0, 4), new(4, 0, 4)])
        {
            var arms = Edges.Select(edge => edge.Span).Where(span => span.At(0) == point || span.At(1) == point).ToList();
            for (var combination = 0; combination < Math.Pow(3, arms.Count); combination++)
            {
                var site = new Site(Floors);
                foreach (var (digit, arm) in arms.Index())
                    Build(site, arm, (Built)(combination / (int)Math.Pow(3, digit) % 3));
                FacesJoinUp(height: 1.5f, endToEnd: true);
                FacesJoinUp(height: 2.6f, endToEnd: false);
            }
        }
    });

    static void Build(Site site, WallSpan span, Built built)
    {
        if (built == Built.Wall)
            site.Wall(span);
        else if (built == Built.Lintel)
            site.Lintel(span);
    }

    static void SurvivesASaveAndLoad(Site site)
    {
        var before = HouseText.Describe();
        site.Reload();
        var after = HouseText.Describe();
        Assert.True(before.SequenceEqual(after), $"lost: {string.Join("; ", before.Except(after))}\ngained: {string.Join("; ", after.Except(before))}");
    }

    static void RoomsMatch(Dictionary<Edge, Built> model)
    {
        var rooms = RoomBounding.All();
        foreach (var (index, room) in rooms.Index())
        {
            var floors = room.Owner.GetAllInChildren<BuildingBlock>().FindAll(block => block.type == Type.Floor).ToHashSet();
            var corner = floors.First().Owner.Position;
            var expected = Reachable(((int)MathF.Round(corner.X) - 1, (int)MathF.Round(corner.Z) - 1), model);

            Assert.True(floors.SetEquals(expected.Select(cell => Site.Tile(cell.X, cell.Z))), "a room's tiles are the model's");
            Assert.True(floors.SetEquals(floors.First().SpatialFloorFloodFill()), "a room is one flood fill");
            Assert.All(floors, floor => Assert.Same(room, floor.GetCeilingForFloor()!.room));
            Assert.Equal(floors.Count * 1.002f * 1.002f, room.CalculateFloorArea(), 0.001f);
            Assert.Equal(($"Room_{index}", index, 2), (room.Owner.Name, room.roomIndex, room.Owner.Children.Count));
        }

        foreach (var face in Faces())
        {
            var inFront = face.surfaceCollider.Bounds.Center + face.Owner.Right * -0.3f;
            Assert.True(Site.At(inFront with { Y = 0 }, Type.Floor)!.room == face.room, $"{Describe(face)} is in the room it looks into");
        }
    }

    static void SpansMatch(Dictionary<Edge, Built> model)
    {
        foreach (var edge in Edges)
        {
            var built = model.GetValueOrDefault(edge);
            Assert.Equal((built, built), (KindOf(Site.Face(edge.Span)), KindOf(Site.Face(edge.Span, -1))));
            Assert.Equal(built != Built.Nothing, Site.At(edge.Span.middle + Vector3.Up * WALL_HEIGHT, wallUpperSidesTypes) is not null);
            Assert.Equal(built is Built.Lintel, Site.At(edge.Span.middle + Vector3.Up * DOORWAY_HEIGHT, wallTopDownSides) is not null);
        }
        Assert.Equal(model.Count, Site.Blocks(wallUpperSidesTypes).Count);
        Assert.Equal(2 * model.Count, Site.Blocks([.. standardWallTypes, .. standardWallTopTypes]).Count(face => face.IsInteriorWall()));

        static Built KindOf(BuildingBlock? face) =>
            face is null ? Built.Nothing : face.IsOneOf(standardWallTypes) ? Built.Wall : Built.Lintel;
    }

    /// <summary>
    /// Cuts the house level at a height. Walls alone make closed loops, each face's right end being one face's left end. Lintels
    /// may also butt against the middle of a face. Either way, no two faces cover the same stretch.
    /// </summary>
    static void FacesJoinUp(float height, bool endToEnd)
    {
        var cut = Faces()
            .Where(face => face.uvBeg.Y < height)
            .Select(face => (Face: face, Left: face.At(new(0, 0, -face.uvBeg.X)), Right: face.At(new(0, 0, -face.uvEnd.X))))
            .ToList();

        foreach (var (face, left, right) in cut)
        {
            var others = cut.FindAll(other => other.Face != face);
            var joined = endToEnd
                ? others.Count(other => Vector3.Distance(other.Left, right) < 0.001f) == 1
                : new[] { left, right }.All(end => others.Exists(other => Lies(end, other.Left, other.Right)));
            Assert.True(joined, $"{Describe(face)} joins up at {height} m");

            Vector3[] inside = [Vector3.Lerp(left, right, 0.03f), Vector3.Lerp(left, right, 0.97f)];
            var twins = others.Where(other => other.Face.Owner.Rotation.Nearly(face.Owner.Rotation));
            Assert.False(twins.Any(other => inside.Any(point => Lies(point, other.Left, other.Right))), $"{Describe(face)} is overlapped");
        }

        static bool Lies(Vector3 point, Vector3 from, Vector3 to) =>
            Bounds.FromCorners(Vector3.Min(from, to), Vector3.Max(from, to)).Grown(0.002f).Contains(point);
    }

    static void LightIsCurrent(Site site)
    {
        // The kind of a 10 cm filler can change with a wall a metre away, but not the sliver of the cell that it shows.
        foreach (var block in Site.Blocks().Where(block => block.type != Type.WallTop10))
        {
            var cell = site.Builder.lightMapper.lightmapScaleOffset[RoomsLightmapper.GetBlockLightMappingType(block)];
            Assert.True(cell == block.meshRenderer.LightmapScaleOffset, $"{Describe(block)} has been relit");
        }
    }

    static List<BuildingBlock> Faces() =>
        Site.Blocks([.. standardWallAndStandardWallWithHolesTypes, Type.WallComplLeft10, Type.WallComplLeft20, Type.WallTop20]);

    static string Describe(BuildingBlock block) => $"{block.type} at {block.Owner.Position}, yaw {block.Owner.Angles.Y},";

    static HashSet<Cell> Reachable(Cell start, Dictionary<Edge, Built> model)
    {
        HashSet<Cell> reached = [start];
        var open = Edges.Where(edge => model.GetValueOrDefault(edge) != Built.Wall).ToList();
        while (open.Find(edge => reached.Contains(edge.A) != reached.Contains(edge.B)) is { } crossing)
            reached.UnionWith([crossing.A, crossing.B]);
        return reached;
    }

    sealed record Edge(WallSpan Span, Cell A, Cell B);
}

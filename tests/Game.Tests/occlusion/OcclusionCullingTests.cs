using static FreshCoat.Game.Tests.Site;
using Type = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Game.Tests;

/// <summary>The culling of whole shipped houses, against what a camera without culling would draw.</summary>
public class OcclusionCullingTests(ITestOutputHelper output)
{
    const int PosesPerStage = 60;

    // A raster pixel is 1.5 of the truth's pixels wide and high; a sliver is a line of them along an edge of a door or window.
    const int SliverPixels = 24;

    public static TheoryData<string> CulledHouses => [.. HouseFiles.Names.Where(MainCamera.UsesOcclusionCulling), CulledHouse.Built];

    /// <summary>
    /// Over seeded poses indoors and out, with doors moved and walls built and demolished, whatever the culled frame leaves out would
    /// not have shown without culling either, but for slivers along the edges of portals, which the coarse raster rounds and which
    /// the gaps round shut doors and window frames widen, and outdoor things that the ground-plane lines misjudge.
    /// </summary>
    [Theory]
    [MemberData(nameof(CulledHouses))]
    public void WhatCullingHidesCannotBeSeen(string name) => output.WriteLine(Fresh.Run(() =>
    {
        var house = CulledHouse.Open(name);
        var random = new Random(7);
        var (poses, culledDraws, allDraws, sliverPixels) = (0, 0, 0, 0);
        List<string> slivers = [], outdoor = [], wrong = [];
        foreach (var stage in (string[])["as loaded", "doors moved", "wall built", "wall demolished"])
        {
            Prepare(stage, random);
            for (var pose = 0; pose < PosesPerStage; pose++)
            {
                var isOutside = House.instance!.outdoors is not null && pose % 3 == 2;
                var (position, yaw) = isOutside ? CulledHouse.Outdoors(random) : (CulledHouse.Indoors(random), random.NextSingle() * 360);
                var pitch = (random.NextSingle() - 0.5f) * 50;
                house.LookFrom(position, yaw, pitch);
                var renderers = CulledHouse.HouseRenderers();
                var (culled, all) = house.Draws(renderers);
                (poses, culledDraws, allDraws) = (poses + 1, culledDraws + culled, allDraws + all);
                foreach (var (renderer, pixels) in house.Missed(renderers))
                {
                    var line = $"{stage}, {(isOutside ? "outside" : "inside")} at {position:F2} yaw {yaw:F0} pitch {pitch:F0}: {renderer.Owner.Name} at {renderer.Owner.Position:F2}, {pixels} px";
                    var isOutdoor = House.instance.outdoors is { } garden && renderer.Owner.IsWithin(garden);
                    (isOutdoor ? outdoor : pixels <= SliverPixels ? slivers : wrong).Add(line);
                    sliverPixels += !isOutdoor && pixels <= SliverPixels ? pixels : 0;
                }
            }
        }

        var saved = 1 - (double)culledDraws / allDraws;
        Console.WriteLine($"{name}: {poses} poses, {culledDraws} renderers drawn with culling, {allDraws} without ({saved:P0} saved)");
        Console.WriteLine($"{slivers.Count} slivers at the edges of portals ({sliverPixels} px in all), {outdoor.Count} outdoor misses");
        slivers.Concat(outdoor).ToList().ForEach(Console.WriteLine);
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
        Assert.InRange(sliverPixels, 0, poses * CulledHouse.Pixels / 5000);
        Assert.InRange(outdoor.Count, 0, poses / 20);
        Assert.True(saved > 0.3, $"culling saves only {saved:P0} of the draws");
    }));

    static void Prepare(string stage, Random random)
    {
        var builder = RoomsBuilder.GetRoomsBuilder()!;
        switch (stage)
        {
            case "doors moved":
                foreach (var door in House.doorsRoot!.GetAllInChildren<Door>())
                {
                    if (random.Next(2) == 0)
                        door.Open(false);
                    else
                        door.Close(true);
                }
                Play.Seconds(1.5f);
                break;
            case "wall built":
                var tiles = Blocks(Type.Floor).Select(tile => tile.Owner.Position - new Vector3(1, 0, 1)).ToHashSet();
                var room = tiles.GroupBy(tile => (Tile(tile.X, tile.Z).room, tile.Y)).MaxBy(group => group.Count())!.ToList();
                var x = room.Select(tile => tile.X).Order().ElementAt(room.Count / 2);
                foreach (var tile in room.Where(tile => tile.X == x && tiles.Contains(tile - Vector3.UnitX)))
                {
                    var span = AlongZ(x, tile.Z) with { };
                    builder.BuildWall(span.position with { Y = tile.Y }, span.horizontal, Tile(tile.X, tile.Z).Owner.Parent!);
                }
                break;
            case "wall demolished":
                builder.DestroyInternalWall(Blocks(Type.Wall).First(RoomsBuilder.CanWallBeDemolished));
                break;
        }
        Play.Frames(2);
    }
}

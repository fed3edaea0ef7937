/*
 * Times the building and the demolition of one wall piece that completes or reopens a partition
 * across a room. Measure sets up the partition without its last piece, then builds and removes
 * that piece 60 times, so each round starts from the same gap.
 */
using System.Diagnostics;

namespace FreshCoat.Dev;

/// <summary>Closes the last metre of a wall that cuts a 120 m² room in two, and opens it again.</summary>
sealed class WallBench : IBench
{
    const int Width = 12, Depth = 10, Rounds = 60;

    public string Name => "walls";

    public IEnumerable<(string Name, double Value)> Measure()
    {
        HouseScene.OpenEmpty();
        var builder = RoomsBuilder.GetRoomsBuilder()!;
        var blocks = builder.FillSpaceWithFloorAndCeil(new Rect(0, 0, Width, Depth), floorLevel: 0).Find(House.BUILDING_BLOCKS)!;
        // Pieces go at z = 1 to 9, which leaves only the one at z = 10 open.
        for (var z = 1; z < Depth; z++)
            builder.BuildWall(new Vector3(5, 0, z), horizontalWallInsertion: false, blocks);

        var gap = new WallSpan(new Vector3(5, 0, Depth), horizontal: false);
        List<double> building = [], demolishing = [];
        for (var round = 0; round < Rounds; round++)
        {
            building.Add(Milliseconds(() => builder.BuildWall(gap.position, gap.horizontal, blocks)));
            // Found anew each round, since the previous face was demolished. The ray starts in
            // front of the wall and is cast back at it.
            var face = BuildingBlock.RaycastForBlock(gap.middle + gap.front + Vector3.Up, -gap.front, 1, BuildingBlock.standardWallTypes)!;
            demolishing.Add(Milliseconds(() => builder.DestroyInternalWall(face)));
            // Steps the host between rounds, outside both timings.
            Host.Current.Step();
        }

        yield return ("wall_build_ms", FrameMeter.Percentile(building, 50));
        yield return ("wall_build_first_ms", building[0]);
        yield return ("wall_demolish_ms", FrameMeter.Percentile(demolishing, 50));
    }

    static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}

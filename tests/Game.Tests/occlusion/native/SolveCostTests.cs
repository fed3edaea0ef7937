/*
 * Measures what solving costs in memory: managed bytes per solve, and native bytes over a solver's
 * life. The test solves a large house from many poses once to check the counters, then again to
 * measure, and at last closes the solver and compares the native total with the one taken before
 * it opened.
 */
using FreshCoat.NativeOcclusion;
using static FreshCoat.Game.Tests.Native.TestSolver;
using static FreshCoat.NativeOcclusion.OcclusionLibrary;

namespace FreshCoat.Game.Tests.Native;

/// <summary>Runs alone, because the count of native bytes is for the whole process.</summary>
[CollectionDefinition(nameof(NativeBytes), DisableParallelization = true)]
public sealed class NativeBytes;

[Collection(nameof(NativeBytes))]
public sealed class SolveCostTests
{
    [Fact]
    public void ASolveAllocatesNothingAndAClosedSolverGivesBackEveryByte()
    {
        var before = NativeOC_GetProfilingData(0).allocated_memory;
        using (var solver = new TestSolver(size: 26, storeys: 2))
        {
            solver.House(columns: 6, rows: 4);
            solver.Generate();
            // 3 x 3 x 4 = 36 poses, built beforehand so that their arrays stay out of the measure.
            Pose[] poses = [.. from x in new[] { 3f, 11, 19 } from z in new[] { -4f, 3, 11 } from yaw in new[] { 0f, 70, 180, 290 } select PoseAt(x, z, yaw)];
            var visible = new List<uint>();
            foreach (var pose in poses)
            {
                solver.Solve(pose);
                var counters = NativeOC_GetProfilingData(solver.Handle);
                Assert.Equal(counters.rendered_portals, counters.visible_portals + counters.culled_portals);
                Assert.InRange(counters.objects_culled, 0u, counters.objects_checks);
                Assert.InRange(counters.used_memory, 1u, counters.allocated_memory);
                visible.Add(counters.objects_visible);
            }

            var allocated = GC.GetAllocatedBytesForCurrentThread();
            // The same poses again, after the first pass has created whatever is made on first
            // use.
            foreach (var pose in poses)
                solver.Solve(pose);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);

            // The house must really be culled, or nothing would be tested.
            Assert.InRange(visible.Min(), 1u, 100u);
            Assert.True(NativeOC_GetProfilingData(0).allocated_memory > before);
        }
        Assert.Equal(before, NativeOC_GetProfilingData(0).allocated_memory);
    }
}

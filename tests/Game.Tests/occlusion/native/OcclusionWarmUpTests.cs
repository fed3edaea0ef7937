using System.Runtime;

namespace FreshCoat.Game.Tests.Native;

/// <summary>The first house's culling finds the culling's code compiled on a worker while the house loaded.</summary>
public class OcclusionWarmUpTests
{
    // Culling this house compiled some seven hundred methods for the first time without the warm-up, on the thread that culls, as
    // the game's first house did in the frames that open it. What is left, about a hundred and twenty, is this test's own solver.
    const int MOST_COMPILED_IN_THE_CULLING = 200;

    [Fact]
    public void A_house_culled_after_the_warm_up_compiles_next_to_nothing_of_the_library() => Fresh.Run(() =>
    {
        OcclusionWarmUp.Begin().Wait();
        Assert.Empty(LoggedErrors.Take());

        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        using (var solver = new TestSolver())
        {
            solver.House(columns: 2, rows: 2);
            solver.Generate();
            Assert.NotEmpty(solver.Look(3, 3, yaw: 0));
            Assert.NotEmpty(solver.Look(5, -4, yaw: 0));
        }
        Assert.InRange(JitInfo.GetCompiledMethodCount(currentThread: true) - compiled, 0, MOST_COMPILED_IN_THE_CULLING);
    });
}

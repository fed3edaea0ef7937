/*
 * Loads a house, puts a disabled camera with a culling solver in it, and moves that camera over
 * the floor tiles while calling the solver directly. Each view goes through setup, solve and
 * applying the visibility, and only the solve is timed and counted. The house has to be loaded
 * before the tiles are searched for.
 */
using System.Diagnostics;

namespace FreshCoat.Dev;

/// <summary>
/// Solves the culling of the largest culled shipped house from each tile of its floors in turn, looking four ways from each, and
/// counts what a solve allocates, managed and native, once a first round has grown the solver's lists.
/// </summary>
sealed class OcclusionBench : IBench
{
    const float EyeHeight = 1.6f;
    /// <summary>
    /// The first round goes unrecorded, so 100 tiles with four views each give 800 samples from the
    /// other two.
    /// </summary>
    const int Rounds = 3;

    public string Name => "occlusion";

    public IEnumerable<(string Name, double Value)> Measure()
    {
        GameManager.assetBundleHandler.Init();
        var name = ShippedHouses.Largest(MainCamera.UsesOcclusionCulling);
        Load(name);

        var eye = Stage.ActiveScene.Add("Bench camera");
        var camera = eye.Add(new Camera { Enabled = false, FieldOfView = 60 });
        var main = eye.Add(new MainCamera { mainCamera = camera, separateOcclusionCullingThread = false });
        main.InitializeOcclusionCulling();
        var solver = main.solver ?? throw new InvalidOperationException($"The house {name} is not culled.");

        // The list is made once, so each round visits the same spots. A tile at (4, 0, 4) puts the
        // eye at (3.5, 1.6, 3.5).
        var spots = Stage.FindAll<BuildingBlock>().Where(block => block.type == BuildingBlock.Type.Floor)
            .Select(tile => tile.Owner.Position + new Vector3(-0.5f, EyeHeight, -0.5f)).ToList();
        List<double> solves = [];
        var (managedBytes, nativeBytes) = (0L, 0L);
        for (var round = 0; round < Rounds; round++)
        {
            foreach (var spot in spots)
            {
                for (var yaw = 0; yaw < 360; yaw += 90)
                {
                    eye.SetPose(spot, Quaternion.Euler(0, yaw, 0));
                    solver.Setup(camera);
                    // The native figure is read before the managed counter starts, and read again
                    // after that counter is taken, so what the profiling call itself allocates
                    // stays out of the managed bytes.
                    var native = solver.GenerateProfilingData().allocated_memory;
                    var managed = GC.GetAllocatedBytesForCurrentThread();
                    var start = Stopwatch.GetTimestamp();
                    solver.Solve();
                    var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                    if (round > 0)
                    {
                        managedBytes += GC.GetAllocatedBytesForCurrentThread() - managed;
                        solves.Add(milliseconds);
                        // The subtraction is signed, so a solve that ends with less native memory
                        // lowers the sum.
                        nativeBytes += solver.GenerateProfilingData().allocated_memory - (long)native;
                    }
                    solver.ApplyVisibility();
                }
            }
        }

        yield return ("occlusion_ms_p50", FrameMeter.Percentile(solves, 50));
        yield return ("occlusion_ms_p99", FrameMeter.Percentile(solves, 99));
        // A mean over the recorded solves, unlike the percentiles above: 100 bytes over 8 solves
        // gives 12.5.
        yield return ("occlusion_solve_alloc_bytes", (double)managedBytes / solves.Count);
        yield return ("occlusion_solve_native_bytes", (double)nativeBytes / solves.Count);
    }

    /// <summary>
    /// Steps the host until the loading routine is done, since it may need more than one frame.
    /// </summary>
    static void Load(string name)
    {
        HouseScene.OpenEmpty();
        var loader = new HouseDataLoader(null);
        if (!loader.InitFromJsonString(Bundles.Data.Load<string>(name)))
            throw new InvalidDataException($"The house {name} has no file.");

        var load = Routine.Start(loader.LoadData());
        while (!load.IsDone)
            Host.Current.Step();
    }
}

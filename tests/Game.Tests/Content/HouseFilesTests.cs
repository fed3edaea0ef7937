using System.Collections.Concurrent;

namespace FreshCoat.Game.Tests;

public class HouseFilesTests
{
    // One worker builds the three in one copy of the game, one after another; the other builds one alone.
    [Fact]
    public void HousesPreparedTogetherAreTheOnesBuiltApartAndLeaveNoCopyOfTheGameBehind() => Fresh.Run(() =>
    {
        var cache = Directory.CreateTempSubdirectory().FullName;
        Environment.SetEnvironmentVariable("XDG_CACHE_HOME", cache);
        Bundles.PublishAll();
        string[] names = ["o000a", "o101", "o101b", "o000b"];
        ConcurrentBag<string> done = [];

        HouseFiles.Prepare(names, done.Add, mostWorkers: 2);

        Assert.Equal(names.Order(), done.Order());
        Assert.Equal(names.Length, Directory.GetFiles(Path.Combine(cache, "FreshCoat", "houses")).Length);
        Assert.All(names, name => Assert.Equal(HouseFiles.BuildApart(HouseFiles.ReadPlan(name)), HouseFiles.Get(name)));
        for (var attempt = 0; attempt < 10 && CopiesOfTheGame() > 1; attempt++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.Equal(1, CopiesOfTheGame());
        Directory.Delete(cache, recursive: true);
    });

    // An assembly stays loaded for as long as anything of its load context is alive.
    static int CopiesOfTheGame() => AppDomain.CurrentDomain.GetAssemblies().Count(assembly => assembly.GetName().Name == "FreshCoat.Game");
}

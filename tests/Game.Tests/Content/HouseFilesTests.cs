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

    // The first house must not wait on a picture of a house that is not built yet: the picture is a card until its house is in hand.
    [Fact]
    public void APictureOfAHouseNotBuiltYetIsACardUntilAWorkerHasBuiltItThenThePhotograph() => Fresh.Run(() =>
    {
        var cache = Directory.CreateTempSubdirectory().FullName;
        Environment.SetEnvironmentVariable("XDG_CACHE_HOME", cache);
        Bundles.PublishAll();
        using var host = new HeadlessHost();
        var (card, photo) = (new Color32(255, 0, 0, 255), new Color32(0, 0, 255, 255));
        var taken = 0;
        Texture Photograph()
        {
            taken++;
            return new Texture("photo", 4, 4, () => [.. Enumerable.Repeat(photo, 16)]);
        }

        var picture = HousePhotograph.Of("o000a", "picture", 4, 4, card, Photograph);
        Assert.Equal((0, card), (taken, picture[3, 3]));

        HouseFiles.WhenInHand("o000a").Wait();
        Assert.Single(Directory.GetFiles(Path.Combine(cache, "FreshCoat", "houses")));
        Play.Frames(1);
        Assert.Equal((1, photo), (taken, picture[3, 3]));

        // A house in hand is photographed at once.
        Assert.Equal(photo, HousePhotograph.Of("o000a", "again", 4, 4, card, Photograph)[0, 0]);
        Assert.Equal(2, taken);
        Directory.Delete(cache, recursive: true);
    });

    // A kept file that is there but cut short would be built again by the photograph, in the frame that asked for the picture.
    [Fact]
    public void APictureOfAHouseWhoseKeptFileIsDamagedIsACardUntilAWorkerHasBuiltItAgain() => Fresh.Run(() =>
    {
        var (built, cache) = (Directory.CreateTempSubdirectory().FullName, Directory.CreateTempSubdirectory().FullName);
        Environment.SetEnvironmentVariable("XDG_CACHE_HOME", cache);
        KeptFiles.BuiltFolder = built;
        Bundles.PublishAll();
        using var host = new HeadlessHost();
        KeptFiles.MakeInto(built);
        try
        {
            HouseFiles.Get("o000a");
        }
        finally
        {
            KeptFiles.MakeInto(null);
        }
        var path = Assert.Single(Directory.GetFiles(built));
        File.WriteAllText(path, File.ReadAllText(path)[..^100]);
        var (card, photo) = (new Color32(255, 0, 0, 255), new Color32(0, 0, 255, 255));
        var taken = 0;
        Texture Photograph()
        {
            taken++;
            return new Texture("photo", 4, 4, () => [.. Enumerable.Repeat(photo, 16)]);
        }

        Assert.False(HouseFiles.IsKept("o000a"));
        var picture = HousePhotograph.Of("o000a", "picture", 4, 4, card, Photograph);
        Assert.Equal((0, card), (taken, picture[3, 3]));

        HouseFiles.WhenInHand("o000a").Wait();
        Play.Frames(1);
        Assert.Equal((1, photo), (taken, picture[3, 3]));
        Assert.True(HouseFiles.IsKept("o000a"));
        Directory.Delete(built, recursive: true);
        Directory.Delete(cache, recursive: true);
    });

    // A house that the start's workers are building is waited for, not built a second time; one that they left out is built alone.
    [Fact]
    public void AHouseAskedForWhileItIsPreparedIsTheOnePrepared() => Fresh.Run(() =>
    {
        var cache = Directory.CreateTempSubdirectory().FullName;
        Environment.SetEnvironmentVariable("XDG_CACHE_HOME", cache);
        Bundles.PublishAll();
        ConcurrentBag<string> done = [];

        var ahead = HouseFiles.PrepareAhead(["o000a", "o000b"], done.Add, mostWorkers: 1);
        var asked = HouseFiles.WhenInHand("o000b");
        var alone = HouseFiles.WhenInHand("o101");

        Assert.False(asked.IsCompleted);
        Task.WaitAll(ahead, asked, alone);
        Assert.Equal(["o000a", "o000b"], done.Order());
        Assert.Same(asked, HouseFiles.WhenInHand("o000b"));
        Assert.Equal(3, Directory.GetFiles(Path.Combine(cache, "FreshCoat", "houses")).Length);

        // A later preparation that names a house already in hand waits for it and tells it done.
        HouseFiles.Prepare(["o000b"], done.Add, mostWorkers: 1);
        Assert.Equal(3, done.Count);
        Directory.Delete(cache, recursive: true);
    });

    // An assembly stays loaded for as long as anything of its load context is alive.
    static int CopiesOfTheGame() => AppDomain.CurrentDomain.GetAssemblies().Count(assembly => assembly.GetName().Name == "FreshCoat.Game");
}

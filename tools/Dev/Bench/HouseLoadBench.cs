using System.Diagnostics;

namespace FreshCoat.Dev;

/// <summary>Loads the largest shipped house from its file, as the game does, with nothing to wait for between frames.</summary>
sealed class HouseLoadBench : IBench
{
    public string Name => "house";

    public IEnumerable<(string Name, double Value)> Measure()
    {
        GameManager.assetBundleHandler.Init();
        var largest = HouseFiles.Names.Select(name => Bundles.Data.Load<string>(name)!).MaxBy(text => text.Length)!;
        HouseScene.OpenEmpty();
        var loader = new HouseDataLoader(null);
        loader.InitFromJsonString(largest);

        var start = Stopwatch.GetTimestamp();
        var load = Routine.Start(loader.LoadData());
        while (!load.IsDone)
            Host.Current.Step();
        yield return ("house_load_work_ms", Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        yield return ("house_blocks", MaterialCache.instance!.buildingBlocks.Count);
    }
}

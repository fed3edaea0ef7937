using System.Diagnostics;
using FreshCoat.Journeys;

namespace FreshCoat.Dev;

/// <summary>
/// Saves a furnished house of two storeys and six rooms on each (see <see cref="RoomGrid"/>), and loads it again and again:
/// first its building alone, in one go, then the whole load in the game, whose frames are added up. The frame cap is off, so the
/// figures are work alone. The first load of the game is the first to make the game's own scenes.
/// </summary>
sealed class HouseLoadBench : IBench
{
    const int Columns = 3, Rows = 2, Rounds = 5;
    const string HOUSE = "h999";

    public string Name => "houses";

    public IEnumerable<(string Name, double Value)> Measure()
    {
        var json = RoomGrid.Build(HOUSE, Columns, Rows, out var blocks);
        Stage.Unload(Stage.FindScene(HouseScene.Name)!);
        var building = Enumerable.Range(0, Rounds).Select(_ => TimeBuilding(json)).ToList();

        Verbs.StartGame();
        Verbs.WaitUntil(() => LoadingScreen.instance is not null && GameManager.asynchronousOperationQueue.isEmpty);
        RoomGrid.GiveToProfile(HOUSE, json);
        var loading = Enumerable.Range(0, Rounds).Select(_ => TimeLoading()).ToList();

        yield return ("house_load_work_ms", FrameMeter.Percentile(loading, 50));
        yield return ("house_load_first_work_ms", loading[0]);
        yield return ("house_build_ms", FrameMeter.Percentile(building, 50));
        yield return ("house_load_blocks", blocks);
        yield return ("house_file_kb", json.Length / 1024.0);
    }

    /// <summary>The whole load as the game does it, behind the loading screen, adding up the frames that it takes.</summary>
    static double TimeLoading()
    {
        var load = new LoadHouseOperation(HOUSE, stopMusic: false);
        GameManager.asynchronousOperationQueue.Add(load);
        var milliseconds = 0.0;
        while (!load.isDone)
        {
            var start = Stopwatch.GetTimestamp();
            Host.Current.Step();
            milliseconds += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return load.isSuccessful ? milliseconds : throw new InvalidOperationException("The house did not load.");
    }

    /// <summary>The building of the house alone, in an empty house scene, in one go.</summary>
    static double TimeBuilding(string json)
    {
        Host.Current.Step();
        HouseScene.OpenEmpty();
        var start = Stopwatch.GetTimestamp();
        var loader = new HouseDataLoader(houseSceneLoader: null);
        var load = loader.InitFromJsonString(json) ? Routine.Start(loader.LoadData()) : null;
        var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (load is not { IsDone: true, Failure: null })
            throw new InvalidOperationException("The house did not build in one go.", load?.Failure);

        Stage.Unload(Stage.FindScene(HouseScene.Name)!);
        return milliseconds;
    }
}

using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Dev;

/// <summary>
/// How the time of a frame's updates grows with the house: the real game in a generated house (<see cref="RoomGrid"/>) of 12 rooms,
/// about the size of the largest shipped one, and in one of 48, each walked in the same way. The figure is the ratio of their
/// median update times.
/// </summary>
sealed class GrowthBench : IBench
{
    const int Columns = 3, Rows = 2;

    // Twice the columns and twice the rows: four times the rooms.
    const int Scale = 2;

    const int WalkFrames = 120, TurnFrames = 60, Legs = 6;
    const string BASE = "h997", GROWN = "h998";

    public string Name => "growth";

    public IEnumerable<(string Name, double Value)> Measure()
    {
        var small = Build(BASE, Columns, Rows);
        var large = Build(GROWN, Columns * Scale, Rows * Scale);
        StartAndSettle();
        RoomGrid.GiveToProfile(BASE, small);
        RoomGrid.GiveToProfile(GROWN, large);

        var (baseline, grown) = (UpdateMilliseconds(BASE), UpdateMilliseconds(GROWN));
        yield return ("update_growth", grown / baseline);
        yield return ("growth_base_update_ms_p50", baseline);
        yield return ("growth_grown_update_ms_p50", grown);
    }

    static string Build(string name, int columns, int rows)
    {
        var json = RoomGrid.Build(name, columns, rows, out _);
        Stage.Unload(Stage.FindScene(HouseScene.Name)!);
        Host.Current.Step();
        return json;
    }

    static double UpdateMilliseconds(string house)
    {
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(house, stopMusic: true));
        WaitUntil(() => IsSettled() && IsInHouse && House.instance!.houseName == house && PlayerHead.instance is { room: not null });
        Linger(1);
        var walk = new KeyWalk(WalkFrames, TurnFrames);
        return FrameMeter.Measure(Legs * (WalkFrames + TurnFrames), _ => walk.Step()).Single(figure => figure.Name == "update_ms_p50").Value;
    }
}

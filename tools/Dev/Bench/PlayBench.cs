using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Dev;

/// <summary>
/// The real game in the largest shipped house, furnished as it comes: the player walks from the start with the keys, turning at
/// each end. Then the walk goes on through a few autosaves, each of the whole house, and the longest frame of each is taken.
/// </summary>
sealed class PlayBench : IBench
{
    const int WalkFrames = 120;
    const int TurnFrames = 60;
    const int Legs = 6;
    const int Autosaves = 5;
    const int SavePatienceFrames = 3000;

    // The settings' screen scale that draws the view at the window's own size.
    const int FullScale = 0;

    // One more than a house tolerates unsaved.
    const int ChangesThatMakeASaveDue = 11;

    readonly KeyWalk walk = new(WalkFrames, TurnFrames);

    public string Name => "play";

    public IEnumerable<(string Name, double Value)> Measure()
    {
        var house = ShippedHouses.Largest();
        StartAndSettle();

        // The budgets are for the view at full scale, whatever this machine's detection would choose.
        GameManager.settings.screenScale = FullScale;
        GameManager.settings.ApplyGraphicsSettings();
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(house, stopMusic: true));
        WaitUntil(() => IsSettled() && IsInHouse && House.instance!.houseName == house && PlayerHead.instance is { room: not null });

        // The first heap in a house asks a question, which would hold the player where they stand.
        ReadOnIfTold();
        Linger(1);
        var figures = FrameMeter.Measure(Legs * (WalkFrames + TurnFrames), _ => walk.Step());

        var stalls = Enumerable.Range(0, Autosaves).Select(_ => LongestFrameOfAnAutosave()).ToList();
        return
        [
            .. figures,
            ("save_stall_ms", FrameMeter.Percentile(stalls, 50)),
            ("save_stall_first_ms", stalls[0]),
            ("save_stall_worst_ms", stalls.Max()),
        ];
    }

    /// <summary>Makes the house due for an autosave, as a burst of work does, and walks on until the save has been written.</summary>
    double LongestFrameOfAnAutosave()
    {
        Linger(1);
        var actions = GameManager.playerData.actions;
        actions.houseCounter += ChangesThatMakeASaveDue;
        var (longest, began) = (0.0, false);
        for (var frames = 0; !began || IsSaving(); frames++)
        {
            if (frames > SavePatienceFrames)
                throw new TimeoutException("The autosave did not end.");

            walk.Step();
            longest = Math.Max(longest, FrameMeter.Frame());
            began |= IsSaving();
        }
        return actions.NeedHouseSaving() ? throw new InvalidOperationException("The autosave did not save the house.") : longest;
    }

    static bool IsSaving() => GameManager.asynchronousOperationQueue.Contains<SaveGameOperation>() || GameManager.playerData.isSaving;
}

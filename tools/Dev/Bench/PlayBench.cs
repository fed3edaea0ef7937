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

    // One more than a house tolerates unsaved.
    const int ChangesThatMakeASaveDue = 11;

    readonly KeyWalk walk = new(WalkFrames, TurnFrames);

    public string Name => "play";

    public IEnumerable<(string Name, double Value)> Measure()
    {
        var house = ShippedHouses.Largest();
        StartAndSettle();

        // The budgets are for the view at full scale, whatever this machine's detection would choose.
        GameManager.settings.screenScale = GameSettings.ScreenScale.Full;
        GameManager.settings.ApplyGraphicsSettings();
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(house, stopMusic: true));
        var waysMetInTheLoad = 0;
        WaitUntil(() =>
        {
            if (LoadingScreen.selectedType != LoadingScreen.Type.None)
                waysMetInTheLoad = Graphics.Device!.WaysOfDrawing;
            return IsSettled() && IsInHouse && House.instance!.houseName == house && PlayerHead.instance is { room: not null };
        });

        // The first heap in a house asks a question, which would hold the player where they stand.
        ReadOnIfTold();
        Linger(1);
        var figures = FrameMeter.Measure(Legs * (WalkFrames + TurnFrames), _ => walk.Step());

        var stalls = Enumerable.Range(0, Autosaves).Select(_ => LongestFrameOfAnAutosave()).ToList();
        return
        [
            .. figures,
            ("save_stall_ms", FrameMeter.Percentile(stalls.Select(stall => stall.Frame), 50)),
            ("save_stall_first_ms", stalls[0].Frame),
            ("save_stall_worst_ms", stalls.Max(stall => stall.Frame)),
            // As if the save's work on its worker had been done inside the frame that waited for it.
            ("save_stall_first_with_worker_ms", stalls[0].WithWorker),
            // Each is code that the software renderer compiled inside a frame of play.
            ("drawing_ways_first_met_in_play", Graphics.Device!.WaysOfDrawing - waysMetInTheLoad),
        ];
    }

    /// <summary>
    /// Makes the house due for an autosave, as a burst of work does, and walks on until the save has been written: the longest frame,
    /// and the longest with the wait for the save's worker counted in.
    /// </summary>
    (double Frame, double WithWorker) LongestFrameOfAnAutosave()
    {
        Linger(1);
        var actions = GameManager.playerData.actions;
        actions.houseCounter += ChangesThatMakeASaveDue;
        var (longest, withWorker, began) = (0.0, 0.0, false);
        for (var frames = 0; !began || IsSaving(); frames++)
        {
            if (frames > SavePatienceFrames)
                throw new TimeoutException("The autosave did not end.");

            walk.Step();
            var (frame, waited) = FrameMeter.Frame();
            (longest, withWorker) = (Math.Max(longest, frame), Math.Max(withWorker, frame + waited));
            began |= IsSaving();
        }
        return actions.NeedHouseSaving() ? throw new InvalidOperationException("The autosave did not save the house.") : (longest, withWorker);
    }

    static bool IsSaving() => GameManager.asynchronousOperationQueue.Contains<SaveGameOperation>() || GameManager.playerData.isSaving;
}

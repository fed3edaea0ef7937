namespace FreshCoat.Game;

/// <summary>
/// Runs the code of a save once while the first house of a run loads: the text, digest and archive on a worker, and the reading of
/// the house on the main thread, where the save reads it. Run for the first time in play it would stall the frames that wait on it.
/// The text is written a few times more in the first seconds of play, when the runtime can optimise it.
/// </summary>
public static class HouseSaveWarmUp
{
    const string ENTRY = "warm-up";

    // The runtime optimises code only once it is called often while nothing new is being compiled, which a load never allows: the
    // first autosave would write its text with the slow first compilation, at twice or three times the cost. So the text is
    // written again a few times, a while apart, once the house is in play.
    const int WRITINGS_IN_PLAY = 5;
    static readonly TimeSpan WRITING_GAP = TimeSpan.FromSeconds(1);

    static Task? warming;

    static bool isHouseRead;

    /// <summary>Starts once a run. The house is only read, as the text of a save reads it.</summary>
    public static void Begin(HouseData house) =>
        warming ??= Task.Run(() => RehearseAndRepeat(house)).ContinueWith(ReportFailure, TaskContinuationOptions.OnlyOnFaulted);

    /// <summary>
    /// Once a run: reads the loaded house as a save reads it, over a few frames, and keeps nothing. A house being authored is left
    /// alone, as reading it rebuilds its list of coverings.
    /// </summary>
    public static IEnumerator<Wait> ReadHouse()
    {
        if (isHouseRead || House.instance is not { isBeingAuthored: false })
            yield break;

        isHouseRead = true;
        yield return Wait.For(Routine.Start(new HouseDataSaver().SaveDataAsJsonString()));
    }

    // What fails here would fail the first save too, so it is told rather than lost with the worker.
    static void ReportFailure(Task rehearsal) =>
        Logger.Log(new InvalidOperationException("The rehearsal of a save failed.", rehearsal.Exception!.GetBaseException()));

    static async Task RehearseAndRepeat(HouseData house)
    {
        // The house's own data belongs to the game once it plays, so the later writings take a copy of their own.
        var copy = HouseJson.Read(Rehearse(house));
        for (var writing = 0; writing < WRITINGS_IN_PLAY; writing++)
        {
            await Task.Delay(WRITING_GAP);
            _ = HouseJson.Write(copy);
        }
    }

    static string Rehearse(HouseData house)
    {
        // The text goes into memory only, so that no file is touched and the rehearsal cannot change what a save writes.
        var json = HouseJson.Write(house);
        _ = KeyedDigest.Of(json);
        foreach (var password in new[] { null, GameManager.configuration.archivePassword })
        {
            using var archive = new MemoryStream();
            Archives.WriteText(archive, ENTRY, json, password);
            archive.Position = 0;
            _ = Archives.ReadText(archive, ENTRY, password);
        }
        return json;
    }
}

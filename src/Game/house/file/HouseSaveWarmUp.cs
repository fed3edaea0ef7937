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
    // written again a few times, a while apart in the game's own time, once the house is in play.
    const int WRITINGS_IN_PLAY = 5;
    const float WRITING_GAP_SECONDS = 1;

    static Routine? warming;

    static bool isHouseRead;

    /// <summary>Starts once a run. The house is only read, as the text of a save reads it.</summary>
    public static void Begin(HouseData house) => warming ??= Routine.Start(RehearseAndRepeat(house));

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

    // Every writing goes on a worker, so that none of them costs the frames of play it is meant to spare.
    static IEnumerator<Wait> RehearseAndRepeat(HouseData house)
    {
        yield return Wait.Worker;
        // The house's own data belongs to the game once it plays, so the later writings take a copy of their own.
        if (Attempt(() => HouseJson.Read(Rehearse(house))) is not { } copy)
            yield break;

        for (var writing = 0; writing < WRITINGS_IN_PLAY; writing++)
        {
            yield return Wait.UnscaledSeconds(WRITING_GAP_SECONDS);
            yield return Wait.Worker;
            if (Attempt(() => HouseJson.Write(copy)) is null)
                yield break;
        }
    }

    // What fails here would fail the first save too, so it is told rather than lost with the worker.
    static T? Attempt<T>(Func<T> work)
        where T : class
    {
        try
        {
            return work();
        }
        catch (Exception failure)
        {
            Logger.Log(new InvalidOperationException("The rehearsal of a save failed.", failure));
            return null;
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

namespace FreshCoat.Game;

/// <summary>
/// Runs the text, digest and archive code of a save once, on a worker, while the first house of a run loads. Run for the first
/// time in play it would stall the frame that waits on it.
/// </summary>
public static class HouseSaveWarmUp
{
    const string ENTRY = "warm-up";

    static Task? warming;

    /// <summary>Starts once a run. The house is only read, as the text of a save reads it.</summary>
    public static void Begin(HouseData house) =>
        warming ??= Task.Run(() => Rehearse(house)).ContinueWith(ReportFailure, TaskContinuationOptions.OnlyOnFaulted);

    // What fails here would fail the first save too, so it is told rather than lost with the worker.
    static void ReportFailure(Task rehearsal) =>
        Logger.Log(new InvalidOperationException("The rehearsal of a save failed.", rehearsal.Exception!.GetBaseException()));

    static void Rehearse(HouseData house)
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
    }
}

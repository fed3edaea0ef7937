using System.Diagnostics;

namespace FreshCoat.Dev;

/// <summary>
/// What must hold after every step of a soak: no error logged; a save that was written reads back as the profiles in play; a house
/// that is loaded saves again as its file says; and memory, after a full collection, stays flat from house load to house load.
/// </summary>
sealed class SoakChecks
{
    // The first loads bring the templates of the first houses into the caches, which takes some twenty loads of random play. A house
    // seen later for the first time brings its own, once: memory is judged flat over loads that come after it.
    const int WARM_UP_LOADS = 25;
    const int FLAT_LOADS = 50;
    const int HOUSE_DECIMALS = 3;
    const string HOUSE_SAVE_TIME = "$.t";

    // Playing time runs on with every frame and is written with whatever save comes next.
    static readonly string[] PLAYING_TIMES = ["$.p[*].q", "$.p[*].playingTimeSinceLastUploadTime", "$.p[*].D.*.b3"];
    const double MOST_MANAGED_KB_PER_LOAD = 100;
    const double MOST_RSS_KB_PER_LOAD = 1024;

    readonly List<(double ManagedKb, double RssKb)> memory = [];
    readonly HashSet<string> housesSeen = [];
    int flatFrom = WARM_UP_LOADS;
    int flatChecks;
    House? house;
    DateTime saveWritten;
    DateTime houseWritten;
    int savesChecked;
    int housesChecked;

    public void AfterStep()
    {
        RequireNoErrors();
        if (IsNewlyWritten(SavePaths.saveFile, ref saveWritten))
            CheckSaveReadsBack();
        if (House.instance != house)
        {
            house = House.instance;
            houseWritten = default;
            SampleMemory();
        }
        if (HouseFile() is { } file && IsNewlyWritten(file, ref houseWritten) && !IsWaitingToSave(GameManager.playerData, house: true))
            CheckHouseSavesAsItsFile(file);
    }

    public void Report()
    {
        Console.WriteLine($"soak_saves_checked {savesChecked}");
        Console.WriteLine($"soak_house_files_checked {housesChecked}");
        Console.WriteLine($"soak_house_loads {memory.Count}");
        Console.WriteLine($"soak_memory_flat_checks {flatChecks}");
        if (memory.Count <= WARM_UP_LOADS + 1)
            return;

        var (managed, rss) = Slopes();
        Console.WriteLine(FormattableString.Invariant($"memory_managed_kb_per_load {managed:0.0}"));
        Console.WriteLine(FormattableString.Invariant($"memory_rss_kb_per_load {rss:0.0}"));
        if (memory.Count >= WARM_UP_LOADS + FLAT_LOADS)
        {
            var (lastManaged, lastRss) = Slopes(FLAT_LOADS);
            Console.WriteLine(FormattableString.Invariant($"memory_managed_kb_per_load_last_{FLAT_LOADS} {lastManaged:0.0}"));
            Console.WriteLine(FormattableString.Invariant($"memory_rss_kb_per_load_last_{FLAT_LOADS} {lastRss:0.0}"));
        }
        Console.WriteLine(FormattableString.Invariant($"memory_managed_mb {memory[^1].ManagedKb / 1024:0.0}"));
        Console.WriteLine(FormattableString.Invariant($"memory_rss_mb {memory[^1].RssKb / 1024:0.0}"));
    }

    static void RequireNoErrors()
    {
        if (LoggedErrors.Take() is { Count: > 0 } errors)
            throw new InvalidOperationException($"Errors were logged:\n{string.Join('\n', errors)}");
    }

    static bool IsNewlyWritten(string path, ref DateTime written)
    {
        var now = File.Exists(path) ? File.GetLastWriteTimeUtc(path) : default;
        if (now == written)
            return false;
        written = now;
        return now != default;
    }

    // The file is read as the next start would read it, and must hold what the game holds, once nothing is waiting to be saved.
    void CheckSaveReadsBack()
    {
        var playerData = GameManager.playerData;
        var stored = Archives.ReadText(SavePaths.saveFile, SavePaths.SAVE_NAME, GameManager.configuration.archivePassword);
        var loaded = SaveJson.Read<PlayerData>(stored);
        loaded.profiles.ForEach(profile => profile.serializeLocalData = true);
        Require(JsonSame.FirstDifference(stored, SaveJson.Write(loaded)), "The save does not read back as it was written");
        savesChecked++;

        // With nothing left to save, the file is all that a crash would leave of the profiles.
        if (IsWaitingToSave(playerData, house: false))
            return;
        playerData.profiles.ForEach(profile => profile.serializeLocalData = true);
        Require(JsonSame.FirstDifference(stored, SaveJson.Write(playerData), ignored: PLAYING_TIMES), "The save does not hold the profiles in play");
    }

    static bool IsWaitingToSave(PlayerData playerData, bool house) =>
        (house ? playerData.actions.NeedHouseSaving() : playerData.actions.NeedProfileSaving()) || playerData.isSaving
        || !GameManager.asynchronousOperationQueue.isEmpty;

    // Right after a load, or after a save that wrote it, with nothing waiting to be saved, the house file must say what the house in play says.
    void CheckHouseSavesAsItsFile(string file)
    {
        var name = House.instance!.houseName;
        var stored = Archives.ReadText(file, name + SavePaths.HOUSE_ENTRY_EXTENSION);
        var saver = new HouseDataSaver();
        var save = Routine.Start(saver.SaveDataAsJsonString());
        Play.Until(() => save.IsDone, what: "the house to be written out");
        var again = saver.jsonString ?? throw new InvalidOperationException($"The house {name} could not be written out.", save.Failure);
        if (JsonSame.FirstDifference(ResolvedHouse.Of(stored), ResolvedHouse.Of(again), HOUSE_DECIMALS, HOUSE_SAVE_TIME) is { } difference)
        {
            var kept = Path.Combine(Path.GetTempPath(), $"soak-{name}");
            File.WriteAllText(kept + "-file.json", stored);
            File.WriteAllText(kept + "-now.json", again);
            throw new InvalidOperationException($"The house {name} does not load as its file says: {difference} (both are in {kept}-*.json)");
        }
        housesChecked++;
    }

    static string? HouseFile() => House.instance is { isFullyLoaded: true, houseName: [_, ..] name } && GameManager.playerData.profile is { } profile
        ? SavePaths.HouseFile(profile.directory, name) is { } path && File.Exists(path) ? path : null
        : null;

    static void Require(string? difference, string what)
    {
        if (difference is not null)
            throw new InvalidOperationException($"{what}: {difference}");
    }

    void SampleMemory()
    {
        if (House.instance is null)
            return;

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        using var process = Process.GetCurrentProcess();
        memory.Add((GC.GetTotalMemory(forceFullCollection: false) / 1024.0, process.WorkingSet64 / 1024.0));
        Console.WriteLine(FormattableString.Invariant(
            $"memory after load {memory.Count}: {memory[^1].ManagedKb / 1024:0.0} MB managed, {memory[^1].RssKb / 1024:0.0} MB resident"));

        if (housesSeen.Add(House.instance.houseName))
            flatFrom = Math.Max(flatFrom, memory.Count);
        var sinceWarm = memory.Count - flatFrom;
        if (sinceWarm < FLAT_LOADS || sinceWarm % FLAT_LOADS != 0)
            return;
        var (managed, rss) = Slopes(FLAT_LOADS);
        flatChecks++;
        if (managed > MOST_MANAGED_KB_PER_LOAD || rss > MOST_RSS_KB_PER_LOAD)
            throw new InvalidOperationException(FormattableString.Invariant(
                $"Memory grows from house load to house load: {managed:0.0} KB managed and {rss:0.0} KB resident a load over the last {FLAT_LOADS}."));
    }

    /// <summary>The growth a load, in KB, by least squares over the loads after the warm-up, or over the last so many.</summary>
    (double Managed, double Rss) Slopes(int? last = null)
    {
        var samples = memory.Skip(last is { } count ? Math.Max(WARM_UP_LOADS, memory.Count - count) : WARM_UP_LOADS).ToList();
        return (Slope(samples.ConvertAll(sample => sample.ManagedKb)), Slope(samples.ConvertAll(sample => sample.RssKb)));
    }

    static double Slope(List<double> values)
    {
        var meanX = (values.Count - 1) / 2.0;
        var meanY = values.Average();
        var (covariance, variance) = (0.0, 0.0);
        for (var i = 0; i < values.Count; i++)
        {
            covariance += (i - meanX) * (values[i] - meanY);
            variance += (i - meanX) * (i - meanX);
        }
        return variance == 0 ? 0 : covariance / variance;
    }
}

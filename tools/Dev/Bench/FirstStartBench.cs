using System.Diagnostics;
using System.Globalization;
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Dev;

/// <summary>
/// A newcomer's start: the game starts in a process of its own on an empty data folder and goes into the first tutorial house. It
/// is timed from the process's start until the player can act there, first with an empty cache, as on a fresh machine after the
/// build (whatever the build made beside the program is there), and then again with the cache that the first start filled. After each, the player stands in the house a while before memory is read.
/// </summary>
sealed class FirstStartBench : IBench
{
    // A first start on a busy machine may take minutes, which is what the figure is there to show.
    const float PatienceSeconds = 900;

    // Long enough for whatever the start left to a worker to be over.
    const float PlaySeconds = 5;

    public string Name => "first-start";

    public IEnumerable<(string Name, double Value)> Measure()
    {
        var cache = Directory.CreateTempSubdirectory("first-start-cache-").FullName;
        try
        {
            var (first, firstRss) = Parse(Fresh.Run(() => TimeStart(cache), patienceMinutes: 20));
            var (warm, warmRss) = Parse(Fresh.Run(() => TimeStart(cache), patienceMinutes: 20));
            return
            [
                ("first_start_ms", first),
                ("warm_start_ms", warm),
                ("first_start_rss_mb", firstRss),
                ("warm_start_rss_mb", warmRss),
            ];
        }
        finally
        {
            Directory.Delete(cache, recursive: true);
        }
    }

    static (double Milliseconds, double RssMegabytes) Parse(string printed) =>
        printed.Trim().Split(' ') is [var milliseconds, var rss]
            ? (double.Parse(milliseconds, CultureInfo.InvariantCulture), double.Parse(rss, CultureInfo.InvariantCulture))
            : throw new InvalidOperationException($"The start printed \"{printed}\".");

    /// <summary>Prints the milliseconds that the start took and the megabytes held in play afterwards.</summary>
    static void TimeStart(string cache)
    {
        Environment.SetEnvironmentVariable("XDG_CACHE_HOME", cache);
        var data = Directory.CreateTempSubdirectory("first-start-data-").FullName;
        Application.DataFolder = data;
        var (milliseconds, rss) = (0.0, 0.0);
        var exitCode = Workbench.InWindow(WindowSize.Default, () =>
        {
            Launcher.Start(ConfigurationFile.Read() with { cloudFolder = data + "-cloud" });
            WaitUntil(() => IsSettled() && IsInHouse && PlayerHead.instance is not null, PatienceSeconds, "play in the first house");
            using (var process = Process.GetCurrentProcess())
                milliseconds = (DateTime.Now - process.StartTime).TotalMilliseconds;

            Linger(PlaySeconds);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            rss = Environment.WorkingSet >> 20;
        });
        Directory.Delete(data, recursive: true);
        if (Directory.Exists(data + "-cloud"))
            Directory.Delete(data + "-cloud", recursive: true);
        if (exitCode != 0)
            throw new InvalidOperationException("The game logged errors while it started.");
        Console.WriteLine(FormattableString.Invariant($"{milliseconds:0} {rss:0}"));
    }
}

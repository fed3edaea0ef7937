using System.Diagnostics;
using System.Globalization;
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Dev;

/// <summary>
/// Starts the game again and again, each time in a process of its own, on a data folder whose profile is past its tutorial, as a
/// returning player's is. Each start is timed from the process's start until the title takes clicks, less the frames of the start
/// animation; a scripted window never waits for the frame cap. The first start only warms the caches.
/// </summary>
sealed class StartBench : IBench
{
    const int Starts = 4;

    public string Name => "start";

    public IEnumerable<(string Name, double Value)> Measure()
    {
        EnterHouse();
        LeaveHouse();
        var (data, cloud) = (Application.DataFolder, Path.TrimEndingDirectorySeparator(Application.DataFolder) + "-cloud");
        var starts = Enumerable.Range(0, Starts)
            .Select(_ => double.Parse(Fresh.Run(() => TimeStart(data, cloud)), CultureInfo.InvariantCulture))
            .Skip(1).ToList();
        yield return ("start_work_ms", FrameMeter.Percentile(starts, 50));
    }

    /// <summary>Prints the milliseconds that the start took.</summary>
    static void TimeStart(string data, string cloud)
    {
        Application.DataFolder = data;
        var figure = 0.0;
        var exitCode = Workbench.InWindow(WindowSize.Default, () =>
        {
            Launcher.Start(ConfigurationFile.Read() with { cloudFolder = cloud });
            var animating = TimeSpan.Zero;
            while (!(IsSettled() && Stage.Find<TitleScreen>() is not null))
            {
                var isAnimating = Stage.Find<StartCanvasAnimation>() is { isDone: false };
                var frameStart = Stopwatch.GetTimestamp();
                Play.Frames();
                if (isAnimating)
                    animating += Stopwatch.GetElapsedTime(frameStart);
            }

            using var process = Process.GetCurrentProcess();
            figure = (DateTime.Now - process.StartTime - animating).TotalMilliseconds;
        });
        if (exitCode != 0)
            throw new InvalidOperationException("The game logged errors while it started.");
        Console.WriteLine(figure.ToString(CultureInfo.InvariantCulture));
    }
}

using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;

namespace FreshCoat.Dev;

/// <summary>Plays journeys, several at a time.</summary>
static class JourneyVerb
{
    const int CoresPerWindow = 4;
    const int CoresPerOwnScreen = 2;
    const string RendererThreads = "LP_NUM_THREADS";

    public static Command Create()
    {
        var names = new Argument<string[]>("names").AcceptOnlyFromAmong([.. Journey.All.Select(journey => journey.Name)]);
        var all = new Option<bool>("--all") { Description = "Play every journey." };
        var showcase = new Option<bool>("--showcase") { Description = "Play the journeys that the check shows in a window." };
        var list = new Option<bool>("--list") { Description = "Only list the journeys." };
        var window = new Option<bool>("--window") { Description = "Play in a real window." };
        var shots = new Option<DirectoryInfo>("--shots") { Description = "Play in a window and save its pictures here.", HelpName = "DIR" };
        var screens = new Option<bool>("--screens") { Description = "Give each window a virtual screen of its own." };
        var size = WindowSize.CreateOption();

        var command = new Command("journey", "Play journeys.") { names, all, showcase, list, window, shots, screens, size };
        command.SetAction(line =>
        {
            if (line.GetValue(list))
            {
                Journey.All.ForEach(journey => Console.WriteLine(journey.Name));
                return 0;
            }

            var chosen = Journey.All.FindAll(journey =>
                line.GetValue(all) || (line.GetValue(showcase) && journey.IsShowcase) || line.GetValue(names)!.Contains(journey.Name));
            var folder = line.GetValue(shots)?.FullName;
            var (width, height) = line.GetValue(size);
            var staging = new Staging(line.GetValue(window) || folder is not null || line.GetValue(screens), folder, width, height);
            return PlayAll(chosen, staging, ownScreens: line.GetValue(screens));
        });
        return command;
    }

    static int PlayAll(List<Journey> journeys, Staging staging, bool ownScreens)
    {
        if (journeys.Count == 0)
        {
            Console.Error.WriteLine("Name the journeys to play, or give --all.");
            return 1;
        }

        // A software renderer uses several cores for one window; one that has a screen to itself wastes fewer of them waiting.
        var atOnce = Math.Max(1, Environment.ProcessorCount / (!staging.InWindow ? 1 : ownScreens ? CoresPerOwnScreen : CoresPerWindow));
        // The renderer takes all the cores it sees for each window, and so many more threads than cores only wait on each other.
        if (ownScreens && Environment.GetEnvironmentVariable(RendererThreads) is null)
            Environment.SetEnvironmentVariable(RendererThreads, $"{CoresPerOwnScreen}");
        var failed = 0;
        // Taken one at a time, the long ones first, so that none waits behind another while a worker is free and the run does not
        // end on a long one started late.
        var queue = Partitioner.Create(journeys.OrderByDescending(journey => journey.IsLong), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(queue, new ParallelOptions { MaxDegreeOfParallelism = atOnce }, journey =>
        {
            using var screen = ownScreens ? new VirtualScreen(staging.Width, staging.Height) : null;
            if (!TryPlay(journey, staging with { Display = screen?.Display }))
                Interlocked.Increment(ref failed);
        });

        Console.WriteLine($"Journeys  Total: {journeys.Count}, Failed: {failed}");
        return failed == 0 ? 0 : 1;
    }

    static bool TryPlay(Journey journey, Staging staging)
    {
        var watch = Stopwatch.StartNew();
        try
        {
            var printed = Sitting.PlayAll(journey, staging);
            Console.WriteLine($"{printed}ok    {journey.Name} ({watch.Elapsed.TotalSeconds:0.0} s)");
            return true;
        }
        catch (Exception failure) when (failure is InvalidOperationException or TimeoutException)
        {
            Console.WriteLine($"FAIL  {journey.Name}\n{failure.Message.Trim()}\n");
            return false;
        }
    }
}

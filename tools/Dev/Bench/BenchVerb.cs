using System.CommandLine;

namespace FreshCoat.Dev;

/// <summary>A scene to measure. Every implementation is found by <c>./dev bench</c> and run in a process of its own.</summary>
interface IBench
{
    string Name { get; }

    /// <summary>Gives figures by name. A window is open and the content is published; the game has not been started.</summary>
    IEnumerable<(string Name, double Value)> Measure();
}

static class BenchVerb
{
    static List<IBench> Benches => Discovery.InstancesOf<IBench>(typeof(IBench).Assembly);

    public static Command Create()
    {
        string[] all = [.. Benches.Select(bench => bench.Name)];
        var names = new Argument<string[]>("names") { DefaultValueFactory = _ => all }.AcceptOnlyFromAmong(all);

        var command = new Command("bench", "Measure the figures that have budgets.") { names };
        command.SetAction(line =>
        {
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", OwnCache);
            Array.ForEach(line.GetRequiredValue(names), name => Console.Write(Fresh.Run(() => Measure(name), BenchPatienceMinutes)));
        });
        return command;
    }

    // A bench that starts the game in processes of its own stands idle while they work, and a first start on a busy machine takes
    // minutes.
    const float BenchPatienceMinutes = 30;

    // The user's cache is shared with every other build on the machine, and one that was never warmed for these sources would
    // have a start or a load time building houses. The bench keeps a cache of its own beside itself, which its later runs find warm.
    static readonly string OwnCache = Path.Combine(AppContext.BaseDirectory, "cache");

    static void Measure(string name) => Environment.Exit(Workbench.InWindow(WindowSize.Default, () =>
    {
        foreach (var (figure, value) in Benches.Single(bench => bench.Name == name).Measure())
            Console.WriteLine(FormattableString.Invariant($"{figure} {value:0.###}"));
    }));
}

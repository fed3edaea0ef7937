using System.Collections.Concurrent;
using System.Reflection;

namespace FreshCoat.Content;

/// <summary>
/// The house files that come with the game, one for each plan in content/houses. A file is built when it is first asked for, in a
/// game of its own so that the game being played is left alone, and kept in a cache for as long as plan and code are unchanged.
/// </summary>
public sealed class HouseFiles : IContentSource
{
    public const string PlanFolder = "houses";
    public const string PlanExtension = ".plan";

    // Each workshop is a whole copy of the game in memory, so more of them than this cost more than the cores they would use.
    const int MAX_WORKSHOPS = 8;

    public void Publish()
    {
        foreach (var name in Names)
            Bundles.Data.Add(name, () => Get(name));
    }

    /// <summary>The names of the shipped houses, in a fixed order.</summary>
    public static IEnumerable<string> Names =>
        ContentFiles.List(PlanFolder, "*" + PlanExtension).Select(path => Path.GetFileNameWithoutExtension(path));

    public static string ReadPlan(string name) => File.ReadAllText(ContentFiles.PathOf(Path.Combine(PlanFolder, name + PlanExtension)));

    /// <summary>The file of a shipped house, from the cache when it holds a sound one.</summary>
    public static string Get(string name) => Get(name, BuildApart);

    static string Get(string name, Func<string, string> build)
    {
        var plan = ReadPlan(name);
        return KeptFiles.Get(name, plan, text => HouseJson.Read(text).houseName == name ? text : throw new InvalidDataException(), () => build(plan));
    }

    /// <summary>
    /// Puts the files of the named houses in the cache, on as many cores as there are houses to build, taking them in the order
    /// given. Each worker builds one house after another in a workshop of its own, which it drops when no house is left. Tells the
    /// name of each house done, on its worker.
    /// </summary>
    public static void Prepare(IReadOnlyList<string> names, Action<string> done) =>
        Prepare(names, done, Math.Min(Environment.ProcessorCount, MAX_WORKSHOPS));

    internal static void Prepare(IReadOnlyList<string> names, Action<string> done, int mostWorkers)
    {
        var waiting = new ConcurrentQueue<string>(names);
        var workers = Math.Max(1, Math.Min(mostWorkers, names.Count));
        Parallel.For(0, workers, new ParallelOptions { MaxDegreeOfParallelism = workers }, _ =>
        {
            Workshop? workshop = null;
            try
            {
                while (waiting.TryDequeue(out var name))
                {
                    Get(name, plan => (workshop ??= new Workshop()).Call(Building, plan));
                    done(name);
                }
            }
            finally
            {
                workshop?.Unload();
            }
        });
    }

    /// <summary>Builds a plan in a fresh copy of the engine, the game and the content, which is dropped afterwards.</summary>
    public static string BuildApart(string plan) => Workshop.CallApart(Building, plan);

    static readonly MethodInfo Building = typeof(HouseFiles).GetMethod(nameof(BuildHere), BindingFlags.NonPublic | BindingFlags.Static)!;

    static string BuildHere(string plan) => Workshop.MakeHere("the house", () => HouseWorkshop.Build(HousePlan.Read(plan)));
}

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
    const int MaxWorkshops = 8;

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
        return KeptFiles.Get(name, plan, text => Checked(name, text), () => build(plan));
    }

    /// <summary>
    /// Whether the build or the cache holds a sound file of the house, so that asking for it only reads it. The file is read to
    /// tell, as one that is there but damaged would be built again by whoever asks for it.
    /// </summary>
    public static bool IsKept(string name) => KeptFiles.HasSound(name, ReadPlan(name), text => Checked(name, text));

    static string Checked(string name, string text) => HouseJson.Read(text).houseName == name ? text : throw new InvalidDataException();

    // The houses whose file a worker of this run is putting in the cache, or has put there.
    static readonly ConcurrentDictionary<string, Task> inHand = new();

    /// <summary>
    /// Done once the file of the house is in the cache, so that asking for it is quick: at once when a worker of this run has put it
    /// there; else when the worker that is building it, or one started now, is through.
    /// </summary>
    public static Task WhenInHand(string name)
    {
        if (inHand.TryGetValue(name, out var promised))
            return promised;
        var made = new Task(() => Get(name));
        if (!inHand.TryAdd(name, made))
            return inHand[name];
        made.Start(TaskScheduler.Default);
        return made;
    }

    /// <summary>
    /// Puts the files of the named houses in the cache, on as many cores as there are houses to build, taking them in the order
    /// given. Each worker builds one house after another in a workshop of its own, which it drops when no house is left. Tells the
    /// name of each house done, on its worker.
    /// </summary>
    public static void Prepare(IReadOnlyList<string> names, Action<string> done) => PrepareAhead(names, done).GetAwaiter().GetResult();

    internal static void Prepare(IReadOnlyList<string> names, Action<string> done, int mostWorkers) =>
        PrepareAhead(names, done, mostWorkers).GetAwaiter().GetResult();

    /// <summary>
    /// As <see cref="Prepare(IReadOnlyList{string}, Action{string})"/>, on workers while the caller goes on. From now on,
    /// <see cref="WhenInHand"/> waits for these houses' turn rather than building them a second time.
    /// </summary>
    public static Task PrepareAhead(IReadOnlyList<string> names, Action<string> done) =>
        PrepareAhead(names, done, Math.Min(Environment.ProcessorCount, MaxWorkshops));

    internal static Task PrepareAhead(IReadOnlyList<string> names, Action<string> done, int mostWorkers)
    {
        var promises = names.Distinct().ToDictionary(name => name, _ => new TaskCompletionSource());
        var waiting = new ConcurrentQueue<string>(promises.Keys.Where(name => inHand.TryAdd(name, promises[name].Task)));
        return Task.Run(() => Work(waiting, promises, done, Math.Max(1, Math.Min(mostWorkers, waiting.Count))));
    }

    static void Work(ConcurrentQueue<string> waiting, Dictionary<string, TaskCompletionSource> promises, Action<string> done, int workers)
    {
        try
        {
            Parallel.For(0, workers, new ParallelOptions { MaxDegreeOfParallelism = workers }, _ =>
            {
                Workshop? workshop = null;
                try
                {
                    while (waiting.TryDequeue(out var name))
                    {
                        Build(name, plan => (workshop ??= new Workshop()).Call(Building, plan), promises[name]);
                        done(name);
                    }
                }
                finally
                {
                    workshop?.Unload();
                }
            });
        }
        finally
        {
            // A house that failing workers left in the queue is nobody's now, and is built when it is next asked for.
            foreach (var name in waiting)
            {
                inHand.TryRemove(new(name, promises[name].Task));
                promises[name].TrySetCanceled();
            }
        }

        // The houses that another worker of this run had in hand already are done when it is through with them.
        foreach (var name in promises.Keys)
        {
            if (inHand.TryGetValue(name, out var other) && other != promises[name].Task)
            {
                other.GetAwaiter().GetResult();
                done(name);
            }
        }
    }

    static void Build(string name, Func<string, string> build, TaskCompletionSource promise)
    {
        try
        {
            Get(name, build);
            promise.SetResult();
        }
        catch (Exception failure)
        {
            promise.SetException(failure);
            throw;
        }
    }

    /// <summary>Builds a plan in a fresh copy of the engine, the game and the content, which is dropped afterwards.</summary>
    public static string BuildApart(string plan) => Workshop.CallApart(Building, plan);

    static readonly MethodInfo Building = typeof(HouseFiles).GetMethod(nameof(BuildHere), BindingFlags.NonPublic | BindingFlags.Static)!;

    static string BuildHere(string plan) => Workshop.MakeHere("the house", () => HouseWorkshop.Build(HousePlan.Read(plan)));
}

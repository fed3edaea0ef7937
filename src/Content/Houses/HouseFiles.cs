using System.Reflection;
using System.Runtime.Loader;

namespace FreshCoat.Content;

/// <summary>
/// The house files that come with the game, one for each plan in content/houses. A file is built when it is first asked for, in a
/// game of its own so that the game being played is left alone, and kept in a cache for as long as plan and code are unchanged.
/// </summary>
public sealed class HouseFiles : IContentSource
{
    public const string PlanFolder = "houses";
    public const string PlanExtension = ".plan";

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
    public static string Get(string name)
    {
        var plan = ReadPlan(name);
        return KeptFiles.Get(name, plan, text => HouseJson.Read(text).houseName == name ? text : throw new InvalidDataException(), () => BuildApart(plan));
    }

    /// <summary>Builds a plan in a fresh copy of the engine, the game and the content, which is dropped afterwards.</summary>
    public static string BuildApart(string plan)
    {
        var workshop = new Workshop();
        try
        {
            var content = workshop.LoadFromAssemblyPath(typeof(HouseFiles).Assembly.Location);
            var build = content.GetType(typeof(HouseFiles).FullName!)!.GetMethod(nameof(BuildHere), BindingFlags.NonPublic | BindingFlags.Static)!;
            return (string)build.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [plan], null)!;
        }
        finally
        {
            workshop.Unload();
        }
    }

    // Runs in the workshop's copy of the game, where it is the only thing that ever happens.
    static string BuildHere(string plan)
    {
        List<string> errors = [];
        Log.Written += (level, message) =>
        {
            if (level == LogLevel.Error)
                errors.Add(message);
        };
        Bundles.PublishAll();
        var built = HouseWorkshop.Build(HousePlan.Read(plan));
        return errors.Count == 0 ? built : throw new InvalidDataException($"Building the house logged:\n{string.Join('\n', errors)}");
    }

    /// <summary>Loads this program's own assemblies afresh, with static state of their own, and shares the libraries.</summary>
    sealed class Workshop() : AssemblyLoadContext("House workshop", isCollectible: true)
    {
        static readonly string folder = Path.GetDirectoryName(typeof(HouseFiles).Assembly.Location)!;

        protected override Assembly? Load(AssemblyName name) =>
            name.Name is { } simple && simple.StartsWith("FreshCoat.", StringComparison.Ordinal)
                && Path.Combine(folder, simple + ".dll") is var path && File.Exists(path)
                ? LoadFromAssemblyPath(path)
                : null;
    }
}

using System.Reflection;
using System.Runtime.Loader;
using System.Security.Cryptography;
using System.Text;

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
        var cached = Path.Combine(CacheFolder, $"{name}-{Fingerprint(plan)}.json");
        // Another copy of the game may be replacing the file meanwhile, so one that cannot be read is built again too.
        var kept = "";
        if (File.Exists(cached) && FileUtils.Attempt(() => kept = File.ReadAllText(cached), failureMessage: null) && IsFileOf(name, kept))
            return kept;

        var built = BuildApart(plan);
        FileUtils.Attempt(() => Keep(cached, built), failureMessage: null);
        return built;
    }

    // A cache is anybody's to damage, and a damaged file would otherwise stay until the next change of plan or code.
    static bool IsFileOf(string name, string text)
    {
        try
        {
            return HouseJson.Read(text).houseName == name;
        }
        catch (Exception failure) when (failure is Newtonsoft.Json.JsonException or InvalidDataException)
        {
            return false;
        }
    }

    /// <summary>Writes the file into the cache, in place of what an older plan or build of the same house left there.</summary>
    static void Keep(string path, string text)
    {
        FileUtils.ReplaceAtomically(path, text);
        var name = Path.GetFileName(path);
        foreach (var older in Directory.EnumerateFiles(CacheFolder, name[..(name.LastIndexOf('-') + 1)] + "*.json"))
        {
            if (Path.GetFileName(older) != name)
                FileUtils.Delete(older);
        }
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

    /// <summary>Changes with the plan and with any change to the code that builds it.</summary>
    static string Fingerprint(string plan)
    {
        var code = string.Join(",", new[] { typeof(Stage), typeof(House), typeof(HouseFiles) }.Select(type => type.Assembly.ManifestModule.ModuleVersionId));
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(code + "\n" + plan)))[..16].ToLowerInvariant();
    }

    /// <summary>The user's cache, which is not the folder of saves.</summary>
    static string CacheFolder
    {
        get
        {
            // Elsewhere the local application data hold the saves themselves, so the cache goes to the user's temporary folder.
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            var root = (OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable("XDG_CACHE_HOME")) switch
            {
                (true, { Length: > 0 } cache) when Path.IsPathRooted(cache) => cache,
                (true, _) when Path.IsPathRooted(home) => Path.Combine(home, ".cache"),
                _ => Path.GetTempPath(),
            };
            return Path.Combine(root, "FreshCoat", "houses");
        }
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

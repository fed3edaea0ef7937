using System.Reflection;
using System.Security.Cryptography;
using System.Text;

namespace FreshCoat.Content;

/// <summary>
/// Files that take long to make from their sources, kept in the user's cache for as long as sources and code are unchanged: the
/// shipped houses, the orders measured against them, and the shade baked into models (<see cref="KeptBakes"/>). Every build of the
/// same code and content finds the same files, wherever it was made, so several checkouts and configurations share one cache. A
/// build makes the houses and orders too, beside the program, and those are read before the cache, so that a first start has
/// nothing to make.
/// </summary>
static class KeptFiles
{
    /// <summary>How many versions of a file stay beside the one in use, for the other builds that may still want theirs.</summary>
    public const int KeptVersions = 8;

    const string EXTENSION = ".json";

    /// <summary>The folder beside the program that holds the files which the build made.</summary>
    public const string BuiltFolderName = "kept";

    // Every copy of the game in the process makes into the same folder, so the folder is the process's, not a static's.
    const string MakingIntoKey = "FreshCoat.KeptFiles.MakingInto";

    /// <summary>Where the files that came with the build lie: read, never written, by a game.</summary>
    public static string BuiltFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, BuiltFolderName);

    /// <summary>
    /// The digest of the code and the content that make the kept files, taken from the sources when this assembly was built; it is
    /// the same for every build of one commit, and changes with any of its sources.
    /// </summary>
    public static string Key => field ??= typeof(KeptFiles).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .SingleOrDefault(attribute => attribute.Key == "KeptFilesKey")?.Value
        ?? throw new InvalidOperationException("The assembly was built without the key of its kept files.");

    /// <summary>What the kept file of that name and those sources says, if it can be read; else what a file made anew says.</summary>
    /// <param name="read">Throws <see cref="Newtonsoft.Json.JsonException"/> or <see cref="InvalidDataException"/> at a file that is not sound.</param>
    public static T Get<T>(string name, string sources, Func<string, T> read, Func<string> make) =>
        TryReadBuilt(name, sources, read, out var built) ? built : Get(Folder, name, sources, read, make);

    /// <summary>Whether the build or the cache holds a file of that name and those sources, sound or not: a quick look.</summary>
    public static bool Has(string name, string sources) =>
        (MakingInto is null && File.Exists(PathOf(BuiltFolder, name, sources))) || File.Exists(PathOf(Folder, name, sources));

    /// <summary>Whether the build or the cache holds a file of that name and those sources that reads, so that asking for it makes nothing.</summary>
    public static bool HasSound<T>(string name, string sources, Func<string, T> read) =>
        TryReadBuilt(name, sources, read, out _) || TryReadFile(PathOf(Folder, name, sources), read, out _);

    /// <summary>
    /// From now on the files are made into the folder, by every copy of the game in this process, and not into the cache; with none,
    /// into the cache again.
    /// </summary>
    public static void MakeInto(string? folder) => AppContext.SetData(MakingIntoKey, folder is null ? null : Path.GetFullPath(folder));

    static string? MakingInto => AppContext.GetData(MakingIntoKey) as string;

    // A file of the build that cannot be read is left alone, as the build's folder is not the game's to mend: the cache makes it.
    static bool TryReadBuilt<T>(string name, string sources, Func<string, T> read, out T value)
    {
        value = default!;
        return MakingInto is null && TryReadFile(PathOf(BuiltFolder, name, sources), read, out value);
    }

    static bool TryReadFile<T>(string path, Func<string, T> read, out T value)
    {
        value = default!;
        var text = "";
        return File.Exists(path) && FileUtils.Attempt(() => text = File.ReadAllText(path), failureMessage: null) && TryRead(text, read, out value);
    }

    /// <summary>As <see cref="Get{T}(string, string, Func{string, T}, Func{string})"/>, in the given folder.</summary>
    public static T Get<T>(string folder, string name, string sources, Func<string, T> read, Func<string> make)
    {
        var path = PathOf(folder, name, sources);
        // Another copy of the game may be replacing the file meanwhile, so one that cannot be read is made again too.
        if (TryReadFile(path, read, out var value))
        {
            // The time of last use is what pruning goes by, so a version that some build still reads is not taken for an old one.
            FileUtils.Attempt(() => File.SetLastWriteTimeUtc(path, FileUtils.fileTimeNow), failureMessage: null);
            return value;
        }

        var made = make();
        FileUtils.Attempt(() => Keep(folder, path, made), failureMessage: null);
        return read(made);
    }

    // A cache is anybody's to damage, and a damaged file would otherwise stay until the next change of sources or code.
    static bool TryRead<T>(string text, Func<string, T> read, out T value)
    {
        try
        {
            value = read(text);
            return true;
        }
        catch (Exception failure) when (failure is Newtonsoft.Json.JsonException or InvalidDataException)
        {
            value = default!;
            return false;
        }
    }

    /// <summary>Writes the file into the cache, and lets go of the versions of that name which no build has used for long.</summary>
    static void Keep(string folder, string path, string text)
    {
        // Other copies of the game, of this build or of another checkout, may be writing the same file at this moment: each writes
        // a draft of its own and renames it, so that none cuts short or deletes another's.
        var own = $"{path}.{Guid.NewGuid():N}";
        try
        {
            FileUtils.ReplaceAtomically(own, text);
            File.Move(own, path, overwrite: true);
        }
        finally
        {
            // A draft that could not take the file's place would otherwise lie in the cache for good, as no version counts it.
            if (File.Exists(own))
                FileUtils.Delete(own);
        }
        var name = Path.GetFileName(path);
        FileUtils.PruneVersions(
            Directory.EnumerateFiles(folder, name[..(name.LastIndexOf('-') + 1)] + "*" + EXTENSION)
                .Where(other => Path.GetFileName(other) != name)
                .Select(other => new FileInfo(other)),
            KeptVersions);
    }

    static string PathOf(string folder, string name, string sources) => Path.Combine(folder, $"{name}-{Fingerprint(sources)}{EXTENSION}");

    /// <summary>Changes with the sources and with any change to the code or content that makes the file.</summary>
    static string Fingerprint(string sources) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(Key + "\n" + sources)))[..16].ToLowerInvariant();

    /// <summary>The user's cache, which is not the folder of saves.</summary>
    static string Folder
    {
        get
        {
            if (MakingInto is { } making)
                return making;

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
}

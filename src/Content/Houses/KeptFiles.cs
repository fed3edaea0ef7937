using System.Security.Cryptography;
using System.Text;

namespace FreshCoat.Content;

/// <summary>
/// Files that take long to make from their sources, kept in the user's cache for as long as sources and code are unchanged: the
/// shipped houses, and the orders measured against them.
/// </summary>
static class KeptFiles
{
    /// <summary>What the kept file of that name and those sources says, if it can be read; else what a file made anew says.</summary>
    /// <param name="read">Throws <see cref="Newtonsoft.Json.JsonException"/> or <see cref="InvalidDataException"/> at a file that is not sound.</param>
    public static T Get<T>(string name, string sources, Func<string, T> read, Func<string> make)
    {
        var path = Path.Combine(Folder, $"{name}-{Fingerprint(sources)}.json");
        // Another copy of the game may be replacing the file meanwhile, so one that cannot be read is made again too.
        var kept = "";
        if (File.Exists(path) && FileUtils.Attempt(() => kept = File.ReadAllText(path), failureMessage: null) && TryRead(kept, read, out var value))
            return value;

        var made = make();
        FileUtils.Attempt(() => Keep(path, made), failureMessage: null);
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

    /// <summary>Writes the file into the cache, in place of what older sources or an older build left there under that name.</summary>
    static void Keep(string path, string text)
    {
        FileUtils.ReplaceAtomically(path, text);
        var name = Path.GetFileName(path);
        foreach (var older in Directory.EnumerateFiles(Folder, name[..(name.LastIndexOf('-') + 1)] + "*.json"))
        {
            if (Path.GetFileName(older) != name)
                FileUtils.Delete(older);
        }
    }

    /// <summary>Changes with the sources and with any change to the code that makes the file.</summary>
    static string Fingerprint(string sources)
    {
        var code = string.Join(",", new[] { typeof(Stage), typeof(House), typeof(KeptFiles) }.Select(type => type.Assembly.ManifestModule.ModuleVersionId));
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(code + "\n" + sources)))[..16].ToLowerInvariant();
    }

    /// <summary>The user's cache, which is not the folder of saves.</summary>
    static string Folder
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
}

using System.Reflection;
using System.Runtime.InteropServices;
using System.Runtime.Loader;

namespace FreshCoat.Content;

/// <summary>
/// A copy of the engine, the game and the content, loaded afresh with static state of their own, in which files are made apart from
/// the game being played: whatever the making leaves behind, templates and scenes among them, goes when the copy is unloaded. The
/// copy has its own of the libraries beside the program too, as a library's static caches would otherwise hold on to the copy's
/// types and keep it from ever being unloaded; only the runtime's own are shared. A copy is used by one thread at a time.
/// </summary>
sealed class Workshop : AssemblyLoadContext
{
    static readonly string folder = Path.GetDirectoryName(typeof(Workshop).Assembly.Location)!;

    // In a copy: whatever its game logged as an error while it made the last file.
    static readonly List<string> errors = [];

    static bool isPublished;

    // The runtime's descriptions of types keep the attributes of every type that a serializer asked about for good, so the copy
    // has its own of them too.
    static readonly string[] caching = ["System.ComponentModel.TypeConverter"];

    // Copies unloaded since their memory was last handed back.
    static int dropped;

    public Workshop()
        : base("House workshop", isCollectible: true)
    {
        Unloading += _ => Interlocked.Increment(ref dropped);
    }

    /// <summary>
    /// Collects the copies unloaded so far and hands their memory back to the system, which would otherwise keep it with the process
    /// for the rest of the run. It stops every thread for a moment, so it belongs before play, not in it.
    /// </summary>
    public static void LetGoOfDropped()
    {
        if (Interlocked.Exchange(ref dropped, 0) == 0)
            return;

        // An unloaded copy goes in two collections: its objects first, then what its finalizers left.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

        // The copies' native memory, freed on several threads, stays in the C library's pools until they are trimmed.
        if (OperatingSystem.IsLinux())
        {
            try
            {
                _ = TrimNativeMemory(0); // It says only whether anything was given back.
            }
            catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
            {
                // Another C library than the usual one keeps its pools.
            }
        }
    }

    [DllImport("libc.so.6", EntryPoint = "malloc_trim")]
    static extern int TrimNativeMemory(nuint keep);

    /// <summary>Calls a static method of the content that takes and gives a text, in this copy, after whatever it did before.</summary>
    /// <param name="method">Makes its file with <see cref="MakeHere"/>.</param>
    public string Call(MethodInfo method, string argument)
    {
        var copy = LoadFromAssemblyPath(method.DeclaringType!.Assembly.Location).GetType(method.DeclaringType.FullName!)!
            .GetMethod(method.Name, BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.Static, [typeof(string)])!;
        return (string)copy.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [argument], null)!;
    }

    /// <summary>
    /// Runs in a copy: publishes the content the first time, then makes the file, which fails when the making logged an error.
    /// </summary>
    public static string MakeHere(string what, Func<string> make)
    {
        if (!isPublished)
        {
            Log.Written += (level, message) =>
            {
                if (level == LogLevel.Error)
                    errors.Add(message);
            };
            Bundles.PublishAll();
            isPublished = true;
        }

        try
        {
            var made = make();
            return errors.Count == 0 ? made : throw new InvalidDataException($"Making {what} logged:\n{string.Join('\n', errors)}");
        }
        finally
        {
            errors.Clear();
        }
    }

    /// <summary>Makes a file in a copy of its own, which is dropped afterwards.</summary>
    public static string CallApart(MethodInfo method, string argument)
    {
        var workshop = new Workshop();
        try
        {
            return workshop.Call(method, argument);
        }
        finally
        {
            workshop.Unload();
        }
    }

    protected override Assembly? Load(AssemblyName name) => name.Name switch
    {
        { } simple when caching.Contains(simple) => LoadFromAssemblyPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), simple + ".dll")),
        { } simple when !IsTheRuntimes(simple) && Path.Combine(folder, simple + ".dll") is var path && File.Exists(path) => LoadFromAssemblyPath(path),
        _ => null,
    };

    // A second copy of these would be a second kind of string or list, which nothing could hand across.
    static bool IsTheRuntimes(string name) => name is "mscorlib" or "netstandard"
        || name.StartsWith("System.", StringComparison.Ordinal) || name.StartsWith("Microsoft.", StringComparison.Ordinal);
}
